namespace Quorvel.Engine;

/// <summary>The clock of one game loop.</summary>
public sealed class TimeState
{
    internal static readonly TimeState Detached = new();

    public float deltaTime;
    public float unscaledDeltaTime;
    public float fixedDeltaTime = Time.DefaultFixedDeltaTime;
    public float timeScale = 1f;
    /// <summary>Longest frame delta taken into account, so a stall does not run hundreds of fixed steps.</summary>
    public float maximumDeltaTime = 1f / 3f;
    public double time;
    public double fixedTime;
    public double unscaledTime;
    public double fixedAccumulator;
    public int frameCount;
    public long fixedStepCount;
    public bool inFixedStep;
}
