using Quorvel.Engine;

namespace Quorvel.Game.Tests.Economy;

// A whole session through the economy, by taps on the real buttons.
public class EconomySessionTests : EconomyScope
{
    // Seconds the jetpack flies, from the pick-up to the end of the flight; the drawn duration lies in the range of its level.
    private float FlyJetpack(float shortest, float longest)
    {
        hero.RunFunctionItem(TypeItems.jetpack, 0, false);
        host.RunFrame();
        Assert.True(Modules.useRocket, "the jetpack did not start");
        var panel = PanelShowUseItem.Find(TypeItems.jetpack)!;
        Assert.Equal(new System.Numerics.Vector2(shortest, longest), panel.timeUseItem);
        var drawn = panel.totalTime * 0.02f;
        Assert.InRange(drawn, shortest, longest);
        var frames = 0;
        while (Modules.useRocket && frames < 60 * 60)
        {
            host.RunFrame();
            frames++;
        }
        var flown = frames * host.FrameTime;
        // The flight ends with the panel, after its short closing.
        Assert.InRange(flown, drawn - 0.1f, drawn + 1f);
        return flown;
    }

    [Fact]
    public void A_box_from_the_run_then_the_shop_from_the_result_page_and_the_next_jetpack_lasts_longer()
    {
        BootToMenu();
        Modules.bonusFirst = 1;
        Modules.totalCoin = 400;
        StartRun();
        var first = FlyJetpack(5, 10);
        hero.RunFunctionItem(TypeItems.mysteryBox, 0, false);
        Modules.EarnRunCoins(100);
        var runCoins = Modules.coinPlayer;
        Crash();
        offer.PanelOutsideClick();

        Assert.True(BoxPageShown, "no box page after the run");
        Assert.Equal(400 + runCoins, Modules.totalCoin);
        var centre = ScreenCentre(host);
        host.Tap(centre);
        host.RunSeconds(1.05f);
        Assert.NotNull(boxPage.itemBonus);
        host.Tap(centre);
        Assert.True(ResultShown);

        // Enough for the first jetpack level, whatever the box paid.
        Assert.True(Modules.totalCoin >= 500);
        var coins = Modules.totalCoin;
        TapOn(Find(Modules.containAchievement!, "CanvasAchievement/ButtonShop"));
        Assert.True(ShopShown);
        Assert.False(ResultShown);
        Assert.Equal(coins.ToString(), shop.textCoin!.text);
        TapUpgradesTab();
        TapOn(Find(UpgradeRow(Modules.upgradeJetpack), "ButtonBuy"));
        Assert.Equal(1, Modules.levelUpgradeRocket);
        Assert.Equal(coins - 500, Modules.totalCoin);

        TapOn(Find(ShopCanvas, "ButtonPlay"));
        Assert.True(host.RunUntil(() => Modules.statusGame == StatusGame.play, 900), "Play in the shop did not start the next run");
        Modules.gameGuide = "NO";
        Modules.panelGameGuide?.SetActive(false);
        var second = FlyJetpack(8, 13);
        Assert.True(second >= 8f && first <= 11f, $"flights of {first} s and then {second} s");
    }
}
