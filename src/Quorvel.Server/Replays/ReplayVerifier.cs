using System.Diagnostics;
using System.Globalization;
using System.Text.RegularExpressions;

namespace Quorvel.Server;

/// <summary>
/// Replays posted runs with the game itself, each in a process of its own (the game's state is one per process,
/// and a hostile replay can at worst kill its own process): a bounded number of workers, a bounded queue, a CPU
/// time limit per replay and a length limit. The replay's file goes to a private temporary folder, never to a
/// path from the request.
/// </summary>
public sealed partial class ReplayVerifier(ReplayOptions options)
{
    private readonly SemaphoreSlim _workers = new(Math.Max(1, options.Workers));
    private int _waiting;

    public bool Enabled => options.GameCommand.Length > 0;
    public ReplayOptions Options => options;

    [GeneratedRegex(@"^replay: score (\d+), distance (\d+), coins (\d+), (\d+) frames$", RegexOptions.Multiline)]
    private static partial Regex Figures();

    public async Task<ReplayVerdict> VerifyAsync(byte[] replay, CancellationToken ct)
    {
        if (replay.Length > options.MaxBytes) return ReplayVerdict.Refused($"the replay is too large ({replay.Length} bytes, at most {options.MaxBytes})");
        if (Interlocked.Increment(ref _waiting) > options.Workers + options.QueueLength)
        {
            Interlocked.Decrement(ref _waiting);
            return ReplayVerdict.Busy;
        }
        try
        {
            await _workers.WaitAsync(ct).ConfigureAwait(false);
            try
            {
                return await RunAsync(replay, ct).ConfigureAwait(false);
            }
            finally
            {
                _workers.Release();
            }
        }
        finally
        {
            Interlocked.Decrement(ref _waiting);
        }
    }

    private async Task<ReplayVerdict> RunAsync(byte[] replay, CancellationToken ct)
    {
        var dir = Directory.CreateTempSubdirectory("quorvel-replay-").FullName;
        try
        {
            var file = Path.Combine(dir, "run.qvr");
            await File.WriteAllBytesAsync(file, replay, ct).ConfigureAwait(false);
            // Boot, menu and the recorded length; a replay claiming more frames does not end within them.
            var frames = 3000 + options.MaxMinutes * 3600 + 600;
            var psi = options.GameCommand.EndsWith(".dll", StringComparison.OrdinalIgnoreCase) ? new ProcessStartInfo("dotnet") : new ProcessStartInfo(options.GameCommand);
            if (psi.FileName == "dotnet") psi.ArgumentList.Add(options.GameCommand);
            foreach (var a in new[] { "--headless", "--offline", "--replay", file, "--frames", frames.ToString(CultureInfo.InvariantCulture), "--data", Path.Combine(dir, "data") })
                psi.ArgumentList.Add(a);
            psi.RedirectStandardOutput = psi.RedirectStandardError = true;
            psi.UseShellExecute = false;
            psi.Environment.Remove("DISPLAY");
            psi.Environment.Remove("WAYLAND_DISPLAY");
            using var p = Process.Start(psi) ?? throw new InvalidOperationException("the game did not start");
            var stdout = p.StandardOutput.ReadToEndAsync(ct);
            var stderr = p.StandardError.ReadToEndAsync(ct);
            var limit = TimeSpan.FromSeconds(options.CpuSecondsPerPost);
            var wall = Stopwatch.StartNew();
            while (!p.HasExited)
            {
                await Task.WhenAny(p.WaitForExitAsync(ct), Task.Delay(50, ct)).ConfigureAwait(false);
                if (p.HasExited) break;
                // A stall (no CPU used) is bounded too, at three times the CPU allowance.
                if (Cpu(p) > limit || wall.Elapsed > limit * 3)
                {
                    p.Kill(entireProcessTree: true);
                    await p.WaitForExitAsync(CancellationToken.None).ConfigureAwait(false);
                    return ReplayVerdict.Refused($"the replay took more than {options.CpuSecondsPerPost:0.#} CPU seconds to check");
                }
            }
            await p.WaitForExitAsync(ct).ConfigureAwait(false);
            var output = await stdout.ConfigureAwait(false);
            var errors = await stderr.ConfigureAwait(false);
            if (p.ExitCode == 2) return ReplayVerdict.Refused(Reason(errors));
            var m = Figures().Match(output);
            if (!m.Success) return ReplayVerdict.Refused("the replay's run does not end where its recording does: it is cut short, too long or damaged");
            var score = long.Parse(m.Groups[1].Value, CultureInfo.InvariantCulture);
            return new ReplayVerdict(ReplayVerdictKind.Replayed, "", score, p.ExitCode == 0);
        }
        finally
        {
            try
            {
                Directory.Delete(dir, recursive: true);
            }
            catch (IOException)
            {
                // A leftover temporary folder does no harm.
            }
        }
    }

    private static TimeSpan Cpu(Process p)
    {
        try
        {
            return p.TotalProcessorTime;
        }
        catch (InvalidOperationException)
        {
            return TimeSpan.Zero;
        }
    }

    // The game's refusal names the replay file; only the reason after it is passed on.
    private static string Reason(string errors)
    {
        const string marker = "cannot be played: ";
        var line = errors.Split('\n').FirstOrDefault(l => l.Contains(marker, StringComparison.Ordinal));
        return line == null ? "the replay cannot be played" : "the replay cannot be played: " + line[(line.IndexOf(marker, StringComparison.Ordinal) + marker.Length)..].Trim();
    }
}
