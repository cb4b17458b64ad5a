using KeldraSaga.Game.Tests.common;
using Vantor.KeldraARPG1.Common;
using Vantor.KeldraARPG1.Domain;
using Vantor.KeldraARPG1.Online;

namespace KeldraSaga.Game.Tests.services;

public sealed class AnalyticsHelperTests : IDisposable
{
    private readonly ServicesScope scope = new();
    private RecordingAnalytics Analytics => scope.Analytics;

    public void Dispose() => scope.Dispose();

    public static TheoryData<object?, AnalyticsParameterKind?, string> Conversions => new()
    {
        { 7, AnalyticsParameterKind.Integer, "7" },
        { 2.5d, AnalyticsParameterKind.Floating, "2.5" },
        { 0.25f, AnalyticsParameterKind.Floating, "0.25" },
        { 9_000_000_000L, AnalyticsParameterKind.Integer, "9000000000" },
        { true, AnalyticsParameterKind.Text, "True" },
        { false, AnalyticsParameterKind.Text, "False" },
        { "", AnalyticsParameterKind.Text, "" },
        { KDConsts.EquipRarities.D_Heroic, AnalyticsParameterKind.Text, "D_Heroic" },
        { (short)3, AnalyticsParameterKind.Text, "3" },
        { 1.5m, AnalyticsParameterKind.Text, "1.5" },
        { null, null, "" },
    };

    [Theory]
    [MemberData(nameof(Conversions))]
    public void EachValueArrivesInItsServiceType(object? value, AnalyticsParameterKind? kind, string shown)
    {
        AnalyticsHelper.LogEvent("Probe", new Dictionary<string, object?> { ["Before"] = 1, ["Value"] = value });

        var parameters = Analytics.Single("Probe");
        Assert.Equal("Before", parameters[0].Name);
        if (kind == null)
        {
            Assert.Single(parameters);
            return;
        }
        var parameter = parameters[1];
        Assert.Equal(kind, parameter.Kind);
        Assert.Equal(shown, Shown(parameter));
    }

    [Fact]
    public void NothingIsSentOrKeptWhileAnalyticsIsNotReady()
    {
        KDContext.IsAnalyticsInitialized = false;
        KDContext.QuestStatsSource = new FakeQuestStatsSource();

        AnalyticsHelper.LogEvent("Bare");
        AnalyticsHelper.LogEvent("WithData", new Dictionary<string, object?> { ["A"] = 1 });
        AnalyticsHelper.LogQuestStarted("Q1_01P");
        AnalyticsHelper.LogVideoRewardOffered(KDConsts.Ads.InGameRewardVideoPlacementId, true);
        KDContext.IsAnalyticsInitialized = true;

        Assert.Empty(Analytics.Events);
    }

    [Fact]
    public void ReplayedActsSendNoProgressEventsButTheReplayStartStillReachesTheEngineSink()
    {
        KDContext.QuestStatsSource = new FakeQuestStatsSource { IsReplayActs = true, HeroLevel = 31 };
        OnlineServices.EngineCustomEvents = Analytics;
        KDContext.IsAnalyticsInitialized = false;
        AnalyticsHelper.LogReplayAct(2);
        KDContext.IsAnalyticsInitialized = true;

        AnalyticsHelper.LogQuestStarted("Q2_01P");
        AnalyticsHelper.LogQuestCompleted("Q2_01P");
        AnalyticsHelper.LogActCompleted(2);
        AnalyticsHelper.LogGameOver();

        Assert.Empty(Analytics.Events);
        var replay = Assert.Single(Analytics.EngineEvents);
        Assert.Equal("ReplayActStarted", replay.Name);
        Assert.Equal("ACT 2", replay.Data["ActNumber"]);
        Assert.Equal(31, replay.Data["HeroLevel"]);
    }

    [Fact]
    public void WithoutSlotHeroOrStatisticsTheFiguresTakeTheirDefaults()
    {
        AnalyticsHelper.LogQuestCompleted("Q1_03P");
        AnalyticsHelper.LogGameOver();

        Assert.Equal(
            ["QuestId=Q1_03P", "TaskCode=???", "PlayerGold=-1", "DeathsCount=-1", "HeroLevel=0", "HeroDps=0", "HeroHp=0", "RewardVid=-1", "IAP=-1"],
            Pairs(Analytics.Single("QuestCompleted")));
        Assert.Equal(
            ["QuestId=???", "TaskCode=???", "PlayerGold=-1", "HeroLevel=0", "HeroDps=0", "HeroHp=0"],
            Pairs(Analytics.Single("GameOver")));
    }

    [Fact]
    public void QuestCompletedCarriesTheSlotHeroAndDeathFiguresAsIntegers()
    {
        OnlineServices.Slot = new MemoryServicesSlot { PlayerGold = 1200, WatchedRewardedVideos = 4, PurchasedIAPs = 2, ActiveTaskCode = "T3" };
        KDContext.QuestStatsSource = new FakeQuestStatsSource { HeroLevel = 9, HeroMaxHealthPoints = 340, HeroDamagePerSecond = 42.5f };
        KDContext.Stats.GetOrCreateQuest("Q1_05P").DeathsCount = 3;

        AnalyticsHelper.LogQuestCompleted("Q1_05P");

        var parameters = Analytics.Single("QuestCompleted");
        Assert.Equal(
            ["QuestId=Q1_05P", "TaskCode=T3", "PlayerGold=1200", "DeathsCount=3", "HeroLevel=9", "HeroDps=42", "HeroHp=340", "RewardVid=4", "IAP=2"],
            Pairs(parameters));
        Assert.All(parameters.Skip(2), p => Assert.Equal(AnalyticsParameterKind.Integer, p.Kind));
    }

    [Fact]
    public void AdEventsNameTheNetworkAndSendTheRewardedFlagAsText()
    {
        AnalyticsHelper.LogActCompleted(3);
        AnalyticsHelper.LogVideoRewardCompeled(KDConsts.Ads.ActCompletedRewardVideoPlacementId, "ACTCOMPLETE", "03", 500, 3);

        Assert.Equal("ACT 3", Shown(Analytics.Single("ActCompleted")[0]));
        Assert.Equal(
            ["Rewarded=True", "Network=UN", "PlacementID=rewardedvideoactcomplete", "AdCategory=ACTCOMPLETE", "AdItem=03", "BonusGold=500", "BonusIthrals=3"],
            Pairs(Analytics.Single("AdComplete")));
        Assert.Equal(AnalyticsParameterKind.Integer, Analytics.Single("AdComplete")[5].Kind);
    }

    [Fact]
    public void AFailingServiceNeverReachesTheCaller()
    {
        Analytics.Throws = true;
        OnlineServices.Slot = new ThrowingSlot();

        AnalyticsHelper.LogEvent("Bare");
        AnalyticsHelper.LogQuestStarted("Q1_01P");
        AnalyticsHelper.LogGameOver();
        AnalyticsHelper.LogReviewAnwswered("yes");

        Assert.Empty(Analytics.Events);
    }

    internal static string Shown(AnalyticsParameter parameter) => parameter.Kind switch
    {
        AnalyticsParameterKind.Integer => parameter.IntegerValue.ToString(System.Globalization.CultureInfo.InvariantCulture),
        AnalyticsParameterKind.Floating => parameter.FloatingValue.ToString(System.Globalization.CultureInfo.InvariantCulture),
        _ => parameter.TextValue ?? "<null>",
    };

    internal static string[] Pairs(IReadOnlyList<AnalyticsParameter> parameters) =>
        parameters.Select(p => p.Name + "=" + Shown(p)).ToArray();

    private sealed class ThrowingSlot : IServicesSlot
    {
        public bool HasSlot => true;
        public int PlayerGold => throw new InvalidOperationException("half-built slot");
        public int PlayerIthrals => 0;
        public int WatchedRewardedVideos => 0;
        public int PurchasedIAPs => 0;
        public string? ActiveTaskCode => throw new InvalidOperationException("half-built slot");
        public void AddGold(int amount) { }
        public void AddIthrals(int amount) { }
        public void AddPurchasedIap(string productId) { }
        public bool HasAppliedOrder(string orderId) => false;
        public void RememberAppliedOrder(string orderId) { }
        public bool Save() => true;
    }
}
