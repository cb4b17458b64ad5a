using System.Numerics;
using Vantor.KeldraARPG1.Common;
using Vantor.KeldraARPG1.Controllers;
using Vantor.KeldraARPG1.Domain.Quests;
using Vantor.KeldraARPG1.Game.Controllers.Player;
using Vantor.KeldraARPG1.Utilities;

namespace Vantor.KeldraARPG1.Game.Scenes;

/// <summary>
/// Rescued characters count for the active task; the last one of a task whose quest object has a dialogue camera
/// talks to the hero first, and leaves once the dialogue is over.
/// </summary>
public abstract partial class GameScene
{
    /// <summary>True when the rescue starts a dialogue with the character, who then waits for the scene.</summary>
    public virtual bool RescuableNpcRescued(NpcRescuableController npc, HeroController heroController)
        => !npc.IsRescued && IncreaseTaskRescuablesQuantity(npc);

    /// <summary>The rescue counts; at the task's quantity the task completes, through the quest object's dialogue when it has one.</summary>
    public bool IncreaseTaskRescuablesQuantity(NpcRescuableController npc)
    {
        try
        {
            KDContext.IncreaseTaskQuantity(npc.QuestCounterId);
            activeTaskPanel?.UpdateCount(false);
            if (!KDContext.IsTaskCompleted())
                return false;
            var task = activeTaskController;
            if (task != null && task.CompleteOnNpcRescued)
            {
                task.IsCompleted = true;
                if (task.DialogueCamera != null)
                {
                    if (heroController != null)
                    {
                        var hero = heroController.transform.position;
                        npc.transform.LookAt(new Vector3(hero.X, npc.transform.position.Y, hero.Z));
                    }
                    task.DialogueChar = npc.gameObject;
                    dialogueNpcRescuable = npc;
                    StartCharsDialogue(task, NpcRescuable_DialogueCompleted, false, true);
                    return true;
                }
            }
            TaskCompleted(false);
        }
        catch (Exception ex)
        {
            LogHelper.LogCaught(ex, "Error counting a rescue");
        }
        return false;
    }

    public virtual void NpcRescuable_DialogueCompleted(QuestInfo? quest, QuestTaskInfo? task, bool isQuestActivator, bool isAccepted)
    {
        TaskCompleted(false);
        if (dialogueNpcRescuable != null)
        {
            dialogueNpcRescuable.AnimateAndRemove();
            dialogueNpcRescuable = null;
        }
    }
}
