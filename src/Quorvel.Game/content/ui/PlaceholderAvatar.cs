using Quorvel.Engine;

namespace Quorvel.Game;

/// <summary>The picture of a player who has none: a pale head and shoulders on a grey badge.</summary>
public static class PlaceholderAvatar
{
    private static Texture2D? picture;

    public static Texture2D Picture => picture ??= ItemIcons.Paint("IconAvatarNull", Palette.Hex("#7d8796"), static t =>
    {
        var figure = Palette.Hex("#e8ecf2");
        // Rows count down from the top, as in the other badges.
        Disc(t, 32f, 24f, 11f, figure);
        for (var y = 40; y < ItemIcons.size; y++)
        {
            for (var x = 0; x < ItemIcons.size; x++)
            {
                var dx = x - 31.5f;
                var dy = y - 58f;
                var inBadge = (x - 31.5f) * (x - 31.5f) + (y - 31.5f) * (y - 31.5f) <= 30f * 30f;
                if (inBadge && dx * dx + dy * dy <= 20f * 20f) t.SetPixel(x, y, figure);
            }
        }
    });

    private static void Disc(Texture2D t, float cx, float cy, float r, Color c)
    {
        for (var y = 0; y < ItemIcons.size; y++)
        {
            for (var x = 0; x < ItemIcons.size; x++)
            {
                var dx = x - cx;
                var dy = y - cy;
                if (dx * dx + dy * dy <= r * r) t.SetPixel(x, y, c);
            }
        }
    }
}
