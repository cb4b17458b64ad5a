using System.Numerics;

namespace Keldra.Engine.Navigation;

/// <summary>
/// The walkable surfaces of a map sampled on a square grid: every column holds up to
/// <see cref="MaxLayers"/> spans (floor heights, lowest first), so a floor under a roof or a bridge keeps
/// both levels. A span is walkable when it had room for an agent, survived the erosion by the agent
/// radius and is not carved by an obstacle.
/// </summary>
internal sealed class NavHeightField
{
    public const int MaxLayers = 4;

    private const byte Surface = 1;
    private const byte Eroded = 2;

    private readonly float[] heights;
    private readonly byte[] counts;
    private readonly byte[] flags;
    private readonly ushort[] carves;

    public NavHeightField(Vector3 origin, float cellSize, int width, int depth, float stepHeight)
    {
        Origin = origin;
        CellSize = cellSize;
        Width = width;
        Depth = depth;
        StepHeight = stepHeight;
        int spans = width * depth * MaxLayers;
        heights = new float[spans];
        counts = new byte[width * depth];
        flags = new byte[spans];
        carves = new ushort[spans];
        PolyOf = new int[spans];
        Array.Fill(PolyOf, -1);
    }

    public Vector3 Origin { get; }
    public float CellSize { get; }
    public int Width { get; }
    public int Depth { get; }
    public float StepHeight { get; }

    /// <summary>The polygon that covers each span, -1 where none does.</summary>
    public int[] PolyOf { get; }

    public int SpanCount(int x, int z) => counts[z * Width + x];

    public int Span(int x, int z, int layer) => (z * Width + x) * MaxLayers + layer;

    public float Height(int span) => heights[span];

    public static int Column(int span) => span / MaxLayers;

    public int ColumnX(int span) => Column(span) % Width;

    public int ColumnZ(int span) => Column(span) / Width;

    public bool InBounds(int x, int z) => x >= 0 && z >= 0 && x < Width && z < Depth;

    public bool IsWalkable(int span) => flags[span] == (Surface | Eroded) && carves[span] == 0;

    public Vector3 SpanCenter(int span) =>
        new(Origin.X + (ColumnX(span) + 0.5f) * CellSize, heights[span], Origin.Z + (ColumnZ(span) + 0.5f) * CellSize);

    public void CellOf(float x, float z, out int cx, out int cz)
    {
        cx = (int)MathF.Floor((x - Origin.X) / CellSize);
        cz = (int)MathF.Floor((z - Origin.Z) / CellSize);
    }

    /// <summary>Adds a floor span to a column; spans must be added lowest first.</summary>
    public void AddSpan(int x, int z, float height)
    {
        int column = z * Width + x;
        if (counts[column] == MaxLayers)
        {
            return;
        }

        int span = column * MaxLayers + counts[column];
        heights[span] = height;
        flags[span] = Surface | Eroded;
        counts[column]++;
    }

    /// <summary>The walkable span of a column closest to a height, within <paramref name="tolerance"/>; -1 if none.</summary>
    public int FindSpan(int x, int z, float y, float tolerance)
    {
        if (!InBounds(x, z))
        {
            return -1;
        }

        int best = -1;
        float bestDelta = tolerance;
        int first = Span(x, z, 0);
        int count = counts[z * Width + x];
        for (int i = 0; i < count; i++)
        {
            int span = first + i;
            float delta = MathF.Abs(heights[span] - y);
            if (IsWalkable(span) && delta <= bestDelta)
            {
                best = span;
                bestDelta = delta;
            }
        }

        return best;
    }

    /// <summary>The walkable span next to <paramref name="span"/> that an agent can step onto; -1 if none.</summary>
    public int Neighbor(int span, int dx, int dz) =>
        FindSpan(ColumnX(span) + dx, ColumnZ(span) + dz, heights[span], StepHeight);

    /// <summary>Removes the walkable flag from spans closer than <paramref name="radius"/> to an edge.</summary>
    public void Erode(float radius)
    {
        // Distances are counted in half cells: a span on the edge is half a cell from it,
        // a straight step adds two halves, a diagonal one three.
        int limit = (int)MathF.Ceiling(radius / (CellSize * 0.5f));
        if (limit <= 0)
        {
            return;
        }

        var distance = new int[heights.Length];
        Array.Fill(distance, int.MaxValue);
        var buckets = new List<int>[limit + 1];
        for (int i = 0; i <= limit; i++)
        {
            buckets[i] = new List<int>();
        }

        for (int column = 0; column < counts.Length; column++)
        {
            for (int layer = 0; layer < counts[column]; layer++)
            {
                int span = column * MaxLayers + layer;
                if (IsWalkable(span) && IsEdge(span))
                {
                    distance[span] = 1;
                    buckets[1].Add(span);
                }
            }
        }

        for (int d = 1; d <= limit; d++)
        {
            foreach (int span in buckets[d])
            {
                if (distance[span] != d)
                {
                    continue;
                }

                for (int dir = 0; dir < 8; dir++)
                {
                    int next = Neighbor(span, Dx8[dir], Dz8[dir]);
                    int nd = d + (dir < 4 ? 2 : 3);
                    if (next >= 0 && nd < distance[next] && nd <= limit)
                    {
                        distance[next] = nd;
                        buckets[nd].Add(next);
                    }
                }
            }
        }

        float half = CellSize * 0.5f;
        for (int span = 0; span < distance.Length; span++)
        {
            if (distance[span] != int.MaxValue && distance[span] * half < radius)
            {
                flags[span] = Surface;
            }
        }
    }

    public void AddCarve(int span) => carves[span]++;

    public void RemoveCarve(int span)
    {
        if (carves[span] > 0)
        {
            carves[span]--;
        }
    }

    private bool IsEdge(int span)
    {
        for (int dir = 0; dir < 4; dir++)
        {
            if (Neighbor(span, Dx8[dir], Dz8[dir]) < 0)
            {
                return true;
            }
        }

        return false;
    }

    internal static readonly int[] Dx8 = [1, -1, 0, 0, 1, 1, -1, -1];
    internal static readonly int[] Dz8 = [0, 0, 1, -1, 1, -1, 1, -1];
}
