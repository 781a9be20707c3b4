/*
 * Plays the shop through its own buttons and compares what the rows show with the balances held in
 * Modules. A test boots to the menu, sets coins, stock or levels straight on Modules, opens the
 * shop, taps a row and reads back both the label and the balance. Single-use items sit on the tab
 * that opens first, so the upgrade rows are reached through TapUpgradesTab. Where saving matters,
 * the test ends with Restart and reads the same Modules values again. The price formula is checked
 * on its own, without booting.
 */
using System.Numerics;
using Quorvel.Engine;

namespace Quorvel.Game.Tests.Economy;

// The shop as a player uses it: tabs, single-use items, upgrades, the red notes and the ways off the page.
public class ShopTests : EconomyScope
{
    /// <summary>
    /// The price is 500 doubled once per level and then cut at the cap: level 3 costs 500 * 8 =
    /// 4000, and level 9 costs 500 * 512 = 256000. The cap is passed in, so the same level can cost
    /// less in a row with a lower cap.
    /// </summary>
    [Fact]
    public void Upgrade_prices_double_from_500_up_to_the_cap()
    {
        var expected = new[] { 500, 1000, 2000, 4000, 8000, 16000, 32000, 64000, 128000, 256000 };
        for (var level = 0; level < expected.Length; level++)
        {
            Assert.Equal(expected[level], Modules.UpgradePrice(level, 256000));
            // A lower cap cuts every price at the cap; a cap below 500 makes every level cost the cap.
            Assert.Equal(Math.Min(expected[level], 20000), Modules.UpgradePrice(level, 20000));
            Assert.Equal(300, Modules.UpgradePrice(level, 300));
        }
        // Doubling once more would give 512000, so here the cap decides and the price stays level.
        Assert.Equal(256000, Modules.UpgradePrice(10, 256000));
        // 500 doubled 60 times is about 5.8e20, far beyond an int, and this cap is too high to cut
        // it. The result has to stop at int.MaxValue instead of wrapping to a negative or tiny
        // price.
        Assert.Equal(int.MaxValue, Modules.UpgradePrice(60, float.MaxValue));
    }

    /// <summary>
    /// Ties the loaded data to the labels, so a missing price or cap fails here by code instead of
    /// showing up as a free or unbuyable row.
    /// </summary>
    [Fact]
    public void The_data_file_prices_the_rows_the_shop_shows()
    {
        var data = EconomyLibrary.Data;
        foreach (var code in new[] { ShopCodes.hoverboard, ShopCodes.mysteryBox, ShopCodes.headStart, ShopCodes.scoreBooster })
        {
            Assert.True(data.Price(code) > 0, "no price for " + code);
        }
        // The first upgrade costs 500, so a cap under that would cut even the first price and
        // break the "500" label checked at the end of this test.
        for (var code = 0; code < Modules.countUpgrades; code++) Assert.True(data.MaxCost(code) >= 500, "no cap for upgrade " + code);
        Assert.True(data.secondsCooldownKey > 0 && data.secondsCooldownSkis > 0);
        // The prize table needs as many entries as there are prize kinds.
        Assert.Equal(MysteryPrize.countKinds, data.prizes.Count);

        BootToMenu();
        OpenShopFromMenu();
        Assert.Equal(data.Price(ShopCodes.headStart).ToString(), TextOf(SingleRow(ShopCodes.headStart), "ButtonBuy/TextCost"));
        TapUpgradesTab();
        // A magnet still at level 0 shows the uncut starting price, which holds because the loop
        // above found its cap to be at least 500.
        Assert.Equal("500", TextOf(UpgradeRow(Modules.upgradeMagnet), "ButtonBuy/TextCost"));
    }

    /// <summary>
    /// Having exactly the price is the edge of the coin check: 500 coins must buy the 500 upgrade
    /// and leave 0, while the second tap, now at a price of 1000, must be refused.
    /// </summary>
    [Fact]
    public void An_upgrade_bought_with_exactly_its_price_leaves_no_coins_and_lengthens_the_item_at_both_ends()
    {
        BootToMenu();
        Modules.totalCoin = 500;
        // Taken before the purchase, because the gain is checked as a difference and not against
        // fixed seconds.
        var before = Modules.GetTimeItemUse(TypeItems.jetpack);
        OpenShopFromMenu();
        Assert.True(shop.panelBuyItem!.activeSelf);
        TapUpgradesTab();
        Assert.False(shop.panelBuyItem.activeSelf);
        Assert.True(shop.panelUpgrades!.activeSelf);
        var row = UpgradeRow(Modules.upgradeJetpack);

        TapOn(Find(row, "ButtonBuy"));
        Assert.Equal(1, Modules.levelUpgradeRocket);
        Assert.Equal(0, Modules.totalCoin);
        Assert.Equal("0", shop.textCoin!.text);
        // One level adds 3 to both the lower and the upper end of the item's time.
        Assert.Equal(before + new Vector2(3, 3), Modules.GetTimeItemUse(TypeItems.jetpack));
        Assert.Equal("1000", TextOf(row, "ButtonBuy/TextCost"));
        // The bar shows level / 10, so level 1 fills a tenth; three decimals absorb float
        // rounding.
        Assert.Equal(0.1f, row.GetComponent<UpgradesController>()!.progressBox!.fillAmount, 3);

        // No coins left: a red note over the bar, nothing taken, and the bar back after a second.
        TapOn(Find(row, "ButtonBuy"));
        var note = Find(row, "TextNote");
        Assert.True(note.activeSelf);
        Assert.Equal(Lang(AllLanguages.shopNotEnough), note.GetComponent<Quorvel.Engine.Text>()!.text);
        Assert.Equal(UiKit.red, note.GetComponent<Quorvel.Engine.Text>()!.color);
        Assert.False(Find(row, "ProgressBox").activeSelf);
        Assert.Equal(1, Modules.levelUpgradeRocket);
        // The note lasts about one second: it must still be there after 0.9 s and be gone after
        // 1.1 s in all.
        host.RunSeconds(0.9f);
        Assert.True(note.activeSelf);
        host.RunSeconds(0.2f);
        Assert.False(note.activeSelf);
        Assert.True(Find(row, "ProgressBox").activeSelf);

        Restart();
        Assert.Equal(1, Modules.levelUpgradeRocket);
        Assert.Equal(0, Modules.totalCoin);
    }

    /// <summary>
    /// Two reasons to refuse meet here, no coins and no level left, and the level has to win.
    /// Otherwise a player with a finished upgrade would be told to collect coins for nothing.
    /// </summary>
    [Fact]
    public void The_tenth_level_is_the_last_and_then_the_note_says_max_even_without_coins()
    {
        BootToMenu();
        // Starting one step below the last level makes the next price 500 * 2^9 = 256000, which
        // the coins set below cover exactly.
        Modules.levelUpgradeSkis = 9;
        Modules.totalCoin = 256000;
        // The untouched hoverboard time runs from 10 to 12, and nine levels add 9 * 3 = 27 to each
        // end.
        Assert.Equal(new Vector2(10 + 27, 12 + 27), Modules.GetTimeItemUse(TypeItems.hoverboard));
        OpenShopFromMenu();
        TapUpgradesTab();
        var row = UpgradeRow(Modules.upgradeHoverboard);
        Assert.Equal("256000", TextOf(row, "ButtonBuy/TextCost"));

        TapOn(Find(row, "ButtonBuy"));
        Assert.Equal(10, Modules.levelUpgradeSkis);
        Assert.Equal(0, Modules.totalCoin);
        Assert.Equal(1f, row.GetComponent<UpgradesController>()!.progressBox!.fillAmount);
        Assert.Equal(new Vector2(40, 42), Modules.GetTimeItemUse(TypeItems.hoverboard));

        TapOn(Find(row, "ButtonBuy"));
        Assert.Equal(Lang(AllLanguages.shopMaxLevel), TextOf(row, "TextNote"));
        Assert.Equal(10, Modules.levelUpgradeSkis);

        // With coins to spare the answer is the same, and nothing is taken.
        Modules.totalCoin = 10_000_000;
        // Lets the first note run out its second before the next tap.
        host.RunSeconds(1.1f);
        TapOn(Find(row, "ButtonBuy"));
        Assert.Equal(Lang(AllLanguages.shopMaxLevel), TextOf(row, "TextNote"));
        Assert.Equal(10_000_000, Modules.totalCoin);
    }

    /// <summary>
    /// Guards the mapping from upgrade code to item: a swapped pair would still take coins and
    /// raise a level, but the wrong item would grow.
    /// </summary>
    [Fact]
    public void Each_upgrade_row_lengthens_its_own_item_and_no_other()
    {
        // The position in this array is the upgrade code, so the order must follow the codes:
        // index 0 is the jetpack row, index 5 the hoverboard row.
        var items = new[] { TypeItems.jetpack, TypeItems.sneaker, TypeItems.magnet, TypeItems.xpoint, TypeItems.hoverbike, TypeItems.hoverboard };
        BootToMenu();
        // Six first levels at 500 each make 3000, so the balance ends at 0 if each row charges its
        // first price once.
        Modules.totalCoin = 500 * items.Length;
        OpenShopFromMenu();
        TapUpgradesTab();
        for (var code = 0; code < items.Length; code++)
        {
            // Read again in each round, since the items of earlier rounds have already grown by 3.
            var before = Array.ConvertAll(items, Modules.GetTimeItemUse);
            TapOn(Find(UpgradeRow(code), "ButtonBuy"));
            Assert.Equal(1, Modules.LevelUpgrade(code));
            for (var other = 0; other < items.Length; other++)
            {
                var grow = other == code ? new Vector2(3, 3) : Vector2.Zero;
                Assert.Equal(before[other] + grow, Modules.GetTimeItemUse(items[other]));
            }
            Assert.Equal(0.1f, UpgradeRow(code).GetComponent<UpgradesController>()!.progressBox!.fillAmount, 3);
        }
        Assert.Equal(0, Modules.totalCoin);
        Restart();
        for (var code = 0; code < items.Length; code++) Assert.Equal(1, Modules.LevelUpgrade(code));
    }

    /// <summary>
    /// Each row runs up to the last free place in its stock and then one purchase further. The
    /// expected caps are written out here, so a change to a cap in the game has to be repeated in
    /// these rows.
    /// </summary>
    [Theory]
    // shop code, the stock's cap
    [InlineData(ShopCodes.hoverboard, 9999)]
    [InlineData(ShopCodes.headStart, 10)]
    [InlineData(ShopCodes.scoreBooster, 7)]
    public void The_last_item_below_the_cap_is_sold_and_the_next_shows_the_max_note(int code, int cap)
    {
        BootToMenu();
        var kind = ShopCodes.Stock(code);
        Assert.Equal(cap, Modules.Cap(kind));
        var price = EconomyLibrary.Data.Price(code);
        SetStock(kind, cap - 1);
        // Three prices' worth of coins leaves two after the one sale, so the second tap can be
        // refused for the full stock but not for lack of coins.
        Modules.totalCoin = price * 3;
        OpenShopFromMenu();
        var row = SingleRow(code);
        // This one label carries both the running total and the red note, so the component is kept
        // and read again after each tap.
        var total = Find(row, "TextTotal").GetComponent<Quorvel.Engine.Text>()!;
        Assert.Equal(Lang(AllLanguages.shopTotal) + " " + (cap - 1), total.text);

        TapOn(Find(row, "ButtonBuy"));
        Assert.Equal(cap, Modules.Balance(kind));
        Assert.Equal(price * 2, Modules.totalCoin);
        Assert.Equal(Lang(AllLanguages.shopTotal) + " " + cap, total.text);

        TapOn(Find(row, "ButtonBuy"));
        Assert.Equal(Lang(AllLanguages.shopMaxNumber), total.text);
        Assert.Equal(UiKit.red, total.color);
        Assert.Equal(cap, Modules.Balance(kind));
        Assert.Equal(price * 2, Modules.totalCoin);
        // Once the note's second is over, both the text and the colour must return; a label left
        // red would look like a lasting refusal.
        host.RunSeconds(1.1f);
        Assert.Equal(Lang(AllLanguages.shopTotal) + " " + cap, total.text);
        Assert.NotEqual(UiKit.red, total.color);

        Restart();
        Assert.Equal(cap, Modules.Balance(kind));
        Assert.Equal(price * 2, Modules.totalCoin);
    }

    /// <summary>
    /// One coin short is the closest failing case; stock and coins must both stay as they were.
    /// </summary>
    [Fact]
    public void Without_the_coins_a_single_use_item_shows_not_enough_and_takes_nothing()
    {
        BootToMenu();
        var price = EconomyLibrary.Data.Price(ShopCodes.headStart);
        Modules.totalCoin = price - 1;
        var heads = Modules.totalHeadStart;
        OpenShopFromMenu();
        var row = SingleRow(ShopCodes.headStart);
        TapOn(Find(row, "ButtonBuy"));
        Assert.Equal(Lang(AllLanguages.shopNotEnough), TextOf(row, "TextTotal"));
        Assert.Equal(heads, Modules.totalHeadStart);
        Assert.Equal(price - 1, Modules.totalCoin);
    }

    [Fact]
    public void Everything_bought_survives_a_restart_on_the_same_data_folder()
    {
        BootToMenu();
        var data = EconomyLibrary.Data;
        // The last three numbers are the upgrades: 500 for the magnet's first level, then 500 and
        // 1000 for two levels of the x-point.
        var spent = data.Price(ShopCodes.hoverboard) + data.Price(ShopCodes.headStart) + data.Price(ShopCodes.scoreBooster) + 500 + 500 + 1000;
        // Seven coins must remain, so a price charged wrongly, twice or not at all shows up in the
        // final balance.
        Modules.totalCoin = spent + 7;
        var boards = Modules.totalSkis;
        var heads = Modules.totalHeadStart;
        var boosters = Modules.totalScoreBooster;
        OpenShopFromMenu();
        // These rows belong to the first tab and are bought before the switch, which hides their
        // panel.
        foreach (var code in new[] { ShopCodes.hoverboard, ShopCodes.headStart, ShopCodes.scoreBooster }) TapOn(Find(SingleRow(code), "ButtonBuy"));
        TapUpgradesTab();
        TapOn(Find(UpgradeRow(Modules.upgradeMagnet), "ButtonBuy"));
        TapOn(Find(UpgradeRow(Modules.upgradeXPoint), "ButtonBuy"));
        TapOn(Find(UpgradeRow(Modules.upgradeXPoint), "ButtonBuy"));
        Assert.Equal(7, Modules.totalCoin);

        Restart();
        Assert.Equal(7, Modules.totalCoin);
        Assert.Equal(boards + 1, Modules.totalSkis);
        Assert.Equal(heads + 1, Modules.totalHeadStart);
        Assert.Equal(boosters + 1, Modules.totalScoreBooster);
        Assert.Equal(1, Modules.levelUpgradeMagnet);
        Assert.Equal(2, Modules.levelUpgradeXPoint);
        // An upgrade that was not bought must come back at level 0, which catches levels saved
        // under another upgrade's name.
        Assert.Equal(0, Modules.levelUpgradeRocket);
    }

    /// <summary>
    /// Takes each way out in turn, reopening the shop from the menu in between, so each exit also
    /// has to leave the menu usable.
    /// </summary>
    [Fact]
    public void Home_the_back_key_rankings_and_play_leave_the_shop()
    {
        BootToMenu();
        OpenShopFromMenu();
        Assert.False(Modules.containMainGame!.activeSelf);
        TapOn(Find(ShopCanvas, "ButtonGoHome"));
        Assert.False(ShopShown);
        Assert.True(page.containUIMenu!.activeInHierarchy);

        OpenShopFromMenu();
        host.PressKey(KeyCode.Escape);
        Assert.False(ShopShown);
        Assert.True(Modules.containMainGame.activeSelf);
        // The press was the shop's: the menu did not also open its settings.
        Assert.False(page.mesSetting!.activeSelf);

        OpenShopFromMenu();
        TapOn(Find(ShopCanvas, "ButtonRank"));
        Assert.False(ShopShown);
        Assert.True(ResultShown);
        // Rankings leads to the result page, which must be closed first, as the next step opens
        // the shop from the menu.
        result.ButtonGoHomeClick();

        OpenShopFromMenu();
        TapOn(Find(ShopCanvas, "ButtonPlay"));
        Assert.False(ShopShown);
        Assert.True(host.RunUntil(() => Modules.statusGame == StatusGame.play, 900), "Play in the shop did not start a run");
    }

    /// <summary>
    /// Puts a stock at a chosen count without buying. A kind that is not listed throws, so a new
    /// theory row for it fails at once instead of running against an unprepared stock.
    /// </summary>
    private static void SetStock(StockKind kind, int value)
    {
        switch (kind)
        {
            case StockKind.skis: Modules.totalSkis = value; break;
            case StockKind.headStart: Modules.totalHeadStart = value; break;
            case StockKind.scoreBooster: Modules.totalScoreBooster = value; break;
            default: throw new ArgumentOutOfRangeException(nameof(kind));
        }
    }
}
