/*
 * Draws a sprite, or a plain tinted rectangle without one, with an optional partial fill. OnDraw
 * works out the tint, fits the rectangle to the picture if asked, then takes one of two paths: a
 * linear fill cuts the target and source rectangles in step, while a radial fill goes through
 * DrawRadial as a list of triangles. ImageGeometry supplies both shapes in canvas space, y down.
 */
using System.Numerics;

namespace Quorvel.Engine;

/// <summary>A picture (a sprite, or a plain tinted rectangle without one), whole or partly filled.</summary>
public class Image : Graphic
{
    public enum Type { Simple, Filled }
    public enum FillMethod { Horizontal, Vertical, Radial360 }
    public enum OriginHorizontal { Left, Right }
    public enum OriginVertical { Bottom, Top }
    public enum Origin360 { Bottom, Right, Top, Left }

    public Sprite? sprite;
    public Type type = Type.Simple;
    public FillMethod fillMethod = FillMethod.Radial360;
    /// <summary>The edge the fill starts from: an <see cref="OriginHorizontal"/>, <see cref="OriginVertical"/> or <see cref="Origin360"/> value.</summary>
    public int fillOrigin;
    public bool fillClockwise = true;
    public bool preserveAspect;

    private float fill = 1f;

    public float fillAmount
    {
        get => fill;
        set => fill = Mathf.Clamp01(value);
    }

    protected internal override void OnDraw(IPainter2D painter, in UiDrawState state)
    {
        var c = DrawColor(state);
        if (c.a <= 0f) return;
        var rect = state.rect;
        if (preserveAspect && sprite != null) rect = Fit(rect, sprite.rect.width, sprite.rect.height);
        var source = sprite?.textureSource ?? default;
        if (type == Type.Filled && fillMethod == FillMethod.Radial360)
        {
            DrawRadial(painter, rect, source, c);
            return;
        }
        if (type == Type.Filled)
        {
            if (fill <= 0f) return;
            ImageGeometry.Linear(rect, source, fillMethod, fillOrigin, fill, out rect, out source);
        }
        if (sprite != null) painter.DrawTexture(sprite.texture, rect, source, c);
        else painter.FillRect(rect, c);
    }

    private void DrawRadial(IPainter2D painter, Rect rect, Rect source, Color c)
    {
        Span<Vector2> points = stackalloc Vector2[ImageGeometry.MaxRadialPoints];
        // For a square, origin Bottom, clockwise and a fill of 0.25, the sweep runs 90° from the
        // bottom middle to the left middle past one corner, so n is 6: two triangles.
        var n = ImageGeometry.Radial360(rect, fillOrigin, fillClockwise, fill, points);
        if (n == 0) return;
        if (sprite == null)
        {
            painter.FillTriangles(points[..n], ReadOnlySpan<Vector2>.Empty, null, c);
            return;
        }
        Span<Vector2> uvs = stackalloc Vector2[ImageGeometry.MaxRadialPoints];
        var tw = (float)sprite.texture.width;
        var th = (float)sprite.texture.height;
        for (var i = 0; i < n; i++)
        {
            // A point's place in the rectangle, 0..1 from the top left, is mapped into the
            // sprite's part of the texture. Width and height can't be zero here, as Radial360
            // returns no points then.
            var u = (points[i].X - rect.x) / rect.width;
            var v = (points[i].Y - rect.y) / rect.height;
            uvs[i] = new Vector2((source.x + u * source.width) / tw, (source.y + v * source.height) / th);
        }
        painter.FillTriangles(points[..n], uvs[..n], sprite.texture, c);
    }

    /// <summary>The largest rectangle of the picture's proportions centred in <paramref name="r"/>.</summary>
    private static Rect Fit(Rect r, float w, float h)
    {
        if (w <= 0f || h <= 0f || r.width <= 0f || r.height <= 0f) return r;
        // The smaller ratio makes both sides fit: a 50x50 picture in a 200x100 box is scaled by 2
        // to 100x100 and centred 50 from the left.
        var s = MathF.Min(r.width / w, r.height / h);
        var fw = w * s;
        var fh = h * s;
        return new Rect(r.x + (r.width - fw) / 2f, r.y + (r.height - fh) / 2f, fw, fh);
    }

    /// <summary>The size of the sprite in pixels, for making the widget fit its picture.</summary>
    public void SetNativeSize()
    {
        if (sprite == null) return;
        var rt = rectTransform;
        // With the anchors together the parent's span is zero, so sizeDelta alone is the size.
        rt.anchorMax = rt.anchorMin;
        rt.sizeDelta = new Vector2(sprite.rect.width, sprite.rect.height);
    }
}
