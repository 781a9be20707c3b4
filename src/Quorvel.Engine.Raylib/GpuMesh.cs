using RL = Raylib_cs;

namespace Quorvel.Engine.Raylib;

/// <summary>A mesh uploaded to the GPU, kept on the engine mesh as its backend handle.</summary>
internal sealed class GpuMesh
{
    public RL.Mesh Mesh;
    public bool Valid;
    /// <summary>The uploader (and so the window) it belongs to: a handle left by a closed window is uploaded again.</summary>
    public object? Owner;
}
