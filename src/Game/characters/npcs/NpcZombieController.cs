/*
 * Turns the lines of one quest task's dialogue into animator triggers, on the figure and animator
 * that the inherited creation step supplies.
 */
using Vantor.KeldraARPG1.Common;
using Vantor.KeldraARPG1.Domain.Quests;
using Vantor.KeldraARPG1.Utilities;

namespace Vantor.KeldraARPG1.Controllers;

/// <summary>The zombie of one side quest's dialogue: it grows angry at the second line and dies at the fourth.</summary>
public class NpcZombieController : NpcSimpleController
{
    public const string QuestId = "Q1_04S";
    public const int TaskId = 3;
    public const string AngryTrigger = "Angry";
    public const string DieTrigger = "Die";

    protected override string FigureKind => NpcFigures.Zombie;

    public override void DialogueLineStarted(QuestInfo? quest, QuestTaskInfo? task, QuestDialogueLine line, int lineIdx)
    {
        try
        {
            // A null quest or task is turned away here too, since null differs from both
            // constants.
            if (quest?.Id != QuestId || task?.Id != TaskId)
                return;
            // The index counts from zero, so 0, 2 and 4 set no trigger.
            if (lineIdx == 1)
                SetAnimatorTrigger(AngryTrigger);
            else if (lineIdx == 3)
                SetAnimatorTrigger(DieTrigger);
        }
        catch (Exception ex)
        {
            // Logged and not rethrown, so a failed reaction does not reach the caller.
            LogHelper.LogCaught(ex);
        }
    }
}
