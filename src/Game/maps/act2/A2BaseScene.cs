using Keldra.Engine.Core;
using Keldra.Engine.UI;
using Vantor.KeldraARPG1.Common;
using Vantor.KeldraARPG1.Common.Slots;
using Vantor.KeldraARPG1.Engine;

namespace Vantor.KeldraARPG1.Maps;

/// <summary>
/// The act 2 hub: the act's intro with the baron's soldiers as escort, five walls raised and lowered as the story
/// opens the roads, the arena and side quests offered once the town is open, the baron's people in the last
/// quest, the returns to town that finish a task, and the opening cut-scenes of the next two quests.
/// </summary>
public sealed class A2BaseScene : MapScriptScene
{
    public const string CastleQuest = "Q2_01P";
    public const string ChurchQuest = "Q2_02P";
    public const string MineQuest = "Q2_03S";
    public const string FortQuest = "Q2_08P";
    public const string HorseQuest = "Q2_09H";
    public const string HubMusic = "game_town1";
    public static readonly string[] ArenaQuests = ["Q2_04F", "Q2_05F", "Q2_06F"];
    public const string AlliesGroupName = "Allies1";

    private static readonly (string, string)[] ReturnsToTown = [(CastleQuest, "ExitCastle"), (ChurchQuest, "ReturnTown"), (FortQuest, "LeaveFort"), (FortQuest, "ReturnTown2")];

    private HubCutscenes? cutscenes;
    private GameObject? startCamera;
    private GameObject? introCanvas;
    private Text? introText;
    private GameObject? npcsBaron;
    private GameObject? npcBaronDaughter;
    private readonly GameObject?[] walls = new GameObject?[5];
    private ScriptedAllies? escort;

    public bool AlliesGenerated => escort?.IsGenerated == true;

    /// <summary>The town beyond the first wall: the side and arena quests are offered only once it is open.</summary>
    public bool IsTownOpened { get; private set; }

    protected override void Awake()
    {
        base.Awake();
        if (KDConsts.AUTOMODE)
            KCheckAutoMode();
        if (KDContext.ActiveQuest == null)
            KDContext.BeginPrimaryQuest(CastleQuest);
        InitSceneItems();
    }

    /// <summary>The play-test bot's hub: a slot without an ally is given the bot's ally at the hub's ally level; an ally it has stays.</summary>
    public void KCheckAutoMode()
    {
        if (KDContext.Slot is { Ally: null } slot)
            slot.Ally = new Domain.Chars.Ally(KDConsts.AUTOMODE_ALLY, LevelHelper.GetAllyLevel(SceneLocationId));
    }

    protected override void InitFirstFrame()
    {
        base.InitFirstFrame();
        AuthorCutscenes();
        InitQuestItems();
        CheckCompleteQuests();
    }

    public override void TaskCompleted(bool isQuestActivator)
    {
        base.TaskCompleted(isQuestActivator);
        Time.timeScale = 1f;
        var step = StoryStep.Current();
        CheckActiveWallsAndQuests(step);
        InitSceneObjects(step);
        if (step.Is(CastleQuest, 1))
        {
            EnableUserIteraction(true);
            PauseFog();
        }
        else if (step.Is(ChurchQuest, 1) || step.Is(FortQuest, 1))
            EnableUserIteraction(true);
    }

    public override bool PrimaryQuestCompleted(bool isLevelUp)
    {
        var step = StoryStep.Current();
        if (StartNextQuestCutscene(step, isLevelUp))
            return false;
        if (step.QuestId == HorseQuest)
        {
            ReloadGameScene();
            return true;
        }
        return false;
    }

    private void InitSceneItems()
    {
        cutscenes = new HubCutscenes(gameObject, CastleQuest, ChurchQuest, FortQuest);
        startCamera = StoryLookups.Named(gameObject, "StartCamera");
        introCanvas = StoryLookups.Named(gameObject, "Canvas_Intro");
        introText = HubIntroCard.Dress(introCanvas, 2);
        string[] wallNames = ["MagicWall1", "MagicWall1A", "MagicWall2", "MagicWall3", "MagicWall3A"];
        for (int i = 0; i < wallNames.Length; i++)
            walls[i] = StoryLookups.Named(gameObject, wallNames[i]);
        npcsBaron = StoryLookups.Named(gameObject, "NpcsBaron");
        npcBaronDaughter = StoryLookups.Named(gameObject, "BaronDaughter");
        // The baron's soldiers only take the hired ally's place on the road to the castle; the slot keeps the ally.
        escort = new ScriptedAllies(StoryLookups.Named(gameObject, AlliesGroupName), replacesOwnAlly: false);
    }

    private void InitQuestItems()
    {
        var step = StoryStep.Current();
        CheckActiveWallsAndQuests(step);
        InitSceneObjects(step);
        bool intro = step.Is(CastleQuest, 0);
        new HubIntro(introCanvas, introText, startCamera, cutscenes?[1], HubMusic, HoldTime: 3f).Start(this, intro);
        if (intro)
            KDContext.CutsceneDialogueTask = KDContext.ActiveTask;
        StartNextQuestCutscene(step, false);
    }

    private void CheckCompleteQuests()
    {
        if (KDContext.ActiveTask == null)
            return;
        ArrivalTasks.CompleteOnStart(this, ReturnsToTown);
        foreach (string arena in ArenaQuests)
            TaskCatchUp.Report(this, arena, 2, KDConsts.QuestTaskCompletionTypes.AreaCleared);
        TaskCatchUp.Report(this, MineQuest, 5, KDConsts.QuestTaskCompletionTypes.BossKilled);
    }

    /// <summary>The walls by the story's progress, then the side and arena quests the open town offers.</summary>
    public void CheckActiveWallsAndQuests(StoryStep step)
    {
        bool[] shown = [true, false, true, true, true];
        IsTownOpened = false;
        if (step.HasQuest)
        {
            if (step.Sequence >= 24)
                shown[1] = true;
            if (step.Sequence >= 18 && !step.Is(ChurchQuest, 0))
            {
                shown[0] = false;
                IsTownOpened = true;
            }
            if (step.Sequence >= 24 && !step.Is(FortQuest, 0))
                shown[2] = false;
            if (step.QuestId == FortQuest && step.TaskId >= 14)
                shown[3] = shown[4] = false;
        }
        for (int i = 0; i < walls.Length; i++)
            SetActive(walls[i], shown[i]);
        foreach (var quest in questControllers)
        {
            if (quest.QuestInfo is not { } info || info.QuestType == KDConsts.QuestTypes.Primary || KDContext.IsQuestCompleted(quest.QuestId))
                continue;
            SetActive(quest.gameObject, IsOffered(quest.QuestId));
        }
    }

    private bool IsOffered(string questId) => questId switch
    {
        "Q2_05F" => IsTownOpened && HeroReaches(KDConsts.QuestLocations.A2O2) && KDContext.IsQuestCompleted("Q2_04F"),
        "Q2_06F" => IsTownOpened && HeroReaches(KDConsts.QuestLocations.A2O3) && KDContext.IsQuestCompleted("Q2_05F"),
        _ => IsTownOpened,
    };

    private static bool HeroReaches(string locationId)
        => QuestsHelper.GetLocationById(locationId) is { } location && CurrentSlotView.Instance.HeroLevel >= location.MonsterMinAreaLevel;

    private void InitSceneObjects(StoryStep step)
    {
        cutscenes?.HideIdle();
        SetActive(npcsBaron, false);
        if (step.QuestId == FortQuest)
        {
            SetActive(npcsBaron, true);
            SetActive(npcBaronDaughter, step.TaskId <= 7);
        }
        else
            SetActive(npcBaronDaughter, false);
        escort?.Check(this, step.QuestId == CastleQuest && step.TaskId <= 2);
    }

    private bool StartNextQuestCutscene(StoryStep step, bool waitForLevelUp)
    {
        int index = step.Is(ChurchQuest, 0) ? 2 : step.Is(FortQuest, 0) ? 3 : 0;
        if (index == 0)
            return false;
        KDContext.CutsceneDialogueTask = KDContext.ActiveTask;
        cutscenes?.Play(this, index, FadedCutscene.WaitFor(waitForLevelUp), false);
        return true;
    }

    /// <summary>Scenes over the square: the camera comes down on the hero while the task's lines are told, then the task they open is done.</summary>
    private void AuthorCutscenes() => cutscenes?.Author(this, startCamera);
}
