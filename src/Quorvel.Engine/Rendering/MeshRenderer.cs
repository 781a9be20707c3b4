namespace Quorvel.Engine;

/// <summary>Draws a mesh with a material at its object's transform.</summary>
public sealed class MeshRenderer : Renderer
{
    public Mesh? mesh;

    /// <summary>Same mesh as <see cref="mesh"/>: the game's code reads either name.</summary>
    public Mesh? sharedMesh { get => mesh; set => mesh = value; }

    public override Bounds bounds => mesh == null
        ? new Bounds(transform.position, default)
        : mesh.bounds.Transformed(transform.localToWorldMatrix);
}
