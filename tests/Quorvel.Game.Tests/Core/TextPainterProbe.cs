/*
 * Takes the place of both the painter and the text measurer, so a test can read what a canvas
 * would write without a screen. Draw makes a probe, lets UiSystem paint into it and returns the
 * collected lines. Shapes, textures and clips are ignored, so text is recorded even where a clip
 * would hide it.
 */
using System.Numerics;
using Quorvel.Engine;

namespace Quorvel.Game.Tests.Core;

/// <summary>Records the text lines a canvas draws, with their colours; characters are half their size wide.</summary>
internal sealed class TextPainterProbe : IPainter2D, ITextMeasurer, IDisposable
{
    private readonly ITextMeasurer previous;

    public TextPainterProbe()
    {
        previous = TextMeasure.Current;
        // The measurer is shared by the whole process; Dispose must put the old one back, or later
        // layouts would use these widths.
        TextMeasure.Current = this;
    }

    public readonly record struct Line(string text, Color top, Color bottom);

    public List<Line> Lines { get; } = [];

    public static List<Line> Draw(HeadlessHost host)
    {
        using var probe = new TextPainterProbe();
        host.Loop.Service<UiSystem>().Draw(probe);
        return probe.Lines;
    }

    /// <summary>
    /// "Play" at size 20 measures 4 × 20 × 0.5 = 40 wide and 20 high, whatever the font.
    /// </summary>
    public Vector2 Measure(Font? font, string text, float size) => new(text.Length * size * 0.5f, size);

    public void DrawText(Font? font, string text, Vector2 topLeft, float size, Color top, Color bottom) => Lines.Add(new Line(text, top, bottom));

    /// <summary>
    /// A span cannot be kept after the call, so its text is copied.
    /// </summary>
    public void DrawText(Font? font, ReadOnlySpan<char> text, Vector2 topLeft, float size, Color top, Color bottom) => Lines.Add(new Line(text.ToString(), top, bottom));

    public void FillRect(Rect rect, Color color) { }

    public void DrawRectOutline(Rect rect, float thickness, Color color) { }

    public void DrawTexture(Texture2D texture, Rect dest, Rect source, Color tint) { }

    public void FillTriangles(ReadOnlySpan<Vector2> points, ReadOnlySpan<Vector2> uvs, Texture2D? texture, Color tint) { }

    public void PushClip(Rect rect) { }

    public void PopClip() { }

    public void Dispose() => TextMeasure.Current = previous;
}
