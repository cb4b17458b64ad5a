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

    private const float HeroPlaceClear = 1.5f;
    private const float AllyPlaceClear = 1.2f;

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

    /// <summary>Points every task with a speaker at that character, once the characters are built.</summary>
    public static void LinkSpeakers(MapBuildContext c)
    {
        LayoutObject quests = c.Group(MapBuildContext.QuestsGroup);
        LayoutObject npcs = c.Group(MapBuildContext.NpcsGroup);
        foreach (MapQuest quest in c.Description.Quests)
        {
            foreach (MapTask task in quest.Tasks.Where(t => t.Speaker is not null))
            {
                LayoutObject node = quests.Find(quest.QuestId + "/" + task.ObjectName)!;
                LayoutObject speaker = npcs.Find(task.Speaker!)
                    ?? throw new InvalidOperationException($"{c.Description.LocationId}: task {task.ObjectName} is spoken by \"{task.Speaker}\", who is not among the map's characters");
                node.Component(LevelClasses.QuestTaskController)!.SetRef("DialogueNpc", speaker);
            }
        }
    }

    /// <summary>The task's quest items: one pickable per spot under "Pickables", each counted by its own id.</summary>
    private static LayoutObject Pickables(MapBuildContext c, LayoutObject node, MapTask task)
    {
        LayoutObject container = node.Child("Pickables");
        for (int i = 0; i < task.Pickables.Count; i++)
        {
            MapSpot spot = task.Pickables[i];
            LayoutObject item = container.Child(task.PickableItem.ToString() + (i + 1));
            item.Position = new Vector3(spot.X - task.At.X, 0f, spot.Z - task.At.Z);
            item.Rotation = new Vector3(0f, MapBuildContext.Yaw(spot.Facing), 0f);
            MapBuildContext.SphereTrigger(item, new Vector3(0f, 0.6f, 0f), 0.9f);
            LayoutObject look = item.Child("Item");
            look.Template = PickableTemplates.PathOf(task.PickableItem);
            item.AddComponent(LevelClasses.PickableObject)
                .Set("ItemType", task.PickableItem)
                .Set("QuestCounterId", i + 1)
                .SetRef("Pickable", look);
            c.Free.Block(spot, 1.2f);
            c.KeepRouteFromHero(spot, 1.4f);
        }
        return container;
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
            case MapTaskGoal.PickUp:
                controller.SetRef("CompleteOnPickablePicked", Pickables(c, node, task));
                break;
            case MapTaskGoal.Rescue:
                controller.Set("CompleteOnNpcRescued", true);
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
        // The script sets the hero and his ally down here when the task begins: no scenery may stand on them.
        if (task.HeroAt is { } heroAt)
        {
            MapBuildContext.CharacterPlace(node, LevelClasses.HeroPlaceholder, CharacterMarkers.Local(heroAt, task.At), heroAt.Facing, false, MarkerTemplates.Arrival);
            c.Free.Block(heroAt, HeroPlaceClear);
        }
        if (task.AllyAt is { } allyAt)
        {
            MapBuildContext.CharacterPlace(node, LevelClasses.AllyPlaceholder, CharacterMarkers.Local(allyAt, task.At), allyAt.Facing, true, MarkerTemplates.Arrival);
            c.Free.Block(allyAt, AllyPlaceClear);
        }
        if (task.Goal == MapTaskGoal.Reach)
            c.Free.Block(task.At, task.TriggerRadius * 0.8f);
        c.KeepRouteFromHero(task.At, 1.6f);
    }
}
