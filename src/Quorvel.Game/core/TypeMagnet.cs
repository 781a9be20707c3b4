namespace Quorvel.Game;

/// <summary>Which attraction source a coin magnet belongs to.</summary>
public enum TypeMagnet
{
    magnet = 0,
    sneaker = 1,
    hoverboard = 2,
}
