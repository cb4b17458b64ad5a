using Vantor.KeldraARPG1.Engine.Stats;
using static Vantor.KeldraARPG1.Common.KDConsts;

namespace KeldraSaga.Game.Tests.rules.enemies;

public class EnemyStatTableTests
{
    private static StatRow Row(EnemiesTypes type, EnemiesVariants variant = EnemiesVariants.warrior) =>
        EnemyStatTable.GetRow(type, variant)!;

    [Theory]
    // type, variant, level, health, damage, armour, block, critical, experience
    [InlineData(EnemiesTypes.goblin, EnemiesVariants.warrior, 1, 20, 20, 18, 3, 0, 28)]
    [InlineData(EnemiesTypes.goblin, EnemiesVariants.warrior, 10, 83, 31, 27, 4, 1, 118)]
    [InlineData(EnemiesTypes.goblin, EnemiesVariants.wizard, 1, 12, 16, 10, 3, 0, 28)]
    [InlineData(EnemiesTypes.spider, EnemiesVariants.warrior, 2, 16, 15, 9, 3, 0, 36)]
    [InlineData(EnemiesTypes.zombie, EnemiesVariants.regular, 5, 48, 33, 13, 3, 0, 70)]
    [InlineData(EnemiesTypes.troll_giant, EnemiesVariants.warrior, 10, 226, 82, 35, 5, 1, 140)]
    [InlineData(EnemiesTypes.a5_cyclop, EnemiesVariants.warrior, 30, 12250, 296, 71, 6, 3, 10300)]
    [InlineData(EnemiesTypes.boss_goddess, EnemiesVariants.warrior, 40, 14000, 300, 75, 5, 3, 50000)]
    [InlineData(EnemiesTypes.tower_bow, EnemiesVariants.warrior, 30, 990, 152, 52, 0, 3, 400)]
    public void RowsGiveTheirNumbersAtALevel(EnemiesTypes type, EnemiesVariants variant, int level, int health,
        int damage, int armour, int block, int critical, int experience)
    {
        var row = Row(type, variant);

        Assert.Equal(health, row.Health.ValueAt(level));
        Assert.Equal(damage, row.Damage.ValueAt(level));
        Assert.Equal(armour, row.Armour.ValueAt(level));
        Assert.Equal(block, row.Block.ValueAt(level));
        Assert.Equal(critical, row.Critical.ValueAt(level));
        Assert.Equal(experience, row.GetXpPerKill(level));
    }

    [Fact]
    public void BossRowsDoNotGrowWithTheLevel()
    {
        var bosses = EnemyRowKey.All().Where(k => k.Type.ToString().StartsWith("boss_", StringComparison.Ordinal)).ToList();

        Assert.Equal(21, bosses.Count);
        foreach (var key in bosses)
        {
            var row = Row(key.Type, key.Variant);
            int[] Numbers(int level) =>
            [
                row.Health.ValueAt(level), row.Damage.ValueAt(level), row.Armour.ValueAt(level),
                row.Block.ValueAt(level), row.Critical.ValueAt(level), row.GetXpPerKill(level),
            ];
            Assert.Equal(Numbers(1), Numbers(50));
            Assert.Equal(5, row.Block.ValueAt(1));
            Assert.Equal(3, row.Critical.ValueAt(1));
        }
    }

    [Theory]
    [InlineData(EnemiesTypes.goblin, EnemiesVariants.leader, EnemiesVariants.warrior)]
    [InlineData(EnemiesTypes.goblin, EnemiesVariants.fat, EnemiesVariants.warrior)]
    [InlineData(EnemiesTypes.zombie, EnemiesVariants.warrior, EnemiesVariants.regular)]
    [InlineData(EnemiesTypes.zombie, EnemiesVariants.leader, EnemiesVariants.regular)]
    [InlineData(EnemiesTypes.tower_crystal, EnemiesVariants.wizard, EnemiesVariants.warrior)]
    [InlineData(EnemiesTypes.spider, EnemiesVariants.archer, EnemiesVariants.warrior)]
    public void AVariantWithoutARowTakesTheFirstRow(EnemiesTypes type, EnemiesVariants asked, EnemiesVariants served) =>
        Assert.Equal(Describe(Row(type, served)), Describe(Row(type, asked)));

    [Fact]
    public void TypesWithoutARowHaveNone()
    {
        Assert.Null(EnemyStatTable.GetRow(EnemiesTypes.none, EnemiesVariants.warrior));
        Assert.Null(EnemyStatTable.GetRow((EnemiesTypes)107, EnemiesVariants.warrior));
        Assert.Null(EnemyStatTable.GetRow((EnemiesTypes)(-3), EnemiesVariants.warrior));
    }

    [Fact]
    public void AGoblinLeaderFightsInMeleeUnlikeTheArcher()
    {
        var leader = Row(EnemiesTypes.goblin, EnemiesVariants.leader);
        var archer = Row(EnemiesTypes.goblin, EnemiesVariants.archer);

        Assert.Null(leader.Ranged);
        Assert.Equal([0.9f, 1.1f, 1.2f], leader.AttackLengths);
        Assert.Equal(["GoblinAttack1", "GoblinAttack2", "GoblinAttack3"], leader.AttackSounds);
        Assert.Equal("ProjectileArrowStd", archer.Ranged!.ProjectileType);
        Assert.Equal(6f, archer.Ranged.RangeSize);
    }

    [Fact]
    public void TowersStandStillNeverBlockAndMakeNoSound()
    {
        foreach (var (type, variant) in new[]
                 {
                     (EnemiesTypes.tower_crystal, EnemiesVariants.warrior),
                     (EnemiesTypes.tower_crystal, EnemiesVariants.archer), (EnemiesTypes.tower_bow, EnemiesVariants.warrior),
                 })
        {
            var row = Row(type, variant);
            Assert.Equal(0f, row.MoveSpeed);
            Assert.Equal(0, row.Block.ValueAt(1));
            Assert.Equal(0, row.Block.ValueAt(50));
            Assert.Equal(("NA", "NA"), (row.SfxDeathName, row.SfxHurtName));
        }

        var bow = Row(EnemiesTypes.tower_bow).Ranged!;
        Assert.Equal(("ProjectileArrowStd", 15f, 1.6f), (bow.ProjectileType, bow.RangeSize, bow.ProjectileSpawnOffset.Y));
        Assert.Equal("", bow.ProjectileExplosion);
    }

    [Fact]
    public void SoundsFollowTheBaseNamesAndExceptions()
    {
        Assert.Equal(("zombie-dead", "zombie-hurt"), Voice(EnemiesTypes.zombie, EnemiesVariants.fat));
        Assert.Equal(("beast-dead", "beast-hurt"), Voice(EnemiesTypes.a5_ghost_tiger));
        Assert.Equal(("tribal-dead", "tribal2-hurt"), Voice(EnemiesTypes.boss_gloryarmor2));
        Assert.Equal(("ghoul-dead", "ghost-hurt"), Voice(EnemiesTypes.armor_fighter, EnemiesVariants.wizard));
        Assert.Equal("cyclop_leader-taunt", Row(EnemiesTypes.a5_cyclop).SfxTaunt);
        Assert.Null(Row(EnemiesTypes.goblin).SfxTaunt);
        Assert.Equal(["PangolinAttack1", "PangolinAttack2", "PangolinAttack2"], Row(EnemiesTypes.demon_dog).AttackSounds);
        Assert.All(EnemyRowKey.All(), k => Assert.Equal("x", Row(k.Type, k.Variant).SfxSteps));
    }

    [Fact]
    public void BloodAndHitPlacement()
    {
        Assert.Null(Row(EnemiesTypes.orc).BloodColor);
        Assert.Equal(BloodColors.DarkGray, Row(EnemiesTypes.skeleton, EnemiesVariants.archer).BloodColor);
        Assert.Equal([0.1f, 0.3f], Row(EnemiesTypes.spider).HitYRange!);
        Assert.Equal([0.1f, 0.3f], Row(EnemiesTypes.spider1_giant).HitYRange!);
        Assert.Equal([0.6f, 0.85f], Row(EnemiesTypes.demon_dark).HitYRange!);
        Assert.Null(Row(EnemiesTypes.spider3_mutant).HitYRange!);
        Assert.Equal(1.8f, Row(EnemiesTypes.boss_leviathan).BloodScale);
        Assert.Null(Row(EnemiesTypes.skeleton).BloodScale);
        Assert.Equal(0.3f, Row(EnemiesTypes.boss_axemaster).HitCenterOffset);
        Assert.Equal(0.25f, Row(EnemiesTypes.centaur).HitCenterOffset);
        Assert.Null(Row(EnemiesTypes.goblin).HitCenterOffset);
        Assert.All(EnemyRowKey.All().Where(k => k.Type.ToString().StartsWith("boss_", StringComparison.Ordinal)),
            k => Assert.NotNull(Row(k.Type, k.Variant).HitCenterOffset));
    }

    [Fact]
    public void OnlyTheChaosKnightReachesFurther()
    {
        Assert.Equal(4f, Row(EnemiesTypes.boss_chaosknight).MeleeExtraRange);
        Assert.Single(EnemyRowKey.All(), k => Row(k.Type, k.Variant).MeleeExtraRange != null);
    }

    private static (string, string) Voice(EnemiesTypes type, EnemiesVariants variant = EnemiesVariants.warrior)
    {
        var row = Row(type, variant);
        return (row.SfxDeathName, row.SfxHurtName);
    }

    private static string Describe(StatRow row) =>
        string.Join("|", row.MoveSpeed, row.Health, row.Damage, row.Armour, row.AttackCooldown, row.XpBonus,
            string.Join(",", row.AttackLengths), string.Join(",", row.AttackSounds), row.Ranged, row.Specials.Count,
            row.SfxDeathName);
}
