using Quorvel.Engine;

namespace Quorvel.Game;

/// <summary>
/// Lays the street under the first frame of the game scene, so the world is never empty even
/// before the main screen's reset (which lays the same row again from the same resume point).
/// </summary>
public sealed class TrackStarter : Component
{
    public TerrainController? terrain;

    protected override void Start()
    {
        if (terrain != null && terrain.listShowTerrain.Count == 0) terrain.ResetTerrain();
    }
}
