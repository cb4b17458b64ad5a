using System.Numerics;
using Keldra.Engine.Core;
using Keldra.Engine.Physics;
using Keldra.Engine.Rendering;

namespace KeldraSaga.App.Demos;

/// <summary>The walled square yard, the blocks, the follow camera and the caption the world demos share.</summary>
internal static class DemoYard
{
    /// <summary>A ground of <paramref name="size"/> by <paramref name="size"/> with a low wall round it.</summary>
    public static void Build(float size, Color ground, Color wall)
    {
        Block("Ground", new Vector3(0f, -0.5f, 0f), new Vector3(size, 1f, size), ground);
        float half = size / 2f;
        Block("North wall", new Vector3(0f, 1f, half), new Vector3(size + 1f, 2f, 1f), wall);
        Block("South wall", new Vector3(0f, 1f, -half), new Vector3(size + 1f, 2f, 1f), wall);
        Block("East wall", new Vector3(half, 1f, 0f), new Vector3(1f, 2f, size), wall);
        Block("West wall", new Vector3(-half, 1f, 0f), new Vector3(1f, 2f, size), wall);
    }

    public static GameObject Block(string name, Vector3 center, Vector3 size, Color color)
    {
        GameObject go = PrimitiveFactory.CreatePrimitive(PrimitiveType.Cube);
        go.name = name;
        go.transform.position = center;
        go.transform.localScale = size;
        go.GetComponent<MeshRenderer>()!.sharedMaterial!.color = color;
        go.AddComponent<BoxCollider>();
        return go;
    }

    /// <summary>The main camera under a sky-blue background, following <paramref name="target"/>, and a caption.</summary>
    public static void CameraAndCaption(Transform target, string caption)
    {
        var cameraObject = new GameObject("Main Camera") { tag = Camera.MainCameraTag };
        var camera = cameraObject.AddComponent<Camera>();
        camera.backgroundColor = new Color(0.42f, 0.6f, 0.78f);
        cameraObject.AddComponent<WorldDemoFollowCamera>().target = target;

        var label = new GameObject("Caption").AddComponent<ScreenLabel>();
        label.text = caption;
        label.position = new Vector2(16f, 48f);
    }
}
