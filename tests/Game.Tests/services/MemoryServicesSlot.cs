using Vantor.KeldraARPG1.Online;

namespace KeldraSaga.Game.Tests.services;

/// <summary>A slot held in memory; each save keeps a copy of what it would have written.</summary>
public sealed class MemoryServicesSlot : IServicesSlot
{
    private readonly HashSet<string> appliedOrders = [];

    public bool HasSlot => true;
    public int PlayerGold { get; set; }
    public int PlayerIthrals { get; set; }
    public int WatchedRewardedVideos { get; set; }
    public int PurchasedIAPs { get; set; }
    public string? ActiveTaskCode { get; set; }
    public bool SaveSucceeds { get; set; } = true;

    /// <summary>Gold, Ithrals, purchases and credited orders as each save wrote them.</summary>
    public List<(int Gold, int Ithrals, int Purchases, string[] Orders)> Saves { get; } = [];

    public void AddGold(int amount) => PlayerGold += amount;

    public void AddIthrals(int amount) => PlayerIthrals += amount;

    public void AddPurchasedIap(string productId) => PurchasedIAPs++;

    public bool HasAppliedOrder(string orderId) => appliedOrders.Contains(orderId);

    public void RememberAppliedOrder(string orderId) => appliedOrders.Add(orderId);

    public bool Save()
    {
        if (SaveSucceeds)
            Saves.Add((PlayerGold, PlayerIthrals, PurchasedIAPs, appliedOrders.Order().ToArray()));
        return SaveSucceeds;
    }
}
