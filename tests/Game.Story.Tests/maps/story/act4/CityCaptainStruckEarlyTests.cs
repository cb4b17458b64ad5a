using Vantor.KeldraARPG1.Common;
using Vantor.KeldraARPG1.Controllers.Enemies;
using Vantor.KeldraARPG1.Game.Scenes;
using Loc = Vantor.KeldraARPG1.Common.KDConsts.QuestLocations;

namespace KeldraSaga.Game.Tests.maps.story.act4;

/// <summary>
/// The city's captain sleeps in the square from the cut-scene on, before the hero has stepped up to him: struck
/// down then (by the hero or the ally, in play or while the hero lies fallen and is revived), he still counts, and
/// the quest goes on to the citadel instead of waiting for a captain who is gone.
/// </summary>
public sealed class CityCaptainStruckEarlyTests : IDisposable
{
    private readonly StoryMapBed bed = new();

    public void Dispose() => bed.Dispose();

    private static GameScene Map => GameScene.Instance!;

    private static string? Task => KDContext.ActiveTask?.TaskCode;

    private static long HeroXp => KDContext.Slot!.Hero!.CurrentXP;

    private static EnemyController? Captain()
        => Map.GetComponentsInChildren<EnemyRegionSpawner>(false).SelectMany(r => r.Enemies)
            .FirstOrDefault(e => e.IsPlaying && !e.IsDead && e.Enemy?.EnemyType == KDConsts.EnemiesTypes.boss_axemaster);

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_captain_killed_before_the_hero_reaches_him_completes_his_task(bool whileHeroFallen)
    {
        bed.WithMenuScenes().At(Loc.A4O4, "Q4_04P", 4);
        maps.act4.ActFourHero.Raise();
        bed.Open();
        var driver = new StoryDriver(bed) { KeepsHeroAlive = true };
        driver.WaitFor(() => Captain() != null, "for the captain in the square", 20f);
        var captain = Captain()!;

        if (whileHeroFallen)
        {
            Map.ShowGameOver(null, true);
            Assert.True(bed.Host.RunUntil(() => Map.gameOverPanel is { IsOpen: true }, 10f), "the game-over window did not open");
        }
        long xp = HeroXp;
        captain.RemoveHealthPoints(captain.Char!.HPCurrent, Map.allyController, false);
        if (whileHeroFallen)
        {
            Assert.Equal(xp, HeroXp);
            KDContext.Slot!.PlayerIthrals = KDContext.GetReviveIthralsCost();
            Map.GameOverPanel_ReviveHeroClicked();
            Assert.Equal(GameScene.GameStatuses.Normal, Map.GameStatus);
        }
        // A death in the game over is told once play resumes: it must be counted before the hero walks up to the
        // captain, or the kill would fall in his own task and the early fall would go untested.
        Assert.True(bed.Host.RunUntil(() => HeroXp != xp, 2f), "the captain's death was not counted");
        Assert.Equal("ReachBoss41", Task);

        driver.PlayUntil(() => Task == "EnterCitadel4", "to get past the captain's task", 60f);
        Assert.Empty(bed.Faults());
    }
}
