using Vantor.KeldraARPG1.Common;

namespace Vantor.KeldraARPG1.Maps;

/// <summary>
/// The cathedral: Father Thomas keeps his watch while the church is cleansed, his aid takes over later, and the
/// teleport home stands open except while the father still has words for the hero.
/// </summary>
public sealed class A2O2P1_0Scene : MapScriptScene
{
    public const string ChurchQuest = "Q2_02P";
    public const string FortQuest = "Q2_08P";

    protected override void Awake()
    {
        base.Awake();
        ArrivalTasks.CompleteSilently((ChurchQuest, "LeaveChurchDung"));
    }

    protected override void InitFirstFrame()
    {
        base.InitFirstFrame();
        InitQuestItems();
    }

    public override void TaskCompleted(bool isQuestActivator)
    {
        base.TaskCompleted(isQuestActivator);
        InitQuestItems();
    }

    private void InitQuestItems()
    {
        var step = StoryStep.Current();
        SetActive(StoryLookups.Named(gameObject, "NpcFatherThomas"), step.QuestId == ChurchQuest);
        SetActive(StoryLookups.Named(gameObject, "NpcChurchAid"), step.QuestId == FortQuest);
        if (gameTeleport == null)
            return;
        bool hidden = step.QuestId == ChurchQuest && KDContext.ActiveTask != null && step.TaskId <= 15;
        SetActive(gameTeleport.gameObject, !hidden);
        if (!hidden)
            gameTeleport.SetLocationId(KDConsts.QuestLocations.A2BASE, false);
    }
}
