namespace Vantor.KeldraARPG1.Common;

public static partial class KDConsts
{
    /// <summary>Weapon kind (TH is two-handed) or armour kind.</summary>
    public enum EquipSubCategories
    {
        None = 0,
        Axe = 1,
        AxeTH = 2,
        Mace = 3,
        MaceTH = 4,
        Sword = 5,
        SwordTH = 6,
        Staff = 7,
        StaffTH = 8,
        Bow = 9,
        Heavy = 10,
        Light = 11,
        Magic = 12,
    }
}
