using System.Numerics;
using RL = Raylib_cs;

namespace Quorvel.Engine.Raylib;

/// <summary>
/// The game's world is left-handed and raylib's is right-handed: negating x keeps lane −1 on the
/// player's left. Raylib takes matrices in its own column-vector layout, hence the transposes.
/// </summary>
internal static class Mirror
{
    public static readonly Matrix4x4 X = Matrix4x4.CreateScale(-1f, 1f, 1f);

    public static Vector3 Point(Vector3 p) => new(-p.X, p.Y, p.Z);

    public static Matrix4x4 Model(Matrix4x4 gameWorld) => Matrix4x4.Transpose(gameWorld * X);

    public static RL.Color ToRaylib(Color c) => new(c.R8, c.G8, c.B8, c.A8);
}
