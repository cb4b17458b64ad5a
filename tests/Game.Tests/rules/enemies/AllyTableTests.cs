using KeldraSaga.Game.Tests.rules.levels;
using Vantor.KeldraARPG1.Domain.Cards;
using Vantor.KeldraARPG1.Domain.Chars;
using Vantor.KeldraARPG1.Engine.Stats;
using static Vantor.KeldraARPG1.Common.KDConsts;

namespace KeldraSaga.Game.Tests.rules.enemies;

public sealed class AllyTableTests
{
    private static GameCardEquipment Weapon(Ally ally) => ally.GetCurrentEquipment(EquipSlots.WeaponPrimary)!;

    private static GameCardEquipment Armour(Ally ally) => ally.GetCurrentEquipment(EquipSlots.Body)!;

    [Theory]
    // level, health, damage, armour
    [InlineData(1, 320, 13, 15)]
    [InlineData(10, 545, 47, 26)]
    public void ABarbarianAtALevel(int level, int health, int damage, int armour)
    {
        var ally = new Ally(AllyTypes.barbarian1, level);

        Assert.Equal(health, ally.HPMax);
        Assert.Equal((damage, damage), (Weapon(ally).Effects.DamageMin, Weapon(ally).Effects.DamageMax));
        Assert.Equal(armour, Armour(ally).Effects.ArmorClass);
        Assert.Equal(Armour(ally).Effects.BlockPct, new StatRow().Block.ValueAt(level));
        Assert.Equal((25000, 2), (ally.HireGoldCost, ally.HireIthralsCost));
        Assert.Equal((5, 4, 1), (ally.RatingOffense, ally.RatingDefense, ally.RatingSupport));
        Assert.Equal(10 * level, ally.XPPerKill);
    }

    [Theory]
    [InlineData(GameDifficulties.EASY)]
    [InlineData(GameDifficulties.NORMAL)]
    [InlineData(GameDifficulties.NIGHTMARE)]
    public void AlliesAreAsStrongOnEveryDifficulty(int difficulty)
    {
        using var slot = new FakeLevelSlot { Difficulty = difficulty };
        var ally = new Ally(AllyTypes.barbarian1, 10);

        Assert.Equal((545, 47), (ally.HPMax, Weapon(ally).Effects.DamageMin));
    }

    [Fact]
    public void TheFireDemonShootsFromAfarWithoutArmour()
    {
        var demon = new Ally(AllyTypes.evo_fire_demon, 20);
        var weapon = Weapon(demon);

        Assert.Equal(2f, demon.MoveSpeed);
        Assert.Equal((0, 0), (Armour(demon).Effects.ArmorClass, Armour(demon).Effects.BlockPct));
        Assert.Equal(0, weapon.Suffixes!.Single().Value);
        Assert.True(weapon.IsRanged);
        Assert.Equal(("ProjectileFireSmall", 7f), (weapon.RangedStats.ProjectileStats.ProjectileType, weapon.RangedStats.RangeSize));
        Assert.Equal(BloodColors.DarkBlue, demon.BloodColor);
    }

    [Fact]
    public void TheCastersHaveManaAndTheirSpell()
    {
        var wizard = new Ally(AllyTypes.wizard1, 8);
        var spell = Assert.Single(wizard.Spells);

        Assert.Equal(100, wizard.MPMax);
        Assert.Equal(SpellCardTypes.AllyFirePillar, spell.SpellType);
        Assert.Equal((8, 50, 0, 1.4f), (spell.SpellLevel, spell.EnemySpellStats!.CastPct,
            spell.EnemySpellStats.CastPctRemovedPerUse, spell.EnemySpellStats.FactorDamageAsValue));
        Assert.Equal(SpellCardTypes.AllyHealing, Assert.Single(new Ally(AllyTypes.paladin1, 1).Spells).SpellType);
        Assert.Equal(SpellCardTypes.AllyShadowPillar, Assert.Single(new Ally(AllyTypes.shaman1, 1).Spells).SpellType);
        Assert.Equal(0, new Ally(AllyTypes.dwarf1, 8).MPMax);
    }

    [Fact]
    public void OnlyTheHireableAlliesCarryPricesAndRatings()
    {
        var knight = new Ally(AllyTypes.default_knight, 3);
        var daughter = new Ally(AllyTypes.baron_daughter, 3);

        Assert.Equal((0, 0, 0), (knight.HireGoldCost, knight.HireIthralsCost, knight.RatingOffense));
        Assert.Equal((0, 0), (daughter.HireGoldCost, daughter.RatingSupport));
        Assert.Equal(30, daughter.XPPerKill);
        Assert.Equal((125000, 15, 2, 6, 8), Terms(new Ally(AllyTypes.paladin1, 1)));
        Assert.Equal((95000, 10, 4, 8, 1), Terms(new Ally(AllyTypes.dwarf1, 1)));
    }

    [Fact]
    public void AnAllyWithoutARowGetsEmptyCards()
    {
        var none = new Ally(AllyTypes.None, 4);

        Assert.Empty(none.TargetLengths);
        Assert.Equal(0, Weapon(none).Effects.DamageMax);
        Assert.Equal(EquipCardTypes.EnemyArmor, Armour(none).EquipmentType);
    }

    [Fact]
    public void EveryAllyBuildsWithASoundPerAttack()
    {
        foreach (var type in Enum.GetValues<AllyTypes>().Where(t => t != AllyTypes.None))
        {
            var ally = new Ally(type, 10);
            Assert.InRange(ally.AvailableAttacksCount, 1, 3);
            Assert.Equal(2 * ally.AvailableAttacksCount, ally.SfxTypes.Count);
            Assert.True(ally.HPMax > 0, type + " has health");
            Assert.Equal(ally.HPMax, ally.HPCurrent);
        }
    }

    [Fact]
    public void ANewLevelRebuildsTheAlly()
    {
        var ally = new Ally(AllyTypes.barbarian1, 1);

        ally.SetAllyLevel(10);

        Assert.Equal(545, ally.HPMax);
        Assert.Single(Weapon(ally).Suffixes!);
    }

    private static (int, int, int, int, int) Terms(Ally ally) =>
        (ally.HireGoldCost, ally.HireIthralsCost, ally.RatingOffense, ally.RatingDefense, ally.RatingSupport);
}
