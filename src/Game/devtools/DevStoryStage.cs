using Vantor.KeldraARPG1.Common;
using Vantor.KeldraARPG1.Engine;

namespace Vantor.KeldraARPG1.Game.Scenes;

/// <summary>
/// Puts the development slot at a story step named by KELDRA_STORY_STAGE as "quest/task" (for instance
/// "Q1_01P/4"): the primary quest is begun and its earlier tasks done silently, so a map opened from the
/// command line starts where that task plays.
/// </summary>
public static class DevStoryStage
{
    public const string Variable = "KELDRA_STORY_STAGE";

    public static void Apply()
    {
        var parts = Environment.GetEnvironmentVariable(Variable)?.Split('/');
        if (parts is not [var questId, var task] || !int.TryParse(task, out int taskId) || KDContext.Slot is not { } slot)
            return;
        if (QuestsHelper.GetQuestInfo(questId) is not { QuestType: KDConsts.QuestTypes.Primary })
            return;
        string? place = slot.LocationId;
        KDContext.BeginPrimaryQuest(questId);
        while (KDContext.ActiveTask is { } active && active.TaskId < taskId)
            KDContext.ActiveTaskCompleted();
        slot.LocationId = place;
    }
}
