using System.Runtime.CompilerServices;
using Quorvel.Engine;
using Quorvel.Engine.Raylib;

namespace Quorvel;

/// <summary>
/// The window path. Kept in its own type so that the headless path never loads the window library.
/// </summary>
public static class WindowRunner
{
    /// <summary>Exit code, or null when the window could not open.</summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    public static int? Run(GameOptions o, RunLimits limits)
    {
        using var backend = new RaylibBackend { Verbose = o.Verbose };
        if (!backend.Open(GameHost.WindowTitle, o.Width, o.Height)) return null;
        Quorvel.Game.WindowSettings.sizeFromCommandLine = o.SizeGiven;
        // Reminders go through a systemd user timer and notify-send where both exist; otherwise they are only recorded.
        var desktop = Quorvel.Game.DesktopNotifications.TryCreate();
        if (desktop != null) Quorvel.Game.CallNotifications.port = desktop;
        Log.Info(desktop != null ? "Reminders: systemd user timer with notify-send" : "Reminders: no systemd-run/notify-send; recorded only");
        using var loop = GameHost.CreateLoop(o);
        loop.Service<AudioSystem>().UseDevice(new RaylibAudioDevice());
        var script = GameHost.LoadScript(o);
        if (script != null) script.DeviceQuickClick = backend.FakeQuickClick;
        var run = FrameLoop.Run(backend, loop, limits, script, o.FixedStep);
        Log.Info($"Window run ended after {run.frames} frames ({loop.TimeState.unscaledTime:0.00} s, longest frame {run.longestFrame * 1000f:0} ms, {loop.ErrorCount} errors)");
        if (o.ScreenshotPath != null && !backend.SaveScreenshot(o.ScreenshotPath))
        {
            Console.Error.WriteLine($"The screenshot could not be written to {o.ScreenshotPath}");
            return 1;
        }
        return GameHost.ScriptResult(script);
    }
}
