/*
 * Runs the store window from connection to credited purchase, and the coupon panel inside it.
 * Initialize shows the connecting note and registers the dialog with IAPEngine, whose callbacks
 * then drive the view: fetched products become rows, a row's click starts a purchase, and
 * OnPurchasePending credits and confirms the order. Coupons take a separate path, from
 * ButtonRedeemConfirmClicked through the RedeemCoupon coroutine and HandleRedeemCompleted to
 * ApplyCoupon. View switches between the connecting, product, empty and coupon states. Closing
 * normally ends with the window's hide transition, which raises WindowClosed.
 */
using System.Collections;
using System.Globalization;
using Keldra.Engine.Core;
using Keldra.Engine.UI;
using Vantor.KeldraARPG1.Common;
using Vantor.KeldraARPG1.Controls;
using Vantor.KeldraARPG1.Engine;
using Vantor.KeldraARPG1.Engine.Language;
using Vantor.KeldraARPG1.Items.Base;
using Vantor.KeldraARPG1.Online;
using Vantor.KeldraARPG1.Online.Coupons;
using Vantor.KeldraARPG1.Utilities;
using Object = Keldra.Engine.Core.Object;

namespace Vantor.KeldraARPG1.Panels;

/// <summary>
/// The store of the six currency packs over any scene, and its coupon panel. While it lives it is the store
/// engine's handler: every delivered order is credited to the slot, confirmed once the credit is saved, and the
/// opener told. The coupon
/// panel sends a code only when the player confirms it, shows the service's answer as plain text, and credits
/// a coupon's pack once.
/// </summary>
public class IAPDialog : BaseUI, IStoreDialog, IIAPHandler
{
    public delegate void WindowClosedDelegate(IAPDialog dialog);

    /// <summary>
    /// Static, so the record outlives a dialog: closing and reopening the store does not make a
    /// coupon usable again. It is held in memory and starts empty with each run of the program.
    /// Keys have the form CouponId/CouponCode.
    /// </summary>
    private static readonly HashSet<string> CreditedCoupons = [];

    public event Action<IStoreDialog>? WindowClosed;
    public event Action? OnMarketplaceItemPurchased;

    public BaseUIScene? ParentScene;
    public BaseUIWindow? Win;
    public Transform? GridItems;
    public GameObject? ItemGridPrefab;
    public GameObject? pnlRedeem;
    public List<StoreProduct> items = [];
    public List<IAPConsumableItemPanel> itemsPanels = [];
    public GameObject? pnlPurchasing;
    public Text? txtNoProducts;
    public Text? txtConnecting;
    public InputField? txtRedeemCode;
    public Text? txtRedeemResult;
    public Button? btnRedeem;
    public Button? btnRedeemConfirm;
    public Button? btnRedeemCancel;
    public Button? btnClose;
    public bool isWindowVisible;

    /// <summary>The coupon service's address in this deployment; a test sets its own.</summary>
    public string couponAddress = PCClient.ConfiguredAddress;

    /// <summary>The client side of the https exchange; only a test hands one that trusts its own certificate.</summary>
    public Func<HttpMessageHandler>? couponHandler;

    /// <summary>How long a coupon request may take.</summary>
    public TimeSpan couponTimeout = PCConsts.RequestTimeout;

    /// <summary>
    /// Set by RedeemCoupon when a request starts and cleared in its finally block, so null means
    /// there is no request to cancel.
    /// </summary>
    private CancellationTokenSource? redeemCancel;

    public bool IsOpen => Win != null && Win.IsOpen;

    protected override void Awake()
    {
        base.Awake();
        if (Win != null)
        {
            Win.startingState = VisualState.Shown;
            Win.onTransitionComplete.AddListener(WindowTransitionCompleted);
        }
        Bind(btnClose, ButtonCloseClicked);
        Bind(btnRedeem, ButtonRedeemClicked);
        Bind(btnRedeemConfirm, ButtonRedeemConfirmClicked);
        Bind(btnRedeemCancel, ButtonRedeemCancelClicked);
        if (txtRedeemResult != null)
            txtRedeemResult.supportRichText = false;
    }

    private void Bind(Button? button, Action action)
    {
        if (button != null)
            AddButtonOnClickListener(button, action);
    }

    public void Initialize(BaseUIScene parentScene)
    {
        ParentScene = parentScene;
        // The connecting note goes up first, so that a view chosen by a store callback during
        // InitIAP is not overwritten by it.
        ShowConnecting();
        InitIAP();
        UIHelper.InitComponentSfx(gameObject);
    }

    private void InitIAP()
    {
        try
        {
            // The handler is set before initialization, so results that arrive while InitializeIAP
            // is still running already find this dialog.
            IAPEngine.Instance.IAPHandler = this;
            IAPEngine.Instance.InitializeIAP();
        }
        catch (Exception ex)
        {
            HandleException(ex);
        }
    }

    public void Show()
    {
        try
        {
            gameObject.SetActive(true);
            Win?.Show();
            isWindowVisible = true;
            AnalyticsHelper.LogEvent(KDConsts.AnalyticsEvents.IAPDialogOpened);
        }
        catch (Exception ex)
        {
            Debug.Log("Error showing the store: " + ex.Message);
            // A window that failed to show may have no hide transition to wait for, so the opener
            // is told directly that the store is closed.
            WindowClosed?.Invoke(this);
        }
    }

    public void Hide() => Win?.Hide();

    public void ButtonCloseClicked() => Hide();

    public void WindowTransitionCompleted(UIWindow window, VisualState state)
    {
        // The flag ties the event to a preceding Show: a Hidden state reached before it raises
        // nothing. It drops before the event goes out, so a second Hidden transition does not
        // report the same closing twice.
        if (state == VisualState.Hidden && isWindowVisible && WindowClosed != null)
        {
            isWindowVisible = false;
            WindowClosed(this);
        }
    }

    private void HandleException(Exception failure)
    {
        Hide();
        ParentScene?.HandleException(failure);
    }

    protected override void OnDestroy()
    {
        redeemCancel?.Cancel();
        try
        {
            // The slot is released only if it still holds this dialog. If a newer dialog has
            // registered itself in the meantime, clearing the slot would cut that one off from its
            // store callbacks.
            if (ReferenceEquals(IAPEngine.Instance.IAPHandler, this))
                IAPEngine.Instance.IAPHandler = null;
        }
        catch (Exception ex)
        {
            // Nothing to release.
            LogHelper.LogCaught(ex);
        }
        base.OnDestroy();
    }

    public void ShowConnecting() => View(grid: false, redeem: false, redeemButton: false, noProducts: false, connecting: true);

    public void ShowProducts() => View(grid: true, redeem: false, redeemButton: true, noProducts: false, connecting: false);

    public void ShowNoProducts() => View(grid: false, redeem: false, redeemButton: true, noProducts: true, connecting: false);

    /// <summary>The coupon panel with an empty code; without a service address it says so and offers no confirm.</summary>
    public void ShowRedeem()
    {
        View(grid: false, redeem: true, redeemButton: false, noProducts: false, connecting: false);
        if (txtRedeemCode != null)
            txtRedeemCode.text = "";
        // A null result means the address cannot be used for a request; the panel still opens, but
        // with the message and the cancel button alone.
        bool configured = PCClient.SecureBase(couponAddress) != null;
        SetText(txtRedeemResult, configured ? "" : KRes.GetString("couponServiceNotConfigured"));
        SetActive(btnRedeemCancel, true);
        SetActive(btnRedeemConfirm, configured);
    }

    /// <summary>
    /// Callers name the state of all five parts, so nothing from the previous view lingers. The
    /// purchasing overlay has no parameter because every switch of view takes it down.
    /// </summary>
    private void View(bool grid, bool redeem, bool redeemButton, bool noProducts, bool connecting)
    {
        SetActive(GridItems, grid);
        SetActive(pnlRedeem, redeem);
        SetActive(btnRedeem, redeemButton);
        SetActive(txtNoProducts, noProducts);
        SetActive(txtConnecting, connecting);
        SetActive(pnlPurchasing, false);
    }

    public virtual void OnConnected()
    {
    }

    public virtual void OnProductsFetched(IReadOnlyList<StoreProduct> products)
    {
        LoadProductsList(products);
        // LoadProductsList normally hides this note through View. If it fails, it goes to
        // HandleException without choosing a view, and this line still removes the note.
        SetActive(txtConnecting, false);
    }

    private void LoadProductsList(IReadOnlyList<StoreProduct> products)
    {
        try
        {
            UIHelper.DestroyChildren(GridItems!);
            // The index given to a row is its position in this filtered list, not in the fetched
            // one. If the first of three products is not consumable, the second one gets index 0.
            items = products.Where(p => IAPHelper.IsProductConsumable(p.Definition.Id)).ToList();
            // Emptied before the count is checked, because ButtonRedeemCancelClicked reads this
            // list to choose between the product view and the empty one.
            itemsPanels = [];
            if (items.Count == 0)
            {
                ShowNoProducts();
                return;
            }
            for (int i = 0; i < items.Count; i++)
            {
                var row = Object.Instantiate(ItemGridPrefab!).GetComponent<IAPConsumableItemPanel>()!;
                row.SetCurrentItem(items[i], i);
                row.transform.SetParent(GridItems, false);
                row.transform.localScale = System.Numerics.Vector3.One;
                row.OnPurchaseButtonClicked += ItemPanel_OnPurchaseButtonClicked;
                itemsPanels.Add(row);
            }
            ShowProducts();
        }
        catch (Exception ex)
        {
            HandleException(ex);
        }
    }

    public void ItemPanel_OnPurchaseButtonClicked(StoreProduct? product, int index)
    {
        if (product != null)
            PurchaseItem(product, index);
    }

    public void PurchaseItem(StoreProduct product, int index)
    {
        try
        {
            // The overlay stays up after this method returns; OnPurchasePending or
            // OnPurchaseFailed takes it down. The catch below covers the case where Purchase
            // itself throws and no callback can be expected.
            SetActive(pnlPurchasing, true);
            // The store is asked by its own product id, while crediting, pictures and amounts go
            // by Definition.Id.
            IAPEngine.Instance.Purchase(product.Definition.StoreSpecificId);
        }
        catch (Exception ex)
        {
            SetActive(pnlPurchasing, false);
            HandleException(ex);
        }
    }

    /// <summary>
    /// Credits the order's pack once (an order delivered again is skipped), tells the opener, confirms and closes.
    /// An order is confirmed only once its credit is saved: otherwise the store keeps it and delivers it again at
    /// the next connection, and the player is told.
    /// </summary>
    public virtual void OnPurchasePending(PendingOrder pendingOrder, StoreProduct? product)
    {
        try
        {
            // A null product throws here and ends in the catch below, which leaves the order
            // unconfirmed.
            string id = product!.Definition.Id;
            var credit = IAPHelper.ApplyConsumableOrder(pendingOrder.OrderId, id);
            // Throwing sends this case to HandleException, which closes the store and passes the
            // failure to the parent scene. Confirm is never reached.
            if (credit == PackCreditResult.NotCredited)
                throw new InvalidOperationException("The order " + pendingOrder.OrderId + " of " + id + " could not be credited to a saved game.");
            if (credit == PackCreditResult.SaveFailed)
            {
                LogHelper.LogInfo("IAP: order " + pendingOrder.OrderId + " left with the store: the saved game could not be written.");
                // The opener is told even though saving failed, and the return skips both Confirm
                // and Hide, so the window stays open behind the alert.
                OnMarketplaceItemPurchased?.Invoke();
                ParentScene?.ShowAlertDialog(KRes.GetString("stdErrorTitle"), KRes.GetString("marketplaceSaveFailed"), 700, 550);
                return;
            }
            if (!Application.isEditor)
                AnalyticsHelper.LogEvent("IAPVerified", [new KeyValuePair<string, object?>("ProductId", id)]);
            // Results other than the two handled above arrive here. The opener's listeners run
            // before Confirm, so an exception from one of them leaves the order unconfirmed.
            OnMarketplaceItemPurchased?.Invoke();
            IAPEngine.Instance.Confirm(pendingOrder);
            Hide();
        }
        catch (Exception ex)
        {
            HandleException(ex);
        }
        finally
        {
            // Runs on the early return and after an exception as well, so the overlay cannot stay
            // over the window once the order has been handled.
            SetActive(pnlPurchasing, false);
        }
    }

    public virtual void OnPurchaseFailed(FailedOrder failedOrder)
    {
        // The failure goes to the log without an alert, and the window stays open so that the
        // player can choose a pack again.
        SetActive(pnlPurchasing, false);
        Debug.Log("Purchase failed: " + failedOrder.FailureReason);
    }

    public virtual void OnStoreDisconnected(StoreFailure reason) => StoreFailed(reason);

    public virtual void OnProductsFetchFailed(StoreFailure reason) => StoreFailed(reason);

    public virtual void OnPurchasesFetchFailed(StoreFailure reason) => StoreFailed(reason);

    private void StoreFailed(StoreFailure reason)
    {
        try
        {
            ParentScene?.ShowAlertDialog(KRes.GetString("stdErrorTitle"), UIHelper.FormatString(KRes.GetString("marketplaceIapFailed"), reason.ToString()), 700, 550);
            ShowNoProducts();
        }
        catch (Exception ex)
        {
            // Logged here instead of going through HandleException, which would close the window
            // over a message that could not be shown.
            Debug.Log("Store failure not shown: " + ex.Message);
        }
    }

    public virtual void IAPGenericError(Exception failure) => HandleException(failure);

    public void ButtonRedeemClicked() => ShowRedeem();

    public void ButtonRedeemCancelClicked()
    {
        redeemCancel?.Cancel();
        // Rows built earlier are still in the grid, so going back needs no new fetch; without rows
        // the no-products note returns.
        if (itemsPanels.Count > 0)
            ShowProducts();
        else
            ShowNoProducts();
    }

    public void ButtonRedeemConfirmClicked()
    {
        string code = txtRedeemCode?.text ?? "";
        // A blank code is ignored without a message or a request. Other text is passed on as
        // typed.
        if (string.IsNullOrWhiteSpace(code))
            return;
        try
        {
            var address = PCClient.SecureBase(couponAddress);
            if (address == null)
            {
                SetText(txtRedeemResult, KRes.GetString("couponServiceNotConfigured"));
                return;
            }
            // Hiding both buttons before the coroutine starts keeps a second click from sending
            // another request while this one runs.
            ShowRedeemConnecting();
            StartCoroutine(RedeemCoupon(address, code));
        }
        catch (Exception)
        {
            SetText(txtRedeemResult, KRes.GetString("redeemCodeError"));
            ShowRedeemInput();
        }
    }

    public void ShowRedeemInput()
    {
        SetActive(btnRedeemCancel, true);
        SetActive(btnRedeemConfirm, true);
    }

    public void ShowRedeemConnecting()
    {
        SetActive(btnRedeemCancel, false);
        SetActive(btnRedeemConfirm, false);
        SetText(txtRedeemResult, KUIRes.GetString("iapDialogTxtConnecting"));
    }

    /// <summary>Runs one request the player started; the buttons come back whatever happened, the time-out included.</summary>
    public IEnumerator RedeemCoupon(Uri address, string code)
    {
        redeemCancel = new CancellationTokenSource();
        var request = new CouponRequest(address, couponHandler?.Invoke(), couponTimeout);
        var running = request.RedeemAsync(code, redeemCancel.Token);
        // Checking once per step lets the game go on while the request runs. The wait stands
        // outside the try below because C# does not allow yield return inside a try that has a
        // catch.
        while (!running.IsCompleted)
            yield return null;
        try
        {
            // A cancelled request writes no message, yet the finally block still runs on yield
            // break and restores the buttons.
            if (running.IsCanceled)
                yield break;
            // The task is complete, so Result does not block. If the task failed, reading it
            // throws, and the catch shows the general error text.
            var outcome = running.Result;
            if (outcome.Error != null)
                SetText(txtRedeemResult, KRes.GetString("redeemCodeError") + " " + outcome.Error);
            else
                HandleRedeemCompleted(outcome.Result!);
        }
        catch (Exception)
        {
            SetText(txtRedeemResult, KRes.GetString("redeemCodeError"));
        }
        finally
        {
            ShowRedeemInput();
            redeemCancel = null;
        }
    }

    public void HandleRedeemCompleted(RedeemCouponResult result)
    {
        if (result.IsCancelled)
            return;
        if (result.IsOk)
        {
            ApplyCoupon(result);
            return;
        }
        // The first matching flag decides the text: a coupon reported as both used and expired is
        // shown as used. The service's own message serves when no flag matches.
        string text = result.IsAlreadyUsed ? KRes.GetString("couponAlreadyUsed")
            : result.IsExpired ? KRes.GetString("couponExpired")
            : result.IsMinAppVersionOld ? KRes.GetString("couponAppVersionOld")
            : result.IsNotFound ? KRes.GetString("couponNotFound")
            : result.ErrorMessage;
        if (!string.IsNullOrEmpty(text))
            SetText(txtRedeemResult, text);
    }

    /// <summary>
    /// Credits the pack the coupon names, once, whatever quantity the reply states; a coupon credited before in
    /// this run is refused. When the saved game could not be written the player is told so: the pack stays in
    /// the game being played and goes to storage with its next save.
    /// </summary>
    public void ApplyCoupon(RedeemCouponResult result)
    {
        string productId = result.PerkCode;
        // Checked before the coupon is recorded, so a reply naming an unknown pack does not mark
        // the coupon as credited.
        if (!IAPHelper.IsProductConsumable(productId))
        {
            ClearCode();
            SetText(txtRedeemResult, KRes.GetString("onlineDataError") + " (PRD)");
            return;
        }
        // Add tests and records in one step: it returns false when the key is already there.
        // ApplyConsumableProduct below receives no order id, so this set is what recognises a
        // repeated coupon here.
        if (!CreditedCoupons.Add(result.CouponId + "/" + result.CouponCode))
        {
            SetText(txtRedeemResult, KRes.GetString("couponAlreadyUsed"));
            return;
        }
        var credit = IAPHelper.ApplyConsumableProduct(productId);
        if (credit == PackCreditResult.NotCredited)
        {
            SetText(txtRedeemResult, KRes.GetString("redeemCodeError"));
            return;
        }
        // SaveFailed also comes this way: the opener is told and the code cleared as after a
        // success, and only the first line of the message differs.
        OnMarketplaceItemPurchased?.Invoke();
        string amounts = CostTexts.BothCosts(IAPHelper.GetGoldByProduct(productId), IAPHelper.GetIthralsByProduct(productId));
        if (!Application.isEditor)
            AnalyticsHelper.LogEvent("CouponRedeemed", [new KeyValuePair<string, object?>("Code", result.CouponCode), new KeyValuePair<string, object?>("Product", productId)]);
        ClearCode();
        SetText(txtRedeemResult, KRes.GetString(credit == PackCreditResult.SaveFailed ? "couponSaveFailed" : "couponRedeemOK") + "\n" + amounts);
    }

    private void ClearCode()
    {
        if (txtRedeemCode != null)
            txtRedeemCode.text = "";
    }
}
