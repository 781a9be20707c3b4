/*
 * Generates vertices, normals, UVs and triangle indices for the built-in shapes. Build picks a
 * shape method, which fills a fresh Builder and returns its lists as arrays. Shape methods add
 * vertices before triangles, since Tri reads the stored positions and normals to choose the
 * winding. Mesh.GetPrimitive takes the arrays as they are, without the index check of the
 * Mesh.triangles setter, so the indices made here have to be valid.
 */
using System.Numerics;

namespace Quorvel.Engine;

/// <summary>Builds the geometry of the built-in meshes.</summary>
internal static class PrimitiveMeshes
{
    /// <summary>
    /// The first three arrays run in parallel: one index addresses a vertex's position, normal and
    /// UV.
    /// </summary>
    internal readonly record struct Geometry(Vector3[] Vertices, Vector3[] Normals, Vector2[] Uvs, int[] Triangles);

    private const int Segments = 24;
    /// <summary>
    /// Must stay even, so that ring Rings / 2 lies on the equator, where the capsule is split.
    /// </summary>
    private const int Rings = 16;

    /// <summary>Area-weighted normal of a front face (clockwise seen from outside in the left-handed world).</summary>
    public static Vector3 FaceNormal(Vector3 a, Vector3 b, Vector3 c) => Vector3.Cross(b - a, c - a);

    public static Geometry Build(PrimitiveType type) => type switch
    {
        PrimitiveType.Cube => Cube(),
        PrimitiveType.Sphere => Sphere(0.5f, 0f),
        PrimitiveType.Capsule => Sphere(0.5f, 0.5f),
        PrimitiveType.Cylinder => Cylinder(),
        PrimitiveType.Plane => Grid(10f, 10),
        PrimitiveType.Quad => Quad(),
        _ => throw new ArgumentOutOfRangeException(nameof(type)),
    };

    private sealed class Builder
    {
        public readonly List<Vector3> V = new();
        public readonly List<Vector3> N = new();
        public readonly List<Vector2> Uv = new();
        public readonly List<int> T = new();

        public int Add(Vector3 p, Vector3 n, Vector2 uv)
        {
            V.Add(p);
            N.Add(n);
            Uv.Add(uv);
            return V.Count - 1;
        }

        /// <summary>Adds a triangle wound so that it faces the way its vertex normals point.</summary>
        public void Tri(int a, int b, int c)
        {
            // The summed normals stand for the outward direction, so callers may list corners in
            // either order: if the face normal points against the sum, swapping b and c reverses
            // it.
            var want = N[a] + N[b] + N[c];
            if (Vector3.Dot(FaceNormal(V[a], V[b], V[c]), want) < 0) (b, c) = (c, b);
            T.Add(a);
            T.Add(b);
            T.Add(c);
        }

        /// <summary>
        /// Corners must follow the outline, in either direction, because the split runs along the
        /// diagonal from a to c.
        /// </summary>
        public void QuadFace(int a, int b, int c, int d)
        {
            Tri(a, b, c);
            Tri(a, c, d);
        }

        public Geometry Done() => new(V.ToArray(), N.ToArray(), Uv.ToArray(), T.ToArray());
    }

    private static Geometry Cube()
    {
        var b = new Builder();
        Vector3[] axes = [Vector3.UnitX, -Vector3.UnitX, Vector3.UnitY, -Vector3.UnitY, Vector3.UnitZ, -Vector3.UnitZ];
        // Each face gets four vertices of its own, 24 in all, because a corner shared by three
        // faces could hold only one of their normals.
        foreach (var n in axes)
        {
            // Two axes spanning the face.
            var u = MathF.Abs(n.Y) > 0.5f ? Vector3.UnitX : Vector3.UnitY;
            // n and u are perpendicular unit vectors, so v is a unit vector too: n = +X with u =
            // +Y gives v = +Z.
            var v = Vector3.Cross(n, u);
            var c = n * 0.5f;
            var i0 = b.Add(c - u * 0.5f - v * 0.5f, n, new Vector2(0, 0));
            var i1 = b.Add(c + u * 0.5f - v * 0.5f, n, new Vector2(1, 0));
            var i2 = b.Add(c + u * 0.5f + v * 0.5f, n, new Vector2(1, 1));
            var i3 = b.Add(c - u * 0.5f + v * 0.5f, n, new Vector2(0, 1));
            b.QuadFace(i0, i1, i2, i3);
        }
        return b.Done();
    }

    /// <summary>A sphere; with <paramref name="halfStretch"/> above 0 its halves move apart into a capsule.</summary>
    private static Geometry Sphere(float radius, float halfStretch)
    {
        var b = new Builder();
        var rings = halfStretch > 0 ? Rings + 1 : Rings;
        // The extra column closes the seam: s = 0 and s = Segments meet in space but carry U 0 and
        // 1, so the last strip does not run the texture backwards.
        var index = new int[rings + 1, Segments + 1];
        for (var r = 0; r <= rings; r++)
        {
            // With a stretch, the equator ring is doubled so the cylinder part has straight sides.
            var rr = halfStretch > 0 && r > Rings / 2 ? r - 1 : r;
            var lat = MathF.PI * rr / Rings;
            var y = MathF.Cos(lat);
            var ringR = MathF.Sin(lat);
            // In the capsule, r = 8 and r = 9 both have rr = 8, the equator; this puts them at y =
            // 0.5 and y = -0.5, and the band between them is the straight side.
            var offset = halfStretch > 0 ? (r <= Rings / 2 ? halfStretch : -halfStretch) : 0f;
            for (var s = 0; s <= Segments; s++)
            {
                var lon = 2f * MathF.PI * s / Segments;
                var n = new Vector3(ringR * MathF.Cos(lon), y, ringR * MathF.Sin(lon));
                var p = n * radius + new Vector3(0, offset, 0);
                // The capsule's V follows height, so y = 0.5 gives (0.5 + 1) / 2 = 0.75; the
                // sphere's V follows the ring number.
                var vCoord = halfStretch > 0 ? (p.Y + radius + halfStretch) / (2 * (radius + halfStretch)) : 1f - (float)rr / Rings;
                index[r, s] = b.Add(p, n, new Vector2((float)s / Segments, vCoord));
            }
        }
        for (var r = 0; r < rings; r++)
        for (var s = 0; s < Segments; s++)
        {
            int a = index[r, s], c = index[r + 1, s + 1];
            int bb = index[r + 1, s], d = index[r, s + 1];
            // At r = 0 the ring radius is 0, so a and d coincide and this triangle would have no
            // area.
            if (b.V[a] != b.V[d]) b.Tri(a, bb, d);
            if (b.V[bb] != b.V[c]) b.Tri(d, bb, c);
        }
        return b.Done();
    }

    private static Geometry Cylinder()
    {
        var b = new Builder();
        for (var s = 0; s < Segments; s++)
        {
            float a0 = 2f * MathF.PI * s / Segments, a1 = 2f * MathF.PI * (s + 1) / Segments;
            var n0 = new Vector3(MathF.Cos(a0), 0, MathF.Sin(a0));
            var n1 = new Vector3(MathF.Cos(a1), 0, MathF.Sin(a1));
            float u0 = (float)s / Segments, u1 = (float)(s + 1) / Segments;
            // Segments share no vertices, but the radial normals match along common edges, so the
            // side still shades as round.
            var i0 = b.Add(n0 * 0.5f + Vector3.UnitY, n0, new Vector2(u0, 1));
            var i1 = b.Add(n1 * 0.5f + Vector3.UnitY, n1, new Vector2(u1, 1));
            var i2 = b.Add(n1 * 0.5f - Vector3.UnitY, n1, new Vector2(u1, 0));
            var i3 = b.Add(n0 * 0.5f - Vector3.UnitY, n0, new Vector2(u0, 0));
            b.QuadFace(i0, i1, i2, i3);
        }
        foreach (var sign in new[] { 1f, -1f })
        {
            var n = new Vector3(0, sign, 0);
            // The half-height is 1, so the unit normal is also the cap's centre point. Caps have
            // their own rim vertices because their normals differ from the side's.
            var centre = b.Add(n, n, new Vector2(0.5f, 0.5f));
            for (var s = 0; s < Segments; s++)
            {
                float a0 = 2f * MathF.PI * s / Segments, a1 = 2f * MathF.PI * (s + 1) / Segments;
                var p0 = new Vector3(MathF.Cos(a0) * 0.5f, sign, MathF.Sin(a0) * 0.5f);
                var p1 = new Vector3(MathF.Cos(a1) * 0.5f, sign, MathF.Sin(a1) * 0.5f);
                var i0 = b.Add(p0, n, new Vector2(p0.X + 0.5f, p0.Z + 0.5f));
                var i1 = b.Add(p1, n, new Vector2(p1.X + 0.5f, p1.Z + 0.5f));
                // The same order serves both caps; Tri swaps it for the top one.
                b.Tri(centre, i0, i1);
            }
        }
        return b.Done();
    }

    private static Geometry Grid(float size, int cells)
    {
        var b = new Builder();
        var idx = new int[cells + 1, cells + 1];
        for (var z = 0; z <= cells; z++)
        for (var x = 0; x <= cells; x++)
        {
            // With size 10 and 10 cells, x from 0 to 10 maps to -5 to 5 in steps of 1.
            var p = new Vector3(size * ((float)x / cells - 0.5f), 0, size * ((float)z / cells - 0.5f));
            idx[z, x] = b.Add(p, Vector3.UnitY, new Vector2((float)x / cells, (float)z / cells));
        }
        for (var z = 0; z < cells; z++)
        for (var x = 0; x < cells; x++) b.QuadFace(idx[z, x], idx[z, x + 1], idx[z + 1, x + 1], idx[z + 1, x]);
        return b.Done();
    }

    private static Geometry Quad()
    {
        var b = new Builder();
        var n = -Vector3.UnitZ;
        var i0 = b.Add(new Vector3(-0.5f, -0.5f, 0), n, new Vector2(0, 0));
        var i1 = b.Add(new Vector3(0.5f, -0.5f, 0), n, new Vector2(1, 0));
        var i2 = b.Add(new Vector3(0.5f, 0.5f, 0), n, new Vector2(1, 1));
        var i3 = b.Add(new Vector3(-0.5f, 0.5f, 0), n, new Vector2(0, 1));
        // This order gives face normals along +Z, so Tri swaps both triangles to face -Z.
        b.QuadFace(i0, i1, i2, i3);
        return b.Done();
    }
}
