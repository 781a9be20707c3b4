using System.Numerics;

namespace Quorvel.Engine;

/// <summary>Minimum, preferred and flexible sizes of a widget, as layout groups and size fitters read them.</summary>
public static class LayoutUtility
{
    public static LayoutElement? ElementOf(GameObject go)
    {
        var list = go.Components;
        for (var i = 0; i < list.Count; i++)
        {
            if (list[i] is LayoutElement e && e.isActiveAndEnabled) return e;
        }
        return null;
    }

    public static float GetMinSize(RectTransform rt, int axis)
    {
        var e = ElementOf(rt.gameObject);
        var v = e == null ? -1f : axis == 0 ? e.minWidth : e.minHeight;
        return v >= 0f ? v : 0f;
    }

    /// <summary>
    /// The layout element's preferred size if set; else a layout group's or a text's own; else the
    /// widget's current size (so plain widgets keep the size they were given).
    /// </summary>
    public static float GetPreferredSize(RectTransform rt, int axis, Vector2 parentSize)
    {
        var go = rt.gameObject;
        var e = ElementOf(go);
        var min = GetMinSize(rt, axis);
        var set = e == null ? -1f : axis == 0 ? e.preferredWidth : e.preferredHeight;
        if (set >= 0f) return MathF.Max(set, min);
        var list = go.Components;
        for (var i = 0; i < list.Count; i++)
        {
            if (list[i] is LayoutGroup g && g.isActiveAndEnabled) return MathF.Max(g.GetPreferredSize(axis, CurrentSize(rt, parentSize)), min);
        }
        for (var i = 0; i < list.Count; i++)
        {
            if (list[i] is Text t && t.isActiveAndEnabled)
            {
                var size = CurrentSize(rt, parentSize);
                return MathF.Max(axis == 0 ? t.preferredWidth : t.GetPreferredHeight(size.X), min);
            }
        }
        var current = CurrentSize(rt, parentSize);
        return MathF.Max(axis == 0 ? current.X : current.Y, min);
    }

    public static float GetFlexibleSize(RectTransform rt, int axis)
    {
        var e = ElementOf(rt.gameObject);
        var v = e == null ? -1f : axis == 0 ? e.flexibleWidth : e.flexibleHeight;
        return v > 0f ? v : 0f;
    }

    /// <summary>The widget's size from its anchors and size delta inside a parent of <paramref name="parentSize"/>.</summary>
    public static Vector2 CurrentSize(RectTransform rt, Vector2 parentSize) => parentSize * (rt.anchorMax - rt.anchorMin) + rt.sizeDelta;
}
