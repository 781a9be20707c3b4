/*
 * Crashes the hero and follows what comes between the crash and the result page. The offer can be
 * paid with keys, which resumes the run, or it can be declined or left to expire. Paying without
 * enough keys opens the not-enough-keys box, and cancelling that counts as declining. A declined
 * offer leads to the first-run gift while Modules.bonusFirst is unset, and otherwise straight to
 * the result page. Tests that are not about the gift therefore set that field to 1 before they
 * decline.
 */
namespace Quorvel.Game.Tests.MainScreen;

// The save-me offer, its prices, the not-enough-keys box and the first-run gift.
public class ReviveTests : GameSceneScope
{
    [Fact]
    public void RevivesCostOneTwoFourKeysInARunAndOneAgainInTheNext()
    {
        BootToMenu();
        Modules.totalKey = 10;
        Modules.bonusFirst = 1;
        StartRun();
        var paid = new List<int>();
        for (var i = 0; i < 3; i++)
        {
            Crash();
            Assert.Equal(Modules.RebornPrice().ToString(), offer.textKey!.text);
            // Read just before the click, so the difference is the price alone, whatever the run
            // did to the key count earlier. The three prices add up to 7 of the 10 keys, which
            // leaves enough for the revive in the next run.
            var before = Modules.totalKey;
            offer.ButtonSaveMeClick();
            paid.Add(before - Modules.totalKey);
            Assert.Equal(StatusGame.play, Modules.statusGame);
            Assert.False(Modules.mesSaveMeBox!.activeSelf);
        }
        Assert.Equal([1, 2, 4], paid);

        Crash();
        offer.PanelOutsideClick();
        // Resetting starts afresh without going through the result page's buttons. The price must
        // fall back to 1 here, where a further revive in the old run would have cost more than 4.
        page.ResetGame();
        StartRun();
        Crash();
        Assert.Equal("1", offer.textKey!.text);
        var keys = Modules.totalKey;
        offer.ButtonSaveMeClick();
        Assert.Equal(keys - 1, Modules.totalKey);
    }

    [Fact]
    public void WithNoKeysCancelGivesTheFirstRunGiftOnceThenTheResultPage()
    {
        BootToMenu();
        Modules.totalKey = 0;
        StartRun();
        Modules.coinPlayer = 7;
        // The gift is still open in this test because bonusFirst was left alone after the boot.
        Crash();

        offer.ButtonSaveMeClick();
        Assert.True(Modules.mesNotEnoughKey!.activeSelf);
        Assert.Equal(StatusGame.over, Modules.statusGame);
        Assert.Contains("1", page.textNeedKeys!.text);

        Modules.mesNotEnoughKey.GetComponent<MessageBuyKeys>()!.ButtonCancel();
        Assert.True(Modules.bonusFirstBox!.activeSelf);
        Assert.False(ResultShown);
        // Only the gift's 5000 is in the total so far. The run's 7 coins are added when the gift
        // box closes, which gives 5007.
        Assert.Equal(5000, Modules.totalCoin);
        Assert.Contains("002", Modules.listSkisUnlock);

        Modules.bonusFirstBox.GetComponent<MessageBonusFirst>()!.ButtonCloseBox();
        Assert.True(ResultShown);
        Assert.Equal(5007, Modules.totalCoin);

        Modules.containAchievement!.GetComponentInChildren<PageAchievement>()!.ButtonGoHomeClick();
        StartRun();
        Crash();
        offer.ButtonSaveMeClick();
        Modules.mesNotEnoughKey.GetComponent<MessageBuyKeys>()!.ButtonCancel();
        Assert.False(Modules.bonusFirstBox.activeSelf);
        Assert.True(ResultShown);
        Assert.Equal(5007, Modules.totalCoin);
        // Counts the entries equal to "002", so a gift given twice would show up as a duplicate
        // unlock.
        Assert.Single(Modules.listSkisUnlock, c => c == "002");
    }

    [Fact]
    public void TheFirstRunGiftIsGivenOncePerInstallationAcrossRestarts()
    {
        BootToMenu();
        StartRun();
        // Coins met on the way are booked with the run, not with the gift.
        Modules.coinPlayer = 0;
        Crash();
        offer.PanelOutsideClick();
        Assert.True(Modules.bonusFirstBox!.activeSelf);
        // Writes the settings to disk, so that the next StartGame has the taken gift and its coins
        // to load.
        Quorvel.Engine.SettingsStore.Current.Save();

        StartGame();
        Assert.Equal(1, Modules.bonusFirst);
        Assert.Equal(5000, Modules.totalCoin);
        Assert.Contains("002", Modules.listSkisUnlock);

        BootToMenu();
        StartRun();
        Modules.coinPlayer = 0;
        Crash();
        offer.PanelOutsideClick();
        Assert.False(Modules.bonusFirstBox!.activeSelf);
        Assert.True(ResultShown);
        Assert.Equal(5000, Modules.totalCoin);
    }

    [Fact]
    public void TheOfferExpiresAfterThreeSecondsOfGameTime()
    {
        BootToMenu();
        Modules.bonusFirst = 1;
        StartRun();
        Crash();
        // 150 counts over three seconds is 50 a second. After 1.5 seconds about half is left,
        // hence a fill between 0.4 and 0.6, and the further 1.6 seconds take the clock to 3.1,
        // just past the end.
        Assert.Equal(150, offer.totalTime);
        host.RunSeconds(1.5f);
        Assert.InRange(offer.iconCooldown!.fillAmount, 0.4f, 0.6f);
        Assert.True(Modules.mesSaveMeBox!.activeSelf);
        host.RunSeconds(1.6f);
        Assert.False(Modules.mesSaveMeBox.activeSelf);
        Assert.True(ResultShown);
    }
}
