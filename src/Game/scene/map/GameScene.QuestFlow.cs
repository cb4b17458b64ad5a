using System.Collections;
using Keldra.Engine.Core;
using Vantor.KeldraARPG1.Common;
using Vantor.KeldraARPG1.Controllers;
using Vantor.KeldraARPG1.Controllers.Enemies;
using Vantor.KeldraARPG1.Controllers.Props;
using Vantor.KeldraARPG1.Engine;
using Vantor.KeldraARPG1.Utilities;

namespace Vantor.KeldraARPG1.Game.Scenes;

/// <summary>
/// The quests on the map: wiring the quest objects to the slot's active quest, showing the active task's objects,
/// deciding when a task is done and reporting it to the task hooks (<see cref="QuestTask_TaskCompleted"/>, and
/// <see cref="TaskCompleted"/>, which hands it to the game context), and the quest-completed window.
/// </summary>
public abstract partial class GameScene
{
    public const string ActCompleteSceneName = "ActCompleteScene";
    public const float QuestCompletedDelay = 0.1f;

    /// <summary>
    /// Every active quest object of the map gets its definition and its task objects theirs, each reporting to
    /// <see cref="QuestTask_TaskCompleted"/>; a completed quest's object goes, and a side quest not yet begun
    /// offers itself at its first task.
    /// </summary>
    public virtual void InitQuestObjects()
    {
        questControllers = GetComponentsInChildren<QuestController>(false);
        foreach (var quest in questControllers)
        {
            var info = QuestsHelper.GetQuestInfo(quest.QuestId);
            if (info.Tasks.Count == 0)
                LogHelper.LogDebugError("Quest objects: " + LogHelper.Quote(quest.name) + " names the quest " + LogHelper.Quote(quest.QuestId) + ", which the quest table lacks", quest);
            quest.Initialize(info);
            foreach (var task in quest.Tasks)
            {
                task.Initialize(quest.QuestId, info, info.Tasks.Find(t => t.Id == task.TaskId));
                task.TaskCompleted += (controller, type, isActivator) => QuestTask_TaskCompleted(controller, type, isActivator);
            }
            if (KDContext.IsQuestCompleted(quest.QuestId))
            {
                quest.IsCompleted = true;
                quest.gameObject.SetActive(false);
            }
            else
            {
                quest.IsCompleted = false;
                if (info.QuestType != KDConsts.QuestTypes.Primary && !KDContext.IsActiveQuest(quest.QuestId))
                    quest.EnableQuestActivator();
            }
        }
    }

    /// <summary>Shows the objects of the slot's active task and hides the other tasks and quests.</summary>
    public virtual void ActivateCurrentTaskObjects()
    {
        activeQuestController = null;
        activeTaskController = null;
        var activeQuest = KDContext.ActiveQuest;
        var activeTask = KDContext.ActiveTask;
        if (activeQuest == null || activeTask == null)
            return;
        if (activeTaskPanel != null)
        {
            activeTaskPanel.gameObject.SetActive(true);
            activeTaskPanel.LoadActiveTask();
        }
        foreach (var quest in questControllers)
        {
            if (quest != null && quest.QuestId != activeQuest.QuestId)
                quest.DeactivateQuestIfActive();
        }
        var active = Array.Find(questControllers, q => q != null && q.QuestId == activeQuest.QuestId);
        if (active == null)
            return;
        active.ActivateQuest();
        activeQuestController = active;
        foreach (var task in active.Tasks)
        {
            if (task.TaskId != activeTask.TaskId)
                task.DeactivateTaskIfActive();
            else if (activeTaskController == null)
            {
                task.ActivateTask();
                activeTaskController = task;
            }
        }
    }

    /// <summary>The quest-completed window a moment after the task, over the paused map.</summary>
    public void HandleQuestCompleted(KDConsts.TaskCompletedResult result)
    {
        StartCoroutine(ShowQuestCompletedPanel(result));
        UpdateCompletedQuests();
    }

    public virtual IEnumerator ShowQuestCompletedPanel(KDConsts.TaskCompletedResult result)
    {
        yield return new WaitForSeconds(QuestCompletedDelay);
        SetGamePaused(true);
        try
        {
            if (result.IsGameCompleted)
            {
                QuestCompletedPanel_WindowClosed(result);
            }
            else
            {
                PlaySfx(KDConsts.Sfx.Game.QuestCompleted);
                questCompletedPanel?.ShowQuestCompleted(result);
            }
        }
        catch (Exception ex)
        {
            HandleException(ex);
        }
    }

    /// <summary>Quest objects of quests the slot now lists as completed go; the mercenary board follows what is offered.</summary>
    public void UpdateCompletedQuests()
    {
        foreach (var quest in questControllers)
        {
            if (quest == null || quest == activeQuestController || quest.IsCompleted || !KDContext.IsQuestCompleted(quest.QuestId))
                continue;
            quest.IsCompleted = true;
            quest.gameObject.SetActive(false);
        }
        InitMercenaryBoard();
    }

    /// <summary>The quest items of the task just completed that still lie about are taken away.</summary>
    public void DestroyPickablesDelayed()
    {
        var container = activeTaskController != null ? activeTaskController.CompleteOnPickablePicked : null;
        if (container == null)
            return;
        container.transform.SetParent(transform, true);
        var own = container.GetComponent<PickableObject>();
        if (own != null && own.IsManuallyControlled)
            own.RemoveFromGame(true);
        foreach (var pickable in container.GetComponentsInChildren<PickableObject>(false))
        {
            if (pickable != own && !pickable.IsRemoved)
                pickable.RemoveFromGame(false);
        }
    }

    /// <summary>A quest item picked: the counter goes up, and the task completes when it reaches its target.</summary>
    public void IncreaseTaskQuantity(int itemCounterId)
    {
        KDContext.IncreaseTaskQuantity(itemCounterId);
        activeTaskPanel?.UpdateCount(false);
        if (KDContext.IsTaskCompleted())
            TaskCompleted(false);
    }

    /// <summary>After each kill: a boss task on its boss, an area task once nobody is left; a one-shot place is done when empty.</summary>
    public void CheckKillTaskCompleted(EnemyController enemyController)
    {
        var task = activeTaskController;
        if (task != null && !task.IsCompleted)
        {
            if (task.CompleteOnBossKilled)
            {
                var enemy = enemyController.Enemy;
                if (enemy != null && enemy.EnemyGrade is KDConsts.EnemiesGrades.boss or KDConsts.EnemiesGrades.miniboss
                    && (task.BossEnemyType == KDConsts.EnemiesTypes.none || task.BossEnemyType == enemy.EnemyType))
                    QuestTask_TaskCompleted(task, KDConsts.QuestTaskCompletionTypes.BossKilled, false);
            }
            else if (task.CompleteOnAreaClear && !HasEnemiesAlive())
            {
                QuestTask_TaskCompleted(task, KDConsts.QuestTaskCompletionTypes.AreaCleared, false);
            }
        }
        if (IsNonRepeatableLocation && !HasEnemiesAlive())
            KDContext.SetLocationCompleted(SceneLocationId);
    }

    public bool HasEnemiesAlive() => HasEnemiesAlive(gameObject);
}
