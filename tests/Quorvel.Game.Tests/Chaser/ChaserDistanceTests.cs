/*
 * Drives the chaser by writing Modules.distanceEnemy, where 1 is the near stand, 2 the far one and
 * 0 a stage that starts no move, and then runs frames so that the chaser notices the change. It
 * compares the shared value with its own oldDistanceEnemy, keeps mesMoveNearFar set while it
 * travels and plays a siren through the sources in Modules.audioSource. Settle gives an earlier
 * move 3 s to finish and stops its sounds, so that later checks hear only the change under test.
 */
namespace Quorvel.Game.Tests.Chaser;

/// <summary>Near and far: the moves between the two stands, their sirens and when the model shows.</summary>
public sealed class ChaserDistanceTests
{
    [Fact]
    public void Far_to_near_sounds_the_near_siren_and_shows_the_model_before_it_has_moved()
    {
        using var stage = new ChaserStage();
        stage.StartRun(distanceEnemy: 2);
        Assert.Equal(ChaserContent.pointZFar, stage.ChaserPosition.Z, 4);
        Assert.False(stage.ModelShown);
        // The restart has already placed the chaser far and hidden it, so these 3 s must pass
        // without any move or reappearance.
        stage.Settle();
        Assert.Equal(ChaserContent.pointZFar, stage.ChaserPosition.Z, 4);
        Assert.False(stage.ModelShown);

        Modules.distanceEnemy = 1;
        stage.Frames(1);
        Assert.True(stage.ModelShown);
        Assert.Equal([Modules.audioPoNear!], stage.PlayingSounds());
        // One frame of a 15 units/s move: still far behind.
        Assert.InRange(stage.ChaserPosition.Z, ChaserContent.pointZFar, ChaserContent.pointZFar + 0.5f);

        // At 15 units/s, 3 s allow for up to 45 units; the chaser must stop exactly on the near
        // stand instead of running past it.
        stage.Seconds(3f);
        Assert.False(stage.Chaser.mesMoveNearFar);
        Assert.Equal(ChaserContent.pointZNear, stage.ChaserPosition.Z, 4);
        Assert.True(stage.ModelShown);
    }

    [Fact]
    public void Near_to_far_sounds_the_far_siren_at_once_but_hides_the_model_only_on_arrival()
    {
        using var stage = new ChaserStage();
        stage.StartRun();
        stage.Frames(5);
        Assert.True(stage.ModelShown);

        Modules.distanceEnemy = 2;
        stage.Frames(1);
        Assert.Equal([Modules.audioPoFar!], stage.PlayingSounds());
        Assert.True(stage.ModelShown);

        var frames = 0;
        // The flag drops on arrival, so the model is checked before each further frame. The cap of
        // 1000 frames, or 20 s, keeps an endless move from hanging the test.
        while (stage.Chaser.mesMoveNearFar && frames < 1000)
        {
            Assert.True(stage.ModelShown, $"hidden {frames} frames into the move at z {stage.ChaserPosition.Z}");
            stage.Frames(1);
            frames++;
        }
        Assert.False(stage.ModelShown);
        Assert.Equal(ChaserContent.pointZFar, stage.ChaserPosition.Z, 4);
    }

    [Theory]
    [InlineData(1.0f, 15f)]
    [InlineData(0.7f, 10.5f)]
    [InlineData(1.5f, 22.5f)]
    public void The_move_runs_at_fifteen_units_per_second_per_unit_of_game_speed(float speedGame, float unitsPerSecond)
    {
        using var stage = new ChaserStage(speedGame);
        stage.StartRun();
        Modules.distanceEnemy = 2;
        stage.Frames(1);
        // Measured from one frame into the move, when it is already under way. At game speed 1.5
        // the next 0.5 s must cover 22.5 * 0.5 = 11.25 units, which works only while the stands
        // are farther apart than that.
        var z0 = stage.ChaserPosition.Z;
        stage.Seconds(0.5f);
        Assert.Equal(unitsPerSecond * 0.5f, z0 - stage.ChaserPosition.Z, 2);
        Assert.Equal(unitsPerSecond, stage.Chaser.speedMove, 4);
    }

    [Theory]
    // Stage at the start of the frame, then two changes before the chaser's next frame.
    [InlineData(1, 2, 1, false)]
    [InlineData(2, 1, 2, false)]
    [InlineData(1, 0, 2, true)]
    [InlineData(2, 0, 1, true)]
    public void Two_changes_within_one_frame_act_only_on_the_final_value(int start, int first, int final, bool moves)
    {
        using var stage = new ChaserStage();
        stage.StartRun(start);
        stage.Settle();
        var z = stage.ChaserPosition.Z;

        Modules.distanceEnemy = first;
        Modules.distanceEnemy = final;
        // The chaser sees only the value left when its frame runs: 1, 2, 1 ends where it began and
        // does nothing, while 1, 0, 2 counts as a single move from 1 to 2.
        stage.Frames(1);
        Assert.Equal(moves, stage.Chaser.mesMoveNearFar);
        Assert.Equal(moves ? final : start, stage.Chaser.oldDistanceEnemy);
        if (!moves)
        {
            Assert.Empty(stage.PlayingSounds());
            Assert.Equal(z, stage.ChaserPosition.Z, 4);
        }
        else
        {
            Assert.Equal([final == 1 ? Modules.audioPoNear! : Modules.audioPoFar!], stage.PlayingSounds());
        }
    }

    [Fact]
    public void Stage_zero_is_ignored_by_the_distance_change()
    {
        using var stage = new ChaserStage();
        stage.StartRun();
        stage.Frames(3);
        Modules.distanceEnemy = 0;
        stage.Frames(10);
        Assert.False(stage.Chaser.mesMoveNearFar);
        // The remembered stage stays 1, so a later change is still compared with the last stand
        // and not with 0.
        Assert.Equal(1, stage.Chaser.oldDistanceEnemy);
        Assert.Equal(ChaserContent.pointZNear, stage.ChaserPosition.Z, 4);
        Assert.Empty(stage.PlayingSounds());
    }

    [Fact]
    public void The_sirens_stay_silent_when_switched_off()
    {
        using var stage = new ChaserStage();
        // This silences the siren only; the move itself must still start.
        stage.Chaser.playAudio = false;
        stage.StartRun();
        Modules.distanceEnemy = 2;
        stage.Frames(1);
        Assert.True(stage.Chaser.mesMoveNearFar);
        Assert.Empty(stage.PlayingSounds());
    }

    [Fact]
    public void During_the_bonus_road_the_model_cannot_be_shown_and_reappears_once_the_bonus_is_over()
    {
        using var stage = new ChaserStage();
        stage.StartRun();
        Modules.useBonus = true;
        stage.Chaser.HideMesh();
        Modules.distanceEnemy = 2;
        stage.Frames(1);
        Modules.distanceEnemy = 1;
        stage.Frames(1);
        // A change to near and this direct call both try to show the model while the bonus flag is
        // set, and neither may succeed.
        stage.Chaser.ShowMesh();
        Assert.False(stage.ModelShown);

        Modules.useBonus = false;
        stage.Chaser.ShowMesh();
        Assert.True(stage.ModelShown);
    }

    [Theory]
    [InlineData(0, 1)]
    [InlineData(1, 2)]
    [InlineData(2, 2)]
    public void The_hero_lets_the_chaser_fall_back_one_stage_at_a_time_never_beyond_far(int before, int after)
    {
        using var stage = new ChaserStage();
        Modules.distanceEnemy = before;
        // One call adds one to the stage and stops at 2, so 0 gives 1 and 2 stays 2.
        stage.Hero.UpdateFarEnemy();
        Assert.Equal(after, Modules.distanceEnemy);
    }
}
