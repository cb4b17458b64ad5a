using Newtonsoft.Json;
using Vantor.KeldraARPG1.Common;
using Vantor.KeldraARPG1.Engine.Stats;

namespace Vantor.KeldraARPG1.Domain.Chars;

/// <summary>
/// An ally: an enemy record built from the ally table. The hired one is stored with the slot by its
/// type, level and current state, and rebuilt from its table after loading.
/// </summary>
[JsonObject(MemberSerialization.OptIn)]
public class Ally : Enemy
{
    /// <summary>A bare record for the file reader.</summary>
    public Ally()
    {
    }

    /// <summary>An ally of the type built from its table at full health.</summary>
    public Ally(KDConsts.AllyTypes allyType, int charLevel)
    {
        AllyType = allyType;
        CharLevel = charLevel;
        InitFirstTime();
    }

    [JsonProperty("at")]
    public KDConsts.AllyTypes AllyType { get; set; }

    public int HireGoldCost { get; set; }

    public int HireIthralsCost { get; set; }

    public int RatingOffense { get; set; }

    public int RatingDefense { get; set; }

    public int RatingSupport { get; set; }

    public override KDConsts.CharTypes CharType => KDConsts.CharTypes.Ally;

    public override string GetCharacterName()
    {
        var descs = RulesHooks.Tables.GetAllyDescs(AllyType);
        return descs.Length > 0 ? descs[0] : AllyType.ToString();
    }

    /// <summary>Rebuilds the ally from its table at the new level, with full health and mana.</summary>
    public void SetAllyLevel(int level)
    {
        CharLevel = level;
        InitFirstTime();
    }

    public override void InitStats()
    {
        if (CharLevel < 1)
            CharLevel = 1;
        RulesHooks.Tables.InitAllyStats(this);
    }
}
