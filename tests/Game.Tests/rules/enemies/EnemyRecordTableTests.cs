using System.Numerics;
using KeldraSaga.Game.Tests.common;
using KeldraSaga.Game.Tests.rules.levels;
using Vantor.KeldraARPG1.Common;
using Vantor.KeldraARPG1.Domain.Cards;
using Vantor.KeldraARPG1.Domain.Chars;
using Vantor.KeldraARPG1.Engine.Stats;
using static Vantor.KeldraARPG1.Common.KDConsts;

namespace KeldraSaga.Game.Tests.rules.enemies;

/// <summary>Enemy records filled by the real table through their own construction.</summary>
public sealed class EnemyRecordTableTests
{
    private static Enemy Make(EnemiesTypes type, int level, EnemiesVariants variant = EnemiesVariants.warrior) =>
        new(type, variant, EnemiesGrades.normal, level);

    private static GameCardEquipment Weapon(Enemy enemy) => enemy.GetCurrentEquipment(EquipSlots.WeaponPrimary)!;

    private static GameCardEquipment Armour(Enemy enemy) => enemy.GetCurrentEquipment(EquipSlots.Body)!;

    [Fact]
    public void AGoblinWarriorAtLevelTen()
    {
        var goblin = Make(EnemiesTypes.goblin, 10);

        Assert.Equal(83, goblin.HPMax);
        Assert.Equal((31, 31), (Weapon(goblin).Effects.DamageMin, Weapon(goblin).Effects.DamageMax));
        Assert.Equal(27, Armour(goblin).Effects.ArmorClass);
        Assert.Equal(4, Armour(goblin).Effects.BlockPct);
        Assert.Equal(118, goblin.XPPerKill);
        Assert.Equal(1, Assert.Single(Weapon(goblin).Suffixes!, a => a.Type == EquipmentAffixesTypes.crit_pct).Value);
        Assert.Equal((6.7f, 1.8f, 1.8f), (goblin.MoveSpeed, goblin.AttackCooldown, Weapon(goblin).AnimationLength));
        Assert.Equal((3, 2), (goblin.AiFallbackChances, goblin.AiFallbackAggressive));
        Assert.Equal(("goblin-dead", "goblin-hurt", "x"), (goblin.SfxDeathName, goblin.SfxHurtName, goblin.SfxSteps));
        Assert.Equal(0.9f, goblin.BloodScale);
    }

    [Theory]
    // difficulty, damage, health
    [InlineData(GameDifficulties.NORMAL, 26, 83)] // 26.35
    [InlineData(GameDifficulties.EASY, 22, 66)] // 21.7 and 66.4
    [InlineData(GameDifficulties.HARDCORE, 31, 83)]
    [InlineData(GameDifficulties.NIGHTMARE, 31, 83)]
    public void TheDifficultyScalesDamageAndInAnEasyGameHealth(int difficulty, int damage, int health)
    {
        using var slot = new FakeLevelSlot { Difficulty = difficulty };
        var goblin = Make(EnemiesTypes.goblin, 10);

        Assert.Equal((damage, damage), (Weapon(goblin).Effects.DamageMin, Weapon(goblin).Effects.DamageMax));
        Assert.Equal(health, goblin.HPMax);
        Assert.Equal(27, Armour(goblin).Effects.ArmorClass);
        Assert.Equal(118, goblin.XPPerKill);
    }

    [Fact]
    public void WithoutASlotNoDifficultyApplies()
    {
        using var slot = new FakeLevelSlot { HasSlot = false, Difficulty = GameDifficulties.EASY };

        Assert.Equal(31, Weapon(Make(EnemiesTypes.goblin, 10)).Effects.DamageMin);
    }

    [Fact]
    public void EveryTypeBuildsAtEveryLevelOnEveryDifficulty()
    {
        int[] difficulties =
            [GameDifficulties.NORMAL, GameDifficulties.HARDCORE, GameDifficulties.NIGHTMARE, GameDifficulties.EASY];
        using var slot = new FakeLevelSlot();
        foreach (var difficulty in difficulties)
        {
            slot.Difficulty = difficulty;
            foreach (var type in Enum.GetValues<EnemiesTypes>())
            {
                foreach (var variant in EnemyStatsHelper.GetEnemyVariants(type) ?? [EnemiesVariants.warrior])
                {
                    foreach (var level in new[] { 1, 10, 50 })
                        AssertBuilt(Make(type, level, variant), EnemyStatTable.GetRow(type, variant));
                }
            }
        }
    }

    private static void AssertBuilt(Enemy enemy, StatRow? row)
    {
        var weapon = Weapon(enemy);
        Assert.Equal(EquipCardTypes.EnemyWeapon, weapon.EquipmentType);
        Assert.Equal(EquipCardTypes.EnemyArmor, Armour(enemy).EquipmentType);
        Assert.Equal(enemy.AttackCooldown, weapon.AnimationLength);
        Assert.Equal(2 * enemy.AvailableAttacksCount, enemy.TargetLengths.Count);
        Assert.Equal(2 * enemy.AvailableAttacksCount, enemy.SfxTypes.Count);
        Assert.Empty(enemy.TrailDirections);
        for (var i = 1; i <= enemy.AvailableAttacksCount; i++)
        {
            Assert.Equal(enemy.TargetLengths["Attack" + i], enemy.TargetLengths["AttackRange" + i]);
            Assert.Equal(enemy.SfxTypes["Attack" + i], enemy.SfxTypes["AttackRange" + i]);
        }

        Assert.Equal(row?.Specials.Count ?? 0, enemy.Spells.Count);
        Assert.All(enemy.Spells, s => Assert.Equal(enemy.CharLevel, s.SpellLevel));
        Assert.Equal(row?.Ranged != null, weapon.IsRanged);
        if (row == null)
            return;
        Assert.InRange(enemy.AvailableAttacksCount, 1, 3);
        Assert.True(enemy.HPMax > 0 && weapon.Effects.DamageMin > 0, enemy.EnemyType + " has health and damage");
        Assert.Equal(enemy.HPMax, enemy.HPCurrent);
    }

    [Fact]
    public void ATypeWithoutARowStillGetsItsEmptyCards()
    {
        var none = Make(EnemiesTypes.none, 7);

        Assert.Empty(none.TargetLengths);
        Assert.Empty(none.Spells);
        Assert.Equal(0, Weapon(none).Effects.DamageMax);
        Assert.Equal(0, Armour(none).Effects.ArmorClass);
        Assert.Empty(Weapon(none).Suffixes!);
    }

    [Fact]
    public void InitialisingAgainPilesNothingUp()
    {
        var boss = Make(EnemiesTypes.boss_thomas, 12);
        var firstSpell = boss.Spells[0];

        boss.Init();

        Assert.Equal(3, boss.Spells.Count);
        Assert.NotSame(firstSpell, boss.Spells[0]);
        Assert.Single(Weapon(boss).Suffixes!);
        Assert.Equal(2, boss.EquipmentSlots.GetAsList().Count);
        Assert.Equal(6, boss.TargetLengths.Count);
    }

    [Fact]
    public void ARangedRowArmsItsWeapon()
    {
        var lizard = Make(EnemiesTypes.lizard, 3, EnemiesVariants.archer);
        var weapon = Weapon(lizard);

        Assert.True(weapon.IsRanged);
        Assert.Equal(8f, weapon.RangedStats.RangeSize);
        Assert.Equal(("ProjectileSpear", 1.3f, 2.5f), (weapon.RangedStats.ProjectileStats.ProjectileType,
            weapon.RangedStats.ProjectileStats.ProjectileSpeed, weapon.RangedStats.ProjectileStats.ProjectileLifetime));
        Assert.Equal(new Vector3(0.2f, 0.6f, 1.8f), weapon.RangedStats.ProjectileStats.ProjectileSpawnOffset);
        Assert.Equal(4f, Weapon(Make(EnemiesTypes.boss_chaosknight, 1)).MeleeStats.ExtraRange);
    }

    [Fact]
    public void TheRecordTakesTheHitPlacementAndBloodOfItsRow()
    {
        var demon = Make(EnemiesTypes.demon_dark, 5);

        Assert.Equal([0.6f, 0.85f], demon.HitYRange!);
        Assert.Equal(0.25f, demon.HitCenterOffset);
        Assert.Equal(BloodColors.DarkBlue, demon.BloodColor);
        Assert.Equal(0f, Make(EnemiesTypes.orc, 5).BloodColor.a);
    }

    [Fact]
    public void ARandomVariantComesFromTheTable()
    {
        using var scripted = KDGameContext.UseGeneratorInThisFlow(new ScriptedRandom(10));

        var goblin = Make(EnemiesTypes.goblin, 2, EnemiesVariants.random);

        Assert.Equal(EnemiesVariants.archer, goblin.EnemyVariant);
        Assert.True(Weapon(goblin).IsRanged);
    }
}
