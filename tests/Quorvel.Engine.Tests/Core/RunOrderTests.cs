using Quorvel.Engine;

namespace Quorvel.Engine.Tests.Core;

// Components run in the order they were made, not in the order they were last switched on, so a pooled
// object switched on again runs where a fresh one would; switching things on during a walk never runs one
// twice or skips one.
public class RunOrderTests
{
    public static TheoryData<int[]> EnableOrders => new()
    {
        { [0, 1, 2, 3] },
        { [3, 2, 1, 0] },
        { [2, 0, 3, 1] },
    };

    [Theory]
    [MemberData(nameof(EnableOrders))]
    public void EveryCallbackFollowsTheOrderOfMaking(int[] enableOrder)
    {
        using var host = new HeadlessHost(frameTime: 0.02f);
        var journal = new List<string>();
        var objects = new GameObject[4];
        for (var i = 0; i < objects.Length; i++)
        {
            objects[i] = new GameObject("o" + i);
            objects[i].AddComponent<Probe>().journal = journal;
            objects[i].GetComponent<Probe>()!.label = "p" + i;
        }
        host.RunFrame();
        foreach (var o in objects) o.SetActive(false);
        foreach (var i in enableOrder) objects[i].SetActive(true);
        journal.Clear();

        host.RunFrame();

        string[] Of(string callback) => journal.Where(j => j.EndsWith("." + callback, StringComparison.Ordinal)).ToArray();
        string[] Expected(string callback) => [.. Enumerable.Range(0, 4).Select(i => $"p{i}.{callback}")];
        Assert.Equal(Expected("FixedUpdate"), Of("FixedUpdate"));
        Assert.Equal(Expected("Update"), Of("Update"));
        Assert.Equal(Expected("LateUpdate"), Of("LateUpdate"));
    }

    [Fact]
    public void OneSwitchedOffAndOnAgainDuringTheWalkRunsOncePerFrame()
    {
        using var host = new HeadlessHost();
        var journal = new List<string>();
        var a = Hook("a", journal);
        var b = Hook("b", journal);
        var c = Hook("c", journal);
        // c, run last, cycles a, which ran already, and b, which ran already too.
        c.onUpdate = () =>
        {
            a.gameObject.SetActive(false);
            a.gameObject.SetActive(true);
            b.enabled = false;
            b.enabled = true;
        };
        host.RunFrames(3);

        Assert.Equal(["a", "b", "c", "a", "b", "c", "a", "b", "c"], journal);
    }

    [Fact]
    public void OneSwitchedOnDuringTheWalkJoinsInItsPlaceFromTheNextFrame()
    {
        using var host = new HeadlessHost();
        var journal = new List<string>();
        var a = Hook("a", journal);
        var b = Hook("b", journal);
        var c = Hook("c", journal);
        var made = (UpdateHook?)null;
        b.gameObject.SetActive(false);
        var frame = 0;
        c.onUpdate = () =>
        {
            if (++frame != 1) return;
            b.gameObject.SetActive(true);
            made = Hook("d", journal);
        };
        a.onUpdate = () =>
        {
            // Switched off and on by the first in line while the walk is under way: still once, in its place.
            if (frame != 1) return;
            c.enabled = false;
            c.enabled = true;
        };
        host.RunFrames(2);

        Assert.NotNull(made);
        Assert.Equal(["a", "c", "a", "b", "c", "d"], journal);
    }

    private static UpdateHook Hook(string label, List<string> journal)
    {
        var h = new GameObject(label).AddComponent<UpdateHook>();
        h.label = label;
        h.journal = journal;
        return h;
    }
}
