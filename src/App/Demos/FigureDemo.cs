using System.Numerics;
using Keldra.Engine.Animation;
using Keldra.Engine.Animation.Procedural;
using Keldra.Engine.Core;
using Keldra.Engine.Rendering;
using Keldra.Engine.Rendering.Figures;

namespace KeldraSaga.App.Demos;

/// <summary>
/// The generated figures in a row, each looping its clips: warrior, ranger and mage, a goblin, a skeleton and a
/// wolf, and a dragon; in front a fighter swings a trailing sword at a dummy that bleeds, falls and dissolves.
/// </summary>
public sealed class FigureDemo : IDemoScene
{
    public string Name => "FigureDemo";

    public void Build(Scene scene)
    {
        var camera = DemoSky.MainCamera(new Color(0.45f, 0.58f, 0.72f), new Vector3(0.4f, 2.9f, -6.4f), QuaternionEx.Euler(16f, 0f, 0f), 14f, 40f);
        var cameraObject = camera.gameObject;
        cameraObject.AddComponent<DemoCameraMover>();
        DemoSky.Sun(45f);
        var ground = PrimitiveFactory.CreatePrimitive(PrimitiveType.Plane);
        ground.GetComponent<MeshRenderer>()!.sharedMaterial!.color = new Color(0.36f, 0.46f, 0.3f);
        ground.transform.localScale = new Vector3(4f, 1f, 4f);

        var humanoid = CharacterAnimatorController.Create();
        var warrior = Figure(HumanoidFigure.Build(DemoLooks.Warrior()), humanoid, new Vector3(-6.6f, 0f, 2f), "AttackTrigger:1", "Taunt", "Walk", "AttackTrigger:3");
        Mount(warrior, WeaponModels.Create(WeaponKind.Sword, new Color(0.8f, 0.82f, 0.86f)), HumanoidFigure.RightHandMount);
        Mount(warrior, WeaponModels.Shield(ShieldKind.Kite, new Color(0.2f, 0.3f, 0.65f), new Color(0.85f, 0.75f, 0.3f)), HumanoidFigure.ShieldMount);
        var ranger = Figure(HumanoidFigure.Build(DemoLooks.Ranger()), humanoid, new Vector3(-4.4f, 0f, 2f), "AttackRangeTrigger:0", "Run", "Cheer", "AttackRangeTrigger:2");
        Mount(ranger, WeaponModels.Create(WeaponKind.Bow, new Color(0.5f, 0.32f, 0.15f)), HumanoidFigure.LeftHandMount);
        var mage = Figure(HumanoidFigure.Build(DemoLooks.Mage()), humanoid, new Vector3(-2.2f, 0f, 2f), "CastTrigger:0", "CastTrigger:1", "CastTrigger:2", "CastTrigger:3");
        Mount(mage, WeaponModels.Create(WeaponKind.Staff, new Color(0.5f, 0.8f, 1f)), HumanoidFigure.RightHandMount);
        var goblin = Figure(HumanoidFigure.Build(DemoLooks.Goblin()), humanoid, new Vector3(0f, 0f, 2f), "Walk", "AttackTrigger:0", "TauntTrigger");
        Mount(goblin, WeaponModels.Create(WeaponKind.Club, new Color(0.5f, 0.35f, 0.2f), scale: 0.8f), HumanoidFigure.RightHandMount);
        var skeleton = Figure(HumanoidFigure.Build(DemoLooks.Skeleton()), humanoid, new Vector3(2.2f, 0f, 2f), "Run", "AttackTrigger:2", "HitTrigger", "Walk");
        Mount(skeleton, WeaponModels.Create(WeaponKind.Axe, new Color(0.6f, 0.58f, 0.55f)), HumanoidFigure.RightHandMount);
        Figure(CreatureFigures.Quadruped(DemoLooks.Wolf()), CharacterAnimatorController.Create(CreatureClips.Quadruped()), new Vector3(4.4f, 0f, 2f), "Walk", "AttackTrigger:0", "TauntTrigger", "AttackTrigger:1");
        Figure(CreatureFigures.Dragon(DemoLooks.Dragon()), CharacterAnimatorController.Create(CreatureClips.Dragon()), new Vector3(7.6f, 0f, 3f), "TauntTrigger", "AttackTrigger:0", "Walk", "AttackTrigger:2");

        BuildDuel(humanoid);
        PropModels.Beacon(new Color(0.45f, 0.8f, 1f)).transform.position = new Vector3(-9f, 0f, 4f);
        PropModels.Barrel().transform.position = new Vector3(4.5f, 0f, -1.2f);
        PropModels.Crate().transform.position = new Vector3(5.6f, 0f, -0.8f);
        var chest = PropModels.Chest();
        chest.transform.position = new Vector3(-4.8f, 0f, -1f);
        chest.transform.rotation = QuaternionEx.Euler(0f, 200f, 0f);
        chest.AddComponent<DemoFigureActor>().Configure(chest.GetComponent<Animator>()!, 6f, "OpenTrigger");

        BuildMinimap(cameraObject, chest, camera, ground);

        var label = new GameObject("Caption").AddComponent<ScreenLabel>();
        label.text = "Generated figures and effects.  WASD / arrows move the camera.";
        label.position = new Vector2(16f, 48f);
    }

    /// <summary>
    /// A corner map centred on the camera's ground point, with a mark on every figure and the chest: its camera draws
    /// only a flat copy of the ground on a layer of its own, which the main camera leaves out.
    /// </summary>
    private static void BuildMinimap(GameObject cameraObject, GameObject chest, Camera camera, GameObject ground)
    {
        int layer = DemoSky.MinimapGround(camera, ground.transform.localScale);
        var focus = new GameObject("MapFocus");
        focus.transform.SetParent(cameraObject.transform, false);
        focus.transform.localPosition = new Vector3(0f, -2.9f, 6f);
        var minimap = new GameObject("Minimap").AddComponent<MinimapRenderer>();
        minimap.cullingMask = 1 << layer;
        minimap.displayConfigs[0].focusObject = focus;
        minimap.displayConfigs[0].viewSize = 11f;
        chest.AddComponent<MinimapIcon>().iconName = "chest";
    }

    private static void BuildDuel(AnimatorController humanoid)
    {
        var fighter = Figure(HumanoidFigure.Build(DemoLooks.Fighter()), humanoid, new Vector3(-0.8f, 0f, -1.4f));
        fighter.transform.rotation = QuaternionEx.Euler(0f, 90f, 0f);
        var sword = WeaponModels.Create(WeaponKind.GreatSword, new Color(0.85f, 0.87f, 0.9f));
        Mount(fighter, sword, HumanoidFigure.RightHandMount);
        var trail = sword.transform.Find(WeaponModels.TipName)!.gameObject.AddComponent<TrailRenderer>();
        trail.time = 0.25f;
        trail.startWidth = 0.35f;
        trail.colorGradient = new Gradient(new Color(1f, 0.95f, 0.7f, 0.9f), new Color(1f, 0.45f, 0.1f, 0f));
        trail.blendMode = EffectBlendMode.Additive;
        trail.emitting = false;

        var dummy = Figure(HumanoidFigure.Build(DemoLooks.Dummy()), humanoid, new Vector3(0.9f, 0f, -1.4f));
        dummy.transform.rotation = QuaternionEx.Euler(0f, -90f, 0f);
        var bloodObject = new GameObject("Blood");
        bloodObject.transform.SetParent(dummy.transform, false);
        bloodObject.transform.localPosition = new Vector3(0f, 1.25f, 0.1f);
        bloodObject.transform.localRotation = QuaternionEx.Euler(0f, 180f, 0f);
        var blood = bloodObject.AddComponent<ParticleSystem>();
        blood.playOnAwake = false;
        blood.loop = false;
        blood.simulationSpace = ParticleSystemSimulationSpace.World;
        blood.shape = ParticleSystemShapeType.Hemisphere;
        blood.shapeRadius = 0.08f;
        blood.startSpeed = new ParticleRange(1.5f, 3.5f);
        blood.startLifetime = new ParticleRange(0.35f, 0.7f);
        blood.startSize = new ParticleRange(0.05f, 0.13f);
        blood.startColor = new ParticleColorRange(new Color(0.75f, 0.05f, 0.05f), new Color(0.45f, 0.02f, 0.02f));
        blood.gravityModifier = 0.9f;
        blood.sizeOverLifetime = 0.4f;

        var duel = fighter.AddComponent<DemoDuel>();
        duel.fighter = fighter.GetComponentInChildren<Animator>();
        duel.dummy = dummy.GetComponentInChildren<Animator>();
        duel.trail = trail;
        duel.blood = blood;
    }

    private static GameObject Figure(GameObject figure, AnimatorController controller, Vector3 position, params string[] plan)
    {
        figure.transform.position = position;
        figure.transform.rotation = QuaternionEx.Euler(0f, 180f, 0f);
        var animator = figure.transform.Find(FigureBuilder.ModelName)!.gameObject.AddComponent<Animator>();
        animator.runtimeAnimatorController = controller;
        var blob = PropModels.BlobShadow();
        blob.transform.SetParent(figure.transform, false);
        float size = figure.name == "dragon" ? 3.5f : 1f;
        blob.transform.localScale = new Vector3(size, 1f, size);
        if (plan.Length > 0)
            figure.AddComponent<DemoFigureActor>().Configure(animator, 2.6f, plan);
        var icon = figure.AddComponent<MinimapIcon>();
        bool friend = figure.name is "warrior" or "ranger" or "mage" or "fighter";
        icon.iconName = figure.name switch { "fighter" => "hero", "dragon" => "enemy_boss", "dummy" => "target", _ => friend ? "ally" : "enemy" };
        icon.rotate = icon.rotateWithMap = friend;
        icon.directionIndicator = true;
        return figure;
    }

    private static void Mount(GameObject figure, GameObject model, string point)
        => figure.GetComponent<CharacterMountPoints>()!.Attach(model.transform, point);
}
