namespace Quorvel.Engine;

/// <summary>One state machine of a controller. Higher layers pose after lower ones, so they win for the parts they set.</summary>
public sealed class AnimatorControllerLayer
{
    public readonly string name;
    public readonly List<AnimatorState> states = new();
    /// <summary>Transitions checked before the current state's own, from whatever state is current.</summary>
    public readonly List<AnimatorStateTransition> anyStateTransitions = new();
    /// <summary>The state the layer starts in; the first state when none is set.</summary>
    public AnimatorState? defaultState;
    public float defaultWeight = 1f;

    public AnimatorControllerLayer(string name) => this.name = name;

    public AnimatorState AddState(string stateName, AnimationClip? clip = null)
    {
        var s = new AnimatorState(stateName, clip);
        states.Add(s);
        defaultState ??= s;
        return s;
    }

    public AnimatorState? FindState(string stateName)
    {
        for (var i = 0; i < states.Count; i++)
        {
            if (states[i].name == stateName) return states[i];
        }
        return null;
    }

    public AnimatorStateTransition AddAnyStateTransition(AnimatorState destination)
    {
        var t = new AnimatorStateTransition(destination);
        anyStateTransitions.Add(t);
        return t;
    }

    public override string ToString() => name;
}
