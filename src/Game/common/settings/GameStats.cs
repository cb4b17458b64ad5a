using Newtonsoft.Json;
using Vantor.KeldraARPG1.Common;
using Vantor.KeldraARPG1.Common.Storage;
using Vantor.KeldraARPG1.Utilities;

namespace Vantor.KeldraARPG1.Domain;

/// <summary>Per-quest figures of this device, for the analytics events; never shown to the player.</summary>
public class GameStats
{
    public const string PREF_FOLDER = "settings";
    public const string PREF_NAME = "stssher";

    [JsonProperty("Quests")] public List<GameStatsQuest>? Quests = [];

    public static GameStats Load()
    {
        var stats = RecordFile<GameStats>.Load(PREF_FOLDER, PREF_NAME, true, "GameStats Load Error: ") ?? new GameStats();
        stats.InitAfterLoad();
        return stats;
    }

    /// <summary>The figures as they stand, written off the frame (a hero's death must not stall it); the task tells whether the file was written.</summary>
    public Task<bool> Save() => RecordFile<GameStats>.SaveOffFrame(this, PREF_FOLDER, PREF_NAME, "GameStats Save Error: ");

    /// <summary>Makes a missing list empty, drops empty entries and keeps the figures not below 0 (one log line per change).</summary>
    public void InitAfterLoad()
    {
        Quests ??= [];
        Quests.RemoveAll(q => q == null);
        foreach (var quest in Quests)
        {
            string what = "statistics " + LogHelper.Quote(quest.QuestId);
            quest.DeathsCount = LoadedRange.AtLeastZero(what + " deaths", quest.DeathsCount);
            quest.HeroLevelStart = LoadedRange.AtLeastZero(what + " start level", quest.HeroLevelStart);
            quest.HeroLevelEnd = LoadedRange.AtLeastZero(what + " end level", quest.HeroLevelEnd);
            quest.HeroDpsStart = LoadedRange.AtLeastZero(what + " start damage", quest.HeroDpsStart);
            quest.HeroHpStart = LoadedRange.AtLeastZero(what + " start health", quest.HeroHpStart);
        }
    }

    public GameStatsQuest GetOrCreateQuest(string questId)
    {
        Quests ??= [];
        var quest = GetQuest(questId);
        if (quest == null)
        {
            quest = new GameStatsQuest { QuestId = questId };
            Quests.Add(quest);
        }
        return quest;
    }

    public GameStatsQuest? GetQuest(string questId) => Quests?.Find(q => q != null && q.QuestId == questId);

    public void StoreQuestStarted() => StoreForActiveQuest(true, (quest, play) =>
    {
        quest.HeroLevelStart = play.HeroLevel;
        quest.HeroHpStart = play.HeroMaxHealthPoints;
        quest.HeroDpsStart = Convert.ToInt32(play.HeroDamagePerSecond);
    });

    public void StoreQuestCompleted() => StoreForActiveQuest(true, (quest, play) => quest.HeroLevelEnd = play.HeroLevel);

    public void StoreHeroDeath() => StoreForActiveQuest(false, (quest, _) => quest.DeathsCount++);

    // Replayed acts leave the figures alone; a failure keeps what was changed in memory and skips the save.
    private void StoreForActiveQuest(bool needsHero, Action<GameStatsQuest, IQuestStatsSource> change)
    {
        try
        {
            var play = DeviceRecords.QuestStatsSource;
            if (play?.ActiveQuestId == null || play.IsReplayActs || (needsHero && !play.HasHero))
                return;
            change(GetOrCreateQuest(play.ActiveQuestId), play);
            Save();
        }
        catch (Exception ex)
        {
            LogHelper.LogCaught(ex, "GameStats Error");
        }
    }
}
