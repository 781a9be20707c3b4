/*
 * Checks mystery boxes at two levels: the pure prize rules of MysteryPrize, and the box page
 * driven on a booted game. The page tests follow one cycle: a tap starts the opening, the prize is
 * paid and the box taken off the stock after a short delay, and a later tap goes on to the next
 * box or leaves the page. Totals is read before a box is opened and AssertPaid compares it with
 * the totals afterwards. Leaving leads to the result page after a run and to the shop after a
 * purchase.
 */
using Quorvel.Engine;

namespace Quorvel.Game.Tests.Economy;

// The box page: the prize rules, boxes from a run opened one after another, and the box bought in the shop.
public class MysteryBoxTests : EconomyScope
{
    [Fact]
    public void Over_every_draw_the_prizes_fall_40_20_15_15_10()
    {
        var counts = new int[MysteryPrize.countKinds];
        // Draws 0 to 99 are each used once, so the counts are the exact shares in percent and no
        // random sample is involved.
        for (var r = 0; r < 100; r++) counts[MysteryPrize.Kind(r)]++;
        Assert.Equal(new[] { 40, 20, 15, 15, 10 }, counts);
        // The edges of each band.
        var edges = new (int draw, int kind)[]
        {
            (0, MysteryPrize.coins), (39, MysteryPrize.coins), (40, MysteryPrize.keys), (59, MysteryPrize.keys),
            (60, MysteryPrize.hoverboards), (74, MysteryPrize.hoverboards), (75, MysteryPrize.headStarts),
            (89, MysteryPrize.headStarts), (90, MysteryPrize.scoreBoosters), (99, MysteryPrize.scoreBoosters),
        };
        // Counts alone would still pass if hoverboards and head starts, both 15 draws wide,
        // changed places; the edges pin each band to its draws.
        foreach (var (draw, kind) in edges) Assert.Equal(kind, MysteryPrize.Kind(draw));
    }

    /// <summary>
    /// A half goes to the even hundred: 150 is 1.5 hundreds and pays 200, 250 is 2.5 and also pays
    /// 200, 350 is 3.5 and pays 400. A draw of 1 would round to 0 and is lifted to 100.
    /// </summary>
    [Theory]
    [InlineData(149, 100)]
    [InlineData(150, 200)]
    [InlineData(250, 200)]
    [InlineData(350, 400)]
    [InlineData(1, 100)]
    [InlineData(99, 100)]
    [InlineData(100, 100)]
    [InlineData(951, 1000)]
    public void Coin_prizes_are_whole_hundreds_of_at_least_100(int drawn, int paid) => Assert.Equal(paid, MysteryPrize.RoundCoins(drawn));

    [Fact]
    public void Three_boxes_from_a_run_open_one_after_another_and_then_the_result_page_shows()
    {
        BootToMenu();
        Modules.bonusFirst = 1;
        StartRun();
        for (var i = 0; i < 3; i++) hero.RunFunctionItem(TypeItems.mysteryBox, 0, false);
        Assert.Equal(3, Modules.totalMysteryBox);
        Crash();
        offer.PanelOutsideClick();
        Assert.True(BoxPageShown, "the box page did not follow the run");
        Assert.False(ResultShown);
        Assert.Equal("3", boxPage.textBox!.text);
        Assert.Equal(Lang(AllLanguages.otherTapOpen), boxPage.textStatus!.text);

        var centre = ScreenCentre(host);
        // The loop variable is the number of boxes still owned before this opening, so it doubles
        // as the expected stock.
        for (var box = 3; box >= 1; box--)
        {
            Assert.NotNull(boxPage.mysteryBoxUse);
            var before = Totals();
            host.Tap(centre);
            Assert.False(boxPage.allowTap);
            // Still the box, no prize, at 0.4 s.
            host.RunSeconds(0.35f);
            Assert.Null(boxPage.itemBonus);
            // The box leaves the stock together with the prize's arrival, not at the tap: still 3
            // here for the first box, 2 once the prize is there.
            Assert.Equal(box, Modules.totalMysteryBox);
            host.RunSeconds(0.15f);
            Assert.NotNull(boxPage.itemBonus);
            Assert.Equal(box - 1, Modules.totalMysteryBox);
            Assert.Equal(Lang(AllLanguages.otherTapContinue), boxPage.textStatus.text);
            Assert.True(boxPage.textTitleItem!.gameObject.activeSelf);
            AssertPaid(before, boxPage.lastKind, boxPage.lastAmount);

            // Taps in the first second after opening are ignored.
            host.Tap(centre);
            Assert.True(BoxPageShown);
            Assert.NotNull(boxPage.itemBonus);
            // About 0.5 s have passed at the ignored tap; this wait takes the total past one
            // second, so the next tap counts.
            host.RunSeconds(0.5f);
            host.Tap(centre);
        }
        // The tap after the third prize finds no box left, so it closes the page and brings up the
        // result.
        Assert.False(BoxPageShown);
        Assert.True(ResultShown);
        Assert.Equal(0, Modules.totalMysteryBox);
    }

    [Fact]
    public void Prizes_at_a_full_stock_stay_at_the_cap_and_the_box_is_still_spent()
    {
        BootToMenu();
        // These three stocks start at their caps, so a prize of such a kind can add nothing, yet
        // its box must still be used up.
        Modules.totalSkis = 9999;
        Modules.totalHeadStart = 10;
        Modules.totalScoreBooster = 7;
        Modules.Earn(StockKind.mysteryBox, 25, "test");
        PageOpenMysteryBox.OpenFrom(PageOpenMysteryBox.fromRun, Modules.containMainGame);
        var seen = new HashSet<int>();
        for (var i = 0; i < 25; i++)
        {
            var before = Totals();
            boxPage.TapScene();
            // 1.05 s covers both the opening delay and the second in which taps are ignored, so
            // the TapScene at the end of the loop moves on.
            host.RunSeconds(1.05f);
            Assert.True(boxPage.openDone);
            seen.Add(boxPage.lastKind);
            AssertPaid(before, boxPage.lastKind, boxPage.lastAmount);
            boxPage.TapScene();
        }
        Assert.Equal(9999, Modules.totalSkis);
        Assert.Equal(10, Modules.totalHeadStart);
        Assert.Equal(7, Modules.totalScoreBooster);
        Assert.Equal(0, Modules.totalMysteryBox);
        // Guards against a page that keeps paying the same kind, which the checks on single prizes
        // would not notice.
        Assert.True(seen.Count >= 3, "25 boxes gave only kinds " + string.Join(",", seen));
        Assert.True(ResultShown);
    }

    [Fact]
    public void A_box_bought_in_the_shop_is_paid_and_kept_together_and_the_page_returns_to_the_shop()
    {
        BootToMenu();
        var price = EconomyLibrary.Data.Price(ShopCodes.mysteryBox);
        // The 50 coins on top show that exactly the price is taken.
        Modules.totalCoin = price + 50;
        OpenShopFromMenu();
        TapOn(Find(SingleRow(ShopCodes.mysteryBox), "ButtonBuy"));
        Assert.True(BoxPageShown);
        Assert.False(ShopShown);
        Assert.Equal(50, Modules.totalCoin);
        Assert.Equal(1, Modules.totalMysteryBox);

        // The game stops before the box is opened: on the next start it is still owned.
        Restart();
        BootToMenu();
        Assert.Equal(1, Modules.totalMysteryBox);
        Assert.Equal(50, Modules.totalCoin);

        // The next box bought opens after the one kept, and the page goes back to the shop.
        Modules.totalCoin = price;
        OpenShopFromMenu();
        TapOn(Find(SingleRow(ShopCodes.mysteryBox), "ButtonBuy"));
        // One box kept from before the restart plus the one just bought; both must be opened
        // before the page returns to the shop.
        Assert.Equal(2, Modules.totalMysteryBox);
        Assert.Equal("2", boxPage.textBox!.text);
        var centre = ScreenCentre(host);
        host.Tap(centre);
        host.RunSeconds(1.05f);
        host.Tap(centre);
        // One box is left after the first, so this tap must stay on the page; only the tap after
        // the second prize leaves it.
        Assert.True(BoxPageShown);
        host.Tap(centre);
        host.RunSeconds(1.05f);
        Assert.Equal(0, Modules.totalMysteryBox);
        host.Tap(centre);
        Assert.False(BoxPageShown);
        Assert.True(ShopShown);
        // Either box may have paid coins, so the label is compared with the current total and not
        // with a fixed number.
        Assert.Equal(Modules.totalCoin.ToString(), shop.textCoin!.text);

        // Without the coins the box is refused and no page opens.
        Modules.totalCoin = price - 1;
        TapOn(Find(SingleRow(ShopCodes.mysteryBox), "ButtonBuy"));
        Assert.False(BoxPageShown);
        Assert.Equal(Lang(AllLanguages.shopNotEnough), TextOf(SingleRow(ShopCodes.mysteryBox), "TextTotal"));
        Assert.Equal(price - 1, Modules.totalCoin);
    }

    /// <summary>
    /// The order must match the kind numbers of MysteryPrize, because AssertPaid uses the kind as
    /// an index into this array and into its caps.
    /// </summary>
    private static int[] Totals() =>
        [Modules.totalCoin, Modules.totalKey, Modules.totalSkis, Modules.totalHeadStart, Modules.totalScoreBooster];

    // Exactly one total grew, by the prize (or stopped at its cap), and the amount lies in the data file's range.
    private static void AssertPaid(int[] before, int kind, int amount)
    {
        Assert.InRange(kind, 0, MysteryPrize.countKinds - 1);
        var range = EconomyLibrary.Data.prizes[kind];
        if (kind == MysteryPrize.coins)
        {
            Assert.Equal(0, amount % 100);
            // Rounding can lift a draw above the range's raw maximum, so the upper limit is
            // rounded the same way: a maximum of 951 would allow 1000.
            Assert.InRange(amount, 100, MysteryPrize.RoundCoins((int)range.max));
        }
        else
        {
            Assert.InRange(amount, (int)range.min, (int)range.max);
        }
        var after = Totals();
        var caps = new[] { int.MaxValue, int.MaxValue, Modules.maxHoverboard, Modules.maxHeadstart, Modules.maxScorebooster };
        for (var k = 0; k < after.Length; k++)
        {
            // With 9 held, a cap of 10 and a prize of 3, min(12, 10) gives 10. Taking the larger
            // of cap and earlier stock means a stock already over its cap is expected to stay, not
            // to shrink. Other kinds must be unchanged.
            var expected = k == kind ? Math.Min(before[k] + amount, Math.Max(caps[k], before[k])) : before[k];
            Assert.Equal(expected, after[k]);
        }
    }
}
