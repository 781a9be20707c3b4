/*
 * Holds the fixed street colours and the parser that turns colour text, here and from data, into a
 * Color. Each field is filled once through Hex, which reads no other static state, so the fields
 * can stand in any order.
 */
using System.Globalization;
using Quorvel.Engine;

namespace Quorvel.Game;

/// <summary>The street's colours, and "#rrggbb" colours from the data files.</summary>
public static class Palette
{
    public static readonly Color asphalt = Hex("#3a3d42");
    public static readonly Color laneMark = Hex("#f2f2e6");
    public static readonly Color pavement = Hex("#a9a39a");
    public static readonly Color kerb = Hex("#d8d4cc");
    public static readonly Color window = Hex("#2d4a66");
    public static readonly Color windowLit = Hex("#ffd98a");
    public static readonly Color metal = Hex("#5b6470");
    public static readonly Color lampGlow = Hex("#fff2b0");
    public static readonly Color signalRed = Hex("#ff2b2b");
    public static readonly Color signalGreen = Hex("#2bff6a");
    public static readonly Color signalYellow = Hex("#ffc21a");
    public static readonly Color tyre = Hex("#1c1c1e");
    public static readonly Color glass = Hex("#9fd3f0");
    public static readonly Color headlight = Hex("#fffbe0");

    /// <summary>Reads "#rrggbb"; anything else is magenta so a typo stands out on screen.</summary>
    public static Color Hex(string text)
    {
        // The leading # is optional, but null text throws here instead of giving magenta.
        var s = text.StartsWith('#') ? text[1..] : text;
        if (s.Length != 6 || !uint.TryParse(s, NumberStyles.HexNumber, CultureInfo.InvariantCulture, out var v)) return Color.magenta;
        // Each byte cast keeps the low eight bits, so "#ffd98a" gives 255, 217, 138.
        return Color.FromBytes((byte)(v >> 16), (byte)(v >> 8), (byte)v);
    }
}
