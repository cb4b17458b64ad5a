using System.Numerics;
using Keldra.Engine.Core;
using Keldra.Engine.Platform;
using Keldra.Engine.Rendering;

namespace Keldra.Engine.Tests.Rendering;

public sealed class MeshCombineTests : IDisposable
{
    private readonly TestHost _host = new();

    public void Dispose() => _host.Dispose();

    private static Mesh Triangle(Color color) => new()
    {
        vertices = [Vector3.Zero, Vector3.UnitY, Vector3.UnitX],
        normals = [-Vector3.UnitZ, -Vector3.UnitZ, -Vector3.UnitZ],
        colors = [color, color, color],
        triangles = [0, 1, 2],
    };

    [Fact]
    public void Combining_places_each_part_by_its_matrix_into_one_sub_mesh()
    {
        var red = Triangle(Color.red);
        var plain = new Mesh { vertices = [Vector3.Zero, Vector3.UnitY, Vector3.UnitX], triangles = [0, 1, 2] };
        var combined = new Mesh();

        combined.CombineMeshes(
        [
            new CombineInstance { mesh = red, transform = Matrix4x4.CreateTranslation(10f, 0f, 0f) },
            new CombineInstance { mesh = plain, transform = Matrix4x4.CreateRotationY(MathF.PI / 2f) * Matrix4x4.CreateScale(2f) },
        ]);

        Assert.Equal(1, combined.subMeshCount);
        Assert.Equal([0, 1, 2, 3, 4, 5], combined.triangles);
        Assert.Equal(new Vector3(11f, 0f, 0f), combined.vertices[2]);
        Assert.True(Vector3.Distance(new Vector3(0f, 0f, -2f), combined.vertices[5]) < 1e-5f);
        Assert.Equal([Color.red, Color.red, Color.red, Color.white, Color.white, Color.white], combined.colors);
        Assert.Equal(-Vector3.UnitZ, combined.normals[0]);
        Assert.Equal(Bounds.FromMinMax(new Vector3(0f, 0f, -2f), new Vector3(11f, 2f, 0f)), combined.bounds);
    }

    [Fact]
    public void Parts_can_stay_sub_meshes_of_their_own_and_mirrored_parts_keep_facing_out()
    {
        var a = Triangle(Color.red);
        var combined = new Mesh();

        combined.CombineMeshes(
        [
            new CombineInstance { mesh = a, transform = Matrix4x4.Identity },
            new CombineInstance { mesh = a, transform = Matrix4x4.CreateScale(-1f, 1f, 1f) },
        ], mergeSubMeshes: false);

        Assert.Equal(2, combined.subMeshCount);
        Assert.Equal([0, 1, 2], combined.GetTriangles(0));
        Assert.Equal([3, 5, 4], combined.GetTriangles(1));
        Assert.Equal(Vector3.UnitZ * -1f, combined.normals[4]);
    }

    [Fact]
    public void Without_matrices_the_parts_stay_where_they_are()
    {
        var combined = new Mesh();
        combined.CombineMeshes([new CombineInstance { mesh = Triangle(Color.red), transform = Matrix4x4.CreateTranslation(5f, 5f, 5f) }], useMatrices: false);
        Assert.Equal(Vector3.UnitY, combined.vertices[1]);
    }

    [Fact]
    public void More_vertices_than_a_mesh_holds_are_refused_and_the_mesh_is_kept()
    {
        var big = new Mesh { vertices = new Vector3[40000], triangles = [0, 1, 2] };
        var combined = Triangle(Color.red);
        var errors = new List<string>();
        Debug.Sink = (_, message) => errors.Add(message);

        combined.CombineMeshes([new CombineInstance { mesh = big }, new CombineInstance { mesh = big }]);

        Assert.Equal(3, combined.vertexCount);
        Assert.Single(errors);
    }

    [Fact]
    public void Sub_meshes_are_set_read_and_counted_and_setting_all_triangles_leaves_one()
    {
        var mesh = new Mesh { vertices = new Vector3[6], triangles = [0, 1, 2] };
        mesh.subMeshCount = 3;
        mesh.SetTriangles([3, 4, 5], 2);
        mesh.SetTriangles([2, 3, 4], 1);

        Assert.Equal([0, 1, 2, 2, 3, 4, 3, 4, 5], mesh.triangles);
        Assert.Equal([2, 3, 4], mesh.GetTriangles(1));
        Assert.Empty(mesh.GetTriangles(7));
        mesh.subMeshCount = 2;
        Assert.Equal([0, 1, 2, 2, 3, 4], mesh.triangles);
        mesh.triangles = [0, 1, 2];
        Assert.Equal(1, mesh.subMeshCount);
    }

    [Fact]
    public void A_renderer_draws_each_sub_mesh_with_its_material_and_extra_materials_draw_the_last_again()
    {
        var mesh = new Mesh { vertices = [Vector3.Zero, Vector3.UnitY, Vector3.UnitX, new(2f, 0f, 0f), new(2f, 1f, 0f), new(3f, 0f, 0f)] };
        mesh.subMeshCount = 2;
        mesh.SetTriangles([0, 1, 2], 0);
        mesh.SetTriangles([3, 4, 5], 1);
        var renderer = new GameObject("two").AddComponent<MeshRenderer>();
        renderer.transform.position = new Vector3(0f, 0f, 5f);
        renderer.mesh = mesh;
        renderer.sharedMaterials = [new Material(Color.red), new Material(Color.green), new Material(Color.blue)];
        var list = new DrawList();

        list.CollectRenderers(DrawListScene.Camera(Vector3.Zero, Vector3.UnitZ));

        Assert.Equal([(0, Color.red), (1, Color.green), (1, Color.blue)],
            list.opaqueItems.Select(i => (i.SubMesh, i.State.Color)).OrderBy(p => p.Item1).ThenBy(p => p.Item2.b));
    }
}
