/*
 * Builds the widgets of the spells tab in code and hands them to the fields of the panels that use
 * them. Register stores factories for three templates under their paths; it has to run before
 * Build, which loads those templates from there. Build lays out the category row, the tree and the
 * details, the last through Details. Texts and grids are filled later by the panels, so this code
 * settles places, looks and names.
 */
using System.Numerics;
using Keldra.Engine.Core;
using Keldra.Engine.UI;
using Vantor.KeldraARPG1.Panels;
using W = Vantor.KeldraARPG1.Templates.HeroManagementWidgets;

namespace Vantor.KeldraARPG1.Templates;

/// <summary>Builds the spells tab: the category buttons, the tree with its connectors, and the details with learn and binding buttons.</summary>
public static class SpellsTabBuilder
{
    public const string CategoryPath = "Menus/HeroManagement/SpellCategory";
    public const string LinePath = "Menus/HeroManagement/SpellLine";
    public const string BindingPath = "Menus/HeroManagement/SpellBinding";
    private const float Height = W.TabHeight;

    public static void Register()
    {
        // Registers the method itself, not a built object; nothing is created at this point.
        Resources.Register(CategoryPath, BuildCategory);
        Resources.Register(LinePath, BuildLine);
        // The template is the button's own object, so that OpenBindings finds the Button with
        // GetComponent on the root of the copy.
        Resources.Register(BindingPath, () => W.CaptionButton(new GameObject("SpellBinding").AddComponent<RectTransform>(), "Button", MenuLook.SecondaryButton).gameObject);
    }

    public static HeroDetailsSpellsPanel Build(Transform c, float x, float y)
    {
        var (holder, tab) = W.Tab<HeroDetailsSpellsPanel>(c, "PanelSpells", x, y, 1800f);
        var categories = UIBuilder.Rect(holder, "categoriesGrid");
        // The row is 64 high and the tree starts at 80, which leaves a gap of 16. The tree is 1100
        // wide and the details start at 1120 with a width of 680, which together fill the 1800 of
        // the tab.
        MenuWidgets.AtTopLeft(categories, 0f, 0f, 1100f, 64f);
        var row = categories.gameObject.AddComponent<HorizontalLayoutGroup>();
        row.spacing = 10f;
        row.childControlWidth = true;
        row.childControlHeight = true;
        row.childForceExpandWidth = true;
        tab.categoriesGrid = categories;
        tab.categoryPrefab = Resources.Load<GameObject>(CategoryPath);

        var treeFrame = W.Panel(holder, "PanelTree", "heroTabSpellsTree", 0f, 80f, 1100f, Height - 80f);
        // The height is reduced by the same 80 as the offset, so the tree and the details end on
        // the same line.
        var tree = treeFrame.gameObject.AddComponent<SpellsTreePanel>();
        W.Keyed(treeFrame, "LabelPoints", "heroSpellPoints", 24, 30f, MenuLook.HeaderHeight + 10f, 300f, 40f);
        tree.txtSkillPoints = W.Text(treeFrame, "txtSkillPoints", 30, 330f, MenuLook.HeaderHeight + 10f, 100f, 40f, TextAnchor.MiddleLeft, MenuLook.Gold);
        // Both grids come from the same helper and cover the same area, which lets a connector
        // stand in the cell of the icon it belongs to.
        tree.GridLines = Grid(treeFrame, "GridLines");
        tree.GridItems = Grid(treeFrame, "GridItems");
        tree.ItemPrefab = Resources.Load<GameObject>(W.IconTemplatePath);
        tree.LinePrefab = Resources.Load<GameObject>(LinePath);
        // Starts at 460 and is 610 wide, so its right-aligned text ends at 1070, 30 short of the
        // frame's edge. SpellsTreePanel.SetItems switches it on or off with the category.
        var ranger = W.Keyed(treeFrame, "WarningRangerPanel", "heroSpellsRangerNote", 22, 460f, MenuLook.HeaderHeight + 10f, 610f, 40f, TextAnchor.MiddleRight, MenuLook.Gold);
        tree.WarningRangerPanel = ranger.gameObject;
        tab.treePanel = tree;

        var detailsFrame = W.Panel(holder, "PanelSpellDetails", "heroTabSpellsDetails", 1120f, 0f, 680f, Height);
        tab.detailsPanel = Details(detailsFrame);
        return tab;
    }

    private static GridLayoutGroup Grid(Transform parent, string name)
    {
        var area = UIBuilder.Rect(parent, name);
        // The area is 1020 wide and starts at 40, which leaves 40 on the right of the 1100 frame
        // as well. Cell size, spacing and number of columns are not set here, because they depend
        // on the spells and are set in SetItems.
        MenuWidgets.AtTopLeft(area, 40f, MenuLook.HeaderHeight + 64f, SpellTreeLayout.Area.X, SpellTreeLayout.Area.Y);
        var grid = area.gameObject.AddComponent<GridLayoutGroup>();
        grid.childAlignment = TextAnchor.MiddleCenter;
        return grid;
    }

    private static SpellDetailsPanel Details(Transform p)
    {
        var details = p.gameObject.AddComponent<SpellDetailsPanel>();
        // The upper rows are placed from this offset, the buttons at the bottom from Height; a
        // change of one does not move the other.
        float top = MenuLook.HeaderHeight - 14f;
        var iconHolder = UIBuilder.Panel(p, "IconHolder", MenuLook.Row);
        MenuWidgets.AtTopLeft(iconHolder, 30f, top + 40f, 110f, 110f);
        details.imgItemIcon = UIBuilder.Stretch(UIBuilder.Rect(iconHolder.transform, "imgItemIcon"), 6f).gameObject.AddComponent<Image>();
        details.txtItemName = W.Text(p, "txtItemName", 30, 160f, top + 40f, 480f, 50f, TextAnchor.MiddleLeft, MenuLook.Gold);
        details.txtItemName.fontStyle = FontStyle.Bold;
        details.txtLevel = W.Text(p, "txtLevel", 24, 160f, top + 92f, 200f, 34f);
        details.txtManaCost = W.Text(p, "txtManaCost", 22, 30f, top + 166f, 300f, 32f);
        details.txtCooldown = W.Text(p, "txtCooldown", 22, 340f, top + 166f, 300f, 32f);
        // Takes the same place as the mana cost, as the toggle label takes that of the cooldown.
        // This works because SetCurrentItem never shows both of a pair.
        details.txtPassiveLabel = W.Keyed(p, "txtPassiveLabel", "spellPassive", 22, 30f, top + 166f, 300f, 32f, TextAnchor.MiddleLeft, MenuLook.Gold);
        details.txtToggleLabel = W.Keyed(p, "txtToggleLabel", "spellToggle", 22, 340f, top + 166f, 300f, 32f, TextAnchor.MiddleLeft, MenuLook.Gold);
        details.txtSpellDescCurr = W.Text(p, "txtSpellDescCurr", 22, 30f, top + 210f, 620f, 130f);
        details.txtSpellDescCurr.alignment = TextAnchor.UpperLeft;
        details.SpellLabelDescNext = W.Keyed(p, "SpellLabelDescNext", "spellNextLevel", 22, 30f, top + 346f, 620f, 32f, TextAnchor.MiddleLeft, MenuLook.Gold).gameObject;
        details.txtSpellDescNext = W.Text(p, "txtSpellDescNext", 22, 30f, top + 380f, 620f, 110f);
        details.txtSpellDescNext.alignment = TextAnchor.UpperLeft;
        // The three reasons inside lie on top of each other in one rectangle; SetCurrentItem
        // activates at most one of them.
        var needs = UIBuilder.Panel(p, "spellRequirementsPanel", new Color(0.3f, 0.1f, 0.1f, 0.6f));
        MenuWidgets.AtTopLeft(needs, 30f, top + 500f, 620f, 60f);
        details.spellRequirementsPanel = needs.gameObject;
        details.txtSpellRequirements = W.Text(needs.transform, "txtSpellRequirements", 22, 14f, 0f, 590f, 60f);
        details.txtSpellMaxLevel = W.Keyed(needs.transform, "txtSpellMaxLevel", "spellMaxLevel", 22, 14f, 0f, 590f, 60f, TextAnchor.MiddleLeft, MenuLook.Text);
        details.txtSpellRequirePrevSpell = W.Text(needs.transform, "txtSpellRequirePrevSpell", 22, 14f, 0f, 590f, 60f);
        details.btnBinding = W.CodeButton(p, "btnBinding", MenuLook.SecondaryButton, 30f, Height - 100f, 120f, 72f, 30);
        // The negative offset puts the label above its button, from Height - 134 to Height - 104.
        // The row of numbers ends at Height - 134, so it opens directly above the label without
        // covering it.
        W.Keyed(details.btnBinding.transform, "LabelBinding", "spellBindingLabel", 18, 0f, -34f, 200f, 30f);
        var bindings = UIBuilder.Rect(p, "GridBindings");
        MenuWidgets.AtTopLeft(bindings, 30f, Height - 190f, 620f, 56f);
        var row = bindings.gameObject.AddComponent<HorizontalLayoutGroup>();
        row.spacing = 8f;
        row.childControlWidth = true;
        row.childControlHeight = true;
        // Without this, a row of one or two numbers would be stretched over the whole 620.
        row.childForceExpandWidth = false;
        details.GridBindings = bindings;
        details.ButtonBindingsPrefab = Resources.Load<GameObject>(BindingPath);
        details.btnLearn = W.CodeButton(p, "btnLearn", MenuLook.PrimaryButton, 190f, Height - 100f, 460f, 72f);
        // The caption is kept separately because SetCurrentItem writes the level to be learned
        // into it. The argument true also finds a text that is inactive.
        details.txtButtonLearn = details.btnLearn.GetComponentInChildren<Text>(true);
        return details;
    }

    private static GameObject BuildCategory()
    {
        var root = new GameObject("SpellCategory");
        root.AddComponent<RectTransform>();
        root.AddComponent<LayoutElement>().preferredHeight = 64f;
        var toggle = root.AddComponent<SpellCategoryToggle>();
        // Both buttons are stretched over the same root, so switching between them changes the
        // look but not the place.
        toggle.btn = UIBuilder.Stretch(W.CaptionButton(root.transform, "btn", MenuLook.SecondaryButton, 24));
        toggle.txt = toggle.btn.GetComponentInChildren<Text>(true);
        toggle.btnSelected = UIBuilder.Stretch(W.CaptionButton(root.transform, "btnSelected", MenuLook.RowSelected, 24));
        toggle.txtSelected = toggle.btnSelected.GetComponentInChildren<Text>(true);
        toggle.txtSelected!.color = MenuLook.Gold;
        // Starts in the look of a category that is not selected, so that the two buttons do not
        // show together.
        toggle.btnSelected.gameObject.SetActive(false);
        return root;
    }

    private static GameObject BuildLine()
    {
        var root = new GameObject("SpellLine");
        root.AddComponent<RectTransform>();
        // SpellsTreePanel.Connector finds this child by the name Line, so the two have to be
        // changed together. Its height is 0 here because the gap between the rows is known only
        // once the tree is laid out; the width of 6 is kept.
        var line = UIBuilder.Panel(root.transform, "Line", MenuLook.Gold, false);
        // A connector crosses the area of the icons and must not catch their clicks.
        line.raycastTarget = false;
        line.rectTransform.SetPlacement(new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), Vector2.Zero, new Vector2(6f, 0f));
        return root;
    }
}
