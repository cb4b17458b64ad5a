namespace Vantor.KeldraARPG1.Maps;

/// <summary>The barrow below the marsh: the amulet, the chaos knight after his cut-scene, the search of his chamber and the teleport to the fort.</summary>
public sealed class A4O1P1Scene : ActFourDungeonScene
{
    public const string QuestId = "Q4_01P";
    public const int SearchTask = 7;
    public const string BossMusic = "game_boss_battle2";

    private ActFourCutscene? bossCutscene;
    private DungeonFight[] fights = [];

    protected override string AreaMusic => "game_encounter";

    protected override string DungeonQuestId => QuestId;

    protected override int SearchTaskId => SearchTask;

    protected override IReadOnlyList<DungeonFight> Fights => fights;

    public ActFourCutscene? BossCutscene => bossCutscene;

    protected override void Awake()
    {
        base.Awake();
        var cutscene = new ActFourCutscene(this, "CutsceneBoss", "CutsceneBossCompleteTrigger", CutsceneMarkers.BossId, () =>
        {
            ResumeFog();
            SpawnBoss();
        });
        bossCutscene = cutscene;
        fights = [new("KillBoss1", SpawnBoss, () => cutscene.Start("game_battle4", whileBlack: PauseFog))];
    }

    private void SpawnBoss()
    {
        RemoveAllEnemies(true, false, false);
        SpawnRegion("BOSS", BossMusic);
    }
}
