using System.Numerics;
using Assets.Scripts;
using Keldra.Engine.Core;
using Keldra.Engine.Physics;
using Keldra.Engine.Rendering;
using Vantor.KeldraARPG1.Common;
using Vantor.KeldraARPG1.Controllers;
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
        InitEquipment();
        InitSpells();
    }

    public override void Initialize()
    {
        base.Initialize();
        inputEngine ??= new InputEngine();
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
        if (inputEngine == null || characterController == null || !characterController.enabled)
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
