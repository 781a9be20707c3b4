using System.Diagnostics;

namespace Quorvel.EndToEnd.Tests;

/// <summary>Starts the built executable as a separate process and collects what it did.</summary>
public sealed class ExecutableRun
{
    public int ExitCode { get; private init; }
    public string Output { get; private init; } = "";
    public string Errors { get; private init; } = "";

    /// <summary>The executable's build output next to this test build (same configuration).</summary>
    public static string FindExecutable()
    {
        var here = AppContext.BaseDirectory.TrimEnd(Path.DirectorySeparatorChar);
        var framework = Path.GetFileName(here);
        var configuration = Path.GetFileName(Path.GetDirectoryName(here)!);
        for (var dir = new DirectoryInfo(here); dir != null; dir = dir.Parent)
        {
            if (!File.Exists(Path.Combine(dir.FullName, "Quorvel.sln"))) continue;
            var dll = Path.Combine(dir.FullName, "src", "Quorvel", "bin", configuration, framework, "Quorvel.dll");
            if (File.Exists(dll)) return dll;
            throw new FileNotFoundException($"The executable is not built at {dll}");
        }
        throw new FileNotFoundException("Quorvel.sln not found above " + here);
    }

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
                if (v == null) psi.Environment.Remove(k);
                else psi.Environment[k] = v;
            }
        }
        using var p = Process.Start(psi) ?? throw new InvalidOperationException("dotnet did not start");
        var stdout = p.StandardOutput.ReadToEndAsync();
        var stderr = p.StandardError.ReadToEndAsync();
        if (!p.WaitForExit(timeoutSeconds * 1000))
        {
            p.Kill(entireProcessTree: true);
            throw new TimeoutException($"The executable did not finish within {timeoutSeconds} s. Errors so far: {stderr.Result}");
        }
        p.WaitForExit();
        return new ExecutableRun { ExitCode = p.ExitCode, Output = stdout.Result, Errors = stderr.Result };
    }

    public override string ToString() => $"exit {ExitCode}\nstdout:\n{Output}\nstderr:\n{Errors}";
}
