using System.Collections;
using System.Numerics;
using Keldra.Engine.Core;
using Vantor.KeldraARPG1.Controllers;
using Vantor.KeldraARPG1.Controllers.Enemies;
using Vantor.KeldraARPG1.Controllers.Props;
using Vantor.KeldraARPG1.Controllers.Weapon;
using Vantor.KeldraARPG1.Engine.Stats;
using Vantor.KeldraARPG1.Domain.Cards;
using Vantor.KeldraARPG1.Engine.Handlers;
using Vantor.KeldraARPG1.Utilities;

namespace Vantor.KeldraARPG1.Game.Scenes;

/// <summary>
/// Hits, deaths and spells on the map, all ignored unless the map is in its normal status. The resolution of
/// hits and the spreading of spell effects come with the map's attack and spell handling.
/// </summary>
public abstract partial class GameScene
{
    public const float EnemiesNearDistance = 30f;

    public bool IsNormalStatus => GameStatus == GameStatuses.Normal;

    /// <summary>
    /// A killing blow: the hero's, an enemy's or an ally's own handling, then the death sound. An enemy or ally
    /// struck down while the map is over or in transition keeps its death until play resumes.
    /// </summary>
    public void NotifyCharacterDeath(CharBaseController controller, CharBaseController? attacker, bool isSpell)
    {
        if (controller == null)
            return;
        if (!IsNormalStatus)
        {
            (controller as EnemyController)?.DeferDeath(attacker, isSpell);
            return;
        }
        try
        {
            if (controller.IsCharHero)
                HeroKilled();
            else if (controller is AllyController allyDied)
                AllyKilled(allyDied);
            else if (controller is EnemyController enemyDied)
                EnemyKilled(enemyDied, attacker, isSpell);
            controller.sounds?.PlayDeathSfx();
        }
        catch (Exception ex)
        {
            LogHelper.LogException(ex);
        }
    }

    /// <summary>A melee blow resolved by the combat rules; a splash share above 0 is a fixed part of the blow. None unless the map is normal.</summary>
    public CombatHandlerResult? HandleMeleeAttack(CharBaseController attacker, CharBaseController target, float splashDamage)
    {
        if (!IsNormalStatus || attacker == null || target == null || attacker.Char == null || target.Char == null)
            return null;
        return CombatHandler.CharacterAttacked(RulesHooks.CombatScene, attacker, target, false, null, false, (int)splashDamage);
    }

    /// <summary>
    /// A shot that reached an object: a character's hit is resolved by the combat rules (none unless the map is
    /// normal); a breakable is broken and none is returned.
    /// </summary>
    public CombatHandlerResult? HandleRangedAttack(CharBaseController attacker, GameObject targetObj, ProjectileController projectile, bool hasExplosion)
    {
        if (targetObj == null || attacker == null)
            return null;
        if (targetObj.GetComponentInParent<CharBaseController>() is { } target)
        {
            if (!IsNormalStatus || attacker.Char == null || target.Char == null)
                return null;
            return CombatHandler.CharacterAttacked(RulesHooks.CombatScene, attacker, target, true, projectile, hasExplosion, 0);
        }
        if (targetObj.GetComponentInParent<BreakableObject>() is { } breakable)
            HandleBreakableAttacked(attacker, breakable);
        return null;
    }

    public void HandleBreakableAttacked(CharBaseController attacker, BreakableObject breakable)
    {
    }

    /// <summary>A living hostile enemy is active and some enemy pursues or attacks, or one stands within 30 units of the hero.</summary>
    public bool AreEnemiesActiveInRange()
    {
        try
        {
            bool anyAlive = false, anyNear = false, anyFighting = false;
            var heroPosition = heroController != null ? heroController.transform.position : Vector3.Zero;
            foreach (var enemy in GetComponentsInChildren<EnemyController>(false))
            {
                if (enemy.IsAllyAny || !enemy.IsPlaying)
                    continue;
                anyAlive = true;
                anyFighting |= enemy.aiStatus is AIStatuses.Pursue or AIStatuses.Attack;
                anyNear |= heroController != null && Vector3.Distance(enemy.transform.position, heroPosition) < EnemiesNearDistance;
            }
            return anyAlive && (anyFighting || anyNear);
        }
        catch (Exception)
        {
            return false;
        }
    }

    public void ApplyCastSpellEffects(CharBaseController caster, CharBaseController? target, GameCardSpell spell, float castAnimationLength, float delay)
    {
    }

    public void ApplyHitSpellEffects(CharBaseController caster, CharBaseController? target, GameCardSpell spell, Vector3 hitPosition)
    {
    }

    public void ApplyHitRangerEffects(CharBaseController caster, CharBaseController? target, GameCardSpell spell, Vector3 hitPosition)
    {
    }

    public void ApplyOnRemoveSpellEffects(CharBaseController caster, GameCardSpell spell, Vector3 hitPosition)
    {
    }

    public IEnumerator ApplySpellEffectOnTargets(CharBaseController caster, GameCardSpell spell, GameCardSpellEffect effect,
        List<CharBaseController> targets, float delay)
    {
        yield break;
    }

    public const string StunParticle = "Stun";

    /// <summary>A hit's stun: a lasting Stun effect with the stars over the head, from no spell.</summary>
    public void StunTarget(CharBaseController target, float stunLength)
    {
        if (target == null || target.Char == null)
            return;
        var effect = new GameCardSpellEffect
        {
            EffectType = GameCardSpell.EffectTypes.Stun,
            Length = GameCardSpell.SpellLengths.OverTime,
            LengthTime = stunLength,
        };
        effect.TargetEffects.Add(new GameCardSpellParticle(StunParticle, true, GameCardSpell.ParticlePositions.TopOfHead));
        SpellEffectController.Generate(target.gameObject).Initialize(target, effect, null);
    }

    public void SummonCreatures(CharBaseController target, GameCardSpell spell, GameCardSpellEffect effect)
    {
    }

    public void SummonAlly(CharBaseController target, GameCardSpell spell, GameCardSpellEffect effect)
    {
    }
}
