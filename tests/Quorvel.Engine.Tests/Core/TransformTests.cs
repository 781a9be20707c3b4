/*
 * Checks how transforms combine position, rotation and scale through a hierarchy, and what
 * reparenting does to placement and to the active state. The tests build small parent and child
 * pairs under a HeadlessHost and compare world values at once, with no frame run. Vectors go
 * through Near, which allows a distance below 0.001 for rounding in the rotation maths.
 */
using System.Numerics;
using Quorvel.Engine;

namespace Quorvel.Engine.Tests.Core;

public class TransformTests
{
    private static void Near(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-3f, $"expected {expected}, got {actual}");

    [Fact]
    public void WorldValuesComposeThroughParents()
    {
        using var host = new HeadlessHost();
        var parent = new GameObject("p");
        parent.transform.position = new Vector3(0, 0, 10);
        parent.transform.eulerAngles = new Vector3(0, 90, 0);
        parent.transform.localScale = new Vector3(2, 2, 2);
        var child = new GameObject("c", parent.transform);
        child.transform.localPosition = new Vector3(0, 0, 1);

        // Yaw 90 turns forward (+z) to the right (+x).
        Near(new Vector3(2, 0, 10), child.transform.position);
        Near(Vector3.UnitX, child.transform.forward);
        Near(new Vector3(0, 0, 1), parent.transform.InverseTransformPoint(child.transform.position));
        Near(child.transform.position, parent.transform.TransformPoint(new Vector3(0, 0, 1)));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void SetParentKeepsWorldPlacementOnlyWhenAsked(bool keep)
    {
        using var host = new HeadlessHost();
        var a = new GameObject("a");
        a.transform.position = new Vector3(5, 0, 0);
        var b = new GameObject("b");
        b.transform.position = new Vector3(1, 1, 1);
        b.transform.SetParent(a.transform, keep);
        // Without keep, the old position (1,1,1) is taken as local to the parent at (5,0,0), which
        // gives (6,1,1).
        Near(keep ? new Vector3(1, 1, 1) : new Vector3(6, 1, 1), b.transform.position);
        Assert.Equal(0, b.transform.GetSiblingIndex());
    }

    [Theory]
    [InlineData(0, 0, 0)]
    [InlineData(30, 45, 60)]
    [InlineData(350, 10, 0)]
    [InlineData(0, 270, 15)]
    public void EulerAnglesRoundTrip(float x, float y, float z)
    {
        var q = Rotations.Euler(x, y, z);
        var back = Rotations.ToEuler(q);
        Assert.True(Rotations.Angle(q, Rotations.Euler(back)) < 0.01f, $"{back}");
        // The angles themselves must come back, not just an equal rotation, so 350 may not return
        // as -10.
        Near(new Vector3(x, y, z), back);
    }

    [Fact]
    public void ReparentingUnderAnInactiveParentDeactivates()
    {
        using var host = new HeadlessHost();
        var hidden = new GameObject("hidden");
        hidden.SetActive(false);
        var item = new GameObject("item");
        var p = item.AddComponent<Probe>();
        item.transform.SetParent(hidden.transform);
        // The item's own active flag was not touched; the hidden parent alone makes it inactive in
        // the hierarchy, and OnDisable runs during SetParent.
        Assert.False(item.activeInHierarchy);
        Assert.Equal("p.OnDisable", p.journal[^1]);
    }
}
