namespace Quorvel.Game;

/// <summary>The kind of death a barrier causes on a head-on hit.</summary>
public enum TypeFalling
{
    front = 0,
    back = 1,
    backScene = 2,
    policeCatch = 3,
}
