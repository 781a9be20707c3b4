/*
 * Stores drawing arguments in one list per kind of call, in call order, for assertions after a
 * draw. Span arguments are copied as they arrive, because a span cannot be kept in a list. Clips
 * are tracked twice: a history of pushed rectangles and a running depth. Outlines are ignored.
 */
using System.Numerics;

namespace Quorvel.Engine.Tests.UI;

/// <summary>Keeps every drawing call so tests can check what a widget drew.</summary>
internal sealed class RecordingPainter : IPainter2D
{
    public readonly record struct TextCall(string text, Vector2 topLeft, float size, Color top, Color bottom);
    public readonly record struct TextureCall(Texture2D texture, Rect dest, Rect source, Color tint);

    public List<(Rect rect, Color color)> Rects { get; } = new();
    public List<TextureCall> Textures { get; } = new();
    public List<Vector2[]> Triangles { get; } = new();
    public List<TextCall> Texts { get; } = new();
    /// <summary>
    /// Grows on PushClip and is not shortened by PopClip, so it still shows which clips were used
    /// once drawing is over.
    /// </summary>
    public List<Rect> Clips { get; } = new();
    public int ClipDepth { get; private set; }

    public void FillRect(Rect rect, Color color) => Rects.Add((rect, color));
    public void DrawRectOutline(Rect rect, float thickness, Color color) { }
    public void DrawTexture(Texture2D texture, Rect dest, Rect source, Color tint) => Textures.Add(new TextureCall(texture, dest, source, tint));
    /// <summary>
    /// Keeps the corner points alone, three per triangle, which is what an area check needs.
    /// </summary>
    public void FillTriangles(ReadOnlySpan<Vector2> points, ReadOnlySpan<Vector2> uvs, Texture2D? texture, Color tint) => Triangles.Add(points.ToArray());
    public void DrawText(Font? font, string text, Vector2 topLeft, float size, Color top, Color bottom) => Texts.Add(new TextCall(text, topLeft, size, top, bottom));
    /// <summary>
    /// Stored in the same list as the string overload, so a test need not know which one the widget
    /// called.
    /// </summary>
    public void DrawText(Font? font, ReadOnlySpan<char> text, Vector2 topLeft, float size, Color top, Color bottom) => Texts.Add(new TextCall(text.ToString(), topLeft, size, top, bottom));

    public void PushClip(Rect rect)
    {
        Clips.Add(rect);
        ClipDepth++;
    }

    public void PopClip() => ClipDepth--;

    /// <summary>The drawn text grouped into lines by their top edge, top to bottom.</summary>
    public List<string> Lines() => Texts
        .GroupBy(t => MathF.Round(t.topLeft.Y, 2))
        .OrderBy(g => g.Key)
        .Select(g => string.Concat(g.OrderBy(t => t.topLeft.X).Select(t => t.text)))
        .ToList();
}
