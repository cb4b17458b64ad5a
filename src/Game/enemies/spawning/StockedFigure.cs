using System.Numerics;
using Keldra.Engine.Animation;
using Keldra.Engine.Core;
using Keldra.Engine.Physics;
using Keldra.Engine.Rendering;

namespace Vantor.KeldraARPG1.Controllers.Enemies;

/// <summary>
/// The state a summoned creature's figure was built in, kept on the figure so that it can go back to its
/// kind's stock after a life and come out again as it was made: which parts were shown, each renderer's
/// materials (the death dissolve changes them), the figure's own turn and scale (a leader's look scales it),
/// its animators' controllers and parameters. Its body capsule stays on it switched off, with the values the
/// body is sized from. Parts are hidden by the looks, never destroyed, while the figure carries this record.
/// </summary>
public sealed class StockedFigure : Behaviour
{
    public GameObject? Template { get; private set; }

    private readonly HashSet<Transform> parts = [];
    private readonly List<(GameObject Part, bool Shown)> shown = [];
    private readonly List<(Renderer Renderer, Material?[] Materials)> materials = [];
    private readonly List<(Animator Animator, RuntimeAnimatorController? Controller, bool RootMotion, float Speed, bool Enabled)> animators = [];
    private readonly List<Transform> found = [];
    private readonly List<Renderer> renderers = [];
    private readonly List<Animator> animatorsFound = [];
    private Quaternion rotation;
    private Vector3 scale;

    /// <summary>Records the figure as the template made it, before any look touched it.</summary>
    public void Record(GameObject template)
    {
        Template = template;
        rotation = transform.localRotation;
        scale = transform.localScale;
        GetComponentsInChildren(true, found);
        foreach (var part in found)
            parts.Add(part);
        found.Clear();
        GetComponentsInChildren(true, renderers);
        foreach (var renderer in renderers)
        {
            shown.Add((renderer.gameObject, renderer.gameObject.activeSelf));
            materials.Add((renderer, renderer.sharedMaterials));
        }
        renderers.Clear();
        GetComponentsInChildren(true, animatorsFound);
        foreach (var animator in animatorsFound)
            animators.Add((animator, animator.runtimeAnimatorController, animator.applyRootMotion, animator.speed, animator.enabled));
        animatorsFound.Clear();
    }

    /// <summary>
    /// After a life: what was hung on the figure goes, and parts, materials, turn, scale and animators are put
    /// back; false (and nothing put back) when a part of its own went missing, so it cannot be used again.
    /// </summary>
    public bool PutBack()
    {
        foreach (var part in parts)
        {
            if (part == null)
                return false;
        }
        GetComponentsInChildren(true, found);
        foreach (var part in found)
        {
            if (!parts.Contains(part) && part.parent is { } holder && parts.Contains(holder))
                Destroy(part.gameObject);
        }
        found.Clear();
        foreach (var (part, active) in shown)
            part.SetActive(active);
        foreach (var (renderer, original) in materials)
            renderer.sharedMaterials = original;
        transform.localRotation = rotation;
        transform.localScale = scale;
        foreach (var (animator, controller, rootMotion, speed, enabled) in animators)
        {
            if (animator.runtimeAnimatorController != controller)
                animator.runtimeAnimatorController = controller;
            ResetParameters(animator);
            animator.applyRootMotion = rootMotion;
            animator.speed = speed;
            animator.enabled = enabled;
        }
        return true;
    }

    private static void ResetParameters(Animator animator)
    {
        foreach (var parameter in animator.parameters)
        {
            switch (parameter.type)
            {
                case AnimatorControllerParameterType.Float:
                    animator.SetFloat(parameter.name, parameter.defaultFloat);
                    break;
                case AnimatorControllerParameterType.Int:
                    animator.SetInteger(parameter.name, parameter.defaultInt);
                    break;
                case AnimatorControllerParameterType.Bool:
                    animator.SetBool(parameter.name, parameter.defaultBool);
                    break;
                case AnimatorControllerParameterType.Trigger:
                    animator.ResetTrigger(parameter.name);
                    break;
            }
        }
    }
}
