/*
 * Checks calls made by method name after a delay, counted in game time with frames of 0.1 s. Probe
 * receives them: Ping leaves a journal entry that Count tallies, and Bump only raises a counter.
 * The tests arm calls, run frames and look at what arrived. Those that measure allocation first
 * make the same calls once or more, so that one-time setup is not measured, and read the byte
 * count again before asserting anything else.
 */
using Quorvel.Engine;

namespace Quorvel.Engine.Tests.Core;

public class InvokeTests
{
    /// <summary>
    /// Matches the label "p" only, so calls on a probe with another label are not counted.
    /// </summary>
    private static int Count(Probe p) => p.journal.Count(j => j == "p.Ping");

    [Fact]
    public void InvokeRunsOnceAfterTheDelay()
    {
        using var host = new HeadlessHost(frameTime: 0.1f);
        var p = new GameObject("a").AddComponent<Probe>();
        p.Invoke("Ping", 0.35f);
        Assert.True(p.IsInvoking("Ping"));
        // Three frames reach 0.3 s, short of 0.35; the fourth passes it.
        host.RunFrames(3);
        Assert.Equal(0, Count(p));
        host.RunFrames(1);
        Assert.Equal(1, Count(p));
        host.RunFrames(10);
        Assert.Equal(1, Count(p));
        Assert.False(p.IsInvoking());
    }

    [Fact]
    public void ACopyMadeAgainCallsItsMethodsByNameWithoutAllocating()
    {
        using var host = new HeadlessHost(frameTime: 0.1f);
        // Switched off, so that only the calls by name run (as they do on objects switched off).
        var template = new GameObject("hero");
        template.SetActive(false);
        template.AddComponent<Probe>();
        var first = GameObject.Instantiate(template).GetComponent<Probe>()!;
        // Two rounds of two calls give first its 4 bumps and get the one-time work done.
        for (var i = 0; i < 2; i++)
        {
            first.Invoke("Bump", 0f);
            first.gameObject.SendMessage("Bump");
            host.RunFrame();
        }

        // The hero of the next run is a new copy: its first calls cost what the first copy's later ones do.
        var next = GameObject.Instantiate(template).GetComponent<Probe>()!;
        // Read after the copy is made, because cloning itself allocates. Bump is used since Ping
        // would build a string on each call.
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 10; i++)
        {
            next.Invoke("Bump", 0f);
            next.gameObject.SendMessage("Bump");
            host.RunFrame();
        }
        var used = GC.GetAllocatedBytesForCurrentThread() - before;
        Assert.Equal((4, 20), (first.bumps, next.bumps));
        Assert.Equal(0, used);
    }

    [Fact]
    public void RepeatingCallsRunUntilCancelledByName()
    {
        using var host = new HeadlessHost(frameTime: 0.1f);
        var p = new GameObject("a").AddComponent<Probe>();
        p.InvokeRepeating("Ping", 0.1f, 0.2f);
        host.RunFrames(10); // t = 1.0: due at 0.1, 0.3, 0.5, 0.7, 0.9
        Assert.Equal(5, Count(p));
        p.CancelInvoke("Ping");
        // Had the call not been cancelled, these frames would have brought five more, from 1.1 to
        // 1.9.
        host.RunFrames(10);
        Assert.Equal(5, Count(p));
    }

    [Fact]
    public void CancelAllStopsEveryCallOfThatComponentOnly()
    {
        using var host = new HeadlessHost(frameTime: 0.1f);
        var a = new GameObject("a").AddComponent<Probe>();
        var b = new GameObject("b").AddComponent<Probe>();
        a.Invoke("Ping", 0.1f);
        a.InvokeRepeating("Ping", 0.1f, 0.1f);
        b.Invoke("Ping", 0.1f);
        // Without a name, both the single and the repeating call of a are dropped.
        a.CancelInvoke();
        host.RunFrames(3);
        Assert.Equal(0, Count(a));
        Assert.Equal(1, Count(b));
    }

    [Fact]
    public void DelayedCallsKeepRunningOnInactiveObjectsButFollowScaledTime()
    {
        using var host = new HeadlessHost(frameTime: 0.1f);
        var go = new GameObject("a");
        var p = go.AddComponent<Probe>();
        p.Invoke("Ping", 0.25f);
        go.SetActive(false);
        Time.timeScale = 0f;
        // At scale zero the delay stands still however many frames run. Afterwards three frames
        // give 0.3 s, enough for 0.25, and the object is still inactive when the call arrives.
        host.RunFrames(10);
        Assert.Equal(0, Count(p));
        Time.timeScale = 1f;
        host.RunFrames(3);
        Assert.Equal(1, Count(p));
    }

    [Fact]
    public void DestroyedComponentsLoseTheirCalls()
    {
        using var host = new HeadlessHost(frameTime: 0.1f);
        var go = new GameObject("a");
        var p = go.AddComponent<Probe>();
        p.InvokeRepeating("Ping", 0.3f, 0.1f);
        GameObject.Destroy(go);
        // Far enough for calls at 0.3, 0.4 and 0.5 s, had the component lived.
        host.RunFrames(5);
        Assert.Equal(0, Count(p));
    }

    [Fact]
    public void ArmingACallAgainAllocatesNothingAndAClonedComponentCallsItsOwnMethod()
    {
        using var host = new HeadlessHost(frameTime: 0.1f);
        var original = new GameObject("a").AddComponent<Probe>();
        original.Invoke("Ping", 0.1f);
        host.RunFrames(2);

        var before = GC.GetAllocatedBytesForCurrentThread();
        original.Invoke("Ping", 0.1f);
        // Measures arming alone; running the call would add Ping's string.
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        host.RunFrames(2);

        var copy = GameObject.Instantiate(original.gameObject).GetComponent<Probe>()!;
        // The copy starts with a copy of the journal, so a new label is needed to tell its own
        // entry from the ones it took over.
        copy.label = "copy";
        copy.Invoke("Ping", 0.1f);
        host.RunFrames(2);
        Assert.Equal(2, Count(original));
        Assert.Contains("copy.Ping", copy.journal);
    }
}
