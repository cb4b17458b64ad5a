namespace Vantor.KeldraARPG1.Online;

/// <summary>The store purchasing service. Notifications arrive on the main thread.</summary>
public interface IStoreController
{
    event Action<StoreFailure>? Disconnected;

    event Action<IReadOnlyList<StoreProduct>>? ProductsFetched;

    event Action<StoreFailure>? ProductsFetchFailed;

    event Action<StoreFailure>? PurchasesFetchFailed;

    event Action<PendingOrder>? PurchasePending;

    event Action<FailedOrder>? PurchaseFailed;

    /// <summary>Completes when connected; fails when the store cannot be reached.</summary>
    Task Connect();

    void FetchProducts(IReadOnlyList<ProductDefinition> definitions);

    /// <summary>Whether the next purchase fetch delivers the paid, unconfirmed orders as pending purchases.</summary>
    void ProcessPendingOrdersOnPurchasesFetch(bool process);

    void FetchPurchases();

    void PurchaseProduct(string storeSpecificId);

    /// <summary>Tells the store the order has been delivered; until then it keeps delivering it.</summary>
    void ConfirmPurchase(PendingOrder order);

    IReadOnlyList<StoreProduct> GetProducts();
}
