/*
 * Paints one 48 by 32 texture per language and returns them as a list whose order carries the
 * meaning. Build calls a painter for each flag: shared ones for three bands across, three bands
 * down or a centred disc, and separate ones for the two that fit none of these. Each painter sets
 * every pixel, row 0 being the top, and then calls Apply to finish the texture. Nothing is cached,
 * so a caller should keep the list rather than build it again.
 */
using Quorvel.Engine;

namespace Quorvel.Game;

/// <summary>Small flag pictures, one per language in the text tables' order, painted from stripes.</summary>
public static class FlagPictures
{
    public const int width = 48;
    public const int height = 32;

    public static List<Texture2D> Build()
    {
        // The count only reserves room and does not limit or check the list. A new language needs
        // its flag added at the matching position, or every later flag shifts by one.
        var list = new List<Texture2D>(AllLanguages.countLanguage);
        list.Add(English());
        list.Add(Rows("RU", "#ffffff", "#1c3fa8", "#d52b1e"));
        list.Add(Columns("FR", "#1f3c9e", "#ffffff", "#e1242b"));
        list.Add(Rows("DE", "#111111", "#dd0000", "#ffce00"));
        list.Add(Spanish());
        // Repeating a colour merges neighbouring bands: here the left third stands against two
        // thirds of red. Three equal colours give a plain field.
        list.Add(Columns("PT", "#046a38", "#da291c", "#da291c"));
        list.Add(Rows("SA", "#006c35", "#006c35", "#006c35"));
        list.Add(Disc("JP", "#ffffff", "#bc002d"));
        list.Add(Disc("KR", "#ffffff", "#cd2e3a"));
        list.Add(Rows("CN", "#de2910", "#de2910", "#de2910"));
        list.Add(Disc("VN", "#da251d", "#ffcd00"));
        return list;
    }

    private static Texture2D English()
    {
        var t = new Texture2D(width, height, "FlagEN");
        t.Fill(Palette.Hex("#012169"));
        var white = Color.white;
        var red = Palette.Hex("#c8102e");
        for (var y = 0; y < height; y++)
        for (var x = 0; x < width; x++)
        {
            // Each diagonal is scaled to the flag's shape, so x = 24 gives 24 * 32 / 48 = row 16,
            // the middle. The float division keeps the slope smooth. The later tests overwrite
            // earlier ones, so the red cross must come last: it takes columns 22 to 26 within
            // white from 19 to 29.
            var diagonal = MathF.Abs(x * height / (float)width - y) < 3f || MathF.Abs((width - 1 - x) * height / (float)width - y) < 3f;
            if (diagonal) t.SetPixel(x, y, white);
            if (Math.Abs(x - width / 2) < 6 || Math.Abs(y - height / 2) < 6) t.SetPixel(x, y, white);
            if (Math.Abs(x - width / 2) < 3 || Math.Abs(y - height / 2) < 3) t.SetPixel(x, y, red);
        }
        t.Apply();
        return t;
    }

    private static Texture2D Spanish()
    {
        var t = new Texture2D(width, height, "FlagES");
        var red = Palette.Hex("#aa151b");
        var yellow = Palette.Hex("#f1bf00");
        // Yellow fills rows 8 to 23, half the height, with 8 red rows above and below.
        for (var y = 0; y < height; y++)
        for (var x = 0; x < width; x++) t.SetPixel(x, y, y >= height / 4 && y < height * 3 / 4 ? yellow : red);
        t.Apply();
        return t;
    }

    private static Texture2D Rows(string code, string top, string middle, string bottom)
    {
        var t = new Texture2D(width, height, "Flag" + code);
        Color a = Palette.Hex(top), b = Palette.Hex(middle), c = Palette.Hex(bottom);
        // Integer division puts the limits at 10 and 21, so the bands are 10, 11 and 11 rows high.
        for (var y = 0; y < height; y++)
        for (var x = 0; x < width; x++) t.SetPixel(x, y, y < height / 3 ? a : y < height * 2 / 3 ? b : c);
        t.Apply();
        return t;
    }

    private static Texture2D Columns(string code, string left, string middle, string right)
    {
        var t = new Texture2D(width, height, "Flag" + code);
        Color a = Palette.Hex(left), b = Palette.Hex(middle), c = Palette.Hex(right);
        for (var y = 0; y < height; y++)
        for (var x = 0; x < width; x++) t.SetPixel(x, y, x < width / 3 ? a : x < width * 2 / 3 ? b : c);
        t.Apply();
        return t;
    }

    private static Texture2D Disc(string code, string field, string disc)
    {
        var t = new Texture2D(width, height, "Flag" + code);
        Color round = Palette.Hex(disc), back = Palette.Hex(field);
        for (var y = 0; y < height; y++)
        for (var x = 0; x < width; x++)
        {
            // The half pixel measures from pixel centres, so columns 23 and 24 lie at -0.5 and 0.5
            // and the disc is symmetrical. 81 is the radius 9 squared, which saves a square root.
            var dx = x - width / 2 + 0.5f;
            var dy = y - height / 2 + 0.5f;
            t.SetPixel(x, y, dx * dx + dy * dy < 81f ? round : back);
        }
        t.Apply();
        return t;
    }
}
