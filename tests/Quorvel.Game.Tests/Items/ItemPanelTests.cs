/*
 * Checks the panels that show how long each item in use still lasts: their timing, their slots and
 * what closes them. The hero's RunFunctionItem opens or restarts a panel, frames advance its
 * runTimeCool counter, and the bar's fill follows. Even slots lie on the left and odd ones on the
 * right, with each further pair 60 higher. Panel objects are looked up by item type, and a null
 * result means that the panel has closed.
 */
using System.Numerics;
using Quorvel.Engine;

namespace Quorvel.Game.Tests.Items;

public sealed class ItemPanelTests : ItemWorld
{
    /// <summary>
    /// Reads the bar's fill, where 1 is a full bar; a panel without a RunTime image would make the
    /// test throw.
    /// </summary>
    private static float Fill(PanelShowUseItem p) => Modules.GetChildObject(p.transform, "RunTime")!.GetComponent<Image>()!.fillAmount;

    [Fact]
    public void Taking_the_magnet_again_restarts_its_panel_full_with_a_new_duration_in_range()
    {
        Modules.levelUpgradeMagnet = 2;
        hero.RunFunctionItem(TypeItems.magnet, 0, false);
        var panel = Panel(TypeItems.magnet)!;
        host.RunSeconds(2f);
        Assert.True(Fill(panel) < 1f);
        // Each pick-up draws a new duration from the range. Twelve draws are collected in a set,
        // so more than one entry proves that the duration is not fixed.
        var durations = new HashSet<int>();
        for (var i = 0; i < 12; i++)
        {
            hero.RunFunctionItem(TypeItems.magnet, 0, false);
            Assert.Same(panel, Panel(TypeItems.magnet));
            Assert.Equal(0, panel.runTimeCool);
            var range = Modules.GetTimeItemUse(TypeItems.magnet);
            // The range is in seconds while totalTime counts steps, so both ends are converted
            // before comparing.
            Assert.InRange(panel.totalTime, Modules.SecondsToTimePerFrame((int)range.X), Modules.SecondsToTimePerFrame((int)range.Y));
            durations.Add(panel.totalTime);
            host.RunFrames(3);
            Assert.True(Fill(panel) > 0.98f);
        }
        Assert.True(durations.Count > 1);
        Assert.Single(PanelShowUseItem.Open);
    }

    [Fact]
    public void With_a_head_start_owned_panels_take_slot_1_then_slot_3()
    {
        // An owned head start has a button on the left, so the panels skip the left slots 0 and 2
        // and use 1 and 3.
        Modules.totalHeadStart = 1;
        hero.RunFunctionItem(TypeItems.magnet, 0, false);
        hero.RunFunctionItem(TypeItems.sneaker, 0, false);
        Assert.Equal(1, Panel(TypeItems.magnet)!.numberSlot);
        Assert.Equal(3, Panel(TypeItems.sneaker)!.numberSlot);
        Assert.Equal(new Vector3(PanelShowUseItem.rightX, 60, 0), Panel(TypeItems.sneaker)!.transform.localPosition);
    }

    [Fact]
    public void Without_buttons_panels_alternate_and_close_the_gap_when_one_goes()
    {
        Modules.timeUseMagnet = new Vector2(1, 1);
        hero.RunFunctionItem(TypeItems.magnet, 0, false);
        hero.RunFunctionItem(TypeItems.sneaker, 0, false);
        hero.RunFunctionItem(TypeItems.xpoint, 0, false);
        Assert.Equal(0, Panel(TypeItems.magnet)!.numberSlot);
        Assert.Equal(1, Panel(TypeItems.sneaker)!.numberSlot);
        var third = Panel(TypeItems.xpoint)!;
        Assert.Equal(2, third.numberSlot);
        Assert.Equal(new Vector3(PanelShowUseItem.leftX, 60, 0), third.transform.localPosition);
        RunUntil(() => Panel(TypeItems.magnet) == null, 200, "magnet panel goes");
        // When the magnet's slot 0 becomes free, the panel in slot 2 drops into it and its height
        // goes from 60 to 0. The sneakers in slot 1 are on the other side and do not move.
        Assert.Equal(0, third.numberSlot);
        Assert.Equal(new Vector3(PanelShowUseItem.leftX, 0, 0), third.transform.localPosition);
        Assert.Equal(1, Panel(TypeItems.sneaker)!.numberSlot);
        Assert.False(Modules.useMagnet);
    }

    [Fact]
    public void During_a_jetpack_flight_the_magnet_bar_stands_still_while_the_jetpacks_empties()
    {
        hero.RunFunctionItem(TypeItems.magnet, 0, false);
        host.RunSeconds(0.5f);
        hero.RunFunctionItem(TypeItems.jetpack, 0, false);
        host.RunFrames(2);
        var magnet = Panel(TypeItems.magnet)!;
        var jetpack = Panel(TypeItems.jetpack)!;
        // Values are taken two frames into the flight, once the pause has set in; from then on the
        // magnet's counter must match exactly, not roughly.
        var magnetSteps = magnet.runTimeCool;
        var magnetFill = Fill(magnet);
        var jetFill = Fill(jetpack);
        host.RunSeconds(1f);
        Assert.Equal(magnetSteps, magnet.runTimeCool);
        Assert.Equal(magnetFill, Fill(magnet));
        Assert.True(Fill(jetpack) < jetFill - 0.05f);
    }

    [Fact]
    public void The_jetpack_holds_the_hero_up_while_its_panel_shows_and_lands_it_after()
    {
        Modules.timeUseRocket = new Vector2(2, 2);
        hero.RunFunctionItem(TypeItems.jetpack, 0, false);
        RunUntil(() => HeroPosition.Y >= hero.jumpRocketHeight - 0.01f, 600, "flight height");
        host.RunSeconds(0.5f);
        Assert.True(Modules.useRocket);
        Assert.Equal(hero.jumpRocketHeight, HeroPosition.Y, 2);
        RunUntil(() => Panel(TypeItems.jetpack) == null, 300, "panel closes");
        // The panel closes first and the flag may follow a little later, so the two are awaited
        // one after the other.
        RunUntil(() => !Modules.useRocket, 60, "jetpack ends");
        Assert.Equal(1.0f, Modules.speedAddMoreUse, 3);
    }

    [Fact]
    public void A_lost_run_discards_the_panels_without_ending_their_items()
    {
        hero.RunFunctionItem(TypeItems.magnet, 0, false);
        host.RunFrames(3);
        Modules.statusGame = StatusGame.over;
        host.RunFrames(3);
        Assert.Empty(PanelShowUseItem.Open);
        // A panel that runs out ends its item, but one discarded with a lost run must not, so the
        // magnet's flag has to stay set.
        Assert.True(Modules.useMagnet);
    }
}
