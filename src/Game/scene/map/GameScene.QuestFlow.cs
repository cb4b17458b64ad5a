using System.Collections;
using Vantor.KeldraARPG1.Common;
using Vantor.KeldraARPG1.Controllers;
using Vantor.KeldraARPG1.Controllers.Props;
using Vantor.KeldraARPG1.Controls;
using Vantor.KeldraARPG1.Engine.Stats;
using Vantor.KeldraARPG1.Utilities;

namespace Vantor.KeldraARPG1.Game.Scenes;

/// <summary>The quests on the map: their objects, the mercenary and act-5 jobs, and the icons of tasks and exits.</summary>
public abstract partial class GameScene
{
    public const string LocationIcon = "location";
    public const string QuestTaskIcon = "quest_task";
    public const string NoQuestLocationIcon = "no_quest_location";
    public const string DirectionIcon = "direction_indicator";

    /// <summary>Finds the quest objects of the map and wires those of the active quest; filled in by the quest flow.</summary>
    public virtual void InitQuestObjects() => questControllers = GetComponentsInChildren<QuestController>(true);

    /// <summary>Pauses the map and shows the quest-completed window a moment after the task; filled in by the quest flow.</summary>
    public virtual IEnumerator ShowQuestCompletedPanel(KDConsts.TaskCompletedResult result)
    {
        yield break;
    }

    public virtual void CheckMercenaryAct5QuestComplete()
    {
    }

    public virtual void InitMercenaryBoard()
    {
    }

    public virtual void InitMercenaryQuest()
    {
    }

    public virtual void InitAct5Quest()
    {
    }

    public virtual void MercenaryQuestAccepted(MercenaryQuestInfo quest)
    {
    }

    public virtual void GameMercenaryBoard_MercenaryBoardEntered(GameMercenaryBoard board)
    {
    }

    public virtual void MercenaryDlg_MercenaryBoardWindowClosed(GameMercenaryWindow window)
    {
    }

    /// <summary>
    /// The minimap icons of the quests: every rescuable character, then every active exit: a one-shot place while
    /// it is open, the active task's place as the task's mark pointing the way, any other as a place. The icons of
    /// the quests' task objects come with the quest flow. A failure is logged and ends the step.
    /// </summary>
    protected virtual void InitTasksIcons()
    {
        try
        {
            foreach (var rescuable in GetComponentsInChildren<NpcRescuableController>(true))
                MapIcons.CreateMinimapIcon(rescuable.gameObject, QuestTaskIcon, false, false, DirectionIcon, null, null);
            string? taskPlace = KDContext.ActiveTask?.Info?.TaskLocationId;
            foreach (var location in GetComponentsInChildren<GameLocation>(false))
            {
                if (location.Exit == null)
                    continue;
                var linked = location.Exit.GetComponent<Keldra.Engine.Rendering.MinimapIcon>()?.linkedObject;
                string id = location.LocationId;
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
}
