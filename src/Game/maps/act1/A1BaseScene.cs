using System.Numerics;
using Keldra.Engine.Core;
using Keldra.Engine.Timeline;
using Keldra.Engine.UI;
using Vantor.KeldraARPG1.Common;

namespace Vantor.KeldraARPG1.Maps;

/// <summary>
/// The act 1 hub: the act's intro, the three walls that keep the hero out of the forests the story has not
/// reached, the returns to town that finish a quest, the opening cut-scenes of the next quests, and the escort of
/// scripted allies for the last quest of the act.
/// </summary>
public sealed class A1BaseScene : MapScriptScene
{
    public const string FirstQuest = "Q1_01P";
    public const string GraveQuest = "Q1_03P";
    public const string FortressQuest = "Q1_05P";
    public const string EscortQuest = "Q1_07P";
    public const string HubMusic = "game_outdoor_forest_quiet1";
    public const string CameraHelp = "HelpGame10Camera";
    public const float CameraHelpDelay = 0.7f;
    public const string AlliesGroupName = "Allies1";

    /// <summary>The walls in story order and while each stays up.</summary>
    public static readonly IReadOnlyList<BlockingWall> Walls =
    [
        new("MagicWall1", s => s.Sequence < 5 || s.Is(GraveQuest, 0)),
        new("MagicWall2", s => s.Sequence < 7 || s.Is(FortressQuest, 0)),
        new("MagicWall3", s => s.Sequence < 9 || s.Is(EscortQuest, 0)),
    ];

    private static readonly (string, string)[] ReturnsToTown = [(FirstQuest, "ExitCave"), (GraveQuest, "ExitGrave"), (FortressQuest, "EscapeFortress")];

    private readonly PlayableDirector?[] cutscenes = new PlayableDirector?[5];
    private readonly GameObject?[] cutsceneDone = new GameObject?[5];
    private GameObject? startCamera;
    private GameObject? introCanvas;
    private Text? introText;
    private BlockingWalls? walls;
    private ScriptedAllies? escort;

    public bool AlliesGenerated => escort?.IsGenerated == true;

    protected override void Awake()
    {
        base.Awake();
        if (KDContext.ActiveQuest == null)
            KDContext.BeginPrimaryQuest(FirstQuest);
        InitSceneItems();
    }

    protected override void InitFirstFrame()
    {
        base.InitFirstFrame();
        AuthorCutscenes();
        InitQuestItems();
        ArrivalTasks.CompleteOnStart(this, ReturnsToTown);
    }

    public override void TaskCompleted(bool isQuestActivator)
    {
        base.TaskCompleted(isQuestActivator);
        Time.timeScale = 1f;
        var step = StoryStep.Current();
        walls?.Check(step);
        InitSceneObjects(step);
        // The opening cut-scenes hand the hero back once their task is done; the escort's ends as its allies join.
        if (step.Is(EscortQuest, 1) || step.Is(FirstQuest, 1) || step.Is(GraveQuest, 1) || step.Is(FortressQuest, 1))
            EnableUserIteraction(true);
        if (step.Is(FirstQuest, 1))
            CheckGameHelp(CameraHelpDelay, CameraHelp);
    }

    public override bool PrimaryQuestCompleted(bool isLevelUp)
    {
        StartNextQuestCutscene(StoryStep.Current(), isLevelUp);
        return false;
    }

    private void InitSceneItems()
    {
        for (int i = 1; i <= 4; i++)
            cutscenes[i] = StoryLookups.Cutscene(gameObject, "Cutscene" + i);
        startCamera = StoryLookups.Named(gameObject, "startCamera");
        introCanvas = StoryLookups.Named(gameObject, "Canvas_Intro");
        introText = introCanvas.FindByName<Text>("Text1");
        walls = new BlockingWalls(gameObject, ["MagicWall0"], Walls);
        // The hired ally only stands aside for the escort: the story never takes away the ally the player paid for.
        escort = new ScriptedAllies(StoryLookups.Named(gameObject, AlliesGroupName), replacesOwnAlly: false);
        WireCutsceneTask(1, FirstQuest);
        WireCutsceneTask(2, GraveQuest);
        WireCutsceneTask(3, FortressQuest);
        WireCutsceneTask(4, EscortQuest);
    }

    /// <summary>Each opening cut-scene finishes its quest's first task through the object it switches on, so a map opened again on that task plays it again.</summary>
    private void WireCutsceneTask(int index, string questId)
        => cutsceneDone[index] = TimelineTasks.Wire(gameObject, questId, 0, "Start", cutscenes[index], "Cutscene" + index + "Done");

    private void InitQuestItems()
    {
        var step = StoryStep.Current();
        walls?.Check(step);
        InitSceneObjects(step);
        new HubIntro(introCanvas, introText, startCamera, cutscenes[1], HubMusic).Start(this, step.Is(FirstQuest, 0));
        StartNextQuestCutscene(step, false);
    }

    private void InitSceneObjects(StoryStep step)
    {
        IdleCutscenes.Hide(cutscenes);
        escort?.Check(this, step.IsAfterStart(EscortQuest));
    }

    private void StartNextQuestCutscene(StoryStep step, bool waitForLevelUp)
    {
        float wait = FadedCutscene.WaitFor(waitForLevelUp);
        if (step.Is(GraveQuest, 0))
            FadedCutscene.Start(this, wait, () => FadedCutscene.Play(this, cutscenes[2], true, EnemyClearing.None));
        else if (step.Is(FortressQuest, 0))
            FadedCutscene.Start(this, wait, () => FadedCutscene.Play(this, cutscenes[3], true, EnemyClearing.None));
        else if (step.Is(EscortQuest, 0))
        {
            KDContext.CutsceneDialogueTask = KDContext.ActiveTask;
            RemoveAlly(true);
            FadedCutscene.Start(this, wait, () => FadedCutscene.Play(this, cutscenes[4], false, EnemyClearing.None));
        }
    }

    /// <summary>Short scenes over the square: the camera sweeps in on the hero while the news is told, then the task they open is done.</summary>
    private void AuthorCutscenes()
    {
        var hero = heroController != null ? heroController.transform.position : Vector3.Zero;
        for (int i = 1; i <= 4; i++)
        {
            if (cutscenes[i] is not { } director)
                continue;
            var script = CutsceneScript.On(director);
            var camera = i == 1 ? startCamera : script.NewCamera();
            var from = i == 1 && startCamera != null ? startCamera.transform.position : hero + new Vector3(-6f, 6f, -8f);
            script.Camera(camera, 0f, 6f, from, hero + new Vector3(0f, 3.5f, -5f), hero + Vector3.UnitY);
            if (i == 4)
                script.Line(0, 0.5f, 3f).Line(1, 3.5f, 3f);
            script.CompleteTask(cutsceneDone[i], 6f);
        }
    }
}
