namespace Quorvel.Engine;

/// <summary>
/// One running game: scenes, clock, random source, input and the frame order
/// input → fixed steps (FixedUpdate, physics) → Update → delayed calls and routines → LateUpdate → destroys.
/// Drawing is the host's job after <see cref="Step"/>.
/// </summary>
public sealed class GameLoop : IDisposable
{
    private readonly RunList updates = new();
    private readonly RunList lateUpdates = new();
    private readonly RunList fixedUpdates = new();
    private readonly List<Component> pendingStarts = new();
    private readonly List<Component> startBatch = new();
    private readonly List<PendingDestroy> destroys = new();
    private readonly List<Action>[] phaseHandlers;
    private readonly Dictionary<Type, object> services = new();

    public GameLoop(int seed = 0)
    {
        Seed = seed;
        Random = new RandomSource(seed);
        // Looks and sounds draw from their own stream, so whether they run never moves play's.
        DecorRandom = new RandomSource(seed ^ 0x2545F491);
        TimeState = new TimeState();
        Input = new InputState();
        Invokes = new InvokeScheduler(this);
        Routines = new RoutineScheduler(this);
        phaseHandlers = new List<Action>[Enum.GetValues<EnginePhase>().Length];
        for (var i = 0; i < phaseHandlers.Length; i++) phaseHandlers[i] = new List<Action>();
        Current = this;
        Scenes = new SceneSet();
    }

    /// <summary>The loop the game code talks to through the static facades (Time, Input, Rand, SceneManager).</summary>
    public static GameLoop? Current { get; private set; }

    public TimeState TimeState { get; }
    public RandomSource Random { get; }
    public RandomSource DecorRandom { get; }
    /// <summary>The seed the loop was made with.</summary>
    public int Seed { get; }
    public SceneSet Scenes { get; }
    public InputState Input { get; }
    internal InvokeScheduler Invokes { get; }
    internal RoutineScheduler Routines { get; }

    /// <summary>Window (or virtual screen) size in pixels.</summary>
    public int ScreenWidth { get; set; } = 480;
    public int ScreenHeight { get; set; } = 800;

    /// <summary>Rethrow exceptions from game code instead of logging them (tests want the failure).</summary>
    public bool RethrowErrors { get; set; }
    public int ErrorCount { get; private set; }
    public bool QuitRequested { get; set; }
    /// <summary>Whether the window should fill the screen; the window backend follows it (F11 toggles it there).</summary>
    public bool FullScreen { get; set; }
    /// <summary>The window's size when not full screen, as the backend last saw it (0 without a window).</summary>
    public int WindowWidth { get; set; }
    public int WindowHeight { get; set; }
    /// <summary>A windowed size the game asks for (a remembered one); the backend applies it once and clears it.</summary>
    public (int width, int height)? RequestedWindowSize { get; set; }

    public void MakeCurrent() => Current = this;

    /// <summary>An engine service of this loop (physics, UI, audio…), created on first use.</summary>
    public T Service<T>() where T : class, IEngineService, new()
    {
        if (services.TryGetValue(typeof(T), out var s)) return (T)s;
        var created = new T();
        services[typeof(T)] = created;
        created.Attach(this);
        return created;
    }

    public bool TryGetService<T>(out T service) where T : class
    {
        var ok = services.TryGetValue(typeof(T), out var s);
        service = ok ? (T)s! : null!;
        return ok;
    }

    public void AddPhaseHandler(EnginePhase phase, Action handler) => phaseHandlers[(int)phase].Add(handler);

    /// <summary>Advances one frame by <paramref name="realDelta"/> unscaled seconds.</summary>
    public void Step(float realDelta)
    {
        Current = this;
        var t = TimeState;
        var dt = MathF.Min(MathF.Max(realDelta, 0f), t.maximumDeltaTime);
        t.unscaledDeltaTime = realDelta;
        t.unscaledTime += realDelta;
        t.deltaTime = dt * t.timeScale;
        t.time += t.deltaTime;

        Input.BeginFrame();
        RunPhase(EnginePhase.Input);

        RunStarts();
        t.fixedAccumulator += t.deltaTime;
        var steps = 0;
        while (t.fixedAccumulator >= t.fixedDeltaTime - 1e-7 && t.timeScale > 0f && steps < 16)
        {
            t.fixedAccumulator -= t.fixedDeltaTime;
            t.fixedTime += t.fixedDeltaTime;
            t.fixedStepCount++;
            t.inFixedStep = true;
            try
            {
                Run(fixedUpdates, static c => c.FixedUpdate());
                RunPhase(EnginePhase.Physics);
                Routines.Resume(fixedPhase: true);
            }
            finally
            {
                t.inFixedStep = false;
            }
            steps++;
            RunStarts();
        }
        if (steps == 16) t.fixedAccumulator = 0;

        Run(updates, static c => c.Update());
        Invokes.RunDue();
        Routines.Resume(fixedPhase: false);
        RunPhase(EnginePhase.PostUpdate);
        Run(lateUpdates, static c => c.LateUpdate());

        RunDestroys();
        Scenes.EndOfFrame();
        RunPhase(EnginePhase.PreRender);
        t.frameCount++;
    }

    /// <summary>
    /// Sets the clock to a recorded run's start, moving everything that waits on it (delayed calls, routines,
    /// deferred destroys) by the same amount, so a replayed run sees the very times its recording saw.
    /// </summary>
    public void RebaseClock(double time, double fixedTime, double unscaledTime, double fixedAccumulator)
    {
        var t = TimeState;
        var scaled = time - t.time;
        var unscaled = unscaledTime - t.unscaledTime;
        Invokes.Shift(scaled);
        Routines.Shift(scaled, unscaled);
        for (var i = 0; i < destroys.Count; i++) destroys[i] = destroys[i] with { Due = destroys[i].Due + scaled };
        t.time = time;
        t.fixedTime = fixedTime;
        t.unscaledTime = unscaledTime;
        t.fixedAccumulator = fixedAccumulator;
    }

    private void RunPhase(EnginePhase phase)
    {
        var list = phaseHandlers[(int)phase];
        for (var i = 0; i < list.Count; i++) Guard(list[i]);
    }

    private void Run(RunList list, Action<Component> call)
    {
        list.BeginWalk();
        try
        {
            var count = list.Count;
            for (var i = 0; i < count; i++)
            {
                var c = list[i];
                if (c == null || !c.enabledCalled) continue;
                if (!c.started)
                {
                    // Enabled during this frame: Start comes first.
                    c.started = true;
                    c.pendingStart = false;
                    Guard(c, static x => x.Start());
                    if (!c.enabledCalled) continue;
                }
                Guard(c, call);
            }
        }
        finally
        {
            list.EndWalk();
        }
    }

    private void RunStarts()
    {
        if (pendingStarts.Count == 0) return;
        startBatch.AddRange(pendingStarts);
        pendingStarts.Clear();
        foreach (var c in startBatch)
        {
            if (c.started || !c.enabledCalled || c.destroyed) { c.pendingStart = false; continue; }
            c.started = true;
            c.pendingStart = false;
            Guard(c, static x => x.Start());
        }
        startBatch.Clear();
    }

    internal void Register(Component c)
    {
        if ((c.callbacks & CallbackMask.Update) != 0) updates.Add(c);
        if ((c.callbacks & CallbackMask.LateUpdate) != 0) lateUpdates.Add(c);
        if ((c.callbacks & CallbackMask.FixedUpdate) != 0) fixedUpdates.Add(c);
        if (!c.started && !c.pendingStart)
        {
            c.pendingStart = true;
            pendingStarts.Add(c);
        }
    }

    internal void Unregister(Component c)
    {
        if ((c.callbacks & CallbackMask.Update) != 0) updates.Remove(c);
        if ((c.callbacks & CallbackMask.LateUpdate) != 0) lateUpdates.Remove(c);
        if ((c.callbacks & CallbackMask.FixedUpdate) != 0) fixedUpdates.Remove(c);
    }

    internal void QueueDestroy(GameObject? go, Component? c, float delay)
    {
        if (go != null)
        {
            if (go.destroyQueued && delay <= 0f) return;
            if (delay <= 0f) go.destroyQueued = true;
        }
        destroys.Add(new PendingDestroy(go, c, TimeState.time + Math.Max(0f, delay)));
    }

    private void RunDestroys()
    {
        if (destroys.Count == 0) return;
        var now = TimeState.time;
        for (var i = 0; i < destroys.Count; i++)
        {
            var d = destroys[i];
            if (d.Due > now + 1e-9) continue;
            destroys.RemoveAt(i--);
            if (d.Object != null) d.Object.DestroyNow();
            else if (d.Component != null && !d.Component.IsDestroyed) d.Component.gameObject.RemoveComponentNow(d.Component);
        }
    }

    internal void Guard(Component c, Action<Component> call)
    {
        try
        {
            call(c);
        }
        catch (Exception ex) when (!RethrowErrors)
        {
            ReportError(c, ex);
        }
    }

    internal void Guard(Component c, Action call)
    {
        try
        {
            call();
        }
        catch (Exception ex) when (!RethrowErrors)
        {
            ReportError(c, ex);
        }
    }

    internal void Guard(Action call)
    {
        try
        {
            call();
        }
        catch (Exception ex) when (!RethrowErrors)
        {
            ReportError(null, ex);
        }
    }

    internal void ReportError(Component? c, Exception ex)
    {
        ErrorCount++;
        Log.Info($"Error in {(c == null ? "engine" : c.ToString())}: {ex}");
        if (RethrowErrors) throw new InvalidOperationException($"Error in {c}: {ex.Message}", ex);
    }

    public void Dispose()
    {
        foreach (var s in services.Values) (s as IDisposable)?.Dispose();
        services.Clear();
        if (Current == this) Current = null;
    }

    private readonly record struct PendingDestroy(GameObject? Object, Component? Component, double Due);
}
