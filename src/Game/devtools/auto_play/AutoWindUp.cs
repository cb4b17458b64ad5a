using System.Numerics;
using Keldra.Engine.Core;
using Vantor.KeldraARPG1.Controllers;
using Vantor.KeldraARPG1.Controllers.Enemies;
using Vantor.KeldraARPG1.Domain.Cards;

namespace Vantor.KeldraARPG1.DevTools;

/// <summary>
/// A foe's blow as a player reads it on screen before it lands: the wind-up of a special attack that strikes all
/// round the foe (a charged hit, a stomp), whose ground crack shows its reach, or the swing of its weapon, which
/// reaches as far as the weapon does.
/// </summary>
public readonly record struct AutoWindUp(EnemyController Foe, Vector3 Centre, float Reach, float LandsAt, bool IsSpecial)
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
        return new AutoWindUp(foe, foe.transform.position, blow.Distance, landsAt, true);
    }

    /// <summary>The swing the foe has begun with its melee weapon, until its blow lands; none otherwise.</summary>
    public static AutoWindUp? OfSwing(EnemyController foe)
    {
        if (foe.aiStatus != AIStatuses.Attack || foe.canAction || foe.IsDead || foe.IsStunned || foe.Stats is { IsAttackRanged: true })
            return null;
        float landsIn = CharBaseController.BlowFraction * foe.AttackLengths(foe.attackOption, false).Wanted - foe.attackTime;
        if (landsIn < 0f)
            return null;
        return new AutoWindUp(foe, foe.transform.position, foe.GetMeleeAttackDistance(), Time.time + landsIn, false);
    }
}
