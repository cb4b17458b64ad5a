/*
 * Checks which spells the bot casts and learns by calling AutoSpellRules on the hero of a fresh
 * confirmed game. The casting chance depends on the spell type alone, while learning spends
 * AvailableSpellPoints and changes hero.Spells in place. The learning tests therefore set the
 * points first and compare the hero before and after the call.
 */
using KeldraSaga.Game.Tests.slots;
using Vantor.KeldraARPG1.Common;
using Vantor.KeldraARPG1.DevTools;
using Vantor.KeldraARPG1.Domain.Cards;

namespace KeldraSaga.Game.Tests.devtools;

public sealed class AutoSpellRulesTests : IDisposable
{
    private readonly SlotScope scope = new();

    public AutoSpellRulesTests() => SlotScope.NewConfirmedGame();

    public void Dispose() => scope.Dispose();

    [Theory]
    [InlineData(KDConsts.SpellCardTypes.ChargedHit, 70)]
    [InlineData(KDConsts.SpellCardTypes.Stomp, 45)]
    [InlineData(KDConsts.SpellCardTypes.SwordMaster, 0)]
    [InlineData(KDConsts.SpellCardTypes.Fireball, 0)]
    public void The_casting_chance_is_the_preferred_spells_and_none_for_others(KDConsts.SpellCardTypes type, int chance)
        => Assert.Equal(chance, AutoSpellRules.GetAutoSpellPct(type));

    [Fact]
    public void Without_spell_points_nothing_is_learned()
    {
        var hero = KDContext.Slot!.Hero!;
        hero.AvailableSpellPoints = 0;
        int before = hero.Spells.Count;

        Assert.False(AutoSpellRules.AutoLearnSpells(hero, new AutoLogEngine()));
        Assert.Equal(before, hero.Spells.Count);
    }

    [Fact]
    public void Points_go_to_preferred_spells_the_hero_level_allows_one_each_and_an_owned_one_rises_a_level_on_its_button()
    {
        var hero = KDContext.Slot!.Hero!;
        hero.CharLevel = 30;
        // With the preferred spells gone, those found after the call were learned by it. Berserker
        // is put back at level 1 as the one already owned.
        hero.Spells.RemoveAll(s => AutoSpellRules.PreferredSpells.Any(p => p.SpellType == s.SpellType));
        hero.Spells.Add(new GameCardSpell(KDConsts.SpellCardTypes.Berserker, 1) { ButtonBinding = 5 });
        // One point lifts Berserker from level 1 to 2 and the other two open new spells. Since a
        // spell gets one point at a time, the new ones must stand at level 1.
        hero.AvailableSpellPoints = 3;

        Assert.True(AutoSpellRules.AutoLearnSpells(hero, new AutoLogEngine()));

        Assert.Equal(0, hero.AvailableSpellPoints);
        var berserker = hero.Spells.Single(s => s.SpellType == KDConsts.SpellCardTypes.Berserker);
        Assert.Equal((2, 5), (berserker.SpellLevel, berserker.ButtonBinding));
        Assert.All(hero.Spells.Where(s => s.SpellType != KDConsts.SpellCardTypes.Berserker && AutoSpellRules.PreferredSpells.Any(p => p.SpellType == s.SpellType)),
            s => Assert.True(s.MinHeroLevel <= hero.CharLevel && s.SpellLevel == 1));
    }
}
