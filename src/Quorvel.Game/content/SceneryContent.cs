using System.Numerics;
using Quorvel.Engine;

namespace Quorvel.Game;

/// <summary>
/// The effects that make the street look alive, added to the game scene: the wandering curved
/// horizon, the turning sky, the flight fog with the fading backdrop, the speed lines of the
/// flights and a police drone weaving over the street.
/// </summary>
public static partial class SceneryContent
{
    /// <summary>Adds the effects to the game scene; safe to call more than once.</summary>
    public static void Register()
    {
        if (!MainGameScene.Builders.Contains(Build)) MainGameScene.Builders.Add(Build);
    }

    public static void Build(MainGameContext ctx)
    {
        var sky = BuildSky();
        RenderSettings.skybox = sky;
        ctx.mainCamera.AddComponent<RotateSkyBox>().myMatSky = sky;

        BuildCurvedWorld(ctx.world.transform);

        var fog = ctx.mainCamera.AddComponent<ChangeHeightFog>();
        fog.fogOrigin = new Vector2(RenderSettings.fogStartDistance, RenderSettings.fogEndDistance);
        fog.matBGFakeCity = Modules.panelFakeCity != null ? ShareBackdropMaterial(Modules.panelFakeCity.transform) : null;
        // The balloon flight switches it on.
        fog.enabled = false;

        var lines = BuildSpeedLines(ctx.mainCamera.transform);
        // Sized now, so the first flight of a run allocates no particles.
        foreach (var ps in lines.GetComponentsInChildren<ParticleSystem>(true)) ps.Prepare();
        Modules.parSpeedFly = lines;
        var page = ctx.mainCamera.GetComponent<PageMainGame>();
        if (page != null) page.parSpeedFly = lines;

        BuildDrone(ctx.world.transform);
    }

    /// <summary>A clear day: deep blue above, the fog's colour at the horizon, so the street fades into it.</summary>
    public static Material BuildSky()
    {
        var sky = RenderSettings.DefaultSky();
        sky.SetColor("_SkyTop", Palette.Hex("#3f78c4"));
        sky.SetColor("_SkyHorizon", RenderSettings.fogColor);
        return sky;
    }

    /// <summary>The curved-world bend with its wanderer, on an object of its own so the setting can switch it off alone.</summary>
    public static GameObject BuildCurvedWorld(Transform parent)
    {
        var go = new GameObject("CurvedWorld", parent);
        var bend = go.AddComponent<CurvedWorldController>();
        bend.xBend = 0f;
        bend.yBend = -1.1f;
        bend.xBias = 8f;
        bend.yBias = 4f;
        var walker = go.AddComponent<CurvedController>();
        walker.myCurved = bend;
        (walker.minXBend, walker.maxXBend) = (-1.3f, 1.3f);
        (walker.minYBend, walker.maxYBend) = (-1.8f, -0.5f);
        (walker.minXBias, walker.maxXBias) = (0f, 30f);
        (walker.minYBias, walker.maxYBias) = (0f, 15f);
        walker.speedXBias = new Vector2(-0.05f, 0.05f);
        walker.speedYBias = new Vector2(-0.05f, 0.05f);
        return go;
    }

    /// <summary>
    /// Gives every part of the backdrop one shared material whose colour the flight fog fades,
    /// keeping each tower's own tone in its mesh colours.
    /// </summary>
    public static Material ShareBackdropMaterial(Transform backdrop)
    {
        var material = new Material(Color.white, "BGFakeCity") { transparent = true };
        var tinted = new Dictionary<Color, Mesh>();
        var renderers = backdrop.gameObject.GetComponentsInChildren<MeshRenderer>(true);
        foreach (var r in renderers)
        {
            if (r.mesh == null) continue;
            var tone = r.sharedMaterial?.color ?? Color.white;
            var key = tone;
            if (!tinted.TryGetValue(key, out var mesh))
            {
                mesh = Tinted(r.mesh, tone);
                tinted[key] = mesh;
            }
            r.mesh = mesh;
            r.sharedMaterial = material;
        }
        return material;
    }

    private static Mesh Tinted(Mesh source, Color tone)
    {
        var colors = new Color[source.vertexCount];
        Array.Fill(colors, tone);
        return new Mesh(source.name + " " + tone)
        {
            vertices = (Vector3[])source.vertices.Clone(),
            normals = (Vector3[])source.normals.Clone(),
            uv = (Vector2[])source.uv.Clone(),
            triangles = (int[])source.triangles.Clone(),
            colors = colors,
        };
    }
}
