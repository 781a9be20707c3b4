using System.Numerics;
using Quorvel.Engine;

namespace Quorvel.Game;

/// <summary>
/// The widgets of the game's screens, in one look: flat panels, labels with a drop shadow, and
/// buttons with a darker lower edge and a light upper band so that they read as pressable.
/// Positions are canvas units from the parent's centre (y up) unless anchored otherwise.
/// </summary>
public static class UiKit
{
    public static readonly Color ink = Palette.Hex("#1b2238");
    public static readonly Color gold = Palette.Hex("#ffc21a");
    public static readonly Color green = Palette.Hex("#3fbf5a");
    public static readonly Color blue = Palette.Hex("#2f80ed");
    public static readonly Color red = Palette.Hex("#e0483e");
    public static readonly Color grey = Palette.Hex("#6b7385");
    public static readonly Color panel = new(0.09f, 0.12f, 0.22f, 0.92f);
    public static readonly Color shade = new(0f, 0f, 0f, 0.55f);

    public static GameObject Canvas(string name, int sortingOrder, Transform? parent = null)
    {
        var go = new GameObject(name, parent);
        go.AddComponent<Canvas>().sortingOrder = sortingOrder;
        RectTransform.Of(go).Stretch();
        return go;
    }

    /// <summary>An empty holder that fills its parent.</summary>
    public static GameObject Layer(Transform parent, string name, bool active = true)
    {
        var go = new GameObject(name, parent);
        RectTransform.Of(go).Stretch();
        go.SetActive(active);
        return go;
    }

    public static GameObject Group(Transform parent, string name, Vector2 position, Vector2 size)
    {
        var go = new GameObject(name, parent);
        Place(go, position, size);
        return go;
    }

    public static Image Panel(Transform parent, string name, Vector2 position, Vector2 size, Color colour, bool raycast = true)
    {
        var go = new GameObject(name, parent);
        Place(go, position, size);
        var image = go.AddComponent<Image>();
        image.color = colour;
        image.raycastTarget = raycast;
        return image;
    }

    /// <summary>A full-size backdrop that dims what is behind a dialog and takes the taps outside it.</summary>
    public static Image Backdrop(Transform parent, string name, Color colour)
    {
        var go = new GameObject(name, parent);
        RectTransform.Of(go).Stretch();
        var image = go.AddComponent<Image>();
        image.color = colour;
        return image;
    }

    /// <summary>A dialog card: a border, the card and a title band.</summary>
    public static Image Card(Transform parent, string name, Vector2 position, Vector2 size, Color band)
    {
        Panel(parent, name + "Border", position, size + new Vector2(6, 6), gold.WithAlpha(0.9f), false);
        var card = Panel(parent, name, position, size, panel);
        var top = Panel(card.transform, "Band", new Vector2(0, size.Y / 2 - 32), new Vector2(size.X, 64), band, false);
        _ = top;
        return card;
    }

    public static Text Label(Transform parent, string name, Vector2 position, Vector2 size, int fontSize, string text = "",
        TextAnchor alignment = TextAnchor.MiddleCenter, Color? colour = null, bool shadow = true)
    {
        var back = shadow ? MakeText(parent, name + "Shadow", position + new Vector2(2, -2), size, fontSize, text, alignment, new Color(0, 0, 0, 0.6f)) : null;
        var main = MakeText(parent, name, position, size, fontSize, text, alignment, colour ?? Color.white);
        if (back != null) back.gameObject.AddComponent<TextShadowFollow>().source = main;
        return main;
    }

    private static Text MakeText(Transform parent, string name, Vector2 position, Vector2 size, int fontSize, string text, TextAnchor alignment, Color colour)
    {
        var go = new GameObject(name, parent);
        Place(go, position, size);
        var label = go.AddComponent<Text>();
        label.fontSize = fontSize;
        label.text = text;
        label.alignment = alignment;
        label.color = colour;
        label.raycastTarget = false;
        label.horizontalOverflow = HorizontalWrapMode.Wrap;
        label.verticalOverflow = VerticalWrapMode.Overflow;
        // A label that later shows a number (a score, a distance, a count) has its buffer from the start.
        label.ReserveCharacters(16);
        return label;
    }

    /// <summary>A raised button: lower edge, face, light band and label. The face carries the Button.</summary>
    public static Button Button(Transform parent, string name, Vector2 position, Vector2 size, Color colour, string label, int fontSize, Action onClick)
    {
        var go = new GameObject(name, parent);
        Place(go, position, size);
        var edge = Panel(go.transform, "Edge", new Vector2(0, -4), size, Darker(colour, 0.55f), false);
        edge.rectTransform.sizeDelta = size;
        var face = go.AddComponent<Image>();
        face.color = colour;
        Panel(go.transform, "Shine", new Vector2(0, size.Y * 0.25f), new Vector2(size.X - 8, size.Y * 0.4f), new Color(1, 1, 1, 0.16f), false);
        var text = Label(go.transform, "Label", Vector2.Zero, size - new Vector2(10, 4), fontSize, label);
        _ = text;
        var button = go.AddComponent<Button>();
        button.targetGraphic = face;
        button.onClick.AddListener(onClick);
        return button;
    }

    /// <summary>
    /// Keeps a label on one line, shrinking it (down to <paramref name="minSize"/>) when a language's
    /// word is longer than the label is wide, instead of breaking the word.
    /// </summary>
    public static Text OneLine(Text label, int minSize = 10)
    {
        label.horizontalOverflow = HorizontalWrapMode.Overflow;
        label.resizeTextForBestFit = true;
        label.resizeTextMaxSize = label.fontSize;
        label.resizeTextMinSize = Math.Min(minSize, label.fontSize);
        return label;
    }

    /// <summary>Shows a text-table key in the current language and keeps it so when the language changes.</summary>
    public static Text FromTable(Text label, List<string> key, string suffix = "")
    {
        var bound = label.gameObject.GetComponent<TableLabel>() ?? label.gameObject.AddComponent<TableLabel>();
        bound.key = key;
        bound.suffix = suffix;
        bound.ChangeAllLanguage();
        return label;
    }

    /// <summary>Gives a button its enabled/disabled look: its colour when on, grey when off.</summary>
    public static ButtonStatus SwitchLook(Button button, Color enabled)
    {
        var status = button.gameObject.AddComponent<ButtonStatus>();
        status.myBackground = button.GetComponent<Image>();
        status.myText = LabelOf(button);
        status.enableColorBackground = enabled;
        status.disableColorBackground = grey;
        return status;
    }

    /// <summary>The label of a button made by <see cref="Button"/>.</summary>
    public static Text LabelOf(Button button) => button.transform.Find("Label")!.GetComponent<Text>()!;

    /// <summary>A counter: the icon of what it counts and the number beside it.</summary>
    public static Text Counter(Transform parent, string name, Vector2 position, GameIcon icon, int fontSize = 22)
    {
        var group = Group(parent, name, position, new Vector2(130, 40));
        Panel(group.transform, "Back", Vector2.Zero, new Vector2(130, 40), new Color(0, 0, 0, 0.45f), false);
        GameIcons.Place(group.transform, "Icon", new Vector2(-46, 0), 36, icon);
        return Label(group.transform, "Value", new Vector2(18, 0), new Vector2(86, 36), fontSize, "0", TextAnchor.MiddleLeft);
    }

    public static void Place(GameObject go, Vector2 position, Vector2 size)
    {
        var rect = RectTransform.Of(go);
        rect.anchoredPosition = position;
        rect.sizeDelta = size;
    }

    /// <summary>Anchors a widget to a corner or edge of its parent (anchor in 0..1, y up).</summary>
    public static void Anchor(GameObject go, Vector2 anchor)
    {
        var rect = RectTransform.Of(go);
        rect.anchorMin = anchor;
        rect.anchorMax = anchor;
    }

    public static Color Darker(Color c, float f) => new(c.r * f, c.g * f, c.b * f, c.a);
}
