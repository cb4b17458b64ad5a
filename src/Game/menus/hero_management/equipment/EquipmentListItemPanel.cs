/*
 * Draws one card as a list row, with a price that depends on the kind of list the row belongs to.
 * EquipmentListPanel hands each row its card, index and list type; the type is stored before the
 * base class takes the card, because Fill reads it to choose the price. Graying is kept apart from
 * the card, so it outlasts a refill.
 */
using System.Globalization;
using Keldra.Engine.Core;
using Keldra.Engine.Rendering;
using Keldra.Engine.UI;
using Vantor.KeldraARPG1.Content;
using Vantor.KeldraARPG1.Domain.Cards;
using Vantor.KeldraARPG1.Engine;
using Vantor.KeldraARPG1.Utilities;
using Vantor.KeldraARPG1.Engine.Language;

namespace Vantor.KeldraARPG1.Panels;

/// <summary>A row of an equipment list: the piece's icon in its rarity frame, its name in the rarity's colour, its headline value and price.</summary>
public class EquipmentListItemPanel : ListRow<GameCardEquipment>
{
    public Image? imgRarity;
    public Image? imgItemIcon;
    public Image? imgItemIconHolder;
    public Image? imgSelected;
    public Text? txtItemName;
    public Text? txtGoldCost;
    public Image? imgGoldIcon;
    public Image? imgGrayed;
    public Image? imgUnidentified;
    public Text? txtPrimaryAttributes;
    public EquipmentListPanel.ItemsListTypes ListType;

    /// <summary>
    /// Holds the grayed state between fills; Fill applies it again to the overlay each time a card
    /// is drawn.
    /// </summary>
    private bool _isGrayed;

    protected override Image? SelectedHighlight => imgSelected;

    public bool IsGrayed
    {
        get => _isGrayed;
        set
        {
            if (_isGrayed == value)
                return;
            _isGrayed = value;
            SetActive(imgGrayed, value);
        }
    }

    public void SetCurrentItem(GameCardEquipment card, int index, EquipmentListPanel.ItemsListTypes listType)
    {
        // The type must be in place before the card is set, or the price would be chosen by the
        // row's previous type.
        ListType = listType;
        SetCurrentItem(card, index);
    }

    protected override void Fill(GameCardEquipment? card)
    {
        if (card == null)
            return;
        SetText(txtItemName, card.Name);
        if (txtItemName != null)
            txtItemName.color = CardsHelper.GetColorByRarity(card.Rarity);
        // Both price widgets are turned on first, since an unidentified piece drawn earlier in
        // this row may have hidden them.
        SetActive(txtGoldCost, true);
        SetActive(imgGoldIcon, true);
        // The selling types are tested before identification, so an unidentified piece still shows
        // what it sells for. In other lists its price is hidden altogether, where the details
        // panel prints ??? instead.
        if (ListType is EquipmentListPanel.ItemsListTypes.MarketSell or EquipmentListPanel.ItemsListTypes.MarketBuyBack)
        {
            SetText(txtGoldCost, card.SellCost.ToString("#,##0", GameText.Culture));
        }
        else if (card.IsUnidentified)
        {
            SetActive(txtGoldCost, false);
            SetActive(imgGoldIcon, false);
        }
        else
        {
            SetText(txtGoldCost, card.GoldCost.ToString("#,##0", GameText.Culture));
        }
        SetText(txtPrimaryAttributes, CardsHelper.GetEquipPrimaryAttributeDesc(card));
        if (imgRarity != null)
            imgRarity.sprite = Resources.Load<Sprite>(InterfaceIcons.RarityFolder + GamePickupPanel.RarityName(card.Rarity));
        if (imgItemIcon != null)
            imgItemIcon.sprite = LevelPrefabs.GetEquipmentIcon(card);
        SetActive(imgUnidentified, card.IsUnidentified);
        SetActive(imgGrayed, _isGrayed);
        UIHelper.InitComponentSfx(gameObject);
    }
}
