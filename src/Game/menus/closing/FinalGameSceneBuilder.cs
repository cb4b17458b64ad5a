/*
 * Lays out the closing scene under one root object. Build sets the global light and fog, has Land
 * fill the valley, then adds the sun, a camera that follows the timed points from Path, and a
 * canvas whose veil, texts and buttons are handed to the FinalGameScene component. Land places
 * plain shapes through Shape and map templates through Prop, with one seeded generator deciding
 * the hills and trees. Path and Land repeat the same coordinates by hand, so moving the tower, the
 * lake or the village means changing the camera targets and the tree clearings too.
 */
using System.Numerics;
using Keldra.Engine.Core;
using Keldra.Engine.Rendering;
using Keldra.Engine.Timeline;
using Keldra.Engine.UI;
using Vantor.KeldraARPG1.Controls;
using Vantor.KeldraARPG1.Maps.Authoring;
using Vantor.KeldraARPG1.Scenes;
using Object = Keldra.Engine.Core.Object;
using Vantor.KeldraARPG1.Items;

namespace Vantor.KeldraARPG1.Templates;

/// <summary>
/// Builds "FinalGameScene": a valley of meadows and hills with woods, a lake, the ruins of a watchtower and a
/// village, drawn from the map kit with a fixed seed, a camera flying over it for a little over 100 seconds,
/// and over everything the black veil, the two closing texts and the exit and skip buttons.
/// </summary>
public static class FinalGameSceneBuilder
{
    /// <summary>
    /// Fixes the sequence of random draws, so hills and trees land in the same places on each
    /// build.
    /// </summary>
    public const int Seed = 77;
    /// <summary>
    /// Side of the square ground; Land divides it by 10, which scales the plane by 22 on x and z.
    /// </summary>
    private const float Size = 220f;

    private static readonly Color Grass = new(0.3f, 0.45f, 0.22f);
    private static readonly Color Hill = new(0.34f, 0.47f, 0.25f);
    private static readonly Color Lake = new(0.22f, 0.4f, 0.55f);
    /// <summary>
    /// Serves as both fog colour and camera background, so distant land fades into the very colour
    /// behind it.
    /// </summary>
    private static readonly Color Sky = new(0.62f, 0.72f, 0.86f);

    public static void Build(Scene scene)
    {
        // Comes before Land, whose props are loaded by the paths PropTemplates gives; a kind that
        // fails to load is left out silently.
        PropTemplates.Register();
        RenderSettings.ambientLight = new Color(0.42f, 0.42f, 0.46f);
        RenderSettings.fogMode = FogMode.Linear;
        RenderSettings.fogColor = Sky;
        // Linear fog starts at 60 and is complete at 180, so something 120 away is half hidden.
        // The camera's far plane at 260 lies beyond that, so land has already turned sky-coloured
        // where it is cut off.
        RenderSettings.fogStartDistance = 60f;
        RenderSettings.fogEndDistance = 180f;

        var root = new GameObject(FinalGameScene.SceneName);
        var final = root.AddComponent<FinalGameScene>();
        Land(root.transform);
        var sun = new GameObject("Sun").AddComponent<Light>();
        sun.transform.SetParent(root.transform, false);
        sun.type = LightType.Directional;
        sun.color = new Color(1f, 0.9f, 0.75f);
        sun.intensity = 1.1f;
        sun.transform.localRotation = QuaternionEx.Euler(35f, -40f, 0f);

        var camera = new GameObject("Main Camera") { tag = Camera.MainCameraTag }.AddComponent<Camera>();
        camera.transform.SetParent(root.transform, false);
        camera.clearFlags = CameraClearFlags.SolidColor;
        camera.backgroundColor = Sky;
        camera.farClipPlane = 260f;
        var fly = camera.gameObject.AddComponent<CameraFlythrough>();
        fly.path = Path();
        fly.lookAhead = 3f;

        var canvas = UIBuilder.Canvas("CanvasFinal", MenuLook.MenuCanvasOrder);
        canvas.transform.SetParent(root.transform, false);
        var c = canvas.transform;
        final.blackImage = UIBuilder.Stretch(UIBuilder.Panel(c, "BlackImage", Color.black, false));
        // The veil covers the whole canvas and must not catch the clicks meant for the buttons.
        final.blackImage.raycastTarget = false;
        final.txtFinal1 = MenuWidgets.KeyedLabel(c, "txtFinal1", "finalText1", 44, TextAnchor.MiddleCenter, MenuLook.Gold);
        final.txtFinal1.horizontalOverflow = HorizontalWrapMode.Wrap;
        // Positions count on a canvas 1920 wide: 260 + 1400 + 260 centres the texts, and 760 + 400
        // + 760 the exit button.
        MenuWidgets.AtTopLeft(final.txtFinal1, 260f, 360f, 1400f, 140f);
        final.txtFinal2 = MenuWidgets.KeyedLabel(c, "txtFinal2", "finalText2", 34, TextAnchor.MiddleCenter, MenuLook.Text);
        MenuWidgets.AtTopLeft(final.txtFinal2, 260f, 540f, 1400f, 80f);
        var exit = ResText.ShowInCapitals(MenuWidgets.Button(c, "ExitButton", "finalExit", MenuLook.PrimaryButton));
        MenuWidgets.AtTopLeft(exit, 760f, 760f, 400f, MenuLook.ButtonHeight);
        final.exitButton = exit.gameObject;
        var skip = ResText.ShowInCapitals(MenuWidgets.Button(c, "SkipButton", "finalSkip", MenuLook.SecondaryButton, 24));
        MenuWidgets.AtTopLeft(skip, 1640f, 960f, 220f, 64f);
        final.skipButton = skip.gameObject;
        MenuNavigator.Add(root);
    }

    /// <summary>Low over the lake, up along the woods, round the ruined tower and the village, then high over the whole valley.</summary>
    private static FlythroughPath Path()
    {
        // Points are added in rising time, from 0 to 104 seconds. Those at 32 and 48 share the
        // target (20, 4, 10), where Land puts the tower, so the view holds on it while the camera
        // moves past; the one at 64 looks close to the village centre.
        var path = new FlythroughPath();
        path.Add(new FlythroughPoint(0f, new Vector3(-55f, 10f, -55f), new Vector3(-30f, 0f, -30f)));
        path.Add(new FlythroughPoint(16f, new Vector3(-40f, 6f, -50f)));
        path.Add(new FlythroughPoint(32f, new Vector3(-5f, 10f, -20f), new Vector3(20f, 4f, 10f)));
        path.Add(new FlythroughPoint(48f, new Vector3(30f, 14f, -5f), new Vector3(20f, 4f, 10f)));
        path.Add(new FlythroughPoint(64f, new Vector3(45f, 12f, 40f), new Vector3(-10f, 2f, 45f)));
        path.Add(new FlythroughPoint(82f, new Vector3(0f, 22f, 75f), new Vector3(-10f, 0f, 20f)));
        path.Add(new FlythroughPoint(104f, new Vector3(-40f, 55f, 40f), new Vector3(0f, 0f, 0f)));
        return path;
    }

    private static void Land(Transform root)
    {
        // One generator serves both loops in code order, so an added draw or a changed hill count
        // also moves the trees that follow.
        var random = new System.Random(Seed);
        var materials = new Dictionary<Color, Material>();
        // Keeps one material per colour: the 14 hills share a single one instead of each making
        // its own.
        Material Mat(Color colour) => materials.TryGetValue(colour, out var m) ? m : materials[colour] = new Material(colour);
        var land = new GameObject("Land");
        land.transform.SetParent(root, false);
        Shape(land.transform, PrimitiveType.Plane, Vector3.Zero, new Vector3(Size / 10f, 1f, Size / 10f), Mat(Grass));
        // Raised slightly above the ground at height 0, so the two surfaces do not coincide and
        // flicker.
        Shape(land.transform, PrimitiveType.Cylinder, new Vector3(-30f, 0.02f, -30f), new Vector3(34f, 0.02f, 24f), Mat(Lake));
        for (int i = 0; i < 14; i++)
        {
            // Hills form a ring 110 to 130 from the middle, starting at half of Size, with their
            // centres sunk 4 below the ground so that only the upper part shows.
            float angle = (float)(random.NextDouble() * Math.Tau);
            float reach = 110f + (float)random.NextDouble() * 20f;
            float width = 25f + (float)random.NextDouble() * 20f;
            Shape(land.transform, PrimitiveType.Sphere, new Vector3(MathF.Cos(angle) * reach, -4f, MathF.Sin(angle) * reach),
                new Vector3(width, 14f + (float)random.NextDouble() * 16f, width), Mat(Hill));
        }
        // Oak is listed twice, so it takes two draws in four, pine and autumn trees one each.
        MapPropKind[] trees = [MapPropKind.TreeOak, MapPropKind.TreePine, MapPropKind.TreeOak, MapPropKind.TreeAutumn];
        for (int i = 0; i < 160; i++)
        {
            // Spreads the trees from -75 to 75 on both axes, inside the ring of hills.
            var at = new Vector3((float)(random.NextDouble() - 0.5) * 150f, 0f, (float)(random.NextDouble() - 0.5) * 150f);
            // Keeps the lake and the village clear, so fewer than 160 trees may stand. A point at
            // (-30, 0, -10) is 20 from the lake's centre, under 22, and is dropped.
            if (Vector3.Distance(at, new Vector3(-30f, 0f, -30f)) < 22f || Vector3.Distance(at, new Vector3(-10f, 0f, 40f)) < 16f)
                continue;
            Prop(land.transform, trees[random.Next(trees.Length)], at, (float)random.NextDouble() * 360f);
        }
        Prop(land.transform, MapPropKind.Tower, new Vector3(20f, 0f, 10f), 30f);
        Prop(land.transform, MapPropKind.RuinWall, new Vector3(26f, 0f, 4f), 80f);
        Prop(land.transform, MapPropKind.RuinPillar, new Vector3(14f, 0f, 16f), 0f);
        for (int i = 0; i < 6; i++)
        {
            // Six buildings stand 60 degrees apart at radius 11 round the well, houses and
            // cottages alternating. The yaw turns back as the angle grows, giving each the same
            // side towards the centre: 90 at the first, 30 at the second.
            float angle = i * MathF.Tau / 6f;
            Prop(land.transform, i % 2 == 0 ? MapPropKind.House : MapPropKind.Cottage,
                new Vector3(-10f + MathF.Cos(angle) * 11f, 0f, 40f + MathF.Sin(angle) * 11f), -angle * 180f / MathF.PI + 90f);
        }
        Prop(land.transform, MapPropKind.Well, new Vector3(-10f, 0f, 40f), 0f);
    }

    private static void Shape(Transform parent, PrimitiveType type, Vector3 at, Vector3 scale, Material material)
    {
        var shape = PrimitiveFactory.CreatePrimitive(type);
        shape.transform.SetParent(parent, false);
        shape.transform.localPosition = at;
        shape.transform.localScale = scale;
        shape.GetComponent<MeshRenderer>()!.sharedMaterial = material;
    }

    /// <summary>
    /// A kind without a loadable template is passed over, so the valley still builds with a gap
    /// there.
    /// </summary>
    private static void Prop(Transform parent, MapPropKind kind, Vector3 at, float yaw)
    {
        if (Resources.Load<GameObject>(PropTemplates.PathOf(kind)) is not { } template)
            return;
        var prop = Object.Instantiate(template, parent, false);
        prop.transform.localPosition = at;
        prop.transform.localRotation = QuaternionEx.Euler(0f, yaw, 0f);
    }
}
