using System.Numerics;

namespace Quorvel.Engine;

/// <summary>Contact, ray and overlap tests between world shapes (axis-aligned boxes and spheres).</summary>
internal static class ShapeMath
{
    // A previous overlap this small still counts as "apart": resting contacts sit at zero.
    private const float ApartTolerance = 1e-4f;

    /// <summary>
    /// Whether <paramref name="a"/> touches <paramref name="b"/> within <paramref name="skin"/>. For boxes the
    /// contact axis is the one along which they were apart in the previous step, so a fast landing is
    /// resolved upwards rather than sideways; without history it is the axis of least overlap.
    /// </summary>
    public static bool Touch(in WorldShape a, in WorldShape b, in WorldShape aPrev, in WorldShape bPrev, bool hasPrev, float skin, out ShapeContact c)
    {
        if (a.sphere && b.sphere) return SphereSphere(a, b, skin, out c);
        if (a.sphere) return SphereBox(a, b, aPrev, bPrev, hasPrev, skin, out c);
        if (b.sphere)
        {
            if (!SphereBox(b, a, bPrev, aPrev, hasPrev, skin, out c)) return false;
            c.normal = -c.normal;
            return true;
        }
        return BoxBox(a, b, aPrev, bPrev, hasPrev, skin, out c);
    }

    private static bool SphereSphere(in WorldShape a, in WorldShape b, float skin, out ShapeContact c)
    {
        c = default;
        var d = a.center - b.center;
        var dist = d.Length();
        var reach = a.radius + b.radius;
        if (dist > reach + skin) return false;
        c.normal = dist > 1e-6f ? d / dist : Vector3.UnitY;
        c.depth = reach - dist;
        c.point = b.center + c.normal * b.radius;
        return true;
    }

    private static bool SphereBox(in WorldShape s, in WorldShape box, in WorldShape sPrev, in WorldShape boxPrev, bool hasPrev, float skin, out ShapeContact c)
    {
        var q = Vector3.Clamp(s.center, box.min, box.max);
        var d = s.center - q;
        var dist2 = d.LengthSquared();
        if (dist2 > 1e-12f)
        {
            c = default;
            var dist = MathF.Sqrt(dist2);
            if (dist > s.radius + skin) return false;
            c.normal = d / dist;
            c.depth = s.radius - dist;
            c.point = q;
            return true;
        }
        // Centre inside the box: push out as the sphere's bounding box would be.
        return BoxBox(s, box, sPrev, boxPrev, hasPrev, skin, out c);
    }

    private static bool BoxBox(in WorldShape a, in WorldShape b, in WorldShape aPrev, in WorldShape bPrev, bool hasPrev, float skin, out ShapeContact c)
    {
        c = default;
        var lo = Vector3.Max(a.min, b.min);
        var hi = Vector3.Min(a.max, b.max);
        var overlap = hi - lo;
        if (overlap.X < -skin || overlap.Y < -skin || overlap.Z < -skin) return false;

        var axis = -1;
        var best = float.MaxValue;
        if (hasPrev)
        {
            var before = Vector3.Min(aPrev.max, bPrev.max) - Vector3.Max(aPrev.min, bPrev.min);
            for (var k = 0; k < 3; k++)
            {
                if (before[k] <= ApartTolerance && overlap[k] < best)
                {
                    best = overlap[k];
                    axis = k;
                }
            }
        }
        var fromHistory = axis >= 0;
        if (!fromHistory)
        {
            for (var k = 0; k < 3; k++)
            {
                if (overlap[k] < best)
                {
                    best = overlap[k];
                    axis = k;
                }
            }
        }
        var offset = fromHistory ? (aPrev.min + aPrev.max) - (bPrev.min + bPrev.max) : (a.min + a.max) - (b.min + b.max);
        var sign = offset[axis] >= 0f ? 1f : -1f;

        var n = Vector3.Zero;
        n[axis] = sign;
        var p = (lo + hi) * 0.5f;
        p[axis] = sign > 0f ? b.max[axis] : b.min[axis];
        c.normal = n;
        c.point = p;
        // The way out on the side it came from: a box that went past the other's far face in one step overlaps
        // by less than it went in, and pushed by the overlap it would stay inside and fall on through.
        c.depth = sign > 0f ? b.max[axis] - a.min[axis] : a.max[axis] - b.min[axis];
        return true;
    }

    /// <summary>Entry distance of a ray (unit direction) into a shape; rays starting inside a shape do not hit it.</summary>
    public static bool Ray(Vector3 origin, Vector3 dir, in WorldShape s, float maxDistance, out float distance, out Vector3 normal)
    {
        distance = 0f;
        normal = Vector3.Zero;
        if (s.sphere)
        {
            var oc = origin - s.center;
            var b = Vector3.Dot(oc, dir);
            var cc = oc.LengthSquared() - s.radius * s.radius;
            if (cc < 0f) return false;
            var disc = b * b - cc;
            if (disc < 0f) return false;
            var t = -b - MathF.Sqrt(disc);
            if (t < 0f || t > maxDistance) return false;
            distance = t;
            normal = Vectors.Normalized(origin + dir * t - s.center);
            return true;
        }

        var tMin = float.NegativeInfinity;
        var tMax = float.PositiveInfinity;
        var hitAxis = -1;
        var hitSign = 0f;
        for (var k = 0; k < 3; k++)
        {
            var o = origin[k];
            var d = dir[k];
            if (MathF.Abs(d) < 1e-12f)
            {
                if (o < s.min[k] || o > s.max[k]) return false;
                continue;
            }
            var t1 = (s.min[k] - o) / d;
            var t2 = (s.max[k] - o) / d;
            if (t1 > t2) (t1, t2) = (t2, t1);
            if (t1 > tMin)
            {
                tMin = t1;
                hitAxis = k;
                hitSign = d > 0f ? -1f : 1f;
            }
            if (t2 < tMax) tMax = t2;
            if (tMin > tMax) return false;
        }
        if (hitAxis < 0 || tMin < 0f || tMin > maxDistance) return false;
        distance = tMin;
        normal[hitAxis] = hitSign;
        return true;
    }

    /// <summary>Whether a sphere overlaps or touches a shape.</summary>
    public static bool SphereOverlaps(Vector3 center, float radius, in WorldShape s)
    {
        if (s.sphere)
        {
            var reach = radius + s.radius;
            return Vector3.DistanceSquared(center, s.center) <= reach * reach;
        }
        var q = Vector3.Clamp(center, s.min, s.max);
        return Vector3.DistanceSquared(center, q) <= radius * radius;
    }
}
