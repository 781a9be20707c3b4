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

    [Fact]
    public void AnUploadLeftPendingAtExitIsDeliveredAtTheNextStartAsItWasKept()
    {
        StartService();
        BootInstance("a");
        SignUp("Ana");
        StopService();
        Modules.Earn(StockKind.coin, 40, "before closing");
        Until(() => !connection.uploading, "the failed upload");
        var coins = Modules.totalCoin;
        // Closing books the run under way; with the loop gone the profile only waits in the store.
        host.Dispose();
        Modules.Earn(StockKind.coin, 5, "on the way out");
        Assert.Contains("\"Coins\":\"" + (coins + 5) + "\"", PlayerPrefs.GetString(OnlineKeys.pendingProfile));

        StartService();
        BootInstance("a");
        Until(() => Idle && Modules.userId.Length > 0, "the delivery and the fetch");
        var held = ServiceProfile()!;
        Assert.Equal(((coins + 5).ToString(System.Globalization.CultureInfo.InvariantCulture), "Ana"), (held.Coins, held.Name));
        Assert.EndsWith("/picture?g&width=128&height=128", held.Photo);
        Assert.Equal(coins + 5, Modules.totalCoin);
        Assert.Equal("Ana", Modules.fbName);
    }
}
