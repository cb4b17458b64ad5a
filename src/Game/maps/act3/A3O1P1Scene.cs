namespace Vantor.KeldraARPG1.Maps;

/// <summary>The sunken temple of the desert: the lizard king after his cut-scene, then the search of his sanctum and the teleport home.</summary>
public sealed class A3O1P1Scene : ActThreeTempleScene
{
    public static readonly TempleBoss Sanctum = new("Q3_01P", "KillBoss1", "InvestigateArea", "ReturnCity1",
        "game_ambush_2", "game_boss_battle2", "game_encounter", LiftsFog: true);

    protected override TempleBoss Temple => Sanctum;

    protected override void CheckQuest(StoryStep step)
    {
        if (step.QuestId != Sanctum.QuestId)
        {
            ActivateFinalObjects();
            return;
        }
        if (step.TaskCode == Sanctum.BossTask)
            SpawnBoss();
        else if (step.TaskCode == Sanctum.AfterBossTask)
        {
            RemoveAllEnemies(true, true, false);
            PlayAreaMusic();
        }
        else if (step.TaskId < 8)
            PlayAreaMusic();
        else
            ActivateFinalObjects();
    }
}
