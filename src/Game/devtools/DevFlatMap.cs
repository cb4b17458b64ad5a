/*
 * Builds the development meadow as a scene made from code: Register hands Build to the
 * SceneManager, and Build creates the root object, sets the global fog and ambient light, then
 * hangs ground, markers, scenery, exits, props and minimap below that root. Shape is the common
 * step for visible pieces, while Marker and Volume make the invisible ones. Stones, arches, trees
 * and rocks go under one "Scenery" object so that they can be batched together; trigger volumes
 * and markers stay outside it. Positions are in units from the middle, with north along +Z and
 * east along +X, and several helpers repeat the same path and exit distances, so these have to be
 * changed together.
 */
using System.Numerics;
using Keldra.Engine.Core;
using Keldra.Engine.Physics;
using Keldra.Engine.Rendering;
using Keldra.Engine.Rendering.Figures;
using Vantor.KeldraARPG1.Common;
using Vantor.KeldraARPG1.Controllers;
using Vantor.KeldraARPG1.Controllers.Enemies;
using Vantor.KeldraARPG1.Controllers.Props;
using Vantor.KeldraARPG1.Maps.Authoring;

namespace Vantor.KeldraARPG1.Game.Scenes;

/// <summary>
/// "DevFlatMap": a meadow of 60 by 60 units built in code, with the hero's and the ally's markers in the middle,
/// two exits (north to the act-1 town, east to the first area) under stone arches, the props and friendly
/// characters of <see cref="DevFlatMapProps"/>, stone paths, trees and rocks merged for static batching, a minimap
/// of its own ground and paths, and fog. The map scene builds everything else.
/// </summary>
public static class DevFlatMap
{
    /// <summary>
    /// Side length of the square ground, which therefore runs from -30 to 30 on X and Z. The exits
    /// at 24 and the trees at up to 28 use their own numbers and do not follow a change here.
    /// </summary>
    public const float Size = 60f;
    public const string NorthExit = KDConsts.QuestLocations.A1BASE;
    public const string EastExit = KDConsts.QuestLocations.A1O1;

    /// <summary>
    /// Path rectangles as (min X, min Z, max X, max Z). They enclose the stones laid in Paths: the
    /// first is centred at 2.2 and the last at 22, each 1.6 long, which gives 2.2 - 0.8 = 1.4 to 22
    /// + 0.8 = 22.8, and the 1.8 width gives -0.9 to 0.9. The gaps between stones count as paved
    /// too.
    /// </summary>
    private static readonly Vector4 PathNorth = new(-0.9f, 1.4f, 0.9f, 22.8f);
    private static readonly Vector4 PathEast = new(1.4f, -0.9f, 22.8f, 0.9f);

    private static readonly Color Grass = new(0.34f, 0.47f, 0.26f);
    private static readonly Color Stone = new(0.56f, 0.54f, 0.5f);
    private static readonly Color Bark = new(0.36f, 0.24f, 0.14f);
    private static readonly Color Leaves = new(0.2f, 0.42f, 0.2f);
    private static readonly Color Rock = new(0.46f, 0.45f, 0.44f);

    public static void Register() => SceneManager.RegisterScene(DevFlatMapScene.SceneName, scene => Build(scene));

    /// <summary>Builds the map into the scene; its root.</summary>
    public static GameObject Build(Scene scene)
    {
        var root = new GameObject(DevFlatMapScene.SceneName);
        root.AddComponent<DevFlatMapScene>();
        // RenderSettings is global and not tied to the root, so these values replace whatever was
        // set before. Linear fog starts at 18 units and is complete at 60, so at 39 units it
        // covers half.
        RenderSettings.fog = true;
        RenderSettings.fogMode = FogMode.Linear;
        RenderSettings.fogColor = SceneTemplates.Sky;
        RenderSettings.fogStartDistance = 18f;
        RenderSettings.fogEndDistance = 60f;
        RenderSettings.ambientLight = new Color(0.32f, 0.34f, 0.38f);

        var materials = new Dictionary<Color, Material>();
        // Makes one material per colour and reuses it within this build: the paths and both arches
        // ask for Stone and share a single instance. Changing that material later would change all
        // of them.
        Material Mat(Color c) => materials.TryGetValue(c, out var m) ? m : materials[c] = new Material(c);

        // The plane is 10 units wide before scaling, so Size / 10 = 6 stretches it to 60.
        var ground = Shape(root.transform, "Ground", PrimitiveType.Plane, Vector3.Zero, new Vector3(Size / 10f, 1f, Size / 10f), Mat(Grass));
        var floor = ground.AddComponent<BoxCollider>();
        // The collider's size is local and takes on the ground's scale: 10 * 6 = 60 units across.
        // Centred at -0.1 with a height of 0.2, its top lies exactly at 0, level with the visible
        // plane.
        floor.size = new Vector3(10f, 0.2f, 10f);
        floor.center = new Vector3(0f, -0.1f, 0f);
        ground.layer = KDContext.Layers.Environment;
        // The stepping stones of the two paths are paved ground.
        ground.AddComponent<MapGround>().paved = [PathNorth, PathEast];

        Marker(root.transform, GameScene.HeroMarkerName, new Vector3(0f, 0f, 0f), false);
        Marker(root.transform, GameScene.AllyMarkerName, new Vector3(1.6f, 0f, -1.4f), true);

        // Holds only pieces that stand still, because the whole subtree is given to static
        // batching below. Anything that has to move or be removed in play belongs under the root
        // instead.
        var scenery = new GameObject("Scenery");
        scenery.transform.SetParent(root.transform, false);
        Paths(scenery.transform, Mat(Stone));
        // The yaw turns the arch's local +Z outwards: 0 for north, 90 for east. Its approach side,
        // local -Z, then faces the middle.
        Exit(root.transform, scenery.transform, NorthExit, new Vector3(0f, 0f, 24f), 0f, Mat(Stone));
        Exit(root.transform, scenery.transform, EastExit, new Vector3(24f, 0f, 0f), 90f, Mat(Stone));
        Trees(scenery.transform, Mat(Bark), Mat(Leaves), Mat(Rock));
        var batching = scenery.AddComponent<StaticBatchRuntime>();
        batching.staticBatchRoot = scenery;

        DevFlatMapProps.Build(root.transform);

        Minimap(root.transform);
        return root;
    }

    /// <summary>
    /// Position and scale are local to the parent. The material is assigned as the shared one, so
    /// shapes given the same instance keep using it rather than each having a copy.
    /// </summary>
    private static GameObject Shape(Transform parent, string name, PrimitiveType type, Vector3 position, Vector3 scale, Material material)
    {
        var shape = PrimitiveFactory.CreatePrimitive(type);
        shape.name = name;
        shape.transform.SetParent(parent, false);
        shape.transform.localPosition = position;
        shape.transform.localScale = scale;
        shape.GetComponent<MeshRenderer>()!.sharedMaterial = material;
        return shape;
    }

    /// <summary>
    /// Places an empty object whose name and IsAlly flag tell the hero's marker from the ally's; it
    /// has nothing to see or collide with.
    /// </summary>
    private static void Marker(Transform parent, string name, Vector3 position, bool isAlly)
    {
        var marker = new GameObject(name);
        marker.transform.SetParent(parent, false);
        marker.transform.localPosition = position;
        marker.AddComponent<CharPlaceholder>().IsAlly = isAlly;
    }

    /// <summary>Stone paths from the middle to the two exits.</summary>
    private static void Paths(Transform scenery, Material stone)
    {
        // Ten stones per path, 2.2 apart and 1.6 long, leave gaps of 0.6. They are 0.02 thick and
        // centred at 0.01, so they rest on the ground with their tops just above it. A change of
        // spacing, count or size must be carried over to PathNorth and PathEast.
        for (int i = 1; i <= 10; i++)
        {
            Shape(scenery, "PathNorth", PrimitiveType.Cube, new Vector3(0f, 0.01f, i * 2.2f), new Vector3(1.8f, 0.02f, 1.6f), stone);
            Shape(scenery, "PathEast", PrimitiveType.Cube, new Vector3(i * 2.2f, 0.01f, 0f), new Vector3(1.6f, 0.02f, 1.8f), stone);
        }
    }

    /// <summary>An exit named after its place: two pillars and a lintel, the exit volume inside the arch and the arrival marker before it.</summary>
    private static void Exit(Transform root, Transform scenery, string placeId, Vector3 position, float yaw, Material stone)
    {
        // The pillars only need their offsets turned, since their footprint is square; the lintel
        // is 4.4 by 0.7 and has to be rotated itself. The pillars' inner faces lie 1.8 - 0.3 = 1.5
        // from the centre, leaving an opening of 3 that the exit volume fills exactly.
        var turn = QuaternionEx.Euler(0f, yaw, 0f);
        foreach (float side in new[] { -1.8f, 1.8f })
            Shape(scenery, "Pillar", PrimitiveType.Cube, position + Vector3.Transform(new Vector3(side, 1.6f, 0f), turn), new Vector3(0.6f, 3.2f, 0.6f), stone);
        var lintel = Shape(scenery, "Lintel", PrimitiveType.Cube, position + new Vector3(0f, 3.4f, 0f), new Vector3(4.4f, 0.5f, 0.7f), stone);
        lintel.transform.localRotation = turn;

        var exit = new GameObject(placeId);
        exit.transform.SetParent(root, false);
        exit.transform.localPosition = position;
        exit.transform.localRotation = turn;
        var location = exit.AddComponent<GameLocation>();
        // In the arch's local Z, the Exit volume covers -0.5 to 0.5, and the larger Exiting volume
        // covers -4 to -1 on the side of the meadow. The arrival marker at -4 therefore lies 3.5
        // units clear of the Exit volume; for the north arch that is Z = 20.
        location.Exit = Volume(exit.transform, "Exit", new Vector3(3f, 3f, 1f), Vector3.Zero);
        location.Exiting = Volume(exit.transform, "Exiting", new Vector3(5f, 3f, 3f), new Vector3(0f, 0f, -2.5f));
        var arrival = new GameObject("HeroPlaceholder");
        arrival.transform.SetParent(exit.transform, false);
        arrival.transform.localPosition = new Vector3(0f, 0f, -4f);
        location.HeroPlaceholder = arrival.AddComponent<CharPlaceholder>();
    }

    /// <summary>
    /// Makes a trigger box that reports contact without blocking. The position names the middle of
    /// its base: the object is raised by half the height, so a box 3 high reaches from the ground
    /// to 3.
    /// </summary>
    private static GameObject Volume(Transform parent, string name, Vector3 size, Vector3 position)
    {
        var volume = new GameObject(name);
        volume.transform.SetParent(parent, false);
        volume.transform.localPosition = position + new Vector3(0f, size.Y / 2f, 0f);
        var box = volume.AddComponent<BoxCollider>();
        box.isTrigger = true;
        box.size = size;
        return volume;
    }

    /// <summary>Trees and rocks round the edge of the meadow, in the same places every time.</summary>
    private static void Trees(Transform scenery, Material bark, Material leaves, Material rock)
    {
        // The fixed seed repeats the layout only while the random numbers are drawn in the same
        // order. Adding, removing or moving a NextDouble call shifts everything placed after it.
        var random = new System.Random(20);
        for (int i = 0; i < 70; i++)
        {
            float angle = (float)(random.NextDouble() * Math.Tau);
            float reach = 17f + (float)random.NextDouble() * 11f;
            var at = new Vector3(MathF.Sin(angle) * reach, 0f, MathF.Cos(angle) * reach);
            // Keeps a strip 3.5 units to each side of both paths clear, but only on the half where
            // the path runs: X = 1, Z = 20 is skipped, X = 1, Z = -20 is kept. Skipped places are
            // not replaced, so fewer than 70 items may stand.
            if (MathF.Abs(at.X) < 3.5f && at.Z > 0f || MathF.Abs(at.Z) < 3.5f && at.X > 0f)
                continue;
            if (i % 3 == 0)
            {
                float s = 0.6f + (float)random.NextDouble() * 0.9f;
                // The sphere's half height is 0.4 * s but its centre is only 0.25 * s up, so the
                // rock sinks 0.15 * s into the ground and does not seem to balance on a point.
                Shape(scenery, "Rock", PrimitiveType.Sphere, at + new Vector3(0f, 0.25f * s, 0f), new Vector3(1.4f * s, 0.8f * s, 1.1f * s), rock);
                continue;
            }
            float h = 2.2f + (float)random.NextDouble() * 1.6f;
            // The cylinder is 2 units tall before scaling, so h / 2 as both scale and centre makes
            // it stand from 0 to h. The crown reaches 1.2 below its centre at h + 0.8, so it
            // overlaps the top of the trunk by 0.4.
            Shape(scenery, "Trunk", PrimitiveType.Cylinder, at + new Vector3(0f, h / 2f, 0f), new Vector3(0.35f, h / 2f, 0.35f), bark);
            Shape(scenery, "Crown", PrimitiveType.Sphere, at + new Vector3(0f, h + 0.8f, 0f), new Vector3(2.2f, 2.4f, 2.2f), leaves);
        }
    }

    /// <summary>The minimap and its own picture of the ground and paths, on the minimap's layer, which the map's camera leaves out.</summary>
    private static void Minimap(Transform root)
    {
        int layer = KDContext.Layers.DMMap;
        var holder = new GameObject("MinimapGround");
        holder.transform.SetParent(root, false);
        var unlit = new Material(Shader.Find("Unlit/Color")!) { color = new Color(0.28f, 0.38f, 0.24f) };
        var paths = new Material(Shader.Find("Unlit/Color")!) { color = new Color(0.62f, 0.6f, 0.54f) };
        // This ground lies at -0.05 so that the path strips, which reach down to -0.01, stay above
        // it. The strips run unbroken from the middle to the exits at 24 instead of repeating the
        // single stones.
        Shape(holder.transform, "Ground", PrimitiveType.Plane, new Vector3(0f, -0.05f, 0f), new Vector3(Size / 10f, 1f, Size / 10f), unlit).layer = layer;
        Shape(holder.transform, "PathNorth", PrimitiveType.Cube, new Vector3(0f, 0f, 12f), new Vector3(2f, 0.02f, 24f), paths).layer = layer;
        Shape(holder.transform, "PathEast", PrimitiveType.Cube, new Vector3(12f, 0f, 0f), new Vector3(24f, 0.02f, 2f), paths).layer = layer;
        var minimap = new GameObject("Minimap");
        minimap.transform.SetParent(root, false);
        var renderer = minimap.AddComponent<MinimapRenderer>();
        // A mask with only this layer's bit set, so the minimap draws these flat shapes and not
        // the real scenery.
        renderer.cullingMask = 1 << layer;
        renderer.displayConfigs[0].viewSize = 30f;
    }
}
