namespace Keldra.Engine.Physics;

/// <summary>A physics-engine shape that belongs to one of our colliders.</summary>
internal interface IColliderPart
{
    Collider Owner { get; }
}
