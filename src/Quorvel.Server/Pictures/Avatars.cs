using System.Security.Cryptography;
using System.Text;

namespace Quorvel.Server.Pictures;

/// <summary>The pictures the service hands out: a player's 128 × 128 picture, drawn from a hash of the player's
/// id (so it is the same on every request and differs between players), and the game icon.</summary>
public static class Avatars
{
    public const int Size = 128;

    public static byte[] PlayerPicture(string userId)
    {
        var h = SHA256.HashData(Encoding.UTF8.GetBytes("quorvel-avatar:" + userId));
        // Colours: a hue from the hash, a saturated foreground on a pale background of the opposite hue.
        double hue = ((h[0] << 8) | h[1]) / 65536.0 * 360.0;
        var fg = Hsv(hue, 0.55 + h[2] / 255.0 * 0.35, 0.60 + h[3] / 255.0 * 0.25);
        var bg = Hsv((hue + 180) % 360, 0.10 + h[4] / 255.0 * 0.10, 0.95);
        var accent = Hsv((hue + 40 + h[5] / 255.0 * 40) % 360, 0.75, 0.95);

        // An 8 × 8 grid mirrored left to right: 32 bits of pattern from the hash.
        const int cells = 8, margin = 8, cell = (Size - 2 * margin) / cells;
        uint bits = BitConverter.ToUInt32(h, 8);
        uint accentBits = BitConverter.ToUInt32(h, 12);
        var rgb = new byte[Size * Size * 3];
        for (int y = 0; y < Size; y++)
        for (int x = 0; x < Size; x++)
        {
            var c = bg;
            int gx = (x - margin) / cell, gy = (y - margin) / cell;
            if (x >= margin && y >= margin && gx < cells && gy < cells)
            {
                int col = gx < cells / 2 ? gx : cells - 1 - gx;
                int bit = gy * (cells / 2) + col;
                if (((bits >> bit) & 1) != 0) c = ((accentBits >> bit) & 7) == 0 ? accent : fg;
            }
            int o = (y * Size + x) * 3;
            rgb[o] = c.R; rgb[o + 1] = c.G; rgb[o + 2] = c.B;
        }
        return Png.Encode(Size, Size, rgb);
    }

    private static readonly Lazy<byte[]> IconBytes = new(DrawIcon);

    public static byte[] GameIcon() => IconBytes.Value;

    /// <summary>A runner's "Q": a white ring with a tail on a sunset gradient, with three lane stripes.</summary>
    private static byte[] DrawIcon()
    {
        const int n = 256;
        var rgb = new byte[n * n * 3];
        for (int y = 0; y < n; y++)
        for (int x = 0; x < n; x++)
        {
            double t = (double)y / (n - 1);
            double r = 255 * (1 - t) + 200 * t, g = 140 * (1 - t) + 40 * t, b = 40 * (1 - t) + 120 * t;
            double dx = x - n / 2.0 + 0.5, dy = y - n / 2.0 + 0.5 - 10;
            double d = Math.Sqrt(dx * dx + dy * dy);
            bool ring = d is > 62 and < 88;
            // The tail of the Q: a thick slanted bar to the lower right.
            double u = (dx - dy) / Math.Sqrt(2), v = (dx + dy) / Math.Sqrt(2);
            bool tail = v is > 55 and < 115 && Math.Abs(u) < 14;
            bool lanes = y > 214 && (Math.Abs(x - 64) < 6 || Math.Abs(x - 128) < 6 || Math.Abs(x - 192) < 6);
            if (ring || tail) { r = g = b = 255; }
            else if (lanes) { r = 255; g = 230; b = 120; }
            int o = (y * n + x) * 3;
            rgb[o] = (byte)r; rgb[o + 1] = (byte)g; rgb[o + 2] = (byte)b;
        }
        return Png.Encode(n, n, rgb);
    }

    private readonly record struct Rgb(byte R, byte G, byte B);

    private static Rgb Hsv(double h, double s, double v)
    {
        double c = v * s, x = c * (1 - Math.Abs(h / 60 % 2 - 1)), m = v - c;
        (double r, double g, double b) = h switch
        {
            < 60 => (c, x, 0.0),
            < 120 => (x, c, 0.0),
            < 180 => (0.0, c, x),
            < 240 => (0.0, x, c),
            < 300 => (x, 0.0, c),
            _ => (c, 0.0, x),
        };
        return new Rgb((byte)Math.Round((r + m) * 255), (byte)Math.Round((g + m) * 255), (byte)Math.Round((b + m) * 255));
    }
}
