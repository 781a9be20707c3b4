/*
 * Checks when components are woken, started, updated, disabled and destroyed, and how objects are
 * messaged and found. Most tests add a Probe, change the state of its object and compare the
 * journal, whose order is the order of the callbacks. Some callbacks run at once inside
 * AddComponent or SetActive, while Start, the updates and destruction wait for the host to run a
 * frame. The tests therefore check on both sides of RunFrame.
 */
using Quorvel.Engine;

namespace Quorvel.Engine.Tests.Core;

public class LifecycleTests
{
    [Fact]
    public void CallbacksRunInFrameOrder()
    {
        using var host = new HeadlessHost(frameTime: 0.02f);
        var go = new GameObject("a");
        var p = go.AddComponent<Probe>();
        // Awake and OnEnable have run by the time AddComponent returns; Start waits for the first
        // frame.
        Assert.Equal(["p.Awake", "p.OnEnable"], p.journal);

        host.RunFrame();
        Assert.Equal(["p.Awake", "p.OnEnable", "p.Start", "p.FixedUpdate", "p.Update", "p.LateUpdate"], p.journal);
    }

    [Fact]
    public void InactiveObjectDefersAwakeUntilActivated()
    {
        using var host = new HeadlessHost();
        var go = new GameObject("a");
        // Must come before AddComponent, which would otherwise wake the probe at once.
        go.SetActive(false);
        var p = go.AddComponent<Probe>();
        host.RunFrames(3);
        Assert.Empty(p.journal);

        go.SetActive(true);
        Assert.Equal(["p.Awake", "p.OnEnable"], p.journal);
        go.SetActive(false);
        Assert.Equal("p.OnDisable", p.journal[^1]);
    }

    [Fact]
    public void ParentDeactivationDisablesChildrenAndReactivationDoesNotRepeatAwakeOrStart()
    {
        using var host = new HeadlessHost();
        var parent = new GameObject("parent");
        var child = new GameObject("child", parent.transform);
        var p = child.AddComponent<Probe>();
        host.RunFrame();
        parent.SetActive(false);
        // activeInHierarchy takes the parents into account, while activeSelf is the object's own
        // flag and survives the parent's change.
        Assert.False(child.activeInHierarchy);
        Assert.True(child.activeSelf);
        Assert.Equal("p.OnDisable", p.journal[^1]);

        parent.SetActive(true);
        host.RunFrame();
        Assert.Single(p.journal, "p.Awake");
        Assert.Single(p.journal, "p.Start");
        // One from AddComponent and one from the parent's return.
        Assert.Equal(2, p.journal.Count(j => j == "p.OnEnable"));
    }

    [Fact]
    public void DisabledComponentGetsNoUpdates()
    {
        using var host = new HeadlessHost();
        var p = new GameObject("a").AddComponent<Probe>();
        host.RunFrames(2);
        p.enabled = false;
        // Taken after disabling, so an update during the next three frames would show as a
        // difference.
        var before = p.updates;
        host.RunFrames(3);
        Assert.Equal(before, p.updates);
        p.enabled = true;
        host.RunFrame();
        Assert.Equal(before + 1, p.updates);
    }

    [Fact]
    public void DestroyIsDeferredToTheEndOfTheFrame()
    {
        using var host = new HeadlessHost();
        var go = new GameObject("doomed");
        var p = go.AddComponent<Probe>();
        host.RunFrame();
        GameObject.Destroy(go);
        // Until the next frame has run, a destroyed object can still be found and its components
        // are intact.
        Assert.Same(go, GameObject.Find("doomed"));
        Assert.False(p.IsDestroyed);

        host.RunFrame();
        Assert.True(go.IsDestroyed);
        Assert.Null(GameObject.Find("doomed"));
        Assert.Equal(["p.OnDisable", "p.OnDestroy"], p.journal.TakeLast(2));
    }

    [Fact]
    public void DelayedDestroyWaitsGameTime()
    {
        using var host = new HeadlessHost(frameTime: 0.1f);
        var go = new GameObject("later");
        GameObject.Destroy(go, 0.5f);
        // Four frames make 0.4 s, short of the delay. The check comes after the sixth, not the
        // fifth, so it does not hang on 0.5 s being hit exactly.
        host.RunFrames(4);
        Assert.False(go.IsDestroyed);
        host.RunFrames(2);
        Assert.True(go.IsDestroyed);
    }

    [Fact]
    public void SendMessageReachesMethodsByNameWithAndWithoutArgument()
    {
        using var host = new HeadlessHost();
        var go = new GameObject("a");
        var p = go.AddComponent<Probe>();
        go.SendMessage("Ping");
        go.SendMessage("PingWith", 7);
        // No method has this name: the message leaves no entry, which is why the last three
        // entries below are the other sends.
        go.SendMessage("Missing");
        // Measure returns a float, so this shows that a method with a result can be called too.
        go.SendMessage("Measure");
        Assert.Equal(["p.Ping", "p.Ping(7)", "p.Measure"], p.journal.TakeLast(3));

        // A plain message sent again allocates nothing, and a copy answers with its own method.
        go.SendMessage("Bump");
        go.SendMessage("Bump");
        var before = GC.GetAllocatedBytesForCurrentThread();
        go.SendMessage("Bump");
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        var copy = GameObject.Instantiate(go).GetComponent<Probe>()!;
        copy.gameObject.SendMessage("Bump");
        // The copy starts with the original's 3 bumps and adds its own, making 4, while the
        // original stays at 3.
        Assert.Equal((3, 1), (p.bumps, copy.bumps - 3));
    }

    [Fact]
    public void MessageNobodyReceivesAllocatesNothingWhenSentAgain()
    {
        using var host = new HeadlessHost();
        var go = new GameObject("a");
        go.AddComponent<Probe>();
        // An animation event with no handler fires every cycle of its clip; it is reported the first time only.
        go.SendMessage("NoSuchHandler");
        go.SendMessage("NoSuchHandler");
        var before = GC.GetAllocatedBytesForCurrentThread();
        // A hundred sends make even a small cost per send visible.
        for (var i = 0; i < 100; i++) go.SendMessage("NoSuchHandler");
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    [Fact]
    public void FindByNamePathAndTagSeesOnlyActiveObjects()
    {
        using var host = new HeadlessHost();
        var root = new GameObject("Root") { tag = "Player" };
        var child = new GameObject("Neck", root.transform);
        var hidden = new GameObject("Hidden") { tag = "Player" };
        hidden.SetActive(false);

        Assert.Same(child, GameObject.Find("Neck"));
        // A bare name is found at any depth, while a path with a slash starts from a root object.
        // Transform.Find looks from the transform it is called on.
        Assert.Same(child, GameObject.Find("Root/Neck"));
        Assert.Same(child.transform, root.transform.Find("Neck"));
        Assert.Null(GameObject.Find("Hidden"));
        // Two objects carry the tag, but the inactive one is left out.
        Assert.Single(GameObject.FindGameObjectsWithTag("Player"));
        Assert.Same(root, GameObject.FindWithTag("Player"));
    }
}
