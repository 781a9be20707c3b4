/*
 * Runs the service's player, ranking, challenge, score and mission requests against real storage
 * and checks the exact reply texts. The abstract class holds the shared tests and reply helpers;
 * the two sealed classes run them on SQLite and on PostgreSQL by returning different settings from
 * NewStorageAsync. A typical test signs up through Client, uploads a profile, and passes the user
 * id from that upload to the ranking and challenge calls. A few tests call Service.Store directly,
 * to control exact scores or timing. Places and top lists are compared exactly, so a test needs a
 * store that starts without another test's players.
 */
using System.Net;
using System.Text.Json;
using Quorvel.Server.Tests.Support;

namespace Quorvel.Server.Tests;

/// <summary>The whole contract (player service, scores, challenges, missions and sign-in), through the real HTTP pipeline.</summary>
public abstract class ContractTests : StorageBackedTests
{
    /// <summary>
    /// A reply such as "4**{...}" becomes two pieces, the count at 0 and the JSON at 1. Empty
    /// pieces are dropped, so a reply without its count would put the JSON at 0.
    /// </summary>
    private static string[] Split(string text) => text.Split("**", StringSplitOptions.RemoveEmptyEntries);

    /// <summary>
    /// A missing wrapper property throws and fails the test. The parsed document is left undisposed
    /// because the returned elements still read from it.
    /// </summary>
    private static JsonElement[] Array(string json, string wrapper)
        => [.. JsonDocument.Parse(json).RootElement.GetProperty(wrapper).EnumerateArray()];

    /// <summary>
    /// Names come in document order, so comparing them with a list checks the order of the keys as
    /// well as their presence.
    /// </summary>
    private static string[] KeysOf(JsonElement e) => [.. e.EnumerateObject().Select(p => p.Name)];

    /// <summary>
    /// Signs up and then uploads a profile, because the score gets in through the upload and the
    /// upload's answer is the user id. The two ids are not interchangeable: profile calls take
    /// Account.Id, ranking and challenge calls take UserId.
    /// </summary>
    private async Task<(Account Account, string UserId)> PlayerAsync(string name, long score)
    {
        var a = await Client.SignUpAsync(name);
        var saved = await Client.SaveAsync(a.Token, Profiles.Json(a.Id, v => { v["Name"] = name; v["Score"] = score.ToString(System.Globalization.CultureInfo.InvariantCulture); v["Photo"] = a.Picture; }));
        Assert.True(saved.Ok, saved.ToString());
        return (a, saved.Text);
    }

    /// <summary>
    /// The profile is fetched without any upload before it, so the starting values checked here
    /// must come from the sign-up itself.
    /// </summary>
    [StorageFact]
    public async Task Sign_up_gives_id_first_name_picture_and_token_and_a_new_players_profile()
    {
        var a = await Client.SignUpAsync("Ann");
        Assert.Matches("^[1-9][0-9]{14}$", a.Id);
        Assert.Equal("Ann", a.FirstName);
        Assert.StartsWith("qvt_", a.Token);
        Assert.Equal($"{Service.BaseUri}graph/{a.Id}/picture?g&width=128&height=128", a.Picture);

        var got = await Client.GetPlayerAsync(a.Token, a.Id);
        Assert.True(got.Ok, got.ToString());
        var p = Profiles.Read(got.Text);
        // The user id is a positive number of any length, unlike the account id, which has exactly
        // fifteen digits.
        Assert.Matches("^[1-9][0-9]*$", p["Id_User"]);
        Assert.Equal(a.Id, p["FaceId"]);
        Assert.Equal("Ann", p["Name"]);
        Assert.Equal(a.Picture, p["Photo"]);
        Assert.Equal("1000", p["Coins"]);
        Assert.Equal("0", p["Score"]);
        Assert.Equal("1", p["Child_1"]);
        Assert.Equal("0", p["James"]);
        Assert.Equal("2", p["Savior"]);
        Assert.Equal("0", p["Kill10Enemies"]);
    }

    /// <summary>
    /// Covers both ways to a picture: "me", resolved from the bearer token, and the address handed
    /// out at sign-up, which names the account id.
    /// </summary>
    [StorageFact]
    public async Task The_profile_and_picture_requests_after_login_are_served()
    {
        var a = await Client.SignUpAsync("Bea");
        using var me = new HttpRequestMessage(HttpMethod.Get, "graph/me?fields=first_name");
        me.Headers.Authorization = new("Bearer", a.Token);
        var meAnswer = await Service.Http.SendAsync(me);
        var j = JsonDocument.Parse(await meAnswer.Content.ReadAsStringAsync()).RootElement;
        Assert.Equal("Bea", j.GetProperty("first_name").GetString());
        Assert.Equal(a.Id, j.GetProperty("id").GetString());

        using var pic = new HttpRequestMessage(HttpMethod.Get, "graph/me/picture?type=square&height=128&width=128");
        pic.Headers.Authorization = new("Bearer", a.Token);
        var mine = await (await Service.Http.SendAsync(pic)).Content.ReadAsByteArrayAsync();
        var (w, h) = PngCheck.Size(mine);
        Assert.Equal((128, 128), (w, h));

        var shared = await Service.Http.GetByteArrayAsync(a.Picture);
        // Both ways must give the same bytes, while another account's picture must differ, so one
        // image shared by all accounts would fail here.
        Assert.Equal(mine, shared);
        var b = await Client.SignUpAsync("Cat");
        Assert.NotEqual(mine, await Service.Http.GetByteArrayAsync(b.Picture));
        // The id has the usual fifteen digits but no account, so the 404 is about the missing
        // account and not the form of the id.
        Assert.Equal(HttpStatusCode.NotFound, (await Service.Http.GetAsync("graph/999999999999999/picture")).StatusCode);
    }

    [StorageFact]
    public async Task An_uploaded_profile_is_what_a_later_fetch_returns_and_the_upload_answers_the_user_id()
    {
        var a = await Client.SignUpAsync("Ann");
        var values = Profiles.Values(a.Id);
        values["Photo"] = a.Picture;
        values["Email"] = "ann@example.com";
        values["Score"] = "98765";
        var saved = await Client.SaveAsync(a.Token, Profiles.Json(values));
        Assert.True(saved.Ok, saved.ToString());
        Assert.Matches("^[1-9][0-9]*$", saved.Text);

        var p = Profiles.Read((await Client.GetPlayerAsync(a.Token, a.Id)).Text);
        // The service assigns this id, so the expected values take it from the upload's answer
        // before the whole dictionary is compared. A field that is lost, added or altered on the
        // way then fails the test.
        values["Id_User"] = saved.Text;
        Assert.Equal(values, p);

        // A second upload (the game uploads after every change) replaces the first; the id stays.
        values["Coins"] = "10"; values["Id_User"] = "";
        // This upload leaves Id_User blank and still gets the same id back, so the id is not taken
        // from the uploaded text.
        var again = await Client.SaveAsync(a.Token, Profiles.Json(values));
        Assert.Equal(saved.Text, again.Text);
        Assert.Equal("10", Profiles.Read((await Client.GetPlayerAsync(a.Token, a.Id)).Text)["Coins"]);
    }

    [StorageFact]
    public async Task A_fetch_for_an_id_the_service_holds_no_profile_for_answers_none()
    {
        // A token whose account has no profile (an account removed by an operator, say).
        var token = Security.Tokens.NewAccessToken();
        // The store is given the hash of the token, while the request below sends the token
        // itself. Adding the token directly gives a valid sign-in for an id that never went
        // through sign-up.
        await Service.Store.AddTokenAsync(Security.Tokens.Hash(token), Storage.TokenKind.User, "123456789012345", 0, long.MaxValue, 5, default);
        var got = await Client.GetPlayerAsync(token, "123456789012345");
        // A missing profile is a 200 with the text "none", not a 404, so a caller has to look at
        // the text.
        Assert.Equal(new Answer(HttpStatusCode.OK, "none"), got);
    }

    /// <summary>
    /// Signing in adds a second token beside the first, and the test follows both to see that
    /// signing out ends just the one that was sent.
    /// </summary>
    [StorageFact]
    public async Task Sign_in_with_the_account_key_resumes_the_account_and_sign_out_ends_a_token()
    {
        var a = await Client.SignUpAsync("Dan");
        Assert.True((await Client.SaveAsync(a.Token, Profiles.Json(a.Id, v => v["Coins"] = "777"))).Ok);

        var resumed = await Client.PostAsync("auth/signin", null, ("account_key", a.Key));
        Assert.True(resumed.Ok, resumed.ToString());
        var j = JsonDocument.Parse(resumed.Text).RootElement;
        Assert.Equal(a.Id, j.GetProperty("id").GetString());
        Assert.Equal("Dan", j.GetProperty("first_name").GetString());
        var token2 = j.GetProperty("access_token").GetString()!;
        Assert.NotEqual(a.Token, token2);
        // Signing in does not repeat the account key, so a player has to keep the one given at
        // sign-up.
        Assert.False(j.TryGetProperty("account_key", out _));
        Assert.Equal("777", Profiles.Read((await Client.GetPlayerAsync(token2, a.Id)).Text)["Coins"]);

        Assert.Equal("Done", (await Client.PostAsync("auth/signout", token2)).Text);
        Assert.Equal(HttpStatusCode.Unauthorized, (await Client.GetPlayerAsync(token2, a.Id)).Status);
        // The sign-up token still works after the other was signed out. Ending all tokens of the
        // account at once would fail here.
        Assert.True((await Client.GetPlayerAsync(a.Token, a.Id)).Ok);

        // An unknown key is refused with 401 and does not open a new account.
        Assert.Equal(HttpStatusCode.Unauthorized, (await Client.PostAsync("auth/signin", null, ("account_key", "qvk_" + new string('A', 43)))).Status);
    }

    /// <summary>
    /// A place is one more than the number of players with a strictly higher score. Scores 500,
    /// 300, 300 and 100 give 1, 2, 2 and 4: equal scores share a place and the next place is
    /// skipped.
    /// </summary>
    [StorageFact]
    public async Task Ranking_answers_the_place_then_the_best_players_in_order()
    {
        var (ann, annId) = await PlayerAsync("Ann", 500);
        var (bob, bobId) = await PlayerAsync("Bob", 300);
        var (_, _) = await PlayerAsync("Cy", 300);
        var (dee, deeId) = await PlayerAsync("Dee", 100);

        var r = await Client.RankingAsync(dee.Token, deeId);
        Assert.True(r.Ok, r.ToString());
        var pieces = Split(r.Text);
        // The number before the stars is the asking player's own place, here Dee's, and not the
        // number of rows.
        Assert.Equal("4", pieces[0]);
        var rows = Array(pieces[1], "Ranking");
        Assert.Equal(["Position", "Photo", "Name", "Score"], KeysOf(rows[0]));
        Assert.Equal(["Ann", "Bob", "Cy", "Dee"], rows.Select(x => x.GetProperty("Name").GetString()));
        // GetString throws on a JSON number, so these lines also require positions and scores to
        // be sent as strings.
        Assert.Equal(["1", "2", "2", "4"], rows.Select(x => x.GetProperty("Position").GetString()));
        Assert.Equal(["500", "300", "300", "100"], rows.Select(x => x.GetProperty("Score").GetString()));
        Assert.Equal(ann.Picture, rows[0].GetProperty("Photo").GetString());

        Assert.Equal("2", Split((await Client.RankingAsync(bob.Token, bobId)).Text)[0]);
        Assert.Equal("1", Split((await Client.RankingAsync(ann.Token, annId)).Text)[0]);

        // A new best score moves the place.
        Assert.True((await Client.SaveAsync(dee.Token, Profiles.Json(dee.Id, v => v["Score"] = "400"))).Ok);
        // With 400 points Dee has only Ann's 500 above her and is second; Bob's 300 now has two
        // scores above it and is third.
        Assert.Equal("2", Split((await Client.RankingAsync(dee.Token, deeId)).Text)[0]);
        Assert.Equal("3", Split((await Client.RankingAsync(bob.Token, bobId)).Text)[0]);
    }

    [StorageFact]
    public async Task The_challenge_list_holds_the_other_players()
    {
        var (ann, annId) = await PlayerAsync("Ann", 500);
        var (_, bobId) = await PlayerAsync("Bob", 300);
        var (_, cyId) = await PlayerAsync("Cy", 700);

        var a = await Client.ChallengeListAsync(ann.Token, annId);
        Assert.True(a.Ok, a.ToString());
        // This reply is plain JSON with no count in front, unlike the ranking and challenge
        // replies, so it is read without Split.
        Assert.DoesNotContain("**", a.Text);
        var rows = Array(a.Text, "Ranking");
        Assert.Equal(["Photo", "Name", "id"], KeysOf(rows[0]));
        // The asking player is left out and the rest come highest score first: Cy with 700 before
        // Bob with 300.
        Assert.Equal([cyId, bobId], rows.Select(x => x.GetProperty("id").GetString()));
        Assert.Equal(["Cy", "Bob"], rows.Select(x => x.GetProperty("Name").GetString()));
    }

    /// <summary>
    /// Follows four challenges from sender to receiver and back. The sender reads them through
    /// StatusAsync, where "0" is waiting, "1" won by the sender and "2" lost; the receiver reads
    /// the waiting ones through PendingAsync.
    /// </summary>
    [StorageFact]
    public async Task A_challenge_waits_until_answered_then_the_service_decides_won_or_lost()
    {
        var (ann, annId) = await PlayerAsync("Ann", 500);
        var (bob, bobId) = await PlayerAsync("Bob", 300);

        Assert.Equal("Done", (await Client.RetarAsync(ann.Token, annId, bobId, "250.5")).Text);
        Assert.Equal("Done", (await Client.RetarAsync(ann.Token, annId, bobId, "100")).Text);
        Assert.Equal("Done", (await Client.RetarAsync(ann.Token, annId, bobId, "80")).Text);
        Assert.Equal("Done", (await Client.RetarAsync(ann.Token, annId, bobId, "60")).Text);

        var status = Split((await Client.StatusAsync(ann.Token, annId)).Text);
        Assert.Equal("4", status[0]);
        var sent = Array(status[1], "Challenges");
        Assert.Equal(4, sent.Length);
        Assert.Equal(["id_challenge", "urlPic", "id_player", "status"], KeysOf(sent[0]));
        Assert.All(sent, s => Assert.Equal("0", s.GetProperty("status").GetString()));
        // In both lists id_player and urlPic describe the other side: Bob when Ann reads what she
        // sent, Ann when Bob reads what he received.
        Assert.All(sent, s => Assert.Equal(bobId, s.GetProperty("id_player").GetString()));
        Assert.All(sent, s => Assert.Equal(bob.Picture, s.GetProperty("urlPic").GetString()));

        var pending = Split((await Client.PendingAsync(bob.Token, bobId)).Text);
        Assert.Equal("4", pending[0]);
        var received = Array(pending[1], "Challenges");
        Assert.Equal(["id_challenge", "urlPic", "id_player", "score", "nombre"], KeysOf(received[0]));
        // The four scores differ, so they can serve as keys to find the challenge ids; a repeated
        // score would throw here.
        var byScore = received.ToDictionary(x => x.GetProperty("score").GetString()!, x => x.GetProperty("id_challenge").GetString()!);
        // The received list comes newest first, so it is reversed to match the order of sending.
        // The texts must match exactly, including the fraction in "250.5".
        Assert.Equal(["250.5", "100", "80", "60"], received.Reverse().Select(x => x.GetProperty("score").GetString()));
        Assert.All(received, x => Assert.Equal("Ann", x.GetProperty("nombre").GetString()));
        Assert.All(received, x => Assert.Equal(annId, x.GetProperty("id_player").GetString()));
        Assert.All(received, x => Assert.Equal(ann.Picture, x.GetProperty("urlPic").GetString()));

        Assert.Equal("Done", (await Client.FinishAsync(bob.Token, byScore["250.5"], "300")).Text); // Bob beat it: Ann lost
        Assert.Equal("Done", (await Client.FinishAsync(bob.Token, byScore["100"], "90")).Text);    // Ann won
        Assert.Equal("Done", (await Client.FinishAsync(bob.Token, byScore["80"], "-1")).Text);     // declined: Ann won
        Assert.Equal("Done", (await Client.FinishAsync(bob.Token, byScore["60"], "60")).Text);     // a tie does not beat it: Ann won

        var after = Array(Split((await Client.StatusAsync(ann.Token, annId)).Text)[1], "Challenges")
            .ToDictionary(x => x.GetProperty("id_challenge").GetString()!, x => x.GetProperty("status").GetString());
        Assert.Equal("2", after[byScore["250.5"]]);
        Assert.Equal("1", after[byScore["100"]]);
        Assert.Equal("1", after[byScore["80"]]);
        Assert.Equal("1", after[byScore["60"]]);

        // With nothing waiting the reply keeps its shape, a zero count and an empty array, so a
        // reader needs no special case.
        Assert.Equal("0**{\"Challenges\":[]}", (await Client.PendingAsync(bob.Token, bobId)).Text);
        // A settled challenge refuses a second answer with 409. The 5000 would have beaten Ann's
        // 100, so the unchanged "1" read next shows that the refused answer had no effect.
        Assert.Equal(HttpStatusCode.Conflict, (await Client.FinishAsync(bob.Token, byScore["100"], "5000")).Status);
        Assert.Equal("1", Array(Split((await Client.StatusAsync(ann.Token, annId)).Text)[1], "Challenges")
            .Single(x => x.GetProperty("id_challenge").GetString() == byScore["100"]).GetProperty("status").GetString());
    }

    [StorageFact]
    public async Task Counts_in_front_of_the_stars_equal_the_records_behind_them()
    {
        var (ann, annId) = await PlayerAsync("Ann", 1);
        var (bob, bobId) = await PlayerAsync("Bob", 2);
        Assert.Equal("0**{\"Challenges\":[]}", (await Client.StatusAsync(ann.Token, annId)).Text);
        Assert.Equal("0**{\"Challenges\":[]}", (await Client.PendingAsync(ann.Token, annId)).Text);
        // Even turns send from Ann and odd ones from Bob, 28 and 27 challenges. Both stay under
        // the 50 waiting challenges at which a sender is refused.
        for (int i = 0; i < 55; i++)
            Assert.True((await Client.RetarAsync(i % 2 == 0 ? ann.Token : bob.Token, i % 2 == 0 ? annId : bobId, i % 2 == 0 ? bobId : annId, "10")).Ok);
        foreach (var (token, user) in new[] { (ann.Token, annId), (bob.Token, bobId) })
        {
            foreach (var answer in new[] { await Client.StatusAsync(token, user), await Client.PendingAsync(token, user) })
            {
                var p = Split(answer.Text);
                // The count is compared with the rows returned, not with the number sent, so a
                // shortened list passes as long as its count is shortened too.
                Assert.Equal(int.Parse(p[0], System.Globalization.CultureInfo.InvariantCulture), Array(p[1], "Challenges").Length);
            }
        }
    }

    /// <summary>
    /// Wins add up over a device's posts while the score keeps its highest value. The first device
    /// posts 100 and then 50, with 1 and 2 wins, and is listed with 100 points and 3 wins.
    /// </summary>
    [StorageFact]
    public async Task A_device_keeps_its_best_score_and_the_tops_come_in_rank_order()
    {
        // An empty top answers the text "null", not an empty body.
        Assert.Equal("null", (await Client.TopWorldAsync()).Text);
        Assert.Equal("null", (await Client.TopCountryAsync("ES")).Text);
        Assert.Equal("null", (await Client.TopMultiplayerAsync()).Text);

        var d1 = await Client.RegisterDeviceAsync("device-one");
        var d2 = await Client.RegisterDeviceAsync();
        var cy = await Client.SignUpAsync("Cy");
        var d3 = await Client.RegisterDeviceAsync("device-three", cy.Token);
        Assert.Equal("Done", (await Client.PostScoreAsync(d1, "Ann", "Null", 100, "ES", win: 1)).Text);
        Assert.Equal("Done", (await Client.PostScoreAsync(d1, "Ann", "Null", 50, "ES", win: 2, lose: 1)).Text);
        Assert.Equal("Done", (await Client.PostScoreAsync(d2, "", "Null", 300, "Null")).Text);
        Assert.Equal("Done", (await Client.PostScoreAsync(d3, "Cy", cy.Picture, 200, "MX", win: 1)).Text);

        Assert.Equal($";Null;300\nCy;{cy.Picture};200\nAnn;Null;100", (await Client.TopWorldAsync()).Text);
        Assert.Equal($";Null;300\nCy;{cy.Picture};200", (await Client.TopWorldAsync(2)).Text);
        Assert.Equal("Ann;Null;100", (await Client.TopCountryAsync("ES")).Text);
        // A device posted with the country text "Null" is found again under that same text.
        Assert.Equal(";Null;300", (await Client.TopCountryAsync("Null")).Text);
        Assert.Equal("null", (await Client.TopCountryAsync("FR")).Text);
        // The second device has no wins and is missing from this top, although it leads the world
        // top with 300.
        Assert.Equal($"Ann;Null;3\nCy;{cy.Picture};1", (await Client.TopMultiplayerAsync()).Text);

        // The newest name and picture replace the old ones; the best score stays.
        var me = await Client.SignUpAsync("Annie");
        // Linking answers a device credential that replaces the earlier one for the posts that
        // follow.
        d1 = await Client.LinkDeviceAsync(d1, me.Token);
        Assert.Equal("Done", (await Client.PostScoreAsync(d1, "Annie", me.Picture, 150, "ES")).Text);
        // The 150 beats the 100 held before, so the row shows it together with the new name and
        // picture.
        Assert.Equal($"Annie;{me.Picture};150", (await Client.TopCountryAsync("ES")).Text);
    }

    [StorageFact]
    public async Task Concurrent_writes_are_all_kept()
    {
        var devices = await Task.WhenAll(Enumerable.Range(0, 8).Select(i => Client.RegisterDeviceAsync("con-" + i)));
        var players = await Task.WhenAll(Enumerable.Range(0, 6).Select(i => Client.SignUpAsync("P" + i)));
        // Each of the 8 devices gets 50 of the 400 posts, each with one win, so one lost update
        // would show as a total below 50.
        var posts = Enumerable.Range(0, 400).Select(i => Client.PostScoreAsync(devices[i % 8], "D" + (i % 8), "Null", i, "ES", win: 1));
        var saves = Enumerable.Range(0, 60).Select(i => Client.SaveAsync(players[i % 6].Token, Profiles.Json(players[i % 6].Id, v => v["Score"] = (i * 10).ToString(System.Globalization.CultureInfo.InvariantCulture))));
        // The two sequences are lazy: the requests start when WhenAll runs through them, so posts
        // and saves overlap.
        var answers = await Task.WhenAll(posts.Concat(saves));
        // A refusal names the storage failure behind it, from the service's own log.
        Assert.All(answers, a => Assert.True(a.Ok, a + "\n" + string.Join("\n", Service.Log.Where(l => l.Contains("Storage failed", StringComparison.Ordinal)).Distinct().Take(5))));
        var wins = (await Client.TopMultiplayerAsync()).Text.Split('\n').Select(l => l.Split(';')).ToList();
        Assert.Equal(8, wins.Count);
        Assert.All(wins, w => Assert.Equal("50", w[2]));
        var best = (await Client.TopCountryAsync("ES")).Text.Split('\n').Select(l => l.Split(';')[2]).ToList();
        // Device k last gets post 392 + k, its highest score, so the best scores run from 399 down
        // to 392.
        Assert.Equal(Enumerable.Range(392, 8).Reverse().Select(n => n.ToString(System.Globalization.CultureInfo.InvariantCulture)), best);
        // Every player's place agrees with the scores stored last.
        var places = new List<string>();
        foreach (var p in players)
        {
            var user = Profiles.Read((await Client.GetPlayerAsync(p.Token, p.Id)).Text)["Id_User"];
            places.Add(Split((await Client.RankingAsync(p.Token, user)).Text)[0]);
        }
        // Saves for one player race each other, so the score that ends up stored is not known
        // beforehand. The test reads it back and works out the expected place from it.
        var scores = new List<long>();
        foreach (var p in players) scores.Add(long.Parse(Profiles.Read((await Client.GetPlayerAsync(p.Token, p.Id)).Text)["Score"], System.Globalization.CultureInfo.InvariantCulture));
        for (int i = 0; i < players.Length; i++)
            Assert.Equal((1 + scores.Count(s => s > scores[i])).ToString(System.Globalization.CultureInfo.InvariantCulture), places[i]);
    }

    /// <summary>
    /// Compares the store's place for a score with a plain count over a list of the same scores.
    /// </summary>
    [StorageFact]
    public async Task Places_are_right_on_both_sides_of_every_bucket_edge()
    {
        var store = Service.Store;
        // The fixed seed gives the same random scores on each run, so a failure can be repeated.
        var rng = new Random(5);
        // These scores sit at or next to powers of two from 2^5 to 2^30, five exponents apart,
        // where a count kept per range could be off by one.
        var scores = new List<long> { 0, 0, 1, 31, 32, 33, 1023, 1024, 1025, 32767, 32768, (1L << 20) - 1, 1L << 20, (1L << 25) + 1, (1L << 30) - 1, 1L << 30, 999_999_999 };
        for (int i = 0; i < 60; i++) scores.Add(rng.NextInt64(0, 1L << 21));
        for (int i = 0; i < scores.Count; i++)
            await store.SaveProfileAsync((900_000_000_000_000L + i).ToString(System.Globalization.CultureInfo.InvariantCulture), "P", "Null", scores[i], "{}", 1, default);
        // A player moves down and up again: the counts follow.
        await store.SaveProfileAsync("900000000000003", "P", "Null", 5, "{}", 2, default);
        // The assignment inside the call changes the expected list together with the store. Index
        // 3 is the player whose id ends in 003, who goes from 31 to 5 and then to 40,000.
        await store.SaveProfileAsync("900000000000003", "P", "Null", scores[3] = 40_000, "{}", 3, default);
        // The extra probes are scores that need not belong to a player. With 77 players, -1 must
        // give place 78, and 1,000,000,000 must give 3 because two scores are above it.
        foreach (var probe in scores.Concat([-1L, 2, 30, 1_000_000_000]))
            Assert.True(1 + scores.Count(x => x > probe) == await store.GetPlaceAsync(probe, default), $"place of {probe}");
    }

    [StorageFact]
    public async Task Saves_moving_players_up_and_down_at_once_all_commit_and_keep_the_counts()
    {
        // Half the players climb while the other half fall between the same two scores, all at once: the saves cross
        // the same count rows in opposite directions.
        var store = Service.Store;
        const int players = 16, rounds = 16;
        var faces = Enumerable.Range(0, players).Select(i => (910_000_000_000_000L + i).ToString(System.Globalization.CultureInfo.InvariantCulture)).ToArray();
        // Neighbouring players hold opposite scores and all switch in each round, so half the
        // saves go up while half go down. After 16 rounds, an even number, everyone is back at the
        // starting score.
        static long ScoreOf(int player, int round) => (player + round) % 2 == 0 ? 3 : (1L << 26) + 7;
        for (int i = 0; i < players; i++) await store.SaveProfileAsync(faces[i], "P", "Null", ScoreOf(i, 0), "{}", 1, default);
        // The gate starts closed and ToList starts all the tasks, which wait at it; releasing them
        // together makes the saves overlap. One player's rounds still run in order, so the final
        // score is certain.
        using var gate = new SemaphoreSlim(0);
        var saves = Enumerable.Range(0, players).Select(async i =>
        {
            await gate.WaitAsync();
            for (int round = 1; round <= rounds; round++)
                await store.SaveProfileAsync(faces[i], "P", "Null", ScoreOf(i, round), "{}", 1 + round, default);
        }).ToList();
        gate.Release(players);
        await Task.WhenAll(saves);
        var final = Enumerable.Range(0, players).Select(i => ScoreOf(i, rounds)).ToList();
        // Eight players end at 3 and eight at 2^26 + 7, so the place of 3 is 9, of 0 is 17 and of
        // 2^30 is 1.
        foreach (var probe in final.Concat([0L, 1L << 26, 1L << 30]))
            Assert.True(1 + final.Count(x => x > probe) == await store.GetPlaceAsync(probe, default), $"place of {probe}");
    }

    /// <summary>
    /// The cap counts a sender's waiting challenges over all receivers: 300 sends shared between
    /// Bob and Cy give 50 accepted in total. Counting and adding in separate steps could let more
    /// through when sends overlap.
    /// </summary>
    [StorageFact]
    public async Task Simultaneous_challenges_stop_at_the_cap_of_waiting_ones()
    {
        var (ann, annId) = await PlayerAsync("Ann", 500);
        var (_, bobId) = await PlayerAsync("Bob", 300);
        var (_, cyId) = await PlayerAsync("Cy", 100);
        using var gate = new SemaphoreSlim(0);
        var sends = Enumerable.Range(0, 300).Select(async i =>
        {
            await gate.WaitAsync();
            return await Client.RetarAsync(ann.Token, annId, i % 2 == 0 ? bobId : cyId, "450");
        }).ToList();
        gate.Release(300);
        var answers = await Task.WhenAll(sends);

        Assert.Equal(50, answers.Count(a => a.Ok));
        Assert.All(answers.Where(a => !a.Ok), a => Assert.Equal(HttpStatusCode.Conflict, a.Status));
        // Counts the stored rows as well, so the cap does not rest on the HTTP answers alone. The
        // cast needs both storages to use SqlGameStore.
        Assert.Equal(50, await ((Storage.SqlGameStore)Service.Store).CountWaitingSentAsync(long.Parse(annId, System.Globalization.CultureInfo.InvariantCulture), default));
    }

    /// <summary>
    /// Thirty requests see twelve different texts, and the thirteenth repeats the first, so the
    /// rotation is twelve long.
    /// </summary>
    [StorageFact]
    public async Task Missions_come_from_a_rotation_of_six_field_texts()
    {
        var seen = new List<string>();
        for (int i = 0; i < 30; i++)
        {
            var m = await Client.PostAsync("GetMissions.php", null, ("table", "MissionsKova"));
            Assert.True(m.Ok, m.ToString());
            var f = m.Text.Split(';');
            Assert.Equal(6, f.Length);
            Assert.InRange(int.Parse(f[2], System.Globalization.CultureInfo.InvariantCulture), 0, 3);
            Assert.True(int.Parse(f[3], System.Globalization.CultureInfo.InvariantCulture) >= 1);
            Assert.InRange(int.Parse(f[4], System.Globalization.CultureInfo.InvariantCulture), 0, 4);
            Assert.True(uint.TryParse(f[5], out _));
            seen.Add(m.Text);
        }
        Assert.NotEqual(seen[0], seen[1]); // cancelling a mission offers another one
        Assert.Equal(12, seen.Distinct().Count());
        Assert.Equal(seen[0], seen[12]);
    }

    /// <summary>
    /// The redirect itself is checked, so the test's HTTP client must not follow it.
    /// </summary>
    [StorageFact]
    public async Task The_link_service_redirects_to_the_store_and_the_icon_is_a_picture()
    {
        var r = await Service.Http.GetAsync("Others/ChangeLink.php?index=0");
        Assert.Equal(HttpStatusCode.Redirect, r.StatusCode);
        Assert.Equal("https://store.example.com/apps/quorvel", r.Headers.Location!.ToString());
        var evil = await Service.Http.GetAsync("Others/ChangeLink.php?index=https://evil.example.com");
        // A full address given as index leads to the same store page, so the target does not come
        // from the query.
        Assert.Equal("https://store.example.com/apps/quorvel", evil.Headers.Location!.ToString());

        var icon = await Service.Http.GetAsync("icon.png");
        Assert.Equal("image/png", icon.Content.Headers.ContentType!.MediaType);
        Assert.Equal((256, 256), PngCheck.Size(await icon.Content.ReadAsByteArrayAsync()));

        // GetStringAsync throws on an error status, so this also requires a success answer.
        var health = await Service.Http.GetStringAsync("health");
        Assert.Contains("\"status\":\"ok\"", health);
    }

    [StorageFact]
    public async Task A_restart_keeps_every_profile_score_and_challenge()
    {
        var (ann, annId) = await PlayerAsync("Ann", 500);
        var (bob, bobId) = await PlayerAsync("Bob", 300);
        Assert.True((await Client.RetarAsync(ann.Token, annId, bobId, "400")).Ok);
        Assert.True((await Client.RetarAsync(bob.Token, bobId, annId, "350")).Ok);
        var toAnswer = Array(Split((await Client.PendingAsync(bob.Token, bobId)).Text)[1], "Challenges")[0].GetProperty("id_challenge").GetString()!;
        // Bob answers one challenge and leaves the other waiting, so both a settled and an open
        // one go through the restart.
        Assert.True((await Client.FinishAsync(bob.Token, toAnswer, "450")).Ok);
        var device = await Client.RegisterDeviceAsync("restart-device", ann.Token);
        Assert.True((await Client.PostScoreAsync(device, "Ann", ann.Picture, 1234, "ES", win: 2)).Ok);

        var before = new[]
        {
            (await Client.GetPlayerAsync(ann.Token, ann.Id)).Text, (await Client.GetPlayerAsync(bob.Token, bob.Id)).Text,
            (await Client.RankingAsync(bob.Token, bobId)).Text, (await Client.StatusAsync(ann.Token, annId)).Text,
            (await Client.StatusAsync(bob.Token, bobId)).Text, (await Client.PendingAsync(ann.Token, annId)).Text,
            (await Client.TopWorldAsync()).Text, (await Client.TopCountryAsync("ES")).Text, (await Client.TopMultiplayerAsync()).Text,
        };

        await RestartAsync();

        // The same nine requests in the same order as before, because the two arrays are compared
        // position by position. They also reuse the old tokens, which must survive the restart.
        var after = new[]
        {
            (await Client.GetPlayerAsync(ann.Token, ann.Id)).Text, (await Client.GetPlayerAsync(bob.Token, bob.Id)).Text,
            (await Client.RankingAsync(bob.Token, bobId)).Text, (await Client.StatusAsync(ann.Token, annId)).Text,
            (await Client.StatusAsync(bob.Token, bobId)).Text, (await Client.PendingAsync(ann.Token, annId)).Text,
            (await Client.TopWorldAsync()).Text, (await Client.TopCountryAsync("ES")).Text, (await Client.TopMultiplayerAsync()).Text,
        };
        // Picture addresses follow the service's address, which may change (the embedded service gets a new port).
        Assert.Equal(before.Select(s => s.Replace(ann.Picture.Split("graph/")[0], "BASE/", StringComparison.Ordinal)),
                     after.Select(s => s.Replace(Service.BaseUri.ToString(), "BASE/", StringComparison.Ordinal)));
        Assert.Equal("Done", (await Client.PostScoreAsync(device, "Ann", "Null", 1, "ES")).Text); // the device token survives too
        var resumed = await Client.PostAsync("auth/signin", null, ("account_key", ann.Key));
        Assert.True(resumed.Ok, resumed.ToString());
    }
}

public sealed class ContractTestsOnSqlite : ContractTests
{
    /// <summary>
    /// Asks for a directory of its own on each call, so tests do not see each other's players.
    /// </summary>
    protected override Task<Dictionary<string, string?>> NewStorageAsync()
        => Task.FromResult(new Dictionary<string, string?> { ["Quorvel:Storage"] = "sqlite", ["Quorvel:DataDir"] = NewTempDir() });
}

/// <summary>
/// xUnit runs the tests of one collection one after another and shares the fixture passed to the
/// constructor.
/// </summary>
[Collection(PostgresCollection.Name)]
public sealed class ContractTestsOnPostgres(PostgresFixture pg) : ContractTests, IPostgresTests
{
    protected override async Task<Dictionary<string, string?>> NewStorageAsync()
        => new() { ["Quorvel:Storage"] = "postgres", ["Quorvel:ConnectionString"] = await pg.NewDatabaseAsync() };

    /// <summary>
    /// Builds a real deadlock. The save moves a player from 3 to 100, holds the count row for 3 and
    /// waits for the one for 100, which the other writer holds; that writer then asks for the row
    /// for 3. The save must survive being rolled back.
    /// </summary>
    [StorageFact]
    public async Task A_save_rolled_back_to_break_a_deadlock_is_tried_again()
    {
        var store = Service.Store;
        const string face = "920000000000001";
        await store.SaveProfileAsync(face, "P", "Null", 3, "{}", 1, default);
        // Another writer holds the count row the save takes second and then asks for the one it takes first. It waits
        // longer before looking for a deadlock, so the database rolls the save back.
        await using var other = new Npgsql.NpgsqlConnection(Settings["Quorvel:ConnectionString"]);
        await other.OpenAsync();
        await using var tx = await other.BeginTransactionAsync();
        // SET LOCAL lasts until this transaction ends. PostgreSQL cancels the session whose
        // timeout runs out first and finds the deadlock, so the long wait here makes that the
        // save. The database role must be allowed to change this setting.
        await ExecAsync(other, "SET LOCAL deadlock_timeout = '30s'");
        // Locks the row whether or not it exists yet, and leaves an existing count as it was. The
        // lock is held until the transaction ends.
        await ExecAsync(other, "INSERT INTO rank_counts (lvl, bucket, n) VALUES (0, 100, 0) ON CONFLICT (lvl, bucket) DO UPDATE SET n = rank_counts.n");
        // Not awaited here: the save cannot finish while the other writer holds its row, so
        // awaiting it now would hang the test.
        var save = store.SaveProfileAsync(face, "P", "Null", 100, "{}", 2, default);
        // Polls on a connection without an open transaction, because PostgreSQL can repeat its
        // first reading of pg_stat_activity within one.
        await using (var watch = new Npgsql.NpgsqlConnection(Settings["Quorvel:ConnectionString"]))
        {
            await watch.OpenAsync();
            var until = DateTime.UtcNow.AddSeconds(30);
            // The other writer is idle at this point, so a lock wait in this database means the
            // save has reached the held row. Going on earlier could let the other writer take both
            // rows, and no deadlock would form.
            while (await ScalarAsync(watch, "SELECT COUNT(*) FROM pg_stat_activity WHERE datname = current_database() AND wait_event_type = 'Lock'") == 0)
            {
                Assert.True(DateTime.UtcNow < until, "the save never waited for the other writer");
                await Task.Delay(20);
            }
        }
        // Closes the circle, and returns once the database has rolled the save back and freed this
        // row.
        await ExecAsync(other, "UPDATE rank_counts SET n = n WHERE lvl = 0 AND bucket = 3");
        // Frees both rows so that the repeated save can finish, and drops the other writer's
        // changes to the counts.
        await tx.RollbackAsync();

        Assert.True(await save > 0);
        // The player must be counted once, at 100: nobody is above 100, giving place 1, and one
        // player is above 3, giving place 2.
        Assert.Equal((1L, 2L), (await store.GetPlaceAsync(100, default), await store.GetPlaceAsync(3, default)));
    }

    /// <summary>
    /// The command is not given a transaction, because Npgsql runs it in the one open on the
    /// connection. That is how the locks taken through it last beyond the call.
    /// </summary>
    private static async Task ExecAsync(Npgsql.NpgsqlConnection c, string sql)
    {
        await using var cmd = new Npgsql.NpgsqlCommand(sql, c);
        await cmd.ExecuteNonQueryAsync();
    }

    private static async Task<long> ScalarAsync(Npgsql.NpgsqlConnection c, string sql)
    {
        await using var cmd = new Npgsql.NpgsqlCommand(sql, c);
        return Convert.ToInt64(await cmd.ExecuteScalarAsync(), System.Globalization.CultureInfo.InvariantCulture);
    }
}
