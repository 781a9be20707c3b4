using System.Diagnostics;
using System.Reflection;

namespace Quorvel.Engine;

/// <summary>The running application: platform facts, opening addresses in the browser, quitting.</summary>
public static class Application
{
    private static string? version_;

    /// <summary>
    /// When set, receives each checked address instead of the system browser (headless runs and tests);
    /// it returns whether the address was taken.
    /// </summary>
    public static Func<string, bool>? UrlOpener { get; set; }

    public static bool isMobilePlatform => false;
    public static bool isEditor => false;

    public static RuntimePlatform platform =>
        OperatingSystem.IsLinux() ? RuntimePlatform.LinuxPlayer
        : OperatingSystem.IsMacOS() ? RuntimePlatform.OSXPlayer
        : OperatingSystem.IsWindows() ? RuntimePlatform.WindowsPlayer
        : RuntimePlatform.Other;

    /// <summary>The game's version: the entry assembly's informational version unless set.</summary>
    public static string version
    {
        get => version_ ??= DefaultVersion();
        set => version_ = value;
    }

    public static string persistentDataPath => DataFolder.Path;

    /// <summary>Asks the running loop to stop after this frame.</summary>
    public static void Quit()
    {
        var loop = GameLoop.Current;
        if (loop != null) loop.QuitRequested = true;
        else Log.Info("Quit asked with no game loop running");
    }

    /// <summary>
    /// Opens an http, https or mailto address in the user's browser or mail program. Anything else
    /// (file:, javascript:, a path) is refused with a log line; false when nothing was opened.
    /// </summary>
    public static bool OpenURL(string? url)
    {
        var safe = BrowserAddress.Check(url);
        if (safe == null)
        {
            Log.Info("OpenURL refused an address that is not http, https or mailto");
            return false;
        }
        var hook = UrlOpener;
        if (hook != null) return hook(safe);
        var start = OpenCommand(safe);
        if (start == null)
        {
            Log.Once("openurl:platform", "OpenURL: no browser launcher on this platform");
            return false;
        }
        try
        {
            using var p = Process.Start(start);
            return true;
        }
        catch (Exception ex) when (ex is System.ComponentModel.Win32Exception or InvalidOperationException or IOException)
        {
            Log.Info($"OpenURL could not start the browser: {ex.Message}");
            return false;
        }
    }

    /// <summary>The launcher for an already checked address: the address is one argument, no shell reads it.</summary>
    internal static ProcessStartInfo? OpenCommand(string safeUrl)
    {
        if (OperatingSystem.IsWindows())
        {
            // The shell's protocol handler only ever sees an http, https or mailto address here.
            return new ProcessStartInfo(safeUrl) { UseShellExecute = true };
        }
        var tool = OperatingSystem.IsMacOS() ? "open" : OperatingSystem.IsLinux() || OperatingSystem.IsFreeBSD() ? "xdg-open" : null;
        if (tool == null) return null;
        var psi = new ProcessStartInfo(tool) { UseShellExecute = false };
        psi.ArgumentList.Add(safeUrl);
        return psi;
    }

    private static string DefaultVersion()
    {
        var info = Assembly.GetEntryAssembly()?.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion;
        if (string.IsNullOrEmpty(info)) return "1.0";
        var plus = info.IndexOf('+');
        return plus > 0 ? info[..plus] : info;
    }
}
