/*
 * Drives the temple's quest from its current task, along two routes. Opening the map looks up the
 * scene objects and then goes straight to the fight, the escape or the plain area music, with no
 * cut-scene. During play, TaskCompleted sees the fight or the escape become the current task and
 * starts a fade; the fade's callback writes and plays the cut-scene, and the cut-scene's marker
 * ends it and calls SpawnBoss or InitEscape. Both routes meet in those two methods, so they set up
 * the hall without relying on a cut-scene having run.
 */
using Keldra.Engine.Core;
using Keldra.Engine.Rendering;
using Keldra.Engine.Timeline;
using Vantor.KeldraARPG1.Common;
using Vantor.KeldraARPG1.Controllers.Props;
using Vantor.KeldraARPG1.Engine.Language;
using Vantor.KeldraARPG1.Game.Scenes;

namespace Vantor.KeldraARPG1.Maps;

/// <summary>
/// The jungle temple at the end of the act: the twin demons rise after their cut-scene with the Templar's knights
/// beside the hero and the hall walled in; only the second death ends the fight. A second cut-scene starts the
/// escape: rocks close the way back to the jungle, the back way to the town opens, and the hero has the task's
/// time to get out before the game is lost.
/// </summary>
public sealed class A3O3P1Scene : MapScriptScene
{
    public const string QuestId = "Q3_03P";
    public const string BossTask = "KillBoss3";
    public const string EscapeTask = "EscapeTemple3";
    public const string BossCode = "1";
    public const string EscapeCode = "2";
    public const string AreaMusic = "game_dark_1";
    public const string BossMusic = "game_boss_battle5";
    public const string GameOverText = "gameTooLate";

    private GameObject? alliesGroup;
    private GameObject? wallBoss1;
    private GameObject? wallBoss2;
    private GameObject? finalRocks;
    private GameObject? a3O3Location;
    private GameObject? a3BaseLocation;
    private PlayableDirector? cutscene1;
    private GameCutSceneTrigger? cutScene1Trigger;
    private PlayableDirector? cutscene2;
    private GameCutSceneTrigger? cutScene2Trigger;
    /// <summary>
    /// Starts at 0 with the scene object and is not reset in this class, so a map opened again
    /// during the fight counts both deaths afresh.
    /// </summary>
    private int countBossKilled;

    public int CountBossKilled => countBossKilled;

    protected override void Awake()
    {
        base.Awake();
        // Paired with the removal in OnDestroy; a subscription added here needs its counterpart
        // there.
        if (activeTaskPanel != null)
            activeTaskPanel.TimerExpired += ActiveTaskPanel_TimerExpired;
    }

    protected override void InitFirstFrame()
    {
        base.InitFirstFrame();
        // Has to run before the task is looked at: SpawnBoss and InitEscape use the objects found
        // here, and its starting state would undo their walls, rocks and exits if it came later.
        InitQuestItems();
        var step = StoryStep.Current();
        // With another quest active the map keeps the starting state from InitQuestItems, and this
        // method chooses no music.
        if (step.QuestId != QuestId)
            return;
        if (step.TaskCode == BossTask)
            SpawnBoss();
        else if (step.TaskCode == EscapeTask)
            InitEscape();
        else
            SetCurrentMusic(AreaMusic, false);
    }

    /// <summary>The two demons share one task: the first death is only counted, the second completes it.</summary>
    public override void QuestTask_TaskCompleted(QuestTaskController? taskController, KDConsts.QuestTaskCompletionTypes completeType, bool isQuestActivator)
    {
        // The && stops at the first test for other completion types, so only boss deaths raise the
        // count. The first death makes it 1, which is below 2, and returns; the second makes it 2
        // and goes on to the base method.
        if (completeType == KDConsts.QuestTaskCompletionTypes.BossKilled && ++countBossKilled < 2)
            return;
        base.QuestTask_TaskCompleted(taskController, completeType, isQuestActivator);
    }

    public override void TaskCompleted(bool isQuestActivator)
    {
        base.TaskCompleted(isQuestActivator);
        if (KDContext.ActiveTask == null)
            return;
        // Read after the base call, so a match means the task has just become the current one.
        // That is why KillBoss3 leads into the fight here and not to its aftermath.
        var step = StoryStep.Current();
        if (step.IsTask(QuestId, BossTask))
        {
            KDContext.CutsceneDialogueTask = KDContext.ActiveTask;
            FadedCutscene.Start(this, 0f, Cutscene1Fader_FadeInCompleted, 1f, 1f);
            SetCurrentMusic("game_ambush_2", false);
        }
        else if (step.IsTask(QuestId, EscapeTask))
        {
            KDContext.CutsceneDialogueTask = KDContext.ActiveTask;
            FadedCutscene.Start(this, 0f, Cutscene2Fader_FadeInCompleted, 2f, 1f);
            SetCurrentMusic("game_ambush_1", false);
        }
    }

    protected override void OnDestroy()
    {
        if (activeTaskPanel != null)
            activeTaskPanel.TimerExpired -= ActiveTaskPanel_TimerExpired;
        base.OnDestroy();
    }

    private void InitQuestItems()
    {
        alliesGroup = StoryLookups.Named(gameObject, "AlliesGroup");
        wallBoss1 = StoryLookups.Named(gameObject, "WallBoss1");
        wallBoss2 = StoryLookups.Named(gameObject, "WallBoss2");
        finalRocks = StoryLookups.Named(gameObject, "FinalRocks");
        a3O3Location = StoryLookups.Named(gameObject, KDConsts.QuestLocations.A3O3);
        a3BaseLocation = StoryLookups.Named(gameObject, KDConsts.QuestLocations.A3BASE);
        // From here on the hall gets its state for a hero who is still exploring: no walls, rocks
        // or knights, the jungle exit on and the town exit off. SpawnBoss and InitEscape change it
        // from this base.
        ShowBossWalls(false);
        SetActive(finalRocks, false);
        SetActive(a3O3Location, true);
        SetActive(a3BaseLocation, false);
        SetActive(alliesGroup, false);
        cutscene1 = StoryLookups.Cutscene(gameObject, "Cutscene1");
        cutScene1Trigger = CutsceneMarkers.Attach(StoryLookups.Named(gameObject, "cutscene1CompleteTrigger"), 1, CutScene1Trigger_OnActivated);
        cutscene2 = StoryLookups.Cutscene(gameObject, "Cutscene2");
        cutScene2Trigger = CutsceneMarkers.Attach(StoryLookups.Named(gameObject, "cutscene2CompleteTrigger"), 2, CutScene2Trigger_OnActivated);
        // The holders are hidden only after the lookups, and a missing cut-scene just passes null
        // on.
        SetActive(cutscene1?.gameObject, false);
        SetActive(cutscene2?.gameObject, false);
    }

    private void Cutscene1Fader_FadeInCompleted()
    {
        RenderSettings.fog = false;
        // Without a director there is nothing to write the shot on, so only that step is skipped;
        // Play is still called and receives the null.
        if (cutscene1 != null)
            TempleCutscenes.Author(this, cutscene1, cutscene1.transform.position, cutScene1Trigger?.gameObject);
        FadedCutscene.Play(this, cutscene1, false, EnemyClearing.BeforeBoss);
    }

    private void Cutscene2Fader_FadeInCompleted()
    {
        RenderSettings.fog = false;
        // The fight's leftovers go once the fade-in is complete and before the cut-scene plays, so
        // the shot shows the hall without demons, knights or walls.
        RemoveEnemiesByRegionCode(BossCode);
        SetActive(alliesGroup, false);
        ShowBossWalls(false);
        if (cutscene2 != null)
            TempleCutscenes.Author(this, cutscene2, cutscene2.transform.position, cutScene2Trigger?.gameObject);
        FadedCutscene.Play(this, cutscene2, false, EnemyClearing.BeforeBoss);
    }

    private void CutScene1Trigger_OnActivated(int id) => FadedCutscene.End(this, cutscene1, () =>
    {
        // Fog was switched off for the cut-scene; it returns to what IsFogEnabled reports and is
        // not simply forced on.
        RenderSettings.fog = KDContext.IsFogEnabled();
        SpawnBoss();
    });

    private void CutScene2Trigger_OnActivated(int id) => FadedCutscene.End(this, cutscene2, () =>
    {
        RenderSettings.fog = KDContext.IsFogEnabled();
        InitEscape();
    });

    /// <summary>The demons rise in their walled hall with the Templar's knights beside the hero.</summary>
    private void SpawnBoss()
    {
        // Set here as well as in TaskCompleted, because a map opened during the fight reaches this
        // method without passing through there.
        KDContext.CutsceneDialogueTask = KDContext.ActiveTask;
        // Clearing comes before the spawn, so the demons are not among the enemies it looks at.
        RemoveAllEnemies(true, false, false);
        ShowBossWalls(true);
        SpawnRegionsByCode(BossCode, true);
        SetActive(alliesGroup, true);
        InitQuestAllies(alliesGroup, null);
        SetCurrentMusic(BossMusic, true);
    }

    /// <summary>The temple falls: the way back to the jungle is shut, the back way to the town is the only one, and its guards wait asleep.</summary>
    private void InitEscape()
    {
        RemoveAllEnemies(true, false, false);
        // Repeats the second cut-scene's removal, and the walls below likewise, since a map opened
        // during the escape skips that callback.
        RemoveEnemiesByRegionCode(BossCode);
        SpawnRegionsByCode(EscapeCode, false);
        ShowBossWalls(false);
        SetActive(finalRocks, true);
        SetActive(a3O3Location, false);
        SetActive(a3BaseLocation, true);
        SetCurrentMusic("game_boss_battle1", true);
    }

    private void ShowBossWalls(bool shown)
    {
        SetActive(wallBoss1, shown);
        SetActive(wallBoss2, shown);
    }

    /// <summary>
    /// The handler does not check the task: whichever timer runs out on the panel while this map is
    /// open loses the game.
    /// </summary>
    private void ActiveTaskPanel_TimerExpired() => ShowGameOver(KRes.GetString(GameOverText), false);
}
