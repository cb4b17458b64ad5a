using Newtonsoft.Json;
using Vantor.KeldraARPG1.Common;

namespace Vantor.KeldraARPG1.Engine.Handlers;

/// <summary>One rolled loot entry: nothing, a consumable (gold, an Ithral stone, a potion or scroll) or a piece of equipment.</summary>
public class ItemDropResult
{
    public enum ResultTypes
    {
        Nothing = 0,
        Consumable = 1,
        Equipment = 2,
    }

    [JsonProperty("rt")]
    public ResultTypes ResultType { get; set; }

    [JsonProperty("fga")]
    public int FoundGoldAmount { get; set; }

    [JsonProperty("faa")]
    public int FoundIthralsAmount { get; set; }

    [JsonProperty("ct")]
    public KDConsts.ItemCardTypes FoundConsumableType { get; set; }

    [JsonProperty("eqt")]
    public KDConsts.EquipCardTypes FoundEquipmentType { get; set; }

    [JsonProperty("eqse")]
    public int FoundEquipmentSetNumber { get; set; }

    [JsonProperty("eqii")]
    public bool FoundEquipmentIsUnidentified { get; set; }

    [JsonProperty("eqgg")]
    public int FoundEquipmentAffixesSlots { get; set; }

    [JsonProperty("eqaf")]
    public int FoundEquipmentAffixesCount { get; set; }

    [JsonProperty("eqrr")]
    public KDConsts.EquipRarities FoundEquipmentRarity { get; set; }
}
