using System.Numerics;
using Keldra.Engine.Core;
using Keldra.Engine.UI;
using Vantor.KeldraARPG1.Controls;
using Vantor.KeldraARPG1.Panels;
using Vantor.KeldraARPG1.Scenes;
using Vantor.KeldraARPG1.Items;

namespace Vantor.KeldraARPG1.Templates;

/// <summary>
/// Builds "Act5SelectionScene": the levels in a list on the left, the selected level in detail in the middle,
/// its boss on the preview stage on the right, and the high scores over the details when asked for.
/// </summary>
public static class Act5SelectionSceneBuilder
{
    private const float Top = 170f;
    private const float PanelHeight = 840f;
    private const float ScoresWidth = 680f;
    private const int NameLimit = 24;

    public static readonly StageLayout Stage = new(0.8f, 0.16f, 0.58f);

    public static void Build(Scene scene)
    {
        var (root, c) = MenuWidgets.SceneRoot(Act5SelectionScene.SceneName, "CanvasAct5Selection");
        MenuWidgets.Glow(c, new Vector2(0.5f, 0.9f), 1500f);
        var selection = root.AddComponent<Act5SelectionScene>();

        ResText.ShowInCapitals(MenuWidgets.SceneTitle(c, "act5Title", 56, TextAnchor.MiddleCenter, 360f, 50f, 1200f, 80f));

        selection.listPanel = List(c);
        selection.detailsPanel = Details(c);
        selection.scoresPanel = Scores(c);
        selection.scoresPanel.editNameDlg = NameWindow(root.transform);
        var stage = DisplayStageTemplates.BuildEnemyStage(Stage);
        stage.transform.SetParent(root.transform, true);
        stage.bgImage?.gameObject.SetActive(false);
        selection.displayEnv = stage;
        MenuNavigator.Add(root);
    }

    private static Act5LevelsListPanel List(Transform c)
    {
        var panel = MenuWidgets.FramedPanel(c, "LevelList", "act5Levels");
        MenuWidgets.AtTopLeft(panel, 60f, Top, 420f, PanelHeight);
        var scroll = MenuWidgets.RowScroll(panel, "LevelsScroll", Act5SelectionTemplates.RowSpacing, PanelHeight, Act5SelectionTemplates.LevelRowHeight);
        var list = panel.gameObject.AddComponent<Act5LevelsListPanel>();
        list.GridItems = scroll.content;
        list.ItemIconPrefab = Resources.Load<GameObject>(Act5SelectionTemplates.LevelRowPath);
        list.RowStep = Act5SelectionTemplates.LevelRowHeight + Act5SelectionTemplates.RowSpacing;
        return list;
    }

    private static Act5LevelDetailsPanel Details(Transform c)
    {
        var panel = MenuWidgets.FramedPanel(c, "LevelDetails", "act5LevelDetails");
        MenuWidgets.AtTopLeft(panel, 520f, Top, ScoresWidth, PanelHeight);
        var details = panel.gameObject.AddComponent<Act5LevelDetailsPanel>();
        details.txtLevelTitle = MenuWidgets.Label(panel, "txtLevelTitle", 48, TextAnchor.MiddleCenter, MenuLook.Gold);
        details.txtLevelTitle.fontStyle = FontStyle.Bold;
        MenuWidgets.AtTopLeft(details.txtLevelTitle, 40f, MenuLook.HeaderHeight + 30f, ScoresWidth - 80f, 64f);
        details.txtLevelSubTitle = MenuWidgets.Label(panel, "txtLevelSubTitle", 32, TextAnchor.MiddleCenter);
        MenuWidgets.AtTopLeft(details.txtLevelSubTitle, 40f, MenuLook.HeaderHeight + 100f, ScoresWidth - 80f, 48f);
        details.txtLevelDescription = MenuWidgets.Label(panel, "txtLevelDescription", 25, TextAnchor.UpperCenter, MenuLook.Muted);
        details.txtLevelDescription.horizontalOverflow = HorizontalWrapMode.Wrap;
        MenuWidgets.AtTopLeft(details.txtLevelDescription, 50f, MenuLook.HeaderHeight + 170f, ScoresWidth - 100f, 200f);
        details.txtRewardXp = Reward(panel, "act5RewardXp", "txtRewardXp", 480f);
        details.txtRewardGold = Reward(panel, "act5RewardGold", "txtRewardGold", 536f);
        var buttons = MenuWidgets.Column(panel, "DetailButtons", 20f);
        MenuWidgets.AtTopLeft(buttons, 120f, PanelHeight - 60f - 2f * MenuLook.ButtonHeight, ScoresWidth - 240f, 2f * MenuLook.ButtonHeight + 20f);
        details.btnHighScores = ResText.ShowInCapitals(MenuWidgets.ColumnButton(buttons, "btnHighScores", "act5HighScores", MenuLook.SecondaryButton));
        details.btnAccept = ResText.ShowInCapitals(MenuWidgets.ColumnButton(buttons, "btnAccept", "act5Start", MenuLook.PrimaryButton));
        panel.gameObject.SetActive(false);
        return details;
    }

    private static Text Reward(Transform panel, string captionKey, string name, float y)
    {
        var caption = MenuWidgets.KeyedLabel(panel, name + "Caption", captionKey, 28, TextAnchor.MiddleLeft);
        MenuWidgets.AtTopLeft(caption, 120f, y, 260f, 48f);
        var value = MenuWidgets.Label(panel, name, 30, TextAnchor.MiddleRight, MenuLook.Gold);
        value.fontStyle = FontStyle.Bold;
        MenuWidgets.AtTopLeft(value, 360f, y, 200f, 48f);
        return value;
    }

    private static Act5ScoresListPanel Scores(Transform c)
    {
        var panel = MenuWidgets.FramedPanel(c, "Scores", "act5Scores");
        MenuWidgets.AtTopLeft(panel, 520f, Top, ScoresWidth, PanelHeight);
        // Drawn over the level's details: it takes the pointer, so neither a click nor the keys reach the buttons under it.
        panel.GetComponent<Image>()!.raycastTarget = true;
        var scores = panel.gameObject.AddComponent<Act5ScoresListPanel>();
        var list = UIBuilder.Rect(panel, "GridItems");
        MenuWidgets.AtTopLeft(list, 20f, MenuLook.HeaderHeight + 16f, ScoresWidth - 40f, 20 * 42f);
        var layout = list.gameObject.AddComponent<VerticalLayoutGroup>();
        layout.spacing = 2f;
        layout.childForceExpandHeight = false;
        layout.childControlHeight = true;
        layout.childControlWidth = true;
        scores.GridItems = list;
        scores.ItemIconPrefab = Resources.Load<GameObject>(Act5SelectionTemplates.ScoreRowPath);
        scores.txtStatus = MenuWidgets.Label(panel, "txtStatus", 28, TextAnchor.MiddleCenter, MenuLook.Muted);
        scores.txtStatus.horizontalOverflow = HorizontalWrapMode.Wrap;
        MenuWidgets.AtTopLeft(scores.txtStatus, 40f, 300f, ScoresWidth - 80f, 160f);
        var own = Act5SelectionTemplates.BuildScoreRow(MenuLook.RowSelected);
        own.transform.SetParent(panel, false);
        MenuWidgets.AtTopLeft(own, 20f, PanelHeight - 150f, ScoresWidth - 40f, Act5SelectionTemplates.ScoreRowHeight);
        own.gameObject.SetActive(false);
        scores.PlayerScorePanel = own;
        float half = (ScoresWidth - 120f) / 2f;
        var buttons = MenuWidgets.AtTopLeft(MenuWidgets.Row(panel, "ScoreButtons", 40f), 40f, PanelHeight - 100f, 2f * half + 40f, 72f);
        scores.btnEditPlayerName = MenuWidgets.Sized(MenuWidgets.Button(buttons, "btnEditPlayerName", "act5EditName", MenuLook.SecondaryButton), half, 72f);
        scores.btnClose = MenuWidgets.Sized(MenuWidgets.Button(buttons, "btnClose", "hudClose", MenuLook.SecondaryButton), half, 72f);
        panel.gameObject.SetActive(false);
        return scores;
    }

    /// <summary>The window where the player writes the name the leaderboard shows beside his scores.</summary>
    private static Act5EditPlayerNameDialog NameWindow(Transform root)
    {
        var dialog = NameEntryWindow.Build<Act5EditPlayerNameDialog>(root, "CanvasAct5Name", "act5NameTitle", NameLimit, out var field, out var cancel, out var confirm);
        dialog.txtEditName = field;
        dialog.btnCancel = cancel;
        dialog.btnConfirm = confirm;
        return dialog;
    }
}
