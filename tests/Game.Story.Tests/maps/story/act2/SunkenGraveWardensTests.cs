/*
 * Checks how warden deaths count in two orders: one before ExploreGrave is done and one after, and
 * both before it. Each test opens the grave at task 1, kills through the shared Kill helper and
 * moves the task on with the driver. Kill runs the game until the warden is dead, so a test can
 * look at the task straight after it.
 */
using Keldra.Engine.Core;
using Vantor.KeldraARPG1.Common;
using Vantor.KeldraARPG1.Controllers.Enemies;
using Vantor.KeldraARPG1.Maps;
using Loc = Vantor.KeldraARPG1.Common.KDConsts.QuestLocations;

namespace KeldraSaga.Game.Tests.maps.story.act2;

/// <summary>The sunken grave's boss task asks both wardens dead, however the hero meets them.</summary>
public sealed class SunkenGraveWardensTests : IDisposable
{
    private readonly StoryMapBed bed = new();

    public void Dispose() => bed.Dispose();

    [Fact]
    public void A_warden_killed_before_the_tomb_is_explored_still_counts_and_the_second_finishes_the_boss_task()
    {
        var grave = Assert.IsType<A2O2S1Scene>(bed.WithMenuScenes().At(Loc.A2O2S1, "Q2_07S", 1, primaryQuestId: "Q2_02P").WithHeroLevel(30).Open());
        var driver = new StoryDriver(bed) { KeepsHeroAlive = true };
        Assert.Equal("ExploreGrave", KDContext.ActiveTask?.TaskCode);

        Kill(driver, "Region_WARDEN1");
        Assert.Equal("ExploreGrave", KDContext.ActiveTask?.TaskCode);
        driver.CompleteActiveTask();
        Assert.Equal("KillBoss", KDContext.ActiveTask?.TaskCode);

        Kill(driver, "Region_WARDEN2");
        // Waits for any change of task, not for Exit itself, so a wrong next task shows up in the
        // assertion that follows.
        Assert.True(bed.Host.RunUntil(() => KDContext.ActiveTask?.TaskCode != "KillBoss", 10f), driver.Report("the second warden's death did not finish the boss task"));
        Assert.Equal("Exit", KDContext.ActiveTask?.TaskCode);
    }

    [Fact]
    public void With_both_wardens_felled_before_the_tomb_is_explored_the_boss_task_is_done_as_it_begins()
    {
        bed.WithMenuScenes().At(Loc.A2O2S1, "Q2_07S", 1, primaryQuestId: "Q2_02P").WithHeroLevel(30).Open();
        var driver = new StoryDriver(bed) { KeepsHeroAlive = true };

        Kill(driver, "Region_WARDEN1");
        Kill(driver, "Region_WARDEN2");
        // KillBoss begins here with no warden left to strike, so only the earlier deaths can carry
        // it on to Exit.
        driver.CompleteActiveTask();

        Assert.True(bed.Host.RunUntil(() => KDContext.ActiveTask?.TaskCode == "Exit", 10f), driver.Report("the boss task stood with both wardens dead"));
    }

    /// <summary>The hero walks into the warden's group and strikes its head through the combat path until it falls.</summary>
    private void Kill(StoryDriver driver, string regionName)
    {
        var region = bed.Map.gameObject.FindByName(regionName)!.GetComponent<EnemyRegionSpawner>()!;
        driver.StepInto(region.transform.position);
        Assert.True(bed.Host.RunUntil(() => region.Enemies.Any(e => e.IsPlaying), 10f), "the warden did not rise");
        // The warden is picked by its miniboss grade, as the region's list may hold other enemies;
        // First throws if none has that grade.
        var warden = region.Enemies.First(e => e.Enemy?.EnemyGrade == KDConsts.EnemiesGrades.miniboss);
        Assert.True(bed.Host.RunUntil(() =>
        {
            bed.Map.heroController!.Char!.IncreaseCurrentHealthPoints(100000);
            if (bed.Map.IsInputEnabled && !warden.IsDead)
            {
                // Puts the hero 1.2 units behind the warden: with the warden at z 5 facing along
                // +z, the hero stands at z 3.8. It is redone before each blow, since the warden
                // may have moved or turned.
                driver.PlaceHeroAt(warden.transform.position - warden.transform.forward * 1.2f);
                bed.Map.HandleMeleeAttack(bed.Map.heroController, warden, 0f);
            }
            return warden.IsDead;
        }, 30f), driver.Report("the warden of " + regionName + " did not fall"));
    }
}
