namespace Quorvel.Engine;

/// <summary>Two colliders that touched in the last step, kept to tell a begin from a continuing contact.</summary>
internal struct ContactPair
{
    public Collider a;
    public Collider b;
    public Rigidbody? bodyA;
    public Rigidbody? bodyB;
    public bool trigger;
    public long stamp;
}
