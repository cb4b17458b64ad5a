using System.Collections;
using System.Numerics;
using Assets.Scripts;
using Keldra.Engine.Core;
using Keldra.Engine.Physics;
using Keldra.Engine.Rendering;
using Vantor.KeldraARPG1.Common;
using Vantor.KeldraARPG1.Controllers;
using Vantor.KeldraARPG1.Controllers.Enemies;
using Vantor.KeldraARPG1.Domain.Cards;
using Vantor.KeldraARPG1.Domain.Chars;
using Object = Keldra.Engine.Core.Object;

namespace Vantor.KeldraARPG1.Game.Controllers.Player;

/// <summary>
/// The hero on a map: its record, its character controller, the light that follows it and its input. It walks
/// where the movement stick points, seen from the map camera; attacks, rolls and casts come with the hero's
/// own code, which fills this class in.
/// </summary>
public class HeroController : CharBaseController
{
    public const string HeroLightName = "HeroLight";
    public const string HeroLightTemplate = "GameScene/Characters/HeroLight";
    public const string MovingParameter = "Moving";
    public const string MoveSpeedParameter = "MoveSpeed";
    public const string IdleCutsceneParameter = "IsIdleCutscene";
    public const float TurnSpeed = 720f;

    public Hero? Hero;
    public InputEngine? inputEngine;
    public CharacterController? characterController;
    public float runSpeed = KDConsts.CharParams.DefaultRunSpeed;
    public WeaponTrail? weaponTrail;
    public GameObject? currentTarget;

    protected override void Awake()
    {
        base.Awake();
        characterController = GetComponent<CharacterController>();
    }

    /// <summary>Gives the controller the hero's record and readies the model, input and spell buttons.</summary>
    public void SetHero(Hero? hero)
    {
        Hero = hero;
        Char = hero;
        Initialize();
        if (hero != null)
            runSpeed = hero.GetBaseMoveSpeed();
        var center = characterController != null ? characterController.center : Vector3.Zero;
        InitCharacterBlob(center.X, 0.08f, center.Z, 0.8f);
        InitEquipment();
        InitSpells();
    }

    public override void Initialize()
    {
        if (isInitialized)
            return;
        Visual = transform.Find(Keldra.Engine.Rendering.Figures.FigureBuilder.ModelName)?.gameObject ?? Visual;
        inputEngine ??= new InputEngine();
        base.Initialize();
    }

    public override float ColliderRadius => characterController != null ? characterController.radius : CharacterTemplates.HeroRadius;

    public override float ColliderHeight => characterController != null ? characterController.height : CharacterTemplates.HeroHeight;

    public override int MaxAttackOptions => Hero?.Weapon is { IsRanged: true } ? 1 : 3;

    /// <summary>The nearest enemy in front; the hero's own targeting refines it.</summary>
    public override GameObject? GetAutoTarget(bool isRangedAttack, bool isSpell) =>
        AIUtils.GetClosestAttackTarget(transform, KDConsts.CharParams.SightOffset, KDConsts.CharParams.SightAngle,
            isRangedAttack || isSpell ? KDConsts.CharParams.DefaultSpellAttackDistance : KDConsts.CharParams.SightDistance,
            AttackTargetMask, KDConsts.CharParams.TargetOffset, AttackMeleeIgnoreMask, false, null, false);

    public override WeaponTrail? WeaponTrail => weaponTrail;

    public override Vector3 GetProjectileSpawnPosition(ProjectileStats stats, Vector3 targetPosition) =>
        transform.position + Vector3.Transform(stats.ProjectileSpawnOffset, transform.rotation) + new Vector3(0f, ColliderHeight * 0.6f, 0f);

    /// <summary>Holds back new actions for the lock time.</summary>
    public override IEnumerator LockMovementAndAttack(float lockTime, bool isAttack, string? lockAttackId)
    {
        canAction = false;
        yield return new WaitForSeconds(lockTime);
        canAction = true;
    }

    public override void SetCurrentTarget(GameObject? autoTarget) => currentTarget = autoTarget;

    public override int AttackTargetMask => KDContext.Layers.HeroAttackTargetMask;

    public override int AttackMeleeIgnoreMask => KDContext.Layers.HeroAttackIgnoreMask;

    public override int SpellEnemyTargetMask => KDContext.Layers.HeroSpellEnemyTargetMask;

    public override int SpellEnemyIgnoreTargetMask => KDContext.Layers.HeroSpellEnemyIgnoreMask;

    public override int SpellAllyTargetMask => KDContext.Layers.HeroSpellAllyTargetMask;

    public override int SpellAllyIgnoreTargetMask => KDContext.Layers.HeroSpellAllyIgnoreMask;

    public override void UpdateSpeedFactor()
    {
        if (Hero != null)
            runSpeed = Hero.GetBaseMoveSpeed() * Hero.GetMoveSpeedFactor();
    }

    /// <summary>Stun and freeze as every character has them; a stunned hero stands still.</summary>
    public override void CheckStunned()
    {
        base.CheckStunned();
        if (IsStunned)
            StopMoving();
    }

    public void InitCharacterController(float stepOffset, float slopeLimit)
    {
        characterController ??= GetComponent<CharacterController>();
        if (characterController == null)
            return;
        characterController.stepOffset = stepOffset;
        characterController.slopeLimit = slopeLimit;
    }

    /// <summary>
    /// Switches the light that follows the hero; made from its template the first time. When on, each of range,
    /// intensity and height is taken only when above 0, so a map keeps the template's values by passing 0.
    /// </summary>
    public void InitHeroLight(bool isEnabled, float lightRange, float lightIntensity, float lightY)
    {
        var holder = transform.FindChildRecursive(HeroLightName) ?? CreateHeroLight();
        if (holder == null)
            return;
        holder.gameObject.SetActive(isEnabled);
        if (!isEnabled || holder.GetComponentInChildren<Light>(true) is not { } light)
            return;
        if (lightRange > 0f)
            light.range = lightRange;
        if (lightIntensity > 0f)
            light.intensity = lightIntensity;
        if (lightY > 0f)
        {
            var position = holder.localPosition;
            holder.localPosition = new Vector3(position.X, lightY, position.Z);
        }
    }

    /// <summary>Mounts the worn equipment's models; the figure wears its own clothes until the hero's models exist.</summary>
    public void InitEquipment()
    {
        InitAnimations();
        InitCharacterStats();
    }

    /// <summary>The attack timing of the primary weapon, and its sounds.</summary>
    public void InitAnimations()
    {
        animations = new CharAnimations();
        animations.Init(mainAnimator != null ? mainAnimator.runtimeAnimatorController : null, Hero?.Weapon);
        sounds?.InitWeaponEffects(this);
    }

    /// <summary>Binds the spell buttons to the hero's spells.</summary>
    public void InitSpells()
    {
        if (Hero != null)
            inputEngine?.InitSpells(Hero.GetSpellsCastableInGame());
    }

    public void StopMoving()
    {
        animatorSetFloat(MoveSpeedParameter, 0f);
        animatorSetBool(MovingParameter, false);
    }

    public void SetIdleCutscene(bool isIdle) => animatorSetBool(IdleCutsceneParameter, isIdle);

    /// <summary>Brings the dead hero back to play; the revival itself comes with the hero's own code.</summary>
    public void Revive()
    {
    }

    protected override void Update()
    {
        base.Update();
        if (!isInitialized)
            return;
        RunBaseUpdate();
        if (IsStunned || inputEngine == null || characterController == null || !characterController.enabled)
            return;
        inputEngine.Update();
        var move = CameraRelative(new Vector3(inputEngine.InputHorizontal, 0f, inputEngine.InputVertical));
        float amount = MathF.Min(move.Length(), 1f);
        characterController.SimpleMove(amount > 0f ? Vector3.Normalize(move) * (amount * runSpeed) : Vector3.Zero);
        if (amount > 0f)
        {
            var facing = QuaternionEx.LookRotation(move, Vector3.UnitY);
            transform.rotation = QuaternionEx.RotateTowards(transform.rotation, facing, TurnSpeed * Time.deltaTime);
        }
        animatorSetFloat(MoveSpeedParameter, amount);
        animatorSetBool(MovingParameter, amount > 0f);
    }

    /// <summary>Stick forward is away from the camera.</summary>
    private static Vector3 CameraRelative(Vector3 stick)
    {
        var camera = Camera.main;
        if (camera == null || stick == Vector3.Zero)
            return stick;
        float yaw = QuaternionEx.EulerAngles(camera.transform.rotation).Y;
        return Vector3.Transform(stick, QuaternionEx.Euler(0f, yaw, 0f));
    }

    private Transform? CreateHeroLight()
    {
        var template = Resources.Load<GameObject>(HeroLightTemplate);
        if (template == null)
            return null;
        var light = Object.Instantiate(template, transform);
        light.name = HeroLightName;
        light.SetLayerRecursively(gameObject.layer);
        return light.transform;
    }
}
