using System.Numerics;
using Quorvel.Engine;

namespace Quorvel.Game;

/// <summary>On a prize template of the box page: its name and note in the prize text lists, and the range of its amount.</summary>
public sealed class ItemBonusInformation : Component
{
    public int indexInfo;
    public Vector2 valueItem = new(1, 1);
}
