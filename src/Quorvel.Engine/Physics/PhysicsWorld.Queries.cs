/*
 * Answers ray and sphere queries by going through the colliders in enable order, with no spatial
 * index. Each query filters by trigger setting and layer mask, refreshes the collider's shape from
 * its transform, then hands it to ShapeMath, so a move made since the last step is already seen.
 * The multi-result methods gather into shared buffers, copy out and clear them, which means one
 * such query must finish before the next of its kind begins on the same world.
 */
using System.Numerics;

namespace Quorvel.Engine;

public sealed partial class PhysicsWorld
{
    private readonly List<RaycastHit> hitBuffer = new(32);
    private readonly List<Collider> overlapBuffer = new(64);

    /// <summary>
    /// Collide, or UseGlobal with the setting on, includes triggers; any other value leaves them
    /// out.
    /// </summary>
    private bool SeesTriggers(QueryTriggerInteraction q) =>
        q == QueryTriggerInteraction.Collide || (q == QueryTriggerInteraction.UseGlobal && queriesHitTriggers);

    private static bool InMask(Collider c, int layerMask) => (layerMask & (1 << c.gameObject.layer)) != 0;

    /// <summary>The nearest collider the ray enters within <paramref name="maxDistance"/>; ties go to the earlier collider.</summary>
    public bool Raycast(Vector3 origin, Vector3 direction, out RaycastHit hit, float maxDistance, int layerMask, QueryTriggerInteraction query)
    {
        hit = default;
        var dir = Vectors.Normalized(direction);
        // Written as a negated comparison so that NaN is rejected along with negative lengths;
        // zero and positive infinity pass.
        if (dir == Vector3.Zero || !(maxDistance >= 0f)) return false;
        var triggers = SeesTriggers(query);
        var found = false;
        var best = maxDistance;
        for (var i = 0; i < colliders.Count; i++)
        {
            var c = colliders[i];
            // Disabling a collider leaves a null in the list until the next step compacts it, so
            // queries in between must skip holes.
            if (c == null || (c.isTrigger && !triggers) || !InMask(c, layerMask)) continue;
            c.RefreshShape();
            // Passing best as the length limit shortens the ray after each hit: with hits at 8 and
            // then 3, later shapes are tested only up to 3.
            if (!ShapeMath.Ray(origin, dir, c.shape, best, out var t, out var n)) continue;
            // A later hit must be strictly nearer to replace the current one. The found test lets
            // a first hit at exactly maxDistance through.
            if (found && t >= best) continue;
            found = true;
            best = t;
            hit = new RaycastHit { point = origin + dir * t, normal = n, distance = t, collider = c };
        }
        return found;
    }

    /// <summary>Every hit of the ray, nearest first, written into <paramref name="results"/>; returns how many.</summary>
    public int RaycastNonAlloc(Vector3 origin, Vector3 direction, RaycastHit[] results, float maxDistance, int layerMask, QueryTriggerInteraction query)
    {
        CollectHits(origin, direction, maxDistance, layerMask, query);
        // Hits are already sorted here, so a short array receives the nearest ones and the rest
        // are dropped.
        var n = Math.Min(results.Length, hitBuffer.Count);
        for (var i = 0; i < n; i++) results[i] = hitBuffer[i];
        hitBuffer.Clear();
        return n;
    }

    public RaycastHit[] RaycastAll(Vector3 origin, Vector3 direction, float maxDistance, int layerMask, QueryTriggerInteraction query)
    {
        CollectHits(origin, direction, maxDistance, layerMask, query);
        var all = hitBuffer.ToArray();
        hitBuffer.Clear();
        return all;
    }

    private void CollectHits(Vector3 origin, Vector3 direction, float maxDistance, int layerMask, QueryTriggerInteraction query)
    {
        hitBuffer.Clear();
        var dir = Vectors.Normalized(direction);
        if (dir == Vector3.Zero || !(maxDistance >= 0f)) return;
        var triggers = SeesTriggers(query);
        for (var i = 0; i < colliders.Count; i++)
        {
            var c = colliders[i];
            if (c == null || (c.isTrigger && !triggers) || !InMask(c, layerMask)) continue;
            c.RefreshShape();
            if (!ShapeMath.Ray(origin, dir, c.shape, maxDistance, out var t, out var n)) continue;
            var hit = new RaycastHit { point = origin + dir * t, normal = n, distance = t, collider = c };
            // Insertion keeps equal distances in collider order.
            var at = hitBuffer.Count;
            while (at > 0 && hitBuffer[at - 1].distance > t) at--;
            // With distances 2, 5, 5 stored, a new 5 goes in at index 3 and a new 3 at index 1.
            hitBuffer.Insert(at, hit);
        }
    }

    /// <summary>Colliders overlapping or touching the sphere, in the order they were enabled.</summary>
    public Collider[] OverlapSphere(Vector3 center, float radius, int layerMask, QueryTriggerInteraction query)
    {
        CollectOverlaps(center, radius, layerMask, query);
        var all = overlapBuffer.ToArray();
        overlapBuffer.Clear();
        return all;
    }

    public int OverlapSphereNonAlloc(Vector3 center, float radius, Collider[] results, int layerMask, QueryTriggerInteraction query)
    {
        CollectOverlaps(center, radius, layerMask, query);
        // Overlaps are not sorted by distance, so a short array gets the earliest enabled
        // colliders, not the nearest.
        var n = Math.Min(results.Length, overlapBuffer.Count);
        for (var i = 0; i < n; i++) results[i] = overlapBuffer[i];
        overlapBuffer.Clear();
        return n;
    }

    public bool CheckSphere(Vector3 center, float radius, int layerMask, QueryTriggerInteraction query)
    {
        // Gathers every overlap instead of stopping at the first, so it does the same work as
        // OverlapSphere without the array.
        CollectOverlaps(center, radius, layerMask, query);
        var any = overlapBuffer.Count > 0;
        overlapBuffer.Clear();
        return any;
    }

    private void CollectOverlaps(Vector3 center, float radius, int layerMask, QueryTriggerInteraction query)
    {
        overlapBuffer.Clear();
        var triggers = SeesTriggers(query);
        for (var i = 0; i < colliders.Count; i++)
        {
            var c = colliders[i];
            if (c == null || (c.isTrigger && !triggers) || !InMask(c, layerMask)) continue;
            c.RefreshShape();
            if (ShapeMath.SphereOverlaps(center, radius, c.shape)) overlapBuffer.Add(c);
        }
    }
}
