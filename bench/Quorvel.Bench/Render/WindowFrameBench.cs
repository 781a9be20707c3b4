using System.Diagnostics;
using System.Globalization;
using Quorvel.Engine;
using Quorvel.Engine.Raylib;

namespace Quorvel.Bench.Render;

/// <summary>
/// Frame time of the real window at 480 × 800 (run under xvfb-run for the software renderer):
/// once uncapped, for the cost of a frame, and once at the game's 60 fps cap.
/// Options: --frames N (default 600).
/// </summary>
public static class WindowFrameBench
{
    public static void Run(string[] args)
    {
        var frames = 600;
        for (var i = 0; i + 1 < args.Length; i++)
        {
            if (args[i] == "--frames") frames = int.Parse(args[i + 1], CultureInfo.InvariantCulture);
        }
        Measure("uncapped", 0, frames);
        Measure("capped at 60", 60, frames);
    }

    private static void Measure(string label, int fps, int frames)
    {
        using var backend = new RaylibBackend { TargetFps = fps };
        if (!backend.Open(GameHost.WindowTitle, 480, 800))
        {
            Console.WriteLine("window: no display; run under xvfb-run -a -s \"-screen 0 1024x1024x24\"");
            return;
        }
        using var loop = GameHost.CreateLoop(new GameOptions());
        var times = new double[frames];
        var sw = new Stopwatch();
        long allocatedBefore = 0;
        for (var i = -120; i < frames; i++)
        {
            if (i == 0) allocatedBefore = GC.GetAllocatedBytesForCurrentThread();
            sw.Restart();
            backend.PollInput(loop);
            loop.Step(1f / 60f);
            backend.Render(loop);
            if (i >= 0) times[i] = sw.Elapsed.TotalMilliseconds;
        }
        var allocated = GC.GetAllocatedBytesForCurrentThread() - allocatedBefore;
        Array.Sort(times);
        var median = times[frames / 2];
        var p99 = times[Math.Min(frames - 1, (int)(frames * 0.99))];
        var mean = times.Average();
        Console.WriteLine($"window 480x800 {label}: median {median:0.00} ms, p99 {p99:0.00} ms, mean {mean:0.00} ms ({1000 / mean:0} fps), {backend.DrawnLastFrame} renderers drawn, {allocated / (double)frames:0} bytes allocated per frame"
            + "  [budget: 60 fps, p99 < 20 ms, 0 bytes]");
    }
}
