using Newtonsoft.Json;

namespace Vantor.KeldraARPG1.Domain;

/// <summary>How the player fared on one quest.</summary>
public class GameStatsQuest
{
    [JsonProperty("qid")] public string? QuestId;
    [JsonProperty("xa")] public int DeathsCount;
    [JsonProperty("xb")] public int HeroLevelStart;
    [JsonProperty("xc")] public int HeroLevelEnd;
    [JsonProperty("xd")] public int HeroDpsStart;
    [JsonProperty("xe")] public int HeroHpStart;
}
