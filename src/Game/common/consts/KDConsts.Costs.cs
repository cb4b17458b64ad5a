namespace Vantor.KeldraARPG1.Common;

public static partial class KDConsts
{
    /// <summary>Prices of services.</summary>
    public static class Costs
    {
        public const int RespecIthralsStatsAct2 = 5;
        public const int RespecIthralsStatsAndSkillsAct2 = 8;
        public const int RespecIthralsStatsAct3 = 10;
        public const int RespecIthralsStatsAndSkillsAct3 = 15;
        public const int ReviveCostIthralsAct1 = 10;
        public const int ReviveCostIthralsAct2 = 15;
        public const int ReviveCostIthralsAct3 = 20;
        public const int ReviveCostIthralsAct4 = 25;
        public const int ReviveCostIthralsActOther = 30;
        public const int IdentifyItemBaseCostIthrals = 1;
        public const int IdentifyItemPerRarityCostIthrals = 1;
        public const int ExtractSocketsPerLevelCostIthrals = 1;
        public const int EnchantSocketsLevel1CostGold = 1000;
        public const int EnchantSocketsPerLevelCostGold = 5000;
    }
}
