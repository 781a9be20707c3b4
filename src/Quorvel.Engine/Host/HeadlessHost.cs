using System.Numerics;

namespace Quorvel.Engine;

/// <summary>
/// Runs a game without a window at a fixed frame time, as fast as the machine allows, with pointer,
/// key and swipe injection. Tests, benchmarks and the autopilot drive the game through it.
/// </summary>
public sealed class HeadlessHost : IDisposable
{
    public HeadlessHost(int seed = 0, float frameTime = 1f / 60f, int width = 480, int height = 800, bool rethrowErrors = true)
    {
        Loop = new GameLoop(seed) { ScreenWidth = width, ScreenHeight = height, RethrowErrors = rethrowErrors };
        FrameTime = frameTime;
        // A headless run never launches a browser; the addresses are kept for whoever drives the host.
        previousOpener = Application.UrlOpener;
        Application.UrlOpener = url =>
        {
            OpenedUrls.Add(url);
            return true;
        };
    }

    private readonly Func<string, bool>? previousOpener;

    /// <summary>Addresses the game asked to open in the browser.</summary>
    public List<string> OpenedUrls { get; } = new();

    public GameLoop Loop { get; }
    public float FrameTime { get; set; }

    public void RunFrame() => Loop.Step(FrameTime);

    public void RunFrames(int frames)
    {
        for (var i = 0; i < frames; i++) Loop.Step(FrameTime);
    }

    /// <summary>Runs frames until <paramref name="seconds"/> of unscaled time have passed.</summary>
    public void RunSeconds(float seconds) => RunFrames((int)MathF.Ceiling(seconds / FrameTime - 1e-4f));

    /// <summary>Runs frames until the condition holds; false if it did not within <paramref name="maxFrames"/>.</summary>
    public bool RunUntil(Func<bool> condition, int maxFrames = 6000)
    {
        for (var i = 0; i < maxFrames; i++)
        {
            if (condition()) return true;
            Loop.Step(FrameTime);
        }
        return condition();
    }

    public void PointerDown(Vector2 screen) => Loop.Input.SetPointer(screen, true);
    public void PointerMove(Vector2 screen) => Loop.Input.SetPointer(screen, true);
    public void PointerUp(Vector2 screen) => Loop.Input.SetPointer(screen, false);

    /// <summary>Press and release at a point over two frames.</summary>
    public void Tap(Vector2 screen)
    {
        PointerDown(screen);
        RunFrame();
        PointerUp(screen);
        RunFrame();
    }

    /// <summary>Drags from one point to another over <paramref name="frames"/> frames, then releases.</summary>
    public void Swipe(Vector2 from, Vector2 to, int frames = 4)
    {
        PointerDown(from);
        RunFrame();
        for (var i = 1; i <= frames; i++)
        {
            PointerMove(Vector2.Lerp(from, to, i / (float)frames));
            RunFrame();
        }
        PointerUp(to);
        RunFrame();
    }

    /// <summary>Types the text as a keyboard would, then runs one frame.</summary>
    public void TypeText(string text)
    {
        foreach (var c in text) Loop.Input.AddTyped(c);
        RunFrame();
    }

    /// <summary>Holds a key for one frame.</summary>
    public void PressKey(KeyCode key)
    {
        Loop.Input.SetKey(key, true);
        RunFrame();
        Loop.Input.SetKey(key, false);
        RunFrame();
    }

    public void Dispose()
    {
        Application.UrlOpener = previousOpener;
        Loop.Dispose();
    }
}
