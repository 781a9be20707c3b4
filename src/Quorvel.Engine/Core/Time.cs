namespace Quorvel.Engine;

/// <summary>Game time of the running loop. Inside a fixed step the delta is the fixed step.</summary>
public static class Time
{
    public const float DefaultFixedDeltaTime = 0.02f;

    internal static TimeState State => GameLoop.Current?.TimeState ?? TimeState.Detached;

    /// <summary>Scaled seconds since the last frame (the fixed step inside FixedUpdate).</summary>
    public static float deltaTime => State.inFixedStep ? State.fixedDeltaTime : State.deltaTime;
    public static float unscaledDeltaTime => State.unscaledDeltaTime;
    public static float fixedDeltaTime { get => State.fixedDeltaTime; set => State.fixedDeltaTime = value; }
    /// <summary>Scaled game time at the start of this frame (the fixed time inside FixedUpdate).</summary>
    public static float time => (float)(State.inFixedStep ? State.fixedTime : State.time);
    public static double timeAsDouble => State.inFixedStep ? State.fixedTime : State.time;
    public static float fixedTime => (float)State.fixedTime;
    public static float unscaledTime => (float)State.unscaledTime;
    public static float realtimeSinceStartup => (float)State.unscaledTime;
    public static int frameCount => State.frameCount;
    public static long fixedStepCount => State.fixedStepCount;
    public static bool inFixedTimeStep => State.inFixedStep;

    /// <summary>0 freezes game time: no fixed steps run and the frame delta is 0.</summary>
    public static float timeScale
    {
        get => State.timeScale;
        set => State.timeScale = value < 0 ? 0 : value;
    }
}
