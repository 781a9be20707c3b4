using System.Numerics;

namespace Quorvel.Engine;

/// <summary>One point where two colliders touch. The normal points from the other collider towards this one.</summary>
public struct ContactPoint
{
    public Vector3 point;
    public Vector3 normal;
    public Collider thisCollider;
    public Collider otherCollider;
    /// <summary>Distance between the shapes at the point; negative while they overlap.</summary>
    public float separation;
}
