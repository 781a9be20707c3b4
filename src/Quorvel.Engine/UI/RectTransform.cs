using System.Numerics;

namespace Quorvel.Engine;

/// <summary>
/// Placement of a widget inside its parent's rectangle, with the usual anchor semantics: anchors are
/// fractions of the parent (0,0 bottom left), <see cref="anchoredPosition"/> is the pivot's offset from
/// the anchor reference point (y up) and <see cref="sizeDelta"/> is the size beyond the anchors' span.
/// The object's Transform adds its local position (x, y, canvas units, y up) as a further offset and
/// its local scale about the pivot, so pressed and pop effects can animate the transform.
/// </summary>
public sealed class RectTransform : Component
{
    public enum Axis { Horizontal = 0, Vertical = 1 }

    public Vector2 anchorMin = new(0.5f, 0.5f);
    public Vector2 anchorMax = new(0.5f, 0.5f);
    public Vector2 pivot = new(0.5f, 0.5f);
    public Vector2 anchoredPosition;
    public Vector2 sizeDelta = new(100f, 100f);

    public Vector2 offsetMin
    {
        get => anchoredPosition - sizeDelta * pivot;
        set
        {
            var max = offsetMax;
            sizeDelta = max - value;
            anchoredPosition = value + sizeDelta * pivot;
        }
    }

    public Vector2 offsetMax
    {
        get => anchoredPosition + sizeDelta * (Vector2.One - pivot);
        set
        {
            var min = offsetMin;
            sizeDelta = value - min;
            anchoredPosition = min + sizeDelta * pivot;
        }
    }

    /// <summary>The rectangle in its own space: origin at the pivot, y up, unscaled.</summary>
    public Rect rect
    {
        get
        {
            UiGeometry.Resolve(transform, out var min, out var max, out _);
            var size = max - min;
            return new Rect(-pivot.X * size.X, -pivot.Y * size.Y, size.X, size.Y);
        }
    }

    /// <summary>Where the widget is on the canvas: top-left origin, y down, scale applied.</summary>
    public Rect GetWorldRect()
    {
        UiGeometry.Resolve(transform, out var min, out var max, out var map);
        return map.ToCanvasRect(min, max);
    }

    /// <summary>Sets the size along one axis, keeping anchors (the parent's span is subtracted).</summary>
    public void SetSizeWithCurrentAnchors(Axis axis, float size)
    {
        var parentSize = UiGeometry.ParentSize(transform);
        var i = (int)axis;
        var span = i == 0 ? parentSize.X * (anchorMax.X - anchorMin.X) : parentSize.Y * (anchorMax.Y - anchorMin.Y);
        if (i == 0) sizeDelta = new Vector2(size - span, sizeDelta.Y);
        else sizeDelta = new Vector2(sizeDelta.X, size - span);
    }

    /// <summary>Stretches to fill the parent exactly.</summary>
    public void Stretch()
    {
        anchorMin = Vector2.Zero;
        anchorMax = Vector2.One;
        anchoredPosition = Vector2.Zero;
        sizeDelta = Vector2.Zero;
    }

    // The object's transform, reachable from the rectangle as code written for a combined type expects.
    public Transform? parent => transform.parent;
    public int childCount => transform.childCount;
    public Transform GetChild(int index) => transform.GetChild(index);
    public Transform? Find(string nameOrPath) => transform.Find(nameOrPath);
    public void SetParent(Transform? newParent, bool worldPositionStays = true) => transform.SetParent(newParent, worldPositionStays);
    public void SetAsLastSibling() => transform.SetAsLastSibling();
    public void SetAsFirstSibling() => transform.SetAsFirstSibling();
    public void SetSiblingIndex(int index) => transform.SetSiblingIndex(index);
    public Vector3 localPosition { get => transform.localPosition; set => transform.localPosition = value; }
    public Vector3 localScale { get => transform.localScale; set => transform.localScale = value; }

    /// <summary>The rectangle of a widget's object, added with the default placement when it has none.</summary>
    public static RectTransform Of(GameObject go) => go.GetComponent<RectTransform>() ?? go.AddComponent<RectTransform>();
}
