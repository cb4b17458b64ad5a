/*
 * Runs the gem shop as a chain of selections: the tab decides which pieces are listed, the chosen
 * piece fills the gem list, and the chosen gem fills the details panel, whose button leads to a
 * payment question. currentTab steers each of these steps, so it is set before UpdateCurrentTab
 * redraws. confirmingAffix carries the gem from the question to its answer, while the piece
 * travels through the base class.
 */
using System.Globalization;
using Keldra.Engine.Core;
using Keldra.Engine.UI;
using Vantor.KeldraARPG1.Common;
using Vantor.KeldraARPG1.Common.Trade;
using Vantor.KeldraARPG1.Controls;
using Vantor.KeldraARPG1.Domain.Cards;
using Vantor.KeldraARPG1.Engine;
using Vantor.KeldraARPG1.Engine.Language;
using Vantor.KeldraARPG1.Game.Scenes;
using Vantor.KeldraARPG1.Panels;

namespace Vantor.KeldraARPG1.Scenes;

/// <summary>
/// The gem shop over the map: on the Infuse tab a loose gem goes into a free socket of a piece for gold, on the
/// Extract tab a gem comes out of a piece for Ithrals and joins the loose gems.
/// </summary>
public class ShopSocketsScene : PieceServiceScene
{
    public const string HelpName = "Help04Sockets";

    public ShopSocketsTabs currentTab;
    public GemsListPanel? gemsListPanel;
    public GemDetailsPanel? gemDetailsPanel;
    public List<EquipmentAffix> gems = [];
    public Button? btnTabInfuse;
    public Button? btnTabExtract;
    public GameObject? btnTabInfuseSelected;
    public GameObject? btnTabExtractSelected;
    /// <summary>
    /// Holds a gem only while a payment question is open; Ask sets it and Answered clears it.
    /// </summary>
    public EquipmentAffix? confirmingAffix;

    public override string SceneName => GameScene.ShopSocketsSceneName;

    protected override string HelpNote => HelpName;

    /// <summary>
    /// Worked out from currentTab at each read, so it needs no update when the tab changes.
    /// </summary>
    protected override EquipmentListPanel.ItemsListTypes ListType =>
        currentTab == ShopSocketsTabs.Extract ? EquipmentListPanel.ItemsListTypes.SocketsExtract : EquipmentListPanel.ItemsListTypes.SocketsInfuse;

    protected override void Awake()
    {
        base.Awake();
        if (btnTabInfuse != null)
            AddButtonOnClickListener(btnTabInfuse, ButtonTabInfuseClicked);
        if (btnTabExtract != null)
            AddButtonOnClickListener(btnTabExtract, ButtonTabExtractClicked);
    }

    protected override void ConnectPanels()
    {
        // Choosing a gem in the list comes back to this scene, which passes it on to the details
        // panel; the two panels do not know each other.
        if (gemsListPanel != null)
            gemsListPanel.OnItemSelected += GemsListPanel_OnItemSelected;
        if (gemDetailsPanel != null)
            gemDetailsPanel.ButtonSingleClicked += GemDetailsPanel_ButtonSingleClicked;
    }

    protected override void OpenFirstView()
    {
        currentTab = ShopSocketsTabs.Infuse;
        UpdateCurrentTab();
    }

    public void ButtonTabInfuseClicked()
    {
        currentTab = ShopSocketsTabs.Infuse;
        UpdateCurrentTab();
    }

    public void ButtonTabExtractClicked()
    {
        currentTab = ShopSocketsTabs.Extract;
        UpdateCurrentTab();
    }

    public void UpdateCurrentTab()
    {
        try
        {
            // Each tab is a pair of objects: the clickable one shows while the other tab is open,
            // the selected one while its own is. On Infuse, btnTabInfuse is hidden and
            // btnTabExtract can be pressed.
            SetActive(btnTabInfuse, currentTab != ShopSocketsTabs.Infuse);
            SetActive(btnTabInfuseSelected, currentTab == ShopSocketsTabs.Infuse);
            SetActive(btnTabExtract, currentTab != ShopSocketsTabs.Extract);
            SetActive(btnTabExtractSelected, currentTab == ShopSocketsTabs.Extract);
            // The pieces must be replaced before the categories load, or the categories would be
            // refreshed while fullEquipments still held the other tab's pieces.
            LoadLists();
            LoadCategories(false);
        }
        catch (Exception ex)
        {
            HandleException(ex);
        }
    }

    public override void LoadLists() =>
        fullEquipments = currentTab == ShopSocketsTabs.Extract ? CardsHelper.GetExtractableEquipments() : CardsHelper.GetInfusableEquipments();

    public override void EquipmentList_OnItemSelected(GameCardEquipment? equipment, int itemIdx)
    {
        equipmentDetailsPanel?.SetCurrentMode(EquipmentDetailsPanel.EquipmentDetailsModes.SocketsNoActions);
        // The piece goes into its panel before the gems are listed, because
        // GemsListPanel_OnItemSelected reads it back from there; done later, a gem would be paired
        // with the previous piece.
        equipmentDetailsPanel?.SetCurrentItem(equipment, itemIdx);
        // Remembered before the gem list changes, since a new selection overwrites the gem in the
        // details panel.
        string? shownGem = gemDetailsPanel?.Affix?.AffixId;
        bool extract = currentTab == ShopSocketsTabs.Extract;
        gems = equipment == null ? [] : extract ? CardsHelper.GetExtractableAffixes(equipment) : CardsHelper.GetInfusableAffixes(equipment);
        gemsListPanel?.SetItems(gems);
        // When extracting, the gems belong to the piece, so the first is chosen. When infusing,
        // the loose gem already shown stays chosen if it also suits the new piece; if not, the
        // selection is emptied.
        if (extract)
            gemsListPanel?.SelectFirstItem();
        else
            gemsListPanel?.TrySelectByAffixId(shownGem);
    }

    public void GemsListPanel_OnItemSelected(EquipmentAffix? affix, int itemIdx)
    {
        // The mode has to be set first, because SetCurrentItem reads it while drawing.
        gemDetailsPanel?.SetCurrentMode(currentTab == ShopSocketsTabs.Extract ? GemDetailsPanel.GemDetailsModes.Extract : GemDetailsPanel.GemDetailsModes.Enchant);
        gemDetailsPanel?.SetCurrentItem(equipmentDetailsPanel?.Item, affix, itemIdx);
    }

    public void GemDetailsPanel_ButtonSingleClicked(GameCardEquipment? equipment, EquipmentAffix? affix, int affixIdx)
    {
        if (equipment == null || affix == null)
            return;
        if (currentTab == ShopSocketsTabs.Extract)
            ExtractAffix(equipment, affix);
        else
            EnchantAffix(equipment, affix);
    }

    public void EnchantAffix(GameCardEquipment equipment, EquipmentAffix affix)
    {
        var (gold, ithrals) = TradePrices.Enchant(affix);
        Ask(equipment, affix, "gemEnchantConfirm", gold, ithrals, DlgConfirmEnchant_ConfirmDialogClosed);
    }

    public void ExtractAffix(GameCardEquipment equipment, EquipmentAffix affix)
    {
        var (gold, ithrals) = TradePrices.Extract(affix);
        Ask(equipment, affix, "gemExtractConfirm", gold, ithrals, DlgConfirmExtract_ConfirmDialogClosed);
    }

    private void Ask(GameCardEquipment equipment, EquipmentAffix affix, string questionKey, int gold, int ithrals, ConfirmDialog.ConfirmDialogClosedDelegate answered)
    {
        // The gem is kept only if AskToPay returns true, and only after it returns. The answer
        // must therefore arrive after this call: a callback from within AskToPay would find no gem
        // and move nothing.
        if (AskToPay(equipment, gold, ithrals, GetConfirmationMessage(questionKey, gold, ithrals), answered))
            confirmingAffix = affix;
    }

    /// <summary>Names only the currencies the operation costs.</summary>
    public static string GetConfirmationMessage(string questionKey, int goldCost, int ithralsCost)
        => GameText.Format(KRes.GetString(questionKey), CostTexts.Cost(goldCost, ithralsCost));

    public void DlgConfirmEnchant_ConfirmDialogClosed(ConfirmDialog dlg, bool result) => Answered(dlg, result, KDContext.EnchantAffix);

    public void DlgConfirmExtract_ConfirmDialogClosed(ConfirmDialog dlg, bool result) => Answered(dlg, result, KDContext.ExtractAffix);

    private void Answered(ConfirmDialog dlg, bool result, Func<GameCardEquipment, EquipmentAffix, bool> move)
    {
        // Taken into a local and cleared at once, whether the answer was yes or no, so a later
        // answer cannot act on this gem again.
        var affix = confirmingAffix;
        confirmingAffix = null;
        // Calls the base overload, whose function takes just the piece. The lambda uses the local
        // copy because the field is already null, and returns false without moving anything if no
        // gem was pending.
        Answered(dlg, result, piece => affix != null && move(piece, affix));
    }
}
