using System.Numerics;
using Keldra.Engine.Core;
using Keldra.Engine.UI;
using Vantor.KeldraARPG1.Controls;
using Vantor.KeldraARPG1.Scenes;
using W = Vantor.KeldraARPG1.Templates.HeroManagementWidgets;

namespace Vantor.KeldraARPG1.Templates;

/// <summary>
/// Builds "HeroManagementScene": the four tab buttons along the top with the gold and Ithrals, the hero on
/// his stage at the left, the tab panels beside him, the rename window and Back. The scene's objects wake
/// together once every field is set.
/// </summary>
public static class HeroManagementSceneBuilder
{
    public const int NameLimit = 18;
    private const float Top = 140f;
    private const float PanelsX = 700f;

    public static readonly StageLayout Stage = new(0.18f, 0.2f, 0.6f);

    public static void Register()
    {
        W.Register();
        EquipmentTabBuilder.Register();
        SpellsTabBuilder.Register();
        QuestsTabBuilder.Register();
        SceneManager.RegisterScene(HeroManagementScene.SceneName, Build);
    }

    public static void Build(Scene scene)
    {
        MenuWidgets.Camera();
        var root = new GameObject(HeroManagementScene.SceneName);
        root.SetActive(false);
        var canvas = UIBuilder.Canvas("CanvasHeroManagement", MenuLook.MenuCanvasOrder);
        canvas.transform.SetParent(root.transform, false);
        var c = canvas.transform;
        var management = root.AddComponent<HeroManagementScene>();

        Tabs(c, management);
        Currency(c, management);
        management.statsPanel = StatsTabBuilder.Build(c, PanelsX, Top);
        management.equipPanel = EquipmentTabBuilder.Build(c, root.transform, PanelsX, Top);
        management.spellsPanel = SpellsTabBuilder.Build(c, 60f, Top);
        management.questsPanel = QuestsTabBuilder.Build(c, 60f, Top);
        management.btnBack = W.KeyButton(c, "btnBack", "menuBack", MenuLook.SecondaryButton, 60f, 990f, 260f, 70f, 28);
        management.editNameDialog = RenameWindow(root.transform);

        management.displayEnv = HeroStage();
        management.displayEnv.transform.SetParent(root.transform, true);
        root.SetActive(true);
        MenuNavigator.Add(root).firstChoice = management.btnBack;
    }

    /// <summary>
    /// The hero at the screen's left edge, turned a little toward the panels and swaying less than elsewhere, so
    /// the blade a sword-bearer holds out before him in his idle never swings past the edge.
    /// </summary>
    public static HeroDisplayEnv HeroStage()
    {
        var env = DisplayStageTemplates.BuildHeroStage(Stage);
        env.TurnRight = 12f;
        env.SwayDegrees = 12f;
        return env;
    }

    private static void Tabs(Transform c, HeroManagementScene management)
    {
        var bar = UIBuilder.Rect(c, "grdTopButtons");
        MenuWidgets.AtTopLeft(bar, 60f, 36f, 1160f, 74f);
        var grid = bar.gameObject.AddComponent<GridLayoutGroup>();
        grid.cellSize = new Vector2(280f, 74f);
        grid.spacing = new Vector2(10f, 0f);
        management.grdTopButtons = grid;
        (management.btnTabStats, management.btnTabStatsSelected) = Tab(bar, "btnTabStats", "heroTabStats");
        (management.btnTabEquipment, management.btnTabEquipmentSelected) = Tab(bar, "btnTabEquipment", "heroTabEquipment");
        (management.btnTabSpells, management.btnTabSpellsSelected) = Tab(bar, "btnTabSpells", "heroTabSpells");
        (management.btnTabQuests, management.btnTabQuestsSelected) = Tab(bar, "btnTabQuests", "heroTabQuests");
    }

    /// <summary>A tab's cell of the bar holding its button and, in the same place, its chosen look.</summary>
    private static (Button, GameObject) Tab(Transform bar, string name, string key)
    {
        var cell = UIBuilder.Rect(bar, name + "Cell");
        var button = UIBuilder.Stretch(MenuWidgets.Button(cell, name, key, MenuLook.SecondaryButton, 28));
        var chosen = W.SelectedLook(cell, name + "Selected", key, 28);
        UIBuilder.Stretch(chosen.GetComponent<RectTransform>()!);
        chosen.SetActive(false);
        return (button, chosen);
    }

    private static void Currency(Transform c, HeroManagementScene management)
    {
        var well = UIBuilder.Panel(c, "Currency", W.Well);
        MenuWidgets.AtTopLeft(well, 1380f, 36f, 480f, 74f);
        var w = well.transform;
        W.Keyed(w, "LabelGold", "heroGold", 22, 16f, 0f, 90f, 74f);
        management.txtGold = W.Text(w, "txtGold", 28, 100f, 0f, 130f, 74f, TextAnchor.MiddleLeft, MenuLook.Gold);
        W.Keyed(w, "LabelIthrals", "heroIthrals", 22, 240f, 0f, 100f, 74f);
        management.txtIthrals = W.Text(w, "txtIthrals", 28, 340f, 0f, 130f, 74f, TextAnchor.MiddleLeft, new Color(0.55f, 0.8f, 1f));
    }

    private static EditCharNameDialog RenameWindow(Transform root)
    {
        var dialog = NameEntryWindow.Build<EditCharNameDialog>(root, "CanvasRename", "heroRenameTitle", NameLimit, out var field, out var cancel, out var confirm);
        dialog.txtEditName = field;
        dialog.btnCancel = cancel;
        dialog.btnConfirm = confirm;
        return dialog;
    }
}
