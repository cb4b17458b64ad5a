using Vantor.KeldraARPG1.Common;

namespace Vantor.KeldraARPG1.Maps;

/// <summary>"A1O3", the third forest: back from the arena's fight, the arena quest ends as the hero arrives.</summary>
public sealed class A1O3Scene : MapScriptScene
{
    public const string ArenaQuest = "Q1_06F";
    public const int ArenaFinishTask = 2;

    protected override void InitFirstFrame()
    {
        base.InitFirstFrame();
        TaskCatchUp.Report(this, ArenaQuest, ArenaFinishTask, KDConsts.QuestTaskCompletionTypes.AreaCleared);
    }
}
