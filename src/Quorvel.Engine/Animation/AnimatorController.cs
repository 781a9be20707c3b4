/*
 * Holds the authored layers, states, transitions and parameters, and turns the names that link
 * them into indices. The lists are public and can grow at any time, so nothing is resolved while
 * adding; Prepare does it on demand and is called before each use by animators and by parameter
 * lookups. It writes the results into the shared states and conditions, where every animator using
 * the controller reads them.
 */
namespace Quorvel.Engine;

/// <summary>
/// Authored state machines: layers of named states and transitions, and the parameters they test.
/// Shared by every animator that uses it; the per-object state lives in the <see cref="Animator"/>.
/// </summary>
public sealed class AnimatorController
{
    public string name;
    public readonly List<AnimatorControllerLayer> layers = new();
    public readonly List<AnimatorControllerParameter> parameters = new();

    private readonly Dictionary<string, int> parameterIndex = new();
    /// <summary>
    /// Sizes seen by the last full pass; -1 matches no real count, so the first Prepare always does
    /// the work.
    /// </summary>
    private int preparedLayers = -1, preparedParameters = -1, preparedStates = -1, preparedTransitions = -1;

    public AnimatorController(string name = "Controller") => this.name = name;

    /// <summary>
    /// An animator already running this controller notices the new layer at its next use and
    /// rebuilds, going back to its defaults. Adding a parameter has the same effect.
    /// </summary>
    public AnimatorControllerLayer AddLayer(string layerName)
    {
        var l = new AnimatorControllerLayer(layerName);
        layers.Add(l);
        return l;
    }

    public AnimatorControllerParameter AddParameter(string parameterName, AnimatorControllerParameterType type)
    {
        var p = new AnimatorControllerParameter { name = parameterName, type = type };
        parameters.Add(p);
        return p;
    }

    public AnimatorControllerParameter AddBool(string parameterName, bool defaultValue = false)
    {
        var p = AddParameter(parameterName, AnimatorControllerParameterType.Bool);
        p.defaultBool = defaultValue;
        return p;
    }

    public AnimatorControllerParameter AddTrigger(string parameterName) => AddParameter(parameterName, AnimatorControllerParameterType.Trigger);

    public AnimatorControllerParameter AddFloat(string parameterName, float defaultValue = 0f)
    {
        var p = AddParameter(parameterName, AnimatorControllerParameterType.Float);
        p.defaultFloat = defaultValue;
        return p;
    }

    public AnimatorControllerParameter AddInt(string parameterName, int defaultValue = 0)
    {
        var p = AddParameter(parameterName, AnimatorControllerParameterType.Int);
        p.defaultInt = defaultValue;
        return p;
    }

    internal int IndexOfParameter(string parameterName)
    {
        Prepare();
        return parameterIndex.TryGetValue(parameterName, out var i) ? i : -1;
    }

    /// <summary>Resolves names to indices and hashes; cheap when nothing was added since the last call.</summary>
    internal void Prepare()
    {
        var stateCount = 0;
        var transitionCount = 0;
        for (var l = 0; l < layers.Count; l++)
        {
            var layer = layers[l];
            stateCount += layer.states.Count;
            transitionCount += Count(layer.anyStateTransitions);
            for (var s = 0; s < layer.states.Count; s++) transitionCount += Count(layer.states[s].transitions);
        }
        // Only counts are compared, so the resolved indices rely on names and order staying as
        // they are once prepared.
        if (preparedLayers == layers.Count && preparedParameters == parameters.Count
            && preparedStates == stateCount && preparedTransitions == transitionCount)
        {
            return;
        }

        parameterIndex.Clear();
        // TryAdd keeps the first of two parameters with the same name: with "speed" at 0 and 3,
        // lookups give 0. The table must be complete before Resolve runs below.
        for (var i = 0; i < parameters.Count; i++) parameterIndex.TryAdd(parameters[i].name, i);
        foreach (var layer in layers)
        {
            for (var s = 0; s < layer.states.Count; s++)
            {
                var state = layer.states[s];
                // The index is the position within this layer and is stored on the state itself,
                // so a state should belong to one layer only.
                state.index = s;
                state.fullPath = layer.name + "." + state.name;
                state.shortNameHash = Animator.StringToHash(state.name);
                state.fullPathHash = Animator.StringToHash(state.fullPath);
                foreach (var t in state.transitions) Resolve(t);
            }
            foreach (var t in layer.anyStateTransitions) Resolve(t);
        }
        // Stored last, so a pass cut short by an exception is run again on the next call.
        preparedLayers = layers.Count;
        preparedParameters = parameters.Count;
        preparedStates = stateCount;
        preparedTransitions = transitionCount;
    }

    // Transitions and their conditions, so a condition added late is still resolved.
    private static int Count(List<AnimatorStateTransition> transitions)
    {
        // Two transitions with one and three conditions count as 2 + 4 = 6.
        var n = transitions.Count;
        for (var i = 0; i < transitions.Count; i++) n += transitions[i].conditions.Count;
        return n;
    }

    private void Resolve(AnimatorStateTransition t)
    {
        // A name with no match gives -1, which the animator treats as a condition that never
        // holds.
        foreach (var c in t.conditions) c.parameterIndex = parameterIndex.TryGetValue(c.parameter, out var i) ? i : -1;
    }

    public override string ToString() => name;
}
