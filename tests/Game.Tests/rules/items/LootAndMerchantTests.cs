using KeldraSaga.Game.Tests.slots;
using Vantor.KeldraARPG1.Common;
using Vantor.KeldraARPG1.Domain.Chars;
using Vantor.KeldraARPG1.Engine;
using Vantor.KeldraARPG1.Engine.Handlers;

namespace KeldraSaga.Game.Tests.rules.items;

public sealed class LootAndMerchantTests : IDisposable
{
    private readonly SlotScope scope = new();

    public LootAndMerchantTests() => SlotScope.NewConfirmedGame();

    public void Dispose() => scope.Dispose();

    [Fact]
    public void ABossDropsTwoRollsThreeGoldAndAStone()
    {
        var boss = new Enemy { EnemyGrade = KDConsts.EnemiesGrades.boss };
        for (int seed = 0; seed < 20; seed++)
        {
            KDGameContext.Seed(seed);
            var loot = ItemSearchHandler.GetDroppedItem("A1O1", KDContext.Hero, KDConsts.DropItemsSource.MonsterKill, boss, null);
            Assert.Equal(6, loot.Count);
            Assert.All(loot.Skip(2).Take(3), g => Assert.Equal(KDConsts.ItemCardTypes.GoldCoins, g.FoundConsumableType));
            Assert.Equal(KDConsts.ItemCardTypes.IthralStone, loot[5].FoundConsumableType);
            Assert.NotEqual(ItemDropResult.ResultTypes.Nothing, loot[0].ResultType);
        }

        Assert.Empty(ItemSearchHandler.GetDroppedItem("A1O1", KDContext.Hero, KDConsts.DropItemsSource.Treasure, null, "scripted"));
        Assert.Empty(ItemSearchHandler.GetDroppedItem("A1O1", KDContext.Hero, KDConsts.DropItemsSource.MonsterKill, null, null));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(4)]
    public void AnEquipmentDropIsTheCataloguesRollForTheSlotsHero(int cls)
    {
        for (int seed = 0; seed < 10; seed++)
        {
            KDGameContext.Seed(seed);
            var type = ItemSearchHandler.GetDropEquipment("A1O1", cls == 1, cls == 2, cls == 3, cls == 4,
                out int set, out int slots, out int filled, out var rarity, out bool unidentified);
            KDGameContext.Seed(seed);
            var expected = CardsHelper.GetRandomDropEquipment(KDContext.Hero!, LevelHelper.GetRewardAreaLevel(KDContext.Hero!, "A1O1"), cls == 1, cls == 2, cls == 3, cls == 4,
                out int eSet, out int eSlots, out int eFilled, out var eRarity, out bool eUnidentified);
            Assert.Equal((expected, eSet, eSlots, eFilled, eRarity, eUnidentified), (type, set, slots, filled, rarity, unidentified));
        }
    }

    [Theory]
    [InlineData(1, 85, 115)]
    [InlineData(10, 406, 550)]
    public void GoldAmountsFollowTheRewardLevel(int level, int min, int max)
    {
        var hero = KDContext.Hero!;
        hero.CharLevel = level;
        for (int i = 0; i < 50; i++)
            Assert.InRange(ItemSearchHandler.GetDropGoldAmount(null), min, max);
    }

    [Theory]
    [InlineData(6, 4, KDConsts.EquipRarities.E_Legendary)]
    [InlineData(5, 3, KDConsts.EquipRarities.D_Heroic)]
    [InlineData(4, 3, KDConsts.EquipRarities.D_Heroic)]
    [InlineData(4, 2, KDConsts.EquipRarities.C_Rare)]
    [InlineData(3, 1, KDConsts.EquipRarities.B_Uncommon)]
    [InlineData(2, 0, KDConsts.EquipRarities.A_Common)]
    [InlineData(1, 1, KDConsts.EquipRarities.A_Common)]
    public void RarityFollowsSlotsAndFilledSlots(int slots, int filled, KDConsts.EquipRarities rarity) =>
        Assert.Equal(rarity, CardsHelper.GetEquipmentRarity(slots, filled));

    [Fact]
    public void AMerchantIsReusedWithinOneLevelAndRolledAnewOtherwise()
    {
        var first = CardsHelper.GetMerchant("A1BASE", "Q1_01P", 5);
        Assert.Same(first, CardsHelper.GetMerchant("A1BASE", "Q1_01P", 6));
        Assert.NotSame(first, CardsHelper.GetMerchant("A1BASE", "Q1_01P", 7));

        var other = CardsHelper.GetMerchant("A1O1", "Q1_01P", 7);
        Assert.Same(other, Assert.Single(KDContext.Slot!.Merchants!));
        Assert.NotSame(other, CardsHelper.GetMerchant("A1BASE", "Q1_01P", 7));

        Assert.All(other.Equipments!, e => Assert.False(e.IsUnidentified));
        Assert.True(other.Items!.Count(i => i.ItemType == KDConsts.ItemCardTypes.ScrollOfTeleportation) >= 5);
        Assert.Equal(other.Items!.OrderBy(i => (int)i.ItemType).Select(i => i.ItemType), other.Items!.Select(i => i.ItemType));
    }
}
