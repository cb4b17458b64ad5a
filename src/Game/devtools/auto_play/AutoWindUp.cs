using System.Numerics;
using Keldra.Engine.Core;
using Vantor.KeldraARPG1.Controllers.Enemies;
using Vantor.KeldraARPG1.Domain.Cards;

namespace Vantor.KeldraARPG1.DevTools;

/// <summary>
/// A foe's heavy blow as a player reads it on screen: the foe has begun the wind-up of a special attack that
/// strikes all round it (a charged hit, a stomp), whose ground crack shows its reach, and the blow has not
/// landed yet.
/// </summary>
public readonly record struct AutoWindUp(EnemyController Foe, Vector3 Centre, float Reach, float LandsAt)
{
    /// <summary>The blow the foe is winding up now, if it is one that strikes all round it; none otherwise.</summary>
    public static AutoWindUp? Of(EnemyController foe)
    {
        if (foe.aiStatus != AIStatuses.Spell || foe.IsDead || foe.IsStunned || foe.Enemy?.Spells is not { Count: > 0 } spells)
            return null;
        GameCardSpell? cast = null;
        foreach (var spell in spells)
        {
            if (spell?.EnemySpellStats != null && spell.AILastCastTime > 0f && (cast == null || spell.AILastCastTime > cast.AILastCastTime))
                cast = spell;
        }
        if (cast?.MainEffect is not { Target: GameCardSpell.SpellTargets.Enemy, Area: GameCardSpell.SpellAreas.AoE, EffectType: GameCardSpell.EffectTypes.DirectDamage } blow)
            return null;
        float length = cast.CasterAnimationTargetLength == 0f ? 1f : cast.CasterAnimationTargetLength;
        float landsAt = cast.AILastCastTime + length * cast.CasterEffectsDelayFactor;
        if (Time.time > landsAt)
            return null;
        return new AutoWindUp(foe, foe.transform.position, blow.Distance, landsAt);
    }
}
