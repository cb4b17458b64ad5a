/*
 * Creates the widgets of the hero creation and hands them to the HeroCreationScene component.
 * Build makes the root and canvas, lets Choices fill the left panel and Attributes the right one,
 * then adds the bottom buttons, the hero's stage and the navigator. Both panel methods work
 * downwards with a running y that Heading and the row heights push on, so a changed height moves
 * what follows it. Most widgets are assigned to fields directly, but those from AttributeRow are
 * connected only by their names, which the scene looks up when it starts.
 */
using System.Numerics;
using Keldra.Engine.Core;
using Keldra.Engine.UI;
using Vantor.KeldraARPG1.Controls;
using Vantor.KeldraARPG1.Scenes;
using Vantor.KeldraARPG1.Items;

namespace Vantor.KeldraARPG1.Templates;

/// <summary>
/// Builds "HeroCreationScene": the choices of sex, class and difficulty on the left, the hero turning on the
/// stage in the middle, the attributes, the name and Confirm on the right, Back and help along the bottom.
/// </summary>
public static class HeroCreationSceneBuilder
{
    /// <summary>
    /// Handed to the name field as its limit.
    /// </summary>
    public const int NameLimit = 18;

    /// <summary>
    /// Panels run from 150 to 970, which leaves 20 above the bottom buttons at 990.
    /// </summary>
    private const float Top = 150f;
    private const float PanelHeight = 820f;
    private const float ColumnWidth = 560f;
    private const float OptionHeight = 72f;
    private const float AttributeHeight = 64f;
    /// <summary>
    /// Distance from one attribute row to the next: 64 of height plus a gap of 14.
    /// </summary>
    private const float AttributeStep = 78f;

    /// <summary>Where the hero stands: in the open middle between the two panels.</summary>
    public static readonly StageLayout Stage = new(0.5f, 0.15f, 0.62f);

    public static void Build(Scene scene)
    {
        var (root, c) = MenuWidgets.SceneRoot(HeroCreationScene.SceneName, "CanvasHeroCreation");
        var creation = root.AddComponent<HeroCreationScene>();

        // 660 + 600 + 660 makes 1920, which centres the title on the canvas.
        ResText.ShowInCapitals(MenuWidgets.SceneTitle(c, "herocreateTitle", 56, TextAnchor.MiddleCenter, 660f, 40f, 600f, 80f));

        Choices(c, creation);
        Attributes(c, creation);

        creation.btnBack = ResText.ShowInCapitals(MenuWidgets.Button(c, "btnBack", "herocreateBack", MenuLook.SecondaryButton));
        MenuWidgets.AtTopLeft(creation.btnBack, 60f, 990f, 260f, 70f);
        creation.btnHelp = ResText.ShowInCapitals(MenuWidgets.Button(c, "btnHelp", "herocreateHelp", MenuLook.SecondaryButton));
        MenuWidgets.AtTopLeft(creation.btnHelp, 1600f, 990f, 260f, 70f);

        // Assigned while building, so the scene has a stage to put the hero on when it first
        // draws.
        creation.displayEnv = DisplayStageTemplates.BuildHeroStage(Stage);
        creation.displayEnv.transform.SetParent(root.transform, true);
        // Added last, when the buttons of the scene already exist under the root.
        MenuNavigator.Add(root);
    }

    private static void Choices(Transform c, HeroCreationScene creation)
    {
        var panel = MenuWidgets.FramedPanel(c, "PanelChoices", "herocreateChoices");
        MenuWidgets.AtTopLeft(panel, 60f, Top, ColumnWidth, PanelHeight);
        // Running offset from the panel's top. Each section takes 44 for its heading, 72 for its
        // row and 26 of space, so the class heading sits 142 below the sex heading.
        float y = MenuLook.HeaderHeight + 24f;
        Heading(panel, "SexLabel", "herocreateSex", ref y);
        // The options fill the row's width of 500 exactly: two of 240 with a gap of 20 here, three
        // of 160 with gaps of 10 for the classes. A further option needs new widths.
        var sexes = OptionRow(panel, "SexOptions", y, 20f);
        (creation.btnSexMale, creation.btnSexMaleSelected) = Option(sexes, "btnSexMale", "herocreateMale", 240f);
        (creation.btnSexFemale, creation.btnSexFemaleSelected) = Option(sexes, "btnSexFemale", "herocreateFemale", 240f);
        y += OptionHeight + 26f;
        Heading(panel, "ClassLabel", "herocreateClass", ref y);
        var classes = OptionRow(panel, "ClassOptions", y, 10f);
        (creation.btnClassWarrior, creation.btnClassWarriorSelected) = Option(classes, "btnClassWarrior", "menuHeroClassWarrior", 160f);
        (creation.btnClassRanger, creation.btnClassRangerSelected) = Option(classes, "btnClassRanger", "menuHeroClassRanger", 160f);
        (creation.btnClassMage, creation.btnClassMageSelected) = Option(classes, "btnClassMage", "menuHeroClassMage", 160f);
        y += OptionHeight + 26f;
        Heading(panel, "DifficultyLabel", "herocreateDifficulty", ref y);
        var lighter = OptionRow(panel, "DifficultyOptions", y, 20f);
        (creation.btnDiffEasy, creation.btnDiffEasySelected) = Option(lighter, "btnDiffEasy", "herocreateEasy", 240f);
        (creation.btnDiffNormal, creation.btnDiffNormalSelected) = Option(lighter, "btnDiffNormal", "herocreateNormal", 240f);
        // A smaller gap than between sections, because both rows belong to the one difficulty
        // choice.
        y += OptionHeight + 12f;
        var harder = OptionRow(panel, "HarderDifficultyOptions", y, 20f);
        (creation.btnDiffHard, creation.btnDiffHardSelected) = Option(harder, "btnDiffHard", "herocreateHardcore", 240f);
        (creation.btnDiffNightmare, creation.btnDiffNightmareSelected) = Option(harder, "btnDiffNightmare", "herocreateNightmare", 240f);
        y += OptionHeight + 18f;
        var description = MenuWidgets.Label(panel, "txtDifficultyDesc", 24, TextAnchor.UpperLeft, MenuLook.Muted);
        description.horizontalOverflow = HorizontalWrapMode.Wrap;
        // Takes whatever height is left down to 20 above the panel's edge, so growing rows above
        // shrink the room for this text.
        MenuWidgets.AtTopLeft(description, 34f, y, ColumnWidth - 68f, PanelHeight - y - 20f);
        creation.txtDifficultyDesc = description;
    }

    private static void Attributes(Transform c, HeroCreationScene creation)
    {
        var panel = MenuWidgets.FramedPanel(c, "PanelAttributes", "herocreateAttributes");
        // 1920 - 60 - 560 puts the panel at 1300, mirroring the left one's margin of 60.
        MenuWidgets.AtTopLeft(panel, 1920f - 60f - ColumnWidth, Top, ColumnWidth, PanelHeight);
        float y = MenuLook.HeaderHeight + 24f;
        var free = MenuWidgets.AtTopLeft(MenuWidgets.Row(panel, "FreePoints", 6f), 34f, y, 486f, 50f);
        // Label, gap and number fill the row: 380 + 6 + 100 = 486.
        MenuWidgets.Sized(MenuWidgets.KeyedLabel(free, "FreePointsLabel", "herocreatePoints", 28, TextAnchor.MiddleLeft, MenuLook.Muted), 380f, 50f);
        creation.txtAvailableStatsPoints = MenuWidgets.Sized(MenuWidgets.Label(free, "txtAvailableStatsPoints", 36, TextAnchor.MiddleRight, MenuLook.Gold), 100f, 50f);
        creation.txtAvailableStatsPoints.fontStyle = FontStyle.Bold;
        y += 70f;
        var attributes = new[] { ("Str", "herocreateStr"), ("Dex", "herocreateDex"), ("Int", "herocreateInt"), ("Con", "herocreateCon") };
        var rows = MenuWidgets.Column(panel, "AttributeRows", AttributeStep - AttributeHeight);
        // Four steps of 78 less the gap after the last row: 312 - 14 = 298.
        MenuWidgets.AtTopLeft(rows, 34f, y, 486f, attributes.Length * AttributeStep - (AttributeStep - AttributeHeight));
        foreach (var (name, key) in attributes)
            AttributeRow(rows, name, key);
        // Counts the full 312, so the last row's gap of 14 adds to the 16 below as space before
        // the name.
        y += attributes.Length * AttributeStep;
        y += 16f;
        var nameLabel = MenuWidgets.KeyedLabel(panel, "NameLabel", "herocreateName", 28, TextAnchor.MiddleLeft, MenuLook.Muted);
        MenuWidgets.AtTopLeft(nameLabel, 34f, y, 480f, 44f);
        y += 48f;
        var field = UIBuilder.InputField(panel, "txtHeroName", "", NameLimit);
        MenuWidgets.AtTopLeft(field, 30f, y, ColumnWidth - 60f, 70f);
        if (field.textComponent is { } typed)
        {
            typed.fontSize = 34;
            // Markup typed into the name appears as plain characters instead of styling the text.
            typed.supportRichText = false;
            typed.color = MenuLook.Text;
        }
        creation.txtHeroName = field;
        creation.btnConfirmHero = ResText.ShowInCapitals(MenuWidgets.Button(panel, "btnConfirmHero", "herocreateConfirmButton", MenuLook.PrimaryButton));
        // Measured up from the panel's bottom edge, independent of y, so Confirm stays put when
        // the rows above change.
        MenuWidgets.AtTopLeft(creation.btnConfirmHero, 30f, PanelHeight - 30f - MenuLook.ButtonHeight, ColumnWidth - 60f, MenuLook.ButtonHeight);
    }

    /// <summary>An attribute's name, its value and its remove and add buttons, named as the scene looks them up.</summary>
    private static void AttributeRow(Transform rows, string attribute, string key)
    {
        // The parts fill the width of 486: 260 + 64 + 80 + 64 plus three gaps of 6.
        var row = MenuWidgets.Row(rows, "Row" + attribute, 6f);
        MenuWidgets.Sized(MenuWidgets.KeyedLabel(row, "Label" + attribute, key, 30, TextAnchor.MiddleLeft), 260f, AttributeHeight);
        // The names must equal the strings in InitUIWindow, such as btnRemoveStatStr for "Str"; a
        // renamed button would not be found and its clicks would do nothing.
        MenuWidgets.Sized(MenuWidgets.Button(row, "btnRemoveStat" + attribute, "herocreateMinus", MenuLook.SecondaryButton, 38), 64f, AttributeHeight);
        var value = MenuWidgets.Sized(MenuWidgets.Label(row, "txtStats" + attribute, 34, TextAnchor.MiddleCenter), 80f, AttributeHeight);
        value.fontStyle = FontStyle.Bold;
        MenuWidgets.Sized(MenuWidgets.Button(row, "btnAddStat" + attribute, "herocreatePlus", MenuLook.SecondaryButton, 38), 64f, AttributeHeight);
    }

    /// <summary>
    /// Moves the caller's y on by 44, the label's height of 40 and a gap of 4, so the next row can
    /// be placed at y directly.
    /// </summary>
    private static void Heading(Transform panel, string name, string key, ref float y)
    {
        var heading = MenuWidgets.KeyedLabel(panel, name, key, 26, TextAnchor.MiddleLeft, MenuLook.Muted);
        MenuWidgets.AtTopLeft(heading, 34f, y, ColumnWidth - 68f, 40f);
        y += 44f;
    }

    /// <summary>A row of options across the panel, below a heading.</summary>
    private static RectTransform OptionRow(Transform panel, string name, float y, float spacing)
        => MenuWidgets.AtTopLeft(MenuWidgets.Row(panel, name, spacing), 30f, y, ColumnWidth - 60f, OptionHeight);

    /// <summary>An option's button and, over it, the gold look it has while chosen.</summary>
    private static (Button, GameObject) Option(Transform row, string name, string key, float width)
    {
        // The cell gives the row one fixed-size child, in which button and chosen look lie on top
        // of each other; swapping them leaves the neighbours where they are.
        var cell = MenuWidgets.Sized(UIBuilder.Rect(row, name + "Cell"), width, OptionHeight);
        var button = UIBuilder.Stretch(MenuWidgets.Button(cell, name, key, MenuLook.SecondaryButton, 26));
        var chosen = UIBuilder.Panel(cell, name + "Selected", MenuLook.Gold);
        // The inset of 3 lets the gold panel behind show as a border round the face.
        var face = UIBuilder.Stretch(UIBuilder.Panel(chosen.transform, "Face", MenuLook.RowSelected), 3f);
        face.raycastTarget = false;
        // Uses the button's own text key, so the caption reads the same after the swap.
        var caption = UIBuilder.Stretch(MenuWidgets.KeyedLabel(chosen.transform, "Text", key, 26, TextAnchor.MiddleCenter, MenuLook.Gold), 8f);
        caption.fontStyle = FontStyle.Bold;
        UIBuilder.Stretch(chosen);
        // Starts hidden; the scene's first update reveals the look of whichever option is
        // selected.
        chosen.gameObject.SetActive(false);
        return (button, chosen.gameObject);
    }
}
