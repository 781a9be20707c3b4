namespace Quorvel.Engine;

/// <summary>One named clip of an <see cref="Animation"/> player, with its own speed, time and wrap mode.</summary>
public sealed class AnimationState
{
    internal AnimationState(string name, AnimationClip clip)
    {
        this.name = name;
        this.clip = clip;
        wrapMode = clip.wrapMode;
    }

    public string name { get; }
    public AnimationClip clip { get; }
    public float speed = 1f;
    /// <summary>Play time in seconds; keeps growing across loops.</summary>
    public float time;
    /// <summary><see cref="WrapMode.Default"/> takes the player's mode.</summary>
    public WrapMode wrapMode;
    public float weight = 1f;
    /// <summary>Whether the state is playing.</summary>
    public bool enabled;

    public float length => clip.length;

    public float normalizedTime
    {
        get => clip.length > 0f ? time / clip.length : 0f;
        set => time = value * clip.length;
    }

    public override string ToString() => name;
}
