using System.Diagnostics;
using System.Globalization;
using Quorvel.Engine;
using Quorvel.Game;

namespace Quorvel.Bench.Game;

/// <summary>
/// The real game scenes on the headless host with the autopilot playing, as a returning player (the
/// tutorial done). Prints frames per second, managed bytes per frame while a run is being played and
/// over everything (menus and restarts included), and the game time of the runs the autopilot played.
/// Arguments: [--frames N] [--warmup N] [--seed N].
/// </summary>
public static class AutopilotBench
{
    public static void Run(string[] args)
    {
        var frames = BenchArgs.Int(args, "--frames", 60_000);
        var warmup = BenchArgs.Int(args, "--warmup", 3_000);
        var seed = BenchArgs.Int(args, "--seed", 1);
        GameBenchData.Run("quorvel-bench-", data => Measure(data, frames, warmup, seed));
    }

    private static void Measure(string data, int frames, int warmup, int seed)
    {
        Log.ToConsole = false;
        using var host = new HeadlessHost(seed, 1f / 60f, 480, 800, rethrowErrors: false);
        GameBoot.LoadSavedState(data);
        Modules.gameGuide = "NO";
        // Power-up stock, so the pilot's fighting is part of what is measured.
        Modules.Earn(StockKind.fireballs, 500, "benchmark stock");
        Modules.Earn(StockKind.savior, 500, "benchmark stock");
        Modules.Earn(StockKind.armageddons, 500, "benchmark stock");
        Modules.Earn(StockKind.shields, 500, "benchmark stock");
        MainScreenContent.autoplay = true;
        MainScreenContent.RegisterGame(host.Loop);
        if (Environment.GetEnvironmentVariable("QNOCOMBAT") == "1") CombatContent.Unregister();
        host.Loop.Scenes.LoadScene(0);
        host.RunFrames(warmup);
        var pilot = GameObject.FindObjectOfType<Autopilot>();
        if (pilot == null)
        {
            Console.WriteLine("Autopilot: the game scene never came up");
            return;
        }
        pilot.runTimes.Clear();

        long playBytes = 0, allBytes = 0, quietBytes = 0;
        var playFrames = 0;
        var ledgerFrames = 0;
        var collections = GC.CollectionCount(0);
        var start = Stopwatch.GetTimestamp();
        for (var i = 0; i < frames; i++)
        {
            var playing = Modules.statusGame == StatusGame.play;
            var stock = StockSum();
            var stored = SettingsStore.Current.Changes;
            var before = GC.GetAllocatedBytesForCurrentThread();
            host.RunFrame();
            var used = GC.GetAllocatedBytesForCurrentThread() - before;
            allBytes += used;
            if (playing && Modules.statusGame == StatusGame.play)
            {
                playBytes += used;
                playFrames++;
                // A frame in which the ledger wrote (stock spent or earned) or a goal's progress was stored
                // saves to disk; the rest is steady play.
                if (StockSum() != stock || SettingsStore.Current.Changes != stored) ledgerFrames++;
                else quietBytes += used;
            }
        }
        var elapsed = Stopwatch.GetElapsedTime(start).TotalSeconds;
        collections = GC.CollectionCount(0) - collections;

        var inv = CultureInfo.InvariantCulture;
        var runs = pilot.runTimes;
        Console.WriteLine("Autopilot: real game scenes on the headless host, 1/60 s frames");
        Console.WriteLine(string.Format(inv, "  frames               {0} (after {1} warm-up frames), {2} of them in play", frames, warmup, playFrames));
        Console.WriteLine(string.Format(inv, "  frames per second    {0:F0}", frames / elapsed));
        Console.WriteLine(string.Format(inv, "  bytes per play frame {0:F2} ({1} bytes over {2} play frames)", playFrames == 0 ? 0 : playBytes / (double)playFrames, playBytes, playFrames));
        Console.WriteLine(string.Format(inv, "  bytes per play frame {0:F2} in the {1} play frames without a ledger write or save ({2} frames wrote)",
            playFrames - ledgerFrames == 0 ? 0 : quietBytes / (double)(playFrames - ledgerFrames), playFrames - ledgerFrames, ledgerFrames));
        Console.WriteLine(string.Format(inv, "  bytes per frame      {0:F2} overall, menus and restarts included ({1} gen-0 collections)", allBytes / (double)frames, collections));
        Console.WriteLine(string.Format(inv, "  runs finished        {0}; game time median {1:F1} s, shortest {2:F1} s, longest {3:F1} s; errors {4}",
            runs.Count, pilot.MedianRunTime(), runs.Count == 0 ? 0 : runs.Min(), runs.Count == 0 ? 0 : runs.Max(), host.Loop.ErrorCount));
        Console.WriteLine(string.Format(inv, "  run in progress      {0:F1} s of game time, score {1:F0}, speed {2:F2}", pilot.runTimeNow, Modules.scorePlayer, Modules.speedGame));
        Console.WriteLine(string.Format(inv, "  best score {0:F0}, coins {1}", Modules.totalScore, Modules.totalCoin));
        Console.WriteLine(string.Format(inv, "  combat               {0} weapon shots, {1} attacks, {2} shields; stock left: fireballs {3}, savior {4}, armageddons {5}, shields {6}",
            pilot.shotsFired, pilot.attacksFired, pilot.shieldsRaised, Modules.totalFireballs, Modules.totalSavior, Modules.totalArmageddons, Modules.totalShields));
        Console.WriteLine(frames / elapsed >= 5000 ? "  budget 5,000 frames per second: met" : "  budget 5,000 frames per second: MISSED");
        // Steady play is a play frame that neither writes the ledger nor stores saved data: a spend, a pick-up
        // booked at once or a goal's progress saves to disk, which allocates by design and is counted apart.
        Console.WriteLine(string.Format(inv, "  budget 0 bytes per frame in steady play: {0} ({1} bytes in {2} frames)",
            quietBytes == 0 ? "met" : "MISSED", quietBytes, playFrames - ledgerFrames));
        // A run still going at the end counts with the time it has reached (at least that long).
        var median = runs.Count == 0 ? pilot.runTimeNow : pilot.MedianRunTime();
        Console.WriteLine(median >= 60 ? "  median run of 60 s: met" : "  median run of 60 s: MISSED");
    }

    private static long StockSum()
    {
        long sum = 0;
        foreach (var kind in Kinds) sum = sum * 31 + Modules.Balance(kind);
        return sum;
    }

    private static readonly StockKind[] Kinds = Enum.GetValues<StockKind>();

}
