namespace Quorvel.Engine;

/// <summary>A scene load in the background: progress reaches 0.9 when built, 1 once activated.</summary>
public sealed class AsyncOperation : IWaitCondition
{
    public float progress { get; internal set; }
    public bool isDone { get; internal set; }
    /// <summary>While false, a built scene waits at 0.9 instead of replacing the current one.</summary>
    public bool allowSceneActivation { get; set; } = true;
    public bool KeepWaiting => !isDone;
}
