/*
 * Gives the replay tests two halves: Record lets the autopilot play a run and returns its replay,
 * and Play runs a replay in a newly booted session and returns the comparison. Both go through
 * Boot, which replaces the headless host, and both steer the game by static switches on
 * MainScreenContent that must be set before it. RunRecorder carries the result: lastRun after a
 * recording, player during a replay. Because this state is static, Dispose puts it back for the
 * next test.
 */
using Quorvel.Engine;
using Quorvel.Game.Tests.Core;
using Quorvel.Game.Tests.Items;

namespace Quorvel.Game.Tests.Replays;

/// <summary>Records the first run of a fresh session played by the autopilot, and plays a replay in another fresh session.</summary>
public abstract class ReplayScope : SharedStateScope, IDisposable
{
    /// <summary>
    /// Null until the first Boot; each further Boot disposes the one before.
    /// </summary>
    private HeadlessHost? host;

    protected HeadlessHost Host => host ?? throw new InvalidOperationException("boot first");

    protected Replay Record(int seed, float skill, bool revives = false, bool powers = false, int maxFrames = 60 * 600, Action? everyFrame = null,
        Action? onMenu = null)
    {
        // Clears lastRun, whose being set is the sign below that the run has ended.
        RunRecorder.Reset();
        MainScreenContent.autoplay = true;
        MainScreenContent.autoplaySkill = skill;
        Boot(seed);
        Assert.True(host!.RunUntil(() => GameObject.FindObjectOfType<Autopilot>() != null, 3000), "the main screen never came");
        var pilot = GameObject.FindObjectOfType<Autopilot>()!;
        pilot.useRevives = revives;
        // Stocks are handed out once the main screen is there, before the run is recorded.
        if (revives) Modules.totalKey = 20;
        if (powers)
        {
            Modules.totalShields = Modules.totalFireballs = Modules.totalArmageddons = Modules.totalSavior = 5;
            Modules.totalSuperPunch = Modules.totalCurveBall = Modules.totalSuperKick = Modules.totalWings = 5;
        }
        // The condition is checked repeatedly, so it doubles as a hook: everyFrame runs while
        // recording, onMenu until recording starts. onMenu may therefore run many times and must
        // bear repetition.
        Assert.True(host!.RunUntil(() =>
        {
            if (RunRecorder.recording) everyFrame?.Invoke();
            else if (RunRecorder.lastRun == null) onMenu?.Invoke();
            return RunRecorder.lastRun != null;
        }, maxFrames), "the autopilot's run did not end");
        return RunRecorder.lastRun!;
    }

    /// <summary>
    /// Lets the autopilot play <paramref name="runs"/> runs one after another in one session and returns each
    /// run's replay with what happened in it.
    /// </summary>
    protected List<SessionRun> RecordSession(int seed, float skill, int runs, bool revives = false, bool powers = false, int maxFramesPerRun = 60 * 600)
    {
        var seen = RunEvents.none;
        var first = Record(seed, skill, revives, powers, maxFramesPerRun, () => seen |= RunEventsNow());
        var all = new List<SessionRun> { new(first, seen) };
        while (all.Count < runs)
        {
            // lastRun keeps the earlier replay until the next run ends, so a different reference
            // marks the new one.
            var previous = all[^1].replay;
            // Emptied for each run; the lambda adds only what happens while recording.
            seen = RunEvents.none;
            Assert.True(host!.RunUntil(() =>
            {
                if (RunRecorder.recording) seen |= RunEventsNow();
                return RunRecorder.lastRun != null && !ReferenceEquals(RunRecorder.lastRun, previous);
            }, maxFramesPerRun), $"run {all.Count + 1} of the session did not end");
            all.Add(new SessionRun(RunRecorder.lastRun!, seen));
        }
        return all;
    }

    private static RunEvents RunEventsNow()
    {
        var e = RunEvents.none;
        if (Modules.useRocket || Modules.useCable) e |= RunEvents.flight;
        if (Modules.useBonus) e |= RunEvents.bonusRoad;
        if (Modules.useMagnet || Modules.useJumper || Modules.useXPoint || Modules.useSkis) e |= RunEvents.item;
        return e;
    }

    /// <summary>Plays the replay from a fresh start; <paramref name="meddle"/> runs every frame of it.</summary>
    protected ReplayOutcome Play(Replay replay, Action? meddle = null)
    {
        // The recording left its stocks and settings in static state, so defaults, a new store and
        // a load from it come before the boot; otherwise the replay would start from what the
        // recorded session ended with.
        RunRecorder.Reset();
        Modules.ResetToDefaults();
        SettingsStore.Current = new SettingsStore();
        GameBoot.LoadSavedState();
        MainScreenContent.autoplay = false;
        MainScreenContent.replay = replay;
        Boot(replay.bootSeed);
        Assert.True(host!.RunUntil(() => RunRecorder.player != null, 3000), "the main screen never came");
        var player = RunRecorder.player!;
        // Stops when the player is done, or at a limit that keeps a stuck replay from looping
        // forever: 2,000 recorded frames allow at most 5,600.
        for (var i = 0; i < 3000 + replay.frames + 600 && !player.done; i++)
        {
            // Runs before each frame, also before play has started, so a callback that needs play
            // must check for it.
            meddle?.Invoke();
            host!.RunFrame();
        }
        return player.Outcome();
    }

    private void Boot(int seed)
    {
        host?.Dispose();
        ItemScope.Clear();
        host = new HeadlessHost(seed, RunClock.frameTime, rethrowErrors: false);
        // Content is registered before the scene loads, since loading builds on it.
        MainScreenContent.RegisterGame(host.Loop);
        SceneryContent.Register();
        ItemContent.Register();
        host.Loop.Scenes.LoadScene(0);
    }

    /// <summary>
    /// Hides the base method, but the class lists IDisposable again, so a call through the
    /// interface lands here; the base is disposed last.
    /// </summary>
    public new void Dispose()
    {
        host?.Dispose();
        MainScreenContent.autoplay = false;
        MainScreenContent.autoplaySkill = 1f;
        MainScreenContent.replay = null;
        RunRecorder.Reset();
        RunRecorder.finished = null;
        ReplayLinks.watch = null;
        ItemContent.Unregister();
        ItemScope.Clear();
        MainScreenContent.Unregister();
        base.Dispose();
    }
}
