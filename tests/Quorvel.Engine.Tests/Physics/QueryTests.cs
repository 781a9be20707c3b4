/*
 * Checks raycasts and sphere overlaps against small static scenes: layer masks, reach, trigger
 * handling, result order and bounds. Most tests query straight after building the scene, without
 * running a frame, so colliders must be visible to queries as soon as they exist. Expected
 * distances are measured to the near face, which for a unit box lies 0.5 before its centre.
 */
using System.Numerics;
using Quorvel.Engine;
using static Quorvel.Engine.Tests.Physics.PhysicsScene;
using Api = Quorvel.Engine.Physics;

namespace Quorvel.Engine.Tests.Physics;

public class QueryTests
{
    private const int Roof = 10, Street = 11;

    /// <summary>
    /// The roof's top is at -4.5 and the street's at -9.5. A reach of 9 therefore misses the street
    /// and a reach of 4 misses the roof, while layer 3 holds nothing. A null name means that no hit
    /// is expected.
    /// </summary>
    [Theory]
    [InlineData(Api.AllLayers, float.PositiveInfinity, "roof", 4.5f)]
    [InlineData(1 << Street, float.PositiveInfinity, "street", 9.5f)]
    [InlineData((1 << Street) | (1 << Roof), 5f, "roof", 4.5f)]
    [InlineData(1 << Street, 9f, null, 0f)]
    [InlineData(1 << 3, float.PositiveInfinity, null, 0f)]
    [InlineData(Api.AllLayers, 4f, null, 0f)]
    public void RayDownHitsTheNearestColliderInTheMaskWithinReach(int mask, float maxDistance, string? expected, float distance)
    {
        using var host = Host();
        Box("street", new Vector3(0, -10, 0), new Vector3(10, 1, 10), Street);
        Box("roof", new Vector3(0, -5, 0), new Vector3(10, 1, 10), Roof);

        var hit = Api.Raycast(new Vector3(1, 0, 2), -Vector3.UnitY, out var info, maxDistance, mask);

        Assert.Equal(expected != null, hit);
        // On a miss the hit details are not checked.
        if (expected == null) return;
        Assert.Equal(expected, info.collider.name);
        Assert.Equal(distance, info.distance, 4);
        Assert.Equal(new Vector3(1, -distance, 2), info.point);
        Assert.Equal(Vector3.UnitY, info.normal);
        Assert.Same(info.collider.transform, info.transform);
    }

    [Fact]
    public void RayStartingInsideAColliderDoesNotHitIt()
    {
        using var host = Host();
        var hero = Box("hero", new Vector3(0, 1, 0), Vector3.One);
        Box("ground", Vector3.Zero, new Vector3(10, 1, 10));

        // The start lies inside hero, which spans 0.5 to 1.5. The ray must skip it and report the
        // ground's top at 0.5, a distance of 0.4.
        Assert.True(Api.Raycast(new Vector3(0, 0.9f, 0), -Vector3.UnitY, out var down));
        Assert.Equal("ground", down.collider.name);
        Assert.Equal(0.4f, down.distance, 4);
        // From the centre of hero upward there is nothing else, so leaving a box through its far
        // face must not count as a hit.
        Assert.False(Api.Raycast(hero.transform.position, Vector3.UnitY, out _));
    }

    [Fact]
    public void RaysSeeCollidersMovedSinceTheLastStep()
    {
        using var host = Host();
        var wall = Box("wall", new Vector3(0, 0, 50), Vector3.One);
        host.RunFrame();

        // No frame runs after this move, so the query itself has to pick up the new transform. The
        // reach of 10 rules out a hit at the old place, 49.5 away.
        wall.transform.position = new Vector3(0, 0, 5);

        Assert.True(Api.Raycast(Vector3.Zero, Vector3.UnitZ, out var hit, 10f));
        Assert.Equal(4.5f, hit.distance, 4);
        Assert.Equal(new Vector3(0, 0, 4.5f), wall.bounds.min with { X = 0, Y = 0 });
    }

    /// <summary>
    /// The zone's face at 2.5 is nearer than the wall's at 5.5, so the zone wins unless triggers
    /// are ignored. UseGlobal gives the same result as Collide here.
    /// </summary>
    [Theory]
    [InlineData(QueryTriggerInteraction.UseGlobal, "zone")]
    [InlineData(QueryTriggerInteraction.Collide, "zone")]
    [InlineData(QueryTriggerInteraction.Ignore, "wall")]
    public void RaysSeeTriggersUnlessToldNot(QueryTriggerInteraction query, string expected)
    {
        using var host = Host();
        Box("zone", new Vector3(0, 0, 3), Vector3.One, trigger: true);
        Box("wall", new Vector3(0, 0, 6), Vector3.One);

        Assert.True(Api.Raycast(Vector3.Zero, Vector3.UnitZ, out var hit, 100f, Api.AllLayers, query));
        Assert.Equal(expected, hit.collider.name);
    }

    [Fact]
    public void RayHitsASphereOnItsSurface()
    {
        using var host = Host();
        Ball("ball", new Vector3(0, 0, 10), 2f);

        // The direction has length 3, yet the distance must come out in world units: 10 - 2 = 8.
        Assert.True(Api.Raycast(new Ray(Vector3.Zero, new Vector3(0, 0, 3)), out var hit));
        Assert.Equal(8f, hit.distance, 4);
        Assert.Equal(-Vector3.UnitZ, hit.normal);
    }

    [Fact]
    public void RaycastAllAndNonAllocListHitsNearestFirst()
    {
        using var host = Host();
        // Created out of order on purpose, so creation order cannot pass for distance order. The
        // near faces lie at 2.5, 5.5 and 8.5.
        Box("far", new Vector3(0, 0, 9), Vector3.One);
        Box("near", new Vector3(0, 0, 3), Vector3.One);
        Ball("mid", new Vector3(0, 0, 6), 0.5f);

        var all = Api.RaycastAll(Vector3.Zero, Vector3.UnitZ);
        // Two slots for three hits: the nearest two must be kept and the count must not exceed the
        // buffer.
        var buffer = new RaycastHit[2];
        var n = Api.RaycastNonAlloc(Vector3.Zero, Vector3.UnitZ, buffer);

        Assert.Equal(["near", "mid", "far"], all.Select(h => h.collider.name));
        Assert.Equal(2, n);
        Assert.Equal(["near", "mid"], buffer.Select(h => h.collider.name));
    }

    [Fact]
    public void OverlapSphereFindsTouchingCollidersOnTheMaskInEnableOrder()
    {
        const int coins = 12;
        using var host = Host();
        Box("coinA", new Vector3(3, 0, 0), new Vector3(1, 1, 1), coins, trigger: true);
        Box("crate", new Vector3(0, 0, 2), Vector3.One);
        Ball("coinB", new Vector3(0, 0, -4), 0.5f, coins, trigger: true);
        Box("coinFar", new Vector3(0, 0, 9), Vector3.One, coins, trigger: true);
        // The bottom face is at 4.5 - 0.5 = 4, exactly the query radius, so bare touching counts
        // as overlap.
        Box("coinEdge", new Vector3(0, 4.5f, 0), Vector3.One, coins, trigger: true);

        var found = Api.OverlapSphere(Vector3.Zero, 4f, 1 << coins);
        var all = Api.OverlapSphere(Vector3.Zero, 4f);
        var buffer = new Collider[8];
        // The coins are all triggers, so ignoring triggers on their layer leaves nothing.
        var n = Api.OverlapSphereNonAlloc(Vector3.Zero, 4f, buffer, 1 << coins, QueryTriggerInteraction.Ignore);

        Assert.Equal(["coinA", "coinB", "coinEdge"], found.Select(c => c.name));
        // The crate is nearest, at 1.5, but is listed second: results follow enable order, not
        // distance.
        Assert.Equal(["coinA", "crate", "coinB", "coinEdge"], all.Select(c => c.name));
        Assert.Equal(0, n);
        Assert.True(Api.CheckSphere(Vector3.Zero, 4f, 1 << coins, QueryTriggerInteraction.Collide));
    }

    [Fact]
    public void DisabledCollidersAreNotFound()
    {
        using var host = Host();
        var box = Box("box", new Vector3(0, 0, 3), Vector3.One);

        box.enabled = false;

        // Both the disabling and the enabling below must take effect without a step in between.
        Assert.False(Api.Raycast(Vector3.Zero, Vector3.UnitZ, out _));
        Assert.Empty(Api.OverlapSphere(new Vector3(0, 0, 3), 1f));
        box.enabled = true;
        Assert.True(Api.Raycast(Vector3.Zero, Vector3.UnitZ, out _));
    }

    [Fact]
    public void RotatedAndScaledBoxesUseTheirWorldBounds()
    {
        using var host = Host();
        var box = Box("beam", new Vector3(0, 0, 10), new Vector3(4, 1, 1));
        // Scaling makes the beam 4 x 2 x 1, and the quarter turn about Y swaps X and Z to give 1 x
        // 2 x 4. Its near face is then at 10 - 2 = 8.
        box.transform.rotation = Rotations.Euler(0, 90, 0);
        box.transform.localScale = new Vector3(1, 2, 1);

        var b = box.bounds;

        // The tolerance absorbs rounding from the rotation.
        Assert.Equal(new Vector3(1, 2, 4), b.size, new Vector3Comparer(1e-4f));
        Assert.True(Api.Raycast(Vector3.Zero, Vector3.UnitZ, out var hit));
        Assert.Equal(8f, hit.distance, 3);
    }
}
