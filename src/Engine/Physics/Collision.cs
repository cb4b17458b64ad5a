using System.Numerics;
using Keldra.Engine.Core;

namespace Keldra.Engine.Physics;

/// <summary>A solid contact as the receiving side sees it: <see cref="collider"/> is the other collider.</summary>
public sealed class Collision
{
    private readonly ContactPoint[] points;

    internal Collision(Collider collider, Vector3 relativeVelocity, ContactPoint[] points)
    {
        this.collider = collider;
        this.relativeVelocity = relativeVelocity;
        this.points = points;
    }

    public Collider collider { get; }

    public GameObject gameObject => collider.gameObject;

    public Transform transform => collider.transform;

    public Rigidbody? rigidbody => collider.attachedRigidbody;

    /// <summary>The velocity of the other body relative to this one.</summary>
    public Vector3 relativeVelocity { get; }

    public int contactCount => points.Length;

    public ContactPoint[] contacts => (ContactPoint[])points.Clone();

    public ContactPoint GetContact(int index) => points[index];
}
