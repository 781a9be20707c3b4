/*
 * Builds the scenery through SceneryContent.Build, as opposed to adding components by hand, and
 * checks what ends up on the camera, in Modules and in RenderWorld. Scene prepares what the build
 * reads, namely the fog settings, a tagged camera and the city backdrop, and then runs one frame.
 * Settings in Modules that affect the build must be in place before Scene is called.
 */
using Quorvel.Engine;

namespace Quorvel.Game.Tests.Scenery;

/// <summary>The effects as the game scene gets them.</summary>
public sealed class SceneryContentTests
{
    private static (GameObject camera, GameObject world) Scene(SceneryScope scope)
    {
        // These distances must be set before the build, because the flight fog takes them over as
        // its fogOrigin of (70, 150).
        RenderSettings.fog = true;
        RenderSettings.fogStartDistance = 70f;
        RenderSettings.fogEndDistance = 150f;
        var camera = new GameObject("Main Camera") { tag = GameLayers.tagMainCamera };
        camera.AddComponent<Camera>();
        var world = new GameObject("World");
        Modules.panelFakeCity = FakeCity.Build(world.transform);
        SceneryContent.Build(new MainGameContext(camera.scene!, camera, world));
        scope.Frames(1);
        return (camera, world);
    }

    [Fact]
    public void The_game_scene_gets_a_bend_a_turning_sky_an_idle_flight_fog_and_speed_lines_for_the_flights()
    {
        using var scope = new SceneryScope();
        var (camera, _) = Scene(scope);

        var bend = scope.Host.Loop.Service<RenderWorld>().CurvedWorld;
        Assert.NotNull(bend);
        Assert.NotNull(bend.GetComponent<CurvedController>());
        // CurvedController switches its own object off when the curved world is off. On the camera
        // object that would take the camera with it.
        Assert.NotSame(camera, bend.gameObject);

        Assert.Same(RenderSettings.skybox, camera.GetComponent<RotateSkyBox>()!.myMatSky);
        var fog = camera.GetComponent<ChangeHeightFog>()!;
        // The component waits disabled, so a test of the flight has to enable it as well as set
        // the flight state.
        Assert.False(fog.enabled);
        Assert.Equal(new System.Numerics.Vector2(70f, 150f), fog.fogOrigin);

        var lines = Modules.parSpeedFly!.GetComponent<ParticleSystem>()!;
        Assert.False(lines.isPlaying);
        Assert.Same(camera.transform, Modules.parSpeedFly.transform.parent);
    }

    [Fact]
    public void The_city_backdrop_fades_as_one_material_and_keeps_the_tone_of_each_tower()
    {
        using var scope = new SceneryScope();
        var (camera, _) = Scene(scope);
        var fog = camera.GetComponent<ChangeHeightFog>()!;
        var renderers = Modules.panelFakeCity!.GetComponentsInChildren<MeshRenderer>(true);
        Assert.NotEmpty(renderers);
        // One shared material lets a single alpha change fade the whole city.
        Assert.All(renderers, r => Assert.Same(fog.matBGFakeCity, r.sharedMaterial));
        // A shared material cannot hold a colour per tower, so the tones live in the vertex
        // colours. The first vertex of each mesh stands for its tower.
        Assert.True(renderers.Select(r => r.mesh!.colors![0]).Distinct().Count() >= 3, "the towers lost their tones");

        var hero = new GameObject("Hero");
        Modules.mainCharacter = hero;
        // A height of 60 is beyond the 50 at which the fade ends, so alpha and fog start reach 0
        // and the fog end rests at its floor of 30.
        hero.transform.position = new System.Numerics.Vector3(0f, 60f, 0f);
        Modules.statusGame = StatusGame.flyScene;
        fog.enabled = true;
        scope.Frames(1);
        Assert.Equal(0f, fog.matBGFakeCity!.color.a);
        Assert.Equal((0f, 30f), (RenderSettings.fogStartDistance, RenderSettings.fogEndDistance));
    }

    [Fact]
    public void With_the_curved_world_setting_off_the_scene_is_drawn_straight()
    {
        using var scope = new SceneryScope();
        Modules.curvedWorld = 0;
        Modules.statusGame = StatusGame.play;
        Scene(scope);
        scope.Frames(300);
        Assert.Null(scope.Host.Loop.Service<RenderWorld>().CurvedWorld);
    }

    [Fact]
    public void The_speed_streaks_rush_past_only_while_the_speed_lines_are_playing()
    {
        using var scope = new SceneryScope();
        var (camera, _) = Scene(scope);
        var streaks = camera.transform.Find("SpeedStreaks")!;
        scope.Frames(5);
        // Idle streaks stay in the scene and are hidden by shrinking their length to almost
        // nothing, so their scale shows whether they are visible.
        Assert.All(Children(streaks), t => Assert.True(t.localScale.Z < 0.01f));

        Modules.parSpeedFly!.GetComponent<ParticleSystem>()!.Play();
        scope.Frames(2);
        // Positions are kept in child order, so each streak can be paired with itself three frames
        // later. More than half must have come nearer, which lets a few have a larger z without
        // failing the test.
        var first = Children(streaks).Select(t => t.localPosition.Z).ToList();
        Assert.All(Children(streaks), t => Assert.True(t.localScale.Z > 1f));
        scope.Frames(3);
        // Coming towards the camera.
        Assert.True(Children(streaks).Select(t => t.localPosition.Z).Zip(first, (now, was) => now < was).Count(x => x) > first.Count / 2);

        Modules.parSpeedFly.GetComponent<ParticleSystem>()!.Stop();
        scope.Frames(2);
        Assert.All(Children(streaks), t => Assert.True(t.localScale.Z < 0.01f));
    }

    /// <summary>
    /// Lists direct children only, in index order.
    /// </summary>
    private static List<Transform> Children(Transform t)
    {
        var list = new List<Transform>();
        for (var i = 0; i < t.childCount; i++) list.Add(t.GetChild(i));
        return list;
    }
}
