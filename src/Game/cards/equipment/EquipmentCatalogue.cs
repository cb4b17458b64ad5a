using static Vantor.KeldraARPG1.Common.KDConsts;

namespace Vantor.KeldraARPG1.Domain.Cards;

/// <summary>
/// The equipment types the game hands out, per category, in catalogue order. Armour follows the order of
/// the outfits. Never offered: HeadFighter, HeadRogue, GlovesFighter, GlovesWanderer and the enemies' gear.
/// </summary>
internal static class EquipmentCatalogue
{
    public static EquipCardTypes[] GetOfferedTypes(EquipCategories category) => category switch
    {
        EquipCategories.Weapon =>
        [
            .. Family("Axe", 21), .. Family("AxeTH", 25), .. Family("Mace", 21), .. Family("MaceTH", 20),
            .. Family("Sword", 25), .. Family("SwordTH", 25), .. Family("Staff", 20), .. Family("StaffTH", 25),
            .. Family("Bow", 25),
        ],
        EquipCategories.Body =>
        [
            EquipCardTypes.BodyPoor1, EquipCardTypes.BodyFighter, EquipCardTypes.BodyChainmail,
            EquipCardTypes.BodyWolfArmor, EquipCardTypes.BodyHighElf, EquipCardTypes.BodyDarkElf,
            EquipCardTypes.BodyMithrilArmor, EquipCardTypes.BodySteelArmor, EquipCardTypes.BodyWanderer,
            EquipCardTypes.BodyRogue, EquipCardTypes.BodyRanger, EquipCardTypes.BodyLeather,
            EquipCardTypes.BodyNorthernLeather, EquipCardTypes.BodyRanger2, EquipCardTypes.BodyPeasant,
            EquipCardTypes.BodyCleric, EquipCardTypes.BodyMage, EquipCardTypes.BodyMage2, EquipCardTypes.BodyWarlock,
        ],
        EquipCategories.Shield => Family("Shield", 10),
        EquipCategories.Gloves =>
        [
            EquipCardTypes.GlovesChainmail, EquipCardTypes.GlovesWolfArmor, EquipCardTypes.GlovesHighElf,
            EquipCardTypes.GlovesDarkElf, EquipCardTypes.GlovesMithrilArmor, EquipCardTypes.GlovesSteelArmor,
            EquipCardTypes.GlovesRogue, EquipCardTypes.GlovesRanger, EquipCardTypes.GlovesLeather,
            EquipCardTypes.GlovesNorthernLeather, EquipCardTypes.GlovesRanger2, EquipCardTypes.GlovesPeasant,
            EquipCardTypes.GlovesCleric, EquipCardTypes.GlovesMage, EquipCardTypes.GlovesMage2,
            EquipCardTypes.GlovesWarlock,
        ],
        EquipCategories.Head =>
        [
            EquipCardTypes.HeadChainmail, EquipCardTypes.HeadWolfArmor, EquipCardTypes.HeadHighElf,
            EquipCardTypes.HeadDarkElf, EquipCardTypes.HeadMithrilArmor, EquipCardTypes.HeadSteelArmor,
            EquipCardTypes.HeadWanderer, EquipCardTypes.HeadRanger, EquipCardTypes.HeadLeather,
            EquipCardTypes.HeadNorthernLeather, EquipCardTypes.HeadRanger2, EquipCardTypes.HeadPeasant,
            EquipCardTypes.HeadCleric, EquipCardTypes.HeadMage, EquipCardTypes.HeadMage2, EquipCardTypes.HeadWarlock,
        ],
        EquipCategories.Boots =>
        [
            EquipCardTypes.BootsPoor1, EquipCardTypes.BootsFighter, EquipCardTypes.BootsChainmail,
            EquipCardTypes.BootsWolfArmor, EquipCardTypes.BootsHighElf, EquipCardTypes.BootsDarkElf,
            EquipCardTypes.BootsMithrilArmor, EquipCardTypes.BootsSteelArmor, EquipCardTypes.BootsWanderer,
            EquipCardTypes.BootsRogue, EquipCardTypes.BootsRanger, EquipCardTypes.BootsLeather,
            EquipCardTypes.BootsNorthernLeather, EquipCardTypes.BootsRanger2, EquipCardTypes.BootsPeasant,
            EquipCardTypes.BootsCleric, EquipCardTypes.BootsMage, EquipCardTypes.BootsMage2,
            EquipCardTypes.BootsWarlock,
        ],
        EquipCategories.Lower =>
        [
            EquipCardTypes.LowerPoor1, EquipCardTypes.LowerFighter, EquipCardTypes.LowerChainmail,
            EquipCardTypes.LowerWolfArmor, EquipCardTypes.LowerHighElf, EquipCardTypes.LowerDarkElf,
            EquipCardTypes.LowerMithrilArmor, EquipCardTypes.LowerSteelArmor, EquipCardTypes.LowerWanderer,
            EquipCardTypes.LowerRogue, EquipCardTypes.LowerRanger, EquipCardTypes.LowerLeather,
            EquipCardTypes.LowerNorthernLeather, EquipCardTypes.LowerRanger2, EquipCardTypes.LowerPeasant,
        ],
        EquipCategories.Accessories => Numbered("Accessory", 18),
        EquipCategories.Belt => Numbered("Belt", 6),
        _ => [],
    };

    // Weapon and shield tiers carry two digits (Axe01), belts and accessories none (Belt1).
    private static EquipCardTypes[] Family(string family, int tiers) =>
        Enumerable.Range(1, tiers).Select(t => Enum.Parse<EquipCardTypes>(family + t.ToString("00"))).ToArray();

    private static EquipCardTypes[] Numbered(string family, int count) =>
        Enumerable.Range(1, count).Select(t => Enum.Parse<EquipCardTypes>(family + t)).ToArray();
}
