using Newtonsoft.Json;
using Vantor.KeldraARPG1.Domain.Status;

namespace Vantor.KeldraARPG1.Domain;

/// <summary>The cloud backup of one slot: the whole slot as its file holds it, with the index's play time.</summary>
public class CloudSaveSlotInfo
{
    [JsonProperty("i")]
    public string? ItemId { get; set; }

    [JsonProperty("s")]
    public DateTime SaveTime { get; set; }

    [JsonProperty("t")]
    public long TotalPlayTimeTicks { get; set; }

    [JsonProperty("p")]
    public SaveSlotStatus? Slot { get; set; }
}
