/*
 * Turns the size LayoutUtility reports for a widget into its sizeDelta, one axis at a time.
 */
using System.Numerics;

namespace Quorvel.Engine;

/// <summary>Sizes its widget to what the widget's content needs (a layout group's children, a text).</summary>
public sealed class ContentSizeFitter : Component
{
    public enum FitMode { Unconstrained, MinSize, PreferredSize }

    public FitMode horizontalFit;
    public FitMode verticalFit;

    protected internal override void Awake() => RectTransform.Of(gameObject);

    internal void Fit(RectTransform rt, Vector2 parentSize)
    {
        // Width comes first, so the height is asked for with the new width already in sizeDelta.
        for (var axis = 0; axis < 2; axis++)
        {
            var mode = axis == 0 ? horizontalFit : verticalFit;
            if (mode == FitMode.Unconstrained) continue;
            var size = mode == FitMode.MinSize ? LayoutUtility.GetMinSize(rt, axis) : LayoutUtility.GetPreferredSize(rt, axis, parentSize);
            var span = axis == 0 ? parentSize.X * (rt.anchorMax.X - rt.anchorMin.X) : parentSize.Y * (rt.anchorMax.Y - rt.anchorMin.Y);
            // sizeDelta counts on top of the anchor span: anchors 0 to 1 in a 300 wide parent with
            // 120 needed give -180.
            rt.sizeDelta = axis == 0 ? rt.sizeDelta with { X = size - span } : rt.sizeDelta with { Y = size - span };
        }
    }
}
