/*
 * Checks that SubmeshSplitter gives each submesh its own compact mesh, with vertices renumbered
 * and names numbered, using one small three-part mesh as input.
 */
using System.Numerics;
using Keldra.Engine.Rendering;
using Vantor.KeldraARPG1.DevTools;

namespace KeldraSaga.Game.Tests.devtools;

public class SubmeshSplitterTests
{
    private static Mesh ThreeSubmeshes()
    {
        // Each vertex has its own index as X, so a result's X values reveal which source vertices
        // were kept and in what order.
        var mesh = new Mesh { name = "Crate", vertices = Enumerable.Range(0, 13).Select(i => new Vector3(i, 0f, 0f)).ToArray() };
        mesh.subMeshCount = 3;
        mesh.SetTriangles([0, 1, 2], 0);
        mesh.SetTriangles([7, 3, 9, 9, 3, 12], 1);
        mesh.SetTriangles([4, 5, 6], 2);
        return mesh;
    }

    [Fact]
    public void A_submesh_keeps_only_its_vertices_in_the_order_its_triangles_use_them()
    {
        var part = SubmeshSplitter.CreateMesh(ThreeSubmeshes(), 1);

        // Vertices are numbered on first use: 7, 3, 9, 9, 3, 12 makes 7→0, 3→1, 9→2 and 12→3, and
        // repeats reuse their number.
        Assert.Equal([0, 1, 2, 2, 1, 3], part.triangles);
        Assert.Equal([7f, 3f, 9f, 12f], part.vertices.Select(v => v.X));
    }

    [Fact]
    public void Every_submesh_becomes_a_mesh_named_after_its_number()
        => Assert.Equal(["Crate_SubMesh_0", "Crate_SubMesh_1", "Crate_SubMesh_2"], SubmeshSplitter.Split(ThreeSubmeshes()).Select(m => m.name));
}
