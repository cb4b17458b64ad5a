using KeldraSaga.Game.Tests.slots;
using Vantor.KeldraARPG1.Common;
using Vantor.KeldraARPG1.Domain.Cards;
using Vantor.KeldraARPG1.Domain.Quests;

namespace KeldraSaga.Game.Tests.trade;

public sealed class HeroServicesTests : IDisposable
{
    private readonly SlotScope scope = new();

    public HeroServicesTests() => SlotScope.NewConfirmedGame();

    public void Dispose() => scope.Dispose();

    [Fact]
    public void IdentifyingChargesClampAtZeroAndStillIdentify()
    {
        var slot = KDContext.Slot!;
        var card = new GameCardEquipment(KDConsts.EquipCardTypes.Sword01, KDConsts.EquipRarities.E_Legendary, 0, true);
        slot.Equipments!.Add(card);
        slot.PlayerIthrals = 3;
        slot.PlayerGold = 1;

        KDContext.IdentifyEquipment(card);

        Assert.False(card.IsUnidentified);
        Assert.Equal(0, slot.PlayerIthrals);
        Assert.Equal(0, slot.PlayerGold);
    }

    [Fact]
    public void SocketsMoveGemsOnlyBetweenTheirOwnersAndChargeTheGemsPrice()
    {
        var slot = KDContext.Slot!;
        var card = slot.Equipments![0];
        var gem = new EquipmentAffix { Type = KDConsts.EquipmentAffixesTypes.lifeV, Level = 3, Value = 10 };
        card.Suffixes!.Add(gem);
        slot.PlayerIthrals = 10;
        slot.PlayerGold = 20000;

        Assert.False(KDContext.ExtractAffix(slot.Equipments[1], gem));
        Assert.Equal(10, slot.PlayerIthrals);
        Assert.True(KDContext.ExtractAffix(card, gem));
        Assert.Equal(7, slot.PlayerIthrals);
        Assert.Contains(gem, slot.Affixes!);

        Assert.True(KDContext.EnchantAffix(slot.Equipments[1], gem));
        Assert.Equal(10000, slot.PlayerGold);
        Assert.False(KDContext.EnchantAffix(card, gem));
        Assert.Equal(10000, slot.PlayerGold);
    }

    [Theory]
    [InlineData(1, KDConsts.GameRespecResults.StatsAndSkills, 0)]
    [InlineData(2, KDConsts.GameRespecResults.Stats, 5)]
    [InlineData(4, KDConsts.GameRespecResults.StatsAndSkills, 15)]
    [InlineData(4, KDConsts.GameRespecResults.Skills, 10)]
    public void ARespecChargesByActAndReturnsThePoints(int act, KDConsts.GameRespecResults kind, int cost)
    {
        var slot = KDContext.Slot!;
        var hero = slot.Hero!;
        slot.ActiveAct = new ActStatus { ActNumber = act };
        slot.PlayerIthrals = 12;
        int userPoints = hero.Stats.UserStr + hero.Stats.UserDex + hero.Stats.UserInt + hero.Stats.UserCon;
        int spellLevels = hero.Spells.Sum(s => s.SpellLevel);

        KDContext.RespecHero(kind);

        Assert.Equal(Math.Max(0, 12 - cost), slot.PlayerIthrals);
        bool stats = kind != KDConsts.GameRespecResults.Skills;
        bool skills = kind != KDConsts.GameRespecResults.Stats;
        Assert.Equal(stats ? userPoints : 0, hero.AvailableStatsPoints);
        Assert.Equal(skills ? spellLevels : 0, hero.AvailableSpellPoints);
        Assert.Equal(skills, hero.Spells.Count == 0);
    }

    [Fact]
    public void ASoldWornCardComesOffTheHeroEvenAsAnotherCopy()
    {
        var slot = KDContext.Slot!;
        var worn = slot.Hero!.EquipmentSlots.Get(KDConsts.EquipSlots.Body)!;
        var copy = ObjectHelper<GameCardEquipment>.JSonClone(worn)!;
        copy.Init();
        slot.Hero.EquipmentSlots.Set(KDConsts.EquipSlots.Body, copy);
        int gold = slot.PlayerGold;

        KDContext.SellEquipment(worn);

        Assert.Null(slot.Hero.EquipmentSlots.Get(KDConsts.EquipSlots.Body));
        Assert.DoesNotContain(worn, slot.Equipments!);
        Assert.Equal(gold + worn.SellCost, slot.PlayerGold);
        KDContext.BuyBackEquipment(worn);
        Assert.Equal(gold, slot.PlayerGold);
    }

    [Fact]
    public void AHiredTypeComesBackForFreeWithASecondRecord()
    {
        var slot = KDContext.Slot!;
        slot.PlayerGold = 1000;
        var ally = new Vantor.KeldraARPG1.Domain.Chars.Ally(KDConsts.AllyTypes.wizard1, 3) { HireGoldCost = 300 };
        KDContext.HireAllyAndActivate(ally);
        KDContext.HireAllyAndActivate(ally);
        Assert.Equal(700, slot.PlayerGold);
        Assert.Equal(2, slot.HiredAllies!.Count);
        Assert.Same(ally, slot.Ally);
    }
}
