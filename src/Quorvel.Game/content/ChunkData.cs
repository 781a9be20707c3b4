/*
 * Carries one chunk's settings from JSON to the template builder. A key missing from the file
 * leaves the initial value here, and keys must match these names in case, as the reader keeps its
 * default matching.
 */
namespace Quorvel.Game;

/// <summary>One chunk kind as a designer writes it in content/data/chunks/&lt;code&gt;.json.</summary>
public sealed class ChunkData
{
    public string codeTerrain { get; set; } = "A00";
    public float lengthTerrain { get; set; } = 30f;
    public bool supportMenu { get; set; } = true;
    public List<string> listTerrainRan { get; set; } = new();
    public int percentRan { get; set; }
    public StreetData street { get; set; } = new();
    public List<BarrierData> barriers { get; set; } = new();
    public List<CoinRowData> coinRows { get; set; } = new();
    public List<StructureData> structures { get; set; } = new();
}
