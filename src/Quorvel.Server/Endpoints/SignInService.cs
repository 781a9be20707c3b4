/*
 * Creates and resumes player accounts, registers devices, and serves the names and pictures of
 * players. Sign-up, sign-in and device registration all end in IssueTokenAsync, which gives the
 * store a hash and the caller the plain token. User tokens open the "graph/me" requests, while
 * device tokens are the ones score posts need. A device request may carry a user token, which
 * links the device to that player. Handlers check their input before they touch the store, and
 * token changes also go to g.TokenCache so that it follows the store.
 */
using System.Security.Cryptography;
using Quorvel.Server.Contract;
using Quorvel.Server.Http;
using Quorvel.Server.Pictures;
using Quorvel.Server.Security;
using Quorvel.Server.Storage;

namespace Quorvel.Server.Endpoints;

/// <summary>The service's own sign-in, standing in for a social sign-in: an account has a user id
/// (the game's "Facebook id"), a first name, a generated 128 × 128 picture and access tokens; the account key
/// resumes the account later. Also the two profile requests the game makes after a login ("graph/me…").</summary>
internal static class SignInService
{
    /// <summary>
    /// Both policy names must match policies registered with the rate limiter.
    /// </summary>
    public const string SignUpPolicy = "signup";
    public const string DevicePolicy = "device";
    /// <summary>
    /// WriteFlatObject gets these keys together with an array of values, so the order here must
    /// match the order of the values at the call. The resume list has no account_key, as the caller
    /// has just sent it.
    /// </summary>
    private static readonly string[] AccountKeys = ["id", "first_name", "picture", "access_token", "account_key"];
    private static readonly string[] ResumeKeys = ["id", "first_name", "picture", "access_token"];

    public static void Map(IEndpointRouteBuilder app)
    {
        app.MapPost("/auth/signup", SignUp).RequireRateLimiting(SignUpPolicy);
        app.MapPost("/auth/signin", SignIn);
        app.MapPost("/auth/signout", SignOut);
        app.MapPost("/auth/device", Device).RequireRateLimiting(DevicePolicy);
        app.MapGet("/graph/me", Me);
        // The literal "me" wins over "{id}" in endpoint routing whatever the order of
        // registration, so "/graph/me/picture" never reaches Picture.
        app.MapMethods("/graph/me/picture", ["GET", "HEAD"], MyPicture);
        app.MapMethods("/graph/{id}/picture", ["GET", "HEAD"], Picture);
    }

    /// <summary>
    /// Makes a token for the owner and returns its plain text, which is not kept: the store
    /// receives only the hash. The owner's cached tokens are dropped after the store has accepted
    /// the new one, so a failed write leaves the cache as it was.
    /// </summary>
    private static async Task<string> IssueTokenAsync(GameContext g, TokenKind kind, string owner, CancellationToken ct)
    {
        var token = Tokens.NewAccessToken();
        var now = g.Now;
        // Times are in milliseconds, so the lifetime is converted and added as a long: 30 days are
        // 2,592,000,000 ms, more than an int can hold.
        await g.Store.AddTokenAsync(Tokens.Hash(token), kind, owner, now, now + (long)TimeSpan.FromDays(g.Options.TokenLifetimeDays).TotalMilliseconds, g.Options.TokensPerOwner, ct);
        g.TokenCache.RemoveOwner(kind, owner);
        return token;
    }

    /// <summary>
    /// The upper bound is exclusive, so the number runs from 1000 to 9999 and has four digits.
    /// Names may repeat; accounts are told apart by their id.
    /// </summary>
    private static string RandomFirstName() => "Player" + RandomNumberGenerator.GetInt32(1000, 10000).ToString(System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>"auth/signup" [name]: a new account. Answers {"id","first_name","picture","access_token","account_key"}.</summary>
    private static async Task<IResult> SignUp(HttpContext http, GameContext g)
    {
        var (form, formError) = await PostedForm.ReadAsync(http.Request);
        if (formError is not null) return formError;
        var name = form!.Get("name", out var error, optional: true);
        if (error is null && !string.IsNullOrEmpty(name)) error = Fields.FirstName("name", name);
        if (error is not null) return Answers.BadInput(error);
        // A missing and an empty name are treated alike: both skip the name check and get a random
        // one.
        if (string.IsNullOrEmpty(name)) name = RandomFirstName();

        var key = Tokens.NewAccountKey();
        string faceId;
        // Each round tries a fresh user id, and the picture path and profile are rebuilt because
        // they contain it. The account key stays the same throughout. Attempts count from 0, so
        // the sixth failure, at attempt 5, ends with the 503 answer.
        for (int attempt = 0; ; attempt++)
        {
            faceId = Tokens.NewUserId();
            var photo = "/" + GameContext.PicturePath(faceId);
            var profile = ProfileRecord.NewPlayer(faceId, name, photo).ToJson();
            if (await g.Store.CreateAccountAsync(faceId, Tokens.Hash(key), name, name, photo, profile, g.Now, http.RequestAborted)) break;
            if (attempt >= 5) return Answers.Error(StatusCodes.Status503ServiceUnavailable, "could not create the account, try again");
        }
        var token = await IssueTokenAsync(g, TokenKind.User, faceId, http.RequestAborted);
        g.Log.LogInformation("Account {FaceId} created", faceId);
        // The only answer that carries the account key. The store was given just its hash, so the
        // player has to keep the key to sign in again.
        return Answers.Json(StrictJson.WriteFlatObject(AccountKeys, [faceId, name, g.PictureAddress(http.Request, faceId), token, key]));
    }

    /// <summary>"auth/signin" account_key [name]: resumes an account with a new access token.</summary>
    private static async Task<IResult> SignIn(HttpContext http, GameContext g)
    {
        var (form, formError) = await PostedForm.ReadAsync(http.Request);
        if (formError is not null) return formError;
        var key = form!.Get("account_key", out var error);
        // A key of the wrong shape is bad input; a well-formed key that matches no account is
        // answered as unauthorized further down.
        if (error is null && !Tokens.IsWellFormed(key, Tokens.AccountKeyPrefix)) error = "account_key is not an account key";
        var name = error is null ? form.Get("name", out error, optional: true) : null;
        if (error is null && !string.IsNullOrEmpty(name)) error = Fields.FirstName("name", name);
        if (error is not null) return Answers.BadInput(error);

        var account = await g.Store.FindAccountByKeyAsync(Tokens.Hash(key!), http.RequestAborted);
        if (account is null) return Answers.Unauthorized("the account key is not known");
        var firstName = account.FirstName;
        // The account record was read before the rename, so firstName carries the new name into
        // the answer. Leaving the name out, or sending the current one, writes nothing.
        if (!string.IsNullOrEmpty(name) && name != firstName)
        {
            await g.Store.RenameAccountAsync(account.FaceId, name, http.RequestAborted);
            firstName = name;
        }
        var token = await IssueTokenAsync(g, TokenKind.User, account.FaceId, http.RequestAborted);
        return Answers.Json(StrictJson.WriteFlatObject(ResumeKeys, [account.FaceId, firstName, g.PictureAddress(http.Request, account.FaceId), token]));
    }

    /// <summary>"auth/signout": the request's token stops working.</summary>
    private static async Task<IResult> SignOut(HttpContext http, GameContext g)
    {
        var header = http.Request.Headers.Authorization.ToString();
        // "Bearer " is 7 characters long, hence the cut. A missing header or another scheme
        // becomes an empty token, which the next check turns away.
        var token = header.StartsWith("Bearer ", StringComparison.OrdinalIgnoreCase) ? header[7..].Trim() : "";
        // Only the shape is checked, not whether the token is known or still valid, so signing out
        // twice with the same token answers "Done" both times.
        if (!Tokens.IsWellFormed(token, Tokens.AccessPrefix)) return Answers.Unauthorized("the access token is missing or not valid");
        var hash = Tokens.Hash(token);
        g.TokenCache.Remove(hash);
        await g.Store.RevokeTokenAsync(hash, http.RequestAborted);
        return Answers.Text("Done");
    }

    /// <summary>"auth/device" [deviceId] [player_token]: the token a device posts its scores with. A new device id (or none, and
    /// the service picks one) is registered to the caller; an id registered already needs that device's token.
    /// A player token links the device to that player, whose picture its score posts may then carry.
    /// Answers {"device_id","access_token"}.</summary>
    private static async Task<IResult> Device(HttpContext http, GameContext g)
    {
        var (form, formError) = await PostedForm.ReadAsync(http.Request);
        if (formError is not null) return formError;
        var deviceId = form!.Get("deviceId", out var error, optional: true);
        if (error is null && !string.IsNullOrEmpty(deviceId)) error = Fields.DeviceId("deviceId", deviceId);
        var playerToken = error is null ? form.Get("player_token", out error, optional: true) : null;
        if (error is null && !string.IsNullOrEmpty(playerToken) && !Tokens.IsWellFormed(playerToken, Tokens.AccessPrefix)) error = "player_token is not an access token";
        if (error is not null) return Answers.BadInput(error);
        // The player signed in on this device: its score posts may show that player's picture, and no other.
        string? player = null;
        // The player token is checked before any device id is claimed, so a refused one registers
        // nothing. It must be a user token; a device token is well formed too but is answered with
        // Forbidden.
        if (!string.IsNullOrEmpty(playerToken))
        {
            var owner = await g.VerifyAsync(playerToken, http.RequestAborted);
            if (owner is null) return Answers.Unauthorized("player_token is not valid or has expired");
            if (owner.Kind != TokenKind.User) return Answers.Forbidden("player_token must be a signed-in player's token");
            player = owner.Owner;
        }

        if (string.IsNullOrEmpty(deviceId))
        {
            // ClaimDeviceAsync returns false for an id that is already registered, so the loop
            // draws new ids until one is claimed. It has no attempt limit; a cancelled request or
            // a store error leaves it by exception.
            do deviceId = Tokens.NewDeviceId();
            while (!await g.Store.ClaimDeviceAsync(deviceId, g.Now, http.RequestAborted));
        }
        else if (!await g.Store.ClaimDeviceAsync(deviceId, g.Now, http.RequestAborted))
        {
            // The id is taken. Without an Authorization header the answer is a conflict; with one,
            // the token must be a device token whose owner is this very id, or the request ends
            // here without a link or a new token.
            if (http.Request.Headers.Authorization.Count == 0)
                return Answers.Conflict("this device id is registered already; send its access token to renew it");
            var (token, authError) = await g.AuthenticateAsync(http, TokenKind.Device);
            if (authError is not null) return authError;
            if (token!.Owner != deviceId) return Answers.Forbidden("the access token does not belong to this device id");
        }
        // Reached only when the id was newly claimed or its ownership was proved. Without a player
        // token an existing link is left alone. The link is stored before IssueTokenAsync clears
        // the device's cached tokens, and score posts read the link from their token, so keep this
        // order.
        if (player is not null) await g.Store.LinkDeviceAsync(deviceId, player, http.RequestAborted);
        var issued = await IssueTokenAsync(g, TokenKind.Device, deviceId, http.RequestAborted);
        return Answers.Json(StrictJson.WriteFlatObject(["device_id", "access_token"], [deviceId, issued]));
    }

    /// <summary>"graph/me?fields=first_name": {"id","first_name"} of the token's account.</summary>
    private static async Task<IResult> Me(HttpContext http, GameContext g)
    {
        var (token, error) = await g.AuthenticateAsync(http, TokenKind.User);
        if (error is not null) return error;
        // A token can be valid while its account is gone, which is why this lookup has its own
        // answer.
        var account = await g.Store.FindAccountAsync(token!.Owner, http.RequestAborted);
        if (account is null) return Answers.NotFound("the account no longer exists");
        return Answers.Json(StrictJson.WriteFlatObject(["id", "first_name"], [account.FaceId, account.FirstName]));
    }

    /// <summary>
    /// The picture is generated from the user id on each call, so nothing is read from the store
    /// here. Clients and shared caches may keep it for 86400 seconds, one day.
    /// </summary>
    private static IResult Png(HttpContext http, string userId)
    {
        http.Response.Headers.CacheControl = "public, max-age=86400";
        return Results.Bytes(Avatars.PlayerPicture(userId), "image/png");
    }

    /// <summary>"graph/me/picture?type=square&amp;height=128&amp;width=128": the account's picture.</summary>
    private static async Task<IResult> MyPicture(HttpContext http, GameContext g)
    {
        // The owner of the token is the user id, so no account lookup is made. The type, height
        // and width in the address are not read.
        var (token, error) = await g.AuthenticateAsync(http, TokenKind.User);
        if (error is not null) return error;
        return Png(http, token!.Owner);
    }

    /// <summary>"graph/{id}/picture…": a player's picture, the address the game keeps and shows to others.</summary>
    private static async Task<IResult> Picture(HttpContext http, GameContext g, string id)
    {
        // Needs no token, since other players' games load this address. The account lookup is
        // needed because Png would draw a picture for an id that belongs to nobody.
        if (Fields.Id("id", id) is { } error) return Answers.BadInput(error);
        if (await g.Store.FindAccountAsync(id, http.RequestAborted) is null) return Answers.NotFound("no such player");
        return Png(http, id);
    }
}
