/*
 * Drives the item controls of a run through real input, a key press and screen taps, in the whole
 * booted game. Stocks are set before StartRun so that the run begins with them. Each test then
 * checks both that the item is in use and that one was taken from its stock.
 */
using System.Numerics;
using Quorvel.Engine;

namespace Quorvel.Game.Tests.Items;

public sealed class InRunControlTests : ItemGame
{
    public InRunControlTests() : base(autoplay: false, seed: 3) { }

    private void StartRun()
    {
        Modules.MainPage()!.ClickPlayGame(false);
        Assert.True(host.RunUntil(() => Modules.statusGame == StatusGame.play, 1200), "the run never started");
    }

    // The centre of a widget as a screen point of the 480 × 800 host (canvas y runs down, the screen's up).
    private static Vector2 ScreenCentre(GameObject widget)
    {
        var r = RectTransform.Of(widget).GetWorldRect();
        // The y axis is turned over from the 800-high canvas: a widget with y 700 and height 40
        // has its centre at 720, which is 80 on the screen.
        return new Vector2(r.x + r.width / 2f, 800f - (r.y + r.height / 2f));
    }

    [Fact]
    public void Space_starts_the_hoverboard_from_the_stock()
    {
        Modules.totalSkis = 3;
        StartRun();
        host.PressKey(KeyCode.Space);
        // The key press is only queued input until a frame runs and reads it.
        host.RunFrame();
        Assert.True(Modules.useSkis);
        Assert.Equal(2, Modules.totalSkis);
        Assert.NotNull(Modules.GetChildObject(Modules.mainCharacter!.transform, "Skis"));
        Assert.NotNull(PanelShowUseItem.Find(TypeItems.hoverboard));
    }

    [Fact]
    public void The_board_button_and_the_head_start_button_work_by_tapping()
    {
        Modules.totalSkis = 1;
        Modules.totalHeadStart = 2;
        StartRun();
        var holder = Modules.containButtonBuy!;
        // With head starts as the one stock that has a button here, the holder has a single child,
        // and GetChild(0) below relies on that.
        Assert.Equal(1, holder.transform.childCount);
        var head = holder.transform.GetChild(0).gameObject;
        // A tap on a locked head start is ignored, so the test waits for the lock to open before
        // tapping.
        Assert.True(host.RunUntil(() => Modules.allowUseHoverbike, 120), "the head start stayed locked under open sky");
        host.Tap(ScreenCentre(head));
        Assert.True(Modules.useCable);
        Assert.Equal(1, Modules.totalHeadStart);

        var board = Modules.GetChildObject(Modules.MainPage()!.containUIPlay!.transform, "ButtonSkis")!.gameObject;
        // A board is refused during a flight, so both the end of the hoverbike and the landing
        // must come before the second tap.
        Assert.True(host.RunUntil(() => !Modules.useCable && Modules.mainCharacter!.GetComponent<HeroController>()!.doneJumpHero, 60 * 30), "the flight never ended");
        host.Tap(ScreenCentre(board));
        Assert.True(Modules.useSkis);
        Assert.Equal(0, Modules.totalSkis);
    }
}
