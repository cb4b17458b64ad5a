/*
 * Turns a list of consumables into clickable rows and reports which one is selected. SetItems
 * rebuilds the rows but neither selects nor reports, so callers follow it with SelectFirstItem.
 * Clicks and SelectFirstItem both end in Select, which moves the mark and raises OnItemSelected.
 */
using Keldra.Engine.Core;
using Keldra.Engine.UI;
using Vantor.KeldraARPG1.Domain.Cards;
using Vantor.KeldraARPG1.Items.Base;
using Vantor.KeldraARPG1.Panels;
using Object = Keldra.Engine.Core.Object;

namespace Vantor.KeldraARPG1.Controls;

/// <summary>The consumables of the bag as rows of icon, name and count; one row is selected at a time.</summary>
public class InventoryListPanel : BaseUI
{
    public delegate void OnItemSelectedDelegate(GameCardItem? item, int index);

    public event OnItemSelectedDelegate? OnItemSelected;

    public Transform? GridItems;
    public GameObject? ItemRowPrefab;

    private readonly List<Button> rows = [];
    private List<GameCardItem> items = [];

    public IReadOnlyList<GameCardItem> Items => items;

    public int SelectedIndex { get; private set; } = -1;

    public void SetItems(List<GameCardItem> list)
    {
        // Keeps the caller's list itself, not a copy, and Select reads from it later; rows and
        // items must stay in the same order.
        items = list;
        foreach (var row in rows)
        {
            if (row != null)
                Object.Destroy(row.gameObject);
        }
        rows.Clear();
        if (GridItems == null || ItemRowPrefab == null)
            return;
        for (int i = 0; i < list.Count; i++)
        {
            var copy = Object.Instantiate(ItemRowPrefab, GridItems);
            copy.name = "Item" + HudNumbers.Whole(i);
            copy.SetActive(true);
            var row = copy.GetComponent<Button>()!;
            // Each row needs its own copy: a lambda capturing i would see its final value, so with
            // 3 items every row would select 3.
            int index = i;
            row.onClick.AddListener(() => Select(index));
            if (copy.FindByName<Text>("Name") is { } name)
                name.text = list[i].GetCardName();
            if (copy.FindByName<Image>("Icon") is { } icon)
                icon.sprite = Engine.LevelPrefabs.GetItemIcon(list[i]);
            rows.Add(row);
        }
    }

    /// <summary>Selects the first row; with none it reports no selection (index −1).</summary>
    public void SelectFirstItem() => Select(items.Count > 0 ? 0 : -1);

    public void Select(int index)
    {
        SelectedIndex = index;
        for (int i = 0; i < rows.Count; i++)
        {
            if (rows[i].gameObject.FindByName("Selected") is { } mark)
                mark.SetActive(i == index);
        }
        // An index outside the list is reported with a null item: with 2 items, 1 gives the second
        // one, while -1 gives null and clears the marks.
        OnItemSelected?.Invoke(index >= 0 && index < items.Count ? items[index] : null, index);
    }
}
