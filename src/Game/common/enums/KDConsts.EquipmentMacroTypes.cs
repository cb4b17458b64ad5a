namespace Vantor.KeldraARPG1.Common;

public static partial class KDConsts
{
    /// <summary>Armour family that the pieces of one outfit share.</summary>
    public enum EquipmentMacroTypes
    {
        None = 0,
        Poor1 = 1,
        Fighter = 2,
        Chainmail = 3,
        WolfArmor = 4,
        HighElf = 5,
        DarkElf = 6,
        MithrilArmor = 7,
        SteelArmor = 8,
        Wanderer = 9,
        Rogue = 10,
        Ranger = 11,
        Leather = 12,
        NorthernLeather = 13,
        Ranger2 = 14,
        Peasant = 15,
        Cleric = 16,
        Mage = 17,
        Mage2 = 18,
        Warlock = 19,
    }
}
