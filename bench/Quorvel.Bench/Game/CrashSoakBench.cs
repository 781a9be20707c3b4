/*
 * Checks that saved progress survives a hard kill. Run starts the game as a child process on one
 * shared data folder, kills it after a random delay, then opens the settings file itself and
 * compares coins and best score with the highest seen so far. Each round continues from what the
 * previous one left on disk, so the rounds must run one after another.
 */
using System.Diagnostics;
using System.Globalization;
using Quorvel.Engine;
using Quorvel.Game;

namespace Quorvel.Bench.Game;

/// <summary>
/// Kills the game with kill -9 at random moments of autoplay and starts it again on the same data
/// folder: the stored coins and best score must never go down and the file must always load. The
/// autopilot plays with a low skill, so runs end and their coins are booked between the kills.
/// Usage: crash-soak [--kills N] [--seed S] [--max-ms M]
/// </summary>
public static class CrashSoakBench
{
    public static void Run(string[] args)
    {
        var kills = BenchArgs.Int(args, "--kills", 100);
        var random = new Random(BenchArgs.Int(args, "--seed", 1));
        var maxMs = BenchArgs.Int(args, "--max-ms", 4000);
        var exe = Path.Combine(AppContext.BaseDirectory, "Quorvel.dll");
        GameBenchData.Run("quorvel-crash-", data =>
        {
            int lastCoins = 0, lastScore = 0, recovered = 0, faults = 0;
            var sw = Stopwatch.StartNew();
            for (var i = 0; i < kills; i++)
            {
                using (var game = Start(exe, data, i))
                {
                    // The upper bound is exclusive, and Random.Next throws if --max-ms is below
                    // 300.
                    Thread.Sleep(random.Next(300, maxMs));
                    game.Kill(entireProcessTree: true);
                    // Kill does not wait for the process to end; the file is read only once the
                    // game can no longer write to it.
                    game.WaitForExit();
                }
                var store = new SettingsStore(Path.Combine(data, GameBoot.settingsFileName));
                if (store.loadOutcome == SettingsLoadOutcome.recovered) recovered++;
                var coins = Read(store, SaveKeys.coin);
                var score = Read(store, SaveKeys.score);
                // A reset is a fault even when no number fell, while a recovered file is only
                // counted. One kill adds at most one fault.
                if (store.loadOutcome is SettingsLoadOutcome.reset || coins < lastCoins || score < lastScore)
                {
                    faults++;
                    Console.WriteLine($"kill {i + 1}: {store.loadOutcome}, coins {lastCoins} -> {coins}, best {lastScore} -> {score}");
                }
                // Keeps the maximum, not the latest value: after 120, readings of 100 and then 110
                // are both faults.
                lastCoins = Math.Max(lastCoins, coins);
                lastScore = Math.Max(lastScore, score);
            }
            Console.WriteLine($"crash-soak: {kills} kills in {sw.Elapsed.TotalSeconds:F0} s; file loaded every time: {(faults == 0 ? "yes" : "no")}; " +
                $"recovered from the copy: {recovered}; coins {lastCoins}, best {lastScore}; faults {faults}");
            // Setting the exit code does not end the process, so the data folder is still cleaned
            // up.
            if (faults > 0) Environment.ExitCode = 1;
        });
    }

    private static Process Start(string exe, string data, int run)
    {
        var psi = new ProcessStartInfo("dotnet") { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true };
        // The seed changes with each run, so the autopilot does not replay the same game after
        // every restart.
        foreach (var a in new[] { exe, "--headless", "--autoplay", "--autoplay-skill", "0.4", "--offline", "--seconds", "100000", "--seed", (run + 1).ToString(CultureInfo.InvariantCulture), "--data", data })
            psi.ArgumentList.Add(a);
        psi.Environment.Remove("DISPLAY");
        var p = Process.Start(psi) ?? throw new InvalidOperationException("dotnet did not start");
        // The output is read and thrown away, because a full pipe would block the game.
        p.OutputDataReceived += (_, _) => { };
        p.ErrorDataReceived += (_, _) => { };
        p.BeginOutputReadLine();
        p.BeginErrorReadLine();
        return p;
    }

    /// <summary>
    /// LoadData takes no store, so the given one is made current for the call and the previous one
    /// is put back even on an exception. Text that is not a whole number reads as 0, which Run then
    /// sees as a drop once a higher value was stored.
    /// </summary>
    private static int Read(SettingsStore store, string key)
    {
        var previous = SettingsStore.Current;
        SettingsStore.Current = store;
        try
        {
            return int.TryParse(SaveLoadData.LoadData(key, true), NumberStyles.Integer, CultureInfo.InvariantCulture, out var v) ? v : 0;
        }
        finally
        {
            SettingsStore.Current = previous;
        }
    }
}
