using System.Numerics;
using Keldra.Engine.Core;

namespace Keldra.Engine.Rendering.Figures;

/// <summary>Shapes gathered into one mesh with vertex colours, drawn by one renderer: weapons, shields and props.</summary>
internal sealed class RigidModel
{
    private readonly ShapeMesh _mesh = new();

    public RigidModel Add(FigureShape shape, Vector3 center, Vector3 size, Color color, Vector3 eulerDegrees = default)
    {
        _mesh.Add(shape, ShapeMesh.Place(center, size, eulerDegrees), color);
        return this;
    }

    /// <summary>An object named <paramref name="name"/> with the mesh, below <paramref name="parent"/> when given.</summary>
    public GameObject Build(string name, Transform? parent = null)
    {
        var go = new GameObject(name);
        if (parent is not null)
            go.transform.SetParent(parent, false);
        var renderer = go.AddComponent<MeshRenderer>();
        renderer.mesh = _mesh.Build(name);
        renderer.sharedMaterial = new Material(Color.white) { name = name };
        return go;
    }
}
