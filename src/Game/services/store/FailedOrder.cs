namespace Vantor.KeldraARPG1.Online;

/// <summary>A purchase the store did not complete.</summary>
public sealed record FailedOrder(string ProductId, PurchaseFailureReason FailureReason, string Details);
