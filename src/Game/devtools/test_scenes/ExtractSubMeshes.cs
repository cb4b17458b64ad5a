using Keldra.Engine.Core;
using Keldra.Engine.Physics;
using Keldra.Engine.Rendering;

namespace Vantor.KeldraARPG1.DevTools.TestScenes;

/// <summary>
/// Splits the object's drawn mesh, or its collision mesh, into one child object per submesh, each holding only
/// what its triangles use; a flag set by hand asks for it once.
/// </summary>
public sealed class ExtractSubMeshes : Behaviour
{
    public const string RenderSuffix = SubmeshSplitter.SubMeshInfix;
    public const string ColliderSuffix = "_Collider_";

    public Mesh? mesh;
    public int[] subMeshTris = [];
    public bool activateRenderMesh;
    public bool activateColliderMesh;

    protected override void Update()
    {
        base.Update();
        if (activateRenderMesh)
        {
            activateRenderMesh = false;
            if (GetComponent<MeshRenderer>()?.mesh is { } drawn)
                Extract(drawn, RenderSuffix);
        }
        if (activateColliderMesh)
        {
            activateColliderMesh = false;
            if (GetComponent<MeshCollider>() is { } collider)
                Extract(ColliderMesh(collider), ColliderSuffix);
        }
    }

    /// <summary>The submesh's triangles over the vertices they use, renumbered in the order they are first met.</summary>
    public Mesh CreateMesh(int[] triangles, int index)
        => SubmeshSplitter.CreateMesh(mesh!, triangles, mesh!.name + SubmeshSplitter.SubMeshInfix + index);

    private void Extract(Mesh source, string suffix)
    {
        mesh = source;
        for (int i = 0; i < source.subMeshCount; i++)
        {
            var part = new GameObject(source.name + suffix + i);
            part.transform.SetParent(transform, false);
            subMeshTris = source.GetTriangles(i);
            var created = CreateMesh(subMeshTris, i);
            created.name = part.name;
            part.AddComponent<MeshRenderer>().mesh = created;
        }
    }

    private Mesh ColliderMesh(MeshCollider collider)
    {
        var shape = new Mesh { name = name, vertices = collider.vertices.ToArray() };
        shape.triangles = collider.triangles.ToArray();
        return shape;
    }
}
