using Quorvel.Engine;
using Quorvel.Game.Tests.Online;

namespace Quorvel.Game.Tests.Matches;

// The game against the real match service, the opponent played by the test on the hub.
public class MatchOnlineTests : OnlineScope
{
    protected override IReadOnlyDictionary<string, string?>? serviceSettings => new Dictionary<string, string?> { ["Quorvel:Match:SearchSeconds"] = "2" };

    private static MatchClient client => MatchClient.Current!;

    private static byte[] Picture()
    {
        var t = new Texture2D(60, 80);
        t.Fill(new Color(1, 0, 0, 1));
        var s = new MemoryStream();
        t.EncodeToJPG(s);
        return s.ToArray();
    }

    // The game searches from the menu's button, the opponent joins; both are in the run on one seed.
    private Opponent Paired()
    {
        StartService();
        BootInstance("Ann");
        Press("ButtonMatch");
        Assert.True(page.findOpponentsBox!.activeSelf, "no search box");
        Until(() => client.lastStatus == "waiting", "the search");
        var opponent = Opponent.ConnectAsync(ServiceClient.baseAddress).GetAwaiter().GetResult();
        Assert.Equal("paired", opponent.Search("Bob"));
        Until(() => client.lastStatus == "found", "the opponent");
        Assert.Equal("Bob", client.roomBox!.nameCompetitor!.text);
        Assert.True(opponent.seeds.TryPeek(out var seed) || SpinPeek(opponent, out seed));
        Assert.Equal(seed, client.seed);
        Until(() => Modules.statusGame == StatusGame.play, "the match run");
        Assert.True(Modules.startViewOnline);
        Assert.False(page.findOpponentsBox.activeSelf);
        Assert.False(page.buttonPause!.GetComponent<Button>()!.interactable, "pause works in a match");
        return opponent;
    }

    private static bool SpinPeek(Opponent o, out int seed)
    {
        for (int i = 0; i < 200 && !o.seeds.TryPeek(out _); i++) Thread.Sleep(10);
        return o.seeds.TryPeek(out seed);
    }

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
        opponent.SendPicture(Picture());
        Until(() => Modules.panelViewEnemy!.GetComponent<SendViewEnemy>()!.picturesShown > 0, "the opponent's picture");
        Until(() => Modules.panelViewEnemy!.activeSelf, "the opponent view in the run");
        var shown = Modules.panelViewEnemy!.GetComponent<SendViewEnemy>()!;
        // The view starts empty when it is shown; the next picture fills it.
        opponent.SendPicture(Picture());
        Until(() => shown.picturesShown > 1, "the next picture");
        Assert.Equal(shown.receiveImage, shown.myImage!.texture);
        Assert.True(shown.receiveImage!.GetPixel(30, 40).r > 0.8f, "not the opponent's red picture");
        Until(() => !opponent.pictures.IsEmpty, "the game's picture at the opponent");
        opponent.pictures.TryPeek(out var mine);
        Assert.Equal((60, 80), Texture2D.PictureSize(mine!));

        opponent.Call("Crashed");
        Until(() => Modules.resultOnlineBox!.activeSelf, "the result box");
        Assert.Equal((1, 0, 1), (Modules.winNow, Modules.loseNow, Modules.totalWin));
        Assert.Equal(StatusGame.stop, Modules.statusGame);
        // The winner's device with one win (the game's own score post may since have given it its post name).
        var top = Top().Split('\n');
        Assert.Single(top);
        Assert.EndsWith(";1", top[0]);
        Press("ButtonOkay");
        Assert.Equal(StatusGame.menu, Modules.statusGame);
        Assert.False(client.busy);
    }

    [Fact]
    public void The_players_crash_loses_without_a_save_me_offer()
    {
        var opponent = Paired();
        using var _ = new AsyncDisposer(opponent);
        Modules.statusGame = StatusGame.over;
        hero.StartCoroutine(hero.EndGame());
        Until(() => opponent.results.TryPeek(out var won) && won, "the opponent's win");
        Until(() => Modules.resultOnlineBox!.activeSelf, "the result box " + client.lastStatus + client.phase + opponent.lastReason);
        Assert.False(Modules.panelViewEnemy!.GetComponent<RunEffectViewEnemy>()!.mesWin);
        Assert.Equal(0, Modules.winNow);
        host.RunFrames(180);
        Assert.False(Modules.mesSaveMeBox!.activeSelf, "a save-me offer in a match");
        Assert.Equal("Bob;Null;1", Top().Replace(ServiceClient.baseAddress, ""));
    }

    [Fact]
    public void An_opponent_that_quits_mid_match_loses_and_a_lone_search_is_told_nobody_came()
    {
        var opponent = Paired();
        new AsyncDisposer(opponent).Dispose();
        Until(() => Modules.resultOnlineBox!.activeSelf, "the result box");
        Assert.Equal(1, Modules.winNow);
        Press("ButtonOkay");

        Press("ButtonMatch");
        Until(() => client.lastStatus == "no opponent", "the end of the lone search", 15);
        Assert.Equal(AllLanguages.playNoOpponent[0], client.textSearch!.text);
        Until(() => !page.findOpponentsBox!.activeSelf, "the search box closing");
        Assert.Equal(MatchPhase.idle, client.phase);
    }
}
