using System.Globalization;
using System.Text.RegularExpressions;
using Vantor.KeldraARPG1.Domain.Cards;
using static Vantor.KeldraARPG1.Common.KDConsts;

namespace KeldraSaga.Game.Tests.cards.spells;

public sealed class SpellTextTests : IDisposable
{
    private static readonly SpellCategories[] Trees =
    {
        SpellCategories.wrath, SpellCategories.elemental, SpellCategories.holy, SpellCategories.ranger, SpellCategories.masteries,
    };

    private readonly CultureInfo culture = CultureInfo.CurrentCulture;

    public SpellTextTests() => CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;

    public void Dispose() => CultureInfo.CurrentCulture = culture;

    public static TheoryData<SpellCardTypes> HeroSpells()
    {
        var data = new TheoryData<SpellCardTypes>();
        foreach (var category in Trees)
        {
            foreach (var card in GameCardSpellHelper.GetSpellsByCategory(category))
            {
                data.Add(card.SpellType);
            }
        }

        return data;
    }

    [Theory]
    [MemberData(nameof(HeroSpells))]
    public void EveryLevelReadsAsFinishedText(SpellCardTypes type)
    {
        int max = new GameCardSpell(type).MaxSpellLevel;
        for (int level = 1; level <= max; level++)
        {
            var card = new GameCardSpell(type, level);

            Assert.False(string.IsNullOrWhiteSpace(card.Name));
            Assert.DoesNotContain("spell_", card.Name, StringComparison.OrdinalIgnoreCase);
            foreach (var text in new[] { card.Description, card.NextLevelDescription })
            {
                Assert.False(string.IsNullOrWhiteSpace(text), $"{type} level {level} has an empty text");
                Assert.DoesNotContain("spell_", text, StringComparison.OrdinalIgnoreCase);
                Assert.DoesNotContain("{", text);
                Assert.DoesNotContain("}", text);

                // A fraction printed by a whole-number format shows up as a lone 0.
                Assert.DoesNotMatch(new Regex(@"(?<![\d.])0(%|\s|$)"), text!);
                Assert.DoesNotContain("  ", text);
                Assert.DoesNotContain("\n", text);
            }
        }
    }

    [Theory]
    [InlineData(SpellCardTypes.Berserker, 1, "Fly into a rage for 15 seconds: you deal 30% more damage, but your armour drops by 30%.")]
    [InlineData(SpellCardTypes.Stomp, 10, "Slam the ground, dealing 145 damage to every enemy within 4 m and stunning them for 3.4 seconds.")]
    [InlineData(SpellCardTypes.LightningStrike, 2, "A bolt of lightning deals 35 damage and leaps from enemy to enemy, striking up to 4 of them and weakening with every leap.")]
    [InlineData(SpellCardTypes.Fireball, 3, "Hurl a ball of fire that deals 45 damage to the enemy it strikes and 14 damage to every other enemy within 2.5 m of the blast.")]
    public void DescriptionsQuoteTheCardsOwnNumbers(SpellCardTypes type, int level, string expected)
    {
        Assert.Equal(expected, new GameCardSpell(type, level).Description);
    }

    [Fact]
    public void NextLevelTextsQuoteTheSteps()
    {
        Assert.Equal("Each level adds 5% damage and takes another 5% off your armour.", new GameCardSpell(SpellCardTypes.Berserker).NextLevelDescription);
        Assert.Equal("Each level adds 15 damage and 0.1 seconds of stun.", new GameCardSpell(SpellCardTypes.Stomp).NextLevelDescription);
    }

    [Fact]
    public void EnemySpellsHaveNoTexts()
    {
        var card = new GameCardSpell(SpellCardTypes.EnemyStdStompAoE, 5);

        Assert.Equal(string.Empty, card.Name);
        Assert.Equal(string.Empty, card.Description);
    }
}
