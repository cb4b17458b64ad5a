namespace Vantor.KeldraARPG1.Common;

public static partial class KDConsts
{
    /// <summary>Slot of a character's equipment.</summary>
    public enum EquipSlots
    {
        WeaponPrimary = 0,
        WeaponSecondary = 1,
        Body = 2,
        Gloves = 3,
        Head = 4,
        Boots = 5,
        Lower = 6,
        Accessories = 7,
        Belt = 8,
    }
}
