using RL = Raylib_cs;

namespace Quorvel.Engine.Raylib;

/// <summary>A texture uploaded to the GPU, kept on the engine texture as its backend handle.</summary>
internal sealed class GpuTexture
{
    public RL.Texture2D Texture;
    public bool Valid;
    /// <summary>The uploader (and so the window) it belongs to: a handle left by a closed window is uploaded again.</summary>
    public object? Owner;
}
