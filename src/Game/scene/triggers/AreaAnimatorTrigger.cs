using Keldra.Engine.Core;
using Vantor.KeldraARPG1.Common;

namespace Vantor.KeldraARPG1.Controllers.Props;

/// <summary>
/// A volume that sets an animator trigger and/or an animator bool on a character when the hero walks in: once,
/// unless <see cref="CanBeTriggeredMultipleTimes"/>.
/// </summary>
public class AreaAnimatorTrigger : Behaviour
{
    public NpcSimpleController? TargetNpc;
    public string TriggerName = "";
    public string BoolName = "";
    public bool CanBeTriggeredMultipleTimes;

    protected override void Awake()
    {
        base.Awake();
        var trigger = GetComponent<RegionTriggerController>() ?? gameObject.AddComponent<RegionTriggerController>();
        trigger.SetMask(KDContext.Layers.HeroMask).TriggerEnterered += (_, _) =>
        {
            if (TargetNpc != null)
            {
                if (!string.IsNullOrEmpty(TriggerName))
                    TargetNpc.SetAnimatorTrigger(TriggerName);
                if (!string.IsNullOrEmpty(BoolName))
                    TargetNpc.SetAnimatorBool(BoolName, true);
            }
            return !CanBeTriggeredMultipleTimes;
        };
    }
}
