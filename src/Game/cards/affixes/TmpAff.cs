using System.Collections.Immutable;
using Vantor.KeldraARPG1.Common;

namespace Vantor.KeldraARPG1.Domain.Cards;

/// <summary>One candidate of the affix roll: a type, its exclusion group and its value range per tier; never changed.</summary>
public sealed class TmpAff
{
    public TmpAff(KDConsts.EquipmentAffixesTypes type, string group, float valuePct, params string[] values)
    {
        Type = type;
        Group = group;
        ValuePct = valuePct;
        Values = [.. values];
    }

    public KDConsts.EquipmentAffixesTypes Type { get; }

    /// <summary>"dmg", "eledmg", "leech" or empty: one item holds at most one affix of a group.</summary>
    public string Group { get; }

    /// <summary>Range text of tiers 1 to 6: "low;high", optionally ";seconds", or a single fixed value.</summary>
    public ImmutableArray<string> Values { get; }

    /// <summary>Factor applied to both bounds of a range.</summary>
    public float ValuePct { get; }
}
