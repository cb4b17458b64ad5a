/*
 * Fills one details column from an equipment card and offers the buttons that suit the screen it
 * stands on. Mode and ComparedWith are plain fields read while drawing, so a caller sets them
 * first and then calls SetCurrentItem; a later change to either shows only after another call.
 * SetCurrentItem hides the buttons, lets ShowCard write texts and images, then lets SetButtons
 * turn on what the mode allows. The panel changes nothing on the hero or the card: its owners
 * subscribe to the button events and act on them.
 */
using System.Globalization;
using Keldra.Engine.Core;
using Keldra.Engine.Rendering;
using Keldra.Engine.UI;
using Vantor.KeldraARPG1.Common;
using Vantor.KeldraARPG1.Content;
using Vantor.KeldraARPG1.Domain.Cards;
using Vantor.KeldraARPG1.Engine;
using Vantor.KeldraARPG1.Engine.Language;
using Vantor.KeldraARPG1.Items.Base;
using Vantor.KeldraARPG1.Utilities;

namespace Vantor.KeldraARPG1.Panels;

/// <summary>
/// The details of one piece of equipment: name and rarity, icon, price, category, headline value,
/// requirements, sockets and affixes, and the buttons of the screen it is shown on.
/// </summary>
public class EquipmentDetailsPanel : CardDetailsPanel<GameCardEquipment>
{
    /// <summary>
    /// The mode decides two things: which of the card's prices ShowCard prints and which buttons
    /// SetButtons offers. A mode without a case in SetButtons, such as GamePickup or
    /// SocketsNoActions, leaves the panel without buttons.
    /// </summary>
    public enum EquipmentDetailsModes
    {
        MarketBuy = 0,
        MarketSell = 1,
        MarketRepair = 2,
        MarketBuyBack = 3,
        HeroManagementInventory = 4,
        HeroManagementEquipped = 5,
        GamePickup = 6,
        CompareEquipped = 7,
        EquippedNoActions = 8,
        SocketsNoActions = 9,
    }

    public EquipmentDetailsModes Mode;

    /// <summary>The piece this one is being weighed against; its headline value then shows better or worse.</summary>
    public GameCardEquipment? ComparedWith;
    public GameObject? TitleBar;
    public GameObject? StatsBar;
    public GameObject? NameBar;
    public Text? txtHeaderTitle;
    public Text? txtItemName;
    public Text? txtItemCategory;
    public Text? txtGoldCost;
    public Text? txtRarity;
    public Image? imgRarity;
    public Image? imgItemIcon;
    public Image? imgItemIconHolder;
    public Image? imgItemUnidentified;
    public Image? imgGoldIcon;
    public GameObject? pnlPrimaryAttribute;
    public Text? txtPrimaryAttribute;
    public Text? txtRequirements;
    public Text? txtAttributes;
    public GameObject? equipRequirementsPanel;
    public Text? txtEquipStatsRequirements;
    public EquipmentAffixesPanel? affixesPanel;

    public void SetCurrentMode(EquipmentDetailsModes mode) => Mode = mode;

    /// <summary>A worn piece says so over its name; any other piece needs no line under its column's own title.</summary>
    public bool IsWorn => Mode is EquipmentDetailsModes.CompareEquipped or EquipmentDetailsModes.EquippedNoActions or EquipmentDetailsModes.HeroManagementEquipped;

    /// <summary>
    /// Item and ItemIdx are stored even for a null card, which empties the column: the bars, the
    /// worn line and the buttons are hidden and nothing more is drawn. An exception while drawing
    /// is logged and not passed on, so a caller gets no sign of a half-filled panel.
    /// </summary>
    public void SetCurrentItem(GameCardEquipment? card, int index)
    {
        Item = card;
        ItemIdx = index;
        try
        {
            SetActive(TitleBar, card != null);
            SetActive(NameBar, card != null);
            SetActive(StatsBar, card != null);
            // Buttons left from the previous card or mode go first, since SetButtons only turns
            // buttons on.
            HideButtons();
            SetActive(txtHeaderTitle, card != null && IsWorn);
            SetText(txtHeaderTitle, KRes.GetString("equipsCurrentlyEquipped"));
            if (card == null)
                return;
            ShowCard(card);
            // The warning panel is hidden before SetButtons runs, because InventoryButtons may
            // show it again for this card; the other way round the warning would be lost.
            SetActive(equipRequirementsPanel, false);
            SetButtons(card);
        }
        catch (Exception ex)
        {
            LogHelper.LogException(ex);
        }
    }

    private void ShowCard(GameCardEquipment card)
    {
        var colour = CardsHelper.GetColorByRarity(card.Rarity);
        SetText(txtItemName, card.Name);
        if (txtItemName != null)
            txtItemName.color = colour;
        SetText(txtRarity, CardsHelper.GetRarityName(card.Rarity));
        if (txtRarity != null)
            txtRarity.color = colour;
        if (imgItemIcon != null)
        {
            // The rarity frame is loaded by name from the rarity folder, and is shown only
            // together with an icon, as the three SetActive calls below hang on the same test.
            if (imgRarity != null)
                imgRarity.sprite = Resources.Load<Sprite>(InterfaceIcons.RarityFolder + GamePickupPanel.RarityName(card.Rarity));
            var icon = LevelPrefabs.GetEquipmentIcon(card);
            imgItemIcon.sprite = icon;
            SetActive(imgRarity, icon != null);
            SetActive(imgItemIcon, icon != null);
            SetActive(imgItemIconHolder, icon != null);
        }
        if (imgItemUnidentified != null)
            SetActive(imgItemUnidentified, card.IsUnidentified);
        // A pickup shows no price. The text is still written below but stays hidden with its coin.
        bool priced = Mode != EquipmentDetailsModes.GamePickup;
        SetActive(imgGoldIcon, priced);
        SetActive(txtGoldCost, priced);
        // Selling and buying back use SellCost and repairing uses RepairCost, also for an
        // unidentified piece. Only the remaining modes, which print GoldCost, mask it as ??? until
        // the piece is identified.
        SetText(txtGoldCost, Mode switch
        {
            EquipmentDetailsModes.MarketSell or EquipmentDetailsModes.MarketBuyBack => Price(card.SellCost),
            EquipmentDetailsModes.MarketRepair => Price(card.RepairCost),
            _ => card.IsUnidentified ? "???" : Price(card.GoldCost),
        });
        SetText(txtItemCategory, CardsHelper.GetEquipmentCategoryName(card));
        // The text comes back with its usual colours when ComparedWith is null or the two values
        // are even after rounding to one decimal: 10.52 against 10.54 is 10.5 on both sides and
        // gets no verdict.
        var primary = EquipmentComparison.HeadlineText(card, ComparedWith);
        SetTextAndActive(txtPrimaryAttribute, primary);
        SetActive(pnlPrimaryAttribute, primary.Length > 0);
        SetTextAndActive(txtRequirements, RequirementsText(card));
        affixesPanel?.SetCurrentItem(card);
        SetTextAndActive(txtAttributes, "<color=#fcb31a>" + CardsHelper.GetEquipAffixesDesc(card) + "</color>");
    }

    private void SetButtons(GameCardEquipment card)
    {
        switch (Mode)
        {
            case EquipmentDetailsModes.MarketBuy:
                Single("itemPurchase");
                break;
            case EquipmentDetailsModes.MarketSell:
                Single("itemSell");
                break;
            case EquipmentDetailsModes.MarketRepair:
                Single("itemRepair");
                break;
            case EquipmentDetailsModes.MarketBuyBack:
                Single("equipsBuyBack");
                break;
            case EquipmentDetailsModes.CompareEquipped:
                Single("stdClose");
                break;
            // A worn weapon gets no take-off button; it can only be replaced by equipping another
            // piece from the list.
            case EquipmentDetailsModes.HeroManagementEquipped:
                if (card.EquipmentCategory != KDConsts.EquipCategories.Weapon)
                    Single("itemUnequip");
                break;
            case EquipmentDetailsModes.HeroManagementInventory:
                InventoryButtons(card);
                break;
        }
    }

    /// <summary>
    /// Equip only what the hero can wear, else the unmet requirements stand in the warning panel in place of their
    /// line; compare only against a piece worn in the same slot.
    /// </summary>
    private void InventoryButtons(GameCardEquipment card)
    {
        var hero = KDContext.Hero;
        // An unidentified piece is stopped before the requirements are looked at, so its warning
        // says only that it is unidentified.
        if (card.IsUnidentified)
        {
            ShowRequirementsPanel(KRes.GetString("equipsUnidentified"));
        }
        else if (hero != null && CardsHelper.IsEquipmentEquippable(card, hero))
        {
            ShowButton(btnDoubleRight, "itemEquip");
        }
        else
        {
            // ShowCard has already shown this line, so it is hidden here to keep the same text
            // from standing twice. The next ShowCard sets its visibility anew.
            SetActive(txtRequirements, false);
            ShowRequirementsPanel(RequirementsText(card));
        }
        // This check stands apart from the one above, so a piece the hero can't wear can still be
        // compared. Without a hero the slot counts as empty.
        bool occupied = hero?.EquipmentSlots.Get(LevelHelper.GetEquipmentSlot(card)) != null;
        if (occupied)
            ShowButton(btnDoubleLeft, "itemCompare");
    }

    private void ShowRequirementsPanel(string text)
    {
        SetText(txtEquipStatsRequirements, text);
        SetActive(txtEquipStatsRequirements, true);
        SetActive(equipRequirementsPanel, true);
    }

    /// <summary>The level and attribute needs against the current hero, unmet values in red; empty when there are none.</summary>
    public static string RequirementsText(GameCardEquipment card)
    {
        var hero = KDContext.Hero;
        if (hero == null)
            return "";
        // A minimum level of 1 or less is no requirement and yields no text.
        string level = card.MinHeroLevel > 1
            ? CardsHelper.GetStatsText(KRes.GetString("heroStatLevel"), card.MinHeroLevel.ToString(CultureInfo.InvariantCulture), hero.CharLevel >= card.MinHeroLevel)
            : "";
        string attributes = CardsHelper.GetStatsString(hero, card.RequiredStats);
        // The comma is added only when both parts exist. Level and attributes give "level,
        // attributes", one alone stands without a comma, and two empty parts give an empty string
        // without the surrounding label.
        string parts = level.Length > 0 && attributes.Length > 0 ? level + ", " + attributes : level + attributes;
        return parts.Length == 0 ? "" : "<color=#8b846b>" + GameText.Format(KRes.GetString("equipRequirements"), parts) + "</color>";
    }

    private void Single(string key) => ShowButton(btnSingle, key);

    /// <summary>
    /// Groups thousands by the game's culture and keeps a zero visible: 0 gives "0", and 12500
    /// gives "12,500" where the comma is the separator.
    /// </summary>
    private static string Price(int value) => value.ToString("#,##0", GameText.Culture);
}
