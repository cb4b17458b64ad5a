using Newtonsoft.Json;
using Vantor.KeldraARPG1.Common;
using Vantor.KeldraARPG1.Engine.Stats;

namespace Vantor.KeldraARPG1.Domain.Chars;

/// <summary>
/// An ally: an enemy record whose definition is the ally table's row of its type, with the hire terms of the
/// type beside it. The hired one is stored with the slot by its type, level and current state, and rebuilt from
/// its table after loading.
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

    /// <summary>Prices and ratings of the type in the hire list; none for a type that is never offered.</summary>
    public AllyHireTerms? HireTerms { get; private set; }

    /// <summary>The price of this offer: the type's, or nothing for an ally the slot has hired before.</summary>
    public int HireGoldCost { get; set; }

    public int HireIthralsCost { get; set; }

    public int RatingOffense => HireTerms?.Ratings?.Offense ?? 0;

    public int RatingDefense => HireTerms?.Ratings?.Defense ?? 0;

    public int RatingSupport => HireTerms?.Ratings?.Support ?? 0;

    public override KDConsts.CharTypes CharType => KDConsts.CharTypes.Ally;

    public override string GetCharacterName()
    {
        var descs = CharacterTables.Current.GetAllyDescs(AllyType);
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
        EnemyStatsHelper.InitAllyStats(this);
    }

    /// <summary>Takes the type's hire terms; a type without any keeps the prices it has.</summary>
    internal void DefineHireTerms(AllyHireTerms? terms)
    {
        HireTerms = terms;
        if (terms == null)
            return;
        HireGoldCost = terms.GoldCost;
        HireIthralsCost = terms.IthralsCost;
    }
}
