using Newtonsoft.Json;

namespace Vantor.KeldraARPG1.Domain;

/// <summary>How many times one store pack was bought in a slot.</summary>
public class SlotStatsIapProduct
{
    [JsonProperty("pid")]
    public string? ProductId { get; set; }

    [JsonProperty("pq")]
    public int Quantity { get; set; }
}
