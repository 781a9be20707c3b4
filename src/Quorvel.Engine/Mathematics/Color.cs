/*
 * Holds a colour as four floats and converts it from bytes and text and back to bytes. The
 * constructor does not clamp, so components outside 0..1 are kept until R8, G8, B8 or A8 squeezes
 * them into a byte. TryParse unpacks hex digits through FromBytes and matches names without regard
 * to case; some names give the static fields, others give byte values that differ from the field
 * of the same name.
 */
using System.Globalization;

namespace Quorvel.Engine;

/// <summary>An RGBA colour with components in 0..1.</summary>
public readonly record struct Color(float r, float g, float b, float a = 1f)
{
    public static readonly Color white = new(1, 1, 1);
    public static readonly Color black = new(0, 0, 0);
    public static readonly Color clear = new(0, 0, 0, 0);
    public static readonly Color red = new(1, 0, 0);
    public static readonly Color green = new(0, 1, 0);
    public static readonly Color blue = new(0, 0, 1);
    public static readonly Color yellow = new(1, 0.92f, 0.016f);
    public static readonly Color cyan = new(0, 1, 1);
    public static readonly Color magenta = new(1, 0, 1);
    public static readonly Color grey = new(0.5f, 0.5f, 0.5f);
    public static readonly Color orange = new(1, 0.647f, 0);

    public static Color FromBytes(byte r, byte g, byte b, byte a = 255) => new(r / 255f, g / 255f, b / 255f, a / 255f);

    public static Color Lerp(Color x, Color y, float t)
    {
        // Clamping t keeps the blend between the two colours; alpha is interpolated just like the
        // other components.
        t = Mathf.Clamp01(t);
        return new Color(x.r + (y.r - x.r) * t, x.g + (y.g - x.g) * t, x.b + (y.b - x.b) * t, x.a + (y.a - x.a) * t);
    }

    public Color WithAlpha(float alpha) => this with { a = alpha };

    public byte R8 => ToByte(r);
    public byte G8 => ToByte(g);
    public byte B8 => ToByte(b);
    public byte A8 => ToByte(a);

    /// <summary>
    /// Rounding rather than truncating lets a byte survive the trip through FromBytes and back.
    /// Halves go to the even number, so the 0.5 of grey becomes 127.5 and then 128.
    /// </summary>
    private static byte ToByte(float v) => (byte)MathF.Round(Mathf.Clamp01(v) * 255f);

    /// <summary>Parses "#rgb", "#rrggbb", "#rrggbbaa" or a colour name (the names of rich-text mark-up).</summary>
    public static bool TryParse(string text, out Color color)
    {
        // The out value is set before any check, so a text that is refused leaves white in it.
        color = white;
        if (string.IsNullOrEmpty(text)) return false;
        var s = text.Trim();
        if (s[0] == '#')
        {
            var hex = s[1..];
            // Each short digit is doubled: "f80" becomes "ff8800".
            if (hex.Length == 3) hex = string.Concat(hex[0], hex[0], hex[1], hex[1], hex[2], hex[2]);
            if ((hex.Length != 6 && hex.Length != 8) || !uint.TryParse(hex, NumberStyles.HexNumber, CultureInfo.InvariantCulture, out var v))
                return false;
            // Six digits are moved up one byte and given full alpha, so ff8800 becomes ff8800ff
            // and both lengths unpack with the same shifts below.
            if (hex.Length == 6) v = (v << 8) | 0xFF;
            color = FromBytes((byte)(v >> 24), (byte)(v >> 16), (byte)(v >> 8), (byte)v);
            return true;
        }
        switch (s.ToLowerInvariant())
        {
            case "white": color = white; return true;
            case "black": color = black; return true;
            case "red": color = red; return true;
            // As text, green is the darker 0, 128, 0; the full-strength static green answers to
            // "lime".
            case "green": color = FromBytes(0, 128, 0); return true;
            case "lime": color = green; return true;
            case "blue": color = blue; return true;
            // Not equal to the static yellow, whose green is 0.92 and blue 0.016.
            case "yellow": color = FromBytes(255, 255, 0); return true;
            case "cyan": case "aqua": color = cyan; return true;
            case "magenta": case "fuchsia": color = magenta; return true;
            case "grey": case "gray": color = FromBytes(128, 128, 128); return true;
            case "orange": color = FromBytes(255, 165, 0); return true;
            case "purple": color = FromBytes(128, 0, 128); return true;
            case "brown": color = FromBytes(165, 42, 42); return true;
            case "silver": color = FromBytes(192, 192, 192); return true;
            case "navy": color = FromBytes(0, 0, 128); return true;
            case "maroon": color = FromBytes(128, 0, 0); return true;
            case "olive": color = FromBytes(128, 128, 0); return true;
            case "teal": color = FromBytes(0, 128, 128); return true;
            case "darkblue": color = FromBytes(0, 0, 160); return true;
            case "lightblue": color = FromBytes(173, 216, 230); return true;
            default: return false;
        }
    }
}
