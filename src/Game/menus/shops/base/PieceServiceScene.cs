using Keldra.Engine.UI;
using Vantor.KeldraARPG1.Common;
using Vantor.KeldraARPG1.Controls;
using Vantor.KeldraARPG1.Domain.Cards;
using Vantor.KeldraARPG1.Panels;

namespace Vantor.KeldraARPG1.Scenes;

/// <summary>
/// What the identifier's shop and the gem shop share: the hero's pieces of the chosen category in a list beside
/// the chosen piece's details, the service's help note, and a paid change to a piece that is asked first and then
/// shown with the lists reloaded and the changed piece chosen again.
/// </summary>
public abstract class PieceServiceScene : ShopBaseScene
{
    public EquipmentListPanel? equipmentListPanel;
    public EquipmentDetailsPanel? equipmentDetailsPanel;
    public List<GameCardEquipment> fullEquipments = [];
    public List<GameCardEquipment> equipments = [];
    public GameCardEquipment? confirmingEquipment;
    public Button? btnHelp;

    /// <summary>The help note shown on the first visit and on the help button.</summary>
    protected abstract string HelpNote { get; }

    /// <summary>How the list shows the pieces in the current view.</summary>
    protected abstract EquipmentListPanel.ItemsListTypes ListType { get; }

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
            ConnectPanels();
            SizeEquipmentList(equipmentListPanel);
            UpdateCurrentGold(false, false);
            OpenFirstView();
            CheckGameHelp(0.6f, HelpNote);
        }
        catch (Exception ex)
        {
            HandleException(ex);
        }
    }

    /// <summary>Listens to the service's own panels.</summary>
    protected abstract void ConnectPanels();

    /// <summary>Loads the lists and the category bar of the view the scene opens on.</summary>
    protected abstract void OpenFirstView();

    public void GameHelpClicked() => ShowGameHelp(HelpNote);

    public abstract void LoadLists();

    protected override bool CategoryHasItems(KDConsts.EquipCategories category, bool isConsumableCategory) =>
        fullEquipments.Exists(e => e.EquipmentCategory == category);

    public override void ItemIcon_OnCategoryButtonClicked(KDConsts.EquipCategories category, bool isConsumableCategory)
    {
        selectedCategory = category;
        SelectCategoryButton(category, false);
        ApplyCategoryFilter(null);
    }

    /// <summary>Lists the pieces of the chosen category and chooses the one with this card id, else the first.</summary>
    public void ApplyCategoryFilter(string? cardId)
    {
        try
        {
            equipments = InCategory(fullEquipments, selectedCategory);
            equipmentDetailsPanel?.SetCurrentItem(null, -1);
            ClearOffer();
            equipmentListPanel?.SetMode(ListType);
            equipmentListPanel?.SetItems(equipments);
            equipmentListPanel?.TrySelectItem(cardId);
            UpdateCategoriesGrayed();
        }
        catch (Exception ex)
        {
            HandleException(ex);
        }
    }

    /// <summary>Empties the service's own details when the list is refilled.</summary>
    protected virtual void ClearOffer()
    {
    }

    public abstract void EquipmentList_OnItemSelected(GameCardEquipment? equipment, int itemIdx);

    /// <summary>Asks to pay for a change to the piece, or offers the store when the slot cannot pay; true when asked.</summary>
    protected bool AskToPay(GameCardEquipment piece, int gold, int ithrals, string question, ConfirmDialog.ConfirmDialogClosedDelegate answered)
    {
        try
        {
            if (!CanAfford(gold, ithrals))
            {
                OfferStore("shopnotenoughgoldorithrals");
                return false;
            }
            confirmingEquipment = piece;
            AskConfirmation(question, answered);
            return true;
        }
        catch (Exception ex)
        {
            HandleException(ex);
            return false;
        }
    }

    /// <summary>Makes the change a yes asked for; one that took is shown and paid for with the coins' sound.</summary>
    protected void Answered(ConfirmDialog dlg, bool result, Func<GameCardEquipment, bool> change)
    {
        try
        {
            if (result && confirmingEquipment is { } piece && change(piece))
            {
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
