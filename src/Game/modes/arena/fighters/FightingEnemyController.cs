/*
 * Runs an opponent by turning rolls into requests that the same frame then carries out. Update
 * calls CalculateAction, which sets movementVec, requestAttack or requestBlock, and then
 * UpdateBlock, UpdateAttack and UpdateMovement act on them. The order matters: the guard must be
 * settled before the movement, which stops while IsBlockingH is true. Initialize leaves the
 * fighter idle until Activate is called, and its timers stand still while it is paused, dead or
 * unable to act.
 */
using System.Numerics;
using Keldra.Engine.Core;
using Keldra.Engine.Physics;
using Vantor.KeldraARPG1.Common;
using Vantor.KeldraARPG1.Engine.Stats;
using static Vantor.KeldraARPG1.Common.KDConsts.Fighting;

namespace Vantor.KeldraARPG1.Modes.Arena;

/// <summary>
/// The arena opponent: every frame it weighs the gap to the hero and a few rolls, and closes in, steps back,
/// stands, blocks the hero's punch (each punch considered once) or throws one of its own. Its strength is the
/// fight quest's numbers; the kinds differ only in their voices.
/// </summary>
public abstract class FightingEnemyController : FightingBaseController, IFighterOpponentStats
{
    public enum AIStatuses
    {
        None = 0,
        Normal = 1,
    }

    public const float DefaultVeryCloseDistance = 0.3f;
    public const float DefaultCloseDistance = 0.6f;
    public const float DefaultAttackCheckTime = 0.3f;
    public const float DefaultMovementCheckTime = 0.5f;
    public const float BlockTimeLow = 0.15f;
    public const float BlockTimeMed = 0.3f;
    public const float BlockTimeHigh = 0.5f;

    protected CapsuleCollider? charCollider;
    public AIStatuses aiStatus;
    public bool IsPaused { get; private set; }
    public Vector3 movementVec;
    protected bool requestAttack;
    protected AttackTypes requestAttackType;
    /// <summary>
    /// Stays set over several frames until requestBlockTime runs out, unlike requestAttack, which
    /// is used up in the frame that sets it.
    /// </summary>
    protected bool requestBlock;
    protected BlockTypes requestBlockType;
    protected float requestBlockTime;
    protected float movementCheckTime;
    protected float attackCheckTime;
    /// <summary>
    /// Id of the last punch a block was rolled for. Without it the roll would repeat in every frame
    /// of a punch, and a 30% chance over ten frames comes to about 97%.
    /// </summary>
    protected string targetAttackId = "";
    protected bool hasBlockedAttack;

    public int BlockLowPct { get; set; }
    public int BlockMedPct { get; set; }
    public int BlockHighPct { get; set; }

    public override float ColliderRadius => charCollider?.radius ?? 0.4f;
    public override float ColliderHeight => charCollider?.height ?? 1.8f;
    public override bool IsHero => false;

    public float RequestBlockTime => requestBlockTime;
    public float AttackCheckTime => attackCheckTime;
    public float MovementCheckTime => movementCheckTime;

    public override void Initialize()
    {
        // Once isInitialized is set, returning here also keeps a repeated call from putting an
        // activated fighter back to None.
        if (isInitialized)
            return;
        charCollider = GetComponent<CapsuleCollider>();
        var centre = charCollider?.center ?? Vector3.Zero;
        InitCharacterBlob(centre.X, 0.02f, centre.Z, 1f);
        base.Initialize();
        aiStatus = AIStatuses.None;
    }

    public void Activate() => aiStatus = AIStatuses.Normal;

    public virtual void SetPaused(bool isPaused) => IsPaused = isPaused;

    public override void HasBlockedAttack()
    {
        // With the timer at zero, the next close decision after the guard drops rolls for a
        // counter punch at once instead of waiting out the rest of the 0.3 s.
        attackCheckTime = 0f;
        hasBlockedAttack = true;
    }

    /// <summary>
    /// PunchX goes with the high values and PunchH with the medium ones, here and in
    /// GetBlockTimeByAttackType; any other type gets the low ones.
    /// </summary>
    public int GetBlockPctByAttackType(AttackTypes type) => type switch
    {
        AttackTypes.PunchX => BlockHighPct,
        AttackTypes.PunchH => BlockMedPct,
        _ => BlockLowPct,
    };

    public static float GetBlockTimeByAttackType(AttackTypes type) => type switch
    {
        AttackTypes.PunchH => BlockTimeMed,
        AttackTypes.PunchX => BlockTimeHigh,
        _ => BlockTimeLow,
    };

    public bool ShouldUpdate() => aiStatus != AIStatuses.None && !IsDead && !IsPaused;

    protected override void Update()
    {
        if (!ShouldUpdate() || !canAction)
            return;
        float dt = Time.deltaTime;
        CalculateAction(dt);
        UpdateBlock(dt);
        UpdateAttack();
        currSpeed = UpdateMovement(dt);
    }

    public void UpdateAttack()
    {
        if (!requestAttack)
            return;
        requestAttack = false;
        AttackMelee(requestAttackType);
    }

    protected void CalculateAction(float dt)
    {
        // This is still the value from the previous frame's UpdateBlock, so a raised guard runs
        // out its time with no new decisions.
        if (IsBlockingH)
        {
            movementVec = Vector3.Zero;
            return;
        }
        hasBlockedAttack = false;
        var hero = TargetController;
        if (hero == null)
            return;
        // Signed: positive when the fighter stands clear to the right of the hero. With the
        // fighter at 3, the hero at -3 and both radii 0.4, the gap is 5.2, which counts as far.
        float gap = transform.position.X - hero.transform.position.X - ColliderRadius - hero.ColliderRadius;
        float size = MathF.Abs(gap);
        // Between 0.3 and 0.6 the roll is made anew each frame, so at a gap of 0.45 about 30% of
        // the frames decide as close and the rest as far.
        bool close = size < DefaultVeryCloseDistance || (size < DefaultCloseDistance && KDGameContext.RndPct(30));
        if (close)
            DecideClose(hero, gap, dt);
        else
            DecideFar(gap, dt);
    }

    private void DecideClose(FightingBaseController hero, float gap, float dt)
    {
        // Cleared in every close frame, so a step back chosen below lasts one frame unless the
        // next decision is a far one, which keeps movementVec between checks.
        movementVec = Vector3.Zero;
        if (hero.IsAttacking && hero.AttackId != targetAttackId)
        {
            // Noted before the roll, so a failed roll is final for this punch.
            targetAttackId = hero.AttackId;
            if (KDGameContext.RndPct(GetBlockPctByAttackType(hero.AttackType)))
            {
                requestBlock = true;
                requestBlockType = GetBlockTypeByAttackType(hero.AttackType);
                requestBlockTime = GetBlockTimeByAttackType(hero.AttackType);
            }
        }
        if (requestBlock)
            return;
        attackCheckTime -= dt;
        if (attackCheckTime <= 0f)
        {
            if (KDGameContext.RndPct(60))
            {
                requestAttack = true;
                // Next leaves out its upper bound, so the cast gets 1, 2 or 3.
                requestAttackType = (AttackTypes)KDGameContext.Rnd.Next(1, 4);
            }
            attackCheckTime = DefaultAttackCheckTime;
        }
        if (requestBlock)
            return;
        movementCheckTime -= dt;
        if (movementCheckTime > 0f)
            return;
        if (KDGameContext.RndPct(30))
            movementVec = gap > 0f ? Vector3.UnitX : -Vector3.UnitX;
        movementCheckTime = DefaultMovementCheckTime;
    }

    private void DecideFar(float gap, float dt)
    {
        movementCheckTime -= dt;
        if (movementCheckTime > 0f)
            return;
        // The odds come to 70% towards the hero, 22.5% away (75% of the remaining 30%) and 7.5%
        // standing still. The choice then holds until the next check, 0.5 s later, while the gap
        // stays far.
        if (KDGameContext.RndPct(70))
            movementVec = gap > 0f ? -Vector3.UnitX : Vector3.UnitX;
        else if (!KDGameContext.RndPct(25))
            movementVec = gap > 0f ? Vector3.UnitX : -Vector3.UnitX;
        else
            movementVec = Vector3.Zero;
        movementCheckTime = DefaultMovementCheckTime;
    }

    protected void UpdateBlock(float dt)
    {
        IsBlockingH = false;
        if (requestBlock)
        {
            IsBlockingH = true;
            // With 0.15 s to hold and frames of 0.0625 s, the time falls to 0.0875, then 0.025,
            // then below zero: the guard is up for two frames and drops in the third.
            requestBlockTime -= dt;
            if (requestBlockTime <= 0f)
            {
                requestBlockTime = 0f;
                requestBlock = false;
                IsBlockingH = false;
            }
        }
        animatorSetBool("BlockingH", IsBlockingH);
    }

    protected float UpdateMovement(float dt)
    {
        if (IsBlockingH)
            return 0f;
        // Normalising a zero vector would give NaN and ruin the position, hence the length check.
        var direction = movementVec.Length() > 1e-5f ? Vector3.Normalize(movementVec) : Vector3.Zero;
        float xBefore = transform.position.X;
        transform.position += direction * MoveSpeed * dt;
        KeepApart(xBefore);
        // The signed speed that was asked for, negative to the left, whatever KeepApart did to the
        // position.
        return direction.X * MoveSpeed;
    }
}
