/*
 * Turns a press or drag on the canvas into a value between two bounds and shows that value by
 * moving the anchors of a fill and a handle. Pointer handlers pass the point to MoveTo, which
 * makes it a fraction of an area; normalizedValue maps the fraction onto the bounds, and Set
 * clamps, rounds and stores the result. Set then refreshes the anchors before raising the change
 * event, so listeners see the visuals already updated.
 */
using System.Numerics;

namespace Quorvel.Engine;

/// <summary>A value between two bounds, set by pressing or dragging along the slider; moves its fill and handle.</summary>
public class Slider : Selectable, IDragHandler, IInitializePotentialDragHandler
{
    public enum Direction { LeftToRight, RightToLeft, BottomToTop, TopToBottom }

    public RectTransform? fillRect;
    public RectTransform? handleRect;
    public Direction direction = Direction.LeftToRight;

    private float min;
    private float max = 1f;
    private bool whole;
    private float current;
    [CloneIgnore] private UiEvent<float> changed = new();

    public UiEvent<float> onValueChanged
    {
        get => changed;
        // Assigning null installs an empty event, so Set can invoke it without a null check.
        set => changed = value ?? new UiEvent<float>();
    }

    /// <summary>
    /// Set returns early when the current value still fits, yet its fraction of the new range has
    /// changed, so the visuals are refreshed separately. Listeners are not told, even if the value
    /// gets clamped.
    /// </summary>
    public float minValue { get => min; set { min = value; Set(current, false); UpdateVisuals(); } }
    public float maxValue { get => max; set { max = value; Set(current, false); UpdateVisuals(); } }
    public bool wholeNumbers { get => whole; set { whole = value; Set(current, false); UpdateVisuals(); } }

    public float value
    {
        get => whole ? MathF.Round(current) : current;
        set => Set(value, true);
    }

    public float normalizedValue
    {
        get => Mathf.Approximately(min, max) ? 0f : Mathf.InverseLerp(min, max, value);
        set => this.value = Mathf.Lerp(min, max, value);
    }

    public void SetValueWithoutNotify(float v) => Set(v, false);

    private void Set(float v, bool notify)
    {
        var lo = MathF.Min(min, max);
        var hi = MathF.Max(min, max);
        v = Mathf.Clamp(v, lo, hi);
        // Halves round to the even neighbour: 2.5 becomes 2 and 3.5 becomes 4. Rounding comes
        // before the comparison, so dragging within one whole step raises no event.
        if (whole) v = MathF.Round(v);
        if (current == v) return;
        current = v;
        UpdateVisuals();
        if (notify) changed.Invoke(v);
    }

    protected internal override void OnEnable() => UpdateVisuals();

    public override void OnPointerDown(PointerEventData eventData)
    {
        base.OnPointerDown(eventData);
        if (IsInteractable()) MoveTo(eventData.canvasPosition);
    }

    public void OnDrag(PointerEventData eventData)
    {
        if (isActiveAndEnabled && IsInteractable()) MoveTo(eventData.canvasPosition);
    }

    public void OnInitializePotentialDrag(PointerEventData eventData) { }

    /// <summary>Sets the value from a canvas point along the area the handle (or fill) moves in.</summary>
    private void MoveTo(Vector2 canvasPoint)
    {
        // The handle's parent wins over the fill's parent; with neither, the slider's own
        // rectangle is used.
        var area = (handleRect?.transform.parent ?? fillRect?.transform.parent)?.gameObject.GetComponent<RectTransform>() ?? RectTransform.Of(gameObject);
        var r = area.GetWorldRect();
        float t;
        switch (direction)
        {
            case Direction.LeftToRight: t = r.width > 0 ? (canvasPoint.X - r.x) / r.width : 0f; break;
            case Direction.RightToLeft: t = r.width > 0 ? (r.xMax - canvasPoint.X) / r.width : 0f; break;
            // Canvas Y is measured from yMax here: with y 100 and height 200, a point at 250 gives
            // (300 - 250) / 200 = 0.25.
            case Direction.BottomToTop: t = r.height > 0 ? (r.yMax - canvasPoint.Y) / r.height : 0f; break;
            default: t = r.height > 0 ? (canvasPoint.Y - r.y) / r.height : 0f; break;
        }
        normalizedValue = Mathf.Clamp01(t);
    }

    private void UpdateVisuals()
    {
        var n = normalizedValue;
        var horizontal = direction is Direction.LeftToRight or Direction.RightToLeft;
        var reversed = direction is Direction.RightToLeft or Direction.TopToBottom;
        if (fillRect != null)
        {
            var aMin = Vector2.Zero;
            var aMax = Vector2.One;
            if (horizontal)
            {
                // Reversed fills grow from the far edge: at n = 0.25 the anchors span 0.75 to 1.
                if (reversed) aMin.X = 1f - n;
                else aMax.X = n;
            }
            else
            {
                if (reversed) aMin.Y = 1f - n;
                else aMax.Y = n;
            }
            fillRect.anchorMin = aMin;
            fillRect.anchorMax = aMax;
        }
        if (handleRect != null)
        {
            var p = reversed ? 1f - n : n;
            var aMin = handleRect.anchorMin;
            var aMax = handleRect.anchorMax;
            if (horizontal)
            {
                // Both anchors meet at one point along the slider; those of the other axis keep
                // their values.
                aMin.X = aMax.X = p;
            }
            else
            {
                aMin.Y = aMax.Y = p;
            }
            handleRect.anchorMin = aMin;
            handleRect.anchorMax = aMax;
        }
    }

    protected internal override void OnCloned(Component original) => changed = ((Slider)original).changed.CloneFor(original, this);
}
