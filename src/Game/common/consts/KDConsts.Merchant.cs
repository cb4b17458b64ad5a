namespace Vantor.KeldraARPG1.Common;

public static partial class KDConsts
{
    /// <summary>Merchants' stock.</summary>
    public static class Merchant
    {
        public const int MaxHeroLevelDiff = 1;
        public const int ConsumablesCharLevelIncrese = 10;
        public const int ConsumablesForSaleMin = 25;
        public const int ConsumablesForSaleMax = 40;
        public const int EquipmentCharLevelIncrese = 4;
        public const int EquipmentCharLevelDecrease = 10;
    }
}
