/*
 * Compares positions by distance in asserts; the constant hash never separates two vectors that
 * count as equal.
 */
using System.Numerics;

namespace Quorvel.Game.Tests.Chaser;

/// <summary>Vectors equal within a distance.</summary>
internal sealed class Close(float tolerance) : IEqualityComparer<Vector3>
{
    public bool Equals(Vector3 a, Vector3 b) => Vector3.Distance(a, b) <= tolerance;

    public int GetHashCode(Vector3 v) => 0;
}
