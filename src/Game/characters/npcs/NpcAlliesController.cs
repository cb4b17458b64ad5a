using Keldra.Engine.Core;
using Keldra.Engine.Physics;
using Vantor.KeldraARPG1.Common;
using Vantor.KeldraARPG1.Controllers.Props;
using Vantor.KeldraARPG1.Game.Scenes;

namespace Vantor.KeldraARPG1.Controllers;

/// <summary>
/// The ally hire board of a hub town: walking into its volume offers the hire, once per visit. Its figures show the
/// allies on offer, all but the one already hired; the places mark where the hero and the ally stand after a hire,
/// inside the volume, which stays quiet until the hero has stepped out of it.
/// </summary>
public class NpcAlliesController : Behaviour
{
    /// <summary>The volume the hero walks into to be offered the hire.</summary>
    public GameObject? trigger;
    public CharPlaceholder? HeroPlaceholder;
    public CharPlaceholder? AllyPlaceholder;

    /// <summary>The figures of the allies on offer.</summary>
    public NpcAllyController[] allies = [];

    protected override void Awake()
    {
        base.Awake();
        if (trigger != null)
            trigger.AddComponent<RegionTriggerController>().SetMask(KDContext.Layers.HeroMask).OncePerVisit().TriggerEnterered += Trigger_TriggerEnterered;
        NpcServiceIdle.HidePlaces(HeroPlaceholder, AllyPlaceholder);
    }

    protected override void Start()
    {
        base.Start();
        InitAllies();
    }

    /// <summary>Shows every figure but the one of the slot's current ally.</summary>
    public void InitAllies()
    {
        var current = KDContext.Ally;
        foreach (var figure in allies)
        {
            if (figure != null)
                figure.gameObject.SetActive(current == null || figure.AllyType != current.AllyType);
        }
    }

    private bool Trigger_TriggerEnterered(GameObject me, Collider other)
    {
        GameScene.Instance?.AlliesNpcActivated(this);
        return false;
    }
}
