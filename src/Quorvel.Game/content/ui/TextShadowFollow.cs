/*
 * Copies a label's text, font settings, place and alpha onto the shadow's own Text in every
 * LateUpdate, so code changes only the label. UiKit.Label sets source after adding this component.
 */
using System.Numerics;
using Quorvel.Engine;

namespace Quorvel.Game;

/// <summary>The drop shadow of a label: shows the label's text and size, and hides with it.</summary>
public sealed class TextShadowFollow : Component
{
    public Text? source;
    public Vector2 offset = new(2, -2);

    private Text? own;

    protected override void Awake() => own = GetComponent<Text>();

    protected override void LateUpdate()
    {
        if (own == null || source == null) return;
        own.CopyText(source);
        own.fontSize = source.fontSize;
        own.alignment = source.alignment;
        own.horizontalOverflow = source.horizontalOverflow;
        own.resizeTextForBestFit = source.resizeTextForBestFit;
        own.resizeTextMinSize = source.resizeTextMinSize;
        own.resizeTextMaxSize = source.resizeTextMaxSize;
        var from = source.rectTransform;
        var to = own.rectTransform;
        to.anchoredPosition = from.anchoredPosition + offset;
        to.sizeDelta = from.sizeDelta;
        // Only the Text is switched off, not this object, so LateUpdate keeps running and can show
        // the shadow again.
        var visible = source.enabled && source.gameObject.activeSelf;
        own.enabled = visible;
        // A label at alpha 0.5 gives a shadow at 0.3.
        own.color = own.color.WithAlpha(0.6f * source.color.a);
    }
}
