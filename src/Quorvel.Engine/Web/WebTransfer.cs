/*
 * Carries one request from its first send to a WebResult, off the game thread. RunAsync sets the
 * time limit and turns exceptions into error results, while SendAsync loops over redirects and
 * judges the final answer. Each hop gets a new message, with the caller's headers as long as the
 * origin has not changed. The final body is read up to a byte limit, then decoded as text and, for
 * picture requests, as a texture. Transfers share one static HttpClient, so anything specific to a
 * request stays in the instance.
 */
using System.Globalization;
using System.Net;
using System.Net.Http.Headers;
using System.Text;

namespace Quorvel.Engine;

/// <summary>The background half of a <see cref="WebRequest"/>: sends, follows redirects under the address policy, reads a bounded body.</summary>
internal sealed class WebTransfer
{
    private const int MaxRedirects = 5;

    // One client for the process: connections are pooled and re-resolved every few minutes.
    private static readonly HttpClient Client = new(new SocketsHttpHandler
    {
        AllowAutoRedirect = false,
        AutomaticDecompression = DecompressionMethods.All,
        PooledConnectionLifetime = TimeSpan.FromMinutes(2),
        UseCookies = false,
    })
    {
        // The client's default limit of 100 seconds would cut short requests that are allowed
        // longer; RunAsync applies each transfer's own deadline instead.
        Timeout = Timeout.InfiniteTimeSpan,
    };

    private readonly Uri uri;
    private readonly WebRequestKind kind;
    private readonly KeyValuePair<string, string>[]? fields;
    private readonly KeyValuePair<string, string>[] headers;
    private readonly TimeSpan timeout;
    private readonly int maxBytes;
    private readonly bool allowInsecureRemote;

    public WebTransfer(Uri uri, WebRequestKind kind, KeyValuePair<string, string>[]? fields, KeyValuePair<string, string>[] headers,
        TimeSpan timeout, int maxBytes, bool allowInsecureRemote)
    {
        this.uri = uri;
        this.kind = kind;
        this.fields = fields;
        this.headers = headers;
        this.timeout = timeout;
        this.maxBytes = maxBytes;
        this.allowInsecureRemote = allowInsecureRemote;
    }

    public async Task<WebResult> RunAsync(CancellationToken abort)
    {
        using var deadline = new CancellationTokenSource(timeout);
        // Either the caller's abort or the deadline cancels this token, and one deadline covers
        // all redirects and the body read.
        using var linked = CancellationTokenSource.CreateLinkedTokenSource(abort, deadline.Token);
        try
        {
            return await SendAsync(linked.Token).ConfigureAwait(false);
        }
        catch (OperationCanceledException) when (!abort.IsCancellationRequested)
        {
            // The filter checks the caller's token, so an abort wins when both have fired. A
            // timeout of 2.5 gives "Request timed out after 2.5 s".
            return WebResult.Failed(string.Create(CultureInfo.InvariantCulture, $"Request timed out after {timeout.TotalSeconds:0.###} s"));
        }
        catch (OperationCanceledException)
        {
            return WebResult.Failed("Aborted");
        }
        catch (Exception ex)
        {
            // The boundary: whatever the network throws becomes an error text, never an exception in the game.
            return WebResult.Failed(WebErrors.Describe(ex));
        }
    }

    private async Task<WebResult> SendAsync(CancellationToken ct)
    {
        var target = uri;
        var post = kind == WebRequestKind.Post;
        // Once a redirect leaves the origin this stays false, even if a later hop leads back.
        var sendHeaders = true;
        for (var hop = 0; ; hop++)
        {
            // An HttpRequestMessage cannot be sent twice, so each hop builds its own.
            using var request = new HttpRequestMessage(post ? HttpMethod.Post : HttpMethod.Get, target);
            if (post) request.Content = new FormUrlEncodedContent(fields ?? []);
            if (sendHeaders && !AddHeaders(request)) return WebResult.Failed("Invalid request header");

            // Returns once the headers are in; by default the client would buffer the whole body
            // before ReadBoundedAsync could limit it.
            using var response = await Client.SendAsync(request, HttpCompletionOption.ResponseHeadersRead, ct).ConfigureAwait(false);
            var code = (int)response.StatusCode;
            // A redirect status without a Location falls through and is read as an ordinary
            // answer.
            if (code is 301 or 302 or 303 or 307 or 308 && response.Headers.Location is { } location)
            {
                // Hops 0 to 4 may redirect; a redirect on hop 5, the sixth request, ends here.
                if (hop >= MaxRedirects) return WebResult.Failed("Too many redirects", code);
                var next = location.IsAbsoluteUri ? location : new Uri(target, location);
                var refusal = WebAddressPolicy.Check(next, allowInsecureRemote);
                if (refusal != null) return WebResult.Failed(refusal, code);
                // Credentials go only to the origin they were meant for.
                if (!SameOrigin(target, next)) sendHeaders = false;
                // These statuses continue as a GET without the form; 307 and 308 repeat the POST
                // with its fields.
                if (code is 301 or 302 or 303) post = false;
                target = next;
                continue;
            }

            var body = await ReadBoundedAsync(response.Content, ct).ConfigureAwait(false);
            if (body == null) return WebResult.Failed("Response too large", code);
            var text = DecodeText(body, response.Content.Headers.ContentType);
            if (code >= 400) return new WebResult($"HTTP {code}", code, body, text, null);
            if (kind != WebRequestKind.Picture) return new WebResult(null, code, body, text, null);
            // An empty body skips decoding and ends as "Not a picture".
            var picture = body.Length > 0 ? Texture2D.Decode(body) : null;
            return new WebResult(picture == null ? "Not a picture" : null, code, body, text, picture);
        }
    }

    /// <summary>
    /// Returns false for a header that cannot be added or a value holding a line break; SendAsync
    /// then fails before sending that hop.
    /// </summary>
    private bool AddHeaders(HttpRequestMessage request)
    {
        foreach (var (name, value) in headers)
        {
            try
            {
                if (name.Equals("Content-Type", StringComparison.OrdinalIgnoreCase))
                {
                    // Content-Type belongs to the content, so it is skipped on a GET and replaces
                    // the form's own type on a POST.
                    if (request.Content == null) continue;
                    request.Content.Headers.ContentType = MediaTypeHeaderValue.Parse(value);
                }
                else if (!request.Headers.TryAddWithoutValidation(name, value) || value.AsSpan().IndexOfAny('\r', '\n') >= 0)
                {
                    return false;
                }
            }
            catch (Exception ex) when (ex is FormatException or InvalidOperationException or ArgumentException)
            {
                return false;
            }
        }
        return true;
    }

    private static bool SameOrigin(Uri a, Uri b) =>
        a.Scheme == b.Scheme && a.Port == b.Port && string.Equals(a.Host, b.Host, StringComparison.OrdinalIgnoreCase);

    /// <summary>The whole body, or null when it is longer than the limit.</summary>
    private async Task<byte[]?> ReadBoundedAsync(HttpContent content, CancellationToken ct)
    {
        // Refuses early when the server declares its length; without one, the count in the loop
        // decides.
        if (content.Headers.ContentLength is long declared && declared > maxBytes) return null;
        await using var stream = await content.ReadAsStreamAsync(ct).ConfigureAwait(false);
        using var buffer = new MemoryStream();
        var chunk = new byte[16384];
        while (true)
        {
            var n = await stream.ReadAsync(chunk, ct).ConfigureAwait(false);
            if (n == 0) return buffer.ToArray();
            // Checked before writing, so the buffer never exceeds the limit and a body of exactly
            // maxBytes passes. The count is of decompressed bytes, since the handler unpacks the
            // stream.
            if (buffer.Length + n > maxBytes) return null;
            buffer.Write(chunk, 0, n);
        }
    }

    private static string DecodeText(byte[] body, MediaTypeHeaderValue? type)
    {
        if (body.Length == 0) return "";
        var encoding = Encoding.UTF8;
        // Servers may quote the charset, which GetEncoding would not recognise.
        var charset = type?.CharSet?.Trim('"', ' ');
        if (!string.IsNullOrEmpty(charset))
        {
            try
            {
                encoding = Encoding.GetEncoding(charset);
            }
            catch (ArgumentException)
            {
                // Unknown charset named by the server: read it as UTF-8.
            }
        }
        var span = body.AsSpan();
        var preamble = encoding.Preamble;
        // GetString keeps a byte order mark as a character, so a leading one is cut off first,
        // three bytes for UTF-8.
        if (preamble.Length > 0 && span.StartsWith(preamble)) span = span[preamble.Length..];
        return encoding.GetString(span);
    }
}
