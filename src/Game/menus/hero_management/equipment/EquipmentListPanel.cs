using Keldra.Engine.Core;
using Keldra.Engine.UI;
using Vantor.KeldraARPG1.Domain.Cards;
using Vantor.KeldraARPG1.Engine.Language;
using Vantor.KeldraARPG1.Utilities;

namespace Vantor.KeldraARPG1.Panels;

/// <summary>A list of equipment cards, titled and priced by what the list is for (owned pieces, a shop's stock, sales).</summary>
public class EquipmentListPanel : ListPanel<GameCardEquipment, EquipmentListItemPanel>
{
    public enum ItemsListTypes
    {
        Inventory = 0,
        MarketPurchase = 1,
        MarketSell = 2,
        MarketRepair = 3,
        MarketBuyBack = 4,
        SocketsInfuse = 5,
        SocketsExtract = 6,
        Identify = 7,
    }

    public ItemsListTypes listType;
    public GameObject? ItemIconPrefab;
    public Text? txtTitle;

    protected override GameObject? RowTemplate => ItemIconPrefab;

    public void SetMode(ItemsListTypes type) => listType = type;

    /// <summary>Titles the list by its type, then rebuilds the rows with the type's prices.</summary>
    public new void SetItems(List<GameCardEquipment>? list)
    {
        try
        {
            SetTextAndActive(txtTitle, KRes.GetString(listType switch
            {
                ItemsListTypes.MarketBuyBack => "equipsBuyBack",
                ItemsListTypes.MarketSell => "equipsInventory",
                ItemsListTypes.MarketPurchase => "equipsForSale",
                _ => "equipsAvailable",
            }));
            base.SetItems(list);
            for (int i = 0; i < Rows.Count; i++)
                Rows[i].SetCurrentItem(list![i], i, listType);
        }
        catch (Exception ex)
        {
            LogHelper.LogException(ex);
        }
    }

    /// <summary>Selects the first row of the same equipment type; false, raising nothing, when there is none.</summary>
    public bool TrySelectItem(GameCardEquipment? card)
    {
        if (card == null || Items is not { Count: > 0 } items)
            return false;
        for (int i = 0; i < items.Count; i++)
        {
            if (items[i].EquipmentType == card.EquipmentType)
                return SelectItemAtIndex(i);
        }
        return false;
    }

    /// <summary>Selects the row of the card with this id; without one, the first row, answering false.</summary>
    public bool TrySelectItem(string? cardId)
    {
        if (cardId != null && Items is { } items)
        {
            for (int i = 0; i < items.Count; i++)
            {
                if (string.Equals(items[i].AssignedCardId, cardId, StringComparison.Ordinal))
                    return SelectItemAtIndex(i);
            }
        }
        SelectFirstItem();
        return false;
    }
}
