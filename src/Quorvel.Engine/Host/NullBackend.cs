namespace Quorvel.Engine;

/// <summary>
/// The backend of a run without a window: no devices to read, nothing to draw, and a fixed frame time,
/// so the headless host goes through the same frame loop as the window.
/// </summary>
public sealed class NullBackend(float frameTime = 1f / 60f) : IPlatformBackend
{
    public bool Open(string title, int width, int height) => true;

    public bool ShouldClose => false;

    public float FrameTime => frameTime;

    public void PollInput(GameLoop loop)
    {
    }

    public void Render(GameLoop loop)
    {
    }

    /// <summary>There is no picture to write; the request is logged and refused.</summary>
    public bool SaveScreenshot(string path)
    {
        Log.Info($"Screenshot {path} skipped: no window");
        return false;
    }

    public void Dispose()
    {
    }
}
