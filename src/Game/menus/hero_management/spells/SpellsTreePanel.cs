/*
 * Lays out the spells of one category in two grids of the same shape, one for icons and one for
 * connectors. SetItems rebuilds both and gives each cell exactly one child in each grid, which
 * keeps them aligned. Clicks, SelectFirstItem and SelectItem end in ItemIcon_OnItemButtonClicked,
 * which marks the icon and raises OnItemSelected. SetItems itself selects nothing, so the caller
 * has to do so afterwards.
 */
using System.Numerics;
using Keldra.Engine.Core;
using Keldra.Engine.UI;
using Vantor.KeldraARPG1.Common;
using Vantor.KeldraARPG1.Domain.Cards;
using Vantor.KeldraARPG1.Engine;
using Vantor.KeldraARPG1.Items.Base;
using Vantor.KeldraARPG1.Templates;
using Vantor.KeldraARPG1.Utilities;
using Object = Keldra.Engine.Core.Object;

namespace Vantor.KeldraARPG1.Panels;

/// <summary>One category's spells laid out by row and column, with a connector to each spell that needs the one above it.</summary>
public class SpellsTreePanel : BaseUI
{
    public delegate void OnItemSelectedDelegate(GameCardSpell spell);

    public event OnItemSelectedDelegate? OnItemSelected;

    public List<GameCardSpell> items = [];
    public Text? txtSkillPoints;
    public GridLayoutGroup? GridItems;
    public GridLayoutGroup? GridLines;
    public GameObject? ItemPrefab;
    public GameObject? LinePrefab;
    public GameObject? WarningRangerPanel;
    /// <summary>
    /// The icons in reading order, without the placeholders; the selection is cleared and set
    /// through this list.
    /// </summary>
    public List<ItemSelectableIconPanel> allIcons = [];

    public void SetItems(KDConsts.SpellCategories category, List<GameCardSpell> spells)
    {
        try
        {
            items = spells;
            UIHelper.DestroyChildren(GridItems!.transform);
            UIHelper.DestroyChildren(GridLines!.transform);
            SetActive(WarningRangerPanel, category == KDConsts.SpellCategories.ranger);
            allIcons = [];
            // Leaves after the old tree is cleared and before Max, which throws on an empty list.
            if (spells.Count == 0)
                return;
            // Only columns in use are counted, so spells in columns 1 and 3 stand side by side in
            // two grid columns. Rows run from 1 to the highest one, so an unused row between them
            // stays as a gap.
            var columns = spells.Select(s => s.TreeCol).Distinct().Order().ToList();
            int rows = spells.Max(s => s.TreeRow);
            // Three rows use a gap of 56 and reach the largest icon: (570 - 112) / 3 rounds down
            // to 152 and is limited to 150. Four rows use a gap of 36 and give (570 - 108) / 4,
            // rounded down to 115.
            var layout = SpellTreeLayout.For(rows);
            for (int row = 1; row <= rows; row++)
            {
                foreach (int column in columns)
                {
                    var spell = spells.Find(s => s.TreeRow == row && s.TreeCol == column);
                    // A grid places its children one after another, so an empty cell needs a child
                    // in both grids; otherwise the spells after it would move up by one place.
                    if (spell == null)
                    {
                        Placeholder(GridItems.transform);
                        Placeholder(GridLines.transform);
                        continue;
                    }
                    var icon = Object.Instantiate(ItemPrefab!).GetComponent<ItemSelectableIconPanel>()!;
                    icon.SetCurrentItem(spell, 0);
                    Place(icon.gameObject, GridItems.transform);
                    icon.OnItemButtonClicked += ItemIcon_OnItemButtonClicked;
                    icon.IsGrayed = !spell.IsEquipped;
                    NameBeside(icon.transform, spell, layout);
                    allIcons.Add(icon);
                    // The same rule as in SpellDetailsPanel.IsLearnEnabled, so the connectors show
                    // the dependencies that are enforced there.
                    if (spell.TreeRow >= 2 && !spell.IgnoreDependency)
                        Connector(GridLines.transform, layout);
                    else
                        Placeholder(GridLines.transform);
                }
            }
            // Both grids need the same settings, or the connectors would drift away from their
            // icons. The padding on the right, 14 + 172 = 186, keeps room for the names of the
            // last column.
            foreach (var grid in new[] { GridItems, GridLines })
            {
                grid.constraint = GridConstraint.FixedColumnCount;
                grid.constraintCount = columns.Count;
                grid.cellSize = layout.CellSize;
                grid.spacing = layout.Spacing;
                grid.padding.right = (int)(SpellTreeLayout.NameOffset + layout.NameWidth);
            }
        }
        catch (Exception ex)
        {
            LogHelper.LogException(ex);
        }
    }

    private static void NameBeside(Transform icon, GameCardSpell spell, SpellTreeLayout layout)
    {
        var name = MenuWidgets.Label(icon, "txtName", 24, TextAnchor.MiddleLeft, spell.IsEquipped ? MenuLook.Text : MenuLook.Muted);
        name.raycastTarget = false;
        name.text = spell.Name;
        // The centre lies 14 + 86 = 100 from the icon's right edge, so a name 172 wide runs from
        // 14 to 186 and ends 14 before the next column, which starts at 200.
        name.rectTransform.SetPlacement(new Vector2(1f, 0.5f), new Vector2(1f, 0.5f),
            new Vector2(SpellTreeLayout.NameOffset + (layout.NameWidth / 2f), 0f), new Vector2(layout.NameWidth, layout.CellSize.Y));
    }

    /// <summary>A connector from the top of its cell up to the spell above, across the gap between the rows.</summary>
    private void Connector(Transform parent, SpellTreeLayout layout)
    {
        var connector = Object.Instantiate(LinePrefab!);
        Place(connector, parent);
        if (connector.transform.Find("Line") is RectTransform line)
        {
            // The line is centred half a gap above the top of its cell and is as high as the gap.
            // With a gap of 56 its centre is at 28 and it reaches from 0 to 56, the bottom of the
            // row above.
            line.anchoredPosition = new Vector2(0f, layout.Spacing.Y / 2f);
            line.sizeDelta = new Vector2(line.sizeDelta.X, layout.Spacing.Y);
        }
    }

    private static void Placeholder(Transform parent)
    {
        var placeholder = new GameObject("placeholder");
        placeholder.AddComponent<RectTransform>();
        placeholder.transform.SetParent(parent, false);
    }

    private static void Place(GameObject child, Transform parent)
    {
        child.transform.SetParent(parent, false);
        child.transform.localScale = System.Numerics.Vector3.One;
    }

    public void ItemIcon_OnItemButtonClicked(GameCard? card, int index)
    {
        try
        {
            foreach (var icon in allIcons)
                icon.IsSelected = false;
            foreach (var icon in allIcons)
            {
                // Compared by reference, so the card has to be the very object the icon was given;
                // an equal copy would mark nothing.
                if (ReferenceEquals(icon.Item, card))
                    icon.IsSelected = true;
            }
            // Raised after the marks are set, so a listener already finds the new selection.
            if (card is GameCardSpell spell)
                OnItemSelected?.Invoke(spell);
        }
        catch (Exception ex)
        {
            Debug.Log("Error: " + ex.Message);
        }
    }

    public void SelectFirstItem()
    {
        if (items.Count > 0)
            ItemIcon_OnItemButtonClicked(items[0], 0);
    }

    public void SelectItem(GameCardSpell spell)
    {
        // Looks up the tree's own entry by SpellType, as the spell passed in may be another object
        // or level. The copy made by ToList keeps the loop valid if a listener changes items.
        // Without a match the selection stays as it was.
        foreach (var same in items.Where(s => s.SpellType == spell.SpellType).ToList())
            ItemIcon_OnItemButtonClicked(same, 0);
    }

    public void SetAvailableSkillPoints(int points) => SetText(txtSkillPoints, points.ToString(System.Globalization.CultureInfo.InvariantCulture));
}
