using System.Collections;
using System.Numerics;
using Keldra.Engine.Core;
using Vantor.KeldraARPG1.Common;
using Vantor.KeldraARPG1.Controllers;
using Vantor.KeldraARPG1.Controllers.Enemies;
using Vantor.KeldraARPG1.Domain.Cards;
using Vantor.KeldraARPG1.Engine.Handlers;
using Vantor.KeldraARPG1.Game.Scenes;

namespace Vantor.KeldraARPG1.Game.Controllers.Player;

/// <summary>
/// The hero's side of attacking: the lock that holds movement and actions for an attack or cast and then moves
/// the three-blow chain on, where its shots leave from, and the automatic choice of what it strikes.
/// </summary>
public partial class HeroController
{
    public const float SpellFacingAngle = 60f;
    public const float MeleeFacingAngle = 120f;
    public const float WideAngle = 360f;
    public const float AutoTargetReachFactor = 1.5f;
    private static readonly WaitForSeconds SequenceWait = new(KDConsts.CharParams.TimeForAttackSequence);

    protected override void BeginLock()
    {
        canAction = false;
        canMove = false;
        inputVec = Vector3.Zero;
        currVelocity = Vector3.Zero;
        animatorApplyRootMotion(true);
    }

    protected override void EndLock(bool isAttack, int lockAttackId)
    {
        if (lockAttackId != AttackIds.None && lockAttackId != attackId)
        {
            Debug.Log("=== DIFFERENT ATTACK ID ===");
            return;
        }
        canAction = true;
        canMove = true;
        animatorApplyRootMotion(false);
        if (isAttack)
            NextAttackOption();
    }

    /// <summary>A melee hero moves on to its next blow, back to the first after a second without a new attack; a ranged one keeps its first.</summary>
    private void NextAttackOption()
    {
        if (MaxAttackOptions > 1)
        {
            attackOption = (attackOption + 1) % MaxAttackOptions;
            StartCoroutine(CheckSequentialAttacks(attackId));
        }
        else
            attackOption = 0;
    }

    public IEnumerator CheckSequentialAttacks(int lastAttackId)
    {
        yield return SequenceWait;
        if (attackId == lastAttackId)
            attackOption = 0;
    }

    /// <summary>Ground areas below the aim, spells in front of the chest, arrows between the right hand and the weapon's tip.</summary>
    public override Vector3 GetProjectileSpawnPosition(ProjectileStats stats, Vector3 targetPosition)
    {
        if (stats == null)
            return transform.position;
        if (stats.IsArea && stats.ProjectileSpawnPosition == GameCardSpell.ProjectilePositions.Ground)
            return GetProjectileSpawnPositionOnGround(stats, targetPosition);
        if (!stats.IsArrow)
        {
            var offset = stats.ProjectileSpawnOffset;
            float k = stats.IsArea ? 0.5f : 0.7f;
            float r = stats.IsArea ? 0f : 0.5f * ColliderRadius;
            return transform.TransformPoint(new Vector3(offset.X, ColliderHeight * k + offset.Y, r + offset.Z));
        }
        var hand = mountPoints != null ? mountPoints.Find(WeaponMounting.RightHand) : null;
        if (hand == null)
            return transform.position;
        return Weapon1 != null && Weapon1.Tip != null ? (hand.position + Weapon1.Tip.position) * 0.5f : hand.position;
    }

    /// <summary>
    /// Spells and shots prefer the target nearest the facing within 30 degrees either side, melee the nearest
    /// within 60; when that finds no enemy, all around is searched.
    /// </summary>
    public override GameObject? GetAutoTarget(bool isRangedAttack, bool isSpell)
    {
        if (targetController != null)
            targetController.CheckTargetDead();
        var current = targetController != null ? targetController.CurrentTarget : null;
        if (isSpell || isRangedAttack)
        {
            float distance = isSpell ? KDConsts.CharParams.DefaultSpellAttackDistance : GetAutoTargetRangedDistance();
            return GetAutoTargetTwoPass(distance, SpellFacingAngle, WideAngle, true, null, current);
        }
        return GetAutoTargetTwoPass(GetAutoTargetMeleeDistance(), MeleeFacingAngle, WideAngle, false, current, current);
    }

    /// <summary>
    /// An enemy found in the facing cone is final; a breakable found there gives way only to an enemy found all
    /// around; with nothing in the facing cone, the all-around result stands. The sensing's last distance and
    /// angle describe the returned target.
    /// </summary>
    public GameObject? GetAutoTargetTwoPass(float distance, float facingAngle, float wideAngle, bool preferAngleOverDistance,
        GameObject? facingPreferredTarget, GameObject? widePreferredTarget)
    {
        var first = AIUtils.GetClosestAttackTarget(transform, KDConsts.CharParams.SightOffset, facingAngle, distance, AttackTargetMask,
            KDConsts.CharParams.TargetOffset, AttackMeleeIgnoreMask, false, facingPreferredTarget, preferAngleOverDistance);
        if (first != null && AIUtils.IsEnemyTarget(first))
            return first;
        float lastDistance = AIUtils.LastDistance, lastAngle = AIUtils.LastAngle;
        var second = AIUtils.GetClosestAttackTarget(transform, KDConsts.CharParams.SightOffset, wideAngle, distance, AttackTargetMask,
            KDConsts.CharParams.TargetOffset, AttackMeleeIgnoreMask, false, widePreferredTarget, preferAngleOverDistance);
        if (first != null && !AIUtils.IsEnemyTarget(second))
        {
            AIUtils.LastDistance = lastDistance;
            AIUtils.LastAngle = lastAngle;
            return first;
        }
        return second;
    }

    public GameObject? GetAutoTargetForHighlight() => GetAutoTarget(IsCurrentWeaponRanged, false);

    public float GetAutoTargetRangedDistance() => AutoTargetReachFactor * GetRangedAttackDistance();

    public float GetAutoTargetMeleeDistance() => AutoTargetReachFactor * GetMeleeAttackDistance();

    public override void SetCurrentTarget(GameObject? autoTarget)
    {
        if (targetController != null)
            targetController.SetCurrentTarget(autoTarget);
        if (GameScene.Instance is { camera: { } rig } && rig.GetComponent<OcclusionFader>() is { } fader)
            fader.secondSubject = autoTarget != null ? autoTarget.transform : null;
    }
}
