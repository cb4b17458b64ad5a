using Keldra.Engine.Core;
using Vantor.KeldraARPG1.Domain.Quests;

namespace Vantor.KeldraARPG1.Controllers.Props;

/// <summary>
/// The scene object that holds everything of one quest on a map: its task objects below it. It only shows, hides
/// and lists them; which quest and task are active is the map scene's decision.
/// </summary>
public class QuestController : Behaviour
{
    /// <summary>The quest this object stands for, an id of the quest table.</summary>
    public string QuestId = "";

    public QuestInfo? QuestInfo;

    /// <summary>Every task object below, inactive ones included, in hierarchy order; one whose name gives no task id is left out.</summary>
    public QuestTaskController[] Tasks = [];

    public bool IsActivated;

    /// <summary>The slot lists this quest as completed.</summary>
    public bool IsCompleted;

    /// <summary>Keeps the definition and collects the task objects, each hidden until the map activates it.</summary>
    public void Initialize(QuestInfo? questInfo)
    {
        QuestInfo = questInfo;
        var tasks = new List<QuestTaskController>();
        foreach (var task in GetComponentsInChildren<QuestTaskController>(true))
        {
            if (task.InitTaskId())
                tasks.Add(task);
            task.gameObject.SetActive(false);
        }
        Tasks = [.. tasks];
    }

    public void ActivateQuest()
    {
        IsActivated = true;
        gameObject.SetActive(true);
    }

    public void DeactivateQuestIfActive()
    {
        if (!IsActivated)
            return;
        IsActivated = false;
        gameObject.SetActive(false);
        foreach (var task in Tasks)
            task.DeactivateTaskIfActive();
    }

    /// <summary>The quest's first task object (task id 0) offers the quest; without one nothing shows.</summary>
    public void EnableQuestActivator()
    {
        var first = Array.Find(Tasks, t => t.TaskId == 0);
        if (first != null && QuestInfo != null)
            first.EnableAsQuestActivator(QuestInfo);
    }
}
