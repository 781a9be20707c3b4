namespace Quorvel.Engine;

/// <summary>One visible character of a run, for effects that colour characters apart.</summary>
internal readonly record struct TextGlyph(string text, float x, float width, int run);
