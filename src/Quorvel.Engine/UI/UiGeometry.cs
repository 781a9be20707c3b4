using System.Numerics;

namespace Quorvel.Engine;

/// <summary>Widget placement on demand (walking up to the canvas) and the placement step the layout pass shares.</summary>
internal static class UiGeometry
{
    public static readonly Vector2 Reference = new(CanvasFit.ReferenceWidth, CanvasFit.ReferenceHeight);

    /// <summary>A root canvas fills the reference canvas; so does anything with no canvas above it.</summary>
    public static bool IsCanvasRoot(Transform t)
    {
        if (!HasCanvas(t.gameObject)) return false;
        for (var p = t.parent; p != null; p = p.parent)
        {
            if (HasCanvas(p.gameObject)) return false;
        }
        return true;
    }

    private static bool HasCanvas(GameObject go)
    {
        var list = go.Components;
        for (var i = 0; i < list.Count; i++)
        {
            if (list[i] is Canvas && !list[i].IsDestroyed) return true;
        }
        return false;
    }

    /// <summary>The local box of <paramref name="t"/> (in its parent's space) and the map of its own space to the canvas.</summary>
    public static void Resolve(Transform t, out Vector2 min, out Vector2 max, out UiMap map)
    {
        if (IsCanvasRoot(t))
        {
            min = Vector2.Zero;
            max = Reference;
            map = UiMap.Identity;
            return;
        }
        if (t.parent == null)
        {
            Place(t, Vector2.Zero, Reference, out min, out max, out map, UiMap.Identity);
            return;
        }
        Resolve(t.parent, out var pmin, out var pmax, out var pmap);
        Place(t, pmin, pmax, out min, out max, out map, pmap);
    }

    public static Vector2 ParentSize(Transform t)
    {
        if (t.parent == null || IsCanvasRoot(t)) return Reference;
        Resolve(t.parent, out var pmin, out var pmax, out _);
        return pmax - pmin;
    }

    /// <summary>Places a child in its parent's box <paramref name="pmin"/>..<paramref name="pmax"/> (parent space, y up).</summary>
    public static void Place(Transform t, Vector2 pmin, Vector2 pmax, out Vector2 min, out Vector2 max, out UiMap map, UiMap parentMap)
    {
        var rt = t.gameObject.GetComponent<RectTransform>();
        var lp = t.localPosition;
        var offset = new Vector2(lp.X, lp.Y);
        Vector2 pivot;
        if (rt == null)
        {
            min = pmin + offset;
            max = pmax + offset;
            pivot = new Vector2(0.5f, 0.5f);
        }
        else
        {
            var size = pmax - pmin;
            min = pmin + size * rt.anchorMin + rt.offsetMin + offset;
            max = pmin + size * rt.anchorMax + rt.offsetMax + offset;
            pivot = rt.pivot;
        }
        var s = t.localScale;
        var scale = new Vector2(s.X, s.Y);
        map = scale == Vector2.One ? parentMap : parentMap.ScaledAbout(min + (max - min) * pivot, scale);
    }
}
