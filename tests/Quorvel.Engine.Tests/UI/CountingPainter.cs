/*
 * Discards shapes, textures and clips and adds one to a shared counter for text, without copying
 * its arguments, so allocations seen during a draw come from the caller.
 */
using System.Numerics;

namespace Quorvel.Engine.Tests.UI;

/// <summary>Counts the texts drawn and keeps nothing, so a test can measure what drawing itself allocates.</summary>
internal sealed class CountingPainter : IPainter2D
{
    /// <summary>
    /// Both DrawText overloads add to it and nothing here resets it, so several draws add up.
    /// </summary>
    public int texts;

    public void FillRect(Rect rect, Color color) { }
    public void DrawRectOutline(Rect rect, float thickness, Color color) { }
    public void DrawTexture(Texture2D texture, Rect dest, Rect source, Color tint) { }
    public void FillTriangles(ReadOnlySpan<Vector2> points, ReadOnlySpan<Vector2> uvs, Texture2D? texture, Color tint) { }
    public void DrawText(Font? font, string text, Vector2 topLeft, float size, Color top, Color bottom) => texts++;
    public void DrawText(Font? font, ReadOnlySpan<char> text, Vector2 topLeft, float size, Color top, Color bottom) => texts++;
    public void PushClip(Rect rect) { }
    public void PopClip() { }
}
