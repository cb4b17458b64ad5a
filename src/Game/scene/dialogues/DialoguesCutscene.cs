/*
 * Shows one cut-scene line in a box made from a template and steers the game's time scale while
 * the player pauses or skips it. GetInstance creates the box and calls Init, which leaves it
 * hidden; DisplayDialogueLine must follow to fill it and start its clock, which Update counts
 * until it destroys the box. Both buttons go through SetPausing and SetSkipping, which keep the
 * box's flags in step with two static sets. ApplyTimeScale works out the one global scale from
 * those sets, so no box sets it from its own state alone.
 */
using Keldra.Engine.Audio;
using Keldra.Engine.Core;
using Keldra.Engine.UI;
using Vantor.KeldraARPG1.Common;
using Vantor.KeldraARPG1.Engine.Language;
using Vantor.KeldraARPG1.Items.Base;
using Vantor.KeldraARPG1.Utilities;

namespace Vantor.KeldraARPG1.Engine.UI;

/// <summary>
/// A cut-scene's subtitle box: one line of the cut-scene's task for a given time in scaled game time, then it
/// removes itself. Its pause stops the game and its skip runs it 15 times faster until its line runs out. Several
/// boxes may be open at once; the time scale follows all of them together: stopped while any is paused, fast
/// while any skips, and back to 1 when the last of them lets go, also when a box is destroyed early.
/// </summary>
public class DialoguesCutscene : Behaviour
{
    public const string TemplatePath = "GameScene/DialoguesCutscene";
    public const float SkipTimeScale = 15f;
    public const float SfxVolume = 0.65f;
    public const string MissingTaskMessage = "KDContext.CutsceneDialogueTask has not been set before the cutscene started!";

    /// <summary>
    /// Shared by all boxes: a box is in here exactly while it holds the pause, so its entry has to
    /// go before the box does.
    /// </summary>
    private static readonly HashSet<DialoguesCutscene> Pausing = [];
    private static readonly HashSet<DialoguesCutscene> Skipping = [];

    public GameObject? canvas;
    public GameObject? PanelDialogueRight;
    public Image? DialogueImgChar;
    public Text? DialogueTxtCharName;
    public Text? DialogueTxtLine;
    public Button? btnPause;
    public Button? btnSkip;
    public Text? txtButtonPause;
    public GameObject? blackBarTop;
    public GameObject? blackBarBottom;

    public bool isPaused;
    public bool isOpen;
    public bool isSkipping;
    public float duration;
    /// <summary>
    /// Seconds of scaled time since the line appeared, compared with duration in Update.
    /// </summary>
    public float currentDisplayTime;

    private AudioSource? sfx;

    public static DialoguesCutscene? GetInstance(GameObject parent)
    {
        var template = Resources.Load<GameObject>(TemplatePath);
        if (template == null)
        {
            LogHelper.LogDebugError("Dialogues: the template " + LogHelper.Quote(TemplatePath) + " is missing");
            return null;
        }
        var created = Keldra.Engine.Core.Object.Instantiate(template, parent.transform);
        created.SetActive(true);
        var box = created.GetComponent<DialoguesCutscene>();
        box?.Init();
        return box;
    }

    protected override void Awake()
    {
        base.Awake();
        if (btnPause != null)
            btnPause.onClick.AddListener(ButtonPauseClicked);
        if (btnSkip != null)
            btnSkip.onClick.AddListener(ButtonSkipClicked);
    }

    public void Init()
    {
        Show(false);
        // The flags are written directly because a new box is in neither set yet; on a box in use
        // this would leave its set entry behind.
        isSkipping = isPaused = isOpen = false;
        currentDisplayTime = 0f;
        sfx = GameUtils.AddSfxSource(gameObject, SfxVolume);
    }

    public void DisplayDialogueLine(int lineIdx, float lineDuration)
    {
        try
        {
            duration = lineDuration;
            var task = KDContext.CutsceneDialogueTask;
            if (task?.Info == null)
            {
                LogHelper.LogDebugError(MissingTaskMessage);
                return;
            }
            Show(true);
            SetSkipping(false);
            SetPausing(false);
            isOpen = true;
            currentDisplayTime = 0f;
            var lines = task.Info.Lines;
            // An index outside the list gives no line: the box still opens with empty texts and
            // runs for its full duration.
            var line = lineIdx >= 0 && lineIdx < lines.Count ? lines[lineIdx] : null;
            WidgetTexts.SetText(DialogueTxtCharName, line != null ? QuestsHelper.GetCharName(line) : "");
            WidgetTexts.SetText(DialogueTxtLine, line?.LineText ?? "");
            if (DialogueImgChar != null)
                SpeakerPortraits.Show(DialogueImgChar, line?.CharId, null, lines);
            GameUtils.PlaySfx(sfx, KDConsts.Sfx.Game.DialogueOpen);
        }
        catch (Exception ex)
        {
            LogHelper.LogDebugError("Dialogue error: " + ex.Message);
        }
    }

    protected override void Update()
    {
        base.Update();
        if (!isOpen)
            return;
        // The key press is read only until the first skip, and it works on a paused box too, since
        // ButtonSkipClicked resumes it first.
        if (!isSkipping && DialogueAdvanceInput.Pressed())
            ButtonSkipClicked();
        // The scaled delta makes pause and skip work on the line itself: at scale 0 nothing is
        // added, and at 15 a line of 3 seconds is over in 0.2 real seconds.
        currentDisplayTime += Time.deltaTime;
        if (currentDisplayTime <= duration)
            return;
        // Letting go before Destroy puts the time scale right at once; OnDestroy then finds the
        // box in neither set and leaves the scale alone.
        isOpen = false;
        SetSkipping(false);
        SetPausing(false);
        Destroy(gameObject);
    }

    protected override void OnDestroy()
    {
        // The single | runs both removals; with || a box found in Pausing would stay in Skipping.
        // A box that held nothing must not reset the scale.
        bool held = Pausing.Remove(this) | Skipping.Remove(this);
        if (held)
            ApplyTimeScale();
        base.OnDestroy();
    }

    public void ButtonPauseClicked()
    {
        SetPausing(!isPaused);
        // Read after the toggle, so the label names what the next press will do.
        WidgetTexts.SetText(txtButtonPause, KRes.GetString(isPaused ? "stdresume" : "stdpause"));
    }

    public void ButtonSkipClicked()
    {
        if (isSkipping)
            return;
        // A pause outranks a skip in ApplyTimeScale, so a box left paused would keep the game
        // stopped. Going through the button's method also puts the label back.
        if (isPaused)
            ButtonPauseClicked();
        SetSkipping(true);
        if (btnPause != null)
            btnPause.gameObject.SetActive(false);
        if (btnSkip != null)
            btnSkip.gameObject.SetActive(false);
    }

    private void SetPausing(bool paused)
    {
        // An unchanged state leaves the scale untouched, so the resets in DisplayDialogueLine do
        // nothing on a fresh box.
        if (isPaused == paused)
            return;
        isPaused = paused;
        if (paused)
            Pausing.Add(this);
        else
            Pausing.Remove(this);
        ApplyTimeScale();
    }

    private void SetSkipping(bool skipping)
    {
        if (isSkipping == skipping)
            return;
        isSkipping = skipping;
        if (skipping)
            Skipping.Add(this);
        else
            Skipping.Remove(this);
        ApplyTimeScale();
    }

    private static void ApplyTimeScale()
    {
        // A destroyed box compares equal to null; left in a set, it would hold the scale for good.
        Pausing.RemoveWhere(box => box == null);
        Skipping.RemoveWhere(box => box == null);
        // With one box paused and another skipping the scale is 0; when the first resumes it is
        // 15, and when the second ends it is 1.
        Time.timeScale = Pausing.Count > 0 ? 0f : Skipping.Count > 0 ? SkipTimeScale : 1f;
    }

    private void Show(bool shown)
    {
        if (canvas != null)
            canvas.SetActive(shown);
        if (PanelDialogueRight != null)
            PanelDialogueRight.SetActive(shown);
    }
}
