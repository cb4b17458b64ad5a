using Keldra.Engine.Core;
using Keldra.Engine.Physics;
using Vantor.KeldraARPG1.Common;

namespace Vantor.KeldraARPG1.Controllers.Props;

/// <summary>
/// Switches groups of objects on and off the first time the hero enters <see cref="Trigger"/>: the objects to
/// switch on first, then those to switch off. Either list may be empty; the first entry is spent either way.
/// </summary>
public class ActivateOnTrigger : Behaviour
{
    public GameObject? Trigger;
    public List<GameObject>? ActivateObjects;
    public List<GameObject>? DeactivateObjects;

    protected override void Start()
    {
        base.Start();
        if (Trigger == null)
            return;
        Trigger.AddComponent<RegionTriggerController>().SetMask(KDContext.Layers.HeroMask).TriggerEnterered += Trigger_TriggerEnterered;
    }

    private bool Trigger_TriggerEnterered(GameObject me, Collider other)
    {
        SetAll(ActivateObjects, true);
        SetAll(DeactivateObjects, false);
        return true;
    }

    private static void SetAll(List<GameObject>? objects, bool active)
    {
        if (objects == null)
            return;
        foreach (var obj in objects)
        {
            if (obj != null)
                obj.SetActive(active);
        }
    }
}
