using Vantor.KeldraARPG1.Common;

namespace Vantor.KeldraARPG1.Maps;

/// <summary>
/// "A1O1", the first forest: a side quest whose cave was cleared ends on the way back, and the hero hunting the
/// first cave is shown how to manage the hero.
/// </summary>
public sealed class A1O1Scene : MapScriptScene
{
    public const string FindCaveTask = "FindCave";
    public const float ManageHelpDelay = 0.4f;

    /// <summary>The side quests that end here once their cave is done: quest and the task of its return.</summary>
    public static readonly IReadOnlyList<(string QuestId, int TaskId)> CaveReturns =
        [(KDConsts.Quests.Q1_02S, 3), (KDConsts.Quests.Q1_03S, 3)];

    protected override void InitFirstFrame()
    {
        base.InitFirstFrame();
        foreach (var (questId, taskId) in CaveReturns)
        {
            if (TaskCatchUp.Report(this, questId, taskId, KDConsts.QuestTaskCompletionTypes.AreaCleared))
                break;
        }
        if (StoryStep.Current().TaskCode == FindCaveTask)
            CheckGameHelp(ManageHelpDelay, KDConsts.GameHelpCodes.HelpGame08Manage);
    }
}
