using Keldra.Engine.Core;
using Keldra.Engine.Physics;
using Vantor.KeldraARPG1.Common;

namespace Vantor.KeldraARPG1.Modes.Arena;

/// <summary>A fist or foot trigger; <see cref="AttackId"/> names the punch it may still deliver, empty once it has hit.</summary>
public class FightingHitCollider : Behaviour
{
    public KDConsts.Fighting.HitColliderTypes ColliderType;
    public FightingBaseController? Owner;
    public FightingBaseController? Target;
    public Collider? Collider;
    public string AttackId = "";
    public KDConsts.Fighting.AttackTypes AttackType;
}
