/*
 * Carries one hit as plain values; transform and rigidbody read through collider, so both throw
 * while collider is null.
 */
using System.Numerics;
using Keldra.Engine.Core;

namespace Keldra.Engine.Physics;

/// <summary>What a ray or sweep query struck.</summary>
public struct RaycastHit
{
    public Vector3 point { get; set; }

    public Vector3 normal { get; set; }

    public float distance { get; set; }

    public Collider collider { get; set; }

    public readonly Transform transform => collider.transform;

    public readonly Rigidbody? rigidbody => collider.attachedRigidbody;
}
