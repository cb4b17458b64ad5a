using Vantor.KeldraARPG1.Common;
using Vantor.KeldraARPG1.Content.Equipment;
using Vantor.KeldraARPG1.Domain.Chars;
using Vantor.KeldraARPG1.Engine;

namespace Vantor.KeldraARPG1.Controllers;

/// <summary>The class a hero wears its starting clothes for, told by its main weapon: a bow for a ranger, a staff for a mage.</summary>
public static class HeroOutfit
{
    public static KDContext.HeroClass ClassOf(Hero hero)
        => hero.EquipmentSlots.Get(KDConsts.EquipSlots.WeaponPrimary)?.EquipmentSubCategory switch
        {
            KDConsts.EquipSubCategories.Bow => KDContext.HeroClass.Ranger,
            KDConsts.EquipSubCategories.Staff or KDConsts.EquipSubCategories.StaffTH => KDContext.HeroClass.Mage,
            _ => KDContext.HeroClass.Warrior,
        };

    /// <summary>The paths of a piece's parts; the starting clothes are the class's own cut of them.</summary>
    public static List<string> PartPaths(Hero hero, Domain.Cards.GameCardEquipment equip, bool isLowerFromBody)
    {
        var paths = LevelPrefabs.EquipmentPartPaths(equip, hero.IsFemale, isLowerFromBody);
        if (equip.EquipmentMacroType != StarterOutfits.Family)
            return paths;
        var outfit = ClassOf(hero);
        return [.. paths.Select(p => StarterOutfits.PathOf(p, outfit))];
    }
}
