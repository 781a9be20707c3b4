/*
 * Maps a benchmark's name to the method that runs it, so a caller looks up a string and invokes
 * the delegate with the argument array.
 */
namespace Quorvel.Bench;

/// <summary>The benchmarks by name.</summary>
internal static class BenchList
{
    /// <summary>
    /// Keys match by exact case, as the default string comparer does. The indexer form lets a
    /// repeated name silently replace the earlier entry instead of throwing.
    /// </summary>
    public static readonly Dictionary<string, Action<string[]>> All = new()
    {
        ["engine"] = Engine.EngineLoopBench.Run,
        ["service"] = Service.ServiceBench.Run,
        ["match-relay"] = Service.MatchRelayBench.Run,
        ["match-picture"] = Game.MatchPictureBench.Run,
        ["window"] = Render.WindowFrameBench.Run,
        ["track"] = World.TrackStreamBench.Run,
        ["curved-world"] = Render.CurvedWorldBench.Run,
        ["autopilot"] = Game.AutopilotBench.Run,
        ["items"] = Game.ItemsBench.Run,
        ["items-shots"] = Game.ItemsShots.Run,
        ["flight-shots"] = Game.FlightShots.Run,
        ["crash-soak"] = Game.CrashSoakBench.Run,
        ["look-shots"] = Game.LookShots.Run,
        ["hero-shots"] = Game.HeroShots.Run,
        ["soak"] = Game.SoakBench.Run,
        ["restart-cycles"] = Game.RestartCyclesBench.Run,
        ["replay-verify"] = Replays.ReplayVerifyBench.Run,
    };
}
