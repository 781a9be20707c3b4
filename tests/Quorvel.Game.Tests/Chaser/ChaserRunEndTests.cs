/*
 * Ends runs in different ways and checks how the chaser answers in the frames that follow. Its
 * reaction needs two shared values together: Modules.statusGame at an end and a death state in the
 * hero's statusHero. It then plays a clip, sets the animator flags, sends pending challenge
 * results and sets overGame, so that the same death is not answered twice. ReStart clears overGame
 * and so readies the reaction for the next death. Tests set the two values directly or reach them
 * through the hero's collider methods.
 */
using System.Numerics;
using Quorvel.Engine;

namespace Quorvel.Game.Tests.Chaser;

/// <summary>The catch and the chaser's one reaction at the end of a run, with the friend-challenge results.</summary>
public sealed class ChaserRunEndTests
{
    [Fact]
    public void A_stumble_at_stage_one_is_a_catch_with_the_chaser_at_its_near_point()
    {
        using var stage = new ChaserStage();
        stage.StartRun(distanceEnemy: 2);
        stage.Seconds(0.5f);
        // Coming nearer, half-way there, when the hero stumbles twice.
        Modules.distanceEnemy = 1;
        stage.Frames(20);
        // Twenty frames of 0.02 s at 15 units/s bring the chaser about 6 units nearer. It is still
        // over 5 units short, so standing at the near point below cannot be a normal arrival.
        Assert.True(stage.ChaserPosition.Z < ChaserContent.pointZNear - 5f);

        // This one call must end the run, set the death state and place the visible chaser, all
        // before another frame runs; the clip and the Arrest flag follow in the next frame.
        stage.Hero.ColliderObjectSlowSpeed();
        Assert.Equal(0, Modules.distanceEnemy);
        Assert.Equal(StatusGame.over, Modules.statusGame);
        Assert.Equal(StatusHero.fallC, stage.Hero.statusHero);
        Assert.Equal(ChaserContent.pointZNear, stage.ChaserPosition.Z, 4);
        Assert.True(stage.ModelShown);

        stage.Frames(1);
        Assert.True(stage.Chaser.overGame);
        Assert.True(stage.Playing(stage.Chaser.aniAttack));
        Assert.True(stage.ChaserAnimator.GetBool("Arrest"));
        stage.Frames(5);
        Assert.Equal("Arrest", stage.ChaserAnimator.GetCurrentAnimatorStateInfo(0).name);
        // Stage 0 moves nothing: the chaser stays right behind the hero for the arrest.
        stage.Seconds(1f);
        Assert.Equal(ChaserContent.pointZNear, stage.ChaserPosition.Z, 4);
        Assert.False(stage.Chaser.mesMoveNearFar);
    }

    [Theory]
    [InlineData(StatusHero.fallA, "EnemyStan", false, false)]
    [InlineData(StatusHero.fallB, "EnemyStan", false, false)]
    [InlineData(StatusHero.fallC, "EnemyAttack", true, true)]
    public void Each_death_gets_its_reaction(StatusHero death, string clip, bool arrest, bool run)
    {
        using var stage = new ChaserStage();
        stage.StartRun();
        // Run starts out true so that its final value tells something: fallA and fallB clear it,
        // while fallC keeps it and adds Arrest.
        stage.ChaserAnimator.SetBool("Run", true);
        stage.Frames(3);
        // The death state and the game's end are both in place before the frame, so the chaser
        // meets them together.
        stage.Hero.statusHero = death;
        Modules.statusGame = StatusGame.over;
        stage.Frames(1);
        Assert.True(stage.Chaser.aniEnemy!.IsPlaying(clip));
        Assert.Equal(death, stage.Chaser.mesRunAniNow);
        Assert.Equal(arrest, stage.ChaserAnimator.GetBool("Arrest"));
        Assert.Equal(run, stage.ChaserAnimator.GetBool("Run"));
    }

    [Theory]
    [InlineData("Yes", "No", 1, 0)]
    [InlineData("No", "Yes", 0, 1)]
    [InlineData("Yes", "Yes", 1, 1)]
    [InlineData("No", "No", 0, 0)]
    public void A_death_sends_each_challenge_result_once(string retando, string isChallenge, int retar, int finish)
    {
        using var stage = new ChaserStage();
        // Slot 0 counts the retar callback and slot 1 the finish callback, so "Yes" with "No" must
        // end as [1, 0].
        var calls = new int[2];
        Modules.onRetarAction = () => calls[0]++;
        Modules.onActionFinishChallengePlay = () => calls[1]++;
        Modules.retando = retando;
        Modules.isChallenge = isChallenge;
        stage.StartRun();
        stage.Frames(3);
        stage.Hero.ColliderWithBarrier(0);
        // Fifty frames pass in the ended state, each a chance to send a result a second time.
        stage.Seconds(1f);
        // The stop after the opponent view is another end the reaction must not repeat on.
        Modules.statusGame = StatusGame.stop;
        stage.Seconds(1f);

        Assert.Equal([retar, finish], calls);
        Assert.Equal("No", Modules.retando);
        Assert.Equal("No", Modules.isChallenge);
        Assert.True(stage.Chaser.overGame);
    }

    [Fact]
    public void A_run_that_ends_out_of_bounds_plays_no_reaction_and_sends_no_challenge_result()
    {
        using var stage = new ChaserStage();
        var calls = 0;
        // One counter serves both callbacks, so zero proves that neither was called.
        Modules.onRetarAction = () => calls++;
        Modules.onActionFinishChallengePlay = () => calls++;
        Modules.retando = "Yes";
        Modules.isChallenge = "Yes";
        stage.StartRun();
        stage.Frames(3);

        // Off the side of the track: the run is over but the hero never entered a death state.
        stage.Hero.transform.position = new Vector3(12f, 0f, 0f);
        // The hero's position and its last lane are set apart, 12 against 5, to tell which one the
        // chaser follows. The expected target is 5 itself, without the pointX offset that is added
        // during a run.
        stage.Hero.oldPointBefore = new Vector3(5f, 0f, 0f);
        Modules.statusGame = StatusGame.over;
        stage.Seconds(2f);

        Assert.Equal(0, calls);
        Assert.False(stage.Chaser.overGame);
        Assert.Equal("Yes", Modules.retando);
        Assert.Equal("Yes", Modules.isChallenge);
        Assert.True(stage.Playing(stage.Chaser.aniRun));
        Assert.False(stage.ChaserAnimator.GetBool("Arrest"));
        // After the end the chaser keeps to the lane the hero left, not where the hero slid to.
        Assert.Equal(5f, stage.Chaser.pointNewEnemy.X, 4);
    }

    [Fact]
    public void A_revive_after_a_catch_starts_a_new_chase_far_behind_and_reacts_again_at_the_next_death()
    {
        using var stage = new ChaserStage();
        stage.StartRun();
        stage.Frames(3);
        stage.Hero.ColliderObjectSlowSpeed();
        stage.Frames(3);
        Assert.True(stage.Chaser.overGame);

        // The revive: far, running, hidden, and no longer arresting.
        Modules.statusGame = StatusGame.play;
        Modules.distanceEnemy = 2;
        stage.Hero.statusHero = StatusHero.run;
        // The stage is set first because ReStart places the chaser by it. The two frames that
        // follow would carry a normal move only 0.6 units, so being at the far point proves a
        // direct placement.
        stage.Chaser.ReStart(false);
        stage.Frames(2);
        Assert.False(stage.Chaser.overGame);
        Assert.False(stage.ModelShown);
        Assert.Equal(ChaserContent.pointZFar, stage.ChaserPosition.Z, 4);
        Assert.False(stage.ChaserAnimator.GetBool("Arrest"));
        Assert.True(stage.Playing(stage.Chaser.aniRun));

        // A barrier death is used after the catch because its clip differs: aniStan can only come
        // from a new reaction, not from a leftover attack.
        stage.Hero.ColliderWithBarrier(1);
        stage.Frames(1);
        Assert.True(stage.Chaser.overGame);
        Assert.True(stage.Playing(stage.Chaser.aniStan));
    }
}
