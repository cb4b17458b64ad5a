namespace Vantor.KeldraARPG1.Maps.Authoring;

/// <summary>A straight stretch of wall along a cell edge; <see cref="Inward"/> is the facing from the wall towards the floor.</summary>
internal readonly record struct WallRun(float X0, float Z0, float X1, float Z1, float Inward)
{
    public float Length => MathF.Abs(X1 - X0) + MathF.Abs(Z1 - Z0);

    public bool AlongX => Z0 == Z1;

    public WallLine Line => new(AlongX, AlongX ? Z0 : X0);

    /// <summary>The point <paramref name="t"/> of the way along the run.</summary>
    public MapSpot At(float t) => new(X0 + (X1 - X0) * t, Z0 + (Z1 - Z0) * t, Inward);
}
