using System.Diagnostics;
using System.Globalization;
using Quorvel.Engine;
using Quorvel.Engine.Raylib;
using Quorvel.Game;

namespace Quorvel.Bench.Render;

/// <summary>
/// Frame time of the real game scene in the window at 480 × 800 while the autopilot runs, with the
/// curved world on and, for comparison, off; then with the curved world on at the game's 60 fps cap.
/// Run under xvfb-run for the software renderer. Options: --frames N (default 600), --seed N,
/// --shots DIR (also writes the chaser and curved-street screenshots there).
/// </summary>
public static class CurvedWorldBench
{
    private const int Width = 480;
    private const int Height = 800;

    public static void Run(string[] args)
    {
        var frames = 600;
        var seed = 5;
        string? shots = null;
        for (var i = 0; i + 1 < args.Length; i++)
        {
            if (args[i] == "--frames") frames = int.Parse(args[i + 1], CultureInfo.InvariantCulture);
            if (args[i] == "--seed") seed = int.Parse(args[i + 1], CultureInfo.InvariantCulture);
            if (args[i] == "--shots") shots = args[i + 1];
        }
        Log.ToConsole = false;
        if (shots != null)
        {
            Shots(shots, seed);
            return;
        }
        // The first game in a window draws slowly for a while under the software renderer, so a short
        // one goes first and is not reported. All in one window: the window library does not take
        // several openings in one process.
        using var backend = Open(0);
        if (backend == null) return;
        Measure(backend, null, 1, 0, BenchArgs.Int(args, "--warmup", 300), seed);
        Measure(backend, "curved world on, uncapped", 1, 0, frames, seed);
        Measure(backend, "curved world off, uncapped", 0, 0, frames, seed);
        backend.TargetFps = 60;
        Measure(backend, "curved world on, 60 fps cap", 1, 60, frames, seed);
    }

    private static RaylibBackend? Open(int fps)
    {
        var backend = new RaylibBackend { TargetFps = fps };
        if (backend.Open("Quorvel - curved world bench", Width, Height)) return backend;
        Console.WriteLine("curved-world: no display; run under xvfb-run -a -s \"-screen 0 1024x1024x24\"");
        backend.Dispose();
        return null;
    }

    private static void Measure(RaylibBackend backend, string? label, int curvedWorld, int fps, int frames, int seed)
    {
        using var loop = StartGame(backend, curvedWorld, seed, autoplay: true);
        if (loop == null) return;
        // Into the run before measuring, so the street, the chaser and the bend are all on screen.
        if (!StepUntil(backend, loop, static () => Modules.statusGame == StatusGame.play, 1200))
        {
            Console.WriteLine("curved-world: the autopilot did not start a run");
            return;
        }
        RunView(backend, loop);
        // Compiling, uploading and the first chunks are paid for before measuring.
        Frames(backend, loop, 300);
        var bend = loop.Service<RenderWorld>().CurvedWorld;
        var times = new double[frames];
        var sw = new Stopwatch();
        var frameClock = Stopwatch.StartNew();
        var last = frameClock.Elapsed.TotalMilliseconds;
        var allocatedBefore = GC.GetAllocatedBytesForCurrentThread();
        long inputBytes = 0, stepBytes = 0, renderBytes = 0;
        for (var i = 0; i < frames; i++)
        {
            sw.Restart();
            var a0 = GC.GetAllocatedBytesForCurrentThread();
            backend.PollInput(loop);
            var a1 = GC.GetAllocatedBytesForCurrentThread();
            loop.Step(1f / 60f);
            var a2 = GC.GetAllocatedBytesForCurrentThread();
            backend.Render(loop);
            var a3 = GC.GetAllocatedBytesForCurrentThread();
            inputBytes += a1 - a0;
            stepBytes += a2 - a1;
            renderBytes += a3 - a2;
            var now = frameClock.Elapsed.TotalMilliseconds;
            // Uncapped: the work of one frame. Capped: frame to frame, which includes the wait for the cap.
            times[i] = fps == 0 ? sw.Elapsed.TotalMilliseconds : now - last;
            last = now;
        }
        var allocated = GC.GetAllocatedBytesForCurrentThread() - allocatedBefore;
        if (label == null) return;
        Array.Sort(times);
        var median = times[frames / 2];
        var p99 = times[Math.Min(frames - 1, (int)(frames * 0.99))];
        var mean = times.Average();
        Console.WriteLine($"curved-world 480x800 {label}: median {median:0.00} ms, p99 {p99:0.00} ms, mean {mean:0.00} ms ({1000 / mean:0} fps), "
            + $"{allocated / (double)frames:0} bytes/frame (input {inputBytes / (double)frames:0.0}, step {stepBytes / (double)frames:0.0}, drawing {renderBytes / (double)frames:0.0}), {backend.DrawnLastFrame} renderers, bend {(bend == null ? "none" : $"x {bend.xBend:0.00} y {bend.yBend:0.00}")}  [budget: 60 fps, p99 < 20 ms]");
        Console.WriteLine(allocated == 0 ? "  budget 0 bytes per frame in a run: met" : $"  budget 0 bytes per frame in a run: MISSED ({allocated} bytes over {frames} frames)");
    }

    /// <summary>The chaser just behind the hero after a stumble, the catch, and the curved street with its sky.</summary>
    private static void Shots(string dir, int seed)
    {
        Directory.CreateDirectory(dir);
        using var backend = new RaylibBackend { TargetFps = 0 };
        if (!backend.Open("Quorvel - chaser shots", Width, Height))
        {
            Console.WriteLine("curved-world: no display; run under xvfb-run -a -s \"-screen 0 1024x1024x24\"");
            return;
        }
        using var loop = StartGame(backend, 1, seed, autoplay: true);
        if (loop != null)
        {
            Frames(backend, loop, 20);
            Save(backend, Path.Combine(dir, "menu.png"));
        }
        if (loop == null || !StepUntil(backend, loop, static () => Modules.statusGame == StatusGame.play, 1200))
        {
            Console.WriteLine("curved-world: no run started");
            return;
        }
        RunView(backend, loop);
        // Far behind after the first seconds of the run, then a stumble brings it near.
        StepUntil(backend, loop, static () => Modules.distanceEnemy == 2, 900);
        Frames(backend, loop, 240);
        Save(backend, Path.Combine(dir, "curved-street.png"));
        var hero = Modules.mainCharacter?.GetComponent<HeroController>();
        if (hero == null)
        {
            Console.WriteLine("curved-world: no hero");
            return;
        }
        hero.ColliderObjectSlowSpeed();
        // Long enough to arrive from far, well before it would fall back again.
        Frames(backend, loop, 150);
        Save(backend, Path.Combine(dir, "chaser-near.png"));
        hero.ColliderObjectSlowSpeed();
        Frames(backend, loop, 50);
        Save(backend, Path.Combine(dir, "chaser-catch.png"));
        Console.WriteLine($"curved-world: chaser screenshots written to {dir} (stage {Modules.distanceEnemy}, game {Modules.statusGame}, hero {hero.statusHero})");
        loop.Dispose();
        Flight(backend, dir, seed, TypeItems.jetpack, 100, "flight-jetpack.png");
        Flight(backend, dir, seed, TypeItems.balloon, 330, "flight-balloon.png");
    }

    // A fresh run that picks up a flying item: the speed lines of the jetpack, the fog of the balloon.
    private static void Flight(RaylibBackend backend, string dir, int seed, TypeItems item, int frames, string file)
    {
        using var loop = StartGame(backend, 1, seed, autoplay: true);
        if (loop == null || !StepUntil(backend, loop, static () => Modules.statusGame == StatusGame.play, 1200)) return;
        RunView(backend, loop);
        Frames(backend, loop, 60);
        var hero = Modules.mainCharacter?.GetComponent<HeroController>();
        if (hero == null) return;
        hero.RunFunctionItem(item, hero.transform.position.X, false);
        Frames(backend, loop, frames);
        Save(backend, Path.Combine(dir, file));
        Console.WriteLine($"curved-world: {file} at hero height {hero.transform.position.Y:0.0}, fog {RenderSettings.fogStartDistance:0}-{RenderSettings.fogEndDistance:0}, game {Modules.statusGame}");
    }

    private static void Save(RaylibBackend backend, string path)
    {
        if (!backend.SaveScreenshot(path)) Console.WriteLine($"curved-world: could not write {path}");
    }

    private static GameLoop? StartGame(RaylibBackend backend, int curvedWorld, int seed, bool autoplay)
    {
        // A fresh player in a scratch data folder: the bench never touches the real settings.
        var data = Path.Combine(Path.GetTempPath(), "quorvel-curved-bench-" + Environment.ProcessId);
        Directory.CreateDirectory(data);
        DataFolder.Path = data;
        SettingsStore.Current = new SettingsStore(Path.Combine(data, GameBoot.settingsFileName));
        Modules.ResetToDefaults();
        var loop = new GameLoop(seed) { ScreenWidth = Width, ScreenHeight = Height };
        loop.Service<AudioSystem>();
        MainScreenContent.RegisterGame(loop);
        MainScreenContent.autoplay = autoplay;
        loop.Scenes.LoadScene(0);
        // The loader reads the saved settings; the bench's choice is applied once the game scene is up.
        if (!StepUntil(backend, loop, static () => Camera.main?.GetComponent<PageMainGame>() != null && Modules.statusGame == StatusGame.menu, 3000))
        {
            Console.WriteLine("curved-world: the game scene did not come up");
            loop.Dispose();
            return null;
        }
        // No tutorial: its first run ignores stumbles.
        Modules.gameGuide = "NO";
        Modules.curvedWorld = curvedWorld;
        var bend = GameObject.Find("CurvedWorld");
        bend?.SetActive(curvedWorld != 0);
        return loop;
    }

    // Until the run screen swings the camera round itself, the bench does, so the run is seen from behind the hero.
    private static void RunView(RaylibBackend backend, GameLoop loop)
    {
        var animator = Camera.main?.GetComponent<Animator>();
        if (animator == null || !animator.enabled || !animator.GetCurrentAnimatorStateInfo(0).IsName(CameraRig.stateMenu)) return;
        Console.WriteLine("curved-world: the camera was still in its menu view; swinging it round to the run view");
        animator.SetTrigger(CameraRig.triggerPlay);
        Frames(backend, loop, 90);
    }

    private static bool StepUntil(RaylibBackend backend, GameLoop loop, Func<bool> done, int maxFrames)
    {
        for (var i = 0; i < maxFrames; i++)
        {
            if (done()) return true;
            Frames(backend, loop, 1);
        }
        return done();
    }

    private static void Frames(RaylibBackend backend, GameLoop loop, int n)
    {
        for (var i = 0; i < n; i++)
        {
            backend.PollInput(loop);
            loop.Step(1f / 60f);
            backend.Render(loop);
        }
    }
}
