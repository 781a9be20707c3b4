using Quorvel.Engine;

namespace Quorvel.Game;

/// <summary>
/// The camera's motion blur, switched on for a wings flight: while enabled the camera keeps <see cref="amount"/> of
/// the frames before in each new one. The reduced-motion setting keeps the picture sharp, also when it is changed
/// mid-flight.
/// </summary>
public sealed class MotionBlur : Component
{
    public float amount = 0.55f;
    [CloneIgnore] private Camera? view;

    protected override void OnEnable() => Apply();

    protected override void LateUpdate() => Apply();

    protected override void OnDisable()
    {
        if (Target() is { } c) c.motionBlur = 0f;
    }

    private void Apply()
    {
        if (Target() is { } c) c.motionBlur = Modules.reducedMotion == 1 ? 0f : amount;
    }

    private Camera? Target() => view ??= GetComponent<Camera>();
}
