using Quorvel.Engine;
using Quorvel.Game;

namespace Quorvel;

/// <summary>
/// --replay FILE: plays a recorded run on the game's defaults plus the run's own settings (nothing of the
/// player's saved data is read or changed), headless or in the window, and reports how it compares.
/// Exit code 0 when every hash and figure matched, 1 when they differ or the run did not end, 2 when the
/// replay is refused.
/// </summary>
public static class ReplayRun
{
    // Frames allowed for the boot and the menu before the run starts, and after its recorded end.
    public const int bootFrames = 3000;
    public const int endSlack = 600;

    /// <summary>The checked replay, or null with the reason written to the error output.</summary>
    public static Replay? Load(string path)
    {
        try
        {
            var info = new FileInfo(path);
            if (!info.Exists) throw new ReplayFormatException("no such file");
            if (info.Length > ReplayFormat.maxBytes) throw new ReplayFormatException($"the replay is too large ({info.Length} bytes, at most {ReplayFormat.maxBytes})");
            return ReplayCheck.Playable(File.ReadAllBytes(path));
        }
        catch (Exception ex) when (ex is ReplayFormatException or IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"quorvel: the replay {path} cannot be played: {ex.Message}");
            return null;
        }
    }

    /// <summary>Sets the game up to play <paramref name="replay"/> instead of the player's own session.</summary>
    public static void Prepare(GameOptions o, Replay replay)
    {
        o.Seed = replay.bootSeed;
        o.Autoplay = false;
        SettingsStore.Current = new SettingsStore();
        GameBoot.LoadSavedState();
        MainScreenContent.autoplay = false;
        MainScreenContent.replay = replay;
        RunRecorder.finished = null;
    }

    public static int Run(GameOptions o, Replay replay, RunLimits limits)
    {
        Prepare(o, replay);
        var most = bootFrames + replay.frames + endSlack;
        var frameLimit = new RunLimits(o.Frames is { } f ? Math.Min(f, most) : most, o.Seconds);
        int? code = null;
        if (!o.Headless) code = WindowRunner.Run(o, frameLimit, () => Done(limits, 90));
        if (code == null) RunHeadless(o, frameLimit, limits);
        var outcome = RunRecorder.player?.Outcome() ?? new ReplayOutcome(replay, null, 0, -1);
        Console.WriteLine(outcome.Summary());
        Log.Info(outcome.Summary().Replace('\n', ';'));
        return outcome.matched ? 0 : 1;
    }

    private static void RunHeadless(GameOptions o, RunLimits frameLimit, RunLimits stop)
    {
        using var host = new HeadlessHost(o.Seed, RunClock.frameTime, o.Width, o.Height, rethrowErrors: false);
        var loop = GameHost.CreateLoop(o, host.Loop);
        var frames = 0;
        while (!frameLimit.Reached(loop, frames) && !Done(stop, 0))
        {
            host.RunFrame();
            frames++;
        }
    }

    // The window shows the end of the run for a moment (a second and a half) before it closes.
    private static int shownAfter;

    private static bool Done(RunLimits stop, int linger)
    {
        if (stop.Reached(GameLoop.Current!, 0)) return true;
        if (RunRecorder.player is not { done: true }) return false;
        return shownAfter++ >= linger;
    }
}
