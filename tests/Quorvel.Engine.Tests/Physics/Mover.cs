using System.Numerics;
using Quorvel.Engine;

namespace Quorvel.Engine.Tests.Physics;

/// <summary>Moves a kinematic body by a fixed amount every fixed step.</summary>
internal sealed class Mover : Component
{
    public Vector3 perStep;

    protected internal override void FixedUpdate()
    {
        var rb = GetComponent<Rigidbody>()!;
        rb.MovePosition(rb.position + perStep);
    }
}
