/*
 * Plays whole matches between the booted game and an Opponent that the test drives over the hub,
 * with a real service between them. Paired does the shared work: it starts the service, boots the
 * game, searches, joins the opponent and returns once the run is on. Each test then ends the match
 * in its own way, by a crash on either side or a lost connection, and checks the result box, the
 * counters and sometimes the score table. The opponent is the caller's to dispose.
 */
using System.Diagnostics;
using Quorvel.Engine;
using Quorvel.Game.Tests.Online;

namespace Quorvel.Game.Tests.Matches;

// The game against the real match service, the opponent played by the test on the hub.
public class MatchOnlineTests : OnlineScope
{
    /// <summary>
    /// Two seconds keeps the lone search at the end short, but Paired must also get its opponent
    /// connected and searching within that time.
    /// </summary>
    protected override IReadOnlyDictionary<string, string?>? serviceSettings => new Dictionary<string, string?> { ["Quorvel:Match:SearchSeconds"] = "2" };

    private static MatchClient client => MatchClient.Current!;

    /// <summary>
    /// The size matters: the opponent view takes 60 by 80 pictures and refuses others. Plain red
    /// makes the picture easy to tell from what the game films itself.
    /// </summary>
    private static byte[] Picture()
    {
        var t = new Texture2D(60, 80);
        t.Fill(new Color(1, 0, 0, 1));
        var s = new MemoryStream();
        t.EncodeToJPG(s);
        return s.ToArray();
    }

    // The game searches from the menu's button, the opponent joins; both are in the run on one seed, started by the
    // service's go. The frames here run far faster than real time, so a countdown kept by the game's own clock
    // would start the run long before the opponent's.
    private Opponent Paired(bool signedIn = false)
    {
        StartService();
        BootInstance("Ann");
        if (signedIn) SignUp("Ann");
        Press("ButtonMatch");
        Assert.True(page.findOpponentsBox!.activeSelf, "no search box");
        // The game has to be waiting before the opponent searches, so that the opponent's own
        // search is the one that answers "paired".
        Until(() => client.lastStatus == "waiting", "the search");
        var opponent = Opponent.ConnectAsync(ServiceClient.baseAddress, signedIn ? "Bob" : null).GetAwaiter().GetResult();
        Assert.Equal("paired", opponent.Search("Bob"));
        var found = Stopwatch.GetTimestamp();
        Until(() => client.lastStatus == "found", "the opponent");
        Assert.Equal("Bob", client.roomBox!.nameCompetitor!.text);
        // The seed can arrive a little after the search has returned, so a first miss falls back
        // to a short wait.
        Assert.True(opponent.seeds.TryPeek(out var seed) || SpinPeek(opponent, out seed));
        Assert.Equal(seed, client.seed);
        Until(() => client.phase == MatchPhase.running, "the match run");
        var started = Stopwatch.GetTimestamp();
        Assert.True(opponent.goes.TryPeek(out var go), "the run started before the service's go");
        // Measured in real time from the pairing. Together with the range below, it shows that the
        // run follows the service's go and not the game's faster clock.
        Assert.True(Stopwatch.GetElapsedTime(found, started).TotalSeconds > 2.9, "the run started before the countdown ended");
        // Within a frame or two of the go (frames are slow on a busy machine).
        Assert.InRange(Stopwatch.GetElapsedTime(go, started).TotalMilliseconds, 0, 500);
        Until(() => Modules.statusGame == StatusGame.play, "the match run");
        Assert.True(Modules.startViewOnline);
        Assert.False(page.findOpponentsBox.activeSelf);
        Assert.False(page.buttonPause!.GetComponent<Button>()!.interactable, "pause works in a match");
        return opponent;
    }

    /// <summary>
    /// Polls for up to 200 x 10 ms, about two seconds. The last TryPeek fills seed and tells the
    /// caller whether it ever came.
    /// </summary>
    private static bool SpinPeek(Opponent o, out int seed)
    {
        for (int i = 0; i < 200 && !o.seeds.TryPeek(out _); i++) Thread.Sleep(10);
        return o.seeds.TryPeek(out seed);
    }

    /// <summary>
    /// Returns the score table as text, one line per player, with fields split by semicolons and
    /// the wins last, as in "Bob;Null;1".
    /// </summary>
    private static string Top()
    {
        using var http = new HttpClient();
        return http.PostAsync(ServiceClient.Url("GetDataMultiplayerQV.php"), new FormUrlEncodedContent([new("table", "useQuorvel"), new("limit", "30")]))
            .Result.Content.ReadAsStringAsync().Result;
    }

    [Fact]
    public void Pictures_cross_both_ways_and_the_opponents_crash_wins_the_match()
    {
        var opponent = Paired();
        using var _ = new AsyncDisposer(opponent);
        // Neither is signed in: no picture address crosses, and both screens show the placeholder.
        Assert.True(opponent.avatars.TryPeek(out var mine) && mine.Length == 0, "a picture address for a player who is not signed in");
        Assert.Same(Modules.iconAvatarNull, client.findBox!.enemyAvatar!.sprite!.texture);
        Assert.Same(Modules.iconAvatarNull, client.view!.avatarEnemy!.sprite!.texture);
        opponent.SendPicture(Picture());
        Until(() => Modules.panelViewEnemy!.GetComponent<SendViewEnemy>()!.picturesShown > 0, "the opponent's picture");
        Until(() => Modules.panelViewEnemy!.activeSelf, "the opponent view in the run");
        var shown = Modules.panelViewEnemy!.GetComponent<SendViewEnemy>()!;
        // The view starts empty when it is shown; the next picture fills it.
        opponent.SendPicture(Picture());
        Until(() => shown.picturesShown > 1, "the next picture");
        Assert.Equal(shown.receiveImage, shown.myImage!.texture);
        // JPEG does not keep colours exactly, so the red is tested against a limit instead of for
        // equality.
        Assert.True(shown.receiveImage!.GetPixel(30, 40).r > 0.8f, "not the opponent's red picture");
        Until(() => !opponent.pictures.IsEmpty, "the game's picture at the opponent");
        opponent.pictures.TryPeek(out var filmed);
        Assert.Equal((60, 80), Texture2D.PictureSize(filmed!));

        opponent.Call("Crashed");
        Until(() => Modules.resultOnlineBox!.activeSelf, "the result box");
        Assert.Equal((1, 0, 1), (Modules.winNow, Modules.loseNow, Modules.totalWin));
        Assert.Equal(StatusGame.stop, Modules.statusGame);
        // The winner's device with one win (the game's own score post may since have given it its post name).
        var top = Top().Split('\n');
        // One line means that only the winner is listed; the loser gets no row.
        Assert.Single(top);
        Assert.EndsWith(";1", top[0]);
        Press("ButtonOkay");
        Assert.Equal(StatusGame.menu, Modules.statusGame);
        Assert.False(client.busy);
    }

    [Fact]
    public void Signed_in_players_see_each_others_own_pictures_on_the_search_room_run_and_result_screens()
    {
        var opponent = Paired(signedIn: true);
        using var _ = new AsyncDisposer(opponent);
        // The opponent got this player's own picture address, in the service's own form.
        Assert.True(opponent.avatars.TryPeek(out var mine));
        // Only the path and query cross, without scheme and host, so the receiving game looks the
        // picture up on its own service.
        Assert.Equal(new Uri(Modules.userPhoto).PathAndQuery, mine);
        Until(() => client.avatarShown, "the opponent's picture");
        // Fetched separately from the game, so the comparison does not rest on what the game
        // itself loaded.
        var bobs = Texture2D.Decode(Download(opponent.picture), "Bob")!;
        var shown = Modules.fbEnemyAvatar!;
        Assert.Equal((bobs.width, bobs.height), (shown.width, shown.height));
        Assert.Equal(bobs.GetPixel(64, 64), shown.GetPixel(64, 64));
        // Guards against the player's own picture being shown in the opponent's place, which the
        // size check could not reveal.
        Assert.NotEqual(Modules.fbMyAvatar!.GetPixel(64, 64), shown.GetPixel(64, 64));
        var room = client.roomBox!.avatarCompetitor!;
        Assert.True(room.gameObject.activeSelf, "no competitor picture in the room box");
        foreach (var image in new[] { client.findBox!.enemyAvatar!, room, client.view!.avatarEnemy! })
            Assert.Same(shown, image.sprite!.texture);

        opponent.Call("Crashed");
        Until(() => Modules.resultOnlineBox!.activeSelf, "the result box");
        var result = Modules.resultOnlineBox!.GetComponent<MessageResultOnline>()!;
        Assert.Same(shown, result.avatarEnemy!.sprite!.texture);
        Assert.Equal("Bob", result.nameEnemy!.text);
    }

    private static byte[] Download(string url)
    {
        using var http = new HttpClient();
        return http.GetByteArrayAsync(url).GetAwaiter().GetResult();
    }

    [Fact]
    public void The_players_crash_loses_without_a_save_me_offer()
    {
        var opponent = Paired();
        using var _ = new AsyncDisposer(opponent);
        // Stands in for hitting an obstacle: the status is set first, then the hero's own ending
        // runs as it would after a crash.
        Modules.statusGame = StatusGame.over;
        hero.StartCoroutine(hero.EndGame());
        Until(() => opponent.results.TryPeek(out var won) && won, "the opponent's win");
        Until(() => Modules.resultOnlineBox!.activeSelf, "the result box " + client.lastStatus + client.phase + opponent.lastReason);
        Assert.False(Modules.panelViewEnemy!.GetComponent<RunEffectViewEnemy>()!.mesWin);
        Assert.Equal(0, Modules.winNow);
        // Three seconds of game time at 60 frames a second, so that an offer which comes up late
        // is caught too.
        host.RunFrames(180);
        Assert.False(Modules.mesSaveMeBox!.activeSelf, "a save-me offer in a match");
        Assert.Equal("Bob;Null;1", Top().Replace(ServiceClient.baseAddress, ""));
    }

    [Fact]
    public void An_opponent_that_quits_mid_match_loses_and_a_lone_search_is_told_nobody_came()
    {
        var opponent = Paired();
        // Drops the connection without a "Crashed" call, so the service has to notice the loss by
        // itself. It happens mid-test, which is why there is no using here.
        new AsyncDisposer(opponent).Dispose();
        Until(() => Modules.resultOnlineBox!.activeSelf, "the result box");
        Assert.Equal(1, Modules.winNow);
        Press("ButtonOkay");

        // The opponent is gone, so this search runs out after the two seconds set above. It also
        // shows that a finished match leaves the client able to search again.
        Press("ButtonMatch");
        Until(() => client.lastStatus == "no opponent", "the end of the lone search", 15);
        Assert.Equal(AllLanguages.playNoOpponent[0], client.textSearch!.text);
        Until(() => !page.findOpponentsBox!.activeSelf, "the search box closing");
        Assert.Equal(MatchPhase.idle, client.phase);
    }
}
