/*
 * Checks that RichText.Parse removes the markup it understands and returns the visible text
 * together with styled spans over it. Describe turns those spans into one readable string, so a
 * whole parse can be compared with a single expected value.
 */
using System.Globalization;

namespace Quorvel.Engine.Tests.UI;

public class RichTextTests
{
    /// <summary>Spans written as "text" or "text{#RRGGBBAA}" or "text{size}", joined with '|'.</summary>
    private static string Describe(string plain, List<TextSpan> spans) => string.Join("|", spans.Select(s =>
    {
        var part = plain.Substring(s.start, s.length);
        if (s.hasColor) part += "{#" + s.color.R8.ToString("X2") + s.color.G8.ToString("X2") + s.color.B8.ToString("X2") + s.color.A8.ToString("X2") + "}";
        if (s.size > 0) part += "{" + s.size.ToString(CultureInfo.InvariantCulture) + "}";
        return part;
    }));

    /// <summary>
    /// Tags that are unknown, unmatched or badly valued stay in the text as typed. In the last case
    /// the closing colour tag arrives while the bold tag is still open, so both colour tags remain
    /// as text, while the bold pair is removed and splits the span.
    /// </summary>
    [Theory]
    [InlineData("Hello <color=green>World</color>!", "Hello World!", "Hello |World{#008000FF}|!")]
    [InlineData("<color=red>a<color=#0000ff>b</color>c</color>", "abc", "a{#FF0000FF}|b{#0000FFFF}|c{#FF0000FF}")]
    [InlineData("<color=#ff000080>half</color>", "half", "half{#FF000080}")]
    [InlineData("<COLOR=\"yellow\">y</color>", "y", "y{#FFFF00FF}")]
    [InlineData("<size=30>big</size> small", "big small", "big{30}| small")]
    [InlineData("<b>bold</b> <i>it</i>", "bold it", "bold| |it")]
    [InlineData("<foo>bar</foo>", "<foo>bar</foo>", "<foo>bar</foo>")]
    [InlineData("<color=nonsense>x</color>", "<color=nonsense>x</color>", "<color=nonsense>x</color>")]
    [InlineData("<color=red>never closed", "<color=red>never closed", "<color=red>never closed")]
    [InlineData("stray </color> end", "stray </color> end", "stray </color> end")]
    [InlineData("2 < 3 <color=blue>ok</color>", "2 < 3 ok", "2 < 3 |ok{#0000FFFF}")]
    [InlineData("<color=red>a<b>b</color></b>", "<color=red>ab</color>", "<color=red>a|b</color>")]
    public void MarkupBecomesStyledSpans(string source, string plain, string spans)
    {
        var list = new List<TextSpan>();
        var result = RichText.Parse(source, list);
        Assert.Equal(plain, result);
        Assert.Equal(spans, Describe(result, list));
        // Unstyled stretches need spans too, so the lengths add up to the whole visible text.
        Assert.Equal(result.Length, list.Sum(s => s.length));
    }
}
