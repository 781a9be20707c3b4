using Quorvel.Engine;

namespace Quorvel.Game.Tests.Online;

// The service goes away mid-game: the game plays on offline, keeps what was earned, and delivers it when the service is back.
public class ServiceOutageTests : OnlineScope
{
    private static bool OfflineShown => LoginFace.Current!.textOffline!.gameObject.activeInHierarchy;

    [Fact]
    public void WithTheServiceStoppedTheGamePlaysOnAndDeliversThePendingUploadAndScoreLater()
    {
        StartService();
        BootInstance("a");
        SignUp("Ana");
        var key = PlayerPrefs.GetString(OnlineKeys.accountKey);
        StopService();

        Modules.Earn(StockKind.coin, 250, "found offline");
        Until(() => !connection.uploading, "the failed upload");
        Assert.True(connection.HasPending);
        Assert.True(ServiceClient.offline);
        host.RunFrame();
        Assert.True(OfflineShown);

        // A run and its result page work without the service; the tops wait behind their loading panels.
        RunScoring(640);
        Until(() => !result.posting, "the failed score post");
        host.RunFrames(10);
        Assert.True(ScoreClient.postPending);
        Assert.True(result.panelLoadingB!.activeSelf && result.panelLoadingC!.activeSelf);
        var coins = Modules.totalCoin;
        result.ButtonGoHomeClick();
        host.RunFrames(30);
        Assert.Equal(StatusGame.menu, Modules.statusGame);

        // Back (here at a new address, with the same database): the retries deliver both.
        StartService();
        Until(() => !connection.HasPending && !ScoreClient.postPending, "the delayed upload and score post", 90);
        Assert.False(ServiceClient.offline);
        host.RunFrame();
        Assert.False(OfflineShown);

        // Another installation signed in as Ana finds the coins, and the world top holds the score.
        BootInstance("c");
        SignInWithKey(key);
        Assert.Equal(coins, Modules.totalCoin);
        Modules.containAchievement!.SetActive(true);
        result.CallStart();
        Until(() => Rows(result.panelTopWorld).Count > 0, "the world top");
        Assert.Contains(Rows(result.panelTopWorld), r => r.name == "Ana" && r.score == "640");
    }

    [Fact]
    public void AFetchThatFailsKeepsTheOwnedHeroesAndAPendingUploadGoesBeforeTheNextFetch()
    {
        StartService();
        BootInstance("a");
        SignUp("Ana");
        StopService();
        Modules.listHeroUnlock.Add("0030");
        Modules.SaveListHeroUnlock();
        Modules.Earn(StockKind.coin, 90, "offline");
        Until(() => !connection.uploading, "the failed upload");
        var coins = Modules.totalCoin;

        // A restart while the service is away: the fetch fails and nothing owned is taken away.
        BootInstance("a");
        Until(() => !connection.fetching, "the failed fetch");
        Assert.Contains("0030", Modules.listHeroUnlock);
        Assert.Equal(coins, Modules.totalCoin);

        // The next start with the service: the pending upload first, so the fetch brings back the same values.
        StartService();
        BootInstance("a");
        Until(() => Idle && Modules.userId.Length > 0, "the upload and fetch");
        Assert.Equal(coins, Modules.totalCoin);
        Assert.Contains("0030", Modules.listHeroUnlock);
    }
}
