using System.Numerics;

namespace Keldra.Engine.Navigation;

/// <summary>A rectangle of walkable spans, cells <see cref="X0"/>..<see cref="X1"/> by <see cref="Z0"/>..<see cref="Z1"/> inclusive.</summary>
internal sealed class NavPoly
{
    public int X0;
    public int Z0;
    public int X1;
    public int Z1;
    public int Tile;
    public bool Alive;
    public Vector3 Center;
    public readonly List<NavLink> Links = [];
}
