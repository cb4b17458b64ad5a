/*
 * Builds the rows of a job list and keeps at most one highlighted. SetItems comes first, since
 * selection works on the rows it made; it selects nothing itself. Clicks and SelectFirstItem both
 * go through RowClicked, which moves the highlight and raises OnItemSelected.
 */
using Keldra.Engine.Core;
using Vantor.KeldraARPG1.Engine.Stats;
using Vantor.KeldraARPG1.Items.Base;
using Object = Keldra.Engine.Core.Object;

namespace Vantor.KeldraARPG1.Panels;

/// <summary>The open jobs of the board, one row each; a click moves the highlight to that row and reports it.</summary>
public class MercenaryQuestListPanel : BaseUI
{
    public delegate void OnItemSelectedDelegate(MercenaryQuestInfo? item, int itemIdx);

    public event OnItemSelectedDelegate? OnItemSelected;

    public Transform? GridItems;
    public GameObject? ItemIconPrefab;

    public List<MercenaryQuestInfo> items = [];
    public List<MercenaryQuestSelectablePanel> itemsIcons = [];

    public void SetItems(List<MercenaryQuestInfo>? list)
    {
        foreach (var row in itemsIcons)
        {
            if (row != null)
                Object.Destroy(row.gameObject);
        }
        itemsIcons.Clear();
        // The caller's list is kept, not copied, so a later change to it alters items without
        // adding or removing rows.
        items = list ?? [];
        if (GridItems == null || ItemIconPrefab == null)
            return;
        for (int i = 0; i < items.Count; i++)
        {
            var copy = Object.Instantiate(ItemIconPrefab, GridItems);
            copy.SetActive(true);
            copy.transform.localScale = System.Numerics.Vector3.One;
            var row = copy.GetComponent<MercenaryQuestSelectablePanel>()!;
            // The index is the position in both items and itemsIcons, so three jobs report 0, 1
            // and 2 and RowClicked finds the row directly.
            row.SetCurrentItem(items[i], i);
            row.OnItemButtonClicked += RowClicked;
            itemsIcons.Add(row);
        }
    }

    /// <summary>True when a row was selected; with none it reports no selection (index −1).</summary>
    public bool SelectFirstItem()
    {
        // Rows are counted, not items, because items is filled even when a missing grid or prefab
        // stops the rows being made.
        if (itemsIcons.Count == 0)
        {
            OnItemSelected?.Invoke(null, -1);
            return false;
        }
        RowClicked(items[0], 0);
        return true;
    }

    public void UnselectAll()
    {
        foreach (var row in itemsIcons)
        {
            if (row.IsSelected)
                row.IsSelected = false;
        }
    }

    private void RowClicked(MercenaryQuestInfo? item, int index)
    {
        try
        {
            UnselectAll();
            // An index outside the rows highlights nothing but is still reported below.
            if (index >= 0 && index < itemsIcons.Count)
                itemsIcons[index].IsSelected = true;
            OnItemSelected?.Invoke(item, index);
        }
        catch (Exception ex)
        {
            Debug.LogError("Error: " + ex.Message);
        }
    }
}
