using Keldra.Engine.Core;
using Keldra.Engine.Generation;
using Keldra.Engine.Rendering;
using Vantor.KeldraARPG1.Common;
using Vantor.KeldraARPG1.Controllers.Props;
using Vantor.KeldraARPG1.Engine;
using Vantor.KeldraARPG1.Engine.Stats;
using Vantor.KeldraARPG1.Game.Scenes;
using Vantor.KeldraARPG1.Utilities;

namespace Vantor.KeldraARPG1.Maps;

/// <summary>
/// The act-5 dungeon: each time the map opens a new crypt is generated from the level's record (4, 5 or 6 rooms,
/// its length factor), adapted to the game (breakable spots rolled, point lights off), given its navigation mesh
/// at once, and furnished with the hero's markers and the enemy regions before the map scene places anyone. It
/// plays a random dungeon track, a boss track once the camera turns to the boss, one of three looks, hides the
/// walls between the camera and the rooms, and goes back to the act-5 level list when the quest-completed window closes.
/// </summary>
public sealed class A5P1Scene : MapScriptScene
{
    public const string NoLevelMessage = "ACT5 Quest not found with ID:";
    public const float LightBoost = 1.5f;

    public static readonly string[] DungeonTracks =
    [
        KDConsts.Musics.game_dark_1, KDConsts.Musics.game_dark_2, KDConsts.Musics.game_dark_3, "game_dark_4", "game_dungeon_1", "game_dungeon_2",
    ];

    public static readonly string[] BossTracks =
    [
        "game_battle1", "game_battle5", "game_boss_battle1", "game_boss_battle2", "game_boss_battle3",
        "game_boss_battle4", "game_boss_battle5", "game_boss_battle6", "game_boss_battle7", "game_boss_battle8",
    ];

    public GameObject? TilesSetupObject;
    public DungeonFlow? Flow4Rooms;
    public DungeonFlow? Flow5Rooms;
    public DungeonFlow? Flow6Rooms;
    public PostProcessProfile? PostProfile1;
    public PostProcessProfile? PostProfile2;
    public PostProcessProfile? PostProfile3;
    public DungeonGenerator? dungeonGenerator;

    /// <summary>False when the level could not be generated: the map then builds nothing and goes back to the level list.</summary>
    public bool IsDungeonReady { get; private set; }

    public DungeonLayout? Dungeon => dungeonGenerator?.currentDungeon;

    protected override void InitSceneObjects()
    {
        KDContext.Initialize();
        if (TilesSetupObject != null)
            TilesSetupObject.SetActive(false);
        string questId = KDContext.ActiveQuest?.QuestId ?? "";
        var level = QuestsHelper.GetAct5QuestById(questId);
        if (level == null || !GenerateDungeon(level))
        {
            LogHelper.LogDebugError(NoLevelMessage + LogHelper.Quote(questId));
            Act5Return.PendingMessage = NoLevelMessage + questId;
            Act5Return.PushActSelection();
            NavigateTo(Act5Return.LevelListScene, false);
            return;
        }
        IsDungeonReady = true;
        base.InitSceneObjects();
        BrightenLights();
    }

    /// <summary>The flow a record asks for: 4 and 6 rooms have their own, anything else is five rooms.</summary>
    public DungeonFlow? FlowFor(int roomsCount) => roomsCount switch
    {
        4 => Flow4Rooms,
        6 => Flow6Rooms,
        _ => Flow5Rooms,
    };

    /// <summary>The look a record asks for: 2 and 3 have their own, anything else is the first.</summary>
    public PostProcessProfile? ProfileFor(int visualProfile) => visualProfile switch
    {
        2 => PostProfile2,
        3 => PostProfile3,
        _ => PostProfile1,
    };

    private bool GenerateDungeon(Act5QuestInfo level)
    {
        if (dungeonGenerator == null)
            return false;
        if (level.LengthFactor > 0f)
            dungeonGenerator.lengthMultiplier = level.LengthFactor;
        dungeonGenerator.flow = FlowFor(level.RoomsCount);
        dungeonGenerator.randomizeSeed = false;
        dungeonGenerator.seed = KDGameContext.Rnd.Next(0, int.MaxValue);
        if (!dungeonGenerator.Generate() || Dungeon is not { root: { } root } dungeon)
            return false;
        foreach (var spot in root.GetComponentsInChildren<DGBreakable>(true))
            spot.InitObject();
        foreach (var light in root.GetComponentsInChildren<Light>(true))
        {
            if (light.type == LightType.Point)
                light.enabled = false;
        }
        var adapter = GetComponent<DungeonNavMeshAdapter>() ?? gameObject.AddComponent<DungeonNavMeshAdapter>();
        if (!adapter.BuildNavMesh(dungeon))
            return false;
        A5P1Rooms.Furnish(gameObject, dungeon);
        return true;
    }

    private void BrightenLights()
    {
        try
        {
            foreach (var name in new[] { SceneTemplates.BreakableLight, SceneTemplates.CharsLight, SceneTemplates.EnemiesLight, SceneTemplates.PickableLight })
            {
                if (gameObject.FindByName(name)?.GetComponent<Light>() is { } light)
                    light.intensity *= LightBoost;
            }
        }
        catch (Exception ex)
        {
            LogHelper.LogCaught(ex, "Error settings lights");
        }
    }

    protected override void InitFirstFrame()
    {
        if (!IsDungeonReady)
            return;
        base.InitFirstFrame();
        if (Dungeon?.root is { } dungeonRoot && camera != null)
            A5P1NearWalls.Hide(dungeonRoot, camera.originRotation.X);
        try
        {
            var level = QuestsHelper.GetAct5QuestById(KDContext.ActiveQuest?.QuestId ?? "");
            if (PostEffect() is { } effect)
            {
                effect.quality = PostProcessQuality.BestPerformance;
                effect.profile = ProfileFor(level?.PostEffectProfile ?? 0);
            }
        }
        catch (Exception ex)
        {
            LogHelper.LogCaught(ex, "Error init effects");
        }
        try
        {
            SetCurrentMusic(DungeonTracks[KDGameContext.Rnd.Next(DungeonTracks.Length)], false);
        }
        catch (Exception ex)
        {
            LogHelper.LogException(ex);
        }
    }

    public override void FocusOnObject(GameObject? obj)
    {
        base.FocusOnObject(obj);
        try
        {
            SetCurrentMusic(BossTracks[KDGameContext.Rnd.Next(BossTracks.Length)], false);
        }
        catch (Exception ex)
        {
            LogHelper.LogException(ex);
        }
    }

    public override void InitQualitySettings()
    {
        base.InitQualitySettings();
        try
        {
            if (PostEffect() is { } effect)
                effect.enabled = KDContext.Settings.QualityLevel != 0;
        }
        catch (Exception ex)
        {
            LogHelper.LogCaught(ex, "Error init quality");
        }
    }

    /// <summary>The window closed: the map stops and the act-5 level list opens, with the act selection under it.</summary>
    public override void QuestCompletedPanel_WindowClosed(KDConsts.TaskCompletedResult? result)
    {
        if (result == null)
            return;
        try
        {
            ExitGame(false);
            Act5Return.PushActSelection();
            NavigateTo(Act5Return.LevelListScene, false);
        }
        catch (Exception ex)
        {
            HandleException(ex);
        }
    }

    /// <summary>The post-processing effect of the map's camera, made for it when the camera has none.</summary>
    private PostProcessEffect? PostEffect()
    {
        if (camera == null)
            return null;
        var found = camera.GetComponentInChildren<PostProcessEffect>(true);
        if (found != null)
            return found;
        return camera.RenderingCamera is { } view ? view.gameObject.AddComponent<PostProcessEffect>() : null;
    }
}
