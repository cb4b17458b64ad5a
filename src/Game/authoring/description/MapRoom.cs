namespace Vantor.KeldraARPG1.Maps.Authoring;

/// <summary>A rectangular room of a dungeon or interior: centre (<see cref="X"/>, <see cref="Z"/>) and size.</summary>
public sealed record MapRoom(float X, float Z, float Width, float Depth)
{
    public bool Contains(float x, float z, float margin = 0f)
        => MathF.Abs(x - X) <= Width / 2f - margin && MathF.Abs(z - Z) <= Depth / 2f - margin;
}
