using Vantor.KeldraARPG1.Online;

namespace KeldraSaga.Game.Tests.services;

/// <summary>
/// Stands for the store dialog: notes every result and, like the dialog, credits a pending order and
/// confirms it once it is in the slot.
/// </summary>
public sealed class RecordingIAPHandler : IIAPHandler
{
    public List<string> Calls { get; } = [];
    public List<IReadOnlyList<StoreProduct>> Fetched { get; } = [];
    public List<PackCreditResult> Credits { get; } = [];
    public bool CreditsOrders { get; set; } = true;

    /// <summary>False stands for a game stopped between crediting an order and confirming it.</summary>
    public bool ConfirmsOrders { get; set; } = true;

    public void OnConnected() => Calls.Add("connected");

    public void OnProductsFetched(IReadOnlyList<StoreProduct> products)
    {
        Calls.Add("products:" + products.Count);
        Fetched.Add(products);
    }

    public void OnPurchasePending(PendingOrder pendingOrder, StoreProduct? product)
    {
        Calls.Add("pending:" + product?.Definition.Id);
        if (!CreditsOrders || product == null)
            return;
        var result = IAPHelper.ApplyConsumableOrder(pendingOrder.OrderId, product.Definition.Id);
        Credits.Add(result);
        if (ConfirmsOrders && result is PackCreditResult.Credited or PackCreditResult.AlreadyCredited)
            IAPEngine.Instance.Confirm(pendingOrder);
    }

    public void OnPurchaseFailed(FailedOrder failedOrder) => Calls.Add("failed:" + failedOrder.FailureReason);

    public void OnStoreDisconnected(StoreFailure reason) => Calls.Add("disconnected:" + reason);

    public void OnProductsFetchFailed(StoreFailure reason) => Calls.Add("products failed:" + reason);

    public void OnPurchasesFetchFailed(StoreFailure reason) => Calls.Add("purchases failed:" + reason);

    public void IAPGenericError(Exception failure) => Calls.Add("error:" + failure.Message);
}
