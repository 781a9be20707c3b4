using System.Numerics;

namespace Quorvel.Engine;

/// <summary>The shapes of partly filled images, in canvas space (top-left origin, y down).</summary>
public static class ImageGeometry
{
    /// <summary>Most points a radial fill needs: a fan of five triangles (start, four corners, end).</summary>
    public const int MaxRadialPoints = 15;

    /// <summary>The part of <paramref name="rect"/> a horizontal or vertical fill shows, and the matching part of <paramref name="source"/>.</summary>
    public static void Linear(Rect rect, Rect source, Image.FillMethod method, int origin, float amount, out Rect dest, out Rect src)
    {
        var f = Mathf.Clamp01(amount);
        if (method == Image.FillMethod.Horizontal)
        {
            var fromRight = origin == (int)Image.OriginHorizontal.Right;
            dest = new Rect(fromRight ? rect.x + rect.width * (1f - f) : rect.x, rect.y, rect.width * f, rect.height);
            src = new Rect(fromRight ? source.x + source.width * (1f - f) : source.x, source.y, source.width * f, source.height);
        }
        else
        {
            // Canvas y grows down, so a fill from the bottom keeps the lower part.
            var fromTop = origin == (int)Image.OriginVertical.Top;
            dest = new Rect(rect.x, fromTop ? rect.y : rect.y + rect.height * (1f - f), rect.width, rect.height * f);
            src = new Rect(source.x, fromTop ? source.y : source.y + source.height * (1f - f), source.width, source.height * f);
        }
    }

    /// <summary>
    /// Writes the triangles (three points each) of a radial fill of <paramref name="rect"/> around its
    /// centre, starting at the edge named by <paramref name="origin"/> (<see cref="Image.Origin360"/>),
    /// turning clockwise on screen or not; returns the number of points written (0 when nothing shows).
    /// </summary>
    public static int Radial360(Rect rect, int origin, bool clockwise, float amount, Span<Vector2> points)
    {
        var f = Mathf.Clamp01(amount);
        if (f <= 0f || rect.width <= 0f || rect.height <= 0f) return 0;
        var c = rect.center;
        var hw = rect.width / 2f;
        var hh = rect.height / 2f;
        // Angles in canvas space: 0 points right, +90° points down, so growing angles turn clockwise on screen.
        var start = (Image.Origin360)origin switch
        {
            Image.Origin360.Bottom => 90f,
            Image.Origin360.Right => 0f,
            Image.Origin360.Top => -90f,
            _ => 180f,
        };
        var sign = clockwise ? 1f : -1f;
        var sweep = f * 360f;

        Span<float> corners = stackalloc float[4];
        var cornerCount = 0;
        Span<float> cornerAngles = stackalloc float[]
        {
            Deg(MathF.Atan2(hh, hw)), Deg(MathF.Atan2(hh, -hw)), Deg(MathF.Atan2(-hh, -hw)), Deg(MathF.Atan2(-hh, hw)),
        };
        foreach (var a in cornerAngles)
        {
            var d = Wrap(sign * (a - start));
            if (d > 1e-4f && d < sweep - 1e-4f) corners[cornerCount++] = d;
        }
        corners[..cornerCount].Sort();

        var prev = Edge(c, hw, hh, start);
        var n = 0;
        for (var i = 0; i <= cornerCount; i++)
        {
            var d = i < cornerCount ? corners[i] : sweep;
            var next = Edge(c, hw, hh, start + sign * d);
            if (n + 3 > points.Length) break;
            points[n++] = c;
            points[n++] = prev;
            points[n++] = next;
            prev = next;
        }
        return n;
    }

    private static float Deg(float radians) => radians * 180f / MathF.PI;

    private static float Wrap(float degrees)
    {
        var d = degrees % 360f;
        return d < 0f ? d + 360f : d;
    }

    /// <summary>Where the ray from the centre at <paramref name="degrees"/> leaves the rectangle.</summary>
    private static Vector2 Edge(Vector2 c, float hw, float hh, float degrees)
    {
        var r = degrees * MathF.PI / 180f;
        var dx = MathF.Cos(r);
        var dy = MathF.Sin(r);
        var tx = MathF.Abs(dx) < 1e-6f ? float.PositiveInfinity : hw / MathF.Abs(dx);
        var ty = MathF.Abs(dy) < 1e-6f ? float.PositiveInfinity : hh / MathF.Abs(dy);
        var t = MathF.Min(tx, ty);
        return new Vector2(c.X + dx * t, c.Y + dy * t);
    }
}
