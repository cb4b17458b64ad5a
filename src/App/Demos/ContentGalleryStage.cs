using System.Numerics;
using Keldra.Engine.Core;
using Keldra.Engine.Rendering;

namespace KeldraSaga.App.Demos;

/// <summary>The stage of the content galleries: a camera looking down on a dark floor, and rows of effects placed on it.</summary>
public static class ContentGalleryStage
{
    public static void Build()
    {
        var cameraObject = new GameObject("Main Camera") { tag = Camera.MainCameraTag };
        var camera = cameraObject.AddComponent<Camera>();
        camera.backgroundColor = new Color(0.07f, 0.07f, 0.09f);
        cameraObject.transform.position = new Vector3(0f, 10.5f, -9.5f);
        cameraObject.transform.rotation = QuaternionEx.Euler(36f, 0f, 0f);
        var sun = new GameObject("Sun").AddComponent<Light>();
        sun.intensity = 0.8f;
        sun.transform.rotation = QuaternionEx.Euler(50f, -30f, 0f);
        var ground = PrimitiveFactory.CreatePrimitive(PrimitiveType.Plane);
        ground.transform.localScale = new Vector3(3f, 1f, 1.6f);
        ground.GetComponent<MeshRenderer>()!.sharedMaterial!.color = new Color(0.16f, 0.17f, 0.15f);
    }

    /// <summary>
    /// One effect at a point. A burst starts again a few frames before the screenshot of a 120-frame run, so the
    /// picture catches it; an area is grown as its projectile would grow it; a projectile flies to and fro.
    /// </summary>
    public static void Place(string path, string caption, Vector3 at, bool burst, bool flies = false, Vector3? scale = null, int age = 8)
    {
        var holder = new GameObject("Effect " + caption);
        holder.transform.position = at;
        holder.transform.localScale = scale ?? Vector3.One;
        if (flies)
            holder.transform.rotation = QuaternionEx.Euler(0f, 90f, 0f);
        var effect = holder.AddComponent<ContentGalleryEffect>();
        (effect.path, effect.caption, effect.burst, effect.flies, effect.offsetFrames) = (path, caption, burst, flies, 30 - age);
    }
}
