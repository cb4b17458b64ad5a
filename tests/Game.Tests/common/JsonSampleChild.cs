using Newtonsoft.Json;

namespace KeldraSaga.Game.Tests.common;

public class JsonSampleChild
{
    [JsonProperty("lv")] public int Level = 3;
    [JsonProperty("t")] public string? Tag = "child";
}
