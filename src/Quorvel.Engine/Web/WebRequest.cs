namespace Quorvel.Engine;

/// <summary>
/// One HTTP request run in the background. The game polls <see cref="isDone"/> (or yields the request
/// from a routine) on the game-loop thread and then reads <see cref="error"/>, <see cref="text"/>,
/// <see cref="bytes"/> or <see cref="texture"/>. Nothing here throws: every fault ends as an error text.
/// </summary>
public sealed class WebRequest : IWaitCondition, IDisposable
{
    private readonly CancellationTokenSource abort = new();
    private WebResult? result;
    private Texture2D? lazyTexture;
    private bool lazyTextureDone;

    private WebRequest(string url, float timeoutSeconds)
    {
        this.url = url;
        timeout = timeoutSeconds > 0f && float.IsFinite(timeoutSeconds) ? MathF.Min(timeoutSeconds, MaxTimeout) : DefaultTimeout;
    }

    /// <summary>Seconds a request may take from start to the last byte when none is given.</summary>
    public static float DefaultTimeout { get; set; } = 10f;

    public const float MaxTimeout = 300f;

    /// <summary>Larger answers are refused, so a misbehaving server cannot exhaust memory.</summary>
    public static int MaxResponseBytes { get; set; } = 8 * 1024 * 1024;

    /// <summary>Lets plain http reach other machines (a development setting; service addresses use https).</summary>
    public static bool AllowInsecureRemote { get; set; }

    public string url { get; }
    /// <summary>Seconds from start to the last byte; the request fails with a timeout text after that.</summary>
    public float timeout { get; }

    public bool isDone => Volatile.Read(ref result) != null;
    public bool KeepWaiting => !isDone;

    /// <summary>Null while running and on success; a short text on failure (never holds the address or headers).</summary>
    public string? error => Volatile.Read(ref result)?.error;
    /// <summary>The answer body as text (also kept for HTTP error statuses); empty while running.</summary>
    public string text => Volatile.Read(ref result)?.text ?? "";
    public byte[] bytes => Volatile.Read(ref result)?.bytes ?? [];
    /// <summary>HTTP status of the answer, 0 when none arrived.</summary>
    public long responseCode => Volatile.Read(ref result)?.responseCode ?? 0;

    /// <summary>The answer decoded as a picture, or null when it is not one (or not finished).</summary>
    public Texture2D? texture
    {
        get
        {
            var r = Volatile.Read(ref result);
            if (r == null) return null;
            if (r.texture != null) return r.texture;
            if (!lazyTextureDone && r.bytes.Length > 0)
            {
                lazyTextureDone = true;
                lazyTexture = Texture2D.Decode(r.bytes);
            }
            return lazyTexture;
        }
    }

    public static WebRequest Get(string url, IEnumerable<KeyValuePair<string, string>>? headers = null, float timeoutSeconds = 0f) =>
        Start(url, WebRequestKind.Get, null, headers, timeoutSeconds);

    /// <summary>POSTs the form's fields, url-encoded, in the order they were added.</summary>
    public static WebRequest Post(string url, WebForm form, IEnumerable<KeyValuePair<string, string>>? headers = null, float timeoutSeconds = 0f) =>
        Start(url, WebRequestKind.Post, form ?? new WebForm(), headers, timeoutSeconds);

    /// <summary>Downloads a PNG or JPEG; a body that is not a picture ends with an error.</summary>
    public static WebRequest GetTexture(string url, IEnumerable<KeyValuePair<string, string>>? headers = null, float timeoutSeconds = 0f) =>
        Start(url, WebRequestKind.Picture, null, headers, timeoutSeconds);

    /// <summary>A picture download that fails with "Response too large" past <paramref name="maxBytes"/>.</summary>
    public static WebRequest GetTexture(string url, int maxBytes, float timeoutSeconds = 0f) =>
        Start(url, WebRequestKind.Picture, null, null, timeoutSeconds, maxBytes);

    private static WebRequest Start(string url, WebRequestKind kind, WebForm? form, IEnumerable<KeyValuePair<string, string>>? headers, float timeoutSeconds,
        int maxBytes = 0)
    {
        var request = new WebRequest(url ?? "", timeoutSeconds);
        var uri = WebAddressPolicy.Parse(url);
        var refusal = WebAddressPolicy.Check(uri, AllowInsecureRemote);
        if (refusal != null)
        {
            request.Finish(WebResult.Failed(refusal));
            return request;
        }
        // Copied now so later changes by the caller do not race the background send.
        var headerCopy = headers?.ToArray() ?? [];
        var fields = form?.Fields.ToArray();
        var job = new WebTransfer(uri!, kind, fields, headerCopy, TimeSpan.FromSeconds(request.timeout),
            maxBytes > 0 ? Math.Min(maxBytes, MaxResponseBytes) : MaxResponseBytes, AllowInsecureRemote);
        _ = Task.Run(() => job.RunAsync(request.abort.Token)).ContinueWith(
            t => request.Finish(t.IsCompletedSuccessfully ? t.Result : WebResult.Failed("Request failed")),
            CancellationToken.None, TaskContinuationOptions.ExecuteSynchronously, TaskScheduler.Default);
        return request;
    }

    /// <summary>Stops the request; it ends at once with the error "Aborted".</summary>
    public void Abort()
    {
        if (isDone) return;
        Finish(WebResult.Failed("Aborted"));
        try
        {
            abort.Cancel();
        }
        catch (ObjectDisposedException)
        {
            // Already disposed: nothing left to stop.
        }
    }

    public void Dispose() => Abort();

    private void Finish(WebResult r) => Interlocked.CompareExchange(ref result, r, null);

    public override string ToString() => isDone ? $"WebRequest done ({error ?? "ok"})" : "WebRequest running";
}
