/*
 * Starts the character's attacks and casts and carries out their delayed results. AttackMelee,
 * AttackRanged and CastSpell each pick a target, set the animator parameters, start routines timed
 * by the animation length and lock the character. When a wait ends, the routine calls back into
 * this class: blows go through LandBlowUnlessTakenOver to the scene's damage handling, shots
 * through LaunchUnlessTakenOver to LaunchVolley. The field attackId ties these together: blows and
 * shots carry the id they were started with and compare it on landing, while AttackIds.None skips
 * that comparison.
 */
using System.Collections;
using System.Numerics;
using Keldra.Engine.Core;
using Keldra.Engine.Physics;
using Vantor.KeldraARPG1.Common;
using Vantor.KeldraARPG1.Controllers.Enemies;
using Vantor.KeldraARPG1.Controllers.Props;
using Vantor.KeldraARPG1.Domain.Cards;
using Vantor.KeldraARPG1.Engine;
using Vantor.KeldraARPG1.Engine.Handlers;
using Vantor.KeldraARPG1.Game.Scenes;
using Vantor.KeldraARPG1.Controllers.Weapon;
using Vantor.KeldraARPG1.Utilities;

namespace Vantor.KeldraARPG1.Controllers;

/// <summary>
/// Melee, ranged and spell attacks, timed in fractions of the wanted length of the animation they play: the
/// trail at a quarter, the blow at 0.4, the shot at a half, the lock to 0.9. Each melee or ranged attack takes a
/// fresh id, and its delayed steps give up once a newer attack took it over.
/// </summary>
public abstract partial class CharBaseController
{
    /// <summary>
    /// These fractions are multiplied by the wanted length, after the speed factor. For a length of
    /// 0.8 the trail starts at 0.2, the blow lands at 0.32, a shot leaves at 0.4 and the lock ends
    /// at 0.72. Keep the lock the largest, so that blow and shot fall inside it.
    /// </summary>
    public const float TrailFraction = 0.25f;
    public const float BlowFraction = 0.4f;
    public const float ShotFraction = 0.5f;
    public const float LockFraction = 0.9f;
    public const float NoWeaponReach = 1f;
    public const float VolleyStepDegrees = 10f;

    /// <summary>
    /// One buffer per character, refilled by each blow and read by LandBlow and StruckObject. Its
    /// content means nothing outside a running LandBlow.
    /// </summary>
    private readonly List<GameObject> meleeTargets = [];
    private readonly RoutineStock<BlowRoutine> blowRoutines = new();
    private readonly RoutineStock<ShotRoutine> shotRoutines = new();
    private readonly RoutineStock<TrailRoutine> trailRoutines = new();
    /// <summary>
    /// Kept apart from the stocks above because each lock owns the pausable wrapper it runs on, and
    /// that wrapper tells whether the lock can be used again.
    /// </summary>
    private readonly List<LockRoutine> lockRoutines = [];

    /// <summary>The weapon's reach beyond the body; 1 without a weapon.</summary>
    public float GetMeleeAttackDistance() => ColliderRadius + (Char?.Weapon is { } weapon ? weapon.GetMeleeAttackDistance() : NoWeaponReach);

    public float GetRangedAttackDistance() => ColliderRadius + (Char?.Weapon is { } weapon ? weapon.GetRangedAttackDistance() : NoWeaponReach);

    /// <summary>The length the animation is played in: the table's wanted length over the speed factor, a factor of 0 counting as 1.</summary>
    public static float WantedLength(float targetLength, float speedFactor) => targetLength / (speedFactor == 0f ? 1f : speedFactor);

    /// <summary>The share of a main hit's damage every other character in the cone takes, rounded half to even.</summary>
    public static int SplashDamage(float splashFactor, int damageForSplash) => (int)MathF.Round(splashFactor * damageForSplash, MidpointRounding.ToEven);

    /// <summary>The turn of projectile <paramref name="index"/> of a volley: 0, +10, -10, +20, -20 ... degrees.</summary>
    public static float VolleyAngle(int index)
    {
        // The steps add up with alternating sign and growing size: +10 gives 10, -20 gives -10,
        // +30 gives 20, -40 gives -20. Index 0 skips the loop and flies straight.
        float angle = 0f;
        for (int i = 1; i <= index; i++)
            angle += i % 2 == 1 ? VolleyStepDegrees * i : -VolleyStepDegrees * i;
        return angle;
    }

    /// <summary>The wanted and the clip's own length of an attack option; the animator's "AttackSpeed" is their ratio.</summary>
    public (float Wanted, float Base) AttackLengths(int option, bool isRanged)
    {
        // A character without a table gets a fresh CharAnimations, so lengths can be asked for
        // before one is assigned.
        var table = animations ?? new CharAnimations();
        float factor = Char != null ? Char.GetAttackSpeedFactor() : 1f;
        return (WantedLength(table.GetTargetLength(option, isRanged), factor), table.GetBaseLength(option, isRanged));
    }

    public void AttackMelee() => AttackMelee(false);

    /// <summary>A blow of the current attack option; a ranged character striking a breakable in reach swings silently.</summary>
    public void AttackMelee(bool isRangedWeapon)
    {
        var autoTarget = GetAutoTarget(false, false);
        if (autoTarget != null)
        {
            SetCurrentTarget(autoTarget);
            LookAt(autoTarget.transform);
        }
        // The new id must be stored before the routines start, since the blow and the lock below
        // receive it by value. Any blow or shot still waiting with an older id then fails its
        // comparison.
        attackId = AttackIds.Next();
        canAction = false;
        var (length, baseLength) = AttackLengths(attackOption, false);
        // Played at this rate, the clip fills exactly the wanted length: a clip of 1.2 wanted in
        // 0.8 runs at 1.5.
        animatorSetFloat("AttackSpeed", baseLength / length);
        animatorSetInteger("AttackOption", attackOption);
        animatorSetTrigger("AttackTrigger");
        if (!isRangedWeapon)
            sounds?.PlayAttackSfx(attackOption, false);
        if (WeaponTrail != null)
            StartCoroutine(ShowTrailMelee(length, attackOption));
        StartCoroutine(CalculateMeleeAttack(length, autoTarget, attackId));
        LockMovementAndAttack(LockFraction * length, true, attackId);
    }

    /// <summary>The attack's or cast's lock for the time, a pausable routine on a lock the character keeps.</summary>
    public void LockMovementAndAttack(float lockTime, bool isAttack, int lockAttackId)
    {
        // Takes the first lock whose wrapper is free and makes a new one only when all are
        // running, so the list grows no longer than the most locks that ever overlapped.
        LockRoutine? free = null;
        foreach (var routine in lockRoutines)
        {
            if (IsFree(routine.Pausable))
            {
                free = routine;
                break;
            }
        }
        if (free == null)
        {
            free = new LockRoutine();
            lockRoutines.Add(free);
        }
        StartPausableCoroutine(free.Set(this, lockTime, isAttack, lockAttackId).Pausable);
    }

    public IEnumerator ShowTrailMelee(float animationLength, int option) => trailRoutines.Take().Set(this, animationLength, option);

    private void EmitTrail(float animationLength, int option)
    {
        // Stun and death are tested when the wait is over, not when the attack began, so a
        // character stunned during the wind-up shows no trail.
        if (IsStunned || IsDead || WeaponTrail is not { } trail || animations == null)
            return;
        trail.EmitSingle(animationLength, animations.GetTrailDirection(option, false), animations.GetTrailOffset(option, false));
    }

    public IEnumerator CalculateMeleeAttack(float animationLength, GameObject? autoTarget, int lockAttackId)
        => blowRoutines.Take().Set(this, animationLength, autoTarget, lockAttackId);

    private void LandBlowUnlessTakenOver(GameObject? autoTarget, int lockAttackId)
    {
        // A character without a weapon still plays the swing and is locked, but lands nothing,
        // because angle and splash come from the weapon.
        if (IsStunned || IsDead || (lockAttackId != AttackIds.None && lockAttackId != attackId) || Char?.Weapon is not { } weapon)
            return;
        // An exception from the hit handling is logged here and does not reach the routine that
        // called.
        try
        {
            LandBlow(weapon, autoTarget);
        }
        catch (Exception ex)
        {
            LogHelper.LogCaught(ex);
        }
    }

    private void LandBlow(GameCardEquipment weapon, GameObject? autoTarget)
    {
        float angle = weapon.GetMeleeAttackAngle(out float splashFactor);
        // The cone is searched at the moment of the blow, so a target that walked away during the
        // wind-up is missed and one that stepped in can be hit.
        AIUtils.GetObjectsInSight(transform, KDConsts.CharParams.SightOffset, angle, GetMeleeAttackDistance(), AttackTargetMask,
            KDConsts.CharParams.TargetOffset, AttackMeleeIgnoreMask, true, true, meleeTargets);
        if (meleeTargets.Count == 0)
            return;
        var struck = StruckObject(autoTarget);
        if (struck == null)
            return;
        var scene = GameScene.Instance;
        if (struck.GetComponentInParent<CharBaseController>() is { } target)
        {
            // The main hit passes 0 as its last argument, while the splash hits below pass their
            // ready damage there.
            var result = scene?.HandleMeleeAttack(this, target, 0f);
            if (result == null || splashFactor <= 0f || !result.IsDamaged || result.DamageForSplash < 1)
                return;
            int splash = SplashDamage(splashFactor, result.DamageForSplash);
            // Small shares round away to nothing: a factor of 0.5 on 1 damage is 0.5, which rounds
            // to the even 0, and no splash is dealt.
            if (splash < 1)
                return;
            // A result exists only if the scene did, which is why scene needs no second check. The
            // handler must not cause another blow of this same character while the loop runs, as
            // that would change meleeTargets under the enumeration.
            foreach (var other in meleeTargets)
            {
                // Comparing controllers as well as objects keeps the main target from taking
                // splash through a second object of its own body.
                if (other != struck && other.GetComponentInParent<CharBaseController>() is { } splashed && splashed != target)
                    scene!.HandleMeleeAttack(this, splashed, splash);
            }
        }
        else if (struck.GetComponentInParent<BreakableObject>() is { } breakable)
            scene?.HandleBreakableAttacked(this, breakable);
    }

    /// <summary>The auto target when it is in the cone, else the first character, else the first breakable.</summary>
    private GameObject? StruckObject(GameObject? autoTarget)
    {
        if (autoTarget != null && meleeTargets.Contains(autoTarget))
            return autoTarget;
        // Two passes are needed: a breakable listed before a character must not win over it.
        foreach (var candidate in meleeTargets)
        {
            if (candidate.GetComponentInParent<CharBaseController>() != null)
                return candidate;
        }
        foreach (var candidate in meleeTargets)
        {
            if (candidate.GetComponentInParent<BreakableObject>() != null)
                return candidate;
        }
        return null;
    }

    /// <summary>A shot of the weapon's projectile at the auto target's centre, or 20 units ahead; a breakable in reach is struck instead.</summary>
    public void AttackRanged()
    {
        var autoTarget = GetAutoTarget(true, false);
        Vector3 aim;
        if (autoTarget != null)
        {
            // LastDistance is static, so it is read straight after the target search, before
            // another AIUtils call could replace it.
            if (autoTarget.layer == KDContext.Layers.Breakable && AIUtils.LastDistance < GetMeleeAttackDistance())
            {
                // Leaves before an id is taken or the ranged animation is set, since AttackMelee
                // searches for its own target and does all of that itself.
                AttackMelee(true);
                return;
            }
            SetCurrentTarget(autoTarget);
            LookAt(autoTarget.transform);
            aim = AIUtils.GetObjectCenterPosition(autoTarget);
        }
        else
            aim = PointAhead(KDConsts.CharParams.RangedFakeTargetOffset);
        attackId = AttackIds.Next();
        canAction = false;
        var (length, baseLength) = AttackLengths(attackOption, true);
        animatorSetFloat("AttackSpeed", baseLength / length);
        animatorSetInteger("AttackOption", attackOption);
        animatorSetTrigger("AttackRangeTrigger");
        LockMovementAndAttack(LockFraction * length, true, attackId);
        var stats = Char?.Weapon?.RangedStats.ProjectileStats;
        // The zero vector stands for "no source given", so the spawn point is worked out at launch
        // and not now. The aim point, in contrast, is fixed here.
        if (stats != null)
            StartCoroutine(CreateProjectile(Vector3.Zero, autoTarget, aim, ShotFraction * length, stats, null, attackId, false));
    }

    /// <summary>The point <paramref name="distance"/> ahead along the facing, one unit above the feet.</summary>
    public Vector3 PointAhead(float distance) => transform.position + transform.forward * distance + Vector3.UnitY;

    public void CreateSpellProjectile(GameCardSpell spell, Vector3 sourcePosition, GameObject? target, Vector3 targetPosition, float effectDelay,
        float animationLength, bool isBounce)
    {
        if (spell == null || string.IsNullOrEmpty(spell.ProjectileStats.ProjectileType))
            return;
        // A delay of 0 means none was set and becomes half the animation: a length of 1.2 launches
        // at 0.6.
        float delay = effectDelay == 0f ? ShotFraction * animationLength : effectDelay;
        // With AttackIds.None a later attack does not cancel the spell's projectile, but stun or
        // death before launch still does.
        StartCoroutine(CreateProjectile(sourcePosition, target, targetPosition, delay, spell.ProjectileStats, spell, AttackIds.None, isBounce));
    }

    public IEnumerator CreateProjectile(Vector3 sourcePosition, GameObject? target, Vector3 targetPosition, float delay, ProjectileStats projectileStats,
        GameCardSpell? spell, int lockAttackId, bool isBounce)
        => shotRoutines.Take().Set(this, sourcePosition, target, targetPosition, delay, projectileStats, spell, lockAttackId, isBounce);

    private void LaunchUnlessTakenOver(Vector3 sourcePosition, GameObject? target, Vector3 targetPosition, ProjectileStats projectileStats,
        GameCardSpell? spell, int lockAttackId, bool isBounce)
    {
        if (IsStunned || IsDead || (lockAttackId != AttackIds.None && lockAttackId != attackId))
            return;
        try
        {
            LaunchVolley(sourcePosition, target, targetPosition, projectileStats, spell, isBounce);
        }
        catch (Exception ex)
        {
            LogHelper.LogCaught(ex);
        }
    }

    private void LaunchVolley(Vector3 sourcePosition, GameObject? target, Vector3 targetPosition, ProjectileStats stats, GameCardSpell? spell, bool isBounce)
    {
        int count = 1;
        float damageFactor = 1f;
        GameCardSpell? rangerSpell = null;
        // Only weapon shots play the attack sound and draw on the ranger and multi-shot abilities.
        // This happens at launch, so a shot given up during its wait never gets to use them. The
        // count is held to at least 1, and damageFactor, changed through the ref, goes to each
        // projectile of the volley.
        if (spell == null)
        {
            sounds?.PlayAttackSfx(attackOption, true);
            if (stats.IsArrow && Char != null)
            {
                rangerSpell = Char.GetAndUseRangerAbilities();
                count = Math.Max(1, Char.GetAndUseMultiShotArrows(ref damageFactor));
                Char.UpdateProjectileType(rangerSpell);
            }
        }
        if (stats.IsArea && spell?.MainEffect?.Target == GameCardSpell.SpellTargets.Self)
        {
            foreach (var area in GetComponentsInChildren<AreaProjectileController>())
                area.Explode(true);
        }
        var template = LevelPrefabs.GetProjectileContainerPrefab(stats);
        if (template == null)
            return;
        // A source within 0.00001 units of the world's origin counts as not given, matching the
        // zero vector passed by AttackRanged and CastSpell.
        var spawn = sourcePosition.LengthSquared() < 1e-10f ? GetProjectileSpawnPosition(stats, targetPosition) : sourcePosition;
        // Levelling the aim with the spawn point makes the flight direction horizontal.
        if (spell?.MainEffect?.SpecialEffect == KDConsts.SpellSpecialEffects.Unstoppable)
            targetPosition.Y = spawn.Y;
        // One id is shared by the whole volley. It is not stored in attackId, so launching does
        // not take over the attack in progress.
        int volleyId = AttackIds.Next();
        var scene = GameScene.Instance;
        var parent = scene != null ? scene.transform : null;
        var pool = scene != null ? scene.Pool : null;
        // Checked on the template once, so each copy in the loop can be relied on to have the
        // controller.
        if (template.GetComponent<ProjectileController>() == null)
            return;
        var look = string.IsNullOrEmpty(stats.ProjectileType) ? null : LevelPrefabs.GetProjectileParticlePrefab(stats.ProjectileType);
        for (int i = 0; i < count; i++)
        {
            // The aim point is turned about the vertical axis through the spawn point, so a volley
            // of three fans out at 0, +10 and -10 degrees with the distance unchanged.
            var aim = AIUtils.RotatePointAroundPivot(targetPosition, spawn, new Vector3(0f, VolleyAngle(i), 0f));
            var to = aim - spawn;
            // Area projectiles stay unrotated, and an aim on the spawn point has no direction to
            // normalise.
            var rotation = stats.IsArea || to.LengthSquared() < 1e-10f ? Quaternion.Identity : QuaternionEx.LookRotation(Vector3.Normalize(to), Vector3.UnitY);
            var copy = pool != null ? pool.TakeCopy(template, look, spawn, rotation, parent) : Instantiate(template, spawn, rotation, parent);
            var projectile = copy.GetComponent<ProjectileController>()!;
            projectile.Pool = pool;
            projectile.Initialize(this, target, stats, spawn, spell, volleyId, damageFactor, isBounce, rangerSpell);
        }
    }

    /// <summary>
    /// Casts a spell with the cast option's animation at the auto target, or ahead of the character: its own copy
    /// flies and takes effect, the caster effects follow after the spell's delay, mana is paid and the cooldown starts.
    /// </summary>
    public virtual void CastSpell(GameCardSpell spell, int castOption)
    {
        if (spell == null)
            return;
        canAction = false;
        float length = spell.CasterAnimationTargetLength == 0f ? 1f : spell.CasterAnimationTargetLength;
        float baseLength = spell.CasterAnimationLength;
        if (baseLength <= 0f)
        {
            LogHelper.LogDebug("CAST ANIMATION LENGTH IS EMPTY! SPELL: " + spell.SpellType);
            baseLength = 1f;
        }
        animatorSetFloat("CastSpeed", baseLength / length);
        // The cast option counts from 1, the animator's parameter from 0.
        animatorSetInteger("CastOption", castOption - 1);
        animatorSetTrigger("CastTrigger");
        var target = GetAutoTarget(false, true);
        Vector3 aim;
        if (target != null)
        {
            SetCurrentTarget(target);
            LookAt(target.transform);
            aim = AIUtils.GetObjectCenterPosition(target);
        }
        else
            aim = PointAhead(spell.ProjectileStats.IsArea ? KDConsts.CharParams.AreaFakeTargetOffset : KDConsts.CharParams.RangedFakeTargetOffset);
        float delay = length * spell.CasterEffectsDelayFactor;
        // The projectile and the scene's effects work on the copy, while the caster effects and
        // the cooldown below use the character's own spell.
        var castCopy = spell.CloneForCasting();
        CreateSpellProjectile(castCopy, Vector3.Zero, target, aim, delay, length, false);
        StartCoroutine(CreateSpellCasterEffects(spell, delay));
        GameScene.Instance?.ApplyCastSpellEffects(this, target != null ? target.GetComponent<CharBaseController>() : null, castCopy, length, delay);
        Char?.RemoveMagicPoints(spell.MagicCost);
        // Set on the spell itself, as a cooldown on the copy would be lost with it. A cooldown of
        // 10 with a factor of 0.8 becomes 8. Mana and cooldown are only written here, not tested,
        // so that check belongs before the call.
        spell.CurrentCooldown = spell.DisplayCooldownTime = spell.CooldownTime * (Char != null ? Char.GetSpellCooldownFactor() : 1f);
        LockMovementAndAttack(length + spell.CasterExtraLockTime, false, AttackIds.None);
    }

    public IEnumerator CreateSpellCasterEffects(GameCardSpell spell, float delay)
    {
        bool isFemale = Char?.IsFemale ?? false;
        if (!string.IsNullOrEmpty(spell.SfxImmediate))
            sounds?.PlaySpellSfx(spell.SfxImmediate, isFemale);
        // With a delay factor of 0 this wait is 0, although the projectile then leaves at half the
        // animation.
        yield return new WaitForSeconds(delay);
        if (!IsPlaying || IsStunned)
            yield break;
        CreateSpellEffects(spell.CasterEffects);
        var camera = GameScene.Instance != null ? GameScene.Instance.camera : null;
        if (camera != null && spell.CastCameraShake == "L")
            camera.ShakeSpellLarge();
        else if (camera != null && spell.CastCameraShake == "S")
            camera.ShakeSpellSmall();
        if (!string.IsNullOrEmpty(spell.SfxCast))
            sounds?.PlaySpellSfx(spell.SfxCast, isFemale);
    }

    /// <summary>The ground below the aim point (within 20 units) plus the projectile's spawn offset.</summary>
    public Vector3 GetProjectileSpawnPositionOnGround(ProjectileStats stats, Vector3 targetPosition)
    {
        // X and Z stay those of the aim point. When no environment is hit its height stays too, so
        // the result is the aim point plus the offset.
        var point = targetPosition;
        if (Physics.Linecast(targetPosition, targetPosition - new Vector3(0f, 20f, 0f), out var hit, KDContext.Layers.EnvironmentMask, QueryTriggerInteraction.Ignore))
            point.Y = hit.point.Y;
        return point + stats.ProjectileSpawnOffset;
    }
}
