using Keldra.Engine.Core;
using Vantor.KeldraARPG1.Common;
using Vantor.KeldraARPG1.Controllers;
using Vantor.KeldraARPG1.Controllers.Enemies;

namespace Vantor.KeldraARPG1.Maps;

/// <summary>
/// The besieged city: the leader's soldiers escort the hero through the streets; at the square a cut-scene
/// brings on the enemy's captain with his guard, and his death opens the way to the citadel. The hired ally
/// fights beside the escort.
/// </summary>
public sealed class A4O4Scene : MapScriptScene
{
    public const string QuestId = "Q4_04P";
    public const int EscortTask = 3;
    public const string BossMusic = "game_boss_battle8";

    private ActFourCutscene? cutscene1;
    private GameObject? npcsPart1;
    private GameObject? allies1;
    private GameObject[] allies1Target = [];
    private bool alliesGenerated1;
    private readonly EarlyBossKill captainFellEarly = new(QuestId, "ReachBoss41", "KillBoss41");

    public bool EscortGenerated => alliesGenerated1;

    /// <summary>
    /// The captain stands in the square, asleep, from the cut-scene on, before the hero has stepped up to him: one
    /// struck down that early still counts for the task of killing him.
    /// </summary>
    public override void EnemyKilled(EnemyController enemyController, CharBaseController? attacker, bool isSpell)
    {
        captainFellEarly.Killed(enemyController);
        base.EnemyKilled(enemyController, attacker, isSpell);
    }

    protected override void Awake()
    {
        base.Awake();
        npcsPart1 = StoryLookups.Named(gameObject, "NpcsPart1");
        allies1 = StoryLookups.Named(gameObject, "Allies1");
        allies1Target = StoryLookups.Named(gameObject, "Allies1Target") is { } target ? [target] : [];
        cutscene1 = new ActFourCutscene(this, "Cutscene1", "Cutscene1CompleteTrigger", CutsceneMarkers.BossId, () =>
        {
            SpawnFinalEnemies();
            ResumeFog();
        });
    }

    protected override void InitFirstFrame()
    {
        base.InitFirstFrame();
        InitQuestItems();
        var step = StoryStep.Current();
        if (step.IsTask(QuestId, "ReachBoss41") || step.IsTask(QuestId, "KillBoss41"))
        {
            KDContext.CutsceneDialogueTask = KDContext.ActiveTask;
            SpawnFinalEnemies();
        }
        else
            SetCurrentMusic("game_outdoor_tension1", false);
    }

    public override void TaskCompleted(bool isQuestActivator)
    {
        base.TaskCompleted(isQuestActivator);
        Time.timeScale = 1f;
        var step = StoryStep.Current();
        if (step.Is(QuestId, EscortTask + 1))
            alliesGenerated1 = false;
        InitQuestItems();
        if (step.IsTask(QuestId, "ReachBoss41"))
        {
            cutscene1?.Start("game_boss_battle6", whileBlack: () =>
            {
                RemoveAllEnemies(true, false, false);
                SpawnRegionsByCode("FINAL1", false);
                PauseFog();
            });
        }
        captainFellEarly.CompleteIfFallen(this);
    }

    private void InitQuestItems()
    {
        var step = StoryStep.Current();
        SetActive(npcsPart1, step.QuestId == QuestId && step.TaskId > EscortTask);
        CheckAllies(step);
    }

    /// <summary>The escort is made once while the streets are crossed and walks to the square; past it, it is gone.</summary>
    private void CheckAllies(StoryStep step)
    {
        if (alliesGenerated1)
            return;
        SetActive(allies1, false);
        if (!step.Is(QuestId, EscortTask))
            return;
        InitQuestAllies(allies1, null, allies1Target, false);
        alliesGenerated1 = true;
    }

    /// <summary>The ordinary regions go; the guard and then the captain come asleep, the guard first; the battle track at once.</summary>
    private void SpawnFinalEnemies()
    {
        RemoveAllEnemies(true, false, false);
        SpawnRegionsByCode("FINAL1", false);
        SpawnRegionsByCode("FINAL_BOSS", false);
        SetCurrentMusic(BossMusic, true);
    }
}
