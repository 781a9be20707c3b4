using System.Numerics;
using Quorvel.Engine;

namespace Quorvel.Game;

/// <summary>Widgets of the online pages: scrolling lists and the rows that service answers fill.</summary>
public static class OnlineWidgets
{
    public static readonly Color rowInk = UiKit.ink;

    /// <summary>Keeps <paramref name="label"/> on <paramref name="text"/> in the current language.</summary>
    public static Text Live(Text label, Func<string> text)
    {
        var bound = label.gameObject.GetComponent<OnlineLabel>() ?? label.gameObject.AddComponent<OnlineLabel>();
        bound.text = text;
        bound.ChangeAllLanguage();
        return label;
    }

    public static Button Live(Button button, Func<string> text)
    {
        Live(UiKit.LabelOf(button), text);
        return button;
    }

    /// <summary>A box over the screen: the dimmed backdrop, the card and its title; returns the card.</summary>
    public static Transform Box(Transform canvas, string name, Vector2 size, Func<string> title, out GameObject root)
    {
        root = UiKit.Layer(canvas, name);
        UiKit.Backdrop(root.transform, "Shade", UiKit.shade);
        var card = UiKit.Card(root.transform, "Card", Vector2.Zero, size, UiKit.blue).transform;
        Live(UiKit.Label(card, "Title", new Vector2(0, size.Y / 2 - 32), new Vector2(400, 50), 32, ""), title);
        return card;
    }

    /// <summary>A clipped, vertically scrolling area; rows go into the returned content, top first.</summary>
    public static Transform ScrollList(Transform parent, string name, Vector2 position, Vector2 size)
    {
        var view = UiKit.Panel(parent, name, position, size, new Color(0, 0, 0, 0.25f));
        view.gameObject.AddComponent<RectMask2D>();
        var content = new GameObject("Content", view.transform);
        var rect = RectTransform.Of(content);
        rect.anchorMin = new Vector2(0, 1);
        rect.anchorMax = new Vector2(1, 1);
        rect.pivot = new Vector2(0.5f, 1);
        rect.anchoredPosition = Vector2.Zero;
        rect.sizeDelta = new Vector2(0, size.Y);
        var scroll = view.gameObject.AddComponent<ScrollRect>();
        scroll.horizontal = false;
        scroll.content = rect;
        scroll.viewport = view.rectTransform;
        scroll.movementType = ScrollRect.MovementType.Clamped;
        return content.transform;
    }

    /// <summary>A row anchored to the top of its list, with a background image of its own.</summary>
    public static GameObject Row(Transform content, string name, float width, float height, Color background)
    {
        var row = UiKit.Panel(content, name, new Vector2(0, -height / 2), new Vector2(width, height), background, false).gameObject;
        UiKit.Anchor(row, new Vector2(0.5f, 1));
        return row;
    }

    public static Text Cell(Transform row, string name, float x, float width, float height, int size, TextAnchor align, Color? colour = null) =>
        UiKit.Label(row, name, new Vector2(x, 0), new Vector2(width, height), size, "", align, colour ?? rowInk, false);

    public static Image Picture(Transform row, string name, float x, float side)
    {
        var image = UiKit.Panel(row, name, new Vector2(x, 0), new Vector2(side, side), Color.white, false);
        image.sprite = OnlinePictures.Placeholder();
        return image;
    }

    /// <summary>The template of a score top: a list whose content holds the row "Item" (index, picture, name, score).</summary>
    public static GameObject TopTemplate(Transform parent, string name, Vector2 size)
    {
        var holder = UiKit.Group(parent, name, Vector2.Zero, size);
        var content = ScrollList(holder.transform, "List", Vector2.Zero, size);
        var item = Row(content, "Item", size.X - 8, 32, Color.white).transform;
        Cell(item, "Index", -size.X / 2 + 26, 40, 30, 18, TextAnchor.MiddleCenter);
        Picture(item, "Avatar", -size.X / 2 + 66, 28);
        Cell(item, "Name", -10, size.X - 220, 30, 18, TextAnchor.MiddleLeft);
        Cell(item, "Score", size.X / 2 - 64, 110, 30, 18, TextAnchor.MiddleRight);
        holder.SetActive(false);
        return holder;
    }
}
