using System.Numerics;

namespace Quorvel.Engine;

/// <summary>
/// What the UI draws with. Coordinates are canvas units (480 × 800 reference canvas), origin at the
/// top left, y down; the backend scales and letterboxes the canvas into the window.
/// </summary>
public interface IPainter2D
{
    void FillRect(Rect rect, Color color);
    void DrawRectOutline(Rect rect, float thickness, Color color);
    /// <summary><paramref name="source"/> is in texture pixels (rows from the top).</summary>
    void DrawTexture(Texture2D texture, Rect dest, Rect source, Color tint);
    /// <summary>A triangle list (three points each), optionally textured with UVs in 0..1; used for radial fills.</summary>
    void FillTriangles(ReadOnlySpan<Vector2> points, ReadOnlySpan<Vector2> uvs, Texture2D? texture, Color tint);
    /// <summary>One line of plain text at its top-left corner; glyphs shade from <paramref name="top"/> to <paramref name="bottom"/>.</summary>
    void DrawText(Font? font, string text, Vector2 topLeft, float size, Color top, Color bottom);
    /// <summary>The same from characters that are not a string (a label's reused buffer), so drawing copies nothing.</summary>
    void DrawText(Font? font, ReadOnlySpan<char> text, Vector2 topLeft, float size, Color top, Color bottom);
    void PushClip(Rect rect);
    void PopClip();
}
