/*
 * Compiles the sky program once, caches its uniform locations and pushes new values through them
 * on each Set call. The instance owns the GPU shader, so it needs a live raylib window from
 * construction to Dispose.
 */
using System.Numerics;
using RL = Raylib_cs;

namespace Quorvel.Engine.Raylib;

/// <summary>The sky dome's shader: a gradient with drifting clouds, or a panorama texture, turned by the sky rotation.</summary>
internal sealed class SkyShader : IDisposable
{
    public readonly RL.Shader Shader;
    private readonly int top, horizon, rotation, textured;

    public SkyShader()
    {
        Shader = RL.Raylib.LoadShaderFromMemory(Shaders.SkyVertex, Shaders.SkyFragment);
        top = RL.Raylib.GetShaderLocation(Shader, "skyTop");
        horizon = RL.Raylib.GetShaderLocation(Shader, "skyHorizon");
        rotation = RL.Raylib.GetShaderLocation(Shader, "rotation");
        textured = RL.Raylib.GetShaderLocation(Shader, "textured");
    }

    /// <summary>
    /// A uniform that is not found has location -1, as happens when compiling fails and raylib
    /// falls back to its default shader.
    /// </summary>
    public bool Valid => top >= 0;

    /// <summary>
    /// Alpha is dropped because the shader takes vec3 colours; degrees go in unconverted, as the
    /// shader divides by 360.
    /// </summary>
    public void Set(Color skyTop, Color skyHorizon, float degrees, bool hasTexture)
    {
        RL.Raylib.SetShaderValue(Shader, top, new Vector3(skyTop.r, skyTop.g, skyTop.b), RL.ShaderUniformDataType.Vec3);
        RL.Raylib.SetShaderValue(Shader, horizon, new Vector3(skyHorizon.r, skyHorizon.g, skyHorizon.b), RL.ShaderUniformDataType.Vec3);
        RL.Raylib.SetShaderValue(Shader, rotation, degrees, RL.ShaderUniformDataType.Float);
        RL.Raylib.SetShaderValue(Shader, textured, hasTexture ? 1f : 0f, RL.ShaderUniformDataType.Float);
    }

    public void Dispose() => RL.Raylib.UnloadShader(Shader);
}
