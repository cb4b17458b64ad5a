using Keldra.Engine.Core;
using Vantor.KeldraARPG1.Common;
using Vantor.KeldraARPG1.Controllers.Enemies;
using Vantor.KeldraARPG1.Controllers;

namespace Vantor.KeldraARPG1.Maps;

/// <summary>
/// The grave world: before the shut gate the dead come in five waves thirty seconds apart, and the square is
/// clear only when the fifth wave has fallen; then the slaughterer, the gate opening, the demon lord in his
/// ossuary, its search and the teleport to the fort.
/// </summary>
public sealed class A4O2P1Scene : ActFourDungeonScene
{
    public const string QuestId = "Q4_02P";
    public const int WavesTask = 7;
    public const int SearchTask = 11;
    public const int LastWave = 5;

    private GameObject? gate1Open;
    private GameObject? gate1Closed;
    private GameObject? monstersEffects;
    private GameObject? wavesContainer;
    private DungeonFight[] fights = [];

    public int CurrentWave { get; private set; }

    protected override string AreaMusic => "game_dark_2";

    protected override string DungeonQuestId => QuestId;

    protected override int SearchTaskId => SearchTask;

    protected override IReadOnlyList<DungeonFight> Fights => fights;

    protected override void Awake()
    {
        base.Awake();
        if (activeTaskPanel != null)
            activeTaskPanel.TimerExpired += ActiveTaskPanel_TimerExpired;
        gate1Open = StoryLookups.Named(gameObject, "Gate1Open");
        gate1Closed = StoryLookups.Named(gameObject, "Gate1Closed");
        monstersEffects = StoryLookups.Named(gameObject, "MonstersEffects");
        wavesContainer = StoryLookups.Named(gameObject, "WavesContainer");
        GatherWaves();
        var monstersCutscene = new ActFourCutscene(this, "CutsceneMonsters", "CutsceneMonstersCompleteTrigger", CutsceneMarkers.FinalId, () =>
        {
            ActivateMonstersWaves();
            SetCurrentMusic("game_battle4", true);
        });
        var miniBossCutscene = new ActFourCutscene(this, "CutsceneMiniBoss", "CutsceneMiniBossCompleteTrigger", CutsceneMarkers.MidwayId, SpawnMiniBoss);
        var bossCutscene = new ActFourCutscene(this, "CutsceneBoss", "CutsceneBossCompleteTrigger", CutsceneMarkers.BossId, SpawnBoss);
        fights =
        [
            new("ClearArea1", ActivateMonstersWaves, () => monstersCutscene.Start("game_battle4", 0.8f, 0.3f, reviveAlly: false, whileBlack: PauseFog)),
            new("KillMiniBoss2", SpawnMiniBoss, () => miniBossCutscene.Start("game_ambush_2")),
            new("KillBoss2", SpawnBoss, () => bossCutscene.Start("game_boss_battle6")),
        ];
    }

    /// <summary>After the last wave, the kill that leaves no living enemy and no waiting wave finishes the square.</summary>
    public override void EnemyKilled(EnemyController enemyController, CharBaseController? attacker, bool isSpell)
    {
        base.EnemyKilled(enemyController, attacker, isSpell);
        if (CurrentWave >= LastWave && StoryStep.Current().Is(QuestId, WavesTask) && !HasEnemiesAlive(wavesContainer) && activeTaskController != null)
            QuestTask_TaskCompleted(activeTaskController, KDConsts.QuestTaskCompletionTypes.AreaCleared, false);
    }

    /// <summary>The gate stays shut until the slaughterer has fallen; the waves' mist stands over it while they come.</summary>
    protected override void ShowQuestItems(StoryStep step)
    {
        base.ShowQuestItems(step);
        bool open = step.QuestId != QuestId || step.TaskId >= 9;
        SetActive(gate1Closed, !open);
        SetActive(gate1Open, open);
        SetActive(monstersEffects, step.Is(QuestId, WavesTask));
    }

    private void ActivateMonstersWaves()
    {
        ResumeFog();
        CurrentWave = 1;
        SpawnRegionsByCode("1", true);
    }

    /// <summary>Each run-out of the square's countdown brings the next wave; after the fifth the countdown goes.</summary>
    private void ActiveTaskPanel_TimerExpired()
    {
        if (CurrentWave < 1 || CurrentWave >= LastWave)
            return;
        CurrentWave++;
        SpawnRegionsByCode(CurrentWave.ToString(System.Globalization.CultureInfo.InvariantCulture), true);
        if (CurrentWave < LastWave)
        {
            activeTaskPanel?.ResetTimer();
            return;
        }
        activeTaskPanel?.HideTimer();
        SetActive(monstersEffects, false);
    }

    private void SpawnMiniBoss() => SpawnRegion("MINIBOSS", "game_boss_battle2");

    private void SpawnBoss() => SpawnRegion("BOSS", "game_boss_battle6");

    /// <summary>The waves' regions lie below the container that decides when the square is clear.</summary>
    private void GatherWaves()
    {
        if (wavesContainer == null)
            return;
        for (int wave = 1; wave <= LastWave; wave++)
            StoryLookups.Named(gameObject, "Region_" + wave)?.transform.SetParent(wavesContainer.transform, true);
    }
}
