using System.Numerics;

namespace Quorvel.Engine;

/// <summary>
/// A text label: font, size, alignment, line spacing, wrapping at the rectangle's width, explicit
/// "\n" breaks and inline colour mark-up. The layout is kept until the text, its settings or its
/// rectangle's size change, so an unchanged label costs no allocation per frame. A label that changes
/// often (a counter) is written with <see cref="SetText"/> or <see cref="SetNumber"/>, which keep the
/// characters in a reused buffer instead of a new string.
/// </summary>
public class Text : Graphic
{
    // The content is either a string, or (when null) chars[0..charCount); the string is made on demand.
    private string? content = "";
    private char[]? chars;
    private int charCount;
    // Bumped on every change of content, so the cached layouts know to rebuild.
    private int version;

    public string text
    {
        get => content ??= new string(chars.AsSpan(0, charCount));
        set
        {
            value ??= "";
            if (content != null ? content == value : Current.SequenceEqual(value)) return;
            content = value;
            version++;
        }
    }

    public Font? font;
    public int fontSize = 14;
    public FontStyle fontStyle;
    public TextAnchor alignment = TextAnchor.UpperLeft;
    public float lineSpacing = 1f;
    public bool supportRichText = true;
    public HorizontalWrapMode horizontalOverflow = HorizontalWrapMode.Wrap;
    public VerticalWrapMode verticalOverflow = VerticalWrapMode.Truncate;
    public bool resizeTextForBestFit;
    public int resizeTextMinSize = 10;
    public int resizeTextMaxSize = 40;

    [CloneIgnore] private TextLayout? layout;
    [CloneIgnore] private TextLayout? measure;
    [CloneIgnore] private TextGeometry? geometry;
    [CloneIgnore] private List<BaseMeshEffect>? effects;

    public Text() => color = new Color(50f / 255f, 50f / 255f, 50f / 255f);

    private ReadOnlySpan<char> Current => content != null ? content.AsSpan() : chars.AsSpan(0, charCount);

    /// <summary>Shows these characters; nothing is allocated when they equal the current text or fit the buffer.</summary>
    public void SetText(ReadOnlySpan<char> value)
    {
        if (Current.SequenceEqual(value)) return;
        if (chars == null || chars.Length < value.Length) chars = new char[Math.Max(16, Math.Max(value.Length, 2 * (chars?.Length ?? 0)))];
        value.CopyTo(chars);
        charCount = value.Length;
        content = null;
        version++;
    }

    /// <summary>Room for <paramref name="count"/> characters ahead, so that a number first shown in play needs no new buffer.</summary>
    public void ReserveCharacters(int count)
    {
        if (chars != null && chars.Length >= count) return;
        var next = new char[count];
        if (content == null) chars.AsSpan(0, charCount).CopyTo(next);
        chars = next;
    }

    /// <summary>Shows what <paramref name="other"/> shows, sharing its string or copying its buffer.</summary>
    public void CopyText(Text other)
    {
        if (other.content != null) text = other.content;
        else SetText(other.Current);
    }

    /// <summary>Shows <paramref name="value"/> in invariant digits followed by <paramref name="suffix"/>, without a new string.</summary>
    public void SetNumber(long value, string suffix = "")
    {
        Span<char> buffer = stackalloc char[64];
        if (suffix.Length <= 40 && value.TryFormat(buffer, out var n, default, System.Globalization.CultureInfo.InvariantCulture))
        {
            suffix.CopyTo(buffer[n..]);
            SetText(buffer[..(n + suffix.Length)]);
            return;
        }
        text = value.ToString(System.Globalization.CultureInfo.InvariantCulture) + suffix;
    }

    /// <summary>Width of the longest line without wrapping.</summary>
    public float preferredWidth
    {
        get
        {
            var m = measure ??= new TextLayout();
            m.Ensure(Settings(float.PositiveInfinity, float.PositiveInfinity, HorizontalWrapMode.Overflow), Current);
            return m.blockWidth;
        }
    }

    /// <summary>Height of all lines wrapped at the current width.</summary>
    public float preferredHeight => GetPreferredHeight(rectTransform.rect.width);

    public float GetPreferredHeight(float width)
    {
        var m = measure ??= new TextLayout();
        m.Ensure(Settings(width, float.PositiveInfinity, horizontalOverflow) with { bestFit = false, vertical = VerticalWrapMode.Overflow }, Current);
        return m.blockHeight;
    }

    /// <summary>Lines the text takes in its rectangle now (after wrapping and truncation).</summary>
    public int lineCount
    {
        get
        {
            var r = rectTransform.rect;
            return Layout(new Vector2(r.width, r.height)).lineCount;
        }
    }

    /// <summary>The size the text is drawn at (differs from <see cref="fontSize"/> with best fit).</summary>
    public float usedFontSize
    {
        get
        {
            var r = rectTransform.rect;
            return Layout(new Vector2(r.width, r.height)).usedSize;
        }
    }

    /// <summary>
    /// Lays the current text out for the current rectangle now, so that the first frame that draws a
    /// text of this length finds its buffers ready (a pop-up made with the scene shows without allocating).
    /// </summary>
    public void PrepareLayout()
    {
        var r = rectTransform.rect;
        Layout(new Vector2(r.width, r.height));
    }

    private TextLayoutSettings Settings(float width, float height, HorizontalWrapMode wrap) => new(
        version, font ?? Font.Default, fontSize, width, height, lineSpacing, alignment, wrap, verticalOverflow,
        supportRichText, resizeTextForBestFit, resizeTextMinSize, resizeTextMaxSize);

    private TextLayout Layout(Vector2 size)
    {
        var l = layout ??= new TextLayout();
        l.Ensure(Settings(size.X, size.Y, horizontalOverflow), Current);
        return l;
    }

    protected internal override void OnDraw(IPainter2D painter, in UiDrawState state)
    {
        if (Current.IsEmpty) return;
        var l = Layout(state.localSize);
        if (l.runs.Count == 0) return;
        var tint = selectionTint;
        var own = new Color(color.r * tint.r, color.g * tint.g, color.b * tint.b, color.a * tint.a);
        var fade = markAlpha * state.alpha;
        var f = font ?? Font.Default;

        // The list of effects is made only for a label that has one: a plain label's first draw allocates nothing.
        var comps = gameObject.Components;
        List<BaseMeshEffect>? list = null;
        for (var i = 0; i < comps.Count; i++)
        {
            if (comps[i] is not BaseMeshEffect e || !e.isActiveAndEnabled) continue;
            if (list == null)
            {
                list = effects ??= new List<BaseMeshEffect>();
                list.Clear();
            }
            list.Add(e);
        }

        if (list == null)
        {
            for (var i = 0; i < l.runs.Count; i++)
            {
                var run = l.runs[i];
                var c = Fade(RunColor(run, own), fade);
                painter.DrawText(f, l.Chars(run.start, run.length), At(state, run.x, run.y), run.size * state.scale.Y, c, c);
            }
            return;
        }
        DrawWithEffects(painter, state, l, list, own, fade, f);
    }

    private void DrawWithEffects(IPainter2D painter, in UiDrawState state, TextLayout l, List<BaseMeshEffect> list, Color own, float fade, Font f)
    {
        l.EnsureGlyphs();
        var g = geometry ??= new TextGeometry();
        g.Clear();
        var h = state.localSize.Y;
        for (var i = 0; i < l.glyphs.Count; i++)
        {
            var glyph = l.glyphs[i];
            var run = l.runs[glyph.run];
            var c = RunColor(run, own);
            g.Add(new TextQuad { xMin = glyph.x, xMax = glyph.x + glyph.width, yMax = h - run.y, yMin = h - run.y - run.size, top = c, bottom = c });
        }
        for (var i = 0; i < list.Count; i++) list[i].ModifyMesh(g);

        var q = 0;
        for (var r = 0; r < l.runs.Count; r++)
        {
            var run = l.runs[r];
            var first = q;
            while (q < l.glyphs.Count && l.glyphs[q].run == r) q++;
            if (first == q) continue;
            var uniform = true;
            for (var k = first + 1; k < q && uniform; k++) uniform = g[k].top == g[first].top && g[k].bottom == g[first].bottom;
            if (uniform)
            {
                painter.DrawText(f, l.Chars(run.start, run.length), At(state, run.x, run.y), run.size * state.scale.Y, Fade(g[first].top, fade), Fade(g[first].bottom, fade));
                continue;
            }
            for (var k = first; k < q; k++)
            {
                var glyph = l.glyphs[k];
                painter.DrawText(f, l.Chars(glyph.index, 1), At(state, glyph.x, run.y), run.size * state.scale.Y, Fade(g[k].top, fade), Fade(g[k].bottom, fade));
            }
        }
    }

    private static Color RunColor(in TextRun run, Color own) => run.hasColor ? run.color with { a = run.color.a * own.a } : own;

    private static Color Fade(Color c, float fade) => c with { a = c.a * fade };

    private static Vector2 At(in UiDrawState state, float x, float y) => new(state.rect.x + x * state.scale.X, state.rect.y + y * state.scale.Y);
}
