using System.Numerics;

namespace Keldra.Engine.Navigation;

/// <summary>
/// Covers the walkable spans of a height field with rectangles, tile by tile, and links the rectangles
/// that share an edge. A tile is rebuilt on its own when carving changes its spans.
/// </summary>
internal sealed class NavPolygonSet
{
    public const int TileSize = 16;

    private readonly NavHeightField field;
    private readonly List<int>[] tilePolys;
    private readonly int[] tileRebuilds;
    private readonly HashSet<int> relink = [];
    private readonly Stack<int> freeIds = new();
    private readonly List<int> rectSpans = [];
    private readonly List<int> rowSpans = [];

    public NavPolygonSet(NavHeightField field)
    {
        this.field = field;
        TilesX = (field.Width + TileSize - 1) / TileSize;
        TilesZ = (field.Depth + TileSize - 1) / TileSize;
        tilePolys = new List<int>[TilesX * TilesZ];
        tileRebuilds = new int[tilePolys.Length];
        for (int i = 0; i < tilePolys.Length; i++)
        {
            tilePolys[i] = [];
        }

        for (int tile = 0; tile < tilePolys.Length; tile++)
        {
            FillTile(tile);
        }

        for (int id = 0; id < Polys.Count; id++)
        {
            Link(id);
        }
    }

    public List<NavPoly> Polys { get; } = [];

    public int TilesX { get; }

    public int TilesZ { get; }

    /// <summary>Counts the rebuilds of tiles; a tile remembers the count of its last one.</summary>
    public int Rebuilds { get; private set; }

    /// <summary>Whether a polygon of the list is gone, or lies in a tile rebuilt after rebuild count <paramref name="since"/>.</summary>
    public bool AnyRebuiltSince(List<int> polys, int since)
    {
        foreach (int id in polys)
        {
            if (id < 0 || id >= Polys.Count || !Polys[id].Alive || tileRebuilds[Polys[id].Tile] > since)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>Rebuilds the rectangles of the given tiles and the links around them.</summary>
    public void RebuildTiles(HashSet<int> tiles)
    {
        Rebuilds++;
        foreach (int tile in tiles)
        {
            tileRebuilds[tile] = Rebuilds;
            ClearTile(tile);
        }

        foreach (int tile in tiles)
        {
            FillTile(tile);
        }

        relink.Clear();
        foreach (int tile in tiles)
        {
            int tx = tile % TilesX;
            int tz = tile / TilesX;
            relink.Add(tile);
            if (tx > 0) relink.Add(tile - 1);
            if (tx < TilesX - 1) relink.Add(tile + 1);
            if (tz > 0) relink.Add(tile - TilesX);
            if (tz < TilesZ - 1) relink.Add(tile + TilesX);
        }

        foreach (int tile in relink)
        {
            foreach (int id in tilePolys[tile])
            {
                Link(id);
            }
        }
    }

    public int TileOf(int x, int z) => (z / TileSize) * TilesX + x / TileSize;

    private void ClearTile(int tile)
    {
        foreach (int id in tilePolys[tile])
        {
            NavPoly poly = Polys[id];
            for (int z = poly.Z0; z <= poly.Z1; z++)
            {
                for (int x = poly.X0; x <= poly.X1; x++)
                {
                    for (int layer = 0; layer < field.SpanCount(x, z); layer++)
                    {
                        int span = field.Span(x, z, layer);
                        if (field.PolyOf[span] == id)
                        {
                            field.PolyOf[span] = -1;
                        }
                    }
                }
            }

            poly.Alive = false;
            poly.Links.Clear();
            freeIds.Push(id);
        }

        tilePolys[tile].Clear();
    }

    private void FillTile(int tile)
    {
        int x0 = (tile % TilesX) * TileSize;
        int z0 = (tile / TilesX) * TileSize;
        int x1 = Math.Min(x0 + TileSize, field.Width) - 1;
        int z1 = Math.Min(z0 + TileSize, field.Depth) - 1;
        for (int z = z0; z <= z1; z++)
        {
            for (int x = x0; x <= x1; x++)
            {
                for (int layer = 0; layer < field.SpanCount(x, z); layer++)
                {
                    int span = field.Span(x, z, layer);
                    if (field.IsWalkable(span) && field.PolyOf[span] < 0)
                    {
                        GrowRect(tile, span, x1, z1);
                    }
                }
            }
        }
    }

    /// <summary>Grows a rectangle from a free span along x, then row by row along z, inside the tile.</summary>
    private void GrowRect(int tile, int start, int maxX, int maxZ)
    {
        rectSpans.Clear();
        rectSpans.Add(start);
        int sx = field.ColumnX(start);
        int sz = field.ColumnZ(start);
        int ex = sx;
        int last = start;
        while (ex < maxX)
        {
            int next = field.Neighbor(last, 1, 0);
            if (next < 0 || field.PolyOf[next] >= 0)
            {
                break;
            }

            rectSpans.Add(next);
            last = next;
            ex++;
        }

        int width = ex - sx + 1;
        int ez = sz;
        while (ez < maxZ && TryRow(rectSpans.Count - width, width))
        {
            rectSpans.AddRange(rowSpans);
            ez++;
        }

        int id = NewPoly();
        NavPoly poly = Polys[id];
        poly.X0 = sx;
        poly.Z0 = sz;
        poly.X1 = ex;
        poly.Z1 = ez;
        poly.Tile = tile;
        poly.Alive = true;
        float y = 0;
        foreach (int span in rectSpans)
        {
            field.PolyOf[span] = id;
            y += field.Height(span);
        }

        float cs = field.CellSize;
        poly.Center = new Vector3(
            field.Origin.X + (sx + ex + 1) * 0.5f * cs,
            y / rectSpans.Count,
            field.Origin.Z + (sz + ez + 1) * 0.5f * cs);
        tilePolys[tile].Add(id);
    }

    /// <summary>Whether the row above the one starting at <paramref name="rowStart"/> can join the rectangle.</summary>
    private bool TryRow(int rowStart, int width)
    {
        rowSpans.Clear();
        for (int i = 0; i < width; i++)
        {
            int next = field.Neighbor(rectSpans[rowStart + i], 0, 1);
            if (next < 0 || field.PolyOf[next] >= 0 || rowSpans.Contains(next))
            {
                return false;
            }

            if (i > 0 && field.Neighbor(rowSpans[i - 1], 1, 0) != next)
            {
                return false;
            }

            rowSpans.Add(next);
        }

        return true;
    }

    private int NewPoly()
    {
        if (freeIds.Count > 0)
        {
            return freeIds.Pop();
        }

        Polys.Add(new NavPoly());
        return Polys.Count - 1;
    }

    /// <summary>Finds the edges that the polygon shares with its neighbours, one link per unbroken run.</summary>
    private void Link(int id)
    {
        NavPoly poly = Polys[id];
        poly.Links.Clear();
        if (!poly.Alive)
        {
            return;
        }

        LinkSide(id, poly, poly.X1, poly.Z0, 0, 1, poly.Z1 - poly.Z0 + 1, 1, 0);
        LinkSide(id, poly, poly.X0, poly.Z0, 0, 1, poly.Z1 - poly.Z0 + 1, -1, 0);
        LinkSide(id, poly, poly.X0, poly.Z1, 1, 0, poly.X1 - poly.X0 + 1, 0, 1);
        LinkSide(id, poly, poly.X0, poly.Z0, 1, 0, poly.X1 - poly.X0 + 1, 0, -1);
    }

    private void LinkSide(int id, NavPoly poly, int x, int z, int stepX, int stepZ, int length, int outX, int outZ)
    {
        int runTarget = -1;
        int runStart = 0;
        float runHeight = 0;
        for (int i = 0; i <= length; i++)
        {
            int target = -1;
            float height = 0;
            if (i < length)
            {
                int own = OwnSpan(id, x + i * stepX, z + i * stepZ);
                int other = own < 0 ? -1 : field.Neighbor(own, outX, outZ);
                if (other >= 0 && field.PolyOf[other] >= 0 && field.PolyOf[other] != id)
                {
                    target = field.PolyOf[other];
                    height = (field.Height(own) + field.Height(other)) * 0.5f;
                }
            }

            if (target != runTarget || i == length)
            {
                if (runTarget >= 0)
                {
                    poly.Links.Add(EdgeLink(runTarget, x, z, stepX, stepZ, runStart, i, outX, outZ, runHeight / (i - runStart)));
                }

                runTarget = target;
                runStart = i;
                runHeight = 0;
            }

            runHeight += height;
        }
    }

    private NavLink EdgeLink(int target, int x, int z, int stepX, int stepZ, int from, int to, int outX, int outZ, float y)
    {
        float cs = field.CellSize;
        // The edge lies on the grid line between the polygon's border cells and the cells outside.
        float ex = field.Origin.X + (x + (outX > 0 ? 1 : 0)) * cs;
        float ez = field.Origin.Z + (z + (outZ > 0 ? 1 : 0)) * cs;
        var a = new Vector3(ex + from * stepX * cs, y, ez + from * stepZ * cs);
        var b = new Vector3(ex + to * stepX * cs, y, ez + to * stepZ * cs);
        return new NavLink(target, a, b);
    }

    private int OwnSpan(int id, int x, int z)
    {
        for (int layer = 0; layer < field.SpanCount(x, z); layer++)
        {
            int span = field.Span(x, z, layer);
            if (field.PolyOf[span] == id)
            {
                return span;
            }
        }

        return -1;
    }
}
