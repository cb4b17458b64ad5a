using Vantor.KeldraARPG1.Domain.Quests;
using Vantor.KeldraARPG1.Domain.Status;
using Vantor.KeldraARPG1.Engine;
using Vantor.KeldraARPG1.Engine.Stats;
using Vantor.KeldraARPG1.Online;
using Vantor.KeldraARPG1.Utilities;

namespace Vantor.KeldraARPG1.Common;

/// <summary>Acts, quests and tasks of the current slot; each step of the story ends with a save.</summary>
public static partial class KDContext
{
    public static void BeginNewAct(GameActInfo act)
    {
        CurrentSlot.ActiveAct = new ActStatus { ActNumber = act.Number };
        BeginPrimaryQuest(act.PrimaryQuestIds[0]);
    }

    public static void BeginPrimaryQuest(string questId)
    {
        var current = CurrentSlot;
        var info = QuestsHelper.GetQuestInfo(questId);
        current.ActiveQuest = new QuestStatus { QuestId = questId, Info = info };
        SetActiveTask(current, info.Tasks[0].Id);
        ResetAllyStatus(false);
        current.CurrentPrimaryQuest = null;
        if (!IsTutorial)
        {
            AnalyticsHelper.LogQuestStarted(questId);
            Stats.StoreQuestStarted();
        }
    }

    /// <summary>The quest state machine: the next task, the next quest, the end of a side quest, an act or the game.</summary>
    public static KDConsts.TaskCompletedResult ActiveTaskCompleted()
    {
        var current = CurrentSlot;
        var result = new KDConsts.TaskCompletedResult();
        var quest = current.ActiveQuest ?? throw new InvalidOperationException("No active quest.");
        var task = current.ActiveTask ?? throw new InvalidOperationException("No active task.");
        var info = quest.Info ?? throw new InvalidOperationException("The active quest has no definition.");

        quest.CompletedTasks ??= new List<CompletedQuestTaskStatus>();
        quest.CompletedTasks.Add(new CompletedQuestTaskStatus(task));

        if (task.Info == null || !task.Info.IsFinal)
        {
            SetActiveTask(current, task.TaskId + 1);
            SaveCurrentSlot(KDConsts.SlotSaveTypes.TaskCompleted, 0);
            return result;
        }

        result.CompletedQuestId = quest.QuestId;
        var hero = current.Hero!;
        if (info.QuestType != KDConsts.QuestTypes.HorseRiding)
        {
            var reward = QuestReward(hero.CharLevel, quest, info);
            result.RewardXP = reward[0];
            result.RewardGold = (int)reward[1];
            result.RewardIthrals = (int)reward[2];
            result.HasIncreasedHeroLevel = hero.IncreaseCurrentXP(result.RewardXP);
            current.PlayerGold += result.RewardGold;
            current.PlayerIthrals += result.RewardIthrals;
        }

        var completedList = current.IsReplayActs
            ? current.ReplayCompletedQuests ??= new List<CompletedQuestStatus>()
            : current.CompletedQuests ??= new List<CompletedQuestStatus>();
        completedList.Add(new CompletedQuestStatus(quest));

        AnalyticsHelper.LogQuestCompleted(result.CompletedQuestId ?? string.Empty);
        if (!IsTutorial)
            Stats.StoreQuestCompleted();

        switch (info.QuestType)
        {
            case KDConsts.QuestTypes.Side:
            case KDConsts.QuestTypes.Fight:
            case KDConsts.QuestTypes.Mercenary:
                result.IsSideQuestCompleted = true;
                SideQuestCompleted(false);
                SaveCurrentSlot(KDConsts.SlotSaveTypes.SideQuestCompleted, 0);
                return result;
            case KDConsts.QuestTypes.Act5:
                quest.A5Stats ??= new Act5Stats();
                quest.A5Stats.TimeEndTicks = DateTime.Now.Ticks;
                result.A5Stats = quest.A5Stats;
                result.IsActCompleted = true;
                current.ActiveAct = null;
                break;
            default:
                result.IsPrimaryQuestCompleted = true;
                if (!PrimaryQuestChainCompleted(current, quest, info, result))
                    return result;
                break;
        }

        current.ActiveQuest = null;
        current.CurrentPrimaryQuest = null;
        current.LocationId = null;
        SaveCurrentSlot(KDConsts.SlotSaveTypes.ActCompleted, 0);
        return result;
    }

    // True when the act (or the game, or a replayed act) ended; false after the next quest of the chain began.
    private static bool PrimaryQuestChainCompleted(SaveSlotStatus current, QuestStatus quest, QuestInfo info, KDConsts.TaskCompletedResult result)
    {
        if (!string.IsNullOrEmpty(info.NextQuestId))
        {
            BeginPrimaryQuest(info.NextQuestId);
            SaveCurrentSlot(KDConsts.SlotSaveTypes.PrimaryQuestCompleted, 0);
            return false;
        }

        int act = info.ActNumber;
        result.CompletedActNumber = act;
        result.IsActCompleted = true;
        act++;
        var actReward = QuestsHelper.GetActReward(current.Hero!.CharLevel, info);
        result.ActRewardXP = actReward[0];
        result.ActRewardGold = (int)actReward[1];
        result.ActRewardIthrals = (int)actReward[2];
        current.Hero.IncreaseCurrentXP(result.ActRewardXP);
        current.PlayerGold += result.ActRewardGold;
        current.PlayerIthrals += result.ActRewardIthrals;
        result.IsGameCompleted = act >= 5;

        if (current.IsReplayActs)
        {
            result.IsGameCompleted = false;
            current.ActiveAct = null;
            return true;
        }

        UpdateActPlayTime();
        if (current.ActiveAct != null)
        {
            (current.CompletedActs ??= new List<CompletedActStatus>()).Add(new CompletedActStatus(current.ActiveAct));
        }
        AnalyticsHelper.LogActCompleted(info.ActNumber);

        if (result.IsGameCompleted)
        {
            current.ActiveAct = null;
            current.IsGameCompletedAct4 = true;
        }
        else
            current.ActiveAct = new ActStatus { ActNumber = act };
        return true;
    }

    private static long[] QuestReward(int heroLevel, QuestStatus quest, QuestInfo info)
    {
        var questId = quest.QuestId ?? string.Empty;
        if (info.QuestType == KDConsts.QuestTypes.Mercenary && QuestsHelper.GetMercenaryQuestById(questId) is { } mercenary)
            return QuestsHelper.GetMercenaryQuestReward(heroLevel, mercenary);
        if (info.QuestType == KDConsts.QuestTypes.Act5 && QuestsHelper.GetAct5QuestById(questId) is { } act5)
            return QuestsHelper.GetAct5QuestReward(heroLevel, act5);
        return QuestsHelper.GetQuestReward(heroLevel, info);
    }

    public static void BeginSideQuest(QuestInfo questInfo, QuestTaskInfo taskInfo) =>
        BeginParkingQuest(questInfo.Id, taskInfo, "WARNING! Starting side quest from a NON PRIMARY quest!!!");

    public static void BeginMercenaryQuest(MercenaryQuestInfo quest)
    {
        var info = quest.Info ?? QuestsHelper.GetQuestInfo(quest.QuestId);
        BeginParkingQuest(info.Id, info.Tasks[0], "WARNING! Starting mercenary quest from a NON PRIMARY quest!!!");
    }

    private static void BeginParkingQuest(string questId, QuestTaskInfo taskInfo, string refusal)
    {
        var current = CurrentSlot;
        if (current.ActiveQuest?.Info?.QuestType != KDConsts.QuestTypes.Primary)
            throw new InvalidOperationException(refusal);
        current.CurrentPrimaryQuest = current.ActiveQuest;
        current.ActiveQuest = new QuestStatus { QuestId = questId, Info = QuestsHelper.GetQuestInfo(questId) };
        current.ActiveTask = new QuestTaskStatus { TaskId = taskInfo.Id, Info = taskInfo };
        current.LocationId = taskInfo.TaskLocationId;
        ActiveTaskCompleted();
        if (!IsTutorial)
        {
            AnalyticsHelper.LogQuestStarted(questId);
            Stats.StoreQuestStarted();
        }
    }

    public static void BeginAct5Quest(Act5QuestInfo quest)
    {
        var current = CurrentSlot;
        var info = quest.Info ?? QuestsHelper.GetQuestInfo(quest.QuestId);
        var first = info.Tasks[0];
        current.IsReplayActs = false;
        current.ActiveAct = new ActStatus { ActNumber = 5 };
        current.ActiveQuest = new QuestStatus
        {
            QuestId = info.Id,
            Info = QuestsHelper.GetQuestInfo(info.Id),
            A5Stats = new Act5Stats { TimeStartTicks = DateTime.Now.Ticks, HeroLevel = current.Hero?.CharLevel ?? 0 },
        };
        current.ActiveTask = new QuestTaskStatus { TaskId = first.Id, Info = first };
        current.LocationId = first.TaskLocationId;
        SaveCurrentSlot(KDConsts.SlotSaveTypes.TaskCompleted, 0);
        AnalyticsHelper.LogQuestStarted(info.Id);
        Stats.StoreQuestStarted();
    }

    /// <summary>Back from a side, fight or mercenary quest to the parked primary quest, at the place where the side quest began.</summary>
    public static void SideQuestCompleted(bool isAbandoned)
    {
        var current = CurrentSlot;
        var sideQuest = current.ActiveQuest;
        current.ReturnFromSideQuestId = sideQuest?.QuestId;
        var tasks = sideQuest?.Info?.Tasks;
        string? place = tasks is { Count: > 0 } ? tasks[0].TaskLocationId : null;

        current.ActiveQuest = current.CurrentPrimaryQuest;
        var resumed = current.ActiveQuest;
        int taskId = resumed?.GetFirstIncompleteTaskId() ?? 0;
        current.ActiveTask = new QuestTaskStatus { TaskId = taskId, Info = resumed?.Info?.Tasks.Find(t => t.Id == taskId) };
        if (string.IsNullOrEmpty(place))
            place = current.ActiveTask.Info?.TaskLocationId;
        current.LocationId = place;
        current.CurrentPrimaryQuest = null;
    }

    public static void AbandonSideQuest(bool restoreHero)
    {
        SideQuestCompleted(false);
        if (restoreHero)
        {
            CurrentSlot.Hero?.InitForNewGame();
            ResetAllyStatus(false);
        }

        SaveCurrentSlot(KDConsts.SlotSaveTypes.SideQuestAbandoned, 0);
    }

    public static void AbandonAct5Quest()
    {
        var current = CurrentSlot;
        current.ActiveAct = null;
        current.ActiveQuest = null;
        current.CurrentPrimaryQuest = null;
        current.LocationId = null;
        current.Hero?.InitForNewGame();
        SaveCurrentSlot(KDConsts.SlotSaveTypes.ActCompleted, 0);
    }

    /// <summary>Only a replayed act can be abandoned.</summary>
    public static void AbandonAct()
    {
        if (CurrentSlot.IsReplayActs)
            AbandonAct5Quest();
    }

    /// <summary>
    /// The active quest from its start (its second task when the first only starts it). The finished tasks
    /// from that point on are forgotten, so that resuming after a side quest does not skip the tasks being redone.
    /// </summary>
    public static void RestartPrimaryQuest()
    {
        var current = CurrentSlot;
        var quest = current.ActiveQuest ?? throw new InvalidOperationException("No active quest.");
        var tasks = quest.Info?.Tasks ?? throw new InvalidOperationException("The active quest has no definition.");
        bool skip = tasks.Count > 1 && tasks[0].IsStartTask;
        int restartId = tasks[skip ? 1 : 0].Id;
        SetActiveTask(current, restartId);
        quest.CompletedTasks?.RemoveAll(t => t == null || t.TaskId >= restartId);
        if (quest.Info.QuestType == KDConsts.QuestTypes.Primary)
            current.CurrentPrimaryQuest = null;
        ResetAllyStatus(false);
        current.Hero?.InitForNewGame();
        SaveCurrentSlot(KDConsts.SlotSaveTypes.QuestRestarted, 0);
    }

    public static void AddCompletedQuest(string questId)
    {
        var record = new CompletedQuestStatus(new QuestStatus { QuestId = questId });
        record.CompletedTime = DateTime.Now.AddDays(-1);
        (CurrentSlot.CompletedQuests ??= new List<CompletedQuestStatus>()).Add(record);
    }

    public static void IncreaseTaskQuantity(int itemCounterId)
    {
        var task = slot?.ActiveTask;
        if (task == null)
            return;
        task.CurrentQuantity++;
        if (itemCounterId != 0)
            (task.TaskCounterItemIds ??= new List<int>()).Add(itemCounterId);
    }

    public static bool IsTaskCompleted()
    {
        var task = slot?.ActiveTask;
        return task?.Info != null && task.CurrentQuantity >= task.Info.ValueQuantity;
    }

    public static bool IsQuestCompleted(string questId) =>
        slot?.GetCompletedQuests()?.Exists(c => c != null && string.Equals(c.QuestId, questId, StringComparison.Ordinal)) ?? false;

    public static bool IsActiveQuest(string questId) =>
        slot?.ActiveQuest != null && string.Equals(slot.ActiveQuest.QuestId, questId, StringComparison.Ordinal);

    public static int GetCompletedQuestsCount(GameActInfo act, KDConsts.QuestTypes questType) =>
        QuestsHelper.GetCompletedQuestsCount(act, questType);

    public static QuestStatus? GetCurrentPrimaryQuest() => slot?.CurrentPrimaryQuest ?? slot?.ActiveQuest;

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
            var quest = slot?.ActiveQuest;
            if (quest == null)
                return;
            quest.ObjectsOpened ??= new List<QuestOpenable>();
            var opened = new QuestOpenable(locationId, objectId, isOpenable);
            if (!quest.ObjectsOpened.Contains(opened))
                quest.ObjectsOpened.Add(opened);
        }
        catch (Exception ex)
        {
            LogHelper.LogDebug("Error: " + ex.Message);
        }
    }

    /// <summary>The two extra caves of act 1.</summary>
    public static bool IsNonRepetableLocation(string? locationId) =>
        locationId == KDConsts.QuestLocations.A1O1X1 || locationId == KDConsts.QuestLocations.A1O2X1;

    /// <summary>The hub towns and the story maps without combat, where the action buttons are off; not the prologue's map.</summary>
    public static bool IsActionsDisabledLocation(string? locationId) => locationId is
        KDConsts.QuestLocations.A1BASE or KDConsts.QuestLocations.A2BASE or KDConsts.QuestLocations.A3BASE
        or KDConsts.QuestLocations.A4BASE or KDConsts.QuestLocations.A2O1 or KDConsts.QuestLocations.A2O2P1_0
        or KDConsts.QuestLocations.A4O4P1_FINAL or KDConsts.QuestLocations.A4O4P1_HOME;

    public static bool IsTeleportDisabled() =>
        slot?.ActiveQuest != null && slot.ActiveTask?.Info?.TaskSpecial == KDConsts.TaskSpecials.TeleportDisabled;

    public static bool IsPlayingFightQuest() => ActiveQuestType() == KDConsts.QuestTypes.Fight;

    public static bool IsPlayingMercenaryQuest() => ActiveQuestType() == KDConsts.QuestTypes.Mercenary;

    public static bool IsPlayingAct5Quest() => ActiveQuestType() == KDConsts.QuestTypes.Act5;

    public static bool IsPlayingSideQuest()
    {
        var type = ActiveQuestType();
        return type != null && ((type != KDConsts.QuestTypes.Primary && slot!.CurrentPrimaryQuest != null) || type == KDConsts.QuestTypes.Act5);
    }

    private static KDConsts.QuestTypes? ActiveQuestType() => slot?.ActiveQuest?.Info?.QuestType;

    private static void SetActiveTask(SaveSlotStatus current, int taskId)
    {
        var taskInfo = current.ActiveQuest?.Info?.Tasks.Find(t => t.Id == taskId);
        current.ActiveTask = new QuestTaskStatus { TaskId = taskId, Info = taskInfo };
        current.LocationId = taskInfo?.TaskLocationId;
    }
}
