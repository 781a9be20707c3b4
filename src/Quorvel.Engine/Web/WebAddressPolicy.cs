namespace Quorvel.Engine;

/// <summary>Which addresses the web client may call: http or https only, and plain http only on this machine.</summary>
internal static class WebAddressPolicy
{
    /// <summary>Null when the address may be called, otherwise the error text to report.</summary>
    public static string? Check(Uri? uri, bool allowInsecureRemote)
    {
        if (uri == null || !uri.IsAbsoluteUri) return "Invalid address";
        if (uri.Scheme != Uri.UriSchemeHttp && uri.Scheme != Uri.UriSchemeHttps) return "Unsupported address scheme";
        if (string.IsNullOrEmpty(uri.Host)) return "Invalid address";
        if (uri.Scheme == Uri.UriSchemeHttps) return null;
        // Plain http would expose tokens and answers on the wire; only loopback is safe without TLS.
        return uri.IsLoopback || allowInsecureRemote ? null : "HTTPS required";
    }

    public static Uri? Parse(string? url) =>
        !string.IsNullOrWhiteSpace(url) && Uri.TryCreate(url.Trim(), UriKind.Absolute, out var uri) ? uri : null;
}
