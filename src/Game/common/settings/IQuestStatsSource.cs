namespace Vantor.KeldraARPG1.Domain;

/// <summary>What the quest statistics read of the slot being played.</summary>
public interface IQuestStatsSource
{
    /// <summary>The active quest's id; null when no quest is active.</summary>
    string? ActiveQuestId { get; }

    bool IsReplayActs { get; }

    bool HasHero { get; }

    int HeroLevel { get; }

    int HeroMaxHealthPoints { get; }

    /// <summary>The hero's damage per second with active spells left out.</summary>
    float HeroDamagePerSecond { get; }
}
