/*
 * Moves, smooths, scales and normalises 3D vectors without keeping state; smoothing is left to
 * Mathf.SmoothDamp, one axis at a time.
 */
using System.Numerics;

namespace Quorvel.Engine;

/// <summary>Vector helpers that System.Numerics leaves out.</summary>
public static class Vectors
{
    public static Vector3 MoveTowards(Vector3 current, Vector3 target, float maxDistance)
    {
        var d = target - current;
        var len = d.Length();
        // Landing on the target when it is within reach prevents overshoot. The zero-length test
        // keeps a negative maxDistance from dividing by zero.
        return len <= maxDistance || len == 0f ? target : current + d / len * maxDistance;
    }

    public static Vector3 SmoothDamp(Vector3 current, Vector3 target, ref Vector3 velocity, float smoothTime, float deltaTime)
    {
        // Each axis is its own spring, so one can reach its target and stop while the others still
        // move.
        float vx = velocity.X, vy = velocity.Y, vz = velocity.Z;
        var r = new Vector3(
            Mathf.SmoothDamp(current.X, target.X, ref vx, smoothTime, deltaTime),
            Mathf.SmoothDamp(current.Y, target.Y, ref vy, smoothTime, deltaTime),
            Mathf.SmoothDamp(current.Z, target.Z, ref vz, smoothTime, deltaTime));
        velocity = new Vector3(vx, vy, vz);
        return r;
    }

    public static Vector3 Scale(Vector3 a, Vector3 b) => a * b;
    /// <summary>
    /// Vectors no longer than about 1e-6 give zero, as normalising a zero vector would yield NaN.
    /// </summary>
    public static Vector3 Normalized(Vector3 v) => v.LengthSquared() > 1e-12f ? Vector3.Normalize(v) : Vector3.Zero;
}
