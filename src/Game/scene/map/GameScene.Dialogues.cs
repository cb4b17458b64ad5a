using System.Collections;
using Keldra.Engine.Core;
using Keldra.Engine.Timeline;
using Vantor.KeldraARPG1.Common;
using Vantor.KeldraARPG1.Controllers;
using Vantor.KeldraARPG1.Controllers.Props;
using Vantor.KeldraARPG1.Domain.Quests;
using Vantor.KeldraARPG1.Engine.UI;
using Vantor.KeldraARPG1.Game.Controllers.Player;
using Vantor.KeldraARPG1.Items.Base;
using Vantor.KeldraARPG1.Utilities;

namespace Vantor.KeldraARPG1.Game.Scenes;

/// <summary>
/// Staged conversations at a task object: a fade to black, the dialogue camera and the characters on their marks
/// facing the speaker, a fade back, the dialogue player, then control back and the quest goes on. Also the
/// characters' talk and wave, the camera turned to an object for a while, and cut-scenes. A failure anywhere in
/// the staging gives the player the map back and lets the task complete, so a map never stays without input.
/// </summary>
public abstract partial class GameScene
{
    public const string TalkingParameter = "IsTalking";
    public const string WaveTrigger = "Wave";
    public const float DialogueFadeToBlack = 1f;
    public const float DialogueFadeBack = 0.6f;

    /// <summary>The fader of the staged dialogue running now; none between dialogues.</summary>
    public SceneFader? dialogueFader;

    /// <summary>Stages the task object's dialogue; <paramref name="onCompleted"/> runs when it has ended.</summary>
    public bool StartCharsDialogue(QuestTaskController taskController, DialoguesEngine.DialogueCompletedDelegate onCompleted, bool isQuestActivator,
        bool activatePlayerCamera)
    {
        dialogueTaskController = taskController;
        dialogueCompletedDelegate = onCompleted;
        dialogueIsQuestActivator = isQuestActivator;
        try
        {
            EnableUserIteraction(false, activatePlayerCamera, false);
            dialogueFader = FaderHelper.GetSimpleFader(transform);
            dialogueFader.FadeInCompleted += DialogueFader_FadeInCompleted;
            dialogueFader.FadeOutCompleted += DialogueFader_FadeOutCompleted;
            dialogueFader.FadeIn(DialogueFadeToBlack, DialogueFadeBack);
        }
        catch (Exception ex)
        {
            AbandonStagedDialogue(ex);
        }
        return true;
    }

    /// <summary>At full black: the dialogue camera replaces the map's, the characters stand on their marks facing the speaker.</summary>
    public virtual void DialogueFader_FadeInCompleted()
    {
        var task = dialogueTaskController;
        if (task == null)
            return;
        try
        {
            if (task.IsAutoDialogue && task.DialogueCamera != null && heroController != null)
                DialogueCameraPlacement.PlaceCameraOnChar(task.DialogueCamera, heroController.gameObject);
            if (task.DialogueCamera != null)
                task.DialogueCamera.gameObject.SetActive(true);
            EnableUserIteraction(false, false, false);
            var faced = task.DialogueNpc != null ? task.DialogueNpc.gameObject : task.DialogueChar;
            if (task.DialogueHeroPlaceholder != null && heroController != null)
                StandOnMark(heroController.transform, task.DialogueHeroPlaceholder.Mark, faced);
            if (task.DialogueAllyPlaceholder != null && allyController != null)
            {
                StandOnMark(allyController.transform, task.DialogueAllyPlaceholder.Mark, faced);
                allyController.RefreshAgent();
            }
            if (!KDContext.IsTutorial)
                heroController?.SetIdleCutscene(true);
            SetNpcTalking(task.DialogueNpc, true);
        }
        catch (Exception ex)
        {
            AbandonStagedDialogue(ex);
        }
    }

    /// <summary>After the fade back: the dialogue player starts with the offered quest's lines, or the active task's.</summary>
    public virtual void DialogueFader_FadeOutCompleted()
    {
        dialogueFader = null;
        var task = dialogueTaskController;
        if (task == null)
            return;
        try
        {
            QuestInfo? quest;
            QuestTaskInfo? taskInfo;
            if (dialogueIsQuestActivator && activatorTaskController != null)
                (quest, taskInfo) = (activatorTaskController.QuestInfo, activatorTaskController.TaskInfo);
            else
                (quest, taskInfo) = (KDContext.ActiveQuest?.Info, KDContext.ActiveTask?.Info);
            currentDialogue = DialoguesEngine.GetInstance(gameObject, quest, taskInfo, dialogueIsQuestActivator, task.DialogueCamera,
                task.DialogueHeroPlaceholder, task.DialogueAllyPlaceholder, task.DialogueNpc, task.DialogueChar, task.IsAutoDialogue)
                ?? throw new InvalidOperationException("The dialogue player could not be made");
            currentDialogue.DialogueCompleted += Dialogue_DialogueCompleted;
            currentDialogue.StartDialogue();
        }
        catch (Exception ex)
        {
            AbandonStagedDialogue(ex);
        }
    }

    /// <summary>The last line is done: the map camera and input come back, then the stored continuation runs.</summary>
    public virtual void Dialogue_DialogueCompleted(QuestInfo? quest, QuestTaskInfo? task, bool isQuestActivator, bool isAccepted)
    {
        var staged = dialogueTaskController;
        var onCompleted = dialogueCompletedDelegate;
        currentDialogue = null;
        dialogueTaskController = null;
        dialogueCompletedDelegate = null;
        try
        {
            if (staged != null)
            {
                SetNpcTalking(staged.DialogueNpc, false);
                if (staged.DialogueCamera != null)
                    staged.DialogueCamera.gameObject.SetActive(false);
            }
        }
        finally
        {
            EnableUserIteraction(true, true, true);
        }
        onCompleted?.Invoke(quest, task, isQuestActivator, isAccepted);
    }

    /// <summary>A task's dialogue ended: the task completes, unless it offered a quest that the player declined.</summary>
    public virtual void TaskCompletedDialogue_DialogueCompleted(QuestInfo? quest, QuestTaskInfo? task, bool isQuestActivator, bool isAccepted)
    {
        if (!isQuestActivator || isAccepted)
            TaskCompleted(isQuestActivator);
        activatorTaskController = null;
    }

    /// <summary>
    /// The staging failed: the fader and any player go, the dialogue camera goes off, input comes back, and the
    /// continuation runs as if the lines had been read; an offered quest counts as not accepted, so the hero can
    /// take it up at its object again.
    /// </summary>
    private void AbandonStagedDialogue(Exception failure)
    {
        LogHelper.LogException(failure, "Dialogue staging failed; the task goes on without it", false);
        if (dialogueFader != null)
            Destroy(dialogueFader.gameObject);
        dialogueFader = null;
        if (currentDialogue != null)
            Destroy(currentDialogue.gameObject);
        var staged = dialogueTaskController;
        Dialogue_DialogueCompleted(staged?.QuestInfo, staged?.TaskInfo, dialogueIsQuestActivator, !dialogueIsQuestActivator);
    }

    private static void StandOnMark(Transform character, Transform mark, GameObject? faced)
    {
        if (faced != null)
        {
            var towards = faced.transform.position - mark.position;
            towards.Y = 0f;
            if (towards.LengthSquared() > 1e-6f)
                mark.rotation = QuaternionEx.LookRotation(towards);
        }
        character.SetPositionAndRotation(mark.position, mark.rotation);
    }

    /// <summary>The camera on the object for 4.5 seconds, then back on the hero.</summary>
    public void FocusOnObjectTimed(GameObject? obj) => StartPausableCoroutine(FocusFor(obj, KDConsts.CharParams.CameraFocusLength));

    private IEnumerator FocusFor(GameObject? obj, float seconds)
    {
        FocusOnObject(obj);
        yield return new WaitForSeconds(seconds);
        StopFocusOnObject();
    }

    public void PlayCutScene(PlayableDirector? cutscene)
    {
        if (cutscene == null)
            return;
        cutscene.gameObject.SetActive(true);
        cutscene.Play();
    }

    public void SetNpcTalking(NpcSimpleController? npc, bool value) => npc?.SetAnimatorBool(TalkingParameter, value);

    public void SetNpcWaving(NpcSimpleController? npc) => npc?.SetAnimatorTrigger(WaveTrigger);
}
