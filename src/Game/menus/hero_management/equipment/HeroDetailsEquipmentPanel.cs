/*
 * Runs the equipment tab by keeping the slot icons, the list of owned pieces and the details
 * column in step with the hero. Clicking an icon loads the list for that slot and shows the worn
 * piece, or selects the first owned piece if the slot is empty; selecting a row shows that piece
 * instead and clears the icon highlight. The mode given to the details column records which of the
 * two is shown, and the action button equips or takes off accordingly. After each change the tab
 * is redrawn through SetCurrentHero, and only then is HeroEquipmentUpdated raised.
 */
using Keldra.Engine.Core;
using Vantor.KeldraARPG1.Common;
using Vantor.KeldraARPG1.Domain.Cards;
using Vantor.KeldraARPG1.Domain.Chars;
using Vantor.KeldraARPG1.Engine;
using Vantor.KeldraARPG1.Items.Base;
using Vantor.KeldraARPG1.Utilities;
using DetailsModes = Vantor.KeldraARPG1.Panels.EquipmentDetailsPanel.EquipmentDetailsModes;

namespace Vantor.KeldraARPG1.Panels;

/// <summary>
/// The equipment tab: the nine slot icons of what the hero wears, the owned pieces of the chosen slot's
/// category, and the details of one piece with equip, take off and compare. Changes go straight into the hero.
/// </summary>
public class HeroDetailsEquipmentPanel : BaseUI
{
    public const string EquipSound = "General/Equip";
    public const string UnequipSound = "General/Unequip";

    /// <summary>The slot each icon shows, by the icon's position.</summary>
    public static readonly KDConsts.EquipSlots[] uiSlots =
    [
        KDConsts.EquipSlots.WeaponPrimary, KDConsts.EquipSlots.Body, KDConsts.EquipSlots.Gloves,
        KDConsts.EquipSlots.WeaponSecondary, KDConsts.EquipSlots.Head, KDConsts.EquipSlots.Lower,
        KDConsts.EquipSlots.Boots, KDConsts.EquipSlots.Belt, KDConsts.EquipSlots.Accessories,
    ];

    /// <summary>
    /// Raised at the end of EquipItem and UnequipItem, when hero and tab already show the new
    /// state.
    /// </summary>
    public event HeroEquipmentUpdatedDelegate? HeroEquipmentUpdated;

    public Hero? currentHero;
    /// <summary>
    /// The slot whose category fills the list. Clicking an icon sets it; selecting a row leaves it
    /// alone.
    /// </summary>
    public KDConsts.EquipSlots currentSlot;
    public List<GameCardEquipment> items = [];
    public EquipmentDetailsPanel? detailsPanel;
    public EquipmentListPanel? listPanel;
    public EquipmentCompareWindow? compareDlg;
    public List<ItemSelectableIconPanel> equippedItemsPanels = [];

    protected override void Awake()
    {
        base.Awake();
        InitGUI();
    }

    /// <summary>
    /// Adds handlers without removing earlier ones, so a second call would make each click act
    /// twice. Awake already calls it.
    /// </summary>
    public void InitGUI()
    {
        // A card that isn't equipment arrives as null and is treated like an empty slot.
        foreach (var icon in equippedItemsPanels)
            icon.OnItemButtonClicked += (card, index) => EquippedItem_OnItemButtonClicked(card as GameCardEquipment, index);
        if (listPanel != null)
        {
            listPanel.OnItemSelected += ListPanel_OnItemSelected;
            listPanel.listType = EquipmentListPanel.ItemsListTypes.Inventory;
        }
        if (detailsPanel != null)
        {
            detailsPanel.ButtonDoubleRightClicked += DetailsPanel_ButtonDoubleRightClicked;
            // The single button takes off a worn piece and the right button of the pair equips an
            // owned one. Both lead to one handler, which tells them apart by the panel's mode.
            detailsPanel.ButtonSingleClicked += DetailsPanel_ButtonDoubleRightClicked;
            detailsPanel.ButtonDoubleLeftClicked += DetailsPanel_ButtonDoubleLeftClicked;
            detailsPanel.Mode = DetailsModes.HeroManagementInventory;
            detailsPanel.SetCurrentItem(null, 0);
        }
        // The window closes itself on this click; here the same piece is drawn again in the
        // details column, so that its value loses the comparison colour.
        if (compareDlg?.DetailsPanel != null)
            compareDlg.DetailsPanel.ButtonSingleClicked += (_, _) => ShowDetails(detailsPanel!.Mode, detailsPanel.Item, detailsPanel.ItemIdx);
    }

    /// <summary>Shows a piece in the details column, no longer weighed against another.</summary>
    private void ShowDetails(DetailsModes mode, GameCardEquipment? card, int index)
    {
        detailsPanel!.Mode = mode;
        detailsPanel.ComparedWith = null;
        detailsPanel.SetCurrentItem(card, index);
    }

    /// <summary>
    /// Gives the icon position for a category, such as 6 when its slot is Boots. A slot that has no
    /// icon falls back to position 0, the primary weapon.
    /// </summary>
    public static int GetEquippedSlotIndex(KDConsts.EquipCategories category)
    {
        int index = Array.IndexOf(uiSlots, LevelHelper.GetEquipmentSlot(category));
        return index < 0 ? 0 : index;
    }

    /// <summary>
    /// Tells whether the hero's owned pieces include any for this icon's slot. A failure, including
    /// a position outside uiSlots, is logged and answered with false, so the slot merely looks
    /// unavailable.
    /// </summary>
    public bool HasEquipments(int position)
    {
        try
        {
            return CardsHelper.GetEquippableEquipments(LevelHelper.GetEquipmentCategory(uiSlots[position])).Count > 0;
        }
        catch (Exception ex)
        {
            LogHelper.LogCaught(ex);
            return false;
        }
    }

    /// <summary>
    /// Redraws for the same hero and keeps the selection, so a hero must have been set before.
    /// </summary>
    public void RefreshData() => SetCurrentHero(currentHero!, true);

    public bool IsDialogOpen() => compareDlg != null && compareDlg.IsOpen;

    public void OnDeactivated() => HideCompareDialog();

    public void SetCurrentHero(Hero hero, bool keepListSelection)
    {
        try
        {
            currentHero = hero;
            // The selected icon has to be read now, because ShowWornCards clears every highlight.
            int selectedIcon = equippedItemsPanels.FindIndex(i => i.IsSelected);
            int? restoreIcon = null;
            int? restoreRow = null;
            // Three cases follow. A selected icon is reopened; with none selected, the list row is
            // selected again by its index; and when the selection needn't be kept, the selected
            // icon is still reopened, or icon 0 if there is none.
            if (keepListSelection && selectedIcon >= 0)
            {
                restoreIcon = selectedIcon;
            }
            else if (keepListSelection)
            {
                int row = listPanel!.GetSelectedIndex();
                restoreRow = row >= 0 ? row : null;
            }
            else
            {
                // This slot serves only for the list load below; reopening the icon then sets
                // currentSlot from the icon's own position.
                currentSlot = KDConsts.EquipSlots.WeaponPrimary;
                restoreIcon = selectedIcon >= 0 ? selectedIcon : 0;
            }

            LoadList(currentSlot);
            ShowWornCards(hero);

            if (restoreIcon is { } position)
            {
                var icon = equippedItemsPanels[position];
                icon.IsSelected = true;
                EquippedItem_OnItemButtonClicked(icon.Item as GameCardEquipment, position);
                if (icon.Item == null)
                    listPanel!.SelectFirstItem();
            }
            else if (restoreRow is not { } row || !listPanel!.SelectItemAtIndex(row))
            {
                listPanel!.SelectFirstItem();
            }
        }
        catch (Exception ex)
        {
            LogHelper.LogException(ex);
        }
    }

    /// <summary>
    /// Puts every worn piece on its slot's icon. A two-handed weapon also shows on the off-hand icon and a robe
    /// that covers the legs on the lower icon, but only over an empty slot: a piece really worn there keeps its icon.
    /// </summary>
    private void ShowWornCards(Hero hero)
    {
        // All icons are emptied before any is filled, since one piece may fill two icons and a
        // later reset would wipe it.
        for (int i = 0; i < equippedItemsPanels.Count; i++)
        {
            var icon = equippedItemsPanels[i];
            icon.SetCurrentItem(null, i);
            icon.IsSelected = false;
        }
        var slots = hero.EquipmentSlots;
        foreach (var card in slots.GetAsList().Where(worn => worn != null))
        {
            int position = GetEquippedSlotIndex(card.EquipmentCategory);
            Put(position, card);
            // The extra icon is given the position of the piece's own slot. A two-handed weapon
            // drawn on icon 3 carries index 0, so it stays tied to the weapon slot and not to the
            // off-hand.
            if (card.IsTwoHanded && slots.Get(KDConsts.EquipSlots.WeaponSecondary) == null)
                Put(GetEquippedSlotIndex(KDConsts.EquipCategories.Shield), card, position);
            if (card.IsIncludingLower && slots.Get(KDConsts.EquipSlots.Lower) == null)
                Put(GetEquippedSlotIndex(KDConsts.EquipCategories.Lower), card, position);
        }
        // This has to wait until all pieces are placed, because a slot counts as empty only if its
        // icon still has no card.
        for (int i = 0; i < equippedItemsPanels.Count; i++)
            ShowEmptySlotPicture(equippedItemsPanels[i], i);
    }

    /// <summary>An empty slot shows a faint picture of its kind, brighter when owned pieces could go in it.</summary>
    private void ShowEmptySlotPicture(ItemSelectableIconPanel icon, int position)
    {
        bool empty = icon.Item == null;
        // The owned pieces are searched only for empty slots. Of the two pictures at most one is
        // shown, and neither on a filled slot.
        bool available = empty && HasEquipments(position);
        SetActive(icon.imgItemCategoryOn, available);
        SetActive(icon.imgItemCategory, empty && !available);
        foreach (var (picture, colour) in new[] { (icon.imgItemCategoryOn, EmptySlotPictures.Available), (icon.imgItemCategory, EmptySlotPictures.Unavailable) })
        {
            if (picture == null || !empty)
                continue;
            picture.sprite = EmptySlotPictures.Of(uiSlots[position]);
            picture.color = colour;
        }
    }

    /// <summary>
    /// Positions beyond the icons present are skipped. Without an index of its own, the card gets
    /// the icon's position.
    /// </summary>
    private void Put(int position, GameCardEquipment card, int? index = null)
    {
        if (position < equippedItemsPanels.Count)
            equippedItemsPanels[position].SetCurrentItem(card, index ?? position);
    }

    private void LoadList(KDConsts.EquipSlots slot)
    {
        items = CardsHelper.GetEquippableEquipments(LevelHelper.GetEquipmentCategory(slot));
        listPanel!.SetItems(items);
    }

    public void EquippedItem_OnItemButtonClicked(GameCardEquipment? card, int index)
    {
        try
        {
            // The index must be valid for both uiSlots and equippedItemsPanels, as it is used on
            // each.
            currentSlot = uiSlots[index];
            LoadList(currentSlot);
            if (card != null)
                ShowDetails(DetailsModes.HeroManagementEquipped, card, index);
            else
                listPanel!.SelectFirstItem();
            // The highlight is set last because selecting a list row runs
            // ListPanel_OnItemSelected, which clears the icons; set earlier, it would be lost for
            // an empty slot.
            foreach (var icon in equippedItemsPanels)
                icon.IsSelected = false;
            equippedItemsPanels[index].IsSelected = true;
        }
        catch (Exception ex)
        {
            LogHelper.LogException(ex);
        }
    }

    public void ListPanel_OnItemSelected(GameCardEquipment? card, int index)
    {
        try
        {
            ShowDetails(DetailsModes.HeroManagementInventory, card, index);
            // With no icon highlighted, SetCurrentHero knows on a refresh that the list row is
            // what has to be restored.
            foreach (var icon in equippedItemsPanels)
                icon.IsSelected = false;
        }
        catch (Exception ex)
        {
            LogHelper.LogException(ex);
        }
    }

    public void DetailsPanel_ButtonDoubleRightClicked(GameCardEquipment? card, int index)
    {
        if (card == null)
            return;
        try
        {
            if (detailsPanel!.Mode == DetailsModes.HeroManagementEquipped)
                UnequipItem(card, index);
            else
                EquipItem(card, index);
        }
        catch (Exception ex)
        {
            LogHelper.LogException(ex);
        }
    }

    public void EquipItem(GameCardEquipment card, int index)
    {
        // The window goes first, while the details column still holds the piece it was compared
        // with.
        HideCompareDialog();
        currentHero!.EquipItem(card, true);
        PlaySfxFromParent(EquipSound);
        SetCurrentHero(currentHero, false);
        // SetCurrentHero may have reopened another icon, so the slot of the new piece is opened
        // explicitly and the details change to the worn view with its take-off button.
        EquippedItem_OnItemButtonClicked(card, GetEquippedSlotIndex(card.EquipmentCategory));
        HeroEquipmentUpdated?.Invoke();
    }

    public void UnequipItem(GameCardEquipment card, int index)
    {
        currentHero!.UnequipItem(card);
        PlaySfxFromParent(UnequipSound);
        // The icon of the emptied slot is still selected at this point, so the tab reopens that
        // slot and offers its first owned piece.
        SetCurrentHero(currentHero, false);
        HeroEquipmentUpdated?.Invoke();
    }

    public void DetailsPanel_ButtonDoubleLeftClicked(GameCardEquipment? card, int index)
    {
        if (card == null)
            return;
        try
        {
            CompareItem(card);
        }
        catch (Exception ex)
        {
            LogHelper.LogException(ex);
        }
    }

    /// <summary>
    /// Sets up both sides of the comparison, each weighed against the other. If the owned weapon
    /// does 12 damage per second and the worn one 10.5, the details column shows 12 in the better
    /// colour and the window shows 10.5 in the worse. Nothing happens when the slot is empty or
    /// there is no window.
    /// </summary>
    private void CompareItem(GameCardEquipment card)
    {
        var worn = currentHero?.EquipmentSlots.Get(LevelHelper.GetEquipmentSlot(card));
        if (worn == null || compareDlg == null)
            return;
        // Parent and sibling index are noted before Show and set again after it, so the window
        // keeps its place in the hierarchy whatever Show does to it.
        var parent = compareDlg.transform.parent;
        int sibling = compareDlg.transform.GetSiblingIndex();
        compareDlg.SetCurrentItem(DetailsModes.CompareEquipped, worn, card);
        // Set directly and not through ShowDetails, which would clear the comparison again.
        detailsPanel!.ComparedWith = worn;
        detailsPanel.SetCurrentItem(card, detailsPanel.ItemIdx);
        compareDlg.Show();
        compareDlg.transform.SetParent(parent, false);
        compareDlg.transform.SetSiblingIndex(sibling);
    }

    /// <summary>
    /// Does nothing unless the window is open, so it can be called at any time. After closing, the
    /// same piece is redrawn through ShowDetails to remove the comparison colour.
    /// </summary>
    private void HideCompareDialog()
    {
        try
        {
            if (compareDlg != null && compareDlg.IsOpen)
            {
                compareDlg.Hide(true);
                ShowDetails(detailsPanel!.Mode, detailsPanel.Item, detailsPanel.ItemIdx);
            }
        }
        catch (Exception ex)
        {
            // A window already gone leaves nothing to close.
            LogHelper.LogCaught(ex);
        }
    }
}
