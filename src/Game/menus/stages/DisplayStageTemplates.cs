/*
 * Builds menu preview stages around a camera that stands unrotated at the stage's own origin, so
 * local positions double as view positions. Each public Build method calls Frame for the shared
 * parts, wires them into its display component, hides the container and puts the whole tree on the
 * menu layer. The display component later moves the container to a marker in Start and shows it
 * once it is given a hero, ally or enemy.
 */
using System.Numerics;
using Keldra.Engine.Core;
using Keldra.Engine.Rendering;
using Keldra.Engine.Rendering.Figures;
using Vantor.KeldraARPG1.Common;
using Vantor.KeldraARPG1.Controllers;
using Vantor.KeldraARPG1.Engine;
using Vantor.KeldraARPG1.Game.Controllers.Player;
using Vantor.KeldraARPG1.Scenes;
using Object = Keldra.Engine.Core.Object;

namespace Vantor.KeldraARPG1.Templates;

/// <summary>
/// Builds the preview stages of the menus: a camera of its own that draws only the menu-environment layer
/// behind the interface, a warm key light and a cool rim light, a backdrop, a floor disc,
/// the phone and tablet markers and the container the figure stands in. The hero's stage also holds the three
/// figures it switches between.
/// </summary>
public static class DisplayStageTemplates
{
    /// <summary>
    /// HeroDisplayEnv.Start finds the camera by this name under the stage; without a match,
    /// FaceCamera leaves the container unturned.
    /// </summary>
    public const string StageCameraName = "StageCamera";
    public const float FieldOfView = 30f;
    public const float ReferenceAspect = 16f / 9f;
    /// <summary>
    /// StageFraming scales enemies to this height as well, so a change here moves the figure's
    /// distance and resizes them together.
    /// </summary>
    public const float FigureHeight = 1.8f;

    /// <summary>Far from every scene's own objects, so nothing of the stage ever stands in another camera's view.</summary>
    private static readonly Vector3 StageOrigin = new(0f, -500f, 0f);

    private static readonly Color Backdrop = new(0.13f, 0.1f, 0.11f);
    private static readonly Color FloorColour = new(0.24f, 0.19f, 0.14f);
    private static readonly Color FloorRim = MenuLook.Gold;

    /// <summary>
    /// The three figures are made up front and start inactive; HeroDisplayEnv.SetHero later shows
    /// the container and the one that fits.
    /// </summary>
    public static HeroDisplayEnv BuildHeroStage(StageLayout layout)
    {
        var stage = Frame("HeroDisplayEnv", layout, out var container, out var phone, out var tablet, out var background);
        var env = stage.AddComponent<HeroDisplayEnv>();
        env.heroContainer = container;
        env.phoneHolder = phone;
        env.tabletHolder = tablet;
        env.bgImage = background;
        env.controllerFemale = Figure(container, Copy(CharacterTemplates.HeroFemalePath), "HeroFemale");
        env.controllerMale = Figure(container, Copy(CharacterTemplates.HeroMalePath), "HeroMale");
        env.controllerBoy = Figure(container, Boy(), "HeroBoy");
        container.SetActive(false);
        // Runs after everything is parented, since the stage camera draws only this layer and the
        // call reaches just the objects already in the tree.
        StagePlacement.PutOnMenuLayer(stage);
        return env;
    }

    public static AllyDisplayEnv BuildAllyStage(StageLayout layout)
    {
        var stage = Frame("AllyDisplayEnv", layout, out var container, out var phone, out var tablet, out var background);
        var env = stage.AddComponent<AllyDisplayEnv>();
        env.allyContainer = container;
        env.phoneHolder = phone;
        env.tabletHolder = tablet;
        env.bgImage = background;
        container.SetActive(false);
        StagePlacement.PutOnMenuLayer(stage);
        return env;
    }

    public static EnemyDisplayEnv BuildEnemyStage(StageLayout layout)
    {
        var stage = Frame("EnemyDisplayEnv", layout, out var container, out var phone, out var tablet, out var background);
        var env = stage.AddComponent<EnemyDisplayEnv>();
        env.enemyContainer = container;
        env.phoneHolder = phone;
        env.tabletHolder = tablet;
        env.bgImage = background;
        var light = new GameObject("EnemyLight").AddComponent<Light>();
        // The light hangs from the stage because SetEnemy destroys every child of the container
        // and Build turns the container round; SetEnemy switches the light by a flag of its own.
        light.transform.SetParent(stage.transform, false);
        light.transform.localRotation = QuaternionEx.Euler(25f, 160f, 0f);
        light.color = new Color(0.85f, 0.35f, 0.3f);
        light.intensity = 0.6f;
        env.enemyLight = light.gameObject;
        container.SetActive(false);
        StagePlacement.PutOnMenuLayer(stage);
        return env;
    }

    /// <summary>How far from the camera a grown figure fills <see cref="StageLayout.HeightShare"/> of the screen.</summary>
    public static float FigureDistance(StageLayout layout) => FigureHeight / (layout.HeightShare * 2f * HalfViewTangent);

    /// <summary>
    /// Half the visible height at distance 1: tan 15°, about 0.268. With a HeightShare of 0.6,
    /// FigureDistance gives 1.8 / (0.6 × 2 × 0.268), about 5.6 units. The share must be above 0, as
    /// 0 would give an infinite distance.
    /// </summary>
    private static float HalfViewTangent => MathF.Tan(FieldOfView * 0.5f * Mathf.Deg2Rad);

    private static GameObject Frame(string name, StageLayout layout, out GameObject container, out Transform phone, out Transform tablet,
        out Transform background)
    {
        var stage = new GameObject(name);
        stage.transform.position = StageOrigin;

        var camera = new GameObject(StageCameraName).AddComponent<Camera>();
        camera.transform.SetParent(stage.transform, false);
        camera.fieldOfView = FieldOfView;
        // Clears depth only, so the colour already drawn stays wherever the stage draws nothing.
        camera.clearFlags = CameraClearFlags.Depth;
        camera.cullingMask = 1 << KDContext.Layers.EnvMenu;
        camera.depth = 1f;
        camera.nearClipPlane = 0.1f;
        camera.farClipPlane = 100f;

        // Screen shares from 0 to 1 become offsets from the view's centre. With HeightShare 0.6,
        // ScreenX 0.75 and FeetY 0.2, halfHeight is 1.5, across is 0.5 × 1.5 × 16/9 = 1.33 and the
        // feet stand at (1.33, -0.9, 5.6); the tablet marker's X becomes 1.0.
        float distance = FigureDistance(layout);
        float halfHeight = distance * HalfViewTangent;
        float across = (2f * layout.ScreenX - 1f) * halfHeight * ReferenceAspect;
        var feet = new Vector3(across, (2f * layout.FeetY - 1f) * halfHeight, distance);
        phone = Marker(stage, "PhoneHolder", feet);
        // A 4:3 screen shows less of the world's width at the same height; the figure keeps its share across.
        tablet = Marker(stage, "TabletHolder", feet with { X = across * (4f / 3f) / ReferenceAspect });

        Lights(stage, feet);
        background = Background(stage, feet, distance);
        Floor(stage, feet);

        container = new GameObject("Container");
        container.transform.SetParent(stage.transform, false);
        container.transform.localPosition = feet;
        return stage;
    }

    private static Transform Marker(GameObject stage, string name, Vector3 local)
    {
        var marker = new GameObject(name).transform;
        marker.SetParent(stage.transform, false);
        marker.localPosition = local;
        return marker;
    }

    private static void Lights(GameObject stage, Vector3 feet)
    {
        // Ambient light is a static engine setting, not part of the stage, so building any stage
        // replaces the current value.
        RenderSettings.ambientLight = new Color(0.36f, 0.34f, 0.38f);
        var key = new GameObject("KeyLight").AddComponent<Light>();
        key.transform.SetParent(stage.transform, false);
        key.transform.localRotation = QuaternionEx.Euler(30f, 25f, 0f);
        key.color = new Color(1f, 0.9f, 0.76f);
        key.intensity = 1.1f;
        var rim = new GameObject("RimLight").AddComponent<Light>();
        rim.transform.SetParent(stage.transform, false);
        rim.transform.localRotation = QuaternionEx.Euler(15f, -150f, 0f);
        rim.color = new Color(0.45f, 0.55f, 0.85f);
        rim.intensity = 0.55f;
    }

    /// <summary>A backdrop a little behind the figure, wide enough for a 16:9 screen at scale 1.</summary>
    private static Transform Background(GameObject stage, Vector3 feet, float distance)
    {
        // The visible height at this depth is 2 × depth × HalfViewTangent; the factor 2.2 leaves a
        // tenth to spare. At distance 5.6 the wall is about 5.7 high and 10.1 wide.
        float depth = distance + 4f;
        float height = 2.2f * depth * HalfViewTangent;
        var holder = new GameObject("Background").transform;
        holder.SetParent(stage.transform, false);
        holder.localPosition = new Vector3(0f, 0f, depth);
        // The size sits on the wall, not the holder, because StretchBackground overwrites the
        // holder's scale; a factor of 2.1 there widens the wall 2.1 times.
        var wall = Shape(holder, PrimitiveType.Cube, "Wall", Backdrop);
        wall.localScale = new Vector3(height * ReferenceAspect, height, 0.05f);
        return holder;
    }

    private static void Floor(GameObject stage, Vector3 feet)
    {
        var rim = Shape(stage.transform, PrimitiveType.Cylinder, "FloorRim", FloorRim);
        // The floor is 0.06 narrower than the rim and its centre 0.015 higher at equal thickness,
        // so from above the gold shows only as a ring 0.03 wide and the two tops do not coincide.
        rim.localPosition = feet + new Vector3(0f, -0.035f, 0f);
        rim.localScale = new Vector3(1.56f, 0.03f, 1.56f);
        var floor = Shape(stage.transform, PrimitiveType.Cylinder, "Floor", FloorColour);
        floor.localPosition = feet + new Vector3(0f, -0.02f, 0f);
        floor.localScale = new Vector3(1.5f, 0.03f, 1.5f);
    }

    private static Transform Shape(Transform parent, PrimitiveType type, string name, Color colour)
    {
        var shape = PrimitiveFactory.CreatePrimitive(type);
        shape.name = name;
        shape.transform.SetParent(parent, false);
        shape.GetComponent<MeshRenderer>()!.sharedMaterial!.color = colour;
        return shape.transform;
    }

    /// <summary>A menu copy of a character template: its fighting parts go, a display controller and a slow sway come.</summary>
    private static HeroDisplayController Figure(GameObject container, GameObject figure, string name)
    {
        figure.name = name;
        figure.transform.SetParent(container.transform, false);
        figure.transform.localPosition = Vector3.Zero;
        figure.transform.localRotation = QuaternionEx.Euler(0f, 180f, 0f);
        if (figure.GetComponent<HeroController>() is { } controller)
            Object.DestroyImmediate(controller);
        if (figure.GetComponent<Keldra.Engine.Physics.CharacterController>() is { } body)
            Object.DestroyImmediate(body);
        figure.AddComponent<StageTurntable>();
        var display = figure.AddComponent<HeroDisplayController>();
        figure.SetActive(false);
        return display;
    }

    /// <summary>
    /// Instantiates the template so that the edits in Figure touch only the copy. A missing
    /// template gives an empty object, which still receives its display controller.
    /// </summary>
    private static GameObject Copy(string path)
        => LevelPrefabs.Load(path) is { } template ? Object.Instantiate(template) : new GameObject();

    /// <summary>The prologue's boy: a young hero in plain travelling clothes, a head shorter than the grown heroes.</summary>
    private static GameObject Boy()
    {
        // At 1.45 against the 1.8 the stage is measured for, he fills about 0.48 of the screen's
        // height where HeightShare is 0.6.
        var look = new HumanoidLook
        {
            name = "boy", height = 1.45f, bulk = 0.85f, headSize = 1.08f, shirt = new Color(0.55f, 0.4f, 0.22f),
            trousers = new Color(0.3f, 0.27f, 0.22f), hair = new Color(0.45f, 0.28f, 0.12f), hairStyle = HairStyle.Short,
        };
        return CharacterTemplates.Figure(HeroFigure.Build(look), CharacterTemplates.Humanoid);
    }
}
