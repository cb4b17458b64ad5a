/*
 * Builds the object tree that the act 5 dungeon map starts from, without any rooms. Build hands
 * A5P1Scene a generator, three flows and three colour profiles, and that script generates the
 * crypt itself in InitSceneObjects. It picks one flow by the level's room count and one profile by
 * its look number, so the fields filled here must be set before it runs. The private helpers each
 * make one piece, which is either parented under the root or returned to Build.
 */
using Keldra.Engine.Audio;
using Keldra.Engine.Core;
using Keldra.Engine.Generation;
using Keldra.Engine.Navigation;
using Keldra.Engine.Rendering;
using Vantor.KeldraARPG1.Common;
using Vantor.KeldraARPG1.Controls;
using Vantor.KeldraARPG1.Game.Scenes;
using Vantor.KeldraARPG1.Maps.Authoring;
using Object = Keldra.Engine.Core.Object;

namespace Vantor.KeldraARPG1.Maps;

/// <summary>
/// The scene "A5P1": no level of its own, only what the map's script generates one from — the crypt tile set,
/// the flows of 4, 5 and 6 rooms, the dungeon generator and its navigation-mesh adapter, three looks (cold,
/// ember and sickly), a minimap, and a crypt's darkness with a dim moonlight through the vaults.
/// </summary>
public static class A5P1Map
{
    public const string SceneName = KDConsts.QuestLocations.A5P1;

    public static void Register() => SceneManager.RegisterScene(SceneName, scene => Build(scene));

    public static GameObject Build(Scene scene)
    {
        var palette = MapPalettes.Get(MapPalette.Crypt);
        var root = new GameObject(SceneName);
        var looks = root.AddComponent<MapRenderSettings>();
        looks.ambientLight = new Color(0.3f, 0.3f, 0.36f);
        looks.skyColor = palette.Sky;
        looks.fog = true;
        looks.fogColor = palette.Fog;
        looks.fogStartDistance = 14f;
        looks.fogEndDistance = 48f;
        root.AddComponent<MapGround>().ground = GroundKind.Stone;
        var script = root.AddComponent<A5P1Scene>();
        var setup = new GameObject("TilesSetup");
        setup.transform.SetParent(root.transform, false);
        var generatorObject = new GameObject("DungeonGenerator");
        generatorObject.transform.SetParent(root.transform, false);
        // The flow and seed are left alone here because GenerateDungeon assigns both just before
        // it calls Generate.
        var generator = generatorObject.AddComponent<DungeonGenerator>();
        generator.tileSet = A5P1Tiles.Load();
        // Has to sit on the root: A5P1Scene looks for the adapter on its own object and, finding
        // none, adds a new one that would lack the settings below.
        var adapter = root.AddComponent<DungeonNavMeshAdapter>();
        adapter.settings = new NavMeshBuildSettings
        {
            agentRadius = GameScene.NavigationAgentRadius,
            cellSize = GameScene.NavigationCellSize,
            layerMask = 1 << KDContext.Layers.Environment,
        };
        script.TilesSetupObject = setup;
        script.dungeonGenerator = generator;
        // FlowFor returns the 4 and 6 room flows for exactly those counts and the five-room flow
        // for any other, so a level asking for 8 rooms gets five.
        script.Flow4Rooms = Flow(4);
        script.Flow5Rooms = Flow(5);
        script.Flow6Rooms = Flow(6);
        // ProfileFor maps 2 to Ember, 3 to Sickly and any other number to Cold, including the 0
        // passed when no level is found.
        script.PostProfile1 = Profile("Cold", new Color(0.86f, 0.92f, 1f), 0.1f, 0.95f);
        script.PostProfile2 = Profile("Ember", new Color(1f, 0.88f, 0.76f), 0.15f, 1f);
        script.PostProfile3 = Profile("Sickly", new Color(0.9f, 1f, 0.84f), 0.05f, 0.85f);

        Act5QuestCompletedTemplate.Build(root.transform);
        Void(root.transform, palette.Sky);
        Minimap(root.transform);

        var moon = new GameObject("Moonlight");
        moon.transform.SetParent(root.transform, false);
        moon.transform.localRotation = QuaternionEx.Euler(palette.KeyPitch, palette.KeyYaw, 0f);
        var light = moon.AddComponent<Light>();
        // The type matters: GenerateDungeon switches off the point lights it finds in the dungeon,
        // and a directional light is not touched by that.
        light.type = LightType.Directional;
        light.color = palette.KeyLight;
        light.intensity = palette.KeyIntensity;
        return root;
    }

    /// <summary>The minimap draws the crypt's floors and walls from above, the characters as their icons.</summary>
    private static void Minimap(Transform root)
    {
        var minimap = new GameObject("Minimap");
        minimap.transform.SetParent(root, false);
        // The shifts bind tighter than the ORs, so the mask is three single-layer bits joined; a
        // layer missing here does not show on the minimap.
        minimap.AddComponent<MinimapRenderer>().cullingMask = 1 << KDContext.Layers.Default | 1 << KDContext.Layers.Environment | 1 << KDContext.Layers.DMMap;
    }

    /// <summary>The darkness round the crypt: a wide black floor below it, seen past the walls where the sky would be.</summary>
    private static void Void(Transform root, Color colour)
    {
        var plane = PrimitiveFactory.CreatePrimitive(PrimitiveType.Plane);
        plane.name = "Void";
        plane.transform.SetParent(root, false);
        plane.transform.localPosition = new System.Numerics.Vector3(0f, -0.4f, 0f);
        plane.transform.localScale = new System.Numerics.Vector3(60f, 1f, 60f);
        // The caller passes the palette's sky colour, and the unlit shader keeps the moonlight
        // from shading it, so the plane matches the sky behind it.
        plane.GetComponent<MeshRenderer>()!.sharedMaterial = new Material(Shader.Find("Unlit/Color")!) { color = colour };
        // Removed at once rather than at the end of the frame, so the plane is only scenery and
        // nothing can collide with it.
        if (plane.GetComponent<Keldra.Engine.Physics.Collider>() is { } collider)
            Object.DestroyImmediate(collider);
    }

    /// <summary>
    /// The room count goes to the tile helper; the corridor limits set here are the same for all
    /// three sizes.
    /// </summary>
    private static DungeonFlow Flow(int rooms)
    {
        var flow = SimpleDungeonTiles.Flow(rooms);
        flow.minCorridorLength = 1;
        flow.maxCorridorLength = 3;
        return flow;
    }

    /// <summary>
    /// Bloom and vignette are the same in every look; only the filter, exposure and saturation
    /// differ. Cold, for instance, keeps blue at 1 and lowers red to 0.86.
    /// </summary>
    private static PostProcessProfile Profile(string name, Color filter, float exposure, float saturation)
    {
        var profile = new PostProcessProfile { name = name };
        profile.bloom.enabled = true;
        profile.bloom.threshold = 0.75f;
        profile.bloom.intensity = 0.45f;
        profile.colorGrading.enabled = true;
        profile.colorGrading.colorFilter = filter;
        profile.colorGrading.postExposure = exposure;
        profile.colorGrading.saturation = saturation;
        profile.vignette.enabled = true;
        profile.vignette.intensity = 0.35f;
        return profile;
    }
}
