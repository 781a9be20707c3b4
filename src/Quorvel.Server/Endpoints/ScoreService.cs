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
    public const int MaxLimit = 100;

    public static void Map(IEndpointRouteBuilder app)
    {
        app.MapPost("/PostScoreQV.php", Post);
        app.MapPost("/GetScoreQV.php", (HttpContext http, GameContext g) => Top(http, g, TopKind.World));
        app.MapPost("/GetScoreCountryQV.php", (HttpContext http, GameContext g) => Top(http, g, TopKind.Country));
        app.MapPost("/GetDataMultiplayerQV.php", (HttpContext http, GameContext g) => Top(http, g, TopKind.Wins));
    }

    private enum TopKind { World, Country, Wins }

    /// <summary>"PostScoreQV.php": table, idUser, name, avatar, score, country, win, lose, fail; answers "Done".</summary>
    private static async Task<IResult> Post(HttpContext http, GameContext g)
    {
        var (token, authError) = await g.AuthenticateAsync(http, TokenKind.Device);
        if (authError is not null) return authError;
        var (form, formError) = await PostedForm.ReadAsync(http.Request);
        if (formError is not null) return formError;
        var f = form!;
        var table = f.Get("table", out var error);
        if (error is null && table != Table) error = $"table must be \"{Table}\"";
        var device = error is null ? f.Get("idUser", out error) : null;
        error ??= Fields.DeviceId("idUser", device);
        var name = error is null ? f.Get("name", out error) : null;
        error ??= Fields.Name("name", name);
        var avatar = error is null ? f.Get("avatar", out error) : null;
        error ??= Fields.PictureUrl("avatar", avatar, allowEmpty: false);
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
        if (error is null && storedAvatar is null)
            error = token!.Link is null ? "avatar must be \"Null\": this device is not linked to a player (auth/device with player_token)"
                : "avatar must be \"Null\" or the picture address of the player linked to this device (graph/<id>/picture)";
        if (error is not null) return Answers.BadInput(error);
        if (token!.Owner != device) return Answers.Forbidden("the access token does not belong to this idUser");

        var post = new ScorePost(device!, name!, storedAvatar!, score, country!, win, lose, fail);
        await g.Store.PostScoreAsync(post, g.Now, http.RequestAborted);
        g.Tops.Posted(post);
        return Answers.Text("Done");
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
        if (error is null && kind == TopKind.Country)
        {
            country = form.Get("country", out error);
            error ??= Fields.Country("country", country);
        }
        if (error is not null) return Answers.BadInput(error);

        var ct = http.RequestAborted;
        var rows = kind switch
        {
            TopKind.World => await g.Tops.GetAsync(TopCache.Kind.World, "", (int)limit, () => g.Store.TopScoresAsync((int)limit, ct)),
            TopKind.Country => await g.Tops.GetAsync(TopCache.Kind.Country, country!, (int)limit, () => g.Store.TopCountryAsync(country!, (int)limit, ct)),
            _ => await g.Tops.GetAsync(TopCache.Kind.Wins, "", (int)limit, () => g.Store.TopWinsAsync((int)limit, ct)),
        };
        if (rows.Count == 0) return Answers.Text("null");
        var sb = new StringBuilder(rows.Count * 64);
        for (int i = 0; i < rows.Count; i++)
        {
            if (i > 0) sb.Append('\n');
            sb.Append(rows[i].Name).Append(';').Append(g.ShowPicture(http.Request, rows[i].Avatar)).Append(';').Append(rows[i].Value.ToString(CultureInfo.InvariantCulture));
        }
        return Answers.Text(sb.ToString());
    }
}
