/*
 * Produces a genuine recorded run by starting the built game as a separate process, then replays
 * the file in a second process to learn its score. Both results come from one lazy Record call, so
 * reading Bytes or Score first costs the whole run and later reads are immediate.
 */
using System.Diagnostics;

namespace Quorvel.Server.Tests.Support;

/// <summary>The built game, and one run it recorded (the autopilot's first run of a session), made once per test run.</summary>
public static class RecordedRun
{
    /// <summary>
    /// Lazy lets one thread record while others wait, and it keeps an exception too: after a failed
    /// recording, each later access throws the same error.
    /// </summary>
    private static readonly Lazy<(byte[] Bytes, long Score)> run = new(Record);

    public static byte[] Bytes => run.Value.Bytes;
    public static long Score => run.Value.Score;

    /// <summary>The game's Quorvel.dll next to this build (same configuration).</summary>
    public static string GameDll() => Quorvel.Tests.Shared.BuiltGame.Dll();

    private static (byte[], long) Record()
    {
        var data = Path.Combine(Path.GetTempPath(), "quorvel-run-" + Guid.NewGuid().ToString("N")[..12]);
        try
        {
            var psi = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
            // Seed, skill and duration are fixed, and the data directory is new, so the first run
            // is expected under the name run-000001.
            foreach (var a in new[] { GameDll(), "--headless", "--offline", "--autoplay", "--autoplay-skill", "0.2", "--seed", "3", "--seconds", "60", "--data", data })
                psi.ArgumentList.Add(a);
            using (var p = Process.Start(psi)!)
            {
                // The output is drained before waiting because a full pipe would stall the game.
                p.StandardOutput.ReadToEnd();
                p.StandardError.ReadToEnd();
                Assert.True(p.WaitForExit(120_000), "the game did not finish its run");
            }
            var bytes = File.ReadAllBytes(Path.Combine(data, "replays", "run-000001.qvr"));
            var played = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
            foreach (var a in new[] { GameDll(), "--headless", "--replay", Path.Combine(data, "replays", "run-000001.qvr"), "--data", Path.Combine(data, "check") })
                played.ArgumentList.Add(a);
            using var q = Process.Start(played)!;
            var output = q.StandardOutput.ReadToEnd();
            q.WaitForExit();
            var m = System.Text.RegularExpressions.Regex.Match(output, @"replay: score (\d+),");
            // Both are needed: a clean exit and a printed score. The score is thus the one the
            // replay computed, not one taken from the file.
            Assert.True(q.ExitCode == 0 && m.Success, "the recorded run does not replay: " + output);
            return (bytes, long.Parse(m.Groups[1].Value, System.Globalization.CultureInfo.InvariantCulture));
        }
        finally
        {
            // The bytes are already in memory, so the directory can go. A directory that was never
            // created raises an IOException subtype and is ignored as well.
            try { Directory.Delete(data, recursive: true); } catch (IOException) { }
        }
    }
}
