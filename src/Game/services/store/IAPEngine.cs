using Vantor.KeldraARPG1.Utilities;

namespace Vantor.KeldraARPG1.Online;

/// <summary>
/// The game's wrapper over the store: connects, fetches the packs and the paid orders waiting for
/// delivery, starts purchases, confirms delivered orders, and hands every result to one handler.
/// </summary>
public sealed class IAPEngine
{
    private static IAPEngine? _instance;

    internal IAPEngine()
    {
    }

    public static IAPEngine Instance => _instance ??= new IAPEngine();

    /// <summary>The open store dialog; none while no dialog is open.</summary>
    public IIAPHandler? IAPHandler { get; set; }

    public IStoreController? StoreController { get; private set; }

    public bool IsConnected { get; private set; }

    internal static void ResetInstance() => _instance = null;

    /// <summary>Connects and fetches; returns at once, the results come through the handler.</summary>
    public void InitializeIAP() => _ = ConnectAsync();

    /// <summary>The connection itself, for callers that want to wait for it; never fails.</summary>
    public async Task ConnectAsync()
    {
        try
        {
            LogHelper.LogInfo("IAP: InitializeIAP()");
            StoreController ??= OnlineServices.Store ?? throw new InvalidOperationException("There is no store in this build.");
            DetachHandlers();
            AttachHandlers();
            LogHelper.LogInfo("IAP: connecting...");
            await StoreController.Connect();
            IsConnected = true;
            LogHelper.LogInfo("IAP: connected.");
            IAPHandler?.OnConnected();
            StoreController.FetchProducts(IAPHelper.BuildProductDefinitions());
        }
        catch (Exception ex)
        {
            LogHelper.LogInfo("IAP: InitializeIAP() exception: " + ex.Message);
            Forward("generic error", handler => handler.IAPGenericError(ex));
        }
    }

    /// <summary>Starts the store's purchase flow; ignored (with a line) while not connected.</summary>
    public void Purchase(string productId)
    {
        LogHelper.LogInfo("IAP: Purchase " + productId);
        if (!IsConnected || StoreController == null)
        {
            LogHelper.LogInfo("IAP: Purchase aborted - not connected.");
            return;
        }
        StoreController.PurchaseProduct(productId);
    }

    /// <summary>Tells the store the order was delivered; an order never confirmed is delivered again at the next connection.</summary>
    public void Confirm(PendingOrder pendingOrder)
    {
        LogHelper.LogInfo("IAP: Confirm " + pendingOrder.OrderId);
        StoreController?.ConfirmPurchase(pendingOrder);
    }

    public void AttachHandlers()
    {
        if (StoreController == null)
        {
            LogHelper.LogInfo("IAP: AttachHandlers() - no store controller.");
            return;
        }
        StoreController.Disconnected += OnStoreDisconnected;
        StoreController.ProductsFetched += OnProductsFetched;
        StoreController.ProductsFetchFailed += OnProductsFetchFailed;
        StoreController.PurchasesFetchFailed += OnPurchasesFetchFailed;
        StoreController.PurchasePending += OnPurchasePending;
        StoreController.PurchaseFailed += OnPurchaseFailed;
    }

    public void DetachHandlers()
    {
        if (StoreController == null)
        {
            LogHelper.LogInfo("IAP: DetachHandlers() - no store controller.");
            return;
        }
        StoreController.Disconnected -= OnStoreDisconnected;
        StoreController.ProductsFetched -= OnProductsFetched;
        StoreController.ProductsFetchFailed -= OnProductsFetchFailed;
        StoreController.PurchasesFetchFailed -= OnPurchasesFetchFailed;
        StoreController.PurchasePending -= OnPurchasePending;
        StoreController.PurchaseFailed -= OnPurchaseFailed;
    }

    /// <summary>The product of the order's first cart line; none for an empty order.</summary>
    public static StoreProduct? GetFirstProductInOrder(PendingOrder? order)
    {
        if (order?.CartItems is not { Count: > 0 } items)
            return null;
        foreach (var item in items)
            LogHelper.LogInfo("IAP: order " + order.OrderId + " holds " + item.Product.Definition.Id + " (" + item.Product.Definition.Type + ")");
        return items[0].Product;
    }

    private void OnStoreDisconnected(StoreFailure reason)
    {
        IsConnected = false;
        Forward("store disconnected: " + reason, handler => handler.OnStoreDisconnected(reason));
    }

    private void OnProductsFetched(IReadOnlyList<StoreProduct> products)
    {
        Forward("products fetched: " + products.Count, handler => handler.OnProductsFetched(products));
        try
        {
            StoreController?.ProcessPendingOrdersOnPurchasesFetch(true);
            StoreController?.FetchPurchases();
        }
        catch (Exception ex)
        {
            LogHelper.LogInfo("IAP: purchases fetch exception: " + ex.Message);
        }
    }

    private void OnProductsFetchFailed(StoreFailure reason) =>
        Forward("products fetch failed: " + reason, handler => handler.OnProductsFetchFailed(reason));

    private void OnPurchasesFetchFailed(StoreFailure reason) =>
        Forward("purchases fetch failed: " + reason, handler => handler.OnPurchasesFetchFailed(reason));

    private void OnPurchasePending(PendingOrder order)
    {
        var product = GetFirstProductInOrder(order);
        Forward("purchase pending: " + order.OrderId, handler => handler.OnPurchasePending(order, product));
    }

    private void OnPurchaseFailed(FailedOrder order) =>
        Forward("purchase failed: " + order.ProductId + " " + order.FailureReason + " " + order.Details, handler => handler.OnPurchaseFailed(order));

    // Without a handler a result is only logged; a pending order then stays unconfirmed at the store.
    private void Forward(string what, Action<IIAPHandler> call)
    {
        LogHelper.LogInfo("IAP: " + what);
        if (IAPHandler is not { } handler)
            return;
        try
        {
            call(handler);
        }
        catch (Exception ex)
        {
            LogHelper.LogException(ex, "IAP: handler failed on " + what, false);
        }
    }
}
