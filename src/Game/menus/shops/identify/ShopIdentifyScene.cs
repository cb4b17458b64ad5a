using System.Globalization;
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
/// The identifier's shop over the map: the hero's unidentified pieces by category, one identified at a time for
/// gold and Ithrals. A piece identified in this visit stays listed with its revealed stats until the scene closes.
/// </summary>
public class ShopIdentifyScene : ShopBaseScene
{
    public const string HelpName = "Help05Identify";

    public EquipmentListPanel? equipmentListPanel;
    public EquipmentDetailsPanel? equipmentDetailsPanel;
    public IdentifyDetailsPanel? identifyDetailsPanel;
    public List<GameCardEquipment> fullEquipments = [];
    public List<GameCardEquipment> equipments = [];
    public List<GameCardEquipment>? identifiedEquipments;
    public GameCardEquipment? confirmingEquipment;
    public Keldra.Engine.UI.Button? btnHelp;

    public override string SceneName => GameScene.ShopIdentifySceneName;

    protected override void Awake()
    {
        base.Awake();
        if (btnHelp != null)
            AddButtonOnClickListener(btnHelp, GameHelpClicked);
    }

    protected override void Start()
    {
        base.Start();
        try
        {
            if (equipmentListPanel != null)
                equipmentListPanel.OnItemSelected += EquipmentList_OnItemSelected;
            if (identifyDetailsPanel != null)
                identifyDetailsPanel.ButtonSingleClicked += IdentifyDetailsPanel_ButtonSingleClicked;
            equipmentDetailsPanel?.SetCurrentMode(EquipmentDetailsPanel.EquipmentDetailsModes.SocketsNoActions);
            SizeEquipmentList(equipmentListPanel);
            UpdateCurrentGold(false, false);
            LoadLists();
            LoadCategories(false);
            CheckGameHelp(0.6f, HelpName);
        }
        catch (Exception ex)
        {
            HandleException(ex);
        }
    }

    public void GameHelpClicked() => ShowGameHelp(HelpName);

    public void LoadLists()
    {
        identifiedEquipments ??= [];
        fullEquipments = CardsHelper.GetUnidentifiedEquipments();
        fullEquipments.AddRange(identifiedEquipments);
    }

    protected override bool CategoryHasItems(KDConsts.EquipCategories category, bool isConsumableCategory) =>
        fullEquipments.Exists(e => e.EquipmentCategory == category);

    public override void ItemIcon_OnCategoryButtonClicked(KDConsts.EquipCategories category, bool isConsumableCategory)
    {
        selectedCategory = category;
        SelectCategoryButton(category, false);
        ApplyCategoryFilter(null);
    }

    public void ApplyCategoryFilter(string? selectEquipmentId)
    {
        try
        {
            equipments = InCategory(fullEquipments, selectedCategory);
            equipmentDetailsPanel?.SetCurrentItem(null, -1);
            identifyDetailsPanel?.SetCurrentItem(null, -1);
            equipmentListPanel?.SetMode(EquipmentListPanel.ItemsListTypes.Identify);
            equipmentListPanel?.SetItems(equipments);
            equipmentListPanel?.TrySelectItem(selectEquipmentId);
            UpdateCategoriesGrayed();
        }
        catch (Exception ex)
        {
            HandleException(ex);
        }
    }

    public void EquipmentList_OnItemSelected(GameCardEquipment? item, int itemIdx)
    {
        equipmentDetailsPanel?.SetCurrentMode(EquipmentDetailsPanel.EquipmentDetailsModes.SocketsNoActions);
        equipmentDetailsPanel?.SetCurrentItem(item, itemIdx);
        identifyDetailsPanel?.SetCurrentItem(item, itemIdx);
    }

    public void IdentifyDetailsPanel_ButtonSingleClicked(GameCardEquipment? item, int itemIdx)
    {
        if (item != null)
            IdentifyEquipment(item, itemIdx);
    }

    public void IdentifyEquipment(GameCardEquipment equipment, int itemIdx)
    {
        try
        {
            var (gold, ithrals) = TradePrices.Identify(equipment);
            if (!CanAfford(gold, ithrals))
            {
                OfferStore("shopnotenoughgoldorithrals");
                return;
            }
            confirmingEquipment = equipment;
            AskConfirmation(GetConfirmationMessage(gold, ithrals), DlgIdentify_ConfirmDialogClosed);
        }
        catch (Exception ex)
        {
            HandleException(ex);
        }
    }

    /// <summary>Both amounts are named, a gold price of 0 too.</summary>
    public static string GetConfirmationMessage(int gold, int ithrals) =>
        KRes.GetString("identifyConfirm") + " " + Amount(gold) + " " + KRes.GetString("allyHireGold") + " "
        + KRes.GetString("allyHireAnd") + " " + ithrals.ToString(CultureInfo.InvariantCulture) + " " + KRes.GetString("allyHireIthrals") + "?";

    public void DlgIdentify_ConfirmDialogClosed(ConfirmDialog dlg, bool result)
    {
        try
        {
            if (result && confirmingEquipment != null)
            {
                var piece = confirmingEquipment;
                KDContext.IdentifyEquipment(piece);
                identifiedEquipments!.Add(piece);
                UpdateCurrentGold(true, true);
                LoadLists();
                ApplyCategoryFilter(piece.AssignedCardId);
                PlayCoins();
            }
        }
        catch (Exception ex)
        {
            HandleException(ex);
        }
        confirmingEquipment = null;
        CloseConfirmation(dlg);
    }
}
