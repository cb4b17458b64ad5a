using KeldraSaga.Game.Tests.cards;
using Vantor.KeldraARPG1.Common;
using Vantor.KeldraARPG1.Domain.Cards;
using Vantor.KeldraARPG1.Domain.Chars;
using Vantor.KeldraARPG1.Engine.Handlers;
using Vantor.KeldraARPG1.Engine.Stats;
using static Vantor.KeldraARPG1.Common.KDConsts;
using static Vantor.KeldraARPG1.Domain.Cards.GameCardSpell;

namespace KeldraSaga.Game.Tests.rules;

public sealed class SpellHitTests : IDisposable
{
    private readonly MapScene _scene = new();

    public SpellHitTests() => RulesHooks.CombatScene = null;

    public void Dispose() => RulesHooks.Reset();

    private static Enemy Target(int armor = 0)
    {
        var enemy = new Enemy { HPMax = 1000, HPCurrent = 1000 };
        enemy.EquipmentSlots.Set(EquipSlots.Body, Gear.Armor(armor));
        return enemy;
    }

    [Theory]
    [InlineData(40.5f, 40)]
    [InlineData(41.5f, 42)]
    [InlineData(0.4f, 0)]
    public void A_spell_deals_its_value_rounded_half_to_even_whatever_the_armour(float value, int taken)
    {
        var target = Target(armor: 250);
        using var rnd = new ScriptedRandom();

        var result = CombatHandler.CharacterAttackedBySpell(null, new Fighter(target), null,
            Gear.Effect(EffectTypes.DirectDamage, value));

        Assert.Equal((taken, taken > 0), (1000 - target.HPCurrent, result.IsDamaged));
    }

    [Fact]
    public void An_enemy_spell_deals_its_share_of_the_casters_average_hit_without_active_effects()
    {
        var caster = new Enemy();
        caster.EquipmentSlots.Set(EquipSlots.WeaponPrimary, Gear.Weapon(10, 21));
        caster.SpellEffects.Add(Gear.Effect(EffectTypes.DamageFactor, 1f));
        var stats = new EnemySpellStats(SpellCardTypes.Fireball, 5, "", 0, 0, "", "", 0, 0, "", "", 0, 50, 10, 2.5f);
        var spell = new GameCardSpell(stats);
        var target = Target();

        CombatHandler.CharacterAttackedBySpell(new Fighter(caster), new Fighter(target), spell, Gear.Effect(EffectTypes.DirectDamage, 7f));

        Assert.Equal(38, 1000 - target.HPCurrent);
    }

    [Fact]
    public void A_spell_from_a_caster_that_is_gone_still_lands_with_its_plain_value()
    {
        var target = Target();
        var stats = new EnemySpellStats(SpellCardTypes.Fireball, 5, "", 0, 0, "", "", 0, 0, "", "", 0, 50, 10, 2.5f);

        var result = CombatHandler.CharacterAttackedBySpell(null, new Fighter(target), new GameCardSpell(stats),
            Gear.Effect(EffectTypes.DirectDamage, 7f));

        Assert.Equal((true, 7), (result.IsDamaged, 1000 - target.HPCurrent));
    }

    [Fact]
    public void A_spell_absorbed_whole_shows_absorbed_but_is_not_flagged()
    {
        RulesHooks.CombatScene = _scene;
        var target = Target();
        target.IsInvincible = true;

        var result = CombatHandler.CharacterAttackedBySpell(null, new Fighter(target), null, Gear.Effect(EffectTypes.DirectDamage, 30f));

        Assert.Equal((false, false), (result.IsAbsorbed, result.IsDamaged));
        Assert.Equal(["Absorbed 0"], _scene.Calls);
    }

    [Fact]
    public void A_spell_hit_leeches_to_its_caster_and_plays_the_impact_only_when_the_effect_asks()
    {
        var caster = new Enemy { HPMax = 100, HPCurrent = 10 };
        caster.EquipmentSlots.Set(EquipSlots.Accessories, Gear.Ring((EquipmentAffixesTypes.lifeleech, 50)));
        var quiet = new Fighter(Target());
        var loud = new Fighter(Target());
        var effect = Gear.Effect(EffectTypes.DirectDamage, 20f);

        CombatHandler.CharacterAttackedBySpell(new Fighter(caster), quiet, null, effect);
        effect.PlayImpactSfx = true;
        CombatHandler.CharacterAttackedBySpell(new Fighter(caster), loud, null, effect);

        Assert.Equal(30, caster.HPCurrent);
        Assert.Equal(["hurt"], quiet.Sounds);
        Assert.Equal(["hurt", "impact"], loud.Sounds);
    }

    [Theory]
    [InlineData(12, 12)]
    [InlineData(0, 0)]
    [InlineData(-5, 0)]
    public void Fixed_damage_arrives_unchanged_past_armour_and_pools(int damage, int taken)
    {
        RulesHooks.CombatScene = _scene;
        var target = Target(armor: 500);
        var absorb = Gear.Effect(EffectTypes.AbsorbDamage, 0f);
        absorb.CurrentDurationValue = 100f;
        target.SpellEffects.Add(absorb);

        CombatHandler.CharacterAttackedByFixedDamage(null, new Fighter(target), damage);

        Assert.Equal(taken, 1000 - target.HPCurrent);
        Assert.Equal(taken > 0 ? ["Damage " + taken] : [], _scene.Calls);
    }
}
