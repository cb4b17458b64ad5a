using Vantor.KeldraARPG1.Domain.Cards;
using static Vantor.KeldraARPG1.Common.KDConsts;

namespace KeldraSaga.Game.Tests.cards.spells;

public class GameCardSpellTests
{
    private sealed class Caster : ISpellCaster
    {
        public int MPCurrent { get; set; }
    }

    [Fact]
    public void CardsOfOneTypeAreEqualWhateverTheirLevel()
    {
        var low = new GameCardSpell(SpellCardTypes.Fireball, 1);
        var high = new GameCardSpell(SpellCardTypes.Fireball, 9);
        var other = new GameCardSpell(SpellCardTypes.Firestorm, 1);

        Assert.Equal(low, high);
        Assert.Equal(low.GetHashCode(), high.GetHashCode());
        Assert.NotEqual(low, other);
        Assert.Contains(high, new List<GameCardSpell> { low });
    }

    [Fact]
    public void EffectsAreEqualOnlyWithTheSameId()
    {
        var a = new GameCardSpellEffect { Value = 5 };
        var b = new GameCardSpellEffect { Value = 5 };
        var sameId = new GameCardSpellEffect { EffectId = a.EffectId };

        Assert.NotEqual(a, b);
        Assert.Equal(a, sameId);
    }

    [Fact]
    public void CooldownBlocksCastingButNotTheManaCheck()
    {
        var card = new GameCardSpell(SpellCardTypes.Fireball) { CurrentCooldown = 0.1f };
        var full = new Caster { MPCurrent = 1000 };

        Assert.False(card.IsCastable(full));
        Assert.True(card.HasMagicToCast(full));

        card.CurrentCooldown = 0f;
        Assert.True(card.IsCastable(full));
        Assert.False(card.IsCastable(new Caster { MPCurrent = card.MagicCost - 1 }));
    }

    [Fact]
    public void AFreeSpellNeedsNoMana()
    {
        var card = new GameCardSpell(SpellCardTypes.AllyHealing);

        Assert.Equal(0, card.MagicCost);
        Assert.True(card.HasMagicToCast(new Caster { MPCurrent = 0 }));
    }

    [Fact]
    public void BerserkerTradesArmourForDamage()
    {
        var card = new GameCardSpell(SpellCardTypes.Berserker, 3);

        Assert.Equal(0.4f, card.GetDamageFactor(), 4);
        Assert.Equal(-0.4f, card.GetDefenseFactor(), 4);
    }

    [Fact]
    public void NewGameClearsCooldownsAndToggles()
    {
        var card = new GameCardSpell(SpellCardTypes.Multishot)
        {
            CurrentCooldown = 3,
            DisplayCooldownTime = 5,
            IsToggleActive = true,
            ButtonBinding = 2,
        };

        card.InitForNewGame();

        Assert.Equal((0f, 0f, false, 2), (card.CurrentCooldown, card.DisplayCooldownTime, card.IsToggleActive, card.ButtonBinding));
    }

    [Fact]
    public void MainHitEffectIsTheFirstOnHitEffect()
    {
        var bladeGuard = new GameCardSpell(SpellCardTypes.BladeGuard);
        var stomp = new GameCardSpell(SpellCardTypes.Stomp);

        Assert.Same(bladeGuard.Effects[1], bladeGuard.MainHitEffect);
        Assert.Null(stomp.MainHitEffect);
        Assert.True(stomp.WakeUpTargets);
        Assert.False(new GameCardSpell(SpellCardTypes.Healing).WakeUpTargets);
    }

    [Fact]
    public void GivenCardIdIsKept()
    {
        var card = new GameCardSpell(SpellCardTypes.Healing, "0b9a4c9e-3c3e-4b58-9f0e-2a8b1e5d7c11");

        Assert.Equal("0b9a4c9e-3c3e-4b58-9f0e-2a8b1e5d7c11", card.AssignedCardId);
        Assert.Equal(1, card.SpellLevel);
        Assert.NotEmpty(card.Effects);
    }
}
