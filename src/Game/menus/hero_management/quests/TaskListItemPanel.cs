/*
 * Shows one quest task by writing its description to two labels, one per look, and switching on
 * the one that fits its state.
 */
using Keldra.Engine.UI;
using Vantor.KeldraARPG1.Domain.Quests;
using Vantor.KeldraARPG1.Items.Base;
using Vantor.KeldraARPG1.Utilities;

namespace Vantor.KeldraARPG1.Panels;

/// <summary>One task of the journal, in its open or its completed look.</summary>
public class TaskListItemPanel : BaseUI
{
    public Text? txtTaskTitle;
    public Text? txtTaskTitleCompleted;
    public QuestTaskInfo? Item;
    public int ItemIdx;

    /// <summary>
    /// The look follows the isCompleted argument; the task's own IsCompleted is not read here, so
    /// the caller must pass the state it wants shown.
    /// </summary>
    public void SetCurrentItem(QuestTaskInfo task, int index, bool isCompleted)
    {
        try
        {
            Item = task;
            ItemIdx = index;
            gameObject.SetActive(true);
            var description = task.GetTaskDescription();
            SetText(txtTaskTitle, description);
            SetText(txtTaskTitleCompleted, description);
            SetActive(txtTaskTitle, !isCompleted);
            SetActive(txtTaskTitleCompleted, isCompleted);
        }
        catch (Exception ex)
        {
            LogHelper.LogException(ex);
        }
    }
}
