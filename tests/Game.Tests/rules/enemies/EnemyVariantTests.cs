using KeldraSaga.Game.Tests.common;
using Vantor.KeldraARPG1.Common;
using Vantor.KeldraARPG1.Engine.Stats;
using static Vantor.KeldraARPG1.Common.KDConsts;

namespace KeldraSaga.Game.Tests.rules.enemies;

public sealed class EnemyVariantTests : IDisposable
{
    private IDisposable? installed;

    public void Dispose() => installed?.Dispose();

    private ScriptedRandom Script(params int[] draws)
    {
        installed?.Dispose();
        var script = new ScriptedRandom(draws);
        installed = KDGameContext.UseGeneratorInThisFlow(script);
        return script;
    }

    [Theory]
    [InlineData(EnemiesTypes.goblin, new[] { 24, 25, 44, 45 },
        new[] { EnemiesVariants.archer, EnemiesVariants.wizard, EnemiesVariants.wizard, EnemiesVariants.warrior })]
    [InlineData(EnemiesTypes.zombie, new[] { 34, 35, 54, 55 },
        new[] { EnemiesVariants.strong, EnemiesVariants.fat, EnemiesVariants.fat, EnemiesVariants.regular })]
    [InlineData(EnemiesTypes.ratkin, new[] { 29, 30, 49, 50 },
        new[] { EnemiesVariants.archer, EnemiesVariants.wizard, EnemiesVariants.wizard, EnemiesVariants.warrior })]
    [InlineData(EnemiesTypes.elven, new[] { 34, 35, 54, 55 },
        new[] { EnemiesVariants.archer, EnemiesVariants.wizard, EnemiesVariants.wizard, EnemiesVariants.warrior })]
    [InlineData(EnemiesTypes.poison_claw, new[] { 19, 20 }, new[] { EnemiesVariants.wizard, EnemiesVariants.warrior })]
    [InlineData(EnemiesTypes.armor_fighter, new[] { 29, 30 }, new[] { EnemiesVariants.wizard, EnemiesVariants.warrior })]
    [InlineData(EnemiesTypes.boss_twinsdemon, new[] { 49, 50 }, new[] { EnemiesVariants.wizard, EnemiesVariants.warrior })]
    [InlineData(EnemiesTypes.lizard, new[] { 34, 35 }, new[] { EnemiesVariants.archer, EnemiesVariants.warrior })]
    [InlineData(EnemiesTypes.tower_crystal, new[] { 49, 50 }, new[] { EnemiesVariants.archer, EnemiesVariants.warrior })]
    [InlineData(EnemiesTypes.zombie_leader, new[] { 0, 100 }, new[] { EnemiesVariants.regular, EnemiesVariants.regular })]
    [InlineData(EnemiesTypes.spider, new[] { 0, 100 }, new[] { EnemiesVariants.warrior, EnemiesVariants.warrior })]
    public void RandomVariantsFollowTheThresholds(EnemiesTypes type, int[] draws, EnemiesVariants[] expected)
    {
        Script(draws);

        Assert.Equal(expected, draws.Select(_ => EnemyStatsHelper.GetEnemyRandomVariant(type)));
    }

    [Fact]
    public void EveryCallDrawsOnceFromAHundredAndOne()
    {
        var script = Script(7, 7, 7);

        EnemyStatsHelper.GetEnemyRandomVariant(EnemiesTypes.spider);
        EnemyStatsHelper.GetEnemyRandomVariant(EnemiesTypes.none);
        EnemyStatsHelper.GetEnemyRandomVariant(EnemiesTypes.goblin);

        Assert.Equal([101, 101, 101], script.AskedBounds);
    }

    [Fact]
    public void AGoblinIsAnArcherInTwentyFiveDrawsOfAHundredAndOne()
    {
        Script(Enumerable.Range(0, 101).ToArray());

        var counts = Enumerable.Range(0, 101).Select(_ => EnemyStatsHelper.GetEnemyRandomVariant(EnemiesTypes.goblin))
            .GroupBy(v => v).ToDictionary(g => g.Key, g => g.Count());

        Assert.Equal(25, counts[EnemiesVariants.archer]);
        Assert.Equal(20, counts[EnemiesVariants.wizard]);
        Assert.Equal(56, counts[EnemiesVariants.warrior]);
    }

    [Fact]
    public void VariantListsOfTypes()
    {
        Assert.Null(EnemyStatsHelper.GetEnemyVariants(EnemiesTypes.none));
        Assert.Null(EnemyStatsHelper.GetEnemyVariants((EnemiesTypes)107));
        Assert.Equal([EnemiesVariants.warrior], EnemyStatsHelper.GetEnemyVariants(EnemiesTypes.spider));
        Assert.Equal([EnemiesVariants.regular], EnemyStatsHelper.GetEnemyVariants(EnemiesTypes.zombie_leader));
        Assert.Equal([EnemiesVariants.regular, EnemiesVariants.strong, EnemiesVariants.fat],
            EnemyStatsHelper.GetEnemyVariants(EnemiesTypes.zombie));
        Assert.Equal([EnemiesVariants.warrior, EnemiesVariants.archer, EnemiesVariants.wizard],
            EnemyStatsHelper.GetEnemyVariants(EnemiesTypes.elven));
        Assert.Equal(16, Enumerable.Range(1, 106).Count(t => EnemyStatsHelper.GetEnemyVariants((EnemiesTypes)t)!.Length > 1));
    }

    [Fact]
    public void ARandomVariantIsAlwaysOneOfTheTypesOwn()
    {
        KDGameContext.Seed(5);
        for (var type = EnemiesTypes.goblin; type <= EnemiesTypes.a5_cyclop; type++)
        {
            var variants = EnemyStatsHelper.GetEnemyVariants(type)!;
            for (var i = 0; i < 30; i++)
                Assert.Contains(EnemyStatsHelper.GetEnemyRandomVariant(type), variants);
        }
    }
}
