using System.Diagnostics;
using Vantor.KeldraARPG1.Domain.Cards;
using Vantor.KeldraARPG1.Engine;
using static Vantor.KeldraARPG1.Common.KDConsts;

namespace KeldraSaga.Game.Tests.cards;

public class EquipmentCatalogueTests
{
    [Theory]
    [InlineData(EquipCategories.Weapon, 207)]
    [InlineData(EquipCategories.Body, 58)]
    [InlineData(EquipCategories.Shield, 10)]
    [InlineData(EquipCategories.Gloves, 51)]
    [InlineData(EquipCategories.Head, 51)]
    [InlineData(EquipCategories.Boots, 58)]
    [InlineData(EquipCategories.Lower, 44)]
    [InlineData(EquipCategories.Accessories, 18)]
    [InlineData(EquipCategories.Belt, 6)]
    [InlineData((EquipCategories)9, 0)]
    [InlineData((EquipCategories)(-1), 0)]
    public void EachCategoryOffersItsPlainCardsAndSetVariants(EquipCategories category, int count)
    {
        var cards = CardsHelper.GetAllEquipmentCards(category);

        Assert.Equal(count, cards.Count);
        Assert.All(cards, c => Assert.Equal(category, c.EquipmentCategory));
        Assert.All(cards, c => Assert.Equal((EquipRarities.A_Common, false, 0), (c.Rarity, c.IsUnidentified, c.SuffixesSlots)));
        Assert.All(cards, c => Assert.Empty(c.Suffixes!));
    }

    [Fact]
    public void TheWholeCatalogueRunsCategoryByCategory()
    {
        var cards = CardsHelper.GetAllEquipmentCards();

        Assert.Equal(503, cards.Count);
        Assert.Equal(503, cards.Select(c => c.AssignedCardId).Distinct().Count());
        Assert.Equal(cards.Select(c => c.EquipmentCategory).Order(), cards.Select(c => c.EquipmentCategory));
        Assert.Equal(3, cards.Max(c => c.SetNumber));
        Assert.DoesNotContain(cards, c => c.SetNumber > 0 && c.EquipmentCategory
            is EquipCategories.Weapon or EquipCategories.Shield or EquipCategories.Belt or EquipCategories.Accessories);
        Assert.DoesNotContain(cards, c => c.SetNumber > 0 && c.EquipmentMacroType == EquipmentMacroTypes.Poor1);
        Assert.DoesNotContain(cards, c => c.EquipmentType is EquipCardTypes.HeadFighter or EquipCardTypes.HeadRogue
            or EquipCardTypes.GlovesFighter or EquipCardTypes.GlovesWanderer or EquipCardTypes.EnemyWeapon or EquipCardTypes.EnemyArmor);
    }

    [Fact]
    public void VariantsFollowAllPlainCardsInBaseOrder()
    {
        var body = CardsHelper.GetAllEquipmentCards(EquipCategories.Body);

        Assert.Equal(EquipCardTypes.BodyPoor1, body[0].EquipmentType);
        Assert.Equal(EquipCardTypes.BodyWarlock, body[18].EquipmentType);
        Assert.All(body.Take(19), c => Assert.Equal(0, c.SetNumber));
        Assert.Equal((EquipCardTypes.BodyFighter, 1), (body[19].EquipmentType, body[19].SetNumber));
        Assert.Equal((EquipCardTypes.BodyFighter, 2), (body[20].EquipmentType, body[20].SetNumber));
        Assert.Equal((EquipCardTypes.BodyChainmail, 1), (body[21].EquipmentType, body[21].SetNumber));
        Assert.Equal((EquipCardTypes.BodyWarlock, 2), (body[^1].EquipmentType, body[^1].SetNumber));
        var fighterSet2 = body[20];
        Assert.Equal((7, 42, 19), (fighterSet2.MinHeroLevel, fighterSet2.Effects.ArmorClass, fighterSet2.RequiredStats.Str));
    }

    [Fact]
    public void TwoCallsBuildDifferentCardsInTheSameOrder()
    {
        var first = CardsHelper.GetAllEquipmentCards(EquipCategories.Gloves);
        var second = CardsHelper.GetAllEquipmentCards(EquipCategories.Gloves);

        Assert.Equal(first.Select(c => (c.EquipmentType, c.SetNumber)), second.Select(c => (c.EquipmentType, c.SetNumber)));
        Assert.DoesNotContain(first, second.Contains);
    }

    [Fact]
    public void TheCatalogueBuildsWellUnderATenthOfASecond()
    {
        CardsHelper.GetAllEquipmentCards();
        var fastest = TimeSpan.MaxValue;
        for (var run = 0; run < 3; run++)
        {
            var watch = Stopwatch.StartNew();
            CardsHelper.GetAllEquipmentCards();
            fastest = TimeSpan.FromTicks(Math.Min(fastest.Ticks, watch.Elapsed.Ticks));
        }

        Assert.True(fastest < TimeSpan.FromMilliseconds(50), $"catalogue took {fastest.TotalMilliseconds} ms");
    }
}
