using Vantor.KeldraARPG1.Common;

namespace Vantor.KeldraARPG1.Maps;

/// <summary>The graveyard forest: back from the sunken grave, the gravedigger's quest is finished at once.</summary>
public sealed class A2O2Scene : MapScriptScene
{
    protected override void InitFirstFrame()
    {
        base.InitFirstFrame();
        if (KDContext.ActiveTask != null)
            TaskCatchUp.Report(this, "Q2_07S", 4, KDConsts.QuestTaskCompletionTypes.BossKilled);
    }
}
