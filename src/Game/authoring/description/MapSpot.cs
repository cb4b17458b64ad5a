using System.Numerics;

namespace Vantor.KeldraARPG1.Maps.Authoring;

/// <summary>A point on a map's floor and the way it faces, in degrees about the vertical (0 looks along +Z, 90 along +X).</summary>
public readonly record struct MapSpot(float X, float Z, float Facing = 0f)
{
    public Vector3 Position => new(X, 0f, Z);

    /// <summary>The horizontal direction the spot faces.</summary>
    public Vector3 Forward => new(MathF.Sin(Facing * MathF.PI / 180f), 0f, MathF.Cos(Facing * MathF.PI / 180f));

    /// <summary>The spot moved by <paramref name="ahead"/> along its facing and <paramref name="right"/> across it.</summary>
    public MapSpot Offset(float ahead, float right = 0f)
    {
        Vector3 f = Forward;
        return this with { X = X + f.X * ahead + f.Z * right, Z = Z + f.Z * ahead - f.X * right };
    }

    public MapSpot Turned(float degrees) => this with { Facing = Facing + degrees };

    public float DistanceTo(MapSpot other) => MathF.Sqrt((X - other.X) * (X - other.X) + (Z - other.Z) * (Z - other.Z));

    /// <summary>The facing that looks from this spot towards <paramref name="target"/>.</summary>
    public float FacingTowards(MapSpot target) => MathF.Atan2(target.X - X, target.Z - Z) * 180f / MathF.PI;
}
