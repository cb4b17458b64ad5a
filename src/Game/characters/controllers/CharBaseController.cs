using System.Collections;
using System.Numerics;
using Keldra.Engine.Animation;
using Keldra.Engine.Core;
using Vantor.KeldraARPG1.Common;
using Vantor.KeldraARPG1.Domain.Cards;
using Vantor.KeldraARPG1.Domain.Chars;
using Vantor.KeldraARPG1.Engine;
using Vantor.KeldraARPG1.Engine.Handlers;
using Vantor.KeldraARPG1.Game.Scenes;
using Vantor.KeldraARPG1.Items.Base;

namespace Vantor.KeldraARPG1.Controllers;

/// <summary>
/// What every fighting character of a map carries: the link to its record, the animators of its model driven
/// all at once, the one-time set-up (animators, meshes, hit flash, floating-text anchor, sound set, blob
/// shadow), regeneration, stun and freeze mirrored into the animators, and the hand-over of a killing blow to
/// the map scene. The hero, the enemies and the allies supply what differs by kind.
/// </summary>
public abstract partial class CharBaseController : CoroutineBehavior, ICombatant, IItemEffectTarget, IFloatingTextTarget
{
    public const float DefaultColliderRadius = 0.4f;
    public const float DefaultColliderHeight = 1.8f;
    public const float DefaultHitCenterOffset = 0.4f;
    public const float MaxFloatingTextHeight = 4f;
    public const string BlobTemplate = "GameScene/Characters/Blob";
    public const string BlobName = "Blob";
    public const string BlobProjectorName = "BlobShadowProjector";
    public const string FloatingTextAnchorName = "FloatingTextAnchor";

    public LevelCharacter? Char;
    public BlinkerEffect? blinker;
    public FloatingTextFollow? floatingTextFollow;
    public CharAnimations? animations;
    public CharSounds? sounds;
    public int attackOption;
    public int attackId;
    public bool isInitialized;
    public int AttackedByProjectileAttackId { get; set; }
    public List<Animator> animators = [];
    public Animator? mainAnimator;
    private bool animatorsCollectedSwitchedOff;

    /// <summary>The character's model object.</summary>
    public GameObject? Visual;

    public bool canAction = true;
    public bool IsStunned;
    public float hpRegenBuffer;
    public float mpRegenBuffer;
    public float hpRegenPerSecond;
    public float mpRegenPerSecond;

    /// <summary>Set whenever the character loses health; the AI reads and clears it.</summary>
    public bool hasLostHP;

    public bool IsDead => Char != null && Char.Status == KDConsts.CharStatuses.Dead;

    public bool IsPlaying => Char != null && Char.IsPlaying;

    public bool IsCharHero => Char != null && Char.CharType == KDConsts.CharTypes.Hero;

    public bool IsCharAlly => Char != null && Char.CharType == KDConsts.CharTypes.Ally;

    public bool IsCharEnemy => Char != null && Char.CharType == KDConsts.CharTypes.Enemy;

    public float BloodScale => Char is { BloodScale: > 0f } c ? c.BloodScale : 1f;

    public float BloodSplatScale => BloodScale;

    public Color BloodColor => Char is { } c && c.BloodColor.a > 0f ? c.BloodColor : KDConsts.BloodColors.RedDefault;

    public Color BloodSplatColor => BloodColor * KDConsts.BloodColors.SplatFactor;

    public IReadOnlyList<float>? HitYRange => Char?.HitYRange;

    public float HitCenterOffset => Char is { HitCenterOffset: > 0f } c ? c.HitCenterOffset : DefaultHitCenterOffset;

    /// <summary>0 sizes the blob shadow by the collider radius.</summary>
    public virtual float BlobScale => 0f;

    public abstract float ColliderRadius { get; }

    public abstract float ColliderHeight { get; }

    public abstract int MaxAttackOptions { get; }

    public abstract GameObject? GetAutoTarget(bool isRangedAttack, bool isSpell);

    public abstract WeaponTrail? WeaponTrail { get; }

    public abstract Vector3 GetProjectileSpawnPosition(ProjectileStats stats, Vector3 targetPosition);

    /// <summary>The first step of an attack's or cast's lock.</summary>
    protected abstract void BeginLock();

    /// <summary>The lock's end, after its wait; an attack's lock gives up once a newer attack took it over.</summary>
    protected abstract void EndLock(bool isAttack, int lockAttackId);

    public abstract void SetCurrentTarget(GameObject? autoTarget);

    public abstract int AttackTargetMask { get; }

    public abstract int AttackMeleeIgnoreMask { get; }

    public abstract int SpellEnemyTargetMask { get; }

    public abstract int SpellEnemyIgnoreTargetMask { get; }

    public abstract int SpellAllyTargetMask { get; }

    public abstract int SpellAllyIgnoreTargetMask { get; }

    public abstract void UpdateSpeedFactor();

    /// <summary>Turns about the vertical axis to face the target; a height difference is ignored.</summary>
    public virtual void LookAt(Transform target)
    {
        if (target == null)
            return;
        var to = target.position - transform.position;
        to.Y = 0f;
        if (to.LengthSquared() > 1e-8f)
            transform.rotation = QuaternionEx.LookRotation(Vector3.Normalize(to), Vector3.UnitY);
    }

    /// <summary>The one-time set-up; the subclass sets <see cref="Char"/> first.</summary>
    public virtual void Initialize()
    {
        if (isInitialized)
            return;
        InitAnimators();
        InitMeshes();
        blinker = gameObject.AddComponent<BlinkerEffect>();
        InitFloatingTextAnchor();
        sounds = new CharSounds(this);
        isInitialized = true;
    }

    /// <summary>The per-frame work every kind runs from its own frame step: regeneration.</summary>
    public void RunBaseUpdate()
    {
        if (!IsPlaying)
            return;
        float dt = Time.deltaTime;
        if (hpRegenPerSecond > 0f && Regenerate(ref hpRegenBuffer, dt * hpRegenPerSecond) is int hp and > 0)
            Char!.IncreaseCurrentHealthPoints(hp);
        if (mpRegenPerSecond > 0f && Regenerate(ref mpRegenBuffer, dt * mpRegenPerSecond) is int mp and > 0)
            Char!.IncreaseCurrentMagicPoints(mp);
    }

    /// <summary>The whole points to give the record once the buffer is strictly above 1 (0 before); the fraction stays.</summary>
    private static int Regenerate(ref float buffer, float gain)
    {
        buffer += gain;
        if (buffer <= 1f)
            return 0;
        int whole = (int)buffer;
        buffer %= 1f;
        return whole;
    }

    public void InitCharacterStats()
    {
        hpRegenBuffer = 0f;
        mpRegenBuffer = 0f;
        if (Char == null)
            return;
        hpRegenPerSecond = Char.GetRegenHpPerSecond();
        mpRegenPerSecond = Char.GetRegenMpPerSecond();
        if (GameScene.Instance is { IsActionsDisabledInScene: true })
        {
            hpRegenPerSecond *= KDConsts.CharParams.RegenInBaseSceneFactor;
            mpRegenPerSecond *= KDConsts.CharParams.RegenInBaseSceneFactor;
        }
    }

    /// <summary>What the spell effects call when an effect that changes regeneration starts or ends.</summary>
    public void UpdateRegenValues() => InitCharacterStats();

    /// <summary>Lowers the health through the record; a killing blow goes to the map scene, any other hit flashes.</summary>
    public virtual void RemoveHealthPoints(int amount, CharBaseController? attacker, bool isSpell)
    {
        hasLostHP = true;
        if (Char == null)
            return;
        if (Char.RemoveHealthPoints(amount))
            GameScene.Instance?.NotifyCharacterDeath(this, attacker, isSpell);
        else
            Blink();
    }

    /// <summary>Mirrors the record's stun and freeze into the animators when their combined state changes.</summary>
    public virtual void CheckStunned()
    {
        if (Char == null)
            return;
        bool stunned = Char.IsStunned();
        bool frozen = Char.IsFrozen();
        if (IsStunned == (stunned || frozen))
            return;
        IsStunned = stunned || frozen;
        animatorSetSpeed(1f);
        animatorSetBool("Stunned", stunned);
        animatorSetBool("HasSpecialState", stunned);
        if (stunned)
            animatorSetTrigger("SpecialStateTrigger");
        else if (frozen)
            animatorSetSpeed(0f);
    }

    public void Blink()
    {
        if (blinker != null)
            blinker.Blink();
    }

    public void CreateHealEffect(int amount, bool playParticles)
    {
        GameUIHelper.CreateTextEffect(GameUIHelper.HudEffectTextTypes.Heal, this, amount);
        if (playParticles)
            CreateEffect(KDConsts.Particles.EffectHeal);
    }

    public void CreateManaEffect(int amount, bool playParticles)
    {
        GameUIHelper.CreateTextEffect(GameUIHelper.HudEffectTextTypes.RestoreMagic, this, amount);
        if (playParticles)
            CreateEffect(KDConsts.Particles.EffectMana);
    }

    /// <summary>The effect template under the character at its origin; the character does not remove it.</summary>
    public void CreateEffect(string effectName)
    {
        var template = LevelPrefabs.GetEffectPrefab(effectName);
        if (template == null)
            return;
        var effect = Instantiate(template, transform);
        effect.transform.localPosition = Vector3.Zero;
    }

    public void CreateSpellEffects(List<GameCardSpellParticle> effects) => SpellParticles.Create(effects, this, transform);

    /// <summary>Characters are the same when their records are.</summary>
    public override bool Equals(object? other) =>
        other is CharBaseController controller && Char != null && controller.Char != null && controller.Char.CharId == Char.CharId;

    // The record is set after the component exists, so the hash stays the instance's; equal characters are
    // told apart by the engine's own collections and found by the lists, which compare with Equals.
    public override int GetHashCode() => base.GetHashCode();

    LevelCharacter ICombatant.Char => Char ?? throw new InvalidOperationException("The character has no record");

    Vector3 ICombatant.Position => transform.position;

    Quaternion ICombatant.Rotation => transform.rotation;

    void ICombatant.RemoveHealthPoints(int amount, ICombatant? attacker, bool isSpell) =>
        RemoveHealthPoints(amount, attacker as CharBaseController, isSpell);

    void ICombatant.PlayHurtSfx() => sounds?.PlayHurtSfx();

    void ICombatant.PlayImpactSfx(bool isRanged, bool isDeath) => sounds?.PlayImpactSfx(isRanged, isDeath);

    LevelCharacter IItemEffectTarget.Char => Char ?? throw new InvalidOperationException("The character has no record");

    public Transform? floatingTextAnchor => floatingTextFollow != null ? floatingTextFollow.transform : null;

    bool IFloatingTextTarget.IsHero => IsCharHero;
}
