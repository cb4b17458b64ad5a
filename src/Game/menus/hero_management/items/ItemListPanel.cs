/*
 * Turns a flat list of consumables into a grid with one icon per item type, and reports which one
 * is selected. SetItems groups the cards and rebuilds the icons, keeping items and itemsIcons
 * parallel, so one index is valid in both. Clicks, SelectFirstItem and TrySelectItemType meet in
 * ItemIcon_OnItemButtonClicked, which moves the highlight and raises OnItemSelected. SetItems
 * selects nothing itself, so a caller that wants a selection makes one afterwards.
 */
using Keldra.Engine.Core;
using Keldra.Engine.UI;
using Vantor.KeldraARPG1.Engine;
using Vantor.KeldraARPG1.Common;
using Vantor.KeldraARPG1.Domain.Cards;
using Vantor.KeldraARPG1.Engine.Language;
using Vantor.KeldraARPG1.Items.Base;
using Vantor.KeldraARPG1.Utilities;
using Object = Keldra.Engine.Core.Object;

namespace Vantor.KeldraARPG1.Panels;

/// <summary>A grid of consumables, one icon per item type carrying the count of its kind, with one icon selected.</summary>
public class ItemListPanel : BaseUI
{
    public delegate void OnItemSelectedDelegate(GameCardItem? item, int itemIdx);

    /// <summary>
    /// Handlers must accept a null item with index -1, which SelectFirstItem sends for an empty
    /// list.
    /// </summary>
    public event OnItemSelectedDelegate? OnItemSelected;

    public List<GameCardItem> items = [];
    public List<ItemSelectableIconPanel> itemsIcons = [];
    public Transform? GridItems;
    public GameObject? ItemIconPrefab;
    public Text? txtTitle;
    public Text? txtAvailableSpace;
    public ItemDetailsPanel.ItemDetailsModes Mode;

    public void SetCurrentMode(ItemDetailsPanel.ItemDetailsModes mode) => Mode = mode;

    public void SetItems(List<GameCardItem> origItems)
    {
        try
        {
            // Mode is read here for the title, so it has to be set before the items.
            SetText(txtTitle, KRes.GetString(Mode == ItemDetailsPanel.ItemDetailsModes.MarketPurchase ? "gameItemSale" : "gameInventoryList"));
            SetText(txtAvailableSpace, GameText.Labelled(KRes.GetString("gameItemsAvailable"), GameText.Number(KDContext.Hero?.GetInventorySpace() ?? 0)));
            items = GroupByItemTypes(origItems);
            UIHelper.DestroyChildren(GridItems!);
            // The old icons have just been destroyed, so the list starts afresh and UnselectAll
            // cannot reach them.
            itemsIcons = [];
            for (int i = 0; i < items.Count; i++)
            {
                var icon = Object.Instantiate(ItemIconPrefab!).GetComponent<ItemSelectableIconPanel>()!;
                // The index stored here comes back with the click and is used to look up
                // itemsIcons, so it must equal the icon's position in that list.
                icon.SetCurrentItem(items[i], i);
                icon.transform.SetParent(GridItems, false);
                icon.transform.localScale = System.Numerics.Vector3.One;
                icon.OnItemButtonClicked += ItemIcon_OnItemButtonClicked;
                itemsIcons.Add(icon);
            }
        }
        catch (Exception ex)
        {
            LogHelper.LogException(ex);
        }
    }

    /// <summary>One card per item type in order of first appearance, the first of its kind standing for the group.</summary>
    public static List<GameCardItem> GroupByItemTypes(List<GameCardItem> origItems)
    {
        var grouped = new List<GameCardItem>();
        foreach (var item in origItems)
        {
            var group = grouped.Find(g => g.ItemType == item.ItemType);
            if (group != null)
            {
                // The count is written to the group's first card itself: types A, B, A give two
                // cards, A with 2 and B with 1.
                group.ItemsCountUI++;
            }
            else
            {
                // Starting from 1 discards the count of an earlier grouping, so calling this again
                // on the same cards does not add up.
                item.ItemsCountUI = 1;
                grouped.Add(item);
            }
        }
        return grouped;
    }

    public bool SelectFirstItem()
    {
        if (items.Count > 0)
        {
            ItemIcon_OnItemButtonClicked(items[0], 0);
            return true;
        }
        // Tells listeners that nothing is selected, so they can clear what they show.
        OnItemSelected?.Invoke(null, -1);
        return false;
    }

    /// <summary>Selects the group of this type; nothing happens when the type is no longer listed.</summary>
    public void TrySelectItemType(KDConsts.ItemCardTypes itemType)
    {
        int index = items.FindIndex(i => i.ItemType == itemType);
        if (index >= 0)
            ItemIcon_OnItemButtonClicked(items[index], index);
    }

    public void ItemIcon_OnItemButtonClicked(GameCard? item, int itemIdx)
    {
        try
        {
            // The old highlight goes first, so one icon at most stays selected. An index outside
            // the list throws on the next line and is logged here, with the event not raised.
            UnselectAll();
            itemsIcons[itemIdx].IsSelected = true;
            OnItemSelected?.Invoke(item as GameCardItem, itemIdx);
        }
        catch (Exception ex)
        {
            Debug.Log("Error: " + ex.Message);
        }
    }

    public void UnselectAll()
    {
        foreach (var icon in itemsIcons)
            icon.IsSelected = false;
    }
}
