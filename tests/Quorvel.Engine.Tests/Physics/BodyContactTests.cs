/*
 * Checks how PhysicsWorld moves bodies, resolves overlaps and reports contacts. The tests build
 * scenes with the Host, Box, Body and Log helpers imported from PhysicsScene, run frames, and then
 * compare resting positions with the contact data that the logs recorded on each side. A frame
 * here lasts 0.02 seconds, one fixed step. The bodies are one unit in size, so a resting body's
 * centre lies 0.5 above the surface that carries it.
 */
using System.Numerics;
using Quorvel.Engine;
using static Quorvel.Engine.Tests.Physics.PhysicsScene;

namespace Quorvel.Engine.Tests.Physics;

public class BodyContactTests
{
    /// <summary>
    /// A body may rest slightly sunk into a surface, by up to the contact offset, so the height
    /// ranges reach further down than up.
    /// </summary>
    private const float Tolerance = PhysicsWorld.ContactOffset + 1e-3f;

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void FallingBodyLandsOnTopOfABoxAndBeginsOneContact(bool sphere)
    {
        using var host = Host();
        var ground = Box("ground", new Vector3(0, 0, 0), new Vector3(10, 1, 10));
        var body = Body("hero", new Vector3(1, 5, 2), sphere);
        var heroLog = Log(body);
        var groundLog = Log(ground);

        host.RunSeconds(3f);

        // The ground's top is at 0.5 and half the body is 0.5, so it rests at 1.
        Assert.InRange(body.position.Y, 1f - Tolerance, 1f + 1e-4f);
        Assert.Equal(1f, body.position.X, 4);
        Assert.Equal(2f, body.position.Z, 4);
        Assert.InRange(body.velocity.Length(), 0f, 0.25f);
        // One enter and no exit over 3 seconds means that resting must not end the contact and
        // begin it again.
        Assert.Equal(1, heroLog.enters);
        Assert.Equal(0, heroLog.exits);
        Assert.Equal(1, groundLog.enters);
        Assert.Equal(1, heroLog.lastContactCount);
        Assert.Same(ground, heroLog.lastOther);
        Assert.Same(body.GetComponent<Collider>(), heroLog.lastThis);
        Assert.Same(body.GetComponent<Collider>(), groundLog.lastOther);
        Assert.Same(body, groundLog.lastOtherBody);
        // The ground is a collider without a Rigidbody, so the hero's log has no other body to
        // report.
        Assert.Null(heroLog.lastOtherBody);
        // The contact lies on the ground's top face, under the body; normals point away from the other side.
        Assert.Equal(0.5f, heroLog.lastPoint.Y, 4);
        Assert.Equal(1f, heroLog.lastPoint.X, 3);
        Assert.Equal(2f, heroLog.lastPoint.Z, 3);
        Assert.Equal(Vector3.UnitY, heroLog.lastNormal);
        Assert.Equal(-Vector3.UnitY, groundLog.lastNormal);
        // It was falling onto the ground: the ground approached it from below.
        Assert.True(heroLog.lastRelativeVelocity.Y > 1f);
    }

    [Fact]
    public void FastLandingOnARoofEdgeIsResolvedUpwardsNotSideways()
    {
        using var host = Host();
        // The body overlaps the roof by only 0.3 sideways, less than it sinks into it in one step.
        var roof = Box("roof", new Vector3(0, 0, 0), new Vector3(4, 0.5f, 4));
        var body = Body("hero", new Vector3(2.2f, 1.2f, 0));
        // Gravity is off so that the body still hangs at Y 1.2 when the slam begins.
        body.useGravity = false;
        var log = Log(body);
        host.RunFrames(2);

        // One step sinks it 0.5 into the roof.
        body.velocity = new Vector3(0, -50f, 0);
        body.useGravity = true;
        host.RunFrames(20);

        Assert.Equal(2.2f, body.position.X, 4);
        Assert.InRange(body.position.Y, 0.75f - Tolerance, 0.75f + 1e-4f);
        Assert.Equal(1, log.enters);
        Assert.Equal(Vector3.UnitY, log.lastNormal);
    }

    // A slam down onto a road thinner than one step's travel: the body passes the road's bottom face within the
    // step and must still come out on top, the side it came from, not stay inside and fall through.
    [Theory]
    [InlineData(-40f)]
    [InlineData(-66f)]
    [InlineData(-90f)]
    public void ASlamThroughAThinFloorInOneStepComesBackOnTop(float speed)
    {
        using var host = Host();
        var floor = Box("road", new Vector3(0, -0.5f, 0), new Vector3(16, 1, 40));
        // The road's top is at 0, so the body starts at its resting height. At -40 one step moves
        // it 0.8, and up is still the shorter way out. At -66 it moves 1.32, so leaving downwards
        // would take only 0.68, and at -90 only 0.2. The direction must therefore come from where
        // the body was, not from the smallest overlap.
        var body = Body("hero", new Vector3(0, 0.5f, 0));
        body.constraints = RigidbodyConstraints.FreezePositionZ | RigidbodyConstraints.FreezeRotation;
        var log = Log(body);
        host.RunFrames(10);
        Assert.InRange(body.position.Y, 0.5f - Tolerance, 0.5f + 1e-4f);

        for (var i = 0; i < 5; i++)
        {
            // The speed is set again before each frame because landing takes it away, so the slam
            // is tried five times.
            body.velocity = new Vector3(0, speed, 0);
            host.RunFrame();
        }
        host.RunFrames(30);

        Assert.InRange(body.position.Y, 0.5f - Tolerance, 0.5f + 1e-4f);
        Assert.Equal(Vector3.UnitY, log.lastNormal);
        Assert.Same(floor, log.lastOther);
    }

    [Theory]
    [InlineData("ground moves away")]
    [InlineData("body slides off")]
    public void LeavingAnEdgeEndsTheContactOnBothSidesAndTheBodyFalls(string how)
    {
        using var host = Host();
        var ground = Box("ground", Vector3.Zero, new Vector3(4, 1, 4));
        var body = Body("hero", new Vector3(0, 1f, 0));
        var heroLog = Log(body);
        var groundLog = Log(ground);
        host.RunFrames(10);
        Assert.Equal(1, heroLog.enters);

        // Contact is lost after 2.5 units, half the ground plus half the body. The ground moves
        // 0.1 a frame and needs about 25 frames; the body moves 0.06 and needs about 42. The limit
        // of 150 only stops a test in which no exit comes.
        for (var i = 0; i < 150 && heroLog.exits == 0; i++)
        {
            if (how == "ground moves away") ground.transform.position += new Vector3(0, 0, -0.1f);
            else body.velocity = new Vector3(3f, body.velocity.Y, 0);
            host.RunFrame();
        }
        var yAtExit = body.position.Y;
        host.RunFrames(20);

        Assert.Equal(1, heroLog.exits);
        Assert.Equal(1, groundLog.exits);
        // The exit report carries no contact points, as the two no longer touch.
        Assert.Equal(0, heroLog.exitContactCount);
        Assert.Same(ground, heroLog.lastOther);
        Assert.True(body.position.Y < yAtExit - 0.5f, "the body falls once off the edge");
    }

    [Fact]
    public void AWallStopsSidewaysMotionWithASideNormal()
    {
        using var host = Host();
        Box("ground", Vector3.Zero, new Vector3(20, 1, 4));
        var wall = Box("wall", new Vector3(4, 2, 0), new Vector3(1, 3, 4));
        var body = Body("hero", new Vector3(0, 1f, 0));
        var wallLog = Log(wall);
        host.RunFrames(5);

        // Without the wall, 60 frames at 6 units per second would carry the body 7.2 units. The
        // wall's near face is at 3.5, so the centre has to stop at 3.
        for (var i = 0; i < 60; i++)
        {
            body.velocity = new Vector3(6f, body.velocity.Y, 0);
            host.RunFrame();
        }

        Assert.InRange(body.position.X, 3f - Tolerance, 3f + 1e-4f);
        Assert.InRange(body.position.Y, 1f - Tolerance, 1f + 1e-4f);
        Assert.Equal(1, wallLog.enters);
        Assert.Equal(Vector3.UnitX, wallLog.lastNormal);
        Assert.Equal(3.5f, wallLog.lastPoint.X, 4);
    }

    [Fact]
    public void ContactsReachTheBodyObjectWhenTheColliderIsOnAChild()
    {
        using var host = Host();
        var ground = Box("ground", Vector3.Zero, new Vector3(10, 1, 10));
        var hero = new GameObject("hero");
        hero.transform.position = new Vector3(0, 3, 0);
        var rb = hero.AddComponent<Rigidbody>();
        var child = new GameObject("collider", hero.transform);
        // The raised child puts the underside of its box level with the hero's origin, so the hero
        // rests at 0.5 instead of 1.
        child.transform.localPosition = new Vector3(0, 0.5f, 0);
        var childBox = child.AddComponent<BoxCollider>();
        var heroLog = hero.AddComponent<ContactLog>();
        var childLog = child.AddComponent<ContactLog>();
        var groundLog = Log(ground);

        host.RunSeconds(2f);

        Assert.Same(rb, childBox.attachedRigidbody);
        Assert.InRange(hero.transform.position.Y, 0.5f - Tolerance, 0.5f + 1e-4f);
        Assert.Equal(1, heroLog.enters);
        Assert.Equal(1, childLog.enters);
        Assert.Equal(1, groundLog.enters);
        // The other object is the one that holds the collider, here the child, while the other
        // body is the Rigidbody found on its parent.
        Assert.Same(hero, groundLog.lastOtherObject!.transform.parent!.gameObject);
        Assert.Same(rb, groundLog.lastOtherBody);
    }

    [Fact]
    public void IgnoredLayersPassThroughEachOther()
    {
        using var host = Host();
        var ground = Box("ground", Vector3.Zero, new Vector3(10, 1, 10), layer: 9);
        var body = Body("hero", new Vector3(0, 3, 0));
        body.gameObject.layer = 8;
        // Engine.Physics is written out because plain Physics would mean this test namespace.
        Engine.Physics.IgnoreLayerCollision(8, 9);
        var log = Log(ground);

        host.RunSeconds(1.5f);

        Assert.True(body.position.Y < -2f);
        Assert.Equal(0, log.enters);
        // The pair is asked for in the opposite order from the call above, since ignoring works
        // both ways.
        Assert.True(Engine.Physics.GetIgnoreLayerCollision(9, 8));
    }

    [Fact]
    public void DisablingTheGroundEndsTheContactAndDropsTheBody()
    {
        using var host = Host();
        var ground = Box("ground", Vector3.Zero, new Vector3(10, 1, 10));
        var body = Body("hero", new Vector3(0, 1, 0));
        var log = Log(body);
        host.RunFrames(10);

        // A collider that is switched off must still produce the exit; the body is not moved away
        // first.
        ground.gameObject.SetActive(false);
        host.RunFrames(30);

        Assert.Equal(1, log.enters);
        Assert.Equal(1, log.exits);
        Assert.True(body.position.Y < 0f);
    }

    [Fact]
    public void TwoBodiesStackOnTheGround()
    {
        using var host = Host();
        Box("ground", Vector3.Zero, new Vector3(10, 1, 10));
        var lower = Body("lower", new Vector3(0, 1.5f, 0));
        var upper = Body("upper", new Vector3(0.2f, 4f, 0));
        var upperLog = Log(upper);

        host.RunSeconds(3f);

        // Each touching pair may sink a little, so the allowance grows with the height of the
        // stack.
        Assert.InRange(lower.position.Y, 1f - 2 * Tolerance, 1f + 1e-3f);
        Assert.InRange(upper.position.Y, 2f - 3 * Tolerance, 2f + 1e-3f);
        Assert.Same(lower, upperLog.lastOtherBody);
    }
    [Fact]
    public void AMovingKinematicBodyPushesADynamicOneAndBothHearOfIt()
    {
        using var host = Host();
        Box("ground", Vector3.Zero, new Vector3(10, 1, 40));
        // The vehicle spans Y 1 to 2, clear of the ground's top at 0.5 but overlapping the hero,
        // which spans 0.5 to 1.5. Its single enter below can therefore only come from the hero.
        var vehicle = Body("vehicle", new Vector3(0, 1.5f, 6));
        vehicle.isKinematic = true;
        vehicle.gameObject.AddComponent<Mover>().perStep = new Vector3(0, 0, -0.1f);
        var hero = Body("hero", new Vector3(0, 1f, 0));
        var heroLog = Log(hero);
        var vehicleLog = Log(vehicle);

        // The front face starts at 5.5 and the hero's near side is at 0.5, so they meet after
        // about 50 of the 100 steps. The remaining steps push the hero 5 units.
        host.RunFrames(100);

        // The vehicle's front face reached z = -4.5 and carried the resting (asleep) hero ahead of it.
        Assert.InRange(hero.position.Z, -5f - PhysicsWorld.ContactOffset, -5f + 1e-3f);
        Assert.Equal(1, vehicleLog.enters);
        Assert.Same(vehicle, heroLog.lastOtherBody);
        Assert.Equal(-Vector3.UnitZ, heroLog.lastNormal);
    }

    [Fact]
    public void AClonedBodyTemplateRunsOnItsOwn()
    {
        using var host = Host();
        Box("ground", Vector3.Zero, new Vector3(10, 1, 10));
        var template = GameObject.CreateTemplate("crate");
        template.AddComponent<BoxCollider>();
        template.AddComponent<Rigidbody>().mass = 3f;

        var a = GameObject.Instantiate(template, new Vector3(0, 4, 0), Quaternion.Identity).GetComponent<Rigidbody>()!;
        var b = GameObject.Instantiate(template, new Vector3(3, 6, 0), Quaternion.Identity).GetComponent<Rigidbody>()!;
        host.RunSeconds(2f);

        Assert.Equal(1f, a.position.Y, 1);
        Assert.Equal(1f, b.position.Y, 1);
        Assert.Equal(3f, b.mass);
        // Each clone must link its collider to its own Rigidbody, not to that of the template or
        // of the other clone.
        Assert.Same(b, b.GetComponent<Collider>()!.attachedRigidbody);
        // The template has a Rigidbody too, yet it must not fall while its clones do.
        Assert.Equal(Vector3.Zero, template.transform.position);
    }

    [Fact]
    public void GravityIsASettingOfTheWorld()
    {
        using var host = Host();
        var body = Body("b", Vector3.Zero);

        Engine.Physics.gravity = new Vector3(2, 0, 0);
        host.RunFrames(10);

        // 10 steps of 0.02 seconds at 2 units per second squared give 0.4. Y stays at exactly 0,
        // so the new vector replaces the default gravity and is not added to it.
        Assert.Equal(0.4f, body.velocity.X, 4);
        Assert.Equal(0f, body.position.Y);
    }
}
