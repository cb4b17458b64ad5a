namespace Vantor.KeldraARPG1.Common;

public static partial class KDConsts
{
    /// <summary>Difficulty levels and their factors.</summary>
    public static class GameDifficulties
    {
        // Stored as numbers in the slot; not in order of hardness.
        public const int NORMAL = 0;
        public const int HARDCORE = 1;
        public const int NIGHTMARE = 2;
        public const int EASY = 3;

        public const float EASY_ENEMIES_DAMAGE_FACTOR = 0.7f;
        public const float NORMAL_ENEMIES_DAMAGE_FACTOR = 0.85f;
        public const float EASY_ENEMIES_HP_FACTOR = 0.8f;
        public const float HARDCORE_LEVEL_INCREASE = 0.2f;
        public const float NIGHTMARE_LEVEL_INCREASE = 0.3f;
        public const float HARDCORE_GOLD_XP_LOST = 0.1f;
        public const float NIGHTMARE_GOLD_XP_LOST = 0.2f;
        public const int HARDCORE_REVIVE_COST_INCREASE = 10;
    }
}
