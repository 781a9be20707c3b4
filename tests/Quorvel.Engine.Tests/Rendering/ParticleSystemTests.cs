/*
 * Steps particle systems by hand with Simulate, so that emission, lifetime, bursts, capacity and
 * motion can be checked against exact times without running frames. Most systems come from Make,
 * which configures one on a template and returns the clone's. Play starts emission, Stop ends it,
 * and Emit creates particles without either.
 */
using System.Numerics;
using Quorvel.Engine;

namespace Quorvel.Engine.Tests.Rendering;

public class ParticleSystemTests
{
    /// <summary>
    /// Applies setup to a template and returns the system of its clone, so the settings under test
    /// reach it through Instantiate. With playOnAwake off, nothing is emitted until the test asks
    /// for it.
    /// </summary>
    private static ParticleSystem Make(HeadlessHost host, Action<ParticleSystem> setup)
    {
        var go = GameObject.CreateTemplate("Effect");
        var ps = go.AddComponent<ParticleSystem>();
        ps.playOnAwake = false;
        setup(ps);
        return GameObject.Instantiate(go).GetComponent<ParticleSystem>()!;
    }

    [Fact]
    public void EmitsAtItsRateAndLetsParticlesDie()
    {
        using var host = new HeadlessHost();
        var ps = Make(host, p => { p.rateOverTime = 20f; p.startLifetime = 0.5f; p.duration = 5f; });
        ps.Play();
        // 12 steps of 1/60 s make 0.2 s, and 20 per second gives 4 particles. The range admits 3
        // because summed float steps may fall just short of the fourth.
        for (var i = 0; i < 12; i++) ps.Simulate(1f / 60f);
        Assert.InRange(ps.particleCount, 3, 4);
        for (var i = 0; i < 60; i++) ps.Simulate(1f / 60f);
        // Steady state: rate × lifetime particles alive.
        Assert.InRange(ps.particleCount, 9, 11);
    }

    [Fact]
    public void OneShotStopsPlayingWhenItsCycleAndParticlesAreOver()
    {
        using var host = new HeadlessHost();
        var ps = Make(host, p => { p.loop = false; p.duration = 0.5f; p.startLifetime = 1f; p.burstCount = 5; p.rateOverTime = 0f; });
        ps.Play();
        Assert.True(ps.isPlaying);
        ps.Simulate(0.1f);
        Assert.Equal(5, ps.particleCount);
        // This reaches 0.7 s, past the 0.5 s cycle but within the burst's 1 s lifetime: emission
        // is over, yet the system still counts as playing. The next five steps reach 1.2 s, when
        // the particles are gone too.
        for (var i = 0; i < 6; i++) ps.Simulate(0.1f);
        Assert.False(ps.isEmitting);
        Assert.True(ps.isPlaying);
        for (var i = 0; i < 5; i++) ps.Simulate(0.1f);
        Assert.False(ps.isPlaying);
        Assert.Equal(0, ps.particleCount);
    }

    [Fact]
    public void LoopingSystemBurstsEveryCycle()
    {
        using var host = new HeadlessHost();
        var ps = Make(host, p => { p.duration = 1f; p.burstCount = 3; p.rateOverTime = 0f; p.startLifetime = 10f; p.maxParticles = 50; });
        ps.Play();
        // 2.5 s of 1 s cycles start three times, at 0, 1 and 2 s, so 3 × 3 = 9 particles. The 10 s
        // lifetime keeps the early ones in the count.
        for (var i = 0; i < 25; i++) ps.Simulate(0.1f);
        Assert.Equal(9, ps.particleCount);
    }

    [Fact]
    public void StopKeepsLiveParticlesUnlessCleared()
    {
        using var host = new HeadlessHost();
        var ps = Make(host, p => { p.burstCount = 4; p.rateOverTime = 0f; p.startLifetime = 5f; });
        ps.Play();
        ps.Simulate(0.1f);
        ps.Stop();
        // An explicit stop ends playing at once, even with particles still alive, unlike a
        // one-shot that runs out by itself.
        Assert.False(ps.isPlaying);
        Assert.Equal(4, ps.particleCount);
        ps.Simulate(0.1f);
        Assert.Equal(4, ps.particleCount);
        ps.Stop(clear: true);
        Assert.Equal(0, ps.particleCount);
        Assert.True(ps.isStopped);
    }

    [Fact]
    public void PlayAndStopReachChildSystems()
    {
        using var host = new HeadlessHost();
        var parent = new GameObject("Pickup effect");
        var own = parent.AddComponent<ParticleSystem>();
        own.playOnAwake = false;
        var child = new GameObject("Sparks", parent.transform).AddComponent<ParticleSystem>();
        child.playOnAwake = false;
        own.Play();
        Assert.True(child.isPlaying);
        own.Stop();
        Assert.False(child.isPlaying);
    }

    [Fact]
    public void ParticlesNeverExceedTheCapacity()
    {
        using var host = new HeadlessHost();
        var ps = Make(host, p => { p.rateOverTime = 1000f; p.startLifetime = 10f; p.maxParticles = 16; });
        ps.Play();
        // One second at this rate asks for 1000 particles in a single step, so the cap of 16 must
        // hold inside the step too.
        ps.Simulate(1f);
        Assert.Equal(16, ps.particleCount);
    }

    [Fact]
    public void ParticlesFallWithGravityAndLeaveAlongForward()
    {
        using var host = new HeadlessHost();
        var ps = Make(host, p => { p.shapeAngle = 0f; p.startSpeed = 2f; p.gravityModifier = 1f; p.startLifetime = 5f; });
        ps.Emit(1);
        var start = ps.Particles[0];
        // With a shape angle of 0 there is no spread, so the velocity is exactly startSpeed along
        // +z.
        Assert.True(Vector3.Distance(new Vector3(0, 0, 2), start.velocity) < 1e-4f);
        ps.Simulate(0.5f);
        var p = ps.Particles[0];
        // Half a second of gravity gives about 9.8 × 0.5 = 4.9 downwards, and 2 × 0.5 = 1 unit of
        // travel along z. The margins leave room for the integration method.
        Assert.True(p.velocity.Y < -4.8f && p.velocity.Y > -5f);
        Assert.True(p.position.Z > 0.9f);
    }

    [Fact]
    public void SimulatingAllocatesNothing()
    {
        using var host = new HeadlessHost();
        var ps = Make(host, p => { p.rateOverTime = 200f; p.startLifetime = 0.5f; p.maxParticles = 200; });
        ps.Play();
        // Two seconds of warm-up reach the steady state of 200 × 0.5 = 100 particles, so one-time
        // allocations are over before the measurement starts.
        for (var i = 0; i < 120; i++) ps.Simulate(1f / 60f);
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 600; i++) ps.Simulate(1f / 60f);
        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());
    }
}
