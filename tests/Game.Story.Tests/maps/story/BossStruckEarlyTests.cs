using System.Numerics;
using Vantor.KeldraARPG1.Common;
using Vantor.KeldraARPG1.Controllers.Enemies;
using Vantor.KeldraARPG1.Game.Scenes;
using E = Vantor.KeldraARPG1.Common.KDConsts.EnemiesTypes;
using Loc = Vantor.KeldraARPG1.Common.KDConsts.QuestLocations;

namespace KeldraSaga.Game.Tests.maps.story;

/// <summary>
/// A boss who stands where the hero meets him on his way to the task before the boss's own (the mine's troll at
/// the mouth of his hollow, the church's keepers in their wings, the citadel's hellhound in his court): struck down
/// then, he still counts, and the quest goes on instead of waiting for a boss who is gone.
/// </summary>
public sealed class BossStruckEarlyTests : IDisposable
{
    private readonly StoryMapBed bed = new();

    public void Dispose() => bed.Dispose();

    private static GameScene Map => GameScene.Instance!;

    private static EnemyController? Boss(E type)
        => Map.GetComponentsInChildren<EnemyRegionSpawner>(false).SelectMany(r => r.Enemies)
            .FirstOrDefault(e => e.IsPlaying && !e.IsDead && e.Enemy?.EnemyType == type);

    public static TheoryData<string, string, int, E, float, float, int> Bosses() => new()
    {
        { Loc.A2O1S1, "Q2_03S", 2, E.troll_giant, 21f, 2f, 20 },
        { Loc.A2O2P1_1, "Q2_02P", 5, E.dark_priest, 16f, 0f, 22 },
        { Loc.A2O2P1, "Q2_02P", 8, E.undead_mage, -8f, -17f, 24 },
        { Loc.A4O4P1_0, "Q4_04P", 7, E.boss_cerberus, 20f, 13f, 46 },
    };

    [Theory]
    [MemberData(nameof(Bosses))]
    public void The_boss_killed_before_his_task_completes_it_once_it_comes(string place, string quest, int taskBefore, E boss, float x, float z, int heroLevel)
    {
        bed.WithMenuScenes().At(place, quest, taskBefore, primaryQuestId: quest.EndsWith('S') ? "Q2_02P" : null).WithHeroLevel(heroLevel);
        bed.Open();
        var driver = new StoryDriver(bed) { KeepsHeroAlive = true };
        driver.PlaceHeroAt(new Vector3(x, 0f, z));
        driver.WaitFor(() => Boss(boss) != null, "for the boss " + boss, 20f);
        var foe = Boss(boss)!;

        foe.RemoveHealthPoints(foe.Char!.HPCurrent, Map.heroController, false);
        Assert.True(bed.Host.RunUntil(() => foe.IsDead, 5f), "the boss did not fall");
        Assert.Equal(taskBefore, KDContext.ActiveTask?.TaskId);

        driver.PlayUntil(() => KDContext.ActiveTask?.TaskId > taskBefore + 1 || KDContext.ActiveQuest?.QuestId != quest, "to get past the boss's task", 60f);
        Assert.Empty(bed.Faults());
    }
}
