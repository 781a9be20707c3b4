using System.Diagnostics;
using System.Net;

namespace Quorvel.Bench.Service;

/// <summary>The stand-alone service (Quorvel.Server.dll beside this program) as its own process on a loopback
/// port, as it is deployed.</summary>
/// <remarks>Also compiled into Quorvel.Server.Tests (linked source), which kill it to test what survives.</remarks>
public sealed class ServiceProcess : IDisposable
{
    private readonly Process _process;
    public Uri BaseUri { get; }
    public int Port => BaseUri.Port;

    private ServiceProcess(Process process, Uri baseUri) { _process = process; BaseUri = baseUri; }

    /// <param name="settings">"Quorvel:Key" = value pairs, passed on the command line</param>
    /// <param name="port">0: a free port</param>
    /// <param name="output">the service's console lines; null: this console</param>
    public static async Task<ServiceProcess> StartAsync(Dictionary<string, string?> settings, int port = 0, Action<string>? output = null)
    {
        var dll = Path.Combine(AppContext.BaseDirectory, "Quorvel.Server.dll");
        if (!File.Exists(dll)) throw new FileNotFoundException("the service is not built beside this program", dll);
        if (port == 0) port = FreePort();
        output ??= line => Console.WriteLine("    service: " + line);
        var psi = new ProcessStartInfo("dotnet") { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var a in new[] { dll, "--urls", $"http://127.0.0.1:{port}", "--Logging:LogLevel:Default=Warning", "--Logging:Console:FormatterName=simple" })
            psi.ArgumentList.Add(a);
        foreach (var (k, v) in settings) psi.ArgumentList.Add($"--{k}={v}");
        var p = Process.Start(psi) ?? throw new InvalidOperationException("could not start the service");
        p.OutputDataReceived += (_, e) => { if (e.Data is { Length: > 0 }) output(e.Data); };
        p.ErrorDataReceived += (_, e) => { if (e.Data is { Length: > 0 }) output(e.Data); };
        p.BeginOutputReadLine();
        p.BeginErrorReadLine();
        var service = new ServiceProcess(p, new Uri($"http://127.0.0.1:{port}/"));
        using var probe = new HttpClient { BaseAddress = service.BaseUri, Timeout = TimeSpan.FromSeconds(2) };
        var until = DateTime.UtcNow.AddSeconds(60);
        while (true)
        {
            if (p.HasExited) throw new InvalidOperationException($"the service stopped at start (exit code {p.ExitCode})");
            try { if ((await probe.GetAsync("health")).IsSuccessStatusCode) return service; }
            catch (HttpRequestException) { }
            catch (TaskCanceledException) { }
            if (DateTime.UtcNow > until) { service.Dispose(); throw new TimeoutException("the service did not answer /health"); }
            await Task.Delay(100);
        }
    }

    public static int FreePort()
    {
        var listener = new System.Net.Sockets.TcpListener(IPAddress.Loopback, 0);
        listener.Start();
        int port = ((IPEndPoint)listener.LocalEndpoint).Port;
        listener.Stop();
        return port;
    }

    /// <summary>CPU time the service process has used so far.</summary>
    public double CpuSeconds()
    {
        _process.Refresh();
        return _process.TotalProcessorTime.TotalSeconds;
    }

    /// <summary>SIGKILL: the service gets no chance to finish anything.</summary>
    public void Kill()
    {
        if (_disposed || _process.HasExited) return;
        _process.Kill();
        _process.WaitForExit(10_000);
    }

    public void Dispose()
    {
        Kill();
        if (!_disposed) _process.Dispose();
        _disposed = true;
    }

    private bool _disposed;
}
