/*
 * Each frame sizes the background to widthStart plus widthPerUnit per character, so five
 * characters give 40 + 12 * 5 = 100 by default.
 */
using Quorvel.Engine;

namespace Quorvel.Game;

/// <summary>Grows a label's background with the length of its text.</summary>
public sealed class AutoScaleUILabel : Component
{
    public float widthStart = 40;
    public float widthPerUnit = 12;
    public RectTransform? background;
    public Text? myText;
    public float deltaWidth;

    protected override void Start()
    {
        myText ??= GetComponent<Text>();
        if (background == null || myText == null) return;
        // Taken once from the starting layout; Update subtracts it so the text keeps the same gap
        // inside the background.
        deltaWidth = background.rect.width - myText.rectTransform.rect.width;
    }

    protected override void Update()
    {
        if (background == null || myText == null) return;
        var width = widthStart + widthPerUnit * myText.text.Length;
        background.SetSizeWithCurrentAnchors(RectTransform.Axis.Horizontal, width);
        myText.rectTransform.SetSizeWithCurrentAnchors(RectTransform.Axis.Horizontal, width - deltaWidth);
    }
}
