/*
 * Creates the hosts, colliders and bodies that the physics tests share, each on a new GameObject.
 * Tests call Host first, then the builders, then run frames. Objects from Box and Ball have no
 * Rigidbody and so act as static colliders unless a test adds one.
 */
using System.Numerics;
using Quorvel.Engine;

namespace Quorvel.Engine.Tests.Physics;

/// <summary>Builders for small physics scenes. Hosts run at one fixed step per frame.</summary>
internal static class PhysicsScene
{
    /// <summary>
    /// Fixed step length in seconds; expected distances and speeds in the tests are computed from
    /// it.
    /// </summary>
    public const float Step = 0.02f;

    public static HeadlessHost Host() => new(frameTime: Step);

    public static BoxCollider Box(string name, Vector3 position, Vector3 size, int layer = 0, bool trigger = false)
    {
        var go = new GameObject(name) { layer = layer };
        go.transform.position = position;
        var box = go.AddComponent<BoxCollider>();
        box.size = size;
        box.isTrigger = trigger;
        return box;
    }

    public static SphereCollider Ball(string name, Vector3 position, float radius, int layer = 0, bool trigger = false)
    {
        var go = new GameObject(name) { layer = layer };
        go.transform.position = position;
        var s = go.AddComponent<SphereCollider>();
        s.radius = radius;
        s.isTrigger = trigger;
        return s;
    }

    /// <summary>A dynamic body with a unit box (or a sphere of radius 0.5) on its own object.</summary>
    public static Rigidbody Body(string name, Vector3 position, bool sphere = false)
    {
        // The collider goes on before the Rigidbody, so the body has its shape when it is added.
        var go = new GameObject(name);
        go.transform.position = position;
        if (sphere) go.AddComponent<SphereCollider>().radius = 0.5f;
        else go.AddComponent<BoxCollider>();
        return go.AddComponent<Rigidbody>();
    }

    /// <summary>
    /// Reuses a log already on the object, so asking twice does not split the counts.
    /// </summary>
    public static ContactLog Log(Component c) => c.gameObject.GetComponent<ContactLog>() ?? c.gameObject.AddComponent<ContactLog>();
}
