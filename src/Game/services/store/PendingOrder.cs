namespace Vantor.KeldraARPG1.Online;

/// <summary>An order the store holds as paid and not yet confirmed as delivered.</summary>
public sealed record PendingOrder(string OrderId, IReadOnlyList<CartItem> CartItems);
