using System.Numerics;
using Quorvel.Engine;

namespace Quorvel.Game;

/// <summary>
/// The loading scene: the two pools (kept for the game scene) and the loader. Other subsystems add
/// their pooled content through <see cref="Builders"/> (for example the pick-up controller on
/// poolOthers), from their own content registration.
/// </summary>
public static class LoadingScene
{
    public static readonly List<Action<LoadingContext>> Builders = new();

    public static void Build(Scene scene)
    {
        var cam = new GameObject("Main Camera") { tag = GameLayers.tagMainCamera };
        var camera = cam.AddComponent<Camera>();
        camera.clearFlags = CameraClearFlags.SolidColor;
        camera.backgroundColor = Palette.Hex("#1d2a44");
        cam.transform.position = new Vector3(0, 0, -10);

        var terrains = new GameObject("PoolTerrains");
        var pool = terrains.AddComponent<CreatePoolTerrains>();
        pool.listTypeTerrain = ContentLibrary.Templates;
        pool.listSceneTerrain = ContentLibrary.SceneLists();
        var others = new GameObject("PoolOthers");
        others.AddComponent<KeepOnLoad>();

        var loader = new GameObject("Loader");
        var load = loader.AddComponent<LoadController>();
        load.poolTerrains = terrains;
        load.poolOthers = others;
        loader.AddComponent<TextLoading>();

        var ctx = new LoadingContext(scene, terrains, others);
        foreach (var b in Builders) b(ctx);
    }
}
