/*
 * Gives boxes and spheres one common form: contact, ray and overlap tests branch on the sphere
 * flag, and box tests can still use a sphere's min and max.
 */
using System.Numerics;

namespace Quorvel.Engine;

/// <summary>A collider placed in the world: its axis-aligned box, and centre and radius when it is a sphere.</summary>
internal struct WorldShape
{
    public Vector3 min;
    public Vector3 max;
    public Vector3 center;
    public float radius;
    public bool sphere;

    public static WorldShape Box(Vector3 center, Vector3 halfExtents) =>
        new() { center = center, min = center - halfExtents, max = center + halfExtents };

    public static WorldShape Sphere(Vector3 center, float radius)
    {
        var r = new Vector3(radius);
        return new WorldShape { center = center, radius = radius, min = center - r, max = center + r, sphere = true };
    }

    /// <summary>
    /// Changes this struct in place; all three move together because sphere tests read center while
    /// box tests read min and max.
    /// </summary>
    public void Offset(Vector3 delta)
    {
        min += delta;
        max += delta;
        center += delta;
    }

    /// <summary>
    /// Exact float comparison, so even a tiny shift counts as a move; center is not compared.
    /// </summary>
    public readonly bool SamePlace(in WorldShape other) =>
        min == other.min && max == other.max && radius == other.radius && sphere == other.sphere;
}
