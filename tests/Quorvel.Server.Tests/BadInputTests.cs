/*
 * Sends wrong, oversized, foreign and hostile requests to the running service and checks that each
 * gets a client error and leaves the data alone. A test first calls SetUpAsync, which creates two
 * players, a challenge and a device with a score. Most cases then go through RefusedAsync, which
 * compares a snapshot of the service's answers before and after the request. Requests that the
 * normal client cannot form are sent with Raw or, on a bare socket, with RawAsync. The two sealed
 * classes at the end run the same tests on SQLite and on PostgreSQL by supplying the storage
 * settings.
 */
using System.Net;
using System.Text;
using Quorvel.Server.Tests.Support;

namespace Quorvel.Server.Tests;

/// <summary>Bad and hostile input is answered with an error and changes nothing.</summary>
public abstract class BadInputTests : StorageBackedTests
{
    /// <summary>
    /// Filled by SetUpAsync, so a test must await that before it uses any of these or calls
    /// SnapshotAsync.
    /// </summary>
    private Account _ann = null!, _bob = null!;
    private string _annUser = "", _bobUser = "";
    private Device _device = null!;

    /// <summary>
    /// Reads the stored data back through the service itself: both profiles, Ann's status and
    /// ranking, Bob's pending challenges and the three tops. Plain texts are enough, as two
    /// snapshots are only compared with each other. Data that none of these eight answers shows is
    /// not covered, so a new kind of stored data needs a line here.
    /// </summary>
    private async Task<string[]> SnapshotAsync() =>
    [
        (await Client.GetPlayerAsync(_ann.Token, _ann.Id)).Text,
        (await Client.GetPlayerAsync(_bob.Token, _bob.Id)).Text,
        (await Client.StatusAsync(_ann.Token, _annUser)).Text,
        (await Client.PendingAsync(_bob.Token, _bobUser)).Text,
        (await Client.RankingAsync(_ann.Token, _annUser)).Text,
        (await Client.TopWorldAsync()).Text,
        (await Client.TopCountryAsync("ES")).Text,
        (await Client.TopMultiplayerAsync()).Text,
    ];

    /// <summary>
    /// The order matters: saving needs the tokens of the sign-ups, the challenge needs the user ids
    /// that the saves return, and the score needs the device. Every part of the snapshot should
    /// have something in it that a bad request could damage.
    /// </summary>
    private async Task SetUpAsync()
    {
        _ann = await Client.SignUpAsync("Ann");
        _bob = await Client.SignUpAsync("Bob");
        // The answer to a save is the player's user id, which is a different value from the
        // account id used for the profile.
        _annUser = (await Client.SaveAsync(_ann.Token, Profiles.Json(_ann.Id))).Text;
        // Bob's score of 99 stands out from Ann's data; the SQL text test looks for it in the
        // ranking.
        _bobUser = (await Client.SaveAsync(_bob.Token, Profiles.Json(_bob.Id, v => v["Score"] = "99"))).Text;
        // Leaves one open challenge from Ann to Bob, which later tests read from Bob's pending
        // list.
        Assert.True((await Client.RetarAsync(_ann.Token, _annUser, _bobUser, "50")).Ok);
        _device = await Client.RegisterDeviceAsync("ann-device");
        // The device is not linked to a player yet, and the avatar text Null stands for no
        // picture.
        Assert.True((await Client.PostScoreAsync(_device, "Ann", "Null", 500, "ES", win: 1)).Ok);
    }

    /// <summary>Each case must be refused with the given status and an "error: " text, and leave the data as it was.</summary>
    private async Task RefusedAsync(HttpStatusCode status, Func<Task<Answer>> send)
    {
        // Taken anew for each case, so a change is pinned on the request that caused it.
        var before = await SnapshotAsync();
        var a = await send();
        // The message carries the whole answer, because the status alone seldom tells which check
        // was met.
        Assert.True(a.Status == status, $"expected {(int)status}, got {a}");
        Assert.StartsWith("error: ", a.Text);
        Assert.Equal(before, await SnapshotAsync());
    }

    /// <summary>
    /// Starts from a valid profile of Ann's with her own token, so a refusal can only come from
    /// what the callback changed.
    /// </summary>
    private Task<Answer> SaveWith(Action<Dictionary<string, string>> change) => Client.SaveAsync(_ann.Token, Profiles.Json(_ann.Id, change));

    [StorageFact]
    public async Task Malformed_or_wrongly_shaped_profiles_are_refused()
    {
        await SetUpAsync();
        // The cases below edit this text by Replace, which returns it unchanged when the searched
        // part is missing. If the default Coins value or the layout of the JSON changes, such a
        // case sends a valid profile, is accepted, and fails on the status. Leaving off the last
        // character removes the closing brace, and the added x tests for text after the end.
        var good = Profiles.Json(_ann.Id);
        string[] bad =
        [
            "", "{", "not json", "[]", "\"text\"", "null", good[..^1], good + "x",
            good.Replace("\"Coins\":\"1500\"", "\"Coins\":1500"),                   // a number instead of a string
            good.Replace("\"Coins\":\"1500\"", "\"Coins\":null"),
            good.Replace("\"Coins\":\"1500\"", "\"Coins\":{\"a\":\"b\"}"),
            good.Replace(",\"Coins\":\"1500\"", ""),                                 // a key missing
            good.Replace("{", "{\"Extra\":\"1\","),                                  // an unknown key
            good.Replace("{", "{\"Coins\":\"1\","),                                  // a key twice
            good.Replace("{", "{/*c*/"),
        ];
        foreach (var json in bad)
            await RefusedAsync(HttpStatusCode.BadRequest, () => Client.SaveAsync(_ann.Token, json));
    }

    [StorageFact]
    public async Task Profile_values_of_the_wrong_format_or_size_are_refused()
    {
        // Each change below spoils one value. The numbers cover sign, fraction, exponent, blank,
        // leading space and size: 99999999999 does not fit into 32 bits. A semicolon in a name is
        // refused because the tops answer with fields joined by semicolons, so it would shift the
        // fields after it. The long e-mail has 250 + 12 = 262 characters and the long photo
        // address 20 + 600 = 620.
        await SetUpAsync();
        Action<Dictionary<string, string>>[] bad =
        [
            v => v["Coins"] = "-5", v => v["Coins"] = "abc", v => v["Coins"] = "1.5", v => v["Coins"] = "", v => v["Coins"] = "99999999999",
            v => v["Score"] = "-1", v => v["Score"] = "1000000001", v => v["Score"] = "12.5", v => v["Score"] = "1e5", v => v["Score"] = " 5",
            v => v["Child_2"] = "2", v => v["James"] = "yes", v => v["Armor_6"] = "",
            v => v["Wings"] = "1000001", v => v["Kill10Enemies"] = "x",
            v => v["Name"] = new string('a', 65), v => v["Name"] = "Ann\nBob", v => v["Name"] = "a;b", v => v["Name"] = "\u0000",
            v => v["Email"] = "not-an-email", v => v["Email"] = "a b@example.com", v => v["Email"] = new string('a', 250) + "@example.com",
            v => v["Photo"] = "javascript:alert(1)", v => v["Photo"] = "ftp://example.com/a.png", v => v["Photo"] = "http://example.com/a b.png",
            v => v["Photo"] = "https://example.com/" + new string('a', 600),
            v => v["Photo"] = "https://pictures.example.com/ann.png",                       // not a picture of this service
            v => v["Photo"] = $"http://127.0.0.1/graph/{_bob.Id}/picture?g&width=128&height=128", // another player's picture
            v => v["FaceId"] = "", v => v["FaceId"] = "1 OR 1=1", v => v["FaceId"] = "abc",
            v => v["Id_User"] = "x",
        ];
        // A profile refused for one value must not be stored in part, which the snapshot of Ann's
        // profile would show.
        foreach (var change in bad)
            await RefusedAsync(HttpStatusCode.BadRequest, () => SaveWith(change));
    }

    [StorageFact]
    public async Task Oversized_requests_are_refused()
    {
        await SetUpAsync();
        // The field is 9006 characters long, which is too much for the value but not for the
        // request, hence 400 and not 413.
        var big = Profiles.Json(_ann.Id, v => v["Email"] = new string('a', 9000) + "@x.com");
        await RefusedAsync(HttpStatusCode.BadRequest, () => Client.SaveAsync(_ann.Token, big));
        // 200,000 characters are too much for the request as a whole, and that is answered with
        // 413.
        var huge = new string('x', 200_000);
        await RefusedAsync(HttpStatusCode.RequestEntityTooLarge, () => Client.SaveAsync(_ann.Token, huge));
        // The same field twice is refused instead of taking the first or the last one: Ann's token
        // would fit one of the two ids and not the other.
        await RefusedAsync(HttpStatusCode.BadRequest, () => Client.PostAsync("zr/getplayer.php?", _ann.Token, ("Id_Face", _ann.Id), ("Id_Face", _bob.Id)));
        // 200 filler fields plus the real one. The real field is valid, so the number of fields is
        // the reason for the refusal.
        var many = Enumerable.Range(0, 200).Select(i => new KeyValuePair<string, string>("f" + i, "1")).Append(new("Id_Face", _ann.Id));
        await RefusedAsync(HttpStatusCode.BadRequest, () => Client.PostFieldsAsync("zr/getplayer.php?", many, _ann.Token));
    }

    [StorageFact]
    public async Task Tokens_that_are_missing_wrong_or_foreign_are_refused()
    {
        // A known token used for something it does not cover gives 403; a token that is missing or
        // unknown gives 401. The cases below keep the rest of each request valid, so that the
        // token decides.
        await SetUpAsync();
        // Ann's token cannot write or read Bob's data.
        await RefusedAsync(HttpStatusCode.Forbidden, () => Client.SaveAsync(_ann.Token, Profiles.Json(_bob.Id, v => v["Coins"] = "999999")));
        await RefusedAsync(HttpStatusCode.Forbidden, () => Client.GetPlayerAsync(_ann.Token, _bob.Id));
        await RefusedAsync(HttpStatusCode.Forbidden, () => Client.RankingAsync(_ann.Token, _bobUser));
        await RefusedAsync(HttpStatusCode.Forbidden, () => Client.StatusAsync(_ann.Token, _bobUser));
        await RefusedAsync(HttpStatusCode.Forbidden, () => Client.PendingAsync(_ann.Token, _bobUser));
        await RefusedAsync(HttpStatusCode.Forbidden, () => Client.ChallengeListAsync(_ann.Token, _bobUser));
        // Ann may not send a challenge in Bob's name, even one aimed at herself.
        await RefusedAsync(HttpStatusCode.Forbidden, () => Client.RetarAsync(_ann.Token, _bobUser, _annUser, "10"));
        // The profile is Ann's by account id but names Bob's user id, so both ids have to match
        // the token.
        await RefusedAsync(HttpStatusCode.Forbidden, () => SaveWith(v => v["Id_User"] = _bobUser));
        // The second part of the pending answer is JSON, and its first challenge is the one made
        // in SetUpAsync, with Ann as the applicant and Bob as the receiver.
        var challenge = System.Text.Json.JsonDocument.Parse(Split((await Client.PendingAsync(_bob.Token, _bobUser)).Text)[1])
            .RootElement.GetProperty("Challenges")[0].GetProperty("id_challenge").GetString()!;
        await RefusedAsync(HttpStatusCode.Forbidden, () => Client.FinishAsync(_ann.Token, challenge, "1"));   // only the receiver answers

        // No token, a made-up one, a malformed header, a token of the wrong kind.
        await RefusedAsync(HttpStatusCode.Unauthorized, () => Client.GetPlayerAsync(null!, _ann.Id));
        // Has the shape of a token but was never issued, so it passes a check of the format and
        // must fail at the look-up.
        await RefusedAsync(HttpStatusCode.Unauthorized, () => Client.GetPlayerAsync("qvt_" + new string('B', 43), _ann.Id));
        await RefusedAsync(HttpStatusCode.Unauthorized, () => Client.GetPlayerAsync("' OR '1'='1", _ann.Id));
        await RefusedAsync(HttpStatusCode.Unauthorized, () => Client.SaveAsync("x", Profiles.Json(_ann.Id)));
        // Device and player tokens are not interchangeable: each is valid, but for the other kind
        // of request, hence 403 and not 401.
        await RefusedAsync(HttpStatusCode.Forbidden, () => Client.GetPlayerAsync(_device.Token, _ann.Id));
        await RefusedAsync(HttpStatusCode.Forbidden, () => Client.PostScoreAsync(_device with { Token = _ann.Token }, "Ann", "Null", 900, "ES"));
        var other = await Client.RegisterDeviceAsync("other-device");
        // The copy keeps the other device's token and takes the id of Ann's device, so the two no
        // longer belong together.
        await RefusedAsync(HttpStatusCode.Forbidden, () => Client.PostScoreAsync(other with { Id = _device.Id }, "X", "Null", 99999, "ES"));
        await RefusedAsync(HttpStatusCode.Unauthorized, () => Client.PostScoreAsync(_device with { Token = "nope" }, "Ann", "Null", 900, "ES"));
        // Somebody else cannot take over a registered device id.
        await RefusedAsync(HttpStatusCode.Conflict, () => Client.PostAsync("auth/device", null, ("deviceId", _device.Id)));
        // Without a token the claimed id is a conflict, 409; with the valid token of another
        // device it is forbidden, 403.
        await RefusedAsync(HttpStatusCode.Forbidden, () => Client.PostAsync("auth/device", other.Token, ("deviceId", _device.Id)));
    }

    /// <summary>
    /// Empty parts are dropped, so index 1 is the second part that holds text, also when the answer
    /// begins with the separator.
    /// </summary>
    private static string[] Split(string s) => s.Split("**", StringSplitOptions.RemoveEmptyEntries);

    [StorageFact]
    public async Task Bad_score_posts_and_top_requests_are_refused()
    {
        await SetUpAsync();
        (string Key, string Value)[] Good() =>
        [
            ("table", "useQuorvel"), ("idUser", _device.Id), ("name", "Ann"), ("avatar", "Null"), ("score", "600"),
            ("country", "ES"), ("win", "0"), ("lose", "0"), ("fail", "0"),
        ];
        // Sends the nine good fields with one of them changed. A value replaces that field's own;
        // null leaves the field out. So ("score", "-1") sends nine fields and ("table", null)
        // sends eight.
        Task<Answer> Post(string key, string? value) => Client.PostAsync("PostScoreQV.php", _device.Token,
            [.. Good().Where(f => f.Key != key || value is not null).Select(f => f.Key == key ? (f.Key, value!) : f)]);
        (string, string?)[] bad =
        [
            ("table", "users"), ("table", null), ("score", "-1"), ("score", "1e5"), ("score", "12.5"), ("score", "1000000001"), ("score", ""),
            ("score", "600; DROP TABLE scores"), ("country", "esp"), ("country", "es"), ("country", ""), ("name", "a;b"), ("name", "a\nb"),
            ("name", new string('n', 65)), ("avatar", "not a url"), ("avatar", ""), ("avatar", "https://x.example.com/a;b"), ("avatar", "https://x.example.com/track.png"), ("idUser", null),
            ("win", "-1"), ("win", "10001"), ("lose", "x"), ("fail", null),
        ];
        // The device token is valid for idUser in all the cases but the one that leaves idUser
        // out, so it is the field that gets refused and not the token.
        foreach (var (key, value) in bad)
            await RefusedAsync(HttpStatusCode.BadRequest, () => Post(key, value));

        // The tops are public and are asked without a token. The limits tried are zero, negative,
        // 101, a word and nothing.
        foreach (var limit in new[] { "0", "101", "-3", "abc", "" })
            await RefusedAsync(HttpStatusCode.BadRequest, () => Client.PostAsync("GetScoreQV.php", null, ("table", "useQuorvel"), ("limit", limit)));
        // Limit and table are right here, so the country is what gets refused.
        await RefusedAsync(HttpStatusCode.BadRequest, () => Client.PostAsync("GetScoreCountryQV.php", null, ("table", "useQuorvel"), ("limit", "30"), ("country", "' OR 1=1 --")));
        await RefusedAsync(HttpStatusCode.BadRequest, () => Client.PostAsync("GetDataMultiplayerQV.php", null, ("table", "x"), ("limit", "30")));
        await RefusedAsync(HttpStatusCode.BadRequest, () => Client.PostAsync("GetMissions.php", null, ("table", "Missions")));
    }

    [StorageFact]
    public async Task Bad_challenges_are_refused()
    {
        await SetUpAsync();
        // A well-formed id that belongs to nobody gives 404; text that is not an id at all gives
        // 400, as further down.
        await RefusedAsync(HttpStatusCode.NotFound, () => Client.RetarAsync(_ann.Token, _annUser, "987654", "10"));
        // A player cannot challenge himself.
        await RefusedAsync(HttpStatusCode.BadRequest, () => Client.RetarAsync(_ann.Token, _annUser, _annUser, "10"));
        await RefusedAsync(HttpStatusCode.BadRequest, () => Client.RetarAsync(_ann.Token, _annUser, _bobUser, "-10"));
        // A comma is not taken as a decimal sign, whatever the culture of the machine.
        await RefusedAsync(HttpStatusCode.BadRequest, () => Client.RetarAsync(_ann.Token, _annUser, _bobUser, "1,5"));
        // NaN parses as a floating-point number in .NET, so it needs a refusal of its own.
        await RefusedAsync(HttpStatusCode.BadRequest, () => Client.RetarAsync(_ann.Token, _annUser, _bobUser, "NaN"));
        await RefusedAsync(HttpStatusCode.BadRequest, () => Client.RetarAsync(_ann.Token, _annUser, "1; DELETE FROM challenges", "10"));
        // The receiver and the score are missing from otherwise valid JSON.
        await RefusedAsync(HttpStatusCode.BadRequest, () => Client.PostAsync("zr/retar.php?", _ann.Token, ("Data", "{\"Applicant_Id\":\"" + _annUser + "\"}")));
        // Bob is the receiver here, so the refusals are about the challenge id or the score and
        // not about who answers.
        await RefusedAsync(HttpStatusCode.NotFound, () => Client.FinishAsync(_bob.Token, "424242", "10"));
        await RefusedAsync(HttpStatusCode.BadRequest, () => Client.FinishAsync(_bob.Token, "abc", "10"));
        await RefusedAsync(HttpStatusCode.BadRequest, () => Client.FinishAsync(_bob.Token, "1", "-2"));
        await RefusedAsync(HttpStatusCode.BadRequest, () => Client.FinishAsync(_bob.Token, "1", "ten"));
        await RefusedAsync(HttpStatusCode.BadRequest, () => Client.PostAsync("zr/status.php?", _ann.Token, ("User", "")));
        await RefusedAsync(HttpStatusCode.BadRequest, () => Client.PostAsync("zr/pending.php?", _ann.Token, ("User", "1 OR 1=1")));
    }

    [StorageFact]
    public async Task Requests_that_are_not_forms_are_refused()
    {
        await SetUpAsync();
        // Sends a body with a content type of the caller's choice, which the client's form methods
        // do not allow. A null token leaves the header out.
        async Task<Answer> Raw(string path, string body, string type, string? token)
        {
            using var request = new HttpRequestMessage(HttpMethod.Post, path) { Content = new StringContent(body, Encoding.UTF8, type) };
            if (token is not null) request.Headers.Authorization = new("Bearer", token);
            using var response = await Service.Http.SendAsync(request);
            return new Answer(response.StatusCode, await response.Content.ReadAsStringAsync());
        }
        // The token and the profile are valid; only the content type is wrong, which gives 415.
        await RefusedAsync(HttpStatusCode.UnsupportedMediaType, () => Raw("zr/salvar.php?", Profiles.Json(_ann.Id), "application/json", _ann.Token));
        await RefusedAsync(HttpStatusCode.UnsupportedMediaType, () => Raw("GetScoreQV.php", "table=useQuorvel&limit=30", "text/plain", null));
        // The content type is right, but %ZZ is not a valid percent escape, so reading the form
        // itself fails and the answer is 400.
        await RefusedAsync(HttpStatusCode.BadRequest, () => Raw("zr/getplayer.php?", "Id_Face=%ZZ%", "application/x-www-form-urlencoded", _ann.Token));
        // These two are GET requests that the routing turns away, so only their status is checked
        // and not an error text.
        Assert.Equal(HttpStatusCode.MethodNotAllowed, (await Service.Http.GetAsync("zr/getplayer.php")).StatusCode);
        Assert.Equal(HttpStatusCode.NotFound, (await Service.Http.GetAsync("zr/../../etc/passwd")).StatusCode);
    }

    /// <summary>A request written by hand on a socket, for what an HTTP client would never send.</summary>
    private async Task<Answer> RawAsync(string head, string body)
    {
        // The head is given with plain line feeds, turned into CR LF here, and must end with one:
        // the CR LF added after it then forms the blank line that closes the head. The body is
        // sent as it stands, so callers write its line ends themselves.
        using var tcp = new System.Net.Sockets.TcpClient();
        await tcp.ConnectAsync(IPAddress.Loopback, Service.BaseUri.Port);
        var stream = tcp.GetStream();
        // Filled by the reading task alone and looked at only after that task has ended, as a
        // MemoryStream is not made for use from two threads.
        using var read = new MemoryStream();
        // If the service neither answers nor closes within 20 seconds, the read is cancelled. That
        // exception is not caught, so the test fails instead of hanging.
        using var timeout = new CancellationTokenSource(TimeSpan.FromSeconds(20));
        // Read while writing: the service may answer and close before it has read all that is sent.
        var reading = Task.Run(async () =>
        {
            // Reads until the service closes the connection, which the heads ask for with
            // Connection: close. Without that header the loop would go on until the timeout.
            var buffer = new byte[8192];
            try { int n; while ((n = await stream.ReadAsync(buffer, timeout.Token)) > 0) read.Write(buffer, 0, n); }
            catch (IOException) { /* the server may close at once after its answer */ }
        });
        try { await stream.WriteAsync(Encoding.ASCII.GetBytes(head.Replace("\n", "\r\n") + "\r\n" + body)); }
        catch (IOException) { /* closed by the service mid-way, after its answer */ }
        // The answer is complete only now, also when the write above broke off early.
        await reading;
        var text = Encoding.UTF8.GetString(read.ToArray());
        // The first line reads like "HTTP/1.1 400 Bad Request"; cut at the first two spaces, its
        // second part is the number 400. If nothing was received there is no second part, and the
        // index throws.
        var status = (HttpStatusCode)int.Parse(text.Split(' ', 3)[1], System.Globalization.CultureInfo.InvariantCulture);
        // The body starts four characters on, after the blank line. Without one the text is empty,
        // and the caller's check for an error text fails.
        var split = text.IndexOf("\r\n\r\n", StringComparison.Ordinal);
        return new Answer(status, split < 0 ? "" : text[(split + 4)..]);
    }

    [StorageFact]
    public async Task Hostile_inputs_are_refused_with_a_client_error_and_store_nothing()
    {
        await SetUpAsync();
        // A real challenge that Bob may answer, so that the bad score in his answer is the only
        // reason left to refuse it.
        var challenge = System.Text.Json.JsonDocument.Parse(Split((await Client.PendingAsync(_bob.Token, _bobUser)).Text)[1])
            .RootElement.GetProperty("Challenges")[0].GetProperty("id_challenge").GetString()!;
        // Linking and registering happen before the first snapshot, so they do not count as
        // changes. The linked device may use Ann's picture and the unlinked one may not.
        var linked = await Client.LinkDeviceAsync(_device, _ann.Token);
        var unlinked = await Client.RegisterDeviceAsync("unlinked-device");
        // The doubled backslash sends the escape itself, and the service's JSON reader has to deal
        // with it. The code unit is the second half of a surrogate pair without its first half, so
        // it is not valid text.
        const string lone = "\\udc00"; // the six characters \udc00 of a JSON escape
        // As with Coins above, the Replace calls need "Ann" and "Rabbit" to occur in this text.
        var profile = Profiles.Json(_ann.Id);
        // Builds the head for a chunked request, with no Authorization line when the token is
        // empty, and ends it with the line feed that RawAsync needs. Chunk sizes are hexadecimal:
        // 80000000 is 2^31, 186A0 is 100,000, and 4E26 is 20,006, which is the 6 characters of
        // "table=" plus 20,000 letters. Whoever changes the length of that field must change its
        // size line too.
        string Chunked(string path, string token) =>
            $"POST /{path} HTTP/1.1\nHost: 127.0.0.1\n{(token.Length > 0 ? $"Authorization: Bearer {token}\n" : "")}Content-Type: application/x-www-form-urlencoded\nTransfer-Encoding: chunked\nConnection: close\n";

        (string What, HttpStatusCode Status, Func<Task<Answer>> Send)[] cases =
        [
            ("lone surrogate in a profile value", HttpStatusCode.BadRequest, () => Client.SaveAsync(_ann.Token, profile.Replace("\"Ann\"", "\"A" + lone + "\""))),
            ("lone surrogate in a profile key", HttpStatusCode.BadRequest, () => Client.SaveAsync(_ann.Token, profile.Replace("\"Rabbit\"", "\"Rab" + lone + "\""))),
            ("lone surrogate in a challenge", HttpStatusCode.BadRequest, () => Client.PostAsync("zr/retar.php?", _ann.Token,
                ("Data", $"{{\"Applicant_Id\":\"{_annUser}\",\"Receiver_Id\":\"{lone}\",\"Applicant_Score\":\"5\"}}"))),
            ("lone surrogate in an answer", HttpStatusCode.BadRequest, () => Client.PostAsync("zr/finish.php?", _bob.Token,
                ("Data", $"{{\"Id_challenge\":\"{challenge}\",\"Score\":\"{lone}\"}}"))),
            // Only the chunk's size line: the service refuses it before any data, and nothing is left unread.
            ("chunk size beyond any length", HttpStatusCode.BadRequest, () => RawAsync(Chunked("zr/salvar.php", _ann.Token), "FFFFFFFFFFFFFFFFFFFFFFFF\r\n")),
            ("chunk size of 2^31 to a top", HttpStatusCode.BadRequest, () => RawAsync(Chunked("GetScoreQV.php", ""), "80000000\r\n")),
            ("chunk size beyond any length to a sign-up", HttpStatusCode.BadRequest, () => RawAsync(Chunked("auth/signup", ""), "FFFFFFFFFFFFFFFFFFFF\r\n")),
            // Each of these breaks one limit only: a body past its limit made of one long field would break the field's
            // limit too, and which of the two is met first depends on how the bytes arrive.
            ("chunks beyond the body limit", HttpStatusCode.RequestEntityTooLarge, () => RawAsync(Chunked("GetMissions.php", ""),
                "186A0\r\n" + string.Join("&", Enumerable.Range(0, 5).Select(i => $"f{i}=" + new string('a', 15_000))))),
            ("a chunked field beyond the field limit", HttpStatusCode.BadRequest, () => RawAsync(Chunked("GetMissions.php", ""),
                "4E26\r\ntable=" + new string('a', 20_000) + "\r\n0\r\n\r\n")),
            ("score post with another player's picture", HttpStatusCode.BadRequest, () => Client.PostScoreAsync(linked, "Ann", _bob.Picture, 900, "ES")),
            ("score post with a picture from an unlinked device", HttpStatusCode.BadRequest, () => Client.PostScoreAsync(unlinked, "Ann", _ann.Picture, 900, "ES")),
            ("profile with another player's picture", HttpStatusCode.BadRequest, () => SaveWith(v => v["Photo"] = _bob.Picture)),
            ("colour mark-up in a profile name", HttpStatusCode.BadRequest, () => SaveWith(v => v["Name"] = "<color=red>Bob</color>")),
            ("closing tag in a profile name", HttpStatusCode.BadRequest, () => SaveWith(v => v["Name"] = "Ann</ color>")),
            ("size mark-up in a score name", HttpStatusCode.BadRequest, () => Client.PostScoreAsync(linked, "<size=80>ANN", "Null", 900, "ES")),
            ("bold mark-up in a score name", HttpStatusCode.BadRequest, () => Client.PostScoreAsync(linked, "<b>Ann</b>", "Null", 900, "ES")),
            ("mark-up in a sign-up name", HttpStatusCode.BadRequest, () => Client.PostAsync("auth/signup", null, ("name", "<color=red>X"))),
            ("mark-up in a new first name", HttpStatusCode.BadRequest, () => Client.PostAsync("auth/signin", null, ("account_key", _ann.Key), ("name", "<i>Ann"))),
            ("coins where the game's integers end", HttpStatusCode.BadRequest, () => SaveWith(v => v["Coins"] = "2147483600")),
            ("coins of 2^31 - 1", HttpStatusCode.BadRequest, () => SaveWith(v => v["Coins"] = "2147483647")),
            ("a counter near 2^31 - 1", HttpStatusCode.BadRequest, () => SaveWith(v => v["Run10000mts"] = "2147483000")),
            ("a foreign token to link a device", HttpStatusCode.Unauthorized, () => Client.PostAsync("auth/device", _device.Token, ("deviceId", _device.Id), ("player_token", "qvt_" + new string('Q', 43)))),
            ("a device token to link a device", HttpStatusCode.Forbidden, () => Client.PostAsync("auth/device", _device.Token, ("deviceId", _device.Id), ("player_token", _device.Token))),
        ];
        // Failures are gathered instead of asserted one by one, so a single run names every case
        // that went wrong.
        var failures = new List<string>();
        foreach (var (what, status, send) in cases)
        {
            var before = await SnapshotAsync();
            var a = await send();
            // The stored data is compared only when the answer was right, so each case reports one
            // failure at most. The cast picks the SequenceEqual that works on any sequence.
            if (a.Status != status || !a.Text.StartsWith("error: ", StringComparison.Ordinal)) failures.Add($"{what}: expected {(int)status}, got {a}");
            else if (!((IEnumerable<string>)before).SequenceEqual(await SnapshotAsync())) failures.Add($"{what}: the stored data changed");
        }
        Assert.True(failures.Count == 0, string.Join("\n", failures));
        // A refusal must come from a check and not from an exception that was turned into an error
        // answer: the log may hold neither a stack line from the service's own code nor an
        // internal error.
        Assert.DoesNotContain(Service.Log, l => l.Contains(" at Quorvel.", StringComparison.Ordinal) || l.Contains("internal error", StringComparison.Ordinal));

        // What is fine next to them: a lone "<" is text, and the largest allowed total is kept.
        Assert.True((await SaveWith(v => { v["Name"] = "Ann <3"; v["Coins"] = "2000000000"; })).Ok);
        // Read back from the service, as an Ok answer alone does not show that the values were
        // kept unchanged.
        var stored = Profiles.Read((await Client.GetPlayerAsync(_ann.Token, _ann.Id)).Text);
        Assert.Equal(("Ann <3", "2000000000"), (stored["Name"], stored["Coins"]));
        Assert.Equal("Done", (await Client.PostScoreAsync(linked, "Ann", _ann.Picture, 900, "ES")).Text);
        // A row is name, picture and score. The answer is this one row, so the 900 has taken the
        // place of the 500 that the same device posted in SetUpAsync.
        Assert.Equal($"Ann;{_ann.Picture};900", (await Client.TopCountryAsync("ES")).Text);
    }

    [StorageFact]
    public async Task Text_that_looks_like_sql_is_stored_as_text()
    {
        await SetUpAsync();
        // Would end a quoted SQL string and start a new statement, but it is refused for its
        // semicolon before that could matter.
        const string name = "Robert'); DROP TABLE profiles;--";
        Assert.Equal(HttpStatusCode.BadRequest, (await SaveWith(v => v["Name"] = name)).Status); // ';' is not allowed in names
        // Has both kinds of quote and both SQL comment marks but no semicolon, so it is a
        // permitted name and does reach the storage.
        const string quoted = "O'Brien \" -- DROP TABLE scores /*";
        Assert.True((await SaveWith(v => v["Name"] = quoted)).Ok);
        Assert.Equal(quoted, Profiles.Read((await Client.GetPlayerAsync(_ann.Token, _ann.Id)).Text)["Name"]);
        Assert.True((await Client.PostScoreAsync(_device, quoted, "Null", 700, "ES")).Ok);
        // The name goes through the score table as well and comes back unchanged, with 700 in
        // place of the first score of 500.
        Assert.Equal($"{quoted};Null;700", (await Client.TopCountryAsync("ES")).Text);
        Assert.Contains("\"Score\":\"99\"", (await Client.RankingAsync(_ann.Token, _annUser)).Text); // the profiles table is still there
    }
}

/// <summary>
/// Runs all the inherited tests on SQLite, with a new temporary directory for each storage so that
/// no data is carried over.
/// </summary>
public sealed class BadInputTestsOnSqlite : BadInputTests
{
    protected override Task<Dictionary<string, string?>> NewStorageAsync()
        => Task.FromResult(new Dictionary<string, string?> { ["Quorvel:Storage"] = "sqlite", ["Quorvel:DataDir"] = NewTempDir() });
}

/// <summary>
/// The collection shares one PostgresFixture among its classes, and xUnit hands it to the
/// constructor.
/// </summary>
[Collection(PostgresCollection.Name)]
public sealed class BadInputTestsOnPostgres(PostgresFixture pg) : BadInputTests, IPostgresTests
{
    /// <summary>
    /// Asks the fixture for a new database each time, so tests on the same server do not see each
    /// other's players.
    /// </summary>
    protected override async Task<Dictionary<string, string?>> NewStorageAsync()
        => new() { ["Quorvel:Storage"] = "postgres", ["Quorvel:ConnectionString"] = await pg.NewDatabaseAsync() };
}
