using System.Numerics;
using Keldra.Engine.Core;
using Keldra.Engine.Rendering;

namespace KeldraSaga.App.Demos;

/// <summary>The built-in scene the executable starts in: lit ground, a few coloured shapes, one turning, a movable camera.</summary>
public sealed class Demo : IDemoScene
{
    public string Name => "Demo";

    public void Build(Scene scene)
    {
        var cameraObject = new GameObject("Main Camera") { tag = Camera.MainCameraTag };
        var camera = cameraObject.AddComponent<Camera>();
        camera.backgroundColor = new Color(0.42f, 0.6f, 0.78f);
        cameraObject.transform.position = new Vector3(0f, 3.5f, -9f);
        cameraObject.transform.rotation = QuaternionEx.Euler(16f, 0f, 0f);
        cameraObject.AddComponent<DemoCameraMover>();

        var sun = new GameObject("Sun").AddComponent<Light>();
        sun.color = new Color(1f, 0.95f, 0.85f);
        sun.intensity = 0.9f;
        sun.transform.rotation = QuaternionEx.Euler(50f, -30f, 0f);

        var lamp = new GameObject("Lamp").AddComponent<Light>();
        lamp.type = LightType.Point;
        lamp.color = new Color(0.5f, 0.7f, 1f);
        lamp.intensity = 1.5f;
        lamp.range = 6f;
        lamp.transform.position = new Vector3(3f, 1.5f, -1f);

        Shape(PrimitiveType.Plane, Vector3.Zero, Vector3.One * 2f, new Color(0.35f, 0.55f, 0.3f));
        var cube = Shape(PrimitiveType.Cube, new Vector3(0f, 1f, 0f), Vector3.One * 1.4f, new Color(0.85f, 0.25f, 0.2f));
        cube.AddComponent<DemoSpinner>();
        Shape(PrimitiveType.Sphere, new Vector3(-3f, 0.75f, 1f), Vector3.One * 1.5f, new Color(0.25f, 0.45f, 0.9f));
        Shape(PrimitiveType.Capsule, new Vector3(3f, 1f, 1.5f), Vector3.One, new Color(0.95f, 0.8f, 0.2f));
        Shape(PrimitiveType.Cylinder, new Vector3(-1.8f, 0.5f, -2.5f), new Vector3(0.8f, 0.5f, 0.8f), new Color(0.6f, 0.3f, 0.75f));
        Shape(PrimitiveType.Cone, new Vector3(1.8f, 0.6f, -2.5f), new Vector3(1f, 1.2f, 1f), new Color(0.95f, 0.55f, 0.15f));
        Shape(PrimitiveType.Sphere, new Vector3(-5.5f, 1f, 4f), Vector3.One * 2f, new Color(0.9f, 0.95f, 1f, 0.4f));

        var label = new GameObject("Caption").AddComponent<ScreenLabel>();
        label.text = "Keldra Saga - demo scene.  WASD / arrows move the camera, Z / X or right-drag turn it, F3 frame times.";
        label.position = new Vector2(16f, 48f);
    }

    private static GameObject Shape(PrimitiveType type, Vector3 position, Vector3 scale, Color color)
    {
        var go = PrimitiveFactory.CreatePrimitive(type);
        go.transform.position = position;
        go.transform.localScale = scale;
        go.GetComponent<MeshRenderer>()!.sharedMaterial!.color = color;
        return go;
    }
}
