/*
 * Runs small motion components one at a time on the fixed 0.02 s frame of SceneryScope and
 * compares the resulting transform or material with a value worked out by hand. Frame counts
 * therefore stand for exact times, and a changed SceneryScope.Step would shift the expected
 * numbers. Rotations are compared by the angle between them, since one rotation can be written as
 * different Euler angles.
 */
using System.Numerics;
using Quorvel.Engine;

namespace Quorvel.Game.Tests.Scenery;

/// <summary>Sky rotation, spinning quads, the speed-line angle, billboards and the zig-zag flyer.</summary>
public sealed class MotionEffectTests
{
    [Theory]
    [InlineData(0, true)]
    [InlineData(1, true)]
    [InlineData(2, false)]
    public void The_sky_turns_with_time_unless_effects_are_at_their_lowest(int reducedEffect, bool turns)
    {
        using var scope = new SceneryScope();
        Modules.reducedEffect = reducedEffect;
        var sky = RenderSettings.skybox!;
        sky.SetFloat("_Rotation", 0f);
        var rotator = new GameObject("Sky").AddComponent<RotateSkyBox>();
        rotator.speed = 2f;
        scope.Frames(100);
        // The rotation follows the absolute Time.time and is not summed up from frame to frame, so
        // the expected value is read from the same clock.
        if (turns) Assert.Equal(Time.time * 2f, sky.GetFloat("_Rotation"), 3);
        else Assert.Equal(0f, sky.GetFloat("_Rotation"));
    }

    [Fact]
    public void A_quad_spins_about_its_own_z_axis_at_its_speed()
    {
        using var scope = new SceneryScope();
        var quad = new GameObject("Quad");
        quad.AddComponent<RotateQuads>().speedRotate = 90f;
        // 50 frames of 0.02 s make one second, hence 90 degrees. One frame turns 1.8 degrees, so
        // the 0.5 tolerance also catches a single frame too many or too few.
        scope.Frames(50);
        var expected = Rotations.Euler(0f, 0f, 90f);
        Assert.True(Rotations.Angle(expected, quad.transform.rotation) < 0.5f, $"{quad.transform.eulerAngles}");
    }

    /// <summary>
    /// The aspect ratios are 0.6, 1.67 and 4. The last two share a yaw because the angle is already
    /// at its limit at 1.67.
    /// </summary>
    [Theory]
    [InlineData(480, 800, -135f)]
    [InlineData(800, 480, -110f)]
    [InlineData(1920, 480, -110f)]
    public void Speed_lines_are_aimed_by_the_screen_shape_within_their_limits(int width, int height, float yaw)
    {
        using var scope = new SceneryScope(width, height);
        var lines = new GameObject("SpeedLines");
        lines.AddComponent<RotateParticleSpeed>();
        scope.Frames(1);
        Assert.True(Rotations.Angle(Rotations.Euler(0f, yaw, 0f), lines.transform.rotation) < 0.1f, $"{lines.transform.eulerAngles}");
    }

    [Fact]
    public void A_billboard_faces_the_camera_and_hides_a_barrier_that_drives_into_it()
    {
        using var scope = new SceneryScope();
        var cam = new GameObject("Main Camera") { tag = Camera.MainCameraTag };
        cam.AddComponent<Camera>();
        cam.transform.rotation = Rotations.Euler(16f, 10f, 0f);
        var board = new GameObject("Board");
        board.AddComponent<BillBoard>();
        board.AddComponent<BoxCollider>().isTrigger = true;
        board.transform.position = new Vector3(0f, 1f, 10f);

        var barrier = Mover("Barrier", new Vector3(0f, 1f, 14f));
        barrier.AddComponent<BarrierController>();
        var other = Mover("Car", new Vector3(3f, 1f, 14f));
        scope.Frames(1);
        Assert.True(Rotations.Angle(cam.transform.rotation, board.transform.rotation) < 0.01f);

        // Both movers go 40 x 0.2 = 8 units, from z = 14 to z = 6, so the barrier passes through
        // the board at z = 10 while the car goes by three units to its side.
        for (var i = 0; i < 40; i++)
        {
            barrier.transform.position -= new Vector3(0f, 0f, 0.2f);
            // The x term is multiplied by zero, so the car keeps x = 3.
            other.transform.position -= new Vector3(3f / 40f * 0f, 0f, 0.2f);
            scope.Frames(1);
        }
        Assert.False(barrier.activeSelf);
        Assert.True(other.activeSelf);
        Assert.True(board.activeSelf);
    }

    /// <summary>
    /// Makes a collider with a kinematic body free of gravity, so that only the test's own position
    /// changes move it.
    /// </summary>
    private static GameObject Mover(string name, Vector3 at)
    {
        var go = new GameObject(name);
        go.transform.position = at;
        go.AddComponent<BoxCollider>();
        var body = go.AddComponent<Rigidbody>();
        body.isKinematic = true;
        body.useGravity = false;
        return go;
    }

    [Fact]
    public void The_flyer_goes_ahead_at_its_speed_and_weaves_about_its_path()
    {
        using var scope = new SceneryScope();
        var flyer = new GameObject("Flyer");
        flyer.transform.position = new Vector3(2f, 8f, 30f);
        flyer.transform.rotation = Rotations.Euler(0f, 180f, 0f);
        var move = flyer.AddComponent<SinusoidalMove>();
        scope.Frames(1);
        var xs = new List<float>();
        for (var i = 0; i < 100; i++)
        {
            scope.Frames(1);
            var p = flyer.transform.position;
            xs.Add(p.X);
            var offset = MathF.Sin(Time.time * move.frequency) * move.magnitude;
            // The offset is subtracted because the flyer is turned by 180 degrees, which points
            // its own right side towards -x.
            Assert.Equal(2f - offset, p.X, 3);
            Assert.Equal(8f, p.Y, 3);
        }
        // 101 frames (the first one starts it and moves it too) at 5 units/s towards −z: it faces back down the street.
        Assert.Equal(30f - 5f * 101 * SceneryScope.Step, flyer.transform.position.Z, 3);
        // With no weaving at all the checks in the loop would still pass, so the sideways spread
        // is tested on its own.
        Assert.True(xs.Max() - xs.Min() > 0.9f);
    }
}
