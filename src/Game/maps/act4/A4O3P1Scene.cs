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
    public const int SearchTask = 11;
    public const float DeathWait = 0.5f;

    private DungeonFight[] fights = [];

    protected override string AreaMusic => "game_dark_1";

    protected override string DungeonQuestId => QuestId;

    protected override int SearchTaskId => SearchTask;

    protected override IReadOnlyList<DungeonFight> Fights => fights;

    protected override void Awake()
    {
        base.Awake();
        var miniBoss1Cutscene = new ActFourCutscene(this, "CutsceneMiniBoss1", "CutsceneMiniBoss1CompleteTrigger", CutsceneMarkers.FinalId, SpawnMiniBoss1);
        var miniBoss2Cutscene = new ActFourCutscene(this, "CutsceneMiniBoss2", "CutsceneMiniBoss2CompleteTrigger", CutsceneMarkers.MidwayId, SpawnMiniBoss2);
        var bossCutscene = new ActFourCutscene(this, "CutsceneBoss", "CutsceneBossCompleteTrigger", CutsceneMarkers.BossId, SpawnBoss);
        fights =
        [
            new("KillBoss31", SpawnMiniBoss1, () => miniBoss1Cutscene.Start("game_battle1")),
            new("KillBoss32", SpawnMiniBoss2, () => miniBoss2Cutscene.Start("game_boss_battle1")),
            new("KillBoss33", SpawnBoss, () => bossCutscene.Start("game_ambush_2")),
        ];
    }

    /// <summary>After the search the hero is taken to face Death; before it, each step plays the vaults' track.</summary>
    protected override void TaskReached(StoryStep step)
    {
        if (step.TaskCode == "FaceDeath3")
            StartPausableCoroutine(TransportToDeath());
        else if (step.TaskId > SearchTask)
            ActivateFinalObjects();
        else
            SetCurrentMusic(AreaMusic, false);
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
