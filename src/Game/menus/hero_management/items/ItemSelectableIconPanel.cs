/*
 * Draws one card as a clickable icon and hands the card and its index back when it is clicked.
 * SetCurrentItem chooses the look by the card's type, then redraws the selected, grayed and filler
 * markers from their flags, which outlive a change of card. The flag setters redraw only on a
 * change. A click merely raises OnItemButtonClicked; the highlight moves when a listener, such as
 * ItemListPanel, sets IsSelected.
 */
using Keldra.Engine.Core;
using Keldra.Engine.Rendering;
using Keldra.Engine.UI;
using Vantor.KeldraARPG1.Content;
using Vantor.KeldraARPG1.Domain.Cards;
using Vantor.KeldraARPG1.Engine;
using Vantor.KeldraARPG1.Items.Base;
using Vantor.KeldraARPG1.Utilities;

namespace Vantor.KeldraARPG1.Panels;

/// <summary>
/// One selectable icon of a card: a consumable with its count, a piece of equipment in its rarity frame, or a
/// spell with its level. The equipment tab's slot icons also carry the slot's category marks.
/// </summary>
public class ItemSelectableIconPanel : BaseUI
{
    public delegate void OnItemButtonClickedDelegate(GameCard? card, int itemIdx);

    public event OnItemButtonClickedDelegate? OnItemButtonClicked;

    public Button? button;
    public Image? imgItemCategory;
    public Image? imgItemCategoryOn;
    public Image? imgItemIcon;
    public Image? imgHolderSelected;
    public Image? imgGrayed;
    public Image? imgHolderEmpty;
    public Image? imgRarity;
    public Image? imgBroken;
    public GameObject? panelInfo;
    public Text? txtInfo;

    private bool isSelected;
    private bool isGrayed;
    private bool isFiller;

    public GameCard? Item { get; private set; }

    public int ItemIdx { get; private set; }

    public bool IsSelected
    {
        get => isSelected;
        set
        {
            // An unchanged value skips the redraw, so code that switches the marker image directly
            // must call UpdateSelected to bring it back in line with the flag.
            if (isSelected == value)
                return;
            isSelected = value;
            UpdateSelected();
        }
    }

    public bool IsGrayed
    {
        get => isGrayed;
        set
        {
            if (isGrayed == value)
                return;
            isGrayed = value;
            UpdateGrayed();
        }
    }

    public bool IsFiller
    {
        get => isFiller;
        set
        {
            if (isFiller == value)
                return;
            isFiller = value;
            UpdateFiller();
        }
    }

    protected override void Awake()
    {
        base.Awake();
        // Hides the markers without touching the flags; SetCurrentItem later shows them again from
        // the flags.
        SetActive(imgHolderSelected, false);
        SetActive(imgGrayed, false);
        SetActive(imgHolderEmpty, false);
        SetActive(imgRarity, false);
        if (button != null)
            AddButtonOnClickListener(button, OnButtonClick);
        UIHelper.InitComponentSfx(gameObject);
    }

    public void SetCurrentItem(GameCard? card, int itemIdx)
    {
        Item = card;
        ItemIdx = itemIdx;
        try
        {
            // These parts belong to some card types only, so they are cleared before the switch,
            // or a reused icon would keep the previous card's level, count or rarity frame.
            SetActive(panelInfo, false);
            SetActive(imgBroken, false);
            SetActive(imgRarity, false);
            Sprite? icon = null;
            // A null card matches no case and ends with the icon image hidden.
            switch (card)
            {
                case GameCardSpell spell:
                    SetText(txtInfo, spell.SpellLevel.ToString(System.Globalization.CultureInfo.InvariantCulture));
                    SetActive(panelInfo, true);
                    // Spells and consumables have no slot category, so both marks go off. The
                    // equipment case leaves the marks as they are.
                    SetActive(imgItemCategory, false);
                    SetActive(imgItemCategoryOn, false);
                    icon = LevelPrefabs.GetSpellIcon(spell);
                    break;
                case GameCardEquipment equip:
                    // The broken mark appears at a durability of exactly 0.
                    SetActive(imgBroken, equip.Durability == 0);
                    if (imgRarity != null)
                    {
                        // The sprite's path is the rarity folder followed by the rarity's name, so
                        // a rarity needs a sprite under that name.
                        imgRarity.sprite = Resources.Load<Sprite>(InterfaceIcons.RarityFolder + GamePickupPanel.RarityName(equip.Rarity));
                        SetActive(imgRarity, true);
                    }
                    icon = LevelPrefabs.GetEquipmentIcon(equip);
                    break;
                case GameCardItem item:
                    // The count is the one ItemListPanel.GroupByItemTypes wrote to the card, so
                    // grouping has to come before the icon is filled.
                    SetText(txtInfo, item.ItemsCountUI.ToString(System.Globalization.CultureInfo.InvariantCulture));
                    SetActive(panelInfo, true);
                    SetActive(imgItemCategory, false);
                    SetActive(imgItemCategoryOn, false);
                    icon = LevelPrefabs.GetItemIcon(item);
                    break;
            }
            if (imgItemIcon != null)
            {
                imgItemIcon.sprite = card == null ? null : icon;
                imgItemIcon.gameObject.SetActive(card != null);
            }
            UpdateSelected();
            // Has to run after the switch: the spell case turns panelInfo on, and this turns it
            // off again for a grayed spell.
            UpdateGrayed();
            UpdateFiller();
        }
        catch (Exception ex)
        {
            LogHelper.LogException(ex);
        }
    }

    public void UpdateSelected() => SetActive(imgHolderSelected, isSelected);

    /// <summary>A grayed spell hides its level too.</summary>
    public void UpdateGrayed()
    {
        SetActive(imgGrayed, isGrayed);
        // Other cards keep their info panel as SetCurrentItem left it, so a grayed consumable
        // still shows its count.
        if (Item is GameCardSpell)
            SetActive(panelInfo, !isGrayed);
    }

    public void UpdateFiller() => SetActive(imgHolderEmpty, isFiller);

    /// <summary>
    /// Item is null for an empty icon, and the click is still reported, so listeners must handle a
    /// null card.
    /// </summary>
    public void OnButtonClick() => OnItemButtonClicked?.Invoke(Item, ItemIdx);
}
