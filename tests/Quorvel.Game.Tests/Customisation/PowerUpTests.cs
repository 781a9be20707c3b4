/*
 * Drives the power-up tab through real taps and compares coins, stock and labels after each one. A
 * tap either takes the price and adds one unit, or leaves both alone and shows a timed note in
 * place of the price. Tests set Modules.totalCoin to the exact sum that makes the next tap succeed
 * or fail. The right page must be showing before a button is tapped, since TapButton finds active
 * buttons only.
 */
namespace Quorvel.Game.Tests.Customisation;

// The power-up tab: pages that wrap, one unit bought per tap, the not-enough note, texts in both languages.
public sealed class PowerUpTests : ConstructScope
{
    [Fact]
    public void TheLastCoinsBuyASaviorThenWingsWarnsForTwoSecondsAndTheStockSurvivesARestart()
    {
        BootToMenu();
        // Exactly the price of power-up 8, so that purchase leaves 0 and the wings at 230 must be
        // refused.
        Modules.totalCoin = 175;
        var uploads = 0;
        // Counts calls of the send hook: one after the purchase, and still one after the refused
        // tap.
        MainScreenLinks.sendDataAction = () => uploads++;
        OpenPage();
        Tap("ButtonSubPowerups");
        Assert.Equal(0, construct.actualPage);
        // Going left from page 0 wraps to page 3, and going right from there returns to 0.
        Tap("ButtonLeftPages");
        Assert.Equal(3, construct.actualPage);
        Assert.True(construct.pagesPowerups[3]!.activeSelf && construct.pagesPowerups.Count(p => p!.activeSelf) == 1);
        Assert.Equal("175", Label("ButtonCoinPower_8").text);
        Tap("ButtonCoinPower_8");

        Assert.Equal(0, Modules.totalCoin);
        Assert.Equal(1, Modules.totalSavior);
        Assert.Equal("Amount: 1", construct.totalPowerUI[7]!.text);
        Assert.Equal("0", construct.textCoin!.text);
        Assert.Equal(1, uploads);

        Tap("ButtonRightPages");
        Assert.Equal(0, construct.actualPage);
        Tap("ButtonCoinPower_1");
        var wings = Label("ButtonCoinPower_1");
        Assert.Equal("Not Enough", wings.text);
        Assert.Equal(new Engine.Color(1, 0, 0, 1), wings.color);
        // The note is checked on both sides of two seconds: still there at 1.9, gone at 2.05.
        host.RunSeconds(1.9f);
        Assert.Equal("Not Enough", wings.text);
        host.RunSeconds(0.15f);
        Assert.Equal("230", wings.text);
        Assert.Equal(Engine.Color.white, wings.color);
        Assert.Equal(0, Modules.totalWings);
        Assert.Equal(1, uploads);

        Modules.ResetToDefaults();
        BootToMenu();
        Assert.Equal(1, Modules.totalSavior);
        Assert.Equal(0, Modules.totalCoin);
    }

    [Fact]
    public void ASecondPressDuringTheNoteStartsItsTimeAgain()
    {
        BootToMenu();
        OpenPage();
        Tap("ButtonSubPowerups");
        Tap("ButtonCoinPower_2");
        host.RunSeconds(1.5f);
        // By the next check 3 seconds have passed since the first tap but only 1.5 since this one,
        // so the note stays only if its time restarted. Another 0.6 makes 2.1 and the price is
        // back.
        Tap("ButtonCoinPower_2");
        host.RunSeconds(1.5f);
        Assert.Equal("Not Enough", Label("ButtonCoinPower_2").text);
        host.RunSeconds(0.6f);
        Assert.Equal("210", Label("ButtonCoinPower_2").text);
    }

    [Theory]
    [InlineData(0, "Amount: 4", "Fireballs", "Not Enough")]
    [InlineData(4, "Tienes: 4", "Bola de Fuego", "No Alcanza")]
    public void StockTitlesAndNotesFollowTheLanguage(int language, string stock, string title, string notEnough)
    {
        BootToMenu();
        Modules.indexLanguage = language;
        Modules.totalFireballs = 2;
        // Pays for two units at 195, taking the stock from 2 to 4; the third tap finds 0 coins.
        Modules.totalCoin = 2 * 195;
        OpenPage();
        Tap("ButtonSubPowerups");
        Tap("ButtonRightPages");
        Tap("ButtonCoinPower_4");
        Tap("ButtonCoinPower_4");
        Assert.Equal(stock, construct.totalPowerUI[3]!.text);
        Assert.Equal(title, construct.titlePower[3]!.text);
        Assert.Equal(0, Modules.totalCoin);
        Tap("ButtonCoinPower_4");
        Assert.Equal(notEnough, Label("ButtonCoinPower_4").text);
        Assert.Equal(4, Modules.totalFireballs);
    }

    [Fact]
    public void EveryPowerUpSellsItsOwnStockAtItsOwnPrice()
    {
        BootToMenu();
        Modules.totalCoin = 10000;
        OpenPage();
        Tap("ButtonSubPowerups");
        int[] prices = [230, 210, 200, 195, 190, 185, 180, 175];
        var coins = Modules.totalCoin;
        for (var i = 0; i < prices.Length; i++)
        {
            // Two power-ups share a page, so the page turns before indexes 2, 4 and 6; index 2 is
            // ButtonCoinPower_3.
            if (i > 0 && i % 2 == 0) Tap("ButtonRightPages");
            var stock = PowerUpCatalogue.All[i].stock;
            var before = Modules.Balance(stock);
            Tap("ButtonCoinPower_" + (i + 1));
            coins -= prices[i];
            Assert.Equal(coins, Modules.totalCoin);
            Assert.Equal(before + 1, Modules.Balance(stock));
        }
        // The loop takes each stock from the catalogue itself and would not notice a changed
        // order, so the order is pinned separately.
        StockKind[] order = [StockKind.wings, StockKind.shields, StockKind.armageddons, StockKind.fireballs, StockKind.superPunch, StockKind.curveBall, StockKind.superKick, StockKind.savior];
        Assert.Equal(order, PowerUpCatalogue.All.Select(o => o.stock));
    }
}
