using Keldra.Engine.Core;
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

    private HubCutscenes? cutscenes;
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
        cutscenes = new HubCutscenes(gameObject, FirstQuest, GraveQuest, FortressQuest, EscortQuest);
        startCamera = StoryLookups.Named(gameObject, "startCamera");
        introCanvas = StoryLookups.Named(gameObject, "Canvas_Intro");
        introText = HubIntroCard.Dress(introCanvas, 1);
        walls = new BlockingWalls(gameObject, ["MagicWall0"], Walls);
        // The hired ally only stands aside for the escort: the story never takes away the ally the player paid for.
        escort = new ScriptedAllies(StoryLookups.Named(gameObject, AlliesGroupName), replacesOwnAlly: false);
    }

    private void InitQuestItems()
    {
        var step = StoryStep.Current();
        walls?.Check(step);
        InitSceneObjects(step);
        new HubIntro(introCanvas, introText, startCamera, cutscenes?[1], HubMusic).Start(this, step.Is(FirstQuest, 0));
        StartNextQuestCutscene(step, false);
    }

    private void InitSceneObjects(StoryStep step)
    {
        cutscenes?.HideIdle();
        escort?.Check(this, step.IsAfterStart(EscortQuest));
    }

    private void StartNextQuestCutscene(StoryStep step, bool waitForLevelUp)
    {
        float wait = FadedCutscene.WaitFor(waitForLevelUp);
        if (step.Is(GraveQuest, 0))
            cutscenes?.Play(this, 2, wait, true);
        else if (step.Is(FortressQuest, 0))
            cutscenes?.Play(this, 3, wait, true);
        else if (step.Is(EscortQuest, 0))
        {
            KDContext.CutsceneDialogueTask = KDContext.ActiveTask;
            RemoveAlly(true);
            cutscenes?.Play(this, 4, wait, false);
        }
    }

    /// <summary>Short scenes over the square: the camera sweeps in on the hero while the news is told (the escort's two lines), then the task they open is done.</summary>
    private void AuthorCutscenes() => cutscenes?.Author(this, startCamera, (number, script) =>
    {
        if (number == 4)
            script.Line(0, 0.5f, 3f).Line(1, 3.5f, 3f);
    });
}
