using Quorvel.Engine;

namespace Quorvel.Game.Tests.Online;

// The service goes away mid-game: the game plays on offline, keeps what was earned, and delivers it when the service is back.
public class ServiceOutageTests : SessionScenarios
{
    [Fact]
    public void WithTheServiceStoppedTheGamePlaysOnAndDeliversThePendingUploadAndScoreLater() => ServiceStoppedMidGameThenBack();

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
