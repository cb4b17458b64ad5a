using System.Numerics;
using Keldra.Engine.Rendering;

namespace Keldra.Engine.Tests.Rendering;

public class MeshTests
{
    [Fact]
    public void Arrays_handed_out_are_copies()
    {
        var mesh = new Mesh { vertices = [Vector3.Zero, Vector3.UnitX, Vector3.UnitY], triangles = [0, 2, 1] };
        mesh.vertices[0] = Vector3.One;
        Assert.Equal(Vector3.Zero, mesh.vertices[0]);
    }

    [Fact]
    public void RecalculateNormals_points_them_to_the_front_of_a_clockwise_triangle()
    {
        // Seen from -Z (looking along +Z), (0,0) -> (0,1) -> (1,0) runs clockwise, so the front faces -Z.
        var mesh = new Mesh { vertices = [Vector3.Zero, Vector3.UnitY, Vector3.UnitX], triangles = [0, 1, 2] };
        mesh.RecalculateNormals();
        Assert.All(mesh.normals, n => Assert.Equal(-Vector3.UnitZ, n));
    }

    [Theory]
    [InlineData(3, new[] { 0, 1, 3 }, "refers to vertex 3")]
    [InlineData(3, new[] { 0, 1 }, "not a multiple of 3")]
    [InlineData(Mesh.MaxVertices + 1, new[] { 0, 1, 2 }, "more than")]
    public void A_mesh_that_cannot_be_drawn_says_why(int vertexCount, int[] triangles, string reason)
    {
        var mesh = new Mesh { vertices = new Vector3[vertexCount], triangles = triangles };
        Assert.Contains(reason, mesh.Problem());
    }

    [Fact]
    public void A_sound_mesh_has_no_problem() => Assert.Null(PrimitiveMeshes.Create(PrimitiveType.Capsule).Problem());

    [Fact]
    public void Every_change_bumps_the_version_the_upload_follows()
    {
        var mesh = new Mesh();
        int before = mesh.version;
        mesh.vertices = [Vector3.Zero];
        mesh.RecalculateNormals();
        Assert.Equal(before + 2, mesh.version);
    }
}
