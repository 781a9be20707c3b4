using System.Numerics;
using Quorvel.Engine;

namespace Quorvel.Game.Tests.Hero;

/// <summary>Moves its object towards the hero (−z) as the track would.</summary>
public sealed class Conveyor : Component
{
    public float speed = 20f;

    protected override void FixedUpdate()
    {
        var p = transform.position;
        transform.position = new Vector3(p.X, p.Y, p.Z - speed * Time.fixedDeltaTime);
    }
}
