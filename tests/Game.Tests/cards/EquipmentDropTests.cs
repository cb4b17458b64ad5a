using KeldraSaga.Game.Tests.slots;
using Vantor.KeldraARPG1.Common;
using Vantor.KeldraARPG1.Domain.Cards;
using Vantor.KeldraARPG1.Domain.Character;
using Vantor.KeldraARPG1.Domain.Chars;
using Vantor.KeldraARPG1.Engine;
using static Vantor.KeldraARPG1.Common.KDConsts;

namespace KeldraSaga.Game.Tests.cards;

public sealed class EquipmentDropTests : IDisposable
{
    private readonly SlotScope scope = new();

    public EquipmentDropTests() => SlotScope.NewConfirmedGame();

    public void Dispose() => scope.Dispose();

    private static Hero Hero => KDContext.Hero!;

    private static EquipCardTypes Drop(int cls, out int set, out bool unidentified) =>
        CardsHelper.GetRandomDropEquipment(Hero, LevelHelper.GetRewardAreaLevel(Hero, null), cls == 1, cls == 2, cls == 3, cls == 4,
            out set, out _, out _, out _, out unidentified);

    [Theory]
    [InlineData(60, 100, 1, 28, 60, 5, new EquipCategories[0])]
    [InlineData(10, 15, 4, 0, 16, 13, new[] { EquipCategories.Boots, EquipCategories.Belt, EquipCategories.Shield, EquipCategories.Accessories, EquipCategories.Lower })]
    [InlineData(24, 40, 2, 4, 26, 8, new[] { EquipCategories.Boots, EquipCategories.Belt })]
    [InlineData(40, 80, 3, 25, 44, 10, new[] { EquipCategories.Boots, EquipCategories.Belt, EquipCategories.Shield })]
    public void TheDropPicksFromTheClasssLevelWindowByWeight(int level, int stat, int cls, int minLevel, int maxLevel, int weight,
        EquipCategories[] forbidden)
    {
        Hero.CharLevel = level;
        Hero.Stats = new CharStats { BaseStr = stat, BaseDex = stat - 5, UserDex = 5, BaseInt = stat, BaseCon = stat };
        var raised = Hero.Stats.CloneWithIncrement(1.2f);
        var candidates = CardsHelper.GetAllEquipmentCards().FindAll(c => c.IsPurchasable
            && c.MinHeroLevel >= minLevel && c.MinHeroLevel <= maxLevel && !forbidden.Contains(c.EquipmentCategory));
        var weights = candidates.Select(c => c.IsEquippableBy(level, raised) ? weight : 1).ToList();
        Assert.Contains(1, weights);
        Assert.Contains(weight, weights);

        using (var first = new RuledRandom((n, min, _) => min))
        {
            var type = Drop(cls, out var set, out _);
            Assert.Equal(weights.Sum(), first.Draws[0].Max);
            Assert.Equal((candidates[0].EquipmentType, candidates[0].SetNumber), (type, set));
        }

        using (new RuledRandom((n, min, max) => n == 0 ? max - 1 : min))
        {
            var type = Drop(cls, out var set, out _);
            Assert.Equal((candidates[^1].EquipmentType, candidates[^1].SetNumber), (type, set));
        }
    }

    [Fact]
    public void ACandidateOutsideTheHerosReachKeepsOneChance()
    {
        Hero.CharLevel = 30;
        Hero.Stats = new CharStats { BaseInt = 100 };
        var raised = Hero.Stats.CloneWithIncrement(1.2f);
        var candidates = CardsHelper.GetAllEquipmentCards().FindAll(c => c.IsPurchasable && c.MinHeroLevel is >= 20 and <= 36
            && c.EquipmentCategory is EquipCategories.Weapon or EquipCategories.Body or EquipCategories.Gloves or EquipCategories.Head);
        int firstEquippable = candidates.FindIndex(c => c.IsEquippableBy(30, raised));
        Assert.True(firstEquippable > 0);

        // A best-class drop: the candidates before the first equippable one hold one position each, that one the next 13.
        Assert.Equal(candidates[firstEquippable - 1].EquipmentType, DropAtPosition(firstEquippable - 1));
        Assert.Equal(candidates[firstEquippable].EquipmentType, DropAtPosition(firstEquippable));
        Assert.Equal(candidates[firstEquippable].EquipmentType, DropAtPosition(firstEquippable + 12));
        Assert.NotEqual(candidates[firstEquippable].EquipmentType, DropAtPosition(firstEquippable + 13));
    }

    [Theory]
    [InlineData(0, 20)]
    [InlineData(30, 14)]
    [InlineData(50, 10)]
    [InlineData(70, 6)]
    [InlineData(75, 5)]
    [InlineData(200, 5)]
    public void LuckLowersTheUnidentifiedChanceDownToFive(int luckPct, int chance)
    {
        if (luckPct > 0)
        {
            var charm = new GameCardEquipment(EquipCardTypes.Accessory1) { Suffixes = [new EquipmentAffix { Type = EquipmentAffixesTypes.luck_pct, Value = luckPct }] };
            Hero.EquipmentSlots.Set(EquipSlots.Accessories, charm);
        }

        Assert.True(UnidentifiedWith(chance));
        Assert.False(UnidentifiedWith(chance + 1));
    }

    private static EquipCardTypes DropAtPosition(int position)
    {
        using var random = new RuledRandom((n, min, _) => n == 0 ? position : min);
        return Drop(4, out _, out _);
    }

    // The chance draw is the last one of a drop: a uniform 0..100 that must not exceed the chance.
    private static bool UnidentifiedWith(int roll)
    {
        using var random = new RuledRandom((n, min, max) => n > 0 && max == 101 ? roll : min);
        Drop(1, out _, out var unidentified);
        Assert.Equal((0, 101), random.Draws[^1]);
        return unidentified;
    }
}
