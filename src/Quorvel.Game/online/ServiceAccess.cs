namespace Quorvel.Game;

/// <summary>Which token a request to the game service carries.</summary>
public enum ServiceAccess
{
    none,
    device,
    player,
}
