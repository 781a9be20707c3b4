namespace Quorvel.Game;

/// <summary>A structure across the street: "tunnel" (from z, over length) or "gate" (at z).</summary>
public sealed class StructureData
{
    public string kind { get; set; } = "gate";
    public float z { get; set; }
    public float length { get; set; } = 20f;
    public string colour { get; set; } = "#6d7b8c";
}
