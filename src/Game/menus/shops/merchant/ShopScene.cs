/*
 * Runs buying, selling and buying back at a merchant. Start fetches the merchant's stock, hooks up
 * the panels and opens the Buy tab; a tab change reloads the lists and rebuilds the category bar,
 * whose choice leads to ApplyCategoryFilter, which fills either the item or the equipment panels.
 * A details panel's button is routed by the tab and the buy-back flag to one trade method, and a
 * completed trade ends in AfterTrade. LoadLists has to run before the bar or the filter, because
 * both read consumables and fullEquipments.
 */
using Keldra.Engine.Core;
using Keldra.Engine.UI;
using Vantor.KeldraARPG1.Common;
using Vantor.KeldraARPG1.Controls;
using Vantor.KeldraARPG1.Domain;
using Vantor.KeldraARPG1.Domain.Cards;
using Vantor.KeldraARPG1.Engine;
using Vantor.KeldraARPG1.Engine.Language;
using Vantor.KeldraARPG1.Game.Scenes;
using Vantor.KeldraARPG1.Items.Base;
using Vantor.KeldraARPG1.Panels;
using Vantor.KeldraARPG1.Utilities;
using static Vantor.KeldraARPG1.Panels.EquipmentDetailsPanel;

namespace Vantor.KeldraARPG1.Scenes;

/// <summary>
/// The merchant's shop over the map: the Buy and Sell tabs, the category bar with the consumables and the
/// buy-back list of the pieces sold in this visit. Every trade changes the slot in memory; the map saves it on Back.
/// </summary>
public class ShopScene : ShopBaseScene
{
    public ShopEquipmentTabs currentTab;
    public EquipmentListPanel? equipmentListPanel;
    public EquipmentDetailsPanel? equipmentDetailsPanel;
    public EquipmentDetailsPanel? equippedDetailsPanel;
    public ItemListPanel? itemsListPanel;
    public ItemDetailsPanel? itemsDetailsPanel;
    public CategorySelectableIconPanel? BtnBuyBack;
    public GameObject? equipmentPanels;
    public GameObject? itemPanels;
    public Button? btnTabBuy;
    public Button? btnTabSell;
    public GameObject? btnTabBuySelected;
    public GameObject? btnTabSellSelected;
    /// <summary>
    /// Overrides currentTab while true: the buy-back list can be opened from either tab and leaves
    /// currentTab as it was.
    /// </summary>
    public bool selectedIsBuyBackCategory;
    /// <summary>
    /// Needed beside selectedCategory because the consumables button also carries the Weapon
    /// category, so the category alone cannot tell the two apart.
    /// </summary>
    public bool selectedIsConsumableCategory;
    public MerchantStatus? merchant;
    /// <summary>
    /// The whole stock of the current tab; equipments below is the part of it, or of
    /// soldEquipments, that is on screen.
    /// </summary>
    public List<GameCardEquipment> fullEquipments = [];
    public List<GameCardEquipment> equipments = [];
    public List<GameCardItem> consumables = [];
    public List<GameCardEquipment> soldEquipments = [];
    /// <summary>
    /// Holds the piece between the question and its answer, since the dialog's delegate passes only
    /// the dialog and the result.
    /// </summary>
    public GameCardEquipment? confirmingEquipment;

    public override string SceneName => GameScene.ShopSceneName;

    protected override void Awake()
    {
        base.Awake();
        if (btnTabBuy != null)
            AddButtonOnClickListener(btnTabBuy, ButtonTabBuyClicked);
        if (btnTabSell != null)
            AddButtonOnClickListener(btnTabSell, ButtonTabSellClicked);
    }

    protected override void Start()
    {
        base.Start();
        try
        {
            var quest = KDContext.GetCurrentPrimaryQuest()?.QuestId ?? string.Empty;
            // Has to be set before UpdateCurrentTab, as the Buy tab reads the merchant's lists
            // without a null test. Without a quest an empty id is passed, and without a hero level
            // 1.
            merchant = CardsHelper.GetMerchant(LocationOr(KDConsts.QuestLocations.A0BASE), quest, KDContext.Hero?.CharLevel ?? 1);
            soldEquipments = [];
            // The panels are hooked up before the first tab fills them, so a selection made during
            // that fill reaches the handlers.
            if (equipmentListPanel != null)
                equipmentListPanel.OnItemSelected += EquipmentList_OnItemSelected;
            if (equipmentDetailsPanel != null)
                equipmentDetailsPanel.ButtonSingleClicked += EquipmentDetailsPanel_ButtonSingleClicked;
            equippedDetailsPanel?.SetCurrentMode(EquipmentDetailsModes.EquippedNoActions);
            SizeEquipmentList(equipmentListPanel);
            if (itemsListPanel != null)
                itemsListPanel.OnItemSelected += ItemsListPanel_OnItemSelected;
            if (itemsDetailsPanel != null)
                itemsDetailsPanel.ButtonSingleClicked += ItemDetailsPanel_ButtonSingleClicked;
            if (BtnBuyBack != null)
                BtnBuyBack.OnCategoryButtonClicked += BtnBuyBack_OnCategoryButtonClicked;
            UpdateCurrentGold(false, false);
            currentTab = ShopEquipmentTabs.Buy;
            UpdateCurrentTab();
        }
        catch (Exception ex)
        {
            HandleException(ex);
        }
    }

    public void ButtonTabBuyClicked()
    {
        currentTab = ShopEquipmentTabs.Buy;
        UpdateCurrentTab();
    }

    public void ButtonTabSellClicked()
    {
        currentTab = ShopEquipmentTabs.Sell;
        UpdateCurrentTab();
    }

    public void UpdateCurrentTab()
    {
        try
        {
            // Each tab has two objects in one place, and exactly one is active: the clickable
            // button while the tab is not chosen, the chosen look while it is.
            SetActive(btnTabBuy, currentTab != ShopEquipmentTabs.Buy);
            SetActive(btnTabBuySelected, currentTab == ShopEquipmentTabs.Buy);
            SetActive(btnTabSell, currentTab != ShopEquipmentTabs.Sell);
            SetActive(btnTabSellSelected, currentTab == ShopEquipmentTabs.Sell);
            LoadLists();
            // Rebuilding the bar also picks a category through ItemIcon_OnCategoryButtonClicked,
            // which clears the buy-back choice and applies the filter, so a tab change needs no
            // separate call for either.
            LoadCategories(true);
        }
        catch (Exception ex)
        {
            HandleException(ex);
        }
    }

    public void LoadLists()
    {
        bool buy = currentTab == ShopEquipmentTabs.Buy;
        // On Buy these are the merchant's own lists, not copies, so removing a bought card from
        // the merchant shows up here too. A null list is replaced by an empty one that the
        // merchant keeps. On Sell the lists are queried afresh at each load.
        consumables = buy ? merchant!.Items ??= [] : CardsHelper.GetSellableItems();
        fullEquipments = buy ? merchant!.Equipments ??= [] : CardsHelper.GetSellableEquipments();
        SetActive(BtnBuyBack, soldEquipments.Count > 0);
    }

    protected override bool CategoryHasItems(KDConsts.EquipCategories category, bool isConsumableCategory) =>
        isConsumableCategory ? consumables.Count > 0 : fullEquipments.Exists(e => e.EquipmentCategory == category);

    public override void ItemIcon_OnCategoryButtonClicked(KDConsts.EquipCategories category, bool isConsumableCategory)
    {
        selectedCategory = category;
        selectedIsConsumableCategory = isConsumableCategory;
        selectedIsBuyBackCategory = false;
        SelectCategoryButton(category, isConsumableCategory);
        if (BtnBuyBack != null)
            BtnBuyBack.IsSelected = false;
        ApplyCategoryFilter();
    }

    public void BtnBuyBack_OnCategoryButtonClicked(KDConsts.EquipCategories category, bool isConsumableCategory)
    {
        selectedIsBuyBackCategory = true;
        selectedIsConsumableCategory = false;
        // A null category matches no button, so the whole bar is deselected; the buy-back button
        // is not part of categoriesButtons and is set on its own.
        SelectCategoryButton(null, false);
        if (BtnBuyBack != null)
            BtnBuyBack.IsSelected = true;
        ApplyCategoryFilter();
    }

    public void ApplyCategoryFilter()
    {
        try
        {
            bool buy = currentTab == ShopEquipmentTabs.Buy;
            // Tested before the category, because with consumables chosen selectedCategory reads
            // Weapon and would otherwise list weapons.
            if (selectedIsConsumableCategory)
            {
                SetActive(itemPanels, true);
                SetActive(equipmentPanels, false);
                equipments = [];
                // Emptied first, so that an empty list does not leave the previous card's details
                // on screen.
                itemsDetailsPanel?.SetCurrentItem(null, -1);
                itemsListPanel?.SetCurrentMode(buy ? ItemDetailsPanel.ItemDetailsModes.MarketPurchase : ItemDetailsPanel.ItemDetailsModes.MarketSell);
                itemsListPanel?.SetItems(consumables);
                itemsListPanel?.SelectFirstItem();
            }
            else
            {
                SetActive(itemPanels, false);
                SetActive(equipmentPanels, true);
                // Buy-back shows soldEquipments itself, across all categories, while the other
                // case gets a new list filtered from the tab's stock.
                equipments = selectedIsBuyBackCategory ? soldEquipments : InCategory(fullEquipments, selectedCategory);
                equipmentDetailsPanel?.SetCurrentItem(null, -1);
                equipmentListPanel?.SetMode(selectedIsBuyBackCategory ? EquipmentListPanel.ItemsListTypes.MarketBuyBack
                    : buy ? EquipmentListPanel.ItemsListTypes.MarketPurchase : EquipmentListPanel.ItemsListTypes.MarketSell);
                equipmentListPanel?.SetItems(equipments);
                equipmentListPanel?.SelectFirstItem();
                // Skipped for buy-back, where selectedCategory still names the last bar button;
                // EquipmentList_OnItemSelected compares by the selected piece's own category
                // instead.
                if (!selectedIsBuyBackCategory)
                    ShowEquipped(selectedCategory);
            }
            // Runs after every filter, and so after each trade, because a purchase or sale can
            // empty a category or fill one.
            UpdateCategoriesGrayed();
        }
        catch (Exception ex)
        {
            HandleException(ex);
        }
    }

    private void ShowEquipped(KDConsts.EquipCategories category)
    {
        var worn = KDContext.Hero?.EquipmentSlots.Get(LevelHelper.GetEquipmentSlot(category));
        equippedDetailsPanel?.SetCurrentItem(worn, 0);
    }

    public void EquipmentList_OnItemSelected(GameCardEquipment? item, int itemIdx)
    {
        // Buy-back is tested first because currentTab still says Buy or Sell while that list is
        // open.
        equipmentDetailsPanel?.SetCurrentMode(selectedIsBuyBackCategory ? EquipmentDetailsModes.MarketBuyBack
            : currentTab == ShopEquipmentTabs.Buy ? EquipmentDetailsModes.MarketBuy : EquipmentDetailsModes.MarketSell);
        equipmentDetailsPanel?.SetCurrentItem(item, itemIdx);
        // The list can mix categories, so the worn piece shown for comparison has to follow each
        // selection; in a normal category it stays the same and the filter has already set it.
        if (selectedIsBuyBackCategory)
        {
            if (item != null)
                ShowEquipped(item.EquipmentCategory);
            else
                equippedDetailsPanel?.SetCurrentItem(null, -1);
        }
    }

    public void ItemsListPanel_OnItemSelected(GameCardItem? item, int itemIdx)
    {
        itemsDetailsPanel?.SetCurrentMode(currentTab == ShopEquipmentTabs.Sell ? ItemDetailsPanel.ItemDetailsModes.MarketSell : ItemDetailsPanel.ItemDetailsModes.MarketPurchase);
        itemsDetailsPanel?.SetCurrentItem(item, itemIdx);
    }

    public void EquipmentDetailsPanel_ButtonSingleClicked(GameCardEquipment? item, int itemIdx)
    {
        if (item == null)
            return;
        if (selectedIsBuyBackCategory)
            BuyBackEquipment(item, itemIdx);
        else if (currentTab == ShopEquipmentTabs.Sell)
            SellEquipment(item, itemIdx);
        else
            PurchaseEquipment(item, itemIdx);
    }

    public void ItemDetailsPanel_ButtonSingleClicked(GameCardItem? item, int itemIdx)
    {
        if (item == null)
            return;
        if (currentTab == ShopEquipmentTabs.Sell)
            SellConsumableItem(item, itemIdx);
        else
            PurchaseConsumableItem(item, itemIdx);
    }

    public void PurchaseEquipment(GameCardEquipment item, int itemIdx)
    {
        try
        {
            // A piece priced at zero or less is not for sale, and the click does nothing.
            if (item.GoldCost <= 0)
                return;
            // The Ithral price is 0, so only gold decides: 500 gold buys a piece priced 500, while
            // 499 leads to the store offer.
            if (!CanAfford(item.GoldCost, 0))
            {
                OfferStore("shopNotEnoughGold");
                return;
            }
            // Nothing is paid yet; DlgPurchase_ConfirmDialogClosed completes the purchase once the
            // player agrees.
            confirmingEquipment = item;
            AskConfirmation(GetConfirmPurchaseMessage(item), DlgPurchase_ConfirmDialogClosed);
        }
        catch (Exception ex)
        {
            HandleException(ex);
        }
    }

    /// <summary>The question before a purchase, warning first when the hero cannot wear the piece.</summary>
    public static string GetConfirmPurchaseMessage(GameCardEquipment item)
    {
        try
        {
            var hero = KDContext.Hero;
            string question = GameText.Format(KRes.GetString("shopConfirmBuy"), CostTexts.Cost(item.GoldCost, 0));
            // Without a hero the piece counts as one that cannot be worn, so the warning is shown
            // as well.
            return hero != null && CardsHelper.IsEquipmentEquippable(item, hero) ? question : KRes.GetString("shopWarnHero") + "\n\n" + question;
        }
        catch (Exception ex)
        {
            Debug.LogError("Error building message: " + ex.Message);
            // The caller still gets a text, so the dialog opens even when the message could not be
            // built.
            return " ";
        }
    }

    public void DlgPurchase_ConfirmDialogClosed(ConfirmDialog dlg, bool result)
    {
        try
        {
            if (result && confirmingEquipment != null)
            {
                // The purchase goes first; if it throws, the piece stays in the merchant's stock
                // and the lists are not refreshed.
                KDContext.BuyEquipment(confirmingEquipment);
                RemoveSame(merchant?.Equipments, confirmingEquipment);
                AfterTrade();
            }
        }
        catch (Exception ex)
        {
            HandleException(ex);
        }
        // Outside the try, so the piece is forgotten and the dialog destroyed after a yes, a no or
        // a handled failure.
        confirmingEquipment = null;
        CloseConfirmation(dlg);
    }

    public void SellEquipment(GameCardEquipment item, int itemIdx)
    {
        try
        {
            if (!item.IsSellable)
                return;
            // Sold at once, without a question. The same object then goes into soldEquipments,
            // which lets a later buy-back find it by reference.
            KDContext.SellEquipment(item);
            soldEquipments.Add(item);
            AfterTrade();
        }
        catch (Exception ex)
        {
            HandleException(ex);
        }
    }

    public void BuyBackEquipment(GameCardEquipment item, int itemIdx)
    {
        try
        {
            // Measured against SellCost rather than GoldCost: with 100 gold, a piece whose
            // SellCost is 120 is refused. A shortage brings a plain alert here, not the store
            // offer, and a missing slot counts as 0 gold.
            if ((KDContext.Slot?.PlayerGold ?? 0) < item.SellCost)
            {
                ShowAlertDialog("", KRes.GetString("shopnogold"), 600, 400);
                return;
            }
            KDContext.BuyBackEquipment(item);
            RemoveSame(soldEquipments, item);
            AfterTrade();
        }
        catch (Exception ex)
        {
            HandleException(ex);
        }
    }

    public void PurchaseConsumableItem(GameCardItem item, int itemIdx)
    {
        try
        {
            // Comes before the price test, so a full inventory ends the click without offering the
            // store.
            if (KDContext.Hero is { } hero && !hero.HasInventorySpace())
                return;
            if (!CanAfford(item.GoldCost, 0))
            {
                OfferStore("shopNotEnoughGold");
                return;
            }
            KDContext.BuyItem(item);
            RemoveSame(merchant?.Items, item);
            AfterTrade();
            // AfterTrade has just moved the selection to the first item, so this asks for the
            // traded type again and lets the player repeat the purchase.
            itemsListPanel?.TrySelectItemType(item.ItemType);
        }
        catch (Exception ex)
        {
            HandleException(ex);
        }
    }

    public void SellConsumableItem(GameCardItem item, int itemIdx)
    {
        try
        {
            if (!item.IsSellable)
                return;
            // Sold without a question, and unlike equipment it is not added to the buy-back list.
            KDContext.SellItem(item);
            AfterTrade();
            itemsListPanel?.TrySelectItemType(item.ItemType);
        }
        catch (Exception ex)
        {
            HandleException(ex);
        }
    }

    /// <summary>Takes out this very card; cards of a stock can share an id until one is owned.</summary>
    private static void RemoveSame<T>(List<T>? list, T card) where T : class
    {
        // A null list gives -1, just like a card that is not found, and nothing is removed.
        // Matching by reference keeps other cards with the same id in stock.
        int index = list?.FindIndex(c => ReferenceEquals(c, card)) ?? -1;
        if (index >= 0)
            list!.RemoveAt(index);
    }

    private void AfterTrade()
    {
        // Only the gold is animated, since no trade in this shop costs Ithrals.
        UpdateCurrentGold(true, false);
        // Reloaded before filtering, so the filter works on the new stock; it also shows the
        // buy-back button after the first sale and hides it once the last piece is bought back.
        LoadLists();
        ApplyCategoryFilter();
        PlayCoins();
    }
}
