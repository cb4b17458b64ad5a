using System.Numerics;
using Keldra.Engine.Rendering;

namespace Keldra.Engine.Tests.Rendering;

public class PrimitiveMeshesTests
{
    public static TheoryData<PrimitiveType> ClosedShapes => [PrimitiveType.Cube, PrimitiveType.Sphere, PrimitiveType.Capsule, PrimitiveType.Cylinder, PrimitiveType.Cone];

    public static TheoryData<PrimitiveType> AllShapes => [.. Enum.GetValues<PrimitiveType>()];

    [Theory]
    [MemberData(nameof(AllShapes))]
    public void Every_triangle_is_wound_clockwise_seen_from_the_side_its_normals_point_to(PrimitiveType type)
    {
        var mesh = PrimitiveMeshes.Create(type);
        var v = mesh.vertices;
        var n = mesh.normals;
        var t = mesh.triangles;
        Assert.NotEmpty(t);
        Assert.Equal(v.Length, n.Length);
        for (int i = 0; i < t.Length; i += 3)
        {
            var face = Vector3.Cross(v[t[i + 1]] - v[t[i]], v[t[i + 2]] - v[t[i]]);
            Assert.True(Vector3.Dot(face, n[t[i]] + n[t[i + 1]] + n[t[i + 2]]) > 0f, $"{type} triangle {i / 3} faces inwards");
        }
    }

    [Theory]
    [MemberData(nameof(ClosedShapes))]
    public void Closed_shapes_have_outward_unit_normals(PrimitiveType type)
    {
        var mesh = PrimitiveMeshes.Create(type);
        var v = mesh.vertices;
        var n = mesh.normals;
        for (int i = 0; i < v.Length; i++)
        {
            Assert.Equal(1f, n[i].Length(), 3);
            if (v[i] != Vector3.Zero)
                Assert.True(Vector3.Dot(n[i], v[i]) > 0f, $"{type} vertex {i} at {v[i]} has normal {n[i]} pointing inwards");
        }
    }

    [Theory]
    [InlineData(PrimitiveType.Cube, 0.5f, 0.5f)]
    [InlineData(PrimitiveType.Sphere, 0.5f, 0.5f)]
    [InlineData(PrimitiveType.Capsule, 0.5f, 1f)]
    [InlineData(PrimitiveType.Cylinder, 0.5f, 1f)]
    [InlineData(PrimitiveType.Cone, 0.5f, 0.5f)]
    [InlineData(PrimitiveType.Plane, 5f, 0f)]
    public void Shapes_have_their_documented_size_centred_on_the_origin(PrimitiveType type, float halfWidth, float halfHeight)
    {
        var v = PrimitiveMeshes.Create(type).vertices;
        Assert.Equal(halfWidth, v.Max(p => p.X), 3);
        Assert.Equal(-halfWidth, v.Min(p => p.X), 3);
        Assert.Equal(halfWidth, v.Max(p => p.Z), 3);
        Assert.Equal(halfHeight, v.Max(p => p.Y), 3);
        Assert.Equal(-halfHeight, v.Min(p => p.Y), 3);
    }

    [Fact]
    public void Get_shares_one_mesh_per_shape_and_Create_makes_a_new_one()
    {
        Assert.Same(PrimitiveMeshes.Get(PrimitiveType.Cube), PrimitiveMeshes.Get(PrimitiveType.Cube));
        Assert.NotSame(PrimitiveMeshes.Get(PrimitiveType.Cube), PrimitiveMeshes.Create(PrimitiveType.Cube));
    }
}
