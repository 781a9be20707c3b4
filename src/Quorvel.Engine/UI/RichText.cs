/*
 * Turns marked-up text into plain text plus a list of styled spans. Parse runs three steps that
 * share one tag list: Scan finds well-formed tags in source order, Match marks those that pair up,
 * and a final walk copies the characters while a stack of styles follows the matched tags. Each
 * matched tag ends the current span through Close, so span positions refer to the plain text and
 * not to the source.
 */
using System.Globalization;
using System.Text;

namespace Quorvel.Engine;

/// <summary>
/// Reads the inline mark-up of texts: &lt;color=name|#rrggbb[aa]&gt;…&lt;/color&gt;, &lt;size=n&gt;…&lt;/size&gt;,
/// &lt;b&gt;…&lt;/b&gt; and &lt;i&gt;…&lt;/i&gt;, nested. A tag that is not one of these, has a bad value, or has no
/// partner in the right nesting stays in the text as written.
/// </summary>
public static class RichText
{
    private enum Kind { Color, Size, Bold, Italic }

    /// <summary>
    /// Here start is the index of '&lt;' and end is one past '&gt;', so the walk can jump straight
    /// to end. For a closing tag the color and size are only defaults and are not read.
    /// </summary>
    private readonly record struct Tag(int start, int end, Kind kind, bool closing, Color color, float size);

    /// <summary>
    /// The default value means unstyled: no color, and size 0 for "no size given", which no
    /// accepted size tag can produce.
    /// </summary>
    private readonly record struct Style(bool hasColor, Color color, float size, bool bold, bool italic);

    /// <summary>The text without its tags; <paramref name="spans"/> gets the styled stretches, in order, covering it all.</summary>
    public static string Parse(string source, List<TextSpan> spans)
    {
        // The caller's list is emptied first, so it can be reused between calls. An empty source
        // leaves it empty.
        spans.Clear();
        var tags = new List<Tag>();
        Scan(source, tags);
        var matched = Match(tags);

        var plain = new StringBuilder(source.Length);
        // The bottom entry is the unstyled default. Match only marks properly nested pairs, so
        // each removal below has an earlier push and the stack never runs empty.
        var styles = new List<Style> { default };
        var spanStart = 0;
        var next = 0;
        for (var i = 0; i < source.Length;)
        {
            if (next < tags.Count && tags[next].start == i)
            {
                var tag = tags[next];
                if (matched[next])
                {
                    // The span must be closed with the old style before the stack changes. For
                    // "a<b>c</b>" this gives "ac" with a plain span at 0 and a bold one at 1, each
                    // of length 1.
                    Close(spans, plain.Length, ref spanStart, styles[^1]);
                    if (tag.closing) styles.RemoveAt(styles.Count - 1);
                    else styles.Add(Apply(styles[^1], tag));
                    i = tag.end;
                    next++;
                    continue;
                }
                // An unmatched tag is passed over in the list only; its characters are then copied
                // one by one like other text.
                next++;
            }
            plain.Append(source[i]);
            i++;
        }
        Close(spans, plain.Length, ref spanStart, styles[^1]);
        return plain.ToString();
    }

    private static void Close(List<TextSpan> spans, int at, ref int spanStart, Style s)
    {
        // Adjacent tags enclose no text, and an empty stretch gets no span.
        if (at <= spanStart) return;
        if (spans.Count > 0)
        {
            var last = spans[^1];
            // A neighbour of equal style is extended instead of adding a span: "a<b></b>c" ends as
            // one plain span of length 2.
            if (last.end == spanStart && last.hasColor == s.hasColor && last.color == s.color && last.size == s.size && last.bold == s.bold && last.italic == s.italic)
            {
                spans[^1] = last with { length = at - last.start };
                spanStart = at;
                return;
            }
        }
        spans.Add(new TextSpan(spanStart, at - spanStart, s.hasColor, s.color, s.size, s.bold, s.italic));
        spanStart = at;
    }

    /// <summary>
    /// Changes one property and keeps the rest, so nested tags add up and an inner color or size
    /// replaces the outer one until it closes.
    /// </summary>
    private static Style Apply(Style s, Tag t) => t.kind switch
    {
        Kind.Color => s with { hasColor = true, color = t.color },
        Kind.Size => s with { size = t.size },
        Kind.Bold => s with { bold = true },
        _ => s with { italic = true },
    };

    private static void Scan(string s, List<Tag> tags)
    {
        for (var i = 0; i < s.Length; i++)
        {
            if (s[i] != '<') continue;
            var close = s.IndexOf('>', i + 1);
            // Without a further '>' no later tag can be complete either.
            if (close < 0) return;
            // A '<' inside the candidate starts a new candidate instead.
            var inner = s.IndexOf('<', i + 1, close - i - 1);
            if (inner >= 0) continue;
            if (TryTag(s.AsSpan(i + 1, close - i - 1), out var kind, out var closing, out var color, out var size))
            {
                tags.Add(new Tag(i, close + 1, kind, closing, color, size));
                // Continuing after the '>' keeps tags in ascending order without overlap, which
                // the cursor in Parse relies on.
                i = close;
            }
        }
    }

    private static bool TryTag(ReadOnlySpan<char> body, out Kind kind, out bool closing, out Color color, out float size)
    {
        kind = default;
        color = Color.white;
        size = 0f;
        closing = body.Length > 0 && body[0] == '/';
        if (closing)
        {
            var name = body[1..];
            if (name.Equals("color", StringComparison.OrdinalIgnoreCase)) kind = Kind.Color;
            else if (name.Equals("size", StringComparison.OrdinalIgnoreCase)) kind = Kind.Size;
            else if (name.Equals("b", StringComparison.OrdinalIgnoreCase)) kind = Kind.Bold;
            else if (name.Equals("i", StringComparison.OrdinalIgnoreCase)) kind = Kind.Italic;
            else return false;
            return true;
        }
        if (body.Equals("b", StringComparison.OrdinalIgnoreCase)) { kind = Kind.Bold; return true; }
        if (body.Equals("i", StringComparison.OrdinalIgnoreCase)) { kind = Kind.Italic; return true; }
        // The key must touch the '=', as only the value is trimmed; one pair of equal quotes
        // around the value is dropped.
        var eq = body.IndexOf('=');
        if (eq <= 0) return false;
        var key = body[..eq];
        var value = body[(eq + 1)..].Trim();
        if (value.Length >= 2 && (value[0] == '"' || value[0] == '\'') && value[^1] == value[0]) value = value[1..^1];
        if (key.Equals("color", StringComparison.OrdinalIgnoreCase))
        {
            kind = Kind.Color;
            return Color.TryParse(value.ToString(), out color);
        }
        if (key.Equals("size", StringComparison.OrdinalIgnoreCase))
        {
            kind = Kind.Size;
            // The invariant culture makes "1.5" read the same on every system. The range test also
            // turns down NaN and infinity.
            return float.TryParse(value, NumberStyles.Float, CultureInfo.InvariantCulture, out size) && size > 0f && size < 1000f;
        }
        return false;
    }

    /// <summary>Pairs each closing tag with the innermost open tag when that is of the same kind; the rest stay text.</summary>
    private static bool[] Match(List<Tag> tags)
    {
        var matched = new bool[tags.Count];
        var open = new List<int>();
        for (var i = 0; i < tags.Count; i++)
        {
            if (!tags[i].closing)
            {
                open.Add(i);
                continue;
            }
            // Only the innermost open tag may match. In "<b><i>x</b>" the open <i> blocks </b>, so
            // all three tags stay as text.
            if (open.Count > 0 && tags[open[^1]].kind == tags[i].kind)
            {
                matched[open[^1]] = true;
                matched[i] = true;
                open.RemoveAt(open.Count - 1);
            }
        }
        return matched;
    }
}
