using Keldra.Engine.Core;
using Vantor.KeldraARPG1.Engine;
using Vantor.KeldraARPG1.Items.Base;
using Vantor.KeldraARPG1.Utilities;
using Object = Keldra.Engine.Core.Object;

namespace Vantor.KeldraARPG1.Panels;

/// <summary>
/// The scrolling lists of the menus, the service scenes and the store: one row per item of the list it is
/// handed, built from a row template under a grid object, and at most one selected row. Every selection,
/// the empty one too, is reported through <see cref="OnItemSelected"/>; owners subscribe once, hand the list
/// with <see cref="SetItems"/> and then select explicitly, since a rebuilt list starts with nothing selected.
/// </summary>
public abstract class ListPanel<TItem, TRow> : BaseUI where TItem : class where TRow : ListRow<TItem>
{
    public delegate void OnItemSelectedDelegate(TItem? item, int itemIdx);

    public event OnItemSelectedDelegate? OnItemSelected;

    /// <summary>The object the rows are placed under; its layout arranges them.</summary>
    public Transform? GridItems;

    private List<TItem>? items;
    private List<TRow> itemsIcons = [];

    /// <summary>The list last handed to <see cref="SetItems"/>, kept by reference and never changed here.</summary>
    public IReadOnlyList<TItem>? Items => items;

    /// <summary>The rows of the last rebuild, in item order.</summary>
    public IReadOnlyList<TRow> Rows => itemsIcons;

    /// <summary>The row template, an interface object carrying the row panel.</summary>
    protected abstract GameObject? RowTemplate { get; }

    /// <summary>
    /// Rebuilds every row from the list. The old rows go at the end of the frame; a failure stops the
    /// rebuild with the rows built so far, and is logged.
    /// </summary>
    public void SetItems(List<TItem>? list)
    {
        items = list;
        try
        {
            UIHelper.DestroyChildren(GridItems!);
            itemsIcons = [];
            for (int i = 0; i < list!.Count; i++)
            {
                var row = Object.Instantiate(RowTemplate!).GetComponent<TRow>()
                    ?? throw new InvalidOperationException(name + ": the row template carries no " + typeof(TRow).Name);
                row.SetCurrentItem(list[i], i);
                row.transform.SetParent(GridItems, false);
                row.transform.localScale = System.Numerics.Vector3.One;
                row.OnItemButtonClicked += ItemIcon_OnItemButtonClicked;
                itemsIcons.Add(row);
            }
        }
        catch (Exception ex)
        {
            LogHelper.LogException(ex);
        }
    }

    /// <summary>Selects the first item; with none, reports the empty selection (no item, index -1) and answers false.</summary>
    public bool SelectFirstItem()
    {
        if (items is { Count: > 0 })
        {
            ItemIcon_OnItemButtonClicked(items[0], 0);
            return true;
        }
        ReportNoSelection();
        return false;
    }

    /// <summary>Reports the empty selection: no item, index -1.</summary>
    protected void ReportNoSelection() => OnItemSelected?.Invoke(null, -1);

    /// <summary>Selects row <paramref name="index"/>; false, raising nothing, when there is no list or no such row.</summary>
    public bool SelectItemAtIndex(int index)
    {
        if (items == null || index < 0 || index >= items.Count)
            return false;
        ItemIcon_OnItemButtonClicked(items[index], index);
        return true;
    }

    /// <summary>The index of the first selected row, or -1.</summary>
    public int GetSelectedIndex()
    {
        for (int i = 0; i < itemsIcons.Count; i++)
        {
            if (itemsIcons[i].IsSelected)
                return i;
        }
        return -1;
    }

    /// <summary>Selects the row at the index and reports the item the row gave, also for the row already selected.</summary>
    public void ItemIcon_OnItemButtonClicked(TItem? item, int itemIdx)
    {
        try
        {
            UnselectAll();
            var row = itemsIcons[itemIdx];
            if (!row.IsSelected)
                row.IsSelected = true;
            OnItemSelected?.Invoke(item, itemIdx);
        }
        catch (Exception ex)
        {
            Debug.Log("Error: " + ex.Message);
        }
    }

    /// <summary>Clears every row's selection; nothing is reported.</summary>
    public void UnselectAll()
    {
        foreach (var row in itemsIcons)
        {
            if (row.IsSelected)
                row.IsSelected = false;
        }
    }
}
