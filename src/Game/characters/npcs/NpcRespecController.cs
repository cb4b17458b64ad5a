using Keldra.Engine.Core;
using Keldra.Engine.Physics;
using Vantor.KeldraARPG1.Common;
using Vantor.KeldraARPG1.Controllers.Props;
using Vantor.KeldraARPG1.Game.Scenes;

namespace Vantor.KeldraARPG1.Controllers;

/// <summary>The trainer who resets a hero's points: walking into it opens the respec, every time; the places mark where the hero and ally stand afterwards.</summary>
public class NpcRespecController : NpcSimpleController
{
    public CharPlaceholder? HeroPlaceholder;
    public CharPlaceholder? AllyPlaceholder;

    protected override string FigureKind => NpcFigures.Trainer;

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
        GameScene.Instance?.RespecNpcActivated(this);
        return false;
    }

    public void SetTalking(bool isTalking) => SetAnimatorBool(NpcServiceIdle.TalkingParameter, isTalking);

    public void TriggerLookAround() => SetAnimatorTrigger(NpcServiceIdle.LookAroundTrigger);

    public void TriggerBoring() => SetAnimatorTrigger(NpcServiceIdle.BoringTrigger);

    public void TriggerBowing() => SetAnimatorTrigger(NpcServiceIdle.BowingTrigger);
}
