/*
 * Shows the price of identifying the selected piece and passes the button click on to the scene.
 * SetCurrentItem stores the piece and its index, then either hides the panel or fills both prices
 * from TradePrices.Identify. The click sends back that stored pair through ButtonSingleClicked, so
 * the panel itself never charges or identifies anything.
 */
using System.Globalization;
using Keldra.Engine.UI;
using Vantor.KeldraARPG1.Common.Trade;
using Vantor.KeldraARPG1.Domain.Cards;
using Vantor.KeldraARPG1.Engine;
using Vantor.KeldraARPG1.Engine.Language;
using Vantor.KeldraARPG1.Items.Base;
using Vantor.KeldraARPG1.Utilities;

namespace Vantor.KeldraARPG1.Panels;

/// <summary>The identifier's offer for one unidentified piece: its gold and Ithral price and the button; hidden otherwise.</summary>
public class IdentifyDetailsPanel : BaseUI
{
    public delegate void ButtonClickedDelegate(GameCardEquipment? item, int itemIdx);

    public event ButtonClickedDelegate? ButtonSingleClicked;

    public GameCardEquipment? Item;
    public int ItemIdx;
    public Text? txtGoldCost;
    public Image? imgGoldIcon;
    public Text? txtIthralCost;
    public Image? imgIthralIcon;
    public Button? btnSingle;

    protected override void Awake()
    {
        base.Awake();
        if (btnSingle != null)
            AddButtonOnClickListener(btnSingle, BtnSingleClicked);
    }

    public void SetCurrentItem(GameCardEquipment? item, int itemIdx)
    {
        // Stored before the offered test, so clearing with null also replaces the pair that a
        // later click would send.
        Item = item;
        ItemIdx = itemIdx;
        try
        {
            // The pattern fails for null as well as for an identified piece, which is why item!
            // below cannot be null.
            bool offered = item is { IsUnidentified: true };
            SetActive(gameObject, offered);
            if (!offered)
                return;
            var (gold, ithrals) = TradePrices.Identify(item!);
            SetText(txtGoldCost, gold.ToString("#,##0", GameText.Culture));
            SetText(txtIthralCost, ithrals.ToString("#,##0", GameText.Culture));
            if (btnSingle != null)
                UIHelper.SetButtonText(btnSingle, KRes.GetString("identifyButton"));
        }
        catch (Exception ex)
        {
            LogHelper.LogException(ex);
        }
    }

    public void BtnSingleClicked() => ButtonSingleClicked?.Invoke(Item, ItemIdx);
}
