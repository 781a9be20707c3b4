namespace Quorvel.Game;

/// <summary>
/// A pick-up on a chunk as the designer writes it: a kind (a <see cref="TypeItems"/> name) in a lane
/// at z, its chance to show, and what shows instead when it does not (another pick-up, or a coin
/// row in the same place when the kind of the substitute is "coins").
/// </summary>
public sealed class ItemPlacementData
{
    public string kind { get; set; } = "coin";
    public int lane { get; set; }
    public float z { get; set; }
    public float height { get; set; }
    public int percentShow { get; set; } = 100;
    /// <summary>For a "coins" substitute: the length of the row.</summary>
    public int count { get; set; } = 5;
    public ItemPlacementData? other { get; set; }
}
