using System.Numerics;

namespace Quorvel.Engine;

/// <summary>Measures text for layout; the backend installs one that knows the real glyphs.</summary>
public interface ITextMeasurer
{
    Vector2 Measure(Font? font, string text, float size);
}
