namespace Vantor.KeldraARPG1.Online;

/// <summary>
/// The save slot being played, as the platform services read and change it: the figures the analytics
/// events carry and the currency a bought pack adds. The game context answers it from the current slot;
/// while no slot is played <see cref="HasSlot"/> is false and nothing is changed.
/// </summary>
public interface IServicesSlot
{
    bool HasSlot { get; }

    int PlayerGold { get; }

    int PlayerIthrals { get; }

    /// <summary>Rewarded videos watched on this slot: quest, act and in-game counters summed.</summary>
    int WatchedRewardedVideos { get; }

    /// <summary>Store purchases counted on this slot.</summary>
    int PurchasedIAPs { get; }

    /// <summary>The active task's code; null without an active task.</summary>
    string? ActiveTaskCode { get; }

    void AddGold(int amount);

    void AddIthrals(int amount);

    /// <summary>Counts one purchase of the product in the slot's statistics; written with the next save.</summary>
    void AddPurchasedIap(string productId);

    /// <summary>Whether a store order with this id has already been credited to the slot.</summary>
    bool HasAppliedOrder(string orderId);

    /// <summary>Remembers a store order as credited; written with the next save.</summary>
    void RememberAppliedOrder(string orderId);

    /// <summary>Writes the slot with its current save type; false when the write failed (the old file stays).</summary>
    bool Save();
}
