/*
 * Answers the POST endpoints that store and return profiles, rank players and run challenges
 * between two of them. A handler authenticates the player through GameContext, reads the form, and
 * confirms that the player owns what the request names before anything is written to the store.
 * OwnUserAsync does all of this for requests that post User; OwnRecordAsync reads a Data record
 * but leaves the ownership check to Retar and Finish. A non-null error result from either helper
 * ends the handler. A challenge starts in Retar, is listed to its receiver by Pending and to its
 * sender by Status, and is closed by Finish.
 */
using System.Globalization;
using Quorvel.Server.Contract;
using Quorvel.Server.Http;

namespace Quorvel.Server.Endpoints;

/// <summary>The player web service, under "zr/": profiles, the player ranking and friend challenges.</summary>
internal static class PlayerService
{
    /// <summary>
    /// Passed to PlayersTop by both Save and Ranking, so the two have to keep using one value.
    /// </summary>
    public const int RankingSize = 30;
    public const int ChallengeListSize = 30;
    public const int ChallengeHistorySize = 50;
    public const int MaxDataLength = 8192;

    /// <summary>
    /// These arrays fix both names and column order: the handlers build rows by position, so an
    /// entry moved here needs the same move in the row that fills it. RetarKeys and FinishKeys are
    /// instead the exact keys a posted Data record must hold, and their indexes are used in the
    /// checks.
    /// </summary>
    public static readonly string[] RankingKeys = ["Position", "Photo", "Name", "Score"];
    public static readonly string[] OpponentKeys = ["Photo", "Name", "id"];
    public static readonly string[] RetarKeys = ["Applicant_Id", "Receiver_Id", "Applicant_Score"];
    public static readonly string[] HistoryKeys = ["id_challenge", "urlPic", "id_player", "status"];
    public static readonly string[] PendingKeys = ["id_challenge", "urlPic", "id_player", "score", "nombre"];
    public static readonly string[] FinishKeys = ["Id_challenge", "Score"];

    public static void Map(IEndpointRouteBuilder app)
    {
        app.MapPost("/zr/salvar.php", Save);
        app.MapPost("/zr/getplayer.php", GetPlayer);
        app.MapPost("/zr/ranking.php", Ranking);
        app.MapPost("/zr/challengelist.php", ChallengeList);
        app.MapPost("/zr/retar.php", Retar);
        app.MapPost("/zr/status.php", Status);
        app.MapPost("/zr/pending.php", Pending);
        app.MapPost("/zr/finish.php", Finish);
    }

    /// <summary>
    /// Callers test error, not the result: on failure the result is null and error holds the reason
    /// for the bad-input answer.
    /// </summary>
    private static string? ReadData(PostedForm form, out string? error)
    {
        var data = form.Get("Data", out error);
        if (error is not null) return null;
        if (data!.Length > MaxDataLength) { error = $"Data is longer than {MaxDataLength} characters"; return null; }
        return data;
    }

    /// <summary>"salvar.php": stores the whole profile; answers the player's user id.</summary>
    private static async Task<IResult> Save(HttpContext http, GameContext g)
    {
        var (faceId, profileId, authError) = await g.AuthenticatePlayerAsync(http);
        if (authError is not null) return authError;
        var (form, formError) = await PostedForm.ReadAsync(http.Request);
        if (formError is not null) return formError;
        var data = ReadData(form!, out var error);
        if (error is not null) return Answers.BadInput(error);
        var profile = ProfileRecord.Parse(data!, g.Options.MaxScore, out error);
        if (profile is null) return Answers.BadInput(error!);
        if (profile[ProfileRecord.FaceId] != faceId) return Answers.Forbidden("the access token does not belong to this FaceId");
        var idUser = profile[ProfileRecord.IdUser];
        // An empty Id_User passes. When the token has no profile id, the right side is null, so a
        // non-empty Id_User is refused.
        if (idUser.Length != 0 && idUser != profileId?.ToString(CultureInfo.InvariantCulture))
            return Answers.Forbidden("Id_User is not this player's id");

        // The id is left out of the stored JSON because SaveProfileAsync returns it only later;
        // GetPlayer fills it in from the stored row.
        profile[ProfileRecord.IdUser] = "";
        var photo = GameContext.StorePicture(profile[ProfileRecord.Photo], faceId);
        if (photo is null) return Answers.BadInput("Photo must be empty, \"Null\" or this player's picture address (graph/<FaceId>/picture)");
        profile[ProfileRecord.Photo] = photo;
        // ToJson runs after the id and photo were replaced, so the JSON and the separate arguments
        // agree. Name, photo and score are passed in both forms.
        var id = await g.Store.SaveProfileAsync(faceId!, profile[ProfileRecord.Name], profile[ProfileRecord.Photo], profile.ScoreValue, profile.ToJson(), g.Now, http.RequestAborted);
        // Needs the id from the save, and is reached only when the save did not throw.
        g.PlayersTop.Saved(id, profile.ScoreValue, RankingSize);
        return Answers.Text(id.ToString(CultureInfo.InvariantCulture));
    }

    /// <summary>"getplayer.php": the profile record, or "none" when the service holds no profile for the id.</summary>
    private static async Task<IResult> GetPlayer(HttpContext http, GameContext g)
    {
        var (faceId, _, authError) = await g.AuthenticatePlayerAsync(http);
        if (authError is not null) return authError;
        var (form, formError) = await PostedForm.ReadAsync(http.Request);
        if (formError is not null) return formError;
        var idFace = form!.Get("Id_Face", out var error);
        error ??= Fields.Id("Id_Face", idFace);
        if (error is not null) return Answers.BadInput(error);
        if (idFace != faceId) return Answers.Forbidden("the access token does not belong to this Id_Face");

        var stored = await g.Store.GetProfileByFaceIdAsync(idFace!, http.RequestAborted);
        if (stored is null) return Answers.Text("none");
        var profile = ProfileRecord.FromStored(stored.Data);
        // The row's own id and FaceId replace those in the JSON, where Save blanked the id; the
        // photo is turned from its stored form into one for this request.
        profile[ProfileRecord.IdUser] = stored.Id.ToString(CultureInfo.InvariantCulture);
        profile[ProfileRecord.FaceId] = stored.FaceId;
        profile[ProfileRecord.Photo] = g.ShowPicture(http.Request, profile[ProfileRecord.Photo]);
        return Answers.Text(profile.ToJson());
    }

    /// <summary>Reads the "User" field and checks that it is the token's own player.</summary>
    private static async Task<(long UserId, IResult? Error)> OwnUserAsync(HttpContext http, GameContext g)
    {
        var (_, profileId, authError) = await g.AuthenticatePlayerAsync(http);
        if (authError is not null) return (0, authError);
        var (form, formError) = await PostedForm.ReadAsync(http.Request);
        if (formError is not null) return (0, formError);
        var user = form!.Get("User", out var error);
        error ??= Fields.Id("User", user);
        if (error is not null) return (0, Answers.BadInput(error));
        // Text comparison is enough because Fields.Id refuses leading zeros, so each id has one
        // spelling: 7 gets here, while 07 was already refused. A token without a profile id
        // matches no User and is refused.
        if (profileId is null || user != profileId.Value.ToString(CultureInfo.InvariantCulture))
            return (0, Answers.Forbidden("the access token does not belong to this User"));
        return (profileId.Value, null);
    }

    /// <summary>Checks the player's token, then reads the posted "Data" record, which must hold exactly <paramref name="keys"/>.</summary>
    private static async Task<(long? ProfileId, string[]? Values, IResult? Error)> OwnRecordAsync(HttpContext http, GameContext g, string[] keys)
    {
        var (_, profileId, authError) = await g.AuthenticatePlayerAsync(http);
        if (authError is not null) return (null, null, authError);
        var (form, formError) = await PostedForm.ReadAsync(http.Request);
        if (formError is not null) return (null, null, formError);
        var data = ReadData(form!, out var error);
        if (error is not null) return (null, null, Answers.BadInput(error));
        var values = StrictJson.ReadExact(data!, keys, out error);
        if (values is null) return (null, null, Answers.BadInput(error!));
        // Whether the record belongs to the player is left to the caller, as the rule differs:
        // Retar compares Applicant_Id, Finish the challenge's receiver. ProfileId can be null
        // here, so both have to refuse that case.
        return (profileId, values, null);
    }

    private static string N(long v) => v.ToString(CultureInfo.InvariantCulture);
    /// <summary>
    /// The invariant culture keeps '.' as the separator, and "R" gives text that parses back to the
    /// same double, such as 1234.5.
    /// </summary>
    private static string N(double v) => v.ToString("R", CultureInfo.InvariantCulture);

    /// <summary>"ranking.php": place + "**" + {"Ranking":[{Position, Photo, Name, Score}…]} (the best 30 players).
    /// Places are shared by equal scores: a place is 1 + the number of players with a higher best score.</summary>
    private static async Task<IResult> Ranking(HttpContext http, GameContext g)
    {
        var (userId, error) = await OwnUserAsync(http, g);
        if (error is not null) return error;
        var me = await g.Store.GetPlayerAsync(userId, http.RequestAborted);
        // The two reads need not wait for each other.
        var placeRead = g.Store.GetPlaceAsync(me!.Score, http.RequestAborted);
        var top = await g.PlayersTop.GetAsync(RankingSize, () => g.Store.TopPlayersAsync(RankingSize, http.RequestAborted));
        var place = await placeRead;
        var rows = new List<string[]>(top.Count);
        long position = 0;
        for (int i = 0; i < top.Count; i++)
        {
            // Relies on top being sorted by score, highest first. A place changes only when the
            // score does, and then jumps to the row number: 900, 700, 700, 500 gives 1, 2, 2, 4.
            if (i == 0 || top[i].Score != top[i - 1].Score) position = i + 1;
            rows.Add([N(position), g.ShowPicture(http.Request, top[i].Photo), top[i].Name, N(top[i].Score)]);
        }
        return Answers.Text(N(place) + "**" + StrictJson.WriteWrapped("Ranking", RankingKeys, rows));
    }

    /// <summary>"challengelist.php": {"Ranking":[{Photo, Name, id}…]}: the players whose best scores are nearest to
    /// the player's own, half above and half below where there are enough.</summary>
    private static async Task<IResult> ChallengeList(HttpContext http, GameContext g)
    {
        var (userId, error) = await OwnUserAsync(http, g);
        if (error is not null) return error;
        var me = await g.Store.GetPlayerAsync(userId, http.RequestAborted);
        // Asks for 15 on each side; integer division would drop one from an odd size, 31 also
        // giving 15 and 15.
        var near = await g.Store.NeighboursAsync(userId, me!.Score, ChallengeListSize / 2, http.RequestAborted);
        var rows = near.Select(p => new[] { g.ShowPicture(http.Request, p.Photo), p.Name, N(p.Id) });
        return Answers.Text(StrictJson.WriteWrapped("Ranking", OpponentKeys, rows));
    }

    /// <summary>"retar.php": creates a challenge, waiting ("0") until the receiver answers it.</summary>
    private static async Task<IResult> Retar(HttpContext http, GameContext g)
    {
        var (profileId, values, readError) = await OwnRecordAsync(http, g, RetarKeys);
        if (readError is not null) return readError;
        var v = values!;
        // Set here because the ?? chain skips Fields.Decimal, and with it the out assignment, when
        // an id is bad.
        double score = 0;
        var error = Fields.Id(RetarKeys[0], v[0]) ?? Fields.Id(RetarKeys[1], v[1]) ?? Fields.Decimal(RetarKeys[2], v[2], g.Options.MaxScore, out score);
        if (error is not null) return Answers.BadInput(error);
        if (profileId is null || v[0] != N(profileId.Value)) return Answers.Forbidden("the access token does not belong to this Applicant_Id");
        // Cannot fail: Fields.Id has already parsed this text as a positive long.
        long receiver = long.Parse(v[1], CultureInfo.InvariantCulture);
        if (receiver == profileId.Value) return Answers.BadInput("a player cannot challenge themselves");
        if (await g.Store.GetPlayerAsync(receiver, http.RequestAborted) is null) return Answers.NotFound("Receiver_Id is not a player");
        // Null is taken to mean that the limit is reached; the limit goes to the store rather than
        // being counted here.
        if (await g.Store.CreateChallengeAsync(profileId.Value, receiver, score, g.Now, g.Options.MaxOpenChallenges, http.RequestAborted) is null)
            return Answers.Conflict($"already {g.Options.MaxOpenChallenges} challenges waiting for an answer");
        return Answers.Text("Done");
    }

    /// <summary>"status.php": count + "**" + {"Challenges":[{id_challenge, urlPic, id_player, status}…]}, newest first.</summary>
    private static async Task<IResult> Status(HttpContext http, GameContext g)
    {
        var (userId, error) = await OwnUserAsync(http, g);
        if (error is not null) return error;
        var sent = await g.Store.SentChallengesAsync(userId, ChallengeHistorySize, http.RequestAborted);
        var rows = sent.Select(c => new[] { N(c.Id), g.ShowPicture(http.Request, c.OpponentPhoto), N(c.OpponentId), N((long)c.Status) }).ToList();
        // The count is that of the rows sent, so it reflects the ChallengeHistorySize asked for
        // and is not a lifetime total.
        return Answers.Text(N((long)rows.Count) + "**" + StrictJson.WriteWrapped("Challenges", HistoryKeys, rows));
    }

    /// <summary>"pending.php": count + "**" + {"Challenges":[{id_challenge, urlPic, id_player, score, nombre}…]}: the
    /// challenges received and not answered yet, newest first.</summary>
    private static async Task<IResult> Pending(HttpContext http, GameContext g)
    {
        var (userId, error) = await OwnUserAsync(http, g);
        if (error is not null) return error;
        var pending = await g.Store.PendingChallengesAsync(userId, ChallengeHistorySize, http.RequestAborted);
        var rows = pending.Select(c => new[] { N(c.Id), g.ShowPicture(http.Request, c.ChallengerPhoto), N(c.ChallengerId), N(c.ChallengerScore), c.ChallengerName }).ToList();
        return Answers.Text(N((long)rows.Count) + "**" + StrictJson.WriteWrapped("Challenges", PendingKeys, rows));
    }

    /// <summary>"finish.php": the receiver's answer. "-1" declines, which counts as a win for the challenger; otherwise
    /// the challenger wins ("1") unless the receiver's score is higher ("2").</summary>
    private static async Task<IResult> Finish(HttpContext http, GameContext g)
    {
        var (profileId, v, readError) = await OwnRecordAsync(http, g, FinishKeys);
        if (readError is not null) return readError;
        var error = Fields.Id(FinishKeys[0], v![0]);
        // Null stands for declined, both in the comparison below and in the call that records the
        // answer. "-1" has to be caught first, since Fields.Decimal refuses a minus sign.
        double? receiverScore = null;
        if (error is null && v[1] != "-1")
        {
            error = Fields.Decimal(FinishKeys[1], v[1], g.Options.MaxScore, out var s);
            receiverScore = s;
        }
        if (error is not null) return Answers.BadInput(error);

        var challenge = await g.Store.GetChallengeAsync(long.Parse(v[0], CultureInfo.InvariantCulture), http.RequestAborted);
        if (challenge is null) return Answers.NotFound("Id_challenge is not a challenge");
        // The posted record names only the challenge, so ownership can be judged only after
        // loading it.
        if (profileId is null || challenge.ReceiverId != profileId.Value) return Answers.Forbidden("this challenge was not sent to this player");
        if (challenge.Status != 0) return Answers.Conflict("this challenge has been answered already");
        // A tie goes to the challenger: 500 against 500 gives 1, 501 gives 2. A null score does
        // not match the pattern and gives 1.
        int status = receiverScore is { } r && r > challenge.ApplicantScore ? 2 : 1;
        // Two answers sent together can both pass the status check above, so a false from the
        // store is also reported as already answered.
        if (!await g.Store.AnswerChallengeAsync(challenge.Id, receiverScore, status, g.Now, http.RequestAborted))
            return Answers.Conflict("this challenge has been answered already");
        return Answers.Text("Done");
    }
}
