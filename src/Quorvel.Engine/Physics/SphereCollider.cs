using System.Numerics;

namespace Quorvel.Engine;

/// <summary>A sphere given in its object's local frame; its world radius uses the largest axis scale.</summary>
public sealed class SphereCollider : Collider
{
    public Vector3 center;
    public float radius = 0.5f;

    internal override WorldShape ComputeShape(in Matrix4x4 m)
    {
        var c = Vector3.Transform(center, m);
        var sx = new Vector3(m.M11, m.M12, m.M13).Length();
        var sy = new Vector3(m.M21, m.M22, m.M23).Length();
        var sz = new Vector3(m.M31, m.M32, m.M33).Length();
        return WorldShape.Sphere(c, MathF.Abs(radius) * MathF.Max(sx, MathF.Max(sy, sz)));
    }
}
