using KeldraSaga.Game.Tests.slots;
using Vantor.KeldraARPG1.Common;
using Vantor.KeldraARPG1.Domain.Cards;
using Vantor.KeldraARPG1.Engine;
using static Vantor.KeldraARPG1.Common.KDConsts;

namespace KeldraSaga.Game.Tests.cards;

public sealed class CardListsTests : IDisposable
{
    private readonly SlotScope scope = new();

    public CardListsTests()
    {
        SlotScope.NewConfirmedGame();
        KDContext.Equipments!.Clear();
        KDContext.Items!.Clear();
        KDContext.Affixes!.Clear();
        KDContext.Hero!.EquipmentSlots = new CharEquipmentSlots();
    }

    public void Dispose() => scope.Dispose();

    private static GameCardEquipment Own(EquipCardTypes type, bool unidentified = false)
    {
        var card = new GameCardEquipment(type, EquipRarities.A_Common, 0, unidentified);
        KDContext.Equipments!.Add(card);
        return card;
    }

    [Fact]
    public void TheSellableListLeavesOutWornPiecesAndSortsByPriceKeepingTheSlotsOrderOnTies()
    {
        var dear = Own(EquipCardTypes.Sword15);
        var first = Own(EquipCardTypes.Sword01);
        var worn = Own(EquipCardTypes.Shield01);
        var second = Own(EquipCardTypes.Sword01);
        var unsellable = new GameCardEquipment(GameCardEquipmentHelper.GetEquipmentDefinition(EquipCardTypes.Sword02) with { IsSellable = false });
        KDContext.Equipments!.Add(unsellable);
        KDContext.Hero!.EquipmentSlots.Set(EquipSlots.WeaponSecondary, worn);

        var sellable = CardsHelper.GetSellableEquipments();

        Assert.Equal([first.AssignedCardId, second.AssignedCardId, dear.AssignedCardId], sellable.Select(c => c.AssignedCardId));
        Assert.Same(first, sellable[0]);
        Assert.Contains(worn, KDContext.Equipments!);
    }

    [Fact]
    public void TheEquippableListIsOneCategoryWithoutTheWornPieceInTheSlotsOrder()
    {
        var worn = Own(EquipCardTypes.Sword15);
        var shield = Own(EquipCardTypes.Shield01);
        var spare = Own(EquipCardTypes.Sword15);
        var cheap = Own(EquipCardTypes.Sword01);
        KDContext.Hero!.EquipmentSlots.Set(EquipSlots.WeaponPrimary, worn);

        Assert.Equal([spare, cheap], CardsHelper.GetEquippableEquipments(EquipCategories.Weapon));
        Assert.Equal([shield], CardsHelper.GetEquippableEquipments(EquipCategories.Shield));
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void AnUnidentifiedPieceIsNeverRepairedExtractedOrInfused(bool unidentified, bool listed)
    {
        var piece = Own(EquipCardTypes.Sword05, unidentified);
        piece.Durability = piece.GetDurabilityMax() - 1;
        piece.SuffixesSlots = 2;
        piece.Suffixes = [new EquipmentAffix { Type = EquipmentAffixesTypes.crit_pct, Value = 3 }];

        Assert.Equal(listed, CardsHelper.GetRepairableEquipments().Contains(piece));
        Assert.Equal(listed, CardsHelper.GetExtractableEquipments().Contains(piece));
        Assert.Equal(listed, CardsHelper.GetInfusableEquipments().Contains(piece));
        Assert.Equal(unidentified, CardsHelper.GetUnidentifiedEquipments().Contains(piece));
    }

    [Fact]
    public void RepairExtractionAndInfusionNeedWearAnAffixAndAFreeSocket()
    {
        var whole = Own(EquipCardTypes.Sword05);
        whole.Durability = whole.GetDurabilityMax();
        whole.SuffixesSlots = 1;
        whole.Suffixes = [new EquipmentAffix { Type = EquipmentAffixesTypes.crit_pct, Value = 3 }];
        var bare = Own(EquipCardTypes.Sword05);
        bare.Durability = bare.GetDurabilityMax();
        bare.Suffixes = [];

        Assert.Empty(CardsHelper.GetRepairableEquipments());
        Assert.Equal([whole], CardsHelper.GetExtractableEquipments());
        Assert.Empty(CardsHelper.GetInfusableEquipments());
    }

    [Fact]
    public void OnlyLooseGemsThatSuitThePieceCanBeInfused()
    {
        var shield = Own(EquipCardTypes.Shield01);
        var mana = new EquipmentAffix { Type = EquipmentAffixesTypes.manaV, Value = 5 };
        var armour = new EquipmentAffix { Type = EquipmentAffixesTypes.armor_pct, Value = 5 };
        var life = new EquipmentAffix { Type = EquipmentAffixesTypes.lifeV, Value = 5 };
        KDContext.Affixes!.AddRange([mana, life, armour]);

        Assert.Equal([life, armour], CardsHelper.GetInfusableAffixes(shield));
    }

    [Fact]
    public void TakingAGemOutWorksOnThePiecesOwnAffixes()
    {
        var piece = Own(EquipCardTypes.Sword05);
        piece.Suffixes = [new EquipmentAffix { Type = EquipmentAffixesTypes.crit_pct, Value = 3 }];

        CardsHelper.GetExtractableAffixes(piece).Clear();

        Assert.Empty(piece.Suffixes);
    }

    [Fact]
    public void SellableItemsAreSortedByPrice()
    {
        var scroll = new GameCardItem(ItemCardTypes.ScrollOfTeleportation, 0);
        var dear = new GameCardItem(ItemCardTypes.PotionHP05, 0);
        var cheap = new GameCardItem(ItemCardTypes.PotionHP01, 0);
        var stone = new GameCardItem(ItemCardTypes.IthralStone, 0);
        KDContext.Items!.AddRange([dear, stone, cheap, scroll]);

        var sellable = CardsHelper.GetSellableItems();

        Assert.DoesNotContain(stone, sellable);
        Assert.Equal(sellable.OrderBy(i => i.GoldCost).ToList(), sellable);
        Assert.True(sellable.IndexOf(cheap) < sellable.IndexOf(dear));
    }

    [Theory]
    [InlineData(ItemCardTypes.PotionHP01, true, true)]
    [InlineData(ItemCardTypes.PotionMP05, true, true)]
    [InlineData(ItemCardTypes.ScrollOfTeleportation, false, true)]
    [InlineData(ItemCardTypes.IthralStone, false, false)]
    [InlineData(ItemCardTypes.GoldCoins, false, false)]
    [InlineData(ItemCardTypes.QuestWoodLog, false, false)]
    public void PotionsAndWhatTheInventoryTakes(ItemCardTypes type, bool potion, bool intoInventory)
    {
        Assert.Equal(potion, CardsHelper.IsPotion(type));
        Assert.Equal(intoInventory, CardsHelper.IsItemAddedToInventory(type));
    }

    [Fact]
    public void APieceNeedsTheHerosLevelAndEveryCurrentAttribute()
    {
        var hero = KDContext.Hero!;
        var current = hero.GetCurrentStats();
        GameCardEquipment Piece(int level, int con) => new(GameCardEquipmentHelper.GetEquipmentDefinition(EquipCardTypes.Sword01) with
        {
            MinHeroLevel = level,
            RequiredStats = new() { Str = current.Str, Dex = current.Dex, Int = current.Int, Con = con },
        });

        Assert.False(CardsHelper.IsEquipmentEquippable(Piece(hero.CharLevel + 1, current.Con), hero));
        Assert.True(CardsHelper.IsEquipmentEquippable(Piece(hero.CharLevel, current.Con), hero));
        Assert.False(CardsHelper.IsEquipmentEquippable(Piece(hero.CharLevel, current.Con + 1), hero));
    }
}
