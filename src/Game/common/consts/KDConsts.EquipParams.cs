namespace Vantor.KeldraARPG1.Common;

public static partial class KDConsts
{
    /// <summary>Prices and set factors of equipment.</summary>
    public static class EquipParams
    {
        public const float EQUIP_SELL_FACTOR = 0.3f;
        public const float ITEMS_SELL_FACTOR = 0.15f;
        public const float ITEMS_COST_FACTOR = 0.4f;
        public const float EQUIP_BASE_VERSION_GOLD_FACTOR = 0.25f;
        public const float EQUIP_REPAIR_COST_GOLD_FACTOR = 0.6f;
        public const float EQUIP_UNIDENTIFIED_SELL_FACTOR = 0.3f;
        public const float EQUIP_IDENTIFY_COST_FACTOR = 0.25f;
        public const float FactorSetNumber1 = 1.1f;
        public const float FactorSetNumber2 = 1.2f;
        public const float FactorSetNumber3 = 1.3f;
        public const float FactorSetNumber4 = 1.4f;
    }
}
