using System.Numerics;
using Vantor.KeldraARPG1.Common;
using Vantor.KeldraARPG1.Controllers.Enemies;
using Vantor.KeldraARPG1.Game.Scenes;
using Loc = Vantor.KeldraARPG1.Common.KDConsts.QuestLocations;

namespace KeldraSaga.Game.Tests.maps.story.act2;

/// <summary>
/// The mine's troll comes out at the hero in the mouth of his hollow, before the hero has stepped in to find him:
/// struck down then, he still counts, and the quest goes on to the way out instead of waiting for a troll who is gone.
/// </summary>
public sealed class MineTrollStruckEarlyTests : IDisposable
{
    private readonly StoryMapBed bed = new();

    public void Dispose() => bed.Dispose();

    private static GameScene Map => GameScene.Instance!;

    private static string? Task => KDContext.ActiveTask?.TaskCode;

    private static EnemyController? Troll()
        => Map.GetComponentsInChildren<EnemyRegionSpawner>(false).SelectMany(r => r.Enemies)
            .FirstOrDefault(e => e.IsPlaying && !e.IsDead && e.Enemy?.EnemyType == KDConsts.EnemiesTypes.troll_giant);

    [Fact]
    public void The_troll_killed_before_the_hero_finds_him_completes_his_task()
    {
        bed.WithMenuScenes().At(Loc.A2O1S1, "Q2_03S", 2, primaryQuestId: "Q2_02P").WithHeroLevel(20);
        bed.Open();
        var driver = new StoryDriver(bed) { KeepsHeroAlive = true };
        driver.PlaceHeroAt(new Vector3(21f, 0f, 2f));
        driver.WaitFor(() => Troll() != null, "for the troll in his hollow", 20f);
        var troll = Troll()!;

        troll.RemoveHealthPoints(troll.Char!.HPCurrent, Map.heroController, false);
        Assert.True(bed.Host.RunUntil(() => troll.IsDead, 5f), "the troll did not fall");
        Assert.Equal("FindBoss", Task);

        driver.PlayUntil(() => Task == "Exit", "to get past the troll's task", 60f);
        Assert.Empty(bed.Faults());
    }
}
