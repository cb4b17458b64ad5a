using Vantor.KeldraARPG1.Domain.Cards;
using Vantor.KeldraARPG1.Engine.Language;
using static Vantor.KeldraARPG1.Common.KDConsts;

namespace KeldraSaga.Game.Tests.cards;

public class CardTextsTests
{
    private static void AssertHasText(Func<string, string> lookup, string key) =>
        Assert.NotEqual(key, lookup(key));

    [Fact]
    public void EveryEquipmentTypeItemTypeAndGroupHasAnEnglishName()
    {
        foreach (var type in Enum.GetValues<EquipCardTypes>().Where(t => t is not (EquipCardTypes.EnemyWeapon or EquipCardTypes.EnemyArmor)))
            AssertHasText(KCardsRes.GetString, "equip" + type);
        foreach (var type in Enum.GetValues<ItemCardTypes>().Where(t => t != ItemCardTypes.None))
            AssertHasText(KCardsRes.GetString, "item" + type);
        foreach (var key in new[] { "itemEffectIncreaseLifePointsPct", "itemEffectIncreaseMagicPointsPct", "itemEffectReturnToBase", "affixGroup_dmg", "affixGroup_eledmg", "affixGroup_leech" })
            AssertHasText(KCardsRes.GetString, key);
    }

    [Fact]
    public void EveryAffixTypeHasItsGeneralText()
    {
        foreach (var type in Enum.GetValues<EquipmentAffixesTypes>())
            AssertHasText(KRes.GetString, "affixType_" + type);
        foreach (var line in new[] { "Plus", "PlusPct", "MinusPct", "PlusLasting", "PlusPctLasting", "LifeLeech", "ManaLeech", "ShorterPoison" })
            AssertHasText(KRes.GetString, "affixLine" + line);
    }

    [Fact]
    public void EquipmentNamesAreDistinct()
    {
        var names = Enum.GetValues<EquipCardTypes>()
            .Where(t => t is not (EquipCardTypes.EnemyWeapon or EquipCardTypes.EnemyArmor))
            .Select(t => new GameCardEquipment(t).Name)
            .ToList();

        Assert.Equal(names.Count, names.Distinct().Count());
    }

    [Theory]
    [InlineData(EquipCardTypes.BodyFighter, 0, " 1")]
    [InlineData(EquipCardTypes.BodyMage, 3, " 4")]
    [InlineData(EquipCardTypes.BodyPoor1, 0, "")]
    [InlineData(EquipCardTypes.Sword03, 0, "")]
    public void PiecesWithSetsAreNumberedFromOne(EquipCardTypes type, int set, string suffix)
    {
        var card = new GameCardEquipment(type, EquipRarities.A_Common, set);

        Assert.Equal(KCardsRes.GetString("equip" + type) + suffix, card.Name);
        Assert.Equal(string.Empty, card.Description);
    }

    [Theory]
    [InlineData(EquipCardTypes.EnemyWeapon)]
    [InlineData(EquipCardTypes.EnemyArmor)]
    public void TheEnemiesGearIsNamedByItsType(EquipCardTypes type)
    {
        Assert.Equal(type.ToString(), new GameCardEquipment(type).Name);
    }

    [Fact]
    public void PotionDescriptionsCarryTheirPercent()
    {
        var potion = new GameCardItem(ItemCardTypes.PotionHP05);

        Assert.Equal(KCardsRes.GetString("itemPotionHP05"), potion.Name);
        Assert.Contains("50", potion.Description);
        Assert.Equal(KCardsRes.GetString("itemEffectReturnToBase"), new GameCardItem(ItemCardTypes.ScrollOfTeleportation).Description);
    }

    [Theory]
    [InlineData(ItemCardTypes.QuestWoodLog, false)]
    [InlineData(ItemCardTypes.QuestLever, false)]
    [InlineData(ItemCardTypes.PotionHP03, true)]
    [InlineData(ItemCardTypes.PotionMP05, true)]
    [InlineData(ItemCardTypes.ScrollOfTeleportation, true)]
    public void AnItemsTextIsItsOwnWordsThenWhatUsingItDoes(ItemCardTypes type, bool hasEffect)
    {
        var item = new GameCardItem(type);
        var lore = KCardsRes.GetString("item" + type + "Lore");

        AssertHasText(KCardsRes.GetString, "item" + type + "Lore");
        Assert.StartsWith(lore, item.GetCardText());
        Assert.Equal(hasEffect, item.GetCardText().EndsWith("\n" + item.Description, StringComparison.Ordinal));
    }

    [Fact]
    public void EveryItemTypeHasWordsOfItsOwn()
    {
        foreach (var type in Enum.GetValues<ItemCardTypes>().Where(t => t != ItemCardTypes.None))
            AssertHasText(KCardsRes.GetString, "item" + type + "Lore");
    }
}
