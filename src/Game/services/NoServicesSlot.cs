namespace Vantor.KeldraARPG1.Online;

/// <summary>No slot is being played: no figures, and nothing can be credited or saved.</summary>
public sealed class NoServicesSlot : IServicesSlot
{
    public static readonly NoServicesSlot Instance = new();

    private NoServicesSlot()
    {
    }

    public bool HasSlot => false;
    public int PlayerGold => 0;
    public int PlayerIthrals => 0;
    public int WatchedRewardedVideos => 0;
    public int PurchasedIAPs => 0;
    public string? ActiveTaskCode => null;

    public void AddGold(int amount) => throw NoSlot();

    public void AddIthrals(int amount) => throw NoSlot();

    public void AddPurchasedIap(string productId) => throw NoSlot();

    public bool HasAppliedOrder(string orderId) => false;

    public void RememberAppliedOrder(string orderId) => throw NoSlot();

    public bool Save() => false;

    private static InvalidOperationException NoSlot() => new("No save slot is being played.");
}
