namespace Quorvel.Engine;

/// <summary>A named method called on the animated object when playback passes <see cref="time"/>.</summary>
public sealed class AnimationEvent
{
    public float time;
    public string functionName = "";
    /// <summary>Passed to a receiver that takes one argument; null otherwise.</summary>
    public object? parameter;

    public AnimationEvent()
    {
    }

    public AnimationEvent(float time, string functionName, object? parameter = null)
    {
        this.time = time;
        this.functionName = functionName;
        this.parameter = parameter;
    }
}
