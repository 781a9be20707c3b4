/*
 * Checks the ledger calls in Modules that buy, spend, earn and book a run's takings. A test calls
 * StartGame, assigns the static totals directly, makes its ledger calls and compares the totals
 * that result. Where saving matters it then calls Restart, which puts a new SettingsStore over the
 * same settings file and starts the game again, so the later asserts see what was written and not
 * what was left in memory.
 */
using Quorvel.Engine;
using Quorvel.Game.Tests.Core;

namespace Quorvel.Game.Tests.Economy;

public class LedgerTests : SharedStateScope
{
    // What a fresh process would read from disk.
    private void Restart()
    {
        // The store has to be replaced before StartGame, or the game would start again on the old
        // store and its in-memory values.
        SettingsStore.Current = new SettingsStore(SettingsFile(dataDir));
        StartGame();
    }

    /// <summary>
    /// The head start row with 10 held and 0 coins fails both checks and expects max, which fixes
    /// the order: cap first, then price. 1999 against 2000 is one coin short, while exactly 2000 is
    /// accepted and leaves 0.
    /// </summary>
    [Theory]
    // kind, held, amount bought, coins held, price, expected refusal, expected stock, expected coins
    [InlineData(StockKind.scoreBooster, 6, 1, 5000, 3000, LedgerRefusal.none, 7, 2000)]
    [InlineData(StockKind.scoreBooster, 7, 1, 5000, 3000, LedgerRefusal.max, 7, 5000)]
    [InlineData(StockKind.headStart, 10, 1, 0, 2000, LedgerRefusal.max, 10, 0)]
    [InlineData(StockKind.headStart, 2, 1, 1999, 2000, LedgerRefusal.notEnough, 2, 1999)]
    [InlineData(StockKind.headStart, 2, 1, 2000, 2000, LedgerRefusal.none, 3, 0)]
    [InlineData(StockKind.skis, 9999, 1, 9000, 300, LedgerRefusal.max, 9999, 9000)]
    [InlineData(StockKind.savior, 0, 1, 175, 175, LedgerRefusal.none, 1, 0)]
    public void Buy_checks_the_cap_before_the_price_and_takes_nothing_when_refused(
        StockKind kind, int held, int amount, int coins, int price, LedgerRefusal refusal, int stock, int left)
    {
        StartGame();
        Modules.totalCoin = coins;
        SetStock(kind, held);

        Assert.Equal(refusal, Modules.Buy(kind, amount, StockKind.coin, price, "test"));
        Assert.Equal(stock, Modules.Balance(kind));
        Assert.Equal(left, Modules.totalCoin);

        // Only an accepted purchase is read back after a restart, where both the payment and the
        // new stock must be found.
        if (refusal != LedgerRefusal.none) return;
        Restart();
        Assert.Equal(left, Modules.totalCoin);
        Assert.Equal(stock, Modules.Balance(kind));
    }

    [Fact]
    public void Spend_runs_the_grant_only_when_paid_and_saves_both()
    {
        StartGame();
        Modules.totalCoin = 999;
        var granted = 0;
        // 999 is one short of 1000, so the callback must not run and no coin may go.
        Assert.Equal(LedgerRefusal.notEnough, Modules.Spend(StockKind.coin, 1000, "upgrade", () => granted++));
        Assert.Equal(0, granted);
        Assert.Equal(999, Modules.totalCoin);

        // The grant raises the level and saves it inside the callback. After the restart both
        // halves must be there: 999 - 500 = 499 coins and level 1.
        Assert.Equal(LedgerRefusal.none, Modules.Spend(StockKind.coin, 500, "upgrade", () =>
        {
            granted++;
            Modules.levelUpgradeMagnet = 1;
            Modules.SaveLevelMagnet();
        }));
        Restart();
        Assert.Equal(1, granted);
        Assert.Equal(499, Modules.totalCoin);
        Assert.Equal(1, Modules.levelUpgradeMagnet);
    }

    [Fact]
    public void Totals_stop_at_the_largest_number_instead_of_wrapping()
    {
        StartGame();
        Modules.totalCoin = 2_147_483_600;
        Modules.coinPlayer = 89;
        // 2,147,483,600 + 89 is 42 more than an int can hold; a plain addition would wrap to a
        // negative total.
        Modules.BookRun("test");
        Assert.Equal(int.MaxValue, Modules.totalCoin);

        Modules.Earn(StockKind.coin, 1000, "test");
        Assert.Equal(int.MaxValue, Modules.totalCoin);

        Modules.coinPlayer = int.MaxValue - 1;
        Modules.EarnRunCoins(5);
        Assert.Equal(int.MaxValue, Modules.coinPlayer);
    }

    [Fact]
    public void A_run_is_booked_once_and_the_next_run_can_be_booked_again()
    {
        StartGame();
        Modules.totalCoin = 100;
        Modules.coinPlayer = 40;
        Modules.scorePlayer = 300;
        Modules.BookRun("game over");
        // The second booking of the same run must add nothing: 100 + 40 stays 140.
        Modules.BookRun("home");
        Assert.Equal(140, Modules.totalCoin);
        Assert.Equal(300, Modules.totalScore);

        // ResetGame begins a new run and so lets BookRun pay again: 140 + 10 = 150. The score of
        // 50 is below 300, so the stored score stays 300.
        Modules.ResetGame();
        Modules.coinPlayer = 10;
        Modules.scorePlayer = 50;
        Modules.BookRun("game over");
        Restart();
        Assert.Equal(150, Modules.totalCoin);
        Assert.Equal(300, Modules.totalScore);
    }

    [Fact]
    public void Earnings_are_on_disk_before_the_call_returns()
    {
        StartGame();
        var keys = Modules.totalKey;
        Modules.Earn(StockKind.key, 1, "pick-up");
        Modules.Earn(StockKind.mysteryBox, 2, "pick-up");
        // 50 is more than the cap allows, so the stock must stop at maxHeadstart.
        Modules.Earn(StockKind.headStart, 50, "reward");

        Restart();
        Assert.Equal(keys + 1, Modules.totalKey);
        Assert.Equal(2, Modules.totalMysteryBox);
        Assert.Equal(Modules.maxHeadstart, Modules.totalHeadStart);
    }

    [Fact]
    public void Every_change_asks_for_the_upload_and_an_unconnected_upload_is_harmless()
    {
        StartGame();
        // With the links reset no upload action is set, and the first Earn must get through
        // without one.
        MainScreenLinks.Reset();
        Modules.Earn(StockKind.coin, 5, "no upload connected");
        var uploads = 0;
        MainScreenLinks.sendDataAction = () => uploads++;
        try
        {
            Modules.totalCoin = 1000;
            Modules.Earn(StockKind.coin, 5, "test");
            Modules.Spend(StockKind.coin, 5, "test");
            Modules.Spend(StockKind.coin, 5000, "refused");
            Modules.Buy(StockKind.wings, 1, StockKind.coin, 230, "test");
            Modules.BookRun("test");
            // Four calls change something: Earn, the paid Spend, Buy and BookRun. The Spend of
            // 5000 is refused with about 1000 coins held and must not ask for an upload.
            Assert.Equal(4, uploads);
        }
        finally
        {
            // The action is static, so it is removed even when an assert fails; otherwise later
            // tests would go on calling this counter.
            MainScreenLinks.Reset();
        }
    }

    private static void SetStock(StockKind kind, int value)
    {
        switch (kind)
        {
            case StockKind.scoreBooster: Modules.totalScoreBooster = value; break;
            case StockKind.headStart: Modules.totalHeadStart = value; break;
            case StockKind.skis: Modules.totalSkis = value; break;
            case StockKind.savior: Modules.totalSavior = value; break;
            // A kind without a case stops the test here, so a new data row cannot run with its
            // starting stock unset.
            default: throw new ArgumentOutOfRangeException(nameof(kind));
        }
    }
}
