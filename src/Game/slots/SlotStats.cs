using Newtonsoft.Json;

namespace Vantor.KeldraARPG1.Domain;

/// <summary>The counters of one slot: rewarded videos watched and store packs bought.</summary>
public class SlotStats
{
    [JsonProperty("qr")]
    public int WatchedQuestCompletedAds { get; set; }

    [JsonProperty("ar")]
    public int WatchedActCompletedAds { get; set; }

    [JsonProperty("gr")]
    public int WatchedInGameCompletedAds { get; set; }

    /// <summary>Kept in the file; nothing raises it.</summary>
    [JsonProperty("stda")]
    public int WatchedStandardAds { get; set; }

    [JsonProperty("piap")]
    public List<SlotStatsIapProduct>? PurchasedIap { get; set; } = new();

    public void AddPurchasedIap(string productId)
    {
        PurchasedIap ??= new List<SlotStatsIapProduct>();
        var entry = PurchasedIap.Find(p => p != null && string.Equals(p.ProductId, productId, StringComparison.Ordinal));
        if (entry != null)
            entry.Quantity++;
        else
            PurchasedIap.Add(new SlotStatsIapProduct { ProductId = productId, Quantity = 1 });
    }

    public int GetIapTotalCount() => PurchasedIap?.Sum(p => p?.Quantity ?? 0) ?? 0;
}
