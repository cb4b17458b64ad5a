using Vantor.KeldraARPG1.Common;
using Vantor.KeldraARPG1.Controllers.Enemies;

namespace Vantor.KeldraARPG1.Maps;

/// <summary>
/// The citadel's great hall: the cult leader stands in a shadow shield that no blow goes through, and the hero
/// must hold out for the task's countdown; then Cenon comes in a second cut-scene, the cult leader goes, and
/// Cenon is fought.
/// </summary>
public sealed class A4O4P1_1Scene : CityQuestScene
{
    public const string BossMusic = "game_boss_battle7";
    public const string LevelMusic = "game_tension_prepare_battle";

    private QuestTurn[] turns = [];

    protected override string AreaMusic => LevelMusic;

    protected override IReadOnlyList<QuestTurn> Turns => turns;

    protected override void Awake()
    {
        base.Awake();
        if (activeTaskPanel != null)
            activeTaskPanel.TimerExpired += ActiveTaskPanel_TimerExpired;
        var bossCutscene = new ActFourCutscene(this, "CutsceneBoss", "CutsceneBossCompleteTrigger", CutsceneMarkers.BossId, () =>
        {
            ResumeFog();
            SpawnBoss(true);
        });
        var cenonCutscene = new ActFourCutscene(this, "CutsceneCenon", "CutsceneCenonCompleteTrigger", CutsceneMarkers.FinalId, CenonArrived);
        turns =
        [
            new("KillBoss43A", () =>
            {
                KeepTaskLines();
                SpawnBoss(true);
            }, () => bossCutscene.Start("game_ambush_2", whileBlack: () =>
            {
                RemoveAllEnemies(true, false, false);
                PauseFog();
            })),
            new("KillBoss43B", CenonArrived, () => cenonCutscene.Start("game_battle2", whileBlack: () =>
            {
                RemoveAllEnemies(true, false, false);
                RemoveEnemiesByRegionCode("BOSS1");
                PauseFog();
            })),
            new("KillBoss43C", () =>
            {
                KeepTaskLines();
                SpawnBoss(false);
            }, null),
            new("GoNextLevel2B", () => FieldClearing.Clear(this, true, LevelMusic), () => FieldClearing.Clear(this, false, LevelMusic)),
        ];
    }

    /// <summary>Holding out against the shielded boss for the whole countdown is what finishes his task.</summary>
    private void ActiveTaskPanel_TimerExpired() => ScriptedTaskEnd.Finish(this, QuestId, "KillBoss43A", KDConsts.QuestTaskCompletionTypes.AreaCleared);

    /// <summary>Cenon has come: his task is done at once and he rises to fight.</summary>
    private void CenonArrived()
    {
        ScriptedTaskEnd.Finish(this, QuestId, "KillBoss43B", KDConsts.QuestTaskCompletionTypes.AreaCleared);
        SpawnBoss(false);
        ResumeFog();
    }

    private void SpawnBoss(bool invincible)
    {
        if (invincible)
        {
            SpawnRegionsByCode("BOSS1", true);
            GetComponentInChildren<BossCultleaderController>(false)?.SetInvincible(true);
            PauseFog();
        }
        else
        {
            SpawnRegionsByCode("BOSS2", true);
            RemoveEnemiesByRegionCode("BOSS1");
        }
        RemoveAllEnemies(true, false, false);
        SetCurrentMusic(BossMusic, true);
    }
}
