using Vantor.KeldraARPG1.Common.Slots;
using Vantor.KeldraARPG1.Domain.Quests;
using Vantor.KeldraARPG1.Domain.Status;
using Vantor.KeldraARPG1.Engine;
using Vantor.KeldraARPG1.Engine.Stats;
using Vantor.KeldraARPG1.Online;

namespace Vantor.KeldraARPG1.Common.Progression;

/// <summary>
/// The quest and act state machine of the slot being played: acts and quests begin, tasks complete into
/// the next task, the next quest or the end of a side quest, an act or the game. Each step ends with a save.
/// </summary>
public static class QuestProgression
{
    public static void BeginNewAct(GameActInfo act)
    {
        SlotStore.Current.ActiveAct = new ActStatus { ActNumber = act.Number };
        BeginPrimaryQuest(act.PrimaryQuestIds[0]);
    }

    public static void BeginPrimaryQuest(string questId)
    {
        var current = SlotStore.Current;
        var info = QuestsHelper.GetQuestInfo(questId);
        current.ActiveQuest = new QuestStatus { QuestId = questId, Info = info };
        SetActiveTask(current, info.Tasks[0].Id);
        current.ResetAllyStatus(false);
        current.CurrentPrimaryQuest = null;
        if (!SlotStore.IsTutorial)
        {
            AnalyticsHelper.LogQuestStarted(questId);
            DeviceRecords.Stats.StoreQuestStarted();
        }
    }

    /// <summary>The next task, the next quest, the end of a side quest, an act or the game, with the rewards of what completed.</summary>
    public static KDConsts.TaskCompletedResult ActiveTaskCompleted()
    {
        var current = SlotStore.Current;
        var result = new KDConsts.TaskCompletedResult();
        var quest = current.ActiveQuest ?? throw new InvalidOperationException("No active quest.");
        var task = current.ActiveTask ?? throw new InvalidOperationException("No active task.");
        var info = quest.Info ?? throw new InvalidOperationException("The active quest has no definition.");

        quest.CompletedTasks ??= new List<CompletedQuestTaskStatus>();
        quest.CompletedTasks.Add(new CompletedQuestTaskStatus(task));

        if (task.Info == null || !task.Info.IsFinal)
        {
            SetActiveTask(current, task.TaskId + 1);
            SlotStore.SaveCurrentSlot(KDConsts.SlotSaveTypes.TaskCompleted, 0);
            return result;
        }

        result.CompletedQuestId = quest.QuestId;
        var hero = current.Hero!;
        if (info.QuestType != KDConsts.QuestTypes.HorseRiding)
        {
            var reward = RewardOf(hero.CharLevel, quest, info);
            result.RewardXP = reward.XP;
            result.RewardGold = reward.Gold;
            result.RewardIthrals = reward.Ithrals;
            result.HasIncreasedHeroLevel = hero.IncreaseCurrentXP(result.RewardXP);
            current.PlayerGold += result.RewardGold;
            current.PlayerIthrals += result.RewardIthrals;
        }

        var completedList = current.IsReplayActs
            ? current.ReplayCompletedQuests ??= new List<CompletedQuestStatus>()
            : current.CompletedQuests ??= new List<CompletedQuestStatus>();
        completedList.Add(new CompletedQuestStatus(quest));

        AnalyticsHelper.LogQuestCompleted(result.CompletedQuestId ?? string.Empty);
        if (!SlotStore.IsTutorial)
            DeviceRecords.Stats.StoreQuestCompleted();

        switch (info.QuestType)
        {
            case KDConsts.QuestTypes.Side:
            case KDConsts.QuestTypes.Fight:
            case KDConsts.QuestTypes.Mercenary:
                result.IsSideQuestCompleted = true;
                SideQuestCompleted(false);
                SlotStore.SaveCurrentSlot(KDConsts.SlotSaveTypes.SideQuestCompleted, 0);
                return result;
            case KDConsts.QuestTypes.Act5:
                quest.A5Stats ??= new Act5Stats();
                Act5Clock.End(quest.A5Stats);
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
        SlotStore.SaveCurrentSlot(KDConsts.SlotSaveTypes.ActCompleted, 0);
        return result;
    }

    public static void BeginSideQuest(QuestInfo questInfo, QuestTaskInfo taskInfo) =>
        BeginParkingQuest(questInfo.Id, taskInfo, "WARNING! Starting side quest from a NON PRIMARY quest!!!");

    public static void BeginMercenaryQuest(MercenaryQuestInfo quest)
    {
        var info = quest.Info ?? QuestsHelper.GetQuestInfo(quest.QuestId);
        BeginParkingQuest(info.Id, info.Tasks[0], "WARNING! Starting mercenary quest from a NON PRIMARY quest!!!");
    }

    public static void BeginAct5Quest(Act5QuestInfo quest)
    {
        var current = SlotStore.Current;
        var info = quest.Info ?? QuestsHelper.GetQuestInfo(quest.QuestId);
        var first = info.Tasks[0];
        current.IsReplayActs = false;
        current.ActiveAct = new ActStatus { ActNumber = 5 };
        current.ActiveQuest = new QuestStatus
        {
            QuestId = info.Id,
            Info = QuestsHelper.GetQuestInfo(info.Id),
            A5Stats = Act5Clock.Begin(current.Hero?.CharLevel ?? 0),
        };
        current.ActiveTask = new QuestTaskStatus { TaskId = first.Id, Info = first };
        current.LocationId = first.TaskLocationId;
        SlotStore.SaveCurrentSlot(KDConsts.SlotSaveTypes.TaskCompleted, 0);
        AnalyticsHelper.LogQuestStarted(info.Id);
        DeviceRecords.Stats.StoreQuestStarted();
    }

    /// <summary>Back from a side, fight or mercenary quest to the parked primary quest, at the place where the side quest began.</summary>
    public static void SideQuestCompleted(bool isAbandoned)
    {
        var current = SlotStore.Current;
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
            var current = SlotStore.Current;
            current.Hero?.InitForNewGame();
            current.ResetAllyStatus(false);
        }

        SlotStore.SaveCurrentSlot(KDConsts.SlotSaveTypes.SideQuestAbandoned, 0);
    }

    public static void AbandonAct5Quest()
    {
        var current = SlotStore.Current;
        current.ActiveAct = null;
        current.ActiveQuest = null;
        current.CurrentPrimaryQuest = null;
        current.LocationId = null;
        current.Hero?.InitForNewGame();
        SlotStore.SaveCurrentSlot(KDConsts.SlotSaveTypes.ActCompleted, 0);
    }

    /// <summary>Only a replayed act can be abandoned.</summary>
    public static void AbandonAct()
    {
        if (SlotStore.Current.IsReplayActs)
            AbandonAct5Quest();
    }

    /// <summary>
    /// The active quest from its start (its second task when the first only starts it). The finished tasks
    /// from that point on are forgotten, so that resuming after a side quest does not skip the tasks being redone.
    /// </summary>
    public static void RestartPrimaryQuest()
    {
        var current = SlotStore.Current;
        var quest = current.ActiveQuest ?? throw new InvalidOperationException("No active quest.");
        var tasks = quest.Info?.Tasks ?? throw new InvalidOperationException("The active quest has no definition.");
        bool skip = tasks.Count > 1 && tasks[0].IsStartTask;
        int restartId = tasks[skip ? 1 : 0].Id;
        SetActiveTask(current, restartId);
        quest.CompletedTasks?.RemoveAll(t => t == null || t.TaskId >= restartId);
        if (quest.Info.QuestType == KDConsts.QuestTypes.Primary)
            current.CurrentPrimaryQuest = null;
        current.ResetAllyStatus(false);
        current.Hero?.InitForNewGame();
        SlotStore.SaveCurrentSlot(KDConsts.SlotSaveTypes.QuestRestarted, 0);
    }

    // True when the act (or the game, or a replayed act) ended; false after the next quest of the chain began.
    private static bool PrimaryQuestChainCompleted(SaveSlotStatus current, QuestStatus quest, QuestInfo info, KDConsts.TaskCompletedResult result)
    {
        if (!string.IsNullOrEmpty(info.NextQuestId))
        {
            BeginPrimaryQuest(info.NextQuestId);
            SlotStore.SaveCurrentSlot(KDConsts.SlotSaveTypes.PrimaryQuestCompleted, 0);
            return false;
        }

        int act = info.ActNumber;
        result.CompletedActNumber = act;
        result.IsActCompleted = true;
        act++;
        var actReward = QuestsHelper.GetActReward(current.Hero!.CharLevel, info);
        result.ActRewardXP = actReward.XP;
        result.ActRewardGold = actReward.Gold;
        result.ActRewardIthrals = actReward.Ithrals;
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

        SlotStore.UpdateActPlayTime();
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

    private static QuestReward RewardOf(int heroLevel, QuestStatus quest, QuestInfo info)
    {
        var questId = quest.QuestId ?? string.Empty;
        if (info.QuestType == KDConsts.QuestTypes.Mercenary && QuestsHelper.GetMercenaryQuestById(questId) is { } mercenary)
            return QuestsHelper.GetMercenaryQuestReward(heroLevel, mercenary);
        if (info.QuestType == KDConsts.QuestTypes.Act5 && QuestsHelper.GetAct5QuestById(questId) is { } act5)
            return QuestsHelper.GetAct5QuestReward(heroLevel, act5);
        return QuestsHelper.GetQuestReward(heroLevel, info);
    }

    // A quest played while the primary quest waits: the primary quest is parked and the new quest's given task completes at once.
    private static void BeginParkingQuest(string questId, QuestTaskInfo taskInfo, string refusal)
    {
        var current = SlotStore.Current;
        if (current.ActiveQuest?.Info?.QuestType != KDConsts.QuestTypes.Primary)
            throw new InvalidOperationException(refusal);
        current.CurrentPrimaryQuest = current.ActiveQuest;
        current.ActiveQuest = new QuestStatus { QuestId = questId, Info = QuestsHelper.GetQuestInfo(questId) };
        current.ActiveTask = new QuestTaskStatus { TaskId = taskInfo.Id, Info = taskInfo };
        current.LocationId = taskInfo.TaskLocationId;
        ActiveTaskCompleted();
        if (!SlotStore.IsTutorial)
        {
            AnalyticsHelper.LogQuestStarted(questId);
            DeviceRecords.Stats.StoreQuestStarted();
        }
    }

    private static void SetActiveTask(SaveSlotStatus current, int taskId)
    {
        var taskInfo = current.ActiveQuest?.Info?.Tasks.Find(t => t.Id == taskId);
        current.ActiveTask = new QuestTaskStatus { TaskId = taskId, Info = taskInfo };
        current.LocationId = taskInfo?.TaskLocationId;
    }
}
