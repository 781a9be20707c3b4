using System.Numerics;

namespace Quorvel.Engine;

/// <summary>A callback found during a step and raised once the step has moved everything.</summary>
internal struct PhysicsEvent
{
    public PhysicsEventKind kind;
    public Collider a;
    public Collider b;
    public Rigidbody? bodyA;
    public Rigidbody? bodyB;
    /// <summary>Contact point and the normal pointing from b towards a.</summary>
    public Vector3 point;
    public Vector3 normal;
    public float separation;
    /// <summary>Velocity of b relative to a.</summary>
    public Vector3 relativeVelocity;
}
