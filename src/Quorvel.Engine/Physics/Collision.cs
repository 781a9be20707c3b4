namespace Quorvel.Engine;

/// <summary>What a collision callback receives: the other collider and the contact points.</summary>
public sealed class Collision
{
    public Collider collider = null!;
    public GameObject gameObject => collider.gameObject;
    public Transform transform => collider.transform;
}
