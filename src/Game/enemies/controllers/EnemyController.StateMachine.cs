/*
 * Runs the AI once per frame as a state machine keyed on aiStatus. Update first deals with death,
 * revival, pause and stun, then lets the watch, flee and follow steps change the state before
 * UpdateState acts on it, so a change can take effect in the same frame. States work through
 * steering objects such as pursue, fallback and charge, which must be set or cleared along with
 * the state. A fight moves from Pursue to Attack, Spell or Fallback and back until CheckTargetDead
 * or RecalculateTarget finds no target left.
 */
using Vantor.KeldraARPG1.Utilities;
using Keldra.Engine.Core;
using Vantor.KeldraARPG1.Common;
using Vantor.KeldraARPG1.Controllers.Actions;

namespace Vantor.KeldraARPG1.Controllers.Enemies;

/// <summary>The AI's frame: revival, timers, sensing, the flee decision and the action of each state.</summary>
public partial class EnemyController
{
    /// <summary>The AI runs while it is active, alive and not paused by the map.</summary>
    public bool ShouldUpdate => aiStatus != AIStatuses.None && !IsDead && !IsPaused;

    protected override void Update()
    {
        base.Update();
        if (!isInitialized)
            return;
        float dt = Time.deltaTime;
        if (HandleDeferredDeath())
            return;
        // This must come before the ShouldUpdate test, which is false for the dead and would block
        // the revival.
        if (IsAutoRevive && IsDead)
        {
            UpdateRevival(dt);
            return;
        }
        if (!ShouldUpdate)
            return;
        RunBaseUpdate();
        // Timers advance before the stun test, so the attack cooldown goes on running while the
        // character is stunned.
        UpdateTimers(dt);
        if (IsStunned)
            return;
        // Backing off is shown as negative speed: 2 units per second in Fallback sends -2, with
        // Moving still true. Attack is left out because its own step calls StandStill.
        if (aiStatus is not (AIStatuses.Idle or AIStatuses.Attack))
            SetLocomotion(agent != null && agent.isActiveAndEnabled ? agent.velocity.Length() * (aiStatus == AIStatuses.Fallback ? -1f : 1f) : 0f);
        if (aiStatus is AIStatuses.Idle or AIStatuses.Wander)
            UpdateWatch(dt);
        if (aiStatus is not (AIStatuses.Flee or AIStatuses.Charging))
            CheckFlee();
        if (aiStatus == AIStatuses.Flee)
            UpdateFlee();
        // A spell cast here has already moved aiStatus to Spell, so the follow step is skipped for
        // that frame.
        if (aiStatus == AIStatuses.Follow && follow != null && !CheckCastSpell())
            UpdateFollow(dt);
        UpdateState();
        // Lost health counts for one complete AI frame. The stun return above skips this line, so
        // a hit taken while stunned is still seen by CheckFlee once the stun is over.
        hasLostHP = false;
    }

    private void UpdateRevival(float dt)
    {
        var record = Char!;
        record.DeathTimer -= dt;
        if (record.DeathTimer > 0f)
            return;
        record.DeathTimer = 0f;
        // The record is renewed before RemoveHalfHP, so the cut applies to the renewed values;
        // RecoverFromDeath comes last and finds the record ready.
        record.InitForNewGame();
        record.RemoveHalfHP();
        RecoverFromDeath();
    }

    private void UpdateTimers(float dt)
    {
        float cooldown = Enemy?.GetAttackCooldown() ?? 0f;
        // Counting stops once the cooldown is reached, so attackTime ends at most one frame's dt
        // above it, and long waits do not store up extra attacks.
        if (attackTime < cooldown)
            attackTime += dt;
        // The comparison depends on the order of the members of AIStatuses: moving one across
        // Pursue changes when the spell timer runs.
        if (aiStatus >= AIStatuses.Pursue && checkSpellTime < checkSpellInterval)
            checkSpellTime += dt;
    }

    private void SetLocomotion(float moveSpeed)
    {
        animatorSetFloat("MoveSpeed", moveSpeed);
        animatorSetBool("Moving", moveSpeed != 0f);
        animatorSetFloat("MoveSpeedFactor", MoveSpeedFactor);
    }

    private void StandStill()
    {
        animatorSetFloat("MoveSpeed", 0f);
        animatorSetBool("Moving", false);
    }

    /// <summary>An idle or wandering character looks round, then listens round, and wakes on what it finds.</summary>
    private void UpdateWatch(float dt)
    {
        // Without SpawnProperties the pattern fails and the character neither looks nor listens.
        // Tick stands last so that its timer advances only while the check is enabled.
        if (SpawnProperties is { WakeSightDisabled: false } && Tick(ref checkSightTime, checkSightInterval, dt))
        {
            attackTarget = GetTargetInSight();
            if (attackTarget != null)
                WakeUp(attackTarget);
        }
        // The state is read again because the look above may just have woken the character; a
        // second search would then overwrite the target it found.
        if (aiStatus is AIStatuses.Idle or AIStatuses.Wander && SpawnProperties is { WakeDistanceDisabled: false }
            && Tick(ref checkTargetTime, checkDistanceInterval, dt))
        {
            attackTarget = GetTargetInRange(false, false);
            if (attackTarget != null)
                WakeUp(attackTarget);
        }
        // The wander object is kept after a waking, and CheckTargetDead and RecalculateTarget
        // later read it as the sign to wander again rather than idle.
        wander?.Update();
    }

    /// <summary>Adds the frame to the accumulator; true (and the accumulator back to 0) once it reaches the interval.</summary>
    private static bool Tick(ref float accumulator, float interval, float dt)
    {
        accumulator += dt;
        if (accumulator < interval)
            return false;
        // The excess is dropped, not carried over. With an interval of 0.5 and frames of 0.2 this
        // fires on the third frame, at 0.6, and starts again from 0.
        accumulator = 0f;
        return true;
    }

    private void CheckFlee()
    {
        // A character locked in an action does not break off to flee. As Update clears hasLostHP
        // at the end of the frame, a hit taken during the lock does not cause a late flight
        // either.
        if (IsAllyAny || !hasLostHP || !canAction)
            return;
        flee = new AIFlee();
        // Init decides whether to flee; when it declines, the object is dropped and the state
        // stays as it was.
        if (flee.Init(this, Stats!, attackTarget))
        {
            aiStatus = AIStatuses.Flee;
            ResumeIfStopped();
        }
        else
            flee = null;
    }

    private void UpdateFlee()
    {
        if (flee == null)
            return;
        flee.Update();
        if (!flee.HasReachedTarget)
            return;
        flee = null;
        // A pursue object still present means a fight was under way, so the chase goes on with it
        // as it stands, without a new Init.
        if (pursue != null)
        {
            aiStatus = AIStatuses.Pursue;
            ResumeIfStopped();
        }
        else
            aiStatus = AIStatuses.Idle;
    }

    private void UpdateFollow(float dt)
    {
        // Only a find changes attackTarget here, whereas UpdateWatch also stores a null result.
        if (Tick(ref checkSightTime, checkSightInterval, dt) && GetTargetInSight() is { } seen)
        {
            StartPursuit(seen);
            return;
        }
        if (Tick(ref checkTargetTime, checkDistanceInterval, dt) && GetTargetInRange(false, false) is { } near)
        {
            StartPursuit(near);
            return;
        }
        follow!.Update();
        if (!follow.HasReachedTarget)
        {
            ResumeIfStopped();
            return;
        }
        if (!IsAgentStopped)
            StopAgent();
        StandStill();
        // Without waypoints this is a plain follow: the character waits and moves on when
        // HasReachedTarget turns false in a later frame. With waypoints, arrival ends the walk.
        if (targetDestinations == null)
            return;
        if (destroyOnReachDestination)
            Destroy(gameObject);
        else
            StopCompletely();
    }

    private void StartPursuit(CharBaseController target)
    {
        attackTarget = target;
        aiStatus = AIStatuses.Pursue;
        pursue = new AIPursue();
        pursue.Init(this, Stats!, target);
    }

    private void UpdateState()
    {
        switch (aiStatus)
        {
            case AIStatuses.Pursue:
                UpdatePursue();
                break;
            case AIStatuses.Attack:
                UpdateAttack();
                break;
            case AIStatuses.Fallback:
                UpdateFallback();
                break;
            case AIStatuses.Spell:
                // canAction turns true when the lock ends, and only then does the chase resume.
                if (canAction && !CheckTargetDead())
                    RePursue();
                break;
            case AIStatuses.Charging:
                if (charge == null)
                    break;
                charge.Update();
                // The target's death is tested only on arrival, so a charge runs to its point even
                // if the target dies on the way. A charge straight ahead has no target, so its
                // arrival leads through CheckTargetDead to Follow, Wander or Idle.
                if (charge.HasReachedTarget && !CheckTargetDead())
                {
                    charge = null;
                    RePursue();
                }
                break;
        }
    }

    private void UpdatePursue()
    {
        // The order matters: CheckTargetDead clears pursue, and a cast leaves the Pursue state, so
        // in either case the steps below must not run.
        if (pursue == null || CheckTargetDead() || CheckCastSpell())
            return;
        pursue.Update();
        if (pursue.HasReachedTarget)
        {
            BeginAttackOrSpellStatus(false);
            return;
        }
        ResumeIfStopped();
        RecalculateTarget();
    }

    private void UpdateAttack()
    {
        if (CheckTargetDead())
            return;
        // While a blow holds the lock, the character neither turns, strikes nor backs off; only
        // the retargeting at the end still runs.
        if (canAction)
        {
            StandStill();
            lookAt?.Update();
            if (pursue != null && pursue.HasArrived(true))
            {
                if (attackTime >= (Enemy?.GetAttackCooldown() ?? 0f))
                {
                    Attack();
                    checkFallback = true;
                }
                else if (checkFallback)
                {
                    // The flag allows one try at backing off per blow. After a blow, the first
                    // free frame in reach with the cooldown still running uses it up; if Init
                    // declines, later frames check spells until the cooldown is full.
                    checkFallback = false;
                    fallback = new AIFallback();
                    if (fallback.Init(this, Stats!, attackTarget))
                    {
                        aiStatus = AIStatuses.Fallback;
                        ResumeIfStopped();
                    }
                    else
                        fallback = null;
                }
                else
                    CheckCastSpell();
            }
            else
            {
                aiStatus = AIStatuses.Pursue;
                ResumeAgent();
            }
        }
        RecalculateTarget();
    }

    private void UpdateFallback()
    {
        if (fallback == null || CheckTargetDead() || CheckCastSpell())
            return;
        fallback.Update();
        if (fallback.IsCompleted)
        {
            fallback = null;
            RePursue();
        }
        else if (fallback.ShouldAttack)
        {
            // Breaking off the retreat only returns to the Attack state, where UpdateAttack
            // decides whether a blow is due.
            fallback = null;
            BeginAttackOrSpellStatus(false);
        }
        else
        {
            lookAt?.Update();
            RecalculateTarget();
        }
    }

    /// <summary>Back to the chase of the current target.</summary>
    public void RePursue()
    {
        aiStatus = AIStatuses.Pursue;
        // An existing pursue object is reused, and Init points it at the current attackTarget.
        // Callers here run CheckTargetDead first, so that target is present and alive.
        pursue ??= new AIPursue();
        pursue.Init(this, Stats!, attackTarget);
    }

    /// <summary>
    /// A target that is gone or dead ends the fight: an ally follows again, another character wanders when it
    /// wandered before, else idles. True when that happened.
    /// </summary>
    public bool CheckTargetDead()
    {
        if (attackTarget != null && !attackTarget.IsDead)
            return false;
        aiStatus = IsAllyAny ? AIStatuses.Follow : wander != null ? AIStatuses.Wander : AIStatuses.Idle;
        // After a true result pursue and fallback are gone, so a caller must end its step instead
        // of using them.
        attackTarget = null;
        pursue = null;
        fallback = null;
        return true;
    }

    /// <summary>Stands to attack or cast: the agent stops and the character turns to its target.</summary>
    public void BeginAttackOrSpellStatus(bool isSpell)
    {
        aiStatus = isSpell ? AIStatuses.Spell : AIStatuses.Attack;
        // A resume still waiting to run would set the agent moving again during the blow or cast,
        // so it is cancelled before the agent is stopped.
        if (resumeAgentCoroutine != null)
        {
            StopCoroutine(resumeAgentCoroutine);
            resumeAgentCoroutine = null;
        }
        if (agent != null && agent.isActiveAndEnabled && !agent.isStopped)
            StopAgent();
        StandStill();
        if (attackTarget != null)
        {
            lookAt = new AILookAt();
            lookAt.Init(this, attackTarget.transform);
        }
    }

    /// <summary>Every 2 s of fighting a non-ally looks for the best target within three times its wake distance.</summary>
    public void RecalculateTarget()
    {
        if (IsAllyAny)
            return;
        try
        {
            recalculateTargetTime += Time.deltaTime;
            // The Pursue, Attack and Fallback steps make the calls, so time spent in other states
            // does not count towards the interval.
            if (recalculateTargetTime <= RECALCULATE_TARGET_TIME)
                return;
            recalculateTargetTime = 0f;
            // The search ends in the weighted draw, so the target may change while the old one is
            // still in reach. A different target starts a new pursuit even out of an attack; the
            // same one leaves a running pursuit untouched.
            attackTarget = GetTargetInRange(true, false);
            if (attackTarget == null)
            {
                pursue = null;
                aiStatus = wander != null ? AIStatuses.Wander : AIStatuses.Idle;
            }
            else if (pursue == null || !ReferenceEquals(pursue.target, attackTarget))
                StartPursuit(attackTarget);
        }
        catch (Exception ex)
        {
            LogHelper.LogCaught(ex, "Error recalculating target");
        }
    }
}
