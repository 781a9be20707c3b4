/*
 * Checks the delay between hero and chaser. While a run is played, a physics step records the hero
 * in two matching queues, stepHero and aniHero, and a record takes effect in the tenth step,
 * counting the one that made it. A position record sets the target pointNewEnemy, which the chaser
 * closes in on, and a state record picks its clip. ChaserStage runs one physics step per frame, so
 * frame counts here are also step counts.
 */
using System.Numerics;

namespace Quorvel.Game.Tests.Chaser;

/// <summary>The chaser replays the hero's track a few physics steps late.</summary>
public sealed class ChaserTrackTests
{
    [Fact]
    public void The_xy_target_stays_where_the_restart_placed_it_for_nine_steps_then_follows_the_first_record()
    {
        using var stage = new ChaserStage();
        stage.StartRun();
        var placed = stage.ChaserPosition;
        Assert.Equal(new Vector3(ChaserContent.pointX, 0f, ChaserContent.pointZNear), placed);

        // The hero jumps to another lane and up at once; the chaser must not react for nine steps.
        stage.Hero.transform.position = new Vector3(5f, 3f, 0f);
        // The first of these frames already records the moved hero, so nine unchanged targets
        // followed by a jump in the tenth pin the exact delay.
        for (var step = 1; step <= 9; step++)
        {
            stage.Frames(1);
            Assert.Equal(placed, stage.Chaser.pointNewEnemy);
            Assert.Equal(placed, stage.ChaserPosition);
        }
        stage.Frames(1);
        // Keeps its offset from the hero: 1.6 to its left, at its height.
        Assert.Equal(5f + ChaserContent.pointX, stage.Chaser.pointNewEnemy.X, 4);
        Assert.Equal(3f, stage.Chaser.pointNewEnemy.Y, 4);
        Assert.Equal(ChaserContent.pointZNear, stage.Chaser.pointNewEnemy.Z, 4);
        Assert.InRange(stage.Chaser.stepHero.Count, 9, 10);
        // The queues must keep the same length, or a position would be replayed with the state
        // from another step.
        Assert.Equal(stage.Chaser.stepHero.Count, stage.Chaser.aniHero.Count);

        // The follow closes in on the target quickly but not in one frame.
        var x = stage.ChaserPosition.X;
        // One frame may close only part of the gap; the next 0.5 s, or 25 frames, must bring the
        // chaser within 0.01 of the target.
        Assert.True(x > ChaserContent.pointX && x < 5f + ChaserContent.pointX, $"x after the first follow frame: {x}");
        stage.Seconds(0.5f);
        Assert.Equal(new Vector3(5f + ChaserContent.pointX, 3f, ChaserContent.pointZNear), stage.ChaserPosition, new Close(0.01f));
    }

    [Fact]
    public void A_jump_of_the_hero_is_mirrored_ten_steps_later_and_the_run_clip_comes_back_after_it()
    {
        using var stage = new ChaserStage();
        stage.StartRun();
        // Twelve frames outlast the delay, so the chaser is already replaying records when the
        // jump begins.
        stage.Frames(12);
        Assert.True(stage.Playing(stage.Chaser.aniRun));

        stage.Hero.statusHero = StatusHero.jump;
        stage.Frames(9);
        Assert.True(stage.Playing(stage.Chaser.aniRun), "jumped before the delay was over");
        stage.Frames(1);
        Assert.True(stage.Playing(stage.Chaser.aniJump));
        Assert.Equal(StatusHero.jump, stage.Chaser.mesRunAniNow);

        stage.Hero.statusHero = StatusHero.run;
        stage.Frames(10);
        Assert.True(stage.Playing(stage.Chaser.aniRun));
    }

    [Fact]
    public void A_jump_that_lasts_longer_than_the_clip_restarts_the_clip_and_a_fall_holds_its_last_pose()
    {
        using var stage = new ChaserStage();
        stage.StartRun();
        stage.Hero.statusHero = StatusHero.jump;
        // The jump clip plays once at 0.75 speed; the state stays "jump" for far longer.
        stage.Seconds(3f);
        Assert.True(stage.Playing(stage.Chaser.aniJump));

        stage.Hero.statusHero = StatusHero.fall;
        stage.Seconds(3f);
        // Unlike the jump, a fall clip that has played out is not started again, so nothing plays
        // although the state is still fall.
        Assert.False(stage.Chaser.aniEnemy!.isPlaying);
        Assert.Equal(StatusHero.fall, stage.Chaser.mesRunAniNow);
    }

    [Fact]
    public void The_run_clip_plays_at_the_edited_speed_under_its_cap_and_one_shots_at_the_plain_edited_speed()
    {
        using var stage = new ChaserStage();
        // Set before the run starts, because the restart starts the run clip and its speed is read
        // before any frame runs.
        Modules.moreSpeedAni = 0.5f;
        stage.StartRun();
        Assert.Equal(1.25f, stage.Chaser.aniEnemy![stage.Chaser.aniRun!.name]!.speed, 5);
        Modules.moreSpeedAni = 3f;
        stage.Chaser.PlayAnimation();
        Assert.Equal(Modules.maxSpeedAni, stage.Chaser.aniEnemy[stage.Chaser.aniRun.name]!.speed, 5);

        // The extra speed is still 3 here, yet the jump must play at 0.75, so the addition does
        // not reach this one-shot clip.
        stage.Chaser.CallAniNew(stage.Chaser.aniJump, StatusHero.jump, false, 1.0f, 0f, -1f);
        Assert.Equal(0.75f, stage.Chaser.aniEnemy[stage.Chaser.aniJump!.name]!.speed, 5);
    }

    [Fact]
    public void Nothing_is_recorded_or_moved_in_the_menu_in_pause_or_at_time_scale_zero()
    {
        using var stage = new ChaserStage();
        stage.StartRun();
        stage.Hero.transform.position = new Vector3(5f, 0f, 0f);
        foreach (var status in new[] { StatusGame.menu, StatusGame.start, StatusGame.pause })
        {
            Modules.statusGame = status;
            // Twenty frames are twice the delay, and even a single recorded step would leave the
            // queue non-empty.
            stage.Frames(20);
            Assert.Empty(stage.Chaser.stepHero);
        }
        Modules.statusGame = StatusGame.play;
        Quorvel.Engine.Time.timeScale = 0f;
        try
        {
            // At normal time scale this change would start a move to the far stand in the next
            // frame.
            Modules.distanceEnemy = 2;
            stage.Frames(20);
            Assert.Empty(stage.Chaser.stepHero);
            Assert.False(stage.Chaser.mesMoveNearFar);
        }
        finally
        {
            // The time scale is static, so it is restored even when an assertion throws; otherwise
            // later tests could run with time stopped.
            Quorvel.Engine.Time.timeScale = 1f;
        }
    }

    [Fact]
    public void The_menu_clip_reports_its_length_at_the_given_speed_and_nothing_without_a_clip()
    {
        using var stage = new ChaserStage();
        var run = stage.Chaser.aniRun!;
        // The result is the playing time, length divided by speed: a 1 s clip at speed 2 gives 0.5
        // s.
        Assert.Equal(run.length / 2f, stage.Chaser.CallAniMenu(run, 2f), 5);
        Assert.True(stage.Playing(run));
        Assert.Equal(0f, stage.Chaser.CallAniMenu(null, 1f));
    }
}
