/*
 * Sets up the fort from the current story step, once when the map opens and again after a
 * completed task. Awake makes sure a quest is active and finds the objects; the first frame then
 * sets the walls and the groups of people, offers the intro and finally finishes the tasks that
 * end on arrival. TaskCompleted runs the same wall and group checks with the new step. Two flags
 * remember which allies have been generated, so that these repeated checks leave a group already
 * walking alone.
 */
using Keldra.Engine.Core;
using Keldra.Engine.Timeline;
using Keldra.Engine.UI;
using Vantor.KeldraARPG1.Common;

namespace Vantor.KeldraARPG1.Maps;

/// <summary>
/// The act 4 hub, the Templars' fort: the act's opening, five magic walls opened as the act goes on, the
/// escort of the first talks and the leader's soldiers marching for the city, the arena quest's object, and
/// the returns from the three dungeons finished on arrival. The hired ally stays at the hero's side throughout.
/// </summary>
public sealed class A4BaseScene : MapScriptScene
{
    public const string FirstQuest = "Q4_01P";
    public const string SecondQuest = "Q4_02P";
    public const string ThirdQuest = "Q4_03P";
    public const string CityQuest = "Q4_04P";
    public const string ArenaQuest = "Q4_05F";
    public const string HubMusic = "game_town3";
    public const float CutsceneLength = 6f;

    /// <summary>The walls, each shown until its quest has gone far enough.</summary>
    public static readonly IReadOnlyList<BlockingWall> Walls =
    [
        new("MagicWallFight", s => !(s.QuestId == FirstQuest && s.TaskId > 2) && s.Sequence <= 42),
        new("MagicWall0", s => !(s.QuestId == FirstQuest && s.TaskId > 2) && s.Sequence <= 42),
        new("MagicWall1", s => !(s.QuestId == SecondQuest && s.TaskId > 1) && s.Sequence <= 43),
        new("MagicWall2", s => !(s.QuestId == ThirdQuest && s.TaskId > 0) && s.Sequence <= 44),
        new("MagicWall3", s => !(s.QuestId == CityQuest && s.TaskId > 1) && s.Sequence <= 45),
    ];

    /// <summary>
    /// Pairs a quest with the task that arriving at the fort finishes.
    /// </summary>
    private static readonly (string, string)[] ReturnsToFort = [(FirstQuest, "ReturnFort1"), (SecondQuest, "ReturnFort2"), (ThirdQuest, "ReturnFort3")];

    private GameObject? startCamera;
    private PlayableDirector? cutscene1;
    private GameObject? cutscene1Done;
    private GameObject? npcTemplar;
    private GameObject? allies1;
    private GameObject? allies2;
    private GameObject[] allies2Targets = [];
    private GameObject? npcsPart1;
    private GameObject? npcsPart2;
    private GameObject? npcsPart2ToDisable;
    private GameObject? intro1Canvas;
    private Text? intro1Text1;
    /// <summary>
    /// Checks the rules in Walls against a step. For example, MagicWall1 stands at task 1 of Q4_02P
    /// and opens at task 2; once Sequence reaches 44 it stays open whatever the quest.
    /// </summary>
    private BlockingWalls? walls;
    /// <summary>
    /// While true, CheckAllies leaves the escort and the standing Templar untouched; TaskCompleted
    /// clears it to dismiss the escort.
    /// </summary>
    private bool alliesGenerated1;
    /// <summary>
    /// Not cleared in this class, so the march is generated at most once for a scene object.
    /// </summary>
    private bool alliesGenerated2;

    public bool EscortGenerated => alliesGenerated1;

    public bool MarchGenerated => alliesGenerated2;

    public PlayableDirector? IntroCutscene => cutscene1;

    protected override void Awake()
    {
        base.Awake();
        // Done before the first frame reads the story step, so a slot that enters the act without
        // a quest starts at Q4_01P. Without a slot nothing is begun.
        if (KDContext.ActiveQuest == null && KDContext.Slot != null)
            KDContext.BeginPrimaryQuest(FirstQuest);
        startCamera = StoryLookups.Named(gameObject, "StartCamera");
        cutscene1 = StoryLookups.Cutscene(gameObject, "Cutscene1");
        npcTemplar = StoryLookups.Named(gameObject, "Templar");
        allies1 = StoryLookups.Named(gameObject, "Allies1");
        allies2 = StoryLookups.Named(gameObject, "Allies2");
        // A missing target gives an empty array, not an array that holds null.
        allies2Targets = StoryLookups.Named(gameObject, "Allies2Target") is { } target ? [target] : [];
        npcsPart1 = StoryLookups.Named(gameObject, "NpcsPart1");
        npcsPart2 = StoryLookups.Named(gameObject, "NpcsPart2");
        npcsPart2ToDisable = StoryLookups.Named(gameObject, "NpcsPart2ToDisable");
        intro1Canvas = StoryLookups.Named(gameObject, "Canvas_Intro");
        intro1Text1 = HubIntroCard.Dress(intro1Canvas, 4);
        walls = new BlockingWalls(gameObject, [], Walls);
        // Comes after the cut-scene lookup because it is handed the director; the object it
        // returns later goes to the intro.
        cutscene1Done = TimelineTasks.Wire(gameObject, FirstQuest, 0, "Start", cutscene1);
    }

    protected override void InitFirstFrame()
    {
        base.InitFirstFrame();
        InitQuestItems();
        CheckCompleteQuests();
    }

    public override void TaskCompleted(bool isQuestActivator)
    {
        base.TaskCompleted(isQuestActivator);
        // Time goes back to normal speed after a completed task, whatever scale was in force.
        Time.timeScale = 1f;
        var step = StoryStep.Current();
        CheckActiveWallsAndQuests(step);
        // Must come before InitSceneObjects. At task 2 the cleared flag lets CheckAllies hide the
        // escort and show the Templar again, and since 2 is above its limit of 1 no new escort is
        // made.
        if (step.Is(FirstQuest, 2))
            alliesGenerated1 = false;
        InitSceneObjects(step);
        // Task 0 is the opening, so reaching task 1 means it is over and fog and player control
        // come back.
        if (step.Is(FirstQuest, 1))
        {
            ResumeFog();
            EnableUserIteraction(true);
        }
    }

    private void InitQuestItems()
    {
        var step = StoryStep.Current();
        CheckActiveWallsAndQuests(step);
        // Hides the opening cut-scene, so it has to run before the intro below, which may start
        // it.
        InitSceneObjects(step);
        new HubIntro(intro1Canvas, intro1Text1, startCamera, cutscene1, HubMusic, HoldTime: 3f)
            .StartTold(this, step.Is(FirstQuest, 0), cutscene1Done, CutsceneLength);
    }

    /// <summary>Back from a dungeon, its return task ends here; back from the arena, its quest ends.</summary>
    private void CheckCompleteQuests()
    {
        if (KDContext.ActiveTask == null)
            return;
        // Runs after InitQuestItems, so the fort is already set for the arriving step when a
        // return task ends.
        ArrivalTasks.CompleteOnStart(this, ReturnsToFort);
        TaskCatchUp.Report(this, ArenaQuest, 2, KDConsts.QuestTaskCompletionTypes.AreaCleared);
    }

    private void CheckActiveWallsAndQuests(StoryStep step)
    {
        walls?.Check(step);
        HubSideQuests.Check(this, ArenaQuest);
    }

    private void InitSceneObjects(StoryStep step)
    {
        IdleCutscenes.Hide(cutscene1);
        bool cityQuest = step.QuestId == CityQuest;
        SetActive(npcsPart1, !cityQuest);
        SetActive(npcsPart2, cityQuest);
        // These people are there for tasks 0 and 1 of the city quest and go at task 2, the step at
        // which the soldiers march.
        SetActive(npcsPart2ToDisable, cityQuest && step.TaskId <= 1);
        CheckAllies(step);
    }

    /// <summary>The Templar's knights walk with the hero for the first two talks; the leader's soldiers march for the city once.</summary>
    private void CheckAllies(StoryStep step)
    {
        if (!alliesGenerated1)
        {
            SetActive(allies1, false);
            SetActive(npcTemplar, true);
            if (step.QuestId == FirstQuest && step.TaskId <= 1)
            {
                // The standing Templar is hidden while the escort walks, and stays so until the
                // flag is cleared.
                SetActive(npcTemplar, false);
                InitQuestAllies(allies1, null);
                alliesGenerated1 = true;
            }
        }
        if (!alliesGenerated2)
        {
            SetActive(allies2, false);
            // Tests for exactly task 2: a fort opened at a later task of the city quest keeps the
            // soldiers hidden.
            if (step.Is(CityQuest, 2))
            {
                InitQuestAllies(allies2, null, allies2Targets, true);
                alliesGenerated2 = true;
            }
        }
    }
}
