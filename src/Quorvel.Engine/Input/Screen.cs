namespace Quorvel.Engine;

/// <summary>Size of the window (or the headless host's virtual screen) in pixels.</summary>
public static class Screen
{
    public static int width => GameLoop.Current?.ScreenWidth ?? 480;
    public static int height => GameLoop.Current?.ScreenHeight ?? 800;
}
