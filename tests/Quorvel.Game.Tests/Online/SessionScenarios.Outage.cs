using Quorvel.Engine;

namespace Quorvel.Game.Tests.Online;

// The service goes away mid-game: the game plays on offline, keeps what was earned, and delivers it when the service is back.
public abstract partial class SessionScenarios
{
    private static bool OfflineShown => LoginFace.Current!.textOffline!.gameObject.activeInHierarchy;

    protected void ServiceStoppedMidGameThenBack()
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
}
