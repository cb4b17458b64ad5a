using System.Numerics;
using Keldra.Engine.Core;
using Keldra.Engine.Timeline;
using Vantor.KeldraARPG1.Common;
using Vantor.KeldraARPG1.Controllers;
using Vantor.KeldraARPG1.Controllers.Enemies;
using Vantor.KeldraARPG1.Controllers.Props;
using Vantor.KeldraARPG1.Engine.Language;
using Vantor.KeldraARPG1.Game.Controllers.Player;

namespace Vantor.KeldraARPG1.Maps;

/// <summary>
/// "A1O4", the escort through the last forest: the baron's daughter and her guard fight beside the hero from
/// where the story has them stand, the hired ally waiting in town meanwhile; her death ends the game; at the
/// forest's edge a last cut-scene closes the escort, its end completes the quest and the map opens again.
/// </summary>
public sealed class A1O4Scene : MapScriptScene
{
    public const string EscortQuest = "Q1_07P";
    public const int CrossWoodsTask = 2;
    public const int ProtectTask = 3;
    public const int LeaveTask = 4;
    public const string LeaveForestTask = "LeaveForest";
    public const string EscortName = "Allies1";
    public const string ProtectPlaceName = "Allies2";
    public const string LeavePlaceName = "Allies3";
    public const string FinalCutsceneName = "CutsceneFinal";
    public const string FinalMarkerName = "CutsceneFinalCompleteTrigger";
    public const string FinalMusic = "game_ambush_2";
    public const float FinalCutsceneWait = 0.5f;
    public const float FinalFadeIn = 1f;
    public const float FinalFadeOut = 0.6f;
    public const float FinalLength = 14f;
    public const string DaughterDeadText = "gameDaughterDead";

    private const float FirstLineAt = 0.8f;

    private PlayableDirector? finalCutscene;
    private GameObject? finalMarker;
    private GameObject? escortGroup;
    private GameObject? protectPlace;
    private GameObject? leavePlace;

    /// <summary>The baron's daughter of this run of the map, once the escort has been made.</summary>
    public AllyController? Daughter { get; private set; }

    protected override void InitFirstFrame()
    {
        base.InitFirstFrame();
        InitQuestItems();
        CheckQuestItems();
        CheckFinalTask();
    }

    public override void TaskCompleted(bool isQuestActivator)
    {
        base.TaskCompleted(isQuestActivator);
        CheckFinalTask();
    }

    public override bool PrimaryQuestCompleted(bool isLevelUp)
    {
        ReloadGameScene();
        return true;
    }

    public override void AllyKilled(AllyController allyController)
    {
        base.AllyKilled(allyController);
        if (allyController.Ally?.AllyType == KDConsts.AllyTypes.baron_daughter)
            ShowGameOver(KRes.GetString(DaughterDeadText), false);
    }

    private void InitQuestItems()
    {
        finalCutscene = StoryLookups.Cutscene(gameObject, FinalCutsceneName);
        finalCutscene?.gameObject.SetActive(false);
        finalMarker = StoryLookups.Named(gameObject, FinalMarkerName);
        CutsceneMarkers.Attach(finalMarker, CutsceneMarkers.FinalId, CutSceneFinalTrigger_OnActivated);
        escortGroup = StoryLookups.Named(gameObject, EscortName);
        protectPlace = StoryLookups.Named(gameObject, ProtectPlaceName);
        leavePlace = StoryLookups.Named(gameObject, LeavePlaceName);
    }

    /// <summary>
    /// The escort stands where the active task has it; the hired ally only steps off this map for it and stays
    /// the player's, and a visit with no escort keeps it at the hero's side.
    /// </summary>
    private void CheckQuestItems()
    {
        protectPlace?.SetActive(false);
        leavePlace?.SetActive(false);
        var step = StoryStep.Current();
        GameObject? place = step.QuestId != EscortQuest ? null : step.TaskId switch
        {
            ProtectTask => protectPlace,
            LeaveTask => leavePlace,
            _ => escortGroup,
        };
        bool escorting = step.QuestId == EscortQuest && step.TaskId is >= CrossWoodsTask and <= LeaveTask;
        var escort = new ScriptedAllies(escortGroup, replacesOwnAlly: false);
        escort.Check(this, escorting, place == escortGroup ? null : place);
        if (escorting)
            Daughter = FindDaughter();
    }

    private AllyController? FindDaughter()
    {
        if (escortGroup == null)
            return null;
        foreach (var ally in escortGroup.GetComponentsInChildren<AllyController>(false))
        {
            if (ally.Ally?.AllyType == KDConsts.AllyTypes.baron_daughter)
                return ally;
        }
        return null;
    }

    private void CheckFinalTask()
    {
        if (StoryStep.Current().TaskCode != LeaveForestTask || finalCutscene == null)
            return;
        KDContext.CutsceneDialogueTask = KDContext.ActiveTask;
        FadedCutscene.Start(this, FinalCutsceneWait, FinalFader_FadeInCompleted, FinalFadeIn, FinalFadeOut, pausable: true);
        SetCurrentMusicTimed(FinalMusic, false, FinalCutsceneWait);
    }

    /// <summary>While black: the cut-scene is written from where the hero and the daughter stand now, then plays.</summary>
    private void FinalFader_FadeInCompleted()
    {
        AuthorFinalCutscene();
        FadedCutscene.Play(this, finalCutscene, false, EnemyClearing.Everything);
    }

    private void CutSceneFinalTrigger_OnActivated(int id)
    {
        EnableUserIteraction(false, true, false);
        Time.timeScale = 1f;
        if (finalCutscene != null)
        {
            finalCutscene.Stop();
            Destroy(finalCutscene.gameObject);
            finalCutscene = null;
        }
        TaskCompleted(false);
    }

    /// <summary>
    /// The forest's edge: the camera follows the hero and the baron's daughter walking out of the trees to the
    /// cut-scene's spot while the task's lines are told, then the marker ends it.
    /// </summary>
    private void AuthorFinalCutscene()
    {
        if (finalCutscene == null)
            return;
        var edge = finalCutscene.transform.position;
        var hero = heroController != null ? heroController.transform.position : edge - new Vector3(12f, 0f, 0f);
        var heroEnd = edge - new Vector3(2f, 0f, 0.8f);
        var lines = KDContext.CutsceneDialogueTask?.Info?.Lines;
        float end = Math.Max(FinalLength, CutsceneScript.LinesEnd(lines, FirstLineAt));
        var script = CutsceneScript.On(finalCutscene)
            .OwnCamera(0f, end, hero + new Vector3(-7f, 5f, -7f), edge + new Vector3(-3f, 3.5f, -7f), edge + Vector3.UnitY)
            .Animate(heroController?.gameObject, 0f, HeroController.IdleCutsceneParameter, false)
            .Animate(heroController?.gameObject, 0f, HeroController.MovingParameter, true)
            .Move(heroController?.gameObject, 0f, 8f, hero, heroEnd, edge + new Vector3(6f, 0f, 0f))
            .Animate(heroController?.gameObject, 8f, HeroController.MovingParameter, false)
            .Animate(heroController?.gameObject, 8f, HeroController.IdleCutsceneParameter, true);
        if (Daughter != null)
        {
            var from = Daughter.transform.position;
            script.Move(Daughter.gameObject, 0f, 8.5f, from, edge + new Vector3(-1f, 0f, 1.2f), edge + new Vector3(6f, 0f, 0f));
        }
        script.Lines(lines, FirstLineAt);
        script.Signal(finalMarker, end);
    }
}
