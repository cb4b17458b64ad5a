using System.Numerics;
using Keldra.Engine.Animation;
using Keldra.Engine.Animation.Procedural;
using Keldra.Engine.Core;
using Keldra.Engine.Rendering;
using Keldra.Engine.Rendering.Figures;
using KeldraSaga.App.Demos;
using Object = Keldra.Engine.Core.Object;

namespace KeldraSaga.App.Benchmarks;

/// <summary>
/// A map-sized scene for measuring the drawing: 40 animated figures around the hero and 500 props on a
/// 120 x 120 ground, a sun, three point lights and fog, seen from the map camera's height and angle, uncapped.
/// No post-processing, like the raw raylib scene it is compared with. The props sit under one root and are merged
/// for static batching.
/// </summary>
public abstract class MapBenchScene : IDemoScene
{
    public const int FigureCount = 40;
    public const int PropCount = 500;
    public const float GroundSize = 120f;
    public const string SceneryName = "Scenery";

    public static readonly Vector3 CameraPosition = new(0f, 8.5f, -9f);
    public static readonly Vector3 CameraTarget = new(0f, 0.8f, 1.5f);
    public const float FieldOfView = 60f;

    public abstract string Name { get; }

    protected abstract bool WithMinimap { get; }

    /// <summary>False for the bare map (ground, lights, fog), which the cost per object is measured against.</summary>
    protected virtual bool WithObjects => true;

    public void Build(Scene scene)
    {
        Application.targetFrameRate = 1000;
        var camera = DemoSky.MainCamera(new Color(0.45f, 0.55f, 0.65f), CameraPosition, QuaternionEx.LookRotation(CameraTarget - CameraPosition, Vector3.UnitY), 20f, 70f, bloom: false);
        camera.fieldOfView = FieldOfView;
        camera.farClipPlane = 200f;
        DemoSky.Sun(50f);
        foreach (var (x, z, tint) in PointLights)
        {
            var lamp = new GameObject("Lamp").AddComponent<Light>();
            lamp.type = LightType.Point;
            lamp.color = tint;
            lamp.intensity = 1.5f;
            lamp.range = 9f;
            lamp.transform.position = new Vector3(x, 2.5f, z);
        }

        var ground = PrimitiveFactory.CreatePrimitive(PrimitiveType.Plane);
        ground.name = "Ground";
        ground.GetComponent<MeshRenderer>()!.sharedMaterial!.color = new Color(0.36f, 0.46f, 0.3f);
        ground.transform.localScale = new Vector3(GroundSize / 10f, 1f, GroundSize / 10f);

        if (!WithObjects)
            return;
        var random = new System.Random(19);
        var scenery = BuildScenery(random);
        var hero = BuildFigures(random);
        StaticBatchingUtility.Combine(scenery);
        if (WithMinimap)
            BuildMinimap(camera, hero);
    }

    /// <summary>The map's own flat ground on a layer the main camera leaves out, and a minimap drawing only that.</summary>
    private static void BuildMinimap(Camera camera, GameObject hero)
    {
        int layer = DemoSky.MinimapGround(camera, new Vector3(GroundSize / 10f, 1f, GroundSize / 10f));
        var minimap = new GameObject("Minimap").AddComponent<MinimapRenderer>();
        minimap.cullingMask = 1 << layer;
        minimap.displayConfigs[0].focusObject = hero;
        minimap.displayConfigs[0].viewSize = 20f;
    }

    private static readonly (float X, float Z, Color Tint)[] PointLights =
    [
        (-6f, 6f, new Color(1f, 0.6f, 0.3f)),
        (7f, 4f, new Color(0.4f, 0.7f, 1f)),
        (0f, 14f, new Color(0.9f, 0.9f, 0.6f)),
    ];

    /// <summary>Props on a jittered grid over the whole ground, leaving the figures' clearing free.</summary>
    private static GameObject BuildScenery(System.Random random)
    {
        var root = new GameObject(SceneryName);
        var barrel = PropModels.Barrel();
        var urn = PropModels.Urn();
        var crate = PropModels.Crate();
        var templates = new[] { barrel, urn, crate };
        int placed = 0;
        const int across = 25;
        float step = GroundSize / across;
        for (int i = 0; placed < PropCount; i++)
        {
            float x = -GroundSize / 2f + step * (i % across + 0.5f) + (float)(random.NextDouble() - 0.5) * step * 0.6f;
            float z = -GroundSize / 2f + step * (i / across % across + 0.5f) + (float)(random.NextDouble() - 0.5) * step * 0.6f;
            if (MathF.Abs(x) < 10f && MathF.Abs(z) < 10f)
                continue;
            var prop = Object.Instantiate(templates[placed % templates.Length], root.transform);
            prop.transform.position = new Vector3(x, 0f, z);
            prop.transform.rotation = QuaternionEx.Euler(0f, (float)random.NextDouble() * 360f, 0f);
            float scale = 0.8f + (float)random.NextDouble() * 0.7f;
            prop.transform.localScale = new Vector3(scale, scale, scale);
            placed++;
        }
        foreach (var template in templates)
            Object.DestroyImmediate(template);
        return root;
    }

    /// <summary>The figures in rings around the hero, each looping its clips; the first is the hero.</summary>
    private static GameObject BuildFigures(System.Random random)
    {
        var humanoid = CharacterAnimatorController.Create();
        var quadruped = CharacterAnimatorController.Create(CreatureClips.Quadruped());
        Func<HumanoidLook>[] looks = [DemoLooks.Fighter, DemoLooks.Warrior, DemoLooks.Ranger, DemoLooks.Mage, DemoLooks.Goblin, DemoLooks.Skeleton];
        GameObject? hero = null;
        for (int i = 0; i < FigureCount; i++)
        {
            bool wolf = i % 8 == 7;
            var figure = wolf ? CreatureFigures.Quadruped(DemoLooks.Wolf()) : HumanoidFigure.Build(looks[i % looks.Length]());
            float ring = i == 0 ? 0f : 3f + 2.2f * ((i - 1) / 10);
            float angle = i * 2.4f;
            figure.transform.position = new Vector3(MathF.Sin(angle) * ring, 0f, MathF.Cos(angle) * ring + 2f);
            figure.transform.rotation = QuaternionEx.Euler(0f, (float)random.NextDouble() * 360f, 0f);
            var animator = figure.transform.Find(FigureBuilder.ModelName)!.gameObject.AddComponent<Animator>();
            animator.runtimeAnimatorController = wolf ? quadruped : humanoid;
            figure.AddComponent<DemoFigureActor>().Configure(animator, 1.5f + i % 4 * 0.4f, "Walk", "AttackTrigger:0", "Run", "AttackTrigger:1");
            if (!wolf)
            {
                var points = figure.GetComponent<CharacterMountPoints>()!;
                points.Attach(WeaponModels.Create(i % 2 == 0 ? WeaponKind.Sword : WeaponKind.Axe, new Color(0.75f, 0.76f, 0.8f)).transform, HumanoidFigure.RightHandMount);
            }
            var blob = PropModels.BlobShadow();
            blob.transform.SetParent(figure.transform, false);
            var icon = figure.AddComponent<MinimapIcon>();
            icon.iconName = i == 0 ? "hero" : "enemy";
            hero ??= figure;
        }
        return hero!;
    }
}
