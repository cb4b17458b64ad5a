using Keldra.Engine.Core;
using Keldra.Engine.Physics;

namespace Vantor.KeldraARPG1.Modes.Arena;

/// <summary>The body trigger: a live fist of the other fighter entering it is one hit, and only one per punch.</summary>
public class FightingBodyCollider : Behaviour
{
    public delegate void BodyColliderEnterDelegate(FightingBodyCollider bodyCollider, FightingHitCollider hitCollider);

    public event BodyColliderEnterDelegate? BodyColliderEnter;

    public FightingBaseController? Owner;
    public FightingBaseController? Target;
    public Collider? Collider;

    protected override void OnTriggerEnter(Collider other)
    {
        base.OnTriggerEnter(other);
        var hit = other.GetComponent<FightingHitCollider>();
        if (hit == null || hit.Owner == null || ReferenceEquals(hit.Owner, Owner) || string.IsNullOrEmpty(hit.AttackId))
            return;
        hit.AttackId = "";
        BodyColliderEnter?.Invoke(this, hit);
    }
}
