namespace Vantor.KeldraARPG1.Online;

/// <summary>One line of an order.</summary>
public sealed record CartItem(StoreProduct Product, int Quantity);
