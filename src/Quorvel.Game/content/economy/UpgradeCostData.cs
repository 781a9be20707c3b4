namespace Quorvel.Game;

/// <summary>The highest price one upgrade level may cost.</summary>
public sealed class UpgradeCostData
{
    public int code { get; set; }
    public float maxCost { get; set; }
}
