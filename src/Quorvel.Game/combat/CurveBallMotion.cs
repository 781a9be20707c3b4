using System.Numerics;
using Quorvel.Engine;

namespace Quorvel.Game;

/// <summary>The curve ball moves itself: forward down the track, swinging across the three lanes and back.</summary>
public sealed class CurveBallMotion : Component
{
    public float forwardSpeed = 30f;
    public float swing = 4.5f;
    public float swingTime = 1.2f;
    [CloneIgnore] private float startAt;

    protected override void OnEnable()
    {
        startAt = -1f;
    }

    protected override void FixedUpdate()
    {
        var body = GetComponent<Rigidbody>();
        if (body == null) return;
        if (startAt < 0f)
        {
            startAt = Time.time;
        }
        var u = (Time.time - startAt) / swingTime;
        // The speed across that carries the ball along its start x + swing·sin(2πu).
        var across = swing * MathF.Tau / swingTime * MathF.Cos(MathF.Tau * u);
        body.velocity = new Vector3(across, 0f, forwardSpeed);
    }
}
