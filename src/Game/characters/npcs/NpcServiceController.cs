using Keldra.Engine.Core;
using Keldra.Engine.Physics;
using Vantor.KeldraARPG1.Common;
using Vantor.KeldraARPG1.Controllers.Props;

namespace Vantor.KeldraARPG1.Controllers;

/// <summary>
/// A character who serves the hero on a map: walking into it opens its service, once per visit (set back inside
/// it after the service, the hero is not offered it again until he has stepped out); the places mark where the
/// hero and ally stand afterwards. Between visits it idles with a gesture now and then.
/// </summary>
public abstract class NpcServiceController : NpcSimpleController
{
    public CharPlaceholder? HeroPlaceholder;
    public CharPlaceholder? AllyPlaceholder;

    protected override void Create()
    {
        base.Create();
        gameObject.AddComponent<RegionTriggerController>().SetMask(KDContext.Layers.HeroMask).OncePerVisit().TriggerEnterered += Trigger_TriggerEnterered;
        NpcServiceIdle.HidePlaces(HeroPlaceholder, AllyPlaceholder);
    }

    protected override void Start()
    {
        base.Start();
        StartCoroutine(NpcServiceIdle.Run(this));
    }

    /// <summary>Tells the map the hero came for the service.</summary>
    protected abstract void Activated();

    private bool Trigger_TriggerEnterered(GameObject me, Collider other)
    {
        Activated();
        return false;
    }

    public void SetTalking(bool isTalking) => SetAnimatorBool(NpcServiceIdle.TalkingParameter, isTalking);

    public void TriggerLookAround() => SetAnimatorTrigger(NpcServiceIdle.LookAroundTrigger);

    public void TriggerBoring() => SetAnimatorTrigger(NpcServiceIdle.BoringTrigger);

    public void TriggerBowing() => SetAnimatorTrigger(NpcServiceIdle.BowingTrigger);
}
