using Vantor.KeldraARPG1.Domain.Cards;
using static Vantor.KeldraARPG1.Common.KDConsts;

namespace KeldraSaga.Game.Tests.cards;

public class GameCardItemTests
{
    [Theory]
    [InlineData(ItemCardTypes.PotionHP01, 200, 35, 10, 30)]
    [InlineData(ItemCardTypes.PotionHP03, 550, 13, 30, 80)]
    [InlineData(ItemCardTypes.PotionHP04, 900, 8, 18, 135)]
    [InlineData(ItemCardTypes.PotionMP02, 300, 25, 20, 45)]
    [InlineData(ItemCardTypes.PotionMP03, 550, 15, 30, 80)]
    [InlineData(ItemCardTypes.PotionMP05, 1500, 3, 7, 225)]
    [InlineData(ItemCardTypes.ScrollOfTeleportation, 500, 10, 10, 75)]
    [InlineData(ItemCardTypes.QuestMap, 0, 0, 0, 0)]
    [InlineData(ItemCardTypes.GoldCoins, 0, 0, 0, 0)]
    public void ItemsHaveTheirPriceWeightsAndSellPrice(ItemCardTypes type, int price, int minLevelPct, int maxLevelPct, int sell)
    {
        var item = new GameCardItem(type);

        Assert.Equal((price, minLevelPct, maxLevelPct, sell), (item.GoldCost, item.MinLevelPct, item.MaxLevelPct, item.SellCost));
    }

    [Theory]
    [InlineData(ItemCardTypes.PotionHP02, 15f, 0f, "PotionHp", false)]
    [InlineData(ItemCardTypes.PotionHP05, 50f, 0f, "PotionHp", false)]
    [InlineData(ItemCardTypes.PotionMP01, 0f, 15f, "PotionMp", false)]
    [InlineData(ItemCardTypes.ScrollOfTeleportation, 0f, 0f, "", true)]
    [InlineData(ItemCardTypes.QuestWoodLog, 0f, 0f, "", false)]
    public void ItemsRestoreOrTeleportAsTheirTypeSays(ItemCardTypes type, float health, float mana, string sfx, bool returnToBase)
    {
        var item = new GameCardItem(type);

        Assert.Equal((health, mana, sfx, returnToBase), (item.IncreaseLifePointsPct, item.IncreaseMagicPointsPct, item.SfxName, item.ReturnToBase));
    }

    [Theory]
    [InlineData(ItemCardTypes.GoldCoins, 0, 0)]
    [InlineData(ItemCardTypes.GoldCoins, -20, -20)]
    [InlineData(ItemCardTypes.GoldCoins, 310, 310)]
    [InlineData(ItemCardTypes.QuestNecroBomb, -5, 0)]
    [InlineData(ItemCardTypes.QuestNecroBomb, 40, 40)]
    [InlineData(ItemCardTypes.IthralStone, 40, 0)]
    public void OnlyGoldCoinsTakeAnyAmount(ItemCardTypes type, int goldAmount, int gold)
    {
        Assert.Equal(gold, new GameCardItem(type, goldAmount).IncreaseGold);
    }

    [Theory]
    [InlineData(ItemCardTypes.GoldCoins)]
    [InlineData(ItemCardTypes.IthralStone)]
    public void CoinsAndStonesAreNeitherSoldNorBought(ItemCardTypes type)
    {
        var item = new GameCardItem(type, 100);

        Assert.False(item.IsSellable);
        Assert.False(item.IsPurchasable);
    }

    [Fact]
    public void AGivenIdReplacesTheFreshOne()
    {
        Assert.Equal("given", new GameCardItem(ItemCardTypes.PotionHP01, 0, "given").AssignedCardId);
    }

    [Fact]
    public void ItemsWithoutAnEffectHaveNoDescription()
    {
        Assert.Equal(string.Empty, new GameCardItem(ItemCardTypes.QuestLever).Description);
        Assert.NotEqual(string.Empty, new GameCardItem(ItemCardTypes.PotionHP01).Description);
        Assert.Equal("PotionHP01", new GameCardItem(ItemCardTypes.PotionHP01).GetImageFileNameNoPath());
    }

    [Theory]
    [InlineData(ItemCardTypes.QuestWoodLog, true)]
    [InlineData(ItemCardTypes.QuestNecroBomb, true)]
    [InlineData(ItemCardTypes.QuestHorn, true)]
    [InlineData(ItemCardTypes.None, false)]
    [InlineData(ItemCardTypes.IthralStone, false)]
    [InlineData(ItemCardTypes.GoldCoins, false)]
    [InlineData(ItemCardTypes.PotionHP01, false)]
    public void QuestItemsAreTheWoodLogAndTheNecroBombToTheHorn(ItemCardTypes type, bool isQuestItem)
    {
        Assert.Equal(isQuestItem, GameCardItemHelper.IsQuestItem(type));
    }
}
