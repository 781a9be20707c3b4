using System.Numerics;

namespace Quorvel.Engine;

/// <summary>Maps a widget's local space (canvas units, y up) to canvas space (y up): offset + scale × point.</summary>
internal readonly record struct UiMap(Vector2 scale, Vector2 offset)
{
    public static readonly UiMap Identity = new(Vector2.One, Vector2.Zero);

    public Vector2 Apply(Vector2 p) => offset + scale * p;

    /// <summary>This map after a scale of <paramref name="s"/> about <paramref name="pivot"/> in local space.</summary>
    public UiMap ScaledAbout(Vector2 pivot, Vector2 s) => new(scale * s, offset + scale * pivot - scale * s * pivot);

    /// <summary>The canvas rectangle (top-left origin, y down) covered by the local box min..max.</summary>
    public Rect ToCanvasRect(Vector2 min, Vector2 max)
    {
        var a = Apply(min);
        var b = Apply(max);
        var x0 = MathF.Min(a.X, b.X);
        var x1 = MathF.Max(a.X, b.X);
        var y0 = MathF.Min(a.Y, b.Y);
        var y1 = MathF.Max(a.Y, b.Y);
        return new Rect(x0, CanvasFit.ReferenceHeight - y1, x1 - x0, y1 - y0);
    }
}
