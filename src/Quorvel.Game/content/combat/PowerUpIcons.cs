/*
 * Paints the eight power-up icons the first time All is read and keeps the array for later reads.
 * Each entry gives ItemIcons.Paint a badge colour and a callback that draws the white symbol from
 * Block rectangles. PowerUpBarScreen picks the icons by index, so their order matters.
 */
using Quorvel.Engine;

namespace Quorvel.Game;

/// <summary>The eight power-up pictures of the bar, painted once on the item badge.</summary>
public static class PowerUpIcons
{
    /// <summary>
    /// Null until All is first read; after that callers share this one array, so replacing an
    /// element would change it for everyone.
    /// </summary>
    private static Texture2D[]? all;

    /// <summary>Wings, shield, armageddon, fireballs, super punch, curve ball, super kick, savior.</summary>
    public static Texture2D[] All => all ??=
    [
        ItemIcons.Paint("IconWings", Palette.Hex("#5fb8ff"), static t => { Block(t, 8, 30, 20, 8); Block(t, 36, 30, 20, 8); Block(t, 12, 38, 14, 8); Block(t, 38, 38, 14, 8); Block(t, 28, 22, 8, 24); }),
        ItemIcons.Paint("IconShield", Palette.Hex("#2f80ed"), static t => { Block(t, 18, 22, 28, 26); Block(t, 22, 14, 20, 8); Block(t, 28, 10, 8, 4); }),
        ItemIcons.Paint("IconArmageddon", Palette.Hex("#b3261e"), static t => { Block(t, 22, 18, 20, 20); Block(t, 38, 36, 10, 10); Block(t, 44, 44, 8, 8); }),
        ItemIcons.Paint("IconFireballs", Palette.Hex("#ff7b00"), static t => { Block(t, 12, 26, 10, 10); Block(t, 27, 26, 10, 10); Block(t, 42, 26, 10, 10); }),
        ItemIcons.Paint("IconSuperPunch", Palette.Hex("#e3b22b"), static t => { Block(t, 16, 22, 26, 20); Block(t, 42, 26, 8, 12); Block(t, 18, 42, 20, 4); }),
        ItemIcons.Paint("IconCurveBall", Palette.Hex("#3ddc97"), static t => { Block(t, 14, 14, 8, 8); Block(t, 22, 22, 8, 8); Block(t, 30, 30, 8, 8); Block(t, 22, 38, 8, 8); Block(t, 38, 38, 12, 12); }),
        ItemIcons.Paint("IconSuperKick", Palette.Hex("#1fb5c9"), static t => { Block(t, 20, 30, 10, 22); Block(t, 20, 22, 24, 10); Block(t, 44, 18, 8, 8); }),
        ItemIcons.Paint("IconSavior", Palette.Hex("#f2d94e"), static t => { Block(t, 28, 12, 8, 40); Block(t, 12, 28, 40, 8); Block(t, 22, 22, 20, 20); }),
    ];

    /// <summary>
    /// Fills w by h pixels from the corner x0, y0: the first wing block (8, 30, 20, 8) covers x 8
    /// to 27 and y 30 to 37.
    /// </summary>
    private static void Block(Texture2D t, int x0, int y0, int w, int h)
    {
        // Parts beyond the icon's upper limits are cut off; the start coordinates are used as
        // given and must not be negative.
        for (var y = y0; y < y0 + h && y < ItemIcons.size; y++)
        {
            for (var x = x0; x < x0 + w && x < ItemIcons.size; x++) t.SetPixel(x, y, Color.white);
        }
    }
}
