namespace Quorvel.Game;

/// <summary>The fixed frame every run is played at, in the window as on the headless host, so a run replays exactly.</summary>
public static class RunClock
{
    public const float frameTime = 1f / 60f;
}
