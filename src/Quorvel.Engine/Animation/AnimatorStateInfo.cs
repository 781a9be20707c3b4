namespace Quorvel.Engine;

/// <summary>A snapshot of one layer's current (or next) state.</summary>
public readonly struct AnimatorStateInfo
{
    private readonly AnimatorState? state;

    internal AnimatorStateInfo(AnimatorState? state, float normalizedTime, float speed)
    {
        this.state = state;
        this.normalizedTime = normalizedTime;
        this.speed = speed;
    }

    /// <summary>Play time in state lengths: 0.5 is halfway through the first pass, 2.25 a quarter into the third.</summary>
    public float normalizedTime { get; }
    public float speed { get; }
    public float length => state?.length ?? 0f;
    public bool loop => state?.loop ?? false;
    /// <summary>The state's name; empty when the layer has no state.</summary>
    public string name => state?.name ?? "";
    public int shortNameHash => state?.shortNameHash ?? 0;
    public int fullPathHash => state?.fullPathHash ?? 0;

    /// <summary>True for the state's name or its "Layer.State" path.</summary>
    public bool IsName(string stateName) => state != null && (stateName == state.name || stateName == state.fullPath);

    public override string ToString() => $"{name} @ {normalizedTime:0.###}";
}
