using Quorvel.Engine;

namespace Quorvel.Game;

/// <summary>The physics/render layer names and tags the game looks up by text, registered in one fixed order.</summary>
public static class GameLayers
{
    public const string terrain = "PYX-Terrain";
    public const string barrier = "PYX-Barrier";
    public const string hero = "PYX-Hero";
    public const string night = "PYX-Night";

    // Tags.
    public const string tagObstacle = "Obstaculo";
    public const string tagRoad = "Road";
    public const string tagMainCamera = "MainCamera";

    public static int terrainLayer => LayerMask.RegisterLayer(terrain);
    public static int barrierLayer => LayerMask.RegisterLayer(barrier);

    /// <summary>Names the game's layers; safe to call more than once.</summary>
    public static void Register()
    {
        LayerMask.RegisterLayer(terrain);
        LayerMask.RegisterLayer(barrier);
        LayerMask.RegisterLayer(hero);
        LayerMask.RegisterLayer(night);
    }
}
