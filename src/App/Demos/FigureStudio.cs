using System.Numerics;
using Keldra.Engine.Core;
using Keldra.Engine.Rendering;

namespace KeldraSaga.App.Demos;

/// <summary>The studio the figure demos share: a camera the arrows move (unless the demo moves it itself), a warm sun with a cool fill, and a stone floor.</summary>
internal static class FigureStudio
{
    public static GameObject Build(Vector3 cameraPosition, float cameraPitch, Color background, float sunIntensity = 1f, bool movableCamera = true)
        => Build(cameraPosition, cameraPitch, background, out _, sunIntensity, movableCamera);

    /// <summary>The studio, handing back its camera object too.</summary>
    public static GameObject Build(Vector3 cameraPosition, float cameraPitch, Color background, out GameObject cameraObject,
        float sunIntensity = 1f, bool movableCamera = true)
    {
        cameraObject = new GameObject("Main Camera") { tag = Camera.MainCameraTag };
        var camera = cameraObject.AddComponent<Camera>();
        camera.backgroundColor = background;
        cameraObject.transform.position = cameraPosition;
        cameraObject.transform.rotation = QuaternionEx.Euler(cameraPitch, 0f, 0f);
        if (movableCamera)
            cameraObject.AddComponent<DemoCameraMover>();
        RenderSettings.ambientLight = new Color(0.42f, 0.42f, 0.46f);
        var sun = new GameObject("Sun").AddComponent<Light>();
        sun.color = new Color(1f, 0.96f, 0.88f);
        sun.intensity = sunIntensity;
        sun.transform.rotation = QuaternionEx.Euler(40f, -25f, 0f);
        var fill = new GameObject("Fill").AddComponent<Light>();
        fill.color = new Color(0.5f, 0.6f, 0.8f);
        fill.intensity = 0.35f;
        fill.transform.rotation = QuaternionEx.Euler(20f, 150f, 0f);
        var floor = PrimitiveFactory.CreatePrimitive(PrimitiveType.Plane);
        floor.GetComponent<MeshRenderer>()!.sharedMaterial!.color = new Color(0.4f, 0.38f, 0.34f);
        return floor;
    }
}
