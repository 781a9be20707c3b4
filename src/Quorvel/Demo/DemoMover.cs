using System.Numerics;
using Quorvel.Engine;

namespace Quorvel.Demo;

/// <summary>Moves an obstacle towards the camera and sends it back to the far end of the road.</summary>
public sealed class DemoMover : Component
{
    public float speed = 18f;
    public float nearZ = -12f;
    public float farZ = 130f;

    protected override void Update()
    {
        var p = transform.position;
        p.Z -= speed * Time.deltaTime;
        if (p.Z < nearZ) p.Z += farZ - nearZ;
        transform.position = p;
    }
}
