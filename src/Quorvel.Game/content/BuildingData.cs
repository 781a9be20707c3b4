namespace Quorvel.Game;

/// <summary>A block of the city beside the street.</summary>
public sealed class BuildingData
{
    public float length { get; set; } = 10f;
    public float height { get; set; } = 12f;
    public float depth { get; set; } = 10f;
    public string colour { get; set; } = "#b0a48c";
    /// <summary>Rows of windows drawn on the street face; 0 for a blank wall.</summary>
    public int floors { get; set; } = 3;
}
