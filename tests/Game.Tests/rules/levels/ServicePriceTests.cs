using Vantor.KeldraARPG1.Domain.Cards;
using Vantor.KeldraARPG1.Domain.Chars;
using Vantor.KeldraARPG1.Engine;
using static Vantor.KeldraARPG1.Common.KDConsts;

namespace KeldraSaga.Game.Tests.rules.levels;

public sealed class ServicePriceTests : IDisposable
{
    private readonly FakeLevelSlot slot = new();

    public void Dispose() => slot.Dispose();

    [Theory]
    // item value, gold
    [InlineData(10, 2)]
    [InlineData(30, 7)]
    [InlineData(40, 10)]
    [InlineData(44, 10)] // 11 is rounded down to a multiple of 5
    [InlineData(100, 25)]
    [InlineData(150, 35)] // 37
    [InlineData(0, 0)]
    public void IdentifyingCostsAQuarterOfTheValue(int value, int gold)
    {
        var item = new GameCardEquipment(new EquipmentDefinition { GoldCost = value });

        LevelHelper.GetIdentifyItemCosts(item, out var goldCost, out _);

        Assert.Equal(gold, goldCost);
    }

    [Theory]
    [InlineData(EquipRarities.A_Common, 1)]
    [InlineData(EquipRarities.C_Rare, 3)]
    [InlineData(EquipRarities.F_Unique, 6)]
    [InlineData((EquipRarities)9, 1)]
    public void IdentifyingCostsAnIthralPerRarityStep(EquipRarities rarity, int ithrals)
    {
        LevelHelper.GetIdentifyItemCosts(new GameCardEquipment { Rarity = rarity }, out _, out var ithralsCost);

        Assert.Equal(ithrals, ithralsCost);
    }

    [Theory]
    // gem level, gold to set it, Ithrals to take it out
    [InlineData(0, 1000, 1)]
    [InlineData(1, 1000, 1)]
    [InlineData(2, 5000, 2)]
    [InlineData(3, 10000, 3)]
    [InlineData(6, 25000, 6)]
    public void SocketPrices(int level, int setGold, int extractIthrals)
    {
        var gem = new EquipmentAffix { Level = level };

        LevelHelper.GetEnchantSocketsCosts(gem, out var enchantGold, out var enchantIthrals);
        LevelHelper.GetExtractSocketsCosts(gem, out var extractGold, out var extractCost);

        Assert.Equal((setGold, 0), (enchantGold, enchantIthrals));
        Assert.Equal((0, extractIthrals), (extractGold, extractCost));
    }

    [Theory]
    // active act, attributes, skills, both
    [InlineData(null, 0, 0, 0)]
    [InlineData(0, 0, 0, 0)]
    [InlineData(1, 0, 0, 0)]
    [InlineData(2, 5, 5, 8)]
    [InlineData(3, 10, 10, 15)]
    [InlineData(4, 10, 10, 15)]
    [InlineData(5, 10, 10, 15)]
    public void ResetPricesGrowWithTheAct(int? act, int stats, int skills, int both)
    {
        slot.ActiveActNumber = act;

        LevelHelper.GetRespectCosts(out var statsCost, out var skillsCost, out var bothCost);

        Assert.Equal((stats, skills, both), (statsCost, skillsCost, bothCost));
    }

    [Fact]
    public void TheHireListHoldsTheSixAlliesAtTheHerosLevel()
    {
        slot.HiredAllies.Add(AllyTypes.wizard1);

        var allies = LevelHelper.GetAlliesForHire("A2BASE", 14);

        Assert.Equal(
            [AllyTypes.barbarian1, AllyTypes.wizard1, AllyTypes.paladin1, AllyTypes.thief1, AllyTypes.shaman1, AllyTypes.dwarf1],
            allies.Select(a => a.AllyType));
        Assert.All(allies, a => Assert.Equal((14, a.GetMaxHealthPoints()), (a.CharLevel, a.HPCurrent)));
        Assert.Equal((0, 0), (allies[1].HireGoldCost, allies[1].HireIthralsCost));
        Assert.Equal(6, allies[1].RatingOffense);
        Assert.Equal((25000, 2), (allies[0].HireGoldCost, allies[0].HireIthralsCost));
        Assert.Equal("Brogrer", allies[0].Name);
    }

    [Theory]
    [InlineData(5, 8f)]
    [InlineData(6, 10f)]
    public void ADeadAllyRevivesSoonerAtLowLevels(int level, float seconds)
    {
        var ally = new Ally(AllyTypes.thief1, level);

        Assert.True(ally.RemoveHealthPoints(ally.HPCurrent));
        Assert.Equal(seconds, ally.DeathTimer);
    }
}
