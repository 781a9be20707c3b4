/*
 * Checks when trigger callbacks are raised as bodies and volumes overlap, part or change. Each
 * test attaches ContactLog components before running frames, since a log counts just what happens
 * after it is added. Turning gravity off keeps a body on a known path or in place, and the step
 * numbers in the logs show the order of enter, stay and exit.
 */
using System.Numerics;
using Quorvel.Engine;
using static Quorvel.Engine.Tests.Physics.PhysicsScene;

namespace Quorvel.Engine.Tests.Physics;

public class TriggerTests
{
    [Theory]
    [InlineData(false, false)]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void PassingThroughAVolumeEntersOnceStaysEachStepThenExits(bool kinematic, bool sphereVolume)
    {
        using var host = Host();
        Collider volume = sphereVolume
            ? Ball("coin", new Vector3(0, 0, 2), 0.5f, trigger: true)
            : Box("coin", new Vector3(0, 0, 2), Vector3.One, trigger: true);
        var body = Body("hero", Vector3.Zero);
        body.useGravity = false;
        if (kinematic)
        {
            body.isKinematic = true;
            // Moves 0.1 per step, the same pace as the dynamic case at 5 * 0.02, so one set of
            // expectations fits both.
            body.gameObject.AddComponent<Mover>().perStep = new Vector3(0, 0, 0.1f);
        }
        else body.velocity = new Vector3(0, 0, 5f);
        var volumeLog = Log(volume);
        var heroLog = Log(body);

        // Sixty steps of 0.1 carry the hero from 0 to 6, well past the volume at 2.
        host.RunFrames(60);

        foreach (var log in new[] { volumeLog, heroLog })
        {
            Assert.Equal(1, log.triggerEnters);
            Assert.Equal(1, log.triggerExits);
            Assert.Equal(0, log.enters);
            // The enter and exit steps raise no stay themselves. Entering at step 10 and leaving
            // at step 30 would mean 19 stays, numbered 11 to 29.
            var inside = log.triggerExitStep - log.triggerEnterStep - 1;
            Assert.True(inside > 5);
            Assert.Equal(inside, log.triggerStays);
            for (var i = 0; i < log.stayStepList.Count; i++) Assert.Equal(log.triggerEnterStep + 1 + i, log.stayStepList[i]);
        }
        Assert.Same(body.GetComponent<Collider>(), volumeLog.lastOther);
        Assert.Same(volume, heroLog.lastOther);
        // A trigger does not stop what passes through it.
        Assert.Equal(6f, body.position.Z, 3);
    }

    [Fact]
    public void StaticCollidersInsideAVolumeRaiseNothing()
    {
        using var host = Host();
        // Neither object has a Rigidbody, so a full overlap still raises no trigger event.
        var volume = Box("zone", Vector3.Zero, new Vector3(4, 4, 4), trigger: true);
        var rock = Box("rock", Vector3.Zero, Vector3.One);
        var zoneLog = Log(volume);
        var rockLog = Log(rock);

        host.RunFrames(10);

        Assert.Equal(0, zoneLog.triggerEnters + rockLog.triggerEnters);
    }

    [Fact]
    public void HidingThePickUpEndsTheStayForTheHero()
    {
        using var host = Host();
        var coin = Box("coin", Vector3.Zero, Vector3.One, trigger: true);
        var body = Body("hero", Vector3.Zero);
        body.useGravity = false;
        var heroLog = Log(body);
        host.RunFrames(3);
        Assert.Equal(1, heroLog.triggerEnters);

        coin.gameObject.SetActive(false);
        // Read after hiding the coin and before the next step, so any further stay would show. The
        // exit must still arrive although the coin's object is inactive.
        var stays = heroLog.triggerStays;
        host.RunFrames(5);

        Assert.Equal(stays, heroLog.triggerStays);
        Assert.Equal(1, heroLog.triggerExits);
    }
    [Fact]
    public void TurningTheGroundIntoATriggerEndsTheContactAndBeginsATrigger()
    {
        using var host = Host();
        var ground = Box("ground", Vector3.Zero, new Vector3(10, 1, 10));
        var body = Body("hero", new Vector3(0, 1, 0));
        var log = Log(body);
        // The hero starts resting on the ground, which gives the single collision enter.
        host.RunFrames(5);

        // The same pair must switch kinds: the collision ends, a trigger begins, and the hero
        // sinks because nothing holds it up.
        ground.isTrigger = true;
        host.RunFrames(3);

        Assert.Equal(1, log.enters);
        Assert.Equal(1, log.exits);
        Assert.Equal(1, log.triggerEnters);
        Assert.True(body.position.Y < 1f);
    }
}
