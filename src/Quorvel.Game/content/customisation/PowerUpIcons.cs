using Quorvel.Engine;

namespace Quorvel.Game;

/// <summary>The pictures of the eight power-ups on the shop tab: a coloured disc with a white shape of what each does.</summary>
public static class PowerUpIcons
{
    private static List<Texture2D>? icons;

    /// <summary>In catalogue order: wings, shield, armageddon, fireballs, super punch, curve ball, super kick, savior.</summary>
    public static List<Texture2D> All => icons ??=
    [
        ItemIcons.Paint("IconWings", Palette.Hex("#4fb6ff"), static t => { Wedge(t, 8, 30, true); Wedge(t, 56, 30, false); Rect(t, 28, 22, 8, 20); }),
        ItemIcons.Paint("IconShield", Palette.Hex("#3fbf5a"), static t => { Rect(t, 18, 30, 28, 18); Wedge(t, 32, 30, true, 14, true); }),
        ItemIcons.Paint("IconArmageddon", Palette.Hex("#a93cf0"), static t => { Disc(t, 32, 30, 14); Rect(t, 40, 42, 10, 6); }),
        ItemIcons.Paint("IconFireballs", Palette.Hex("#ff6a00"), static t => { Disc(t, 20, 24, 7); Disc(t, 34, 36, 7); Disc(t, 46, 22, 7); }),
        ItemIcons.Paint("IconSuperPunch", Palette.Hex("#e0483e"), static t => { Rect(t, 18, 24, 26, 20); Rect(t, 44, 28, 6, 12); Rect(t, 22, 18, 18, 6); }),
        ItemIcons.Paint("IconCurveBall", Palette.Hex("#2f80ed"), static t => { Ring(t, 32, 32, 16, 11); Disc(t, 46, 40, 6); }),
        ItemIcons.Paint("IconSuperKick", Palette.Hex("#8c939c"), static t => { Rect(t, 24, 26, 10, 24); Rect(t, 24, 18, 22, 10); Disc(t, 48, 40, 6); }),
        ItemIcons.Paint("IconSavior", Palette.Hex("#ffc21a"), static t => { Rect(t, 28, 12, 8, 40); Rect(t, 12, 28, 40, 8); Disc(t, 32, 32, 8); }),
    ];

    private static void Rect(Texture2D t, int x0, int y0, int w, int h)
    {
        for (var y = y0; y < y0 + h; y++)
        {
            for (var x = x0; x < x0 + w; x++) t.SetPixel(x, y, Color.white);
        }
    }

    private static void Disc(Texture2D t, int cx, int cy, int r) => Ring(t, cx, cy, r, -1);

    private static void Ring(Texture2D t, int cx, int cy, int outer, int inner)
    {
        for (var y = cy - outer; y <= cy + outer; y++)
        {
            for (var x = cx - outer; x <= cx + outer; x++)
            {
                var d = (x - cx) * (x - cx) + (y - cy) * (y - cy);
                if (d <= outer * outer && d > inner * inner) t.SetPixel(x, y, Color.white);
            }
        }
    }

    // A triangle from the point (x, y) that widens towards the middle (or downwards when pointing down).
    private static void Wedge(Texture2D t, int x, int y, bool right, int length = 20, bool down = false)
    {
        for (var i = 0; i < length; i++)
        {
            for (var k = -i / 2; k <= i / 2; k++)
            {
                if (down) t.SetPixel(x + k, y - length + i, Color.white);
                else t.SetPixel(right ? x + i : x - i, y + k, Color.white);
            }
        }
    }
}
