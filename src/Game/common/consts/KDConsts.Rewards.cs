namespace Vantor.KeldraARPG1.Common;

public static partial class KDConsts
{
    /// <summary>Rewarded-video bonuses and the social-page reward.</summary>
    public static class Rewards
    {
        public const float RewardVideoQuestCompleteGoldFactor = 0.1f;
        public const float RewardVideoActCompleteGoldFactor = 0.1f;
        public const float RewardVideoInGameGoldFactor = 0.1f;
        public const int RewardVideoInGameGoldMinimum = 300;
        public const int RewardVideoQuestCompleteIthrals = 1;
        public const int RewardVideoActCompleteIthrals = 3;
        public const int RewardVideoInGameIthrals = 1;
        public const int RewardFacebookLikeGold = 1500;
        public const int RewardFacebookLikeIthrals = 2;
    }
}
