using System.Numerics;
using Quorvel.Engine;

namespace Quorvel.Game;

/// <summary>
/// Builds primitive models: a child with a primitive mesh, a shared colour material and, on request,
/// a box collider covering it. Works under templates as well as under live objects.
/// </summary>
public static class Shapes
{
    private static readonly Dictionary<Color, Material> Materials = new();
    private static readonly Dictionary<Color, Material> Glowing = new();

    /// <summary>One shared opaque material per colour, so equal colours batch together.</summary>
    public static Material Colour(Color color)
    {
        if (!Materials.TryGetValue(color, out var m))
        {
            m = new Material(color, "Colour " + color);
            if (color.a < 1f) m.transparent = true;
            Materials[color] = m;
        }
        return m;
    }

    /// <summary>A shared unlit material for lamps, lights and signs.</summary>
    public static Material Glow(Color color)
    {
        if (!Glowing.TryGetValue(color, out var m))
        {
            m = new Material(color, "Glow " + color) { unlit = true, emission = color };
            Glowing[color] = m;
        }
        return m;
    }

    /// <summary>An empty child used to group parts.</summary>
    public static GameObject Group(Transform parent, string name, Vector3 localPosition)
    {
        var go = new GameObject(name, parent);
        go.transform.localPosition = localPosition;
        go.layer = parent.gameObject.layer;
        return go;
    }

    /// <summary>A box of the given size centred at <paramref name="localPosition"/>.</summary>
    public static GameObject Box(Transform parent, string name, Vector3 localPosition, Vector3 size, Color color, bool collider = false) =>
        Make(parent, name, PrimitiveType.Cube, localPosition, size, Colour(color), collider, size);

    /// <summary>An upright cylinder of the given diameter and height centred at <paramref name="localPosition"/>.</summary>
    public static GameObject Cylinder(Transform parent, string name, Vector3 localPosition, float diameter, float height, Color color, bool collider = false) =>
        Make(parent, name, PrimitiveType.Cylinder, localPosition, new Vector3(diameter, height * 0.5f, diameter), Colour(color), collider,
            new Vector3(diameter, height, diameter));

    /// <summary>A sphere of the given diameter.</summary>
    public static GameObject Sphere(Transform parent, string name, Vector3 localPosition, float diameter, Color color, bool collider = false) =>
        Make(parent, name, PrimitiveType.Sphere, localPosition, new Vector3(diameter), Colour(color), collider, new Vector3(diameter));

    /// <summary>A box drawn with an unlit glowing material (lamps, lights).</summary>
    public static GameObject Light(Transform parent, string name, Vector3 localPosition, Vector3 size, Color color) =>
        Make(parent, name, PrimitiveType.Cube, localPosition, size, Glow(color), false, size);

    /// <summary>A box collider without a model, sized in the parent's units.</summary>
    public static BoxCollider Collider(GameObject target, Vector3 center, Vector3 size, bool trigger = false)
    {
        var box = target.AddComponent<BoxCollider>();
        box.center = center;
        box.size = size;
        box.isTrigger = trigger;
        return box;
    }

    private static GameObject Make(Transform parent, string name, PrimitiveType type, Vector3 localPosition, Vector3 scale, Material material,
        bool collider, Vector3 colliderSize)
    {
        var go = new GameObject(name, parent);
        go.layer = parent.gameObject.layer;
        go.transform.localPosition = localPosition;
        go.transform.localScale = scale;
        var r = go.AddComponent<MeshRenderer>();
        r.mesh = Mesh.GetPrimitive(type);
        r.sharedMaterial = material;
        if (collider)
        {
            // The collider lives in the scaled frame, so a unit box covers the model.
            var box = go.AddComponent<BoxCollider>();
            box.size = new Vector3(colliderSize.X / scale.X, colliderSize.Y / scale.Y, colliderSize.Z / scale.Z);
        }
        return go;
    }
}
