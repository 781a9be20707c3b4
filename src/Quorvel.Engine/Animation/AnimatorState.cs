namespace Quorvel.Engine;

/// <summary>A named state of a layer: a clip (or none, which poses nothing), its speed and its transitions.</summary>
public sealed class AnimatorState
{
    public readonly string name;
    public AnimationClip? motion;
    public float speed = 1f;
    /// <summary>Loops the clip (ping-pong when the clip itself is ping-pong); otherwise it holds its last pose.</summary>
    public bool loop;
    public readonly List<AnimatorStateTransition> transitions = new();

    // Filled in by the controller when it is prepared.
    internal int index = -1;
    internal int shortNameHash;
    internal int fullPathHash;
    internal string? fullPath;

    public AnimatorState(string name, AnimationClip? motion = null)
    {
        this.name = name;
        this.motion = motion;
        loop = motion?.isLooping ?? false;
    }

    /// <summary>Length used for normalised time; a state without a clip counts one second.</summary>
    public float length => motion != null && motion.length > 0f ? motion.length : 1f;

    internal WrapMode PlayMode => !loop ? WrapMode.ClampForever : motion?.wrapMode == WrapMode.PingPong ? WrapMode.PingPong : WrapMode.Loop;

    public AnimatorStateTransition AddTransition(AnimatorState destination)
    {
        var t = new AnimatorStateTransition(destination);
        transitions.Add(t);
        return t;
    }

    public override string ToString() => name;
}
