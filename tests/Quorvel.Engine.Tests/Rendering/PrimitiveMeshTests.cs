/*
 * Checks the geometry of the built-in primitive meshes and the rules of hand-made ones. The
 * primitives are tested for size, winding and normals, since a triangle wound the wrong way would
 * be taken for a back face. The custom mesh tests cover index validation and the recalculation of
 * normals from the winding.
 */
using System.Numerics;
using Quorvel.Engine;

namespace Quorvel.Engine.Tests.Rendering;

public class PrimitiveMeshTests
{
    /// <summary>
    /// Full extents, not half extents, shared by two theories. The flat shapes have a zero on the
    /// axis they face along: y for the plane, z for the quad.
    /// </summary>
    public static TheoryData<PrimitiveType, Vector3> Sizes => new()
    {
        { PrimitiveType.Cube, new Vector3(1, 1, 1) },
        { PrimitiveType.Sphere, new Vector3(1, 1, 1) },
        { PrimitiveType.Capsule, new Vector3(1, 2, 1) },
        { PrimitiveType.Cylinder, new Vector3(1, 2, 1) },
        { PrimitiveType.Plane, new Vector3(10, 0, 10) },
        { PrimitiveType.Quad, new Vector3(1, 1, 0) },
    };

    [Theory]
    [MemberData(nameof(Sizes))]
    public void PrimitivesHaveTheirDesignedSizeCentredOnTheOrigin(PrimitiveType type, Vector3 size)
    {
        var b = Mesh.GetPrimitive(type).bounds;
        Assert.True(Vector3.Distance(size, b.size) < 1e-3f, $"{type} size {b.size}");
        Assert.True(b.center.Length() < 1e-3f, $"{type} centre {b.center}");
    }

    [Theory]
    [MemberData(nameof(Sizes))]
    public void EveryTriangleFacesTheWayItsNormalsPoint(PrimitiveType type, Vector3 _)
    {
        var m = Mesh.GetPrimitive(type);
        var v = m.vertices;
        var n = m.normals;
        var t = m.triangles;
        Assert.Equal(v.Length, n.Length);
        Assert.Equal(v.Length, m.uv.Length);
        // Two triangles, or 6 indices, is the least a shape here can have: that is the quad.
        Assert.True(t.Length >= 6 && t.Length % 3 == 0);
        for (var i = 0; i < t.Length; i += 3)
        {
            // Clockwise seen from the front in the left-handed world: the cross product points out.
            var face = Vector3.Cross(v[t[i + 1]] - v[t[i]], v[t[i + 2]] - v[t[i]]);
            // A zero cross product means that corners coincide or lie on one line, as can happen
            // where rings of vertices shrink to a pole.
            Assert.True(face.LengthSquared() > 0f, $"{type} triangle {i / 3} is degenerate");
            // The three corner normals are summed because on curved shapes they differ from the
            // face's own direction; only their general side matters.
            Assert.True(Vector3.Dot(face, n[t[i]] + n[t[i + 1]] + n[t[i + 2]]) > 0f, $"{type} triangle {i / 3} faces inwards");
        }
        foreach (var normal in n) Assert.InRange(normal.Length(), 0.999f, 1.001f);
    }

    [Theory]
    [InlineData(PrimitiveType.Cube)]
    [InlineData(PrimitiveType.Sphere)]
    [InlineData(PrimitiveType.Capsule)]
    [InlineData(PrimitiveType.Cylinder)]
    public void ClosedShapesHaveNormalsPointingAwayFromTheirCentre(PrimitiveType type)
    {
        // The vertex position serves as the outward direction, which works only because these
        // shapes are centred on the origin. The plane and quad are left out: they pass through it,
        // so the product would be 0.
        var m = Mesh.GetPrimitive(type);
        for (var i = 0; i < m.vertices.Length; i++)
            Assert.True(Vector3.Dot(m.vertices[i], m.normals[i]) > 0f, $"{type} vertex {i} normal points inwards");
    }

    [Fact]
    public void QuadFacesACameraLookingAlongForward()
    {
        var m = Mesh.GetPrimitive(PrimitiveType.Quad);
        Assert.All(m.normals, n => Assert.Equal(-Vector3.UnitZ, n));
    }

    [Fact]
    public void CustomMeshRejectsIndicesOutsideItsVertices()
    {
        // The vertices must be set before the triangles, whose setter checks against them: with
        // three vertices, index 3 is the first one out of range.
        var m = new Mesh { vertices = [Vector3.Zero, Vector3.UnitX, Vector3.UnitY] };
        Assert.Throws<ArgumentOutOfRangeException>(() => m.triangles = [0, 1, 3]);
        // Two indices don't make a whole triangle. Assert.Throws wants the exact type, so the
        // derived out-of-range exception would not pass here.
        Assert.Throws<ArgumentException>(() => m.triangles = [0, 1]);
    }

    [Fact]
    public void RecalculatedNormalsFollowTheWinding()
    {
        // Clockwise seen from -z: the quad faces a camera looking along +z.
        var m = new Mesh { vertices = [new(0, 0, 0), new(0, 1, 0), new(1, 1, 0)] };
        m.triangles = [0, 1, 2];
        var before = m.version;
        m.RecalculateNormals();
        // The edges from the first corner are (0, 1, 0) and (1, 1, 0), and their cross product is
        // (0, 0, -1).
        Assert.All(m.normals, n => Assert.True(Vector3.Distance(n, -Vector3.UnitZ) < 1e-5f));
        // The version has to rise with the change, so that a holder of older mesh data can tell it
        // is stale.
        Assert.True(m.version > before);
        Assert.Equal(new Vector3(0.5f, 0.5f, 0f), m.bounds.center);
    }
}
