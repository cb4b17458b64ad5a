using Keldra.Engine.Animation;
using Keldra.Engine.Animation.Procedural;
using Keldra.Engine.Core;
using Keldra.Engine.Physics;
using Keldra.Engine.Rendering;
using Keldra.Engine.Rendering.Figures;
using Vantor.KeldraARPG1.Common;
using Vantor.KeldraARPG1.Content.Figures;
using Vantor.KeldraARPG1.Controllers.Props;
using Vantor.KeldraARPG1.Engine;
using Vantor.KeldraARPG1.Engine.Stats;

namespace Vantor.KeldraARPG1.Controllers.Enemies;

/// <summary>
/// The models of every enemy and ally kind ("Enemies/goblin", "Allies/baron_daughter", "Allies/NPC/NPC_wizard1"),
/// under the default path of each type and the paths of the kinds that choose their model by variant
/// ("Enemies/goblin_archer", "Enemies/zombie/zombie_fat", "Enemies/armor_fighter/armor_fighter_warrior_B"), each
/// with the clips of its skeleton and the body capsule fitted to its figure; and the breakables of the random dungeon ("Objects/Breakables/BreakableBarrel01" ...).
/// </summary>
public static class EnemyTemplates
{
    public const string BreakablesFolder = "Objects/Breakables/";

    public static readonly string[] BreakableNames =
        ["BreakableBarrel01", "BreakableBarrel04", "BreakableCrate01", "BreakableCrate02", "BreakableUrn01", "BreakableUrn02"];

    /// <summary>The kinds whose model is chosen by the record's variant, as "type_variant".</summary>
    public static readonly string[] ByVariant = ["goblin", "orc", "ratkin", "skeleton", "elven", "tower_bow", "tower_crystal"];

    /// <summary>Models of kinds that pick one of several: the path below "Enemies/".</summary>
    public static readonly string[] Alternatives =
    [
        "beasts_leopard", "beasts_werewolf", "troll_wizard", "troll_warrior",
        "zombie/zombie_regular", "zombie/zombie_strong", "zombie/zombie_fat",
        "armor_fighter/armor_fighter_wizard", "armor_fighter/armor_fighter_warrior_A", "armor_fighter/armor_fighter_warrior_B",
        "armor_fighter/armor_fighter_warrior_C", "armor_fighter/armor_fighter_warrior_D",
    ];

    private static readonly Dictionary<FigureRig, AnimatorController> Controllers = [];

    /// <summary>The zombies' bodies, which can lie on the floor until they are woken.</summary>
    private static readonly HashSet<string> LyingKinds = ["zombie", "zombie_regular", "zombie_strong", "zombie_fat"];

    private static AnimatorController? lying;

    /// <summary>How many enemy and ally figures were built since the start: a figure built mid-fight stalls its frame.</summary>
    public static int KindsBuilt { get; private set; }

    /// <summary>
    /// The humanoid state machine with a lying idle held while "IdleFloor" is set (the fall's last pose) and a
    /// getting-up back to the idle when it is cleared.
    /// </summary>
    private static AnimatorController Lying => lying ??= LyingController();

    private static AnimatorController LyingController()
    {
        var controller = CharacterAnimatorController.Create(name: "Lying");
        controller.AddParameter(ZombieController.IdleFloorParameter, AnimatorControllerParameterType.Bool);
        var idle = controller.defaultState!;
        var floor = controller.AddState(ZombieController.IdleFloorParameter, HumanoidClips.Create("Death"));
        var getUp = controller.AddState("GetUp", HumanoidClips.Create("Recover"));
        var lieDown = idle.AddTransition(floor).AddCondition(AnimatorConditionMode.If, 0f, ZombieController.IdleFloorParameter);
        lieDown.duration = 0f;
        lieDown.offset = 1f;
        getUp.AddExitTransition(idle, 1f, 0.2f);
        floor.AddTransition(getUp).AddCondition(AnimatorConditionMode.IfNot, 0f, ZombieController.IdleFloorParameter).duration = 0.1f;
        return controller;
    }

    public static void Register()
    {
        foreach (var type in Enum.GetValues<KDConsts.EnemiesTypes>())
        {
            if (type != KDConsts.EnemiesTypes.none)
                Resources.Register(LevelPrefabs.EnemiesFolder + type, () => BuildKind(type.ToString()));
        }
        foreach (string kind in ByVariant)
        {
            foreach (var variant in Enum.GetValues<KDConsts.EnemiesVariants>())
            {
                string name = kind + "_" + variant;
                Resources.Register(LevelPrefabs.EnemiesFolder + name, () => BuildKind(name));
            }
        }
        foreach (string path in Alternatives)
            Resources.Register(LevelPrefabs.EnemiesFolder + path, () => BuildKind(path[(path.LastIndexOf('/') + 1)..]));
        for (int n = 1; n <= ZombieLook.Skins; n++)
        {
            string name = "zombie" + n;
            var tint = new Color(0.55f + n % 4 * 0.12f, 0.6f + n % 3 * 0.13f, 0.5f + n % 5 * 0.1f);
            Resources.Register(ZombieLook.Folder + name, () => KindFigures.Skin(name, tint));
        }
        foreach (var type in Enum.GetValues<KDConsts.AllyTypes>())
        {
            if (type == KDConsts.AllyTypes.None)
                continue;
            Resources.Register(LevelPrefabs.AlliesFolder + type, () => BuildKind(type.ToString()));
            Resources.Register(LevelPrefabs.AllyNpcFolder + type, () => BuildKind(type.ToString()));
        }
        foreach (var name in BreakableNames)
            Resources.Register(BreakablesFolder + name, () => BuildBreakable(name));
        Resources.Register(BossDragonController.FireTemplate, DragonFire.Build);
        KindClipFolders.Register();
        ContextHooks.ClearAnimationCache = AnimationHelper.ClearCache;
    }

    /// <summary>
    /// Builds now every model an enemy type can take (each variant it has a row for, each alternative, the
    /// zombies' skins), with the boxes of their skinned meshes worked out, so that one called up later in a fight
    /// finds its figure made and rises from the ground without measuring it first.
    /// </summary>
    public static void PrepareEnemyKind(KDConsts.EnemiesTypes type)
    {
        foreach (var figure in TemplatesOf(type))
            Measured(figure);
        if (type == KDConsts.EnemiesTypes.zombie)
        {
            for (int n = 1; n <= ZombieLook.Skins; n++)
                Measured(Resources.Load(ZombieLook.Folder + "zombie" + n));
        }
    }

    /// <summary>Every model an enemy type can take: one per variant it has a row for, each of its alternatives, or its own.</summary>
    public static List<GameObject> TemplatesOf(KDConsts.EnemiesTypes type)
    {
        var templates = new List<GameObject>();
        string kind = type.ToString();
        if (ByVariant.Contains(kind))
        {
            foreach (var variant in Enum.GetValues<KDConsts.EnemiesVariants>())
            {
                if (EnemyStatTable.GetRow(type, variant) != null)
                    AddTemplate(templates, kind + "_" + variant);
            }
            return templates;
        }
        bool alternative = false;
        foreach (string path in Alternatives)
        {
            if (path.Length > kind.Length && path.StartsWith(kind, StringComparison.Ordinal) && path[kind.Length] is '_' or '/')
            {
                AddTemplate(templates, path);
                alternative = true;
            }
        }
        if (!alternative)
            AddTemplate(templates, kind);
        return templates;
    }

    private static void AddTemplate(List<GameObject> templates, string path)
    {
        if (Resources.Load(LevelPrefabs.EnemiesFolder + path) is GameObject template)
            templates.Add(template);
    }

    // A skinned mesh's box comes from its bone-space copy, made on the first question; the copy is shared by every
    // figure of the template, so asking once here spares the summoning frame.
    private static void Measured(Keldra.Engine.Core.Object? template)
    {
        if (template is GameObject figure)
        {
            foreach (var renderer in figure.GetComponentsInChildren<Renderer>(true))
                _ = renderer.bounds;
        }
    }

    public static void PrepareAllyKind(KDConsts.AllyTypes type) => Resources.Load(LevelPrefabs.AlliesFolder + type);

    private static GameObject BuildKind(string kind)
    {
        KindsBuilt++;
        var (figure, rig) = KindFigures.Build(kind);
        var built = CharacterTemplates.Figure(figure, LyingKinds.Contains(kind) ? Lying : Controller(rig));
        built.name = kind;
        KindCapsule.Fit(built);
        if (rig == FigureRig.Dragon)
            DragonFire.AddHeadLook(built);
        return built;
    }

    private static AnimatorController Controller(FigureRig rig)
    {
        if (!Controllers.TryGetValue(rig, out var controller))
        {
            Controllers[rig] = controller = rig switch
            {
                FigureRig.Humanoid => CharacterTemplates.Humanoid,
                FigureRig.Quadruped => CharacterAnimatorController.Create(CreatureClips.Quadruped()),
                FigureRig.Spider => CharacterAnimatorController.Create(CreatureClips.Spider()),
                FigureRig.Dragon => CharacterAnimatorController.Create(CreatureClips.Dragon()),
                FigureRig.CrystalTower => CharacterAnimatorController.Create(CreatureClips.Tower()),
                FigureRig.BowTower => CharacterAnimatorController.Create(CreatureClips.BowTower()),
                _ => CharacterAnimatorController.Create(CreatureClips.Trap()),
            };
        }
        return controller;
    }

    private static GameObject BuildBreakable(string name)
    {
        var model = name.Contains("Barrel", StringComparison.Ordinal) ? PropModels.Barrel()
            : name.Contains("Crate", StringComparison.Ordinal) ? PropModels.Crate()
            : PropModels.Urn();
        model.name = name;
        var box = model.AddComponent<BoxCollider>();
        box.size = new System.Numerics.Vector3(0.8f, 1f, 0.8f);
        box.center = new System.Numerics.Vector3(0f, 0.5f, 0f);
        model.AddComponent<BreakableObject>();
        model.SetLayerRecursively(KDContext.Layers.Breakable);
        return model;
    }
}
