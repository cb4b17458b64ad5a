using System.Collections;
using System.Numerics;
using Keldra.Engine.Core;
using Vantor.KeldraARPG1.Controllers;
using Vantor.KeldraARPG1.Controllers.Enemies;
using Vantor.KeldraARPG1.Controllers.Props;
using Vantor.KeldraARPG1.Controllers.Weapon;
using Vantor.KeldraARPG1.Common;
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

    /// <summary>A melee blow; a splash share above 0 is a fixed part of the blow. None unless the map is normal.</summary>
    public CombatHandlerResult? HandleMeleeAttack(CharBaseController attacker, CharBaseController target, float splashDamage)
        => HandleAttack(attacker, target, false, null, false, (int)splashDamage);

    /// <summary>
    /// A shot that reached an object: a character's hit goes through <see cref="HandleAttack"/>; a breakable on
    /// the object or above it is broken and none is returned.
    /// </summary>
    public CombatHandlerResult? HandleRangedAttack(CharBaseController attacker, GameObject targetObj, ProjectileController projectile, bool hasExplosion)
    {
        if (targetObj == null)
            return null;
        if (targetObj.GetComponent<CharBaseController>() is { } target)
            return HandleAttack(attacker, target, true, projectile, hasExplosion, 0);
        if (targetObj.GetComponentInParent<BreakableObject>() is { } breakable)
            HandleBreakableAttacked(null, breakable);
        return null;
    }

    /// <summary>
    /// One hit resolved by the combat rules; a damaging hit takes the enemy bar, and a hit enemy wakes against
    /// its attacker whatever the roll gave, a miss or a dodge included. The hero's grace turns hits on him away.
    /// </summary>
    public CombatHandlerResult? HandleAttack(CharBaseController attacker, CharBaseController target, bool isRanged,
        ProjectileController? projectile, bool hasExplosion, int splashDamage)
    {
        if (!IsNormalStatus || attacker == null || target == null || attacker.Char == null || target.Char == null || IsSparedByGrace(target))
            return null;
        var result = CombatHandler.CharacterAttacked(RulesHooks.CombatScene, attacker, target, isRanged, projectile, hasExplosion, splashDamage);
        if (result.IsDamaged)
            UpdateCurrentTarget(target, attacker);
        (target as EnemyController)?.WakeUp(attacker);
        return result;
    }

    /// <summary>A prop or chest not yet opened breaks, drops its loot and is recorded as opened for the active quest.</summary>
    public void HandleBreakableAttacked(CharBaseController? attacker, BreakableObject breakable)
    {
        if (breakable == null || breakable.HasBeenOpened)
            return;
        breakable.BreakObject();
        var source = breakable.IsOpenableItem ? KDConsts.DropItemsSource.Treasure : KDConsts.DropItemsSource.Breakable;
        CreatePickableItem(breakable.transform.position, breakable.GetColliderRadius(), source, null, 0);
        KDContext.SetObjectOpened(SceneLocationId, breakable.ObjectId, breakable.IsOpenableItem);
    }

    /// <summary>
    /// The first return effect on the hit character sends its share of a melee hit (rounded half to even) back
    /// to the attacker as fixed damage, which counts as a spell.
    /// </summary>
    public void ReturnMeleeDamage(CharBaseController targetController, CharBaseController attackerController, int damage)
    {
        try
        {
            var effect = targetController.Char?.SpellEffects?.FirstOrDefault(e => e.EffectType == GameCardSpell.EffectTypes.ReturnMeleeDamage);
            if (effect == null)
                return;
            int returned = (int)MathF.Round(effect.Value * damage, MidpointRounding.ToEven);
            if (returned > 0)
                CombatHandler.CharacterAttackedByFixedDamage(targetController, attackerController, returned);
        }
        catch (Exception ex)
        {
            // A failed return leaves the hit that caused it as it was.
            LogHelper.LogCaught(ex);
        }
    }

    /// <summary>The hero's hits always take the enemy bar; an ally's only fill an empty bar; enemies' hits leave it.</summary>
    public void UpdateCurrentTarget(CharBaseController target, CharBaseController? source)
    {
        if (source == null)
            return;
        if (source.IsCharHero)
            UpdateCurrentTarget(target as EnemyController, true);
        else if (source is AllyController)
            UpdateCurrentTarget(target as EnemyController, false);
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

    public const string StunParticle = "Stun";

    /// <summary>A hit's stun: a lasting Stun effect with the stars over the head, from no spell.</summary>
    public void StunTarget(CharBaseController target, float stunLength)
    {
        try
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
        catch (Exception ex)
        {
            // A failed stun leaves the hit that caused it as it was.
            LogHelper.LogCaught(ex);
        }
    }
}
