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

    // Set on a span the erosion reaches; the span stays walkable until the pass over every border is done.
    private const byte Worn = 4;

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

    public bool IsWalkable(int span) => (flags[span] & (Surface | Eroded)) == (Surface | Eroded) && carves[span] == 0;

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

    /// <summary>
    /// Removes the walkable flag from every span whose centre is closer than <paramref name="radius"/> plus
    /// half a cell to an edge of the walkable area (a wall, a drop, the end of the floor), so that the
    /// edges that remain, where paths run, keep about the radius from what stops an agent.
    /// </summary>
    public void Erode(float radius, float levelTolerance)
    {
        float reach = radius + CellSize * 0.5f;
        if (radius <= 0f)
        {
            return;
        }

        int cells = (int)MathF.Ceiling(reach / CellSize) + 1;
        for (int column = 0; column < counts.Length; column++)
        {
            for (int layer = 0; layer < counts[column]; layer++)
            {
                int border = column * MaxLayers + layer;
                if (IsWalkable(border))
                {
                    ErodeAround(border, reach, cells, levelTolerance);
                }
            }
        }

        for (int span = 0; span < flags.Length; span++)
        {
            if ((flags[span] & Worn) != 0)
            {
                flags[span] = Surface;
            }
        }
    }

    private void ErodeAround(int border, float reach, int cells, float levelTolerance)
    {
        int bx = ColumnX(border);
        int bz = ColumnZ(border);
        float height = heights[border];
        for (int side = 0; side < 4; side++)
        {
            if (Neighbor(border, Dx8[side], Dz8[side]) >= 0)
            {
                continue;
            }

            // The cell side that faces the missing neighbour, in cell units.
            float ax = bx + (Dx8[side] > 0 ? 1 : 0);
            float az = bz + (Dz8[side] > 0 ? 1 : 0);
            float ex = Dx8[side] != 0 ? ax : ax + 1;
            float ez = Dz8[side] != 0 ? az : az + 1;
            for (int z = bz - cells; z <= bz + cells; z++)
            {
                for (int x = bx - cells; x <= bx + cells; x++)
                {
                    if (!InBounds(x, z))
                    {
                        continue;
                    }

                    float distance = SegmentDistance(x + 0.5f, z + 0.5f, ax, az, ex, ez) * CellSize;
                    if (distance >= reach)
                    {
                        continue;
                    }

                    int first = Span(x, z, 0);
                    for (int layer = 0; layer < counts[z * Width + x]; layer++)
                    {
                        if (MathF.Abs(heights[first + layer] - height) <= levelTolerance)
                        {
                            flags[first + layer] |= Worn;
                        }
                    }
                }
            }
        }
    }

    private static float SegmentDistance(float px, float pz, float ax, float az, float bx, float bz)
    {
        float dx = bx - ax;
        float dz = bz - az;
        float t = Math.Clamp(((px - ax) * dx + (pz - az) * dz) / (dx * dx + dz * dz), 0f, 1f);
        float cx = ax + t * dx - px;
        float cz = az + t * dz - pz;
        return MathF.Sqrt(cx * cx + cz * cz);
    }

    public void AddCarve(int span) => carves[span]++;

    public void RemoveCarve(int span)
    {
        if (carves[span] > 0)
        {
            carves[span]--;
        }
    }

    internal static readonly int[] Dx8 = [1, -1, 0, 0, 1, 1, -1, -1];
    internal static readonly int[] Dz8 = [0, 0, 1, -1, 1, -1, 1, -1];
}
