using System.Numerics;
using Quorvel.Engine;

namespace Quorvel.Game;

/// <summary>
/// The game scene's world: the main camera (tag "MainCamera") carrying the track stream, light, fog
/// and sky, the city backdrop and the world root. Every other subsystem adds its part (main screen,
/// hero, chaser, pick-ups …) by appending to <see cref="Builders"/> from its own content
/// registration; the builders run in order after the world is built, each with the same context.
/// </summary>
public static class MainGameScene
{
    public static readonly List<Action<MainGameContext>> Builders = new();

    // Where the run camera stands: behind and above the hero, looking down the street.
    public static readonly Vector3 cameraPosition = new(0, 6.5f, -9.5f);
    public static readonly Vector3 cameraAngles = new(16f, 0, 0);

    public static void Build(Scene scene)
    {
        RenderSettings.ResetToDefaults();
        RenderSettings.fog = true;
        RenderSettings.fogColor = Palette.Hex("#c9d6e3");
        RenderSettings.fogStartDistance = 70f;
        RenderSettings.fogEndDistance = 150f;
        RenderSettings.ambientLight = new Color(0.5f, 0.52f, 0.58f);
        RenderSettings.sunDirection = Vector3.Normalize(new Vector3(-0.45f, -1f, 0.35f));
        RenderSettings.sunColor = new Color(0.95f, 0.9f, 0.8f);

        var world = new GameObject("World");
        world.AddComponent<CheckActiveMain>();

        var cam = new GameObject("Main Camera") { tag = GameLayers.tagMainCamera };
        cam.transform.position = cameraPosition;
        cam.transform.localEulerAngles = cameraAngles;
        var camera = cam.AddComponent<Camera>();
        camera.fieldOfView = 60f;
        camera.farClipPlane = 400f;
        var terrain = cam.AddComponent<TerrainController>();
        ConfigureTrack(terrain);

        Modules.panelFakeCity = FakeCity.Build(world.transform);
        world.AddComponent<TrackStarter>().terrain = terrain;

        var ctx = new MainGameContext(scene, cam, world);
        foreach (var b in Builders) b(ctx);
    }

    /// <summary>The street's tuning: the designer's values for the stream.</summary>
    public static void ConfigureTrack(TerrainController terrain)
    {
        terrain.listIndexScenesNormal = ContentLibrary.NormalSceneIndices();
        terrain.listIndexScenesBonus = ContentLibrary.BonusSceneIndices();
        terrain.maxShowTerrainFront = 5;
        terrain.maxShowTerrainBack = 5;
        terrain.originMaxShowFront = 5;
        terrain.originMaxShowBack = 5;
        terrain.numEditSpeed = 28f;
        terrain.pointBySpeed = 1.0f;
        terrain.timeChangeSpeed = 3.0f;
        terrain.stepSpeedMove = 0.005f;
        terrain.destanShowMore = 15f;
    }
}
