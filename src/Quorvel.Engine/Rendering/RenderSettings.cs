using System.Numerics;

namespace Quorvel.Engine;

/// <summary>Scene-wide look: fog, ambient and sun light, the sky. One set for the whole process, as the game expects.</summary>
public static class RenderSettings
{
    public static bool fog;
    public static Color fogColor;
    public static float fogStartDistance;
    public static float fogEndDistance;
    public static Color ambientLight;
    /// <summary>The direction the sun's light travels, in world space.</summary>
    public static Vector3 sunDirection;
    public static Color sunColor;
    /// <summary>
    /// The sky: colours "_SkyTop" and "_SkyHorizon", an optional panorama texture, and "_Rotation"
    /// in degrees about the vertical axis. Null draws the camera's background colour.
    /// </summary>
    public static Material? skybox;

    static RenderSettings() => ResetToDefaults();

    public static float skyRotation
    {
        get => skybox?.GetFloat("_Rotation") ?? 0f;
        set => skybox?.SetFloat("_Rotation", value);
    }

    public static void ResetToDefaults()
    {
        fog = false;
        fogColor = new Color(0.75f, 0.82f, 0.9f);
        fogStartDistance = 0f;
        fogEndDistance = 300f;
        ambientLight = new Color(0.42f, 0.44f, 0.5f);
        sunDirection = Vector3.Normalize(new Vector3(-0.4f, -1f, 0.55f));
        sunColor = new Color(0.85f, 0.82f, 0.75f);
        skybox = DefaultSky();
    }

    public static Material DefaultSky()
    {
        var sky = new Material("Sky") { unlit = true };
        sky.SetColor("_SkyTop", new Color(0.33f, 0.55f, 0.86f));
        sky.SetColor("_SkyHorizon", new Color(0.8f, 0.87f, 0.95f));
        sky.SetFloat("_Rotation", 0f);
        return sky;
    }

    /// <summary>How much of a surface's own colour is left at a distance (1 near, 0 fully fogged).</summary>
    public static float FogVisibility(float distance)
    {
        if (!fog) return 1f;
        var span = fogEndDistance - fogStartDistance;
        if (span <= 1e-5f) return distance < fogStartDistance ? 1f : 0f;
        return Mathf.Clamp01((fogEndDistance - distance) / span);
    }
}
