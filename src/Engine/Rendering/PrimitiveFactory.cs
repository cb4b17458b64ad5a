using Keldra.Engine.Core;

namespace Keldra.Engine.Rendering;

/// <summary>Ready-made objects of the generated shapes, each with its own white material.</summary>
public static class PrimitiveFactory
{
    public static GameObject CreatePrimitive(PrimitiveType type)
    {
        var go = new GameObject(type.ToString());
        var renderer = go.AddComponent<MeshRenderer>();
        renderer.mesh = PrimitiveMeshes.Get(type);
        renderer.sharedMaterial = new Material(Color.white);
        return go;
    }
}
