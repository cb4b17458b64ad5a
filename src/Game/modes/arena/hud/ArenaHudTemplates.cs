/*
 * Builds the arena's interface in code. Register hands Resources one builder per path, and the
 * builders here return the root object of a finished tree with its component attached. Names tie
 * the trees to other classes: FightingGameActionsPanel finds its buttons by object name, and
 * FightingHeroController reads the controls by the strings given here, so a rename has to be made
 * on both sides.
 */
using System.Numerics;
using Keldra.Engine.Core;
using Keldra.Engine.UI;
using Vantor.KeldraARPG1.Engine;
using Vantor.KeldraARPG1.Templates;

namespace Vantor.KeldraARPG1.Modes.Arena;

/// <summary>
/// The arena's interface templates on the 1920 by 1080 reference: the touch controls "GameScene/FIGHT_CONTROLS"
/// (walk arrows bottom left, block and the three punches bottom right, pause top right), the intro and the two
/// health bars under "GameScene/Fighting".
/// </summary>
public static class ArenaHudTemplates
{
    public const string ControlsFolder = "GameScene";
    public const string ControlsName = "FIGHT_CONTROLS";
    public const string FightingFolder = "GameScene/Fighting";
    public const string IntroName = "FightingCanvasIntro";
    public const string HeroPanelName = "GameFightingHeroInfoPanel";
    public const string EnemyPanelName = "GameFightingEnemyInfoPanel";

    private static readonly Vector2 BottomLeft = new(0f, 0f);
    private static readonly Vector2 BottomRight = new(1f, 0f);
    private static readonly Vector2 Top = new(0.5f, 1f);
    private static bool registered;

    public static void Register()
    {
        // A second call does nothing, so the paths are registered from here only once.
        if (registered)
            return;
        registered = true;
        Resources.Register(ControlsFolder + "/" + ControlsName, BuildControls);
        Resources.Register(FightingFolder + "/" + IntroName, BuildIntro);
        Resources.Register(FightingFolder + "/" + LevelPrefabs.CanvasOverlay, OverlayCanvasTemplate.Build);
        // Both bars come from BuildBar; the flag picks the side of the screen.
        Resources.Register(FightingFolder + "/" + HeroPanelName, () => BuildBar(HeroPanelName, false));
        Resources.Register(FightingFolder + "/" + EnemyPanelName, () => BuildBar(EnemyPanelName, true));
    }

    private static GameObject BuildControls()
    {
        var root = new GameObject(ControlsName);
        var panel = root.AddComponent<FightingGameActionsPanel>();
        var canvas = UIBuilder.Canvas("FightControlsCanvas", 30);
        canvas.transform.SetParent(root.transform, false);
        var rig = UIBuilder.Stretch(UIBuilder.Rect(canvas.transform, "Controls"));
        rig.gameObject.AddComponent<TouchRig>();
        // Offsets count from the anchor, so the buttons on the right have a negative x: on the
        // 1920 wide reference BtnBlock lies at 1920 - 560 = 1360, while BtnLeft lies at 130.
        Button(rig, "BtnLeft", "Left", "<", BottomLeft, new Vector2(130f, 130f), 150f);
        Button(rig, "BtnRight", "Right", ">", BottomLeft, new Vector2(320f, 130f), 150f);
        Button(rig, "BtnBlock", "FBlock1", null, BottomRight, new Vector2(-560f, 110f), 140f, "hudKeyBlock");
        // The numbers 1 to 3 after the prefix are the ones InitGUI looks for; a fourth punch
        // button would need that loop extended too.
        Button(rig, FightingGameActionsPanel.AttackButtonPrefix + "1", "FAttack1", null, BottomRight, new Vector2(-390f, 110f), 140f, "hudKeyPunchL");
        Button(rig, FightingGameActionsPanel.AttackButtonPrefix + "2", "FAttack2", null, BottomRight, new Vector2(-230f, 220f), 140f, "hudKeyPunchH");
        Button(rig, FightingGameActionsPanel.AttackButtonPrefix + "3", "FAttack3", null, BottomRight, new Vector2(-110f, 90f), 140f, "hudKeyPunchX");
        // Top is the middle of the upper edge, so on the reference this button lies at x 960 and y
        // 1080 - 70 = 1010.
        Button(rig, FightingGameActionsPanel.PauseButtonName, FightingGameActionsPanel.PauseControl, null, Top, new Vector2(0f, -70f), 96f, "hudKeyPause");
        _ = panel;
        return root;
    }

    /// <summary>
    /// A captionKey wins over a caption. The label's size follows the button's: a keyed button of
    /// 140 gets 140 * 0.2 = 28 and an arrow of 150 gets 150 * 0.4 = 60, while the cast cuts the
    /// 19.2 of the pause button to 19.
    /// </summary>
    private static void Button(Transform rig, string name, string control, string? caption, Vector2 anchor, Vector2 offset, float size, string? captionKey = null)
        => RoundTouchButton.Build(rig, name, control, anchor, offset, size,
            captionKey != null ? RoundTouchButton.Keyed(captionKey, (int)(size * 0.2f)) : RoundTouchButton.Sign(caption ?? "", (int)(size * 0.4f)));

    private static GameObject BuildIntro()
    {
        var canvas = UIBuilder.Canvas(IntroName, 40);
        var intro = canvas.gameObject.AddComponent<FightingGameIntroCanvas>();
        intro.introCavas = canvas;
        var plate = HudWidgets.At(UIBuilder.Panel(canvas.transform, "Plate", new Color(0.05f, 0.04f, 0.06f, 0.55f)), 0f, 160f, 900f, 230f);
        // Neither the plate nor its text is a raycast target, so a touch during the count is not
        // caught by them.
        plate.raycastTarget = false;
        var text = UIBuilder.Stretch(HudWidgets.Label(plate.transform, "TxtIntro", 150, TextAnchor.MiddleCenter, HudWidgets.Gold));
        text.fontStyle = FontStyle.Bold;
        text.raycastTarget = false;
        intro.txtIntro = text;
        return canvas.gameObject;
    }

    private static GameObject BuildBar(string name, bool isEnemy)
    {
        // An x anchor of 1 is the right edge and 0 the left, and the offset changes sign with it.
        // On the reference the hero's bar lies at x 350 and the enemy's at 1920 - 350 = 1570, both
        // 60 below the top.
        var anchor = new Vector2(isEnemy ? 1f : 0f, 1f);
        var panel = HudWidgets.Root<FightingGameCharacterInfoPanel>(name, anchor, new Vector2(620f, 70f), new Vector2(isEnemy ? -350f : 350f, -60f));
        panel.IsEnemy = isEnemy;
        // At 590 by 44 the bar is 30 narrower and 26 lower than its panel, which leaves a margin
        // round it.
        panel.hpBar = HudWidgets.FillableBar(panel.transform, "HpBar", HudWidgets.Health, 0f, 0f, 590f, 44f, 24);
        return panel.gameObject;
    }
}
