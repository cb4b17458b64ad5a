using System.Numerics;
using Newtonsoft.Json;

namespace Vantor.KeldraARPG1.Domain.Quests;

/// <summary>The hero's position stored by a custom-position save.</summary>
public class SaveGameStatus
{
    [JsonProperty("hpx")]
    public float HeroPosX { get; set; }

    [JsonProperty("hpy")]
    public float HeroPosY { get; set; }

    [JsonProperty("hpz")]
    public float HeroPosZ { get; set; }

    public Vector3 GetHeroPosition() => new(HeroPosX, HeroPosY, HeroPosZ);
}
