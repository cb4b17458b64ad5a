using System.Numerics;
using Keldra.Engine.Animation;
using Keldra.Engine.Core;
using Keldra.Engine.Rendering;
using Vantor.KeldraARPG1.Common;
using Vantor.KeldraARPG1.Utilities;
using Vantor.KeldraARPG1.Engine;

namespace Vantor.KeldraARPG1.Controllers;

/// <summary>The character's animators, driven all at once, its skinned meshes, floating-text anchor and blob shadow.</summary>
public abstract partial class CharBaseController
{
    /// <summary>
    /// Collects every animator of the model but the weapon trails', the first one leading; they share its controller.
    /// A model switched off (its map under a service scene) shows none, so the list is collected again once it is live.
    /// </summary>
    public void InitAnimators()
    {
        animators = [];
        mainAnimator = null;
        if (gameObject == null)
            return;
        animatorsCollectedSwitchedOff = !gameObject.activeInHierarchy;
        foreach (var animator in GetComponentsInChildren<Animator>())
        {
            animator.cullingMode = AnimatorCullingMode.CullUpdateTransforms;
            if (animator.GetComponent<WeaponTrail>() == null)
                animators.Add(animator);
        }
        if (animators.Count == 0)
        {
            LogHelper.LogDebug("WARNING! CHARACTER WITHOUT ANIMATOR: " + name);
            return;
        }
        mainAnimator = animators[0];
        foreach (var animator in animators)
        {
            if (animator != mainAnimator)
                animator.runtimeAnimatorController = mainAnimator.runtimeAnimatorController;
            if (animator.GetComponent<SpellAnimationEventHandler>() == null)
                animator.gameObject.AddComponent<SpellAnimationEventHandler>();
            animator.Rebind();
        }
        mainAnimator.applyRootMotion = false;
    }

    /// <summary>Skinned meshes stop skinning off-screen and leave the skin quality to the engine.</summary>
    public void InitMeshes()
    {
        foreach (var mesh in GetComponentsInChildren<SkinnedMeshRenderer>())
        {
            mesh.updateWhenOffscreen = false;
            mesh.quality = SkinQuality.Auto;
            mesh.skinnedMotionVectors = false;
        }
    }

    /// <summary>Rebuilds the animator list when one of them is gone or switched off, or when it came out empty from a switched-off model that is live now.</summary>
    public void CheckAnimators()
    {
        try
        {
            if (animators.Count == 0)
            {
                if (animatorsCollectedSwitchedOff && gameObject.activeInHierarchy)
                    RecollectAnimators();
                return;
            }
            foreach (var animator in animators)
            {
                if (animator == null || !animator.enabled)
                {
                    InitAnimators();
                    return;
                }
            }
        }
        catch (Exception ex)
        {
            LogHelper.LogCaught(ex, "Error checking animators");
        }
    }

    /// <summary>The animators taken again after a collection that found the model switched off.</summary>
    protected virtual void RecollectAnimators() => InitAnimators();

    // The setters loop by hand: a frame sets several parameters, and a captured lambda would cost each one an allocation.
    public void animatorSetFloat(string name, float value)
    {
        if (!AnimatorsReady())
            return;
        foreach (var animator in animators)
            animator.SetFloat(name, value);
    }

    public void animatorSetInteger(string name, int value)
    {
        if (!AnimatorsReady())
            return;
        foreach (var animator in animators)
            animator.SetInteger(name, value);
    }

    public void animatorSetBool(string name, bool value)
    {
        if (!AnimatorsReady())
            return;
        foreach (var animator in animators)
            animator.SetBool(name, value);
    }

    public void animatorSetTrigger(string trigger)
    {
        if (!AnimatorsReady())
            return;
        foreach (var animator in animators)
            animator.SetTrigger(trigger);
    }

    public void animatorSetSpeed(float value)
    {
        if (!AnimatorsReady())
            return;
        foreach (var animator in animators)
            animator.speed = value;
    }

    public void animatorPlay(string animation)
    {
        if (!AnimatorsReady())
            return;
        foreach (var animator in animators)
            animator.Play(animation);
    }

    public void animatorSetEnabled(bool value)
    {
        if (!AnimatorsReady())
            return;
        foreach (var animator in animators)
            animator.enabled = value;
    }

    /// <summary>Root motion of the main animator only; nothing to report when there is none.</summary>
    public void animatorApplyRootMotion(bool value)
    {
        if (mainAnimator != null)
            mainAnimator.applyRootMotion = value;
    }

    /// <summary>The animator list, rebuilt first when one of them went away.</summary>
    protected bool AnimatorsReady()
    {
        CheckAnimators();
        return animators.Count > 0;
    }

    /// <summary>The anchor of the floating texts just above the head, at most 4 units up, going with the model's first renderer.</summary>
    private void InitFloatingTextAnchor()
    {
        var anchor = new GameObject(FloatingTextAnchorName);
        anchor.transform.SetParent(transform, false);
        var follow = anchor.AddComponent<FloatingTextFollow>();
        follow.offset = new Vector3(0f, MathF.Min(ColliderHeight + 0.1f, MaxFloatingTextHeight), 0f);
        anchor.transform.localPosition = follow.offset;
        var holder = Visual != null ? Visual : gameObject;
        follow.targetRenderer = holder.GetComponentInChildren<Renderer>();
        floatingTextFollow = follow;
    }

    /// <summary>
    /// Places the ground shadow, made from its template when the character has none; sized by <see cref="BlobScale"/>,
    /// or by the collider radius (at most twice the template) when that is 0. A projected shadow leaves it alone.
    /// </summary>
    public void InitCharacterBlob(float x, float y, float z, float sizeFactor)
    {
        if (gameObject.FindByName(BlobProjectorName) != null)
            return;
        var template = LevelPrefabs.Load(BlobTemplate);
        var blob = gameObject.FindByName(BlobName);
        if (blob == null)
        {
            if (template == null)
                return;
            blob = Instantiate(template, transform);
            blob.name = BlobName;
        }
        blob.SetLayerRecursively(gameObject.layer);
        float s = BlobScale;
        if (s == 0f)
            s = MathF.Min(ColliderRadius / 0.8f, 2f);
        var baseScale = template != null ? template.transform.localScale : Vector3.One;
        blob.transform.localScale = baseScale * (s * sizeFactor);
        blob.transform.localPosition = new Vector3(x, y, z);
    }
}
