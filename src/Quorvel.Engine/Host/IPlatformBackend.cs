namespace Quorvel.Engine;

/// <summary>A window backend: reads the devices into the loop's input and draws the loop's scene.</summary>
public interface IPlatformBackend : IDisposable
{
    /// <summary>Opens the window; false (with one log line) when there is no display.</summary>
    bool Open(string title, int width, int height);
    bool ShouldClose { get; }
    /// <summary>Real seconds the last frame took.</summary>
    float FrameTime { get; }
    void PollInput(GameLoop loop);
    void Render(GameLoop loop);
    bool SaveScreenshot(string path);
}
