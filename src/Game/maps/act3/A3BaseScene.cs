using Keldra.Engine.Core;
using Keldra.Engine.Timeline;
using Keldra.Engine.UI;
using Vantor.KeldraARPG1.Common;

namespace Vantor.KeldraARPG1.Maps;

/// <summary>
/// The act 3 hub: the act's intro, the four walls that open as the act's quests go on, the returns to town that
/// finish the temples, the Templar's talk right after the escape, and his knights at the hero's side for the
/// last road of the act. The riding quest that follows the act reloads the town.
/// </summary>
public sealed class A3BaseScene : MapScriptScene
{
    public const string FirstQuest = "Q3_01P";
    public const string FortQuest = "Q3_02P";
    public const string JungleQuest = "Q3_03P";
    public const string ArenaQuest = "Q3_04F";
    public const string RidingQuest = "Q3_09H";
    public const string HubMusic = "game_town2";
    public const string SpeakToTemplar = "SpeakToTemplar";
    public const float CutsceneLength = 6f;

    /// <summary>The walls raised by default, in story order, and while each stays up.</summary>
    public static readonly IReadOnlyList<BlockingWall> Walls =
    [
        new("MagicWall1", s => s.Sequence < 30 || s.Is(FortQuest, 0)),
        new("MagicWall2", s => s.Sequence <= 30 || s.Is(JungleQuest, 0)),
        new("MagicWall3", s => s.Sequence <= 30 || (s.QuestId == JungleQuest && s.TaskId <= 7)),
    ];

    private static readonly (string, string)[] ReturnsToTown = [(FirstQuest, "ReturnCity1"), (FortQuest, "ReturnCity2"), (JungleQuest, "EscapeTemple3")];

    private GameObject? startCamera;
    private PlayableDirector? cutscene1;
    private GameObject? cutscene1Done;
    private GameObject? magicWall0;
    private GameObject? allies1;
    private GameObject? intro1Canvas;
    private Text? intro1Text1;
    private BlockingWalls? walls;
    private bool alliesGenerated;

    public bool AlliesGenerated => alliesGenerated;

    public PlayableDirector? IntroCutscene => cutscene1;

    protected override void Awake()
    {
        base.Awake();
        if (KDContext.ActiveQuest == null)
            KDContext.BeginPrimaryQuest(FirstQuest);
        startCamera = StoryLookups.Named(gameObject, "StartCamera");
        cutscene1 = StoryLookups.Cutscene(gameObject, "Cutscene1");
        magicWall0 = StoryLookups.Named(gameObject, "MagicWall0");
        allies1 = StoryLookups.Named(gameObject, "Allies1");
        intro1Canvas = StoryLookups.Named(gameObject, "Canvas_Intro");
        intro1Text1 = HubIntroCard.Dress(intro1Canvas, 3);
        walls = new BlockingWalls(gameObject, [], Walls);
        // Wired before the task objects set themselves up, or the first task never hears the intro's end.
        cutscene1Done = TimelineTasks.Wire(gameObject, FirstQuest, 0, "Start", cutscene1, "Cutscene1Done");
    }

    protected override void InitFirstFrame()
    {
        base.InitFirstFrame();
        InitQuestItems();
        if (KDContext.ActiveTask != null)
            CheckCompleteQuests();
    }

    public override void TaskCompleted(bool isQuestActivator)
    {
        base.TaskCompleted(isQuestActivator);
        Time.timeScale = 1f;
        var step = StoryStep.Current();
        CheckWallsAndQuests(step);
        IdleCutscenes.Hide(cutscene1);
        CheckAllies(step);
        if (step.Is(FirstQuest, 1))
        {
            ResumeFog();
            EnableUserIteraction(true);
        }
        else
            CompleteTemplarTalk(step);
    }

    public override bool PrimaryQuestCompleted(bool isLevelUp)
    {
        if (KDContext.ActiveQuest?.QuestId != RidingQuest)
            return false;
        ReloadGameScene();
        return true;
    }

    private void InitQuestItems()
    {
        var step = StoryStep.Current();
        CheckWallsAndQuests(step);
        IdleCutscenes.Hide(cutscene1);
        CheckAllies(step);
        new HubIntro(intro1Canvas, intro1Text1, startCamera, cutscene1, HubMusic, HoldTime: 3f)
            .StartTold(this, step.Is(FirstQuest, 0), cutscene1Done, CutsceneLength);
    }

    /// <summary>Reaching the town finishes a return; the Templar speaks at once after the escape; back from the arena, its quest ends.</summary>
    private void CheckCompleteQuests()
    {
        if (!ArrivalTasks.CompleteOnStart(this, ReturnsToTown))
            CompleteTemplarTalk(StoryStep.Current());
        TaskCatchUp.Report(this, ArenaQuest, 2, KDConsts.QuestTaskCompletionTypes.AreaCleared);
    }

    private void CompleteTemplarTalk(StoryStep step)
    {
        if (activeTaskController != null && step.IsTask(JungleQuest, SpeakToTemplar))
            QuestTask_TaskCompleted(activeTaskController, KDConsts.QuestTaskCompletionTypes.Trigger, false);
    }

    private void CheckWallsAndQuests(StoryStep step)
    {
        walls?.Check(step);
        SetActive(magicWall0, step.Is(FirstQuest, 0) || step.Is(FirstQuest, 1));
        HubSideQuests.Check(this, ArenaQuest);
    }

    /// <summary>The Templar's knights join for the last task of the jungle quest, once in a visit.</summary>
    private void CheckAllies(StoryStep step)
    {
        if (alliesGenerated)
            return;
        SetActive(allies1, false);
        if (step.QuestId != JungleQuest || step.TaskId <= 8)
            return;
        SetActive(allies1, true);
        InitQuestAllies(allies1, null);
        alliesGenerated = true;
    }
}
