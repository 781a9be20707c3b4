using Quorvel.Engine;

namespace Quorvel.Game;

public static partial class Modules
{
    // Worn models and the template each was cloned from; taken-off ones wait inactive in the pool, so
    // taking the same item again in a run clones nothing. Sized for every worn part at once, so they never grow in a run.
    private static readonly List<(GameObject model, GameObject template, bool active)> wornModels = new(16);
    private static readonly List<(GameObject model, GameObject template, bool active)> wornPool = new(16);

    /// <summary>
    /// Forgets the kept copies of an earlier game scene and makes one copy of each template now, so the
    /// first pick-up of a run clones nothing.
    /// </summary>
    public static void PrewarmWornModels(IEnumerable<GameObject?> templates)
    {
        wornModels.Clear();
        wornPool.Clear();
        foreach (var template in templates)
        {
            if (template == null) continue;
            var copy = GameObject.Instantiate(template);
            var entry = (copy, template, copy.activeSelf);
            wornModels.Add(entry);
            copy.SetActive(false);
            wornPool.Add(entry);
        }
    }

    /// <summary>
    /// Makes room on a new hero's bones for the worn models kept ready, so that putting one on in the run
    /// (a jetpack, the sneakers) does not grow the bone's list of children.
    /// </summary>
    public static void ReadyWornBones(Transform hero, string codeBody)
    {
        for (var i = 0; i < wornModels.Count; i++)
        {
            var setup = SetupFor(wornModels[i].template, codeBody);
            if (setup == null) continue;
            var bone = GetChildObject(hero, setup.nameBoneAdd);
            bone?.ReserveChildren(bone.childCount + 2);
        }
    }

    /// <summary>
    /// Puts a copy of <paramref name="itemAdd"/> on the bone its record names for <paramref name="codeBody"/>;
    /// none when the template has no record for that body or the body lacks the bone.
    /// </summary>
    public static GameObject? SetModelUseItem(Transform tran, string codeBody, GameObject itemAdd, string nameItem, bool autoScale)
    {
        var setup = SetupFor(itemAdd, codeBody);
        if (setup == null)
        {
            return null;
        }
        var bone = GetChildObject(tran, setup.nameBoneAdd);
        if (bone == null)
        {
            return null;
        }
        var clone = TakeWorn(itemAdd, bone, out var active);
        if (clone == null)
        {
            clone = GameObject.Instantiate(itemAdd, bone.position, itemAdd.transform.rotation, bone);
            Forget(wornModels);
            wornModels.Add((clone, itemAdd, clone.activeSelf));
        }
        clone.name = nameItem;
        clone.transform.localPosition = setup.localPoint;
        clone.transform.localEulerAngles = setup.localAngle;
        if (autoScale)
        {
            clone.transform.localScale *= setup.localScale;
        }
        if (active) clone.SetActive(true);
        return clone;
    }

    private static SetupItemBody? SetupFor(GameObject itemAdd, string codeBody)
    {
        var list = itemAdd.GetComponent<ItemAddHero>()?.setupItem;
        if (list == null) return null;
        for (var i = 0; i < list.Count; i++)
        {
            if (list[i].codeBody == codeBody) return list[i];
        }
        return null;
    }

    // A kept copy of the template, back on a bone with the template's scale, still inactive.
    private static GameObject? TakeWorn(GameObject template, Transform bone, out bool active)
    {
        active = false;
        Forget(wornPool);
        for (var i = 0; i < wornPool.Count; i++)
        {
            var (model, from, wasActive) = wornPool[i];
            if (!ReferenceEquals(from, template)) continue;
            wornPool.RemoveAt(i);
            model.transform.SetParent(bone, false);
            model.transform.localScale = template.transform.localScale;
            active = wasActive;
            return model;
        }
        return null;
    }

    // Entries whose objects went with their scene.
    private static void Forget(List<(GameObject model, GameObject template, bool active)> list)
    {
        for (var i = list.Count - 1; i >= 0; i--)
        {
            if (list[i].model.IsDestroyed) list.RemoveAt(i);
        }
    }

    public static void RemoveModelUseItem(Transform tran, string nameItem)
    {
        var item = GetChildObject(tran, nameItem);
        if (item == null)
        {
            return;
        }
        var go = item.gameObject;
        for (var i = 0; i < wornModels.Count; i++)
        {
            if (!ReferenceEquals(wornModels[i].model, go)) continue;
            wornPool.Add(wornModels[i]);
            go.SetActive(false);
            go.transform.SetParent(null, false);
            return;
        }
        GameObject.Destroy(go);
    }

    /// <summary>The worn models on <paramref name="holder"/> (a hero about to go) go back to the pool instead of with it.</summary>
    public static void KeepWornModels(Transform holder)
    {
        for (var i = 0; i < wornModels.Count; i++)
        {
            var entry = wornModels[i];
            var go = entry.model;
            if (go.IsDestroyed || !IsUnder(go.transform, holder) || InPool(go)) continue;
            go.SetActive(false);
            go.transform.SetParent(null, false);
            wornPool.Add(entry);
        }
    }

    private static bool IsUnder(Transform t, Transform holder)
    {
        for (var p = t.parent; p != null; p = p.parent)
        {
            if (p == holder) return true;
        }
        return false;
    }

    private static bool InPool(GameObject go)
    {
        for (var i = 0; i < wornPool.Count; i++)
        {
            if (ReferenceEquals(wornPool[i].model, go)) return true;
        }
        return false;
    }

    public static void HideModelUseItem(Transform tran, string nameItem)
    {
        GetChildObject(tran, nameItem)?.gameObject.SetActive(false);
    }
}
