using System.Globalization;
using Vantor.KeldraARPG1.Engine.Language;
using Vantor.KeldraARPG1.Domain.Cards;

namespace KeldraSaga.Game.Tests.cards.spells;

public sealed class SpellDescriptionTests : IDisposable
{
    private readonly CultureInfo culture = CultureInfo.CurrentCulture;

    public SpellDescriptionTests() => CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;

    public void Dispose() => CultureInfo.CurrentCulture = culture;

    /// <summary>A main effect of 45 lasting 2.6 s, a second of 14 whose sign and growth are negative.</summary>
    private static GameCardSpell Card()
    {
        var card = new GameCardSpell();
        card.Effects.Add(new GameCardSpellEffect { Value = 45, ValuePerLevel = -0.05f, LengthTime = 2.6f, LengthTimePerLevel = 0.1f });
        card.Effects.Add(new GameCardSpellEffect { Value = -0.3f, TargetsCount = 4, TargetsCountPerLevel = 1 });
        card.ProjectileStats.ProjectileLifetime = 5;
        return card;
    }

    [Theory]
    [InlineData("Deals {V} damage, {1.v} around", "Deals 45 damage, 0.3 around")]
    [InlineData("{t}s", "2.6s")]
    [InlineData("{0.T.0}s", "3s")]
    [InlineData("{TPL}", "0.1")]
    [InlineData("{Q}", "")]
    [InlineData("Hits {G} foes", "Hits  foes")]
    [InlineData("Hits {1.G} foes, +{1.GPL}", "Hits 4 foes, +1")]
    [InlineData("Lasts {T", "Lasts 2.6")]
    [InlineData("Lasts {PL}s", "Lasts 5s")]
    [InlineData("weakens by {1.V.0%}", "weakens by 30%")]
    [InlineData("{VPL}", "0.05")]
    [InlineData("{0.VPL.0.##}", "0")]
    [InlineData("{0.VPL.0%}", "5%")]
    [InlineData("plain text", "plain text")]
    [InlineData("a } b", "a } b")]
    [InlineData("a } b {V}", "")]
    [InlineData("{V} a } b {T}", "")]
    [InlineData("{2.V}", "")]
    [InlineData("{x.V}", "")]
    [InlineData("{-1.V}", "")]
    [InlineData("{.V}", "")]
    [InlineData("", "")]
    [InlineData(null, "")]
    public void Expansion(string? text, string expected)
    {
        Assert.Equal(expected, GameCardSpellHelper.PrepareSpellDescription(text, Card()));
    }

    [Fact]
    public void AValueThatLooksLikeAPlaceholderIsNotExpandedAgain()
    {
        Assert.Equal("{45 and 45", GameCardSpellHelper.PrepareSpellDescription("{0.V.{0} and {V}", Card()));
    }

    [Fact]
    public void ACardWithoutEffectsCannotQuoteOne()
    {
        Assert.Equal("", GameCardSpellHelper.PrepareSpellDescription("Deals {V}", new GameCardSpell()));
    }

    [Fact]
    public void NumbersFollowTheGamesLanguageNotTheDesktops()
    {
        var language = TextCulture.Current;
        CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo("de-DE");
        try
        {
            TextCulture.Current = "en";
            Assert.Equal("2.6s", GameCardSpellHelper.PrepareSpellDescription("{T}s", Card()));
            TextCulture.Current = "de";
            Assert.Equal("2,6s", GameCardSpellHelper.PrepareSpellDescription("{T}s", Card()));
        }
        finally
        {
            TextCulture.Current = language;
        }
    }
}
