using Vantor.KeldraARPG1.Engine.Stats;

namespace Vantor.KeldraARPG1.Engine;

/// <summary>The level rules and the experience curve that the reward formulas scale with.</summary>
public interface IQuestRewardLevels
{
    /// <summary>The hero's level held in the place's reward range (the hero's own level while acts are replayed).</summary>
    int GetRewardAreaLevel(int heroLevel, string? locationId);

    /// <summary>The hero's level held in the job's reward range (the hero's own level while acts are replayed).</summary>
    int GetMercenaryRewardAreaLevel(int heroLevel, MercenaryQuestInfo quest);

    /// <summary>Experience needed to go from <paramref name="level"/> to the next level.</summary>
    long GetLevelSpan(int level);
}
