/*
 * Shows one store product as a row and reports clicks on its buy button. SetCurrentItem stores the
 * product and its index, then fills the widgets; a click sends that stored pair to the subscribers
 * of OnPurchaseButtonClicked, and the purchase itself is left to them. An exception while filling
 * is logged and goes no further, so one bad row does not stop the list being built around it.
 */
using System.Globalization;
using Keldra.Engine.Core;
using Keldra.Engine.Rendering;
using Keldra.Engine.UI;
using Vantor.KeldraARPG1.Engine;
using Vantor.KeldraARPG1.Items.Base;
using Vantor.KeldraARPG1.Online;
using Vantor.KeldraARPG1.Utilities;
using Vantor.KeldraARPG1.Engine.Language;

namespace Vantor.KeldraARPG1.Panels;

/// <summary>One pack of the store: its title, price, picture, the gold and Ithrals it brings, and its buy button.</summary>
public class IAPConsumableItemPanel : BaseUI
{
    public delegate void OnPurchaseButtonClickedDelegate(StoreProduct? product, int index);

    public event OnPurchaseButtonClickedDelegate? OnPurchaseButtonClicked;

    public Text? txtTitle;
    public Text? txtPrice;
    public Text? txtGoldAmount;
    public Text? txtIthralsAmount;
    public Image? imgProduct;
    public Image? imgGoldIcon;
    public Image? imgIthralIcon;
    public Button? btnPurchase;
    public StoreProduct? Item;
    public int ItemIdx;

    protected override void Awake()
    {
        base.Awake();
        if (btnPurchase != null)
            AddButtonOnClickListener(btnPurchase, OnPurchaseButtonClick);
    }

    public void SetCurrentItem(StoreProduct? product, int index)
    {
        Item = product;
        ItemIdx = index;
        try
        {
            // A null product switches the row off and leaves its old texts in place.
            SetActive(gameObject, product != null);
            if (product != null)
            {
                SetText(txtTitle, IAPHelper.GetProductTitle(product));
                SetText(txtPrice, IAPHelper.GetProductPrice(product));
                var sprite = Resources.Load<Sprite>("Icons/IAP/" + product.Definition.Id);
                if (imgProduct != null)
                    imgProduct.sprite = sprite;
                // Without a sprite under the product's id, the picture is hidden.
                SetActive(imgProduct, sprite != null);
                Amount(txtGoldAmount, imgGoldIcon, IAPHelper.GetGoldByProduct(product.Definition.Id));
                Amount(txtIthralsAmount, imgIthralIcon, IAPHelper.GetIthralsByProduct(product.Definition.Id));
            }
            UIHelper.InitComponentSfx(gameObject);
        }
        catch (Exception ex)
        {
            LogHelper.LogException(ex);
        }
    }

    /// <summary>
    /// Zero or less hides label and icon together, so a pack without Ithrals shows no empty amount.
    /// In a culture that groups by commas, 1500 reads +1,500.
    /// </summary>
    private void Amount(Text? text, Image? icon, int amount)
    {
        SetActive(text, amount > 0);
        SetActive(icon, amount > 0);
        if (amount > 0)
            SetText(text, "+" + amount.ToString("#,##0", GameText.Culture));
    }

    public void OnPurchaseButtonClick() => OnPurchaseButtonClicked?.Invoke(Item, ItemIdx);
}
