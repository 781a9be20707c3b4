/*
 * Builds the two halves of a sideways thumbnail list: Thumbnail makes the button template, and
 * List makes the masked strip and returns the content object that lays out its children in a row.
 * Layout and scroll table share the same size and spacing constants, so they move together. List
 * adds no thumbnails itself; its count must match the number placed in the content.
 */
using System.Numerics;
using Quorvel.Engine;

namespace Quorvel.Game;

// The thumbnail lists: a masked strip that scrolls sideways, and the thumbnail template the page clones.
public static partial class ConstructPage
{
    public const float thumbSize = 84f;
    public const float thumbSpacing = 8f;
    public const float listWidth = 460f;

    /// <summary>A thumbnail: frame (the button), sale badge first, a picture of three colours and the code.</summary>
    public static GameObject Thumbnail(string name, string function)
    {
        var root = GameObject.CreateTemplate(name);
        UiKit.Place(root, Vector2.Zero, new Vector2(thumbSize, thumbSize));
        var frame = root.AddComponent<Image>();
        var click = root.AddComponent<ChangeImageClick>();
        click.nameFunction = function;
        // The frame starts in the colour the click component holds, and the button's own
        // transition is turned off below so that it does not tint over it.
        frame.color = click.colorOriginButton;
        var t = root.transform;
        // The sale badge is the first child, in the corner clear of the picture.
        UiKit.Panel(t, "Sale", new Vector2(28, 28), new Vector2(28, 28), new Color(1, 1, 1, 0), false);
        UiKit.Panel(t, ThumbnailPicture.swatch, new Vector2(0, -8), new Vector2(50, 40), Color.white, false);
        UiKit.Panel(t, ThumbnailPicture.top, new Vector2(0, 20), new Vector2(28, 22), Color.white, false);
        UiKit.Panel(t, ThumbnailPicture.mark, new Vector2(0, -14), new Vector2(50, 10), Color.white, false);
        UiKit.Label(t, "Code", new Vector2(0, -34), new Vector2(80, 16), 13, "", TextAnchor.MiddleCenter);
        var button = root.AddComponent<Button>();
        button.targetGraphic = frame;
        button.transition = Selectable.Transition.None;
        button.onClick.AddListener(click.Click);
        return root;
    }

    /// <summary>The list strip; <paramref name="offsets"/> gets the scroll that centres each index.</summary>
    private static GameObject List(Transform parent, string name, int count, List<float> offsets)
    {
        var view = UiKit.Panel(parent, name, new Vector2(0, -296), new Vector2(listWidth, thumbSize + 12), new Color(0, 0, 0, 0.3f));
        view.gameObject.AddComponent<RectMask2D>();
        var content = new GameObject("Content", view.transform);
        var rect = RectTransform.Of(content);
        rect.anchorMin = rect.anchorMax = new Vector2(0, 0.5f);
        rect.pivot = new Vector2(0, 0.5f);
        // One gap before each thumbnail and one after the last: ten thumbnails give 10 * 92 + 8 =
        // 928.
        var width = count * (thumbSize + thumbSpacing) + thumbSpacing;
        rect.sizeDelta = new Vector2(width, thumbSize);
        rect.anchoredPosition = Vector2.Zero;
        var layout = content.AddComponent<HorizontalLayoutGroup>();
        layout.spacing = thumbSpacing;
        layout.padding = new RectOffset { left = (int)thumbSpacing, right = (int)thumbSpacing };
        layout.childAlignment = TextAnchor.MiddleLeft;
        // The group only positions the thumbnails; if it sized or stretched them, the fixed step
        // behind the offsets would no longer hold.
        layout.childControlWidth = layout.childControlHeight = false;
        layout.childForceExpandWidth = layout.childForceExpandHeight = false;
        var scroll = view.gameObject.AddComponent<ScrollRect>();
        scroll.content = rect;
        scroll.viewport = view.rectTransform;
        scroll.vertical = false;
        scroll.movementType = ScrollRect.MovementType.Clamped;
        offsets.Clear();
        // The furthest left the content may go: 460 - 928 = -468 for ten thumbnails. A list
        // shorter than the strip gets 0, which also keeps Math.Clamp from throwing on a minimum
        // above its maximum.
        var least = Math.Min(0f, listWidth - width);
        for (var i = 0; i < count; i++)
        {
            var centre = thumbSpacing + i * (thumbSize + thumbSpacing) + thumbSize / 2f;
            // Of ten thumbnails, index 5 has its centre at 510 and gets 230 - 510 = -280; index 0
            // would need 180 and is held at 0, index 9 would need -648 and is held at -468.
            offsets.Add(Math.Clamp(listWidth / 2f - centre, least, 0f));
        }
        return content;
    }
}
