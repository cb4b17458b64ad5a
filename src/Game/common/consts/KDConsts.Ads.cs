namespace Vantor.KeldraARPG1.Common;

public static partial class KDConsts
{
    /// <summary>The rewarded-video unit and its three placements.</summary>
    public static class Ads
    {
        public const string AppKey = DeploymentSettings.AdsAppKey;
        public const string RewardedUnitId = DeploymentSettings.AdsRewardedUnitId;
        public const bool AdsTestMode = false;
        public const string QuestCompletedRewardVideoPlacementId = "rewardedvideoquestcomplete";
        public const string ActCompletedRewardVideoPlacementId = "rewardedvideoactcomplete";
        public const string InGameRewardVideoPlacementId = "rewardedvideoingame";
    }
}
