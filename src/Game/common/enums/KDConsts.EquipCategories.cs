namespace Vantor.KeldraARPG1.Common;

public static partial class KDConsts
{
    /// <summary>Category of an equipment card; catalogue and merchants walk them in this order.</summary>
    public enum EquipCategories
    {
        Weapon = 0,
        Body = 1,
        Shield = 2,
        Gloves = 3,
        Head = 4,
        Boots = 5,
        Lower = 6,
        Accessories = 7,
        Belt = 8,
    }
}
