using Quorvel.Engine;

namespace Quorvel.Game;

/// <summary>Marks a coin row of a chunk: its coins are the row's children, laid along +z from the row's origin.</summary>
public sealed class CoinRowAnchor : Component
{
    public int count = 5;
    public float spacing = 2.5f;
}
