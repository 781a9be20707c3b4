using Quorvel.Engine;

namespace Quorvel.Game;

/// <summary>
/// What projectiles do to the things on the track: break (the model goes, the target stays for its
/// chunk to set up again), wipe (the whole target goes, a kill), and the set-up that makes a target
/// whole again when its chunk is placed again.
/// </summary>
public static class CombatTargets
{
    public const string rackName = "Barrier_Rack";
    public const string vehicleName = "Barrier_Vehicle";

    // Monster tags in kind order: 1N, 1E, 2N, 2E, 3N, 3E.
    public static readonly string[] monsterTags = ["Monster1N", "Monster1E", "Monster2N", "Monster2E", "Monster3N", "Monster3E"];

    /// <summary>The kind of a monster (0 for 1N … 5 for 3E), or -1 when the object is no monster.</summary>
    public static int MonsterKind(GameObject target)
    {
        var tag = target.tag;
        for (var i = 0; i < monsterTags.Length; i++)
        {
            if (string.Equals(tag, monsterTags[i], StringComparison.Ordinal)) return i;
        }
        return -1;
    }

    public static bool IsObstacle(GameObject target) => string.Equals(target.tag, GameLayers.tagObstacle, StringComparison.Ordinal);

    public static bool IsRoad(GameObject target) => string.Equals(target.tag, GameLayers.tagRoad, StringComparison.Ordinal);

    /// <summary>Racks and vehicles lose every direct child first, then they break as any obstacle.</summary>
    public static bool BreakObstacle(GameObject target, GameObject? effect)
    {
        if (!CanTake(target)) return false;
        if (target.name == rackName || target.name == vehicleName)
        {
            var state = target.GetComponent<Breakable>()!;
            var t = target.transform;
            for (var i = 0; i < t.childCount; i++) HideChild(state, t, i);
        }
        return Break(target, effect);
    }

    /// <summary>The effect over the target, its first child hidden and its box collider off; false when it was done already.</summary>
    public static bool Break(GameObject target, GameObject? effect)
    {
        if (!CanTake(target)) return false;
        var state = target.GetComponent<Breakable>()!;
        state.broken = true;
        Effect(effect, target.transform);
        Effect(state.deathEffect, target.transform);
        HideChild(state, target.transform, 0);
        var box = target.GetComponent<BoxCollider>()!;
        if (box.enabled)
        {
            box.enabled = false;
            state.colliderOff = true;
        }
        return true;
    }

    /// <summary>The effect over the target and the whole target hidden; counts a kill. False when it was done already.</summary>
    public static bool Wipe(GameObject target, GameObject? effect)
    {
        if (!CanTake(target)) return false;
        var state = target.GetComponent<Breakable>()!;
        state.wiped = true;
        // Hung beside the target rather than on it: a child of the hidden target would never be seen.
        var t = target.transform;
        var shown = Effect(effect, t.parent ?? t);
        if (shown != null) shown.transform.position = t.position;
        var own = Effect(state.deathEffect, t.parent ?? t);
        if (own != null) own.transform.position = t.position;
        state.wipeEffect = shown;
        state.wipeBurst = own;
        target.SetActive(false);
        Modules.deadEnemies += 1;
        return true;
    }

    /// <summary>
    /// Room in every target of a chunk, and in the holders beside them, for the effects a break or a
    /// wipe hangs there, so that a kill in a run grows no child list. Done when the chunk is built.
    /// </summary>
    public static void ReserveRoom(GameObject chunk)
    {
        foreach (var target in chunk.GetComponentsInChildren<Breakable>(true))
        {
            var t = target.transform;
            t.ReserveChildren(t.childCount + 2);
            var holder = t.parent;
            if (holder != null) holder.ReserveChildren(holder.childCount * 3 + 2);
        }
    }

    /// <summary>Makes a target whole for its next placement: children, collider and flags back, leftover effects gone.</summary>
    public static void Restore(GameObject target)
    {
        var state = target.GetComponent<Breakable>();
        if (state == null) return;
        var t = target.transform;
        // Effects hang last; giving one back takes it out of the children.
        for (var i = t.childCount - 1; i >= 0; i--)
        {
            var mark = t.GetChild(i).GetComponent<PooledObject>();
            if (mark != null) mark.Release();
        }
        if (state.hiddenChildren != 0)
        {
            for (var i = 0; i < t.childCount && i < 64; i++)
            {
                if ((state.hiddenChildren & (1UL << i)) != 0) t.GetChild(i).gameObject.SetActive(true);
            }
        }
        if (state.colliderOff)
        {
            var box = target.GetComponent<BoxCollider>();
            if (box != null) box.enabled = true;
        }
        ReleaseBeside(state.wipeEffect, t.parent);
        ReleaseBeside(state.wipeBurst, t.parent);
        state.wipeEffect = state.wipeBurst = null;
        state.hiddenChildren = 0;
        state.colliderOff = false;
        state.broken = false;
        state.wiped = false;
    }

    // Still hanging where the wipe left it (not yet back in its pool, nor taken for another blast).
    private static void ReleaseBeside(GameObject? effect, Transform? holder)
    {
        if (effect == null || effect.IsDestroyed || holder == null || effect.transform.parent != holder) return;
        var mark = effect.GetComponent<PooledObject>();
        if (mark != null && mark.inUse) mark.Release();
    }

    // A target needs its record, a box collider and a first child; one without them is skipped.
    private static bool CanTake(GameObject target)
    {
        var state = target.GetComponent<Breakable>();
        if (state == null || target.GetComponent<BoxCollider>() == null || target.transform.childCount == 0)
        {
            Log.Info("ArrowScript: " + target.name + " is no breakable target, skipped");
            return false;
        }
        return !state.Done;
    }

    private static void HideChild(Breakable state, Transform t, int i)
    {
        var child = t.GetChild(i).gameObject;
        if (child.GetComponent<PooledObject>() != null || !child.activeSelf) return;
        child.SetActive(false);
        if (i < 64) state.hiddenChildren |= 1UL << i;
    }

    /// <summary>An effect copy at the target's place, hung on it; skipped without a template.</summary>
    public static GameObject? Effect(GameObject? effect, Transform on)
    {
        if (effect == null) return null;
        var pool = CombatPool.Current;
        if (pool == null) return GameObject.Instantiate(effect, on.position, System.Numerics.Quaternion.Identity, on);
        return pool.Take(effect, on.position, on);
    }
}
