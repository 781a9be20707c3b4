using System.Numerics;

namespace Quorvel.Engine.Raylib;

/// <summary>Measures text with the real glyph advances of the loaded fonts.</summary>
internal sealed class RaylibTextMeasurer(FontLoader fonts) : ITextMeasurer
{
    public Vector2 Measure(Font? font, string text, float size) => Measure(font, text.AsSpan(), size);

    public Vector2 Measure(Font? font, ReadOnlySpan<char> text, float size)
    {
        var f = fonts.Get(font);
        var scale = size / f.Font.BaseSize;
        var width = 0f;
        for (var i = 0; i < text.Length; i++)
        {
            var cp = Codepoint(text, ref i);
            width += f.Advance(f.IndexOf(cp)) * scale;
        }
        return new Vector2(width, size);
    }

    /// <summary>The codepoint at <paramref name="i"/>, stepping over a surrogate pair.</summary>
    internal static int Codepoint(ReadOnlySpan<char> text, ref int i)
    {
        var c = text[i];
        if (char.IsHighSurrogate(c) && i + 1 < text.Length && char.IsLowSurrogate(text[i + 1]))
        {
            var cp = char.ConvertToUtf32(c, text[i + 1]);
            i++;
            return cp;
        }
        return c;
    }
}
