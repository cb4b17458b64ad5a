using Keldra.Engine.Core;
using Vantor.KeldraARPG1.Domain.Cards;
using Vantor.KeldraARPG1.Engine;
using Vantor.KeldraARPG1.Engine.Language;
using static Vantor.KeldraARPG1.Common.KDConsts;

namespace KeldraSaga.Game.Tests.cards;

public class CardNamesTests
{
    [Theory]
    [InlineData(EquipRarities.A_Common, 228, 228, 228)]
    [InlineData(EquipRarities.B_Uncommon, 233, 233, 45)]
    [InlineData(EquipRarities.C_Rare, 85, 255, 68)]
    [InlineData(EquipRarities.D_Heroic, 39, 134, 240)]
    [InlineData(EquipRarities.E_Legendary, 236, 64, 64)]
    [InlineData(EquipRarities.F_Unique, 178, 94, 233)]
    [InlineData((EquipRarities)77, 228, 228, 228)]
    public void EachRarityHasItsColour(EquipRarities rarity, int r, int g, int b) =>
        Assert.Equal(new Color(r / 255f, g / 255f, b / 255f, 1f), CardsHelper.GetColorByRarity(rarity));

    [Theory]
    [InlineData(EquipRarities.D_Heroic, "Heroic")]
    [InlineData(EquipRarities.F_Unique, "Unique")]
    public void RarityNamesComeFromTheGeneralTexts(EquipRarities rarity, string name) =>
        Assert.Equal(name, CardsHelper.GetRarityName(rarity));

    [Theory]
    [InlineData(EquipCategories.Weapon, EquipSubCategories.SwordTH, "Two-handed sword")]
    [InlineData(EquipCategories.Body, EquipSubCategories.Heavy, "Armour - Heavy armour")]
    [InlineData(EquipCategories.Accessories, EquipSubCategories.None, "Jewel")]
    [InlineData(EquipCategories.Weapon, EquipSubCategories.None, "")]
    public void ACategoryNameJoinsCategoryAndSubCategory(EquipCategories category, EquipSubCategories sub, string name)
    {
        var piece = new GameCardEquipment(new EquipmentDefinition { EquipmentCategory = category, EquipmentSubCategory = sub });

        Assert.Equal(name, CardsHelper.GetEquipmentCategoryName(piece));
    }

    [Fact]
    public void TheCategoriesAndSpellBranchesAreListedInDisplayOrder()
    {
        Assert.Equal(Enum.GetValues<EquipCategories>(), CardsHelper.GetEquipmentCategories());
        Assert.Equal(
            [SpellCategories.wrath, SpellCategories.elemental, SpellCategories.holy, SpellCategories.ranger, SpellCategories.masteries],
            CardsHelper.GetSpellCategories());
    }

    [Theory]
    [InlineData(SpellCategories.holy, "Light")]
    [InlineData(SpellCategories.enemy, "?")]
    public void SpellBranchNames(SpellCategories category, string name) =>
        Assert.Equal(name, CardsHelper.GetSpellCategoryName(category));

    [Fact]
    public void EveryCategoryRarityAndBranchHasAnEnglishName()
    {
        foreach (var rarity in Enum.GetValues<EquipRarities>())
            Assert.NotEqual("rarity" + rarity, CardsHelper.GetRarityName(rarity));
        foreach (var category in Enum.GetValues<EquipCategories>())
            Assert.NotEqual("equipCategory" + category, KRes.GetString("equipCategory" + category));
        foreach (var sub in Enum.GetValues<EquipSubCategories>().Where(s => s != EquipSubCategories.None))
            Assert.NotEqual("equipSubCategory" + sub, KRes.GetString("equipSubCategory" + sub));
        foreach (var branch in CardsHelper.GetSpellCategories())
            Assert.NotEqual("spellCategory_" + branch, CardsHelper.GetSpellCategoryName(branch));
        foreach (var key in new[] { "statsSTR", "statsDEX", "statsINT", "statsCON", "attrDAMAGE", "attrARMOR", "attrINVENTORY",
                     "affixSplashDamage", "affixMovementSpeed", "affixToBlock" })
            Assert.NotEqual(key, KRes.GetString(key));
    }
}
