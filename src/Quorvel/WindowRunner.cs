using System.Runtime.CompilerServices;
using Quorvel.Engine;
using Quorvel.Engine.Raylib;
using Quorvel.Game;

namespace Quorvel;

/// <summary>
/// The window path. Kept in its own type so that the headless path never loads the window library.
/// </summary>
public static class WindowRunner
{
    /// <summary>Exit code, or null when the window could not open.</summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    public static int? Run(GameOptions o, RunLimits limits, Func<bool>? until = null)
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
        var frames = 0;
        var longest = 0f;
        var lag = 0f;
        while (!backend.ShouldClose && !limits.Reached(loop, frames) && !(script?.Done ?? false) && !(until?.Invoke() ?? false))
        {
            backend.PollInput(loop);
            // The first frame has no measured time yet.
            var dt = frames == 0 || o.FixedStep ? RunClock.frameTime : backend.FrameTime;
            longest = MathF.Max(longest, dt);
            // The game advances in whole fixed frames, as on the headless host, so a run played here replays
            // there exactly; a slow picture runs up to four frames to catch up, then lets the rest go.
            lag += dt;
            for (var catchUp = 0; lag >= RunClock.frameTime - 1e-5f && catchUp < 4 && !limits.Reached(loop, frames); catchUp++)
            {
                script?.BeforeFrame(loop);
                loop.Step(RunClock.frameTime);
                lag -= RunClock.frameTime;
                frames++;
            }
            lag = MathF.Min(lag, RunClock.frameTime);
            backend.Render(loop);
            if (script?.PendingScreenshot is { } shot)
            {
                if (!backend.SaveScreenshot(shot)) Console.Error.WriteLine($"The screenshot could not be written to {shot}");
                script.PendingScreenshot = null;
            }
            SettingsStore.Current.SaveIfDirty();
        }
        Quorvel.Game.WindowSettings.Remember(loop);
        SettingsStore.Current.SaveIfDirty();
        Log.Info($"Window run ended after {frames} frames ({loop.TimeState.unscaledTime:0.00} s, longest frame {longest * 1000f:0} ms, {loop.ErrorCount} errors)");
        if (o.ScreenshotPath != null && !backend.SaveScreenshot(o.ScreenshotPath))
        {
            Console.Error.WriteLine($"The screenshot could not be written to {o.ScreenshotPath}");
            return 1;
        }
        return GameHost.ScriptResult(script);
    }
}
