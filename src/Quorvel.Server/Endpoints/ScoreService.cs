/*
 * Registers the score endpoints and handles them in two methods: Post takes in a device's result,
 * and Top answers the ranking requests. Post checks the device token, then the form, then the
 * replay if one was sent, and writes to the store only after every check has passed. Top needs no
 * token: it checks its fields, picks a source by TopKind and writes the rows as text. The two meet
 * in the store and in the shared cache g.Tops, which Post notifies after writing and Top reads
 * through.
 */
using System.Globalization;
using System.Text;
using Quorvel.Server.Contract;
using Quorvel.Server.Http;
using Quorvel.Server.Storage;

namespace Quorvel.Server.Endpoints;

/// <summary>The score web service: every device keeps its best score; three tops of
/// "name;picture;score" rows.</summary>
internal static class ScoreService
{
    public const string Table = "useQuorvel";
    /// <summary>
    /// Also keeps the casts of limit to int in Top lossless, since limit is at most 100 there.
    /// </summary>
    public const int MaxLimit = 100;

    public static void Map(IEndpointRouteBuilder app)
    {
        app.MapPost("/PostScoreQV.php", Post);
        app.MapPost("/GetScoreQV.php", (HttpContext http, GameContext g) => Top(http, g, TopKind.World));
        app.MapPost("/GetScoreCountryQV.php", (HttpContext http, GameContext g) => Top(http, g, TopKind.Country));
        app.MapPost("/GetDataMultiplayerQV.php", (HttpContext http, GameContext g) => Top(http, g, TopKind.Wins));
        app.MapPost("/GetVerifiedScoreQV.php", (HttpContext http, GameContext g) => Top(http, g, TopKind.Verified));
    }

    /// <summary>
    /// Wins has no arm of its own in Top's switch but takes the default one, so a new member would
    /// return the wins top until it gets an arm.
    /// </summary>
    private enum TopKind { World, Country, Wins, Verified }

    /// <summary>"PostScoreQV.php": table, idUser, name, avatar, score, country, win, lose, fail, and optionally the run's
    /// replay (base64); answers "Done". With a replay the run is played again first: a refused replay (damaged, cut
    /// short, too large or long, another game version) or a busy service stores nothing; a replay that reaches the
    /// posted score also enters the verified scores. The "X-Quorvel-Verified" header says which.</summary>
    private static async Task<IResult> Post(HttpContext http, GameContext g, ReplayVerifier verifier)
    {
        var (token, authError) = await g.AuthenticateAsync(http, TokenKind.Device);
        if (authError is not null) return authError;
        var (form, formError) = await PostedForm.ReadAsync(http.Request);
        if (formError is not null) return formError;
        var f = form!;
        // From here the first error wins. Get overwrites error through its out parameter, so each
        // call is guarded by "error is null", and the right side of ??= runs only while no error
        // is set. A bad name, for example, skips all later reads and is the message returned
        // below.
        var table = f.Get("table", out var error);
        if (error is null && table != Table) error = $"table must be \"{Table}\"";
        var device = error is null ? f.Get("idUser", out error) : null;
        error ??= Fields.DeviceId("idUser", device);
        var name = error is null ? f.Get("name", out error) : null;
        error ??= Fields.Name("name", name);
        var avatar = error is null ? f.Get("avatar", out error) : null;
        error ??= Fields.PictureUrl("avatar", avatar, allowEmpty: false);
        // The starting zeros are needed because a skipped ??= never assigns its out variable.
        long score = 0, win = 0, lose = 0, fail = 0;
        var scoreText = error is null ? f.Get("score", out error) : null;
        error ??= Fields.Count("score", scoreText, g.Options.MaxScore, out score);
        var country = error is null ? f.Get("country", out error) : null;
        error ??= Fields.Country("country", country);
        var winText = error is null ? f.Get("win", out error) : null;
        error ??= Fields.Count("win", winText, Fields.MaxMatchDelta, out win);
        var loseText = error is null ? f.Get("lose", out error) : null;
        error ??= Fields.Count("lose", loseText, Fields.MaxMatchDelta, out lose);
        var failText = error is null ? f.Get("fail", out error) : null;
        error ??= Fields.Count("fail", failText, Fields.MaxMatchDelta, out fail);
        // Only the picture of the player linked to this device (auth/device with player_token): nobody can appear as another.
        var storedAvatar = error is null ? GameContext.StorePicture(avatar!, token!.Link ?? "") : null;
        // A null from StorePicture means the avatar was refused. The token's link only decides
        // which message explains it.
        if (error is null && storedAvatar is null)
            error = token!.Link is null ? "avatar must be \"Null\": this device is not linked to a player (auth/device with player_token)"
                : "avatar must be \"Null\" or the picture address of the player linked to this device (graph/<id>/picture)";
        var replayText = error is null ? f.Get("replay", out error, optional: true) : null;
        byte[]? replay = null;
        if (error is null && replayText is not null)
        {
            replay = Decode(replayText, verifier.Options.MaxBytes, out error);
        }
        if (error is not null) return Answers.BadInput(error);
        // Compared only once the fields are valid, so device is known to be non-null. A device can
        // post under its own id only.
        if (token!.Owner != device) return Answers.Forbidden("the access token does not belong to this idUser");

        var verified = false;
        // With the verifier disabled, a replay has still been decoded and size-checked above, but
        // the score is stored as unverified.
        if (replay is not null && verifier.Enabled)
        {
            var verdict = await verifier.VerifyAsync(replay, http.RequestAborted);
            if (verdict.Kind == ReplayVerdictKind.Busy) return Answers.Error(StatusCodes.Status503ServiceUnavailable, verdict.Reason);
            if (verdict.Kind == ReplayVerdictKind.Refused) return Answers.BadInput(verdict.Reason);
            // The scores must be exactly equal. If the replay gives 900 and the form says 1000,
            // the post is still stored as an ordinary score and the header says "no".
            verified = verdict.Reproduced && verdict.Score == score;
        }

        var post = new ScorePost(device!, name!, storedAvatar!, score, country!, win, lose, fail);
        await g.Store.PostScoreAsync(post, g.Now, http.RequestAborted);
        if (verified) await g.Store.PostVerifiedScoreAsync(post, g.Now, http.RequestAborted);
        // The cache hears of the post only after the writes have completed, so a store call that
        // throws leaves it untouched.
        g.Tops.Posted(post);
        http.Response.Headers["X-Quorvel-Verified"] = verified ? "yes" : "no";
        return Answers.Text("Done");
    }

    /// <summary>
    /// Returns the bytes with error null, or null with error set. Empty text is refused too,
    /// because it decodes to zero bytes.
    /// </summary>
    private static byte[]? Decode(string text, int maxBytes, out string? error)
    {
        error = null;
        // Base64 turns each started group of 3 bytes into 4 characters, so this is the encoded
        // length of maxBytes with padding: for 10 bytes, (10 + 2) / 3 * 4 = 16. Checking the text
        // first keeps an oversized replay from being given a buffer.
        if (text.Length > (maxBytes + 2) / 3 * 4)
        {
            error = $"the replay is too large (at most {maxBytes} bytes)";
            return null;
        }
        // Four characters give at most three bytes, plus a little room: 16 characters get 16 * 3 /
        // 4 + 3 = 15 bytes. The real length n is cut out at the end.
        var bytes = new byte[text.Length * 3 / 4 + 3];
        if (!Convert.TryFromBase64String(text, bytes, out var n) || n == 0)
        {
            error = "the replay must be the replay file in base64";
            return null;
        }
        return bytes[..n];
    }

    /// <summary>The tops: at most "limit" rows in rank order, one per line, or "null" when there are none.</summary>
    private static async Task<IResult> Top(HttpContext http, GameContext g, TopKind kind)
    {
        var (form, formError) = await PostedForm.ReadAsync(http.Request);
        if (formError is not null) return formError;
        var table = form!.Get("table", out var error);
        if (error is null && table != Table) error = $"table must be \"{Table}\"";
        long limit = 0;
        var limitText = error is null ? form.Get("limit", out error) : null;
        error ??= Fields.Count("limit", limitText, MaxLimit, out limit);
        if (error is null && limit == 0) error = "limit must be at least 1";
        string? country = null;
        // Only the country top reads this field; for the other kinds country stays null and is not
        // used.
        if (error is null && kind == TopKind.Country)
        {
            country = form.Get("country", out error);
            error ??= Fields.Country("country", country);
        }
        if (error is not null) return Answers.BadInput(error);

        var ct = http.RequestAborted;
        var verifiedOnly = g.Options.Replays.VerifiedTopsOnly;
        // The "when verifiedOnly" arms have to stand before the plain arms of the same kind. That
        // option moves the world and country tops to the verified scores, while the wins top
        // ignores it. The cached arms pass their query as a callback, so the cache decides whether
        // the store is asked.
        var rows = kind switch
        {
            // Verified scores are read from the storage each time: they change only as fast as replays are checked.
            TopKind.Verified => await g.Store.TopVerifiedAsync((int)limit, ct),
            TopKind.World when verifiedOnly => await g.Store.TopVerifiedAsync((int)limit, ct),
            TopKind.World => await g.Tops.GetAsync(TopCache.Kind.World, "", (int)limit, () => g.Store.TopScoresAsync((int)limit, ct)),
            TopKind.Country when verifiedOnly => await g.Store.TopVerifiedCountryAsync(country!, (int)limit, ct),
            TopKind.Country => await g.Tops.GetAsync(TopCache.Kind.Country, country!, (int)limit, () => g.Store.TopCountryAsync(country!, (int)limit, ct)),
            _ => await g.Tops.GetAsync(TopCache.Kind.Wins, "", (int)limit, () => g.Store.TopWinsAsync((int)limit, ct)),
        };
        if (rows.Count == 0) return Answers.Text("null");
        // 64 characters a row is only a starting capacity; the builder grows when rows are longer.
        var sb = new StringBuilder(rows.Count * 64);
        for (int i = 0; i < rows.Count; i++)
        {
            // The break goes before each row except the first, so the text has no trailing
            // newline: two rows give "A;p;10", a newline, "B;q;5".
            if (i > 0) sb.Append('\n');
            // Nothing is escaped here, so the format relies on names and picture addresses that
            // contain no ';' or line break.
            sb.Append(rows[i].Name).Append(';').Append(g.ShowPicture(http.Request, rows[i].Avatar)).Append(';').Append(rows[i].Value.ToString(CultureInfo.InvariantCulture));
        }
        return Answers.Text(sb.ToString());
    }
}
