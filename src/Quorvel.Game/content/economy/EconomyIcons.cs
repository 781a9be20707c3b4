/*
 * Draws an icon as a group of UI panels under a given parent, with no image files of its own.
 * Build first asks Shared whether the kind has a common GameIcon and places that; otherwise it
 * stacks coloured blocks through Rect and Text. Block positions are measured from the icon's
 * centre in hundredths of its size, and the one factor s turns them into real units. Later blocks
 * lie over earlier ones, so the order of calls within a case is part of the picture.
 */
using System.Numerics;
using Quorvel.Engine;

namespace Quorvel.Game;

/// <summary>
/// Flat pictures of the shop's goods that read at a glance at any size: the shared coin, key and
/// hoverboard pictures, and the mystery box, head start, score booster and upgrades built from
/// blocks laid out on a 100 × 100 grid and scaled to the size asked for.
/// </summary>
public static class EconomyIcons
{
    /// <summary>
    /// A new kind needs a branch in Build or an entry in Shared; with neither, Build returns an
    /// empty group and raises no error.
    /// </summary>
    public enum Kind { coin, key, hoverboard, mysteryBox, headStart, scoreBooster, jetpack, sneaker, magnet, multiplier, hoverbike }

    private static readonly Color brown = Palette.Hex("#8a4b1f");
    private static readonly Color purple = Palette.Hex("#7b3fc4");
    private static readonly Color orange = Palette.Hex("#ff8a1a");
    private static readonly Color steel = Palette.Hex("#b8c2d6");
    private static readonly Color dark = Palette.Hex("#2a2f45");

    /// <summary>A picture of <paramref name="kind"/> in a square of <paramref name="size"/>, centred at <paramref name="position"/>.</summary>
    public static GameObject Build(Transform parent, string name, Kind kind, Vector2 position, float size)
    {
        var icon = UiKit.Group(parent, name, position, new Vector2(size, size));
        // At size 240 the factor is 2.4, so the box body of 78 by 58 becomes 187.2 by 139.2 and
        // its offset of -12 becomes -28.8.
        var s = size / 100f;
        var t = icon.transform;
        // The coin, key and hoverboard are the pictures every page shares.
        var shared = Shared(kind);
        // The pattern unwraps the nullable, so a GameIcon whose value is zero still counts as
        // found; only null goes on to the blocks.
        if (shared is { } picture)
        {
            GameIcons.Place(t, "Picture", Vector2.Zero, size, picture);
            return icon;
        }
        switch (kind)
        {
            case Kind.mysteryBox:
                Rect(t, "Body", 0, -12, 78, 58, s, purple);
                Rect(t, "Lid", 0, 22, 88, 20, s, UiKit.Darker(purple, 0.75f));
                // The ribbons come after body and lid so that they cross both, and the question
                // mark comes last so that the ribbons do not cover it.
                Rect(t, "RibbonV", 0, -4, 14, 74, s, UiKit.gold);
                Rect(t, "RibbonH", 0, -14, 78, 10, s, UiKit.gold);
                Rect(t, "BowL", -12, 38, 20, 20, s, UiKit.gold);
                Rect(t, "BowR", 12, 38, 20, 20, s, UiKit.gold);
                Text(t, "?", 22, -20, 36, s, Color.white);
                break;
            case Kind.headStart:
                // The flame goes in before the body, which hides its upper part: the flame reaches
                // up to -17 and the body down to -24.
                Rect(t, "Flame", 0, -34, 34, 34, s, orange);
                Rect(t, "FlameCore", 0, -30, 18, 18, s, UiKit.gold);
                Rect(t, "Body", 0, 4, 34, 56, s, Color.white);
                Rect(t, "Nose", 0, 30, 34, 34, s, UiKit.red);
                Rect(t, "FinL", -22, -18, 12, 24, s, UiKit.red);
                Rect(t, "FinR", 22, -18, 12, 24, s, UiKit.red);
                Rect(t, "Window", 0, 8, 16, 16, s, UiKit.blue);
                break;
            case Kind.scoreBooster:
            // Both kinds share one badge and differ only in colour, so a change to the shape here
            // alters the booster and the multiplier alike.
            case Kind.multiplier:
                Rect(t, "Back", 0, 0, 88, 88, s, kind == Kind.multiplier ? UiKit.blue : purple);
                Rect(t, "Ring", 0, 0, 72, 72, s, UiKit.Darker(kind == Kind.multiplier ? UiKit.blue : purple, 0.7f));
                Text(t, "x2", 0, 0, 44, s, UiKit.gold);
                break;
            case Kind.jetpack:
                Rect(t, "TankL", -16, 8, 26, 56, s, steel);
                Rect(t, "TankR", 16, 8, 26, 56, s, steel);
                // Each cap is centred on its tank's top edge (8 + 56 / 2 = 36), so half of it
                // stands above the tank.
                Rect(t, "CapL", -16, 36, 26, 26, s, UiKit.red);
                Rect(t, "CapR", 16, 36, 26, 26, s, UiKit.red);
                Rect(t, "FlameL", -16, -30, 22, 22, s, orange);
                Rect(t, "FlameR", 16, -30, 22, 22, s, orange);
                break;
            case Kind.sneaker:
                Rect(t, "Upper", -8, 6, 52, 34, s, UiKit.red);
                Rect(t, "Toe", 24, -4, 30, 18, s, UiKit.red);
                Rect(t, "Sole", 4, -18, 82, 12, s, Color.white);
                Rect(t, "Lace", -8, 16, 30, 6, s, Color.white);
                Rect(t, "Wing", -36, 18, 18, 10, s, UiKit.gold);
                break;
            case Kind.magnet:
                Rect(t, "Bend", 0, 20, 70, 22, s, UiKit.red);
                // The arms' outer edges, at -35 and 35, meet the ends of the 70-wide bend, and
                // their tops run up into it so that no gap shows.
                Rect(t, "ArmL", -24, -6, 22, 52, s, UiKit.red);
                Rect(t, "ArmR", 24, -6, 22, 52, s, UiKit.red);
                Rect(t, "TipL", -24, -34, 22, 14, s, steel);
                Rect(t, "TipR", 24, -34, 22, 14, s, steel);
                break;
            case Kind.hoverbike:
                Rect(t, "Body", 0, 6, 70, 22, s, UiKit.blue);
                Rect(t, "Seat", -10, 22, 30, 10, s, dark);
                Rect(t, "Bar", 30, 24, 8, 24, s, steel);
                Rect(t, "PadL", -26, -16, 26, 26, s, UiKit.gold);
                Rect(t, "PadR", 26, -16, 26, 26, s, UiKit.gold);
                break;
        }
        return icon;
    }

    private static GameIcon? Shared(Kind kind) => kind switch
    {
        Kind.coin => GameIcon.coin,
        Kind.key => GameIcon.key,
        Kind.hoverboard => GameIcon.hoverboard,
        _ => null,
    };

    private static void Rect(Transform parent, string name, float x, float y, float w, float h, float s, Color colour) =>
        UiKit.Panel(parent, name, new Vector2(x * s, y * s), new Vector2(w * s, h * s), colour, false);

    /// <summary>
    /// The label box grows with the text, 1.6 times its size wide and 1.3 times high. The font size
    /// is cut to a whole number and held at 8 or more: a 36 mark gives 30 in an icon of 84, but 8
    /// instead of 7 in an icon of 20.
    /// </summary>
    private static void Text(Transform parent, string value, float x, float y, float size, float s, Color colour) =>
        UiKit.Label(parent, "Mark", new Vector2(x * s, y * s), new Vector2(size * 1.6f * s, size * 1.3f * s), Math.Max(8, (int)(size * s)), value, TextAnchor.MiddleCenter, colour, false);
}
