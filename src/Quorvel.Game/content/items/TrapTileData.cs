namespace Quorvel.Game;

/// <summary>A trap tile of the bonus road: a lane and the z range it covers.</summary>
public sealed class TrapTileData
{
    public int lane { get; set; }
    public float z { get; set; }
    public float length { get; set; } = 6f;
    public int percentPlay { get; set; } = 100;
}
