/*
 * Builds the object trees of the two dialogue players in code and offers them as loadable
 * resources. Register hands the resource system one builder per template path, so it has to run
 * before either path is loaded. Both builders follow the same route: a root carrying the player
 * component, a canvas under it, the shared bars and speech panel from Build, then the buttons from
 * Control. The references are written into the player's fields along the way, and the canvas is
 * switched off last, leaving the root itself active.
 */
using System.Numerics;
using Keldra.Engine.Core;
using Keldra.Engine.UI;
using Vantor.KeldraARPG1.Controls;
using Vantor.KeldraARPG1.Engine.Language;
using Vantor.KeldraARPG1.Templates;

namespace Vantor.KeldraARPG1.Engine.UI;

/// <summary>
/// The two dialogue players' templates, on the 1920 by 1080 reference: black bars above and below, the speech
/// panel at the foot with the speaker's portrait, name and line, and the controls at the top right; the task
/// player also holds the new-quest window.
/// </summary>
public static class DialogueTemplates
{
    /// <summary>
    /// Shared by both canvases, so neither player is ranked above the other.
    /// </summary>
    public const int SortOrder = 620;

    /// <summary>The top edge of the speech panel above the screen's foot, as a share of the 1080 reference height.</summary>
    public const float SpeechPanelTopShare = (SpeechPanelCentre + SpeechPanelHeight / 2f) / 1080f;

    /// <summary>
    /// Measured from the screen's foot to the panel's middle. With the height of 230 the panel
    /// spans 120 to 350, so it rests exactly on the 120-high bottom bar and its top share is 350 /
    /// 1080, about 0.324. Changing either number moves that share too.
    /// </summary>
    private const float SpeechPanelCentre = 235f;
    private const float SpeechPanelHeight = 230f;

    private static readonly Color Bar = new(0f, 0f, 0f, 0.92f);
    private static readonly Color Speech = new(0.07f, 0.06f, 0.09f, 0.9f);
    private static readonly Color Gold = new(0.9f, 0.74f, 0.38f);
    private static readonly Color Face = new(0.4f, 0.28f, 0.16f);

    public static void Register()
    {
        Resources.Register(DialoguesEngine.TemplatePath, BuildEngine);
        Resources.Register(DialoguesCutscene.TemplatePath, BuildCutscene);
    }

    private static GameObject BuildEngine()
    {
        var root = new GameObject("DialoguesEngine");
        var engine = root.AddComponent<DialoguesEngine>();
        var canvas = UIBuilder.Canvas("CanvasDialogue", SortOrder);
        canvas.transform.SetParent(root.transform, false);
        var parts = Build(canvas.transform);
        (engine.canvas, engine.PanelDialogueRight, engine.DialogueImgChar) = (canvas.gameObject, parts.Panel, parts.Portrait);
        (engine.DialogueTxtCharName, engine.DialogueTxtLine, engine.blackBarTop, engine.blackBarBottom) = (parts.Name, parts.Line, parts.Top, parts.Bottom);
        // The offsets are the buttons' right edges. At 190 wide, the three cover -660 to -470,
        // -450 to -260 and -240 to -50, which leaves gaps of 20.
        engine.btnSkip = Control(canvas.transform, "ButtonSkip", "stdskip", -470f);
        engine.btnPause = Control(canvas.transform, "ButtonPause", "stdpause", -260f);
        engine.btnClose = Control(canvas.transform, "ButtonClose", "stdclose", -50f);
        // Looked up while the canvas is still active, because this search does not ask for
        // inactive children.
        engine.txtButtonPause = engine.btnPause.GetComponentInChildren<Text>();
        // If the window's template does not load, WinQuestConfirm stays unset and the rest of the
        // player is still built.
        if (Resources.Load<GameObject>(HudTemplates.Folder + "/" + nameof(GameNewQuestWindow)) is { } window)
        {
            var created = Keldra.Engine.Core.Object.Instantiate(window, canvas.transform);
            created.SetActive(false);
            engine.WinQuestConfirm = created.GetComponent<GameNewQuestWindow>();
        }
        canvas.gameObject.SetActive(false);
        return root;
    }

    private static GameObject BuildCutscene()
    {
        var root = new GameObject("DialoguesCutscene");
        var box = root.AddComponent<DialoguesCutscene>();
        var canvas = UIBuilder.Canvas("CanvasSubtitles", SortOrder);
        canvas.transform.SetParent(root.transform, false);
        var parts = Build(canvas.transform);
        (box.canvas, box.PanelDialogueRight, box.DialogueImgChar) = (canvas.gameObject, parts.Panel, parts.Portrait);
        (box.DialogueTxtCharName, box.DialogueTxtLine, box.blackBarTop, box.blackBarBottom) = (parts.Name, parts.Line, parts.Top, parts.Bottom);
        // With no close button here, skip and pause take the two rightmost slots.
        box.btnSkip = Control(canvas.transform, "ButtonSkip", "stdskip", -260f);
        box.btnPause = Control(canvas.transform, "ButtonPause", "stdpause", -50f);
        box.txtButtonPause = box.btnPause.GetComponentInChildren<Text>();
        canvas.gameObject.SetActive(false);
        return root;
    }

    private static (GameObject Panel, Image Portrait, Text Name, Text Line, GameObject Top, GameObject Bottom) Build(Transform canvas)
    {
        var top = UIBuilder.Place(UIBuilder.Panel(canvas, "BlackBarTop", Bar, false), new Vector2(0.5f, 1f), new Vector2(1920f, 120f), new Vector2(0f, -60f));
        var bottom = UIBuilder.Place(UIBuilder.Panel(canvas, "BlackBarBottom", Bar, false), new Vector2(0.5f, 0f), new Vector2(1920f, 120f), new Vector2(0f, 60f));
        // The bars and the panel take no pointer hits, so a click on them is not held up by their
        // own graphics.
        top.raycastTarget = bottom.raycastTarget = false;
        var panel = UIBuilder.Place(UIBuilder.Panel(canvas, "PanelDialogueRight", Speech), new Vector2(0.5f, 0f), new Vector2(1500f, SpeechPanelHeight), new Vector2(0f, SpeechPanelCentre));
        panel.raycastTarget = false;
        panel.gameObject.AddComponent<SpeechPanel>();
        // The ring covers 30 to 214 from the panel's left edge; the portrait is its child, inset
        // by 6 so that a gold rim remains.
        var ring = UIBuilder.Place(UIBuilder.Panel(panel.transform, "Frame", Gold), new Vector2(0f, 0.5f), new Vector2(184f, 184f), new Vector2(122f, 0f));
        ring.sprite = UISprites.Circle;
        var portrait = UIBuilder.Stretch(UIBuilder.Panel(ring.transform, "DialogueImgChar", Gold), 6f);
        portrait.sprite = UISprites.Circle;
        var name = UIBuilder.Label(panel.transform, "DialogueTxtCharName", "", 36, TextAnchor.MiddleLeft);
        name.color = Gold;
        name.fontStyle = FontStyle.Bold;
        // Stretched across the panel with 300 taken off the width and the middle moved right by
        // 120: on 1500 the text runs from 270 to 1470, clear of the ring. The line below uses the
        // same two numbers, so change them together.
        name.rectTransform.SetPlacement(new Vector2(0f, 1f), new Vector2(1f, 1f), new Vector2(120f, -38f), new Vector2(-300f, 50f));
        var line = UIBuilder.Label(panel.transform, "DialogueTxtLine", "", 30, TextAnchor.UpperLeft);
        line.rectTransform.SetPlacement(new Vector2(0f, 0f), new Vector2(1f, 1f), new Vector2(120f, -30f), new Vector2(-300f, -90f));
        return (panel.gameObject, portrait, name, line, top.gameObject, bottom.gameObject);
    }

    /// <summary>A small control in the top bar, counted from the right edge.</summary>
    private static Button Control(Transform canvas, string name, string captionKey, float fromRight)
    {
        // The caption is resolved when the template is built; nothing here renews it after a
        // language change.
        var button = UIBuilder.Button(canvas, name, KRes.GetString(captionKey), Face);
        // Subtracting 95, half the width, turns the wanted right edge into the button's centre:
        // -50 gives -145. The -60 centres it in the 120-high top bar.
        UIBuilder.Place(button, new Vector2(1f, 1f), new Vector2(190f, 64f), new Vector2(fromRight - 95f, -60f));
        return button;
    }
}
