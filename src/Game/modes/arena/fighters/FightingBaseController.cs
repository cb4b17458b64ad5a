/*
 * Runs a fighter's side of the exchange of punches. Initialize gathers the animators, triggers and
 * sounds, and InitForNewGame fills the health. AttackMelee then starts two coroutines, one that
 * holds the fist trigger open and one that locks the fighter. When the fist enters the other
 * fighter's body trigger, the handler runs on the struck fighter, which takes the damage, shows
 * the hit and, if it was blocking, marks the puncher as blocked. Update and LateUpdate keep the
 * fighter on its line and turn the signed speed into walking flags.
 */
using System.Collections;
using System.Numerics;
using Keldra.Engine.Animation;
using Keldra.Engine.Core;
using Keldra.Engine.Physics;
using Vantor.KeldraARPG1.Common;
using Vantor.KeldraARPG1.Controllers;
using Vantor.KeldraARPG1.Engine.Stats;
using Vantor.KeldraARPG1.Items.Base;
using Vantor.KeldraARPG1.Utilities;
using static Vantor.KeldraARPG1.Common.KDConsts.Fighting;

namespace Vantor.KeldraARPG1.Modes.Arena;

/// <summary>
/// What both arena fighters share: health and damage, the three punches with their fixed lock times, the fist
/// window, the body trigger with blocking and damage, the hit effect, shake and reaction, and the animator's
/// movement flags. The hero stands on the left facing +x, the opponent on the right facing −x; neither turns.
/// </summary>
public abstract class FightingBaseController : CoroutineBehavior, IFighterStats
{
    /// <summary>
    /// The trigger names are matched exactly against the names of the child objects in
    /// InitColliders, so a body has to be built with these same constants.
    /// </summary>
    public const string BodyColliderName = "CollisionBody";
    public const string HitPunchLName = "HitPunchL";
    public const string HitPunchRName = "HitPunchR";
    public const string HitKickLName = "HitKickL";
    public const string HitKickRName = "HitKickR";
    public const string BlobName = "Blob";
    public const string BlobProjectorName = "BlobShadowProjector";
    public const string BlobTemplate = "GameScene/Characters/Blob";
    public const string HitEffectsFolder = "Particles/Fighting/";

    /// <summary>
    /// The least room between the two fighters' capsules: their guards and shoulders stick out of the capsules, so
    /// capsules that touch already show one fighter inside the other; at this room every punch still lands.
    /// </summary>
    public const float BodyGap = 0.2f;

    public string CharId = "";
    /// <summary>
    /// Set only at the end of a complete Initialize; until then another call starts the setup
    /// again.
    /// </summary>
    protected bool isInitialized;
    protected Rigidbody? rb;
    /// <summary>
    /// InitColliders copies this into the triggers as it stands at that moment, while KeepApart
    /// reads it afresh on each call.
    /// </summary>
    public FightingBaseController? TargetController;
    /// <summary>
    /// The live animators below this object, refilled by InitAnimators; the first one is also
    /// mainAnimator.
    /// </summary>
    protected readonly List<Animator> animators = [];
    protected Animator? mainAnimator;
    protected readonly FightingCharAnimations animations = new();
    protected FightingCharSounds? sounds;
    protected readonly List<FightingHitCollider> hitColliders = [];
    protected FightingBodyCollider? bodyCollider;

    public bool IsBlockingH;
    public bool IsAttacking;
    /// <summary>
    /// Set on the puncher by the fighter who blocked, and read and cleared when the puncher's lock
    /// runs out.
    /// </summary>
    public bool IsAttackBlocked;
    public AttackTypes AttackType;
    /// <summary>
    /// A fresh id for each punch. The fist carries a copy, which the body trigger empties on a hit,
    /// so a non-empty id on a fist means that it can still land.
    /// </summary>
    public string AttackId = "";
    /// <summary>
    /// Both flags are false from the start of a punch to the end of its lock; canAction also
    /// decides whether a hit reaction may play.
    /// </summary>
    protected bool canAction = true;
    protected bool canMove = true;
    protected bool isMoving;
    /// <summary>
    /// Signed speed along x: positive is forward for the hero and backward for the opponent.
    /// </summary>
    protected float currSpeed;

    /// <summary>
    /// Not clamped at zero, so a strong last hit can leave it negative; tests for death therefore
    /// use zero or less.
    /// </summary>
    public int HPCurrent;
    public int HPMax { get; set; }
    public float MoveSpeed { get; set; }
    public int DamageLow { get; set; }
    public int DamageMed { get; set; }
    public int DamageHigh { get; set; }

    public abstract float ColliderRadius { get; }
    public abstract float ColliderHeight { get; }
    public abstract bool IsHero { get; }
    public abstract FighterSoundSet SoundSet { get; }

    /// <summary>
    /// Also true before InitForNewGame has run, as the health starts at zero.
    /// </summary>
    public bool IsDead => HPCurrent <= 0;
    public bool IsBlocking => IsBlockingH;
    public bool CanAction => canAction;
    public bool IsMoving => isMoving;
    public float CurrSpeed => currSpeed;
    public IReadOnlyList<Animator> Animators => animators;
    public FightingBodyCollider? BodyCollider => bodyCollider;
    public IReadOnlyList<FightingHitCollider> HitColliders => hitColliders;

    /// <summary>
    /// The guard matters beyond saving work: a second pass through InitColliders would subscribe to
    /// the body trigger again and count each hit twice.
    /// </summary>
    public virtual void Initialize()
    {
        if (isInitialized)
            return;
        CharId = Guid.NewGuid().ToString();
        rb = GetComponent<Rigidbody>();
        InitAnimators();
        // Without a live animator the setup stays unmarked, so a later call can try again once the
        // figure is there.
        if (mainAnimator == null)
            return;
        animations.Init(mainAnimator);
        InitColliders();
        InitSounds();
        isInitialized = true;
    }

    /// <summary>
    /// HPMax has to be set before this, or the fighter starts with no health and counts as dead.
    /// </summary>
    public virtual void InitForNewGame() => HPCurrent = HPMax;

    public virtual void HasBlockedAttack()
    {
    }

    public void AttackWasBlocked() => IsAttackBlocked = true;

    public void InitAnimators()
    {
        animators.Clear();
        foreach (var animator in GetComponentsInChildren<Animator>(false))
        {
            // An animator beside a WeaponTrail is left out, so that it neither becomes the main
            // animator nor receives the fighter's parameters.
            if (animator.isActiveAndEnabled && animator.GetComponent<WeaponTrail>() == null)
                animators.Add(animator);
        }
        mainAnimator = animators.Count > 0 ? animators[0] : null;
        if (mainAnimator == null)
            return;
        // All animators get the main one's controller, so that a parameter or trigger sent to the
        // whole list means the same on each.
        foreach (var animator in animators)
        {
            animator.runtimeAnimatorController = mainAnimator.runtimeAnimatorController;
            animator.Rebind();
        }
        mainAnimator.applyRootMotion = false;
    }

    private void InitColliders()
    {
        hitColliders.Clear();
        // The search leaves out inactive objects, so the fist and foot triggers must still be
        // active here; they are switched off only after the loop.
        foreach (var collider in GetComponentsInChildren<Collider>(false))
        {
            var holder = collider.gameObject;
            if (holder.name == BodyColliderName)
            {
                bodyCollider = holder.GetComponent<FightingBodyCollider>() ?? holder.AddComponent<FightingBodyCollider>();
                bodyCollider.Collider = collider;
                bodyCollider.Owner = this;
                bodyCollider.Target = TargetController;
                bodyCollider.BodyColliderEnter += BodyCollider_BodyColliderEnter;
                continue;
            }
            HitColliderTypes? type = holder.name switch
            {
                HitPunchRName => HitColliderTypes.PunchR,
                HitPunchLName => HitColliderTypes.PunchL,
                HitKickLName => HitColliderTypes.KickL,
                HitKickRName => HitColliderTypes.KickR,
                _ => null,
            };
            // Colliders with other names, such as the fighter's own capsule, play no part in hits.
            if (type is not { } colliderType)
                continue;
            var hit = holder.GetComponent<FightingHitCollider>() ?? holder.AddComponent<FightingHitCollider>();
            hit.ColliderType = colliderType;
            hit.Collider = collider;
            hit.Owner = this;
            hit.Target = TargetController;
            hitColliders.Add(hit);
        }
        // Fists and feet rest switched off, so that merely standing close causes no hit;
        // EnableHitColliders opens one for the length of a punch.
        foreach (var hit in hitColliders)
            hit.gameObject.SetActive(false);
        if (bodyCollider == null)
            LogHelper.LogDebug("MISSING BODY COLLIDER WITH NAME " + BodyColliderName + " ON " + gameObject.name);
    }

    private void InitSounds()
    {
        sounds = new FightingCharSounds(gameObject);
        sounds.InitCharEffects(SoundSet);
    }

    /// <summary>
    /// Does nothing if the fighter already has a projector shadow; otherwise it uses the blob
    /// already there or makes one from the template.
    /// </summary>
    public void InitCharacterBlob(float x, float y, float z, float sizeFactor)
    {
        if (gameObject.FindByName(BlobProjectorName) != null)
            return;
        var blob = gameObject.FindByName(BlobName);
        if (blob == null && Resources.Load<GameObject>(BlobTemplate) is { } template)
            blob = Instantiate(template, transform);
        if (blob == null)
            return;
        blob.layer = gameObject.layer;
        // A radius of 0.4 with a size factor of 1 halves the blob. The scale is multiplied, not
        // set, so another call on the same blob would shrink it again.
        blob.transform.localScale *= ColliderRadius / 0.8f * sizeFactor;
        blob.transform.localPosition = new Vector3(x, y, z);
    }

    /// <summary>
    /// Seconds for which a punch holds its fighter; the fist stays live for the same time.
    /// </summary>
    public static float GetLockTime(AttackTypes type) => type switch
    {
        AttackTypes.PunchL => 0.3f,
        AttackTypes.PunchH => 0.55f,
        AttackTypes.PunchX => 0.8f,
        _ => 1f,
    };

    /// <summary>
    /// Seconds added to the puncher's lock after a block: a blocked PunchX holds him for 0.8 + 0.2
    /// = 1 second.
    /// </summary>
    public static float GetBlockedExtraLockTime(AttackTypes type) => type switch
    {
        AttackTypes.PunchL or AttackTypes.PunchH => 0.15f,
        AttackTypes.PunchX => 0.2f,
        _ => 0.1f,
    };

    public static string GetAnimationNameByAttackType(AttackTypes type) => type switch
    {
        AttackTypes.PunchH => "PunchH",
        AttackTypes.PunchX => "PunchX",
        _ => "PunchL",
    };

    /// <summary>
    /// The light punch comes from the left fist and the two heavier ones from the right; the foot
    /// triggers are not chosen here.
    /// </summary>
    public static HitColliderTypes GetHitColliderByAttackType(AttackTypes type)
        => type is AttackTypes.PunchH or AttackTypes.PunchX ? HitColliderTypes.PunchR : HitColliderTypes.PunchL;

    public static BlockTypes GetBlockTypeByAttackType(AttackTypes type) => BlockTypes.High;

    private static bool IsHeavy(AttackTypes type) => type is AttackTypes.PunchH or AttackTypes.PunchX;

    /// <summary>
    /// Place of the punch in the sound set's hurt voices, which run from light to heavy.
    /// </summary>
    private static int SoundIndex(AttackTypes type) => type switch
    {
        AttackTypes.PunchH => 1,
        AttackTypes.PunchX => 2,
        _ => 0,
    };

    public int GetDamage(AttackTypes type) => type switch
    {
        AttackTypes.PunchH => DamageMed,
        AttackTypes.PunchX => DamageHigh,
        _ => DamageLow,
    };

    /// <summary>
    /// Starts a punch without asking whether one is allowed, so callers check CanAction first; a
    /// second call during a lock would start a second pair of coroutines.
    /// </summary>
    public void AttackMelee(AttackTypes attackType)
    {
        AttackId = Guid.NewGuid().ToString();
        AttackType = attackType;
        canAction = false;
        canMove = false;
        IsAttacking = true;
        float lockTime = GetLockTime(attackType);
        // Plays the clip so that it fills the lock time exactly: a clip of 0.6 seconds on a lock
        // of 0.3 runs at speed 2.
        animatorSetFloat("AttackSpeed", animations.GetBaseLength(GetAnimationNameByAttackType(attackType)) / lockTime);
        animatorSetInteger("AttackOption", (int)attackType);
        animatorSetTrigger("AttackTrigger");
        // The enum's number less one picks the whoosh; a number outside the list plays nothing.
        sounds?.PlayAttackSfx((int)attackType - 1);
        StartPausableCoroutine(EnableHitColliders(lockTime, AttackId, attackType));
        StartPausableCoroutine(LockMovementAndAttack(lockTime, AttackId, attackType));
    }

    private IEnumerator EnableHitColliders(float lockTime, string attackId, AttackTypes attackType)
    {
        var wanted = GetHitColliderByAttackType(attackType);
        var fist = hitColliders.FirstOrDefault(h => h.ColliderType == wanted);
        // Without its fist the punch cannot land, but the lock runs in a coroutine of its own and
        // still ends as usual.
        if (fist == null)
        {
            Debug.LogError("HIT COLLIDER NOT FOUND ON " + gameObject.name + " COLLIDER TYPE: " + wanted);
            yield break;
        }
        // The id and type are written before the fist goes live, because the body trigger ignores
        // a fist with an empty id and damage is worked out from the type.
        fist.AttackId = attackId;
        fist.AttackType = attackType;
        fist.gameObject.SetActive(true);
        yield return new WaitForSeconds(lockTime);
        fist.gameObject.SetActive(false);
    }

    protected virtual IEnumerator LockMovementAndAttack(float lockTime, string lockAttackId, AttackTypes attackType)
    {
        canAction = false;
        canMove = false;
        IsAttacking = true;
        animatorApplyRootMotion(false);
        yield return new WaitForSeconds(lockTime);
        // Asked only after the normal lock, so a block at any moment of the punch still adds the
        // extra time.
        if (IsAttackBlocked)
            yield return new WaitForSeconds(GetBlockedExtraLockTime(attackType));
        IsAttacking = false;
        IsAttackBlocked = false;
        canAction = true;
        canMove = true;
        animatorApplyRootMotion(false);
    }

    /// <summary>
    /// Runs on the struck fighter, with hit.Owner as the puncher. Health is taken first, since the
    /// reaction that follows looks at what is left.
    /// </summary>
    private void BodyCollider_BodyColliderEnter(FightingBodyCollider body, FightingHitCollider hit)
    {
        bool blocked = IsBlockingH;
        if (blocked)
        {
            if (hit.Owner != null)
                hit.Owner.IsAttackBlocked = true;
            HasBlockedAttack();
        }
        RemoveHealthPoints(blocked ? 0 : hit.Owner?.GetDamage(hit.AttackType) ?? 0, blocked, hit.AttackType);
        CreateHitEffect(hit, blocked);
        CreateHitAnimation(hit.AttackType, blocked);
    }

    private void RemoveHealthPoints(int damage, bool blocked, AttackTypes type)
    {
        // A hit that does no damage and was not blocked makes no sound here.
        if (damage >= 1)
        {
            HPCurrent -= damage;
            if (HPCurrent <= 0)
                FightingGameScene.Instance?.NotifyCharacterDeath(this);
            else
                sounds?.PlayHurtSfx(SoundIndex(type));
        }
        else if (blocked)
        {
            sounds?.PlayBlockSfx();
        }
    }

    private void CreateHitEffect(FightingHitCollider hit, bool blocked)
    {
        bool heavy = IsHeavy(hit.AttackType);
        // Relative size of the effect: 0.3 when blocked, whatever the punch, otherwise 1 for a
        // heavy and 0.6 for a light one, times the fighter's own scale.
        float scale = (blocked ? 0.3f : heavy ? 1f : 0.6f) * transform.localScale.X;
        if (Resources.Load<GameObject>(HitEffectsFolder + (heavy ? "HitEffectH" : "HitEffectL")) is { } template)
        {
            var effect = Instantiate(template, transform);
            effect.transform.localScale = new Vector3(scale, scale, scale);
            var at = hit.transform.position;
            // Placed at the fist in world space, with z set to 0, the plane both fighters are held
            // on.
            effect.transform.position = new Vector3(at.X, at.Y, 0f);
        }
        float shake = blocked ? 0.5f : hit.AttackType switch
        {
            AttackTypes.PunchX => 2f,
            AttackTypes.PunchH => 1.5f,
            _ => 1f,
        };
        FightingGameScene.Instance?.ShakeCamera(shake);
    }

    private void CreateHitAnimation(AttackTypes type, bool blocked)
    {
        // A fallen fighter does not flinch, and one in the middle of his own punch keeps its
        // animation; he still loses the health.
        if (HPCurrent <= 0 || !canAction)
            return;
        animatorSetTrigger(blocked ? "HitBlockTrigger" : IsHeavy(type) ? "HitTopHTrigger" : "HitTopLTrigger");
    }

    public void StopMoving()
    {
        isMoving = false;
        currSpeed = 0f;
        animatorSetBool("MovingB", false);
        animatorSetBool("MovingF", false);
    }

    /// <summary>The least distance between the two fighters' centres.</summary>
    public float LeastSpacing(FightingBaseController other) => ColliderRadius + other.ColliderRadius + BodyGap;

    /// <summary>
    /// A step that ends nearer the other fighter than the least spacing is cut short there; a fighter that already
    /// stood nearer (set down so) does not come any nearer, and is not shoved away either.
    /// </summary>
    protected void KeepApart(float xBefore)
    {
        // Call it after a step, with the x from before it. With a least spacing of 1 and the
        // opponent at 2, the hero's step from 0.8 to 1.3 ends at 1. If he already stood at 1.4, a
        // step to 1.6 leaves him at 1.4, while a step back to 1.2 stands.
        var other = TargetController;
        if (other == null)
            return;
        var p = transform.position;
        float least = LeastSpacing(other);
        float x = IsHero ? MathF.Min(p.X, MathF.Max(other.transform.position.X - least, xBefore))
            : MathF.Max(p.X, MathF.Min(other.transform.position.X + least, xBefore));
        if (x != p.X)
            transform.position = new Vector3(x, p.Y, p.Z);
    }

    public void PlayDeathSfx() => sounds?.PlayDeathSfx();

    public void PlayWinSfx() => sounds?.PlayWinSfx();

    protected override void Update()
    {
        base.Update();
        var p = transform.position;
        // Only x survives a frame, so whatever pushes a fighter up or sideways is undone here.
        transform.position = new Vector3(p.X, 0f, 0f);
    }

    protected override void LateUpdate()
    {
        base.LateUpdate();
        isMoving = false;
        // The two fighters face each other, so the same sign of speed is a step forward for one
        // and backward for the other.
        bool forward = IsHero ? currSpeed > 0f : currSpeed < 0f;
        bool backward = IsHero ? currSpeed < 0f : currSpeed > 0f;
        // Death, a lock or a raised block stops the walking animation even while currSpeed is not
        // zero.
        if (HPCurrent > 0 && canMove && !IsBlockingH && (forward || backward))
        {
            animatorSetBool("MovingF", forward);
            animatorSetBool("MovingB", backward);
            isMoving = true;
            return;
        }
        animatorSetBool("MovingB", false);
        animatorSetBool("MovingF", false);
    }

    private void CheckAnimators()
    {
        try
        {
            // Rebuilds the list when an animator has been destroyed or switched off, for instance
            // after the figure's parts were changed.
            if (animators.Any(a => a == null || !a.isActiveAndEnabled))
                InitAnimators();
        }
        catch (Exception ex)
        {
            LogHelper.LogCaught(ex, "Error checking animators");
        }
    }

    private void ForEachAnimator(Action<Animator> apply)
    {
        try
        {
            // The check comes before the loop because it may refill the very list that the loop
            // walks through.
            CheckAnimators();
            // An exception ends the loop, so the animators after the failing one miss that call;
            // the game itself goes on.
            foreach (var animator in animators)
                apply(animator);
        }
        catch (Exception ex)
        {
            LogHelper.LogCaught(ex, "Animtator error");
        }
    }

    public void animatorSetBool(string name, bool value) => ForEachAnimator(a => a.SetBool(name, value));

    public void animatorSetFloat(string name, float value) => ForEachAnimator(a => a.SetFloat(name, value));

    public void animatorSetInteger(string name, int value) => ForEachAnimator(a => a.SetInteger(name, value));

    public void animatorSetTrigger(string name) => ForEachAnimator(a => a.SetTrigger(name));

    public void animatorSetSpeed(float value) => ForEachAnimator(a => a.speed = value);

    public void animatorPlay(string stateName) => ForEachAnimator(a => a.Play(stateName));

    public void animatorSetEnabled(bool value) => ForEachAnimator(a => a.enabled = value);

    public void animatorApplyRootMotion(bool value)
    {
        try
        {
            if (mainAnimator != null)
                mainAnimator.applyRootMotion = value;
        }
        catch (Exception ex)
        {
            // Root motion is a nicety of the main animator only.
            LogHelper.LogCaught(ex);
        }
    }
}
