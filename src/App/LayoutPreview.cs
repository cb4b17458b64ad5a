using System.Numerics;
using Keldra.Engine.Core;
using Keldra.Engine.Rendering;
using Vantor.KeldraARPG1.Maps.Authoring;

namespace KeldraSaga.App;

/// <summary>
/// For development: a scene that comes up without any camera (a map layout opened with --scene before its map
/// scene can run it) gets a plain camera looking at its "Hero" marker from about the map camera's height, under
/// the map's own sky colour. A map whose scene makes its own camera is left alone.
/// </summary>
public static class LayoutPreview
{
    public static readonly Vector3 Offset = new(0f, 12f, -11f);

    public static void Install() => SceneManager.sceneLoaded += (scene, _) => Frame(scene);

    private static void Frame(Scene scene)
    {
        if (Camera.allCamerasCount > 0)
            return;
        GameObject? hero = scene.GetRootGameObjects().Select(root => root.FindByName(LevelClasses.HeroMarker)).FirstOrDefault(found => found != null);
        Vector3 target = hero != null ? hero.transform.position : Vector3.Zero;
        var cameraObject = new GameObject("PreviewCamera") { tag = Camera.MainCameraTag };
        var camera = cameraObject.AddComponent<Camera>();
        camera.fieldOfView = 55f;
        camera.farClipPlane = 200f;
        if (Keldra.Engine.Core.Object.FindObjectOfType<MapRenderSettings>() is { } settings)
            camera.backgroundColor = settings.skyColor;
        cameraObject.transform.position = target + Offset;
        cameraObject.transform.rotation = QuaternionEx.LookRotation(target + new Vector3(0f, 1f, 2f) - cameraObject.transform.position, Vector3.UnitY);
    }
}
