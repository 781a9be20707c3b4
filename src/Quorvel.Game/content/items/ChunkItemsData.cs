namespace Quorvel.Game;

/// <summary>
/// The pick-ups of one chunk kind (content/data/items/placements.json, keyed by chunk code): extra
/// coin rows (an arc when <see cref="CoinArcData.arc"/> is set), items, and trap tiles of the bonus road.
/// </summary>
public sealed class ChunkItemsData
{
    public List<CoinArcData> rows { get; set; } = new();
    public List<ItemPlacementData> items { get; set; } = new();
    /// <summary>Trap tiles of the bonus road: lane and z range, the road open under them.</summary>
    public List<TrapTileData> traps { get; set; } = new();
    /// <summary>Whether coins arc over the chunk's low barriers (fences and cones).</summary>
    public bool arcsOverLowBarriers { get; set; } = true;
}
