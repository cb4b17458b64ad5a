using Keldra.Engine.Core;
using Keldra.Engine.Timeline;
using Keldra.Engine.UI;
using System.Numerics;
using Vantor.KeldraARPG1.Common;
using Vantor.KeldraARPG1.Controllers.Props;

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
        intro1Text1 = intro1Canvas.FindByName<Text>("Text1");
        walls = new BlockingWalls(gameObject, [], Walls);
        WireIntroTask();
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
        HideIntroCutscene();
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
        HideIntroCutscene();
        CheckAllies(step);
        bool playIntro = step.Is(FirstQuest, 0);
        if (playIntro)
        {
            KDContext.CutsceneDialogueTask = KDContext.ActiveTask;
            AuthorIntro();
        }
        new HubIntro(intro1Canvas, intro1Text1, startCamera, cutscene1, HubMusic, HoldTime: 3f).Start(this, playIntro);
        if (playIntro)
            PauseFog();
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
        foreach (var quest in questControllers)
        {
            if (quest.QuestInfo == null || quest.QuestInfo.QuestType == KDConsts.QuestTypes.Primary)
                continue;
            if (quest.IsCompleted)
                SetActive(quest.gameObject, false);
            else if (quest.QuestId == ArenaQuest)
                SetActive(quest.gameObject, true);
        }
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

    private void HideIntroCutscene()
    {
        if (cutscene1 != null && cutscene1.state != PlayState.Playing)
            cutscene1.gameObject.SetActive(false);
    }

    /// <summary>
    /// The intro finishes the act's first task through the object its timeline switches on, so a town opened again
    /// on that task plays it again; wired before the task objects set themselves up, or the task never hears it.
    /// </summary>
    private void WireIntroTask()
    {
        var task = StoryLookups.Named(gameObject, "Quests/" + FirstQuest + "/Start_0")?.GetComponent<QuestTaskController>();
        if (task == null || cutscene1 == null)
            return;
        cutscene1Done = new GameObject("Cutscene1Done");
        cutscene1Done.transform.SetParent(cutscene1.transform, false);
        cutscene1Done.SetActive(false);
        task.CompleteOnActiveObject = cutscene1Done;
    }

    /// <summary>The camera glides from above the square down to the hero while the survivors' news is told, then the first task is done.</summary>
    private void AuthorIntro()
    {
        if (cutscene1 == null)
            return;
        var hero = heroController != null ? heroController.transform.position : Vector3.Zero;
        var from = startCamera != null ? startCamera.transform.position : hero + new Vector3(-6f, 8f, -10f);
        int lines = KDContext.CutsceneDialogueTask?.Info?.Lines.Count ?? 0;
        float end = Math.Max(CutsceneLength, 0.5f + lines * TempleCutscenes.LineLength + 0.4f);
        var script = CutsceneScript.On(cutscene1).Camera(startCamera, 0f, end, from, hero + new Vector3(0f, 3.5f, -5f), hero + Vector3.UnitY);
        for (int i = 0; i < lines; i++)
            script.Line(i, 0.5f + i * TempleCutscenes.LineLength, TempleCutscenes.LineLength - 0.2f);
        script.CompleteTask(cutscene1Done, end);
    }
}
