/*
 * Paints the reward pictures on first use and keeps them in one list. A picture's position is its
 * reward kind, so entries must not be reordered.
 */
using Quorvel.Engine;

namespace Quorvel.Game;

/// <summary>The reward pictures of missions, challenges and bonus boxes, by reward kind.</summary>
public static class BonusIcons
{
    private static List<Texture2D>? icons;

    /// <summary>0 coins, 1 keys, 2 hoverboards, 3 head starts, 4 coins of the run.</summary>
    public static List<Texture2D> Icons => icons ??=
    [
        ItemIcons.Paint("IconBonusCoins", UiKit.gold, static t =>
        {
            Coin(t, 32, 32, 18);
            // Painted after the coin in the icon's own gold, so it reads as a slot cut through the
            // white disc.
            ItemIcons.Rect(t, 29, 20, 6, 24, UiKit.gold);
        }),
        ItemIcons.Paint("IconBonusKeys", UiKit.blue, static t =>
        {
            ItemIcons.Rect(t, 14, 30, 22, 6, Color.white);
            ItemIcons.Rect(t, 16, 22, 4, 8, Color.white);
            ItemIcons.Rect(t, 23, 24, 4, 6, Color.white);
            // The disc spans x 33 to 51 and overlaps the shaft, which ends at 35, so the key is
            // one piece.
            Coin(t, 42, 33, 9);
        }),
        ItemIcons.Paint("IconBonusHoverboards", UiKit.green, static t =>
        {
            ItemIcons.Rect(t, 12, 28, 40, 10, Color.white);
            ItemIcons.Rect(t, 16, 22, 6, 6, Color.white);
            ItemIcons.Rect(t, 42, 22, 6, 6, Color.white);
        }),
        ItemIcons.HeadStart,
        ItemIcons.Paint("IconBonusRunCoins", Palette.Hex("#ff8a1a"), static t =>
        {
            Coin(t, 24, 28, 10);
            Coin(t, 40, 28, 10);
            Coin(t, 32, 40, 10);
        }),
    ];

    private static void Coin(Texture2D t, int cx, int cy, int r)
    {
        for (var y = cy - r; y <= cy + r; y++)
        {
            for (var x = cx - r; x <= cx + r; x++)
            {
                var dx = x - cx;
                var dy = y - cy;
                // Fills a disc, rim included: for r = 9, the offset (9, 0) gives 81 and is
                // painted, (9, 1) gives 82 and is not. The bounds tests skip pixels outside the
                // picture.
                if (dx * dx + dy * dy <= r * r && x >= 0 && y >= 0 && x < ItemIcons.size && y < ItemIcons.size) t.SetPixel(x, y, Color.white);
            }
        }
    }
}
