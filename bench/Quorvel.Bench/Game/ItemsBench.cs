using System.Diagnostics;
using System.Diagnostics.Tracing;
using System.Globalization;
using Quorvel.Engine;
using Quorvel.Game;

namespace Quorvel.Bench.Game;

/// <summary>
/// The autopilot playing the real game with its pick-ups: coins revealed, collected and pulled,
/// air lines, timed items and their panels. Splits the play frames into steady frames (nothing
/// taken that creates a model or panel) and item frames, and reports managed bytes per frame of
/// each; with --types, the allocated types sampled by the runtime and the first allocating steady frames.
/// Arguments: [--frames N] [--warmup N] [--seed N] [--types] [--no-score-label].
/// </summary>
public static class ItemsBench
{
    public static void Run(string[] args)
    {
        var frames = BenchArgs.Int(args, "--frames", 60_000);
        var warmup = BenchArgs.Int(args, "--warmup", 3_000);
        var seed = BenchArgs.Int(args, "--seed", 1);
        using var types = BenchArgs.Flag(args, "--types") ? new AllocationTypes() : null;
        var noScoreLabel = BenchArgs.Flag(args, "--no-score-label");
        GameBenchData.Run("quorvel-items-", data => Measure(data, frames, warmup, seed, types, noScoreLabel));
    }

    private static void Measure(string data, int frames, int warmup, int seed, AllocationTypes? types, bool noScoreLabel)
    {
        Log.ToConsole = false;
        using var host = new HeadlessHost(seed, 1f / 60f, 480, 800, rethrowErrors: false);
        GameBoot.LoadSavedState(data);
        Modules.gameGuide = "NO";
        MainScreenContent.autoplay = true;
        MainScreenContent.RegisterGame(host.Loop);
        host.Loop.Scenes.LoadScene(0);
        host.RunFrames(warmup);
        if (noScoreLabel)
        {
            // The distance label builds its text as the score grows; without it only the items' own allocation shows.
            Modules.textScorePlay = null;
            Modules.textHighScore = null;
        }

        var trace = types != null;
        long steadyBytes = 0, itemBytes = 0;
        int steadyFrames = 0, itemFrames = 0, allocatingSteady = 0;
        var coinsBefore = Modules.coinPlayer;
        var coinsTaken = 0;
        var flightFrames = 0;
        var magnetFrames = 0;
        var start = Stopwatch.GetTimestamp();
        types?.Start();
        for (var i = 0; i < frames; i++)
        {
            var playing = Modules.statusGame == StatusGame.play;
            var panels = PanelShowUseItem.Open.Count;
            var stamp = ItemStamp();
            var coins = Modules.coinPlayer;
            var locked = Modules.allowUseHoverbike;
            var before = GC.GetAllocatedBytesForCurrentThread();
            host.RunFrame();
            var used = GC.GetAllocatedBytesForCurrentThread() - before;
            if (Modules.coinPlayer > coins) coinsTaken += Modules.coinPlayer - coins;
            if (!playing || Modules.statusGame != StatusGame.play) continue;
            if (Modules.useRocket || Modules.useCable || Modules.useJumper) flightFrames++;
            if (Modules.useMagnet) magnetFrames++;
            // A frame in which an item was taken or a panel opened or closed makes models and panels.
            if (PanelShowUseItem.Open.Count != panels || ItemStamp() != stamp)
            {
                itemBytes += used;
                itemFrames++;
                continue;
            }
            steadyBytes += used;
            steadyFrames++;
            if (used > 0)
            {
                allocatingSteady++;
                if (trace && allocatingSteady <= 60) Console.WriteLine(string.Format(CultureInfo.InvariantCulture, "    frame {0}: {1} bytes, coins {2}, flying {3}, magnet {4}, head-start lock changed {5}, line {6}/{7}, items laid {8}", i, used, Modules.coinPlayer - coins, Modules.useRocket || Modules.useCable || Modules.useJumper, Modules.useMagnet, locked != Modules.allowUseHoverbike, HighItemsController.Current?.runCoinLane, HighItemsController.Current?.totalCoinLane, HighItemsController.Current?.listItems.FindAll(static x => x.activeSelf).Count));
            }
        }
        types?.Stop();
        var elapsed = Stopwatch.GetElapsedTime(start).TotalSeconds;
        _ = coinsBefore;

        var inv = CultureInfo.InvariantCulture;
        Console.WriteLine("Items: the autopilot's runs with pick-ups on the headless host, 1/60 s frames");
        Console.WriteLine(string.Format(inv, "  frames               {0} (after {1} warm-up), {2:F0} per second", frames, warmup, frames / elapsed));
        Console.WriteLine(string.Format(inv, "  coins collected      {0}; frames flying {1}, with the magnet {2}", coinsTaken, flightFrames, magnetFrames));
        Console.WriteLine(string.Format(inv, "  steady play frames   {0}: {1:F3} bytes per frame ({2} bytes, {3} frames allocated)",
            steadyFrames, steadyFrames == 0 ? 0 : steadyBytes / (double)steadyFrames, steadyBytes, allocatingSteady));
        Console.WriteLine(string.Format(inv, "  item frames          {0}: {1:F0} bytes per frame (models, panels and their texts)",
            itemFrames, itemFrames == 0 ? 0 : itemBytes / (double)itemFrames));
        Console.WriteLine(steadyBytes == 0 ? "  budget 0 bytes per steady frame: met" : "  budget 0 bytes per steady frame: MISSED");
        if (types != null) types.Print();
    }

    // Changes whenever an item is taken or ends: the flags of the timed items and the stocks.
    private static int ItemStamp()
    {
        var s = 0;
        if (Modules.useSkis) s |= 1;
        if (Modules.usePower) s |= 2;
        if (Modules.useMagnet) s |= 4;
        if (Modules.useRocket) s |= 8;
        if (Modules.useJumper) s |= 16;
        if (Modules.useXPoint) s |= 32;
        if (Modules.useCable) s |= 64;
        if (Modules.useBonus) s |= 128;
        return s ^ (Modules.totalKey << 8) ^ (Modules.totalSkis << 14) ^ (Modules.totalMysteryBox << 20) ^ (Modules.xPointPlayer << 26);
    }


    /// <summary>The runtime's allocation samples (one per about 100 KB), counted by type.</summary>
    private sealed class AllocationTypes : EventListener
    {
        private readonly Dictionary<string, long> bytes = new();
        private bool on;

        public void Start() => on = true;

        public void Stop() => on = false;

        protected override void OnEventSourceCreated(EventSource source)
        {
            if (source.Name == "Microsoft-Windows-DotNETRuntime") EnableEvents(source, EventLevel.Verbose, (EventKeywords)0x1);
        }

        protected override void OnEventWritten(EventWrittenEventArgs e)
        {
            if (!on || e.EventName == null || !e.EventName.StartsWith("GCAllocationTick", StringComparison.Ordinal) || e.Payload == null) return;
            var i = e.PayloadNames!.IndexOf("TypeName");
            var name = i >= 0 ? e.Payload[i] as string ?? "?" : "?";
            var j = e.PayloadNames.IndexOf("AllocationAmount64");
            var amount = j >= 0 && e.Payload[j] is ulong a ? (long)a : 100_000;
            lock (bytes) bytes[name] = bytes.GetValueOrDefault(name) + amount;
        }

        public void Print()
        {
            lock (bytes)
            {
                foreach (var kv in bytes.OrderByDescending(static kv => kv.Value)) Console.WriteLine(string.Format(CultureInfo.InvariantCulture, "    sampled {0,10} bytes  {1}", kv.Value, kv.Key));
            }
        }
    }
}
