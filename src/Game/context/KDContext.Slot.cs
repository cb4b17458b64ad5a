using Vantor.KeldraARPG1.Common.Slots;
using Vantor.KeldraARPG1.Domain.Cards;
using Vantor.KeldraARPG1.Domain.Chars;
using Vantor.KeldraARPG1.Domain.Quests;
using Vantor.KeldraARPG1.Domain.Status;
using Vantor.KeldraARPG1.Engine;
using Vantor.KeldraARPG1.Engine.Stats;
using Vantor.KeldraARPG1.Online;

namespace Vantor.KeldraARPG1.Common;

public static partial class KDContext
{
    private static SaveSlotStatus? slot;

    /// <summary>The slot being played; null until one is created or loaded. Setting it plugs it into the rules and services.</summary>
    public static SaveSlotStatus? Slot
    {
        get => slot;
        set
        {
            slot = value;
            PlugSlotServices();
        }
    }

    /// <summary>Points the cards, rules, quest tables, level rules, statistics and services at the current slot.</summary>
    public static void PlugSlotServices()
    {
        var view = CurrentSlotView.Instance;
        CardHooks.CurrentHero = () => slot?.Hero;
        RulesHooks.CarriedItemsCount = () => slot?.Items?.Count ?? 0;
        QuestServices.Slot = view;
        LevelServices.Slot = view;
        QuestStatsSource = view;
        OnlineServices.Slot = view;
    }

    public static Hero? Hero => slot?.Hero;

    public static Ally? Ally => slot?.Ally;

    public static bool IsAllyPlaying => slot?.Ally != null;

    public static bool IsAllyAlive => slot?.Ally?.IsPlaying ?? false;

    public static List<GameCardEquipment>? Equipments => slot?.Equipments;

    public static List<GameCardItem>? Items => slot?.Items;

    public static List<EquipmentAffix>? Affixes => slot?.Affixes;

    public static string? LocationId => slot?.LocationId;

    public static ActStatus? ActiveAct => slot?.ActiveAct;

    public static QuestStatus? ActiveQuest => slot?.ActiveQuest;

    public static QuestTaskStatus? ActiveTask => slot?.ActiveTask;

    public static QuestStatus? CurrentPrimaryQuest => slot?.CurrentPrimaryQuest;

    public static TeleportStatus? Teleport => slot?.Teleport;

    public static bool IsGameCompletedAct4 => slot?.IsGameCompletedAct4 ?? false;

    public static bool IsReplayActs => slot?.IsReplayActs ?? false;

    /// <summary>The slot is on the prologue's map.</summary>
    public static bool IsTutorial => string.Equals(slot?.LocationId, KDConsts.QuestLocations.A0BASE, StringComparison.Ordinal);

    private static SaveSlotStatus CurrentSlot => slot ?? throw new InvalidOperationException("No save slot is loaded.");
}
