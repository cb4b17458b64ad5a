using Newtonsoft.Json;
using Vantor.KeldraARPG1.Common;

namespace Vantor.KeldraARPG1.Domain;

/// <summary>One hire of an ally; two hires of the same ally type are equal.</summary>
public class HiredAllyStatus
{
    [JsonProperty("pld")]
    public string? HireLocationId { get; set; }

    [JsonProperty("qid")]
    public string? HireQuestId { get; set; }

    [JsonProperty("hcs")]
    public int HireGoldCost { get; set; }

    [JsonProperty("has")]
    public int HireIthralsCost { get; set; }

    [JsonProperty("hlv")]
    public int HireCharLevel { get; set; }

    [JsonProperty("alt")]
    public KDConsts.AllyTypes AllyType { get; set; }

    public override bool Equals(object? obj) => obj is HiredAllyStatus other && other.AllyType == AllyType;

    public override int GetHashCode() => (int)AllyType;
}
