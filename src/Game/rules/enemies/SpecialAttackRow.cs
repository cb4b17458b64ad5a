using Vantor.KeldraARPG1.Common;
using Vantor.KeldraARPG1.Domain.Cards;

namespace Vantor.KeldraARPG1.Engine.Stats;

/// <summary>
/// One special attack of a stat row: how it tunes the spell of its type. Empty names and zero numbers keep
/// the spell definition's own values.
/// </summary>
public sealed record SpecialAttackRow(
    KDConsts.SpellCardTypes SpellType,
    string Animation,
    float AnimationTargetLength,
    float CastDelay,
    string CasterEffect,
    string ProjectileType,
    float ProjectileSize,
    float ProjectileLifetime,
    string TargetEffect,
    string SfxImmediate,
    float Cooldown,
    int CastPct,
    int CastPctRemovedPerUse,
    float FactorDamageAsValue)
{
    /// <summary>A fresh stats object at the caster's level; each record gets its own, since casting wears the chance down.</summary>
    public EnemySpellStats ToStats(int charLevel) =>
        new(SpellType, charLevel, Animation, AnimationTargetLength, CastDelay, CasterEffect, ProjectileType,
            ProjectileSize, ProjectileLifetime, TargetEffect, SfxImmediate, Cooldown, CastPct, CastPctRemovedPerUse,
            FactorDamageAsValue);

    public GameCardSpell ToCard(int charLevel) => new(ToStats(charLevel));
}
