using System.Numerics;

namespace Vantor.KeldraARPG1.Maps.Authoring;

/// <summary>
/// The quest objects: one per quest (a <c>QuestController</c> named after the quest) holding a task object per
/// task, named "&lt;label&gt;_&lt;task id&gt;" with a <c>QuestTaskController</c>, its trigger "Trigger" when the
/// task completes on reaching it, and its own hero and ally places when the description gives them.
/// </summary>
internal static class QuestBuilder
{
    public const string TriggerName = "Trigger";

    public static void Build(MapBuildContext c)
    {
        LayoutObject group = c.Group(MapBuildContext.QuestsGroup);
        foreach (MapQuest quest in c.Description.Quests)
        {
            LayoutObject questNode = group.Child(quest.QuestId);
            questNode.AddComponent(LevelClasses.QuestController).Set("QuestId", quest.QuestId);
            foreach (MapTask task in quest.Tasks)
                Task(c, questNode, task);
        }
    }

    private static void Task(MapBuildContext c, LayoutObject questNode, MapTask task)
    {
        LayoutObject node = questNode.Child(task.ObjectName);
        node.Position = task.At.Position;
        LayoutComponent controller = node.AddComponent(LevelClasses.QuestTaskController).Set("Descriptor", task.Label);
        switch (task.Goal)
        {
            case MapTaskGoal.Reach:
                LayoutObject trigger = node.Child(TriggerName);
                MapBuildContext.SphereTrigger(trigger, new Vector3(0f, 1f, 0f), task.TriggerRadius);
                controller.SetRef("CompleteOnTrigger", trigger);
                break;
            case MapTaskGoal.EnterLocation:
                controller.Set("CompleteOnLocationEnter", task.LocationId ?? "");
                break;
            case MapTaskGoal.ClearArea:
                controller.Set("CompleteOnAreaClear", true);
                break;
            case MapTaskGoal.KillBoss:
                controller.Set("CompleteOnBossKilled", true).Set("BossEnemyType", task.Boss);
                break;
            case MapTaskGoal.TeleportBack:
                controller.Set("CompleteOnTeleportBack", true);
                break;
        }
        if (task.LocationId is { Length: > 0 } place && task.Goal != MapTaskGoal.EnterLocation)
            controller.Set("CompleteOnLocationEnter", place);
        if (task.HideMiniMapIcon)
            controller.Set("HideMiniMapIcon", true);
        if (task.IsCompletedManually)
            controller.Set("IsCompletedManually", true);
        if (task.UseExitMarkers is { } exitId && c.Group(MapBuildContext.LocationsGroup).Find(exitId) is { } exit)
            controller.SetRef("LocationPlaceholders", exit);
        if (task.HeroAt is { } heroAt)
            MapBuildContext.CharacterPlace(node, LevelClasses.HeroPlaceholder, CharacterMarkers.Local(heroAt, task.At), heroAt.Facing, false, MarkerTemplates.Arrival);
        if (task.AllyAt is { } allyAt)
            MapBuildContext.CharacterPlace(node, LevelClasses.AllyPlaceholder, CharacterMarkers.Local(allyAt, task.At), allyAt.Facing, true, MarkerTemplates.Arrival);
        if (task.Goal == MapTaskGoal.Reach)
            c.Free.Block(task.At, task.TriggerRadius * 0.8f);
        c.KeepRouteFromHero(task.At, 1.6f);
    }
}
