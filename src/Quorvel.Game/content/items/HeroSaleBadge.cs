/*
 * Paints the sale picture on first use and keeps it, with ItemIcons.Paint supplying the disc and
 * the code here the sign.
 */
using Quorvel.Engine;

namespace Quorvel.Game;

/// <summary>The sale badge of the catalogue: a red disc with a white percent sign.</summary>
public static class HeroSaleBadge
{
    private static Texture2D? picture;

    public static Texture2D Picture => picture ??= ItemIcons.Paint("IconSale", UiKit.red, static t =>
    {
        for (var i = 18; i < 46; i++)
        {
            // Five pixels wide per row, so the bar stays solid along its slant.
            for (var k = -2; k <= 2; k++) t.SetPixel(i + k, i, Color.white);
        }
        Dot(t, 22, 40);
        Dot(t, 42, 22);
    });

    private static void Dot(Texture2D t, int cx, int cy)
    {
        for (var y = cy - 4; y <= cy + 4; y++)
        {
            for (var x = cx - 4; x <= cx + 4; x++)
            {
                // Squared distance up to 16 gives a dot of radius 4.
                if ((x - cx) * (x - cx) + (y - cy) * (y - cy) <= 16) t.SetPixel(x, y, Color.white);
            }
        }
    }
}
