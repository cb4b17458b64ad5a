/*
 * Drives the map from the current story step, read afresh each time it is needed, so the scene
 * looks right whether a task has just ended or the map is opened midway. Prepare fills the object
 * fields and gathers the characters into their groups, so it has to run before the other methods
 * use them. Opening the map then plays the arrival shot if it is due, and InitQuestItems shows or
 * hides the groups; each finished task runs InitQuestItems again.
 */
using Keldra.Engine.Core;
using Keldra.Engine.Timeline;
using Vantor.KeldraARPG1.Common;

namespace Vantor.KeldraARPG1.Maps;

/// <summary>
/// The frozen waste of the second portal: the arrival cut-scene, four soldiers to free from the dead, Rovas and
/// his men at the grave portal once the soldiers are free, the wall before it gone, and the freed soldiers left
/// behind when the hero steps through.
/// </summary>
public sealed class A4O2Scene : TimelineMapScene
{
    public const string QuestId = "Q4_02P";
    public const int ArrivalTask = 2;
    public const int InputBackTask = 3;
    public const string SoldiersGroup = "Task_3_NPCS";
    public const string PortalNpcsGroup = "Task_Portal_NPCS";

    private GameObject? arrivalDone;
    private GameObject? magicWall1;
    private GameObject? task3Npcs;
    private GameObject? taskPortalNpcs;
    private GameObject? taskPortalLocation;

    public PlayableDirector? ArrivalCutscene => Cutscene?.Director;

    protected override void Prepare(TimelineCutscene cutscene)
    {
        arrivalDone = cutscene.Wire(QuestId, ArrivalTask, "EnterPortal2");
        magicWall1 = StoryLookups.Named(gameObject, "MagicWall1");
        task3Npcs = StoryLookups.Named(gameObject, SoldiersGroup);
        taskPortalNpcs = StoryLookups.Named(gameObject, PortalNpcsGroup);
        taskPortalLocation = StoryLookups.Named(gameObject, "Locations/" + KDConsts.QuestLocations.A4O2P1);
        Gather(task3Npcs, "Soldier1", "Soldier2", "Soldier3", "Soldier4");
        Gather(taskPortalNpcs, "Rovas", "RovasGuard1", "RovasGuard2");
    }

    protected override void InitFirstFrame()
    {
        base.InitFirstFrame();
        CheckCompleteQuests();
        InitQuestItems(false);
    }

    public override void TaskCompleted(bool isQuestActivator)
    {
        base.TaskCompleted(isQuestActivator);
        InitQuestItems(true);
        if (StoryStep.Current().Is(QuestId, InputBackTask))
            EnableUserIteraction(true);
    }

    private void CheckCompleteQuests()
    {
        if (StoryStep.Current().Is(QuestId, ArrivalTask))
            Cutscene?.PlayShot(Cutscene.Around(task3Npcs), arrivalDone);
    }

    private void InitQuestItems(bool isTaskCompleted)
    {
        var step = StoryStep.Current();
        // These defaults hold for another quest or a step without a task code: wall up, portal
        // party and location hidden.
        SetActive(magicWall1, true);
        SetActive(taskPortalNpcs, false);
        SetActive(taskPortalLocation, false);
        bool inQuest = step.QuestId == QuestId && step.TaskCode != null;
        if (inQuest && step.TaskId > 3)
        {
            SetActive(magicWall1, false);
            SetActive(taskPortalNpcs, true);
            SetActive(taskPortalLocation, true);
        }
        // Task 4 opens the portal but keeps the freed allies; they go only from task 5 on.
        if (inQuest && step.TaskId > 4)
            RemoveQuestAllies();
        bool freeing = inQuest && step.TaskCode == "FreeSoldiers";
        if (isTaskCompleted)
        {
            // Soldiers freed in this visit stay in view through MeetRovas1, while a map opened on
            // that task hides them.
            SetActive(task3Npcs, freeing || (inQuest && step.TaskCode == "MeetRovas1"));
            return;
        }
        SetActive(task3Npcs, freeing);
        // Needed only on opening, where soldiers rescued earlier would otherwise stand there
        // again.
        if (freeing)
            RemoveRescuablesAlreadyRescued();
    }

    /// <summary>The scene's groups of characters, which the script shows and hides as one.</summary>
    private void Gather(GameObject? group, params string[] names)
    {
        // Without the group its characters stay where they are, and a name not found is skipped.
        if (group == null)
            return;
        foreach (string name in names)
            StoryLookups.Named(gameObject, name)?.transform.SetParent(group.transform, true);
    }
}
