namespace Quorvel.Engine;

/// <summary>
/// Lines and runs of one text for one set of settings: mark-up parsed, explicit line breaks kept,
/// words wrapped at the width (a word wider than the width is broken between characters), lines
/// aligned and, when truncating, those below the rectangle dropped (the first line always stays).
/// </summary>
internal sealed class TextLayout
{
    private readonly record struct Piece(int start, int length, int span, float width, bool space);

    private readonly record struct Line(int first, int count, float width, float height);

    // Room for a short label from the start, so a label laid out empty first and given its text in play
    // (a count, a distance, a name) grows nothing.
    private const int room = 4;
    private readonly List<TextSpan> spans = new(room);
    private readonly List<Piece> pieces = new(room);
    private readonly List<Line> lines = new(room);
    // The text without mark-up, in a buffer reused across rebuilds.
    private char[] plain = new char[4 * room];
    private int plainLength;
    private readonly List<Piece> word = new(room);
    private bool built, glyphsBuilt;

    public TextLayoutSettings settings { get; private set; }
    public List<TextRun> runs { get; } = new(room);
    public List<TextGlyph> glyphs { get; } = new(4 * room);
    public int lineCount { get; private set; }
    public float usedSize { get; private set; }
    public float blockWidth { get; private set; }
    public float blockHeight { get; private set; }

    /// <summary>The characters of a run or glyph, valid until the next rebuild.</summary>
    public ReadOnlySpan<char> Chars(int start, int length) => plain.AsSpan(start, length);

    /// <summary>Rebuilds when the settings differ from the last build; true when it did.</summary>
    public bool Ensure(in TextLayoutSettings s, ReadOnlySpan<char> source)
    {
        if (built && settings == s) return false;
        settings = s;
        built = true;
        glyphsBuilt = false;
        if (s.rich && source.Contains('<'))
        {
            SetPlain(RichText.Parse(source.ToString(), spans));
        }
        else
        {
            // Without a '<' the mark-up reader would return the text as one unstyled span.
            SetPlain(source);
            spans.Clear();
            if (plainLength > 0) spans.Add(s.rich ? new TextSpan(0, plainLength, false, default, 0f, false, false) : new TextSpan(0, plainLength, false, Color.white, 0f, false, false));
        }
        var size = (float)s.fontSize;
        if (s.bestFit && s.maxSize >= s.minSize)
        {
            // The largest size that fits, by bisection (fitting only gets easier as the size shrinks).
            int lo = Math.Max(1, s.minSize), hi = Math.Max(lo, s.maxSize), best = lo;
            while (lo <= hi)
            {
                var mid = (lo + hi) / 2;
                BreakLines(mid);
                if (Fits()) { best = mid; lo = mid + 1; }
                else hi = mid - 1;
            }
            size = best;
        }
        BreakLines(size);
        usedSize = size;
        Emit();
        return true;
    }

    private void SetPlain(ReadOnlySpan<char> text)
    {
        if (plain.Length < text.Length) plain = new char[Math.Max(text.Length, 2 * plain.Length)];
        text.CopyTo(plain);
        plainLength = text.Length;
    }

    private bool Fits()
    {
        var s = settings;
        if (lines.Count == 0) return true;
        if (Height(lines.Count) > s.height + 0.5f) return false;
        if (s.horizontal == HorizontalWrapMode.Wrap) return true;
        foreach (var l in lines) if (l.width > s.width + 0.5f) return false;
        return true;
    }

    private float Height(int count)
    {
        var h = 0f;
        for (var i = 0; i < count; i++) h += i < count - 1 ? lines[i].height * settings.lineSpacing : lines[i].height;
        return h;
    }

    private float SizeOf(int span, float baseSize) => spans[span].size > 0f ? spans[span].size : baseSize;

    private float Measure(int start, int length, int span, float baseSize) =>
        length <= 0 ? 0f : TextMeasure.Measure(settings.font, plain.AsSpan(start, length), SizeOf(span, baseSize)).X;

    private void BreakLines(float baseSize)
    {
        pieces.Clear();
        lines.Clear();
        var wrap = settings.horizontal == HorizontalWrapMode.Wrap;
        var maxWidth = settings.width;
        var lineFirst = 0;
        var lineWidth = 0f;
        var lineHasWord = false;
        var i = 0;
        var n = plainLength;
        while (i < n)
        {
            var ch = plain[i];
            if (ch == '\n')
            {
                EndLine(ref lineFirst, ref lineWidth, ref lineHasWord, baseSize, trimSpaces: false);
                i++;
                continue;
            }
            var isSpace = ch == ' ' || ch == '\t' || ch == '\r';
            var j = i;
            while (j < n && plain[j] != '\n' && (plain[j] == ' ' || plain[j] == '\t' || plain[j] == '\r') == isSpace) j++;
            if (isSpace)
            {
                lineWidth += AddPieces(i, j, true, baseSize);
                i = j;
                continue;
            }
            var wordFirst = pieces.Count;
            var wordWidth = AddPieces(i, j, false, baseSize);
            if (wrap && lineHasWord && lineWidth + wordWidth > maxWidth + 0.01f)
            {
                // Move the word to a new line; the spaces before it end the old one and are dropped.
                TakeWord(wordFirst);
                EndLine(ref lineFirst, ref lineWidth, ref lineHasWord, baseSize, trimSpaces: true);
                pieces.AddRange(word);
            }
            else if (wrap && !lineHasWord && lineWidth > 0f && lineWidth + wordWidth > maxWidth + 0.01f && wordWidth <= maxWidth + 0.01f)
            {
                // Leading spaces of a paragraph push the word over: drop them instead of the word.
                TakeWord(wordFirst);
                pieces.RemoveRange(lineFirst, pieces.Count - lineFirst);
                pieces.AddRange(word);
                lineWidth = 0f;
            }
            if (wrap && wordWidth > maxWidth + 0.01f)
            {
                lineWidth = BreakWord(ref lineFirst, ref lineHasWord, baseSize, maxWidth);
            }
            else
            {
                lineWidth += wordWidth;
                lineHasWord = true;
            }
            i = j;
        }
        EndLine(ref lineFirst, ref lineWidth, ref lineHasWord, baseSize, trimSpaces: false);
    }

    /// <summary>Moves the pieces from <paramref name="first"/> on into <see cref="word"/>.</summary>
    private void TakeWord(int first)
    {
        word.Clear();
        for (var k = first; k < pieces.Count; k++) word.Add(pieces[k]);
        pieces.RemoveRange(first, pieces.Count - first);
    }

    /// <summary>Adds the pieces of plain[from..to) split at style changes; returns their width.</summary>
    private float AddPieces(int from, int to, bool space, float baseSize)
    {
        var total = 0f;
        var span = SpanAt(from);
        var at = from;
        while (at < to)
        {
            while (spans[span].end <= at) span++;
            var end = Math.Min(to, spans[span].end);
            var w = Measure(at, end - at, span, baseSize);
            pieces.Add(new Piece(at, end - at, span, w, space));
            total += w;
            at = end;
        }
        return total;
    }

    private int SpanAt(int index)
    {
        for (var s = 0; s < spans.Count; s++)
        {
            if (spans[s].end > index) return s;
        }
        return spans.Count - 1;
    }

    /// <summary>Splits the last word (its pieces end the piece list) between characters over as many lines as it needs.</summary>
    private float BreakWord(ref int lineFirst, ref bool lineHasWord, float baseSize, float maxWidth)
    {
        // The word's pieces are everything after the line's leading pieces that are not part of it.
        var wordStart = pieces.Count;
        while (wordStart > lineFirst && !pieces[wordStart - 1].space) wordStart--;
        TakeWord(wordStart);
        var lineWidth = 0f;
        for (var k = lineFirst; k < pieces.Count; k++) lineWidth += pieces[k].width;
        for (var wi = 0; wi < word.Count; wi++)
        {
            var p = word[wi];
            var at = p.start;
            var end = p.start + p.length;
            while (at < end)
            {
                // The longest stretch from 'at' that still fits what is left of the line (one character at least).
                var take = 1;
                var w = Measure(at, 1, p.span, baseSize);
                while (at + take < end)
                {
                    var wider = Measure(at, take + 1, p.span, baseSize);
                    if (lineWidth + wider > maxWidth + 0.01f) break;
                    take++;
                    w = wider;
                }
                if ((lineHasWord || lineWidth > 0f) && lineWidth + w > maxWidth + 0.01f)
                {
                    EndLine(ref lineFirst, ref lineWidth, ref lineHasWord, baseSize, trimSpaces: true);
                    continue;
                }
                pieces.Add(new Piece(at, take, p.span, w, false));
                lineWidth += w;
                lineHasWord = true;
                at += take;
            }
        }
        return lineWidth;
    }

    private void EndLine(ref int lineFirst, ref float lineWidth, ref bool lineHasWord, float baseSize, bool trimSpaces)
    {
        if (trimSpaces)
        {
            while (pieces.Count > lineFirst && pieces[^1].space) pieces.RemoveAt(pieces.Count - 1);
        }
        var width = 0f;
        var height = 0f;
        for (var k = lineFirst; k < pieces.Count; k++)
        {
            width += pieces[k].width;
            height = MathF.Max(height, SizeOf(pieces[k].span, baseSize));
        }
        if (height <= 0f) height = baseSize;
        lines.Add(new Line(lineFirst, pieces.Count - lineFirst, width, height));
        lineFirst = pieces.Count;
        lineWidth = 0f;
        lineHasWord = false;
    }

    private void Emit()
    {
        runs.Clear();
        var s = settings;
        var count = lines.Count;
        if (s.vertical == VerticalWrapMode.Truncate)
        {
            while (count > 1 && Height(count) > s.height + 0.5f) count--;
        }
        lineCount = count;
        var total = Height(count);
        blockHeight = total;
        blockWidth = 0f;
        var row = (int)s.alignment / 3;
        var column = (int)s.alignment % 3;
        var top = row == 0 ? 0f : row == 1 ? (s.height - total) / 2f : s.height - total;
        for (var li = 0; li < count; li++)
        {
            var line = lines[li];
            blockWidth = MathF.Max(blockWidth, line.width);
            var x = column == 0 ? 0f : column == 1 ? (s.width - line.width) / 2f : s.width - line.width;
            var k = line.first;
            var end = line.first + line.count;
            while (k < end)
            {
                var first = pieces[k];
                var width = first.width;
                var last = k;
                while (last + 1 < end && pieces[last + 1].span == first.span && pieces[last + 1].start == pieces[last].start + pieces[last].length)
                {
                    last++;
                    width += pieces[last].width;
                }
                var startChar = first.start;
                var endChar = pieces[last].start + pieces[last].length;
                var span = spans[first.span];
                var size = SizeOf(first.span, usedSize);
                runs.Add(new TextRun(startChar, endChar - startChar, x, top + line.height - size, width, size, span.hasColor, span.color, li));
                x += width;
                k = last + 1;
            }
            top += line.height * s.lineSpacing;
        }
    }

    /// <summary>Positions of the visible characters, measured once per layout.</summary>
    public void EnsureGlyphs()
    {
        if (glyphsBuilt) return;
        glyphsBuilt = true;
        glyphs.Clear();
        for (var r = 0; r < runs.Count; r++)
        {
            var run = runs[r];
            var before = 0f;
            var text = Chars(run.start, run.length);
            for (var c = 0; c < text.Length; c++)
            {
                var after = TextMeasure.Measure(settings.font, text[..(c + 1)], run.size).X;
                if (!char.IsWhiteSpace(text[c])) glyphs.Add(new TextGlyph(run.start + c, run.x + before, after - before, r));
                before = after;
            }
        }
    }
}
