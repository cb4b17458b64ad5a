using System.Numerics;
using Keldra.Engine.Core;
using Keldra.Engine.Physics;
using Vantor.KeldraARPG1.Common;
using Vantor.KeldraARPG1.Controllers;
using Vantor.KeldraARPG1.Controllers.Props;
using Vantor.KeldraARPG1.Controls;
using Vantor.KeldraARPG1.Game.Scenes;
using Vantor.KeldraARPG1.Items.Base;

namespace KeldraSaga.Game.Tests.scene.quest_flow;

/// <summary>
/// Maps built in code under real place ids, each a <see cref="PlaceMapScene"/> on flat ground with its own parts,
/// and a loading scene that opens the slot's place, so the hero can leave one map for another and come back on a
/// reload. The slot comes from <see cref="MapTestBed"/>.
/// </summary>
internal sealed class QuestWorld : IDisposable
{
    private readonly Dictionary<string, List<Action<GameObject>>> places = new(StringComparer.Ordinal);

    public QuestWorld(bool withAlly = false)
    {
        Bed = new MapTestBed(withAlly);
        SceneManager.RegisterScene(BaseUIScene.LoadingGameScene, _ => new GameObject("Loading").AddComponent<OpensTheSlotsPlace>());
    }

    public MapTestBed Bed { get; }

    public GameScene Map => GameScene.Instance ?? throw new InvalidOperationException("No map is running");

    /// <summary>A place of the world: its scene has the two markers at the origin and whatever the parts add.</summary>
    public QuestWorld Place(string locationId, params Action<GameObject>[] parts)
    {
        places[locationId] = [.. parts];
        SceneManager.RegisterScene(locationId, _ => Build(locationId));
        return this;
    }

    /// <summary>Opens the slot's place as a loaded game does, and steps past its first frame.</summary>
    public GameScene OpenSlotsPlace()
    {
        SceneManager.LoadScene(KDContext.LocationId!);
        Bed.Host.Step(2);
        return Map;
    }

    /// <summary>Waits for the map of <paramref name="locationId"/> to be running past its first frame.</summary>
    public GameScene WaitForPlace(string locationId)
    {
        Assert.True(Bed.Host.RunUntil(() => GameScene.Instance != null && GameScene.Instance.SceneLocationId == locationId
            && SceneManager.GetActiveScene().name == locationId, 5f), "the map " + locationId + " did not open");
        Bed.Host.Step(2);
        return Map;
    }

    /// <summary>The hero put at a point, then a few physics steps for the volumes there to notice.</summary>
    public void HeroTo(Vector3 point)
    {
        var hero = Map.heroController!.transform;
        hero.position = point;
        Bed.Host.StepSeconds(0.2f);
    }

    public ConfirmDialog OpenDialog() => Keldra.Engine.Core.Object.FindObjectsOfType<ConfirmDialog>().Single(d => d.IsOpen);

    public void Dispose()
    {
        foreach (var name in places.Keys)
            SceneManager.UnregisterScene(name);
        SceneManager.UnregisterScene(BaseUIScene.LoadingGameScene);
        Bed.Dispose();
    }

    public static GameObject Child(GameObject parent, string name, Vector3 at)
    {
        var child = new GameObject(name);
        child.transform.SetParent(parent.transform, false);
        child.transform.localPosition = at;
        return child;
    }

    public static BoxCollider Volume(GameObject parent, string name, Vector3 at, float size = 2f)
    {
        var box = Child(parent, name, at).AddComponent<BoxCollider>();
        box.isTrigger = true;
        box.size = new Vector3(size, size, size);
        box.center = new Vector3(0f, size / 2f, 0f);
        return box;
    }

    /// <summary>A town's merchant, whose window opens when the hero walks within reach of him.</summary>
    public static NpcMerchantController Merchant(GameObject root, Vector3 at)
    {
        var merchant = Child(root, "Merchant", at).AddComponent<NpcMerchantController>();
        merchant.HeroPlaceholder = MapTestBed.Marker(merchant.gameObject, "HeroPlaceholder", new Vector3(0f, 0f, -2f), false);
        var reach = merchant.gameObject.AddComponent<SphereCollider>();
        reach.isTrigger = true;
        reach.radius = 1.5f;
        return merchant;
    }

    /// <summary>The quest's object under "Quests", holding nothing yet.</summary>
    public static GameObject Quest(GameObject root, string questId)
    {
        var group = root.transform.Find("Quests")?.gameObject ?? Child(root, "Quests", Vector3.Zero);
        var quest = Child(group, questId, Vector3.Zero);
        quest.AddComponent<QuestController>().QuestId = questId;
        return quest;
    }

    /// <summary>A task the hero completes by walking into a volume at <paramref name="at"/>; its own hero marker stands 2 units short of it.</summary>
    public static QuestTaskController ReachTask(GameObject quest, int taskId, Vector3 at)
    {
        var task = Child(quest, "Task_" + taskId, at).AddComponent<QuestTaskController>();
        task.CompleteOnTrigger = Volume(task.gameObject, "Trigger", Vector3.Zero).gameObject;
        MapTestBed.Marker(task.gameObject, "HeroPlaceholder", new Vector3(-2f, 0f, 0f), false);
        return task;
    }

    /// <summary>An exit towards the place with its arrival marker 3 units inside the map.</summary>
    public static GameLocation ExitWithArrival(GameObject root, string placeId, Vector3 at)
    {
        var exit = MapTestBed.Exit(root, placeId, at);
        exit.HeroPlaceholder = MapTestBed.Marker(exit.gameObject, "HeroPlaceholder", new Vector3(0f, 0f, 3f), false);
        exit.AllyPlaceholder = MapTestBed.Marker(exit.gameObject, "AllyPlaceholder", new Vector3(1f, 0f, 3f), true);
        return exit;
    }

    public static SaveCheckpoint Checkpoint(GameObject root, Vector3 at)
    {
        var holder = root.transform.Find("Checkpoints")?.gameObject ?? Child(root, "Checkpoints", Vector3.Zero);
        var checkpoint = Volume(holder, "Checkpoint", at).gameObject.AddComponent<SaveCheckpoint>();
        checkpoint.HeroPlaceholder = MapTestBed.Marker(checkpoint.gameObject, "HeroPlaceholder", new Vector3(1.5f, 0f, 0f), false);
        Child(checkpoint.gameObject, "Glow", Vector3.UnitY).AddComponent<Keldra.Engine.Rendering.Light>();
        return checkpoint;
    }

    private void Build(string locationId)
    {
        var root = new GameObject(locationId);
        root.AddComponent<PlaceMapScene>();
        var ground = Child(root, "Ground", Vector3.Zero);
        var floor = ground.AddComponent<BoxCollider>();
        floor.size = new Vector3(80f, 0.2f, 80f);
        floor.center = new Vector3(0f, -0.1f, 0f);
        ground.layer = KDContext.Layers.Environment;
        MapTestBed.Marker(root, GameScene.HeroMarkerName, Vector3.Zero, false);
        MapTestBed.Marker(root, GameScene.AllyMarkerName, new Vector3(1f, 0f, -1f), true);
        foreach (var part in places[locationId])
            part(root);
    }

    /// <summary>The loading scene's stand-in: it opens the place the map asked for on its first frame.</summary>
    private sealed class OpensTheSlotsPlace : Behaviour
    {
        protected override void Start()
        {
            base.Start();
            SceneManager.LoadScene(KDContext.TmpGameScene!);
        }
    }
}
