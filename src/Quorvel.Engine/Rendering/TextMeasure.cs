/*
 * Forwards both overloads to whichever measurer Current holds, so replacing that one property
 * changes the result of every later call.
 */
using System.Numerics;

namespace Quorvel.Engine;

/// <summary>The measurer in use: an even-width estimate until a backend installs the real one.</summary>
public static class TextMeasure
{
    private sealed class Estimate : ITextMeasurer
    {
        public Vector2 Measure(Font? font, string text, float size) => Measure(font, text.AsSpan(), size);

        /// <summary>
        /// The font plays no part: 10 characters at size 20 give 110 × 20, and line breaks add no
        /// height.
        /// </summary>
        public Vector2 Measure(Font? font, ReadOnlySpan<char> text, float size) => new(text.Length * size * 0.55f, size);
    }

    public static ITextMeasurer Current { get; set; } = new Estimate();

    public static Vector2 Measure(Font? font, string text, float size) => Current.Measure(font, text, size);

    public static Vector2 Measure(Font? font, ReadOnlySpan<char> text, float size) => Current.Measure(font, text, size);
}
