using System.Numerics;

namespace Keldra.Engine.Navigation;

/// <summary>One built navigation mesh: the sampled height field, its polygons and the queries over them.</summary>
internal sealed class NavMeshData
{
    private readonly List<int> corridor = [];
    private readonly List<NavLink> portals = [];
    private readonly List<Vector3> sides = [];
    private readonly HashSet<int> carvedTiles = [];

    public NavMeshData(NavHeightField field, NavMeshBuildSettings settings)
    {
        Field = field;
        Settings = settings;
        Polygons = new NavPolygonSet(field);
        Pathfinder = new NavPathfinder(Polygons);
        Planner = new NavPathfinder(Polygons);
    }

    public NavHeightField Field { get; }
    public NavMeshBuildSettings Settings { get; }
    public NavPolygonSet Polygons { get; }
    /// <summary>Searches that answer at once (path queries).</summary>
    public NavPathfinder Pathfinder { get; }

    /// <summary>The agents' searches, spread over frames; kept apart so that a query in between cannot spoil one.</summary>
    public NavPathfinder Planner { get; }

    /// <summary>Grows whenever carving changes the polygons, so that paths made before can be renewed.</summary>
    public int Version { get; private set; }

    public int PolyCount => Polygons.Polys.Count(p => p.Alive);

    /// <summary>The walkable span under or near a point: within <paramref name="tolerance"/> of its height.</summary>
    public int SpanAt(Vector3 point, float tolerance)
    {
        Field.CellOf(point.X, point.Z, out int x, out int z);
        return Field.FindSpan(x, z, point.Y, tolerance);
    }

    /// <summary>The nearest point of the mesh within <paramref name="maxDistance"/> of <paramref name="point"/>.</summary>
    public bool SampleNearest(Vector3 point, float maxDistance, out Vector3 nearest, out int nearestSpan)
    {
        nearest = default;
        nearestSpan = -1;
        if (!(maxDistance >= 0f))
        {
            return false;
        }

        float cs = Field.CellSize;
        Field.CellOf(point.X, point.Z, out int cx, out int cz);
        float best = maxDistance;
        float fx = (point.X - Field.Origin.X) / cs - cx;
        float fz = (point.Z - Field.Origin.Z) / cs - cz;
        float inside = MathF.Max(0f, MathF.Min(MathF.Min(fx, 1f - fx), MathF.Min(fz, 1f - fz))) * cs;
        int farthest = Math.Max(Math.Abs(cx), Math.Abs(cx - Field.Width)) + Math.Max(Math.Abs(cz), Math.Abs(cz - Field.Depth));
        int rings = (int)MathF.Min(MathF.Ceiling(maxDistance / cs) + 1, farthest);
        for (int ring = 0; ring <= rings; ring++)
        {
            if (ring > 0 && (ring - 1) * cs + inside > best)
            {
                break;
            }

            for (int dz = -ring; dz <= ring; dz++)
            {
                int step = Math.Abs(dz) == ring ? 1 : 2 * ring;
                for (int dx = -ring; dx <= ring; dx += Math.Max(step, 1))
                {
                    TryColumn(point, cx + dx, cz + dz, ref best, ref nearest, ref nearestSpan);
                }
            }
        }

        return nearestSpan >= 0;
    }

    /// <summary>
    /// Finds the corners of the shortest path between two points of the mesh at once. A goal that cannot be
    /// reached gives a partial path to the reachable point nearest to it.
    /// </summary>
    public NavMeshPathStatus CalculatePath(Vector3 from, int fromSpan, Vector3 to, int toSpan, List<Vector3> corners)
    {
        if (!BeginPath(Pathfinder, from, fromSpan, to, toSpan, corners, null, out NavMeshPathStatus found))
        {
            return found;
        }

        int unlimited = int.MaxValue;
        Pathfinder.Continue(ref unlimited);
        return EndPath(Pathfinder, from, fromSpan, to, corners, null);
    }

    /// <summary>
    /// Starts a path whose search <paramref name="pathfinder"/> carries on: false when it is already known (no
    /// way, or a <paramref name="kept"/> corridor of an earlier request reused because the goal only moved a
    /// little), with its status in <paramref name="found"/> and its corners written; true when the search has
    /// begun and <see cref="EndPath"/> is to be called once it ended.
    /// </summary>
    public bool BeginPath(NavPathfinder pathfinder, Vector3 from, int fromSpan, Vector3 to, int toSpan, List<Vector3> corners, NavCorridor? kept, out NavMeshPathStatus found)
    {
        corners.Clear();
        found = NavMeshPathStatus.PathInvalid;
        int startPoly = Field.PolyOf[fromSpan];
        int goalPoly = Field.PolyOf[toSpan];
        if (startPoly < 0 || goalPoly < 0)
        {
            kept?.Clear();
            return false;
        }

        if (kept is not null && TryReuse(kept, startPoly, goalPoly))
        {
            found = Pull(from, fromSpan, to, kept.Polys, kept.Portals, complete: true, corners);
            return false;
        }

        pathfinder.Begin(startPoly, from, goalPoly, to);
        return true;
    }

    /// <summary>Turns the ended search of <paramref name="pathfinder"/> into corners.</summary>
    public NavMeshPathStatus EndPath(NavPathfinder pathfinder, Vector3 from, int fromSpan, Vector3 to, List<Vector3> corners, NavCorridor? kept)
    {
        List<int> polys = kept?.Polys ?? corridor;
        List<NavLink> links = kept?.Portals ?? portals;
        bool complete = pathfinder.Finish(polys, links);
        if (kept is not null)
        {
            kept.Version = Version;
            kept.Complete = complete;
            kept.Reuses = 0;
        }

        return Pull(from, fromSpan, to, polys, links, complete, corners);
    }

    /// <summary>Pulls the corridor taut into corners; a partial corridor ends at its last polygon's point nearest the goal.</summary>
    private NavMeshPathStatus Pull(Vector3 from, int fromSpan, Vector3 to, List<int> polys, List<NavLink> links, bool complete, List<Vector3> corners)
    {
        Vector3 goal = complete ? to : ClosestPointInPoly(polys[^1], to);
        sides.Clear();
        for (int i = 0; i < links.Count; i++)
        {
            sides.Add(Polygons.Polys[polys[i]].Center);
        }

        NavFunnel.Pull(from, goal, links, sides, corners);
        Shortcut(corners, fromSpan);
        return complete ? NavMeshPathStatus.PathComplete : NavMeshPathStatus.PathPartial;
    }

    private bool TryReuse(NavCorridor kept, int startPoly, int goalPoly)
    {
        if (kept.Version != Version || !kept.Complete || kept.Polys.Count == 0 || kept.Reuses >= NavCorridor.MaxReuses)
        {
            return false;
        }

        int at = kept.Polys.IndexOf(startPoly);
        int goalAt = at < 0 ? -1 : kept.Polys.IndexOf(goalPoly, at);
        NavLink step = default;
        if (at < 0 || (goalAt < 0 && !TryLink(kept.Polys[^1], goalPoly, out step)))
        {
            return false;
        }

        kept.Polys.RemoveRange(0, at);
        kept.Portals.RemoveRange(0, at);
        if (goalAt >= 0)
        {
            // The goal is still (or again) inside the corridor: the corridor ends there.
            int end = goalAt - at;
            kept.Polys.RemoveRange(end + 1, kept.Polys.Count - end - 1);
            kept.Portals.RemoveRange(end, kept.Portals.Count - end);
        }
        else
        {
            kept.Polys.Add(goalPoly);
            kept.Portals.Add(step);
            kept.Reuses++;
        }

        return true;
    }

    private bool TryLink(int from, int to, out NavLink link)
    {
        foreach (NavLink candidate in Polygons.Polys[from].Links)
        {
            if (candidate.To == to)
            {
                link = candidate;
                return true;
            }
        }

        link = default;
        return false;
    }

    /// <summary>
    /// Drops corners that a straight walk can skip: the corridor of rectangles chosen by the search is
    /// not always the one the straight line runs through, so the pulled path may bend where it need not.
    /// </summary>
    private void Shortcut(List<Vector3> corners, int fromSpan)
    {
        int span = fromSpan;
        for (int i = 0; i < corners.Count - 2; i++)
        {
            if (i > 0)
            {
                span = SpanNear(corners[i]);
                if (span < 0)
                {
                    continue;
                }
            }

            while (i < corners.Count - 2 && IsStraightWalkable(corners[i], span, corners[i + 2]))
            {
                corners.RemoveAt(i + 1);
            }
        }
    }

    /// <summary>A walkable span of the cells around a point (corners lie where cells meet).</summary>
    private int SpanNear(Vector3 point)
    {
        float e = Field.CellSize * 0.25f;
        int best = -1;
        float bestDelta = Field.StepHeight;
        for (int i = 0; i < 4; i++)
        {
            Field.CellOf(point.X + (i % 2 == 0 ? -e : e), point.Z + (i < 2 ? -e : e), out int x, out int z);
            int span = Field.FindSpan(x, z, point.Y, Field.StepHeight);
            if (span >= 0 && Field.PolyOf[span] >= 0 && MathF.Abs(Field.Height(span) - point.Y) <= bestDelta)
            {
                best = span;
                bestDelta = MathF.Abs(Field.Height(span) - point.Y);
            }
        }

        return best;
    }

    /// <summary>
    /// Moves from a point of the mesh towards another along the ground, stopping or sliding at the
    /// mesh's edge; returns the point reached (at the floor's height) and its span.
    /// </summary>
    public Vector3 Constrain(Vector3 from, int fromSpan, Vector3 to, out int span)
    {
        span = fromSpan;
        Vector3 position = from;
        var delta = new Vector2(to.X - from.X, to.Z - from.Z);
        float length = delta.Length();
        int steps = Math.Max(1, (int)MathF.Ceiling(length / (Field.CellSize * 0.5f)));
        Vector2 step = delta / steps;
        for (int i = 0; i < steps; i++)
        {
            if (!TryStep(ref position, ref span, step.X, step.Y)
                && !TryStep(ref position, ref span, step.X, 0f)
                && !TryStep(ref position, ref span, 0f, step.Y))
            {
                break;
            }
        }

        position.Y = Field.Height(span);
        return position;
    }

    /// <summary>
    /// Whether the straight line between two points stays on the mesh: the cells it crosses are followed
    /// one by one, and a line through the very corner of four cells needs both ways round it.
    /// </summary>
    public bool IsStraightWalkable(Vector3 from, int fromSpan, Vector3 to)
    {
        float cs = Field.CellSize;
        float x0 = (from.X - Field.Origin.X) / cs;
        float z0 = (from.Z - Field.Origin.Z) / cs;
        float dx = (to.X - Field.Origin.X) / cs - x0;
        float dz = (to.Z - Field.Origin.Z) / cs - z0;
        // The walk starts in the start span's cell and ends just short of the end point, so that
        // corners lying on the mesh's edge (where paths turn) count as reached.
        int cx = Field.ColumnX(fromSpan);
        int cz = Field.ColumnZ(fromSpan);
        float length = MathF.Sqrt(dx * dx + dz * dz);
        float back = length > 1e-6f ? 1e-3f / length : 0f;
        int endX = (int)MathF.Floor(x0 + dx * (1f - back));
        int endZ = (int)MathF.Floor(z0 + dz * (1f - back));
        int stepX = Math.Sign(dx);
        int stepZ = Math.Sign(dz);
        float nextX = stepX == 0 ? float.PositiveInfinity : ((cx + (stepX > 0 ? 1 : 0)) - x0) / dx;
        float nextZ = stepZ == 0 ? float.PositiveInfinity : ((cz + (stepZ > 0 ? 1 : 0)) - z0) / dz;
        float deltaX = stepX == 0 ? float.PositiveInfinity : MathF.Abs(1f / dx);
        float deltaZ = stepZ == 0 ? float.PositiveInfinity : MathF.Abs(1f / dz);
        int span = fromSpan;
        int limit = Math.Abs(endX - cx) + Math.Abs(endZ - cz) + 2;
        for (int i = 0; i < limit && (cx != endX || cz != endZ); i++)
        {
            int next;
            if (MathF.Abs(nextX - nextZ) < 1e-6f)
            {
                int viaX = Walkable(Field.Neighbor(span, stepX, 0));
                int viaZ = Walkable(Field.Neighbor(span, 0, stepZ));
                int a = viaX < 0 ? -1 : Walkable(Field.Neighbor(viaX, 0, stepZ));
                int b = viaZ < 0 ? -1 : Walkable(Field.Neighbor(viaZ, stepX, 0));
                next = a >= 0 && b >= 0 ? a : -1;
                cx += stepX;
                cz += stepZ;
                nextX += deltaX;
                nextZ += deltaZ;
            }
            else if (nextX < nextZ)
            {
                next = Walkable(Field.Neighbor(span, stepX, 0));
                cx += stepX;
                nextX += deltaX;
            }
            else
            {
                next = Walkable(Field.Neighbor(span, 0, stepZ));
                cz += stepZ;
                nextZ += deltaZ;
            }

            if (next < 0)
            {
                return false;
            }

            span = next;
        }

        return true;
    }

    private int Walkable(int span) => span >= 0 && Field.PolyOf[span] >= 0 ? span : -1;

    /// <summary>Marks spans as carved (or releases them) and rebuilds the tiles they lie in.</summary>
    public void SetCarved(List<int> spans, bool carved)
    {
        if (spans.Count == 0)
        {
            return;
        }

        var tiles = carvedTiles;
        tiles.Clear();
        foreach (int span in spans)
        {
            if (carved)
            {
                Field.AddCarve(span);
            }
            else
            {
                Field.RemoveCarve(span);
            }

            tiles.Add(Polygons.TileOf(Field.ColumnX(span), Field.ColumnZ(span)));
        }

        Polygons.RebuildTiles(tiles);
        Version++;
        NavMesh.Carved();
    }

    public Vector3 ClosestPointInPoly(int polyId, Vector3 point)
    {
        NavPoly poly = Polygons.Polys[polyId];
        float cs = Field.CellSize;
        float x = Math.Clamp(point.X, Field.Origin.X + poly.X0 * cs, Field.Origin.X + (poly.X1 + 1) * cs - 1e-3f);
        float z = Math.Clamp(point.Z, Field.Origin.Z + poly.Z0 * cs, Field.Origin.Z + (poly.Z1 + 1) * cs - 1e-3f);
        Field.CellOf(x, z, out int cx, out int cz);
        for (int layer = 0; layer < Field.SpanCount(cx, cz); layer++)
        {
            int span = Field.Span(cx, cz, layer);
            if (Field.PolyOf[span] == polyId)
            {
                return new Vector3(x, Field.Height(span), z);
            }
        }

        return new Vector3(x, poly.Center.Y, z);
    }

    private void TryColumn(Vector3 point, int x, int z, ref float best, ref Vector3 nearest, ref int nearestSpan)
    {
        if (!Field.InBounds(x, z))
        {
            return;
        }

        float cs = Field.CellSize;
        float px = Math.Clamp(point.X, Field.Origin.X + x * cs, Field.Origin.X + (x + 1) * cs - 1e-4f);
        float pz = Math.Clamp(point.Z, Field.Origin.Z + z * cs, Field.Origin.Z + (z + 1) * cs - 1e-4f);
        for (int layer = 0; layer < Field.SpanCount(x, z); layer++)
        {
            int span = Field.Span(x, z, layer);
            if (!Field.IsWalkable(span) || Field.PolyOf[span] < 0)
            {
                continue;
            }

            var candidate = new Vector3(px, Field.Height(span), pz);
            float distance = Vector3.Distance(candidate, point);
            if (distance < best || (nearestSpan < 0 && distance <= best))
            {
                best = distance;
                nearest = candidate;
                nearestSpan = span;
            }
        }
    }

    private bool TryStep(ref Vector3 position, ref int span, float dx, float dz)
    {
        if (dx == 0f && dz == 0f)
        {
            return false;
        }

        Field.CellOf(position.X, position.Z, out int cx, out int cz);
        Field.CellOf(position.X + dx, position.Z + dz, out int nx, out int nz);
        int next;
        if (nx == cx && nz == cz)
        {
            next = span;
        }
        else if (nx != cx && nz != cz)
        {
            // A diagonal move needs a straight way round one of the two corners.
            int viaX = Field.Neighbor(span, nx - cx, 0);
            int viaZ = Field.Neighbor(span, 0, nz - cz);
            int fromX = viaX >= 0 ? Field.Neighbor(viaX, 0, nz - cz) : -1;
            int fromZ = viaZ >= 0 ? Field.Neighbor(viaZ, nx - cx, 0) : -1;
            next = fromX >= 0 ? fromX : fromZ;
        }
        else
        {
            next = Field.Neighbor(span, nx - cx, nz - cz);
        }

        if (next != span && (next < 0 || Field.PolyOf[next] < 0))
        {
            return false;
        }

        span = next;
        position.X += dx;
        position.Z += dz;
        return true;
    }
}

