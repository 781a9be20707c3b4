namespace Quorvel.Engine;

/// <summary>A way out of a state (or out of any state) into <see cref="destinationState"/>.</summary>
public sealed class AnimatorStateTransition
{
    public AnimatorState destinationState;
    public readonly List<AnimatorCondition> conditions = new();
    /// <summary>Only once the source state has reached <see cref="exitTime"/> (normalised time).</summary>
    public bool hasExitTime;
    /// <summary>
    /// Below 1 on a looping state: taken when any loop passes that fraction. Otherwise: taken once the
    /// state's normalised time has reached it.
    /// </summary>
    public float exitTime = 1f;
    /// <summary>Seconds during which the source state still counts as current; 0 switches at once.</summary>
    public float duration;
    /// <summary>Normalised time at which the destination starts.</summary>
    public float offset;
    /// <summary>For any-state transitions: may it restart the state that is already current.</summary>
    public bool canTransitionToSelf;

    public AnimatorStateTransition(AnimatorState destination) => destinationState = destination;

    public AnimatorStateTransition AddCondition(AnimatorConditionMode mode, float threshold, string parameter)
    {
        conditions.Add(new AnimatorCondition { mode = mode, threshold = threshold, parameter = parameter });
        return this;
    }

    /// <summary>Shorthand: a bool must equal <paramref name="value"/>.</summary>
    public AnimatorStateTransition When(string boolParameter, bool value) =>
        AddCondition(value ? AnimatorConditionMode.If : AnimatorConditionMode.IfNot, 0f, boolParameter);

    /// <summary>Shorthand: a trigger must be set (and is consumed).</summary>
    public AnimatorStateTransition OnTrigger(string trigger) => AddCondition(AnimatorConditionMode.If, 0f, trigger);

    public AnimatorStateTransition AfterExitTime(float normalizedExitTime)
    {
        hasExitTime = true;
        exitTime = normalizedExitTime;
        return this;
    }

    public override string ToString() => $"-> {destinationState.name}";
}
