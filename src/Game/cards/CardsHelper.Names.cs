using Keldra.Engine.Core;
using Vantor.KeldraARPG1.Common;
using Vantor.KeldraARPG1.Domain.Cards;
using Vantor.KeldraARPG1.Engine.Language;

namespace Vantor.KeldraARPG1.Engine;

/// <summary>Rarity colours and the display names and order of rarities, equipment categories and spell trees.</summary>
public static partial class CardsHelper
{
    public static Color GetColorByRarity(KDConsts.EquipRarities rarity) => rarity switch
    {
        KDConsts.EquipRarities.B_Uncommon => Rgb(233, 233, 45),
        KDConsts.EquipRarities.C_Rare => Rgb(85, 255, 68),
        KDConsts.EquipRarities.D_Heroic => Rgb(39, 134, 240),
        KDConsts.EquipRarities.E_Legendary => Rgb(236, 64, 64),
        KDConsts.EquipRarities.F_Unique => Rgb(178, 94, 233),
        _ => Rgb(228, 228, 228),
    };

    public static string GetRarityName(KDConsts.EquipRarities rarity) => KRes.GetString("rarity" + rarity);

    /// <summary>The nine categories in enumeration order.</summary>
    public static List<KDConsts.EquipCategories> GetEquipmentCategories() => [.. Enum.GetValues<KDConsts.EquipCategories>()];

    /// <summary>
    /// The category and the sub-category joined by " - "; a weapon is named by its sub-category alone and a
    /// piece without a sub-category by its category alone.
    /// </summary>
    public static string GetEquipmentCategoryName(GameCardEquipment equipment)
    {
        var category = equipment.EquipmentCategory == KDConsts.EquipCategories.Weapon
            ? string.Empty
            : KRes.GetString("equipCategory" + equipment.EquipmentCategory);
        var subCategory = equipment.EquipmentSubCategory == KDConsts.EquipSubCategories.None
            ? string.Empty
            : KRes.GetString("equipSubCategory" + equipment.EquipmentSubCategory);
        if (subCategory.Length == 0)
            return category;
        return category.Length == 0 ? subCategory : category + " - " + subCategory;
    }

    /// <summary>The five branches of the hero's spell tree; enemy spells form no branch.</summary>
    public static List<KDConsts.SpellCategories> GetSpellCategories() =>
    [
        KDConsts.SpellCategories.wrath, KDConsts.SpellCategories.elemental, KDConsts.SpellCategories.holy,
        KDConsts.SpellCategories.ranger, KDConsts.SpellCategories.masteries,
    ];

    public static string GetSpellCategoryName(KDConsts.SpellCategories category) =>
        category == KDConsts.SpellCategories.enemy ? "?" : KRes.GetString("spellCategory_" + category);

    private static Color Rgb(int r, int g, int b) => new(r / 255f, g / 255f, b / 255f, 1f);
}
