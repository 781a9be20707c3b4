namespace Quorvel.Game;

/// <summary>The pictures that stand for the player's stock and score wherever they are counted.</summary>
public enum GameIcon
{
    coin,
    key,
    hoverboard,
    score,
}
