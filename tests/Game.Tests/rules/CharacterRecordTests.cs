using Vantor.KeldraARPG1.Common;
using Vantor.KeldraARPG1.Domain.Cards;
using Vantor.KeldraARPG1.Domain.Character;
using Vantor.KeldraARPG1.Domain.Chars;
using static Vantor.KeldraARPG1.Common.KDConsts;

namespace KeldraSaga.Game.Tests.rules;

public class CharacterRecordTests
{
    [Fact]
    public void A_goblin_warrior_of_level_10_is_built_at_full_health_from_its_row()
    {
        var goblin = EnemyRecords.GoblinWarrior(10);

        Assert.Equal((83, 83, 0), (goblin.GetMaxHealthPoints(), goblin.HPCurrent, goblin.MPCurrent));
        Assert.Equal([31, 31], goblin.GetCurrentDamage(false));
        Assert.Equal((27, 4, 1, 118), (goblin.GetCurrentArmor(), goblin.GetBlockPct(), goblin.GetCriticalPct(), goblin.XPPerKill));
        Assert.Equal("Goblin", goblin.Name);
    }

    [Fact]
    public void Only_the_first_killing_blow_reports_a_death()
    {
        var goblin = EnemyRecords.GoblinWarrior(1);

        Assert.False(goblin.RemoveHealthPoints(19));
        Assert.True(goblin.RemoveHealthPoints(5));
        Assert.False(goblin.RemoveHealthPoints(5));
        Assert.Equal((0, CharStatuses.Dead, false), (goblin.HPCurrent, goblin.Status, goblin.IsPlaying));
    }

    [Theory]
    [InlineData(5, 8f)]
    [InlineData(6, 10f)]
    public void A_killed_ally_waits_before_reviving_by_its_level(int level, float seconds)
    {
        using var tables = new FakeTables();
        var ally = new Ally(AllyTypes.barbarian1, level);

        ally.RemoveHealthPoints(ally.HPCurrent);

        Assert.Equal(seconds, ally.DeathTimer);
    }

    [Theory]
    [InlineData(7, 3)]
    [InlineData(0, 0)]
    [InlineData(1, 0)]
    public void Half_health_rounds_down(int health, int left)
    {
        var enemy = new Enemy { HPCurrent = health };
        enemy.RemoveHalfHP();
        Assert.Equal(left, enemy.HPCurrent);
    }

    [Fact]
    public void Health_and_mana_gains_stop_at_the_maxima_and_mana_never_goes_below_zero()
    {
        var hero = new Hero();
        hero.RemoveHealthPoints(100);
        hero.IncreaseCurrentHealthPoints(1000);
        hero.RemoveMagicPoints(1000);

        Assert.Equal((150, 0), (hero.HPCurrent, hero.MPCurrent));
        Assert.Equal((100f, 0f), (hero.GetCurrentHealthPct(), hero.GetCurrentMagicPct()));
        Assert.Equal(0f, new Enemy().GetCurrentHealthPct());
    }

    [Fact]
    public void A_random_variant_is_replaced_by_one_drawn_for_the_type()
    {
        using var tables = new FakeTables();

        var enemy = new Enemy(EnemiesTypes.skeleton, EnemiesVariants.random, EnemiesGrades.leader, 4);

        Assert.Equal(EnemiesVariants.archer, enemy.EnemyVariant);
    }

    [Fact]
    public void Records_are_the_same_character_by_id_alone()
    {
        var hero = new Hero();
        var other = new Hero(true) { CharId = hero.CharId, Name = "someone else" };

        Assert.True(hero.Equals(other));
        Assert.False(hero.Equals(new Hero()));
        Assert.False(hero.Equals(hero.CharId));
        Assert.Matches("^[0-9a-f]{8}-[0-9a-f]{4}-[0-9a-f]{4}-[0-9a-f]{4}-[0-9a-f]{12}$", hero.CharId);
    }

    [Fact]
    public void Every_attribute_is_scaled_and_rounded_half_to_even()
    {
        var stats = new CharStats { BaseStr = 5, BaseDex = 7, BaseInt = 3, BaseCon = 1, UserStr = 2, UserDex = 10, UserInt = 0, UserCon = 9 };

        var scaled = stats.CloneWithIncrement(1.5f);

        Assert.Equal([8, 10, 4, 2, 3, 15, 0, 14],
            [scaled.BaseStr, scaled.BaseDex, scaled.BaseInt, scaled.BaseCon, scaled.UserStr, scaled.UserDex, scaled.UserInt, scaled.UserCon]);
    }

    [Fact]
    public void A_hero_is_saved_under_its_short_keys_and_read_back_with_its_level_rules()
    {
        var hero = new Hero { Name = "Aela", CharLevel = 10, CurrentXP = 65000, AvailableStatsPoints = 3 };
        hero.Stats.UserDex = 4;
        hero.InitStats();
        hero.EquipItem(new GameCardEquipment(EquipCardTypes.Sword01), true);
        string json = ObjectHelper<Hero>.JSonSerialize(hero);

        foreach (var key in new[] { "\"sts\"", "\"cid\"", "\"chl\"", "\"cnm\"", "\"stts\"", "\"dx\"", "\"cuhpp\"", "\"eqsss\"", "\"spls\"", "\"itef\"", "\"spef\"", "\"cxp\"", "\"skpa\"", "\"svpa\"" })
            Assert.Contains(key, json);
        Assert.DoesNotContain("NextLevelRequiredXP", json);
        Assert.DoesNotContain("BaseDex", json);

        var read = ObjectHelper<Hero>.JSonDeserialize(json)!;
        read.Init();

        Assert.Equal((10, 65000L, 61000L, 72590L, 19), (read.CharLevel, read.CurrentXP, read.StartLevelRequiredXP, read.NextLevelRequiredXP, read.Stats.Dex));
        Assert.Equal(EquipCardTypes.Sword01, read.Weapon!.EquipmentType);
    }

    [Fact]
    public void An_ally_read_from_a_file_is_equipped_from_its_table_whatever_the_file_holds()
    {
        using var tables = new FakeTables();
        var ally = new Ally(AllyTypes.barbarian1, 7);
        ally.EquipmentSlots.Set(EquipSlots.WeaponPrimary, new GameCardEquipment(EquipCardTypes.SwordTH01));
        string json = ObjectHelper<Ally>.JSonSerialize(ally);
        Assert.Contains("\"at\":\"barbarian1\"", json);

        var read = ObjectHelper<Ally>.JSonDeserialize(json)!;
        read.Init();

        Assert.Equal((AllyTypes.barbarian1, 7, 107), (read.AllyType, read.CharLevel, read.HPMax));
        Assert.Equal(EquipCardTypes.EnemyWeapon, read.Weapon!.EquipmentType);
        Assert.Equal("Brogrer", read.Name);
    }

    [Fact]
    public void A_fresh_start_revives_refills_and_clears_effects()
    {
        var hero = new Hero();
        hero.RemoveHealthPoints(1000);
        hero.SpellEffects.Add(new GameCardSpellEffect { EffectType = GameCardSpell.EffectTypes.Stun });
        var spell = new GameCardSpell(SpellCardTypes.Stomp) { CurrentCooldown = 4f };
        hero.Spells.Add(spell);

        hero.InitForNewGame();

        Assert.Equal((CharStatuses.Normal, 150, 0, 0f), (hero.Status, hero.HPCurrent, hero.SpellEffects.Count, spell.CurrentCooldown));
    }
}
