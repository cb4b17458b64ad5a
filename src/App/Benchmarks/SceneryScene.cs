using System.Numerics;
using Keldra.Engine.Core;
using Keldra.Engine.Rendering;
using Keldra.Engine.Rendering.Figures;
using Object = Keldra.Engine.Core.Object;

namespace KeldraSaga.App.Benchmarks;

/// <summary>
/// A still field of props under a sun and a lamp, seen from above at an angle, drawn either prop by prop or merged
/// for static batching: the two pictures must match while the merged one takes far fewer draws.
/// </summary>
public abstract class SceneryScene : IDemoScene
{
    public abstract string Name { get; }

    protected abstract bool Merged { get; }

    public void Build(Scene scene)
    {
        var camera = new GameObject("Main Camera") { tag = Camera.MainCameraTag }.AddComponent<Camera>();
        camera.backgroundColor = new Color(0.4f, 0.5f, 0.6f);
        camera.transform.position = new Vector3(0f, 14f, -18f);
        camera.transform.rotation = QuaternionEx.Euler(35f, 0f, 0f);
        var sun = new GameObject("Sun").AddComponent<Light>();
        sun.transform.rotation = QuaternionEx.Euler(50f, -30f, 0f);
        var lamp = new GameObject("Lamp").AddComponent<Light>();
        lamp.type = LightType.Point;
        lamp.color = new Color(1f, 0.7f, 0.4f);
        lamp.range = 12f;
        lamp.transform.position = new Vector3(-3f, 2f, 2f);

        var root = new GameObject("Scenery");
        var ground = PrimitiveFactory.CreatePrimitive(PrimitiveType.Plane);
        ground.transform.SetParent(root.transform, false);
        ground.transform.localScale = new Vector3(4f, 1f, 4f);
        ground.GetComponent<MeshRenderer>()!.sharedMaterial!.color = new Color(0.36f, 0.46f, 0.3f);
        var templates = new[] { PropModels.Crate(), PropModels.Barrel(), PropModels.Urn() };
        var random = new System.Random(41);
        for (int i = 0; i < 150; i++)
        {
            var prop = Object.Instantiate(templates[i % templates.Length], root.transform);
            prop.transform.position = new Vector3(random.Next(-18, 18) + 0.5f, 0f, random.Next(-10, 22) + 0.5f);
            prop.transform.rotation = QuaternionEx.Euler(0f, random.Next(0, 360), 0f);
        }
        foreach (var template in templates)
            Object.DestroyImmediate(template);
        if (Merged)
            StaticBatchingUtility.Combine(root);
    }
}
