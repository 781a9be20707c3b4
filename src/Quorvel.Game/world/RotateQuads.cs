using System.Numerics;
using Quorvel.Engine;

namespace Quorvel.Game;

/// <summary>Spins a flat effect about its own z axis.</summary>
public sealed class RotateQuads : Component
{
    // Degrees per second.
    public float speedRotate = 100f;

    protected override void FixedUpdate() => transform.Rotate(new Vector3(0f, 0f, speedRotate * Time.fixedDeltaTime));
}
