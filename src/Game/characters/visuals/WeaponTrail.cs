using System.Collections;
using System.Numerics;
using Keldra.Engine.Animation;
using Keldra.Engine.Core;
using Keldra.Engine.Rendering;
using Vantor.KeldraARPG1.Common;
using Vantor.KeldraARPG1.Domain.Cards;
using Vantor.KeldraARPG1.Items.Base;

namespace Vantor.KeldraARPG1.Controllers;

/// <summary>
/// The streak along a melee weapon during a swing: a smooth trail with its smoke swept by the trail's own
/// "SwordSwing" animation, or single particles. Its angle comes from the attack's sweep code; a plain weapon's
/// trail takes the colours of the weapon's rarity, an elemental one keeps its own.
/// </summary>
public class WeaponTrail : CoroutineBehavior
{
    public enum WeaponTrailModes
    {
        SmoothTrail = 0,
        Particles = 1,
    }

    public const string SwingState = "SwordSwing";
    public const string BladeMarkerName = "sword";
    public const string SmokeName = "smoke";
    public const float TwoHandedBladeZ = 7.5f;
    public const float OneHandedBladeZ = 6.5f;

    public WeaponTrailModes Mode;
    public ParticleSystem[] particles = [];
    public Animator? anim;
    public TrailRenderer? trail;
    public TrailRenderer? smoke;

    /// <summary>The two colour keys of a trail of the rarity; anything outside the table is common grey.</summary>
    public static (string First, string Second) RarityColors(KDConsts.EquipRarities rarity) => rarity switch
    {
        KDConsts.EquipRarities.B_Uncommon => ("#F0F26C", "#f2f26b"),
        KDConsts.EquipRarities.C_Rare => ("#24cd0f", "#69e95a"),
        KDConsts.EquipRarities.D_Heroic => ("#0055e1", "#5190f7"),
        KDConsts.EquipRarities.E_Legendary => ("#e31212", "#f45050"),
        KDConsts.EquipRarities.F_Unique => ("#931de3", "#bb6bf0"),
        _ => ("#a4a4a4", "#ebebeb"),
    };

    /// <summary>The local Euler angles of a swing code; a code without an entry swings at (0, 135, 0).</summary>
    public static Vector3 SwingRotation(string? direction) => direction switch
    {
        "LR_UD" => new(216f, 60f, 0f),
        "LR_UD2" => new(200f, 60f, 0f),
        "LR_DU2" => new(170f, 60f, -10f),
        "LR" => new(180f, 45f, 0f),
        "RL_UD" => new(-35f, 135f, 0f),
        "UD_R" => new(-45f, 160f, -45f),
        "UD_L" => new(250f, 60f, 0f),
        "UD_L2" => new(-105f, 60f, 0f),
        _ => new(0f, 135f, 0f),
    };

    /// <summary>Readies a freshly made trail for the weapon card; <paramref name="parent"/> is not needed.</summary>
    public void Init(GameObject? parent, GameCardEquipment equip, bool changeColor)
    {
        if (Mode == WeaponTrailModes.Particles)
        {
            particles = GetComponentsInChildren<ParticleSystem>(true);
            foreach (var system in particles)
            {
                system.loop = false;
                system.startRotation3D = false;
                system.playOnAwake = false;
                system.startSize = 1.6f;
                system.simulationSpace = ParticleSystemSimulationSpace.Custom;
                system.customSimulationSpace = system.transform;
                system.emissionEnabled = true;
                system.rateOverTime = 0f;
                system.rateOverDistance = 0f;
                system.bursts = [new ParticleBurst { time = 0f, minCount = 1, maxCount = 1, cycleCount = 1, repeatInterval = 0.01f }];
            }
            return;
        }
        var blade = transform.FindChildRecursive(BladeMarkerName);
        if (blade != null)
            blade.localPosition = new Vector3(0f, 0f, IsTwoHanded(equip.EquipmentSubCategory) ? TwoHandedBladeZ : OneHandedBladeZ);
        anim = GetComponentInChildren<Animator>(true);
        foreach (var renderer in GetComponentsInChildren<TrailRenderer>(true))
        {
            if (renderer.gameObject.name == SmokeName)
                smoke ??= renderer;
            else
                trail ??= renderer;
        }
        if (!changeColor)
            return;
        var (first, second) = RarityColors(equip.Rarity);
        ColorUtility.TryParseHtmlString(first, out var color1);
        ColorUtility.TryParseHtmlString(second, out var color2);
        if (trail != null)
            ApplyTrailColor(trail, color1, color2);
        if (smoke != null)
            ApplyTrailColor(smoke, color1, color2);
    }

    public static bool IsTwoHanded(KDConsts.EquipSubCategories subCategory) => subCategory is KDConsts.EquipSubCategories.AxeTH
        or KDConsts.EquipSubCategories.MaceTH or KDConsts.EquipSubCategories.SwordTH or KDConsts.EquipSubCategories.StaffTH;

    /// <summary>The colours of the first two keys of the trail's colour over life; their times stay.</summary>
    public static void ApplyTrailColor(TrailRenderer trailData, Color color1, Color color2)
    {
        var gradient = trailData.colorGradient;
        if (gradient == null)
            return;
        var keys = gradient.colorKeys;
        if (keys.Length == 0)
            return;
        keys[0].color = color1;
        if (keys.Length >= 2)
            keys[1].color = color2;
        gradient.SetKeys(keys, gradient.alphaKeys);
    }

    /// <summary>Shows one swing of the attack's length at the sweep's angle, just above the character's middle.</summary>
    public void EmitSingle(float animationLength, string? direction, Vector3 offset)
    {
        transform.localPosition = new Vector3(offset.X, offset.Y + 1.5f, offset.Z + 0.2f);
        transform.localRotation = QuaternionEx.Euler(SwingRotation(direction));
        gameObject.SetActive(true);
        if (Mode == WeaponTrailModes.SmoothTrail)
        {
            if (anim == null)
                return;
            anim.speed = 0.15f / (0.15f * animationLength);
            anim.Play(SwingState, 0, 0f);
        }
        else
        {
            foreach (var system in particles)
                system.Emit(1);
        }
    }

    public IEnumerator StopTrailEmit(float delay)
    {
        yield return new WaitForSeconds(delay);
        if (trail != null)
            trail.emitting = false;
    }
}
