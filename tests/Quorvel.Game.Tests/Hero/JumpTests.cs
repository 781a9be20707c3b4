/*
 * Measures jumps and flights frame by frame and checks down swipes, the attack and the jump voice.
 * Fly is the shared measuring routine: it sets the Modules flag for a Mode, takes off, waits for
 * the apex and then adds up frame time until hero.checkFalling turns true. Two theories compare
 * its Flight values with a height, a hang time and a camera follow time. Other tests drive MoveUp,
 * MoveDown and MoveRight directly and read the hero's flags, body velocity and animator state.
 */
using System.Numerics;
using Quorvel.Engine;

namespace Quorvel.Game.Tests.Hero;

public class JumpTests : HeroWorld
{
    public enum Mode { normal, sneakers, sneakersLowCeiling, trampoline, jetpack, hoverbike }

    private struct Flight
    {
        public float apex;
        public float hang;
        public float takeOffFollow;
    }

    // Takes off in the given mode and measures the top of the rise and how long the hero stays there.
    private Flight Fly(Mode mode)
    {
        switch (mode)
        {
            case Mode.sneakers: Modules.usePower = true; break;
            // From the ground, 7 + 3.6 = 10.6 would hit the underside at 9, while 5 + 3.6 = 8.6
            // clears it, so the jump drops to 5 but keeps the 0.5 s hang of the sneakers.
            case Mode.sneakersLowCeiling:
                Modules.usePower = true;
                // Underside at 9: lower than hero y + 7 + 3.6, yet above a normal jump's head.
                Block("Ceiling", new Vector3(0, 9.5f, 0), new Vector3(20, 1, 40), 0);
                break;
            case Mode.trampoline: Modules.useJumper = true; break;
            case Mode.jetpack: Modules.useRocket = true; break;
            case Mode.hoverbike: Modules.useCable = true; break;
        }
        var start = HeroPosition.Y;
        // MoveUp is merely queued while the jetpack flag is set, so flights call JumpHero
        // directly.
        if (mode is Mode.normal or Mode.sneakers or Mode.sneakersLowCeiling) hero.MoveUp(true);
        else hero.JumpHero();
        var flight = new Flight { takeOffFollow = cameraFollow.timeFollow };
        RunUntil(() => !hero.mesStartJump || hero.transform.position.Y >= hero.maxHeightJump, 1200, "the apex");
        var top = 0f;
        var atTop = 0f;
        var frames = 0;
        // The position is read before each frame, so the frame that starts the fall adds its time
        // but not its height; the 1200-frame limit ends the loop if the fall never comes.
        while (!hero.checkFalling && frames++ < 1200)
        {
            top = MathF.Max(top, HeroPosition.Y);
            host.RunFrame();
            atTop += host.FrameTime;
        }
        Assert.True(hero.checkFalling, "the fall never started");
        // A jump is measured from the take-off height, a flight as an absolute height.
        flight.apex = top - (mode is Mode.trampoline or Mode.jetpack or Mode.hoverbike ? 0f : start);
        flight.hang = atTop;
        return flight;
    }

    [Theory]
    [InlineData(Mode.normal, 5f, 0.2f)]
    [InlineData(Mode.sneakers, 7f, 0.5f)]
    [InlineData(Mode.sneakersLowCeiling, 5f, 0.5f)]
    [InlineData(Mode.trampoline, 20f, 2.2f)]
    [InlineData(Mode.jetpack, 20f, 0.2f)]
    [InlineData(Mode.hoverbike, 20f, 0.2f)]
    public void Each_mode_rises_to_its_height_and_hangs_there_for_its_time(Mode mode, float height, float hang)
    {
        var f = Fly(mode);
        Assert.Equal(height, f.apex, 2);
        // One frame of the hang is the frame that reached the apex.
        Assert.InRange(f.hang, hang, hang + 2.5f * host.FrameTime);
    }

    [Theory]
    [InlineData(Mode.normal, 1.0f)]
    [InlineData(Mode.sneakers, 1.0f)]
    [InlineData(Mode.trampoline, 0.0f)]
    [InlineData(Mode.jetpack, 0.0f)]
    public void Take_off_hands_the_camera_its_follow_time(Mode mode, float expected)
    {
        var f = Fly(mode);
        // Flights scale the follow time with the height, which is 0 on the ground.
        Assert.Equal(expected, f.takeOffFollow, 3);
    }

    [Fact]
    public void A_normal_jump_falls_back_and_lands_running()
    {
        hero.MoveUp(true);
        Assert.Equal(StatusHero.jump, hero.statusHero);
        Assert.True(hero.ModelAnimator!.GetBool("Jump"));
        // checkFalling is still false during the rise, so the start of the fall must be awaited
        // first; otherwise the wait for the landing would be met before the hero had come down.
        RunUntil(() => hero.checkFalling, 300, "the fall");
        RunUntil(() => !hero.checkFalling, 300, "the landing");
        Assert.Equal(StatusHero.run, hero.statusHero);
        Assert.True(hero.doneJumpHero);
        Assert.False(hero.ModelAnimator!.GetBool("Jump"));
        Assert.Equal(cameraFollow.originTimeFollow, cameraFollow.timeFollow);
        host.RunFrames(10);
        Assert.InRange(HeroPosition.Y, -0.05f, 0.05f);
    }

    [Fact]
    public void A_down_swipe_in_mid_air_slams_the_hero_down_at_once()
    {
        hero.MoveUp(true);
        host.RunFrames(12);
        Assert.True(HeroPosition.Y > 2f);
        hero.MoveDown(true);
        Assert.True(hero.doneJumpHero);
        Assert.False(hero.mesStartJump);
        var body = heroObject.GetComponent<Rigidbody>()!;
        // The step count lets the wait stop at the first physics step after the swipe, where
        // velocity is the slam speed plus one step of gravity.
        var steps = Time.fixedStepCount;
        RunUntil(() => Time.fixedStepCount > steps, 5, "a physics step");
        // With the speedGame of 0.7 from HeroWorld this is -14 times numSpeedAct.
        var slam = -20f * Modules.speedGame * hero.numSpeedAct;
        Assert.Equal(slam + Physics.gravity.Y * Time.fixedDeltaTime, body.velocity.Y, 2);
        RunUntil(() => HeroPosition.Y < 0.05f, 30, "the ground");
    }

    [Fact]
    public void A_down_swipe_sets_the_attack_only_while_the_action_layer_is_empty()
    {
        var animator = hero.ModelAnimator!;
        hero.MoveDown(true);
        Assert.True(animator.GetBool("Attack"));
        host.RunFrames(3);
        Assert.True(animator.GetCurrentAnimatorStateInfo(1).IsName(HeroClips.attack));
        // Clears the parameter while layer 1 still plays the attack, so the second swipe finds the
        // layer busy and must leave it off.
        animator.SetBool("Attack", false);
        hero.MoveDown(true);
        Assert.False(animator.GetBool("Attack"));
        // The reset of the first attack still runs once.
        host.RunSeconds(0.6f);
        Assert.False(animator.GetBool("Attack"));
        RunUntil(() => animator.GetCurrentAnimatorStateInfo(1).IsName(HeroAnimator.empty), 60, "the action layer back in Empty");
    }

    [Fact]
    public void The_attack_goes_off_half_a_second_after_the_roll()
    {
        var animator = hero.ModelAnimator!;
        hero.MoveDown(true);
        host.RunSeconds(0.4f);
        Assert.True(animator.GetBool("Attack"));
        host.RunSeconds(0.15f);
        Assert.False(animator.GetBool("Attack"));
    }

    [Fact]
    public void A_jump_is_allowed_during_a_lane_change_and_keeps_the_new_lane()
    {
        hero.MoveRight(true);
        host.RunFrame();
        hero.MoveUp(true);
        // False means that the jump has begun rather than been queued behind the lane change.
        Assert.False(hero.doneJumpHero);
        RunUntil(() => hero.doneMoveLeftRight, 60, "the lane change");
        Assert.Equal(5f, HeroPosition.X);
        RunUntil(() => hero.doneJumpHero && !hero.checkFalling, 300, "the landing");
        Assert.Equal(5f, HeroPosition.X);
    }

    /// <summary>
    /// 0057 starts like hero five but lies beyond the last variant, 6, so a test of the first three
    /// characters would not be enough.
    /// </summary>
    [Theory]
    [InlineData("0050", true)]
    [InlineData("0056", true)]
    [InlineData("0046", false)]
    [InlineData("0010", false)]
    [InlineData("0057", false)]
    public void Hero_five_has_its_own_jump_voice(string code, bool own)
    {
        Assert.Equal(own, HeroController.HasOwnVoice(code));
    }
}
