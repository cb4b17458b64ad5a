using Newtonsoft.Json;
using Vantor.KeldraARPG1.Domain.Cards;

namespace Vantor.KeldraARPG1.Domain.Character;

/// <summary>
/// A character's four attributes: the base the stat tables give (rebuilt, never saved) and the points
/// the player assigned (saved).
/// </summary>
[JsonObject(MemberSerialization.OptIn)]
public class CharStats : ICardWearerStats
{
    public int BaseStr { get; set; }

    public int BaseDex { get; set; }

    public int BaseInt { get; set; }

    public int BaseCon { get; set; }

    [JsonProperty("st")]
    public int UserStr { get; set; }

    [JsonProperty("dx")]
    public int UserDex { get; set; }

    [JsonProperty("in")]
    public int UserInt { get; set; }

    [JsonProperty("cn")]
    public int UserCon { get; set; }

    public int Str => BaseStr + UserStr;

    public int Dex => BaseDex + UserDex;

    public int Int => BaseInt + UserInt;

    public int Con => BaseCon + UserCon;

    /// <summary>A copy with every value scaled and rounded half to even.</summary>
    public CharStats CloneWithIncrement(float factor) => new()
    {
        BaseStr = Scale(BaseStr, factor),
        BaseDex = Scale(BaseDex, factor),
        BaseInt = Scale(BaseInt, factor),
        BaseCon = Scale(BaseCon, factor),
        UserStr = Scale(UserStr, factor),
        UserDex = Scale(UserDex, factor),
        UserInt = Scale(UserInt, factor),
        UserCon = Scale(UserCon, factor),
    };

    private static int Scale(int value, float factor) => (int)MathF.Round((float)(value * factor));
}
