using System.Numerics;

namespace Vantor.KeldraARPG1.Maps.Authoring;

/// <summary>
/// Paths and roads: a route from one point to another that bends once, laid as strips of the path colour over a
/// slightly wider darker edge, with round joints so bends look worn rather than cut. The scenery keeps off them.
/// </summary>
internal static class PathBuilder
{
    public static void Route(MapBuildContext c, MapRandom random, MapSpot from, MapSpot to, float width, float bend = 0.18f)
    {
        float length = from.DistanceTo(to);
        if (length < 0.5f)
            return;
        MapSpot mid = new((from.X + to.X) / 2f, (from.Z + to.Z) / 2f);
        float across = random.Range(-bend, bend) * length;
        var direction = new Vector2((to.X - from.X) / length, (to.Z - from.Z) / length);
        mid = mid with { X = mid.X - direction.Y * across, Z = mid.Z + direction.X * across };
        Lay(c, [from, mid, to], width);
    }

    public static void Lay(MapBuildContext c, IReadOnlyList<MapSpot> points, float width)
    {
        for (int i = 0; i + 1 < points.Count; i++)
        {
            Strip(c, SurfaceSlot.PathEdge, points[i], points[i + 1], width + 0.9f);
            Strip(c, SurfaceSlot.Path, points[i], points[i + 1], width);
            c.Free.BlockStroke(points[i], points[i + 1], width / 2f + 0.6f);
        }
        foreach (MapSpot p in points)
        {
            c.Disc("PathEdge", SurfaceSlot.PathEdge, p.X, p.Z, (width + 0.9f) / 2f, (width + 0.9f) / 2f, SurfaceHeights.Of(SurfaceSlot.PathEdge));
            c.Disc("Path", SurfaceSlot.Path, p.X, p.Z, width / 2f, width / 2f, SurfaceHeights.Of(SurfaceSlot.Path));
        }
    }

    private static void Strip(MapBuildContext c, SurfaceSlot slot, MapSpot a, MapSpot b, float width)
    {
        const float thickness = 0.02f;
        float top = SurfaceHeights.Of(slot);
        var center = new Vector3((a.X + b.X) / 2f, top - thickness / 2f, (a.Z + b.Z) / 2f);
        c.Block(slot.ToString(), slot, center, new Vector3(width, thickness, a.DistanceTo(b)), a.FacingTowards(b));
    }
}
