using Vantor.KeldraARPG1.Common;

namespace Vantor.KeldraARPG1.Maps;

/// <summary>
/// The throne room: the evil emperor after his cut-scene, the goddess's shield broken once he is dead, and a
/// last cut-scene before the hero is sent home. Opened on the move home, the hero goes home at once.
/// </summary>
public sealed class A4O4P1_3Scene : CityQuestScene
{
    public const string LevelMusic = "game_tension_the_overwhelming";
    public const float HomeWait = 0.2f;
    public const int MoveHomeTask = 20;

    private QuestTurn[] turns = [];

    protected override string AreaMusic => LevelMusic;

    protected override IReadOnlyList<QuestTurn> Turns => turns;

    protected override void Awake()
    {
        base.Awake();
        var bossCutscene = new ActFourCutscene(this, "CutsceneBoss", "CutsceneBossCompleteTrigger", CutsceneMarkers.BossId, SpawnBoss);
        var finalCutscene = new ActFourCutscene(this, "CutSceneFinal", "CutSceneFinalCompleteTrigger", CutsceneMarkers.FinalId, CompleteReturnHome, endsWithInput: false);
        turns =
        [
            new("KillBoss44", () =>
            {
                KeepTaskLines();
                SpawnBoss();
            }, () => bossCutscene.Start("cutscene_evil_emperor")),
            new("DestroyShield", () => FieldClearing.Clear(this, true, LevelMusic), () =>
            {
                KeepTaskLines();
                FieldClearing.Clear(this, false, LevelMusic);
            }),
            new("ReturnHomeA", CompleteReturnHome, () => finalCutscene.Start("game_ambush_1")),
            new("ReturnHomeB", null, MoveHome),
        ];
    }

    /// <summary>Opened on the move home or later, the hero goes home at once.</summary>
    protected override void OpenedBetweenTurns(StoryStep step)
    {
        if (step.TaskId >= MoveHomeTask)
            MoveHome();
        else
            base.OpenedBetweenTurns(step);
    }

    private void MoveHome() => StartPausableCoroutine(ActFourMoves.MoveTo(this, KDConsts.QuestLocations.A4O4P1_HOME, HomeWait));

    private void CompleteReturnHome() => ScriptedTaskEnd.Finish(this, QuestId, "ReturnHomeA", KDConsts.QuestTaskCompletionTypes.Trigger);

    private void SpawnBoss()
    {
        SpawnRegionsByCode("BOSS", true);
        SetCurrentMusic("game_boss_battle5", true);
    }
}
