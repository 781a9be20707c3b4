using System.Numerics;
using Quorvel.Engine;

namespace Quorvel.Game;

/// <summary>The box page's little motions: a closed box that bobs, bursts larger when opened, and a prize that pops in.</summary>
public sealed class BoxOpenMotion : Component
{
    public float bob = 0.04f;
    public float speedBob = 3f;
    public float timePop = 0.25f;
    public float scaleOpen = 1.6f;

    // Working values, copied with a clone so a template can be made to burst from the start.
    public float time;
    public float popTime = -1f;
    public bool opening;

    public void Open()
    {
        opening = true;
        time = 0f;
    }

    public void Pop()
    {
        popTime = 0f;
        transform.localScale = new Vector3(0.2f, 0.2f, 1f);
    }

    protected override void Update()
    {
        var dt = Time.unscaledDeltaTime;
        time += dt;
        if (opening)
        {
            var s = 1f + (scaleOpen - 1f) * MathF.Min(1f, time / 0.3f);
            transform.localScale = new Vector3(s, s, 1f);
            return;
        }
        if (popTime >= 0f)
        {
            popTime += dt;
            var f = MathF.Min(1f, popTime / timePop);
            // A little overshoot, then rest at full size.
            var s = 0.2f + 0.8f * f + 0.15f * MathF.Sin(f * MathF.PI);
            transform.localScale = new Vector3(s, s, 1f);
            if (f >= 1f) popTime = -1f;
            return;
        }
        var b = 1f + bob * MathF.Sin(time * speedBob);
        transform.localScale = new Vector3(b, b, 1f);
    }
}
