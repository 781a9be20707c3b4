namespace Quorvel.Engine.Raylib;

/// <summary>One renderer queued for drawing this frame.</summary>
internal struct DrawItem
{
    public MeshRenderer Renderer;
    public Material Material;
    public float Distance;
}
