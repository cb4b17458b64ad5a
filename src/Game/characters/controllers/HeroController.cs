using System.Numerics;
using Assets.Scripts;
using Keldra.Engine.Core;
using Keldra.Engine.Physics;
using Keldra.Engine.Rendering;
using Keldra.Engine.Rendering.Figures;
using Vantor.KeldraARPG1.Common;
using Vantor.KeldraARPG1.Controllers;
using Vantor.KeldraARPG1.Controllers.Enemies;
using Vantor.KeldraARPG1.Controllers.Weapon;
using Vantor.KeldraARPG1.Domain.Chars;
using Vantor.KeldraARPG1.Engine;
using Vantor.KeldraARPG1.Utilities;
using Object = Keldra.Engine.Core.Object;

namespace Vantor.KeldraARPG1.Game.Controllers.Player;

/// <summary>
/// The hero on a map: built from the slot's hero record (weapons in the hands, armour on the body, attack timing,
/// spell buttons), moved by the player's input relative to the camera, with a forward roll, chained attacks and
/// casts, its automatic target and the light that follows it.
/// </summary>
public partial class HeroController : CharBaseController
{
    public const string HeroLightName = "HeroLight";
    public const string HeroLightTemplate = "GameScene/Characters/HeroLight";
    public const string MovingParameter = "Moving";
    public const string MoveSpeedParameter = "MoveSpeed";
    public const string IdleCutsceneParameter = "IsIdleCutscene";

    public TargetController? targetController;
    public CharacterMountPoints? mountPoints;
    public InputEngine? inputEngine;
    public WeaponController? Weapon1;
    public WeaponController? Weapon2;
    public CharacterController? cc;
    public Rigidbody? rb;
    public float gravity = KDConsts.CharParams.Gravity;
    public bool isGrounded;
    public bool canRoll;
    public bool isRolling;
    public bool isMoving;
    public bool canMove = true;
    public float currSpeed;
    public Vector3 inputVec;
    public Vector3 newVelocity;
    public Vector3 currVelocity;
    public float runSpeed = KDConsts.CharParams.DefaultRunSpeed;
    public float rotationSpeed = KDConsts.CharParams.DefaultRotationSpeed;

    public Hero? Hero => Char as Hero;

    public bool IsCurrentWeaponRanged => Weapon1 != null && Weapon1.Equipment is { IsRanged: true };

    public override float ColliderRadius => cc != null ? cc.radius : CharacterTemplates.HeroRadius;

    public override float ColliderHeight => cc != null ? cc.height : CharacterTemplates.HeroHeight;

    public override int MaxAttackOptions => Weapon1 != null && Weapon1.Equipment is { IsRanged: true } ? 1 : 3;

    public override WeaponTrail? WeaponTrail => Weapon1 != null ? Weapon1.Trail : null;

    public override int AttackTargetMask => KDContext.Layers.HeroAttackTargetMask;

    public override int AttackMeleeIgnoreMask => KDContext.Layers.HeroAttackIgnoreMask;

    public override int SpellEnemyTargetMask => KDContext.Layers.HeroSpellEnemyTargetMask;

    public override int SpellEnemyIgnoreTargetMask => KDContext.Layers.HeroSpellEnemyIgnoreMask;

    public override int SpellAllyTargetMask => KDContext.Layers.HeroSpellAllyTargetMask;

    public override int SpellAllyIgnoreTargetMask => KDContext.Layers.HeroSpellAllyIgnoreMask;

    /// <summary>
    /// Takes the capsule once and gives it the map's step offset and slope limit. The hero walks through the
    /// characters on his side, so an ally or an escort standing still never walls him in; walking into one still
    /// nudges it aside through its trigger.
    /// </summary>
    public void InitCharacterController(float stepOffset, float slopeLimit)
    {
        cc ??= GetComponent<CharacterController>();
        if (cc == null)
            return;
        cc.stepOffset = stepOffset;
        cc.slopeLimit = slopeLimit;
        cc.excludeLayers = 1 << KDContext.Layers.Ally;
    }

    /// <summary>Gives the controller the hero's record, then readies the model, equipment and spell buttons.</summary>
    public void SetHero(Hero? hero)
    {
        Char = hero;
        Initialize();
        InitEquipment();
        InitSpells();
    }

    public override void Initialize()
    {
        if (isInitialized)
            return;
        inputEngine = new InputEngine();
        cc ??= GetComponent<CharacterController>();
        rb = GetComponent<Rigidbody>();
        targetController = gameObject.AddComponent<TargetController>();
        targetController.controller = this;
        mountPoints = GetComponent<CharacterMountPoints>() ?? GetComponentInChildren<CharacterMountPoints>(true);
        Visual = gameObject.FindByName(FigureBuilder.ModelName);
        var center = cc != null ? cc.center : Vector3.Zero;
        InitCharacterBlob(center.X, 0.08f, center.Z, 0.8f);
        base.Initialize();
    }

    /// <summary>Weapons in the hands, armour on the body, the attack timing and the regeneration, all from the record.</summary>
    public void InitEquipment()
    {
        if (Weapon1 != null)
            Object.Destroy(Weapon1.gameObject);
        if (Weapon2 != null)
            Object.Destroy(Weapon2.gameObject);
        Weapon1 = null;
        Weapon2 = null;
        var hero = Hero;
        if (hero == null)
            return;
        if (hero.GetCurrentEquipment(KDConsts.EquipSlots.WeaponPrimary) is { } primary)
            Weapon1 = WeaponMounting.MountWeapon(gameObject, mountPoints, LevelHelper.GetEquipmentMountPoint(primary), primary);
        if (hero.GetCurrentEquipment(KDConsts.EquipSlots.WeaponSecondary) is { } secondary)
            Weapon2 = WeaponMounting.MountWeapon(gameObject, mountPoints, WeaponMounting.SecondaryMountPoint(secondary), secondary);
        UpdateSpeedFactor();
        if (!KDContext.IsTutorial)
            DressArmour(hero);
        InitHeroAnimators();
        InitMeshes();
        if (Visual != null)
        {
            GameUtils.ApplyMobileDiffuseColorShader(Visual);
            GameUtils.SetBlendProbes(Visual);
        }
        InitCharacterStats();
    }

    /// <summary>The model's animators with the root motion handed to the capsule and the primary weapon's clips.</summary>
    private void InitHeroAnimators()
    {
        InitAnimators();
        CharacterRootMotion.Attach(this, cc);
        AnimationHelper.SetupAnimationClips(this);
    }

    protected override void RecollectAnimators() => InitHeroAnimators();

    private void DressArmour(Hero hero)
    {
        try
        {
            HeroInitializer.MountEquipments(gameObject, hero);
        }
        catch (Exception ex)
        {
            LogHelper.LogCaught(ex);
        }
    }

    /// <summary>The attack timing of the primary weapon from the animator's clips, and the weapon's sounds.</summary>
    public void InitAnimations(Keldra.Engine.Animation.RuntimeAnimatorController? overrideController, Domain.Cards.GameCardEquipment? equip)
    {
        animations = new CharAnimations();
        animations.Init(overrideController, equip);
        sounds?.InitWeaponEffects(this);
    }

    /// <summary>Binds the spell buttons to the hero's spells.</summary>
    public void InitSpells()
    {
        if (Hero != null)
            inputEngine?.InitSpells(Hero.GetSpellsCastableInGame());
    }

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

    public void SetIdleCutscene(bool value) => animatorSetBool(IdleCutsceneParameter, value);

    /// <summary>Back to play after the game-over window restored the record.</summary>
    public virtual void Revive()
    {
        canAction = true;
        IsStunned = false;
        canMove = true;
        animatorApplyRootMotion(false);
        animatorSetTrigger("ReviveTrigger");
        animatorSetSpeed(1f);
    }

    public CharacterMountPoints? GetMountPoints() => mountPoints;

    public void AddForce(Vector3 force)
    {
        if (rb != null)
            rb.AddForce(force);
    }

    /// <summary>
    /// A map's hero-light intensity is given for a light that falls off with the square of the distance; ours fades
    /// gently to its range and so is far brighter under the hero, which bleaches daylight maps to white.
    /// </summary>
    public const float MapLightIntensityScale = 0.2f;

    /// <summary>
    /// Switches the light that follows the hero; made from its template the first time. When on, each of range,
    /// intensity (scaled by <see cref="MapLightIntensityScale"/>) and height is taken only when above 0, so a map
    /// keeps the template's values by passing 0.
    /// </summary>
    public void InitHeroLight(bool isEnabled, float lightRange, float lightIntensity, float lightY)
    {
        var holder = transform.FindChildRecursive(HeroLightName) ?? CreateHeroLight();
        if (holder == null)
            return;
        holder.gameObject.SetLayerRecursively(gameObject.layer);
        holder.gameObject.SetActive(isEnabled);
        if (!isEnabled || holder.GetComponentInChildren<Light>(true) is not { } light)
            return;
        if (lightRange > 0f)
            light.range = lightRange;
        if (lightIntensity > 0f)
            light.intensity = lightIntensity * MapLightIntensityScale;
        if (lightY > 0f)
        {
            var position = holder.localPosition;
            holder.localPosition = new Vector3(position.X, lightY, position.Z);
        }
    }

    private Transform? CreateHeroLight()
    {
        var template = Resources.Load<GameObject>(HeroLightTemplate);
        if (template == null)
            return null;
        var light = Object.Instantiate(template, transform);
        light.name = HeroLightName;
        return light.transform;
    }
}
