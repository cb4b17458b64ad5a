/*
 * Furnishes the flat map under the root that DevFlatMap.Build passes in, with positions local to
 * that root. Props come from Kit, which loads a template from Resources and gives null when there
 * is none; the chest, checkpoint and breakables then use a model through Fallback, while the
 * teleport and the mercenary board are simply left out. Characters and the goblin region are put
 * together from empty objects and their controller components. Touch supplies the trigger spheres
 * for all of these, Area wraps it for the region's child volumes, and Label adds the name above a
 * prop or character.
 */
using System.Numerics;
using Keldra.Engine.Core;
using Keldra.Engine.Navigation;
using Keldra.Engine.Physics;
using Keldra.Engine.Rendering;
using Keldra.Engine.Rendering.Figures;
using Vantor.KeldraARPG1.Common;
using Vantor.KeldraARPG1.Controllers;
using Vantor.KeldraARPG1.Controllers.Enemies;
using Vantor.KeldraARPG1.Controllers.Props;

namespace Vantor.KeldraARPG1.Game.Scenes;

/// <summary>
/// What stands on the flat development map besides its ground and scenery: a goblin region north-west with its
/// volumes and areas, a chest, a barrel and an urn, the checkpoint, a teleport back to the town and the mercenary
/// board, a merchant, the respec trainer, a prisoner, a villager and a decorative figure, each with its name above it.
/// </summary>
public static class DevFlatMapProps
{
    public const string RegionName = "Region_Meadow";
    public const string RegionCode = "MEADOW";
    /// <summary>
    /// The middle of the region lies about 17 units from the hero's marker, so with a spawn radius
    /// of 5 the hero starts some 12 units outside the trigger.
    /// </summary>
    public static readonly Vector3 RegionAt = new(-12f, 0f, 12f);
    public const float SpawnRadius = 5f;
    public static readonly Vector3 ChestAt = new(-5f, 0f, 3f);
    public static readonly Vector3 BarrelAt = new(5.5f, 0f, 4.5f);
    public static readonly Vector3 CheckpointAt = new(-3.5f, 0f, 7.5f);

    public static void Build(Transform root)
    {
        Region(root);
        // The right side of ?? runs only when Kit returns null, so the substitute model is not
        // created needlessly. Either way the code below gets an object placed at the same spot and
        // angle.
        var chest = Kit("Props/Chest", root, ChestAt, 160f) ?? Fallback(PropModels.Chest(), root, ChestAt, 160f);
        chest.AddComponent<OpenableObject>();
        Label(chest, "Chest", 1.6f);
        Breakable(root, "Props/Breakables/Barrel", BarrelAt, "Barrel", false);
        Breakable(root, "Props/Breakables/Urn", new Vector3(3.5f, 0f, 3f), "Urn", true);

        var checkpoint = Kit("Props/Checkpoint", root, CheckpointAt, 0f) ?? Fallback(PropModels.Beacon(new Color(0.45f, 0.8f, 1f)), root, CheckpointAt, 0f);
        Touch(checkpoint, 1.5f);
        // The effect is an optional child of the prop, looked up by name. A model without it
        // leaves activateEffect null.
        var used = checkpoint.transform.Find("ActivateEffect");
        checkpoint.AddComponent<SaveCheckpoint>().activateEffect = used != null ? used.gameObject : null;

        var teleport = Kit("Props/Teleport", root, new Vector3(-5.5f, 0f, 0.5f), 0f);
        // There is no substitute here: without the template the map has no teleport, and code that
        // looks for one has to cope with that. The board below follows the same rule.
        if (teleport != null)
        {
            Touch(teleport, 1.6f);
            teleport.AddComponent<GameTeleport>().LocationId = KDConsts.QuestLocations.A1BASE;
        }
        var board = Kit("Props/MercenaryBoard", root, new Vector3(5.5f, 0f, 0.5f), 200f);
        if (board != null)
        {
            // Moves the trigger 1.4 in front of the board, along its own +Z. With a radius of 2 it
            // reaches 3.4 ahead but only 0.6 behind, so the hero is noticed mainly on the front
            // side.
            Touch(board, 2f).center = new Vector3(0f, 1f, 1.4f);
            board.AddComponent<GameMercenaryBoard>();
            Label(board, "Mercenary board", 3.2f);
        }

        Npc<NpcMerchantController>(root, "Merchant", new Vector3(-7f, 0f, 4f), 150f);
        Npc<NpcRespecController>(root, "Trainer", new Vector3(3.8f, 0f, 7f), 200f);
        Npc<NpcSimpleController>(root, "Villager", new Vector3(-1.2f, 0f, 9.5f), 170f);
        var bystander = new GameObject("Bystander");
        bystander.transform.SetParent(root, false);
        bystander.transform.localPosition = new Vector3(1.6f, 0f, 10f);
        bystander.transform.localRotation = QuaternionEx.Euler(0f, 160f, 0f);
        // This figure is set up by hand and, unlike the merchant and the trainer, gets no trigger
        // sphere.
        bystander.AddComponent<NpcFinalController>();
        Label(bystander, "Bystander");
        Prisoner(root, new Vector3(7f, 0f, 6.5f));
    }

    /// <summary>Goblins of the meadow: two to four with a leader, spawned by the hero or ally entering 5 units of the region.</summary>
    private static void Region(Transform root)
    {
        // The yaw of 135 points the region's local +Z from north-west back to the middle of the
        // map. Child positions below are in that turned space, so a negative Z lies behind the
        // group as seen by a hero coming from the middle.
        var holder = new GameObject(RegionName);
        holder.transform.SetParent(root, false);
        holder.transform.localPosition = RegionAt;
        holder.transform.localRotation = QuaternionEx.Euler(0f, 135f, 0f);
        var region = holder.AddComponent<EnemyRegionSpawner>();
        region.RegionCode = RegionCode;
        region.RegionType = EnemyRegionSpawner.RegionTypes.AutoSpawn;
        region.AutoEnemyType = KDConsts.EnemiesTypes.goblin;
        region.AutoLeaderType = KDConsts.EnemiesTypes.goblin;
        region.AutoLeaderVariant = KDConsts.EnemiesVariants.warrior;
        region.AutoEnemyCount = EnemyRegionSpawner.AutoEnemyCounts.c2_4;
        // The trigger component sits on the same object as its sphere. The wake sphere is smaller,
        // 3 against 5, so someone walking in from outside crosses the spawn border first and the
        // wake border after it.
        region.SpawnTrigger = Area(holder, "SpawnTrigger", Vector3.Zero, SpawnRadius).gameObject.AddComponent<RegionTriggerController>();
        region.WakeTrigger = Area(holder, "WakeTrigger", Vector3.Zero, 3f).gameObject.AddComponent<RegionTriggerController>();
        var look = new GameObject("LookAtDirection");
        look.transform.SetParent(holder.transform, false);
        // Six units ahead of the region, which is about (-7.8, 0, 7.8) on the map, on the line to
        // the middle.
        look.transform.localPosition = new Vector3(0f, 0f, 6f);
        region.LookAtDirection = look;
        // The spawn areas fit inside the spawn radius: the farthest, a wizard area, is centred
        // about 2.55 out with a radius of 1 and so ends near 3.55. Keep that in mind when moving
        // one or making SpawnRadius smaller.
        region.SpawnAreaMelee = Area(holder, "SpawnAreaMelee", Vector3.Zero, 2f);
        region.SpawnAreaRanged1 = Area(holder, "SpawnAreaRanged1", new Vector3(-1.5f, 0f, -2f), 1f);
        region.SpawnAreaRanged2 = Area(holder, "SpawnAreaRanged2", new Vector3(1.5f, 0f, -2f), 1f);
        region.SpawnAreaWizard1 = Area(holder, "SpawnAreaWizard1", new Vector3(-2.5f, 0f, -0.5f), 1f);
        region.SpawnAreaWizard2 = Area(holder, "SpawnAreaWizard2", new Vector3(2.5f, 0f, -0.5f), 1f);
        region.SpawnAreaBoss = Area(holder, "SpawnAreaBoss", new Vector3(0f, 0f, -0.6f), 0.5f);
    }

    /// <summary>
    /// Adds a breakable from the kit or a substitute model. isUrn selects both the substitute and
    /// the sound flag, so it has to agree with the path.
    /// </summary>
    private static void Breakable(Transform root, string path, Vector3 at, string name, bool isUrn)
    {
        var prop = Kit(path, root, at, 0f);
        if (prop == null)
        {
            prop = Fallback(isUrn ? PropModels.Urn() : PropModels.Barrel(), root, at, 0f);
            // An empty child, so that the lookup of "Full" below finds an object on the substitute
            // as well. "Broken" may still be missing, which leaves BrokenObj null.
            var whole = new GameObject("Full");
            whole.transform.SetParent(prop.transform, false);
        }
        var breakable = prop.AddComponent<BreakableObject>();
        breakable.FullObj = prop.transform.Find("Full")?.gameObject;
        breakable.BrokenObj = prop.transform.Find("Broken")?.gameObject;
        breakable.IsSfxUrn = isUrn;
        Label(prop, name, 1.6f);
    }

    private static void Npc<T>(Transform root, string name, Vector3 at, float yaw) where T : NpcSimpleController
    {
        var npc = new GameObject(name);
        npc.transform.SetParent(root, false);
        npc.transform.localPosition = at;
        npc.transform.localRotation = QuaternionEx.Euler(0f, yaw, 0f);
        // Compares the exact type, so only a plain NpcSimpleController goes without a trigger;
        // types derived from it get one. The sphere sits 0.8 in front of the character and reaches
        // 2.2 ahead and 0.6 behind.
        if (typeof(T) != typeof(NpcSimpleController))
            Touch(npc, 1.4f).center = new Vector3(0f, 1f, 0.8f);
        npc.AddComponent<T>();
        Label(npc, name);
    }

    private static void Prisoner(Transform root, Vector3 at)
    {
        var npc = new GameObject("Prisoner");
        npc.transform.SetParent(root, false);
        npc.transform.localPosition = at;
        npc.transform.localRotation = QuaternionEx.Euler(0f, -90f, 0f);
        // The trigger and the effect are children named by the controller's own constants; keep
        // using those constants instead of typing the names here.
        var trigger = new GameObject(NpcRescuableController.TriggerName);
        trigger.transform.SetParent(npc.transform, false);
        Touch(trigger, 1.5f).center = new Vector3(0f, 1f, 0f);
        var effect = new GameObject(NpcRescuableController.PickupEffectName);
        effect.transform.SetParent(npc.transform, false);
        var escape = new GameObject("PrisonerEscape");
        // The escape point hangs under the root and not under the prisoner, otherwise it would
        // move along with the one running towards it. With the prisoner at (7, 0, 6.5) it lies at
        // (19, 0, 0.5), on the east path and short of the arch.
        escape.transform.SetParent(root, false);
        escape.transform.localPosition = at + new Vector3(12f, 0f, -6f);
        npc.AddComponent<NavMeshAgent>();
        var prisoner = npc.AddComponent<NpcRescuableController>();
        prisoner.EscapePoint = escape;
        prisoner.RunSpeed = 1f;
        Label(npc, "Prisoner");
    }

    /// <summary>
    /// Returns a placed copy of the template, or null when nothing is found at the path; each
    /// caller decides whether to substitute or leave the prop out. Position and yaw are set after
    /// parenting and so replace those stored in the template.
    /// </summary>
    private static GameObject? Kit(string path, Transform root, Vector3 at, float yaw)
    {
        if (Resources.Load<GameObject>(path) is not { } template)
            return null;
        var prop = Keldra.Engine.Core.Object.Instantiate(template, root);
        prop.transform.localPosition = at;
        prop.transform.localRotation = QuaternionEx.Euler(0f, yaw, 0f);
        return prop;
    }

    /// <summary>An engine model standing in when the map kit is not registered, with a body of its size.</summary>
    private static GameObject Fallback(GameObject prop, Transform root, Vector3 at, float yaw)
    {
        prop.transform.SetParent(root, false);
        prop.transform.localPosition = at;
        prop.transform.localRotation = QuaternionEx.Euler(0f, yaw, 0f);
        // The same box is used whichever model is passed: 0.9 wide and deep, and 1 high from the
        // ground up. A much larger or smaller model would need other numbers.
        var body = prop.AddComponent<BoxCollider>();
        body.size = new Vector3(0.9f, 1f, 0.9f);
        body.center = new Vector3(0f, 0.5f, 0f);
        // Puts the chest and checkpoint substitutes on the Breakable layer too, not just the
        // barrel and the urn.
        prop.layer = KDContext.Layers.Breakable;
        return prop;
    }

    /// <summary>
    /// Adds a sphere that detects contact without blocking movement, centred on the holder. It
    /// returns the collider so that callers can shift its centre or reach its object.
    /// </summary>
    private static SphereCollider Touch(GameObject holder, float radius)
    {
        var touch = holder.AddComponent<SphereCollider>();
        touch.isTrigger = true;
        touch.radius = radius;
        return touch;
    }

    /// <summary>
    /// Gives each area a child object of its own, so that it follows the region's position and
    /// rotation and several spheres can be told apart by name.
    /// </summary>
    private static SphereCollider Area(GameObject region, string name, Vector3 local, float radius)
    {
        var area = new GameObject(name);
        area.transform.SetParent(region.transform, false);
        area.transform.localPosition = local;
        return Touch(area, radius);
    }

    /// <summary>
    /// The default height suits standing characters; props pass their own, such as 1.6 for the
    /// chest and 3.2 for the tall board.
    /// </summary>
    private static void Label(GameObject holder, string text, float height = 2.3f)
    {
        var label = holder.AddComponent<DevNameLabel>();
        label.Text = text;
        label.Height = height;
    }
}
