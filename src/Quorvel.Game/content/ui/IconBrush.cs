using System.Numerics;
using Quorvel.Engine;

namespace Quorvel.Game;

/// <summary>
/// Paints smooth shapes into a square texture: each pixel is covered by the share of it that lies
/// inside the shape (from the shape's distance field), so small icons keep clean edges when scaled.
/// Coordinates are pixels with rows counted from the top.
/// </summary>
public sealed class IconBrush
{
    private readonly Texture2D texture;

    public IconBrush(Texture2D texture) => this.texture = texture;

    public int Size => texture.width;

    public void Disc(float cx, float cy, float r, Color c) =>
        Shape(c, (x, y) => Vector2.Distance(new Vector2(x, y), new Vector2(cx, cy)) - r);

    public void Ring(float cx, float cy, float r, float width, Color c) =>
        Shape(c, (x, y) => MathF.Abs(Vector2.Distance(new Vector2(x, y), new Vector2(cx, cy)) - r) - width / 2);

    /// <summary>A bar with round ends from one point to another.</summary>
    public void Capsule(float x0, float y0, float x1, float y1, float r, Color c) => Shape(c, (x, y) =>
    {
        var a = new Vector2(x0, y0);
        var ab = new Vector2(x1, y1) - a;
        var ap = new Vector2(x, y) - a;
        var t = Math.Clamp(Vector2.Dot(ap, ab) / MathF.Max(ab.LengthSquared(), 1e-6f), 0f, 1f);
        return Vector2.Distance(ap, ab * t) - r;
    });

    /// <summary>A rectangle with rounded corners, centred at (cx, cy).</summary>
    public void Box(float cx, float cy, float halfW, float halfH, float round, Color c) => Shape(c, (x, y) =>
    {
        var qx = MathF.Abs(x - cx) - halfW + round;
        var qy = MathF.Abs(y - cy) - halfH + round;
        var outside = new Vector2(MathF.Max(qx, 0f), MathF.Max(qy, 0f)).Length();
        return outside + MathF.Min(MathF.Max(qx, qy), 0f) - round;
    });

    /// <summary>A star with five points, the top one up.</summary>
    public void Star(float cx, float cy, float outer, float inner, Color c)
    {
        var points = new Vector2[10];
        for (var i = 0; i < 10; i++)
        {
            var angle = -MathF.PI / 2 + i * MathF.PI / 5;
            var r = i % 2 == 0 ? outer : inner;
            points[i] = new Vector2(cx + r * MathF.Cos(angle), cy + r * MathF.Sin(angle));
        }
        Polygon(points, c);
    }

    /// <summary>Any simple polygon, by the even-odd rule and the distance to its nearest edge.</summary>
    public void Polygon(Vector2[] points, Color c) => Shape(c, (x, y) =>
    {
        var p = new Vector2(x, y);
        var best = float.MaxValue;
        var inside = false;
        for (int i = 0, j = points.Length - 1; i < points.Length; j = i++)
        {
            var a = points[j];
            var b = points[i];
            var ab = b - a;
            var t = Math.Clamp(Vector2.Dot(p - a, ab) / MathF.Max(ab.LengthSquared(), 1e-6f), 0f, 1f);
            best = MathF.Min(best, Vector2.Distance(p, a + ab * t));
            if ((a.Y > y) != (b.Y > y) && x < a.X + (y - a.Y) / (b.Y - a.Y) * (b.X - a.X)) inside = !inside;
        }
        return inside ? -best : best;
    });

    private void Shape(Color c, Func<float, float, float> distance)
    {
        for (var y = 0; y < texture.height; y++)
        {
            for (var x = 0; x < texture.width; x++)
            {
                var cover = Math.Clamp(0.5f - distance(x + 0.5f, y + 0.5f), 0f, 1f);
                if (cover > 0f) Blend(x, y, c, cover);
            }
        }
    }

    private void Blend(int x, int y, Color c, float cover)
    {
        var under = texture.GetPixel(x, y);
        var a = c.a * cover;
        var outA = a + under.a * (1f - a);
        if (outA <= 0f) return;
        var r = (c.r * a + under.r * under.a * (1f - a)) / outA;
        var g = (c.g * a + under.g * under.a * (1f - a)) / outA;
        var b = (c.b * a + under.b * under.a * (1f - a)) / outA;
        texture.SetPixel(x, y, new Color(r, g, b, outA));
    }
}
