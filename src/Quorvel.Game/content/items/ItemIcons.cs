/*
 * Paints small badge textures in code and keeps them for reuse. Each picture goes through Paint,
 * which clears the texture, lays down the coloured disc, runs the caller's drawing on top and
 * applies the result; Rect and Diagonal are the brushes. The properties paint on first read, and
 * later reads return the same texture objects, so a change to one shows wherever it is used.
 */
using Quorvel.Engine;

namespace Quorvel.Game;

/// <summary>The item pictures of the panels and buttons, painted once: a coloured badge with the item's outline.</summary>
public static class ItemIcons
{
    /// <summary>
    /// The drawings use fixed pixel coordinates meant for 64, so another size would leave them off
    /// centre or cut off.
    /// </summary>
    public const int size = 64;

    private static List<Texture2D>? items;
    private static Texture2D? headStart, scoreBooster;

    /// <summary>0 hoverboard, 1 sneakers, 2 magnet, 3 jetpack, 4 x-point, 5 hoverbike.</summary>
    public static List<Texture2D> Items => items ??=
    [
        Paint("IconHoverboard", ItemPalette.hoverboard, static t => { Rect(t, 12, 26, 40, 12, Color.white); Rect(t, 14, 22, 6, 4, Color.white); Rect(t, 44, 22, 6, 4, Color.white); }),
        Paint("IconSneakers", ItemPalette.sneaker, static t => { Rect(t, 14, 20, 36, 8, Color.white); Rect(t, 16, 28, 20, 14, Color.white); Rect(t, 38, 34, 10, 10, Color.white); }),
        Paint("IconMagnet", ItemPalette.magnet, static t => { Rect(t, 16, 38, 32, 8, Color.white); Rect(t, 16, 16, 8, 26, Color.white); Rect(t, 40, 16, 8, 26, Color.white); }),
        Paint("IconJetpack", ItemPalette.jetpack, static t => { Rect(t, 18, 22, 10, 26, Color.white); Rect(t, 36, 22, 10, 26, Color.white); Rect(t, 19, 12, 8, 8, ItemPalette.flame); Rect(t, 37, 12, 8, 8, ItemPalette.flame); }),
        Paint("IconMultiplier", ItemPalette.xpoint, static t => { Diagonal(t, Color.white); }),
        Paint("IconHoverbike", Palette.Hex("#c9b400"), static t => { Rect(t, 12, 18, 40, 8, Color.white); Rect(t, 40, 26, 6, 20, Color.white); Rect(t, 34, 44, 18, 6, Color.white); }),
    ];

    public static Texture2D HeadStart => headStart ??= Paint("IconHeadStart", ItemPalette.headStart, static t =>
    {
        // The two blocks overlap at x 30 to 35 and y 30 to 33, which joins them into one stepped
        // shape.
        Rect(t, 30, 30, 14, 20, Color.white);
        Rect(t, 22, 14, 14, 20, Color.white);
    });

    public static Texture2D ScoreBooster => scoreBooster ??= Paint("IconScoreBooster", ItemPalette.boosterBlue, static t =>
    {
        // Both bars cover pixels 28 to 35 across their width, so the plus is centred on 31.5 like
        // the disc.
        Rect(t, 28, 14, 8, 36, Color.white);
        Rect(t, 14, 28, 36, 8, Color.white);
    });

    internal static Texture2D Paint(string name, Color back, Action<Texture2D> draw)
    {
        var t = new Texture2D(size, size, name);
        t.Fill(new Color(0, 0, 0, 0));
        var c = size / 2f - 0.5f;
        for (var y = 0; y < size; y++)
        {
            for (var x = 0; x < size; x++)
            {
                var dx = x - c;
                var dy = y - c;
                // Radius 30 around 31.5 fills pixels 2 to 61 on the middle rows, leaving a thin
                // clear margin.
                if (dx * dx + dy * dy <= 30f * 30f) t.SetPixel(x, y, back);
            }
        }
        // Drawing follows the disc, which would otherwise cover it, and is not masked to the
        // circle, so shapes must stay inside it themselves.
        draw(t);
        t.Apply();
        return t;
    }

    /// <summary>
    /// Clips only at the far edges, so x0 and y0 must be 0 or more. A later rectangle paints over
    /// an earlier one.
    /// </summary>
    internal static void Rect(Texture2D t, int x0, int y0, int w, int h, Color c)
    {
        for (var y = y0; y < y0 + h && y < size; y++)
        {
            for (var x = x0; x < x0 + w && x < size; x++) t.SetPixel(x, y, c);
        }
    }

    private static void Diagonal(Texture2D t, Color c)
    {
        for (var i = 16; i < 48; i++)
        {
            for (var k = -3; k <= 3; k++)
            {
                t.SetPixel(i + k, i, c);
                // Mirrors the first stroke from top to bottom, as 63 is the last row; the two
                // strokes cross in the middle and form an X.
                t.SetPixel(i + k, 63 - i, c);
            }
        }
    }
}
