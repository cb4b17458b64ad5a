using Keldra.Engine.Core;
using Keldra.Engine.Timeline;
using Vantor.KeldraARPG1.Common;

namespace Vantor.KeldraARPG1.Maps;

/// <summary>
/// The grottoes of the third portal: the arrival cut-scene, the way through the halls, the key among the
/// sleepers (who lie waiting from then on) and the sealed door to the vaults, open once the key is found.
/// </summary>
public sealed class A4O3Scene : MapScriptScene
{
    public const string QuestId = "Q4_03P";
    public const int ArrivalTask = 1;
    public const int InputBackTask = 2;
    public const int KeyTask = 3;
    public const int DoorTask = 4;
    public const string AreaMusic = "game_dungeon_2";
    public const string KeyMusic = "game_encounter";

    private PlayableDirector? cutscene1;
    private GameObject? arrivalDone;
    private GameObject? doorOpen;
    private GameObject? doorClosed;
    private GameObject? nextLevelLocation;
    private GameObject? keyGlow;

    public PlayableDirector? ArrivalCutscene => cutscene1;

    protected override void Awake()
    {
        base.Awake();
        cutscene1 = StoryLookups.Cutscene(gameObject, "Cutscene1");
        arrivalDone = TimelineTasks.Wire(gameObject, QuestId, ArrivalTask, "EnterPortal3", cutscene1);
        doorOpen = StoryLookups.Named(gameObject, "DoorOpen");
        doorClosed = StoryLookups.Named(gameObject, "DoorClosed");
        nextLevelLocation = StoryLookups.Named(gameObject, "Locations/" + KDConsts.QuestLocations.A4O3P1);
        keyGlow = StoryLookups.Named(gameObject, "KeyGlow");
        DisableCutscenes();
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
        Time.timeScale = 1f;
        InitQuestItems();
        DisableCutscenes();
        if (StoryStep.Current().Is(QuestId, InputBackTask))
            EnableUserIteraction(true);
        SpawnSleepers();
        CheckGameMusic();
    }

    private void CheckCompleteQuests()
    {
        if (StoryStep.Current().Is(QuestId, ArrivalTask))
            StartCutscene();
    }

    private void StartCutscene()
    {
        if (cutscene1 == null)
            return;
        heroController?.SetIdleCutscene(true);
        KDContext.CutsceneDialogueTask = KDContext.ActiveTask;
        EnableUserIteraction(false);
        var script = CutsceneScript.On(cutscene1);
        float end = ActFourCutscenes.Shot(this, script, doorClosed != null ? doorClosed.transform.position : cutscene1.transform.position);
        script.CompleteTask(arrivalDone, end);
        cutscene1.gameObject.SetActive(true);
        PlayCutScene(cutscene1);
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

    private void DisableCutscenes()
    {
        if (cutscene1 != null && cutscene1.state != PlayState.Playing)
            cutscene1.gameObject.SetActive(false);
    }
}
