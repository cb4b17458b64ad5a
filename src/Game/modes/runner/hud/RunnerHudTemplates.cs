/*
 * Builds the runner's interface in code and offers it through the resource registry. Register ties
 * a path made of a HorseGameScene folder and template name to a build method, so it must run
 * before those paths are asked for. A builder makes a canvas, adds the panel component, lays out
 * its parts and stores references to them in the component's fields; the controls are the
 * exception, as HorseGameActionsPanel finds its parts by type and object name.
 */
using System.Numerics;
using Keldra.Engine.Core;
using Keldra.Engine.UI;
using Vantor.KeldraARPG1.Controls;
using Vantor.KeldraARPG1.Templates;

namespace Vantor.KeldraARPG1.Modes.Runner;

/// <summary>
/// The runner's four interface templates: the touch controls ("GameScene/HORSE_CONTROLS": left and right bottom
/// left, jump and sprint bottom right, pause top right), the score at the top, the countdown in the middle and
/// the result window.
/// </summary>
public static class RunnerHudTemplates
{
    /// <summary>
    /// Draw order of the four canvases, higher in front: the count covers controls and score, and
    /// the result window covers the other three.
    /// </summary>
    public const int ControlsSortOrder = 30;
    public const int ScoreSortOrder = 40;
    public const int IntroSortOrder = 60;
    public const int GameOverSortOrder = 900;

    private static readonly Color Success = new(0.2f, 0.42f, 0.2f, 0.95f);
    private static readonly Color Fail = new(0.42f, 0.1f, 0.08f, 0.95f);
    private static readonly Vector2 BottomLeft = new(0f, 0f);
    private static readonly Vector2 BottomRight = new(1f, 0f);
    private static readonly Vector2 TopRight = new(1f, 1f);

    public static void Register()
    {
        Resources.Register(HorseGameScene.ControlsFolder + "/" + HorseGameScene.ControlsTemplate, BuildControls);
        Resources.Register(HorseGameScene.HorseFolder + "/" + HorseGameScene.ScoreTemplate, BuildScore);
        Resources.Register(HorseGameScene.HorseFolder + "/" + HorseGameScene.IntroTemplate, BuildIntro);
        Resources.Register(HorseGameScene.HorseFolder + "/" + HorseGameScene.GameOverTemplate, BuildGameOver);
    }

    private static GameObject BuildControls()
    {
        var canvas = UIBuilder.Canvas(HorseGameScene.ControlsTemplate, ControlsSortOrder);
        var panel = UIBuilder.Stretch(UIBuilder.Rect(canvas.transform, "ActionsPanel")).gameObject.AddComponent<HorseGameActionsPanel>();
        // HorseGameActionsPanel looks for the TouchRig beneath itself and hides this object in
        // SetControlsEnabled, which takes the five buttons with it.
        var rig = UIBuilder.Stretch(UIBuilder.Rect(panel.transform, "Controls"));
        rig.gameObject.AddComponent<TouchRig>();
        // Offsets run from the anchored corner, so the right-hand buttons use negative x. The left
        // pair sits 190 apart at size 150, which leaves 40 between them.
        Button(rig, "BtnLeft", HorsePlayerController.LeftButton, "hudKeyLeft", BottomLeft, new Vector2(130f, 130f), 150f);
        Button(rig, "BtnRight", HorsePlayerController.RightButton, "hudKeyRight", BottomLeft, new Vector2(320f, 130f), 150f);
        Button(rig, "BtnJump", HorsePlayerController.JumpButton, "hudKeyJump", BottomRight, new Vector2(-150f, 150f), 170f);
        Button(rig, "BtnSprint", HorsePlayerController.SprintButton, "hudKeySprint", BottomRight, new Vector2(-350f, 110f), 130f);
        // The two names serve different lookups: InitGUI finds the object by the first, and the
        // panel's Update polls the second.
        Button(rig, HorseGameActionsPanel.PauseButtonObject, HorseGameActionsPanel.PauseButton, "hudKeyPause", TopRight, new Vector2(-90f, -90f), 96f);
        return canvas.gameObject;
    }

    /// <summary>
    /// The caption's size is 22 percent of the button's, cut to a whole number: 170 gives 37.
    /// </summary>
    private static void Button(Transform rig, string name, string control, string captionKey, Vector2 anchor, Vector2 offset, float size)
        => RoundTouchButton.Build(rig, name, control, anchor, offset, size, RoundTouchButton.Keyed(captionKey, (int)(size * 0.22f)));

    private static GameObject BuildScore()
    {
        var canvas = UIBuilder.Canvas(HorseGameScene.ScoreTemplate, ScoreSortOrder);
        var plate = HudWidgets.Root<HorseGameScorePanel>("ScorePanel", new Vector2(0.5f, 1f), new Vector2(320f, 90f), new Vector2(0f, -70f));
        // False keeps the local layout set just above instead of preserving the world position
        // under the new parent.
        plate.transform.SetParent(canvas.transform, false);
        var score = UIBuilder.Stretch(HudWidgets.Label(plate.transform, "TxtScore", 56, TextAnchor.MiddleCenter, HudWidgets.Gold));
        // Shown until the first SetScore, whose text replaces it in the panel's Update.
        score.text = "0";
        score.fontStyle = FontStyle.Bold;
        plate.txtScore = score;
        return canvas.gameObject;
    }

    private static GameObject BuildIntro()
    {
        var canvas = UIBuilder.Canvas(HorseGameScene.IntroTemplate, IntroSortOrder);
        var intro = canvas.gameObject.AddComponent<HorseGameIntroCanvas>();
        intro.introCavas = canvas;
        var text = HudWidgets.Label(canvas.transform, "TxtIntro", 120, TextAnchor.MiddleCenter, HudWidgets.Gold);
        UIBuilder.Place(text, new Vector2(0.5f, 0.62f), new Vector2(1200f, 200f));
        text.fontStyle = FontStyle.Bold;
        intro.txtIntro = text;
        return canvas.gameObject;
    }

    private static GameObject BuildGameOver()
    {
        var canvas = UIBuilder.Canvas(HorseGameScene.GameOverTemplate, GameOverSortOrder);
        var panel = UIBuilder.Stretch(UIBuilder.Rect(canvas.transform, "GameOverPanel")).gameObject.AddComponent<HorseGameOverPanel>();
        var window = HudWidgets.Window<BaseUIWindow>(panel.transform, "Window", "horseResultAccept", new Vector2(720f, 520f));
        // The result is named by the captions on the two plates, so the window's own title is
        // hidden.
        window.transform.Find("Title")?.gameObject.SetActive(false);
        panel.Win = window;
        var t = window.transform;
        // Success and failure plates share one place, as do their strips; ShowGameOver shows one
        // set and hides the other.
        panel.bgSuccess = HudWidgets.At(UIBuilder.Panel(t, "BgSuccess", Success), 0f, 170f, 660f, 110f);
        panel.bgImageSuccess = HudWidgets.At(UIBuilder.Panel(t, "BgImageSuccess", HudWidgets.Gold), 0f, 120f, 420f, 6f);
        panel.bgFail = HudWidgets.At(UIBuilder.Panel(t, "BgFail", Fail), 0f, 170f, 660f, 110f);
        panel.bgImageFail = HudWidgets.At(UIBuilder.Panel(t, "BgImageFail", new Color(0.8f, 0.3f, 0.2f)), 0f, 120f, 420f, 6f);
        // A child of its plate, so the caption appears and vanishes with it.
        HudWidgets.At(HudWidgets.Keyed(panel.bgSuccess.transform, "Caption", "horseResultSuccess", 50, TextAnchor.MiddleCenter, HudWidgets.Text), 0f, 0f, 640f, 100f);
        HudWidgets.At(HudWidgets.Keyed(panel.bgFail.transform, "Caption", "horseResultFail", 50, TextAnchor.MiddleCenter, HudWidgets.Text), 0f, 0f, 640f, 100f);
        panel.txtScore = HudWidgets.At(HudWidgets.Label(t, "TxtScore", 44, TextAnchor.MiddleCenter, HudWidgets.Text), 0f, 62f, 640f, 70f);
        HudWidgets.At(HudWidgets.Keyed(t, "GoldCaption", "horseResultGold", 34, TextAnchor.MiddleCenter, HudWidgets.Gold), 0f, 0f, 400f, 50f);
        panel.txtBonusGold = HudWidgets.At(HudWidgets.Label(t, "TxtBonusGold", 48, TextAnchor.MiddleCenter, HudWidgets.Gold), 0f, -55f, 400f, 64f);
        // Accept keeps its place on the right when ShowGameOver hides Retry after a success.
        panel.btnAccept = HudWidgets.Button(t, "BtnAccept", "horseResultAccept", 150f, -170f, 260f);
        panel.btnRetry = HudWidgets.Button(t, "BtnRetry", "horseResultRetry", -150f, -170f, 260f);
        return canvas.gameObject;
    }
}
