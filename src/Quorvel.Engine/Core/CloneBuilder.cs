/*
 * Copies an object tree in passes that share one map from each original to its copy. CopyTree
 * first creates all objects and transforms, then CopyComponents adds shallow component copies, and
 * both record what they make. Only when the map is complete does FixFields redirect references,
 * since a field may point to a component copied later. OnCloned runs last, so a hook sees the
 * other copies with their fields already fixed.
 */
using System.Collections;
using System.Collections.Concurrent;
using System.Reflection;

namespace Quorvel.Engine;

/// <summary>
/// Deep-copies an object tree: every object, every component with its fields. References into the
/// copied tree are pointed at the copies; lists and arrays are copied; other references are shared.
/// </summary>
internal static class CloneBuilder
{
    private static readonly ConcurrentDictionary<Type, FieldInfo[]> FieldCache = new();

    public static GameObject Build(GameObject original)
    {
        // Keys compare by reference, so a type that overrides Equals cannot make two originals
        // share one entry.
        var map = new Dictionary<object, object>(ReferenceEqualityComparer.Instance);
        var copy = CopyTree(original, null, map);
        var pairs = new List<(Component from, Component to)>();
        CopyComponents(original, map, pairs);
        foreach (var (from, to) in pairs) FixFields(to, map);
        foreach (var (from, to) in pairs) to.OnCloned(from);
        return copy;
    }

    private static GameObject CopyTree(GameObject src, Transform? parent, Dictionary<object, object> map)
    {
        var go = GameObject.CreateTemplate(src.name);
        go.tag = src.tag;
        go.layer = src.layer;
        if (!src.activeSelf) go.SetActive(false);
        var t = go.transform;
        t.localPosition = src.transform.localPosition;
        t.localRotation = src.transform.localRotation;
        t.localScale = src.transform.localScale;
        if (parent != null) t.SetParentRaw(parent);
        map[src] = go;
        map[src.transform] = t;
        for (var i = 0; i < src.transform.childCount; i++) CopyTree(src.transform.GetChild(i).gameObject, t, map);
        return go;
    }

    private static void CopyComponents(GameObject src, Dictionary<object, object> map, List<(Component, Component)> pairs)
    {
        var dst = (GameObject)map[src];
        foreach (var c in src.Components)
        {
            // The transform was already made and mapped by CopyTree.
            if (c is Transform || c.destroyed) continue;
            var copy = c.CloneShallow();
            // The shallow copy carries the original's owner and lifecycle flags; they must be
            // cleared before Attach sets the new owner, callbacks and serial.
            copy.ResetRuntime();
            dst.Components.Add(copy);
            copy.Attach(dst);
            map[c] = copy;
            pairs.Add((c, copy));
        }
        for (var i = 0; i < src.transform.childCount; i++) CopyComponents(src.transform.GetChild(i).gameObject, map, pairs);
    }

    private static void FixFields(Component c, Dictionary<object, object> map)
    {
        foreach (var f in Fields(c.GetType()))
        {
            if (f.IsDefined(typeof(CloneIgnoreAttribute)))
            {
                // A value type needs a boxed default instance here, while a reference field takes
                // null.
                f.SetValue(c, f.FieldType.IsValueType ? Activator.CreateInstance(f.FieldType) : null);
                continue;
            }
            var v = f.GetValue(c);
            if (v == null) continue;
            var nv = Remap(v, map);
            if (!ReferenceEquals(nv, v)) f.SetValue(c, nv);
        }
    }

    /// <summary>
    /// Returns the same reference when nothing needs replacing, which lets FixFields skip the
    /// write. For example, a list holding a child of the tree and an object outside it becomes a
    /// new list with the child's copy and the same outside object.
    /// </summary>
    private static object Remap(object v, Dictionary<object, object> map)
    {
        if (v is GameObject || v is Component) return map.TryGetValue(v, out var m) ? m : v;
        if (v is Array arr)
        {
            var copy = (Array)arr.Clone();
            // Value elements were already copied by Clone; reference elements are remapped one by
            // one, which also handles nested lists and arrays.
            if (!arr.GetType().GetElementType()!.IsValueType)
            {
                for (var i = 0; i < copy.Length; i++)
                {
                    var e = copy.GetValue(i);
                    if (e != null) copy.SetValue(Remap(e, map), i);
                }
            }
            return copy;
        }
        var type = v.GetType();
        if (type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>))
        {
            var src = (IList)v;
            var copy = (IList)Activator.CreateInstance(type, src.Count)!;
            foreach (var e in src) copy.Add(e == null ? null : Remap(e, map));
            return copy;
        }
        return v;
    }

    private static FieldInfo[] Fields(Type t) => FieldCache.GetOrAdd(t, static type =>
    {
        var list = new List<FieldInfo>();
        // Reflection does not return a base class's private fields, so each level is read
        // separately, and DeclaredOnly keeps inherited fields from appearing twice. The walk stops
        // before Component, whose own state ResetRuntime and Attach handle.
        for (var x = type; x != null && x != typeof(Component); x = x.BaseType)
        {
            list.AddRange(x.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly));
        }
        return list.ToArray();
    });
}
