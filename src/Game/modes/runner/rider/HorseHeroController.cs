/*
 * Dresses the hero's figure, gathers its animators under one shared controller and sends each
 * command to the whole list, so body and equipment move together. SetHero stores the hero and runs
 * Initialize, which mounts the equipment before collecting animators, because a search through the
 * children would miss pieces mounted later. Parameter and playback commands pass through
 * Broadcast, which checks the list before using it. LateUpdate then overrides the leg bones each
 * frame until DeathAnimation sets the dead flag.
 */
using Keldra.Engine.Animation;
using Keldra.Engine.Core;
using Vantor.KeldraARPG1.Controllers;
using Vantor.KeldraARPG1.Domain.Chars;
using Vantor.KeldraARPG1.Items.Base;
using Vantor.KeldraARPG1.Utilities;

namespace Vantor.KeldraARPG1.Modes.Runner;

/// <summary>
/// The hero riding the horse: the hero's own figure in the hero's armour, every animator of it following the
/// same commands, and its legs bent astride the saddle after the animators have posed it.
/// </summary>
public class HorseHeroController : CoroutineBehavior
{
    /// <summary>
    /// Angles in degrees, written by Bend as the bone's whole local rotation; the spread is negated
    /// for the left thigh so the legs part to opposite sides of the saddle.
    /// </summary>
    public const float ThighSpread = 28f;
    public const float ThighForward = -70f;
    public const float KneeBend = 75f;
    public const string MovingParameter = "IsMoving";
    public const string SprintParameter = "IsSprint";

    public Hero? Hero;
    public List<Animator> animators = [];
    public Animator? mainAnimator;
    public bool isInitialized;

    private bool dead;

    public void SetHero(Hero hero)
    {
        Hero = hero;
        Initialize();
    }

    public void Initialize()
    {
        // Setup happens once: a later SetHero replaces the Hero field but leaves the mounted
        // equipment and the animator list as they are.
        if (isInitialized)
            return;
        InitEquipment();
        InitAnimators();
        isInitialized = true;
    }

    public void InitEquipment()
    {
        try
        {
            if (Hero != null)
                HeroInitializer.MountEquipments(gameObject, Hero);
        }
        catch (Exception ex)
        {
            LogHelper.LogCaught(ex, "Animtator error");
        }
    }

    public void InitAnimators()
    {
        // Inactive children are searched too. Animators that sit beside a WeaponTrail are left
        // out, so they keep their own controller and receive none of the rider's commands. The
        // first one found becomes the main animator, which supplies the controller and the bones.
        animators = [.. GetComponentsInChildren<Animator>(true).Where(a => a.GetComponent<WeaponTrail>() == null)];
        mainAnimator = animators.FirstOrDefault();
        if (mainAnimator == null)
            return;
        foreach (var animator in animators)
        {
            animator.runtimeAnimatorController = mainAnimator.runtimeAnimatorController;
            animator.Rebind();
        }
        mainAnimator.applyRootMotion = false;
    }

    public void CheckAnimators()
    {
        try
        {
            // One destroyed, disabled or inactive animator is enough to rebuild the whole list, so
            // pieces swapped after setup are picked up by the next command.
            if (animators.Any(a => a == null || !a.isActiveAndEnabled))
                InitAnimators();
        }
        catch (Exception ex)
        {
            LogHelper.LogCaught(ex, "Error checking animators");
        }
    }

    public void SetMoving(bool moving) => animatorSetBool(MovingParameter, moving);

    public void SetSprinting(bool sprinting) => animatorSetBool(SprintParameter, sprinting);

    public void DeathAnimation()
    {
        dead = true;
        animatorSetTrigger("Die");
    }

    public void animatorSetBool(string name, bool value) => Broadcast(a => a.SetBool(name, value));

    public void animatorSetTrigger(string trigger) => Broadcast(a => a.SetTrigger(trigger));

    public void animatorSetFloat(string name, float value) => Broadcast(a => a.SetFloat(name, value));

    public void animatorSetInteger(string name, int value) => Broadcast(a => a.SetInteger(name, value));

    public void animatorPlay(string animation) => Broadcast(a => a.Play(animation));

    public void animatorSetSpeed(float value) => Broadcast(a => a.speed = value);

    public void animatorSetEnabled(bool value) => Broadcast(a => a.enabled = value);

    public void animatorApplyRootMotion(bool value)
    {
        if (mainAnimator != null)
            mainAnimator.applyRootMotion = value;
    }

    private void Broadcast(Action<Animator> command)
    {
        CheckAnimators();
        foreach (var animator in animators)
        {
            // The try sits inside the loop so that one failing animator does not keep the command
            // from the rest.
            try
            {
                command(animator);
            }
            catch (Exception ex)
            {
                LogHelper.LogCaught(ex, "Animtator error");
            }
        }
    }

    /// <summary>The thighs forward and apart, the knees bent: the hero sits the saddle whatever the clip does with the legs.</summary>
    protected override void LateUpdate()
    {
        base.LateUpdate();
        // Named leg bones need a humanoid rig, and after death the legs are left to the clip so
        // the rider can fall out of the riding pose.
        if (mainAnimator == null || !mainAnimator.isHuman || dead)
            return;
        Bend(HumanBodyBones.LeftUpperLeg, ThighForward, -ThighSpread);
        Bend(HumanBodyBones.RightUpperLeg, ThighForward, ThighSpread);
        Bend(HumanBodyBones.LeftLowerLeg, KneeBend, 0f);
        Bend(HumanBodyBones.RightLowerLeg, KneeBend, 0f);
    }

    private void Bend(HumanBodyBones bone, float pitch, float roll)
    {
        // The rotation is assigned, not added to the clip's, so the bend cannot build up from
        // frame to frame.
        var t = mainAnimator!.GetBoneTransform(bone);
        if (t != null)
            t.localRotation = QuaternionEx.Euler(pitch, 0f, roll);
    }
}
