using System.Numerics;
using Keldra.Engine.Core;
using Keldra.Engine.Timeline;
using Vantor.KeldraARPG1.Common;

namespace Vantor.KeldraARPG1.Maps;

/// <summary>
/// The marsh of the first portal: the hero comes through the portal, looks round while the arrival is told,
/// and walks on to Thalas, all in one cut-scene that finishes the arrival and then the walk; the player has
/// the hero back once the amulet is the task.
/// </summary>
public sealed class A4O1Scene : TimelineMapScene
{
    public const string QuestId = "Q4_01P";
    public const int ArrivalTask = 3;
    public const int ThalasTask = 4;
    public const int InputBackTask = 5;
    public const float WalkTime = 3f;

    private GameObject? arrivalDone;
    private GameObject? thalasDone;
    private GameObject? thalas;

    public PlayableDirector? ArrivalCutscene => Cutscene?.Director;

    protected override void Prepare(TimelineCutscene cutscene)
    {
        thalas = StoryLookups.Named(gameObject, "Thalas");
        arrivalDone = cutscene.Wire(QuestId, ArrivalTask, "EnterPortal1");
        thalasDone = cutscene.Wire(QuestId, ThalasTask, "GoThalas");
    }

    protected override void InitFirstFrame()
    {
        base.InitFirstFrame();
        CheckCompleteQuests();
    }

    public override void TaskCompleted(bool isQuestActivator)
    {
        base.TaskCompleted(isQuestActivator);
        var step = StoryStep.Current();
        if (step.Is(QuestId, ThalasTask))
            KDContext.CutsceneDialogueTask = KDContext.ActiveTask;
        if (step.Is(QuestId, InputBackTask))
            EnableUserIteraction(true);
    }

    /// <summary>
    /// The arrival plays at its task; a marsh opened again on the walk to Thalas (the game closed during the
    /// cut-scene) plays the walk alone, since nothing else finishes it while the player has no control.
    /// </summary>
    private void CheckCompleteQuests()
    {
        var step = StoryStep.Current();
        if (step.Is(QuestId, ArrivalTask))
            StartCutscene(true);
        else if (step.Is(QuestId, ThalasTask))
            StartCutscene(false);
    }

    private void StartCutscene(bool withArrival)
    {
        if (Cutscene?.Begin() is not { } script)
            return;
        float walkFrom = 0f;
        if (withArrival)
        {
            walkFrom = ActFourCutscenes.Shot(this, script, Cutscene!.AroundHero() + new Vector3(0f, 0f, 4f));
            script.CompleteTask(arrivalDone, walkFrom);
        }
        float end = AuthorWalk(script, walkFrom);
        script.CompleteTask(thalasDone, end);
        Cutscene!.Play();
    }

    /// <summary>The hero walks up to Thalas while the camera follows; the time he stands before him.</summary>
    private float AuthorWalk(CutsceneScript script, float start)
    {
        if (heroController == null || thalas == null)
            return start + WalkTime;
        var hero = heroController.gameObject;
        var from = hero.transform.position;
        var by = thalas.transform.position + thalas.transform.forward * 2f;
        var to = new Vector3(by.X, from.Y, by.Z);
        float end = start + WalkTime;
        script.Move(hero, start, end, from, to, thalas.transform.position);
        script.OwnCamera(start, end + 0.5f, from + new Vector3(-5f, 5f, -6f), to + new Vector3(-4f, 3.5f, -5f), thalas.transform.position + Vector3.UnitY, "Walk");
        return end + 0.5f;
    }
}
