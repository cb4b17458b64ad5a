using Keldra.Engine.Core;
using Keldra.Engine.Rendering;
using Vantor.KeldraARPG1.Common;
using Vantor.KeldraARPG1.Controllers;
using Vantor.KeldraARPG1.Controllers.Props;
using Vantor.KeldraARPG1.Utilities;

namespace Vantor.KeldraARPG1.Game.Scenes;

/// <summary>The minimap marks of the quests: each task's goal, the quest offers, the rescuable characters and the exits.</summary>
public abstract partial class GameScene
{
    public const string LocationIcon = "location";
    public const string QuestTaskIcon = "quest_task";
    public const string QuestActivatorIcon = "quest_activator";
    public const string FightQuestIcon = "fight_quest";
    public const string NoQuestLocationIcon = "no_quest_location";
    public const string DirectionIcon = "direction_indicator";
    public const string SideDirectionIcon = "direction_indicator_side";

    /// <summary>
    /// Every task's goal (its trigger, its items, the exit it leads through or the teleport) shown while its task
    /// object is; then every rescuable character, then every active exit not already marked by a task: a one-shot
    /// place while it is open, the active task's place as the task's mark pointing the way, any other as a place.
    /// A failure is logged and ends the step.
    /// </summary>
    protected virtual void InitTasksIcons()
    {
        try
        {
            var taskExits = new HashSet<string>(StringComparer.Ordinal);
            foreach (var quest in questControllers)
            {
                foreach (var task in quest.Tasks)
                {
                    if (!task.HideMiniMapIcon)
                        AddTaskIcons(task, taskExits);
                }
            }
            foreach (var rescuable in GetComponentsInChildren<NpcRescuableController>(true))
                MapIcons.CreateMinimapIcon(rescuable.gameObject, QuestTaskIcon, false, false, DirectionIcon, null, null);
            string? taskPlace = KDContext.ActiveTask?.Info?.TaskLocationId;
            foreach (var location in GetComponentsInChildren<GameLocation>(false))
            {
                string id = location.LocationId;
                if (location.Exit == null || taskExits.Contains(id))
                    continue;
                var linked = location.Exit.GetComponent<MinimapIcon>()?.linkedObject;
                if (KDContext.IsNonRepetableLocation(id))
                {
                    if (KDContext.IsLocationEnabled(id))
                        MapIcons.CreateMinimapIcon(location.Exit, NoQuestLocationIcon, false, false, null, null, linked);
                }
                else if (!string.IsNullOrEmpty(taskPlace) && taskPlace != SceneLocationId && taskPlace == id)
                {
                    MapIcons.CreateMinimapIcon(location.Exit, QuestTaskIcon, false, false, DirectionIcon, null, linked);
                }
                else
                {
                    MapIcons.CreateMinimapIcon(location.Exit, LocationIcon, false, false, null, null, linked);
                }
            }
        }
        catch (Exception ex)
        {
            LogHelper.LogException(ex);
        }
    }

    private void AddTaskIcons(QuestTaskController task, HashSet<string> taskExits)
    {
        var targets = new List<GameObject>();
        if (task.CompleteOnTrigger != null)
            targets.Add(task.CompleteOnTrigger);
        else if (task.CompleteOnPickablePicked != null)
            targets.AddRange(task.GetComponentsInChildren<PickableObject>(true).Select(p => p.gameObject));
        else if (!string.IsNullOrEmpty(task.CompleteOnLocationEnter))
        {
            var exit = locations.LastOrDefault(l => l != null && l.LocationId == task.CompleteOnLocationEnter);
            if (exit?.Exit != null)
            {
                targets.Add(exit.Exit);
                if (task.gameObject.activeInHierarchy)
                    taskExits.Add(task.CompleteOnLocationEnter);
            }
        }
        else if (task.CompleteOnTeleportBack && gameTeleport != null)
        {
            targets.Add(gameTeleport.gameObject);
        }
        (string icon, string direction) = task.IsQuestFightActivator ? (FightQuestIcon, SideDirectionIcon)
            : task.IsQuestActivator ? (QuestActivatorIcon, SideDirectionIcon)
            : (QuestTaskIcon, DirectionIcon);
        foreach (var target in targets)
            MapIcons.CreateMinimapIcon(target, icon, false, false, direction, task.gameObject, null);
    }
}
