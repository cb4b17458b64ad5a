/*
 * Checks how an automatic enemy region rolls its group: how many enemies, which head, where they
 * stand and what they are called. The group is generated while the map opens, so a region is
 * configured during the build and a seeded generator must be in force before Open. Enemies keeps
 * the head, if there is one, at index 0 and the rest after it. Cases that need several maps make a
 * bed of their own for each, so that one roll can't affect the next.
 */
using System.Numerics;
using KeldraSaga.Game.Tests.scene;
using Vantor.KeldraARPG1.Common;
using Vantor.KeldraARPG1.Controllers.Enemies;
using Vantor.KeldraARPG1.Controllers.Props;
using Vantor.KeldraARPG1.Game.Scenes;
using Counts = Vantor.KeldraARPG1.Controllers.Enemies.EnemyRegionSpawner.AutoEnemyCounts;

namespace KeldraSaga.Game.Tests.enemies.spawning;

public sealed class RandomGroupTests : IDisposable
{
    private readonly MapTestBed bed = new(false);

    public void Dispose() => bed.Dispose();

    /// <summary>
    /// Sets AutoSpawn before the caller's callback, so a case may still override it. Single also
    /// asserts that the map holds just one active region of the type.
    /// </summary>
    private T Open<T>(Action<T> configure) where T : EnemyRegionSpawner
    {
        var map = bed.WithMarkers().With(root => RegionKit.Region<T>(root, configure: r =>
        {
            r.RegionType = EnemyRegionSpawner.RegionTypes.AutoSpawn;
            configure(r);
        })).Open();
        return map.GetComponentsInChildren<T>(false).Single();
    }

    /// <summary>
    /// A maximum of 1 is enough for the explicit range to win, giving 0 to 1 over c5_8. With a
    /// minimum of 5 and a maximum of 0 the minimum is ignored and c2_4 decides. The raw value 2
    /// gets the same range as c4_7.
    /// </summary>
    [Theory]
    [InlineData(Counts.c4_7, 0, 0, 4, 7)]
    [InlineData(Counts.c2_4, 0, 0, 2, 4)]
    [InlineData(Counts.c5_8, 0, 0, 5, 8)]
    [InlineData((Counts)2, 0, 0, 4, 7)]
    [InlineData(Counts.c5_8, 0, 1, 0, 1)]
    [InlineData(Counts.c2_4, 3, 3, 3, 3)]
    [InlineData(Counts.c2_4, 5, 0, 2, 4)]
    public void TheCountRangeComesFromTheExplicitRangeOnlyWhenItsMaximumIsAtLeastOne(Counts counts, int min, int max, int expectedMin, int expectedMax)
    {
        // Created without a map or holder, as the range is worked out from these three fields
        // alone.
        var region = new EnemyRegionSpawner { AutoEnemyCount = counts, minCount = min, maxCount = max };
        Assert.Equal((expectedMin, expectedMax), region.CountRange());
    }

    [Fact]
    public void ARangeOfZeroToOneLeavesTheLeaderAloneOrWithOneEnemyAndTheLeaderIsFocused()
    {
        var sizes = new HashSet<int>();
        // Twelve seeds are tried so that both group sizes turn up; the set compared at the end
        // must hold 0 as well as 1.
        for (int seed = 0; seed < 12; seed++)
        {
            using var scope = KDGameContext.UseGeneratorInThisFlow(new Random(seed));
            // Hides the field of the same name and is disposed at the end of each pass, before the
            // generator scope that was opened ahead of it.
            using var bed = new MapTestBed(false);
            var map = bed.WithMarkers().With(root => RegionKit.Region<EnemyRegionSpawner>(root, configure: r =>
            {
                r.RegionType = EnemyRegionSpawner.RegionTypes.AutoSpawn;
                r.AutoEnemyType = KDConsts.EnemiesTypes.goblin;
                r.AutoLeaderType = KDConsts.EnemiesTypes.goblin;
                r.AutoLeaderVariant = KDConsts.EnemiesVariants.warrior;
                r.minCount = 0;
                r.maxCount = 1;
            })).Open();
            var region = map.GetComponentsInChildren<EnemyRegionSpawner>(false).Single();
            Assert.Equal("EnemyLeader", region.Enemies[0].name);
            Assert.Equal(KDConsts.EnemiesGrades.leader, region.Enemies[0].Enemy!.EnemyGrade);
            Assert.Same(region.Enemies[0].gameObject, region.GetComponentInChildren<GameFocusOnObject>(true)!.FocusObject);
            // Takes off the leader, leaving only the enemies rolled from the range.
            sizes.Add(region.Enemies.Count - 1);
        }
        Assert.Equal([0, 1], sizes.Order());
    }

    [Fact]
    public void TheGroupStandsInsideItsAreasFacingTheLookAtPointAndTheSameSeedPlacesItTheSameWay()
    {
        // Starts a fresh generator with the same seed and builds a whole new map per call, so two
        // calls share nothing but the seed.
        List<Vector3> Generate()
        {
            using var scope = KDGameContext.UseGeneratorInThisFlow(new Random(7));
            using var bed = new MapTestBed(false);
            var map = bed.WithMarkers().With(root => RegionKit.Region<EnemyRegionSpawner>(root, configure: r =>
            {
                r.RegionType = EnemyRegionSpawner.RegionTypes.AutoSpawn;
                r.AutoEnemyType = KDConsts.EnemiesTypes.goblin;
                r.AutoEnemyCount = Counts.c5_8;
                r.IgnoreFocusOnBossOrLeader = true;
            })).Open();
            var region = map.GetComponentsInChildren<EnemyRegionSpawner>(false).Single();
            Assert.InRange(region.Enemies.Count, 5, 8);
            // Numbering starts at 1 and follows list order without gaps, because no roll is
            // skipped here.
            Assert.Equal(Enumerable.Range(1, region.Enemies.Count).Select(i => "Enemy" + i), region.Enemies.Select(e => e.name));
            Assert.Null(region.GetComponentInChildren<GameFocusOnObject>(true));
            foreach (var enemy in region.Enemies)
            {
                var flat = enemy.transform.position - RegionKit.At;
                // Height is left out, and the extra 0.01 allows for rounding at the edge of a
                // 4-unit radius.
                Assert.InRange(new Vector2(flat.X, flat.Z).Length(), 0f, 4.01f);
                // The look-at point is 6 units along Z from the region's centre. A dot product
                // above 0.9 allows an enemy to be about 26 degrees off it.
                Assert.True(Vector3.Dot(enemy.transform.forward, Vector3.Normalize(RegionKit.At + new Vector3(0f, 0f, 6f) - enemy.transform.position)) > 0.9f);
            }
            return region.Enemies.Select(e => e.transform.position).ToList();
        }

        // Compares the positions one by one in order, so a change in the order of random draws can
        // break this even if the group looks alike.
        Assert.Equal(Generate(), Generate());
    }

    [Fact]
    public void AnAutomaticRegionWithoutAnEnemyTypeMakesOnlyItsHead()
    {
        var region = Open<EnemyRegionSpawner>(r =>
        {
            // Both a mini-boss and a leader are given, yet a single enemy is expected: the
            // mini-boss takes the head's place and the leader is not made.
            r.AutoMiniBossType = KDConsts.EnemiesTypes.orc;
            r.AutoMiniBossVariant = KDConsts.EnemiesVariants.warrior;
            r.AutoLeaderType = KDConsts.EnemiesTypes.goblin;
        });
        var boss = Assert.Single(region.Enemies);
        Assert.Equal("EnemyBoss", boss.name);
        Assert.Equal(KDConsts.EnemiesGrades.miniboss, boss.Enemy!.EnemyGrade);
    }

    [Fact]
    public void AnAct5ContainerSkipsAnEnemyWhoseRolledKindIsNoneAndItsHeadIsABoss()
    {
        // Must be opened before the region, since the kinds are rolled while the map opens; the
        // counts below depend on this seed.
        using var scope = KDGameContext.UseGeneratorInThisFlow(new Random(5));
        var region = Open<Act5EnemiesContainer>(r =>
        {
            r.AutoEnemyType = KDConsts.EnemiesTypes.none;
            r.AutoEnemyRangedType = KDConsts.EnemiesTypes.goblin;
            r.AutoEnemyRangedVariant = KDConsts.EnemiesVariants.archer;
            r.AutoMiniBossType = KDConsts.EnemiesTypes.orc;
            // Equal bounds fix the number of rolls at eight, so a smaller group can only come from
            // skipped enemies.
            r.minCount = 8;
            r.maxCount = 8;
        });
        var boss = region.Enemies[0];
        // The same AutoMiniBossType field that yields a miniboss in the plain spawner yields the
        // boss grade in this container.
        Assert.Equal(KDConsts.EnemiesGrades.boss, boss.Enemy!.EnemyGrade);
        var group = region.Enemies.Skip(1).ToList();
        // With eight rolls, 1 to 7 survivors means that at least one was skipped and at least one
        // was made.
        Assert.InRange(group.Count, 1, 7);
        Assert.All(group, e => Assert.Equal(KDConsts.EnemiesVariants.archer, e.Enemy!.EnemyVariant));
        var numbers = group.Select(e => int.Parse(e.name["Enemy".Length..], System.Globalization.CultureInfo.InvariantCulture)).ToList();
        // Names must rise in list order but need not be consecutive: if the second roll is
        // skipped, Enemy1 may be followed by Enemy3.
        Assert.Equal(numbers.Order(), numbers);
        Assert.All(numbers, n => Assert.InRange(n, 1, 8));
    }

    [Fact]
    public void ASummonsContainerCountsAsSpawnedAndWokenAndDoesNothingItself()
    {
        var map = bed.WithMarkers().Open();
        var holder = new Keldra.Engine.Core.GameObject(EnemySummonsContainer.HolderName);
        holder.transform.SetParent(map.transform, false);
        // Added to a map that is already open, and checked without a step in between, so the flags
        // must hold at once.
        var summons = holder.AddComponent<EnemySummonsContainer>();
        summons.SpawnEnemies(true);
        summons.GenerateEnemies();

        Assert.True(summons.isInitialized && summons.IsGenerateCompleted && summons.IsSpawnCompleted && summons.IsWakeCompleted);
        Assert.Empty(summons.Enemies);
        // The empty container must not count as living enemies, or the map would seem still to
        // have a fight in it.
        Assert.False(map.HasEnemiesAlive(map.gameObject));
    }
}
