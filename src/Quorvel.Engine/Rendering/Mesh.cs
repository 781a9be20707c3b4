using System.Numerics;

namespace Quorvel.Engine;

/// <summary>
/// Triangles with per-vertex normals, UVs and optional colours. Front faces wind clockwise when seen
/// from outside in the game's left-handed world, as the models were authored.
/// The backend uploads a mesh again when <see cref="version"/> changes.
/// </summary>
public sealed class Mesh
{
    private static readonly Dictionary<PrimitiveType, Mesh> Primitives = new();
    private Vector3[] vertexArray = [];
    private Vector3[] normalArray = [];
    private Vector2[] uvArray = [];
    private Color[]? colorArray;
    private int[] triangleArray = [];

    public Mesh(string name = "Mesh") => this.name = name;

    public string name;
    /// <summary>Set on the shared built-in meshes; their arrays must not be changed.</summary>
    public PrimitiveType? primitive { get; private init; }
    public Bounds bounds { get; private set; }
    public int version { get; private set; }
    public object? backendHandle;
    public int backendVersion = -1;

    public Vector3[] vertices { get => vertexArray; set { vertexArray = value ?? []; RecalculateBounds(); Changed(); } }
    public Vector3[] normals { get => normalArray; set { normalArray = value ?? []; Changed(); } }
    public Vector2[] uv { get => uvArray; set { uvArray = value ?? []; Changed(); } }
    public Color[]? colors { get => colorArray; set { colorArray = value; Changed(); } }
    public int[] triangles
    {
        get => triangleArray;
        set
        {
            value ??= [];
            if (value.Length % 3 != 0) throw new ArgumentException("Triangle indices come in threes.", nameof(value));
            foreach (var i in value)
            {
                if ((uint)i >= (uint)vertexArray.Length) throw new ArgumentOutOfRangeException(nameof(value), $"Index {i} is outside the {vertexArray.Length} vertices.");
            }
            triangleArray = value;
            Changed();
        }
    }

    public int vertexCount => vertexArray.Length;

    /// <summary>The shared built-in mesh of a kind, built once.</summary>
    public static Mesh GetPrimitive(PrimitiveType type)
    {
        lock (Primitives)
        {
            if (Primitives.TryGetValue(type, out var m)) return m;
            var b = PrimitiveMeshes.Build(type);
            m = new Mesh(type.ToString()) { primitive = type };
            m.vertexArray = b.Vertices;
            m.normalArray = b.Normals;
            m.uvArray = b.Uvs;
            m.triangleArray = b.Triangles;
            m.RecalculateBounds();
            m.Changed();
            Primitives[type] = m;
            return m;
        }
    }

    public void Clear()
    {
        vertexArray = [];
        normalArray = [];
        uvArray = [];
        colorArray = null;
        triangleArray = [];
        bounds = default;
        Changed();
    }

    public void RecalculateBounds()
    {
        if (vertexArray.Length == 0)
        {
            bounds = default;
            return;
        }
        var lo = vertexArray[0];
        var hi = lo;
        foreach (var v in vertexArray)
        {
            lo = Vector3.Min(lo, v);
            hi = Vector3.Max(hi, v);
        }
        bounds = Bounds.FromMinMax(lo, hi);
    }

    /// <summary>Smooth normals from the triangles, weighted by face area.</summary>
    public void RecalculateNormals()
    {
        var n = new Vector3[vertexArray.Length];
        for (var i = 0; i + 2 < triangleArray.Length; i += 3)
        {
            int a = triangleArray[i], b = triangleArray[i + 1], c = triangleArray[i + 2];
            var face = PrimitiveMeshes.FaceNormal(vertexArray[a], vertexArray[b], vertexArray[c]);
            n[a] += face;
            n[b] += face;
            n[c] += face;
        }
        for (var i = 0; i < n.Length; i++) n[i] = Vectors.Normalized(n[i]);
        normalArray = n;
        Changed();
    }

    /// <summary>Marks the mesh for upload after its arrays were edited in place.</summary>
    public void MarkChanged() => Changed();

    private void Changed() => version++;

    public override string ToString() => name;
}
