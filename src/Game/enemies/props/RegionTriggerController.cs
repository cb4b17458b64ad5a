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

    public RegionTriggerController SetMask(int layerMask)
    {
        mask = layerMask;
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
        foreach (TriggerEntereredDelegate handler in handlers.GetInvocationList())
        {
            if (handler(gameObject, other))
                isTriggered = true;
        }
    }
}
