using Vantor.KeldraARPG1.Common;
using Vantor.KeldraARPG1.Domain.Chars;

namespace Vantor.KeldraARPG1.Engine;

/// <summary>
/// What the character, level and loot rules and the enemy table read of the slot being played. The game
/// context answers it from its current slot; until one is loaded <see cref="NoLevelSlotView"/> stands in.
/// </summary>
public interface ILevelSlotView
{
    /// <summary>A slot is loaded; without one no difficulty applies.</summary>
    bool HasSlot { get; }

    bool HasHero { get; }

    /// <summary>The slot's hero; none without a slot.</summary>
    Hero? Hero { get; }

    /// <summary>The slot hero's level; 0 without a hero.</summary>
    int HeroLevel { get; }

    bool IsReplayActs { get; }

    /// <summary>The slot is on the prologue's map.</summary>
    bool IsTutorial { get; }

    /// <summary>How many consumables the slot carries.</summary>
    int CarriedItemsCount { get; }

    /// <summary>The number of the active act; null without one.</summary>
    int? ActiveActNumber { get; }

    /// <summary>The id of the active quest; null without one.</summary>
    string? ActiveQuestId { get; }

    bool IsPlayingMercenaryQuest();

    bool IsPlayingAct5Quest();

    /// <summary>A <see cref="KDConsts.GameDifficulties"/> number: the replay difficulty while acts are replayed.</summary>
    int GetDifficultyLevel();

    bool IsAllyAlreadyHired(KDConsts.AllyTypes allyType);
}
