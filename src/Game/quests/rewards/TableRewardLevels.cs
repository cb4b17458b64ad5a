using Vantor.KeldraARPG1.Engine.Stats;

namespace Vantor.KeldraARPG1.Engine;

/// <summary>Reward levels from the place and job tables, with the spans of the hero's experience curve.</summary>
public sealed class TableRewardLevels : IQuestRewardLevels
{
    public int GetRewardAreaLevel(int heroLevel, string? locationId)
    {
        if (QuestServices.Slot.IsReplayActs || locationId == null)
            return heroLevel;
        var place = QuestsHelper.GetLocationById(locationId);
        return place == null ? heroLevel : Hold(heroLevel, place.RewardMinAreaLevel, place.RewardMaxAreaLevel);
    }

    public int GetMercenaryRewardAreaLevel(int heroLevel, MercenaryQuestInfo quest) =>
        QuestServices.Slot.IsReplayActs
            ? heroLevel
            : Hold(heroLevel, quest.RewardMinAreaLevel, quest.RewardMaxAreaLevel);

    public long GetLevelSpan(int level) => ExperienceCurve.GetLevelSpan(level);

    // A range written upside down holds at its maximum rather than throwing.
    private static int Hold(int level, int min, int max) => Math.Min(Math.Max(level, min), max);
}
