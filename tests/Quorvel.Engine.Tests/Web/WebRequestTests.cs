/*
 * Checks WebRequest against a TestHttpServer on loopback: answers, forms, headers, pictures,
 * errors, limits, redirects and abort. A test scripts the server's reply, starts a request, lets
 * WaitDone poll until it has finished and then reads error, text, bytes or texture. Failures show
 * up as a text in error and not as exceptions. Some tests change the static Log.Capture or
 * WebRequest.MaxResponseBytes, and these put it back in a finally block.
 */
using System.Diagnostics;
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Quorvel.Engine.Tests.Web;

public class WebRequestTests
{
    /// <summary>
    /// Polls from the test thread without running a game loop, so requests must finish by
    /// themselves. The limit turns a stuck request into a failed test.
    /// </summary>
    private static void WaitDone(WebRequest r, double seconds = 5) =>
        Assert.True(SpinWait.SpinUntil(() => r.isDone, TimeSpan.FromSeconds(seconds)), "request did not finish");

    [Fact]
    public void GetReturnsTheAnswerText()
    {
        // The two accented letters take two bytes each in UTF-8, so the 10 characters arrive as 12
        // bytes and a wrong decoding would show.
        using var server = new TestHttpServer(_ => ServerReply.Text("Done ñandú"));
        var r = WebRequest.Get(server.Url("/GetScoreQV.php?limit=30"));
        WaitDone(r);

        Assert.Null(r.error);
        Assert.Equal("Done ñandú", r.text);
        Assert.Equal(Encoding.UTF8.GetBytes("Done ñandú"), r.bytes);
        Assert.Equal(200, r.responseCode);
        Assert.False(r.KeepWaiting);
        var seen = Assert.Single(server.Requests);
        Assert.Equal(("GET", "/GetScoreQV.php?limit=30"), (seen.Method, seen.Path));
    }

    [Fact]
    public void PostSendsTheFormFieldsInOrderAndUrlEncoded()
    {
        using var server = new TestHttpServer(_ => ServerReply.Text("ok"));
        // The values hold the characters that form encoding must escape, "&", "=", "+" and quotes,
        // along with spaces, an empty value and a non-Latin name.
        var fields = new (string, string)[]
        {
            ("table", "useQuorvel"),
            ("name", "Jörg & Ñandú = 1+1"),
            ("Data", "{\"Id_User\":\"\",\"Name\":\"a b\"}"),
            ("empty", ""),
            ("名前", "日本"),
        };
        var form = new WebForm();
        foreach (var (k, v) in fields) form.AddField(k, v);
        form.AddField("score", 1234);

        var r = WebRequest.Post(server.Url("/PostScoreQV.php"), form);
        WaitDone(r);

        Assert.Null(r.error);
        var seen = Assert.Single(server.Requests);
        Assert.Equal("POST", seen.Method);
        Assert.StartsWith("application/x-www-form-urlencoded", seen.Headers["Content-Type"]);
        // Splits the raw body before decoding. An unescaped "&" or "=" in a value would give a
        // pair without exactly two parts, and the next check would fail.
        var pairs = seen.BodyText.Split('&').Select(p => p.Split('=')).ToArray();
        Assert.All(pairs, p => Assert.Equal(2, p.Length));
        var decoded = pairs.Select(p => (WebUtility.UrlDecode(p[0]), WebUtility.UrlDecode(p[1]))).ToArray();
        // Compares arrays, so the order counts too; the number field was added last and arrives as
        // "1234".
        Assert.Equal(fields.Append(("score", "1234")).ToArray(), decoded);
    }

    [Fact]
    public void HeadersReachTheServerButNeverTheErrorTextOrLog()
    {
        var log = new List<string>();
        Log.Capture = log;
        try
        {
            using var server = new TestHttpServer(_ => ServerReply.Text("denied", 401));
            // Puts one secret in the query and one in a header. Both contain "SECRET", so the
            // checks below catch either.
            var r = WebRequest.Get(server.Url("/zr/getplayer.php?token=SECRET-QUERY"),
                [new("Authorization", "Bearer SECRET-TOKEN")]);
            WaitDone(r);

            // Shows first that the header really was sent; otherwise its absence from the log
            // would prove nothing.
            Assert.Equal("Bearer SECRET-TOKEN", Assert.Single(server.Requests).Headers["Authorization"]);
            Assert.Equal("HTTP 401", r.error);
            Assert.DoesNotContain("SECRET", r.error + r.ToString());
            Assert.DoesNotContain(log, l => l.Contains("SECRET"));
        }
        finally
        {
            Log.Capture = null;
        }
    }

    [Fact]
    public void AHeaderValueWithALineBreakIsRefusedNotSent()
    {
        using var server = new TestHttpServer(_ => ServerReply.Text("ok"));
        // Sent as it stands, this value would end its line and start a second header, X-Injected.
        var r = WebRequest.Get(server.Url(), [new("X-Note", "a\r\nX-Injected: 1")]);
        WaitDone(r);

        Assert.Equal("Invalid request header", r.error);
        // The refusal comes before anything reaches the server.
        Assert.Empty(server.Requests);
    }

    [Fact]
    public void PictureDownloadDecodesAPng()
    {
        // Red and green encode x and y, so a swapped axis or flipped row shows up in the pixel
        // checks.
        var png = TestPng.Encode(3, 2, (x, y) => ((byte)(x * 100), (byte)(y * 200), 7, 255));
        using var server = new TestHttpServer(_ => new ServerReply(200, png, "image/png"));
        var r = WebRequest.GetTexture(server.Url("/icon.png"));
        WaitDone(r);

        Assert.Null(r.error);
        var t = Assert.IsType<Texture2D>(r.texture);
        Assert.Equal((3, 2), (t.width, t.height));
        // Four bytes per pixel, top row first: pixel (2, 1) starts at (1 × 3 + 2) × 4 = 20 and
        // holds red 200 and green 200.
        Assert.Equal(new byte[] { 200, 200, 7, 255 }, t.pixels[((1 * 3 + 2) * 4)..((1 * 3 + 2) * 4 + 4)]);
        Assert.Equal(new byte[] { 0, 0, 7, 255 }, t.pixels[..4]);
    }

    [Theory]
    [InlineData(4096, null)]
    [InlineData(64, "Response too large")]
    public void APictureDownloadCanBeHeldToASize(int limit, string? error)
    {
        // The uncompressed rows come to 1040 bytes, so the file passes the 4096 limit. The PNG
        // framing alone takes 57 bytes, and the pixel data brings it over 64.
        var png = TestPng.Encode(16, 16, (x, y) => ((byte)x, (byte)y, 0, 255));
        using var server = new TestHttpServer(_ => new ServerReply(200, png, "image/png"));
        var r = WebRequest.GetTexture(server.Url("/p.png"), limit);
        WaitDone(r);

        Assert.Equal(error, r.error);
        Assert.Equal(error == null, r.texture != null);
    }

    [Fact]
    public void PictureDownloadOfSomethingElseEndsWithAnError()
    {
        // The status is 200, so the error can only come from the content; the text stays readable
        // all the same.
        using var server = new TestHttpServer(_ => ServerReply.Text("<html>not found</html>"));
        var r = WebRequest.GetTexture(server.Url("/icon.png"));
        WaitDone(r);

        Assert.Equal("Not a picture", r.error);
        Assert.Null(r.texture);
        Assert.Equal("<html>not found</html>", r.text);
    }

    [Theory]
    [InlineData(404)]
    [InlineData(500)]
    [InlineData(503)]
    public void AnErrorStatusGivesAnErrorTextAndKeepsTheBody(int status)
    {
        using var server = new TestHttpServer(_ => ServerReply.Text("trouble", status));
        var r = WebRequest.Get(server.Url());
        WaitDone(r);

        Assert.Equal($"HTTP {status}", r.error);
        Assert.Equal(status, r.responseCode);
        Assert.Equal("trouble", r.text);
    }

    [Fact]
    public void AServerThatNeverAnswersEndsWithATimeoutError()
    {
        using var server = new TestHttpServer(_ => ServerReply.Never());
        var clock = Stopwatch.StartNew();
        // Returns while the request is still running, which the next line relies on.
        var r = WebRequest.Post(server.Url("/zr/salvar.php?"), new WebForm(), timeoutSeconds: 0.3f);
        Assert.False(r.isDone);
        WaitDone(r, 5);

        Assert.Equal("Request timed out after 0.3 s", r.error);
        // The bound sits a little under the 0.3 s timeout, so small timer differences do not fail
        // the test.
        Assert.True(clock.Elapsed >= TimeSpan.FromSeconds(0.25), $"ended after {clock.Elapsed}");
        Assert.Equal("", r.text);
        // No status line ever arrived, so the code stays 0.
        Assert.Equal(0, r.responseCode);
    }

    [Fact]
    public void AClosedPortEndsWithConnectionRefused()
    {
        // Takes a free port and gives it up again, which yields a port number with no listener
        // behind it.
        var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        var port = ((IPEndPoint)probe.LocalEndpoint).Port;
        probe.Stop();

        var r = WebRequest.Get($"http://127.0.0.1:{port}/x?access_token=SECRET", timeoutSeconds: 2f);
        WaitDone(r, 5);

        Assert.Equal("Connection refused", r.error);
        Assert.Null(r.texture);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AnAnswerOverTheSizeLimitIsRefused(bool declareLength)
    {
        var old = WebRequest.MaxResponseBytes;
        WebRequest.MaxResponseBytes = 4096;
        try
        {
            // With a declared length the client can refuse from the header; without one it must
            // count the bytes as they come in. Both ways have to end in the same error.
            using var server = new TestHttpServer(_ => new ServerReply(200, new byte[100_000], DeclareLength: declareLength));
            var r = WebRequest.Get(server.Url());
            WaitDone(r);
            Assert.Equal("Response too large", r.error);
            // What was read before the limit is not handed out as a partial body.
            Assert.Empty(r.bytes);

            // Exactly 4096 bytes is still accepted, so the limit is inclusive.
            using var small = new TestHttpServer(_ => new ServerReply(200, new byte[4096], DeclareLength: declareLength));
            var ok = WebRequest.Get(small.Url());
            WaitDone(ok);
            Assert.Null(ok.error);
            Assert.Equal(4096, ok.bytes.Length);
        }
        finally
        {
            WebRequest.MaxResponseBytes = old;
        }
    }

    [Fact]
    public void TheSizeLimitHoldsForTheUnpackedBodyOfACompressedAnswer()
    {
        var packed = new MemoryStream();
        // Disposed before packed is used, since the end of the gzip data is written only then.
        using (var gz = new System.IO.Compression.GZipStream(packed, System.IO.Compression.CompressionLevel.Optimal, leaveOpen: true))
        {
            gz.Write(new byte[1_000_000]);
        }
        // The packed size must be under the limit. Otherwise the refusal could come from the
        // declared length and say nothing about the million unpacked bytes.
        Assert.True(packed.Length < 4096);
        var old = WebRequest.MaxResponseBytes;
        WebRequest.MaxResponseBytes = 4096;
        try
        {
            using var server = new TestHttpServer(_ => new ServerReply(200, packed.ToArray(), ContentEncoding: "gzip"));
            var r = WebRequest.Get(server.Url());
            WaitDone(r);
            Assert.Equal("Response too large", r.error);
        }
        finally
        {
            WebRequest.MaxResponseBytes = old;
        }
    }

    [Theory]
    [InlineData("http://example.com/zr/salvar.php?", "HTTPS required")]
    [InlineData("http://192.0.2.10:8080/", "HTTPS required")]
    [InlineData("ftp://127.0.0.1/file", "Unsupported address scheme")]
    [InlineData("file:///etc/passwd", "Unsupported address scheme")]
    [InlineData("not an address", "Invalid address")]
    [InlineData("", "Invalid address")]
    [InlineData(null, "Invalid address")]
    public void AddressesOutsideThePolicyAreRefusedAtOnce(string? url, string expected)
    {
        var r = WebRequest.Get(url!);
        // No WaitDone here: a refused address leaves the request finished as soon as Get returns.
        Assert.True(r.isDone);
        Assert.Equal(expected, r.error);
        Assert.Equal("", r.text);
    }

    /// <summary>
    /// Check returns null for an accepted address and the error text for a refused one.
    /// </summary>
    [Theory]
    [InlineData("https://example.com/", false, null)]
    [InlineData("http://localhost:5000/", false, null)]
    [InlineData("http://[::1]:5000/", false, null)]
    [InlineData("http://example.com/", true, null)]
    [InlineData("http://example.com/", false, "HTTPS required")]
    public void PlainHttpIsOnlyForLoopbackUnlessAllowed(string url, bool allowInsecure, string? expected) =>
        Assert.Equal(expected, WebAddressPolicy.Check(new Uri(url), allowInsecure));

    [Fact]
    public void ARedirectToAPlainRemoteAddressIsRefused()
    {
        // The first address is loopback and passes, so the refusal shows that the redirect target
        // is checked as well.
        using var server = new TestHttpServer(_ => ServerReply.Redirect("http://example.com/steal"));
        var r = WebRequest.Get(server.Url());
        WaitDone(r);

        Assert.Equal("HTTPS required", r.error);
    }

    [Fact]
    public void ARedirectToAnotherOriginDropsTheRequestHeaders()
    {
        using var other = new TestHttpServer(_ => ServerReply.Text("landed"));
        using var first = new TestHttpServer(_ => ServerReply.Redirect(other.Url("/next")));
        var r = WebRequest.Get(first.Url(), [new("Authorization", "Bearer abc")]);
        WaitDone(r);

        Assert.Null(r.error);
        Assert.Equal("landed", r.text);
        Assert.Equal("Bearer abc", Assert.Single(first.Requests).Headers["Authorization"]);
        Assert.False(Assert.Single(other.Requests).Headers.ContainsKey("Authorization"));
    }

    [Fact]
    public void AbortEndsTheRequestAtOnceAndALateAnswerDoesNotReplaceIt()
    {
        var release = new ManualResetEventSlim();
        using var server = new TestHttpServer(_ =>
        {
            // Holds the answer back until the test has aborted. The time limit frees the handler
            // even if the test fails before the release.
            release.Wait(TimeSpan.FromSeconds(5));
            return ServerReply.Text("late");
        });
        var r = WebRequest.Get(server.Url());
        // Waits until the request has reached the server, so that Abort meets one already in
        // flight.
        Assert.True(SpinWait.SpinUntil(() => !server.Requests.IsEmpty, TimeSpan.FromSeconds(5)));
        // Must come before the release; the other way round, the answer could arrive first.
        r.Abort();
        release.Set();

        Assert.True(r.isDone);
        Assert.Equal("Aborted", r.error);
        // Gives the released answer time to arrive before the result is checked again.
        Thread.Sleep(100);
        Assert.Equal("Aborted", r.error);
        Assert.Equal("", r.text);
    }
}
