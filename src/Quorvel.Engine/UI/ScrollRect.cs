/*
 * Moves the content's anchoredPosition under a fixed view. A press stops the motion, OnBeginDrag
 * stores the starting points, and OnDrag places the content from them; after the release
 * LateUpdate carries on with spring or inertia, using the speed it sampled during the drag. Offset
 * tells how far the content is out of bounds, from the boxes Bounds measures in canvas space with
 * y up. Drags, LateUpdate and the normalized setters all move the content through
 * SetContentPosition, which honours the axis switches and raises onValueChanged.
 */
using System.Numerics;

namespace Quorvel.Engine;

/// <summary>
/// Scrolls its <see cref="content"/> inside the <see cref="viewport"/> by dragging: held inside the
/// view (clamped), or pulled back after the release (elastic), with optional inertia. Put a
/// <see cref="RectMask2D"/> on the viewport to clip the content.
/// </summary>
public sealed class ScrollRect : Component, IInitializePotentialDragHandler, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    /// <summary>
    /// Unrestricted applies no limit, Elastic lets the content overshoot and springs it back, and
    /// Clamped corrects the position within the same step.
    /// </summary>
    public enum MovementType { Unrestricted, Elastic, Clamped }

    public RectTransform? content;
    /// <summary>The visible area; the scroll view's own rectangle when left empty.</summary>
    public RectTransform? viewport;
    public bool horizontal = true;
    public bool vertical = true;
    public MovementType movementType = MovementType.Elastic;
    /// <summary>
    /// Passed to SmoothDamp as the smoothing time, so a smaller value pulls the content back
    /// faster.
    /// </summary>
    public float elasticity = 0.1f;
    public bool inertia = true;
    /// <summary>Fraction of the speed kept after one second.</summary>
    public float decelerationRate = 0.135f;

    /// <summary>
    /// Left out of cloning because OnCloned gives the copy its own event.
    /// </summary>
    [CloneIgnore] private UiEvent<Vector2> changed = new();
    [CloneIgnore] private bool dragging;
    /// <summary>
    /// pointerStart is in canvas units with y down, while the other three follow anchoredPosition
    /// with y up. previousPosition is the content's place at the end of the last LateUpdate.
    /// </summary>
    [CloneIgnore] private Vector2 pointerStart, contentStart, previousPosition, speed;

    public UiEvent<Vector2> onValueChanged
    {
        get => changed;
        // Null becomes an empty event, so SetContentPosition can invoke it without a check.
        set => changed = value ?? new UiEvent<Vector2>();
    }

    /// <summary>Content speed in canvas units per second (y up).</summary>
    public Vector2 velocity { get => speed; set => speed = value; }

    public bool isDragging => dragging;

    public void StopMovement() => speed = Vector2.Zero;

    protected internal override void Awake() => RectTransform.Of(gameObject);

    private RectTransform View => viewport ?? RectTransform.Of(gameObject);

    /// <summary>
    /// A press alone halts the inertia, even if no drag follows. An elastic pull-back still runs
    /// until OnBeginDrag, since LateUpdate only pauses while dragging.
    /// </summary>
    public void OnInitializePotentialDrag(PointerEventData eventData) => speed = Vector2.Zero;

    public void OnBeginDrag(PointerEventData eventData)
    {
        // Without content the drag never starts, and OnDrag then ignores the movements that
        // follow.
        if (content == null) return;
        dragging = true;
        // From the press, so the content stays under the finger once the drag threshold is passed.
        pointerStart = eventData.pressCanvasPosition;
        contentStart = content.anchoredPosition;
    }

    public void OnDrag(PointerEventData eventData)
    {
        if (!dragging || content == null) return;
        // Measured from the start of the drag instead of summed per event, so after an overshoot
        // the content meets the pointer again when it comes back.
        var d = eventData.canvasPosition - pointerStart;
        // Canvas y grows down; anchored positions grow up.
        var scale = ParentScale();
        var position = contentStart + new Vector2(d.X / scale.X, -d.Y / scale.Y);
        // Offset measures from where the content is now, so it is given the step from there.
        // Adding the result puts the content exactly at the limit.
        var offset = Offset(position - content.anchoredPosition);
        position += offset;
        if (movementType == MovementType.Elastic)
        {
            var viewSize = ViewSize();
            // Gives back a damped part of the overshoot, so the content trails further and further
            // behind the pointer past the edge.
            if (offset.X != 0f) position.X -= RubberDelta(offset.X, viewSize.X);
            if (offset.Y != 0f) position.Y -= RubberDelta(offset.Y, viewSize.Y);
        }
        SetContentPosition(position);
    }

    /// <summary>
    /// The speed is kept, so LateUpdate can carry the throw on.
    /// </summary>
    public void OnEndDrag(PointerEventData eventData) => dragging = false;

    protected internal override void OnDisable()
    {
        // Otherwise the view would still count as dragged when enabled again, and LateUpdate would
        // hold back spring and inertia.
        dragging = false;
        speed = Vector2.Zero;
    }

    protected internal override void LateUpdate()
    {
        if (content == null) return;
        var dt = Time.unscaledDeltaTime;
        var offset = Offset(Vector2.Zero);
        if (!dragging && (offset != Vector2.Zero || speed != Vector2.Zero))
        {
            var position = content.anchoredPosition;
            for (var axis = 0; axis < 2; axis++)
            {
                var o = axis == 0 ? offset.X : offset.Y;
                var v = axis == 0 ? speed.X : speed.Y;
                var p = axis == 0 ? position.X : position.Y;
                // Each axis chooses for itself: one can spring back while the other still glides.
                if (movementType == MovementType.Elastic && o != 0f)
                {
                    p = Mathf.SmoothDamp(p, p + o, ref v, elasticity, dt);
                    if (MathF.Abs(v) < 1f) v = 0f;
                }
                else if (inertia && dt > 0f)
                {
                    // Raising the rate to dt makes the slowdown independent of the frame rate: at
                    // 0.135, a speed of 1000 falls to about 367 after half a second.
                    v *= MathF.Pow(Mathf.Clamp01(decelerationRate), dt);
                    // Decay alone would only creep towards zero, so slow motion is cut off to let
                    // the content come to rest.
                    if (MathF.Abs(v) < 1f) v = 0f;
                    p += v * dt;
                }
                else
                {
                    v = 0f;
                }
                if (axis == 0) { position.X = p; speed.X = v; }
                else { position.Y = p; speed.Y = v; }
            }
            // The glide may have passed the limit in this step, so it is corrected before the
            // position is stored.
            if (movementType == MovementType.Clamped) position += Offset(position - content.anchoredPosition);
            SetContentPosition(position);
        }
        if (dragging && inertia && dt > 0f)
        {
            var fresh = (content.anchoredPosition - previousPosition) / dt;
            // Blending evens out jerky frames: with dt 0.02 the new reading counts for 0.2, and
            // from 0.1 upwards it replaces the old speed.
            speed = Vector2.Lerp(speed, fresh, MathF.Min(1f, dt * 10f));
        }
        // Must come after the speed sample, which would otherwise compare the position with
        // itself.
        previousPosition = content.anchoredPosition;
    }

    /// <summary>0 at the bottom of the content, 1 at its top.</summary>
    public float verticalNormalizedPosition
    {
        get => GetNormalized(1);
        set => SetNormalized(1, value);
    }

    /// <summary>0 at the left of the content, 1 at its right.</summary>
    public float horizontalNormalizedPosition
    {
        get => GetNormalized(0);
        set => SetNormalized(0, value);
    }

    public Vector2 normalizedPosition
    {
        get => new(horizontalNormalizedPosition, verticalNormalizedPosition);
        set
        {
            // Each axis is set on its own, so listeners may be called twice, the first time with
            // only the horizontal change made.
            SetNormalized(0, value.X);
            SetNormalized(1, value.Y);
        }
    }

    private float GetNormalized(int axis)
    {
        if (content == null) return 0f;
        Bounds(Vector2.Zero, out var vMin, out var vMax, out var cMin, out var cMax);
        var viewMin = Get(vMin, axis);
        var contentMin = Get(cMin, axis);
        var excess = Get(cMax - cMin, axis) - Get(vMax - vMin, axis);
        // Bounds pads short content to the view's size, so content that fits has no excess to
        // divide by and reports one of the two ends.
        if (excess <= 0f) return viewMin > contentMin ? 1f : 0f;
        // With a view of 0..100 and content of -300..100 the excess is 300 and the result 1, the
        // top. An overshoot gives values outside 0..1.
        return (viewMin - contentMin) / excess;
    }

    private void SetNormalized(int axis, float value)
    {
        if (content == null) return;
        Bounds(Vector2.Zero, out var vMin, out var vMax, out var cMin, out var cMax);
        var excess = Get(cMax - cMin, axis) - Get(vMax - vMin, axis);
        // Reverses GetNormalized: in the same example 0.5 asks for a content minimum of -150, a
        // move of +150. The value is not clamped.
        var wantedMin = Get(vMin, axis) - value * excess;
        var delta = (wantedMin - Get(cMin, axis)) / Get(ParentScale(), axis);
        if (MathF.Abs(delta) < 0.001f) return;
        var p = content.anchoredPosition;
        SetContentPosition(axis == 0 ? p with { X = p.X + delta } : p with { Y = p.Y + delta });
        speed = Vector2.Zero;
    }

    private static float Get(Vector2 v, int axis) => axis == 0 ? v.X : v.Y;

    /// <summary>
    /// Callers must have checked that content is set. The position is stored before the event is
    /// raised, so listeners see the new place, and an unchanged position raises nothing.
    /// </summary>
    private void SetContentPosition(Vector2 position)
    {
        if (!horizontal) position.X = content!.anchoredPosition.X;
        if (!vertical) position.Y = content!.anchoredPosition.Y;
        if (position == content!.anchoredPosition) return;
        content.anchoredPosition = position;
        changed.Invoke(normalizedPosition);
    }

    /// <summary>How far the content (moved by <paramref name="delta"/>) must move to fill the view again.</summary>
    private Vector2 Offset(Vector2 delta)
    {
        if (movementType == MovementType.Unrestricted) return Vector2.Zero;
        Bounds(delta, out var vMin, out var vMax, out var cMin, out var cMax);
        var scale = ParentScale();
        var offset = Vector2.Zero;
        // Bounds works in canvas units, so the result is divided back into anchored units. A
        // switched-off axis keeps 0 and is never corrected.
        if (horizontal) offset.X = AxisOffset(vMin.X, vMax.X, cMin.X, cMax.X) / scale.X;
        if (vertical) offset.Y = AxisOffset(vMin.Y, vMax.Y, cMin.Y, cMax.Y) / scale.Y;
        return offset;
    }

    private static float AxisOffset(float viewMin, float viewMax, float contentMin, float contentMax)
    {
        var minOffset = viewMin - contentMin;
        var maxOffset = viewMax - contentMax;
        // With a view of 0..100, content at 20..420 gives -20 and content at -320..80 gives +20.
        // Bounds makes the content at least as large as the view, so both edges can't be inside it
        // together; the tolerance absorbs rounding.
        if (minOffset < -0.001f) return minOffset;
        if (maxOffset > 0.001f) return maxOffset;
        return 0f;
    }

    /// <summary>View and content boxes in canvas space (y up); content shorter than the view is padded around its pivot.</summary>
    private void Bounds(Vector2 delta, out Vector2 vMin, out Vector2 vMax, out Vector2 cMin, out Vector2 cMax)
    {
        var v = View.GetWorldRect();
        // Canvas rectangles have y down, so the flipped yMax becomes the lower edge.
        vMin = new Vector2(v.x, CanvasFit.ReferenceHeight - v.yMax);
        vMax = new Vector2(v.xMax, CanvasFit.ReferenceHeight - v.y);
        var c = content!.GetWorldRect();
        var scale = ParentScale();
        cMin = new Vector2(c.x, CanvasFit.ReferenceHeight - c.yMax) + delta * scale;
        cMax = new Vector2(c.xMax, CanvasFit.ReferenceHeight - c.y) + delta * scale;
        var viewSize = vMax - vMin;
        var size = cMax - cMin;
        var pivot = content.pivot;
        // For a view 100 high, content 40 high and a pivot at the top, the whole 60 is added
        // below, so the limits hold the content against the view's top.
        if (size.X < viewSize.X)
        {
            var excess = viewSize.X - size.X;
            cMin.X -= excess * pivot.X;
            cMax.X += excess * (1f - pivot.X);
        }
        if (size.Y < viewSize.Y)
        {
            var excess = viewSize.Y - size.Y;
            cMin.Y -= excess * pivot.Y;
            cMax.Y += excess * (1f - pivot.Y);
        }
    }

    private Vector2 ViewSize()
    {
        var v = View.GetWorldRect();
        return new Vector2(v.width, v.height);
    }

    /// <summary>Scale from the content's anchored units to canvas units.</summary>
    private Vector2 ParentScale()
    {
        var p = content!.transform.parent;
        if (p == null) return Vector2.One;
        UiGeometry.Resolve(p, out _, out _, out var map);
        var s = Vector2.Abs(map.scale);
        // Callers divide by this, so a scale near zero is replaced by 1.
        return new Vector2(s.X < 1e-6f ? 1f : s.X, s.Y < 1e-6f ? 1f : s.Y);
    }

    /// <summary>
    /// Approaches the view size but stays below it: an overshoot of 100 in a view of 200 shows as
    /// about 43. The sign follows the overshoot.
    /// </summary>
    private static float RubberDelta(float overStretching, float viewSize) =>
        viewSize <= 0f ? 0f : (1f - 1f / (MathF.Abs(overStretching) * 0.55f / viewSize + 1f)) * viewSize * MathF.Sign(overStretching);

    protected internal override void OnCloned(Component original) => changed = ((ScrollRect)original).changed.CloneFor(original, this);
}
