using System.Diagnostics;
using System.Globalization;
using Quorvel.Engine;
using Quorvel.Game;

namespace Quorvel.Bench.World;

/// <summary>
/// The street streaming past a standing camera at speed 1.5: boots the real splash, loading and game
/// scenes on the headless host, waits until the pool is built and every chunk has been placed once,
/// then measures managed bytes allocated per frame over the run.
/// Arguments: [--minutes M] (game time, default 10) [--warmup S] (seconds, default 60).
/// </summary>
public static class TrackStreamBench
{
    public static void Run(string[] args)
    {
        var minutes = BenchArgs.Real(args, "--minutes", 10.0);
        var warmupSeconds = BenchArgs.Real(args, "--warmup", 60.0);
        var inv = CultureInfo.InvariantCulture;

        Modules.ResetToDefaults();
        Modules.gameGuide = "NO";
        using var host = new HeadlessHost(seed: 1, frameTime: 1f / 60f);
        GameScenes.Register(host.Loop);
        host.Loop.Scenes.LoadScene(0);
        TerrainController? terrain = null;
        var booted = host.RunUntil(() =>
        {
            terrain = GameObject.FindWithTag(GameLayers.tagMainCamera)?.GetComponent<TerrainController>();
            return host.Loop.Scenes.Active.name == GameScenes.mainGame && terrain?.listShowTerrain.Count > 0;
        }, 3000);
        if (!booted || terrain == null)
        {
            Console.WriteLine("Track stream: the game scene did not come up");
            return;
        }

        Modules.statusGame = StatusGame.play;
        Modules.speedGame = Modules.maxSpeedGame;
        host.RunSeconds((float)warmupSeconds);

        var frames = (int)Math.Round(minutes * 60 * 60);
        var recycledBefore = Modules.scorePlayer;
        var collections = GC.CollectionCount(0);
        var before = GC.GetAllocatedBytesForCurrentThread();
        var start = Stopwatch.GetTimestamp();
        host.RunFrames(frames);
        var elapsed = Stopwatch.GetElapsedTime(start);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        collections = GC.CollectionCount(0) - collections;

        var distance = (Modules.scorePlayer - recycledBefore) / terrain.pointBySpeed;
        Console.WriteLine(string.Format(inv, "Track stream: speed {0:F3}, {1} chunks shown, {2:F1} minutes of game time", Modules.speedGame, terrain.listShowTerrain.Count, minutes));
        Console.WriteLine(string.Format(inv, "  frames            {0} (after {1:F0} s of warm-up)", frames, warmupSeconds));
        Console.WriteLine(string.Format(inv, "  distance          {0:F0} units (about {1:F0} chunks recycled)", distance, distance / 40));
        Console.WriteLine(string.Format(inv, "  frames per second {0:F0}", frames / elapsed.TotalSeconds));
        Console.WriteLine(string.Format(inv, "  bytes per frame   {0:F3} ({1} bytes in total, {2} gen-0 collections)", allocated / (double)frames, allocated, collections));
        Console.WriteLine(allocated == 0 ? "  budget 0 bytes per frame: met" : "  budget 0 bytes per frame: MISSED");
        Modules.ResetToDefaults();
    }

}
