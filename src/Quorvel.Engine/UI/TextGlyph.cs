namespace Quorvel.Engine;

/// <summary>One visible character of a run (plain[index] of the layout), for effects that colour characters apart.</summary>
internal readonly record struct TextGlyph(int index, float x, float width, int run);
