using Newtonsoft.Json;

namespace Vantor.KeldraARPG1.Domain.Quests;

/// <summary>The point the hub's slot teleport leads back to after a return to town.</summary>
public class TeleportStatus
{
    [JsonProperty("lid")]
    public string? LocationId { get; set; }

    [JsonProperty("qd")]
    public string? QuestId { get; set; }

    [JsonProperty("td")]
    public int TaskId { get; set; }

    /// <summary>True after a return by item: travelling back puts the hero at the stored position.</summary>
    [JsonProperty("ucpp")]
    public bool UseCustomPosition { get; set; }

    [JsonProperty("px")]
    public float PosX { get; set; }

    [JsonProperty("py")]
    public float PosY { get; set; }

    [JsonProperty("pz")]
    public float PosZ { get; set; }
}
