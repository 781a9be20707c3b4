using System.Diagnostics;
using System.Globalization;
using Quorvel.Engine;
using Quorvel.Game;

namespace Quorvel.Bench.Game;

/// <summary>
/// Long play on the headless host with an autopilot that makes mistakes, so runs end in game overs and
/// the next starts: prints the runs, the live objects and the memory at every tenth of the game time,
/// which stay flat when nothing of a finished run is left behind.
/// Arguments: [--minutes M (60)] [--skill S (0.3)] [--seed N].
/// </summary>
public static class SoakBench
{
    public static void Run(string[] args)
    {
        var minutes = BenchArgs.Real(args, "--minutes", 60);
        var skill = (float)BenchArgs.Real(args, "--skill", 0.3);
        var seed = BenchArgs.Int(args, "--seed", 1);
        GameBenchData.Run("quorvel-soak-", data => Measure(data, minutes, skill, seed));
    }

    private static void Measure(string data, double minutes, float skill, int seed)
    {
        Log.ToConsole = false;
        using var host = new HeadlessHost(seed, 1f / 60f, 480, 800, rethrowErrors: false);
        GameBoot.LoadSavedState(data);
        Modules.gameGuide = "NO";
        MainScreenContent.autoplay = true;
        MainScreenContent.autoplaySkill = skill;
        try
        {
            MainScreenContent.RegisterGame(host.Loop);
            host.Loop.Scenes.LoadScene(0);
            host.RunFrames(600);
            var pilot = GameObject.FindObjectOfType<Autopilot>();
            if (pilot == null)
            {
                Console.WriteLine("Soak: the game scene never came up");
                return;
            }
            var inv = CultureInfo.InvariantCulture;
            var frames = (int)(minutes * 60 * 60);
            var step = Math.Max(1, frames / 10);
            Console.WriteLine(string.Format(inv, "Soak: {0:F0} min of game time, autopilot skill {1:F2}, seed {2}", minutes, skill, seed));
            Console.WriteLine("  game min  runs ended  live objects  heap MB  process MB");
            var start = Stopwatch.GetTimestamp();
            long firstHeap = 0;
            var firstObjects = 0;
            // Pools and effects reach their working size in the first runs; growth after that is a leak.
            long settledHeap = 0;
            int settledObjects = 0, settledRuns = 0;
            for (var i = 0; i <= frames; i++)
            {
                if (i % step == 0)
                {
                    var objects = GameObject.FindObjectsOfType<Transform>(includeInactive: true).Count;
                    var heap = GC.GetTotalMemory(forceFullCollection: true);
                    if (i == 0)
                    {
                        firstHeap = heap;
                        firstObjects = objects;
                    }
                    if (i == step)
                    {
                        settledHeap = heap;
                        settledObjects = objects;
                        settledRuns = pilot.runsEnded;
                    }
                    using var self = Process.GetCurrentProcess();
                    Console.WriteLine(string.Format(inv, "  {0,8:F1}  {1,10}  {2,12}  {3,7:F1}  {4,10:F1}",
                        i / 3600.0, pilot.runsEnded, objects, heap / 1048576.0, self.WorkingSet64 / 1048576.0));
                    if (i == frames)
                    {
                        Console.WriteLine(string.Format(inv, "  runs ended {0}, errors {1}, {2:F0} s of real time", pilot.runsEnded, host.Loop.ErrorCount, Stopwatch.GetElapsedTime(start).TotalSeconds));
                        Console.WriteLine(string.Format(inv, "  live objects {0} -> {1}, heap {2:F1} -> {3:F1} MB", firstObjects, objects, firstHeap / 1048576.0, heap / 1048576.0));
                        Console.WriteLine(pilot.runsEnded >= 10 ? "  runs end and restart: met" : "  runs end and restart: MISSED");
                        var later = pilot.runsEnded - settledRuns;
                        Console.WriteLine(string.Format(inv, "  after the first tenth: live objects {0} -> {1} over {2} runs, heap {3:F1} -> {4:F1} MB",
                            settledObjects, objects, later, settledHeap / 1048576.0, heap / 1048576.0));
                        // A leak of one object every second run, or a tenth more heap, fails.
                        Console.WriteLine(objects - settledObjects < Math.Max(1, later / 2) && heap < settledHeap * 1.1
                            ? "  flat memory: met" : "  flat memory: MISSED");
                    }
                }
                if (i < frames) host.RunFrame();
            }
        }
        finally
        {
            MainScreenContent.autoplaySkill = 1f;
        }
    }
}
