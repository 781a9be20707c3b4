/*
 * Checks what each pick-up does to the hero, mostly by calling RunFunctionItem directly on the
 * small street of ItemWorld. State flags and stocks live in the static Modules fields and change
 * within the call, while worn models are checked after at least one more frame. Tests that wait
 * for an item to end first shorten its time range. The cases cover items that replace, block or
 * repeat one another, the stock limits, the bonus box and the clean-up on a revive.
 */
using System.Numerics;
using Quorvel.Engine;

namespace Quorvel.Game.Tests.Items;

public sealed class HeroItemTests : ItemWorld
{
    [Fact]
    public void A_jetpack_over_the_hoverboard_hides_the_board_and_brings_it_back_on_landing()
    {
        Modules.totalSkis = 2;
        hero.UseSkis();
        host.RunFrame();
        var board = Modules.GetChildObject(heroObject.transform, "Skis")!.gameObject;
        Assert.Equal(TypeAniRun.runSkis, hero.typeAniRun);
        // Equal ends of the range fix the duration, so the wait for the end of the flight does not
        // depend on a random draw.
        Modules.timeUseRocket = new Vector2(1, 1);
        hero.RunFunctionItem(TypeItems.jetpack, 0, false);
        host.RunFrame();
        Assert.False(board.activeSelf);
        // The board is hidden and kept in skisHide, not destroyed, so the very same object can be
        // shown again after the landing.
        Assert.Same(board, hero.skisHide);
        Assert.Equal(TypeAniRun.runRocket, hero.typeAniRun);
        RunUntil(() => HeroPosition.Y > 15f, 600, "flight height");
        RunUntil(() => !Modules.useRocket, 600, "jetpack ends");
        // The running pose returns to the board as soon as the jetpack ends, while the hero is
        // still to land. The board object itself is checked only once he is down.
        Assert.Equal(TypeAniRun.runSkis, hero.typeAniRun);
        RunUntil(() => hero.doneJumpHero && HeroPosition.Y < 0.5f, 900, "landing");
        host.RunFrames(5);
        Assert.True(board.activeSelf);
        Assert.True(Modules.useSkis);
    }

    [Fact]
    public void A_hoverbike_ends_a_jetpack_at_once_and_flies_on()
    {
        hero.RunFunctionItem(TypeItems.jetpack, 0, false);
        host.RunFrames(20);
        Assert.True(Worn(heroObject, "Rocket"));
        hero.RunFunctionItem(TypeItems.hoverbike, 0, false);
        // The flags must have changed over before any frame runs; the worn models are given one
        // frame to follow.
        Assert.False(Modules.useRocket);
        Assert.True(Modules.useCable);
        host.RunFrame();
        Assert.False(Worn(heroObject, "Rocket"));
        Assert.True(Worn(heroObject, "Cable"));
        Assert.Equal(TypeAniRun.runCable, hero.typeAniRun);
        // The jetpack's panel gets half a second to go, unlike its flag, which drops at once.
        host.RunSeconds(0.5f);
        Assert.Null(Panel(TypeItems.jetpack));
        Assert.NotNull(Panel(TypeItems.hoverbike));
        Assert.Equal(2.0f, Modules.speedAddMoreUse, 3);
    }

    [Fact]
    public void The_multiplier_doubles_once_and_its_end_takes_the_doubling_back()
    {
        // Starting from 3, the first pick-up gives 6 and the second must leave it there, not make
        // it 12. The end of the item then brings back exactly 3.
        Modules.xPointPlayer = 3;
        Modules.timeUseXPoint = new Vector2(1, 1);
        hero.RunFunctionItem(TypeItems.xpoint, 0, false);
        Assert.Equal(6, Modules.xPointPlayer);
        hero.RunFunctionItem(TypeItems.xpoint, 0, false);
        Assert.Equal(6, Modules.xPointPlayer);
        RunUntil(() => !Modules.useXPoint, 300, "x-point ends");
        Assert.Equal(3, Modules.xPointPlayer);
    }

    /// <summary>
    /// The rows cover a stock below the cap, 4 to 5, and two stocks already at the cap, which stay
    /// as they are.
    /// </summary>
    [Theory]
    [InlineData(4, 9999, 5)]
    [InlineData(9999, 9999, 9999)]
    [InlineData(7, 7, 7)]
    public void A_hoverboard_pick_up_adds_to_the_stock_up_to_the_cap(int stock, int cap, int expected)
    {
        Modules.totalSkis = stock;
        Modules.maxHoverboard = cap;
        hero.RunFunctionItem(TypeItems.hoverboard, 0, false);
        Assert.Equal(expected, Modules.totalSkis);
        // Picking a board up only raises the stock; riding it takes a separate UseSkis call.
        Assert.False(Modules.useSkis);
    }

    /// <summary>
    /// The rows vary one condition at a time: no stock, the guide still at step 3, the guide at
    /// step 4, a game not yet in play, and a plain run with one board. Only the third and the last
    /// may start it.
    /// </summary>
    [Theory]
    [InlineData(0, "NO", 0, StatusGame.play, false)]
    [InlineData(1, "YES", 3, StatusGame.play, false)]
    [InlineData(1, "YES", 4, StatusGame.play, true)]
    [InlineData(1, "NO", 0, StatusGame.start, false)]
    [InlineData(1, "NO", 0, StatusGame.play, true)]
    public void The_hoverboard_starts_only_when_it_may(int stock, string guide, int step, StatusGame status, bool starts)
    {
        Modules.totalSkis = stock;
        Modules.gameGuide = guide;
        Modules.stepGuide = step;
        Modules.statusGame = status;
        hero.UseSkis();
        Assert.Equal(starts, Modules.useSkis);
        // A board is paid for only when it really starts; a refused call leaves the stock
        // untouched.
        Assert.Equal(starts ? stock - 1 : stock, Modules.totalSkis);
        Assert.Equal(starts, Panel(TypeItems.hoverboard) != null);
    }

    /// <summary>
    /// The trampoline counts as a flight here just like the jetpack and the hoverbike, and the
    /// refused board is not taken from the stock.
    /// </summary>
    [Theory]
    [InlineData(TypeItems.jetpack)]
    [InlineData(TypeItems.trampoline)]
    [InlineData(TypeItems.hoverbike)]
    public void No_hoverboard_while_flying(TypeItems flight)
    {
        Modules.totalSkis = 3;
        hero.RunFunctionItem(flight, 0, false);
        hero.UseSkis();
        Assert.False(Modules.useSkis);
        Assert.Equal(3, Modules.totalSkis);
    }

    [Fact]
    public void The_hoverboard_panel_shows_one_less_than_the_stock_at_the_start()
    {
        Modules.totalSkis = 4;
        hero.UseSkis();
        var number = Modules.GetChildObject(Panel(TypeItems.hoverboard)!.transform, "Number")!.GetComponent<Quorvel.Engine.Text>()!;
        Assert.Equal("3", number.text);
        Assert.Equal(3, Modules.totalSkis);
    }

    /// <summary>
    /// Kind 1 pays keys, 2 boards, 3 head starts and 4 coins. The columns have no place for coins,
    /// so the last row is all zeros and its 7 coins are checked separately.
    /// </summary>
    [Theory]
    [InlineData(1, 15, 0, 0)]
    [InlineData(2, 0, 15, 0)]
    [InlineData(3, 0, 0, 10)]
    [InlineData(4, 0, 0, 0)]
    public void The_bonus_box_rewards_pay_by_kind(int kind, int keys, int boards, int heads)
    {
        var amount = kind switch { 1 => 15, 2 => 15, 3 => 10, _ => 7 };
        // All four counters are recorded, so a reward paid into the wrong one fails as well as a
        // missing reward.
        var before = (Modules.totalKey, Modules.totalSkis, Modules.totalHeadStart, Modules.coinPlayer);
        Modules.BonusMissionsChallenge(kind, "", amount, Vector3.Zero);
        Assert.Equal(before.totalKey + keys, Modules.totalKey);
        Assert.Equal(before.totalSkis + boards, Modules.totalSkis);
        Assert.Equal(before.totalHeadStart + heads, Modules.totalHeadStart);
        Assert.Equal(before.coinPlayer + (kind == 4 ? 7 : 0), Modules.coinPlayer);
    }

    [Fact]
    public void A_bonus_box_pays_one_reward_only_on_the_bonus_road()
    {
        // The box picks its own reward, so the test adds up the four counters and looks only at
        // the total gained: 15 for keys or boards, 10 for head starts, 7 for coins. Off the bonus
        // road the total must not move.
        var before = Modules.totalKey + Modules.totalSkis + Modules.totalHeadStart + Modules.coinPlayer;
        hero.RunFunctionItem(TypeItems.boxBonus, 0, false);
        Assert.Equal(before, Modules.totalKey + Modules.totalSkis + Modules.totalHeadStart + Modules.coinPlayer);
        Modules.useBonus = true;
        // An arbitrary speed, set so that the last check can show that ending the bonus road
        // leaves it unchanged.
        Modules.speedGame = 0.9f;
        hero.RunFunctionItem(TypeItems.boxBonus, 0, false);
        var gained = Modules.totalKey + Modules.totalSkis + Modules.totalHeadStart + Modules.coinPlayer - before;
        Assert.Contains(gained, new[] { 15, 10, 7 });
        Assert.Equal(StatusGame.bonusEffect, Modules.statusGame);
        Assert.True(hero.overBonusRoad);
        Assert.Equal(0.9f, Modules.speedGame, 3);
    }

    [Fact]
    public void Magnet_and_sneakers_wear_one_model_each_and_their_ends_take_them_off()
    {
        // The magnet lasts one second and the sneakers two, so the magnet runs out first and the
        // test can see that its end leaves the sneakers on.
        Modules.timeUseMagnet = new Vector2(1, 1);
        Modules.timeUsePower = new Vector2(2, 2);
        hero.RunFunctionItem(TypeItems.magnet, 0, false);
        hero.RunFunctionItem(TypeItems.magnet, 0, false);
        hero.RunFunctionItem(TypeItems.sneaker, 0, false);
        host.RunFrame();
        var magnets = 0;
        // The hero may carry MagnetController components of another type, so only those of type
        // magnet are counted. Two pick-ups must still give one model.
        foreach (var t in heroObject.GetComponentsInChildren<MagnetController>(true)) if (t.typeMagnet == TypeMagnet.magnet) magnets++;
        Assert.Equal(1, magnets);
        Assert.Equal(TypeAniRun.runMagnet, hero.typeAniRun);
        Assert.True(Worn(heroObject, "ShoeLeft") && Worn(heroObject, "ShoeRight"));
        RunUntil(() => !Modules.useMagnet, 200, "magnet ends");
        host.RunFrame();
        Assert.False(Worn(heroObject, "Magnet"));
        Assert.Equal(TypeAniRun.runNormal, hero.typeAniRun);
        Assert.True(Modules.usePower);
        RunUntil(() => !Modules.usePower, 200, "sneakers end");
        host.RunFrame();
        Assert.False(Worn(heroObject, "ShoeLeft"));
    }

    [Fact]
    public void A_revive_strips_the_worn_models_and_the_multiplier_step()
    {
        // The pick-up raises 2 to 4. Expecting 2 again tells taking back the doubling apart from a
        // plain reset to 1.
        Modules.xPointPlayer = 2;
        hero.RunFunctionItem(TypeItems.xpoint, 0, false);
        hero.RunFunctionItem(TypeItems.magnet, 0, false);
        hero.RunFunctionItem(TypeItems.sneaker, 0, false);
        host.RunFrame();
        hero.ResetItemUse();
        host.RunFrame();
        Assert.False(Worn(heroObject, "Magnet"));
        Assert.False(Worn(heroObject, "ShoeLeft"));
        Assert.Equal(2, Modules.xPointPlayer);
    }
}
