using Vantor.KeldraARPG1.Common;

namespace Vantor.KeldraARPG1.Domain.Cards;

/// <summary>
/// How an enemy or ally tunes one of its special attacks. Empty strings and zero numbers leave the
/// spell table's value in place.
/// </summary>
public class EnemySpellStats
{
    public KDConsts.SpellCardTypes SpellType;
    public int CharLevel;
    public string Animation;
    public float AnimationTargetLength;
    public float CastDelay;
    public string CasterEffect;
    public string ProjectileType;
    public float ProjectileSize;
    public float ProjectileLifetime;
    public string TargetEffect;
    public string SfxImmediate;
    public float Cooldown;
    public int CastPct;
    public int CastPctRemovedPerUse;
    public float FactorDamageAsValue;

    public EnemySpellStats(KDConsts.SpellCardTypes spellType, int charLevel, string animation,
        float animationTargetLength, float castDelay, string casterEffect, string projectileType,
        float projectileSize, float projectileLifetime, string targetEffect, string sfxImmediate,
        float cooldown, int castPctInitial, int castPctRemovedPerUse, float factorDamageAsValue)
    {
        SpellType = spellType;
        CharLevel = charLevel;
        Animation = animation;
        AnimationTargetLength = animationTargetLength;
        CastDelay = castDelay;
        CasterEffect = casterEffect;
        ProjectileType = projectileType;
        ProjectileSize = projectileSize;
        ProjectileLifetime = projectileLifetime;
        TargetEffect = targetEffect;
        SfxImmediate = sfxImmediate;
        Cooldown = cooldown;
        CastPct = castPctInitial;
        CastPctRemovedPerUse = castPctRemovedPerUse;
        FactorDamageAsValue = factorDamageAsValue;
    }
}
