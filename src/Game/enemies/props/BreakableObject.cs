using Keldra.Engine.Core;
using Keldra.Engine.Physics;

namespace Vantor.KeldraARPG1.Controllers.Props;

/// <summary>A barrel, urn or crate that breaks when hit; the map numbers it so that a broken one stays broken.</summary>
public class BreakableObject : Behaviour
{
    /// <summary>The number the map gave it, counted from 1 in scene order.</summary>
    public int ObjectId;
    public bool HasBeenOpened;

    /// <summary>True for chests, which open instead of breaking.</summary>
    public virtual bool IsOpenableItem => false;

    public float GetColliderRadius() => GetComponentInChildren<Collider>() is SphereCollider sphere ? sphere.radius : 0.5f;
}
