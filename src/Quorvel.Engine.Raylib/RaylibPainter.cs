/*
 * Turns drawing calls in canvas units into raylib and rlgl calls in window pixels.
 * RaylibBackend.DrawFrame calls Begin with the current fit, hands the painter to each interface
 * drawer, then calls End. Shapes, glyphs and clips all go through X, Y and scale, which depend on
 * what Begin stored, so Begin must come first in each frame. PushClip and PopClip keep a stack of
 * already intersected rectangles, and ApplyClip makes the current one the scissor area.
 */
using System.Numerics;
using RL = Raylib_cs;

namespace Quorvel.Engine.Raylib;

/// <summary>
/// The 2D painter on raylib: canvas units (480 × 800, y down) scaled uniformly into the letterboxed
/// viewport, clipped to it, with scissor rectangles for nested clips.
/// </summary>
internal sealed unsafe class RaylibPainter(FontLoader fonts, TextureUploader textures) : IPainter2D
{
    private const int Triangles = 0x0004, Quads = 0x0007;
    private readonly Rect[] clips = new Rect[32];
    private int clipDepth;
    private CanvasFit fit;
    private float scale = 1f;

    public void Begin(CanvasFit viewport)
    {
        fit = viewport;
        // Width alone sets the scale, so the viewport must keep the canvas's ratio: 720 pixels
        // across give 1.5, and canvas x 100 lands 150 pixels right of fit.x.
        scale = viewport.width / (float)CanvasFit.ReferenceWidth;
        clipDepth = 0;
        RL.Rlgl.DisableBackfaceCulling();
        ApplyClip(new Rect(0, 0, CanvasFit.ReferenceWidth, CanvasFit.ReferenceHeight));
    }

    public void End()
    {
        // Ending scissor mode flushes raylib's batch, so the last shapes are drawn while the clip
        // and the disabled culling still hold.
        RL.Raylib.EndScissorMode();
        RL.Rlgl.EnableBackfaceCulling();
    }

    private float X(float cx) => fit.x + cx * scale;
    private float Y(float cy) => fit.y + cy * scale;
    private RL.Rectangle ToWindow(Rect r) => new(X(r.x), Y(r.y), r.width * scale, r.height * scale);

    public void FillRect(Rect rect, Color color) => RL.Raylib.DrawRectangleRec(ToWindow(rect), Mirror.ToRaylib(color));

    /// <summary>
    /// A thin outline is kept at one pixel or more: thickness 1 at scale 0.5 would be 0.5, and is
    /// drawn as 1.
    /// </summary>
    public void DrawRectOutline(Rect rect, float thickness, Color color) =>
        RL.Raylib.DrawRectangleLinesEx(ToWindow(rect), MathF.Max(1f, thickness * scale), Mirror.ToRaylib(color));

    public void DrawTexture(Texture2D texture, Rect dest, Rect source, Color tint)
    {
        var t = textures.Get(texture);
        if (t == null) return;
        RL.Raylib.DrawTexturePro(t.Value, new RL.Rectangle(source.x, source.y, source.width, source.height), ToWindow(dest), Vector2.Zero, 0f, Mirror.ToRaylib(tint));
    }

    public void FillTriangles(ReadOnlySpan<Vector2> points, ReadOnlySpan<Vector2> uvs, Texture2D? texture, Color tint)
    {
        var id = RL.Rlgl.GetTextureIdDefault();
        if (texture != null && textures.Get(texture) is { } t) id = t.Id;
        // Without a usable texture, or with fewer coordinates than points, every vertex gets 0, 0;
        // on the default white texture that leaves the plain tint.
        var textured = id != RL.Rlgl.GetTextureIdDefault() && uvs.Length >= points.Length;
        RL.Rlgl.SetTexture(id);
        RL.Rlgl.Begin(Triangles);
        RL.Rlgl.Color4ub(tint.R8, tint.G8, tint.B8, tint.A8);
        // Leftover points that make no full triangle are dropped: 8 points draw 6.
        var n = points.Length - points.Length % 3;
        for (var i = 0; i < n; i++)
        {
            if (textured) RL.Rlgl.TexCoord2f(uvs[i].X, uvs[i].Y);
            else RL.Rlgl.TexCoord2f(0f, 0f);
            RL.Rlgl.Vertex2f(X(points[i].X), Y(points[i].Y));
        }
        RL.Rlgl.End();
        RL.Rlgl.SetTexture(0);
    }

    public void DrawText(Font? font, string text, Vector2 topLeft, float size, Color top, Color bottom) =>
        DrawText(font, text.AsSpan(), topLeft, size, top, bottom);

    /// <summary>
    /// Draws a single line. Each codepoint moves x on by the same advance that
    /// RaylibTextMeasurer.Measure adds up, so the drawn width is the measured width times scale.
    /// </summary>
    public void DrawText(Font? font, ReadOnlySpan<char> text, Vector2 topLeft, float size, Color top, Color bottom)
    {
        if (text.IsEmpty || size <= 0f) return;
        var f = fonts.Get(font);
        var rf = f.Font;
        var glyphScale = size * scale / rf.BaseSize;
        // Quad and atlas rectangle both grow by this padding on each side, so the glyph keeps its
        // size and place while the pixels around its edge are included.
        var pad = rf.GlyphPadding;
        var x = X(topLeft.X);
        var lineTop = Y(topLeft.Y);
        var lineHeight = size * scale;
        var tw = (float)rf.Texture.Width;
        var th = (float)rf.Texture.Height;
        RL.Rlgl.SetTexture(rf.Texture.Id);
        RL.Rlgl.Begin(Quads);
        for (var i = 0; i < text.Length; i++)
        {
            var cp = RaylibTextMeasurer.Codepoint(text, ref i);
            var index = f.IndexOf(cp);
            var g = rf.Glyphs[index];
            var rec = rf.Recs[index];
            if (cp != ' ' && cp != '\t')
            {
                var dx = x + (g.OffsetX - pad) * glyphScale;
                var dy = lineTop + (g.OffsetY - pad) * glyphScale;
                var dw = (rec.Width + 2 * pad) * glyphScale;
                var dh = (rec.Height + 2 * pad) * glyphScale;
                float u0 = (rec.X - pad) / tw, v0 = (rec.Y - pad) / th;
                float u1 = (rec.X + rec.Width + pad) / tw, v1 = (rec.Y + rec.Height + pad) / th;
                // The gradient runs over the line, not the glyph: in a 20 pixel line, a glyph from
                // 5 to 15 blends at 0.25 and 0.75.
                var cTop = Shade(top, bottom, (dy - lineTop) / lineHeight);
                var cBottom = Shade(top, bottom, (dy + dh - lineTop) / lineHeight);
                Corner(cTop, u0, v0, dx, dy);
                Corner(cBottom, u0, v1, dx, dy + dh);
                Corner(cBottom, u1, v1, dx + dw, dy + dh);
                Corner(cTop, u1, v0, dx + dw, dy);
            }
            x += f.Advance(index) * glyphScale;
        }
        RL.Rlgl.End();
        RL.Rlgl.SetTexture(0);
    }

    private static Color Shade(Color top, Color bottom, float t) => Color.Lerp(top, bottom, t);

    private static void Corner(Color c, float u, float v, float x, float y)
    {
        RL.Rlgl.Color4ub(c.R8, c.G8, c.B8, c.A8);
        RL.Rlgl.TexCoord2f(u, v);
        RL.Rlgl.Vertex2f(x, y);
    }

    public void PushClip(Rect rect)
    {
        var current = clipDepth > 0 ? clips[clipDepth - 1] : new Rect(0, 0, CanvasFit.ReferenceWidth, CanvasFit.ReferenceHeight);
        var next = Rect.Intersect(current, rect);
        if (clipDepth < clips.Length) clips[clipDepth] = next;
        clipDepth++;
        ApplyClip(next);
    }

    public void PopClip()
    {
        if (clipDepth == 0) return;
        clipDepth--;
        var top = clipDepth > 0 ? clips[Math.Min(clipDepth, clips.Length) - 1] : new Rect(0, 0, CanvasFit.ReferenceWidth, CanvasFit.ReferenceHeight);
        ApplyClip(top);
    }

    private void ApplyClip(Rect canvas)
    {
        // Rounds outwards so that partly covered pixels stay inside: edges at 10.3 and 20.2 give
        // 10 and 21, a width of 11. Math.Max turns an inverted rectangle into an empty one.
        var x0 = (int)MathF.Floor(X(canvas.x));
        var y0 = (int)MathF.Floor(Y(canvas.y));
        var x1 = (int)MathF.Ceiling(X(canvas.xMax));
        var y1 = (int)MathF.Ceiling(Y(canvas.yMax));
        RL.Raylib.BeginScissorMode(x0, y0, Math.Max(0, x1 - x0), Math.Max(0, y1 - y0));
    }
}
