/*
 * Runs small scenes through a headless host and checks how a Rigidbody moves: gravity, force
 * modes, kinematic control, axis constraints, sleeping and repeatability. A test builds its
 * objects with the PhysicsScene helpers, advances whole frames and then reads position and
 * velocity back. One frame is one fixed step of 0.02 s, so expected values come from counting
 * frames. The host has to exist before the objects are built, and it is disposed when the test
 * ends.
 */
using System.Numerics;
using Quorvel.Engine;
using static Quorvel.Engine.Tests.Physics.PhysicsScene;

namespace Quorvel.Engine.Tests.Physics;

public class BodyMotionTests
{
    [Fact]
    public void FreeFallFollowsSemiImplicitEuler()
    {
        using var host = Host();
        var body = Body("b", new Vector3(0, 100, 0));
        const int steps = 25;

        host.RunFrames(steps);

        var g = -9.81f;
        // With 25 steps the velocity is -9.81 * 0.5 = -4.905, and the height is 100 - 9.81 *
        // 0.0004 * 325 = 98.7247.
        Assert.Equal(g * Step * steps, body.velocity.Y, 3);
        // v grows before x moves: y = y0 + g dt² n(n+1)/2.
        Assert.Equal(100f + g * Step * Step * steps * (steps + 1) / 2f, body.position.Y, 3);
    }

    /// <summary>
    /// Force and Acceleration are scaled by the 0.02 s step, while Impulse and VelocityChange are
    /// not. Force and Impulse also divide by mass, so Force 100 on mass 2 gives 100 * 0.02 / 2 = 1.
    /// </summary>
    [Theory]
    [InlineData(ForceMode.VelocityChange, 2f, 10f, 10f)]
    [InlineData(ForceMode.Impulse, 2f, 10f, 5f)]
    [InlineData(ForceMode.Impulse, 0.5f, 10f, 20f)]
    [InlineData(ForceMode.Force, 2f, 100f, 1f)]
    [InlineData(ForceMode.Acceleration, 2f, 100f, 2f)]
    public void ForceModesChangeVelocityByMassAndStep(ForceMode mode, float mass, float amount, float expectedSpeed)
    {
        using var host = Host();
        var body = Body("b", Vector3.Zero);
        body.useGravity = false;
        body.mass = mass;

        body.AddForce(new Vector3(amount, 0, 0), mode);
        host.RunFrame();
        host.RunFrame();

        // Applied once, in the next step; the second step keeps the velocity.
        Assert.Equal(expectedSpeed, body.velocity.X, 4);
        // The push counts in the very step that applies it, so two frames give two full moves:
        // speed 10 ends at 0.4.
        Assert.Equal(expectedSpeed * Step * 2f, body.position.X, 4);
    }

    [Fact]
    public void KinematicBodyIgnoresGravityForcesAndStaticColliders()
    {
        using var host = Host();
        var ground = Box("ground", Vector3.Zero, new Vector3(10, 1, 10));
        // The unit box reaches down to 0.3 while the ground's top is at 0.5, so the two overlap
        // from the start and a dynamic body would be pushed out.
        var body = Body("b", new Vector3(0, 0.8f, 0));
        body.isKinematic = true;
        var log = Log(ground);

        body.AddForce(new Vector3(0, 50, 0), ForceMode.VelocityChange);
        host.RunSeconds(1f);
        Assert.Equal(new Vector3(0, 0.8f, 0), body.position);
        Assert.Equal(0, log.enters);

        // The move is carried out by the next step, so a frame must run before the position is
        // read.
        body.MovePosition(new Vector3(1, 3, 0));
        host.RunFrame();
        Assert.Equal(new Vector3(1, 3, 0), body.position);

        // Now dynamic, the body drops from 3 and rests at 0.5 + 0.5 = 1. The earlier push of 50
        // must have been discarded, or the body would still be high in the air after two seconds.
        body.isKinematic = false;
        host.RunSeconds(2f);
        Assert.Equal(1f, body.position.Y, 1);
        Assert.Equal(1, log.enters);
    }

    [Fact]
    public void ConstraintsFreezeAxes()
    {
        using var host = Host();
        var body = Body("b", new Vector3(0, 5, 0));
        // Freezing Y has to cancel both gravity and the upward part of the push. X and Z still
        // move 10 * 0.02 * 1 = 0.2.
        body.constraints = RigidbodyConstraints.FreezePositionY | RigidbodyConstraints.FreezeRotation;

        body.AddForce(new Vector3(1, 1, 1), ForceMode.VelocityChange);
        host.RunFrames(10);

        Assert.Equal(5f, body.position.Y);
        Assert.Equal(0.2f, body.position.X, 4);
        Assert.Equal(0.2f, body.position.Z, 4);
        Assert.True(body.freezeRotation);
    }

    [Fact]
    public void SleepingBodyStaysUntilWokenOrPushed()
    {
        using var host = Host();
        var body = Body("b", new Vector3(0, 10, 0));
        host.RunFrames(5);

        // The body is already falling here, so the zero velocity checked below shows that Sleep
        // also stops it.
        body.Sleep();
        var held = body.position;
        host.RunFrames(30);
        Assert.True(body.IsSleeping());
        Assert.Equal(held, body.position);
        Assert.Equal(Vector3.Zero, body.velocity);

        body.WakeUp();
        host.RunFrames(5);
        Assert.False(body.IsSleeping());
        Assert.True(body.position.Y < held.Y);

        body.Sleep();
        // A push wakes the body at once, before any step runs. The next step then adds gravity to
        // it, giving about -7.196.
        body.AddForce(new Vector3(0, -7, 0), ForceMode.VelocityChange);
        Assert.False(body.IsSleeping());
        host.RunFrame();
        Assert.True(body.velocity.Y < -7f);
    }

    [Fact]
    public void RestingBodyFallsAsleepAndWakesWhenItsGroundMoves()
    {
        using var host = Host();
        var ground = Box("ground", Vector3.Zero, new Vector3(4, 1, 4));
        var body = Body("b", new Vector3(0, 1, 0));
        var log = Log(body);

        // The body starts exactly on the ground's top face; the 10 extra frames leave room beyond
        // the sleep threshold.
        host.RunFrames(PhysicsWorld.StepsBeforeSleep + 10);
        Assert.True(body.IsSleeping());

        // The ground now spans z from -12 to -8, clear of the body. Losing its support must wake
        // the sleeper and end the contact.
        ground.transform.position = new Vector3(0, 0, -10);
        host.RunFrames(20);

        Assert.False(body.IsSleeping());
        Assert.Equal(1, log.exits);
        Assert.True(body.position.Y < 0.5f);
    }

    [Fact]
    public void MovingASleepingBodyWakesIt()
    {
        using var host = Host();
        var body = Body("b", new Vector3(0, 10, 0));
        body.Sleep();
        host.RunFrames(3);

        body.transform.position = new Vector3(0, 20, 0);
        host.RunFrames(3);

        Assert.False(body.IsSleeping());
        Assert.True(body.position.Y < 20f);
    }

    [Fact]
    public void SameInputsGiveIdenticalPositions()
    {
        // Elements are compared exactly, with no tolerance, so even a rounding difference between
        // the two runs fails.
        Assert.Equal(Simulate(), Simulate());
    }

    /// <summary>
    /// Returns 400 positions, a and b alternating over 200 frames. Each call builds and disposes
    /// its own host, so the second run starts afresh.
    /// </summary>
    private static List<Vector3> Simulate()
    {
        using var host = Host();
        Box("ground", Vector3.Zero, new Vector3(30, 1, 30));
        Box("wall", new Vector3(5, 2, 0), new Vector3(1, 3, 30));
        Box("step", new Vector3(2, 1, 1), new Vector3(1, 1, 1));
        var a = Body("a", new Vector3(0, 3, 0));
        var b = Body("b", new Vector3(0.3f, 5, 0.4f), sphere: true);
        a.velocity = new Vector3(4, 2, 1.5f);
        b.velocity = new Vector3(3, 0, -1);
        var track = new List<Vector3>();
        for (var i = 0; i < 200; i++)
        {
            // Pushes at frames 0, 40, 80, 120 and 160 keep body a moving and colliding.
            if (i % 40 == 0) a.AddForce(new Vector3(-1, 6, 0.5f), ForceMode.VelocityChange);
            host.RunFrame();
            track.Add(a.position);
            track.Add(b.position);
        }
        return track;
    }
}
