using Newtonsoft.Json;

namespace KeldraSaga.Game.Tests.common;

/// <summary>A saved record that, like the game's records kept in lists, compares equal by its id alone.</summary>
public class JsonIdRecord
{
    [JsonProperty("id")] public int Id;
    [JsonProperty("lv")] public int Level;
    [JsonProperty("in")] public JsonIdRecord? Inner;

    public override bool Equals(object? obj) => obj is JsonIdRecord other && other.Id == Id;

    public override int GetHashCode() => Id;
}
