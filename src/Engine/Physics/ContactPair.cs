using System.Numerics;

namespace Keldra.Engine.Physics;

/// <summary>Two colliders that touch (solid contact) or overlap (one of them a trigger).</summary>
internal sealed class ContactPair
{
    public ContactPair(Collider a, Collider b, bool trigger)
    {
        A = a;
        B = b;
        Trigger = trigger;
    }

    public Collider A { get; private set; }

    public Collider B { get; private set; }

    public bool Trigger { get; private set; }

    /// <summary>An ended pair made over for two other colliders, as if new; its room for points stays.</summary>
    public ContactPair Renew(Collider a, Collider b, bool trigger)
    {
        A = a;
        B = b;
        Trigger = trigger;
        Seen = 0;
        Ended = false;
        PointCount = 0;
        VelocityOfBRelativeToA = default;
        return this;
    }

    /// <summary>An ended pair put aside names no collider, so that it holds nothing of a scene that went.</summary>
    public void Forget()
    {
        A = null!;
        B = null!;
    }

    /// <summary>The tracker's step in which the pair was last found touching.</summary>
    public int Seen { get; set; }

    public bool Ended { get; set; }

    /// <summary>
    /// Contact points on A's side (normals pointing away from B), the first <see cref="PointCount"/> of them;
    /// none for triggers. Refilled at every step the pair touches.
    /// </summary>
    public ContactPoint[] Points { get; private set; } = [];

    public int PointCount { get; set; }

    /// <summary>Room for the most points a solid contact has, made the first time the pair touches.</summary>
    public void ReadyPoints()
    {
        if (Points.Length == 0)
            Points = new ContactPoint[4];
        PointCount = 0;
    }

    public Vector3 VelocityOfBRelativeToA { get; set; }

    public static long Key(Collider a, Collider b)
    {
        long x = a.GetInstanceID();
        long y = b.GetInstanceID();
        return x < y ? (x << 32) | (uint)y : (y << 32) | (uint)x;
    }
}
