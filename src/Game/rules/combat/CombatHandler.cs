using Vantor.KeldraARPG1.Common;
using Vantor.KeldraARPG1.Domain.Cards;
using Vantor.KeldraARPG1.Domain.Chars;
using Vantor.KeldraARPG1.Engine.Stats;
using Vantor.KeldraARPG1.Utilities;
using EngineObject = Keldra.Engine.Core.Object;

namespace Vantor.KeldraARPG1.Engine.Handlers;

/// <summary>
/// Turns one hit into its consequences: the numbers are resolved here, and the map's side (texts,
/// camera, stun, effects) is reached through <see cref="ICombatScene"/>, which may be missing.
/// Chance tests use <see cref="KDGameContext.RndPct"/>; damage and stun rolls draw from the shared
/// generator directly. Rounding is half to even; truncation cuts toward zero.
/// </summary>
public static class CombatHandler
{
    private const float MaxDamageReduction = 0.9f;

    /// <summary>
    /// A weapon hit: melee, ranged, or with <paramref name="splashDamage"/> above 0 the splash share of a
    /// melee swing, whose damage is already known and which is never missed, dodged, critical, blocked,
    /// checked against multi-shots, returned or stunning.
    /// </summary>
    public static CombatHandlerResult CharacterAttacked(ICombatScene? gameScene, ICombatant attackerController,
        ICombatant targetController, bool isRanged, IProjectileHit? projectile, bool hasExplosion, int splashDamage)
    {
        var result = new CombatHandlerResult();
        var attacker = attackerController.Char;
        var target = targetController.Char;
        bool isDirect = splashDamage <= 0;
        int d;
        if (isDirect)
        {
            if (projectile != null && targetController.AttackedByProjectileAttackId != AttackIds.None
                && targetController.AttackedByProjectileAttackId == projectile.ProjectileAttackId)
            {
                result.IsMultiArrowIgnored = true;
                return result;
            }

            if (KDGameContext.RndPct(attacker.GetMissPct()))
            {
                result.IsMissed = true;
                gameScene?.ShowText(CombatTextTypes.Miss, attackerController, 0);
                return result;
            }

            if (KDGameContext.RndPct(target.GetDodgePct()))
            {
                result.IsDodged = true;
                gameScene?.ShowText(CombatTextTypes.Dodge, targetController, 0);
                return result;
            }

            d = RollDamage(attacker, projectile, result);
            if (KDGameContext.RndPct(target.GetBlockPct()))
            {
                result.IsBlocked = true;
                d -= Round(d * (KDConsts.CharParams.BlockedDamagePct / 100f));
            }

            int elemental = attacker.GetElementalDamage(out _, out _, out _, out _);
            if (elemental >= 1)
                d += elemental;
            if (d < 1)
                return result;
        }
        else
        {
            d = splashDamage;
        }

        target.AbsorbeDamage(ref d);
        if (d < 1)
        {
            result.IsAbsorbed = true;
            gameScene?.ShowText(CombatTextTypes.Absorbed, targetController, 0);
            return result;
        }

        float reduction = LevelCharacter.DamageReduction(target.GetCurrentArmor());
        if (reduction > 0f)
        {
            reduction = MathF.Min(reduction, MaxDamageReduction);
            d -= (int)(reduction * d);
        }

        if (isDirect && !isRanged && d != 0)
            gameScene?.ReturnMeleeDamage(targetController, attackerController, d);
        if (d < 1)
            return result;

        result.IsDamaged = true;
        targetController.RemoveHealthPoints(d, attackerController, false);
        if (projectile != null && projectile.ProjectileAttackId != AttackIds.None)
            targetController.AttackedByProjectileAttackId = projectile.ProjectileAttackId;
        if (isDirect && gameScene != null)
            ShakeCamera(gameScene, result, target);
        CreateHitEffect(result, reduction, attacker, target, attackerController, targetController, isRanged, false, gameScene);
        gameScene?.ShowText(result.IsCrit ? CombatTextTypes.CriticalDamage : CombatTextTypes.Damage, targetController, d);
        Leech(attacker, d);
        if (target.IsPlaying)
        {
            targetController.PlayHurtSfx();
            if (isDirect)
                TryStun(gameScene, attacker, targetController);
        }

        if (!hasExplosion)
            targetController.PlayImpactSfx(isRanged, !target.IsPlaying);
        gameScene?.LogDealtDamage(attackerController, d);
        return result;
    }

    /// <summary>
    /// The damage of a spell effect: its value, or an enemy spell's share of its caster's average hit.
    /// Only absorption lowers it; the caster may be gone (none, or a destroyed object).
    /// </summary>
    public static CombatHandlerResult CharacterAttackedBySpell(ICombatant? casterController, ICombatant targetController,
        GameCardSpell? spell, GameCardSpellEffect effect)
    {
        var result = new CombatHandlerResult();
        var scene = RulesHooks.CombatScene;
        if (IsGone(casterController))
            casterController = null;
        var attacker = casterController?.Char;
        var target = targetController.Char;
        int d = Round(effect.Value);
        if (attacker != null && spell?.EnemySpellStats is { FactorDamageAsValue: > 0f } stats)
            d = Round(stats.FactorDamageAsValue * attacker.GetCurrentAvgDamage(true));
        if (d < 1)
            return result;

        target.AbsorbeDamage(ref d);
        if (d < 1)
        {
            scene?.ShowText(CombatTextTypes.Absorbed, targetController, 0);
            return result;
        }

        result.IsDamaged = true;
        targetController.RemoveHealthPoints(d, casterController, true);
        CreateHitEffect(result, 0f, attacker, target, casterController, targetController, false, true, scene);
        scene?.ShowText(CombatTextTypes.Damage, targetController, d);
        if (attacker != null)
            Leech(attacker, d);
        if (target.IsPlaying)
            targetController.PlayHurtSfx();
        if (effect.PlayImpactSfx)
            targetController.PlayImpactSfx(false, !target.IsPlaying);
        return result;
    }

    /// <summary>Damage that arrives unchanged, such as melee damage sent back to its attacker.</summary>
    public static void CharacterAttackedByFixedDamage(ICombatant? attackerController, ICombatant targetController, int damage)
    {
        if (damage <= 0)
            return;
        targetController.RemoveHealthPoints(damage, attackerController, true);
        RulesHooks.CombatScene?.ShowText(CombatTextTypes.Damage, targetController, damage);
    }

    /// <summary>The visuals of a hit on the running map, and an enemy's or ally's reaction to it.</summary>
    public static void CreateHitEffect(CombatHandlerResult result, float damageReduction, LevelCharacter? attacker,
        LevelCharacter target, ICombatant? attackerController, ICombatant targetController, bool isRanged, bool isSpell) =>
        CreateHitEffect(result, damageReduction, attacker, target, attackerController, targetController, isRanged, isSpell,
            RulesHooks.CombatScene);

    private static void CreateHitEffect(CombatHandlerResult result, float damageReduction, LevelCharacter? attacker,
        LevelCharacter target, ICombatant? attackerController, ICombatant targetController, bool isRanged, bool isSpell,
        ICombatScene? scene)
    {
        try
        {
            if (scene != null)
                HitEffects.Place(scene, result, damageReduction, attacker, target, attackerController, targetController);
            if (targetController is IEnemyCombatant enemyController)
                HitEffects.React(enemyController, target, attacker, attackerController, isRanged, isSpell);
        }
        catch (Exception ex)
        {
            LogHelper.LogCaught(ex, "Error creating hit effects");
        }
    }

    // Steps of the weapon hit from the damage roll to the critical: DamageForSplash is the damage there.
    private static int RollDamage(LevelCharacter attacker, IProjectileHit? projectile, CombatHandlerResult result)
    {
        var range = attacker.GetCurrentDamage(false);
        int d = KDGameContext.Rnd.Next(range[0], range[1] + 1);
        if (projectile != null && projectile.DamageFactor != 1f)
            d = Math.Max(1, (int)(projectile.DamageFactor * d));
        if (KDGameContext.RndPct(attacker.GetCriticalPct()))
        {
            result.IsCrit = true;
            d = Round(d * KDConsts.CharParams.CriticalHitMultipler);
        }

        result.DamageForSplash = d;
        return d;
    }

    // A strong shake for a critical or a kill, a minor one otherwise; none when the hero dies.
    private static void ShakeCamera(ICombatScene scene, CombatHandlerResult result, LevelCharacter target)
    {
        if (target.IsPlaying)
        {
            if (result.IsCrit)
                scene.ShakeCamera();
            else
                scene.ShakeCameraMinor();
        }
        else if (target.CharType != KDConsts.CharTypes.Hero)
        {
            scene.ShakeCamera();
        }
    }

    private static void Leech(LevelCharacter attacker, int damage)
    {
        float life = attacker.GetLifeLeechFactor();
        if (life > 0f)
            attacker.IncreaseCurrentHealthPoints((int)(life * damage));
        float mana = attacker.GetManaLeechFactor();
        if (mana > 0f)
            attacker.IncreaseCurrentMagicPoints((int)(mana * damage));
    }

    // A plain percentage roll, not a chance test: 0 never stuns.
    private static void TryStun(ICombatScene? scene, LevelCharacter attacker, ICombatant targetController)
    {
        int pct = attacker.GetAttackStunPct(out float length);
        if (pct >= 1 && KDGameContext.Rnd.Next(100) < pct)
            scene?.StunTarget(targetController, length);
    }

    private static bool IsGone(ICombatant? controller) =>
        controller is null || (controller is EngineObject engineObject && engineObject == null);

    private static int Round(float value) => (int)MathF.Round(value);
}
