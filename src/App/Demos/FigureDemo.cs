using System.Numerics;
using Keldra.Engine.Animation;
using Keldra.Engine.Animation.Procedural;
using Keldra.Engine.Core;
using Keldra.Engine.Rendering;
using Keldra.Engine.Rendering.Figures;

namespace KeldraSaga.App.Demos;

/// <summary>A row of generated figures, each looping its clips.</summary>
public sealed class FigureDemo : IDemoScene
{
    public string Name => "FigureDemo";

    public void Build(Scene scene)
    {
        var cameraObject = new GameObject("Main Camera") { tag = Camera.MainCameraTag };
        var camera = cameraObject.AddComponent<Camera>();
        camera.backgroundColor = new Color(0.42f, 0.55f, 0.7f);
        cameraObject.transform.position = new Vector3(0f, 3f, -9f);
        cameraObject.transform.rotation = QuaternionEx.Euler(14f, 0f, 0f);

        var sun = new GameObject("Sun").AddComponent<Light>();
        sun.color = new Color(1f, 0.95f, 0.85f);
        sun.intensity = 1f;
        sun.transform.rotation = QuaternionEx.Euler(45f, -35f, 0f);

        var ground = PrimitiveFactory.CreatePrimitive(PrimitiveType.Plane);
        ground.GetComponent<MeshRenderer>()!.sharedMaterial!.color = new Color(0.35f, 0.45f, 0.3f);
        ground.transform.localScale = new Vector3(3f, 1f, 2f);

        Place(CreatureFigures.Quadruped(new CreatureLook { name = "wolf", body = new Color(0.4f, 0.38f, 0.36f) }), CreatureClips.Quadruped(), -6f, "Walk");
        Place(CreatureFigures.Flyer(new CreatureLook { name = "bat", body = new Color(0.3f, 0.2f, 0.25f), accent = new Color(0.45f, 0.3f, 0.35f) }), CreatureClips.Flyer(), -4f, "AttackTrigger:0");
        Place(CreatureFigures.Dragon(new CreatureLook { name = "dragon", size = 0.6f, body = new Color(0.55f, 0.15f, 0.1f), accent = new Color(0.85f, 0.55f, 0.2f) }), CreatureClips.Dragon(), -1f, "AttackTrigger:0", "FlyTrigger");
        Place(CreatureFigures.Tower(new CreatureLook { name = "tower", size = 0.6f, body = new Color(0.5f, 0.5f, 0.52f), accent = new Color(0.4f, 0.35f, 0.3f), eyes = new Color(0.4f, 0.6f, 1f) }), CreatureClips.Tower(), 2f, "AttackTrigger:0");
        Place(CreatureFigures.Trap(new CreatureLook { name = "trap", size = 0.8f, body = new Color(0.3f, 0.28f, 0.25f), accent = new Color(0.7f, 0.7f, 0.72f) }), CreatureClips.Trap(), 4f, "AttackTrigger:0");
        var sword = WeaponModels.Create(WeaponKind.Sword, new Color(0.8f, 0.82f, 0.85f));
        sword.transform.position = new Vector3(6f, 0.5f, 0f);
        var chest = PropModels.Chest();
        chest.transform.position = new Vector3(6f, 0f, 1.5f);
        chest.GetComponent<Animator>()!.SetTrigger("OpenTrigger");
        PropModels.Barrel().transform.position = new Vector3(7f, 0f, 0f);
        PropModels.Beacon(new Color(0.4f, 0.8f, 1f)).transform.position = new Vector3(-7.5f, 0f, 1.5f);
    }

    private static void Place(GameObject figure, Dictionary<string, AnimationClip> clips, float x, params string[] plan)
    {
        figure.transform.position = new Vector3(x, 0f, 0f);
        figure.transform.rotation = QuaternionEx.Euler(0f, 150f, 0f);
        var animator = figure.transform.Find("Model")!.gameObject.AddComponent<Animator>();
        animator.runtimeAnimatorController = CharacterAnimatorController.Create(clips);
        var actor = figure.AddComponent<DemoFigureActor>();
        actor.animator = animator;
        actor.steps = plan;
        actor.interval = 2.5f;
    }
}
