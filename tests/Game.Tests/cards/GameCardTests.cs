using System.Text.RegularExpressions;
using Vantor.KeldraARPG1.Domain.Cards;
using Vantor.KeldraARPG1.Engine;

namespace KeldraSaga.Game.Tests.cards;

public class GameCardTests
{
    private sealed class PlainCard : GameCard
    {
        public PlainCard(int goldCost = 0) => GoldCost = goldCost;

        public override string GetImageFileNameNoPath() => "plain";
    }

    [Fact]
    public void NewCardsGetDistinctLowerCaseGuidIds()
    {
        var a = new PlainCard();
        var b = new PlainCard();

        Assert.Matches(new Regex("^[0-9a-f]{8}-[0-9a-f]{4}-[0-9a-f]{4}-[0-9a-f]{4}-[0-9a-f]{12}$"), a.AssignedCardId);
        Assert.NotEqual(a.AssignedCardId, b.AssignedCardId);
        Assert.False(a.Equals(b));
    }

    [Fact]
    public void CardsWithTheSameIdAreEqualAndFoundInLists()
    {
        var worn = new PlainCard();
        var reloaded = new PlainCard { AssignedCardId = worn.AssignedCardId };
        var upperCased = new PlainCard { AssignedCardId = worn.AssignedCardId.ToUpperInvariant() };

        Assert.Equal(worn, reloaded);
        Assert.Equal(worn.GetHashCode(), reloaded.GetHashCode());
        Assert.NotEqual(worn, upperCased);
        Assert.False(worn.Equals(null));
        var list = new List<GameCard> { worn };
        Assert.True(list.Remove(reloaded));
    }

    [Fact]
    public void GoldCostSetterStoresTheDefinitionPrice()
    {
        var card = new PlainCard(250);

        Assert.Equal(250, card.GoldCost);
    }

    [Theory]
    [InlineData("+{0}% health", 15, "+15% health")]
    [InlineData("broken {1} pattern", 15, "broken {1} pattern")]
    [InlineData("unclosed {0", 15, "unclosed {0")]
    public void FormatStringFillsPlaceholdersOrKeepsThePattern(string pattern, int value, string expected)
    {
        Assert.Equal(expected, GameCard.FormatString(pattern, value));
        Assert.Equal(expected, CardsHelper.FormatString(pattern, value));
    }
}
