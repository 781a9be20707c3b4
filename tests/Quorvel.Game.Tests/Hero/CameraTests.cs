/*
 * Checks who moves the camera and where it goes. In the menu an animator holds the view; after the
 * play trigger it runs a transition, and on reaching the run state it hands over to cameraFollow,
 * which from then on tracks objectFollow at deltaPoint. StartFollowing brings a test past that
 * hand-over, since the offsets are not set before it. The remaining tests then change one
 * influence at a time: follow time, tunnel height, parking, balloon offset or a gate.
 */
using System.Numerics;
using Quorvel.Engine;

namespace Quorvel.Game.Tests.Hero;

public class CameraTests : HeroWorld
{
    private Animator CameraAnimator => cameraFollow.GetComponent<Animator>()!;

    /// <summary>
    /// Fires the play trigger and runs until mesStartFollow is set. From here on the animator is
    /// disabled and deltaPoint holds the normal offset.
    /// </summary>
    private void StartFollowing()
    {
        CameraAnimator.SetTrigger(CameraRig.triggerPlay);
        RunUntil(() => cameraFollow.mesStartFollow, 300, "the hand-over");
    }

    [Fact]
    public void The_follow_waits_for_the_transition_to_reach_its_run_state_and_then_takes_over()
    {
        cameraFollow.CallStart();
        // Five seconds without the play trigger show that time alone does not start the follow.
        host.RunSeconds(5f);
        Assert.False(cameraFollow.mesStartFollow);
        Assert.True(CameraAnimator.GetCurrentAnimatorStateInfo(0).IsName(CameraRig.stateMenu));

        CameraAnimator.SetTrigger(CameraRig.triggerPlay);
        host.RunSeconds(CameraRig.transitionLength * 0.5f);
        Assert.False(cameraFollow.mesStartFollow);
        RunUntil(() => cameraFollow.mesStartFollow, 120, "the hand-over");
        Assert.False(CameraAnimator.enabled);
        Assert.Same(heroObject, cameraFollow.objectFollow);
        Assert.Equal(cameraFollow.originPoint, cameraFollow.deltaPoint);
        Assert.Equal(cameraFollow.originPoint, cameraFollow.originDeltaPoint);
        Assert.Equal(cameraFollow.originAngle, cameraFollow.deltaAngle);
    }

    [Fact]
    public void A_reset_goes_back_to_the_menu_view()
    {
        StartFollowing();
        // The hand-over switched the animator off, so it is enabled again before the trigger for
        // the reset to play.
        CameraAnimator.enabled = true;
        CameraAnimator.SetTrigger(CameraRig.triggerReset);
        cameraFollow.CallStart();
        host.RunFrames(3);
        Assert.True(CameraAnimator.GetCurrentAnimatorStateInfo(0).IsName(CameraRig.stateMenu));
        Assert.Equal(Vector3.Zero, cameraFollow.deltaPoint);
        // Staying in the menu state for longer rules out a leftover play trigger that would start
        // the transition again.
        host.RunSeconds(2f);
        Assert.True(CameraAnimator.GetCurrentAnimatorStateInfo(0).IsName(CameraRig.stateMenu));
    }

    /// <summary>
    /// A reset trigger still waiting when the run state is reached would throw the camera back to
    /// the menu view, so one fired in the menu must be used up there.
    /// </summary>
    [Fact]
    public void A_reset_fired_in_the_menu_view_does_not_cancel_the_next_transition()
    {
        // The run screen's reset fires "TriReset" while the camera already shows the menu.
        CameraAnimator.SetTrigger(CameraRig.triggerReset);
        cameraFollow.CallStart();
        host.RunSeconds(1f);
        StartFollowing();
        Assert.True(cameraFollow.mesStartFollow);
    }

    /// <summary>
    /// minLag is an upper bound in the first row and a lower bound in the second. After a jump of 5
    /// and four frames, a follow time of 0.01 must leave less than 0.05, while 1.0 must still leave
    /// more than 1.5.
    /// </summary>
    [Theory]
    [InlineData(0.01f, 4, 0.05f)]
    [InlineData(1.0f, 4, 1.5f)]
    public void The_follow_time_decides_how_fast_the_camera_catches_up(float timeFollow, int frames, float minLag)
    {
        StartFollowing();
        // Lets the camera settle first, so the lag measured comes from the jump alone.
        host.RunSeconds(2f);
        cameraFollow.timeFollow = timeFollow;
        heroObject.transform.position = new Vector3(5, 0, 0);
        host.RunFrames(frames);
        var target = HeroPosition + cameraFollow.deltaPoint;
        var lag = Vector3.Distance(cameraFollow.transform.position, target);
        if (timeFollow < 0.1f) Assert.True(lag < minLag, "lag " + lag);
        else Assert.True(lag > minLag, "lag " + lag);
    }

    /// <summary>
    /// From a height of -1 the camera is lowered by 0.4 per unit: at 4 that is 5 * 0.4 = 2, at 9 it
    /// is 10 * 0.4 = 4. From 14 up these rows expect nothing, and -15.7 gives 2 again, so the rule
    /// is not one straight line over all heights.
    /// </summary>
    [Theory]
    [InlineData(-1f, 0f)]
    [InlineData(4f, 2f)]
    [InlineData(9f, 4f)]
    [InlineData(14f, 0f)]
    [InlineData(20f, 0f)]
    [InlineData(-15.7f, 2f)]
    public void Under_a_ceiling_the_height_offset_shrinks_as_the_hero_climbs(float heroHeight, float lowered)
    {
        StartFollowing();
        Modules.SetAllowHoverbike(false);
        Assert.Equal(cameraFollow.deltaPoint.Y - lowered, cameraFollow.HeightOffset(heroHeight), 3);
    }

    /// <summary>
    /// The situations in which the height rule must not apply. In sky the hoverbike is allowed; the
    /// others keep it locked, as in a tunnel, so that their own flag or game status has to make the
    /// difference.
    /// </summary>
    public enum Open { sky, jetpack, trampoline, hoverbike, balloon }

    [Theory]
    [InlineData(Open.sky)]
    [InlineData(Open.jetpack)]
    [InlineData(Open.trampoline)]
    [InlineData(Open.hoverbike)]
    [InlineData(Open.balloon)]
    public void Outside_tunnels_or_while_flying_the_offset_is_never_adjusted(Open why)
    {
        StartFollowing();
        Modules.SetAllowHoverbike(why == Open.sky);
        Modules.useRocket = why == Open.jetpack;
        Modules.useJumper = why == Open.trampoline;
        Modules.useCable = why == Open.hoverbike;
        if (why == Open.balloon) Modules.statusGame = StatusGame.flyScene;
        // At height 4 a tunnel would lower the offset by 2, so an unchanged value proves the
        // exception.
        Assert.Equal(cameraFollow.deltaPoint.Y, cameraFollow.HeightOffset(4f));
    }

    [Fact]
    public void The_follow_lowers_the_camera_in_a_tunnel()
    {
        StartFollowing();
        // A tunnel roof keeps the hoverbike locked.
        Barrier(new Vector3(0, 12, 0), new Vector3(10, 1, 40));
        Barrier(new Vector3(0, 0, 0), new Vector3(4, 4, 30), TypeBarrier.neverFall);
        heroObject.transform.position = new Vector3(0, 4.5f, 0);
        // Starts the fall by hand; the flag is cleared on landing, which the next line waits for.
        hero.checkFalling = true;
        RunUntil(() => !hero.checkFalling, 120, "the landing on the roof");
        // A very short follow time brings the camera to its target within the 30 frames below,
        // leaving a lag too small for the one-decimal check.
        cameraFollow.timeFollow = 0.01f;
        host.RunFrames(30);
        // Standing 5 above ground level, the camera sits 2 lower than its normal offset.
        Assert.Equal(4f + cameraFollow.deltaPoint.Y - 2f, cameraFollow.transform.position.Y, 1);
    }

    [Fact]
    public void A_parked_camera_stays_put_until_its_time_is_up()
    {
        StartFollowing();
        var park = new Vector3(0, 19.5f, -5.5f);
        // The third argument is the parking time: at 1.4 s the camera must not have moved at all,
        // and at 1.7 s it must be following again.
        cameraFollow.SetPointAngle(park, new Vector3(25, 0, 0), 1.5f, 1.0f);
        host.RunSeconds(1.4f);
        Assert.Equal(park, cameraFollow.transform.position);
        host.RunSeconds(0.3f);
        Assert.True(cameraFollow.allowFollow);
        host.RunFrames(5);
        Assert.NotEqual(park, cameraFollow.transform.position);
    }

    /// <summary>
    /// The camera is enabled again at once, yet the half-second timer must not fire later; the
    /// follow stays off although a full second passes.
    /// </summary>
    [Fact]
    public void Disabling_the_camera_cancels_its_park_timer()
    {
        StartFollowing();
        cameraFollow.SetPointAngle(Vector3.Zero, Vector3.Zero, 0.5f, 1.0f);
        cameraFollow.enabled = false;
        cameraFollow.enabled = true;
        host.RunSeconds(1f);
        Assert.False(cameraFollow.allowFollow);
    }

    [Fact]
    public void The_balloon_raises_the_offset_and_its_end_returns_it()
    {
        StartFollowing();
        var start = cameraFollow.deltaPoint;
        // The argument is added to the present offset and does not replace it; ResetDeltaPoint
        // then returns to the offset from the hand-over.
        cameraFollow.UpdateDeltaPoint(new Vector3(0, 3, 0));
        Assert.Equal(start.Y + 3, cameraFollow.deltaPoint.Y);
        cameraFollow.ResetDeltaPoint();
        Assert.Equal(start, cameraFollow.deltaPoint);
    }

    [Fact]
    public void A_gate_turns_the_camera_to_its_point_for_two_seconds()
    {
        StartFollowing();
        var gate = new GameObject("Gate");
        var point = new GameObject("PointFollow");
        point.transform.SetParent(gate.transform, false);
        // Touching the gate swaps both the followed object and the follow time, so both must be
        // restored when the two seconds end.
        hero.TouchMarker(TypeItems.nextGate, gate, point);
        Assert.Same(point, cameraFollow.objectFollow);
        Assert.Equal(0.5f, cameraFollow.timeFollow);
        host.RunSeconds(2.1f);
        Assert.Same(heroObject, cameraFollow.objectFollow);
        Assert.Equal(cameraFollow.originTimeFollow, cameraFollow.timeFollow);
        // The point is a child of the gate and goes with it, so the camera has to be back on the
        // hero by the time the gate is destroyed.
        Assert.True(gate.IsDestroyed);
    }
}
