using System.Diagnostics;
using Quorvel.Engine;
using Quorvel.Engine.Raylib;
using Quorvel.Bench.Game;
using Quorvel.Game;

namespace Quorvel.Bench.Render;

/// <summary>
/// Frame time of the real window at 480 × 800 (run under xvfb-run for the software renderer) on the
/// game's main menu, once the loading is over: uncapped, for the cost of a frame, then at the game's
/// 60 fps cap, in one window (the window library does not take many openings in one process).
/// Options: --frames N (default 600).
/// </summary>
public static class WindowFrameBench
{
    public static void Run(string[] args)
    {
        var frames = Math.Max(1, BenchArgs.Int(args, "--frames", 600));
        Log.ToConsole = false;
        using var backend = new RaylibBackend { TargetFps = 0 };
        if (!backend.Open(GameHost.WindowTitle, 480, 800))
        {
            Console.WriteLine("window: no display; run under xvfb-run -a -s \"-screen 0 1024x1024x24\"");
            return;
        }
        GameBenchData.Run("quorvel-window-", data =>
        {
            GameBoot.LoadSavedState(data);
            using var loop = GameHost.CreateLoop(new GameOptions());
            var menu = false;
            for (var i = 0; i < 60 * 30 && !menu; i++)
            {
                Frame(backend, loop);
                menu = Modules.statusGame == StatusGame.menu && Modules.MainPage() != null;
            }
            if (!menu)
            {
                Console.WriteLine("window: the main menu never showed");
                Environment.ExitCode = 1;
                return;
            }
            // Compiling, uploading and the menu's first animations are paid for before measuring.
            for (var i = 0; i < 300; i++) Frame(backend, loop);
            Measure(backend, loop, "uncapped", frames);
            backend.TargetFps = 60;
            Measure(backend, loop, "capped at 60", frames);
        });
    }

    private static void Frame(RaylibBackend backend, GameLoop loop)
    {
        backend.PollInput(loop);
        loop.Step(1f / 60f);
        backend.Render(loop);
    }

    private static void Measure(RaylibBackend backend, GameLoop loop, string label, int frames)
    {
        var times = new double[frames];
        var clock = Stopwatch.StartNew();
        var last = clock.Elapsed.TotalMilliseconds;
        var allocatedBefore = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < frames; i++)
        {
            Frame(backend, loop);
            var now = clock.Elapsed.TotalMilliseconds;
            // Frame to frame: uncapped that is the work of a frame, capped it includes the wait for the cap.
            times[i] = now - last;
            last = now;
        }
        var allocated = GC.GetAllocatedBytesForCurrentThread() - allocatedBefore;
        Array.Sort(times);
        var median = times[frames / 2];
        var p99 = times[Math.Min(frames - 1, (int)(frames * 0.99))];
        var mean = times.Average();
        var met = p99 < 20 && mean <= 1000.0 / 59;
        if (!met) Environment.ExitCode = 1;
        Console.WriteLine($"window 480x800 main menu {label}: median {median:0.00} ms, p99 {p99:0.00} ms, mean {mean:0.00} ms ({1000 / mean:0} fps), "
            + $"{backend.DrawnLastFrame} renderers drawn, {allocated / (double)frames:0.0} bytes allocated per frame  [budget: 60 fps, p99 < 20 ms: {(met ? "met" : "MISSED")}]");
    }
}
