/*
 * Answers HTTP requests on a loopback port with what a test has scripted. The constructor finds a
 * port and starts Serve in the background, and each request looks up its path in the answers table
 * when it is handled, so answers may be set after the start. The test thread and the request tasks
 * share the table and the Requests queue, hence the concurrent collections. Dispose stops the
 * listener, which ends Serve.
 */
using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;

namespace Quorvel.Game.Tests.Online;

/// <summary>A scripted stand-in for the game service on 127.0.0.1: each path answers what the test set, or 404.</summary>
public sealed class FakeService : IDisposable
{
    private readonly HttpListener listener = new();
    private readonly ConcurrentDictionary<string, (int status, byte[] body, string type, int delayMs)> answers = new();
    public ConcurrentQueue<string> Requests { get; } = new();
    public string BaseUrl { get; }

    public FakeService()
    {
        // Port 0 lets the system pick a free port; the prefix needs its number, and the probe must
        // release it before the listener binds.
        var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        var port = ((IPEndPoint)probe.LocalEndpoint).Port;
        probe.Stop();
        BaseUrl = $"http://127.0.0.1:{port}/";
        listener.Prefixes.Add(BaseUrl);
        listener.Start();
        _ = Task.Run(Serve);
    }

    /// <summary>
    /// The path must match exactly, without leading slash or query, because Serve looks up the
    /// trimmed AbsolutePath.
    /// </summary>
    public void Answer(string path, string text, int status = 200, int delayMs = 0) =>
        answers[path] = (status, System.Text.Encoding.UTF8.GetBytes(text), "text/plain; charset=utf-8", delayMs);

    public void AnswerBytes(string path, byte[] body, string type = "image/png") => answers[path] = (200, body, type, 0);

    private async Task Serve()
    {
        while (listener.IsListening)
        {
            HttpListenerContext ctx;
            try
            {
                ctx = await listener.GetContextAsync();
            }
            catch (Exception)
            {
                return;
            }
            // A task per request keeps a delayed answer from holding up the others.
            _ = Task.Run(async () =>
            {
                var path = ctx.Request.Url!.AbsolutePath.TrimStart('/');
                // Recorded before the lookup, so paths that get a 404 are listed too.
                Requests.Enqueue(path);
                try
                {
                    if (!answers.TryGetValue(path, out var a)) a = (404, System.Text.Encoding.UTF8.GetBytes("error: not here"), "text/plain", 0);
                    if (a.delayMs > 0) await Task.Delay(a.delayMs);
                    ctx.Response.StatusCode = a.status;
                    ctx.Response.ContentType = a.type;
                    await ctx.Response.OutputStream.WriteAsync(a.body);
                    ctx.Response.Close();
                }
                catch (Exception)
                {
                    // The game gave up on the request first.
                }
            });
        }
    }

    public void Dispose()
    {
        try
        {
            listener.Stop();
            listener.Close();
        }
        catch (ObjectDisposedException)
        {
        }
    }
}
