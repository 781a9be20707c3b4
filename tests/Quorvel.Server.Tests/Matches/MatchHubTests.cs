/*
 * Plays matches against a running service over its SignalR hub and checks what each side is told.
 * Most tests get connected MatchPeer objects from PlayerAsync or PairAsync, call the hub through
 * them and read the pushed events from one queue per kind (Founds, Goes, Pictures, Results,
 * NoOpponents). Reading takes an event out, so a later read on the same queue sees the next one,
 * and the order of reads matters. The test of a killed player speaks the hub protocol over a bare
 * WebSocket instead, to be able to cut the connection without a goodbye.
 */
using System.Net;
using System.Net.WebSockets;
using System.Text;
using HubException = Microsoft.AspNetCore.SignalR.HubException;
using Microsoft.AspNetCore.SignalR.Client;
using Quorvel.Server.Tests.Support;
using static Quorvel.Server.Tests.Support.MatchPeer;

namespace Quorvel.Server.Tests.Matches;

public sealed class MatchHubTests : SqliteBacked
{
    /// <summary>
    /// Begins with the JPEG start marker FF D8 and ends with the end marker FF D9. It is no real
    /// image, but the relay accepts it.
    /// </summary>
    private static readonly byte[] Jpeg = [0xFF, 0xD8, 0xFF, 0xE0, 1, 2, 3, 4, 0xFF, 0xD9];

    protected override void AddSettings(Dictionary<string, string?> settings)
    {
        // Short enough that the lone search in the rooms test is closed while the test waits, yet
        // long enough for a second player to arrive and pair.
        settings["Quorvel:Match:SearchSeconds"] = "2";
        // The burst test takes this number as the upper bound of what may reach the opponent.
        settings["Quorvel:Match:PicturesPerSecond"] = "10";
        // The size test sends 4097 bytes, one more than this; change both together.
        settings["Quorvel:Match:MaxPictureBytes"] = "4096";
    }

    /// <summary>
    /// Registers a new device on each call, so two players never share one. The caller disposes the
    /// peer.
    /// </summary>
    private async Task<(Device Device, MatchPeer Peer)> PlayerAsync()
    {
        var device = await Client.RegisterDeviceAsync();
        return (device, await ConnectAsync(Service.BaseUri, device.Token));
    }

    /// <summary>
    /// Ann searches first and has to wait; Bob's search in the same room completes the pair. Both
    /// Founds events are taken out of their queues here, so the next one a test reads belongs to a
    /// later match. The caller disposes both peers.
    /// </summary>
    private async Task<(MatchPeer A, MatchPeer B, Device DevA, Device DevB, Found FoundA, Found FoundB)> PairAsync(string room = "")
    {
        var (da, a) = await PlayerAsync();
        var (db, b) = await PlayerAsync();
        Assert.Equal("waiting", await a.SearchAsync(room, "Ann"));
        Assert.Equal("paired", await b.SearchAsync(room, "Bob"));
        return (a, b, da, db, await NextAsync(a.Founds), await NextAsync(b.Founds));
    }

    [Fact]
    public async Task A_paired_match_shares_its_seed_relays_pictures_and_is_decided_and_counted_once()
    {
        var (a, b, da, db, fa, fb) = await PairAsync();
        await using (a)
        await using (b)
        {
            Assert.Equal(fa.MatchId, fb.MatchId);
            Assert.Equal(fa.Seed, fb.Seed);
            Assert.Equal(("Bob", "Ann"), (fa.Opponent, fb.Opponent));
            Assert.Equal(3, fa.Countdown);

            await a.Connection.InvokeAsync("Picture", Jpeg);
            Assert.Equal(Jpeg, await NextAsync(b.Pictures));
            // The opponent already has the picture at this point, so an echo to the sender would
            // show up within a short wait.
            Assert.True(await QuietAsync(a.Pictures, 100), "a picture went back to its sender");

            await a.Connection.InvokeAsync("Crashed");
            await b.Connection.InvokeAsync("Crashed"); // the loser's crash came first: this one changes nothing
            await a.Connection.InvokeAsync("Crashed");
            Assert.Equal(new Outcome(false, "crashed"), await NextAsync(a.Results));
            Assert.Equal(new Outcome(true, "crashed"), await NextAsync(b.Results));
            // The 300 ms spent on the first queue have passed for the second one too, so that one
            // is only looked at, with no further wait.
            Assert.True(await QuietAsync(a.Results, 300) && await QuietAsync(b.Results, 0), "an outcome was told twice");

            // The row holds name, picture and wins. No score has been posted yet, so the 1 comes
            // from the match alone.
            Assert.Equal("Bob;Null;1", (await Client.TopMultiplayerAsync()).Text.Replace(Service.BaseUri.ToString(), ""));
            // The game later posts the win it was told of: the service counted it already and does not count it again,
            // while a win it never recorded still adds up.
            Assert.True((await Client.PostScoreAsync(db, "Bob", "Null", 10, "ES", win: 1)).Ok);
            // One win recorded by the match and one posted by the same device still make 1.
            Assert.Equal("Bob;Null;1", (await Client.TopMultiplayerAsync()).Text);
            Assert.True((await Client.PostScoreAsync(db, "Bob", "Null", 10, "ES", win: 1)).Ok);
            // The recorded win was used up by the first post, so this second post counts: 1 + 1 =
            // 2.
            Assert.Equal("Bob;Null;2", (await Client.TopMultiplayerAsync()).Text);

            // Both are free again and can play a second match.
            Assert.Equal("waiting", await a.SearchAsync("", "Ann"));
            Assert.Equal("paired", await b.SearchAsync("", "Bob"));
            // PairAsync already took the first match's event, so this read gives the second match.
            Assert.NotEqual(fa.MatchId, (await NextAsync(a.Founds)).MatchId);
        }
    }

    [Fact]
    public async Task A_signed_in_players_own_picture_reaches_the_opponent_and_no_other_address_is_taken()
    {
        var ann = await Client.SignUpAsync("Ann");
        var eve = await Client.SignUpAsync("Eve");
        // The player token links the device to Ann's account, which is what entitles it to her
        // picture.
        var linked = await Client.RegisterDeviceAsync(playerToken: ann.Token);
        var evesDevice = await Client.RegisterDeviceAsync(playerToken: eve.Token);
        var (_, plain) = await PlayerAsync();
        await using var a = await ConnectAsync(Service.BaseUri, linked.Token);
        await using var e = await ConnectAsync(Service.BaseUri, evesDevice.Token);
        await using (plain)
        {
            // Another player's picture, a picture on a device linked to nobody, something that is no picture at all.
            foreach (var (peer, address) in new[] { (e, ann.Picture), (plain, ann.Picture), (e, "http://127.0.0.1:1/x.png"), (e, "javascript:alert(1)") })
            {
                // A refused search must leave nothing behind: the unlinked player is refused here
                // and still pairs below, and Ann could not be told "waiting" there if one of these
                // searches had stayed open.
                var refused = await Assert.ThrowsAsync<HubException>(() => peer.SearchAsync("", "Eve", address));
                Assert.Contains("picture", refused.Message);
            }

            // The own picture, given with another host: what the opponent gets is the service's own path of it.
            var elsewhere = new UriBuilder(ann.Picture) { Host = "pictures.example.com", Port = 8443 }.Uri.ToString();
            Assert.Equal("waiting", await a.SearchAsync("", "Ann", elsewhere));
            Assert.Equal("paired", await plain.SearchAsync("", "Bob", ""));
            var (fa, fb) = (await NextAsync(a.Founds), await NextAsync(plain.Founds));
            // Bob gave no picture, so Ann is told an empty one.
            Assert.Equal("", fa.Picture);
            // A path without a host: the made-up host and port that Ann sent do not reach Bob.
            Assert.Equal($"/graph/{ann.Id}/picture?g&width=128&height=128", fb.Picture);
            // The path is the one the service serves the player's picture at.
            using var picture = await Service.Http.GetAsync(fb.Picture.TrimStart('/'));
            Assert.Equal(HttpStatusCode.OK, picture.StatusCode);
            Assert.Equal("image/png", picture.Content.Headers.ContentType?.MediaType);
        }
    }

    [Fact]
    public async Task Both_runs_start_at_one_go_from_the_service_after_the_countdown_and_a_leave_in_the_countdown_starts_none()
    {
        var (a, b, _, _, fa, _) = await PairAsync();
        // Taken once both sides have their match, so slightly after the countdown began. The check
        // below therefore allows 0.05 s: with a countdown of 3, anything from 2.95 s passes.
        var found = System.Diagnostics.Stopwatch.GetTimestamp();
        await using (a)
        await using (b)
        {
            var (goA, goB) = (await NextAsync(a.Goes), await NextAsync(b.Goes));
            Assert.Equal((fa.MatchId, fa.MatchId), (goA.MatchId, goB.MatchId));
            // Not before the countdown is over on the service's clock, and both within a moment of each other.
            Assert.True(System.Diagnostics.Stopwatch.GetElapsedTime(found, goA.At).TotalSeconds >= fa.Countdown - 0.05, "the start came before the countdown ended");
            // Either side may hear the start first, hence the absolute value.
            Assert.InRange(Math.Abs(System.Diagnostics.Stopwatch.GetElapsedTime(goA.At, goB.At).TotalMilliseconds), 0, 400);
            Assert.True(await QuietAsync(a.Goes, 0) && await QuietAsync(b.Goes, 0), "a second start");
        }

        var (c, d, _, _, _, _) = await PairAsync();
        await using (c)
        await using (d)
        {
            // Has to arrive inside the countdown that PairAsync's match has just begun.
            await d.Connection.InvokeAsync("Leave");
            Assert.Equal(new Outcome(true, "left"), await NextAsync(c.Results));
            // Waits 3.5 s, longer than the countdown of 3, so a start still to come would have
            // arrived. The second queue needs no wait of its own.
            Assert.True(await QuietAsync(c.Goes, 3500) && await QuietAsync(d.Goes, 0), "a match decided in its countdown started");
        }
    }

    [Fact]
    public async Task Rooms_pair_only_their_own_players_and_a_lone_search_is_told_nobody_came()
    {
        var (_, one) = await PlayerAsync();
        var (_, two) = await PlayerAsync();
        var (_, three) = await PlayerAsync();
        await using (one)
        await using (two)
        await using (three)
        {
            Assert.Equal("waiting", await one.SearchAsync("Room1", "One"));
            Assert.Equal("waiting", await two.SearchAsync("Room2", "Two"));
            // Two players are waiting by now; the third must get the one in Room1, not the one in
            // Room2.
            Assert.Equal("paired", await three.SearchAsync("Room1", "Three"));
            Assert.Equal("Three", (await NextAsync(one.Founds)).Opponent);
            // Comes when the search time of 2 s set above runs out.
            Assert.True(await NextAsync(two.NoOpponents), "the lone search was not closed");
            // Looked at only after the search was closed, when no pairing can follow from it.
            Assert.True(two.Founds.Reader.Count == 0);
            // The closed room takes a new search again.
            Assert.Equal("waiting", await two.SearchAsync("Room2", "Two"));
        }
    }

    [Fact]
    public async Task A_player_killed_mid_match_loses_and_the_one_who_stays_wins()
    {
        var device = await Client.RegisterDeviceAsync();
        var (_, stays) = await PlayerAsync();
        await using (stays)
        {
            // A bare socket, because the test needs to abort the connection itself.
            using var raw = await RawConnectAsync(device.Token);
            // Type 1 is an invocation in SignalR's JSON protocol; the arguments are room, name and
            // picture.
            await SendAsync(raw, """{"type":1,"target":"Search","arguments":["","Raw",""],"invocationId":"1"}""");
            // The answer to the search is not read, so this gives the service time to take it in.
            // If the other player's search came first, it would be told "waiting" and the next
            // check would fail.
            await Task.Delay(200);
            Assert.Equal("paired", await stays.SearchAsync("", "Stays"));
            Assert.Equal("Raw", (await NextAsync(stays.Founds)).Opponent);
            raw.Abort(); // no close handshake: the process is gone
            Assert.Equal(new Outcome(true, "dropped"), await NextAsync(stays.Results));
            // A win by the opponent's disconnection counts in the list like any other.
            Assert.Equal("Stays;Null;1", (await Client.TopMultiplayerAsync()).Text);
        }
    }

    [Fact]
    public async Task Pictures_that_are_too_big_not_jpeg_or_too_many_are_not_relayed()
    {
        var (a, b, _, _, _, _) = await PairAsync();
        await using (a)
        await using (b)
        {
            // One byte over the cap but with a JPEG start, so size is the only ground for refusing
            // it; the PNG bytes are small and fail on format alone.
            var big = new byte[4097];
            big[0] = 0xFF; big[1] = 0xD8;
            var png = new byte[] { 0x89, 0x50, 0x4E, 0x47, 0, 0 };
            foreach (var bad in new[] { big, png, Array.Empty<byte>() })
                await Assert.ThrowsAsync<HubException>(() => a.Connection.InvokeAsync("Picture", bad));
            // The refusals leave the connection open: the burst below goes over the same one.
            Assert.True(await QuietAsync(b.Pictures, 200), "a refused picture reached the opponent");

            // A burst of 30 in well under a second: at most the rate passes.
            for (int i = 0; i < 30; i++) await a.Connection.InvokeAsync("Picture", Jpeg);
            await Task.Delay(300);
            // The calls over the rate do not throw, they are dropped without a word, so the count
            // at the opponent is the only evidence. At least 1 shows that the relay still works.
            Assert.InRange(b.Pictures.Reader.Count, 1, 10);

            // A message far over the cap closes the sender's connection, and the sender loses.
            await Assert.ThrowsAnyAsync<Exception>(() => a.Connection.InvokeAsync("Picture", new byte[64 * 1024]));
            // 65536 bytes against a cap of 4096 cost the sender its connection, not just the call,
            // so the opponent is told the same as when a player's process dies.
            Assert.Equal(new Outcome(true, "dropped"), await NextAsync(b.Results));
        }
    }

    [Fact]
    public async Task Only_a_registered_device_plays_and_only_one_match_at_a_time()
    {
        var account = await Client.SignUpAsync("Ann");
        // No token and an unknown one give 401; a player's account token is known but belongs to
        // no device, which gives 403.
        foreach (var (token, status) in new[] { ("", HttpStatusCode.Unauthorized), ("qvt_" + new string('a', 43), HttpStatusCode.Unauthorized), (account.Token, HttpStatusCode.Forbidden) })
        {
            // A plain GET is enough, since the refusal comes as an HTTP status before any hub
            // connection exists.
            using var http = new HttpRequestMessage(HttpMethod.Get, "match");
            if (token.Length > 0) http.Headers.Authorization = new System.Net.Http.Headers.AuthenticationHeaderValue("Bearer", token);
            using var answer = await Service.Http.SendAsync(http);
            Assert.Equal(status, answer.StatusCode);
        }

        var device = await Client.RegisterDeviceAsync();
        await using var first = await ConnectAsync(Service.BaseUri, device.Token);
        // The same device on a second connection: the limit of one match holds for the device, not
        // for the connection.
        await using var second = await ConnectAsync(Service.BaseUri, device.Token);
        Assert.Equal("waiting", await first.SearchAsync("", "Ann"));
        var e = await Assert.ThrowsAsync<HubException>(() => second.SearchAsync("", "Ann"));
        Assert.Contains("another match", e.Message);
        await Assert.ThrowsAsync<HubException>(() => first.SearchAsync("", "Ann"));
        foreach (var (room, name) in new[] { ("Room1", ""), ("x;DROP", "Ann"), (new string('r', 33), "Ann") })
            await Assert.ThrowsAsync<HubException>(() => second.SearchAsync(room, name));
    }

    /// <summary>
    /// Does by hand what the SignalR client would: opens the WebSocket, names the protocol and
    /// waits for the answer, so the hub takes calls once this returns. The caller owns the socket.
    /// </summary>
    private async Task<ClientWebSocket> RawConnectAsync(string token)
    {
        var ws = new ClientWebSocket();
        ws.Options.SetRequestHeader("Authorization", "Bearer " + token);
        var uri = new UriBuilder(new Uri(Service.BaseUri, "match")) { Scheme = "ws" }.Uri;
        await ws.ConnectAsync(uri, CancellationToken.None);
        await SendAsync(ws, """{"protocol":"json","version":1}""");
        var buffer = new byte[256];
        await ws.ReceiveAsync(buffer, CancellationToken.None); // the handshake answer
        return ws;
    }

    /// <summary>
    /// SignalR's JSON protocol ends each message with the character 0x1E; without it the service
    /// would go on waiting for the rest.
    /// </summary>
    private static Task SendAsync(ClientWebSocket ws, string json)
        => ws.SendAsync(Encoding.UTF8.GetBytes(json + "\u001e"), WebSocketMessageType.Text, true, CancellationToken.None);
}
