namespace Vantor.KeldraARPG1.Online;

/// <summary>Receives every result of the store engine; the open store dialog.</summary>
public interface IIAPHandler
{
    void OnConnected();

    void OnProductsFetched(IReadOnlyList<StoreProduct> products);

    /// <summary>A paid order to credit and confirm; the product is none when the order names none.</summary>
    void OnPurchasePending(PendingOrder pendingOrder, StoreProduct? product);

    void OnPurchaseFailed(FailedOrder failedOrder);

    void OnStoreDisconnected(StoreFailure reason);

    void OnProductsFetchFailed(StoreFailure reason);

    void OnPurchasesFetchFailed(StoreFailure reason);

    void IAPGenericError(Exception failure);
}
