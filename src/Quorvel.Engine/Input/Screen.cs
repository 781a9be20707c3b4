namespace Quorvel.Engine;

/// <summary>Size of the window (or the headless host's virtual screen) in pixels.</summary>
public static class Screen
{
    public static int width => GameLoop.Current?.ScreenWidth ?? 480;
    public static int height => GameLoop.Current?.ScreenHeight ?? 800;

    /// <summary>Asks the window to fill the screen or go back to its window; headless runs just keep the wish.</summary>
    public static bool fullScreen
    {
        get => GameLoop.Current?.FullScreen ?? false;
        set
        {
            if (GameLoop.Current is { } loop) loop.FullScreen = value;
        }
    }
}
