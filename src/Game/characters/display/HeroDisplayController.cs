/*
 * Shows a hero as a menu figure by mounting weapons and armour on its own object and then
 * preparing the animators. SetHero is the entry point and can be called again: it initializes the
 * figure if Awake has not, replaces the equipment, then sets the animators up once more. The
 * weapon references, mount points and animator array are shared state, and the mount points must
 * be looked up before a weapon is mounted.
 */
using Keldra.Engine.Animation;
using Keldra.Engine.Core;
using Keldra.Engine.Rendering;
using Keldra.Engine.Rendering.Figures;
using Vantor.KeldraARPG1.Common;
using Vantor.KeldraARPG1.Controllers.Enemies;
using Vantor.KeldraARPG1.Controllers.Weapon;
using Vantor.KeldraARPG1.Domain.Chars;
using Vantor.KeldraARPG1.Engine;
using Vantor.KeldraARPG1.Utilities;
using Object = Keldra.Engine.Core.Object;

namespace Vantor.KeldraARPG1.Controllers;

/// <summary>
/// The hero's figure in a menu: dressed in the hero's equipment, weapons on its hands' mount points (no swing
/// trail), playing their idle. It
/// neither fights nor listens to input. The prologue's boy keeps what he wears.
/// </summary>
public class HeroDisplayController : Behaviour
{
    public Hero? Hero;
    public WeaponController? weapon1;
    public WeaponController? weapon2;
    public CharacterMountPoints? mountPoints;
    public Animator[] animators = [];
    public bool IsAutoRotateEnabled;
    public bool isInitialized;

    protected override void Awake()
    {
        base.Awake();
        if (!isInitialized)
            Initialize();
    }

    public void SetHero(Hero hero, bool isTutorial)
    {
        Hero = hero;
        if (!isInitialized)
            Initialize();
        InitEquipment(isTutorial);
        // Repeated after mounting to take in animators that came with the new pieces; it also runs
        // when InitEquipment returned early.
        InitAnimators();
    }

    public void Initialize()
    {
        // Whichever of Awake and SetHero comes first does this work, and the flag makes the other
        // skip it.
        isInitialized = true;
        mountPoints = GetComponent<CharacterMountPoints>() ?? GetComponentInChildren<CharacterMountPoints>(true);
        InitAnimators();
    }

    /// <summary>Every animator of the figure plays without root motion; several share the figure's own controller.</summary>
    public void InitAnimators()
    {
        animators = GetComponentsInChildren<Animator>();
        var own = GetComponent<Animator>();
        foreach (var animator in animators)
        {
            animator.applyRootMotion = false;
            // With two animators, say the figure's own and a weapon's, both get the figure's
            // controller; a lone animator keeps its own.
            if (animators.Length > 1 && own != null)
                animator.runtimeAnimatorController = own.runtimeAnimatorController;
            animator.Rebind();
        }
    }

    public void InitEquipment(bool isTutorial)
    {
        if (isTutorial || KDContext.IsTutorial || Hero == null)
            return;
        if (weapon1 != null)
            Object.Destroy(weapon1.gameObject);
        if (weapon2 != null)
            Object.Destroy(weapon2.gameObject);
        // An empty slot must leave null here, not a reference to a destroyed weapon.
        weapon1 = null;
        weapon2 = null;
        if (Hero.GetCurrentEquipment(KDConsts.EquipSlots.WeaponPrimary) is { } primary)
            weapon1 = WeaponMounting.MountWeapon(gameObject, mountPoints, LevelHelper.GetEquipmentMountPoint(primary), primary, withTrail: false);
        if (Hero.GetCurrentEquipment(KDConsts.EquipSlots.WeaponSecondary) is { } secondary)
            weapon2 = WeaponMounting.MountWeapon(gameObject, mountPoints, WeaponMounting.SecondaryMountPoint(secondary), secondary, withTrail: false);
        // MountEquipments throws when a body part or its skin is missing. A failure at the head
        // leaves body and lower mounted, and the steps below still run.
        try
        {
            HeroInitializer.MountEquipments(gameObject, Hero);
        }
        catch (Exception ex)
        {
            LogHelper.LogCaught(ex);
        }
        CheckAnimators();
        AnimationHelper.SetupAnimationClips(this);
        DisableProbes();
    }

    /// <summary>Takes the animators again when one of them went away or was switched off.</summary>
    public void CheckAnimators()
    {
        foreach (var animator in animators)
        {
            if (animator == null || !animator.enabled)
            {
                // One refresh covers the whole figure and replaces the array being walked, so the
                // loop ends here.
                InitAnimators();
                return;
            }
        }
    }

    /// <summary>
    /// Runs after mounting so that the new pieces' renderers are covered too.
    /// </summary>
    public void DisableProbes()
    {
        try
        {
            foreach (var renderer in GetComponentsInChildren<Renderer>())
            {
                renderer.lightProbeUsage = LightProbeUsage.Off;
                renderer.reflectionProbeUsage = ReflectionProbeUsage.Off;
            }
        }
        catch (Exception ex)
        {
            LogHelper.LogCaught(ex);
        }
    }
}
