using Keldra.Engine.Core;
using Keldra.Engine.Timeline;
using Vantor.KeldraARPG1.Common;

namespace Vantor.KeldraARPG1.Maps;

/// <summary>
/// The grottoes of the third portal: the arrival cut-scene, the way through the halls, the key among the
/// sleepers (who lie waiting from then on) and the sealed door to the vaults, open once the key is found.
/// </summary>
public sealed class A4O3Scene : TimelineMapScene
{
    public const string QuestId = "Q4_03P";
    public const int ArrivalTask = 1;
    public const int InputBackTask = 2;
    public const int KeyTask = 3;
    public const int DoorTask = 4;
    public const string AreaMusic = "game_dungeon_2";
    public const string KeyMusic = "game_encounter";

    private GameObject? arrivalDone;
    private GameObject? doorOpen;
    private GameObject? doorClosed;
    private GameObject? nextLevelLocation;
    private GameObject? keyGlow;

    public PlayableDirector? ArrivalCutscene => Cutscene?.Director;

    protected override void Prepare(TimelineCutscene cutscene)
    {
        arrivalDone = cutscene.Wire(QuestId, ArrivalTask, "EnterPortal3");
        doorOpen = StoryLookups.Named(gameObject, "DoorOpen");
        doorClosed = StoryLookups.Named(gameObject, "DoorClosed");
        nextLevelLocation = StoryLookups.Named(gameObject, "Locations/" + KDConsts.QuestLocations.A4O3P1);
        keyGlow = StoryLookups.Named(gameObject, "KeyGlow");
    }

    protected override void InitFirstFrame()
    {
        base.InitFirstFrame();
        InitQuestItems();
        CheckCompleteQuests();
        CheckGameMusic();
        SpawnSleepers();
    }

    public override void TaskCompleted(bool isQuestActivator)
    {
        base.TaskCompleted(isQuestActivator);
        InitQuestItems();
        if (StoryStep.Current().Is(QuestId, InputBackTask))
            EnableUserIteraction(true);
        SpawnSleepers();
        CheckGameMusic();
    }

    private void CheckCompleteQuests()
    {
        if (StoryStep.Current().Is(QuestId, ArrivalTask))
            Cutscene?.PlayShot(Cutscene.Around(doorClosed), arrivalDone);
    }

    private void InitQuestItems()
    {
        var step = StoryStep.Current();
        bool open = step.QuestId != QuestId || step.TaskId >= DoorTask;
        SetActive(doorOpen, open);
        SetActive(doorClosed, !open);
        SetActive(nextLevelLocation, open);
        SetActive(keyGlow, step.IsTask(QuestId, "Findkey3"));
    }

    /// <summary>From the key on, the sleepers and the wardens lie in wait; spawners already spawned stay as they are.</summary>
    private void SpawnSleepers()
    {
        var step = StoryStep.Current();
        if (step.QuestId == QuestId && step.TaskId >= KeyTask)
            SpawnRegionsByCode("", false);
    }

    private void CheckGameMusic()
    {
        var step = StoryStep.Current();
        bool key = step.QuestId == QuestId && step.TaskId is KeyTask or DoorTask;
        SetCurrentMusic(key ? KeyMusic : AreaMusic, false);
    }
}
