/*
 * Paints the four stock and score pictures in code and keeps one texture and one sprite of each
 * for the rest of the program. The first request for a kind runs Paint, which clears a texture,
 * lets an IconBrush draw the shapes and applies the result; later requests return the cached
 * object. Place builds an image object around the shared sprite, so changing that sprite or its
 * texture shows on every page that uses it.
 */
using System.Numerics;
using Quorvel.Engine;

namespace Quorvel.Game;

/// <summary>
/// The coin, key, hoverboard and score pictures, painted once and shared by every page:
/// <see cref="Texture"/> or <see cref="Sprite"/> for a kind, or <see cref="Place"/> to put one on a page.
/// </summary>
public static class GameIcons
{
    public const int size = 96;

    /// <summary>
    /// Both arrays are indexed by the enum's number, 0 to 3. A new kind needs a longer array here
    /// and below, and a case in Paint; without the case its picture would stay fully transparent.
    /// </summary>
    private static readonly Texture2D?[] textures = new Texture2D?[4];
    private static readonly Sprite?[] sprites = new Sprite?[4];

    public static Texture2D Texture(GameIcon kind) => textures[(int)kind] ??= Paint(kind);

    /// <summary>
    /// The Engine prefix is needed because, inside this class, the bare name Sprite means this
    /// method and not the type.
    /// </summary>
    public static Sprite Sprite(GameIcon kind) => sprites[(int)kind] ??= Engine.Sprite.Create(Texture(kind));

    /// <summary>An icon on a page: a picture that takes no taps, named <paramref name="name"/>.</summary>
    public static Image Place(Transform parent, string name, Vector2 position, float side, GameIcon kind)
    {
        var go = new GameObject(name, parent);
        UiKit.Place(go, position, new Vector2(side, side));
        var image = go.AddComponent<Image>();
        image.sprite = Sprite(kind);
        image.preserveAspect = true;
        image.raycastTarget = false;
        return image;
    }

    private static Texture2D Paint(GameIcon kind)
    {
        var t = new Texture2D(size, size, "Icon" + kind);
        // The brush blends with what is already in the texture, so it must start clear. Over alpha
        // 0 a shape's soft edge keeps its own colour, and the black of the fill does not darken
        // it.
        t.Fill(new Color(0, 0, 0, 0));
        var brush = new IconBrush(t);
        switch (kind)
        {
            case GameIcon.coin: Coin(brush); break;
            case GameIcon.key: Key(brush); break;
            case GameIcon.hoverboard: Hoverboard(brush); break;
            case GameIcon.score: Score(brush); break;
        }
        t.Apply();
        return t;
    }

    private static void Coin(IconBrush b)
    {
        b.Disc(48, 48, 45, Palette.Hex("#8a5a00"));
        b.Disc(48, 48, 41, Palette.Hex("#f2a900"));
        // Lifting this disc by 2 pixels leaves 2 pixels of the darker gold above it and 6 below,
        // which reads as a lit, raised face.
        b.Disc(48, 46, 37, Palette.Hex("#ffc21a"));
        b.Ring(48, 48, 29, 4, Palette.Hex("#ffe27a"));
        // The embossed slot every coin in the street carries.
        b.Capsule(48, 32, 48, 64, 7, Palette.Hex("#c98800"));
        b.Capsule(47, 31, 47, 62, 4, Palette.Hex("#ffe9a0"));
        b.Disc(33, 28, 6, new Color(1, 1, 1, 0.55f));
    }

    private static void Key(IconBrush b)
    {
        var outline = Palette.Hex("#123063");
        var face = Palette.Hex("#8fd8ff");
        // Outline first, the face over it.
        b.Ring(29, 48, 17, 17, outline);
        b.Capsule(44, 48, 84, 48, 9, outline);
        b.Box(70, 60, 7, 12, 2, outline);
        b.Box(82, 58, 6, 10, 2, outline);
        // The face ring covers radii 12 to 22 inside the outline's 8.5 to 25.5, leaving 3.5 pixels
        // of dark on both sides. Drawing all the dark parts before any face keeps dark lines out
        // of the joints.
        b.Ring(29, 48, 17, 10, face);
        b.Capsule(44, 48, 84, 48, 5, face);
        b.Box(70, 59, 3, 9, 1, face);
        b.Box(82, 57, 2.5f, 7, 1, face);
        b.Disc(23, 40, 3.5f, new Color(1, 1, 1, 0.8f));
    }

    private static void Hoverboard(IconBrush b)
    {
        var flame = Palette.Hex("#ff9b2f");
        b.Disc(31, 72, 8, flame);
        b.Disc(67, 60, 8, flame);
        // The board goes over the flames and hides their upper part; the pale cores are drawn last
        // so they stay whole.
        b.Capsule(14, 62, 82, 38, 15, Palette.Hex("#17502a"));
        b.Capsule(14, 62, 82, 38, 11, Palette.Hex("#3fbf5a"));
        b.Capsule(20, 56, 76, 36, 3, Palette.Hex("#b4f0bf"));
        b.Disc(31, 72, 4, Palette.Hex("#fff1a0"));
        b.Disc(67, 60, 4, Palette.Hex("#fff1a0"));
    }

    private static void Score(IconBrush b)
    {
        // A five-pointed star reaches 46 pixels above its centre but only about 37 below, so the
        // centre sits at 51 instead of 48 to balance it: rows 5 to 88 of 96.
        b.Star(48, 51, 46, 20, Palette.Hex("#7a3f00"));
        b.Star(48, 51, 39, 16, Palette.Hex("#ffd23f"));
        b.Star(46, 47, 20, 8, new Color(1, 1, 1, 0.45f));
    }
}
