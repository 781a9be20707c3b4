/*
 * Runs the built game under dotnet for the end-to-end tests and returns its exit code and both
 * output streams. Start blocks until the process ends or the timeout passes, and ToString gives
 * tests the whole result for a failure message.
 */
using System.Diagnostics;

namespace Quorvel.EndToEnd.Tests;

/// <summary>Starts the built executable as a separate process and collects what it did.</summary>
public sealed class ExecutableRun
{
    public int ExitCode { get; private init; }
    public string Output { get; private init; } = "";
    public string Errors { get; private init; } = "";

    /// <summary>The executable's build output next to this test build (same configuration).</summary>
    public static string FindExecutable() => Quorvel.Tests.Shared.BuiltGame.Dll();

    public static ExecutableRun Start(IEnumerable<string> args, IDictionary<string, string?>? environment = null, int timeoutSeconds = 120)
    {
        var psi = new ProcessStartInfo("dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        psi.ArgumentList.Add(FindExecutable());
        foreach (var a in args) psi.ArgumentList.Add(a);
        if (environment != null)
        {
            foreach (var (k, v) in environment)
            {
                // A null value removes a variable the child would otherwise inherit, which is how
                // tests hide the display.
                if (v == null) psi.Environment.Remove(k);
                else psi.Environment[k] = v;
            }
        }
        using var p = Process.Start(psi) ?? throw new InvalidOperationException("dotnet did not start");
        // Both reads start before the wait, because a child blocks once it fills a pipe that
        // nobody empties.
        var stdout = p.StandardOutput.ReadToEndAsync();
        var stderr = p.StandardError.ReadToEndAsync();
        if (!p.WaitForExit(timeoutSeconds * 1000))
        {
            // Ending the child's own processes too closes their ends of the pipes, so reading
            // stderr.Result below can finish.
            p.Kill(entireProcessTree: true);
            throw new TimeoutException($"The executable did not finish within {timeoutSeconds} s. Errors so far: {stderr.Result}");
        }
        p.WaitForExit();
        return new ExecutableRun { ExitCode = p.ExitCode, Output = stdout.Result, Errors = stderr.Result };
    }

    public override string ToString() => $"exit {ExitCode}\nstdout:\n{Output}\nstderr:\n{Errors}";
}
