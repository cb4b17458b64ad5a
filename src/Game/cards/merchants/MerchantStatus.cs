using Newtonsoft.Json;
using Vantor.KeldraARPG1.Domain.Cards;

namespace Vantor.KeldraARPG1.Domain;

/// <summary>The stock of one merchant, rolled for a place, a primary quest and a hero level.</summary>
public class MerchantStatus
{
    [JsonProperty("i")]
    public string MerchantId { get; set; } = Guid.NewGuid().ToString();

    [JsonProperty("lid")]
    public string? LocationId { get; set; }

    [JsonProperty("qid")]
    public string? QuestId { get; set; }

    [JsonProperty("clvl")]
    public int CharLevel { get; set; }

    [JsonProperty("me")]
    public List<GameCardEquipment>? Equipments { get; set; } = new();

    [JsonProperty("mi")]
    public List<GameCardItem>? Items { get; set; } = new();

    /// <summary>Rebuilds every card of a kept stock from its definition.</summary>
    public void Init()
    {
        Equipments ??= new List<GameCardEquipment>();
        Items ??= new List<GameCardItem>();
        foreach (var equip in Equipments)
            equip?.Init();
        foreach (var item in Items)
            item?.Init();
    }

    public override bool Equals(object? obj) =>
        obj is MerchantStatus other && string.Equals(other.MerchantId, MerchantId, StringComparison.Ordinal);

    public override int GetHashCode() => MerchantId == null ? 0 : StringComparer.Ordinal.GetHashCode(MerchantId);
}
