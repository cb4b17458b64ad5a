using Keldra.Engine.Core;
using Keldra.Engine.Physics;

namespace Vantor.KeldraARPG1.Controllers.Props;

/// <summary>A barrel, urn or crate that breaks when hit; the map numbers it so that a broken one stays broken.</summary>
public class BreakableObject : Behaviour
{
    /// <summary>The number the map gave it, counted from 1 in scene order.</summary>
    public int ObjectId;

    /// <summary>The whole and the broken model; the break effect is optional.</summary>
    public GameObject? FullObj;
    public GameObject? BrokenObj;
    public GameObject? EffectObj;
    public float effectLength;
    public bool HasBeenOpened;

    /// <summary>An urn, which breaks with the urn's sound, rather than a barrel.</summary>
    public bool IsSfxUrn;

    /// <summary>True for chests, which open instead of breaking.</summary>
    public virtual bool IsOpenableItem => false;

    /// <summary>The whole model gives way to the broken one, once.</summary>
    public virtual void BreakObject()
    {
        HasBeenOpened = true;
        FullObj?.SetActive(false);
        BrokenObj?.SetActive(true);
    }

    public float GetColliderRadius() => GetComponentInChildren<Collider>() is SphereCollider sphere ? sphere.radius : 0.5f;
}
