/*
 * Tests the Animator state machine: parameters, exit times, layers, update modes, clip events,
 * timed transitions and cloning. Tests build an AnimatorController in code, attach it to an object
 * through Spawn or directly, and step a HeadlessHost frame by frame. Parameters set between frames
 * take effect when the next frame runs. The outcome is read from the current state's name and
 * normalized time, from the position its clip writes, or from a receiver component on the same
 * object.
 */
using System.Numerics;
using Quorvel.Engine;

namespace Quorvel.Engine.Tests.Animations;

public class AnimatorTests
{
    /// <summary>
    /// An eighth of a second adds up exactly in binary, so exit times such as 0.5 s fall precisely
    /// on a frame.
    /// </summary>
    private const float Frame = 0.125f;

    /// <summary>
    /// The pose writes a fixed x, whatever the time, so x names the state being shown: in
    /// HeroController 0 is Idle, 1 Run, 2 Jump and 3 Death.
    /// </summary>
    private static AnimationClip Pose(string name, float length, float x, bool loop) =>
        new(name, length, (t, _) => t.localPosition = new Vector3(x, t.localPosition.Y, 0f), loop ? WrapMode.Loop : WrapMode.Once);

    /// <summary>Idle ⇄ Run on the bool "Run"; Run → Jump on the trigger "Jump"; Jump → Run at its end; any state → Death.</summary>
    private static AnimatorController HeroController()
    {
        var c = new AnimatorController("hero");
        c.AddBool("Run");
        c.AddTrigger("Jump");
        c.AddBool("Death");
        var layer = c.AddLayer("Base Layer");
        // Idle is added first, and a new animator is expected to begin in it.
        var idle = layer.AddState("Idle", Pose("idle", 1f, 0f, true));
        var run = layer.AddState("Run", Pose("run", 1f, 1f, true));
        var jump = layer.AddState("Jump", Pose("jump", 0.5f, 2f, false));
        var death = layer.AddState("Death", Pose("death", 1f, 3f, false));
        idle.AddTransition(run).When("Run", true);
        run.AddTransition(idle).When("Run", false);
        run.AddTransition(jump).OnTrigger("Jump");
        // The jump clip is 0.5 s long, so exit time 1 is reached after four frames.
        jump.AddTransition(run).AfterExitTime(1f);
        layer.AddAnyStateTransition(death).When("Death", true);
        return c;
    }

    private static Animator Spawn(AnimatorController controller, string name = "hero")
    {
        var go = new GameObject(name);
        var animator = go.AddComponent<Animator>();
        animator.runtimeAnimatorController = controller;
        return animator;
    }

    private static string State(Animator a, int layer = 0) => a.GetCurrentAnimatorStateInfo(layer).name;

    [Fact]
    public void Bool_and_trigger_parameters_drive_the_transitions_and_a_trigger_is_used_once()
    {
        using var host = new HeadlessHost(frameTime: Frame);
        var a = Spawn(HeroController());
        host.RunFrame();
        Assert.True(a.GetCurrentAnimatorStateInfo(0).IsName("Idle"));
        Assert.True(a.GetCurrentAnimatorStateInfo(0).IsName("Base Layer.Idle"));
        Assert.Equal(0f, a.transform.localPosition.X);

        // A trigger no transition of the current state tests stays set.
        a.SetTrigger("Jump");
        host.RunFrame();
        Assert.Equal("Idle", State(a));
        Assert.True(a.GetBool("Jump"));

        a.SetBool("Run", true);
        // The trigger set earlier is still pending, yet this frame goes only as far as Run. One
        // transition is taken per frame, so Jump follows in the next.
        host.RunFrame();
        Assert.Equal("Run", State(a));
        host.RunFrame();
        Assert.Equal("Jump", State(a));
        Assert.False(a.GetBool("Jump"));
        Assert.Equal(2f, a.transform.localPosition.X);

        // Setting a trigger twice before it is used counts as once, because it is a flag and not a
        // counter.
        a.SetTrigger("Jump");
        a.SetTrigger("Jump");
        host.RunFrames(4); // the 0.5 s jump ends
        Assert.Equal("Run", State(a));
        // Run is left again after a single frame, because the trigger set during the jump was kept
        // until a state that tests it became current.
        host.RunFrame();
        Assert.Equal("Jump", State(a));
        // Four frames end the second jump. During the three after that the animator stays in Run,
        // so the doubled trigger has not left a third jump behind.
        host.RunFrames(4);
        host.RunFrames(3);
        Assert.Equal("Run", State(a));
        Assert.Equal(1f, a.transform.localPosition.X);

        a.SetBool("Run", false);
        host.RunFrame();
        Assert.Equal("Idle", State(a));
        Assert.Equal(Animator.StringToHash("Idle"), a.GetCurrentAnimatorStateInfo(0).shortNameHash);
    }

    [Theory]
    // loop, clip length, exit time, seconds until the bool is set, seconds at which the state is left
    [InlineData(false, 0.5f, 1f, 0f, 0.5f)]
    [InlineData(false, 1f, 0.5f, 0f, 0.5f)]
    [InlineData(false, 1f, 0.5f, 0.75f, 0.875f)] // past the exit time: as soon as the condition holds
    [InlineData(true, 1f, 0.5f, 0.75f, 1.5f)]    // looping: waits for the next pass through 0.5
    [InlineData(true, 1f, 2f, 0f, 2f)]
    public void Exit_time_transitions_leave_at_the_normalized_time(bool loop, float length, float exitTime, float setAfter, float leaveAt)
    {
        using var host = new HeadlessHost(frameTime: Frame);
        var c = new AnimatorController("door");
        c.AddBool("Go", false);
        var layer = c.AddLayer("Base");
        var open = layer.AddState("Open", Pose("open", length, 1f, loop));
        var done = layer.AddState("Done");
        open.AddTransition(done).AfterExitTime(exitTime).When("Go", true);
        var a = Spawn(c);

        var frames = 0;
        // A negative value means the state has not been left. After 40 frames, or 5 s, the loop
        // gives up and the comparison below fails on -1.
        var leftAfter = -1f;
        while (frames < 40 && leftAfter < 0f)
        {
            // The bool is set before the frame runs. With setAfter 0.75 that happens after six
            // frames, so frame seven, ending at 0.875 s, is the first to see it.
            if (frames * Frame >= setAfter) a.SetBool("Go", true);
            host.RunFrame();
            frames++;
            // Time is counted at the end of the frame, so a change seen after the fourth frame is
            // recorded as 0.5 s.
            if (State(a) == "Done") leftAfter = frames * Frame;
        }
        Assert.Equal(leaveAt, leftAfter, 4);
    }

    [Fact]
    public void Any_state_transition_is_taken_from_every_state_and_does_not_restart_its_target()
    {
        using var host = new HeadlessHost(frameTime: Frame);
        var fromIdle = Spawn(HeroController(), "a");
        var fromRun = Spawn(HeroController(), "b");
        // The two animators are put in different states, Idle and Run, before Death is requested
        // on both.
        fromRun.SetBool("Run", true);
        host.RunFrames(2);
        Assert.Equal("Run", State(fromRun));

        fromIdle.SetBool("Death", true);
        fromRun.SetBool("Death", true);
        host.RunFrame();
        Assert.Equal("Death", State(fromIdle));
        Assert.Equal("Death", State(fromRun));
        // "Death" stays true all this time. Four frames bring the 1 s clip to 0.5; if the
        // any-state transition were taken again each frame, the time would stay near 0.
        host.RunFrames(4);
        Assert.Equal(0.5f, fromRun.GetCurrentAnimatorStateInfo(0).normalizedTime, 4);
        Assert.Equal(3f, fromRun.transform.localPosition.X);
    }

    [Fact]
    public void Layers_keep_their_own_state_and_a_higher_layer_overrides_only_the_parts_it_poses()
    {
        using var host = new HeadlessHost(frameTime: Frame);
        var c = new AnimatorController("hero");
        c.AddTrigger("Attack");
        var baseLayer = c.AddLayer("Base");
        // The base clip writes both position and scale, while the attack clip writes only the
        // position. That lets the test tell an overridden part from one left alone.
        baseLayer.AddState("Run", new AnimationClip("run", 1f, static (t, _) =>
        {
            t.localPosition = new Vector3(1f, 0f, 0f);
            t.localScale = new Vector3(2f, 2f, 2f);
        }, WrapMode.Loop));
        var actions = c.AddLayer("Actions");
        // A state without a clip poses nothing, so the base layer shows through while this one is
        // current.
        var empty = actions.AddState("Empty");
        var attack = actions.AddState("Attack", new AnimationClip("attack", 0.5f, static (t, _) => t.localPosition = new Vector3(9f, 0f, 0f)));
        empty.AddTransition(attack).OnTrigger("Attack");
        attack.AddTransition(empty).AfterExitTime(1f);
        var a = Spawn(c);

        host.RunFrame();
        Assert.Equal("Empty", State(a, 1));
        Assert.Equal(1f, a.transform.localPosition.X);

        a.SetTrigger("Attack");
        host.RunFrame();
        Assert.Equal("Run", State(a, 0));
        Assert.True(a.GetCurrentAnimatorStateInfo(1).IsName("Attack"));
        Assert.Equal(9f, a.transform.localPosition.X);
        // The scale still comes from the running base clip, as the attack does not touch it.
        Assert.Equal(2f, a.transform.localScale.Y);

        // At weight 0 the upper layer no longer affects the pose, and x drops back from 9 to the
        // base layer's 1.
        a.SetLayerWeight(1, 0f);
        host.RunFrame();
        Assert.Equal(1f, a.transform.localPosition.X);
        a.SetLayerWeight(1, 1f);

        // Four frames alone cover the 0.5 s attack, so the upper layer is back in its empty state
        // whatever the frame at weight 0 added.
        host.RunFrames(4);
        Assert.Equal("Empty", State(a, 1));
        Assert.Equal(1f, a.transform.localPosition.X);
        Assert.Equal(2, a.layerCount);
        Assert.Equal(1, a.GetLayerIndex("Actions"));
    }

    /// <summary>
    /// The second value is the unscaled time run, 4 × 0.125 = 0.5. The normal animator gets no time
    /// at all and stays at 0 in "Count".
    /// </summary>
    [Theory]
    [InlineData(AnimatorUpdateMode.Normal, 0f)]
    [InlineData(AnimatorUpdateMode.UnscaledTime, 0.5f)]
    public void Time_scale_zero_freezes_a_normal_animator_but_not_an_unscaled_one(AnimatorUpdateMode mode, float expectedNormalized)
    {
        using var host = new HeadlessHost(frameTime: Frame);
        var c = new AnimatorController("dialog");
        var layer = c.AddLayer("Base");
        var count = layer.AddState("Count", new AnimationClip("count", 1f, null, WrapMode.Once));
        var closed = layer.AddState("Closed");
        count.AddTransition(closed).AfterExitTime(0.25f);
        var a = Spawn(c, "dialog");
        a.updateMode = mode;
        Time.timeScale = 0f;

        host.RunFrames(4);

        var info = a.GetCurrentAnimatorStateInfo(0);
        Assert.Equal(mode == AnimatorUpdateMode.Normal ? "Count" : "Closed", info.name);
        if (mode == AnimatorUpdateMode.Normal) Assert.Equal(expectedNormalized, info.normalizedTime);
        else Assert.Equal(expectedNormalized - 0.25f, info.normalizedTime, 4); // entered "Closed" at 0.25 s
    }

    [Fact]
    public void Clip_events_of_playing_states_reach_the_object_once_per_loop()
    {
        using var host = new HeadlessHost(frameTime: Frame);
        var c = new AnimatorController("countdown");
        var clip = new AnimationClip("tick", 1f, null, WrapMode.Loop);
        // An event at 0.3 s falls between two frames and must fire in the one that crosses it,
        // ending at 0.375 s. Three seconds of a 1 s loop pass it at 0.3, 1.3 and 2.3.
        clip.AddEvent(0.3f, "Beat", "tick");
        c.AddLayer("Base").AddState("Counting", clip);
        var a = Spawn(c, "countdown");
        var recorder = a.gameObject.AddComponent<EventRecorder>();
        host.RunSeconds(3f);
        Assert.Equal(3, recorder.received.Count);
    }

    [Fact]
    public void The_first_event_of_a_clip_costs_no_allocation_once_the_object_is_switched_on()
    {
        using var host = new HeadlessHost(frameTime: Frame);
        // A first object runs the event code once, so that its first run in the process is not what is measured.
        Fighter<EventRecorder>("warm-up", "Ping");
        host.RunSeconds(1f);

        // The receiver type and message differ from the warm-up's, so the first delivery to this
        // kind of receiver lies inside the measured stretch.
        var counter = Fighter<StrikeCounter>("fighter", "Strike");
        // One frame takes the work of starting up out of the measurement and ends at 0.125 s,
        // before the first event.
        host.RunFrame();
        var before = GC.GetAllocatedBytesForCurrentThread();
        host.RunSeconds(1f);
        var used = GC.GetAllocatedBytesForCurrentThread() - before;
        // The measured second runs from 0.125 to 1.125 s, and the 0.5 s loop meets its event at
        // 0.25 and 0.75. This check also keeps a zero allocation from passing merely because no
        // event fired.
        Assert.Equal(2, counter.strikes);
        Assert.Equal(0, used);
    }

    // An object with a looping attack clip whose event at a quarter second goes to T; built switched off and then shown, as pooled and cloned models are.
    private static T Fighter<T>(string name, string message) where T : Component, new()
    {
        var c = new AnimatorController(name);
        var clip = new AnimationClip("strike", 0.5f, null, WrapMode.Loop);
        clip.AddEvent(0.25f, message);
        c.AddLayer("Base").AddState("Attack", clip);
        var go = new GameObject(name);
        // Receiver and animator are both in place before the object is switched on, so start-up
        // work done on enabling can already find the receiver.
        go.SetActive(false);
        var receiver = go.AddComponent<T>();
        go.AddComponent<Animator>().runtimeAnimatorController = c;
        go.SetActive(true);
        return receiver;
    }

    [Fact]
    public void An_event_on_the_last_frame_fires_even_when_the_state_is_left_in_that_frame()
    {
        using var host = new HeadlessHost(frameTime: Frame);
        var c = new AnimatorController("camera");
        var layer = c.AddLayer("Base");
        var clip = new AnimationClip("menu to run", 0.5f, null, WrapMode.Once);
        clip.AddEvent(0.5f, "Ping");
        clip.AddEvent(0f, "Beat", "start");
        var transition = layer.AddState("CameraMenuPlay", clip);
        var run = layer.AddState("CameraMenuRun");
        transition.AddTransition(run).AfterExitTime(1f);
        var a = Spawn(c, "camera");
        var recorder = a.gameObject.AddComponent<EventRecorder>();

        // The fourth frame ends at 0.5 s, where the last event and the exit time coincide. The
        // event must be sent although the state is left in the same frame.
        host.RunFrames(4);
        Assert.Equal("CameraMenuRun", State(a));
        Assert.Equal(new[] { "start", "ping" }, recorder.received);
        // Further frames show that neither event is sent again after the state was left.
        host.RunFrames(4);
        Assert.Equal(2, recorder.received.Count);
    }

    [Fact]
    public void A_transition_with_a_duration_keeps_the_source_current_until_it_completes()
    {
        using var host = new HeadlessHost(frameTime: Frame);
        var c = HeroController();
        // HeroController builds a new controller per call, so changing this transition does not
        // reach other tests.
        c.layers[0].FindState("Idle")!.transitions[0].duration = 0.25f;
        var a = Spawn(c);
        a.SetBool("Run", true);
        host.RunFrame();
        Assert.True(a.IsInTransition(0));
        Assert.Equal("Idle", State(a));
        Assert.True(a.GetNextAnimatorStateInfo(0).IsName("Run"));
        // The frame that starts the transition does not count towards its 0.25 s; the two that
        // follow complete it.
        host.RunFrames(2);
        Assert.False(a.IsInTransition(0));
        Assert.Equal("Run", State(a));
        // Run has already advanced by 0.25 s of its 1 s clip, so its clock runs during the
        // transition and does not start at the end of it.
        Assert.Equal(0.25f, a.GetCurrentAnimatorStateInfo(0).normalizedTime, 4);
        // Outside a transition there is no next state, which shows as an empty name.
        Assert.Equal("", a.GetNextAnimatorStateInfo(0).name);
    }

    [Fact]
    public void Play_jumps_to_a_state_and_keeps_time_when_it_is_already_current()
    {
        using var host = new HeadlessHost(frameTime: Frame);
        var a = Spawn(HeroController());
        a.Play("Death");
        host.RunFrames(2);
        // Playing the current state without giving a time does not rewind it: two frames before
        // and one after make 3 × 0.125 = 0.375.
        a.Play("Death");
        host.RunFrame();
        Assert.Equal(0.375f, a.GetCurrentAnimatorStateInfo(0).normalizedTime, 4);
        // An explicit start time of 0 does rewind the state, and this is visible without running
        // another frame.
        a.Play("Death", 0, 0f);
        Assert.Equal(0f, a.GetCurrentAnimatorStateInfo(0).normalizedTime);
    }

    [Fact]
    public void Clones_do_not_share_parameters_or_states_and_reenabling_starts_over()
    {
        using var host = new HeadlessHost(frameTime: Frame);
        var controller = HeroController();
        var template = GameObject.CreateTemplate("hero");
        template.AddComponent<Animator>().runtimeAnimatorController = controller;
        // A value set on the template's animator is not carried over, so clones start with the
        // controller's default of false.
        template.GetComponent<Animator>()!.SetBool("Run", true);

        var a = GameObject.Instantiate(template).GetComponent<Animator>()!;
        var b = GameObject.Instantiate(template).GetComponent<Animator>()!;
        Assert.Same(controller, b.runtimeAnimatorController);
        Assert.False(b.GetBool("Run"));
        a.SetBool("Run", true);
        host.RunFrame();
        Assert.Equal("Run", State(a));
        Assert.Equal("Idle", State(b));
        Assert.False(b.GetBool("Run"));

        // Switching the object off and on returns it to the first state and clears its parameters
        // at once, with no frame in between.
        a.gameObject.SetActive(false);
        a.gameObject.SetActive(true);
        Assert.Equal("Idle", State(a));
        Assert.False(a.GetBool("Run"));

        // With this flag set, disabling the component keeps state and parameters, the opposite of
        // what was just checked on the other clone.
        b.keepAnimatorStateOnDisable = true;
        b.SetBool("Run", true);
        host.RunFrame();
        b.enabled = false;
        host.RunFrames(3);
        b.enabled = true;
        Assert.Equal("Run", State(b));
        Assert.True(b.GetBool("Run"));
    }
}
