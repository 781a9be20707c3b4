/*
 * Checks the frame clock and the seeded random source. The clock tests give HeadlessHost a chosen
 * frame time, run whole frames and compare the static Time values, or the steps counted by a
 * component, with hand-computed results. The random tests need no host, as RandomSource carries
 * its own state.
 */
using Quorvel.Engine;

namespace Quorvel.Engine.Tests.Core;

public class TimeTests
{
    /// <summary>
    /// Expected steps are frames * frameTime * scale / 0.02, the fixed step. For example, 4 frames
    /// of 0.05 make 0.2 seconds, hence 10 steps, while Update still runs once per frame.
    /// </summary>
    [Theory]
    [InlineData(1f / 60f, 1f, 60, 50)]
    [InlineData(0.02f, 1f, 10, 10)]
    [InlineData(0.02f, 0.5f, 10, 5)]
    [InlineData(0.05f, 1f, 4, 10)]
    [InlineData(0.02f, 0f, 10, 0)]
    public void FixedStepsFollowScaledTime(float frameTime, float scale, int frames, int expectedSteps)
    {
        using var host = new HeadlessHost(frameTime: frameTime);
        var p = new GameObject("a").AddComponent<Probe>();
        Time.timeScale = scale;
        host.RunFrames(frames);
        Assert.Equal(expectedSteps, p.fixedSteps);
        Assert.Equal(frames, p.updates);
    }

    [Fact]
    public void TimeScaleZeroFreezesScaledTimeButNotUnscaled()
    {
        using var host = new HeadlessHost(frameTime: 0.1f);
        host.RunFrames(2);
        var t = Time.time;
        Time.timeScale = 0f;
        host.RunFrames(5);
        Assert.Equal(t, Time.time);
        Assert.Equal(0f, Time.deltaTime);
        // All 7 frames of 0.1 count here, the 5 frozen ones included.
        Assert.Equal(0.7f, Time.unscaledTime, 4);
    }

    [Fact]
    public void DeltaTimeInsideFixedUpdateIsTheFixedStep()
    {
        using var host = new HeadlessHost(frameTime: 0.05f);
        var seen = new List<float>();
        var go = new GameObject("a");
        go.AddComponent<DeltaRecorder>().seen = seen;
        host.RunFrame();
        // A frame of 0.05 holds two whole fixed steps of 0.02, which run before Update. Update
        // then sees the full frame time, not the 0.01 left over.
        Assert.Equal([0.02f, 0.02f, 0.05f], seen);
    }

    private sealed class DeltaRecorder : Component
    {
        public List<float> seen = new();
        protected internal override void FixedUpdate() => seen.Add(Time.deltaTime);
        protected internal override void Update() => seen.Add(Time.deltaTime);
    }

    [Fact]
    public void RandomIntegerRangeExcludesUpperBoundAndRealRangeStaysInside()
    {
        var r = new RandomSource(42);
        var seen = new HashSet<int>();
        for (var i = 0; i < 2000; i++)
        {
            var v = r.Range(0, 3);
            Assert.InRange(v, 0, 2);
            seen.Add(v);
            Assert.InRange(r.Range(-1.5f, 2.5f), -1.5f, 2.5f);
        }
        Assert.Equal(3, seen.Count);
        // An empty range gives back its lower bound instead of failing.
        Assert.Equal(4, r.Range(4, 4));
        Assert.Equal(5f, r.Range(5f, 5f));
    }

    [Fact]
    public void SameSeedReplaysTheSameSequence()
    {
        var a = new RandomSource(7);
        var b = new RandomSource(7);
        var c = new RandomSource(8);
        var sa = Enumerable.Range(0, 20).Select(_ => a.Range(0, 1000)).ToArray();
        var sb = Enumerable.Range(0, 20).Select(_ => b.Range(0, 1000)).ToArray();
        var sc = Enumerable.Range(0, 20).Select(_ => c.Range(0, 1000)).ToArray();
        Assert.Equal(sa, sb);
        Assert.NotEqual(sa, sc);
    }
}
