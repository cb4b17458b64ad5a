/*
 * Drives one pooled track element from reuse to parking. InitPowerupScript collects its renderers
 * and colliders and switches them on; from then on FixedUpdate compares its z with the rider's to
 * hide, show or park it. Disabled colliders serve as the picked-up state, so code that handles a
 * pickup must switch them off with SetColliderEnabled, or the mesh is shown again on the next
 * step.
 */
using System.Numerics;
using Keldra.Engine.Core;
using Keldra.Engine.Physics;
using Keldra.Engine.Rendering;

namespace Vantor.KeldraARPG1.Modes.Runner;

/// <summary>
/// A track element (a coin here; obstacles derive): shown only within 300 units ahead of the rider, parked once
/// 10 units behind, spun while it is a coin, with its pickup effect.
/// </summary>
public class PowerupScriptCS : Behaviour
{
    public const float ShowAhead = 300f;
    public const float ParkBehind = 10f;
    public const float SpinDegreesPerSecond = 160f;
    public static readonly Vector3 ParkedPosition = new(-1000f, 0f, 10000f);

    public int frequency = 1;
    public Collider[] colliders = [];
    public Renderer[] rends = [];
    public GameObject? RenderedObject;
    public GameObject? PickupEffect;

    public virtual bool IsCurrency => true;

    public void InitPowerupScript()
    {
        transform.localScale = Vector3.One;
        rends = GetComponentsInChildren<Renderer>(true);
        colliders = GetComponentsInChildren<Collider>(true);
        if (PickupEffect != null)
            PickupEffect.SetActive(false);
        ToggleMeshRenderer(true);
        SetColliderEnabled(true);
    }

    public void ToggleMeshRenderer(bool enabled)
    {
        foreach (var r in rends)
        {
            // Leaves renderers under PickupEffect alone, so the effect stays visible when
            // PickedUpEffect hides the rest.
            if (r != null && (PickupEffect == null || !r.transform.IsChildOf(PickupEffect.transform)))
                r.enabled = enabled;
        }
        if (RenderedObject != null)
            RenderedObject.SetActive(enabled);
    }

    public void SetColliderEnabled(bool enabled)
    {
        foreach (var c in colliders)
        {
            if (c != null)
                c.enabled = enabled;
        }
    }

    public void PickedUpEffect()
    {
        if (PickupEffect != null)
            PickupEffect.SetActive(true);
        ToggleMeshRenderer(false);
    }

    protected override void FixedUpdate()
    {
        base.FixedUpdate();
        var scene = HorseGameScene.Instance;
        if (scene == null || scene.GameStatus != HorseGameScene.GameStatuses.Normal || scene.playerController == null)
            return;
        // Positive ahead of the rider, along z alone: 300.5 hides the mesh, 120 shows it unless
        // picked up, and -10.5 parks and deactivates the element until it is reused.
        float d = transform.position.Z - scene.playerController.transform.position.Z;
        if (d < -ParkBehind)
        {
            transform.position = ParkedPosition;
            gameObject.SetActive(false);
            return;
        }
        if (d > ShowAhead)
            ToggleMeshRenderer(false);
        else if (!pickedUp)
            ToggleMeshRenderer(true);
        if (IsCurrency)
            transform.Rotate(0f, SpinDegreesPerSecond * Time.deltaTime, 0f);
    }

    /// <summary>Whether a touch has already switched the element's colliders off.</summary>
    public bool IsTouched => colliders.Length > 0 && colliders.All(c => c == null || !c.enabled);

    /// <summary>
    /// An element without colliders counts as not picked up, and null entries count as switched
    /// off.
    /// </summary>
    private bool pickedUp => IsTouched;
}
