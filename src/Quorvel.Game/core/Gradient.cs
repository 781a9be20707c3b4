using Quorvel.Engine;

namespace Quorvel.Game;

/// <summary>Recolours a text from <see cref="EndColor"/> to <see cref="StartColor"/> along one axis of its geometry.</summary>
public sealed class Gradient : BaseMeshEffect
{
    public enum Type
    {
        Vertical = 0,
        Horizontal = 1,
    }

    public Type GradientType = Type.Vertical;
    public float Offset;
    public Color StartColor = Color.white;
    public Color EndColor = Color.black;

    public override void ModifyMesh(TextGeometry geometry)
    {
        var quads = geometry.Quads;
        if (quads.Length == 0)
        {
            return;
        }
        var horizontal = GradientType == Type.Horizontal;
        var min = float.MaxValue;
        var max = float.MinValue;
        foreach (ref readonly var q in quads)
        {
            min = Math.Min(min, horizontal ? q.xMin : q.yMin);
            max = Math.Max(max, horizontal ? q.xMax : q.yMax);
        }
        // A text of zero extent has nothing to spread over: treat the span as one unit.
        var span = max > min ? max - min : 1f;
        foreach (ref var q in quads)
        {
            if (horizontal)
            {
                // A character box carries one colour per edge (top, bottom), so it takes the colour at its centre.
                var c = At((q.xMin + q.xMax) / 2f);
                q.top = c;
                q.bottom = c;
            }
            else
            {
                q.top = At(q.yMax);
                q.bottom = At(q.yMin);
            }
        }

        Color At(float coordinate) => Color.Lerp(EndColor, StartColor, (coordinate - min) / span - Offset);
    }
}
