using System.Globalization;
using Vantor.KeldraARPG1.Common;
using Vantor.KeldraARPG1.Utilities;

namespace Vantor.KeldraARPG1.Online;

/// <summary>
/// The one way the game reports play events. Every operation builds one event and hands it to the
/// analytics service, or drops it while the service is not ready; nothing here ever fails its caller.
/// </summary>
public static class AnalyticsHelper
{
    private const string NetworkName = "UN";
    private const string NoId = "???";

    public static void LogEvent(string eventName)
    {
        if (!AnalyticsStarter.IsInitialized)
            return;
        try
        {
            OnlineServices.Analytics?.LogEvent(eventName, []);
        }
        catch (Exception ex)
        {
            LogHelper.LogCaught(ex, "Analytics error");
        }
    }

    /// <summary>Sends the event with the entries as parameters, in their order; null values are left out.</summary>
    public static void LogEvent(string eventName, IEnumerable<KeyValuePair<string, object?>>? eventData)
    {
        if (!AnalyticsStarter.IsInitialized)
            return;
        try
        {
            var parameters = new List<AnalyticsParameter>();
            if (eventData != null)
            {
                foreach (var (name, value) in eventData)
                {
                    if (ToParameter(name, value) is { } parameter)
                        parameters.Add(parameter);
                }
            }
            OnlineServices.Analytics?.LogEvent(eventName, parameters);
        }
        catch (Exception ex)
        {
            LogHelper.LogCaught(ex, "Analytics error");
        }
    }

    /// <summary>
    /// 32-bit integers, doubles, floats and 64-bit integers keep their number type; anything else is sent
    /// as its text (invariant culture, so a number reads the same on every device); null is no parameter.
    /// </summary>
    public static AnalyticsParameter? ToParameter(string name, object? value) => value switch
    {
        null => null,
        int i => AnalyticsParameter.Integer(name, i),
        double d => AnalyticsParameter.Floating(name, d),
        float f => AnalyticsParameter.Floating(name, f),
        long l => AnalyticsParameter.Integer(name, l),
        IFormattable formattable => AnalyticsParameter.Text(name, formattable.ToString(null, CultureInfo.InvariantCulture)),
        _ => AnalyticsParameter.Text(name, value.ToString() ?? ""),
    };

    public static void LogTutorialStart() => Send(KDConsts.AnalyticsEvents.TutorialStart, _ => { });

    public static void LogTutorialComplete() => Send(KDConsts.AnalyticsEvents.TutorialComplete, _ => { });

    public static void LogQuestStarted(string questId)
    {
        if (IsReplayActs())
            return;
        Send(KDConsts.AnalyticsEvents.QuestStarted, data =>
        {
            data["QuestId"] = questId;
            data["PlayerGold"] = SlotGold();
            AddHeroFigures(data);
        });
    }

    public static void LogQuestCompleted(string questId)
    {
        if (IsReplayActs())
            return;
        Send(KDConsts.AnalyticsEvents.QuestCompleted, data =>
        {
            data["QuestId"] = questId;
            data["TaskCode"] = TaskCode();
            data["PlayerGold"] = SlotGold();
            data["DeathsCount"] = DeviceRecords.Stats?.GetQuest(questId)?.DeathsCount ?? -1;
            AddHeroFigures(data);
            AddSlotCounters(data);
        });
    }

    public static void LogActCompleted(int actNumber)
    {
        if (IsReplayActs())
            return;
        Send(KDConsts.AnalyticsEvents.ActCompleted, data =>
        {
            data["ActNumber"] = ActName(actNumber);
            data["PlayerGold"] = SlotGold();
            AddHeroFigures(data);
            AddSlotCounters(data);
        });
    }

    public static void LogGameOver()
    {
        if (IsReplayActs())
            return;
        Send(KDConsts.AnalyticsEvents.GameOver, data =>
        {
            data["QuestId"] = DeviceRecords.QuestStatsSource?.ActiveQuestId ?? NoId;
            data["TaskCode"] = TaskCode();
            data["PlayerGold"] = SlotGold();
            AddHeroFigures(data);
        }, logFailure: true);
    }

    /// <summary>Goes to the engine's own custom events, whether or not the analytics service is ready.</summary>
    public static void LogReplayAct(int actNumber)
    {
        try
        {
            var data = new Dictionary<string, object>
            {
                ["ActNumber"] = ActName(actNumber),
                ["HeroLevel"] = HeroStats()?.HeroLevel ?? 0,
            };
            OnlineServices.EngineCustomEvents?.SendCustomEvent(KDConsts.AnalyticsEvents.ReplayActStarted, data);
        }
        catch (Exception ex)
        {
            // A lost replay event is not worth a line.
            LogHelper.LogCaught(ex);
        }
    }

    public static void LogReviewAsked() => Send(KDConsts.AnalyticsEvents.ReviewAsked, _ => { }, logFailure: true);

    public static void LogReviewAnwswered(string answer) =>
        Send(KDConsts.AnalyticsEvents.ReviewAnswered, data => data["Answer"] = answer, logFailure: true);

    public static void LogFacebookLikeReward() => Send(KDConsts.AnalyticsEvents.FBLikeRewardCompleted, _ => { });

    public static void LogVideoRewardOffered(string placementId, bool isRewarded) =>
        Send(KDConsts.AnalyticsEvents.AdOffer, data => AddAdFigures(data, placementId, isRewarded));

    public static void LogVideoRewardSkipped(string placementId, bool isRewarded) =>
        Send(KDConsts.AnalyticsEvents.AdSkip, data => AddAdFigures(data, placementId, isRewarded));

    public static void LogVideoRewardStarted(string placementId, bool isRewarded) =>
        Send(KDConsts.AnalyticsEvents.AdStart, data => AddAdFigures(data, placementId, isRewarded));

    public static void LogVideoRewardCompeled(string placementId, string category, string itemId, int bonusGold, int bonusIthrals) =>
        Send(KDConsts.AnalyticsEvents.AdComplete, data =>
        {
            AddAdFigures(data, placementId, true);
            data["AdCategory"] = category;
            data["AdItem"] = itemId;
            data["BonusGold"] = bonusGold;
            data["BonusIthrals"] = bonusIthrals;
        });

    /// <summary>The service's standard ad-impression event; the ad unit name is the unit id, "_" and the network.</summary>
    public static void LogAdShow(string placementId, bool isRewarded) =>
        Send("ad_impression", data => data["ad_unit_name"] = placementId);

    public static void LogIAPPurchase(string productId) => Send("purchase", data => data["item_id"] = productId);

    public static void LogInGameItemPurchase(string itemName) => Send("spend_virtual_currency", data => data["item_name"] = itemName);

    // Gathering the figures may meet a half-built slot; that loses the event, never the caller's step.
    private static void Send(string eventName, Action<Dictionary<string, object?>> fill, bool logFailure = false)
    {
        if (!AnalyticsStarter.IsInitialized)
            return;
        try
        {
            var data = new Dictionary<string, object?>();
            fill(data);
            LogEvent(eventName, data);
        }
        catch (Exception ex)
        {
            if (logFailure)
                LogHelper.LogCaught(ex, "Analytics error");
        }
    }

    private static string ActName(int actNumber) => "ACT " + actNumber.ToString(CultureInfo.InvariantCulture);

    private static bool IsReplayActs() => DeviceRecords.QuestStatsSource?.IsReplayActs == true;

    private static Domain.IQuestStatsSource? HeroStats() =>
        DeviceRecords.QuestStatsSource is { HasHero: true } stats ? stats : null;

    private static void AddHeroFigures(Dictionary<string, object?> data)
    {
        var hero = HeroStats();
        data["HeroLevel"] = hero?.HeroLevel ?? 0;
        data["HeroDps"] = hero == null ? 0 : (int)Math.Round(hero.HeroDamagePerSecond, MidpointRounding.ToEven);
        data["HeroHp"] = hero?.HeroMaxHealthPoints ?? 0;
    }

    private static void AddSlotCounters(Dictionary<string, object?> data)
    {
        var slot = OnlineServices.Slot;
        data["RewardVid"] = slot.HasSlot ? slot.WatchedRewardedVideos : -1;
        data["IAP"] = slot.HasSlot ? slot.PurchasedIAPs : -1;
    }

    private static int SlotGold() => OnlineServices.Slot.HasSlot ? OnlineServices.Slot.PlayerGold : -1;

    private static string TaskCode() => OnlineServices.Slot.HasSlot ? OnlineServices.Slot.ActiveTaskCode ?? NoId : NoId;

    private static void AddAdFigures(Dictionary<string, object?> data, string placementId, bool isRewarded)
    {
        data["Rewarded"] = isRewarded;
        data["Network"] = NetworkName;
        data["PlacementID"] = placementId;
    }
}
