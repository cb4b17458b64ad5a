using Newtonsoft.Json;

namespace Vantor.KeldraARPG1.Domain.Quests;

/// <summary>The act being played.</summary>
public class ActStatus
{
    [JsonProperty("an")]
    public int ActNumber { get; set; }

    /// <summary>Stored and carried into the completed-act record; nothing counts kills into it yet.</summary>
    [JsonProperty("enn")]
    public int EnemiesKilled { get; set; }

    /// <summary>Play time spent in this act, in ticks of 100 ns.</summary>
    [JsonProperty("apt")]
    public long TotalPlayTimeTicks { get; set; }
}
