using Vantor.KeldraARPG1.Domain.Quests;
using Vantor.KeldraARPG1.Engine.Stats;

namespace Vantor.KeldraARPG1.Engine;

/// <summary>Reward levels from the place and job tables, with the spans of the hero's experience curve.</summary>
public sealed class StandInRewardLevels : IQuestRewardLevels
{
    public int GetRewardAreaLevel(int heroLevel, string? locationId)
    {
        if (QuestServices.Slot.IsReplayActs || locationId == null)
            return heroLevel;
        GameLocationInfo? place = GameLocationsTable.Build().GetValueOrDefault(locationId);
        return place == null ? heroLevel : Math.Clamp(heroLevel, place.RewardMinAreaLevel, place.RewardMaxAreaLevel);
    }

    public int GetMercenaryRewardAreaLevel(int heroLevel, MercenaryQuestInfo quest) =>
        QuestServices.Slot.IsReplayActs
            ? heroLevel
            : Math.Clamp(heroLevel, quest.RewardMinAreaLevel, quest.RewardMaxAreaLevel);

    public long GetLevelSpan(int level) => HeroStatsHelper.GetLevelSpan(level);
}
