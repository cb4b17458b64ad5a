using Keldra.Engine.Physics;

namespace Keldra.Engine.Core;

/// <summary>
/// The physics messages a behaviour may answer; the physics step sends them after every step, to every behaviour
/// of the two objects, enabled or not, while the object is active.
/// </summary>
public partial class Behaviour
{
    /// <summary>Another collider began to overlap a trigger of this object (or this object's collider entered a trigger).</summary>
    protected internal virtual void OnTriggerEnter(Collider other)
    {
    }

    /// <summary>The overlap with a trigger went on through another physics step.</summary>
    protected internal virtual void OnTriggerStay(Collider other)
    {
    }

    /// <summary>The overlap ended. A collider disabled, deactivated or destroyed inside a trigger sends none (nor does the trigger).</summary>
    protected internal virtual void OnTriggerExit(Collider other)
    {
    }

    protected internal virtual void OnCollisionEnter(Collision collision)
    {
    }

    protected internal virtual void OnCollisionStay(Collision collision)
    {
    }

    protected internal virtual void OnCollisionExit(Collision collision)
    {
    }
}
