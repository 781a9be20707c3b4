/*
 * Checks the buttons that spend head starts and score boosters during a run. A bare PageMainGame,
 * disabled but with its fields filled in, builds them from the stocks in Modules through
 * CreateButtonItemBuys, so stocks must be set before that call. The tests then click a button
 * directly and read the stocks, flags and layout. No input or page start-up is involved.
 */
using System.Numerics;
using Quorvel.Engine;

namespace Quorvel.Game.Tests.Items;

public sealed class ItemButtonTests : ItemWorld
{
    private readonly PageMainGame page;

    public ItemButtonTests()
    {
        // Only the screen's button operations are used: its own start-up stays off, and what its
        // creation handed to the shared state is put back.
        page = new GameObject("Screen").AddComponent<PageMainGame>();
        page.enabled = false;
        page.containMainGame = new GameObject("ContainMainGame");
        Modules.containMainGame = page.containMainGame;
        page.panelShowBuyItems = ItemPanels.ButtonTemplate();
        Modules.containButtonBuy = buttons;
        Modules.containMesItems = panels;
        Modules.panelShowEatItemsLeft = ItemPanels.PanelTemplate(true);
        Modules.panelShowEatItemsRight = ItemPanels.PanelTemplate(false);
        Modules.itemCable = WornModels.Cable;
        Modules.iconHeadStart = ItemIcons.HeadStart;
        Modules.iconScoreBooster = ItemIcons.ScoreBooster;
    }

    /// <summary>
    /// Buttons are found by item code, since their position changes with the stocks; the result is
    /// null when no button carries the code.
    /// </summary>
    private ButtonItemBuy? Button(string code)
    {
        foreach (var b in buttons.GetComponentsInChildren<ButtonItemBuy>())
        {
            if (b.codeItem == code) return b;
        }
        return null;
    }

    [Fact]
    public void Buttons_stand_one_above_the_other_and_the_head_start_is_locked_at_first()
    {
        Modules.totalHeadStart = 2;
        Modules.totalScoreBooster = 3;
        page.CreateButtonItemBuys();
        var head = Button(ButtonItemBuy.headStart)!;
        var boost = Button(ButtonItemBuy.scoreBooster)!;
        Assert.Equal(Vector3.Zero, head.transform.localPosition);
        // The head start takes the bottom place and the score booster stands 120 above it. With no
        // head start owned, the booster would have the bottom place to itself.
        Assert.Equal(new Vector3(0, 120, 0), boost.transform.localPosition);
        Assert.Equal("2", Modules.GetChildObject(head.transform, "Number")!.GetComponent<Quorvel.Engine.Text>()!.text);
        Assert.False(Modules.allowUseHoverbike);
        Assert.True(Modules.GetChildObject(head.transform, "IconLock")!.GetComponent<Image>()!.enabled);
        // A click on the locked button must spend nothing and start nothing.
        head.ClickButton();
        Assert.Equal(2, Modules.totalHeadStart);
        Assert.False(Modules.useCable);
    }

    [Fact]
    public void The_last_score_booster_closes_its_button_and_the_head_start_stays()
    {
        Modules.totalHeadStart = 1;
        Modules.totalScoreBooster = 1;
        Modules.xPointPlayer = 1;
        page.CreateButtonItemBuys();
        var head = Button(ButtonItemBuy.headStart)!;
        var boost = Button(ButtonItemBuy.scoreBooster)!;
        boost.ClickButton();
        Assert.Equal(2, Modules.xPointPlayer);
        Assert.Equal(0, Modules.totalScoreBooster);
        Assert.False(boost.gameObject.activeSelf);
        Assert.True(head.gameObject.activeSelf);
        Assert.Equal(Vector3.Zero, head.transform.localPosition);
        // The button is already closed and the stock is 0, so a second click must not raise the
        // multiplier beyond 2.
        boost.ClickButton();
        Assert.Equal(2, Modules.xPointPlayer);
    }

    [Fact]
    public void An_unlocked_head_start_starts_a_hoverbike_flight()
    {
        Modules.totalHeadStart = 2;
        page.CreateButtonItemBuys();
        // Unlocking goes through the same method that ItemWorld hands to the hero's run link, not
        // through a direct write to the flag.
        Modules.SetAllowHoverbike(true);
        var head = Button(ButtonItemBuy.headStart)!;
        head.ClickButton();
        Assert.True(Modules.useCable);
        Assert.Equal(1, Modules.totalHeadStart);
        Assert.NotNull(Panel(TypeItems.hoverbike));
        // One of the two head starts is left, so the button stays open; it would close only with
        // an empty stock.
        Assert.True(head.gameObject.activeSelf);
    }

    [Fact]
    public void Taps_outside_play_do_nothing()
    {
        Modules.totalScoreBooster = 2;
        page.CreateButtonItemBuys();
        // The status changes after the buttons exist, so it is the click that is refused, not the
        // building.
        Modules.statusGame = StatusGame.over;
        Button(ButtonItemBuy.scoreBooster)!.ClickButton();
        Assert.Equal(2, Modules.totalScoreBooster);
    }

    [Fact]
    public void A_head_start_won_in_the_run_rebuilds_the_buttons()
    {
        Modules.totalScoreBooster = 1;
        page.CreateButtonItemBuys();
        // The reward code can reach the page only through this static field, which the constructor
        // leaves unset. ItemScope.Clear empties it again afterwards.
        Modules.mainPage = page;
        Modules.BonusMissionsChallenge(3, "", 10, Vector3.Zero);
        host.RunFrame();
        Assert.Equal(10, Modules.totalHeadStart);
        Assert.NotNull(Button(ButtonItemBuy.headStart));
        // The booster stood alone at the bottom before the reward. The rebuild gives that place to
        // the new head start and moves the booster up to 120.
        Assert.Equal(new Vector3(0, 120, 0), Button(ButtonItemBuy.scoreBooster)!.transform.localPosition);
        // Exactly two children shows that the earlier button was removed and not left beside the
        // rebuilt ones.
        Assert.Equal(2, buttons.transform.childCount);
    }
}
