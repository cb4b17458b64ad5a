using Vantor.KeldraARPG1.Common;

namespace Vantor.KeldraARPG1.Maps;

/// <summary>The barrow below the marsh: the amulet, the chaos knight after his cut-scene, the search of his chamber and the teleport to the fort.</summary>
public sealed class A4O1P1Scene : ActFourDungeonScene
{
    public const string QuestId = "Q4_01P";
    public const string BossMusic = "game_boss_battle2";

    private ActFourCutscene? bossCutscene;

    protected override string AreaMusic => "game_encounter";

    public ActFourCutscene? BossCutscene => bossCutscene;

    protected override void Awake()
    {
        base.Awake();
        bossCutscene = new ActFourCutscene(this, "CutsceneBoss", "CutsceneBossCompleteTrigger", CutsceneMarkers.BossId, () =>
        {
            ResumeFog();
            SpawnBoss();
        });
    }

    protected override void InitFirstFrame()
    {
        base.InitFirstFrame();
        DarkenTeleport();
        var step = StoryStep.Current();
        if (step.QuestId != QuestId)
            ActivateFinalObjects();
        else if (step.TaskCode == "KillBoss1")
            SpawnBoss();
        else if (step.TaskId == 7)
            ClearEnemies(true);
        else if (step.TaskId < 8)
            SetCurrentMusic(AreaMusic, false);
        else
            ActivateFinalObjects();
    }

    public override void TaskCompleted(bool isQuestActivator)
    {
        base.TaskCompleted(isQuestActivator);
        if (KDContext.ActiveTask == null)
            return;
        var step = StoryStep.Current();
        if (step.IsTask(QuestId, "KillBoss1"))
            bossCutscene?.Start("game_battle4", whileBlack: PauseFog);
        else if (step.IsTask(QuestId, "InvestigateArea"))
            ClearEnemies(false);
        else if (step.IsTask(QuestId, "ReturnFort1"))
            ActivateFinalObjects();
    }

    private void SpawnBoss()
    {
        RemoveAllEnemies(true, false, false);
        SpawnRegion("BOSS", BossMusic);
    }
}
