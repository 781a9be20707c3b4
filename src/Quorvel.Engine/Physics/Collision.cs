using System.Numerics;

namespace Quorvel.Engine;

/// <summary>
/// What a collision callback receives: the other collider, its body and the contact points, seen from
/// the receiving side. The physics step reuses these objects: a Collision is only valid during the
/// callback; copy what you need to keep.
/// </summary>
public sealed class Collision
{
    private readonly ContactPoint[] one = new ContactPoint[1];
    private int count;

    public Collider collider { get; private set; } = null!;
    public Rigidbody? rigidbody => collider.attachedRigidbody;
    public GameObject gameObject => collider.gameObject;
    /// <summary>The transform of the other body, or of the other collider when it has none.</summary>
    public Transform transform => rigidbody?.transform ?? collider.transform;
    /// <summary>Velocity of the other side relative to the receiving side, at the moment of contact.</summary>
    public Vector3 relativeVelocity { get; private set; }
    public int contactCount => count;
    public ContactPoint[] contacts => count == 0 ? [] : one;

    public ContactPoint GetContact(int index) =>
        index >= 0 && index < count ? one[index] : throw new ArgumentOutOfRangeException(nameof(index));

    /// <summary>Copies the contacts into <paramref name="results"/>; returns how many were written.</summary>
    public int GetContacts(ContactPoint[] results)
    {
        var n = Math.Min(count, results.Length);
        Array.Copy(one, results, n);
        return n;
    }

    internal void Set(Collider self, Collider other, bool withContact, Vector3 point, Vector3 normal, float separation, Vector3 relative)
    {
        collider = other;
        relativeVelocity = relative;
        count = withContact ? 1 : 0;
        one[0] = withContact
            ? new ContactPoint { point = point, normal = normal, thisCollider = self, otherCollider = other, separation = separation }
            : default;
    }

    public override string ToString() => $"Collision with {collider}";
}
