/*
 * Follows enemy regions through their life on an open map: enemies are generated asleep, then
 * spawned, then woken. Each test describes its regions in a layout passed to Open, fetches them
 * from the map, and then either walks the hero into a volume with HeroTo or spawns by a direct
 * call. The checks read the region's completion flags, the enemies' statuses and which helper
 * objects are gone. One bed serves a test and is disposed after it.
 */
using System.Numerics;
using Keldra.Engine.Audio;
using Keldra.Engine.Core;
using Keldra.Engine.Rendering;
using KeldraSaga.Game.Tests.common;
using KeldraSaga.Game.Tests.scene;
using Vantor.KeldraARPG1.Common;
using Vantor.KeldraARPG1.Controllers.Enemies;
using Vantor.KeldraARPG1.Game.Scenes;
using Mode = Vantor.KeldraARPG1.Controllers.Enemies.EnemyRegionSpawner;

namespace KeldraSaga.Game.Tests.enemies.spawning;

public sealed class RegionLifeCycleTests : IDisposable
{
    private readonly MapTestBed bed = new(false);

    public void Dispose() => bed.Dispose();

    /// <summary>
    /// The layout runs as part of opening the map, so regions are fetched from the opened map and
    /// not kept from the lambda.
    /// </summary>
    private GameScene Open(Action<GameObject> layout) => bed.WithMarkers().With(layout).Open();

    /// <summary>
    /// Moving the transform raises nothing by itself; the 0.2 seconds of frames let the volumes
    /// notice the hero and the region react.
    /// </summary>
    private void HeroTo(Vector3 point)
    {
        bed.Map.heroController!.transform.position = point;
        bed.Host.StepSeconds(0.2f);
    }

    /// <summary>
    /// Single throws on none or on several, so a layout with the wrong number of active regions
    /// fails here.
    /// </summary>
    private static T Only<T>(GameScene map) where T : EnemyRegionSpawner => map.GetComponentsInChildren<T>(false).Single();

    [Fact]
    public void AManualRegionMakesItsPlacedEnemiesAsleepThenSpawnsThemInertAndWakesThemFromItsVolumes()
    {
        using var log = new LogCapture();
        var map = Open(root =>
        {
            var region = RegionKit.Region<EnemyRegionSpawner>(root);
            RegionKit.Spawner(region, "Goblin", KDConsts.EnemiesTypes.goblin, new Vector3(1f, 0f, 0f));
            RegionKit.Spawner(region, "Nobody", KDConsts.EnemiesTypes.none, new Vector3(-1f, 0f, 0f));
        });
        var region = Only<EnemyRegionSpawner>(map);

        // Two spawners were placed but only the goblin became an enemy; the one of type none left
        // just the error checked below.
        var goblin = Assert.Single(region.Enemies);
        Assert.False(goblin.gameObject.activeSelf);
        // Passing true includes inactive objects, so the spawners are really gone and not just
        // switched off.
        Assert.Empty(region.GetComponentsInChildren<EnemySpawner>(true));
        Assert.Null(goblin.transform.Find("Placeholder"));
        Assert.Contains(log.Of(LogType.Error), l => l.Contains("ENEMY TYPE = NONE: Region_R1", StringComparison.Ordinal));

        // At 2.5 from the centre the hero is within the spawn radius of 3 and beyond the wake
        // radius of 1.5, so the enemy appears but stays inert.
        HeroTo(RegionKit.At + new Vector3(2.5f, 0f, 0f));
        Assert.True(region.IsSpawnCompleted);
        Assert.True(goblin.gameObject.activeSelf);
        Assert.Equal(AIStatuses.None, goblin.aiStatus);
        Assert.Null(region.SpawnTrigger);
        Assert.Null(region.SpawnAreaMelee);
        Assert.Null(region.transform.Find("SpawnAreaBoss"));
        Assert.False(region.IsWakeCompleted);

        HeroTo(RegionKit.At);
        Assert.True(region.IsWakeCompleted);
        // The goblin stands one unit from the hero, so within the 0.2 seconds it may already have
        // gone from pursuing to attacking.
        Assert.Contains(goblin.aiStatus, new[] { AIStatuses.Pursue, AIStatuses.Attack });
        Assert.Same(map.heroController, goblin.attackTarget);
        Assert.Null(region.transform.Find("WakeTrigger"));
    }

    /// <summary>
    /// With no enemies to make, the region must still pass through the same stages and remove its
    /// helper objects.
    /// </summary>
    [Fact]
    public void AManualRegionWithoutSpawnersStillSpendsItsSpawnVolumeOnceAndClearsItsMarkers()
    {
        var map = Open(root => RegionKit.Region<EnemyRegionSpawner>(root));
        var region = Only<EnemyRegionSpawner>(map);
        Assert.True(region.IsGenerateCompleted);
        Assert.Empty(region.Enemies);
        Assert.Null(region.LookAtDirection);

        HeroTo(RegionKit.At + new Vector3(2.5f, 0f, 0f));
        Assert.True(region.IsSpawnCompleted);
        Assert.Null(region.transform.Find("SpawnTrigger"));
        Assert.Null(region.transform.Find("SpawnAreaMelee"));
    }

    /// <summary>
    /// Sight replaces the wake volume: with it a standing enemy starts in Idle, without it in None
    /// until woken. A wandering enemy starts in Wander either way, so there only the volume
    /// differs.
    /// </summary>
    [Theory]
    [InlineData(Mode.EnemyBehaviors.StandBy, false, AIStatuses.None, true)]
    [InlineData(Mode.EnemyBehaviors.StandBy, true, AIStatuses.Idle, false)]
    [InlineData(Mode.EnemyBehaviors.Wander, false, AIStatuses.Wander, true)]
    [InlineData(Mode.EnemyBehaviors.Wander, true, AIStatuses.Wander, false)]
    public void TheBehaviourAndSightDecideHowEnemiesSpawnAndWhetherTheWakeVolumeExists(Mode.EnemyBehaviors behavior, bool sight,
        AIStatuses first, bool hasWakeVolume)
    {
        var map = Open(root =>
        {
            var region = RegionKit.Region<EnemyRegionSpawner>(root, configure: r => { r.EnemyBehavior = behavior; r.UseSightToPursue = sight; });
            RegionKit.Spawner(region, "Goblin", KDConsts.EnemiesTypes.goblin, new Vector3(1f, 0f, 0f));
        });
        var region = Only<EnemyRegionSpawner>(map);
        Assert.Equal(hasWakeVolume, region.WakeTrigger != null);

        // The region is spawned by a direct call and the status is read before any frame runs, so
        // it is the one the spawn itself set.
        region.SpawnEnemies(false);
        Assert.Equal(first, region.Enemies.Single().aiStatus);
    }

    [Fact]
    public void CodeSpawnedRegionsIgnoreTheHeroAndSpawnOnceByCodeWithTheirWakeVolumeBackOn()
    {
        var map = Open(root =>
        {
            foreach (var code in new[] { "A", "B" })
            {
                // Both regions share one position, so only the code can tell them apart.
                var region = RegionKit.Region<EnemyRegionSpawner>(root, code, r => r.IsSpawnedByCode = true);
                RegionKit.Spawner(region, "Goblin", KDConsts.EnemiesTypes.goblin, new Vector3(1f, 0f, 0f));
            }
        });
        var regions = map.GetComponentsInChildren<EnemyRegionSpawner>(false);
        Assert.All(regions, r => Assert.Null(r.SpawnTrigger));
        Assert.All(regions, r => Assert.False(r.WakeTrigger!.gameObject.activeSelf));

        // One unit from the centre is inside both volumes, yet nothing happens, because the spawn
        // trigger is gone and the wake volume's object is inactive.
        HeroTo(RegionKit.At + new Vector3(1f, 0f, 0f));
        Assert.All(regions, r => Assert.False(r.IsSpawnCompleted));

        map.SpawnRegionsByCode("B", false);
        // The components come in hierarchy order, A before B, so the pair reads as A untouched and
        // B spawned.
        Assert.Equal([false, true], regions.Select(r => r.IsSpawnCompleted));
        Assert.True(regions[1].WakeTrigger!.gameObject.activeSelf);

        // This call also wakes what it spawns. Region A spawns and pursues at once; region B had
        // already spawned, so it is passed over and stays unwoken.
        map.SpawnRegionsByCode("", true);
        Assert.All(regions, r => Assert.True(r.IsSpawnCompleted));
        Assert.True(regions[0].IsWakeCompleted);
        Assert.Equal(AIStatuses.Pursue, regions[0].Enemies.Single().aiStatus);
        Assert.False(regions[1].IsWakeCompleted);
    }

    [Fact]
    public void WithSmokeEachEnemyRisesAndPursuesShortlyAfterAndOnlyTheFirstSmokeIsHeard()
    {
        // Sound is on, so the second smoke's silence cannot be put down to the setting.
        KDContext.Settings.IsSoundOn = true;
        var map = Open(root =>
        {
            var region = RegionKit.Region<EnemyRegionSpawner>(root, configure: r => r.SpawnEffect = Mode.SpawnEffects.SmokeSmall);
            RegionKit.Spawner(region, "Goblin1", KDConsts.EnemiesTypes.goblin, new Vector3(1f, 0f, 0f));
            RegionKit.Spawner(region, "Goblin2", KDConsts.EnemiesTypes.goblin, new Vector3(-1f, 0f, 0f));
        });
        var region = Only<EnemyRegionSpawner>(map);
        // Enemies that rise from smoke start pursuing by themselves, so the region keeps no wake
        // volume.
        Assert.Null(region.WakeTrigger);

        region.SpawnEnemies(false);
        bed.Host.Step(1);
        // A smoke may hold several particle systems, so their objects are taken once each and
        // those with no audio source on or below them are dropped. What is left must be exactly
        // one source per enemy.
        var smokes = region.GetComponentsInChildren<ParticleSystem>(true).Select(p => p.gameObject).Distinct()
            .Select(s => s.GetComponentInChildren<AudioSource>(true)).Where(s => s != null).ToList();
        Assert.Equal([true, false], smokes.Select(s => s!.enabled));
        // One frame after the spawn nobody pursues yet; 0.7 seconds later both do, which puts the
        // delay between the two checks.
        Assert.All(region.Enemies, e => Assert.NotEqual(AIStatuses.Pursue, e.aiStatus));

        bed.Host.StepSeconds(0.7f);
        Assert.All(region.Enemies, e => Assert.Equal(AIStatuses.Pursue, e.aiStatus));
    }
}
