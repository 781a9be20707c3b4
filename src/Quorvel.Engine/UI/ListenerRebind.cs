namespace Quorvel.Engine;

/// <summary>
/// Points a listener bound to a component of a template at the matching component of the clone, as a
/// scene editor's bindings would follow an instantiated copy. Listeners aimed elsewhere are kept.
/// </summary>
internal static class ListenerRebind
{
    public static TDelegate Rebind<TDelegate>(TDelegate listener, Component original, Component copy) where TDelegate : Delegate
    {
        if (listener.Target is not Component target || listener.Method.IsStatic) return listener;
        var mapped = Map(target, original, copy);
        if (mapped == null || ReferenceEquals(mapped, target)) return listener;
        return (TDelegate)Delegate.CreateDelegate(typeof(TDelegate), mapped, listener.Method);
    }

    /// <summary>The component of the copy's tree at the place <paramref name="target"/> holds relative to <paramref name="original"/>.</summary>
    private static Component? Map(Component target, Component original, Component copy)
    {
        var targetObject = target.gameObject;
        // The path from the original's object up to a common ancestor, then down to the target.
        var up = 0;
        Transform? ancestor = original.transform;
        while (ancestor != null && !IsAncestorOrSelf(ancestor, targetObject.transform))
        {
            ancestor = ancestor.parent;
            up++;
        }
        if (ancestor == null) return null;
        Span<int> path = stackalloc int[32];
        var depth = 0;
        for (var t = targetObject.transform; t != ancestor; t = t.parent!)
        {
            if (depth == path.Length) return null;
            path[depth++] = t.GetSiblingIndex();
        }
        Transform? at = copy.transform;
        for (var i = 0; i < up; i++)
        {
            at = at?.parent;
            // Going above the clone's root means the target lies outside the copied tree.
            if (at == null) return null;
        }
        for (var i = depth - 1; i >= 0; i--)
        {
            if (path[i] >= at.childCount) return null;
            at = at.GetChild(path[i]);
        }
        var index = IndexOfType(target);
        return NthOfType(at.gameObject, target.GetType(), index);
    }

    private static bool IsAncestorOrSelf(Transform a, Transform t)
    {
        for (var x = t; x != null; x = x.parent)
        {
            if (x == a) return true;
        }
        return false;
    }

    private static int IndexOfType(Component c)
    {
        var n = 0;
        foreach (var x in c.gameObject.Components)
        {
            if (ReferenceEquals(x, c)) return n;
            if (x.GetType() == c.GetType()) n++;
        }
        return n;
    }

    private static Component? NthOfType(GameObject go, Type type, int index)
    {
        var n = 0;
        foreach (var x in go.Components)
        {
            if (x.GetType() != type) continue;
            if (n++ == index) return x;
        }
        return null;
    }
}
