namespace Vantor.KeldraARPG1.Maps.Authoring;

/// <summary>
/// The class names a layout attaches by name: the map's level behaviours (made by the map scene, characters,
/// spawners and props as they arrive; the engine skips a name it does not know yet) and the engine's own.
/// </summary>
public static class LevelClasses
{
    public const string CharPlaceholder = "CharPlaceholder";
    public const string Placeholder = "Placeholder";
    public const string GameLocation = "GameLocation";
    public const string QuestController = "QuestController";
    public const string QuestTaskController = "QuestTaskController";
    public const string DialogueCharPlaceholder = "DialogueCharPlaceholder";
    public const string EnemyRegionSpawner = "EnemyRegionSpawner";
    public const string EnemySpawner = "EnemySpawner";
    public const string RegionTriggerController = "RegionTriggerController";
    public const string SaveCheckpoint = "SaveCheckpoint";
    public const string GameTeleport = "GameTeleport";
    public const string GameMercenaryBoard = "GameMercenaryBoard";
    public const string BreakableObject = "BreakableObject";
    public const string OpenableObject = "OpenableObject";
    public const string NpcSimpleController = "NpcSimpleController";
    public const string NpcMerchantController = "NpcMerchantController";
    public const string NpcRespecController = "NpcRespecController";
    public const string NpcAlliesController = "NpcAlliesController";
    public const string NpcAllyController = "NpcAllyController";
    public const string NpcRescuableController = "NpcRescuableController";
    public const string NpcFinalController = "NpcFinalController";
    public const string PickableObject = "PickableObject";
    public const string AllyQuestCharacter = "AllyQuestCharacter";
    public const string MercenaryItemsObject = "MercenaryItemsObject";
    public const string EnemyMercsContainer = "EnemyMercsContainer";
    public const string PickableMercsContainer = "PickableMercsContainer";
    public const string StaticBatchRuntime = "StaticBatchRuntime";

    public const string BoxCollider = "Keldra.Engine.Physics.BoxCollider";
    public const string SphereCollider = "Keldra.Engine.Physics.SphereCollider";
    public const string CapsuleCollider = "Keldra.Engine.Physics.CapsuleCollider";
    public const string NavMeshObstacle = "Keldra.Engine.Navigation.NavMeshObstacle";
    public const string Light = "Keldra.Engine.Rendering.Light";
    public const string Camera = "Keldra.Engine.Rendering.Camera";
    public const string MeshRenderer = "Keldra.Engine.Rendering.MeshRenderer";
    public const string MinimapRenderer = "Keldra.Engine.Rendering.MinimapRenderer";

    /// <summary>The authoring layer's own component that applies a map's ambient light and fog.</summary>
    public static readonly string MapRenderSettings = typeof(MapRenderSettings).FullName!;

    /// <summary>The authoring layer's own component that tells what the map's ground is made of.</summary>
    public static readonly string MapGround = typeof(MapGround).FullName!;

    /// <summary>The hero-marker names the map scene looks up, compared ignoring case.</summary>
    public const string HeroMarker = "Hero";
    public const string AllyMarker = "Ally";

    public const string Exit = "Exit";
    public const string Exiting = "Exiting";
    public const string HeroPlaceholder = "HeroPlaceholder";
    public const string AllyPlaceholder = "AllyPlaceholder";
}
