namespace Vantor.KeldraARPG1.Common;

public static partial class KDConsts
{
    /// <summary>Analytics event names.</summary>
    public static class AnalyticsEvents
    {
        public const string NewAdventure = "NewAdventure";
        public const string QuestStarted = "QuestStarted";
        public const string QuestCompleted = "QuestCompleted";
        public const string ActCompleted = "ActCompleted";
        public const string ItemIdentified = "ItemIdentified";
        public const string ItemSocketExtracted = "SocketExtracted";
        public const string ItemSocketEnchanted = "SocketEnchanted";
        public const string IAPDialogOpened = "IAPDialogOpened";
        public const string AllyHired = "Ally_Hired";
        public const string GameOver = "GameOver";
        public const string FBLikeRewardCompleted = "FBLikeReward";
        public const string ReviewAsked = "ReviewAsked";
        public const string ReviewAnswered = "ReviewAnswered";
        public const string TutorialStart = "TutorialStart";
        public const string TutorialComplete = "TutorialComplete";
        public const string AdOffer = "AdOffer";
        public const string AdSkip = "AdSkip";
        public const string AdStart = "AdStart";
        public const string AdComplete = "AdComplete";
        public const string IAPPurchaseVerified = "IAPVerified";
        public const string CouponRedeemed = "CouponRedeemed";
        public const string ReplayActStarted = "ReplayActStarted";
    }
}
