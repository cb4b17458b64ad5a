using System.Numerics;
using Keldra.Engine.Audio;
using Keldra.Engine.Core;
using Keldra.Engine.Physics;
using Keldra.Engine.Rendering;
using Keldra.Engine.UI;
using Vantor.KeldraARPG1.Common;
using Vantor.KeldraARPG1.Controllers;
using Vantor.KeldraARPG1.Controllers.Props;

namespace Vantor.KeldraARPG1.Game.Scenes;

/// <summary>
/// The templates the map scene makes for a map that lacks them: the orbit camera "GameScene/CAMERA", the two
/// floating-text canvases, the lights of "GameScene/Lights", the character placeholders of
/// "GameScene/Placeholders", the camera focus volume, the level-up burst and the default bloom.
/// </summary>
public static class SceneTemplates
{
    public const string Folder = "GameScene";
    public const string CameraTemplate = "CAMERA";
    public const string CharacterTextsTemplate = "FloatTextCharacter";
    public const string ToastsTemplate = "FloatTextToast";
    public const string LightsFolder = "GameScene/Lights";
    public const string BreakableLight = "BREAKABLE_LIGHT";
    public const string CharsLight = "CHARS_LIGHT";
    public const string EnemiesLight = "ENEMIES_LIGHT";
    public const string PickableLight = "PICKABLE_LIGHT";
    public const string StaticGlobalLight = "STATIC_GLOBAL_LIGHT";
    public const string PlaceholdersFolder = "GameScene/Placeholders";
    public const string EnemyPlaceholder = "Enemy";
    public const string AllyPlaceholder = "Ally";
    public const string EvokedAllyPlaceholder = "EvokedAlly";
    public const string FocusOnObjectPath = "GameScene/FocusOnObject";
    /// <summary>The level-up burst, one of the generated particle effects.</summary>
    public const string LevelUpEffectPath = "Particles/LevelUpEffect";
    public const string MainCameraName = "Main Camera";

    /// <summary>The map camera's sky; the maps' fog takes the same colour so that the distance fades into it.</summary>
    public static readonly Color Sky = new(0.42f, 0.52f, 0.62f);

    /// <summary>The real-time lights in the order a map makes them: a warm key light and three faint fills.</summary>
    public static readonly string[] RealtimeLights = [BreakableLight, CharsLight, EnemiesLight, PickableLight, StaticGlobalLight];

    public static void Register()
    {
        Resources.Register(Folder + "/" + CameraTemplate, BuildCamera);
        Resources.Register(Folder + "/" + CharacterTextsTemplate, () => BuildTexts(CharacterTextsTemplate, false));
        Resources.Register(Folder + "/" + ToastsTemplate, () => BuildTexts(ToastsTemplate, true));
        var characters = new[] { KDContext.Layers.Hero, KDContext.Layers.Ally, KDContext.Layers.Npc, KDContext.Layers.Weapon };
        Resources.Register(LightsFolder + "/" + BreakableLight, () => BuildLight(BreakableLight, 0.7f, new Vector3(40f, 150f, 0f), new Color(0.8f, 0.84f, 1f),
            Mask(KDContext.Layers.Breakable, KDContext.Layers.BreakablesOpened)));
        Resources.Register(LightsFolder + "/" + CharsLight, () => BuildLight(CharsLight, 0.85f, new Vector3(50f, -30f, 0f), new Color(1f, 0.94f, 0.82f), Mask(characters)));
        Resources.Register(LightsFolder + "/" + EnemiesLight, () => BuildLight(EnemiesLight, 0.8f, new Vector3(45f, 60f, 0f), new Color(1f, 0.86f, 0.8f),
            Mask(KDContext.Layers.Enemy, KDContext.Layers.EnemyWeapon)));
        Resources.Register(LightsFolder + "/" + PickableLight, () => BuildLight(PickableLight, 0.8f, new Vector3(80f, 0f, 0f), new Color(1f, 1f, 0.85f), Mask(KDContext.Layers.Pickable)));
        Resources.Register(LightsFolder + "/" + StaticGlobalLight, () => BuildLight(StaticGlobalLight, 0.25f, new Vector3(70f, 20f, 0f), new Color(0.95f, 0.92f, 0.85f), ~0));
        Resources.Register(PlaceholdersFolder + "/" + EnemyPlaceholder, () => new GameObject(EnemyPlaceholder));
        Resources.Register(PlaceholdersFolder + "/" + AllyPlaceholder, () => BuildPlaceholder(AllyPlaceholder));
        Resources.Register(PlaceholdersFolder + "/" + EvokedAllyPlaceholder, () => BuildPlaceholder(EvokedAllyPlaceholder));
        Resources.Register(FocusOnObjectPath, BuildFocusOnObject);
        Resources.Register(MobileBloomBootstrap.DefaultPrefabResourcePath, BuildBloom);
    }

    private static GameObject BuildCamera()
    {
        var rig = new GameObject(CameraTemplate);
        var orbit = rig.AddComponent<SimpleRpgCamera>();
        orbit.originRotation = new Vector2(0f, 42f);
        var view = new GameObject(MainCameraName) { tag = Camera.MainCameraTag };
        view.transform.SetParent(rig.transform, false);
        var camera = view.AddComponent<Camera>();
        camera.fieldOfView = 55f;
        camera.clearFlags = CameraClearFlags.SolidColor;
        camera.backgroundColor = Sky;
        view.AddComponent<AudioListener>();
        return rig;
    }

    /// <summary>A canvas whose emitter shows texts over characters, or toasts stacked in the upper middle of the screen.</summary>
    private static GameObject BuildTexts(string name, bool toasts)
    {
        var canvas = UIBuilder.Canvas(name, toasts ? 600 : 40);
        canvas.GetComponent<GraphicRaycaster>()!.enabled = false;
        var holder = UIBuilder.Rect(canvas.transform, "Texts");
        if (toasts)
            holder.SetPlacement(new Vector2(0.5f, 0.72f), new Vector2(0.5f, 0.72f), Vector2.Zero, new Vector2(900f, 60f));
        else
            UIBuilder.Stretch(holder);
        var emitter = holder.gameObject.AddComponent<FloatingTextEmitter>();
        emitter.fontSize = toasts ? 34 : 30;
        return canvas.gameObject;
    }

    private static int Mask(params int[] layers) => layers.Aggregate(0, (mask, layer) => mask | 1 << layer);

    /// <summary>
    /// A directional light of the map. Each but the static global one lights only its own kind of object; the
    /// place's own key light leaves those kinds to them (see <see cref="GameScene"/>'s lights step).
    /// </summary>
    private static GameObject BuildLight(string name, float intensity, Vector3 euler, Color color, int layers)
    {
        var holder = new GameObject(name);
        holder.transform.rotation = QuaternionEx.Euler(euler);
        var light = holder.AddComponent<Light>();
        light.intensity = intensity;
        light.color = color;
        light.cullingMask = layers;
        return holder;
    }

    private static GameObject BuildPlaceholder(string name)
    {
        var holder = new GameObject(name);
        holder.AddComponent<CharPlaceholder>().IsAlly = true;
        return holder;
    }

    /// <summary>A focus volume with its sphere trigger; the spawner that makes it sets what it looks at.</summary>
    private static GameObject BuildFocusOnObject()
    {
        var holder = new GameObject("FocusOnObject");
        var volume = new GameObject("Volume");
        volume.transform.SetParent(holder.transform, false);
        var sphere = volume.AddComponent<SphereCollider>();
        sphere.isTrigger = true;
        sphere.radius = 4f;
        holder.AddComponent<GameFocusOnObject>();
        return holder;
    }

    private static GameObject BuildBloom()
    {
        var holder = new GameObject("BloomDefault");
        var bloom = holder.AddComponent<BloomEffect>();
        bloom.threshold = 0.8f;
        bloom.intensity = 0.45f;
        bloom.blurSize = 1.5f;
        bloom.blurIterations = 2;
        bloom.material = new Material(Shader.Find("Unlit/Color")!);
        return holder;
    }
}
