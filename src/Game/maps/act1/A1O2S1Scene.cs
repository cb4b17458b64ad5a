using Vantor.KeldraARPG1.Common;
using Vantor.KeldraARPG1.Controllers.Props;

namespace Vantor.KeldraARPG1.Maps;

/// <summary>"A1O2S1", the side tomb: finding the zombie the quest hunts stands a fallen ally back up for the way out.</summary>
public sealed class A1O2S1Scene : MapScriptScene
{
    public const string TombQuest = "Q1_04S";
    public const int FindZombieTask = 1;

    public override void QuestTask_TaskCompleted(QuestTaskController? taskController, KDConsts.QuestTaskCompletionTypes completeType, bool isQuestActivator)
    {
        if (taskController != null && taskController.QuestId == TombQuest && taskController.TaskId == FindZombieTask)
            ReviveAllyIfDead();
        base.QuestTask_TaskCompleted(taskController, completeType, isQuestActivator);
    }
}
