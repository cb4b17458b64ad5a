/*
 * Rebuilds a quest's journal page from a quest and a list of tasks. SetItems stores both and calls
 * TabChanged, which empties the task grid and the dialogue area and fills them again. The task
 * rows go in first, because their number decides where PlaceDialoguesBelow puts the top of the
 * dialogue. An exception on the way is logged and leaves the page partly filled.
 */
using Keldra.Engine.Core;
using Keldra.Engine.UI;
using Vantor.KeldraARPG1.Domain.Quests;
using Vantor.KeldraARPG1.Engine;
using Vantor.KeldraARPG1.Items.Base;
using Vantor.KeldraARPG1.Utilities;
using Object = Keldra.Engine.Core.Object;

namespace Vantor.KeldraARPG1.Panels;

/// <summary>A quest's page of the journal: its title, the tasks shown, and every dialogue line of those tasks with its speaker.</summary>
public class TaskListPanel : BaseUI
{
    public QuestInfo? quest;
    public List<QuestTaskInfo> tasks = [];
    public GridLayoutGroup? GridTasks;
    public Transform? GridDialogues;
    public GameObject? TaskItemPrefab;
    public GameObject? DialogueTitlePrefab;
    public GameObject? DialogueTextPrefab;
    public GameObject? DialogueSeparatorPrefab;
    public Text? txtQuestTitle;
    public RectTransform? DialoguesArea;
    public float TasksTop;

    public void SetItems(QuestInfo questInfo, List<QuestTaskInfo> shown)
    {
        quest = questInfo;
        tasks = shown;
        TabChanged();
    }

    public void TabChanged()
    {
        try
        {
            SetText(txtQuestTitle, quest?.QuestTitle);
            UIHelper.DestroyChildren(GridTasks!.transform);
            var width = ((RectTransform)GridTasks.transform).rect.width;
            GridTasks.cellSize = new System.Numerics.Vector2(width - 40f, GridTasks.cellSize.Y);
            int rows = 0;
            for (int i = 0; i < tasks.Count; i++)
            {
                // A task with an empty description gets no row and is not counted in rows, yet the
                // second loop still shows its dialogue lines.
                if (string.IsNullOrEmpty(tasks[i].GetTaskDescription()))
                    continue;
                var row = Instantiate(TaskItemPrefab!, GridTasks.transform).GetComponent<TaskListItemPanel>()!;
                // The index passed is the task's place in tasks, which runs ahead of the row
                // number once a task has been skipped.
                row.SetCurrentItem(tasks[i], i, tasks[i].IsCompleted);
                rows++;
            }
            PlaceDialoguesBelow(rows);
            UIHelper.DestroyChildren(GridDialogues!);
            bool anyLines = false;
            for (int i = 0; i < tasks.Count; i++)
            {
                if (tasks[i].Lines is not { Count: > 0 } lines)
                    continue;
                // A separator goes in only when an earlier task has already shown lines, so none
                // stands above the first group or below the last.
                if (anyLines)
                    Instantiate(DialogueSeparatorPrefab!, GridDialogues!).SetActive(true);
                anyLines = true;
                foreach (var line in lines)
                {
                    Instantiate(DialogueTitlePrefab!, GridDialogues!).GetComponent<QuestDialogueListItemPanel>()!.SetCurrentItem(QuestsHelper.GetCharName(line));
                    Instantiate(DialogueTextPrefab!, GridDialogues!).GetComponent<QuestDialogueListItemPanel>()!.SetCurrentItem(line.LineText);
                }
            }
            Canvas.ForceUpdateCanvases();
        }
        catch (Exception ex)
        {
            LogHelper.LogException(ex);
        }
    }

    /// <summary>The dialogue starts under the last task shown, so that a short list leaves no gap and a long one is not covered.</summary>
    private void PlaceDialoguesBelow(int taskRows)
    {
        if (DialoguesArea == null || GridTasks == null)
            return;
        // Three rows of height 50 with spacing 10 take 180; with TasksTop at 100 the upper edge
        // becomes -(100 + 180 + 16) = -296, negative because the edge moves down.
        float tasksHeight = taskRows * (GridTasks.cellSize.Y + GridTasks.spacing.Y);
        DialoguesArea.offsetMax = new System.Numerics.Vector2(-20f, -(TasksTop + tasksHeight + 16f));
    }

    private static GameObject Instantiate(GameObject template, Transform parent)
    {
        var child = Object.Instantiate(template);
        child.transform.SetParent(parent, false);
        child.transform.localScale = System.Numerics.Vector3.One;
        return child;
    }
}
