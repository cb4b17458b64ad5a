using Vantor.KeldraARPG1.Common.Slots;
using Vantor.KeldraARPG1.Domain.Quests;
using Vantor.KeldraARPG1.Utilities;

namespace Vantor.KeldraARPG1.Common.Progression;

/// <summary>
/// What the maps mark on the quests of the slot being played (task counts, places done, focus enemies
/// killed, objects opened) and what they ask of them. None of these saves; without a slot the questions
/// answer no and the marks are dropped.
/// </summary>
public static class QuestTracker
{
    /// <summary>Records a quest as completed the day before, for a slot that starts past it.</summary>
    public static void AddCompletedQuest(string questId)
    {
        var record = new CompletedQuestStatus(new QuestStatus { QuestId = questId });
        record.CompletedTime = DateTime.Now.AddDays(-1);
        (SlotStore.Current.CompletedQuests ??= new List<CompletedQuestStatus>()).Add(record);
    }

    public static void IncreaseTaskQuantity(int itemCounterId)
    {
        var task = SlotStore.Slot?.ActiveTask;
        if (task == null)
            return;
        task.CurrentQuantity++;
        if (itemCounterId != 0)
            (task.TaskCounterItemIds ??= new List<int>()).Add(itemCounterId);
    }

    public static bool IsTaskCompleted()
    {
        var task = SlotStore.Slot?.ActiveTask;
        return task?.Info != null && task.CurrentQuantity >= task.Info.ValueQuantity;
    }

    public static bool IsQuestCompleted(string questId) =>
        SlotStore.Slot?.GetCompletedQuests()?.Exists(c => c != null && string.Equals(c.QuestId, questId, StringComparison.Ordinal)) ?? false;

    public static bool IsActiveQuest(string questId)
    {
        var slot = SlotStore.Slot;
        return slot?.ActiveQuest != null && string.Equals(slot.ActiveQuest.QuestId, questId, StringComparison.Ordinal);
    }

    /// <summary>The parked primary quest while another quest is played, else the active quest.</summary>
    public static QuestStatus? GetCurrentPrimaryQuest() => SlotStore.Slot?.CurrentPrimaryQuest ?? SlotStore.Slot?.ActiveQuest;

    public static void SetLocationCompleted(string locationId)
    {
        var quest = GetCurrentPrimaryQuest();
        if (quest != null)
            (quest.CompletedLocations ??= new List<string>()).Add(locationId);
    }

    public static bool IsLocationEnabled(string locationId) =>
        GetCurrentPrimaryQuest()?.CompletedLocations?.Contains(locationId) != true;

    public static void SetFocusEnemyKilled(string focusObjectId)
    {
        var quest = GetCurrentPrimaryQuest();
        if (quest == null)
            return;
        quest.FocusObjectsKilled ??= new List<string>();
        if (!quest.FocusObjectsKilled.Contains(focusObjectId))
            quest.FocusObjectsKilled.Add(focusObjectId);
    }

    public static void SetObjectOpened(string locationId, int objectId, bool isOpenable)
    {
        try
        {
            var quest = SlotStore.Slot?.ActiveQuest;
            if (quest == null)
                return;
            quest.ObjectsOpened ??= new List<QuestOpenable>();
            var opened = new QuestOpenable(locationId, objectId, isOpenable);
            if (!quest.ObjectsOpened.Contains(opened))
                quest.ObjectsOpened.Add(opened);
        }
        catch (Exception ex)
        {
            LogHelper.LogCaught(ex);
        }
    }

    public static bool IsTeleportDisabled()
    {
        var slot = SlotStore.Slot;
        return slot?.ActiveQuest != null && slot.ActiveTask?.Info?.TaskSpecial == KDConsts.TaskSpecials.TeleportDisabled;
    }

    public static bool IsPlayingFightQuest() => ActiveQuestType() == KDConsts.QuestTypes.Fight;

    public static bool IsPlayingMercenaryQuest() => ActiveQuestType() == KDConsts.QuestTypes.Mercenary;

    public static bool IsPlayingAct5Quest() => ActiveQuestType() == KDConsts.QuestTypes.Act5;

    /// <summary>A quest other than the primary one is played while the primary waits, or an act-5 level is played.</summary>
    public static bool IsPlayingSideQuest()
    {
        var type = ActiveQuestType();
        return type != null && ((type != KDConsts.QuestTypes.Primary && SlotStore.Slot!.CurrentPrimaryQuest != null) || type == KDConsts.QuestTypes.Act5);
    }

    private static KDConsts.QuestTypes? ActiveQuestType() => SlotStore.Slot?.ActiveQuest?.Info?.QuestType;
}
