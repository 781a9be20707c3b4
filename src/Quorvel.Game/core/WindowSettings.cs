using System.Globalization;
using Quorvel.Engine;

namespace Quorvel.Game;

/// <summary>Full screen (F11 or the settings switch) and the remembered window size.</summary>
public static class WindowSettings
{
    /// <summary>Set when the command line chose the window size, which then wins over the remembered one.</summary>
    public static bool sizeFromCommandLine;

    /// <summary>At start: the stored full-screen choice and the remembered size go to the window.</summary>
    public static void Apply()
    {
        Screen.fullScreen = Modules.fullScreen == 1;
        if (sizeFromCommandLine || GameLoop.Current is not { } loop) return;
        if (TryParse(Modules.windowSize, out var width, out var height)) loop.RequestedWindowSize = (width, height);
    }

    /// <summary>Every frame: F11 toggles full screen, and a change is stored.</summary>
    public static void Follow()
    {
        if (Input.GetKeyDown(KeyCode.F11)) Screen.fullScreen = !Screen.fullScreen;
        var full = Screen.fullScreen ? 1 : 0;
        if (full == Modules.fullScreen) return;
        Modules.fullScreen = full;
        Modules.SaveSettingValue();
    }

    /// <summary>When the window closes: its windowed size is kept for the next start.</summary>
    public static void Remember(GameLoop loop)
    {
        if (loop.WindowWidth <= 0 || loop.WindowHeight <= 0) return;
        var size = loop.WindowWidth.ToString(CultureInfo.InvariantCulture) + "x" + loop.WindowHeight.ToString(CultureInfo.InvariantCulture);
        if (size == Modules.windowSize) return;
        Modules.windowSize = size;
        Modules.SaveSettingValue();
    }

    public static bool TryParse(string text, out int width, out int height)
    {
        width = height = 0;
        var x = text.IndexOf('x');
        return x > 0
            && int.TryParse(text.AsSpan(0, x), NumberStyles.None, CultureInfo.InvariantCulture, out width)
            && int.TryParse(text.AsSpan(x + 1), NumberStyles.None, CultureInfo.InvariantCulture, out height)
            && width >= 240 && height >= 240 && width <= 16384 && height <= 16384;
    }
}
