/*
 * Builds the chaser and the police car from ChaserContent and checks them either bare, straight
 * from the builder, or live in a ChaserStage that advances 0.02 s per frame. Poses are compared as
 * text: Pose flattens a transform tree into one string, so a changed position, rotation or scale
 * at any depth shows up as a difference. The stage is disposed at the end of a test because the
 * game keeps its state in static Modules fields that other tests use as well.
 */
using System.Numerics;
using Quorvel.Engine;

namespace Quorvel.Game.Tests.Chaser;

/// <summary>The chaser as the game scene gets it: where it stands in the run camera's view, its clips and its state machine.</summary>
public sealed class ChaserContentTests
{
    [Fact]
    public void Near_is_in_the_run_cameras_view_behind_the_hero_and_far_is_behind_the_camera()
    {
        using var stage = new ChaserStage();
        stage.StartRun();
        stage.Frames(2);
        AssertOnScreen(stage, stage.ChaserPosition + new Vector3(0f, 0.05f, 0f), "feet");
        AssertOnScreen(stage, stage.ChaserPosition + new Vector3(0f, 2.3f, 0f), "cap");
        Assert.True(stage.ChaserPosition.Z < stage.Hero.transform.position.Z);

        // Z of a screen point is its depth in front of the camera, so a negative value is enough
        // to prove the far stand out of view.
        var far = stage.Camera.WorldToScreenPoint(new Vector3(ChaserContent.pointX, 2.3f, ChaserContent.pointZFar));
        Assert.True(far.Z < 0f, $"the far stand is {far.Z} in front of the camera");
    }

    /// <summary>
    /// Depth is tested along with X and Y because a point behind the camera can still project to
    /// coordinates inside the screen.
    /// </summary>
    private static void AssertOnScreen(ChaserStage stage, Vector3 world, string part)
    {
        var s = stage.Camera.WorldToScreenPoint(world);
        Assert.True(s.Z > 0f && s.X > 0f && s.X < Screen.width && s.Y > 0f && s.Y < Screen.height, $"{part} at {s} is off the 480x800 screen");
    }

    [Fact]
    public void Every_clip_moves_the_body_and_the_model_hangs_under_one_child()
    {
        var template = ChaserContent.BuildEnemy();
        Assert.Equal(1, template.transform.childCount);
        var enemy = template.GetComponent<EnemyController>()!;
        AnimationClip?[] clips = [enemy.aniIdleStart, enemy.aniRun, enemy.aniJump, enemy.aniFall, enemy.aniStan, enemy.aniAttack];
        // Six distinct non-null clips are required, so a missing clip and a clip shared by two
        // slots both fail here.
        Assert.Equal(6, clips.Distinct().Count(c => c != null));
        foreach (var clip in clips)
        {
            var copy = ChaserContent.BuildEnemy();
            var before = Pose(copy.transform);
            // Sampled at 30 % of the length, so a 1 s clip is read at 0.3 s, away from its ends,
            // where the pose could equal the rest pose.
            clip!.SampleAnimation(copy, clip.length * 0.3f);
            Assert.NotEqual(before, Pose(copy.transform));
        }
        Assert.True(enemy.aniIdleStart!.isLooping && enemy.aniRun!.isLooping);
        Assert.False(enemy.aniJump!.isLooping || enemy.aniStan!.isLooping || enemy.aniAttack!.isLooping);
    }

    private static string Pose(Transform root)
    {
        var text = $"{root.localPosition} {root.localRotation} {root.localScale}";
        for (var i = 0; i < root.childCount; i++) text += "|" + Pose(root.GetChild(i));
        return text;
    }

    [Fact]
    public void The_state_machine_runs_on_Run_and_arrests_from_anywhere_showing_the_cuffs()
    {
        using var stage = new ChaserStage();
        var animator = stage.ChaserAnimator;
        var cuffs = stage.Model.transform.Find("Torso/ArmR/Cuffs")!;
        stage.Frames(2);
        Assert.Equal("Idle", animator.GetCurrentAnimatorStateInfo(0).name);
        Assert.True(cuffs.localScale.X < 0.01f);

        animator.SetBool("Run", true);
        stage.Frames(2);
        Assert.Equal("Run", animator.GetCurrentAnimatorStateInfo(0).name);

        // Run is still true here, so reaching Arrest shows that it takes over from a running
        // chaser.
        animator.SetBool("Arrest", true);
        stage.Frames(2);
        Assert.Equal("Arrest", animator.GetCurrentAnimatorStateInfo(0).name);
        Assert.Equal(1f, cuffs.localScale.X, 4);
    }

    [Fact]
    public void The_sirens_are_made_once_and_differ()
    {
        using var stage = new ChaserStage();
        var near = Modules.audioPoNear;
        // The stage's constructor has already made the sounds; this second call must leave the
        // same clip object in place.
        ChaserContent.CreateSounds();
        Assert.Same(near, Modules.audioPoNear);
        Assert.NotNull(Modules.audioPoStart);
        Assert.NotNull(Modules.audioPoFar);
        Assert.NotSame(Modules.audioPoNear, Modules.audioPoFar);
        Assert.All(new[] { Modules.audioPoStart!, Modules.audioPoNear!, Modules.audioPoFar! }, c => Assert.InRange(c.length, 0.5f, 2f));
    }

    [Fact]
    public void The_police_car_flashes_its_light_bar()
    {
        using var host = new HeadlessHost(frameTime: 0.05f);
        var car = GameObject.Instantiate(ChaserContent.BuildPoliceCar());
        var bar = car.transform.Find("LightBar")!;
        var red = bar.Find("Red")!;
        var seen = new HashSet<float>();
        // Twenty frames of 0.05 s cover one second, and the set keeps only distinct heights, so
        // two entries mean the red light changed.
        for (var i = 0; i < 20; i++)
        {
            host.RunFrame();
            seen.Add(red.localScale.Y);
        }
        Assert.True(seen.Count >= 2, "the light bar never changed");
    }
}
