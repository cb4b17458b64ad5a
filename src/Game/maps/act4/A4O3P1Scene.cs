using System.Collections;
using Keldra.Engine.Core;
using Vantor.KeldraARPG1.Common;

namespace Vantor.KeldraARPG1.Maps;

/// <summary>
/// The vaults of the three amulets: each amulet wakes its guardian after a cut-scene, the last one the
/// overlord; after the search of his vault the hero is taken to face Death, and comes back here only for the
/// way home.
/// </summary>
public sealed class A4O3P1Scene : ActFourDungeonScene
{
    public const string QuestId = "Q4_03P";
    public const float DeathWait = 0.5f;

    private ActFourCutscene? miniBoss1Cutscene;
    private ActFourCutscene? miniBoss2Cutscene;
    private ActFourCutscene? bossCutscene;

    protected override string AreaMusic => "game_dark_1";

    protected override void Awake()
    {
        base.Awake();
        miniBoss1Cutscene = new ActFourCutscene(this, "CutsceneMiniBoss1", "CutsceneMiniBoss1CompleteTrigger", CutsceneMarkers.FinalId, SpawnMiniBoss1);
        miniBoss2Cutscene = new ActFourCutscene(this, "CutsceneMiniBoss2", "CutsceneMiniBoss2CompleteTrigger", CutsceneMarkers.MidwayId, SpawnMiniBoss2);
        bossCutscene = new ActFourCutscene(this, "CutsceneBoss", "CutsceneBossCompleteTrigger", CutsceneMarkers.BossId, SpawnBoss);
    }

    protected override void InitFirstFrame()
    {
        base.InitFirstFrame();
        DarkenTeleport();
        var step = StoryStep.Current();
        if (step.QuestId != QuestId)
            ActivateFinalObjects();
        else if (step.TaskCode == "KillBoss31")
            SpawnMiniBoss1();
        else if (step.TaskCode == "KillBoss32")
            SpawnMiniBoss2();
        else if (step.TaskCode == "KillBoss33")
            SpawnBoss();
        else if (step.TaskCode == "InvestigateArea3")
            ClearEnemies(true);
        else if (step.TaskId < 12)
            SetCurrentMusic(AreaMusic, false);
        else
            ActivateFinalObjects();
    }

    public override void TaskCompleted(bool isQuestActivator)
    {
        base.TaskCompleted(isQuestActivator);
        DarkenTeleport();
        if (KDContext.ActiveTask == null)
            return;
        var step = StoryStep.Current();
        if (step.QuestId != QuestId)
            return;
        switch (step.TaskCode)
        {
            case "KillBoss31":
                miniBoss1Cutscene?.Start("game_battle1");
                break;
            case "KillBoss32":
                miniBoss2Cutscene?.Start("game_boss_battle1");
                break;
            case "KillBoss33":
                bossCutscene?.Start("game_ambush_2");
                break;
            case "InvestigateArea3":
                ClearEnemies(false);
                break;
            case "FaceDeath3":
                StartPausableCoroutine(TransportToDeath());
                break;
            case "ReturnFort3":
                ActivateFinalObjects();
                break;
            default:
                SetCurrentMusic(AreaMusic, false);
                break;
        }
    }

    private void SpawnMiniBoss1() => SpawnRegion("MINIBOSS1", "game_boss_battle4");

    private void SpawnMiniBoss2() => SpawnRegion("MINIBOSS2", "game_boss_battle1");

    private void SpawnBoss() => SpawnRegion("BOSS", "game_boss_battle5");

    private IEnumerator TransportToDeath()
    {
        EnableUserIteraction(false, true, false);
        yield return new WaitForSeconds(DeathWait);
        if (KDContext.Slot != null)
            KDContext.Slot.LocationId = KDConsts.QuestLocations.A4O3P1_DEATH;
        ReloadGameScene();
    }
}
