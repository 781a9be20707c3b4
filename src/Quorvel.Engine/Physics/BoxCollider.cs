using System.Numerics;

namespace Quorvel.Engine;

/// <summary>
/// A box given in its object's local frame. In the world it is the axis-aligned box around the
/// transformed box: exact for unrotated boxes (all track pieces), larger for rotated ones.
/// </summary>
public sealed class BoxCollider : Collider
{
    public Vector3 center;
    public Vector3 size = Vector3.One;

    internal override WorldShape ComputeShape(in Matrix4x4 m)
    {
        var c = Vector3.Transform(center, m);
        var h = Vector3.Abs(size) * 0.5f;
        var half = new Vector3(
            MathF.Abs(m.M11) * h.X + MathF.Abs(m.M21) * h.Y + MathF.Abs(m.M31) * h.Z,
            MathF.Abs(m.M12) * h.X + MathF.Abs(m.M22) * h.Y + MathF.Abs(m.M32) * h.Z,
            MathF.Abs(m.M13) * h.X + MathF.Abs(m.M23) * h.Y + MathF.Abs(m.M33) * h.Z);
        return WorldShape.Box(c, half);
    }
}
