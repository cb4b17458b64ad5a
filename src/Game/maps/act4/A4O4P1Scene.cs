using Vantor.KeldraARPG1.Common;

namespace Vantor.KeldraARPG1.Maps;

/// <summary>
/// The goddess's field: she fights first among her servants, rises again alone at the altar after a cut-scene,
/// and her fall brings the battle's last cut-scene, after which the hero is taken to the meadow. A field
/// opened again during that cut-scene plays it again, so the story can still end.
/// </summary>
public sealed class A4O4P1Scene : CityQuestScene
{
    public const string FieldMusic = "game_tension_army_death";
    public const float FinalWait = 0.2f;

    private QuestTurn[] turns = [];

    protected override string AreaMusic => FieldMusic;

    protected override IReadOnlyList<QuestTurn> Turns => turns;

    protected override void Awake()
    {
        base.Awake();
        var bossCutscene = new ActFourCutscene(this, "CutsceneBoss", "CutsceneBossCompleteTrigger", CutsceneMarkers.BossId, SpawnBoss);
        var finalCutscene = new ActFourCutscene(this, "CutSceneFinal", "CutSceneFinalCompleteTrigger", CutsceneMarkers.FinalId, CompleteFinalTask, endsWithInput: false);
        turns =
        [
            new("KillGoddessB", () =>
            {
                KeepTaskLines();
                SpawnBoss();
            }, () => bossCutscene.Start("game_battle1")),
            new("KillGoddessFinal", () => StartFinalCutscene(finalCutscene), () => StartFinalCutscene(finalCutscene)),
            new("DialogueFinal", MoveToMeadow, MoveToMeadow),
        ];
    }

    /// <summary>Every region goes before the fade, then the battle's last cut-scene plays over the altar.</summary>
    private void StartFinalCutscene(ActFourCutscene finalCutscene)
    {
        KeepTaskLines();
        FieldClearing.Clear(this, true, FieldMusic);
        finalCutscene.Start("game_cathedral1");
    }

    private void MoveToMeadow() => StartPausableCoroutine(ActFourMoves.MoveTo(this, KDConsts.QuestLocations.A4O4P1_FINAL, FinalWait));

    private void CompleteFinalTask() => ScriptedTaskEnd.Finish(this, QuestId, "KillGoddessFinal", KDConsts.QuestTaskCompletionTypes.Trigger);

    private void SpawnBoss()
    {
        SpawnRegionsByCode("BOSS", true);
        SetCurrentMusic("game_boss_battle7", true);
    }
}
