/*
 * Builds the rate box and returns its root, hidden, for the caller to open. The MessageRate
 * component is added before the widgets because both buttons bind to its methods, and it is given
 * the title, the note and the rate button's label, which are all empty until something writes
 * them.
 */
using System.Numerics;
using Quorvel.Engine;

namespace Quorvel.Game;

/// <summary>The rate box: title, note, the rate button and a close button. Nothing opens it on its own.</summary>
public static class RateBox
{
    public static GameObject Build(Transform canvas)
    {
        var box = UiKit.Layer(canvas, "RateBox");
        var rate = box.AddComponent<MessageRate>();
        UiKit.Backdrop(box.transform, "Shade", UiKit.shade);
        var card = UiKit.Card(box.transform, "Card", new Vector2(0, 20), new Vector2(380, 320), UiKit.gold);
        var c = card.transform;
        rate.textTitle = UiKit.Label(c, "TextTitle", new Vector2(0, 128), new Vector2(360, 56), 30, "", TextAnchor.MiddleCenter, UiKit.ink, false);
        rate.textNote = UiKit.Label(c, "TextNote", new Vector2(0, 30), new Vector2(340, 110), 20, "");
        var button = UiKit.Button(c, "ButtonRate", new Vector2(0, -100), new Vector2(220, 62), UiKit.green, "", 26, rate.ButtonRateClick);
        rate.textButton = UiKit.LabelOf(button);
        UiKit.Button(c, "ButtonClose", new Vector2(160, 130), new Vector2(44, 44), UiKit.red, "X", 22, rate.ButtonCloseClick);
        box.SetActive(false);
        return box;
    }
}
