/*
 * Checks that ExtractSubMeshes turns the mesh on its object into child objects, one per submesh,
 * when one of its two flags is set. The flags choose the source: the drawn mesh or the collision
 * mesh, each with its own name suffix. Each test puts the source and the flag in place first and
 * then steps the host, as the splitting happens during the engine's frames.
 */
using System.Numerics;
using Keldra.Engine.Core;
using Keldra.Engine.Physics;
using Keldra.Engine.Platform;
using Keldra.Engine.Rendering;
using Vantor.KeldraARPG1.DevTools.TestScenes;
using Object = Keldra.Engine.Core.Object;

namespace KeldraSaga.Game.Tests.devtools.test_scenes;

public sealed class ExtractSubMeshesTests : IDisposable
{
    private readonly TestHost host = new();
    private readonly GameObject crate = new("Crate");

    public void Dispose()
    {
        Object.DestroyImmediate(crate);
        host.Dispose();
    }

    private static Mesh ThreeSubmeshes()
    {
        // X and red both encode the vertex index, red as index / 12, so positions and colours can
        // each be traced back to their source vertex.
        var mesh = new Mesh
        {
            name = "Crate",
            vertices = Enumerable.Range(0, 13).Select(i => new Vector3(i, 0f, 0f)).ToArray(),
            colors = Enumerable.Range(0, 13).Select(i => new Color(i / 12f, 0f, 0f)).ToArray(),
        };
        mesh.subMeshCount = 3;
        mesh.SetTriangles([0, 1, 2], 0);
        mesh.SetTriangles([7, 3, 9, 9, 3, 12], 1);
        mesh.SetTriangles([4, 5, 6], 2);
        return mesh;
    }

    [Fact]
    public void The_drawn_mesh_splits_into_one_named_child_per_submesh_over_only_the_vertices_it_uses()
    {
        crate.AddComponent<MeshRenderer>().mesh = ThreeSubmeshes();
        var extractor = crate.AddComponent<ExtractSubMeshes>();
        extractor.activateRenderMesh = true;

        host.Step(2);

        // The search includes the object it starts from, so the crate's own renderer has to be
        // filtered out.
        var parts = crate.GetComponentsInChildren<MeshRenderer>().Where(r => r.gameObject != crate).ToList();
        Assert.Equal(["Crate_SubMesh_0", "Crate_SubMesh_1", "Crate_SubMesh_2"], parts.Select(p => p.gameObject.name));
        var middle = parts[1].mesh!;
        Assert.Equal([0, 1, 2, 2, 1, 3], middle.triangles);
        Assert.Equal([7f, 3f, 9f, 12f], middle.vertices.Select(v => v.X));
        // Colours must follow the same reordering as positions: source vertices 7, 3, 9 and 12
        // bring their own reds, the last being 12/12 = 1.
        Assert.Equal([7f / 12f, 3f / 12f, 9f / 12f, 1f], middle.colors.Select(c => c.r));
        // The flag is a one-shot request that the component clears once it is done.
        Assert.False(extractor.activateRenderMesh);
    }

    [Fact]
    public void The_collision_mesh_splits_under_the_collider_suffix()
    {
        // The crate has no renderer here, so the only one found below must belong to the extracted
        // part.
        crate.AddComponent<MeshCollider>().SetMesh([Vector3.Zero, Vector3.UnitX, Vector3.UnitZ], [0, 1, 2]);
        crate.AddComponent<ExtractSubMeshes>().activateColliderMesh = true;

        host.Step(2);

        var part = Assert.Single(crate.GetComponentsInChildren<MeshRenderer>());
        Assert.Equal("Crate_Collider_0", part.gameObject.name);
        Assert.Equal([0, 1, 2], part.mesh!.triangles);
    }
}
