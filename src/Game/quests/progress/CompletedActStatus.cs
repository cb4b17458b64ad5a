using Newtonsoft.Json;

namespace Vantor.KeldraARPG1.Domain.Quests;

/// <summary>One finished act; two records of the same act number are equal.</summary>
public class CompletedActStatus
{
    [JsonProperty("an")]
    public int ActNumber { get; set; }

    [JsonProperty("enk")]
    public int EnemiesKilled { get; set; }

    [JsonProperty("atc")]
    public long TotalPlayTimeTicks { get; set; }

    [JsonProperty("acct")]
    public DateTime CompletedTime { get; set; }

    public CompletedActStatus()
    {
    }

    public CompletedActStatus(ActStatus act)
    {
        ActNumber = act.ActNumber;
        EnemiesKilled = act.EnemiesKilled;
        TotalPlayTimeTicks = act.TotalPlayTimeTicks;
        CompletedTime = DateTime.Now;
    }

    public override bool Equals(object? obj) => obj is CompletedActStatus other && other.ActNumber == ActNumber;

    public override int GetHashCode() => ActNumber;
}
