/*
 * Runs a private redis-server process for a test and stops it on Dispose. StartAsync picks a port,
 * launches the server and returns only once a TCP connection succeeds, so the caller can use
 * Configuration at once. The instance owns the process, so it must be disposed.
 */
using System.Diagnostics;
using System.Net;
using System.Net.Sockets;

namespace Quorvel.Server.Tests.Support;

/// <summary>A throw-away redis-server on a free loopback port, nothing saved to disk.</summary>
public sealed class RedisScratch : IDisposable
{
    private readonly Process _process;

    private RedisScratch(Process process, int port)
    {
        _process = process;
        Port = port;
    }

    public int Port { get; }

    public string Configuration => $"127.0.0.1:{Port}";

    /// <summary>
    /// Returns null when neither path exists; RedisFactAttribute uses that to decide on skipping,
    /// while StartAsync throws.
    /// </summary>
    public static string? FindBinary()
        => new[] { "/usr/bin/redis-server", "/usr/local/bin/redis-server" }.FirstOrDefault(File.Exists);

    public static async Task<RedisScratch> StartAsync()
    {
        var binary = FindBinary() ?? throw new InvalidOperationException("redis-server is not installed");
        // Binding to port 0 makes the system choose a free port. The listener must stop before
        // redis-server can bind the same number.
        var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        var port = ((IPEndPoint)probe.LocalEndpoint).Port;
        probe.Stop();
        var info = new ProcessStartInfo(binary) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (var a in new[] { "--port", port.ToString(System.Globalization.CultureInfo.InvariantCulture), "--bind", "127.0.0.1", "--save", "", "--appendonly", "no" })
            info.ArgumentList.Add(a);
        var process = Process.Start(info)!;
        process.OutputDataReceived += (_, _) => { };
        // Both redirected streams are read and discarded, since a full pipe would block the
        // server.
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
        // Up to 100 tries with 50 ms after each refusal, so about five seconds of pauses before
        // giving up.
        for (int i = 0; i < 100; i++)
        {
            try
            {
                using var c = new TcpClient();
                await c.ConnectAsync(IPAddress.Loopback, port);
                return new RedisScratch(process, port);
            }
            catch (SocketException) { await Task.Delay(50); }
        }
        // No instance exists yet to own the process, so it is killed here before the error is
        // raised.
        process.Kill();
        throw new InvalidOperationException("redis-server did not start");
    }

    public void Dispose()
    {
        try { _process.Kill(); _process.WaitForExit(5000); } catch (InvalidOperationException) { }
        _process.Dispose();
    }
}
