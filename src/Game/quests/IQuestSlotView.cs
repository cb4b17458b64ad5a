using Vantor.KeldraARPG1.Domain.Quests;

namespace Vantor.KeldraARPG1.Engine;

/// <summary>
/// What the quest tables read of the slot being played. The game context answers it from
/// <c>KDContext.Slot</c>; until a slot is loaded the view reports no hero, no act and no progress.
/// </summary>
public interface IQuestSlotView
{
    /// <summary>The hero's name; null when there is no hero.</summary>
    string? HeroName { get; }

    /// <summary>The hero's level; 0 when there is no hero.</summary>
    int HeroLevel { get; }

    bool IsAllyPlaying { get; }

    /// <summary>The name of the companion in play, who speaks the ally's lines; null without one.</summary>
    string? AllyName { get; }

    /// <summary>Whether the hero is a woman, for the lines that agree with the hero.</summary>
    bool IsHeroFemale { get; }
    bool IsReplayActs { get; }
    bool IsGameCompletedAct4 { get; }
    ActStatus? ActiveAct { get; }
    QuestStatus? ActiveQuest { get; }

    /// <summary>The parked primary quest while another quest is played, else the active quest.</summary>
    QuestStatus? GetCurrentPrimaryQuest();

    /// <summary>The replay list while acts are replayed, else the completed quests; null without a slot.</summary>
    IReadOnlyList<CompletedQuestStatus>? GetCompletedQuests();

    IReadOnlyList<CompletedActStatus>? CompletedActs { get; }
}
