using Keldra.Engine.Core;
using Keldra.Engine.Physics;
using Vantor.KeldraARPG1.Engine;

namespace Vantor.KeldraARPG1.Controllers.Props;

/// <summary>
/// A trigger volume that reports colliders of its layer mask entering it. Once a handler answers true the volume
/// is triggered and never reports again; handlers that answer false keep it reporting every entry.
/// </summary>
public class RegionTriggerController : Behaviour
{
    public delegate bool TriggerEntereredDelegate(GameObject me, Collider other);

    public event TriggerEntereredDelegate? TriggerEnterered;

    public int mask;
    public bool isTriggered;

    /// <summary>
    /// A volume that offers something once per visit: after a report it ignores entries until what entered has left
    /// it, so a character set back inside it (a service scene's way back) is not offered the same thing again.
    /// </summary>
    public bool oncePerVisit;

    private Collider? visitor;

    public RegionTriggerController SetMask(int layerMask)
    {
        mask = layerMask;
        return this;
    }

    public RegionTriggerController OncePerVisit()
    {
        oncePerVisit = true;
        return this;
    }

    protected override void OnTriggerEnter(Collider other)
    {
        base.OnTriggerEnter(other);
        var handlers = TriggerEnterered;
        if (handlers == null || isTriggered || other == null || other.gameObject == null)
            return;
        if (!GameUtils.LayerInMask(other.gameObject.layer, mask))
            return;
        if (oncePerVisit)
        {
            if (visitor != null)
                return;
            visitor = other;
        }
        foreach (TriggerEntereredDelegate handler in handlers.GetInvocationList())
        {
            if (handler(gameObject, other))
                isTriggered = true;
        }
    }

    protected override void OnTriggerExit(Collider other)
    {
        base.OnTriggerExit(other);
        if (other == visitor)
            visitor = null;
    }
}
