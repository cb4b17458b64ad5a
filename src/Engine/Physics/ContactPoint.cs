using System.Numerics;

namespace Keldra.Engine.Physics;

/// <summary>One point where two solid colliders touch; the normal points away from the other collider.</summary>
public readonly record struct ContactPoint(Vector3 point, Vector3 normal, float separation, Collider thisCollider, Collider otherCollider);
