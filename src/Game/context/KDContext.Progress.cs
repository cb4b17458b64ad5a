using Vantor.KeldraARPG1.Common.Progression;
using Vantor.KeldraARPG1.Domain.Chars;
using Vantor.KeldraARPG1.Domain.Quests;
using Vantor.KeldraARPG1.Engine;
using Vantor.KeldraARPG1.Engine.Stats;

namespace Vantor.KeldraARPG1.Common;

/// <summary>Acts, quests and tasks of the current slot: the steps of the story, each ending with a save, and what the maps mark and ask.</summary>
public static partial class KDContext
{
    public static void BeginNewAct(GameActInfo act) => QuestProgression.BeginNewAct(act);

    public static void BeginPrimaryQuest(string questId) => QuestProgression.BeginPrimaryQuest(questId);

    /// <summary>The quest state machine: the next task, the next quest, the end of a side quest, an act or the game.</summary>
    public static KDConsts.TaskCompletedResult ActiveTaskCompleted() => QuestProgression.ActiveTaskCompleted();

    public static void BeginSideQuest(QuestInfo questInfo, QuestTaskInfo taskInfo) => QuestProgression.BeginSideQuest(questInfo, taskInfo);

    public static void BeginMercenaryQuest(MercenaryQuestInfo quest) => QuestProgression.BeginMercenaryQuest(quest);

    public static void BeginAct5Quest(Act5QuestInfo quest) => QuestProgression.BeginAct5Quest(quest);

    /// <summary>Back from a side, fight or mercenary quest to the parked primary quest, at the place where the side quest began.</summary>
    public static void SideQuestCompleted(bool isAbandoned) => QuestProgression.SideQuestCompleted(isAbandoned);

    public static void AbandonSideQuest(bool restoreHero) => QuestProgression.AbandonSideQuest(restoreHero);

    public static void AbandonAct5Quest() => QuestProgression.AbandonAct5Quest();

    /// <summary>Only a replayed act can be abandoned.</summary>
    public static void AbandonAct() => QuestProgression.AbandonAct();

    /// <summary>The active quest from its start, forgetting the tasks finished from that point on.</summary>
    public static void RestartPrimaryQuest() => QuestProgression.RestartPrimaryQuest();

    public static void AddCompletedQuest(string questId) => QuestTracker.AddCompletedQuest(questId);

    public static void IncreaseTaskQuantity(int itemCounterId) => QuestTracker.IncreaseTaskQuantity(itemCounterId);

    public static bool IsTaskCompleted() => QuestTracker.IsTaskCompleted();

    public static bool IsQuestCompleted(string questId) => QuestTracker.IsQuestCompleted(questId);

    public static bool IsActiveQuest(string questId) => QuestTracker.IsActiveQuest(questId);

    public static int GetCompletedQuestsCount(GameActInfo act, KDConsts.QuestTypes questType) =>
        QuestsHelper.GetCompletedQuestsCount(act, questType);

    public static QuestStatus? GetCurrentPrimaryQuest() => QuestTracker.GetCurrentPrimaryQuest();

    public static void SetLocationCompleted(string locationId) => QuestTracker.SetLocationCompleted(locationId);

    public static bool IsLocationEnabled(string locationId) => QuestTracker.IsLocationEnabled(locationId);

    public static void SetFocusEnemyKilled(string focusObjectId) => QuestTracker.SetFocusEnemyKilled(focusObjectId);

    public static void SetObjectOpened(string locationId, int objectId, bool isOpenable) =>
        QuestTracker.SetObjectOpened(locationId, objectId, isOpenable);

    /// <summary>The two extra caves of act 1.</summary>
    public static bool IsNonRepetableLocation(string? locationId) => LocationFlags.IsNonRepetableLocation(locationId);

    /// <summary>The hub towns and the story maps without combat, where the action buttons are off.</summary>
    public static bool IsActionsDisabledLocation(string? locationId) => LocationFlags.IsActionsDisabledLocation(locationId);

    public static bool IsTeleportDisabled() => QuestTracker.IsTeleportDisabled();

    public static bool IsPlayingFightQuest() => QuestTracker.IsPlayingFightQuest();

    public static bool IsPlayingMercenaryQuest() => QuestTracker.IsPlayingMercenaryQuest();

    public static bool IsPlayingAct5Quest() => QuestTracker.IsPlayingAct5Quest();

    public static bool IsPlayingSideQuest() => QuestTracker.IsPlayingSideQuest();

    /// <summary>The enemy's experience to the hero, except on the prologue's map; true when the hero gained a level.</summary>
    public static bool EnemyKilled(Enemy enemy) => KillExperience.EnemyKilled(enemy);
}
