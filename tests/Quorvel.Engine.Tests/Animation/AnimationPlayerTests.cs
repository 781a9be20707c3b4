/*
 * Tests how the Animation component plays clips: wrap modes, speed, switching, automatic start,
 * events and cloning. A HeadlessHost advances time in fixed frames, so clip times after a given
 * number of frames can be worked out by hand. The clips' pose functions write into the object's
 * local position, which the tests read back to see what was sampled. Event tests put an
 * EventRecorder on the same object and look at what it received.
 */
using System.Numerics;
using Quorvel.Engine;

namespace Quorvel.Engine.Tests.Animations;

public class AnimationPlayerTests
{
    /// <summary>
    /// An eighth of a second is exact in binary, so adding up frames brings no rounding error and
    /// clips end on the frame expected.
    /// </summary>
    private const float Frame = 0.125f;

    // The pose writes the sampled clip time into x, so the position shows what was sampled.
    private static AnimationClip TimeClip(string name, float length, WrapMode mode = WrapMode.Default) =>
        new(name, length, static (t, time) => t.localPosition = new Vector3(time, 0f, 0f), mode);

    /// <summary>
    /// At 2.5 s in a 2 s clip, Loop samples 2.5 - 2 = 0.5 and PingPong is on its way back at 4 -
    /// 2.5 = 1.5. The other modes hold 2, but only ClampForever still counts as playing.
    /// </summary>
    [Theory]
    [InlineData(WrapMode.Loop, 0.5f, true)]
    [InlineData(WrapMode.PingPong, 1.5f, true)]
    [InlineData(WrapMode.ClampForever, 2f, true)]
    [InlineData(WrapMode.Once, 2f, false)]
    [InlineData(WrapMode.Default, 2f, false)]
    public void Wrap_mode_decides_the_pose_and_whether_it_still_plays_after_its_length(WrapMode mode, float sampled, bool playing)
    {
        using var host = new HeadlessHost(frameTime: Frame);
        var go = new GameObject("model");
        var anim = go.AddComponent<Animation>();
        anim.AddClip(TimeClip("move", 2f, mode), "move");
        Assert.True(anim.Play("move"));

        host.RunFrames(20); // 2.5 s

        Assert.Equal(sampled, go.transform.localPosition.X, 4);
        Assert.Equal(playing, anim.isPlaying);
        Assert.Equal(playing, anim.IsPlaying("move"));
    }

    [Fact]
    public void Once_clip_ends_after_its_length_over_speed_and_holds_its_last_pose()
    {
        using var host = new HeadlessHost(frameTime: Frame);
        var go = new GameObject("hero");
        var anim = go.AddComponent<Animation>();
        anim.AddClip(TimeClip("jump", 1f), "jump");
        var state = anim["jump"]!;
        state.speed = 2f;
        // The clip was added with the Default mode; the mode used here is set on the play state.
        state.wrapMode = WrapMode.Once;
        anim.Play("jump");

        // Three frames at speed 2 give 3 × 0.125 × 2 = 0.75 of the 1 s clip.
        host.RunFrames(3);
        Assert.True(anim.IsPlaying("jump"));
        Assert.Equal(0.75f, state.normalizedTime, 4);

        host.RunFrame(); // 0.5 s at speed 2 = the whole clip
        Assert.False(anim.isPlaying);
        Assert.Equal(1f, go.transform.localPosition.X, 4);

        // A finished clip starts over when played again.
        anim.Play("jump");
        host.RunFrame();
        // One frame at speed 2 from the start is 0.25; a clip that had gone on from its end would
        // still show 1.
        Assert.Equal(0.25f, go.transform.localPosition.X, 4);
    }

    [Fact]
    public void Play_switches_clips_at_once_and_unknown_names_play_nothing()
    {
        using var host = new HeadlessHost(frameTime: Frame);
        var go = new GameObject("hero");
        var anim = go.AddComponent<Animation>();
        anim.AddClip(TimeClip("run", 1f, WrapMode.Loop), "run");
        // This pose ignores the time and writes -1, a value the "run" clip cannot produce, so the
        // position tells which clip was sampled.
        anim.AddClip(new AnimationClip("idle", 1f, static (t, _) => t.localPosition = new Vector3(-1f, 0f, 0f), WrapMode.Loop), "idle");
        anim.Play("run");
        host.RunFrames(2);

        anim.Play("idle");
        host.RunFrame();
        Assert.False(anim.IsPlaying("run"));
        // Switching away also rewinds the clip that was left, which had reached 0.25 s.
        Assert.Equal(0f, anim["run"]!.time);
        Assert.Equal(-1f, go.transform.localPosition.X);

        // An unknown name is reported by the return value and leaves the current clip playing.
        Assert.False(anim.Play("missing"));
        Assert.True(anim.IsPlaying("idle"));
        Assert.Null(anim["missing"]);
    }

    [Fact]
    public void Default_clip_plays_automatically_when_enabled()
    {
        using var host = new HeadlessHost(frameTime: Frame);
        var go = new GameObject("coin");
        // The object is switched off before the component is added, so the clip is already
        // assigned when the component is first enabled.
        go.SetActive(false);
        var anim = go.AddComponent<Animation>();
        anim.clip = TimeClip("spin", 1f, WrapMode.Loop);
        go.SetActive(true);
        host.RunFrames(2);
        Assert.True(anim.IsPlaying("spin"));
        Assert.Equal(0.25f, go.transform.localPosition.X, 4);
    }

    /// <summary>
    /// Columns are wrap mode, event time, seconds run and expected count, for a 1 s clip. PingPong
    /// passes an event once on the way out and once on the way back, so 0.25 is met again at 2 -
    /// 0.25 = 1.75.
    /// </summary>
    [Theory]
    [InlineData(WrapMode.Loop, 0f, 2.25f, 3)]        // 0, 1, 2
    [InlineData(WrapMode.Loop, 0.5f, 2.25f, 2)]      // 0.5, 1.5
    [InlineData(WrapMode.PingPong, 0.25f, 2.5f, 3)]  // 0.25, back at 1.75, 2.25
    [InlineData(WrapMode.PingPong, 0.25f, 1.625f, 1)] // the way back reaches 0.25 only at 1.75
    [InlineData(WrapMode.Once, 1f, 3f, 1)]           // the last frame, once
    [InlineData(WrapMode.ClampForever, 0.5f, 3f, 1)]
    public void Events_fire_once_per_pass_through_SendMessage(WrapMode mode, float eventTime, float seconds, int expected)
    {
        using var host = new HeadlessHost(frameTime: Frame);
        var go = new GameObject("countdown");
        var recorder = go.AddComponent<EventRecorder>();
        var clip = TimeClip("count", 1f, mode);
        clip.AddEvent(eventTime, "Beat", "n");
        var anim = go.AddComponent<Animation>();
        anim.AddClip(clip, "count");
        anim.Play("count");

        host.RunSeconds(seconds);

        Assert.Equal(expected, recorder.received.Count);
        Assert.All(recorder.received, s => Assert.Equal("n", s));
    }

    [Fact]
    public void Events_arrive_in_time_order_with_their_arguments_and_the_last_frame_counts()
    {
        using var host = new HeadlessHost(frameTime: 0.25f);
        var go = new GameObject("dialog");
        var recorder = go.AddComponent<EventRecorder>();
        var clip = new AnimationClip("count", 3f, null, WrapMode.Once);
        // The events are added out of time order and labelled against it, so "3", "2", "1" can
        // only come from sorting by time.
        clip.AddEvent(2f, "Beat", "1");
        clip.AddEvent(0f, "Beat", "3");
        clip.AddEvent(1f, "Beat", "2");
        clip.AddEvent(3f, "Ping");
        var anim = go.AddComponent<Animation>();
        anim.AddClip(clip, "count");
        anim.Play("count");
        // Sixteen frames of 0.25 s make 4 s, one second past the end, so a repeated last event
        // would show up.
        host.RunFrames(16);
        Assert.Equal(new[] { "3", "2", "1", "ping" }, recorder.received);
    }

    [Fact]
    public void Clones_get_their_own_play_state()
    {
        using var host = new HeadlessHost(frameTime: Frame);
        var template = GameObject.CreateTemplate("chaser");
        var anim = template.AddComponent<Animation>();
        // Without this, clone b could start by itself and its time would not stay at 0.
        anim.playAutomatically = false;
        var clip = TimeClip("run", 1f, WrapMode.Loop);
        anim.AddClip(clip, "run");
        anim["run"]!.speed = 0.75f;

        var a = GameObject.Instantiate(template).GetComponent<Animation>()!;
        var b = GameObject.Instantiate(template).GetComponent<Animation>()!;
        // Set on one clone only: b and the template must keep 0.75, which also shows that the
        // template's speed is carried into clones while the clip object itself is shared.
        a["run"]!.speed = 2f;
        a.Play("run");
        host.RunFrames(2);

        Assert.True(a.IsPlaying("run"));
        Assert.False(b.IsPlaying("run"));
        Assert.Equal(0.75f, b["run"]!.speed);
        Assert.Equal(0.75f, anim["run"]!.speed);
        Assert.Same(clip, b["run"]!.clip);
        Assert.Equal(0.5f, a["run"]!.time, 4);
        Assert.Equal(0f, b["run"]!.time);
    }
}
