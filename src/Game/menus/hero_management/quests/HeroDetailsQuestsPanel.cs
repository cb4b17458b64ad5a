/*
 * Runs the quest journal's two pages. A page button sets currentTab and calls LoadQuests, which
 * gathers the quests, hands them to questList and asks it to select the first. The selection comes
 * back through QuestList_OnItemSelected, which stores selectedQuest and has LoadTasks fill
 * taskList. Awake only wires the events, so the journal stays unfilled until LoadQuests is called.
 */
using Keldra.Engine.Core;
using Keldra.Engine.UI;
using Vantor.KeldraARPG1.Common;
using Vantor.KeldraARPG1.Domain.Quests;
using Vantor.KeldraARPG1.Engine;
using Vantor.KeldraARPG1.Items.Base;

namespace Vantor.KeldraARPG1.Panels;

/// <summary>
/// The quest journal: the quests being played or the completed ones, newest first; a quest shows the tasks
/// reached so far, the completed ones marked, and their dialogue. It only reads the slot's progress.
/// </summary>
public class HeroDetailsQuestsPanel : BaseUI
{
    public Button? btnQuestActive;
    public GameObject? btnQuestActiveSelected;
    public Button? btnQuestCompleted;
    public GameObject? btnQuestCompletedSelected;
    public QuestListPanel? questList;
    public TaskListPanel? taskList;
    public HeroDetailsQuestsTabs currentTab = HeroDetailsQuestsTabs.Active;
    public List<QuestInfo> quests = [];
    public List<QuestTaskInfo> tasks = [];
    public QuestInfo? selectedQuest;

    protected override void Awake()
    {
        base.Awake();
        currentTab = HeroDetailsQuestsTabs.Active;
        if (questList != null)
            questList.OnItemSelected += QuestList_OnItemSelected;
        if (btnQuestActive != null)
            AddButtonOnClickListener(btnQuestActive, ButtonActiveClicked);
        if (btnQuestCompleted != null)
            AddButtonOnClickListener(btnQuestCompleted, ButtonCompletedClicked);
    }

    public void ButtonActiveClicked()
    {
        currentTab = HeroDetailsQuestsTabs.Active;
        LoadQuests();
    }

    public void ButtonCompletedClicked()
    {
        currentTab = HeroDetailsQuestsTabs.Completed;
        LoadQuests();
    }

    public void LoadQuests()
    {
        try
        {
            bool active = currentTab == HeroDetailsQuestsTabs.Active;
            // The chosen page's button is hidden and its selected look shown in its place, so the
            // page that is open cannot be clicked again.
            SetActive(btnQuestActive, !active);
            SetActive(btnQuestActiveSelected, active);
            SetActive(btnQuestCompleted, active);
            SetActive(btnQuestCompletedSelected, !active);
            quests = [];
            if (!active)
            {
                if (KDContext.Slot?.GetCompletedQuests() is { } completed)
                {
                    foreach (var record in completed.OrderByDescending(q => q.CompletedTime))
                    {
                        // A record without an id, or whose id finds no quest info, is left out of
                        // the list.
                        if (record.QuestId != null && QuestsHelper.GetQuestInfo(record.QuestId) is { } info)
                            quests.Add(info);
                    }
                }
            }
            else
            {
                // The quest being played is added first, so the first selection lands on it.
                // Either of the two may be missing, and with neither the list is empty.
                if (KDContext.ActiveQuest?.Info is { } playing)
                    quests.Add(playing);
                if (KDContext.CurrentPrimaryQuest?.Info is { } suspended)
                    quests.Add(suspended);
            }
            questList!.SetItems(quests);
            questList.SelectFirstItem();
        }
        catch (Exception ex)
        {
            Debug.LogError("Error loading quests: " + ex.Message);
        }
    }

    public void QuestList_OnItemSelected(QuestInfo? quest, int index)
    {
        selectedQuest = quest;
        LoadTasks();
    }

    private void LoadTasks()
    {
        try
        {
            // With no quest selected the task list is hidden, and tasks keeps its previous
            // content.
            if (selectedQuest is not { } quest)
            {
                SetActive(taskList, false);
                return;
            }
            tasks = currentTab == HeroDetailsQuestsTabs.Active ? ReachedTasks(quest) : AllTasksOpen(quest);
            taskList!.SetItems(quest, tasks);
            SetActive(taskList, true);
        }
        catch (Exception ex)
        {
            Debug.LogError("Error loading quests: " + ex.Message);
        }
    }

    /// <summary>The tasks up to the one being played, each marked completed when its id is among those done.</summary>
    public static List<QuestTaskInfo> ReachedTasks(QuestInfo quest)
    {
        QuestStatus? record = null;
        if (KDContext.CurrentPrimaryQuest is { } primary && primary.QuestId == quest.Id)
            record = primary;
        // Checked second so that the active quest's record wins when both match. A quest matching
        // neither has no progress to show and gives an empty list.
        if (KDContext.ActiveQuest is { } playing && playing.QuestId == quest.Id)
            record = playing;
        if (record == null)
            return [];
        // The task being played is taken as the highest completed id plus one: with 0, 1 and 2
        // done, reached is 3, so tasks 0 to 3 are shown and 3 is open. With nothing done it is 0,
        // and task 0 is shown open.
        int reached = record.CompletedTasks is { Count: > 0 } done ? done.Max(t => t.TaskId) + 1 : 0;
        var shown = quest.Tasks.Where(t => t.Id <= reached).ToList();
        // Completion follows from the order of ids, not from a lookup: with only 0 and 2 done,
        // task 1 is marked as well. The mark is written to the quest's own task objects.
        foreach (var task in shown)
            task.IsCompleted = task.Id < reached;
        return shown;
    }

    /// <summary>
    /// Lists every task with its mark cleared, so they share the open look. It writes to the
    /// quest's own task objects, as ReachedTasks does, and so wipes marks left there. The result is
    /// a new list, so changing it leaves quest.Tasks intact.
    /// </summary>
    private static List<QuestTaskInfo> AllTasksOpen(QuestInfo quest)
    {
        foreach (var task in quest.Tasks)
            task.IsCompleted = false;
        return quest.Tasks.ToList();
    }
}
