using System.Numerics;
using Keldra.Engine.Core;
using Keldra.Engine.Rendering;

namespace KeldraSaga.App.Demos;

/// <summary>The outdoor look the figure demo and the map bench share: the main camera (the demo's with bloom), a linear fog in the sky's colour, the sun, and the minimap's own ground.</summary>
internal static class DemoSky
{
    public static readonly Color SunColour = new(1f, 0.95f, 0.85f);
    public static readonly Color MinimapGroundColour = new(0.3f, 0.4f, 0.26f);

    /// <summary>The tagged main camera at its place, with bloom unless left out, the fog from <paramref name="fogStart"/> to <paramref name="fogEnd"/> in its background.</summary>
    public static Camera MainCamera(Color sky, Vector3 position, Quaternion rotation, float fogStart, float fogEnd, bool bloom = true)
    {
        var cameraObject = new GameObject("Main Camera") { tag = Camera.MainCameraTag };
        var camera = cameraObject.AddComponent<Camera>();
        camera.backgroundColor = sky;
        cameraObject.transform.position = position;
        cameraObject.transform.rotation = rotation;
        if (bloom)
            cameraObject.AddComponent<BloomEffect>();
        RenderSettings.fog = true;
        RenderSettings.fogMode = FogMode.Linear;
        RenderSettings.fogColor = sky;
        RenderSettings.fogStartDistance = fogStart;
        RenderSettings.fogEndDistance = fogEnd;
        return camera;
    }

    public static Light Sun(float pitch)
    {
        var sun = new GameObject("Sun").AddComponent<Light>();
        sun.color = SunColour;
        sun.transform.rotation = QuaternionEx.Euler(pitch, -30f, 0f);
        return sun;
    }

    /// <summary>A flat copy of the ground on the minimap's layer, which <paramref name="camera"/> leaves out; the layer.</summary>
    public static int MinimapGround(Camera camera, Vector3 scale)
    {
        int layer = DemoLayers.Minimap();
        camera.cullingMask &= ~(1 << layer);
        var mapGround = PrimitiveFactory.CreatePrimitive(PrimitiveType.Plane);
        mapGround.name = "MapGround";
        mapGround.layer = layer;
        mapGround.transform.localScale = scale;
        mapGround.GetComponent<MeshRenderer>()!.sharedMaterial = new Material(Shader.Find("Unlit/Color")!) { color = MinimapGroundColour };
        return layer;
    }
}
