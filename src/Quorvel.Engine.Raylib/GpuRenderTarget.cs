using RL = Raylib_cs;

namespace Quorvel.Engine.Raylib;

/// <summary>A render texture on the GPU, kept on the engine's <see cref="RenderTexture"/> as its backend handle.</summary>
internal sealed class GpuRenderTarget
{
    public RL.RenderTexture2D Target;
    public bool Valid;
    /// <summary>The window it belongs to: a handle left by a closed window is made again.</summary>
    public object? Owner;
}
