namespace Vantor.KeldraARPG1.Online;

/// <summary>Why the store did not take a purchase.</summary>
public enum PurchaseFailureReason
{
    PurchasingUnavailable,
    ExistingPurchasePending,
    ProductUnavailable,
    PaymentDeclined,
    UserCancelled,
    Unknown,
}
