using System.Collections;

namespace Quorvel.Engine;

/// <summary>A running timed routine; yield it from another routine to wait for it to finish.</summary>
public sealed class Coroutine : IWaitCondition
{
    internal readonly Stack<IEnumerator> stack = new(2);
    internal Component owner = null!;
    internal RoutineWait wait;
    internal double until;
    internal IWaitCondition? condition;

    public bool isDone { get; internal set; }
    public bool KeepWaiting => !isDone;
}

internal enum RoutineWait
{
    NextFrame,
    Seconds,
    Realtime,
    FixedStep,
    Condition,
}
