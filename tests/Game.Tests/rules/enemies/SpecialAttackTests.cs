using Vantor.KeldraARPG1.Domain.Cards;
using Vantor.KeldraARPG1.Engine.Stats;
using static Vantor.KeldraARPG1.Common.KDConsts;

namespace KeldraSaga.Game.Tests.rules.enemies;

public class SpecialAttackTests
{
    private static IReadOnlyList<SpecialAttackRow> Specials(EnemiesTypes type, EnemiesVariants variant = EnemiesVariants.warrior) =>
        EnemyStatTable.GetRow(type, variant)!.Specials;

    [Theory]
    [InlineData(1)]
    [InlineData(10)]
    [InlineData(50)]
    public void EverySpecialAttackBuildsItsSpellAtTheCastersLevel(int level)
    {
        var rows = EnemyRowKey.All().Select(k => EnemyStatTable.GetRow(k.Type, k.Variant)!)
            .Concat(Enum.GetValues<AllyTypes>().Select(AllyStatTable.GetRow).OfType<StatRow>());
        foreach (var special in rows.SelectMany(r => r.Specials))
        {
            var card = special.ToCard(level);
            Assert.Equal(special.SpellType, card.SpellType);
            Assert.Equal(level, card.SpellLevel);
            Assert.Equal(special.CastPct, card.EnemySpellStats!.CastPct);
        }
    }

    [Fact]
    public void TheGoblinWizardsRainWearsOutAfterTwoCasts()
    {
        var rain = Assert.Single(Specials(EnemiesTypes.goblin, EnemiesVariants.wizard));
        var stats = rain.ToStats(4);

        Assert.Equal((SpellCardTypes.EnemyStdDamageAoE, 4, 70, 35, 0.7f),
            (stats.SpellType, stats.CharLevel, stats.CastPct, stats.CastPctRemovedPerUse, stats.FactorDamageAsValue));
        Assert.Equal(("Cast1", "FrostMuzzleBig", "AreaIceRain8", "HitEffectBlue", "GoblinSpell1", 12f),
            (stats.Animation, stats.CasterEffect, stats.ProjectileType, stats.TargetEffect, stats.SfxImmediate, stats.Cooldown));
    }

    [Fact]
    public void EachRecordGetsItsOwnCastChance()
    {
        var rain = Specials(EnemiesTypes.goblin, EnemiesVariants.wizard)[0];
        var first = rain.ToStats(1);
        first.CastPct -= first.CastPctRemovedPerUse;

        Assert.Equal(70, rain.ToStats(1).CastPct);
    }

    [Fact]
    public void TheFoxSummonsOnce()
    {
        var summon = Assert.Single(Specials(EnemiesTypes.a5_foxy));
        Assert.Equal((SpellCardTypes.EnemyStdSummonGhostTiger, 99, 99, 600f),
            (summon.SpellType, summon.CastPct, summon.CastPctRemovedPerUse, summon.Cooldown));
    }

    [Fact]
    public void TheGoddessChecksHerFourAttacksInOrder()
    {
        var goddess = Specials(EnemiesTypes.boss_goddess);

        Assert.Equal(
            [
                SpellCardTypes.EnemyGoddessSlowAoE, SpellCardTypes.EnemyGoddessIceBall, SpellCardTypes.EnemyGoddessShield,
                SpellCardTypes.EnemyStdSummonArmorFighter,
            ],
            goddess.Select(s => s.SpellType));
        Assert.All(goddess.Take(3), s => Assert.Equal("", s.Animation));
        Assert.Equal("AttackSpecial", goddess[3].Animation);
    }

    [Fact]
    public void ADefinitionlessAnimationKeepsTheSpellsOwn()
    {
        var table = new GameCardSpell(SpellCardTypes.EnemyGoddessSlowAoE, 5);
        var card = Specials(EnemiesTypes.boss_goddess)[0].ToCard(5);

        Assert.Equal(table.CasterAnimation, card.CasterAnimation);
        Assert.Equal(1.2f, card.CasterAnimationTargetLength);
    }
}
