/*
 * Measures and places a row or column of children, with the subclass choosing the stacking axis
 * through isVertical. Axis 0 is width and axis 1 is height throughout. GetPreferredSize reports
 * what the group needs along one axis. Arrange goes over the children twice: first to add up sizes
 * and flexibility, then to hand out the free space and place each child.
 */
using System.Numerics;

namespace Quorvel.Engine;

/// <summary>
/// Stacks the active children along one axis with spacing and padding. Along the stacking axis a
/// child gets its preferred size (layout element, else its own) plus a share of the free space by
/// flexibility when the group controls that size; across, it is stretched or aligned.
/// </summary>
public abstract class HorizontalOrVerticalLayoutGroup : LayoutGroup
{
    public float spacing;
    public bool childControlWidth = true;
    public bool childControlHeight = true;
    public bool childForceExpandWidth = true;
    public bool childForceExpandHeight = true;

    protected abstract bool isVertical { get; }

    private bool Controls(int axis) => axis == 0 ? childControlWidth : childControlHeight;
    private bool Expands(int axis) => axis == 0 ? childForceExpandWidth : childForceExpandHeight;

    public override float GetPreferredSize(int axis, Vector2 size)
    {
        var main = isVertical ? 1 : 0;
        var pad = axis == 0 ? padding.horizontal : padding.vertical;
        var total = 0f;
        var count = 0;
        for (var i = 0; i < transform.childCount; i++)
        {
            var rt = LaidOut(transform.GetChild(i));
            if (rt == null) continue;
            var s = ChildSize(rt, axis, size);
            if (axis == main) total += s;
            else total = MathF.Max(total, s);
            count++;
        }
        // Spacing lies only between children: three of 50 with spacing 10 and padding 20 in total
        // need 190 along the stack.
        if (axis == main && count > 1) total += spacing * (count - 1);
        return total + pad;
    }

    /// <summary>
    /// On an axis the group does not control, the child counts with the size it has now.
    /// </summary>
    private float ChildSize(RectTransform rt, int axis, Vector2 size) =>
        Controls(axis) ? LayoutUtility.GetPreferredSize(rt, axis, size) : Get(LayoutUtility.CurrentSize(rt, size), axis);

    private static float Get(Vector2 v, int axis) => axis == 0 ? v.X : v.Y;

    /// <summary>
    /// Null means the child takes no room and is left where it is. Measuring and both passes of
    /// Arrange share this test, so their counts agree.
    /// </summary>
    private static RectTransform? LaidOut(Transform t)
    {
        if (!t.gameObject.activeSelf) return null;
        var rt = t.gameObject.GetComponent<RectTransform>();
        if (rt == null) return null;
        var e = LayoutUtility.ElementOf(t.gameObject);
        return e != null && e.ignoreLayout ? null : rt;
    }

    protected internal override void Arrange(Vector2 size)
    {
        var main = isVertical ? 1 : 0;
        var cross = 1 - main;
        var inner = new Vector2(size.X - padding.horizontal, size.Y - padding.vertical);
        var innerMain = Get(inner, main);
        var innerCross = Get(inner, cross);

        var used = 0f;
        var flexTotal = 0f;
        var count = 0;
        for (var i = 0; i < transform.childCount; i++)
        {
            var rt = LaidOut(transform.GetChild(i));
            if (rt == null) continue;
            used += ChildSize(rt, main, size);
            flexTotal += Flexibility(rt, main);
            count++;
        }
        if (count == 0) return;
        used += spacing * (count - 1);
        // Negative when the children need more than there is; share and lead are then both 0, and
        // the stack runs over the trailing edge.
        var free = innerMain - used;
        // With 100 free and flexibilities 1 and 3 the share is 25, so the children grow by 25 and
        // 75.
        var share = Controls(main) && free > 0f && flexTotal > 0f ? free / flexTotal : 0f;
        // Free space nobody takes moves the whole stack by the alignment.
        var lead = share > 0f ? 0f : MathF.Max(0f, free) * Alignment(main);

        var along = lead;
        for (var i = 0; i < transform.childCount; i++)
        {
            var rt = LaidOut(transform.GetChild(i));
            if (rt == null) continue;
            var m = ChildSize(rt, main, size) + share * Flexibility(rt, main);
            float c;
            if (Controls(cross))
            {
                c = Expands(cross) || LayoutUtility.GetFlexibleSize(rt, cross) > 0f
                    ? innerCross
                    : MathF.Min(LayoutUtility.GetPreferredSize(rt, cross, size), innerCross);
            }
            else
            {
                c = Get(LayoutUtility.CurrentSize(rt, size), cross);
            }
            // Negative for a child larger than the inner size unless aligned to the leading edge:
            // 140 in 100, centred, starts at -20.
            var across = (innerCross - c) * Alignment(cross);
            if (isVertical) Place(rt, padding.left + across, padding.top + along, c, m);
            else Place(rt, padding.left + along, padding.top + across, m, c);
            along += m + spacing;
        }
    }

    /// <summary>
    /// A child's own flexibility wins over forced expansion, which only gives 1 to children that
    /// have none.
    /// </summary>
    private float Flexibility(RectTransform rt, int axis)
    {
        var f = LayoutUtility.GetFlexibleSize(rt, axis);
        return f > 0f ? f : Expands(axis) ? 1f : 0f;
    }

    /// <summary>0 for the leading edge (left, top), 0.5 centre, 1 trailing, from the child alignment.</summary>
    private float Alignment(int axis)
    {
        // Relies on the alignment values running in rows of three, left to right and then down:
        // value 5 gives 1 across and 0.5 down.
        var a = (int)childAlignment;
        return axis == 0 ? (a % 3) * 0.5f : (a / 3) * 0.5f;
    }

    /// <summary>Pins a child to the top-left corner at an inset from the left and top edges.</summary>
    private static void Place(RectTransform rt, float left, float top, float width, float height)
    {
        rt.anchorMin = new Vector2(0f, 1f);
        rt.anchorMax = new Vector2(0f, 1f);
        rt.sizeDelta = new Vector2(width, height);
        // The position is that of the pivot, with y growing upwards: left 10, top 20, size 100 ×
        // 40 and a centred pivot give (60, -40).
        rt.anchoredPosition = new Vector2(left + width * rt.pivot.X, -(top + height * (1f - rt.pivot.Y)));
    }
}
