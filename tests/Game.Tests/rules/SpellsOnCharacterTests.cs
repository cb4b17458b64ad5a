using Vantor.KeldraARPG1.Domain.Cards;
using Vantor.KeldraARPG1.Domain.Chars;
using static Vantor.KeldraARPG1.Common.KDConsts;
using static Vantor.KeldraARPG1.Domain.Cards.GameCardSpell;

namespace KeldraSaga.Game.Tests.rules;

public class SpellsOnCharacterTests
{
    private static readonly SpellCardTypes[] ActiveSpells =
    [
        SpellCardTypes.Stomp, SpellCardTypes.ChargedHit, SpellCardTypes.Fireball, SpellCardTypes.Firestorm,
        SpellCardTypes.GlowingBoulder, SpellCardTypes.FireDemon, SpellCardTypes.ArrowRain, SpellCardTypes.Frenzy,
        SpellCardTypes.BattleCry,
    ];

    [Fact]
    public void Learned_active_spells_take_the_lowest_free_buttons_until_all_eight_are_bound()
    {
        var hero = new Hero();
        var learned = ActiveSpells.Select(type => new GameCardSpell(type) { ButtonBinding = 0, IsPassive = false }).ToList();

        foreach (var spell in learned)
            hero.EquipSpell(spell);

        Assert.Equal([1, 2, 3, 4, 5, 6, 7, 8, 0], learned.Select(s => s.ButtonBinding));
        Assert.Equal(8, hero.GetSpellsCastableInGame().Count);
    }

    [Fact]
    public void A_spell_of_a_known_type_replaces_it_in_place_with_its_own_button()
    {
        var hero = new Hero();
        hero.EquipSpell(new GameCardSpell(SpellCardTypes.Stomp));
        hero.EquipSpell(new GameCardSpell(SpellCardTypes.Fireball));
        var upgraded = new GameCardSpell(SpellCardTypes.Stomp, 2) { ButtonBinding = 5 };

        hero.EquipSpell(upgraded);

        Assert.Same(upgraded, hero.Spells[0]);
        Assert.Equal((2, 5), (hero.Spells.Count, upgraded.ButtonBinding));
    }

    [Fact]
    public void Passive_spells_get_no_button_and_an_enemy_may_cast_every_active_spell_it_knows()
    {
        var enemy = new Enemy();
        var passive = new GameCardSpell { IsPassive = true };
        var unbound = new GameCardSpell(SpellCardTypes.Fireball) { ButtonBinding = 0 };
        enemy.Spells.AddRange([passive, unbound]);
        var hero = new Hero();
        hero.Spells.AddRange([passive, unbound]);

        Assert.Equal([unbound], enemy.GetSpellsCastableInGame());
        Assert.Empty(hero.GetSpellsCastableInGame());
    }

    [Fact]
    public void A_new_elemental_enchantment_ends_the_one_already_active()
    {
        var hero = new Hero();
        var stun = Gear.Effect(EffectTypes.Stun, 1f);
        hero.AddSpellEffect(Gear.Effect(EffectTypes.AddFireDamage, 10f));
        hero.AddSpellEffect(stun);

        var ice = Gear.Effect(EffectTypes.AddIceDamage, 6f);
        hero.AddSpellEffect(ice);

        Assert.Equal([stun, ice], hero.SpellEffects);
        Assert.True(hero.IsStunned());
        Assert.False(hero.IsFrozen());
        Assert.Equal((0, 6), (hero.GetFireDamage(), hero.GetIceDamage()));
    }

    [Theory]
    [InlineData(30.5f, 20, 0f)]
    [InlineData(80f, 0, 30f)]
    [InlineData(0f, 50, 0f)]
    public void An_absorb_pool_takes_what_it_can_of_a_hit(float pool, int left, float poolLeft)
    {
        var hero = new Hero();
        var absorb = Gear.Effect(EffectTypes.AbsorbDamage, 0f);
        absorb.CurrentDurationValue = pool;
        hero.AddSpellEffect(absorb);
        int damage = 50;

        hero.AbsorbeDamage(ref damage);

        Assert.Equal((left, poolLeft), (damage, absorb.CurrentDurationValue));
    }

    [Fact]
    public void Two_pools_are_used_in_turn()
    {
        var hero = new Hero();
        var first = Gear.Effect(EffectTypes.AbsorbDamage, 0f);
        first.CurrentDurationValue = 20f;
        var second = Gear.Effect(EffectTypes.AbsorbDamage, 0f);
        second.CurrentDurationValue = 40f;
        hero.SpellEffects.AddRange([first, second]);
        int damage = 50;

        hero.AbsorbeDamage(ref damage);

        Assert.Equal((0, 0f, 10f), (damage, first.CurrentDurationValue, second.CurrentDurationValue));
    }

    [Fact]
    public void An_invincible_character_takes_nothing_and_keeps_its_pools()
    {
        var hero = new Hero { IsInvincible = true };
        var absorb = Gear.Effect(EffectTypes.AbsorbDamage, 0f);
        absorb.CurrentDurationValue = 10f;
        hero.AddSpellEffect(absorb);
        int damage = 500;

        hero.AbsorbeDamage(ref damage);

        Assert.Equal((0, 10f), (damage, absorb.CurrentDurationValue));
    }

    private static Hero RangerWithMultishot(int mana, out GameCardSpell multishot)
    {
        var hero = new Hero();
        hero.EquipItem(new GameCardEquipment(EquipCardTypes.Bow01), true);
        multishot = new GameCardSpell(SpellCardTypes.Multishot) { IsToggleActive = true };
        hero.Spells.Add(multishot);
        hero.MPCurrent = mana;
        return hero;
    }

    [Fact]
    public void An_active_multishot_pays_its_mana_for_its_arrows_and_their_share()
    {
        var hero = RangerWithMultishot(100, out var multishot);
        float factor = 1f;

        int arrows = hero.GetAndUseMultiShotArrows(ref factor);

        Assert.Equal((multishot.MainEffect!.TargetsCount, multishot.MainEffect.Value), (arrows, factor));
        Assert.True(arrows >= 2);
        Assert.Equal(100 - multishot.MagicCost, hero.MPCurrent);
    }

    [Fact]
    public void A_multishot_that_cannot_be_paid_fires_one_arrow_for_nothing()
    {
        var hero = RangerWithMultishot(0, out var multishot);
        Assert.True(multishot.MagicCost > 0);
        float factor = 1f;

        Assert.Equal(0, hero.GetAndUseMultiShotArrows(ref factor));
        Assert.Equal((1f, 0), (factor, hero.MPCurrent));
    }

    [Theory]
    [InlineData(SpellCardTypes.ExplodingArrows, "ProjectileArrowRed")]
    [InlineData(SpellCardTypes.CursedArrows, "ProjectileArrowGreen")]
    [InlineData(SpellCardTypes.Fireball, "ProjectileArrowStd")]
    public void The_bow_fires_the_arrow_of_its_special_arrow_spell(SpellCardTypes spell, string projectile)
    {
        var hero = new Hero();
        hero.EquipItem(new GameCardEquipment(EquipCardTypes.Bow01), true);
        var arrow = hero.Weapon!.RangedStats.ProjectileStats;
        Assert.StartsWith("ProjectileArrow", arrow.ProjectileType);

        hero.UpdateProjectileType(new GameCardSpell(spell));

        Assert.Equal(projectile, arrow.ProjectileType);
        hero.UpdateProjectileType(null);
        Assert.Equal("ProjectileArrowStd", arrow.ProjectileType);
    }

    [Fact]
    public void A_special_arrow_toggle_pays_its_mana_per_shot_for_a_casting_copy()
    {
        var hero = new Hero();
        hero.EquipItem(new GameCardEquipment(EquipCardTypes.Bow01), true);
        var exploding = new GameCardSpell(SpellCardTypes.ExplodingArrows) { IsToggleActive = true };
        hero.Spells.Add(exploding);
        hero.MPCurrent = exploding.MagicCost;

        var copy = hero.GetAndUseRangerAbilities();

        Assert.NotNull(copy);
        Assert.NotSame(exploding, copy);
        Assert.Equal(0, hero.MPCurrent);
        Assert.Null(hero.GetAndUseRangerAbilities());
    }
}
