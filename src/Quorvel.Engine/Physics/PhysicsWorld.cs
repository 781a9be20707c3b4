using System.Numerics;

namespace Quorvel.Engine;

/// <summary>
/// The physics of one loop: the enabled colliders and bodies in the order they were enabled, the
/// layer collision matrix, and the fixed step run in <see cref="EnginePhase.Physics"/>. Brute force
/// over all colliders: the counts near the hero are small, and the order is deterministic.
/// </summary>
public sealed partial class PhysicsWorld : IEngineService
{
    /// <summary>Shapes closer than this count as touching, so resting contacts do not flicker.</summary>
    public const float ContactOffset = 0.01f;
    /// <summary>Fixed steps a body must rest before it falls asleep by itself.</summary>
    public const int StepsBeforeSleep = 50;

    private readonly List<Collider?> colliders = new(512);
    private readonly List<Rigidbody?> bodies = new(8);
    private readonly int[] layerCollides = new int[LayerMask.LayerCount];
    private bool colliderHoles;
    private bool bodyHoles;
    private long nextOrder;
    private GameLoop? loop;

    public Vector3 gravity = new(0f, -9.81f, 0f);
    /// <summary>Whether rays and overlaps see triggers when the query does not say.</summary>
    public bool queriesHitTriggers = true;

    public PhysicsWorld()
    {
        Array.Fill(layerCollides, -1);
        callEnter = c => c.OnCollisionEnter(currentCollision!);
        callExit = c => c.OnCollisionExit(currentCollision!);
        callTriggerEnter = c => c.OnTriggerEnter(currentOther!);
        callTriggerStay = c => c.OnTriggerStay(currentOther!);
        callTriggerExit = c => c.OnTriggerExit(currentOther!);
    }

    public void Attach(GameLoop gameLoop)
    {
        loop = gameLoop;
        gameLoop.AddPhaseHandler(EnginePhase.Physics, Step);
    }

    public int colliderCount
    {
        get
        {
            var n = 0;
            foreach (var c in colliders) if (c != null) n++;
            return n;
        }
    }

    public void IgnoreLayerCollision(int layer1, int layer2, bool ignore = true)
    {
        CheckLayer(layer1);
        CheckLayer(layer2);
        if (ignore)
        {
            layerCollides[layer1] &= ~(1 << layer2);
            layerCollides[layer2] &= ~(1 << layer1);
        }
        else
        {
            layerCollides[layer1] |= 1 << layer2;
            layerCollides[layer2] |= 1 << layer1;
        }
    }

    public bool GetIgnoreLayerCollision(int layer1, int layer2)
    {
        CheckLayer(layer1);
        CheckLayer(layer2);
        return (layerCollides[layer1] & (1 << layer2)) == 0;
    }

    private static void CheckLayer(int layer)
    {
        if (layer is < 0 or >= LayerMask.LayerCount) throw new ArgumentOutOfRangeException(nameof(layer), layer, "Layers are 0 to 31.");
    }

    private bool LayersCollide(int a, int b) => (uint)a < LayerMask.LayerCount && (layerCollides[a] & (1 << b)) != 0;

    internal void Add(Collider c)
    {
        colliders.Add(c);
        c.hasPrevious = false;
        c.body = FindBody(c);
        c.body?.colliders.Add(c);
    }

    internal void Remove(Collider c)
    {
        var i = IndexOf(colliders, c);
        if (i >= 0)
        {
            colliders[i] = null;
            colliderHoles = true;
        }
        if (c.body != null)
        {
            var k = IndexOf(c.body.colliders, c);
            if (k >= 0) c.body.colliders.RemoveAt(k);
        }
        c.body = null;
    }

    internal void Add(Rigidbody b)
    {
        bodies.Add(b);
        b.order = nextOrder++;
        b.sleeping = false;
        b.restingSteps = 0;
        b.lastStepPosition = b.transform.position;
        RebuildAttachments();
    }

    internal void Remove(Rigidbody b)
    {
        var i = IndexOf(bodies, b);
        if (i >= 0)
        {
            bodies[i] = null;
            bodyHoles = true;
        }
        RebuildAttachments();
    }

    /// <summary>Nearest enabled body on the collider's object or above it.</summary>
    private Rigidbody? FindBody(Collider c)
    {
        for (var t = c.transform; t != null; t = t.parent)
        {
            var rb = t.gameObject.GetComponent<Rigidbody>();
            if (rb != null && rb.world == this) return rb;
        }
        return null;
    }

    private void RebuildAttachments()
    {
        foreach (var b in bodies) b?.colliders.Clear();
        foreach (var c in colliders)
        {
            if (c == null) continue;
            c.body = FindBody(c);
            c.body?.colliders.Add(c);
        }
    }

    // The list helpers are not used here: a predicate delegate or a type's equality comparer is made at its
    // first use, which can fall in the middle of play (the first projectile given back to its pool).
    private static void RemoveHoles<T>(List<T?> list) where T : class
    {
        var w = 0;
        for (var i = 0; i < list.Count; i++)
        {
            var item = list[i];
            if (item != null) list[w++] = item;
        }
        if (w < list.Count) list.RemoveRange(w, list.Count - w);
    }

    private static int IndexOf<T>(List<T> list, T item) where T : class?
    {
        for (var i = 0; i < list.Count; i++)
        {
            if (ReferenceEquals(list[i], item)) return i;
        }
        return -1;
    }

    private void Compact()
    {
        if (colliderHoles)
        {
            RemoveHoles(colliders);
            colliderHoles = false;
        }
        if (bodyHoles)
        {
            RemoveHoles(bodies);
            bodyHoles = false;
        }
    }
}
