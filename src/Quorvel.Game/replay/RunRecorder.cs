using Quorvel.Engine;

namespace Quorvel.Game;

/// <summary>
/// Records the run under way: it begins when the run starts (its own seed and clock are set then), counts
/// its frames, logs every input by frame, takes a state hash every <see cref="Replay.hashSteps"/> fixed steps
/// and ends when the run is booked. A replay being played is recorded the same way, so it can be compared.
/// </summary>
public static class RunRecorder
{
    private static Replay? current;
    private static GameLoop? attached;
    private static TerrainController? terrain;
    private static long stepsAtStart;
    private static long nextHash;
    private static double distance;
    // The street laid for the next run: its seed, the clock then and the frame count then.
    private static int trackSeed;
    private static double laidTime, laidFixedTime, laidUnscaledTime, laidAccumulator;
    private static int laidFrame = -1;
    private static int menuFrames;
    private static bool begunSinceLaid;
    // The street may be laid before or after the frame's fixed steps; the step phase is taken at the frame's end.
    private static bool accumulatorPending;
    private static List<ReplaySetting> trackSettings = [];
    // The run's inputs and hashes gather here, kept from run to run with room for a long run, so recording
    // allocates nothing in play; the finished replay gets copies of them.
    private static readonly List<RunInput> inputs = new(8192);
    private static readonly List<ulong> hashes = new(4096);
    // A match's seed: the next street and run are the match's, whatever this game laid or drew before.
    private static int? matchSeed;

    /// <summary>Frames since the street for the next run was laid (-1 before any).</summary>
    public static int FramesSinceLaid => laidFrame < 0 || GameLoop.Current == null ? -1 : GameLoop.Current.TimeState.frameCount - laidFrame;

    /// <summary>The frame of the run under way (0 is its first), or -1 between runs.</summary>
    public static int frame { get; private set; } = -1;
    public static bool recording => current != null;
    public static Replay? lastRun { get; private set; }
    /// <summary>The replay being played, which sets the next run's seed and clock; null for a played run.</summary>
    public static ReplayPlayer? player;
    /// <summary>Called with each finished run (the store keeps it).</summary>
    public static Action<Replay>? finished;

    /// <summary>
    /// The street for the next run is about to be laid: it gets a seed of its own and the clock is noted
    /// (a replay sets both to its recording's), so what it places and schedules is the same when replayed.
    /// </summary>
    public static void LayingTrack()
    {
        var loop = GameLoop.Current;
        if (loop == null) return;
        Attach(loop);
        if (current != null) return;
        accumulatorPending = true;
        if (player != null)
        {
            var source = player.replay;
            ReplaySettings.Apply(source.trackSettings);
            trackSeed = source.trackSeed;
            loop.RebaseClock(source.startTime, source.startFixedTime, source.startUnscaledTime, source.startAccumulator);
        }
        else if (matchSeed is { } seed)
        {
            trackSeed = seed & 0x7FFFFFFF;
        }
        else if (laidFrame < 0 || begunSinceLaid)
        {
            // A street laid again before any run (the menu resets twice at start) keeps its seed, so the
            // replay, which lays each with the recorded seed, starts from the same leftovers.
            trackSeed = (int)(loop.Random.NextULong() & 0x7FFFFFFF);
        }
        begunSinceLaid = false;
        trackSettings = ReplaySettings.Capture();
        SettleHero();
        var t = loop.TimeState;
        laidTime = t.time;
        laidFixedTime = t.fixedTime;
        laidUnscaledTime = t.unscaledTime;
        laidAccumulator = t.fixedAccumulator;
        laidFrame = t.frameCount;
        loop.Random.Reseed(trackSeed);
        StreetRandom.Reseed(trackSeed);
    }

    /// <summary>The next street and run come from this seed (both players of a match give the same).</summary>
    public static void SeedNextRun(int seed) => matchSeed = seed;

    /// <summary>Play was pressed on the menu: the frames waited since the street was laid are part of the run.</summary>
    public static void PlayPressed() => menuFrames = Math.Max(FramesSinceLaid, 0);

    /// <summary>The run starts: from here it is a function of its seed, its settings and its inputs.</summary>
    public static void Begin()
    {
        var loop = GameLoop.Current;
        if (loop == null) return;
        Attach(loop);
        var t = loop.TimeState;
        var replay = new Replay
        {
            gameVersion = Application.version,
            bootSeed = loop.Seed,
            trackSeed = trackSeed,
            menuFrames = menuFrames,
            startTime = laidTime,
            startFixedTime = laidFixedTime,
            startUnscaledTime = laidUnscaledTime,
            startAccumulator = laidAccumulator,
            trackSettings = trackSettings,
            settings = ReplaySettings.Capture(),
        };
        // Whatever the menu drew from the stream (a box opened, a page browsed) does not reach the run.
        replay.runSeed = player != null ? player.replay.runSeed
            : matchSeed is { } seed ? (seed ^ 0x2F6B1D47) & 0x7FFFFFFF
            : (int)(loop.Random.NextULong() & 0x7FFFFFFF);
        matchSeed = null;
        loop.Random.Reseed(replay.runSeed);
        SettleHero();
        current = replay;
        inputs.Clear();
        hashes.Clear();
        begunSinceLaid = true;
        frame = 0;
        distance = 0;
        stepsAtStart = t.fixedStepCount;
        nextHash = Replay.hashSteps;
        terrain = Modules.MainCamera()?.GetComponent<TerrainController>();
    }

    /// <summary>An input that changes the run; nothing is kept between runs.</summary>
    public static void Note(RunCommand command, bool first, bool ui)
    {
        if (current == null || inputs.Count >= ReplayFormat.maxInputs) return;
        inputs.Add(new RunInput(frame, command, first, ui));
    }

    /// <summary>World units the track moved this frame.</summary>
    public static void AddDistance(float step)
    {
        if (current != null) distance += step;
    }

    /// <summary>The run is booked: its replay is complete.</summary>
    public static void End(bool gameOver)
    {
        var r = current;
        if (r == null) return;
        current = null;
        r.inputs = [.. inputs];
        r.hashes = [.. hashes];
        r.frames = Math.Max(frame, 0);
        r.score = (int)MathF.Round(Math.Max(Modules.scorePlayer, 0f));
        r.coins = Math.Max(Modules.coinPlayer, 0);
        r.distance = (int)Math.Round(distance);
        r.gameOver = gameOver;
        frame = -1;
        lastRun = r;
        player?.RunEnded(r);
        if (player == null) finished?.Invoke(r);
    }

    /// <summary>Forgets the run under way (a new game, a test's reset).</summary>
    public static void Reset()
    {
        RunHold.Clear();
        current = null;
        frame = -1;
        lastRun = null;
        player = null;
        attached = null;
        terrain = null;
        laidFrame = -1;
        matchSeed = null;
    }

    // The street is laid wherever its caller runs: a button before the frame's fixed steps, the boot's start,
    // the autopilot's update after them. What the rest of that frame did differs with it, so at its end the
    // fixed clock, the stream and the horizon are put where every laying of this street finds them.
    private static void SettleLaidFrame(GameLoop loop)
    {
        accumulatorPending = false;
        var t = loop.TimeState;
        if (player != null)
        {
            t.fixedTime = player.replay.startFixedTime;
            t.fixedAccumulator = player.replay.startAccumulator;
        }
        laidFixedTime = t.fixedTime;
        laidAccumulator = t.fixedAccumulator;
        loop.Random.Reseed(trackSeed ^ 0x5BD1E995);
        CurvedController.ResetForStreet();
        SettleHero();
    }

    // The hero waiting on the menu has settled on the road by a trace that depends on all it did before;
    // at rest and level, a later run starts from the same place as the first of a session.
    private static void SettleHero()
    {
        var hero = Modules.mainCharacter;
        if (hero == null || hero.IsDestroyed) return;
        var p = hero.transform.position;
        hero.transform.position = new System.Numerics.Vector3(p.X, MathF.Round(p.Y * 1000f) / 1000f, p.Z);
        var body = hero.GetComponent<Rigidbody>();
        if (body != null) body.velocity = System.Numerics.Vector3.Zero;
    }

    // A new loop is a new game: nothing of another loop's run or street carries over.
    private static void Attach(GameLoop loop)
    {
        if (ReferenceEquals(attached, loop)) return;
        attached = loop;
        current = null;
        frame = -1;
        laidFrame = -1;
        begunSinceLaid = false;
        accumulatorPending = false;
        loop.AddPhaseHandler(EnginePhase.Input, () => OnFrameStart(loop));
        loop.AddPhaseHandler(EnginePhase.PreRender, () => OnFrameEnd(loop));
    }

    private static void OnFrameStart(GameLoop loop)
    {
        if (current == null || !ReferenceEquals(attached, loop)) return;
        frame++;
        player?.DispatchUi(frame);
    }

    // After the track moved and the score grew: the state of this frame is settled.
    private static void OnFrameEnd(GameLoop loop)
    {
        if (accumulatorPending && ReferenceEquals(attached, loop)) SettleLaidFrame(loop);
        var r = current;
        if (r == null || !ReferenceEquals(attached, loop)) return;
        if (loop.TimeState.fixedStepCount - stepsAtStart >= nextHash)
        {
            nextHash += Replay.hashSteps;
            if (hashes.Count < ReplayFormat.maxHashes)
            {
                var h = StateHash.Take(terrain);
                hashes.Add(h);
                player?.HashTaken(hashes.Count - 1, h);
            }
        }
        // A replayed run that was closed or left ends after the frame its recording ended in.
        if (player != null && !player.replay.gameOver && frame >= player.replay.frames) End(false);
    }
}
