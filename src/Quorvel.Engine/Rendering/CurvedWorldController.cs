using System.Numerics;

namespace Quorvel.Engine;

/// <summary>
/// The curved-world effect: the backend bends every vertex sideways and up or down by how far
/// ahead of the camera it lies, so the street curves away towards the horizon. Bias is the distance
/// ahead where each bend begins. Disabling the component (the player's setting) straightens the world.
/// </summary>
public sealed class CurvedWorldController : Component
{
    /// <summary>Bend per squared unit of distance, scaled so that values of a few units read well.</summary>
    public const float BendScale = 0.001f;

    [CloneIgnore] private RenderWorld? world;

    public float xBend;
    public float yBend;
    public float xBias;
    public float yBias;

    /// <summary>The offset added to a point that lies <paramref name="relative"/> from the camera (world axes).</summary>
    public Vector3 Offset(Vector3 relative) => Offset(relative, xBend, yBend, xBias, yBias);

    public static Vector3 Offset(Vector3 relative, float xBend, float yBend, float xBias, float yBias)
    {
        var dx = MathF.Max(0f, relative.Z - xBias);
        var dy = MathF.Max(0f, relative.Z - yBias);
        return new Vector3(xBend * dx * dx * BendScale, yBend * dy * dy * BendScale, 0f);
    }

    protected internal override void OnEnable()
    {
        world = GameLoop.Current?.Service<RenderWorld>();
        world?.Add(this);
    }

    protected internal override void OnDisable()
    {
        world?.Remove(this);
        world = null;
    }
}
