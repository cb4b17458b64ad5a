/*
 * Gives the AI its fighting moves, which the frame logic calls when their timers allow. Attack and
 * CheckCastSpell reset the timers that pace them, while canAction and attackId tell whether an
 * action is under way and which lock may end it. Target searches fill the shared list found, pass
 * it to CalculateBestTarget and clear it, so searches on one controller must not be nested. A
 * target kept for the fight goes to attackTarget, which attacks, spells and charges share. Spells
 * and charges hand over to the state machine by setting aiStatus.
 */
using Vantor.KeldraARPG1.Utilities;
using System.Collections;
using System.Numerics;
using Keldra.Engine.Core;
using Keldra.Engine.Physics;
using Keldra.Engine.Tweening;
using Vantor.KeldraARPG1.Common;
using Vantor.KeldraARPG1.Controllers.Actions;
using Vantor.KeldraARPG1.Domain.Cards;
using Vantor.KeldraARPG1.Engine.Handlers;
using Vantor.KeldraARPG1.Game.Scenes;

namespace Vantor.KeldraARPG1.Controllers.Enemies;

/// <summary>How the AI fights: attacks and their locks, interruptions, knock-back, the weighted target choice, spells and charges.</summary>
public partial class EnemyController
{
    public const float CancelLockTime = 0.4f;
    public const float ChargeAheadDistance = 20f;
    public const float ChargeSnapDistance = 5f;
    /// <summary>
    /// Highest health percentage at which a healing spell is cast; the limit is included, so 70
    /// passes and 71 does not.
    /// </summary>
    public const int HealBelowPct = 70;

    public void Attack()
    {
        // The cooldown restarts as the blow begins, so the time of its animation counts towards
        // the wait.
        attackTime = 0f;
        if (Stats is { IsAttackRanged: true })
            AttackRanged();
        else
            AttackMelee();
    }

    /// <summary>
    /// The AI aims at the target it has already chosen, so the kind of attack makes no difference.
    /// </summary>
    public override GameObject? GetAutoTarget(bool isRangedAttack, bool isSpell) => attackTarget != null ? attackTarget.gameObject : null;

    public override WeaponTrail? WeaponTrail => null;

    /// <summary>
    /// A target offered here is ignored; attackTarget stays as the AI's own logic set it.
    /// </summary>
    public override void SetCurrentTarget(GameObject? autoTarget)
    {
    }

    /// <summary>No action until the lock ends; then, unless a newer attack replaced this one, the next attack option.</summary>
    protected override void BeginLock()
    {
        canAction = false;
        if (AnimEnableRootMotion)
            animatorApplyRootMotion(true);
    }

    protected override void EndLock(bool isAttack, int lockAttackId)
    {
        // The lock of a replaced or cancelled attack ends without effect, so it cannot free the
        // character in the middle of a newer one: lock 7 ending while attackId is 8 is ignored.
        // AttackIds.None skips this test and unlocks whatever attack is current.
        if (lockAttackId != AttackIds.None && lockAttackId != attackId)
            return;
        canAction = true;
        // Root motion can carry the model away from its parent object, so it is put back on the
        // parent's origin and facing.
        if (Visual != null)
        {
            Visual.transform.localPosition = Vector3.Zero;
            Visual.transform.localRotation = Quaternion.Identity;
        }
        animatorApplyRootMotion(false);
        // With 3 options the index runs 0, 1, 2, 0; with none or one it stays at 0. Locks that are
        // not attacks leave it alone.
        if (isAttack)
            attackOption = NextAttackOption(attackOption, MaxAttackOptions);
    }

    /// <summary>The attack animations in turn: 0, 1, ... up to the last option, then 0 again.</summary>
    public static int NextAttackOption(int current, int options) => options >= 2 && current + 1 < options ? current + 1 : 0;

    /// <summary>A hit breaks the attack under way: no blow lands, and the enemy may act again 0.4 s later.</summary>
    public void CancelCurrentAttack()
    {
        if (attackId == AttackIds.None)
            return;
        // Once this is cleared, a lock still carrying the old id no longer matches in EndLock and
        // cannot unlock early.
        attackId = AttackIds.None;
        CancelledAttacksCount++;
        StopCoroutine(nameof(LockMovementAndAttack));
        // The cooldown counts as already served, so after the short lock UpdateAttack may strike
        // at once if the target is in reach.
        attackTime = Enemy?.GetAttackCooldown() ?? 0f;
        LockMovementAndAttack(CancelLockTime, false, AttackIds.None);
    }

    /// <summary>Knock-back: the character slides the force's horizontal length, short of what stands in the way.</summary>
    public void AddForcePositional(Vector3 force, float time)
    {
        try
        {
            var from = transform.position + new Vector3(0f, 0.5f, 0f);
            float length = force.Length();
            // Dividing a zero force by its length would give NaN components, so the direction is
            // set to zero instead.
            var direction = length > 0f ? force / length : Vector3.Zero;
            // The vertical part of the force lengthens the ray but not the slide. A force of (3,
            // 4, 0) has length 5 and moves the body 3 units along X when nothing is hit; with a
            // collider radius of 0.5 its ray is 5 - 0.4 = 4.6 units long.
            var shift = new Vector3(force.X, 0f, force.Z);
            if (Physics.Raycast(new Ray(from, direction), out RaycastHit hit, length - 0.8f * ColliderRadius, KDContext.Layers.EnemyCollisionMask))
                shift = new Vector3(hit.point.X - transform.position.X, 0f, hit.point.Z - transform.position.Z);
            MoveBy(shift, time, Ease.OutQuint);
        }
        catch (Exception ex)
        {
            LogHelper.LogCaught(ex);
        }
    }

    private void MoveBy(Vector3 shift, float time, Ease ease)
    {
        var to = transform.position + shift;
        Tweens.Move(transform, to, time).SetEase(ease);
    }

    /// <summary>
    /// A weighted draw among the characters: the current target, the hero, the far and the hurt weigh more,
    /// those out of play nothing. A draw past every weight (or all weights 0) gives the first. The answer is
    /// one of the controller's reused entries, good until its next draw.
    /// </summary>
    public AITarget? CalculateBestTarget(List<CharBaseController> targetsControllers, bool isBySight)
    {
        candidates.Clear();
        foreach (var controller in targetsControllers)
        {
            // Pool entry i serves candidate i, and the pool grows only when a call brings more
            // characters than any before it. The weight is reset below because a reused entry
            // still holds the one from its last draw.
            if (targetPool.Count == candidates.Count)
                targetPool.Add(new AITarget());
            var candidate = targetPool[candidates.Count];
            candidate.Controller = controller;
            candidate.ChancesValue = 0;
            candidates.Add(candidate);
        }
        if (candidates.Count == 0)
            return null;
        // A lone character is returned unweighed, even where Weight would give 0.
        if (candidates.Count == 1)
            return candidates[0];
        int total = 0;
        foreach (var candidate in candidates)
        {
            candidate.ChancesValue = Weight(candidate);
            total += candidate.ChancesValue;
        }
        // The draw runs from 0 to total inclusive. With weights 50 and 70, 0 to 49 picks the
        // first, 50 to 119 the second, and 120 matches neither and falls through to the first.
        int r = KDGameContext.Rnd.Next(0, total + 1);
        int sum = 0;
        foreach (var candidate in candidates)
        {
            sum += candidate.ChancesValue;
            if (r < sum)
                return candidate;
        }
        return candidates[0];
    }

    private int Weight(AITarget candidate)
    {
        // A weight of 0 leaves the running sum unchanged, so the drawing loop cannot stop at this
        // character.
        if (!candidate.IsPlaying || candidate.Char is not { } record)
            return 0;
        // The hero at 4 units with 45% health weighs 50 + 20 + 20 + 15 = 105, or 255 as the
        // current target. The large bonus favours staying with a target without ruling out a
        // switch.
        int weight = 50;
        if (record.CharType == KDConsts.CharTypes.Hero)
            weight += 20;
        if (attackTarget != null && attackTarget.Char is { } current && current.CharId == record.CharId)
            weight += 150;
        // Five points per unit of distance, cut to a whole number: 3.5 units add 17.
        weight += (int)(Vector3.Distance(transform.position, candidate.Controller!.transform.position) * 5f);
        float health = record.GetCurrentHealthPct();
        weight += health < 20f ? 25 : health < 50f ? 15 : health < 70f ? 10 : 0;
        return weight;
    }

    /// <summary>Every 2 s of fighting, the first spell that is off cooldown, wins its chance and meets its conditions is cast.</summary>
    public bool CheckCastSpell()
    {
        var spells = Enemy?.Spells;
        if (spells == null || spells.Count == 0 || checkSpellTime < checkSpellInterval)
            return false;
        // Reset before the loop, so a round in which no spell qualifies also costs the full
        // interval.
        checkSpellTime = 0f;
        float now = Time.time;
        for (int i = 0; i < spells.Count; i++)
        {
            var spell = spells[i];
            if (spell == null || spell.IsPassive || spell.EnemySpellStats is not { } spellStats)
                continue;
            // Mana holds back only allies here; other characters pass whatever their MPCurrent is.
            if (IsAllyAny && spell.MagicCost > Char!.MPCurrent)
                continue;
            // A last cast time of 0 means not cast yet, so the first cast waits for no cooldown.
            if (spell.AILastCastTime != 0f && !(now - spell.AILastCastTime > spell.CooldownTime))
                continue;
            if (spellStats.CastPct < 1)
                continue;
            if (KDGameContext.Rnd.Next(1, 101) >= spellStats.CastPct)
                continue;
            // Tested last because it searches the surroundings and can change attackTarget, which
            // a spell that fails a cheaper test must not do.
            if (!CheckSpellConditions(spell))
                continue;
            CastSpell(spell, i + 1);
            spell.AILastCastTime = now;
            // Each cast lowers the spell's own chance, and below 1 the CastPct test above skips
            // it. Starting at 50 with 20 removed per use, it goes 50, 30, 10, -10 and is out after
            // three casts.
            spellStats.CastPct -= spellStats.CastPctRemovedPerUse;
            BeginAttackOrSpellStatus(true);
            // A spell also restarts the attack cooldown, so a blow does not follow it at once.
            attackTime = 0f;
            return true;
        }
        return false;
    }

    /// <summary>
    /// Finds the spell's target, then applies one test chosen by the main effect: a summon needs no
    /// summons of this character on the map, a heal needs a hurt target, and other spells must not
    /// repeat a lasting effect the target already bears. A spell aimed at neither Ally nor Enemy
    /// has a null target here, so a heal is refused and a lasting effect passes.
    /// </summary>
    public bool CheckSpellConditions(GameCardSpell spell)
    {
        CharBaseController? target = null;
        switch (spell.AITarget)
        {
            case GameCardSpell.SpellTargets.Ally:
                target = GetTargetForSpellInRange(false, spell.AIDistance);
                if (target == null)
                    return false;
                break;
            case GameCardSpell.SpellTargets.Enemy:
                target = GetTargetForSpellInRange(true, spell.AIDistance);
                // The find becomes the target of the whole fight, null included, so this method is
                // more than a query.
                attackTarget = target;
                if (target == null)
                    return false;
                break;
        }
        var main = spell.MainEffect;
        if (main is { EffectType: GameCardSpell.EffectTypes.Summon or GameCardSpell.EffectTypes.SummonAllyTimed })
            return GameScene.Instance is not { } map || !map.HasSummons(Char!.CharId);
        if (main is { EffectType: GameCardSpell.EffectTypes.RestoreHP })
            return target != null && target.Char!.GetCurrentHealthPct() <= HealBelowPct;
        var lasting = spell.Effects.Find(e => e.Length == GameCardSpell.SpellLengths.OverTime);
        return lasting == null || target == null || !target.Char!.HasSpellEffectByType(lasting.EffectType);
    }

    public CharBaseController? GetTargetForSpellInRange(bool isEnemy, float distance)
    {
        World.CharactersInRange(transform, Stats!.ViewPivotOffset, distance, isEnemy ? SpellEnemyTargetMask : SpellAllyTargetMask, found);
        // Only the Controller is handed on, because the next draw overwrites the AITarget entry
        // that holds it.
        var best = found.Count > 0 ? CalculateBestTarget(found, false)?.Controller : null;
        found.Clear();
        return best;
    }

    public void BeginCharge(GameCardSpell? spell, GameCardSpellEffect? effect, float startDelay) =>
        StartPausableCoroutine(ChargeRoutine(startDelay));

    /// <summary>After the delay, a run at the nearest good target within 2.5 wake distances, else 20 units straight ahead.</summary>
    private IEnumerator ChargeRoutine(float startDelay)
    {
        // The wait stands outside the try because C# forbids yield return in a try block that has
        // a catch.
        yield return new WaitForSeconds(startDelay);
        try
        {
            // The search comes after the delay, so the run aims at where the target stands now.
            // That point is then fixed: the charge is given a position, not the character.
            attackTarget = GetTargetInRange(false, true);
            var goal = attackTarget != null ? attackTarget.transform.position : transform.position + transform.forward * ChargeAheadDistance;
            // The goal must lie within 5 units of walkable mesh. Otherwise the charge is dropped
            // and aiStatus stays as it was, though attackTarget may already have changed.
            if (!World.SampleMesh(goal, ChargeSnapDistance, out var point))
                yield break;
            charge = new AICharge();
            charge.Init(this, Stats!, point);
            aiStatus = AIStatuses.Charging;
        }
        catch (Exception ex)
        {
            aiStatus = AIStatuses.Idle;
            LogHelper.LogCaught(ex, "Enemy error starting charge.");
        }
    }

    /// <summary>The taunt animation and sound after the delay, for an enemy that has a taunt.</summary>
    public void Taunt(float delay)
    {
        if (string.IsNullOrEmpty(Char?.SfxTaunt))
            return;
        StartCoroutine(TauntRoutine(delay));
    }

    private IEnumerator TauntRoutine(float delay)
    {
        yield return new WaitForSeconds(delay);
        try
        {
            animatorSetTrigger("TauntTrigger");
            sounds?.PlayTauntSfx();
        }
        catch (Exception ex)
        {
            LogHelper.LogCaught(ex);
        }
    }

    /// <summary>Where a projectile starts: on the ground for ground areas, else in front of the body at its height.</summary>
    public override Vector3 GetProjectileSpawnPosition(ProjectileStats stats, Vector3 targetPosition)
    {
        if (stats == null)
            return transform.position;
        if (stats.IsArea && stats.ProjectileSpawnPosition == GameCardSpell.ProjectilePositions.Ground)
            return GetProjectileSpawnPositionOnGround(stats, targetPosition);
        var offset = stats.ProjectileSpawnOffset;
        // The point is in the character's own frame. With height 2, radius 0.5 and no offset, a
        // plain projectile starts at (0, 1.4, 0.25) and an area one at (0, 1, 0).
        var local = new Vector3(offset.X, ColliderHeight * (stats.IsArea ? 0.5f : 0.7f) + offset.Y,
            (stats.IsArea ? 0f : 0.5f * ColliderRadius) + offset.Z);
        return transform.TransformPoint(local);
    }
}
