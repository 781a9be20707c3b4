namespace Quorvel.Engine;

/// <summary>
/// A pose as a function of time: <see cref="sample"/> gets the animated object's transform and the
/// clip time in seconds and sets the local transforms of the model's parts. Clips are authored data
/// and may be shared by any number of players.
/// </summary>
public sealed class AnimationClip
{
    private readonly List<AnimationEvent> eventList = new();

    public string name;
    public float length;
    public WrapMode wrapMode;
    public Action<Transform, float>? sample;

    public AnimationClip(string name, float length, Action<Transform, float>? sample = null, WrapMode wrapMode = WrapMode.Default)
    {
        this.name = name;
        this.length = length;
        this.sample = sample;
        this.wrapMode = wrapMode;
    }

    /// <summary>Events in time order.</summary>
    public IReadOnlyList<AnimationEvent> events => eventList;
    internal List<AnimationEvent> EventList => eventList;

    public bool isLooping => wrapMode is WrapMode.Loop or WrapMode.PingPong;

    public void AddEvent(AnimationEvent evt)
    {
        var i = eventList.Count;
        while (i > 0 && eventList[i - 1].time > evt.time) i--;
        eventList.Insert(i, evt);
    }

    public AnimationEvent AddEvent(float time, string functionName, object? parameter = null)
    {
        var evt = new AnimationEvent(time, functionName, parameter);
        AddEvent(evt);
        return evt;
    }

    /// <summary>Poses the object as the clip is at <paramref name="time"/> seconds (no wrapping, no events).</summary>
    public void SampleAnimation(GameObject go, float time) => sample?.Invoke(go.transform, time);

    public override string ToString() => name;
}
