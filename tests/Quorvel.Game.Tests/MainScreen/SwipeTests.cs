/*
 * Checks how drags, key presses and a real pointer turn into the hero's lane changes and jumps. A
 * test boots the menu, usually starts a run, then feeds the page a press, some reports and a
 * release, often through Drag, and reads the outcome back from the hero with Move. The sensitivity
 * is set only after the boot, because the thresholds it changes live on the booted page.
 */
using System.Numerics;

namespace Quorvel.Game.Tests.MainScreen;

// Drags reported to the main screen as the touch panel reports them, and what the hero makes of them.
public class SwipeTests : GameSceneScope
{
    /// <summary>
    /// Offsets count from the press point, not from the previous report: (-45, 0) then (-60, 0) is
    /// a finger 60 left of its start, not 105.
    /// </summary>
    private void Drag(params (float dx, float dy)[] reports)
    {
        var start = new Vector2(240, 400);
        page.InputButtonDown(start);
        foreach (var (dx, dy) in reports) page.InputButtonStay(start + new Vector2(dx, dy));
        page.InputButtonUp();
    }

    /// <summary>
    /// Works for a hero that began in the middle lane, numbered 0. The lane is read first, so a
    /// sideways move hides a jump made with it.
    /// </summary>
    private string Move()
    {
        if (hero.numberLaneNew < 0) return "left";
        if (hero.numberLaneNew > 0) return "right";
        return hero.doneJumpHero ? "none" : "up";
    }

    /// <summary>
    /// The threshold is 48 at sensitivity 60 and 40 at 100, so a drag of 45 counts only at 100. At
    /// 60, a drag of 49 moves and one of exactly 48 does not: the distance must exceed the
    /// threshold. The even diagonal (-60, 60) goes to the jump.
    /// </summary>
    [Theory]
    [InlineData(-45f, 0f, 60, "none")]
    [InlineData(-45f, 0f, 100, "left")]
    [InlineData(45f, 0f, 100, "right")]
    [InlineData(0f, 45f, 60, "none")]
    [InlineData(0f, 45f, 100, "up")]
    [InlineData(-60f, 60f, 60, "up")]
    [InlineData(-49f, 10f, 60, "left")]
    [InlineData(-48f, 10f, 60, "none")]
    public void OneDragMovesTheHeroByItsThresholds(float dx, float dy, int sensitivity, string expected)
    {
        BootToMenu();
        StartRun();
        Modules.valueSensitivity = sensitivity;
        Modules.UpdateValueSensitivity();

        Drag((dx, dy));

        Assert.Equal(expected, Move());
    }

    [Fact]
    public void SensitivityMovesBothThresholdsFromTheSceneValues()
    {
        BootToMenu();
        // The pairs follow 60 - value / 5, so 60 gives 60 - 12 = 48. Running them in a row on one
        // page also shows that an update does not build on the previous result.
        foreach (var (value, threshold) in new[] { (60, 48f), (100, 40f), (0, 60f), (50, 50f) })
        {
            Modules.valueSensitivity = value;
            Modules.UpdateValueSensitivity();
            Assert.Equal((threshold, threshold), (page.minSwipeDistX, page.minSwipeDistY));
        }
    }

    [Fact]
    public void ASlowDragThatCrossesTheThresholdLateGivesExactlyOneMove()
    {
        BootToMenu();
        StartRun();
        var start = new Vector2(240, 400);
        page.InputButtonDown(start);
        for (var x = 5; x <= 45; x += 5)
        {
            page.InputButtonStay(start - new Vector2(x, 0));
            Assert.Equal("none", Move());
        }
        // This step is only 15 beyond the last report, yet it moves the hero, because distance is
        // measured from the press.
        page.InputButtonStay(start - new Vector2(60, 0));
        Assert.Equal(-1, hero.numberLaneNew);
        // Further reports of the same press neither move nor queue a move.
        page.InputButtonStay(start - new Vector2(200, 0));
        page.InputButtonStay(start - new Vector2(200, 120));
        page.InputButtonUp();
        Assert.Equal(-1, hero.numberLaneNew);
        Assert.Equal(0, hero.addMoreMove);
        Assert.True(hero.doneJumpHero);
    }

    [Fact]
    public void ThresholdsScaleWithTheWindow()
    {
        BootToMenu(width: 960, height: 1600);
        StartRun();
        // 60 window pixels are 30 reference pixels on a window twice the reference size.
        Drag((-60f, 0f));
        Assert.Equal("none", Move());
        Drag((-100f, 0f));
        Assert.Equal("left", Move());
    }

    [Fact]
    public void ARealPointerDragOnTheWindowSteersTheHero()
    {
        BootToMenu();
        StartRun();
        host.Swipe(new Vector2(240, 400), new Vector2(400, 400), 6);
        Assert.Equal(1, hero.numberLaneNew);
    }

    [Theory]
    [InlineData(Quorvel.Engine.KeyCode.LeftArrow, "left")]
    [InlineData(Quorvel.Engine.KeyCode.A, "left")]
    [InlineData(Quorvel.Engine.KeyCode.D, "right")]
    [InlineData(Quorvel.Engine.KeyCode.W, "up")]
    [InlineData(Quorvel.Engine.KeyCode.UpArrow, "up")]
    public void ArrowKeysAndWasdAreSwipes(Quorvel.Engine.KeyCode key, string expected)
    {
        BootToMenu();
        StartRun();
        host.PressKey(key);
        Assert.Equal(expected, Move());
    }

    [Fact]
    public void NothingDraggedDuringAPauseMovesTheHero()
    {
        BootToMenu();
        StartRun();
        page.InputButtonDown(new Vector2(240, 400));
        page.ButtonPauseGameClick();
        host.RunFrame();
        Assert.False(page.firstSwipe);
        // The finger is now 140 left of the press, far past the threshold, so a drag that outlived
        // the pause would show as a move.
        page.InputButtonStay(new Vector2(100, 400));
        Assert.Equal("none", Move());
    }
}
