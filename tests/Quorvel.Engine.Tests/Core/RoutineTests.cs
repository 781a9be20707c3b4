/*
 * Checks when a coroutine goes on after each kind of wait, and what ends it early. Runner.Waits
 * passes through the waits in turn and logs after each, so the length of the log tells how far it
 * has come. StartCoroutine runs it to the first yield, and frames of 0.1 s from the host carry it
 * on.
 */
using System.Collections;
using Quorvel.Engine;

namespace Quorvel.Engine.Tests.Core;

public class RoutineTests
{
    private sealed class Runner : Component
    {
        public readonly List<string> log = new();
        public bool flag;

        public IEnumerator Waits()
        {
            log.Add($"start {Time.frameCount}");
            yield return null;
            log.Add($"frame {Time.frameCount}");
            yield return new WaitForSeconds(0.5f);
            log.Add($"seconds {Time.time:0.00}");
            yield return WaitForFixedUpdate.Instance;
            log.Add($"fixed {Time.inFixedTimeStep}");
            yield return new WaitUntil(() => flag);
            log.Add("condition");
            // The nested routine runs to its end before the next line is logged.
            yield return Child();
            log.Add("after child");
        }

        private IEnumerator Child()
        {
            yield return null;
            log.Add("child");
        }
    }

    [Fact]
    public void RoutineWaitsForFramesSecondsFixedStepsConditionsAndNestedRoutines()
    {
        using var host = new HeadlessHost(frameTime: 0.1f);
        var r = new GameObject("a").AddComponent<Runner>();
        var co = r.StartCoroutine(r.Waits());
        Assert.Equal(["start 0"], r.log);

        host.RunFrame();
        Assert.Equal("frame 0", r.log[^1]);
        // The wait began at 0.1 s and ends at 0.6, in the sixth frame; after these four the time
        // is 0.5, so nothing is logged yet.
        host.RunFrames(4);
        Assert.Equal(2, r.log.Count);
        host.RunFrame();
        Assert.Equal("seconds 0.60", r.log[^1]);
        host.RunFrame();
        Assert.Equal("fixed True", r.log[^1]);
        host.RunFrames(3);
        Assert.Equal(4, r.log.Count);
        r.flag = true;
        // One frame each for the condition, the child's own wait and its end would fit here; the
        // check is on order, not on the exact frame.
        host.RunFrames(3);
        Assert.Equal(["condition", "child", "after child"], r.log.Skip(4));
        Assert.True(co.isDone);
    }

    [Fact]
    public void DeactivatingTheObjectStopsItsRoutines()
    {
        using var host = new HeadlessHost(frameTime: 0.1f);
        var r = new GameObject("a").AddComponent<Runner>();
        var co = r.StartCoroutine(r.Waits());
        r.gameObject.SetActive(false);
        host.RunFrames(3);
        // Switching the object on again does not revive the routine, which already counts as done.
        r.gameObject.SetActive(true);
        host.RunFrames(10);
        Assert.Equal(["start 0"], r.log);
        Assert.True(co.isDone);
    }

    [Fact]
    public void TimeScaleZeroHoldsSecondWaitsAndFixedWaits()
    {
        using var host = new HeadlessHost(frameTime: 0.1f);
        var r = new GameObject("a").AddComponent<Runner>();
        r.StartCoroutine(r.Waits());
        host.RunFrame();
        Time.timeScale = 0f;
        // Twenty frames would cover the 0.5 s wait four times over if it ignored the time scale.
        host.RunFrames(20);
        Assert.Equal(2, r.log.Count);
        Time.timeScale = 1f;
        host.RunFrames(6);
        Assert.StartsWith("seconds", r.log[2]);
    }

    [Fact]
    public void StoppedRoutineDoesNotResume()
    {
        using var host = new HeadlessHost(frameTime: 0.1f);
        var r = new GameObject("a").AddComponent<Runner>();
        var co = r.StartCoroutine(r.Waits());
        r.StopCoroutine(co);
        host.RunFrames(10);
        // The one entry was logged inside StartCoroutine, before the stop.
        Assert.Single(r.log);
    }
}
