namespace Vantor.KeldraARPG1.Common;

public static partial class KDConsts
{
    /// <summary>Rarity, lowest first; rules compute with the number.</summary>
    public enum EquipRarities
    {
        A_Common = 0,
        B_Uncommon = 1,
        C_Rare = 2,
        D_Heroic = 3,
        E_Legendary = 4,
        F_Unique = 5,
    }
}
