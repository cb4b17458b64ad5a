using System.Numerics;

namespace Keldra.Engine.Navigation;

/// <summary>
/// A* over the polygons of a navigation mesh. A polygon is entered at the middle of the edge it was
/// reached through; when the goal cannot be reached the corridor ends at the polygon nearest to it.
/// A search may be done at once or carried on over several calls, a budget of polygons at a time.
/// </summary>
internal sealed class NavPathfinder
{
    private readonly NavPolygonSet polys;
    private readonly PriorityQueue<int, float> open = new();
    private float[] cost = [];
    private int[] parent = [];
    private int[] parentLink = [];
    private Vector3[] entry = [];
    private int[] stamp = [];
    private bool[] closed = [];
    private int search;
    private int goalPoly;
    private Vector3 goal;
    private int best;
    private float bestRest;
    private bool searching;

    public NavPathfinder(NavPolygonSet polys)
    {
        this.polys = polys;
    }

    /// <summary>Starts a search that <see cref="Continue"/> carries on, a few polygons at a time.</summary>
    public void Begin(int startPoly, Vector3 start, int goalPoly, Vector3 goal)
    {
        Prepare();
        search++;
        open.Clear();
        this.goalPoly = goalPoly;
        this.goal = goal;
        Visit(startPoly, -1, -1, start, 0);
        open.Enqueue(startPoly, Distance(start, goal));
        best = startPoly;
        bestRest = Distance(start, goal);
        searching = true;
    }

    /// <summary>Expands polygons until the search ends or <paramref name="budget"/> (counted down) runs out; true once it ended.</summary>
    public bool Continue(ref int budget)
    {
        while (searching && budget > 0)
        {
            if (!open.TryDequeue(out int current, out _))
            {
                searching = false;
                break;
            }

            if (closed[current])
            {
                continue;
            }

            budget--;
            closed[current] = true;
            if (current == goalPoly)
            {
                best = current;
                searching = false;
                break;
            }

            float rest = Distance(polys.Polys[current].Center, goal);
            if (rest < bestRest)
            {
                bestRest = rest;
                best = current;
            }

            List<NavLink> links = polys.Polys[current].Links;
            for (int i = 0; i < links.Count; i++)
            {
                NavLink link = links[i];
                Vector3 through = Closest(link, entry[current], goal);
                float g = cost[current] + Distance(entry[current], through);
                if (link.To == goalPoly)
                {
                    g += Distance(through, goal);
                }

                if (stamp[link.To] != search || (!closed[link.To] && g < cost[link.To]))
                {
                    Visit(link.To, current, i, through, g);
                    open.Enqueue(link.To, g + Distance(through, goal));
                }
            }
        }

        return !searching;
    }

    /// <summary>
    /// Fills <paramref name="corridor"/> with the polygons of the ended search from its start to the goal (or to the
    /// polygon closest to it), and <paramref name="portals"/> with the edges crossed between them; returns whether
    /// the goal polygon was reached.
    /// </summary>
    public bool Finish(List<int> corridor, List<NavLink> portals)
    {
        corridor.Clear();
        portals.Clear();
        for (int poly = best; poly >= 0; poly = parent[poly])
        {
            corridor.Add(poly);
            if (parent[poly] >= 0)
            {
                portals.Add(polys.Polys[parent[poly]].Links[parentLink[poly]]);
            }
        }

        corridor.Reverse();
        portals.Reverse();
        return best == goalPoly;
    }

    private void Visit(int poly, int from, int link, Vector3 at, float g)
    {
        if (stamp[poly] != search)
        {
            closed[poly] = false;
        }

        stamp[poly] = search;
        parent[poly] = from;
        parentLink[poly] = link;
        entry[poly] = at;
        cost[poly] = g;
    }

    private void Prepare()
    {
        int count = polys.Polys.Count;
        if (cost.Length >= count)
        {
            return;
        }

        int size = Math.Max(count, cost.Length * 2);
        Array.Resize(ref cost, size);
        Array.Resize(ref parent, size);
        Array.Resize(ref parentLink, size);
        Array.Resize(ref entry, size);
        Array.Resize(ref stamp, size);
        Array.Resize(ref closed, size);
    }

    private static float Distance(Vector3 a, Vector3 b) => Vector3.Distance(a, b);

    /// <summary>
    /// Where a path from <paramref name="from"/> towards <paramref name="goal"/> would cross the edge: the
    /// crossing of the straight line when it meets the edge, else the edge's end nearest to that line.
    /// Counting costs through this point instead of the edge's middle keeps the search from preferring
    /// corridors that zig-zag through wide polygons.
    /// </summary>
    private static Vector3 Closest(NavLink link, Vector3 from, Vector3 goal)
    {
        Vector3 a = link.A;
        Vector3 b = link.B;
        float ex = b.X - a.X;
        float ez = b.Z - a.Z;
        float dx = goal.X - from.X;
        float dz = goal.Z - from.Z;
        float denominator = dx * ez - dz * ex;
        float t;
        if (MathF.Abs(denominator) > 1e-6f)
        {
            t = ((a.X - from.X) * dz - (a.Z - from.Z) * dx) / denominator;
        }
        else
        {
            float lengthSquared = ex * ex + ez * ez;
            t = lengthSquared > 0f ? ((from.X - a.X) * ex + (from.Z - a.Z) * ez) / lengthSquared : 0f;
        }

        // Stay a little inside the edge so that costs never run exactly along a wall.
        t = Math.Clamp(t, 0.05f, 0.95f);
        return Vector3.Lerp(a, b, t);
    }
}
