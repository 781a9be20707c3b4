using System.Text.RegularExpressions;
using Microsoft.Extensions.Options;
using Quorvel.Server.Security;
using Quorvel.Server.Storage;

namespace Quorvel.Server.Http;

/// <summary>What every endpoint needs: the storage, the settings, the clock and the token check.</summary>
internal sealed partial class GameContext(IGameStore store, IOptions<ServiceOptions> options, TimeProvider time, ILoggerFactory loggers) : IDisposable
{
    public IGameStore Store { get; } = store;
    public ServiceOptions Options { get; } = options.Value;
    public TimeProvider Time { get; } = time;
    public TokenCache TokenCache { get; } = new(time, TimeSpan.FromSeconds(options.Value.TokenCacheSeconds));
    public ILogger Log { get; } = loggers.CreateLogger("Quorvel.Server");
    public TopCache Tops { get; } = new(time, options.Value.TopCacheMilliseconds);
    public PlayersTopCache PlayersTop { get; } = new(time, options.Value.TopCacheMilliseconds);
    public OwnerRateLimits OwnerLimits { get; } = new(options.Value.RateLimit);

    // A profile's id never changes once it exists, so it is kept after the first look-up.
    private readonly System.Collections.Concurrent.ConcurrentDictionary<string, long> _profileIds = new(StringComparer.Ordinal);
    private int _profileIdCount;

    public void Dispose() => OwnerLimits.Dispose();

    /// <summary>The storage put a damaged database aside and started a new one: nothing remembered from the old one
    /// (tokens, profile ids, tops) may answer a request any more.</summary>
    public void ForgetStorage()
    {
        TokenCache.Clear();
        _profileIds.Clear();
        Volatile.Write(ref _profileIdCount, 0);
        Tops.Clear();
        PlayersTop.Clear();
    }

    public long Now => Time.GetUtcNow().ToUnixTimeMilliseconds();

    /// <summary>Checks the request's "Authorization: Bearer" token. Returns the token's owner, or an error answer.
    /// The token itself is never logged or kept.</summary>
    public async Task<(TokenInfo? Token, IResult? Error)> AuthenticateAsync(HttpContext http, TokenKind kind)
    {
        var header = http.Request.Headers.Authorization;
        if (header.Count == 0 || string.IsNullOrEmpty(header[0]))
            return (null, Answers.Unauthorized("sign in first: the access token is missing (Authorization: Bearer …)"));
        if (header.Count > 1) return (null, Answers.Unauthorized("more than one Authorization header"));
        var value = header[0]!;
        if (value.Length < 7 || !value.StartsWith("Bearer ", StringComparison.OrdinalIgnoreCase))
            return (null, Answers.Unauthorized("the Authorization header must be \"Bearer <access token>\""));
        var token = value[7..].Trim();
        if (!Tokens.IsWellFormed(token, Tokens.AccessPrefix)) return (null, Answers.Unauthorized("the access token is not valid"));

        var info = await VerifyAsync(token, http.RequestAborted).ConfigureAwait(false);
        if (info is null) return (null, Answers.Unauthorized("the access token is not valid or has expired"));
        if (!OwnerLimits.TryTake(http, info)) return (null, Answers.TooMany());
        if (info.Kind != kind)
            return (null, Answers.Forbidden(kind == TokenKind.Device ? "this request needs the device's token (auth/device)" : "this request needs a signed-in player's token (auth/signup or auth/signin)"));
        return (info, null);
    }

    /// <summary>The owner of a well-formed access token, or null when it is unknown or has expired.</summary>
    public async Task<TokenInfo?> VerifyAsync(string token, CancellationToken ct)
    {
        var hash = Tokens.Hash(token);
        if (TokenCache.TryGet(hash, out var info)) return info;
        info = await Store.FindTokenAsync(hash, ct).ConfigureAwait(false);
        if (info is null || info.ExpiresAt <= Now) return null;
        TokenCache.Put(hash, info);
        return info;
    }

    /// <summary>Authenticates a player token and finds the profile id ("Id_User") of its account.</summary>
    public async Task<(string? FaceId, long? ProfileId, IResult? Error)> AuthenticatePlayerAsync(HttpContext http)
    {
        var (token, error) = await AuthenticateAsync(http, TokenKind.User).ConfigureAwait(false);
        if (error is not null) return (null, null, error);
        if (_profileIds.TryGetValue(token!.Owner, out var known)) return (token.Owner, known, null);
        var id = await Store.GetProfileIdAsync(token.Owner, http.RequestAborted).ConfigureAwait(false);
        if (id is { } found && Volatile.Read(ref _profileIdCount) < 1_000_000 && _profileIds.TryAdd(token.Owner, found)) Interlocked.Increment(ref _profileIdCount);
        return (token.Owner, id, null);
    }

    // ---- picture addresses

    /// <summary>The address this service is reached at, ending in "/".</summary>
    public string BaseUrl(HttpRequest request)
    {
        if (!string.IsNullOrEmpty(Options.PublicBaseUrl)) return Options.PublicBaseUrl.EndsWith('/') ? Options.PublicBaseUrl : Options.PublicBaseUrl + "/";
        return $"{request.Scheme}://{request.Host.Value}{request.PathBase.Value}/";
    }

    public string PictureAddress(HttpRequest request, string userId) => BaseUrl(request) + PicturePath(userId);

    public static string PicturePath(string userId) => $"graph/{userId}/picture?g&width=128&height=128";

    [GeneratedRegex(@"/graph/([1-9][0-9]{0,19})/picture$", RegexOptions.CultureInvariant)]
    private static partial Regex OwnPicturePath();

    /// <summary>The form a picture address is stored in, or null when it is not acceptable. Accepted: "" and "Null"
    /// (no picture), and addresses of this service's player pictures (".../graph/{id}/picture…"), which are stored
    /// without scheme, host and port (the embedded service gets a new port at every start) and shown with the
    /// address the service is reached at. Other addresses are refused, so that no player can make the other players'
    /// games fetch pictures from elsewhere.</summary>
    public static string? StorePicture(string address, string? ownerId = null)
    {
        if (address.Length == 0 || address == "Null") return address;
        if (!Uri.TryCreate(address, UriKind.Absolute, out var uri)) return null;
        var m = OwnPicturePath().Match(uri.AbsolutePath);
        if (!m.Success || (ownerId is not null && m.Groups[1].Value != ownerId)) return null;
        return "/" + PicturePath(m.Groups[1].Value);
    }

    public string ShowPicture(HttpRequest request, string stored)
        => stored.StartsWith('/') ? BaseUrl(request) + stored[1..] : stored;
}
