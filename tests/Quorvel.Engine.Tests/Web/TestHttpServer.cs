/*
 * Serves scripted HTTP answers over real loopback sockets, so that web requests can be tested
 * without a network. The constructor starts listening and leaves AcceptLoop running; it hands a
 * connection to Serve, which parses the request, records it in Requests, asks the handler for a
 * ServerReply and writes that out. Handlers run off the test's thread, hence the concurrent queue.
 * Dispose cancels the shared token, which ends the loop and any hanging reply.
 */
using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Quorvel.Engine.Tests.Web;

/// <summary>A request as the test server saw it.</summary>
public sealed record ReceivedRequest(string Method, string Path, Dictionary<string, string> Headers, byte[] Body)
{
    public string BodyText => Encoding.UTF8.GetString(Body);
}

/// <summary>What the test server writes back; null body with <see cref="Hang"/> holds the connection open.</summary>
public sealed record ServerReply(int Status, byte[] Body, string ContentType = "text/plain; charset=utf-8", bool DeclareLength = true, bool Hang = false, string? Location = null, string? ContentEncoding = null)
{
    public static ServerReply Text(string text, int status = 200) => new(status, Encoding.UTF8.GetBytes(text));
    /// <summary>
    /// The status 0 is not sent: Serve checks Hang before it writes anything.
    /// </summary>
    public static ServerReply Never() => new(0, [], Hang: true);
    public static ServerReply Redirect(string location) => new(302, [], Location: location);
}

/// <summary>A raw HTTP/1.1 server on 127.0.0.1 and a free port: one request per connection, then close.</summary>
public sealed class TestHttpServer : IDisposable
{
    private readonly TcpListener listener = new(IPAddress.Loopback, 0);
    private readonly CancellationTokenSource stop = new();
    private readonly Func<ReceivedRequest, ServerReply> handler;

    public TestHttpServer(Func<ReceivedRequest, ServerReply> handler)
    {
        this.handler = handler;
        listener.Start();
        // Port 0 lets the system choose, so the real number is known only after Start.
        Port = ((IPEndPoint)listener.LocalEndpoint).Port;
        _ = AcceptLoop();
    }

    public int Port { get; }
    public string Url(string path = "/") => $"http://127.0.0.1:{Port}{path}";
    public ConcurrentQueue<ReceivedRequest> Requests { get; } = new();

    private async Task AcceptLoop()
    {
        while (!stop.IsCancellationRequested)
        {
            TcpClient client;
            try
            {
                // Cancelling the token or stopping the listener makes this throw, which is how the
                // loop normally ends.
                client = await listener.AcceptTcpClientAsync(stop.Token);
            }
            catch (Exception)
            {
                return;
            }
            // Not awaited, so a hanging reply does not keep the next connection from being
            // accepted.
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
                var request = await ReadRequest(stream);
                if (request == null) return;
                // Queued before the handler runs, so a test can see that a request has arrived
                // while its handler is still blocking.
                Requests.Enqueue(request);
                var reply = handler(request);
                if (reply.Hang)
                {
                    // Holds the socket open without a byte sent until Dispose cancels; the
                    // exception from that is swallowed below.
                    await Task.Delay(Timeout.Infinite, stop.Token);
                    return;
                }
                var head = new StringBuilder($"HTTP/1.1 {reply.Status} X\r\nConnection: close\r\nContent-Type: {reply.ContentType}\r\n");
                // Without this header the client learns the end of the body only from the
                // connection closing, which leaving the using block does.
                if (reply.DeclareLength) head.Append($"Content-Length: {reply.Body.Length}\r\n");
                if (reply.Location != null) head.Append($"Location: {reply.Location}\r\n");
                if (reply.ContentEncoding != null) head.Append($"Content-Encoding: {reply.ContentEncoding}\r\n");
                head.Append("\r\n");
                await stream.WriteAsync(Encoding.ASCII.GetBytes(head.ToString()));
                await stream.WriteAsync(reply.Body);
                await stream.FlushAsync();
            }
            catch (Exception)
            {
                // The client went away or the server stopped.
            }
        }
    }

    /// <summary>
    /// Reads the head one byte at a time, so no body bytes are swallowed with it. Returns null if
    /// the client closes before the head is complete.
    /// </summary>
    private static async Task<ReceivedRequest?> ReadRequest(NetworkStream stream)
    {
        var buffer = new List<byte>();
        var one = new byte[1];
        while (true)
        {
            if (await stream.ReadAsync(one) == 0) return null;
            buffer.Add(one[0]);
            var n = buffer.Count;
            // An empty line, seen as two line breaks in a row, ends the head.
            if (n >= 4 && buffer[n - 4] == '\r' && buffer[n - 3] == '\n' && buffer[n - 2] == '\r' && buffer[n - 1] == '\n') break;
        }
        var lines = Encoding.ASCII.GetString(buffer.ToArray()).Split("\r\n", StringSplitOptions.RemoveEmptyEntries);
        var first = lines[0].Split(' ');
        var headers = new Dictionary<string, string>(StringComparer.OrdinalIgnoreCase);
        foreach (var line in lines.Skip(1))
        {
            var colon = line.IndexOf(':');
            if (colon > 0) headers[line[..colon].Trim()] = line[(colon + 1)..].Trim();
        }
        // The body length comes from Content-Length alone; a request without it gets an empty
        // body.
        var body = new byte[headers.TryGetValue("Content-Length", out var len) ? int.Parse(len) : 0];
        var read = 0;
        while (read < body.Length)
        {
            // One read may return only part of the body, so the loop goes on from the offset
            // reached.
            var got = await stream.ReadAsync(body.AsMemory(read));
            if (got == 0) break;
            read += got;
        }
        return new ReceivedRequest(first[0], first[1], headers, body);
    }

    public void Dispose()
    {
        stop.Cancel();
        listener.Stop();
    }
}
