using RL = Raylib_cs;

namespace Quorvel.Engine.Raylib;

/// <summary>A loaded font atlas with a codepoint lookup, kept on the engine font as its backend handle.</summary>
internal sealed unsafe class GpuFont
{
    private readonly Dictionary<int, int> glyphIndex = new();
    private readonly int fallbackIndex;

    public GpuFont(RL.Font font, bool owned)
    {
        Font = font;
        Owned = owned;
        for (var i = 0; i < font.GlyphCount; i++) glyphIndex[font.Glyphs[i].Value] = i;
        fallbackIndex = glyphIndex.TryGetValue('?', out var q) ? q : 0;
    }

    public RL.Font Font { get; }
    public bool Owned { get; }
    /// <summary>The loader (and so the window) it belongs to: a closed window's atlas is gone, so another window loads its own.</summary>
    public object? Owner { get; init; }

    public int IndexOf(int codepoint) => glyphIndex.TryGetValue(codepoint, out var i) ? i : fallbackIndex;

    /// <summary>Horizontal advance of a glyph at the atlas size.</summary>
    public float Advance(int index)
    {
        var g = Font.Glyphs[index];
        return g.AdvanceX != 0 ? g.AdvanceX : Font.Recs[index].Width;
    }
}
