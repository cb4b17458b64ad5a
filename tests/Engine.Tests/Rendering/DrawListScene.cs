using System.Numerics;
using Keldra.Engine.Core;
using Keldra.Engine.Rendering;

namespace Keldra.Engine.Tests.Rendering;

/// <summary>Small scenes for the draw list: a camera and shapes placed in front of it.</summary>
internal static class DrawListScene
{
    public static Camera Camera(Vector3 position, Vector3 lookAt, float far = 1000f)
    {
        var camera = new GameObject("Camera").AddComponent<Camera>();
        camera.farClipPlane = far;
        camera.transform.position = position;
        camera.transform.rotation = QuaternionEx.LookRotation(lookAt - position, Vector3.UnitY);
        return camera;
    }

    public static MeshRenderer Cube(string name, Vector3 position, Material? material = null, Transform? parent = null)
    {
        var go = PrimitiveFactory.CreatePrimitive(PrimitiveType.Cube);
        go.name = name;
        if (parent is not null)
            go.transform.SetParent(parent, false);
        go.transform.position = position;
        var renderer = go.GetComponent<MeshRenderer>()!;
        if (material is not null)
            renderer.sharedMaterial = material;
        return renderer;
    }
}
