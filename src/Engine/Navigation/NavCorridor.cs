namespace Keldra.Engine.Navigation;

/// <summary>
/// The polygons an agent's path runs through, kept between requests: while the goal stays in the last
/// polygon or steps into a neighbour of it, a new request reuses the corridor instead of searching again.
/// </summary>
internal sealed class NavCorridor
{
    /// <summary>After this many reuses the corridor is searched anew, so that it cannot wander off the shortest way.</summary>
    public const int MaxReuses = 8;

    public List<int> Polys { get; } = [];

    public List<NavLink> Portals { get; } = [];

    public int Version { get; set; } = -1;

    public bool Complete { get; set; }

    public int Reuses { get; set; }

    public void Clear()
    {
        Polys.Clear();
        Portals.Clear();
        Version = -1;
        Reuses = 0;
    }
}
