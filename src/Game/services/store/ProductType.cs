namespace Vantor.KeldraARPG1.Online;

/// <summary>How the store treats a product; every pack of this game is consumable.</summary>
public enum ProductType
{
    Consumable,
    NonConsumable,
    Subscription,
}
