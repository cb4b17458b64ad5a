using Keldra.Engine.Core;

namespace Vantor.KeldraARPG1.Maps;

/// <summary>The dry hills north of the town: the raiders' leader waits on the road only while the hero seeks the temple.</summary>
public sealed class A3O1Scene : MapScriptScene
{
    public const string LeaderRegionName = "Region_LEADER";

    protected override void InitFirstFrame()
    {
        base.InitFirstFrame();
        var task = activeTaskController;
        GameObject? leader = StoryLookups.Named(gameObject, LeaderRegionName);
        SetActive(leader, task != null && task.QuestId == "Q3_01P" && task.TaskId == 3);
    }
}
