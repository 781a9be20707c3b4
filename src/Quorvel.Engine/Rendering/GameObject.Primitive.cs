namespace Quorvel.Engine;

public sealed partial class GameObject
{
    /// <summary>An object drawing a built-in mesh with a white material of its own.</summary>
    public static GameObject CreatePrimitive(PrimitiveType type, string? name = null)
    {
        var go = new GameObject(name ?? type.ToString());
        var r = go.AddComponent<MeshRenderer>();
        r.mesh = Mesh.GetPrimitive(type);
        r.sharedMaterial = new Material(Color.white, type + " Material");
        return go;
    }
}
