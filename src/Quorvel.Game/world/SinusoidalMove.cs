using System.Numerics;
using Quorvel.Engine;

namespace Quorvel.Game;

/// <summary>A flyer that goes straight ahead while weaving from side to side.</summary>
public sealed class SinusoidalMove : Component
{
    public float moveSpeed = 5f;
    public float frequency = 20f;
    public float magnitude = 0.5f;
    // Kept from the authored data; the weave looks the same either way.
    public bool facingRight = true;
    public Vector3 pos;
    public Vector3 localScale;

    protected override void Start()
    {
        pos = transform.position;
        localScale = transform.localScale;
    }

    protected override void Update()
    {
        var t = transform;
        pos += t.forward * Time.deltaTime * moveSpeed;
        t.position = pos + t.right * MathF.Sin(Time.time * frequency) * magnitude;
    }
}
