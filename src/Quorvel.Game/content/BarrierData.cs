namespace Quorvel.Game;

/// <summary>
/// A barrier on a chunk: a model kind placed in a lane at z (its centre), with the set-up and
/// contact values; unset values take the kind's defaults.
/// </summary>
public sealed class BarrierData
{
    /// <summary>fence, rack, wall, cones, parkedVehicle, oncomingVehicle, sideWall, or a monster monster1N … monster3E.</summary>
    public string kind { get; set; } = "fence";
    public int lane { get; set; }
    public float z { get; set; }
    public float? lengthBarrier { get; set; }
    public int percentShow { get; set; } = 100;
    /// <summary>Added to percentShow as the run's speed climbs (all of it at top speed).</summary>
    public int percentShowSpeed { get; set; }
    public float? speedMove { get; set; }
    public float farMoreHide { get; set; }
    public int percentPlay { get; set; } = 100;
    public string? typeBarrier { get; set; }
    public string? typeFalling { get; set; }
    public bool? supportSkis { get; set; }
    public bool isWallLeft { get; set; }
    public bool isWallRight { get; set; }
    public bool? neverDestroy { get; set; }
    public string? colour { get; set; }
    /// <summary>Substitute shown when this barrier is not: another barrier, or a coin row in the barrier's lane.</summary>
    public BarrierData? objectOther { get; set; }
    public CoinRowData? otherCoins { get; set; }
}
