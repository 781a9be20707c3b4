/*
 * Turns engine meshes into raylib meshes on demand and caches the result on the mesh itself, as a
 * handle plus the version it was built from. Get returns the cached handle while owner and version
 * match, and otherwise frees the old buffers and builds new ones; null means there is nothing to
 * draw. Dispose must run while the window is still open, since it releases GPU buffers.
 */
using RL = Raylib_cs;

namespace Quorvel.Engine.Raylib;

/// <summary>Uploads engine meshes once and again only when their version changes.</summary>
internal sealed unsafe class MeshUploader : IDisposable
{
    private readonly List<GpuMesh> uploaded = new();

    public GpuMesh? Get(Mesh mesh)
    {
        var gpu = mesh.backendHandle as GpuMesh;
        // A failed build is cached too: Valid stays false and null comes back until the version
        // changes.
        if (gpu != null && gpu.Owner == this && mesh.backendVersion == mesh.version) return gpu.Valid ? gpu : null;
        if (gpu == null || gpu.Owner != this)
        {
            // Meshes outlive windows (primitives are shared): one uploaded by a closed window is uploaded here again.
            gpu = new GpuMesh { Owner = this };
            mesh.backendHandle = gpu;
            uploaded.Add(gpu);
        }
        if (gpu.Valid)
        {
            RL.Raylib.UnloadMesh(gpu.Mesh);
            gpu.Valid = false;
        }
        // Recorded before the checks below, so an empty or oversized mesh is not examined again on
        // each call.
        mesh.backendVersion = mesh.version;
        var verts = mesh.vertices;
        var tris = mesh.triangles;
        if (verts.Length == 0 || tris.Length == 0) return null;
        // Indices are 16-bit, which caps how many vertices one mesh can address.
        if (verts.Length > ushort.MaxValue)
        {
            Log.Once("mesh-too-big:" + mesh.name, $"Mesh {mesh.name} has {verts.Length} vertices, more than one draw takes; it is not drawn");
            return null;
        }
        var m = new RL.Mesh { VertexCount = verts.Length, TriangleCount = tris.Length / 3 };
        // These arrays come from raylib's allocator because UnloadMesh frees them along with the
        // GPU buffers.
        m.Vertices = (float*)RL.Raylib.MemAlloc((uint)(verts.Length * 3 * sizeof(float)));
        m.Normals = (float*)RL.Raylib.MemAlloc((uint)(verts.Length * 3 * sizeof(float)));
        m.TexCoords = (float*)RL.Raylib.MemAlloc((uint)(verts.Length * 2 * sizeof(float)));
        m.Indices = (ushort*)RL.Raylib.MemAlloc((uint)(tris.Length * sizeof(ushort)));
        var normals = mesh.normals;
        var uvs = mesh.uv;
        var colors = mesh.colors;
        // Without exactly one colour per vertex the pointer stays null and the loop below skips
        // colours.
        if (colors != null && colors.Length == verts.Length) m.Colors = (byte*)RL.Raylib.MemAlloc((uint)(verts.Length * 4));
        for (var i = 0; i < verts.Length; i++)
        {
            // Vertices stay in the game's own axes: the model matrix does the mirroring.
            m.Vertices[i * 3] = verts[i].X;
            m.Vertices[i * 3 + 1] = verts[i].Y;
            m.Vertices[i * 3 + 2] = verts[i].Z;
            // Vertices beyond the end of the normals array point straight up; missing texture
            // coordinates become (0, 0).
            var n = i < normals.Length ? normals[i] : System.Numerics.Vector3.UnitY;
            m.Normals[i * 3] = n.X;
            m.Normals[i * 3 + 1] = n.Y;
            m.Normals[i * 3 + 2] = n.Z;
            var uv = i < uvs.Length ? uvs[i] : default;
            m.TexCoords[i * 2] = uv.X;
            m.TexCoords[i * 2 + 1] = uv.Y;
            if (m.Colors != null)
            {
                var c = colors![i];
                m.Colors[i * 4] = c.R8;
                m.Colors[i * 4 + 1] = c.G8;
                m.Colors[i * 4 + 2] = c.B8;
                m.Colors[i * 4 + 3] = c.A8;
            }
        }
        for (var i = 0; i < tris.Length; i++) m.Indices[i] = (ushort)tris[i];
        RL.Raylib.UploadMesh(&m, false);
        // Copied only after UploadMesh, which writes the GPU buffer ids into m; an earlier copy
        // would lack them.
        gpu.Mesh = m;
        gpu.Valid = true;
        return gpu;
    }

    public void Dispose()
    {
        foreach (var g in uploaded)
        {
            if (g.Valid) RL.Raylib.UnloadMesh(g.Mesh);
            // Engine meshes may still hold this handle, so it is marked as having no buffers.
            g.Valid = false;
        }
        uploaded.Clear();
    }
}
