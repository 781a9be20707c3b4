using System.Collections;
using Quorvel.Engine;

namespace Quorvel.Game;

/// <summary>
/// The game's side of its service: one base address, bearer tokens from the settings store (renewed
/// once on a 401), the time limit of every request, and the offline state. Requests are routines on
/// the main thread; the web client completes them in the background. Nothing here logs a token or
/// an answer that carries one.
/// </summary>
public static class ServiceClient
{
    // "" while no service is configured (--offline): every request fails at once, nothing is sent.
    public static string baseAddress = "";
    // True while the last request found no service; cleared by the next answer.
    public static bool offline;
    // Larger pictures are refused: rows and badges are at most 128 pixels square.
    public const int maxPictureBytes = 256 * 1024;

    public static bool hasService => baseAddress.Length > 0;

    public static void Configure(string address)
    {
        baseAddress = address.Length == 0 || address.EndsWith('/') ? address : address + "/";
        offline = false;
    }

    /// <summary>A service path under the base address; the score links are whole addresses already.</summary>
    public static string Url(string path) =>
        path.StartsWith("http://", StringComparison.Ordinal) || path.StartsWith("https://", StringComparison.Ordinal) ? path : baseAddress + path;

    /// <summary>Whether a picture address points at the service itself (the only pictures the game downloads).</summary>
    public static bool IsServiceAddress(string? url)
    {
        if (!hasService || string.IsNullOrEmpty(url)) return false;
        if (!Uri.TryCreate(url, UriKind.Absolute, out var target) || !Uri.TryCreate(baseAddress, UriKind.Absolute, out var own)) return false;
        return target.Scheme == own.Scheme && target.Port == own.Port && string.Equals(target.Host, own.Host, StringComparison.OrdinalIgnoreCase);
    }

    /// <summary>POSTs the form to the service path and fills <paramref name="answer"/>; a 401 renews the token and tries once more.</summary>
    public static IEnumerator Post(string path, WebForm form, ServiceAccess access, ServiceAnswer answer, float timeLimit = 0f)
    {
        if (!hasService)
        {
            answer.Fail("No game service");
            Note(answer);
            yield break;
        }
        var limit = timeLimit > 0f ? timeLimit : Modules.maxTime;
        for (var attempt = 0; ; attempt++)
        {
            var token = Token(access);
            if (access != ServiceAccess.none && token.Length == 0)
            {
                yield return ServiceTokens.Renew(access);
                token = Token(access);
                if (token.Length == 0)
                {
                    answer.Fail(access == ServiceAccess.player ? "Not signed in" : "No device token");
                    yield break;
                }
            }
            using var request = WebRequest.Post(Url(path), form, Headers(token), limit);
            yield return request;
            answer.From(request);
            Note(answer);
            if (answer.status != 401 || access == ServiceAccess.none || attempt > 0) yield break;
            ServiceTokens.Forget(access);
        }
    }

    /// <summary>A GET with the player's token (the sign-in's own profile requests).</summary>
    public static IEnumerator Get(string path, ServiceAnswer answer, bool picture = false)
    {
        if (!hasService)
        {
            answer.Fail("No game service");
            yield break;
        }
        var headers = Headers(Token(ServiceAccess.player));
        using var request = picture ? WebRequest.GetTexture(Url(path), headers, Modules.maxTime) : WebRequest.Get(Url(path), headers, Modules.maxTime);
        yield return request;
        answer.From(request);
        Note(answer);
        lastPicture = picture && answer.ok ? request.texture : null;
    }

    // The picture of the last Get with picture = true.
    public static Texture2D? lastPicture;

    internal static string Token(ServiceAccess access) => access switch
    {
        ServiceAccess.player => PlayerPrefs.GetString(OnlineKeys.playerToken),
        ServiceAccess.device => PlayerPrefs.GetString(OnlineKeys.deviceToken),
        _ => "",
    };

    internal static KeyValuePair<string, string>[]? Headers(string token) =>
        token.Length == 0 ? null : [new("Authorization", "Bearer " + token)];

    /// <summary>Keeps the offline state; the change is logged once each way, never each failure.</summary>
    public static void Note(ServiceAnswer answer)
    {
        var down = answer.unreachable;
        if (down == offline) return;
        offline = down;
        Log.Info(down ? "Game service unreachable (" + (answer.error ?? "HTTP " + answer.status) + "): playing offline" : "Game service reachable again");
    }
}
