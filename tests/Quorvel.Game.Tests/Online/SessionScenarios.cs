/*
 * Holds scenario bodies as protected methods without test attributes, so that a derived test class
 * can run them against the service it sets up. A scenario starts the service, boots installations
 * by letter and waits with Until for uploads, posts and fetches to finish. Booting replaces the
 * game in play, and the inherited host, result and connection then belong to the new one. Work
 * must therefore have reached the service before the next boot, or the next installation would
 * read older data.
 */
using Quorvel.Engine;

namespace Quorvel.Game.Tests.Online;

// What players do across installations against one service, run on either storage of the service.
public abstract partial class SessionScenarios : OnlineScope
{
    protected void TwoPlayersPostScoresAndSeeEachOtherInTheWorldAndCountryTops()
    {
        StartService();
        BootInstance("a");
        SignUp("Ana");
        Assert.Equal("Ana", Modules.fbName);
        Assert.True(Find("ButtonSignOut").activeInHierarchy);
        // The saved id is what lets the second boot of "a" further down come up signed in without
        // a new sign-up.
        Assert.Equal(Modules.faceId, PlayerPrefs.GetString(SaveKeys.myIdFace));
        RunScoring(321);
        // Ana's tops are awaited before "b" replaces her game, because Bo's tops are expected to
        // hold her 321.
        Until(() => result.panelTopWorld != null && result.panelTopCountry != null, "A's tops");

        BootInstance("b");
        SignUp("Bo");
        RunScoring(500);
        Until(() => Rows(result.panelTopWorld).Count == 2 && Rows(result.panelTopCountry).Count == 2, "B's tops with both players");
        Assert.Equal([("1", "Bo", "500"), ("2", "Ana", "321")], Rows(result.panelTopWorld));
        // Both players count for the same country here, so the two tops must agree row by row.
        Assert.Equal(Rows(result.panelTopWorld), Rows(result.panelTopCountry));
        Assert.False(result.panelLoadingB!.activeSelf);
        Assert.False(result.panelLoadingC!.activeSelf);
        var content = Modules.GetChildObject(result.panelTopWorld!.transform, "Content")!;
        Assert.Equal(Color.white, content.GetChild(0).GetComponent<Image>()!.color);
        Assert.Equal(Modules.colorListLine, content.GetChild(1).GetComponent<Image>()!.color);
        // The pictures are the service's 128 × 128 player pictures, not the placeholder.
        Until(() => result.listAvatarWorld.Count == 2 && result.listAvatarWorld.All(s => s != null), "the row pictures");
        Assert.All(result.listAvatarWorld, s => Assert.Equal(128, (int)s!.rect.width));

        // A's next start sees B too.
        BootInstance("a");
        Assert.True(Find("ButtonSignOut").activeInHierarchy);
        // The result page is opened by hand, so the tops load without another run.
        Modules.containAchievement!.SetActive(true);
        result.CallStart();
        Until(() => Rows(result.panelTopWorld).Count == 2, "A's tops with B");
    }

    protected void AProfileIsFoundBackOnAnotherInstallationWithTheAccountKey()
    {
        StartService();
        BootInstance("a");
        var key = SignUp("Ana");
        Assert.True(key.Length > 10, "no account key was shown");
        Modules.Earn(StockKind.coin, 700, "test");
        // The hero is unlocked inside the spend's callback, as part of the accepted purchase. The
        // two steps together leave 500 coins more than before: 700 earned less 200 spent.
        Assert.Equal(LedgerRefusal.none, Modules.Spend(StockKind.coin, 200, "hero", () =>
        {
            Modules.listHeroUnlock.Add("0020");
            Modules.SaveListHeroUnlock();
        }));
        Until(() => Idle, "the uploads");
        var coins = Modules.totalCoin;

        BootInstance("c");
        // Guards the check after the sign-in: "c" starts with a different balance, so equal coins
        // can only have come with the key.
        Assert.NotEqual(coins, Modules.totalCoin);
        SignInWithKey(key);
        Assert.Equal(coins, Modules.totalCoin);
        Assert.Contains("0020", Modules.listHeroUnlock);
        Assert.Equal("Ana", Modules.fbName);
    }

    protected void TwoQuickPurchasesBothReachTheServiceAndUploadsNeverOverlap()
    {
        StartService();
        BootInstance("a");
        SignUp("Ana");
        Modules.Earn(StockKind.coin, 100, "test");
        var wings = Modules.totalWings;
        Modules.Buy(StockKind.wings, 1, StockKind.coin, 10, "first");
        Modules.Buy(StockKind.wings, 1, StockKind.coin, 10, "second");
        // An upload is already under way when the third purchase is made a frame later, so that
        // purchase must not be lost behind it. Idle is reached only when all of it is delivered.
        Assert.True(connection.uploading);
        host.RunFrame();
        Modules.Buy(StockKind.shields, 1, StockKind.coin, 10, "third");
        Until(() => Idle, "the uploads");

        // What the service holds comes back on a fetch over local values that were wiped.
        var shields = Modules.totalShields;
        // The counters are overwritten directly, not through Buy or Spend, so no upload carries
        // the zeros to the service. The fetch must then bring back both wings and the shield.
        Modules.totalWings = 0;
        Modules.totalShields = 0;
        connection.GetDataAction();
        Until(() => !connection.fetching, "the fetch");
        Assert.Equal(wings + 2, Modules.totalWings);
        Assert.Equal(shields, Modules.totalShields);
    }
}
