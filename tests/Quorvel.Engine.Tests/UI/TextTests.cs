/*
 * Checks how a Text label wraps, clips, aligns, colours, sizes and caches its layout. A test opens
 * a HeadlessHost, builds a label with Label, then draws it through UiScene.Draw and compares the
 * recorded text calls with positions worked out by hand. A FixedMeasurer gives round character
 * widths so that those sums are exact; it is created before the label and disposed with the test.
 * The allocation test is the exception: it keeps the default measurer and draws with a
 * CountingPainter.
 */
using System.Numerics;

namespace Quorvel.Engine.Tests.UI;

public class TextTests
{
    /// <summary>
    /// Puts the label at canvas point (40, 100), the origin that the expected positions in these
    /// tests are counted from. It makes its own canvas, so a host must already be running.
    /// </summary>
    private static Text Label(string content, float width, float height, int size = 20)
    {
        var canvas = UiScene.Canvas();
        var rt = UiScene.At(canvas.transform, "Label", 40, 100, width, height);
        var t = rt.gameObject.AddComponent<Text>();
        t.text = content;
        t.fontSize = size;
        return t;
    }

    /// <summary>
    /// A slash in the expected string marks a line end. At width 50 five characters fit: "ab" stays
    /// alone because the long word does not fit beside it, and that word is then cut after every
    /// fifth character. Tags take no width, so "red words" counts as 90 units.
    /// </summary>
    [Theory]
    // Each character is 10 units wide at size 20.
    [InlineData("one two three", 100f, "one two/three")]
    [InlineData("one two three", 1000f, "one two three")]
    [InlineData("abcdefghijkl", 50f, "abcde/fghij/kl")]
    [InlineData("ab abcdefghijkl", 50f, "ab/abcde/fghij/kl")]
    [InlineData("a\nb\n\nc", 100f, "a/b//c")]
    [InlineData("line one\nline two is long", 100f, "line one/line two/is long")]
    [InlineData("<color=red>red words</color> plain", 100f, "red words/plain")]
    public void WordsWrapAtTheWidthAndLineBreaksAreKept(string content, float width, string lines)
    {
        using var measurer = new FixedMeasurer();
        using var host = new HeadlessHost();
        var t = Label(content, width, 400);
        var painter = UiScene.Draw(host);

        var expected = lines.Split('/');
        // The count includes empty lines, so "a/b//c" must give 4 although only three lines are
        // drawn.
        Assert.Equal(expected.Length, t.lineCount);
        // Empty lines draw nothing but still take their height.
        Assert.Equal(expected.Where(l => l.Length > 0).ToArray(), painter.Lines().Select(l => l.TrimEnd()).ToArray());
        // Runs of different colour on one line share a top, so Distinct leaves one value per drawn
        // line.
        var tops = painter.Texts.Select(x => x.topLeft.Y).Distinct().ToArray();
        // The index is taken before empty lines are filtered out, so a gap stays in the sums:
        // "a/b//c" gives tops 100, 120 and 160.
        var nonEmpty = expected.Select((l, i) => (l, i)).Where(p => p.l.Length > 0).Select(p => 100f + 20f * p.i).ToArray();
        Assert.Equal(nonEmpty, tops);
    }

    [Fact]
    public void ANumberWrittenIntoTheBufferShowsAndDrawsLikeTheSameString()
    {
        using var measurer = new FixedMeasurer();
        using var host = new HeadlessHost();
        var t = Label("", 1000, 400);
        t.SetNumber(1234, " m.");
        Assert.Equal("1234 m.", t.text);
        Assert.Equal(["1234 m."], UiScene.Draw(host).Lines());
        // Seven characters of 10 units.
        Assert.Equal(70f, t.preferredWidth, 3);

        // From here the content switches between number, string and span, with a draw after nearly
        // each change. Every write must replace both the earlier characters and the layout cached
        // by the last draw; a shorter text such as "12" must leave no tail of "98765 m.".
        t.SetNumber(98765, " m.");
        Assert.Equal(["98765 m."], UiScene.Draw(host).Lines());
        t.text = "plain";
        Assert.Equal(["plain"], UiScene.Draw(host).Lines());
        t.SetText("12".AsSpan());
        Assert.Equal("12", t.text);
        Assert.Equal(["12"], UiScene.Draw(host).Lines());
    }

    [Fact]
    public void ALabelDrawnEmptyFirstDrawsItsFirstShortTextWithoutAllocating()
    {
        // The default measurer, which measures characters without making strings, as the window's does.
        using var host = new HeadlessHost();
        // As a run-screen label: built with its buffer, drawn empty until a distance shows in play.
        var t = Label("", 200, 40);
        // Reserving the characters and preparing the layout come before the measured stretch, so
        // the buffers the first number needs already exist by then.
        t.ReserveCharacters(16);
        t.PrepareLayout();
        var painter = new CountingPainter();
        var ui = host.Loop.Service<UiSystem>();
        // The drawing path runs once with another label, so its first run is not what is measured.
        var warm = Label("warm", 200, 40);
        ui.Draw(painter);
        // Emptied so that it adds no text call to the measured draw. The total of 2 below is then
        // one call for "warm" and one for "290".
        warm.text = "";
        ui.Draw(painter);

        // Counts this thread's allocations only, so tests running on other threads do not disturb
        // the result. Nothing but the number write and the draw may stand between the two
        // readings.
        var before = GC.GetAllocatedBytesForCurrentThread();
        t.SetNumber(290);
        ui.Draw(painter);
        var used = GC.GetAllocatedBytesForCurrentThread() - before;
        Assert.Equal(0, used);
        Assert.Equal(2, painter.texts);
        // Read after the measuring, so a string made here is not counted.
        Assert.Equal("290", t.text);
    }

    [Fact]
    public void OverflowKeepsOneLineAndTruncateDropsLinesBelowTheRect()
    {
        using var measurer = new FixedMeasurer();
        using var host = new HeadlessHost();
        var t = Label("one two three four", 70, 45);
        // "one two" fills the 70 units exactly, and "three" and "four" take a line each. Three
        // lines need 60 of height but the rect has 45, so the third is dropped from both the count
        // and the drawing.
        Assert.Equal(2, t.lineCount);
        Assert.Equal(["one two", "three"], UiScene.Draw(host).Lines());

        t.verticalOverflow = VerticalWrapMode.Overflow;
        Assert.Equal(3, t.lineCount);
        t.horizontalOverflow = HorizontalWrapMode.Overflow;
        Assert.Equal(1, t.lineCount);
        // All 18 characters on one line, whatever the width of the rect.
        Assert.Equal(180f, t.preferredWidth, 3);
    }

    /// <summary>
    /// The block is 40 by 20 in a rect of 100 by 100 at (40, 100), which leaves 60 across and 80
    /// down. Centre adds half of that, so MiddleCenter gives 40 + 30 = 70 and 100 + 40 = 140.
    /// </summary>
    [Theory]
    [InlineData(TextAnchor.UpperLeft, 40f, 100f)]
    [InlineData(TextAnchor.UpperRight, 100f, 100f)]
    [InlineData(TextAnchor.MiddleCenter, 70f, 140f)]
    [InlineData(TextAnchor.LowerLeft, 40f, 180f)]
    [InlineData(TextAnchor.LowerCenter, 70f, 180f)]
    public void AlignmentPlacesTheBlockInTheRect(TextAnchor alignment, float x, float y)
    {
        using var measurer = new FixedMeasurer();
        using var host = new HeadlessHost();
        var t = Label("abcd", 100, 100);
        t.alignment = alignment;
        var call = Assert.Single(UiScene.Draw(host).Texts);
        Assert.Equal(new Vector2(x, y), call.topLeft);
        Assert.Equal(20f, call.size);
    }

    [Fact]
    public void MarkupColoursOverrideTheLabelColourAndKeepItsAlpha()
    {
        using var measurer = new FixedMeasurer();
        using var host = new HeadlessHost();
        var t = Label("Get <color=#00ff00>5000</color> coins", 400, 40);
        t.color = new Color(1, 1, 1, 0.5f);
        var texts = UiScene.Draw(host).Texts;
        // The spaces next to the tag belong to the outer runs and must survive the split.
        Assert.Equal(["Get ", "5000", " coins"], texts.Select(x => x.text).ToArray());
        // Red, green and blue come from the tag, while the 0.5 alpha comes from the label.
        Assert.Equal(new Color(0, 1, 0, 0.5f), texts[1].top);
        Assert.Equal(new Color(1, 1, 1, 0.5f), texts[0].top);
        // The runs sit side by side: "Get " is four characters of 10 units.
        Assert.Equal(texts[0].topLeft.X + 40f, texts[1].topLeft.X, 3);
    }

    [Fact]
    public void LayoutIsMeasuredOnceUntilTheTextOrRectChanges()
    {
        using var measurer = new FixedMeasurer();
        using var host = new HeadlessHost();
        var t = Label("some words to wrap here", 80, 200);
        UiScene.Draw(host);
        Assert.True(measurer.Calls > 0);

        // Reset after the first draw has filled the cache, so a single call from the next two
        // draws fails the test.
        measurer.Calls = 0;
        UiScene.Draw(host);
        UiScene.Draw(host);
        Assert.Equal(0, measurer.Calls);

        t.text = "other words";
        UiScene.Draw(host);
        Assert.True(measurer.Calls > 0);

        measurer.Calls = 0;
        // Only the rect changes here, not the text. Each five-letter word is exactly 50 wide, so
        // the new width also forces a new break.
        t.rectTransform.sizeDelta = new Vector2(50, 200);
        Assert.Equal(["other", "words"], UiScene.Draw(host).Lines());
        Assert.True(measurer.Calls > 0);
    }

    [Fact]
    public void BestFitPicksTheLargestSizeThatFits()
    {
        using var measurer = new FixedMeasurer();
        using var host = new HeadlessHost();
        var t = Label("abcdefghij", 100, 100);
        t.resizeTextForBestFit = true;
        t.resizeTextMinSize = 5;
        // Both expected sizes lie well inside 5 to 60, so the fit decides them and not the bounds.
        t.resizeTextMaxSize = 60;
        // Ten characters in 100 units: 20 on one line; two lines of 5 at 40 need 80 of height.
        t.horizontalOverflow = HorizontalWrapMode.Overflow;
        Assert.Equal(20f, t.usedFontSize);
        t.horizontalOverflow = HorizontalWrapMode.Wrap;
        // At 41 a character is 20.5 wide, so only four fit on a line; the three lines would need
        // 123 of height and exceed 100.
        Assert.Equal(40f, t.usedFontSize);
    }
}
