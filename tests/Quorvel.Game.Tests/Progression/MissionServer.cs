/*
 * Speaks just enough HTTP over a raw TCP listener to answer the game's mission requests. The
 * constructor starts listening and launches Accept, which hands each connection to its own Serve
 * task; one connection carries one request. Tests queue replies with Answer and Hang and look at
 * Requests, while the tasks work on the same concurrent queues. Dispose cancels the shared token,
 * which ends the accept loop and releases held requests.
 */
using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Quorvel.Game.Tests.Progression;

/// <summary>
/// A stand-in score service on 127.0.0.1 for the mission script: it answers each mission request with the next
/// queued reply (the last one repeats), and can hold a request open without answering; other paths get 404.
/// </summary>
public sealed class MissionServer : IDisposable
{
    /// <summary>
    /// Port 0 lets the system choose a free port, so servers alive at the same time don't collide.
    /// </summary>
    private readonly TcpListener listener = new(IPAddress.Loopback, 0);
    private readonly CancellationTokenSource stop = new();
    private readonly ConcurrentQueue<(int status, string body, bool hang)> replies = new();
    /// <summary>
    /// With nothing queued yet, a mission request gets status 200 and an empty body.
    /// </summary>
    private (int status, string body, bool hang) last = (200, "", false);

    public MissionServer()
    {
        listener.Start();
        // The chosen port is known only after Start.
        Port = ((IPEndPoint)listener.LocalEndpoint).Port;
        _ = Accept();
    }

    public int Port { get; }
    public string BaseAddress => $"http://127.0.0.1:{Port}/";
    /// <summary>
    /// Holds mission requests only, each added before its reply is written, so a client that has
    /// its answer finds its request counted here.
    /// </summary>
    public ConcurrentQueue<string> Requests { get; } = new();

    public MissionServer Answer(string body, int status = 200)
    {
        replies.Enqueue((status, body, false));
        return this;
    }

    public MissionServer Hang()
    {
        // The status and body are never sent, because Serve returns on the hang flag first.
        replies.Enqueue((0, "", true));
        return this;
    }

    private async Task Accept()
    {
        while (!stop.IsCancellationRequested)
        {
            TcpClient client;
            try
            {
                client = await listener.AcceptTcpClientAsync(stop.Token);
            }
            catch (Exception)
            {
                // Cancelling the token or stopping the listener surfaces here as an exception and
                // ends the loop.
                return;
            }
            // Not awaited, so a held request does not keep the next connection waiting.
            _ = Serve(client);
        }
    }

    private async Task Serve(TcpClient client)
    {
        using (client)
        {
            try
            {
                var stream = client.GetStream();
                var request = await Read(stream);
                // The game's other requests to its service (score post, tops, sign-in) are not the mission script's.
                if (!request.StartsWith("POST /GetMissions.php", StringComparison.Ordinal))
                {
                    // Answered before the queue is touched, so other requests use up no reply.
                    await stream.WriteAsync(Encoding.ASCII.GetBytes("HTTP/1.1 404 X\r\nConnection: close\r\nContent-Length: 0\r\n\r\n"));
                    return;
                }
                // With replies A and B queued, three requests get A, B and B.
                if (replies.TryDequeue(out var next)) last = next;
                var reply = last;
                Requests.Enqueue(request);
                if (reply.hang)
                {
                    // Ends only when Dispose cancels the token; the delay then throws into the
                    // catch below and the connection closes.
                    await Task.Delay(Timeout.Infinite, stop.Token);
                    return;
                }
                // Encoded first because Content-Length counts bytes, which outnumber the
                // characters in non-ASCII text.
                var body = Encoding.UTF8.GetBytes(reply.body);
                var head = $"HTTP/1.1 {reply.status} X\r\nConnection: close\r\nContent-Type: text/plain; charset=utf-8\r\nContent-Length: {body.Length}\r\n\r\n";
                await stream.WriteAsync(Encoding.ASCII.GetBytes(head));
                await stream.WriteAsync(body);
                await stream.FlushAsync();
            }
            catch (Exception)
            {
                // The client gave up or the server stopped.
            }
        }
    }

    // The request line, headers and form body as text.
    private static async Task<string> Read(NetworkStream stream)
    {
        var data = new List<byte>();
        var buffer = new byte[4096];
        // Stays -1 when the request has no Content-Length, which counts as an empty body below.
        var length = -1;
        var headEnd = -1;
        while (true)
        {
            var n = await stream.ReadAsync(buffer);
            if (n <= 0) break;
            data.AddRange(buffer.AsSpan(0, n).ToArray());
            // ASCII decoding gives one character per byte, so an index into this text is also an
            // offset into the data.
            var text = Encoding.ASCII.GetString(data.ToArray());
            if (headEnd < 0)
            {
                headEnd = text.IndexOf("\r\n\r\n", StringComparison.Ordinal);
                if (headEnd < 0) continue;
                foreach (var line in text[..headEnd].Split("\r\n"))
                {
                    if (line.StartsWith("Content-Length:", StringComparison.OrdinalIgnoreCase)) length = int.Parse(line[15..].Trim(), System.Globalization.CultureInfo.InvariantCulture);
                }
            }
            // The 4 is the blank line's CR LF CR LF: a head of 120 bytes with a body of 30 is
            // complete at 154.
            if (data.Count >= headEnd + 4 + Math.Max(length, 0)) break;
        }
        return Encoding.UTF8.GetString(data.ToArray());
    }

    public void Dispose()
    {
        stop.Cancel();
        listener.Stop();
        stop.Dispose();
    }
}
