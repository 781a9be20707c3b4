namespace Quorvel.Engine;

/// <summary>The built-in meshes, sized as the game was designed with them.</summary>
public enum PrimitiveType
{
    /// <summary>1 × 1 × 1, centred.</summary>
    Cube,
    /// <summary>Diameter 1, centred.</summary>
    Sphere,
    /// <summary>Height 2, radius 0.5, along y.</summary>
    Capsule,
    /// <summary>Height 2, radius 0.5, along y.</summary>
    Cylinder,
    /// <summary>10 × 10 in the xz plane, facing up.</summary>
    Plane,
    /// <summary>1 × 1 in the xy plane, facing −z (towards a camera looking along +z).</summary>
    Quad,
}
