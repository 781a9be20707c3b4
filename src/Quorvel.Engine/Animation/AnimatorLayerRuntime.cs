namespace Quorvel.Engine;

/// <summary>Where one layer of one animator is: its state, play time and any running transition.</summary>
internal struct AnimatorLayerRuntime
{
    public int state;
    /// <summary>Play time of the current state in seconds (state speed applied).</summary>
    public float time;
    public int next;
    public float nextTime;
    public float transitionElapsed;
    public float transitionDuration;
    public float weight;

    public readonly bool InTransition => next >= 0;
}
