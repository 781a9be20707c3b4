using System.Numerics;

namespace Quorvel.Engine;

/// <summary>Measures text for layout; the backend installs one that knows the real glyphs.</summary>
public interface ITextMeasurer
{
    Vector2 Measure(Font? font, string text, float size);

    /// <summary>The same for characters that are not a string; measurers on the frame path override it to avoid the copy.</summary>
    Vector2 Measure(Font? font, ReadOnlySpan<char> text, float size) => Measure(font, text.ToString(), size);
}
