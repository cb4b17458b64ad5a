/*
 * Assembles a playable riding scene from a TrackLook and returns its root. Build makes one
 * RunnerKit, sets the global light and fog, fills a hidden group with patch and element templates,
 * then places the rider, chaser, camera and sun. The scripts that run the track go on the root
 * after that and are given the templates as prefabs. Positions share one frame: the rider starts
 * at the origin, the road runs towards +z, and the chaser and camera wait behind on -z.
 */
using System.Numerics;
using Keldra.Engine.Audio;
using Keldra.Engine.Core;
using Keldra.Engine.Rendering;
using Keldra.Engine.Rendering.Figures;

namespace Vantor.KeldraARPG1.Modes.Runner;

/// <summary>
/// A riding track's scene: its root (the track's scene class, the patch chain, the check points and the element
/// generator), the hidden templates of its patches and elements, the element pools' group, the rider on a grey
/// horse under a red saddle cloth with reins, the dark chaser behind, the camera looking down the road, the sun, sky and fog.
/// </summary>
public static class TrackSceneBuilder
{
    public const string TemplatesName = "Templates";
    public const string RiderName = "Rider";
    public const string ChaserName = "Chaser";
    public static readonly Vector3 CameraAngles = new(HorseCameraController.Pitch, 0f, 0f);

    private static readonly Color Grey = new(0.7f, 0.69f, 0.67f);
    private static readonly Color RiderCloth = new(0.72f, 0.1f, 0.08f);
    private static readonly Color BlackMane = new(0.1f, 0.08f, 0.07f);
    private static readonly Color Leather = new(0.32f, 0.17f, 0.09f);
    private static readonly Color ChaserCoat = new(0.16f, 0.15f, 0.16f);
    private static readonly Color ChaserCloak = new(0.22f, 0.08f, 0.1f);
    private static readonly Color ChaserSaddleCloth = new(0.15f, 0.06f, 0.07f);

    public static GameObject Build<TScene>(TrackLook look) where TScene : HorseGameScene
    {
        var kit = new RunnerKit();
        var root = new GameObject(look.LocationId);
        Environment(look);

        var templates = RunnerKit.Group(root.transform, TemplatesName);
        // The obstacle and coin templates are active themselves and hidden just by this group.
        // With it switched on, they would stand at the origin as live objects.
        templates.SetActive(false);
        var patches = TrackPatches.Build(kit, look, templates.transform);
        var obstacles = TrackElements.Obstacles(kit, templates.transform);
        var coin = TrackElements.Coin(kit, templates.transform);
        // Left empty here; the name comes from ElementsGeneratorCS, so the two can't drift apart.
        RunnerKit.Group(root.transform, ElementsGeneratorCS.HandlesGroupName);

        Rider(kit, root.transform);
        Chaser(kit, root.transform);
        Camera(root.transform, look);
        Sun(root.transform, look);

        root.AddComponent<PatchesRandomizerCS>().patchesPrefabs = patches;
        root.AddComponent<CheckPointsMainCS>();
        var elements = root.AddComponent<ElementsGeneratorCS>();
        elements.obstaclePrefabs = obstacles;
        elements.currencyPrefab = coin;
        // Added last, so the patch chain, check points and generator are already on the root when
        // the scene class joins them.
        root.AddComponent<TScene>();
        return root;
    }

    private static void Environment(TrackLook look)
    {
        // RenderSettings is global and not held by the root, so a build overwrites whatever the
        // scene before it had set.
        RenderSettings.ambientLight = look.Ambient;
        RenderSettings.fog = true;
        RenderSettings.fogMode = FogMode.Linear;
        // The fog takes the sky's colour and is complete at 260, short of the camera's far plane
        // at 320, so distant patches melt into the background before they are cut off.
        RenderSettings.fogColor = look.Sky;
        RenderSettings.fogStartDistance = 90f;
        RenderSettings.fogEndDistance = 260f;
    }

    private static void Rider(RunnerKit kit, Transform parent)
    {
        var rider = RunnerKit.Group(parent, RiderName);
        var controller = rider.AddComponent<HorsePlayerController>();
        // The horse and both colliders hang under this container, so they can be turned together
        // without turning the rider object itself.
        var turn = RunnerKit.Group(rider.transform, "RotationContainer");
        controller.RotationContainer = turn.transform;
        var horse = HorseModel.Build(kit, turn.transform, Grey, BlackMane, Leather, RiderCloth);
        HorseModel.Reins(kit, horse, Leather);
        var blob = PropModels.BlobShadow();
        // Parented to the scene instead of the rider, so a jump or a turn doesn't carry the shadow
        // along; the controller is given its transform.
        blob.transform.SetParent(parent, false);
        blob.transform.localScale = new Vector3(2.2f, 1f, 3.4f);
        controller.Blob = blob.transform;
        var front = RunnerKit.Group(turn.transform, "FrontCollider");
        // Covers z 1.1 to 1.6, ahead of the side box at -1.1 to 0.9, so the two don't overlap and
        // a head-on contact can be told from one alongside. Its bottom is at 0.3, so a lift of
        // more than 0.8 takes it over the 1.1-high hay bale.
        RunnerKit.Trigger(front, new Vector3(0f, 0.9f, 1.35f), new Vector3(0.8f, 1.2f, 0.5f));
        controller.frontCollider = front;
        var side = RunnerKit.Group(turn.transform, "SideCollider");
        RunnerKit.Trigger(side, new Vector3(0f, 0.9f, -0.1f), new Vector3(1.1f, 1f, 2f));
        controller.sideCollider = side;
        RiderLight(rider.transform);
    }

    /// <summary>
    /// The warm light a hero carries on a map, high over the rider's back so the back the camera sees is lit
    /// evenly, without a hot spot on the saddle.
    /// </summary>
    private static void RiderLight(Transform rider)
    {
        // At 4.6 up and 2.2 back, the light is about 5.1 units from the rider's origin, within its
        // range of 7. Hung on the rider and not on the turning container, it doesn't swing round
        // with the horse.
        var holder = RunnerKit.Group(rider, "RiderLight", new Vector3(0f, 4.6f, -2.2f));
        var light = holder.AddComponent<Light>();
        light.type = LightType.Point;
        light.color = new Color(1f, 0.86f, 0.62f);
        light.intensity = 0.35f;
        light.range = 7f;
    }

    private static void Chaser(RunnerKit kit, Transform parent)
    {
        // The far chase distance is negated to start the chaser behind the rider.
        var chaser = RunnerKit.Group(parent, ChaserName, new Vector3(0f, 0f, -HorseEnemyController.fEnemyChasingFarPositionZ));
        var controller = chaser.AddComponent<HorseEnemyController>();
        var horse = HorseModel.Build(kit, chaser.transform, ChaserCoat, BlackMane, ChaserCloak, ChaserSaddleCloth);
        // Relies on HorseModel.Build having set heroParentBone. The cloak, hood and spear hang
        // from it, so they move with the saddle.
        var seat = horse.heroParentBone!;
        kit.Shape(seat, "Cloak", PrimitiveType.Capsule, new Vector3(0f, 0.55f, 0f), new Vector3(0.6f, 0.5f, 0.45f), ChaserCloak);
        kit.Shape(seat, "Hood", PrimitiveType.Sphere, new Vector3(0f, 1.25f, 0.05f), new Vector3(0.42f, 0.46f, 0.42f), new Color(0.12f, 0.06f, 0.07f));
        var spear = kit.Shape(seat, "Spear", PrimitiveType.Cylinder, new Vector3(0.4f, 0.9f, 0.6f), new Vector3(0.06f, 1.4f, 0.06f), new Color(0.5f, 0.45f, 0.4f));
        // Tips the upright cylinder 55 degrees forward, so the spear points ahead and up.
        spear.transform.localRotation = QuaternionEx.Euler(55f, 0f, 0f);
        var sound = chaser.AddComponent<AudioSource>();
        sound.playOnAwake = false;
        // Not spatial, so the sound is equally loud however far back the chaser is.
        sound.spatialBlend = 0f;
        sound.clip = Resources.Load<AudioClip>(HorseCharSounds.DeathClip);
        controller.playerDeadSfx = sound;
    }

    private static void Camera(Transform parent, TrackLook look)
    {
        // The starting pose comes from HorseCameraController's constants, so the built view and
        // the controller share one set of numbers.
        var holder = RunnerKit.Group(parent, "Main Camera", new Vector3(0f, HorseCameraController.Height, -HorseCameraController.Behind));
        holder.transform.localRotation = QuaternionEx.Euler(CameraAngles);
        var camera = holder.AddComponent<Camera>();
        camera.fieldOfView = HorseCameraController.FieldOfView;
        camera.farClipPlane = 320f;
        camera.clearFlags = CameraClearFlags.SolidColor;
        camera.backgroundColor = look.Sky;
        holder.AddComponent<AudioListener>();
        holder.AddComponent<HorseCameraController>();
    }

    private static void Sun(Transform parent, TrackLook look)
    {
        var holder = RunnerKit.Group(parent, "Sun");
        holder.transform.localRotation = QuaternionEx.Euler(50f, -35f, 0f);
        var light = holder.AddComponent<Light>();
        light.type = LightType.Directional;
        light.color = look.Sun;
        light.intensity = 1.1f;
    }
}
