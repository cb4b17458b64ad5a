/*
 * Lets the player pay to reveal unidentified pieces, one at a time. Selecting a row feeds both the
 * details panel and the offer panel; the offer's button leads to IdentifyEquipment, which prices
 * the piece and asks for payment, and the confirmed answer identifies it through KDContext.
 * LoadLists joins the pieces still unidentified with those revealed in this visit, and has to run
 * before a piece is identified because it creates identifiedEquipments.
 */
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
public class ShopIdentifyScene : PieceServiceScene
{
    public const string HelpName = "Help05Identify";

    public IdentifyDetailsPanel? identifyDetailsPanel;
    public List<GameCardEquipment>? identifiedEquipments;

    public override string SceneName => GameScene.ShopIdentifySceneName;

    protected override string HelpNote => HelpName;

    protected override EquipmentListPanel.ItemsListTypes ListType => EquipmentListPanel.ItemsListTypes.Identify;

    protected override void ConnectPanels()
    {
        if (identifyDetailsPanel != null)
            identifyDetailsPanel.ButtonSingleClicked += IdentifyDetailsPanel_ButtonSingleClicked;
        equipmentDetailsPanel?.SetCurrentMode(EquipmentDetailsPanel.EquipmentDetailsModes.SocketsNoActions);
    }

    protected override void OpenFirstView()
    {
        // The lists come first because LoadCategories grays buttons and picks the opening category
        // by what they hold. False leaves out the consumables button, giving 9 buttons instead of
        // 10.
        LoadLists();
        LoadCategories(false);
    }

    public override void LoadLists()
    {
        // Created only once, so a reload keeps the pieces already revealed; with two pieces
        // unidentified and one revealed, the list shows three.
        identifiedEquipments ??= [];
        fullEquipments = CardsHelper.GetUnidentifiedEquipments();
        fullEquipments.AddRange(identifiedEquipments);
    }

    protected override void ClearOffer() => identifyDetailsPanel?.SetCurrentItem(null, -1);

    public override void EquipmentList_OnItemSelected(GameCardEquipment? item, int itemIdx)
    {
        equipmentDetailsPanel?.SetCurrentMode(EquipmentDetailsPanel.EquipmentDetailsModes.SocketsNoActions);
        equipmentDetailsPanel?.SetCurrentItem(item, itemIdx);
        // The offer panel hides itself when the selected piece is already identified, so revealed
        // pieces can be selected here like the others.
        identifyDetailsPanel?.SetCurrentItem(item, itemIdx);
    }

    public void IdentifyDetailsPanel_ButtonSingleClicked(GameCardEquipment? item, int itemIdx)
    {
        if (item != null)
            IdentifyEquipment(item, itemIdx);
    }

    public void IdentifyEquipment(GameCardEquipment equipment, int itemIdx)
    {
        // Priced again from the piece, since the click event carries only the piece and its index.
        var (gold, ithrals) = TradePrices.Identify(equipment);
        AskToPay(equipment, gold, ithrals, GetConfirmationMessage(gold, ithrals), DlgIdentify_ConfirmDialogClosed);
    }

    /// <summary>Both amounts are named, a gold price of 0 too.</summary>
    public static string GetConfirmationMessage(int gold, int ithrals) =>
        GameText.Format(KRes.GetString("identifyConfirm"), CostTexts.BothCosts(gold, ithrals));

    public void DlgIdentify_ConfirmDialogClosed(ConfirmDialog dlg, bool result) => Answered(dlg, result, piece =>
    {
        // Identified before it is added: if this call throws, the piece does not enter
        // identifiedEquipments while it may still be listed as unidentified.
        KDContext.IdentifyEquipment(piece);
        identifiedEquipments!.Add(piece);
        return true;
    });
}
