/*
 * Builds the lit shader program from source held in memory, looks up its uniform locations once,
 * and then writes values to them by location. SetFrame sends what a whole view shares (camera,
 * bend, sun, ambient light, fog), while SetSurface sends what differs between materials.
 * Construction and disposal both need the window's graphics context to be alive.
 */
using System.Numerics;
using RL = Raylib_cs;

namespace Quorvel.Engine.Raylib;

/// <summary>The lit surface shader with its uniform locations.</summary>
internal sealed class LitShader : IDisposable
{
    public readonly RL.Shader Shader;
    private readonly int camera, bend, uv, sun, sunColor, ambient, emission, unlit, fogColor, fogRange;

    public LitShader()
    {
        Shader = RL.Raylib.LoadShaderFromMemory(Shaders.LitVertex, Shaders.LitFragment);
        // A name the program does not use gives -1. Valid tests this location alone, so the shader
        // must keep using cameraPosition or it will count as refused.
        camera = Loc("cameraPosition");
        bend = Loc("bend");
        uv = Loc("uvTransform");
        sun = Loc("sunDirection");
        sunColor = Loc("sunColor");
        ambient = Loc("ambient");
        emission = Loc("emission");
        unlit = Loc("unlit");
        fogColor = Loc("fogColor");
        fogRange = Loc("fogRange");
    }

    /// <summary>False when the driver refused the shader; raylib then uses its default one.</summary>
    public bool Valid => camera >= 0;

    private int Loc(string name) => RL.Raylib.GetShaderLocation(Shader, name);

    public void SetFrame(Vector3 cameraPosition, Vector4 bendValues, Vector3 sunDirection, Color sunLight, Color ambientLight, bool fog, Color fogTint, float fogStart, float fogEnd)
    {
        Set(camera, cameraPosition);
        Set(bend, bendValues);
        Set(sun, sunDirection);
        Set(sunColor, new Vector3(sunLight.r, sunLight.g, sunLight.b));
        Set(ambient, new Vector3(ambientLight.r, ambientLight.g, ambientLight.b));
        Set(fogColor, new Vector3(fogTint.r, fogTint.g, fogTint.b));
        // The third component is the fog switch: fog from 20 to 60 sends (20, 60, 1) when on and
        // (20, 60, 0) when off.
        Set(fogRange, new Vector3(fogStart, fogEnd, fog ? 1f : 0f));
    }

    public void SetSurface(Material m)
    {
        // Scale fills x and y, offset z and w: scale (2, 2) with offset (0.5, 0) sends (2, 2, 0.5,
        // 0).
        Set(uv, new Vector4(m.mainTextureScale, m.mainTextureOffset.X, m.mainTextureOffset.Y));
        Set(emission, new Vector3(m.emission.r, m.emission.g, m.emission.b));
        RL.Raylib.SetShaderValue(Shader, unlit, m.unlit ? 1f : 0f, RL.ShaderUniformDataType.Float);
    }

    private void Set(int loc, Vector3 v) => RL.Raylib.SetShaderValue(Shader, loc, v, RL.ShaderUniformDataType.Vec3);
    private void Set(int loc, Vector4 v) => RL.Raylib.SetShaderValue(Shader, loc, v, RL.ShaderUniformDataType.Vec4);

    public void Dispose() => RL.Raylib.UnloadShader(Shader);
}
