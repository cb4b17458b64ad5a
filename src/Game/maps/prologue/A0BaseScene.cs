/*
 * Runs the prologue map from story progress: the active task decides the music, the hero's weapon,
 * the help notes and which cut-scene plays. Awake makes sure a quest exists and then finds the
 * scene's objects; InitFirstFrame writes both timelines and only then starts the intro card or
 * restores the state of a later task. After that TaskCompleted reacts to progress, and the return
 * home branches off into the final cut-scene. That timeline signals three marker objects, whose
 * handlers stop the music, start the cult's track and leave for hero creation. Lookups may find
 * nothing, so the object fields are nullable and checked at use.
 */
using System.Collections;
using System.Numerics;
using Keldra.Engine.Core;
using Keldra.Engine.Timeline;
using Keldra.Engine.UI;
using Vantor.KeldraARPG1.Common;
using Vantor.KeldraARPG1.Controllers;
using Vantor.KeldraARPG1.Domain.Cards;

namespace Vantor.KeldraARPG1.Maps;

/// <summary>
/// The prologue on the family's farm: a two-line card and an opening scene, a hero who only walks until he takes
/// the weapon from the rack, the first help notes task by task, and, once the wood is home, the cult at the door
/// in the last cut-scene, whose end hands the player over to hero creation.
/// </summary>
public sealed class A0BaseScene : MapScriptScene
{
    public const string PrologueQuest = "Q0_01P";
    public const string QuietMusic = "game_quiet_hay_and_grain";
    public const string ForestMusic = "game_outdoor_forest_1";
    public const string FinalCutsceneMusic = "game_general_ascension_quiet";
    public const string CultMusic = "cutscene_evil_emperor";
    public const string HeroCreationScene = "HeroCreationScene";
    public const string BeggingParameter = "IsBegging";
    /// <summary>
    /// Seconds. The stop marker is signalled 0.5 s into the final cut-scene, so the fade is over at
    /// 3.5 s, one second before the cult's track starts at 4.5 s; a fade longer than 4 s would
    /// overlap it.
    /// </summary>
    public const float MusicStopFade = 3f;
    /// <summary>
    /// Compared with a strict "greater than": a map opened at task 2 has the hero unarmed and the
    /// quiet track on, one opened at task 3 gives him the mace and the forest track.
    /// </summary>
    public const int WeaponTaskId = 2;

    /// <summary>The help notes shown as each task becomes the active one.</summary>
    public static readonly IReadOnlyDictionary<string, string[]> HelpByTask = new Dictionary<string, string[]>
    {
        [KDConsts.Quests.Q0_01P_Tasks.TalkWithDad] = ["HelpGame03Move", "HelpGame10Camera"],
        [KDConsts.Quests.Q0_01P_Tasks.PickupWeapon] = ["HelpGame01Bars"],
        [KDConsts.Quests.Q0_01P_Tasks.FindWood] = ["HelpGame03Action", "HelpGame02Map"],
    };

    private PlayableDirector? cutscene1;
    private PlayableDirector? cutsceneFinal1;
    /// <summary>
    /// Signalled at the end of the opening timeline, which completes the first task; null when the
    /// map lacks that task or the cut-scene.
    /// </summary>
    private GameObject? cutscene1Done;
    private GameObject? startCamera;
    private GameObject? intro1Canvas;
    private Text? intro1Text1;
    private Text? intro1Text2;
    private GameObject? npcMother;
    private GameObject? npcFather;
    private GameObject? npcMotherCS;
    private GameObject? npcFatherCS;
    private GameObject? npcCult1;
    private GameObject? npcCult2;
    private GameObject? npcCult3;
    private GameObject? markerMusicStop;
    private GameObject? markerMusic;
    private GameObject? markerEnd;

    /// <summary>True while the card and its texts play, before the opening cut-scene.</summary>
    public bool IsIntroPlaying { get; private set; }

    protected override void Awake()
    {
        base.Awake();
        InitQuest();
        InitSceneItems();
    }

    protected override void InitFirstFrame()
    {
        base.InitFirstFrame();
        // Has to come before InitQuestItems, which may replay the active task's cut-scene at once
        // and needs its timeline written by then.
        AuthorCutscenes();
        InitQuestItems();
    }

    public override void TaskCompleted(bool isQuestActivator)
    {
        var step = StoryStep.Current();
        if (step.IsTask(PrologueQuest, KDConsts.Quests.Q0_01P_Tasks.ReturnHome))
        {
            // Kept for the whole final cut-scene and cleared in TutorialCompleted. This branch
            // returns before the base call, so neither the base handling nor the help notes run
            // for the return home.
            KDContext.CutsceneDialogueTask = KDContext.ActiveTask;
            StartFinalCutscene();
            return;
        }
        if (step.IsTask(PrologueQuest, KDConsts.Quests.Q0_01P_Tasks.PickupWeapon))
        {
            MountWeapon();
            // Forced, because the weapon task is still the current one here and its id alone would
            // select the quiet track.
            PlayLevelMusic(true);
        }
        base.TaskCompleted(isQuestActivator);
        // Read after the base call, so the notes belong to the task active at that point; with no
        // active task, or one without an entry, nothing is shown.
        if (KDContext.ActiveTask?.TaskCode is { } code && HelpByTask.TryGetValue(code, out var help))
            ShowGameHelp(help);
    }

    /// <summary>A slot that has no quest yet begins the prologue; a map looked at with no slot at all has no story.</summary>
    private static void InitQuest()
    {
        // A quest already under way is left alone, so opening the map again does not restart the
        // prologue.
        if (KDContext.Slot != null && KDContext.ActiveQuest == null)
            KDContext.BeginPrimaryQuest(PrologueQuest);
    }

    private void InitSceneItems()
    {
        cutscene1 = StoryLookups.Cutscene(gameObject, "Cutscene1");
        cutsceneFinal1 = StoryLookups.Cutscene(gameObject, "CutsceneFinal1");
        startCamera = StoryLookups.Named(gameObject, "startCamera");
        intro1Canvas = StoryLookups.Named(gameObject, "Canvas_Intro");
        (intro1Text1, intro1Text2) = PrologueIntroCard.Dress(intro1Canvas);
        npcMother = StoryLookups.Named(gameObject, "NPC_Mother");
        npcFather = StoryLookups.Named(gameObject, "NPC_Father");
        npcMotherCS = StoryLookups.Named(gameObject, "NPC_Mother_Cutscene");
        npcFatherCS = StoryLookups.Named(gameObject, "NPC_Father_Cutscene");
        npcCult1 = StoryLookups.Named(gameObject, "NPC_CultLeader");
        npcCult2 = StoryLookups.Named(gameObject, "NPC_Aid1");
        npcCult3 = StoryLookups.Named(gameObject, "NPC_Aid2");
        PrologueFigures.DressAll(gameObject);
        markerMusicStop = StoryLookups.Named(gameObject, "CutsceneTriggerMusicStop");
        markerMusic = StoryLookups.Named(gameObject, "CutsceneTriggerMusic");
        markerEnd = StoryLookups.Named(gameObject, "CutsceneTrigger2");
        CutsceneMarkers.Attach(markerMusicStop, 0, CutSceneTriggerMusicStop_OnActivated);
        CutsceneMarkers.Attach(markerMusic, 0, CutSceneTriggerMusic_OnActivated);
        CutsceneMarkers.Attach(markerEnd, 0, CutSceneTriggerFinal_OnActivated);
        // Needs cutscene1 from the lookup above, and must run before AuthorCutscenes, which hands
        // the resulting object to the opening timeline.
        cutscene1Done = PrologueOpeningEnd.Wire(gameObject, cutscene1);
    }

    /// <summary>The start step: the card up, the hero only walking, the cut-scene cast away; the intro at the first task, else the task's own set-up.</summary>
    private void InitQuestItems()
    {
        if (intro1Canvas != null)
            intro1Canvas.SetActive(true);
        npcMother?.SetActive(true);
        npcFather?.SetActive(true);
        EnableUserIteraction(false);
        // The cut-scene doubles of the parents stand beside the yard pair in the map, so they stay
        // hidden until the final cut-scene swaps them in.
        SetCast(false);
        actionsPanel?.SetActionsEnabled(false);
        var step = StoryStep.Current();
        if (step.TaskId == 0)
        {
            // Returns with control still locked and the card up; the coroutine takes the card down
            // and starts the opening cut-scene.
            StartCoroutine(FadeInOutIntro());
            return;
        }
        if (intro1Canvas != null)
            intro1Canvas.SetActive(false);
        EnableUserIteraction(true);
        // Restores what TaskCompleted did when the weapon was picked up; at tasks 1 and 2 the
        // actions panel stays disabled.
        if (step.TaskId > WeaponTaskId)
            MountWeapon();
        PlayLevelMusic(false);
        ReplayCutsceneOfActiveTask();
    }

    /// <summary>
    /// The lines start to appear at 1 s and 4 s, both begin to fade out at 11 s, and the opening
    /// cut-scene starts at 13.2 s, with the level music 0.6 s behind it.
    /// </summary>
    private IEnumerator FadeInOutIntro()
    {
        IsIntroPlaying = true;
        isPauseDisabled = true;
        if (intro1Text1 != null)
            ClearAlpha(intro1Text1);
        if (intro1Text2 != null)
            ClearAlpha(intro1Text2);
        yield return new WaitForSeconds(1f);
        if (intro1Text1 != null)
            FadeIn(intro1Text1, 2.5f);
        yield return new WaitForSeconds(3f);
        if (intro1Text2 != null)
            FadeIn(intro1Text2, 2.5f);
        yield return new WaitForSeconds(7f);
        if (intro1Text1 != null)
            FadeOut(intro1Text1, 2f);
        if (intro1Text2 != null)
            FadeOut(intro1Text2, 2f);
        // Slightly longer than the 2 s fade-out, so the texts are fully clear before the card
        // goes.
        yield return new WaitForSeconds(2.2f);
        isPauseDisabled = false;
        // The camera comes on before the card is hidden, and its position is also where the
        // opening sweep begins.
        if (startCamera != null)
            startCamera.SetActive(true);
        if (intro1Canvas != null)
            intro1Canvas.SetActive(false);
        IsIntroPlaying = false;
        PlayCutScene(cutscene1);
        yield return new WaitForSeconds(0.6f);
        PlayLevelMusic(false);
    }

    /// <summary>
    /// No active task counts as id 0 and gives the quiet track.
    /// </summary>
    private void PlayLevelMusic(bool forceSecond)
        => SetCurrentMusic(forceSecond || (KDContext.ActiveTask?.TaskId ?? 0) > WeaponTaskId ? ForestMusic : QuietMusic, false);

    /// <summary>The common mace from the rack: worn in the primary slot, in the right hand, and the actions panel opens up.</summary>
    private void MountWeapon()
    {
        var hero = KDContext.Slot?.Hero;
        if (hero != null)
        {
            // A new card is made on each call, and InitEquipment then has the hero controller take
            // up the changed slots. Without a slot or hero only the actions panel is enabled.
            var mace = new GameCardEquipment(KDConsts.EquipCardTypes.Mace01, KDConsts.EquipRarities.A_Common, 0);
            hero.EquipmentSlots.Set(KDConsts.EquipSlots.WeaponPrimary, mace);
            heroController?.InitEquipment();
        }
        actionsPanel?.SetActionsEnabled(true);
    }

    private void StartFinalCutscene()
    {
        EnableUserIteraction(false, true, false);
        RemoveAllEnemies(true, true, false);
        SetCurrentMusic(FinalCutsceneMusic, false);
        // The figures are swapped only in the callback, once the fader reports its fade complete.
        FadedCutscene.Start(this, 0f, FinalFader_FadeInCompleted);
    }

    private void FinalFader_FadeInCompleted()
    {
        EnableUserIteraction(false);
        // The doubles come on and the yard parents go off in the same step, so no parent is seen
        // twice.
        SetCast(true);
        npcMother?.SetActive(false);
        npcFather?.SetActive(false);
        // Set after SetCast, when the father's double is already active.
        npcFatherCS?.GetComponent<NpcSimpleController>()?.SetAnimatorBool(BeggingParameter, true);
        heroController?.SetIdleCutscene(true);
        PlayCutScene(cutsceneFinal1);
    }

    private void CutSceneTriggerMusicStop_OnActivated(int id) => music?.FadeOut(MusicStopFade);

    private void CutSceneTriggerMusic_OnActivated(int id) => SetCurrentMusic(CultMusic, true);

    private void CutSceneTriggerFinal_OnActivated(int id) => TutorialCompleted();

    /// <summary>The end of the prologue: hero creation takes over, and it is the one that marks the tutorial done.</summary>
    private void TutorialCompleted()
    {
        // KDContext is static and outlives this scene, so the task stored for the subtitles is
        // dropped before leaving.
        KDContext.CutsceneDialogueTask = null;
        NavigateTo(HeroCreationScene, false);
    }

    private void SetCast(bool active)
    {
        // Holds only the figures of the final cut-scene; the yard parents are switched separately
        // by the callers.
        foreach (var member in new[] { npcCult1, npcCult2, npcCult3, npcFatherCS, npcMotherCS })
            member?.SetActive(active);
    }

    private void AuthorCutscenes()
    {
        // Taken once, on the first frame, as the point the opening camera sweeps towards; without
        // a hero it falls back to the world's origin.
        var hero = heroController != null ? heroController.transform.position : Vector3.Zero;
        if (cutscene1 != null)
            PrologueCutscenes.Opening(cutscene1, startCamera, hero, cutscene1Done);
        if (cutsceneFinal1 != null)
            PrologueCutscenes.Final(cutsceneFinal1, new PrologueCutscenes.FinalCast(npcCult1, npcCult2, npcCult3, npcFatherCS, npcMotherCS, heroController?.gameObject),
                markerMusicStop, markerMusic, markerEnd);
    }
}
