/*
 * Assembles the object tree of the act selection screen and connects its parts to the
 * ActSelectionScene component. Build makes the list on the left through List and two panels for
 * the same place on the right through Details and Completed, then adds the replay dialog from its
 * template. Both right-hand panels are left inactive; ActSelectionScene.InitUI later shows the one
 * that fits the player's progress. Row sizes and resource paths come from ActSelectionTemplates,
 * so the list and its row template have to agree on them.
 */
using System.Numerics;
using Keldra.Engine.Core;
using Keldra.Engine.UI;
using Vantor.KeldraARPG1.Controls;
using Vantor.KeldraARPG1.Items;
using Vantor.KeldraARPG1.Panels;
using Vantor.KeldraARPG1.Scenes;
using Object = Keldra.Engine.Core.Object;

namespace Vantor.KeldraARPG1.Templates;

/// <summary>
/// Builds "ActSelectionScene": the acts in a list on the left; on the right the current act in detail with
/// its start, or, once the story is complete, the replays, act 5 and the closing scene.
/// </summary>
public static class ActSelectionSceneBuilder
{
    private const float Top = 170f;
    private const float PanelHeight = 840f;

    public static void Build(Scene scene)
    {
        var (root, c) = MenuWidgets.SceneRoot(ActSelectionScene.SceneName, "CanvasActSelection");
        MenuWidgets.Glow(c, new Vector2(0.5f, 0.9f), 1500f);
        var selection = root.AddComponent<ActSelectionScene>();

        ResText.ShowInCapitals(MenuWidgets.SceneTitle(c, "actselectTitle", 56, TextAnchor.MiddleCenter, 460f, 50f, 1000f, 80f));

        selection.listPanel = List(c);
        selection.detailsPanel = Details(c);
        selection.gameCompletedPanel = Completed(c, selection);
        var template = Resources.Load<GameObject>(ActSelectionTemplates.ReplayDialogPath)!;
        // The search includes inactive objects, since the dialog may be hidden in its template and
        // would otherwise not be found.
        selection.replayDifficultyDlg = Object.Instantiate(template, root.transform).GetComponentInChildren<ReplayDifficultyDialog>(true);
        MenuNavigator.Add(root);
    }

    private static ActListPanel List(Transform c)
    {
        var panel = MenuWidgets.FramedPanel(c, "ActList", "actselectActs");
        MenuWidgets.AtTopLeft(panel, 60f, Top, 960f, PanelHeight);
        var scroll = MenuWidgets.RowScroll(panel, "ActsScroll", ActSelectionTemplates.RowSpacing, PanelHeight, ActSelectionTemplates.RowHeight);
        var list = panel.gameObject.AddComponent<ActListPanel>();
        list.GridItems = scroll.content;
        list.ItemIconPrefab = Resources.Load<GameObject>(ActSelectionTemplates.RowPath);
        // Has to equal the real distance between rows, because ActListPanel scrolls by RowStep
        // times the index of the current act: for the third row, index 2, by two steps. The scroll
        // above is therefore built from the same two constants.
        list.RowStep = ActSelectionTemplates.RowHeight + ActSelectionTemplates.RowSpacing;
        return list;
    }

    private static ActDetailsPanel Details(Transform c)
    {
        var panel = MenuWidgets.FramedPanel(c, "ActDetails", "actselectDetails");
        MenuWidgets.AtTopLeft(panel, 1060f, Top, 800f, PanelHeight);
        var details = panel.gameObject.AddComponent<ActDetailsPanel>();
        details.imgAct = UIBuilder.Rect(panel, "imgAct").gameObject.AddComponent<Image>();
        details.imgAct.raycastTarget = false;
        // Centred in the 800 wide panel: 310 + 180 / 2 = 400. The picture ends at HeaderHeight +
        // 210 and the title starts at a fixed 300, so a header over 90 would make them overlap.
        MenuWidgets.AtTopLeft(details.imgAct, 310f, MenuLook.HeaderHeight + 30f, 180f, 180f);
        details.txtTitle = MenuWidgets.Label(panel, "txtTitle", 48, TextAnchor.MiddleCenter, MenuLook.Gold);
        details.txtTitle.fontStyle = FontStyle.Bold;
        MenuWidgets.AtTopLeft(details.txtTitle, 40f, 300f, 720f, 64f);
        details.txtSubtitle = MenuWidgets.Label(panel, "txtSubtitle", 28, TextAnchor.UpperCenter);
        details.txtSubtitle.horizontalOverflow = HorizontalWrapMode.Wrap;
        MenuWidgets.AtTopLeft(details.txtSubtitle, 60f, 372f, 680f, 120f);
        // Four lines of 44 with gaps of 4 come to 4 * 48 - 4 = 188. The line height is set in
        // Count, so the two have to change together.
        var counts = MenuWidgets.AtTopLeft(MenuWidgets.Column(panel, "QuestCounts", 4f), 40f, 500f, 720f, 4 * 48f - 4f);
        details.txtPrimaryQuests = Count(counts, "txtPrimaryQuests");
        details.txtSideQuests = Count(counts, "txtSideQuests");
        details.txtMercQuests = Count(counts, "txtMercQuests");
        details.txtFightQuests = Count(counts, "txtFightQuests");
        var unavailable = MenuWidgets.KeyedLabel(panel, "pnlNotAvailable", "actselectNotAvailable", 32, TextAnchor.MiddleCenter, MenuLook.Muted);
        // Lies across the area of the quest counts, 500 to 688. That works because ActDetailsPanel
        // hides the counts whenever it shows this notice.
        MenuWidgets.AtTopLeft(unavailable, 40f, 560f, 720f, 60f);
        unavailable.gameObject.SetActive(false);
        details.pnlNotAvailable = unavailable.gameObject;
        details.btnConfirm = ResText.ShowInCapitals(MenuWidgets.Button(panel, "btnConfirm", "actselectStart", MenuLook.PrimaryButton));
        // Measured up from the bottom edge, so 40 stays free below the button whatever its height.
        MenuWidgets.AtTopLeft(details.btnConfirm, 160f, PanelHeight - 40f - MenuLook.ButtonHeight, 480f, MenuLook.ButtonHeight);
        panel.gameObject.SetActive(false);
        return details;
    }

    private static Text Count(Transform counts, string name)
        => MenuWidgets.Sized(MenuWidgets.Label(counts, name, 30, TextAnchor.MiddleCenter), 720f, 44f);

    private static GameObject Completed(Transform c, ActSelectionScene selection)
    {
        var panel = MenuWidgets.FramedPanel(c, "GameCompleted", "actselectGameCompleted");
        // The same rectangle as the details panel, as the two take turns there.
        MenuWidgets.AtTopLeft(panel, 1060f, Top, 800f, PanelHeight);
        var text = MenuWidgets.KeyedLabel(panel, "Text", "actselectGameCompletedText", 26, TextAnchor.UpperCenter, MenuLook.Muted);
        text.horizontalOverflow = HorizontalWrapMode.Wrap;
        MenuWidgets.AtTopLeft(text, 50f, MenuLook.HeaderHeight + 30f, 700f, 130f);
        // Two rows of 90 and a gap of 20 fill the height of 200; across, two buttons of 350 and a
        // gap of 20 fill the 720.
        var replays = MenuWidgets.AtTopLeft(MenuWidgets.Column(panel, "Replays", 20f), 40f, 250f, 720f, 200f);
        var first = MenuWidgets.Row(replays, "ReplaysFirst", 20f);
        (selection.btnReplayAct1, selection.txtReplayAct1) = Replay(first, 1);
        (selection.btnReplayAct2, selection.txtReplayAct2) = Replay(first, 2);
        var second = MenuWidgets.Row(replays, "ReplaysSecond", 20f);
        (selection.btnReplayAct3, selection.txtReplayAct3) = Replay(second, 3);
        (selection.btnReplayAct4, selection.txtReplayAct4) = Replay(second, 4);
        // The gap is what is left of a step of 110 after the button, so the second button starts
        // 110 below the first. This needs a ButtonHeight of no more than 110.
        var closing = MenuWidgets.Column(panel, "ClosingButtons", 110f - MenuLook.ButtonHeight);
        MenuWidgets.AtTopLeft(closing, 160f, 540f, 480f, 110f + MenuLook.ButtonHeight);
        selection.btnPlayAct5 = ResText.ShowInCapitals(MenuWidgets.ColumnButton(closing, "btnPlayAct5", "actselectPlayAct5", MenuLook.PrimaryButton));
        selection.btnWatchFinalScene = ResText.ShowInCapitals(MenuWidgets.ColumnButton(closing, "btnWatchFinalScene", "actselectWatchFinal", MenuLook.SecondaryButton));
        panel.gameObject.SetActive(false);
        return panel.gameObject;
    }

    /// <summary>A replay button whose caption the scene writes ("Replay act 2").</summary>
    private static (Button, Text) Replay(Transform row, int act)
    {
        var button = MenuWidgets.Sized(MenuWidgets.Button(row, "btnReplayAct" + act, "actselectReplayTitle", MenuLook.SecondaryButton, 28), 350f, 90f);
        // The caption is found by the child name "Text" that the button is made with, so the
        // lookup has to come before the renaming below.
        var caption = button.transform.Find("Text")!.GetComponent<Text>()!;
        // Takes away the component tied to the resource key, which leaves the caption to
        // ActSelectionScene.InitUI; it writes the title with the act's number there.
        Object.DestroyImmediate(caption.GetComponent<ResText>()!);
        caption.name = "txtReplayAct" + act;
        return (button, caption);
    }
}
