namespace Vantor.KeldraARPG1.Common;

public static partial class KDConsts
{
    /// <summary>Factors of the derived combat values and of loot.</summary>
    public static class Defaults
    {
        public const float STR_DmgPctPerPoint = 0.01f;
        public const float DEX_CriticalAbsPerPoint = 0.08f;
        public const float DEX_DodgeAbsPerPoint = 0.08f;
        public const float DEX_SpeedIncreasePctPerPoint = 0.003f;
        public const int INT_ManaAbsPerPoint = 10;
        public const float INT_ManaRegenFactorPerPoint = 0.03f;
        public const int CON_HpPerPoint = 10;
        public const int ItemsDropReferenceHeroLevel = 50;
        public const int EquipmentDropHeroLevelMaxValue = 28;
        public const int GoldDropBaseValue = 100;
        public const float GoldDropFactorPerLevel1 = 7.0f;
        public const float GoldDropFactorPerLevel10 = 3.0f;
        public const float GoldDropFactorPerLevel20 = 1.0f;
        public const float GoldDropFactorPerLevel30 = 1.0f;
        public const float EnemyTimeBeforeDissolveOnDeath = 3.0f;
        public const float EnemyTimeBeforeDissolveOnDeathTowers = 2.0f;
        public const float ArmorDamageReductionFactor = 0.004f;
        public const float XpEnemyFactor = 10.0f;
    }
}
