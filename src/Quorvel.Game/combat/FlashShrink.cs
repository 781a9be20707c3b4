using System.Numerics;
using Quorvel.Engine;

namespace Quorvel.Game;

/// <summary>The flash at the heart of an explosion: full size when shown, shrinking to nothing over its life time.</summary>
public sealed class FlashShrink : Component
{
    public float lifeTime = 0.4f;
    [CloneIgnore] private Vector3 size;
    [CloneIgnore] private bool sized;
    [CloneIgnore] private float startAt;

    protected override void OnEnable()
    {
        if (!sized)
        {
            size = transform.localScale;
            sized = true;
        }
        startAt = Time.time;
        transform.localScale = size;
    }

    protected override void Update()
    {
        var u = lifeTime > 0f ? (Time.time - startAt) / lifeTime : 1f;
        transform.localScale = size * MathF.Max(0f, 1f - u);
    }
}
