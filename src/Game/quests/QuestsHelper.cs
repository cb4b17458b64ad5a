using System.Globalization;
using Vantor.KeldraARPG1.Common;
using Vantor.KeldraARPG1.Domain.Quests;
using Vantor.KeldraARPG1.Engine.Stats;
using Vantor.KeldraARPG1.Utilities;
using Vantor.KeldraARPG1.Engine.Language;

namespace Vantor.KeldraARPG1.Engine;

/// <summary>
/// The quest, place and act tables, the speakers of dialogue lines, the reward formulas and the
/// act-5 and mercenary offers. Every table is built anew at each call, so texts follow the current language.
/// </summary>
public static class QuestsHelper
{
    private const string NoBaseLocationMessage = "ACT NUMBER {0} DOES NOT HAVE BASE LOCATION!";

    // ---- quests and speakers ----

    /// <summary>A new definition of the quest; an id that is not in the table gives a record with only its id.</summary>
    public static QuestInfo GetQuestInfo(string questId)
    {
        var quest = new QuestInfo { Id = questId };
        QuestTable.Fill(quest);
        var names = GetCharsNames();
        string heroName = HeroNameOrFallback();
        foreach (var task in quest.Tasks)
        {
            foreach (var line in task.Lines)
            {
                line.CharName = "";
                if (!string.IsNullOrEmpty(line.CharId) && line.CharId != QuestSpeakers.Nobody
                    && names.TryGetValue(line.CharId, out var name))
                    line.CharName = name;
                if (!string.IsNullOrEmpty(line.LineText))
                    line.LineText = ForHero(line.LineText.Replace(QuestSpeakers.Hero, heroName, StringComparison.Ordinal));
            }
        }
        return quest;
    }

    /// <summary>A line that agrees with the hero ("{0|he|she}") takes the hero's form; any other stands as written.</summary>
    private static string ForHero(string text)
        => text.Contains("{0|", StringComparison.Ordinal) ? GameText.Format(text, TextSex.Of(QuestServices.Slot.IsHeroFemale)) : text;

    /// <summary>Speaker id to display name, 35 entries; the hero's entry is the current hero's name.</summary>
    public static Dictionary<string, string> GetCharsNames() => QuestSpeakers.GetCharsNames(QuestServices.Slot.HeroName);

    /// <summary>The name to show for a line: the hero's current name for the hero's lines, else the stored name.</summary>
    public static string GetCharName(QuestDialogueLine line)
    {
        var slot = QuestServices.Slot;
        return line.CharId switch
        {
            QuestSpeakers.Hero when slot.HeroName != null => slot.HeroName,
            QuestSpeakers.Ally when !string.IsNullOrEmpty(slot.AllyName) => slot.AllyName,
            _ => line.CharName,
        };
    }

    /// <summary>Whether a line is shown: the ally's lines only while an ally is in play.</summary>
    public static bool IsCharAlive(QuestDialogueLine line) =>
        line.CharId != QuestSpeakers.Ally || QuestServices.Slot.IsAllyPlaying;

    // ---- places and acts ----

    public static Dictionary<string, GameLocationInfo> GetLocations() => GameLocationsTable.Build();

    public static GameLocationInfo? GetLocationById(string? locationId)
    {
        if (locationId != null && GameLocationsTable.Build().TryGetValue(locationId, out var place))
            return place;
        LogHelper.LogDebugError("ATTENTION LOCATION NOT FOUND:" + locationId);
        return null;
    }

    /// <summary>The place's name, or the id marked "* id *" when the place is unknown.</summary>
    public static string GetLocationNameById(string? locationId)
    {
        if (locationId != null && GameLocationsTable.Build().TryGetValue(locationId, out var place))
            return place.Name;
        LogHelper.LogDebugError("ATTENTION LOCATION NAME NOT FOUND:" + locationId);
        return "* " + locationId + " *";
    }

    /// <summary>The act's hub town; acts without one (act 5 among them) fail, so callers test for them first.</summary>
    public static string GetBaseLocationByAct(int actNumber)
        => FindBaseLocation(actNumber) ?? throw new NotImplementedException(string.Format(CultureInfo.InvariantCulture, NoBaseLocationMessage, actNumber));

    /// <summary>The act's hub town, or none for an act without one: the test a caller that can meet act 5 makes first.</summary>
    public static string? FindBaseLocation(int actNumber)
    {
        foreach (var place in GameLocationsTable.Build().Values)
        {
            if (place.ActNumber == actNumber && place.IsBaseLocation)
                return place.Id;
        }
        return null;
    }

    public static GameActInfo GetActInfo(int actNumber)
    {
        var act = new GameActInfo { Number = actNumber };
        GameActsTable.Fill(act);

        var slot = QuestServices.Slot;
        if (slot.ActiveAct is { } active)
        {
            act.IsCurrent = actNumber == active.ActNumber;
            act.IsCompleted = actNumber < active.ActNumber;
        }
        else if (actNumber <= 4 && slot.IsGameCompletedAct4)
        {
            act.IsCompleted = true;
        }
        act.IsNotAvailableInGame = actNumber >= 5;
        act.IsEnabled = true;

        if (act.IsCompleted)
            FillCompletedActStats(act, slot);
        return act;
    }

    public static string? GetFirstQuestIdByAct(int actNumber) => GameActsTable.GetFirstQuestIdByAct(actNumber);

    /// <summary>Composite formatting that gives the text back unchanged when it cannot be formatted.</summary>
    public static string FormatString(string value, params object?[] parameters) => GameText.Format(value, parameters);

    /// <summary>How many distinct quests of the act's list of that kind the slot has completed.</summary>
    public static int GetCompletedQuestsCount(GameActInfo act, KDConsts.QuestTypes questType)
    {
        var completed = QuestServices.Slot.GetCompletedQuests();
        List<string>? ids = questType switch
        {
            KDConsts.QuestTypes.Side => act.SideQuestIds,
            KDConsts.QuestTypes.Fight => act.FightQuestIds,
            KDConsts.QuestTypes.HorseRiding => act.HorseQuestIds,
            KDConsts.QuestTypes.Mercenary => act.MercenaryQuestIds,
            _ => act.PrimaryQuestIds,
        };
        if (completed == null || ids == null)
            return 0;
        return completed.Select(c => c.QuestId).Distinct(StringComparer.Ordinal)
            .Count(id => id != null && ids.Contains(id, StringComparer.Ordinal));
    }

    public static bool IsQuestCompleted(string questId) =>
        QuestServices.Slot.GetCompletedQuests()?.Any(c => string.Equals(c.QuestId, questId, StringComparison.Ordinal)) == true;

    // ---- rewards ----

    /// <summary>A story, side or arena quest, at the reward level of the quest's place.</summary>
    public static QuestReward GetQuestReward(int heroLevel, QuestInfo quest)
    {
        int level = QuestServices.Rewards.GetRewardAreaLevel(heroLevel, quest.LocationId);
        return QuestRewards.ForQuest(quest.QuestType, level, QuestServices.Rewards.GetLevelSpan(level));
    }

    public static QuestReward GetMercenaryQuestReward(int heroLevel, MercenaryQuestInfo quest)
    {
        int level = QuestServices.Rewards.GetMercenaryRewardAreaLevel(heroLevel, quest);
        return QuestRewards.ForMercenary(level, QuestServices.Rewards.GetLevelSpan(level));
    }

    /// <summary>An act-5 level, at the hero's own level.</summary>
    public static QuestReward GetAct5QuestReward(int heroLevel, Act5QuestInfo item) =>
        QuestRewards.ForAct5(heroLevel, QuestServices.Rewards.GetLevelSpan(heroLevel),
            item.RewardXpLevelFactor, item.RewardGoldFactor);

    /// <summary>A completed act, at the reward level of the place of the quest that ends its story chain.</summary>
    public static QuestReward GetActReward(int heroLevel, QuestInfo quest)
    {
        int level = QuestServices.Rewards.GetRewardAreaLevel(heroLevel, quest.LocationId);
        return QuestRewards.ForAct(level, QuestServices.Rewards.GetLevelSpan(level));
    }

    public static int GetHorseQuestReward(int heroLevel, QuestInfo quest, float pctComplete) =>
        QuestRewards.ForHorseRide(QuestServices.Rewards.GetRewardAreaLevel(heroLevel, quest.LocationId), pctComplete);

    /// <summary>The gold of a rewarded video during the active quest; 0 without a hero or an active quest.</summary>
    public static int GetInGameVideoRewardGold()
    {
        var slot = QuestServices.Slot;
        QuestInfo? quest = slot.ActiveQuest?.Info;
        if (slot.HeroName == null || quest == null)
        {
            LogHelper.LogDebugError("Error: no hero or active quest for the in-game video reward");
            return 0;
        }
        return QuestRewards.ForInGameVideo(GetQuestReward(slot.HeroLevel, quest).Gold);
    }

    // ---- act 5 ----

    public static Act5QuestInfo? GetAct5QuestById(string questId) =>
        Act5StatsHelper.GetAct5QuestInfos().FirstOrDefault(q => string.Equals(q.QuestId, questId, StringComparison.Ordinal));

    /// <summary>The 15 levels with their progress: the first is always open, each next once the previous is completed.</summary>
    public static List<Act5QuestInfo> GetAct5Quests()
    {
        var levels = Act5StatsHelper.GetAct5QuestInfos();
        for (int i = 0; i < levels.Count; i++)
        {
            levels[i].IsCompleted = IsQuestCompleted(levels[i].QuestId);
            levels[i].IsEnabled = i == 0 || levels[i - 1].IsCompleted;
            levels[i].Info = GetQuestInfo(levels[i].QuestId);
        }
        return levels;
    }

    public static string GetAct5LeaderboardName(Act5QuestInfo questInfo) =>
        "lb_act5_level" + questInfo.QuestNumber.ToString(CultureInfo.InvariantCulture);

    // ---- mercenary jobs ----

    /// <summary>The job of the active act with that id; null without an active act or for another act's job.</summary>
    public static MercenaryQuestInfo? GetMercenaryQuestById(string questId)
    {
        var act = QuestServices.Slot.ActiveAct;
        if (act == null)
        {
            LogHelper.LogDebugError("Error: mercenary quest " + questId + " asked for without an active act");
            return null;
        }
        return MercenaryStatsHelper.GetMercenaryQuestsInfo(act.ActNumber)
            .FirstOrDefault(q => string.Equals(q.QuestId, questId, StringComparison.Ordinal));
    }

    /// <summary>The jobs on offer now, in table order; null without an active act or quest.</summary>
    public static List<MercenaryQuestInfo>? GetEnabledMercenaryQuests()
    {
        var slot = QuestServices.Slot;
        if (slot.ActiveAct == null || slot.ActiveQuest == null)
            return null;
        int sequence = slot.GetCurrentPrimaryQuest()?.Info?.QuestSequence ?? 0;
        var jobs = MercenaryStatsHelper.GetMercenaryQuestsInfo(slot.ActiveAct.ActNumber)
            .Where(q => q.MinQuestSeq == 0 || q.MinQuestSeq <= sequence)
            .Where(q => !IsQuestCompleted(q.QuestId)
                && (string.IsNullOrEmpty(q.DependOnQuestId) || IsQuestCompleted(q.DependOnQuestId)))
            .ToList();
        foreach (var job in jobs)
            job.Info = GetQuestInfo(job.QuestId);
        return jobs;
    }

    private static string HeroNameOrFallback()
    {
        string? name = QuestServices.Slot.HeroName;
        return string.IsNullOrEmpty(name) ? QuestSpeakers.HeroFallbackName : name;
    }

    private static void FillCompletedActStats(GameActInfo act, IQuestSlotView slot)
    {
        try
        {
            act.CompletedPrimaryQuests = GetCompletedQuestsCount(act, KDConsts.QuestTypes.Primary);
            act.CompletedSideQuests = GetCompletedQuestsCount(act, KDConsts.QuestTypes.Side);
            act.CompletedFightQuests = GetCompletedQuestsCount(act, KDConsts.QuestTypes.Fight);
            act.CompletedMercenaryQuests = GetCompletedQuestsCount(act, KDConsts.QuestTypes.Mercenary);
            var record = slot.CompletedActs?.FirstOrDefault(a => a.ActNumber == act.Number);
            if (record != null)
            {
                act.CompletedPlayTimeTicks = record.TotalPlayTimeTicks;
                act.EnemiesKilled = record.EnemiesKilled;
            }
        }
        catch (Exception e)
        {
            LogHelper.LogDebugError("Error: act " + act.Number + " statistics: " + e.Message);
        }
    }
}
