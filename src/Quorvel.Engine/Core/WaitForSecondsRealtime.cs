namespace Quorvel.Engine;

/// <summary>Yielded by a routine to wait unscaled seconds (runs on while the game is paused).</summary>
public sealed class WaitForSecondsRealtime(float seconds)
{
    public float seconds { get; } = seconds;
}
