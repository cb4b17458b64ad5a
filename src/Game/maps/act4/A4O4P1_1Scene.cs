using Vantor.KeldraARPG1.Common;
using Vantor.KeldraARPG1.Controllers.Enemies;

namespace Vantor.KeldraARPG1.Maps;

/// <summary>
/// The citadel's great hall: the cult leader stands in a shadow shield that no blow goes through, and the hero
/// must hold out for the task's countdown; then Cenon comes in a second cut-scene, the cult leader goes, and
/// Cenon is fought.
/// </summary>
public sealed class A4O4P1_1Scene : MapScriptScene
{
    public const string QuestId = "Q4_04P";
    public const string BossMusic = "game_boss_battle7";
    public const string LevelMusic = "game_tension_prepare_battle";

    private ActFourCutscene? bossCutscene;
    private ActFourCutscene? cenonCutscene;

    protected override void Awake()
    {
        base.Awake();
        if (activeTaskPanel != null)
            activeTaskPanel.TimerExpired += ActiveTaskPanel_TimerExpired;
        bossCutscene = new ActFourCutscene(this, "CutsceneBoss", "CutsceneBossCompleteTrigger", CutsceneMarkers.BossId, () =>
        {
            ResumeFog();
            SpawnBoss(true);
        });
        cenonCutscene = new ActFourCutscene(this, "CutsceneCenon", "CutsceneCenonCompleteTrigger", CutsceneMarkers.FinalId, CenonArrived);
    }

    protected override void InitFirstFrame()
    {
        base.InitFirstFrame();
        var step = StoryStep.Current();
        if (step.QuestId != QuestId)
        {
            FieldClearing.Clear(this, true, LevelMusic);
            return;
        }
        switch (step.TaskCode)
        {
            case "KillBoss43A":
                KDContext.CutsceneDialogueTask = KDContext.ActiveTask;
                SpawnBoss(true);
                break;
            case "KillBoss43B":
                CenonArrived();
                break;
            case "KillBoss43C":
                KDContext.CutsceneDialogueTask = KDContext.ActiveTask;
                SpawnBoss(false);
                break;
            case "GoNextLevel2B":
                FieldClearing.Clear(this, true, LevelMusic);
                break;
            default:
                SetCurrentMusic(LevelMusic, false);
                break;
        }
    }

    public override void TaskCompleted(bool isQuestActivator)
    {
        base.TaskCompleted(isQuestActivator);
        if (KDContext.ActiveTask == null)
            return;
        var step = StoryStep.Current();
        if (step.IsTask(QuestId, "KillBoss43A"))
            bossCutscene?.Start("game_ambush_2", whileBlack: () =>
            {
                RemoveAllEnemies(true, false, false);
                PauseFog();
            });
        else if (step.IsTask(QuestId, "KillBoss43B"))
            cenonCutscene?.Start("game_battle2", whileBlack: () =>
            {
                RemoveAllEnemies(true, false, false);
                RemoveEnemiesByRegionCode("BOSS1");
                PauseFog();
            });
        else if (step.IsTask(QuestId, "GoNextLevel2B"))
            FieldClearing.Clear(this, false, LevelMusic);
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
