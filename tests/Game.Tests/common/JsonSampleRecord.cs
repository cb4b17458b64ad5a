using Newtonsoft.Json;
using Vantor.KeldraARPG1.Common;

namespace KeldraSaga.Game.Tests.common;

/// <summary>A saved record whose constructor sets non-default values, to tell the read modes apart.</summary>
public class JsonSampleRecord
{
    [JsonProperty("c")] public int Counter = 5;
    [JsonProperty("f")] public bool Flag = true;
    [JsonProperty("n")] public string? Name = "start";
    [JsonProperty("r")] public KDConsts.EquipRarities Rarity = KDConsts.EquipRarities.C_Rare;
    [JsonProperty("l")] public List<int>? Numbers = [1, 2];
    [JsonProperty("d")] public DateTime When;
    [JsonProperty("x")] public float Ratio;
    [JsonProperty("ch")] public JsonSampleChild? Child = new();
    [JsonProperty("up")] public JsonSampleRecord? Parent;
    [JsonIgnore] public int RunTime = 9;
}
