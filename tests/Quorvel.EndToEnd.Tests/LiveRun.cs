using System.Collections.Concurrent;
using System.Diagnostics;

namespace Quorvel.EndToEnd.Tests;

/// <summary>The executable running in the background, its console lines read as they come, to be stopped or killed mid-game.</summary>
public sealed class LiveRun : IDisposable
{
    private readonly Process process;
    private readonly BlockingCollection<(string Line, long At)> lines = new();
    private readonly List<string> seen = new();

    private LiveRun(Process process)
    {
        this.process = process;
        process.OutputDataReceived += (_, e) => { if (e.Data != null) lines.Add((e.Data, Stopwatch.GetTimestamp())); };
        process.ErrorDataReceived += (_, e) => { if (e.Data != null) lines.Add((e.Data, Stopwatch.GetTimestamp())); };
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
    }

    public int Id => process.Id;

    public static LiveRun Start(IEnumerable<string> args, IDictionary<string, string?>? environment = null)
    {
        var psi = new ProcessStartInfo("dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        psi.ArgumentList.Add(ExecutableRun.FindExecutable());
        foreach (var a in args) psi.ArgumentList.Add(a);
        if (environment != null)
        {
            foreach (var (k, v) in environment)
            {
                if (v == null) psi.Environment.Remove(k);
                else psi.Environment[k] = v;
            }
        }
        return new LiveRun(Process.Start(psi) ?? throw new InvalidOperationException("dotnet did not start"));
    }

    /// <summary>The first line from now on that <paramref name="match"/> accepts, or null after <paramref name="seconds"/>.</summary>
    public string? WaitFor(Func<string, bool> match, double seconds = 120) => WaitForTimed(match, seconds)?.Line;

    /// <summary>As <see cref="WaitFor"/>, with the moment the line came out of the process (Stopwatch ticks).</summary>
    public (string Line, long At)? WaitForTimed(Func<string, bool> match, double seconds = 120)
    {
        var until = DateTime.UtcNow.AddSeconds(seconds);
        while (DateTime.UtcNow < until)
        {
            if (!lines.TryTake(out var line, TimeSpan.FromMilliseconds(200)))
            {
                if (process.HasExited && lines.Count == 0) return null;
                continue;
            }
            seen.Add(line.Line);
            if (match(line.Line)) return line;
        }
        return null;
    }

    public string Seen => string.Join('\n', seen);

    /// <summary>What kill -9 does: no chance to save anything.</summary>
    public void KillHard()
    {
        process.Kill(entireProcessTree: true);
        process.WaitForExit();
    }

    /// <summary>The polite request to stop that a desktop session or a service manager sends.</summary>
    public int Terminate(int seconds = 60)
    {
        using (var kill = Process.Start("kill", ["-TERM", process.Id.ToString(System.Globalization.CultureInfo.InvariantCulture)])) kill.WaitForExit();
        if (!process.WaitForExit(seconds * 1000)) throw new TimeoutException("the game did not stop when asked");
        process.WaitForExit();
        return process.ExitCode;
    }

    public bool WaitForExit(int seconds) => process.WaitForExit(seconds * 1000);

    public void Dispose()
    {
        if (!process.HasExited) KillHard();
        process.Dispose();
        lines.Dispose();
    }
}
