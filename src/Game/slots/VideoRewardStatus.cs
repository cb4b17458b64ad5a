using Newtonsoft.Json;

namespace Vantor.KeldraARPG1.Domain;

/// <summary>One rewarded-video bonus granted; two records of the same quest are equal.</summary>
public class VideoRewardStatus
{
    [JsonProperty("vld")]
    public string? LocationId { get; set; }

    [JsonProperty("vqd")]
    public string? QuestId { get; set; }

    [JsonProperty("vg")]
    public int BonusGold { get; set; }

    [JsonProperty("va")]
    public int BonusIthrals { get; set; }

    public override bool Equals(object? obj) =>
        obj is VideoRewardStatus other && string.Equals(other.QuestId, QuestId, StringComparison.Ordinal);

    public override int GetHashCode() => QuestId == null ? 0 : StringComparer.Ordinal.GetHashCode(QuestId);
}
