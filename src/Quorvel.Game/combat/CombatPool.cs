using System.Numerics;
using Quorvel.Engine;

namespace Quorvel.Game;

/// <summary>
/// Keeps ready copies of the projectile and effect templates, so that firing and exploding in a run
/// clone nothing: a launch takes a resting copy, a removal gives it back. A pool that runs dry clones
/// one more copy (and says so in the log), which the pool then keeps.
/// </summary>
public sealed class CombatPool : Component
{
    private readonly Dictionary<GameObject, List<GameObject>> copies = new(ReferenceEqualityComparer.Instance);

    /// <summary>The pool of the running game scene, if it has one.</summary>
    public static CombatPool? Current { get; private set; }

    protected override void Awake() => Current = this;

    protected override void OnDestroy()
    {
        if (Current == this) Current = null;
    }

    /// <summary>Makes <paramref name="count"/> resting copies of a template ready.</summary>
    public void Prewarm(GameObject? template, int count)
    {
        if (template == null) return;
        var list = ListOf(template);
        while (list.Count < count) list.Add(MakeCopy(template));
    }

    /// <summary>A copy of <paramref name="template"/> placed unrotated at <paramref name="position"/> and switched on; none without a template.</summary>
    public GameObject? Take(GameObject? template, Vector3 position, Transform? parent = null)
    {
        if (template == null) return null;
        var list = ListOf(template);
        GameObject? copy = null;
        for (var i = 0; i < list.Count; i++)
        {
            var c = list[i];
            if (c.IsDestroyed)
            {
                list[i] = c = MakeCopy(template);
            }
            var mark = c.GetComponent<PooledObject>()!;
            // An effect left on a target whose chunk went out of view waits there, switched off with it: taken back.
            if (mark.inUse && (c.activeInHierarchy || !c.activeSelf)) continue;
            copy = c;
            break;
        }
        if (copy == null)
        {
            Log.Info("CombatPool: one more copy of " + template.name);
            copy = MakeCopy(template);
            list.Add(copy);
        }
        copy.GetComponent<PooledObject>()!.inUse = true;
        // A taken-back copy starts again like a resting one.
        if (copy.activeSelf) copy.SetActive(false);
        var t = copy.transform;
        t.SetParent(parent, true);
        t.position = position;
        t.rotation = Quaternion.Identity;
        copy.SetActive(true);
        return copy;
    }

    /// <summary>Takes a copy back: switched off and parked under the pool.</summary>
    public void Give(GameObject copy)
    {
        var mark = copy.GetComponent<PooledObject>();
        if (mark == null) return;
        mark.inUse = false;
        copy.SetActive(false);
        if (!IsDestroyed) copy.transform.SetParent(transform, false);
    }

    /// <summary>The copies of a template in use now (tests and the benchmark look).</summary>
    public int InUse(GameObject template)
    {
        if (!copies.TryGetValue(template, out var list)) return 0;
        var n = 0;
        foreach (var c in list)
        {
            if (!c.IsDestroyed && c.GetComponent<PooledObject>()!.inUse) n++;
        }
        return n;
    }

    public int Count(GameObject template) => copies.TryGetValue(template, out var list) ? list.Count : 0;

    private List<GameObject> ListOf(GameObject template)
    {
        if (!copies.TryGetValue(template, out var list))
        {
            list = new List<GameObject>(8);
            copies[template] = list;
        }
        return list;
    }

    private GameObject MakeCopy(GameObject template)
    {
        var copy = GameObject.Instantiate(template, transform);
        var mark = copy.GetComponent<PooledObject>() ?? copy.AddComponent<PooledObject>();
        mark.home = this;
        mark.inUse = false;
        // Shown once while the game loads: what a first showing sets up (component and collider lists) is done before play.
        copy.SetActive(true);
        copy.SetActive(false);
        return copy;
    }
}
