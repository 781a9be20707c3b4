/*
 * Checks what GameObject.Instantiate copies from a template, what it points elsewhere and when the
 * copy wakes. Holder has fields of several kinds: a number, references inside and outside the
 * tree, a list, an array, itself and an ignored cache. Its awakes counter tells whether Awake has
 * run. The tests build a template under a host, clone it and compare the two.
 */
using System.Numerics;
using Quorvel.Engine;

namespace Quorvel.Engine.Tests.Core;

public class CloneTests
{
    private sealed class Holder : Component
    {
        public int number;
        public GameObject? inside;
        public GameObject? outside;
        public List<GameObject> parts = new();
        public int[] values = [];
        public Holder? self;
        /// <summary>
        /// Stays null in the copy, though the template's list holds a value.
        /// </summary>
        [CloneIgnore] public List<int>? cache;
        public int awakes;
        protected internal override void Awake() => awakes++;
    }

    [Fact]
    public void CloneCopiesTheTreeAndPointsInnerReferencesAtTheCopies()
    {
        using var host = new HeadlessHost();
        var outside = new GameObject("world");
        var template = GameObject.CreateTemplate("Coin");
        template.tag = "Item";
        template.layer = 5;
        var child = new GameObject("Model", template.transform);
        child.transform.localPosition = new Vector3(1, 2, 3);
        var h = template.AddComponent<Holder>();
        h.number = 7;
        h.inside = child;
        h.outside = outside;
        h.parts.Add(child);
        h.values = [1, 2];
        h.self = h;
        h.cache = [9];
        // A frame passes to show that a template's components do not wake. A count above 0 here
        // would also be copied, and the clone's count of 1 below would no longer mean its own
        // single Awake.
        host.RunFrame();
        Assert.Equal(0, h.awakes);

        var clone = GameObject.Instantiate(template);
        var ch = clone.GetComponent<Holder>()!;
        var cloneChild = clone.transform.Find("Model")!.gameObject;

        Assert.Equal("Coin(Clone)", clone.name);
        Assert.Equal("Model", cloneChild.name);
        Assert.Equal(("Item", 5), (clone.tag, clone.layer));
        Assert.Equal(new Vector3(1, 2, 3), cloneChild.transform.localPosition);
        Assert.Equal(7, ch.number);
        // A reference into the template's tree moves to the matching copy, while one to an object
        // outside it is kept.
        Assert.Same(cloneChild, ch.inside);
        Assert.Same(outside, ch.outside);
        Assert.Same(ch, ch.self);
        Assert.NotSame(h.parts, ch.parts);
        // The list is new and its elements are redirected too, not merely copied.
        Assert.Same(cloneChild, ch.parts[0]);
        Assert.NotSame(h.values, ch.values);
        Assert.Null(ch.cache);
        Assert.Equal(1, ch.awakes);
        Assert.Same(template, h.gameObject);
    }

    [Fact]
    public void CloneOfAnInactiveTemplateStaysInactiveUntilShown()
    {
        using var host = new HeadlessHost();
        var template = GameObject.CreateTemplate("Chunk");
        template.SetActive(false);
        template.AddComponent<Holder>();
        var parent = new GameObject("Pool");
        // The clone takes over the template's inactive state, so even under an active parent its
        // Awake waits for SetActive(true).
        var clone = GameObject.Instantiate(template, parent.transform);
        Assert.Same(parent.transform, clone.transform.parent);
        Assert.False(clone.activeInHierarchy);
        Assert.Equal(0, clone.GetComponent<Holder>()!.awakes);
        clone.SetActive(true);
        Assert.Equal(1, clone.GetComponent<Holder>()!.awakes);
    }

    [Fact]
    public void InstantiateAtPlacesTheCloneInTheWorld()
    {
        using var host = new HeadlessHost();
        var template = GameObject.CreateTemplate("Fx");
        var parent = new GameObject("P");
        parent.transform.position = new Vector3(10, 0, 0);
        var clone = GameObject.Instantiate(template, new Vector3(1, 2, 3), Rotations.Euler(0, 90, 0), parent.transform);
        Assert.True(Vector3.Distance(new Vector3(1, 2, 3), clone.transform.position) < 1e-4f);
        // The position given is in world space, so under a parent at x = 10 the local x is 1 - 10
        // = -9.
        Assert.True(Vector3.Distance(new Vector3(-9, 2, 3), clone.transform.localPosition) < 1e-4f);
        Assert.True(Vector3.Distance(new Vector3(0, 90, 0), clone.transform.eulerAngles) < 1e-3f);
    }
}
