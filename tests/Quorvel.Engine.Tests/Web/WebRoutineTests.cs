/*
 * Checks that a coroutine can yield a WebRequest and resume with its result. Fetcher runs the
 * request and notes the error, the text, the thread and the frames that passed; RunUntilReal
 * drives the host until those notes appear. One test gets a delayed answer from a TestHttpServer,
 * the other uses an address that is refused without any network.
 */
using System.Collections;

namespace Quorvel.Engine.Tests.Web;

public class WebRoutineTests
{
    private sealed class Fetcher : Component
    {
        public string url = "";
        public string? got;
        public string? error;
        public int resumedOnThread;
        public int framesWaited;

        public IEnumerator Fetch()
        {
            var start = Time.frameCount;
            var r = WebRequest.Get(url, timeoutSeconds: 2f);
            yield return r;
            framesWaited = Time.frameCount - start;
            resumedOnThread = Environment.CurrentManagedThreadId;
            error = r.error;
            // Assigned last, because the tests wait for it to become non-null and then read the
            // other fields. A failed request gives an empty string, so it ends the wait too.
            got = r.text;
        }
    }

    /// <summary>
    /// Runs frames against the wall clock, since answers arrive over real sockets and not in
    /// simulated time. The short sleep leaves room for other threads, and after 5 seconds the
    /// assertion fails.
    /// </summary>
    private static void RunUntilReal(HeadlessHost host, Func<bool> condition)
    {
        var deadline = DateTime.UtcNow.AddSeconds(5);
        while (!condition() && DateTime.UtcNow < deadline)
        {
            host.RunFrame();
            Thread.Sleep(1);
        }
        Assert.True(condition(), "routine did not resume");
    }

    [Fact]
    public void ARoutineYieldingARequestResumesOnTheGameThreadWithTheAnswer()
    {
        using var server = new TestHttpServer(_ =>
        {
            // The delay makes the answer miss the first frame, so framesWaited must come out above
            // 0.
            Thread.Sleep(50);
            return ServerReply.Text("12**{\"Ranking\":[]}");
        });
        using var host = new HeadlessHost();
        var fetcher = new GameObject("net").AddComponent<Fetcher>();
        fetcher.url = server.Url("/zr/ranking.php?");
        host.RunFrame();
        fetcher.StartCoroutine(fetcher.Fetch());

        RunUntilReal(host, () => fetcher.got != null);

        Assert.Equal("12**{\"Ranking\":[]}", fetcher.got);
        Assert.Null(fetcher.error);
        // The test thread calls RunFrame and so is the game thread; resuming on a network thread
        // would give another id.
        Assert.Equal(Environment.CurrentManagedThreadId, fetcher.resumedOnThread);
        Assert.True(fetcher.framesWaited > 0);
    }

    [Fact]
    public void AFailedRequestResumesTheRoutineWithAnErrorAndTheLoopKeepsRunning()
    {
        using var host = new HeadlessHost(rethrowErrors: true);
        var fetcher = new GameObject("net").AddComponent<Fetcher>();
        // Plain HTTP to a remote host is refused at once, so the routine yields a request that has
        // already finished.
        fetcher.url = "http://example.com/insecure";
        host.RunFrame();
        fetcher.StartCoroutine(fetcher.Fetch());

        RunUntilReal(host, () => fetcher.got != null);

        Assert.Equal("HTTPS required", fetcher.error);
        Assert.Equal("", fetcher.got);
        Assert.Equal(0, host.Loop.ErrorCount);
    }
}
