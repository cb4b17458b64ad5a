using Vantor.KeldraARPG1.Common.Slots;
using Vantor.KeldraARPG1.Domain;
using Vantor.KeldraARPG1.Domain.Cards;
using Vantor.KeldraARPG1.Domain.Chars;
using Vantor.KeldraARPG1.Domain.Quests;
using Vantor.KeldraARPG1.Domain.Status;
using Vantor.KeldraARPG1.Engine;
using Vantor.KeldraARPG1.Online;

namespace Vantor.KeldraARPG1.Common;

public static partial class KDContext
{
    /// <summary>The index of saved games.</summary>
    public static GameSlots Slots { get => SlotStore.Slots; set => SlotStore.Slots = value; }

    /// <summary>The slot being played; null until one is created or loaded. Setting it plugs it into the cards, rules and services.</summary>
    public static SaveSlotStatus? Slot
    {
        get => SlotStore.Slot;
        set
        {
            SlotStore.Slot = value;
            PlugSlotServices();
        }
    }

    /// <summary>A save wrote its files since the last game-saved notice.</summary>
    public static bool RequestShowProgressSaved
    {
        get => SlotStore.RequestShowProgressSaved;
        set => SlotStore.RequestShowProgressSaved = value;
    }

    /// <summary>Points the cards, rules, quest tables, level rules, statistics and services at the current slot.</summary>
    public static void PlugSlotServices()
    {
        var view = CurrentSlotView.Instance;
        CardServices.Slot = view;
        QuestServices.Slot = view;
        LevelServices.Slot = view;
        QuestStatsSource = view;
        OnlineServices.Slot = view;
    }

    public static Hero? Hero => Slot?.Hero;

    public static Ally? Ally => Slot?.Ally;

    public static bool IsAllyPlaying => Slot?.Ally != null;

    public static bool IsAllyAlive => Slot?.Ally?.IsPlaying ?? false;

    public static List<GameCardEquipment>? Equipments => Slot?.Equipments;

    public static List<GameCardItem>? Items => Slot?.Items;

    public static List<EquipmentAffix>? Affixes => Slot?.Affixes;

    public static string? LocationId => Slot?.LocationId;

    public static ActStatus? ActiveAct => Slot?.ActiveAct;

    public static QuestStatus? ActiveQuest => Slot?.ActiveQuest;

    public static QuestTaskStatus? ActiveTask => Slot?.ActiveTask;

    public static QuestStatus? CurrentPrimaryQuest => Slot?.CurrentPrimaryQuest;

    public static TeleportStatus? Teleport => Slot?.Teleport;

    public static bool IsGameCompletedAct4 => Slot?.IsGameCompletedAct4 ?? false;

    public static bool IsReplayActs => Slot?.IsReplayActs ?? false;

    /// <summary>The slot is on the prologue's map.</summary>
    public static bool IsTutorial => SlotStore.IsTutorial;
}
