namespace Quorvel.Engine;

/// <summary>One test of a parameter; a transition needs all of its conditions.</summary>
public sealed class AnimatorCondition
{
    public AnimatorConditionMode mode;
    public string parameter = "";
    public float threshold;

    // Resolved by the controller, so the per-frame test does no name lookup.
    internal int parameterIndex = -1;

    public override string ToString() => $"{parameter} {mode} {threshold}";
}
