using System.Numerics;
using Quorvel.Engine;

namespace Quorvel.Game;

/// <summary>Makes a call to action breathe gently, on real time.</summary>
public sealed class PulseScale : Component
{
    public Transform? target;
    public float amount = 0.05f;
    public float speed = 3.5f;

    protected override void Update()
    {
        if (target == null) return;
        var s = 1f + amount * MathF.Sin(Time.unscaledTime * speed);
        target.localScale = new Vector3(s, s, 1f);
    }
}
