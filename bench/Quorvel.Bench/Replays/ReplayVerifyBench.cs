using System.Diagnostics;
using System.Globalization;
using Quorvel.Engine;
using Quorvel.Game;
using Quorvel.Server;

namespace Quorvel.Bench.Replays;

/// <summary>
/// Verifying a long run as the service does: the autopilot plays a run of the given length in the game (headless),
/// then the run's replay is played by the game in a process of its own. Prints the run's minutes, the wall and CPU
/// seconds of the check, their ratio to the run's length and the CPU seconds per verified minute of play, and checks
/// it through the service's verifier too. The budget: the check takes well under the run (a tenth of it).
/// The autopilot alone rarely lasts ten minutes, so it starts with keys and revives while they last, as a player
/// who saved them would. Arguments: [--minutes M] [--seed N] [--skill S] [--keys K] (0: no revives).
/// </summary>
public static class ReplayVerifyBench
{
    public static void Run(string[] args)
    {
        var minutes = BenchArgs.Real(args, "--minutes", 10);
        var seed = BenchArgs.Int(args, "--seed", 1);
        var keys = BenchArgs.Int(args, "--keys", 8191);
        var skill = BenchArgs.Real(args, "--skill", 1);
        var game = typeof(Quorvel.GameHost).Assembly.Location;
        var data = Path.Combine(Path.GetTempPath(), "quorvel-bench-replay-" + Guid.NewGuid().ToString("N")[..8]);
        try
        {
            // The run is booked (and its replay kept) when the game stops after the given game time.
            var seconds = (minutes * 60 + 10).ToString(CultureInfo.InvariantCulture);
            if (keys > 0) GiveKeys(data, keys);
            Game(game, "--headless", "--offline", keys > 0 ? "--autoplay-revives" : "--autoplay", "--autoplay-skill", skill.ToString(CultureInfo.InvariantCulture), "--seed", seed.ToString(CultureInfo.InvariantCulture), "--seconds", seconds, "--data", data);
            var file = Path.Combine(data, "replays", "run-000001.qvr");
            var replay = ReplayFormat.Read(File.ReadAllBytes(file));
            var revives = replay.inputs.Count(i => i.command == RunCommand.revive);
            Console.WriteLine($"run: {replay.Minutes:0.00} minutes, score {replay.score}, {replay.inputs.Count} inputs ({revives} revives), {replay.hashes.Count} hashes, {File.ReadAllBytes(file).Length} bytes");
            if (replay.Minutes < minutes * 0.95) Console.WriteLine($"note: the run ended after {replay.Minutes:0.00} of the {minutes} minutes asked");

            var (wall, cpu, output) = Game(game, "--headless", "--replay", file, "--data", Path.Combine(data, "check"));
            var matched = output.Contains("every hash and figure matched", StringComparison.Ordinal);
            var runSeconds = replay.Minutes * 60;
            Console.WriteLine(output.Trim());
            Console.WriteLine($"check: {wall:0.00} s wall, {cpu:0.00} s CPU for {runSeconds:0} s of play; ratio {wall / runSeconds:0.000} (wall) {cpu / runSeconds:0.000} (CPU); {cpu / replay.Minutes:0.00} CPU s per verified minute");

            var verifier = new ReplayVerifier(new ReplayOptions { GameCommand = game, CpuSecondsPerPost = 120 });
            var timer = Stopwatch.StartNew();
            var verdict = verifier.VerifyAsync(File.ReadAllBytes(file), CancellationToken.None).GetAwaiter().GetResult();
            Console.WriteLine($"service verifier: {verdict.Kind}, score {verdict.Score}, reproduced {verdict.Reproduced}, {timer.Elapsed.TotalSeconds:0.00} s");

            var ok = matched && verdict.Reproduced && verdict.Score == replay.score && wall < runSeconds / 10;
            Console.WriteLine(ok ? "budget met" : "BUDGET MISSED");
            if (!ok) Environment.ExitCode = 1;
        }
        finally
        {
            try { Directory.Delete(data, recursive: true); } catch (IOException) { }
        }
    }

    // The saved keys of the player whose run is played, written by the game's own store into the data folder.
    private static void GiveKeys(string data, int keys)
    {
        Directory.CreateDirectory(data);
        var previous = SettingsStore.Current;
        SettingsStore.Current = new SettingsStore(Path.Combine(data, GameBoot.settingsFileName));
        // Scrambled with the setting's key and marked so, as the game's own store would be.
        SaveLoadData.UseSettingKey("");
        SaveLoadData.SaveData(SaveKeys.key, keys.ToString(CultureInfo.InvariantCulture), true);
        SaveLoadData.Flush();
        SettingsStore.Current = previous;
    }

    private static (double Wall, double Cpu, string Output) Game(string dll, params string[] args)
    {
        var psi = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        psi.ArgumentList.Add(dll);
        foreach (var a in args) psi.ArgumentList.Add(a);
        psi.Environment.Remove("DISPLAY");
        var timer = Stopwatch.StartNew();
        using var p = Process.Start(psi)!;
        var output = p.StandardOutput.ReadToEndAsync();
        var errors = p.StandardError.ReadToEndAsync();
        // An exited process no longer tells its CPU time here: it is read while it runs, the last reading kept.
        var cpu = 0.0;
        while (!p.WaitForExit(10))
        {
            try
            {
                cpu = p.TotalProcessorTime.TotalSeconds;
            }
            catch (Exception e) when (e is InvalidOperationException or System.ComponentModel.Win32Exception)
            {
                break;
            }
        }
        p.WaitForExit();
        var wall = timer.Elapsed.TotalSeconds;
        if (errors.Result.Length > 0) Console.Error.WriteLine(errors.Result.Trim());
        return (wall, cpu, output.Result);
    }
}
