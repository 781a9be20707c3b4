namespace Quorvel.Game;

/// <summary>The street itself: buildings on both sides, lamps and signal lights.</summary>
public sealed class StreetData
{
    /// <summary>Buildings along the left side from the chunk's near end; lengths should add up to the chunk's length.</summary>
    public List<BuildingData> left { get; set; } = new();
    public List<BuildingData> right { get; set; } = new();
    /// <summary>Spacing of the street lamps on both pavements; 0 for none.</summary>
    public float lampEvery { get; set; } = 15f;
    /// <summary>Signal lights: z along the chunk and the side (−1 left, 1 right).</summary>
    public List<SignalData> signals { get; set; } = new();
    public bool laneMarkings { get; set; } = true;
    /// <summary>Road colour as #rrggbb.</summary>
    public string road { get; set; } = "#3a3d42";
}
