using System.Numerics;
using Vantor.KeldraARPG1.Maps.Authoring;

namespace KeldraSaga.Game.Tests.Maps;

/// <summary>
/// Where the hero arrives through an exit (every exit but those he only leaves by) he stands clear of every wall the
/// map's script raises: a raised wall
/// carves the navigation mesh round itself, and an arrival inside that border leaves the hero standing where no
/// way can be planned from.
/// </summary>
public class ExitArrivalClearanceTests
{
    /// <summary>The hero's radius and the border a raised wall carves round itself, with room to turn.</summary>
    public const float Clearance = 1.5f;

    public static TheoryData<string> WalledMaps()
    {
        var data = new TheoryData<string>();
        foreach (MapDescription map in MapCatalog.All.Where(m => m.Walls.Count > 0))
            data.Add(map.LocationId);
        return data;
    }

    [Theory]
    [MemberData(nameof(WalledMaps))]
    public void Every_arrival_keeps_clear_of_the_scripted_walls(string locationId)
    {
        MapDescription map = MapCatalog.Get(locationId)!;
        var tooNear = from exit in map.Exits
                      where !exit.IsExitOnly
                      let arrival = ExitBuilder.Arrival(exit)
                      from wall in map.Walls
                      let gap = Gap(arrival, wall)
                      where gap < Clearance
                      select $"arriving from {exit.LocationId} at ({arrival.X:0.0}, {arrival.Z:0.0}), {gap:0.00} m from {wall.Name}";

        Assert.Empty(tooNear);
    }

    private static float Gap(MapSpot at, MapWall wall)
    {
        var p = new Vector2(at.X, at.Z);
        var a = new Vector2(wall.From.X, wall.From.Z);
        var b = new Vector2(wall.To.X, wall.To.Z);
        var ab = b - a;
        float t = ab.LengthSquared() > 0f ? Math.Clamp(Vector2.Dot(p - a, ab) / ab.LengthSquared(), 0f, 1f) : 0f;
        return Vector2.Distance(p, a + ab * t);
    }
}
