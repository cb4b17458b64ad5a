using Newtonsoft.Json;

namespace KeldraSaga.Game.Tests.common;

/// <summary>Lists whose entries may not be null, one whose entries may, and a 64-bit count.</summary>
public class JsonListsRecord
{
    [JsonProperty("k")] public List<JsonSampleChild> Children { get; set; } = [];
    [JsonProperty("s")] public List<string> Codes = [];
    [JsonProperty("p")] public List<JsonSampleChild?> Places = [];
    [JsonProperty("b")] public long Big;
    [JsonProperty("in")] public JsonListsRecord? Inner;
}
