/*
 * Checks how swipes become lane changes, when they are queued or refused, and how the tutorial
 * counts them. Lanes are numbered from the middle, with lane n at x = 5n, and hero.numberLaneOld
 * holds the lane once a move is done. A swipe during a move can be stored in hero.addMoreMove,
 * where 1 is left, 2 right, 3 up and 0 nothing, to be replayed when the move ends. Tests therefore
 * call Settle between swipes that should not be queued.
 */
using Quorvel.Engine;

namespace Quorvel.Game.Tests.Hero;

public class LaneTests : HeroWorld
{
    /// <summary>
    /// Waits for both flags, so a bounce-back must finish too, not just the sideways move.
    /// </summary>
    private void Settle() => RunUntil(() => hero.doneMoveLeftRight && hero.doneBackHero, 120, "the lane change to end");

    [Fact]
    public void The_hero_stands_in_the_middle_lane_on_the_ground()
    {
        // X must match the lane exactly, while the height comes from physics and gets a tolerance.
        Assert.Equal(0f, HeroPosition.X);
        Assert.InRange(HeroPosition.Y, -0.05f, 0.05f);
        Assert.Equal(StatusHero.run, hero.statusHero);
    }

    [Theory]
    [InlineData(true, -5f)]
    [InlineData(false, 5f)]
    public void A_swipe_moves_one_lane(bool left, float x)
    {
        if (left) hero.MoveLeft(true);
        else hero.MoveRight(true);
        Settle();
        Assert.Equal(x, HeroPosition.X);
        Assert.Equal(left ? -1 : 1, hero.numberLaneOld);
        Assert.Equal(0f, HeroPosition.Z);
    }

    [Fact]
    public void From_the_outer_lane_the_hero_swerves_to_lane_minus_two_and_the_run_ends_in_the_first_frame_beyond_ten()
    {
        // Two swipes go from 0 over -5 to -10, which is allowed; the third passes the limit.
        hero.MoveLeft(true);
        Settle();
        hero.MoveLeft(true);
        Settle();
        Assert.Equal(-10f, HeroPosition.X);
        Assert.Equal(-2, hero.numberLaneOld);
        // Exactly -10 is still inside.
        host.RunFrames(10);
        Assert.Equal(StatusGame.play, Modules.statusGame);
        Assert.Equal(0, gameOvers);

        hero.MoveLeft(true);
        var frames = 0;
        // The status is checked before each frame, so the run has to end in the very frame that
        // takes X below -10. No 2.16 s death sequence comes first: gameOvers is 1 at once.
        while (HeroPosition.X >= -10f && frames++ < 120)
        {
            Assert.Equal(StatusGame.play, Modules.statusGame);
            host.RunFrame();
        }
        Assert.True(HeroPosition.X < -10f);
        Assert.Equal(StatusGame.over, Modules.statusGame);
        Assert.Equal(1, gameOvers);
        host.RunFrames(30);
        Assert.Equal(1, gameOvers);
    }

    public enum Lock { tutorial, jetpack, trampoline, hoverbike, bonusRoad }

    [Theory]
    [InlineData(Lock.tutorial)]
    [InlineData(Lock.jetpack)]
    [InlineData(Lock.trampoline)]
    [InlineData(Lock.hoverbike)]
    [InlineData(Lock.bonusRoad)]
    public void A_left_swipe_in_the_outer_lane_is_refused_and_not_queued_while_guided_or_flying(Lock kind)
    {
        // The outer lane is reached before the lock is set, so that just the second swipe meets
        // it.
        hero.MoveLeft(true);
        Settle();
        switch (kind)
        {
            case Lock.tutorial: Modules.gameGuide = "YES"; Modules.stepGuide = 4; break;
            case Lock.jetpack: Modules.useRocket = true; break;
            case Lock.trampoline: Modules.useJumper = true; break;
            case Lock.hoverbike: Modules.useCable = true; break;
            case Lock.bonusRoad: Modules.useBonus = true; break;
        }
        hero.MoveLeft(true);
        Assert.True(hero.doneMoveLeftRight);
        Assert.Equal(0, hero.addMoreMove);
        host.RunFrames(20);
        Assert.Equal(-5f, HeroPosition.X);
    }

    [Fact]
    public void A_swipe_during_a_lane_change_is_queued_and_replayed_when_it_ends()
    {
        hero.MoveLeft(true);
        host.RunFrame();
        hero.MoveRight(true);
        Assert.Equal(2, hero.addMoreMove);
        // The queue holds one request: a later swipe overwrites it.
        hero.MoveLeft(true);
        Assert.Equal(1, hero.addMoreMove);
        hero.MoveRight(true);
        // The stored right swipe starts from lane -1, so the hero ends at -1 + 1 = 0.
        RunUntil(() => hero.numberLaneOld == -1, 60, "the first lane change");
        RunUntil(() => hero.doneMoveLeftRight && hero.numberLaneOld == 0, 60, "the replayed lane change");
        Assert.Equal(0f, HeroPosition.X);
        Assert.Equal(0, hero.addMoreMove);
    }

    [Fact]
    public void A_second_swipe_of_a_touch_is_not_queued()
    {
        hero.MoveLeft(true);
        host.RunFrame();
        // The false argument marks the later swipe of a touch; during a move it leaves the queue
        // at 0.
        hero.MoveRight(false);
        Assert.Equal(0, hero.addMoreMove);
    }

    [Fact]
    public void A_queued_right_swipe_in_lane_plus_one_is_dropped()
    {
        hero.MoveRight(true);
        host.RunFrame();
        hero.MoveRight(true);
        Assert.Equal(2, hero.addMoreMove);
        Settle();
        // Extra frames give a replay time to start; the hero must still be at 5, not on its way to
        // lane two.
        host.RunFrames(20);
        Assert.Equal(1, hero.numberLaneOld);
        Assert.Equal(5f, HeroPosition.X);
    }

    [Fact]
    public void An_up_swipe_while_the_jetpack_flies_is_queued_not_performed()
    {
        Modules.useRocket = true;
        hero.MoveUp(true);
        Assert.True(hero.doneJumpHero);
        Assert.Equal(3, hero.addMoreMove);
        // The flag has to be off before the landing, or the replayed up swipe would be queued
        // again.
        Modules.useRocket = false;
        // Landing replays the queue.
        hero.checkFalling = true;
        hero.HandleOnTerrain();
        hero.SetReturnRunBasic(false);
        Assert.False(hero.doneJumpHero);
        Assert.Equal(StatusHero.jump, hero.statusHero);
    }

    [Fact]
    public void The_tutorial_steps_follow_left_right_up_down_and_the_down_swipe_ends_it()
    {
        Modules.gameGuide = "YES";
        Modules.stepGuide = 0;
        // Step 0 waits for left, so a right swipe does not count. Steps 1, 2 and 3 then take
        // right, up and down.
        hero.MoveRight(true);
        Settle();
        Assert.Equal(0, Modules.stepGuide);
        hero.MoveLeft(true);
        Settle();
        Assert.Equal(1, Modules.stepGuide);
        hero.MoveRight(true);
        Settle();
        Assert.Equal(2, Modules.stepGuide);
        hero.MoveUp(true);
        Assert.Equal(3, Modules.stepGuide);
        RunUntil(() => hero.doneJumpHero && !hero.checkFalling, 300, "the landing");
        hero.MoveDown(true);
        Assert.Equal(4, Modules.stepGuide);
        Assert.Equal("NO", Modules.gameGuide);
    }

    [Fact]
    public void The_tutorial_guide_shows_the_next_step_and_turns_its_arrow()
    {
        var panel = new GameObject("PanelGameGuide");
        var text = new GameObject("TextGuide").AddComponent<Quorvel.Engine.Text>();
        text.transform.SetParent(panel.transform, false);
        var arrow = new GameObject("ArrowGuide");
        arrow.transform.SetParent(panel.transform, false);
        Modules.panelGameGuide = panel;
        Modules.gameGuide = "YES";
        Modules.stepGuide = 0;
        Modules.indexLanguage = 0;
        hero.MoveLeft(true);
        // The text changes on the swipe itself, before the move ends; the arrow is at 180 degrees
        // for right and 270 for up.
        Assert.Equal(AllLanguages.playSwipeRight[0], text.text);
        Assert.Equal(180f, arrow.transform.localEulerAngles.Z, 2);
        Settle();
        hero.MoveRight(true);
        Assert.Equal(AllLanguages.playSwipeUp[0], text.text);
        Assert.Equal(270f, arrow.transform.localEulerAngles.Z, 2);
    }

    [Fact]
    public void The_run_state_is_checked_every_frame_only_in_play()
    {
        // Outside play a swipe is dropped whole: it neither moves the hero nor enters the queue.
        Modules.statusGame = StatusGame.menu;
        hero.MoveLeft(true);
        host.RunFrames(20);
        Assert.Equal(0f, HeroPosition.X);
        Assert.Equal(0, hero.addMoreMove);
    }
}
