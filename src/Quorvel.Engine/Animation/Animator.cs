/*
 * Plays a shared controller for one object, keeping the changing values in arrays that run
 * parallel to the controller's layers and parameters. Members that need those arrays go through
 * EnsureRuntime first, which has the controller resolve its names and builds the arrays when the
 * controller or its layer or parameter count has changed. Each tick scales the frame time and
 * hands it to Evaluate, which works layer by layer: clocks, events, transitions, then the pose.
 * Event receivers run in the middle of that and may call back into the animator, so state is
 * checked again after them.
 */
namespace Quorvel.Engine;

/// <summary>
/// Runs an <see cref="AnimatorController"/> on its object: parameter values, each layer's current
/// state and time. Evaluated by the <see cref="AnimationSystem"/> after Update: time advances,
/// clip events fire, transitions are taken (one per layer and frame) and the layers pose in order.
/// </summary>
public sealed class Animator : Component
{
    private AnimatorController? controller;
    /// <summary>Multiplies the clock of every layer.</summary>
    public float speed = 1f;
    public AnimatorUpdateMode updateMode = AnimatorUpdateMode.Normal;
    /// <summary>Off: re-enabling starts over from the default states and parameter values.</summary>
    public bool keepAnimatorStateOnDisable;

    // Per-object state; a clone starts from the controller's defaults.
    [CloneIgnore] private AnimatorController? builtFor;
    /// <summary>
    /// One entry per controller layer, at the same index. In an entry, next is -1 while no
    /// transition runs.
    /// </summary>
    [CloneIgnore] private AnimatorLayerRuntime[]? layerState;
    /// <summary>
    /// The three value arrays all have one slot per controller parameter, whatever its type, so a
    /// single index serves them all. Conditions read only the array that matches the declared type,
    /// with triggers kept in bools.
    /// </summary>
    [CloneIgnore] private float[]? floats;
    [CloneIgnore] private int[]? ints;
    [CloneIgnore] private bool[]? bools;
    [CloneIgnore] private bool resetOnEnable;
    /// <summary>
    /// One-based place in the system's list, 0 when not listed. A clone must not inherit it, or Add
    /// would take the clone for registered and never tick it.
    /// </summary>
    [CloneIgnore] internal int systemSlot;

    public AnimatorController? runtimeAnimatorController
    {
        get => controller;
        set
        {
            if (controller == value) return;
            controller = value;
            // Only marks the arrays as stale; the next call that needs them rebuilds from the new
            // controller's defaults. Assigning the same controller again returns earlier and so
            // keeps the current state.
            builtFor = null;
        }
    }

    public int layerCount => controller?.layers.Count ?? 0;
    public int parameterCount => controller?.parameters.Count ?? 0;

    public string GetLayerName(int layer) => controller != null && layer >= 0 && layer < controller.layers.Count ? controller.layers[layer].name : "";

    public int GetLayerIndex(string layerName)
    {
        if (controller == null) return -1;
        for (var i = 0; i < controller.layers.Count; i++)
        {
            if (controller.layers[i].name == layerName) return i;
        }
        return -1;
    }

    public float GetLayerWeight(int layer) => EnsureRuntime() && layer >= 0 && layer < layerState!.Length ? layerState[layer].weight : 0f;

    /// <summary>A layer of weight 0 runs its states but poses nothing and fires no events; the base layer always weighs 1.</summary>
    public void SetLayerWeight(int layer, float weight)
    {
        // Layer 0 is refused along with indices out of range, which keeps the base layer at the
        // weight of 1 that Build gave it.
        if (!EnsureRuntime() || layer <= 0 || layer >= layerState!.Length) return;
        layerState[layer].weight = Mathf.Clamp01(weight);
    }

    public void SetBool(string name, bool value)
    {
        var i = Parameter(name);
        if (i >= 0) bools![i] = value;
    }

    public bool GetBool(string name)
    {
        var i = Parameter(name);
        return i >= 0 && bools![i];
    }

    /// <summary>Sets a trigger; it stays set until a transition that tests it is taken, or it is reset.</summary>
    public void SetTrigger(string name) => SetBool(name, true);

    public void ResetTrigger(string name) => SetBool(name, false);

    public void SetFloat(string name, float value)
    {
        var i = Parameter(name);
        if (i >= 0) floats![i] = value;
    }

    public float GetFloat(string name)
    {
        var i = Parameter(name);
        return i >= 0 ? floats![i] : 0f;
    }

    public void SetInteger(string name, int value)
    {
        var i = Parameter(name);
        if (i >= 0) ints![i] = value;
    }

    public int GetInteger(string name)
    {
        var i = Parameter(name);
        return i >= 0 ? ints![i] : 0;
    }

    public AnimatorStateInfo GetCurrentAnimatorStateInfo(int layer)
    {
        if (!EnsureRuntime() || layer < 0 || layer >= layerState!.Length) return default;
        var rt = layerState[layer];
        var states = controller!.layers[layer].states;
        // A layer without states still has 0 as its state, so the index is checked against the
        // list before use.
        if (rt.state < 0 || rt.state >= states.Count) return default;
        var s = states[rt.state];
        // The clock is not wrapped for loops, so the normalized time can pass 1: 5 seconds into a
        // 2 second state gives 2.5.
        return new AnimatorStateInfo(s, rt.time / s.length, s.speed);
    }

    /// <summary>The state a running transition leads to; empty when the layer is not in a transition.</summary>
    public AnimatorStateInfo GetNextAnimatorStateInfo(int layer)
    {
        if (!EnsureRuntime() || layer < 0 || layer >= layerState!.Length || !layerState[layer].InTransition) return default;
        var rt = layerState[layer];
        var s = controller!.layers[layer].states[rt.next];
        return new AnimatorStateInfo(s, rt.nextTime / s.length, s.speed);
    }

    public bool IsInTransition(int layer) => EnsureRuntime() && layer >= 0 && layer < layerState!.Length && layerState[layer].InTransition;

    /// <summary>
    /// Switches a layer (or, with layer −1, the first layer that has the state) to a state at once.
    /// Without a time, a state that is already current goes on; another one starts at 0.
    /// </summary>
    public void Play(string stateName, int layer = -1, float normalizedTime = float.NegativeInfinity)
    {
        if (!EnsureRuntime()) return;
        var layers = controller!.layers;
        var first = layer < 0 ? 0 : layer;
        // A layer past the end leaves first greater than last, so the loop does not run and the
        // call ends in the not-found log.
        var last = layer < 0 ? layers.Count - 1 : Math.Min(layer, layers.Count - 1);
        for (var l = first; l <= last; l++)
        {
            var s = layers[l].FindState(stateName);
            if (s == null) continue;
            ref var rt = ref layerState![l];
            // Must be read before next is cleared. During a transition from A to B, playing A does
            // not count as already current, so the transition is dropped and A restarts at 0.
            var same = rt.state == s.index && !rt.InTransition;
            rt.next = -1;
            rt.state = s.index;
            // Negative infinity stands for no time given. Any other value is a fraction of the
            // state's length, so 0.5 on a 2 second state starts at 1 second.
            if (!float.IsNegativeInfinity(normalizedTime)) rt.time = normalizedTime * s.length;
            else if (!same) rt.time = 0f;
            return;
        }
        Log.Once($"animator-state:{controller.name}:{stateName}", $"Animator state {stateName} not found in {controller.name}");
    }

    /// <summary>Back to the default states and parameter values.</summary>
    public void Rebind()
    {
        builtFor = null;
        EnsureRuntime();
    }

    /// <summary>Advances by <paramref name="deltaTime"/> seconds (the animator's speed not applied).</summary>
    public void Evaluate(float deltaTime)
    {
        if (!EnsureRuntime()) return;
        var layers = controller!.layers;
        var runtime = layerState!;
        for (var l = 0; l < layers.Count; l++)
        {
            var layer = layers[l];
            if (layer.states.Count == 0) continue;
            // A reference into the array, so the changes below are stored in place and a Play call
            // from an event receiver shows through it.
            ref var rt = ref runtime[l];
            var cur = layer.states[rt.state];
            var from = rt.time;
            rt.time += deltaTime * cur.speed;
            // Weight works here as a gate: anything above 0 fires events and poses, and the value
            // itself is not passed on to the sampling.
            var posing = l == 0 || rt.weight > 0f;
            if (rt.InTransition)
            {
                var next = layer.states[rt.next];
                var nextFrom = rt.nextTime;
                rt.nextTime += deltaTime * next.speed;
                // The transition runs on the delta passed in, not scaled by either state's speed,
                // while both states' clocks keep advancing at their own. No other transition is
                // tested until it ends.
                rt.transitionElapsed += deltaTime;
                if (posing)
                {
                    // A false result ends the evaluation at once, for the remaining layers too.
                    if (!ClipPlayback.FireEvents(cur.motion, this, from, rt.time, cur.PlayMode)) return;
                    if (!ClipPlayback.FireEvents(next.motion, this, nextFrom, rt.nextTime, next.PlayMode)) return;
                    if (!ReferenceEquals(runtime, layerState)) return;
                }
                // InTransition is tested again because a receiver may have called Play, which
                // clears next; finishing would then use -1 as the state.
                if (rt.InTransition && rt.transitionElapsed >= rt.transitionDuration)
                {
                    rt.state = rt.next;
                    // The destination's clock carries over, so its clip continues where the
                    // transition had brought it.
                    rt.time = rt.nextTime;
                    rt.next = -1;
                }
            }
            else
            {
                if (posing)
                {
                    if (!ClipPlayback.FireEvents(cur.motion, this, from, rt.time, cur.PlayMode)) return;
                    // A receiver may have rebuilt the animator or switched its controller.
                    if (!ReferenceEquals(runtime, layerState)) return;
                }
                // If a receiver played another state, cur and from no longer describe the layer,
                // so its transitions wait for the next evaluation.
                if (rt.state == cur.index) TryTransitions(layer, ref rt, cur, from);
            }
            if (!posing) continue;
            // While a transition runs, only the destination is posed; the source still advances
            // and fires its events. A transition taken just above already shows here, at its
            // starting time.
            var shown = layer.states[rt.InTransition ? rt.next : rt.state];
            ClipPlayback.Sample(shown.motion, transform, rt.InTransition ? rt.nextTime : rt.time, shown.PlayMode);
        }
    }

    internal void Tick()
    {
        var t = Time.State;
        Evaluate((updateMode == AnimatorUpdateMode.UnscaledTime ? t.unscaledDeltaTime : t.deltaTime) * speed);
    }

    private void TryTransitions(AnimatorControllerLayer layer, ref AnimatorLayerRuntime rt, AnimatorState cur, float from)
    {
        // Within a list the first allowed transition wins, so the order in which transitions were
        // added is their priority.
        var any = layer.anyStateTransitions;
        for (var i = 0; i < any.Count; i++)
        {
            var t = any[i];
            // Without this check, a condition that stays true would enter the current state again
            // and again.
            if (t.destinationState.index == rt.state && !t.canTransitionToSelf) continue;
            if (!Allows(t, cur, from, rt.time)) continue;
            Take(layer, ref rt, t);
            return;
        }
        var own = cur.transitions;
        for (var i = 0; i < own.Count; i++)
        {
            var t = own[i];
            if (!Allows(t, cur, from, rt.time)) continue;
            Take(layer, ref rt, t);
            return;
        }
    }

    private bool Allows(AnimatorStateTransition t, AnimatorState source, float from, float to)
    {
        var dest = t.destinationState;
        if (dest.index < 0) return false;
        if (t.hasExitTime)
        {
            var len = source.length;
            var n0 = from / len;
            var n1 = to / len;
            var e = t.exitTime;
            // On a looping state an exit time below 1 counts only in the step that crosses it.
            // With 0.9, going from 1.85 to 1.95 raises the floor from 0 to 1 and passes; going on
            // to 2.0 does not, so conditions that failed at the crossing wait for the next loop.
            // Otherwise the test stays true once the time is reached, and an exit time of 2 means
            // after two full lengths.
            var reached = source.loop && e < 1f ? MathF.Floor(n1 - e) > MathF.Floor(n0 - e) : n1 >= e;
            if (!reached) return false;
        }
        var conditions = t.conditions;
        for (var i = 0; i < conditions.Count; i++)
        {
            if (!Holds(conditions[i])) return false;
        }
        return true;
    }

    private bool Holds(AnimatorCondition c)
    {
        var i = c.parameterIndex;
        // A condition whose parameter name was not found never holds, whatever its mode, and so
        // blocks its transition.
        if (i < 0) return false;
        var type = controller!.parameters[i].type;
        // Every type is brought to a float so that one set of comparisons serves all; bools and
        // triggers count as 1 or 0.
        var value = type switch
        {
            AnimatorControllerParameterType.Float => floats![i],
            AnimatorControllerParameterType.Int => ints![i],
            _ => bools![i] ? 1f : 0f,
        };
        return c.mode switch
        {
            AnimatorConditionMode.If => value != 0f,
            AnimatorConditionMode.IfNot => value == 0f,
            AnimatorConditionMode.Greater => value > c.threshold,
            AnimatorConditionMode.Less => value < c.threshold,
            AnimatorConditionMode.Equals => value == c.threshold,
            AnimatorConditionMode.NotEqual => value != c.threshold,
            _ => false,
        };
    }

    private void Take(AnimatorControllerLayer layer, ref AnimatorLayerRuntime rt, AnimatorStateTransition t)
    {
        var parameters = controller!.parameters;
        var conditions = t.conditions;
        // Only the triggers this transition tests are used up; others that are set stay set for a
        // later transition.
        for (var i = 0; i < conditions.Count; i++)
        {
            var p = conditions[i].parameterIndex;
            if (p >= 0 && parameters[p].type == AnimatorControllerParameterType.Trigger) bools![p] = false;
        }
        var dest = t.destinationState;
        // The offset is a fraction of the destination's length: 0.25 into a 2 second state starts
        // at 0.5 seconds.
        var start = t.offset * dest.length;
        if (t.duration <= 0f)
        {
            rt.state = dest.index;
            rt.time = start;
            rt.next = -1;
            return;
        }
        // The source stays the current state until Evaluate sees the duration, in seconds, run
        // out.
        rt.next = dest.index;
        rt.nextTime = start;
        rt.transitionElapsed = 0f;
        rt.transitionDuration = t.duration;
    }

    private int Parameter(string name)
    {
        if (!EnsureRuntime()) return -1;
        var i = controller!.IndexOfParameter(name);
        // An unknown name yields -1, which makes setters do nothing and getters return false or 0.
        if (i < 0) Log.Once($"animator-param:{controller.name}:{name}", $"Animator parameter {name} does not exist in {controller.name}");
        return i;
    }

    private bool EnsureRuntime()
    {
        var c = controller;
        if (c == null) return false;
        // Has to come before Build, which reads the state indices that Prepare assigns.
        c.Prepare();
        // A changed layer or parameter count forces a full rebuild, which also puts states and
        // parameters back to their defaults. Checking bools alone is enough, since the three
        // arrays are allocated together.
        if (ReferenceEquals(builtFor, c) && layerState!.Length == c.layers.Count && bools!.Length == c.parameters.Count) return true;
        Build(c);
        return true;
    }

    private void Build(AnimatorController c)
    {
        builtFor = c;
        // Built again on each switching on (back to the defaults): the arrays of the same size are reused.
        if (layerState == null || layerState.Length != c.layers.Count) layerState = new AnimatorLayerRuntime[c.layers.Count];
        for (var l = 0; l < layerState.Length; l++)
        {
            var layer = c.layers[l];
            // A default state without a valid index falls back to the first state.
            var start = layer.defaultState != null && layer.defaultState.index >= 0 ? layer.defaultState.index : 0;
            layerState[l] = new AnimatorLayerRuntime { state = start, next = -1, weight = l == 0 ? 1f : Mathf.Clamp01(layer.defaultWeight) };
        }
        var n = c.parameters.Count;
        if (floats == null || ints == null || bools == null || floats.Length != n)
        {
            floats = new float[n];
            ints = new int[n];
            bools = new bool[n];
        }
        PrepareEvents(c);
        for (var i = 0; i < n; i++)
        {
            var p = c.parameters[i];
            floats[i] = p.defaultFloat;
            ints[i] = p.defaultInt;
            // Triggers start unset, even if their defaultBool is true.
            bools[i] = p.type == AnimatorControllerParameterType.Bool && p.defaultBool;
        }
    }

    // The receivers of the clips' events are found while the object is set up, not at the first event in play.
    private void PrepareEvents(AnimatorController c)
    {
        var go = gameObject;
        foreach (var layer in c.layers)
        {
            foreach (var state in layer.states)
            {
                var clip = state.motion;
                if (clip == null) continue;
                var events = clip.EventList;
                for (var i = 0; i < events.Count; i++) go.PrepareMessage(events[i].functionName);
            }
        }
    }

    protected internal override void OnEnable()
    {
        // The reset waits until enabling, so values set while disabled are discarded then, unless
        // keepAnimatorStateOnDisable was on. Before the first enabling no reset is pending, so
        // values set that early survive.
        if (resetOnEnable)
        {
            resetOnEnable = false;
            builtFor = null;
        }
        EnsureRuntime();
        GameLoop.Current!.Service<AnimationSystem>().Add(this);
    }

    protected internal override void OnDisable()
    {
        GameLoop.Current?.Service<AnimationSystem>().Remove(this);
        if (!keepAnimatorStateOnDisable) resetOnEnable = true;
    }

    /// <summary>Stable 32-bit hash of a state or parameter name (FNV-1a).</summary>
    public static int StringToHash(string name)
    {
        unchecked
        {
            var h = 2166136261u;
            foreach (var ch in name)
            {
                // Mixes in whole UTF-16 units, not bytes, and relies on overflow wrapping; the
                // result may be negative.
                h = (h ^ ch) * 16777619u;
            }
            return (int)h;
        }
    }
}
