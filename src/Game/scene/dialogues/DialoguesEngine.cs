/*
 * Runs a dialogue as a chain of coroutines over the lines of a task. GetInstance builds the player
 * and calls Init, which remembers the camera's pose; StartDialogue then starts DisplayCurrentLine,
 * which shows a line and hands over to ContinueDialogue, which waits, steps the index and hands
 * back. After the last line, or on closing, HandleDialogueCompleted either opens the new-quest
 * window, whose hiding leads to Complete, or calls Complete directly. Complete raises the event
 * and destroys the player. The routine field holds the pending step, so that skip, pause and close
 * can cancel it.
 */
using System.Collections;
using Keldra.Engine.Audio;
using Keldra.Engine.Core;
using Keldra.Engine.Rendering;
using Keldra.Engine.UI;
using Vantor.KeldraARPG1.Common;
using Vantor.KeldraARPG1.Controllers;
using Vantor.KeldraARPG1.Controls;
using Vantor.KeldraARPG1.Items.Base;
using Vantor.KeldraARPG1.Domain.Quests;
using Vantor.KeldraARPG1.Engine.Language;
using Vantor.KeldraARPG1.Game.Scenes;
using Vantor.KeldraARPG1.Utilities;
using Quaternion = System.Numerics.Quaternion;
using Vector3 = System.Numerics.Vector3;

namespace Vantor.KeldraARPG1.Engine.UI;

/// <summary>
/// Plays a task's dialogue over the map: one line at a time with the speaker's name and portrait, the dialogue
/// camera turned to the speaker, each line held by its length; an offering dialogue ends with the new-quest
/// window over the paused map. It reports the end once through <see cref="DialogueCompleted"/> and removes itself.
/// One routine runs at a time: every control stops the running one before it starts another.
/// </summary>
public class DialoguesEngine : Behaviour
{
    /// <summary>
    /// For a dialogue that ended without the new-quest window, isQuestActivator is false and
    /// isAccepted true; after the window they carry IsQuestActivator and the player's answer.
    /// </summary>
    public delegate void DialogueCompletedDelegate(QuestInfo? quest, QuestTaskInfo? task, bool isQuestActivator, bool isAccepted);

    public const string TemplatePath = "GameScene/DialoguesEngine";
    public const float BASE_START_DELAY = 0.8f;
    /// <summary>
    /// The wait, in seconds, on a line whose speaker is not alive, before the next line is tried.
    /// </summary>
    public const float HiddenLineHold = 0.1f;
    /// <summary>
    /// The short wait that a skip or a resume puts in place of the rest of the line's hold.
    /// </summary>
    public const float ControlStepDelay = 0.05f;
    public const float SfxVolume = 0.65f;

    public event DialogueCompletedDelegate? DialogueCompleted;

    public QuestInfo? Quest;
    public QuestTaskInfo? Task;
    public bool IsQuestActivator;
    public Camera? DialogueCamera;
    public DialogueCharPlaceholder? HeroPlacerholder;
    public DialogueCharPlaceholder? AllyPlaceholder;
    public NpcSimpleController? Npc;
    public GameObject? Char;
    /// <summary>
    /// Lets the camera be placed on a character's object; for the hero and the ally only when their
    /// placeholder has no camera of its own.
    /// </summary>
    public bool AutoCameraMode;

    public GameObject? canvas;
    public GameObject? PanelDialogueRight;
    public Text? DialogueTxtCharName;
    public Text? DialogueTxtLine;
    public Text? txtButtonPause;
    public Image? DialogueImgChar;
    public GameObject? blackBarTop;
    public GameObject? blackBarBottom;
    public GameNewQuestWindow? WinQuestConfirm;
    public Button? btnSkip;
    public Button? btnPause;
    public Button? btnClose;

    /// <summary>
    /// Set only while this dialogue's offer is open; it blocks the advance keys and tells the
    /// window's closing from its other transitions.
    /// </summary>
    public bool isWinQuestConfirmVisible;
    /// <summary>
    /// Stays on the shown line during its hold and moves only in ContinueDialogue, after the wait.
    /// </summary>
    public int currentLineIdx;
    public bool isPaused;

    /// <summary>
    /// The pose found in Init, before a line moves the camera. Lines of other speakers return to
    /// it, and so does the end of the dialogue.
    /// </summary>
    private Vector3 originalCameraPosition;
    private Quaternion originalCameraRotation;
    private AudioSource? sfx;
    private Coroutine? routine;
    private bool isCompleted;
    /// <summary>
    /// True from a skip until the next line's wait is over.
    /// </summary>
    private bool isAdvancing;

    /// <summary>The new-quest window of this dialogue is open: the map's back key leaves it alone.</summary>
    public bool IsConfirmDialogOpen => WinQuestConfirm != null && WinQuestConfirm.IsOpen;

    /// <summary>A new player from the template under the parent, set up and hidden until <see cref="StartDialogue"/>.</summary>
    public static DialoguesEngine? GetInstance(GameObject parent, QuestInfo? quest, QuestTaskInfo? task, bool isQuestActivator, Camera? dialogueCamera,
        DialogueCharPlaceholder? heroPlaceholder, DialogueCharPlaceholder? allyPlaceholder, NpcSimpleController? npc, GameObject? character, bool autoCameraMode)
    {
        var template = Resources.Load<GameObject>(TemplatePath);
        if (template == null)
        {
            LogHelper.LogDebugError("Dialogues: the template " + LogHelper.Quote(TemplatePath) + " is missing");
            return null;
        }
        var created = Keldra.Engine.Core.Object.Instantiate(template, parent.transform);
        created.name = "DialoguesEngine";
        created.SetActive(true);
        var engine = created.GetComponent<DialoguesEngine>();
        engine?.Init(quest, task, isQuestActivator, dialogueCamera, heroPlaceholder, allyPlaceholder, npc, character, autoCameraMode);
        return engine;
    }

    protected override void Awake()
    {
        base.Awake();
        btnSkip?.onClick.AddListener(DialogueSkipClicked);
        btnPause?.onClick.AddListener(DialoguePauseClicked);
        btnClose?.onClick.AddListener(CloseDialogue);
    }

    public void Init(QuestInfo? quest, QuestTaskInfo? task, bool isQuestActivator, Camera? dialogueCamera, DialogueCharPlaceholder? heroPlaceholder,
        DialogueCharPlaceholder? allyPlaceholder, NpcSimpleController? npc, GameObject? character, bool autoCameraMode)
    {
        (Quest, Task, IsQuestActivator, DialogueCamera) = (quest, task, isQuestActivator, dialogueCamera);
        (HeroPlacerholder, AllyPlaceholder, Npc, Char, AutoCameraMode) = (heroPlaceholder, allyPlaceholder, npc, character, autoCameraMode);
        // This has to run before the first line, as PositionCameraOnCharacter overwrites the pose.
        if (DialogueCamera != null)
        {
            originalCameraPosition = DialogueCamera.transform.position;
            originalCameraRotation = DialogueCamera.transform.rotation;
        }
        currentLineIdx = 0;
        isPaused = false;
        SetShown(canvas, false);
        SetShown(PanelDialogueRight, false);
        // The answer to an offer arrives only through this listener; without it the map would stay
        // paused and the end would go unreported.
        if (WinQuestConfirm != null)
            WinQuestConfirm.onTransitionComplete.AddListener(WinQuestConfirm_TransitionCompleted);
        sfx = GameUtils.AddSfxSource(gameObject, SfxVolume);
        UIHelper.InitComponentSfx(gameObject);
    }

    public void StartDialogue()
    {
        // Only the canvas shows now; the speech panel stays hidden until the first line with a
        // living speaker.
        SetShown(canvas, true);
        Run(DisplayCurrentLine(BASE_START_DELAY));
    }

    /// <summary>On to the next line shortly; presses before it shows do not put it off again.</summary>
    public void DialogueSkipClicked()
    {
        if (isAdvancing)
            return;
        isAdvancing = true;
        Run(ContinueDialogue(ControlStepDelay));
    }

    /// <summary>Enter, Space or a click moves on to the next line, once a line is on screen and while play runs.</summary>
    protected override void Update()
    {
        base.Update();
        if (!isPaused && !isCompleted && !isWinQuestConfirmVisible && PanelDialogueRight != null && PanelDialogueRight.activeSelf && DialogueAdvanceInput.Pressed())
            DialogueSkipClicked();
    }

    /// <summary>Pausing keeps the line on screen; resuming goes on with the next line.</summary>
    public void DialoguePauseClicked()
    {
        if (!isPaused)
        {
            // Cancelling the pending step is the whole pause: the map and the time scale are not
            // touched.
            Stop();
            isPaused = true;
            WidgetTexts.SetText(txtButtonPause, KRes.GetString("stdresume"));
            return;
        }
        isPaused = false;
        Run(ContinueDialogue(ControlStepDelay));
        WidgetTexts.SetText(txtButtonPause, KRes.GetString("stdpause"));
    }

    /// <summary>
    /// Drops the remaining lines but ends the usual way, so a dialogue that offers a quest still
    /// opens its window.
    /// </summary>
    public void CloseDialogue()
    {
        Stop();
        HandleDialogueCompleted();
    }

    /// <summary>
    /// Goes through the window's own accept; the end is reported later, when the window's change to
    /// hidden arrives.
    /// </summary>
    public void AutoAcceptQuest() => WinQuestConfirm?.QuestConfirmAcceptClicked();

    /// <summary>The new-quest window hidden: the map resumes and the answer is reported.</summary>
    public void WinQuestConfirm_TransitionCompleted(UIWindow window, VisualState state)
    {
        // The window also reports changes other than hiding, and may report hiding when no offer
        // is open; neither is an answer.
        if (state != VisualState.Hidden || !isWinQuestConfirmVisible)
            return;
        isWinQuestConfirmVisible = false;
        // The map runs again before Complete, so the event's handlers do not start on a paused
        // map.
        GameScene.Instance?.SetGamePaused(false);
        Complete(IsQuestActivator, WinQuestConfirm != null && WinQuestConfirm.IsAccepted);
    }

    /// <summary>How long a line stays, by its length once the hero's name is in it.</summary>
    public static float GetDialogLineDelay(string? text) => (text?.Length ?? 0) switch
    {
        < 50 => 3.5f,
        < 70 => 5f,
        < 90 => 5.5f,
        < 105 => 6f,
        < 120 => 6.5f,
        _ => 7.5f,
    };

    /// <summary>
    /// Both this and ContinueDialogue yield before doing any work, so StartCoroutine has returned
    /// and routine is set before the new step can replace it.
    /// </summary>
    private IEnumerator DisplayCurrentLine(float delay)
    {
        if (delay > 0f)
            yield return new WaitForSeconds(delay);
        else
            yield return null;
        // Cleared only after the wait, so presses made during it are dropped and the next one
        // counts for this line.
        isAdvancing = false;
        float hold = HiddenLineHold;
        var lines = Task?.Lines;
        // A missing task or an empty list ends the dialogue here, without showing the panel.
        if (lines == null || currentLineIdx >= lines.Count)
        {
            HandleDialogueCompleted();
            yield break;
        }
        var line = lines[currentLineIdx];
        // A line of a speaker who is not alive is passed over: panel, camera and sound stay as
        // they were and only the short hold runs.
        if (QuestsHelper.IsCharAlive(line))
        {
            SetShown(PanelDialogueRight, true);
            WidgetTexts.SetText(DialogueTxtCharName, QuestsHelper.GetCharName(line));
            WidgetTexts.SetText(DialogueTxtLine, line.LineText);
            // The talker helps find the figure of a story speaker: Char when given, else the NPC's
            // object.
            if (DialogueImgChar != null)
                SpeakerPortraits.Show(DialogueImgChar, line.CharId, Char != null ? Char : Npc != null ? Npc.gameObject : null, lines);
            PositionCameraOnCharacter(line.CharId);
            // The NPC hears only of lines that neither the hero nor the ally speaks.
            if (line.CharId is not (KDConsts.QuestCharsIds.Hero or KDConsts.QuestCharsIds.Ally) && Npc != null)
                Npc.DialogueLineStarted(Quest, Task, line, currentLineIdx);
            GameUtils.PlaySfx(sfx, KDConsts.Sfx.Game.DialogueOpen);
            hold = GetDialogLineDelay(line.LineText);
        }
        // This coroutine ends here, so routine must point to the next one for Stop to reach the
        // hold.
        routine = StartCoroutine(ContinueDialogue(hold));
    }

    private IEnumerator ContinueDialogue(float hold)
    {
        yield return new WaitForSeconds(hold);
        // Stepping after the wait lets a skip simply replace the hold and still move one line.
        // With 3 lines, index 2 becomes 3 and the dialogue ends.
        currentLineIdx++;
        if (Task != null && currentLineIdx < Task.Lines.Count)
            routine = StartCoroutine(DisplayCurrentLine(0f));
        else
            HandleDialogueCompleted();
    }

    private void PositionCameraOnCharacter(string speakerId)
    {
        if (DialogueCamera == null)
            return;
        var map = GameScene.Instance;
        switch (speakerId)
        {
            case KDConsts.QuestCharsIds.Hero:
                // Without a map or its hero controller the character is null, and only the
                // placeholder's camera can be used.
                PlaceForMark(HeroPlacerholder, map != null && map.heroController != null ? map.heroController.gameObject : null);
                break;
            case KDConsts.QuestCharsIds.Ally:
                PlaceForMark(AllyPlaceholder, map != null && map.allyController != null ? map.allyController.gameObject : null);
                break;
            default:
                if (AutoCameraMode && Char != null)
                    DialogueCameraPlacement.PlaceCameraOnChar(DialogueCamera, Char);
                else
                    DialogueCamera.transform.SetPositionAndRotation(originalCameraPosition, originalCameraRotation);
                break;
        }
    }

    private void PlaceForMark(DialogueCharPlaceholder? mark, GameObject? character)
    {
        // The placeholder's camera comes first, then automatic placement; with neither, the camera
        // stays where the previous line left it.
        if (mark != null && mark.DialogueCamera != null)
            DialogueCamera!.transform.SetPositionAndRotation(mark.DialogueCamera.transform.position, mark.DialogueCamera.transform.rotation);
        else if (AutoCameraMode && character != null)
            DialogueCameraPlacement.PlaceCameraOnChar(DialogueCamera!, character);
    }

    /// <summary>
    /// Reached from the routines and from the close button. An offer whose window is missing takes
    /// the plain path and is reported as accepted.
    /// </summary>
    private void HandleDialogueCompleted()
    {
        SetShown(PanelDialogueRight, false);
        if (IsQuestActivator && WinQuestConfirm != null)
        {
            WinQuestConfirm.gameObject.SetActive(true);
            WinQuestConfirm.Show(Quest, Task);
            isWinQuestConfirmVisible = true;
            GameUtils.PlaySfx(sfx, KDConsts.Sfx.Game.QuestDialogOpen);
            GameScene.Instance?.SetGamePaused(true);
            // No Complete yet: the player must stay alive to receive the window's transition.
            return;
        }
        Complete(false, true);
    }

    private void Complete(bool isQuestActivator, bool isAccepted)
    {
        if (isCompleted)
            return;
        // Set before the event is raised, so a handler that closes the dialogue again cannot cause
        // a second report.
        isCompleted = true;
        Stop();
        try
        {
            DialogueCompleted?.Invoke(Quest, Task, isQuestActivator, isAccepted);
        }
        finally
        {
            // Runs even when a handler throws, so the camera is put back and the player removed;
            // the exception still goes on to the caller.
            DestroyEngine();
        }
    }

    private void DestroyEngine()
    {
        try
        {
            if (DialogueCamera != null)
                DialogueCamera.transform.SetPositionAndRotation(originalCameraPosition, originalCameraRotation);
            Destroy(gameObject);
        }
        catch (Exception ex)
        {
            // The player is going anyway; a camera already gone needs no putting back.
            LogHelper.LogCaught(ex);
        }
    }

    /// <summary>
    /// Starts a step in place of the pending one; two chains at once would both step currentLineIdx
    /// and lines would be missed.
    /// </summary>
    private void Run(IEnumerator next)
    {
        Stop();
        routine = StartCoroutine(next);
    }

    private void Stop()
    {
        if (routine != null)
            StopCoroutine(routine);
        routine = null;
    }

    private static void SetShown(GameObject? part, bool shown)
    {
        if (part != null)
            part.SetActive(shown);
    }
}
