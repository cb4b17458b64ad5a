using Vantor.KeldraARPG1.Domain.Cards;
using Vantor.KeldraARPG1.Domain.Chars;
using Vantor.KeldraARPG1.Engine.Stats;
using static Vantor.KeldraARPG1.Common.KDConsts;
using static Vantor.KeldraARPG1.Domain.Cards.GameCardSpell;

namespace KeldraSaga.Game.Tests.rules;

public class DerivedValuesTests
{
    /// <summary>A bare enemy record: no attributes, no pieces, no table.</summary>
    private static Enemy Bare(int dex = 0, int str = 0)
    {
        var enemy = new Enemy();
        enemy.Stats.BaseDex = dex;
        enemy.Stats.BaseStr = str;
        return enemy;
    }

    /// <summary>An enemy whose row gives it an attack cooldown and nothing else.</summary>
    private static Enemy WithCooldown(float cooldown)
    {
        using var tables = new FakeTables { GoblinRow = new StatRow { AttackCooldown = cooldown } };
        return new Enemy(EnemiesTypes.goblin, EnemiesVariants.warrior, EnemiesGrades.normal, 1);
    }

    [Fact]
    public void Without_a_weapon_the_damage_is_nothing_and_the_average_is_the_elemental_damage()
    {
        var enemy = Bare(str: 40);
        Assert.Equal([0, 0], enemy.GetCurrentDamage(false));

        enemy.EquipmentSlots.Set(EquipSlots.Accessories, Gear.Ring((EquipmentAffixesTypes.icedmgV_pct, 7)));

        Assert.Equal(7, enemy.GetCurrentAvgDamage(false));
    }

    [Fact]
    public void Strength_raises_the_weapon_damage_by_one_percent_a_point()
    {
        var enemy = Bare(str: 50);
        enemy.EquipmentSlots.Set(EquipSlots.WeaponPrimary, Gear.Weapon(10, 20));

        Assert.Equal([15, 30], enemy.GetCurrentDamage(false));
        Assert.Equal(22, enemy.GetCurrentAvgDamage(false));
    }

    [Theory]
    [InlineData(EquipCardTypes.Sword01, 12, 24)]
    [InlineData(EquipCardTypes.Axe01, 10, 20)]
    public void A_passive_damage_effect_filtered_to_swords_raises_only_swords(EquipCardTypes weaponType, int min, int max)
    {
        var enemy = Bare();
        enemy.EquipmentSlots.Set(EquipSlots.WeaponPrimary, Gear.Weapon(10, 20, weaponType));
        var effect = Gear.Effect(EffectTypes.DamageFactor, 0.2f);
        effect.FilterWeaponCategories = [EquipSubCategories.Sword];
        enemy.Spells.Add(Gear.Passive(effect));

        Assert.Equal([min, max], enemy.GetCurrentDamage(false));
    }

    [Fact]
    public void Passive_damage_effects_compound_while_active_ones_add_up_first_and_can_be_left_out()
    {
        var enemy = Bare();
        enemy.EquipmentSlots.Set(EquipSlots.WeaponPrimary, Gear.Weapon(100, 100));
        enemy.Spells.Add(Gear.Passive(Gear.Effect(EffectTypes.DamageFactor, 0.5f)));
        enemy.Spells.Add(Gear.Passive(Gear.Effect(EffectTypes.DamageFactor, 0.5f)));
        enemy.SpellEffects.Add(Gear.Effect(EffectTypes.DamageFactor, 0.5f));
        enemy.SpellEffects.Add(Gear.Effect(EffectTypes.DamageFactor, 0.5f));

        Assert.Equal([450, 450], enemy.GetCurrentDamage(false));
        Assert.Equal([225, 225], enemy.GetCurrentDamage(true));
    }

    [Fact]
    public void A_curse_that_takes_more_than_all_damage_leaves_zero_not_a_negative_hit()
    {
        var enemy = Bare();
        enemy.EquipmentSlots.Set(EquipSlots.WeaponPrimary, Gear.Weapon(10, 20));
        enemy.SpellEffects.Add(Gear.Effect(EffectTypes.DamageFactor, -1.5f));

        Assert.Equal([0, 0], enemy.GetCurrentDamage(false));
    }

    [Theory]
    [InlineData(1000, 0, 80)]
    [InlineData(1200, 0, 90)]
    [InlineData(0, -20, 0)]
    [InlineData(12, 3, 4)]
    [InlineData(18, 0, 1)]
    public void Dodge_and_critical_chances_come_from_dexterity_and_pieces_within_0_to_90(int dex, int affix, int pct)
    {
        var enemy = Bare(dex);
        enemy.EquipmentSlots.Set(EquipSlots.Accessories,
            Gear.Ring((EquipmentAffixesTypes.dodge_pct, affix), (EquipmentAffixesTypes.crit_pct, affix)));

        Assert.Equal((pct, pct), (enemy.GetDodgePct(), enemy.GetCriticalPct()));
    }

    [Theory]
    [InlineData(0, 0f)]
    [InlineData(250, 0.5f)]
    [InlineData(750, 0.75f)]
    public void Armour_removes_a_share_that_approaches_but_never_reaches_all(int armor, float reduction)
    {
        var enemy = Bare();
        enemy.EquipmentSlots.Set(EquipSlots.Body, Gear.Armor(armor));

        Assert.Equal(reduction, enemy.GetCurrentDamageReduction(), 5);
    }

    [Fact]
    public void Defence_effects_raise_armour_passive_first_and_never_below_zero()
    {
        var enemy = Bare();
        enemy.EquipmentSlots.Set(EquipSlots.Body, Gear.Armor(100));
        enemy.Spells.Add(Gear.Passive(Gear.Effect(EffectTypes.DefenseFactor, 0.5f)));
        enemy.SpellEffects.Add(Gear.Effect(EffectTypes.DefenseFactor, 0.2f));
        Assert.Equal(180, enemy.GetCurrentArmor());

        enemy.SpellEffects.Add(Gear.Effect(EffectTypes.DefenseFactor, -1.5f));
        Assert.Equal(0, enemy.GetCurrentArmor());
    }

    [Fact]
    public void Only_the_first_element_present_counts_for_a_hit()
    {
        var enemy = Bare();
        enemy.EquipmentSlots.Set(EquipSlots.Accessories,
            Gear.Ring((EquipmentAffixesTypes.icedmgV_pct, 8), (EquipmentAffixesTypes.firedmgV_pct, 5)));

        int damage = enemy.GetElementalDamage(out bool fire, out bool ice, out bool lightning, out bool poison);

        Assert.Equal((5, true, false, false, false), (damage, fire, ice, lightning, poison));
    }

    [Fact]
    public void An_active_enchantment_adds_its_truncated_value_to_the_pieces_element()
    {
        var enemy = Bare();
        enemy.EquipmentSlots.Set(EquipSlots.Accessories, Gear.Ring((EquipmentAffixesTypes.poisondmgV_pct, 2)));
        enemy.SpellEffects.Add(Gear.Effect(EffectTypes.AddPoisonDamage, 3.9f));

        Assert.Equal(5, enemy.GetPoisonDamage());
    }

    [Fact]
    public void Only_the_first_speed_effect_counts_for_move_and_attack_speed()
    {
        var enemy = Bare();
        enemy.EquipmentSlots.Set(EquipSlots.Boots, Gear.Ring((EquipmentAffixesTypes.movspeed_pct, 10), (EquipmentAffixesTypes.atkspeed_pct, 20)));
        enemy.SpellEffects.Add(Gear.Effect(EffectTypes.SpeedFactor, -0.3f));
        enemy.SpellEffects.Add(Gear.Effect(EffectTypes.SpeedFactor, 0.5f));

        Assert.Equal(0.8f, enemy.GetMoveSpeedFactor(), 5);
        Assert.Equal(0.9f, enemy.GetAttackSpeedFactor(), 5);
    }

    [Theory]
    [InlineData(-1.5f)]
    [InlineData(-1f)]
    public void A_slow_deeper_than_all_speed_keeps_a_tenth_of_it(float slow)
    {
        var enemy = WithCooldown(2f);
        enemy.SpellEffects.Add(Gear.Effect(EffectTypes.SpeedFactor, slow));

        Assert.Equal(LevelCharacter.MinSpeedFactor, enemy.GetMoveSpeedFactor());
        Assert.Equal(LevelCharacter.MinSpeedFactor, enemy.GetAttackSpeedFactor());
        Assert.Equal(20f, enemy.GetAttackCooldown(), 4);
    }

    [Fact]
    public void Dexterity_speeds_up_the_hero_alone()
    {
        var hero = new Hero(true);
        hero.Stats.UserDex = 100;
        var enemy = Bare(100);

        Assert.Equal(1f + 0.3f / 1.3f, hero.GetAttackSpeedFactor(), 4);
        Assert.Equal(1f, enemy.GetAttackSpeedFactor());
    }

    [Fact]
    public void The_attack_speed_follows_pieces_put_on_taken_off_and_affixes_gained_or_lost()
    {
        var hero = new Hero(true);
        float bare = hero.GetAttackSpeedFactor();
        var ring = Gear.Ring((EquipmentAffixesTypes.atkspeed_pct, 20));
        hero.EquipmentSlots.Set(EquipSlots.Accessories, ring);
        Assert.Equal(bare + 0.2f, hero.GetAttackSpeedFactor(), 4);

        Gear.WithAffixes(ring, (EquipmentAffixesTypes.atkspeed_pct, 10), (EquipmentAffixesTypes.dexV, 100));
        float withGem = hero.GetAttackSpeedFactor();
        Assert.True(withGem > bare + 0.3f + 0.01f, $"dexterity of the new affix counts too: {withGem}");

        ring.Suffixes!.RemoveAt(2);
        Assert.Equal(bare + 0.3f, hero.GetAttackSpeedFactor(), 4);
        hero.EquipmentSlots.Set(EquipSlots.Accessories, Gear.Ring((EquipmentAffixesTypes.atkspeed_pct, 50)));
        Assert.Equal(bare + 0.5f, hero.GetAttackSpeedFactor(), 4);
        hero.EquipmentSlots.Remove(EquipSlots.Accessories);
        Assert.Equal(bare, hero.GetAttackSpeedFactor(), 4);
        hero.EquipmentSlots = new CharEquipmentSlots();
        hero.EquipmentSlots.Set(EquipSlots.Boots, ring);
        Assert.Equal(bare + 0.3f, hero.GetAttackSpeedFactor(), 4);
    }

    [Fact]
    public void An_attack_speed_of_one_and_a_quarter_shortens_the_enemy_cooldown_to_four_fifths()
    {
        var enemy = WithCooldown(1.8f);
        enemy.SpellEffects.Add(Gear.Effect(EffectTypes.SpeedFactor, 0.25f));

        Assert.Equal(0.8f * 1.8f, enemy.GetAttackCooldown(), 5);
    }

    [Theory]
    [InlineData(30, 0.7f)]
    [InlineData(95, 0.1f)]
    public void Spell_cooldowns_shrink_by_the_pieces_reduction_down_to_a_tenth(int reductionPct, float factor)
    {
        var enemy = Bare();
        enemy.EquipmentSlots.Set(EquipSlots.Accessories, Gear.Ring((EquipmentAffixesTypes.redmagic_cooldown_pct, reductionPct)));

        Assert.Equal(factor, enemy.GetSpellCooldownFactor(), 5);
    }

    [Fact]
    public void Health_and_mana_maxima_add_table_attributes_and_pieces()
    {
        var enemy = Bare();
        enemy.HPMax = 83;
        enemy.MPMax = 5;
        enemy.Stats.BaseCon = 3;
        enemy.Stats.UserInt = 2;
        enemy.EquipmentSlots.Set(EquipSlots.Belt,
            Gear.Ring((EquipmentAffixesTypes.lifeV, 40), (EquipmentAffixesTypes.manaV, 7), (EquipmentAffixesTypes.conV, 1)));

        Assert.Equal(83 + 40 + 40, enemy.GetMaxHealthPoints());
        Assert.Equal(5 + 20 + 7, enemy.GetMaxMagicPoints());
        var stats = enemy.GetCurrentStats();
        Assert.Equal((4, true, false), (stats.Con, stats.IsConIncreased, stats.IsIntIncreased));
    }

    [Fact]
    public void Taking_a_piece_off_shows_in_the_very_next_value()
    {
        var enemy = Bare();
        var ring = Gear.Ring((EquipmentAffixesTypes.lifeleech, 12), (EquipmentAffixesTypes.gold_pct, 50));
        enemy.EquipmentSlots.Set(EquipSlots.Accessories, ring);
        Assert.Equal((0.12f, 1.5f), (enemy.GetLifeLeechFactor(), enemy.GetCurrentGoldFactor()));

        enemy.EquipmentSlots.Set(EquipSlots.Accessories, null);
        Assert.Equal((0f, 1f), (enemy.GetLifeLeechFactor(), enemy.GetCurrentGoldFactor()));
    }

    [Fact]
    public void Stun_chances_of_the_pieces_add_up_with_the_longest_stun()
    {
        var enemy = Bare();
        var mace = Gear.Weapon(1, 2);
        mace.Suffixes!.Add(new() { Type = EquipmentAffixesTypes.stun_pct, Value = 10, EffectLength = 1.5f });
        var ring = Gear.Ring();
        ring.Suffixes!.Add(new() { Type = EquipmentAffixesTypes.stun_pct, Value = 5, EffectLength = 2f });
        enemy.EquipmentSlots.Set(EquipSlots.WeaponPrimary, mace);
        enemy.EquipmentSlots.Set(EquipSlots.Accessories, ring);

        Assert.Equal(15, enemy.GetAttackStunPct(out float length));
        Assert.Equal(2f, length);
    }

    [Theory]
    [InlineData(CharTypes.Hero, 1, 0.5f)]
    [InlineData(CharTypes.Hero, 11, 0.7f)]
    [InlineData(CharTypes.Ally, 11, 1.15f)]
    [InlineData(CharTypes.Enemy, 11, 1.0f)]
    public void Health_regeneration_grows_with_the_level_by_character_type(CharTypes type, int level, float perSecond)
    {
        LevelCharacter character = type switch
        {
            CharTypes.Hero => new Hero(true),
            CharTypes.Ally => new Ally(),
            _ => new Enemy(),
        };
        character.CharLevel = level;

        Assert.Equal(perSecond, character.GetRegenHpPerSecond(), 4);
    }

    [Fact]
    public void Regeneration_follows_the_pieces_and_only_positive_effects()
    {
        var hero = new Hero(true) { CharLevel = 1 };
        hero.EquipmentSlots.Set(EquipSlots.Accessories, Gear.Ring((EquipmentAffixesTypes.liferegen_pct, 100)));
        hero.SpellEffects.Add(Gear.Effect(EffectTypes.IncreaseLifeRegenPct, -50f));
        Assert.Equal(1f, hero.GetRegenHpPerSecond(), 5);

        hero.SpellEffects.Add(Gear.Effect(EffectTypes.IncreaseLifeRegenPct, 100f));
        Assert.Equal(1.5f, hero.GetRegenHpPerSecond(), 5);
    }

    [Fact]
    public void Mana_regeneration_is_none_for_enemies_fixed_for_allies_and_grows_with_the_heros_intelligence()
    {
        var hero = new Hero(true);
        hero.Stats.UserInt = 10;
        var ally = new Ally();
        ally.EquipmentSlots.Set(EquipSlots.Accessories, Gear.Ring((EquipmentAffixesTypes.manaregen_pct, 100)));
        ally.SpellEffects.Add(Gear.Effect(EffectTypes.IncreaseManaRegenPct, 100f));

        Assert.Equal(0f, new Enemy().GetRegenMpPerSecond());
        Assert.Equal(0.6f, ally.GetRegenMpPerSecond());
        Assert.Equal(0.65f * 1.3f, hero.GetRegenMpPerSecond(), 5);
    }

    [Fact]
    public void Damage_per_second_is_the_average_hit_over_nine_tenths_of_the_attack_time()
    {
        var enemy = Bare();
        static GameCardEquipment Swinging(float seconds) => new(Gear.Weapon(10, 20).Definition with { AnimationLength = seconds });
        enemy.EquipmentSlots.Set(EquipSlots.WeaponPrimary, Swinging(1f));

        Assert.Equal(15f / 0.9f, enemy.GetCurrentDamagePerSecond(false), 4);
        enemy.EquipmentSlots.Set(EquipSlots.WeaponPrimary, Swinging(0f));
        Assert.Equal(15f, enemy.GetCurrentDamagePerSecond(false));
    }
}
