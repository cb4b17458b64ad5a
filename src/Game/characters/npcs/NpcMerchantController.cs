using Keldra.Engine.Core;
using Keldra.Engine.Physics;
using Vantor.KeldraARPG1.Common;
using Vantor.KeldraARPG1.Controllers.Props;
using Vantor.KeldraARPG1.Game.Scenes;

namespace Vantor.KeldraARPG1.Controllers;

/// <summary>A merchant of a map: walking into it opens the shop, every time; the places mark where the hero and ally stand afterwards.</summary>
public class NpcMerchantController : NpcSimpleController
{
    public CharPlaceholder? HeroPlaceholder;
    public CharPlaceholder? AllyPlaceholder;

    protected override string FigureKind => NpcFigures.Merchant;

    protected override void Create()
    {
        base.Create();
        gameObject.AddComponent<RegionTriggerController>().SetMask(KDContext.Layers.HeroMask).TriggerEnterered += Trigger_TriggerEnterered;
        NpcServiceIdle.HidePlaces(HeroPlaceholder, AllyPlaceholder);
    }

    protected override void Start()
    {
        base.Start();
        StartCoroutine(NpcServiceIdle.Run(this));
    }

    private bool Trigger_TriggerEnterered(GameObject me, Collider other)
    {
        GameScene.Instance?.MerchantActivated(this);
        return false;
    }

    public void SetTalking(bool isTalking) => SetAnimatorBool(NpcServiceIdle.TalkingParameter, isTalking);

    public void TriggerLookAround() => SetAnimatorTrigger(NpcServiceIdle.LookAroundTrigger);

    public void TriggerBoring() => SetAnimatorTrigger(NpcServiceIdle.BoringTrigger);

    public void TriggerBowing() => SetAnimatorTrigger(NpcServiceIdle.BowingTrigger);
}
