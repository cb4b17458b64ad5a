namespace Vantor.KeldraARPG1.Maps.Authoring;

/// <summary>
/// The floor of a dungeon or interior as one-unit cells: the union of its rooms and corridors. Walls run along
/// the edges between floor and rock; <see cref="WallRuns"/> merges them into straight stretches.
/// </summary>
internal sealed class FloorGrid
{
    private readonly bool[,] _floor;

    public FloorGrid(MapSize size, IEnumerable<FloorRect> rects)
    {
        Columns = (int)MathF.Ceiling(size.Width);
        Rows = (int)MathF.Ceiling(size.Depth);
        OriginX = -Columns / 2f;
        OriginZ = -Rows / 2f;
        _floor = new bool[Columns, Rows];
        foreach (FloorRect rect in rects)
        {
            for (int i = 0; i < Columns; i++)
            {
                for (int j = 0; j < Rows; j++)
                    _floor[i, j] |= rect.Contains(OriginX + i + 0.5f, OriginZ + j + 0.5f);
            }
        }
    }

    public int Columns { get; }

    public int Rows { get; }

    public float OriginX { get; }

    public float OriginZ { get; }

    public bool IsFloorCell(int i, int j) => i >= 0 && j >= 0 && i < Columns && j < Rows && _floor[i, j];

    public bool IsFloor(float x, float z) => IsFloorCell((int)MathF.Floor(x - OriginX), (int)MathF.Floor(z - OriginZ));

    /// <summary>The cells a rectangle marks as floor (those whose centres it holds), as one rectangle on the cell edges.</summary>
    public FloorRect Cells(FloorRect rect)
        => new(OriginX + MathF.Ceiling(rect.MinX - OriginX - 0.5f), OriginZ + MathF.Ceiling(rect.MinZ - OriginZ - 0.5f),
            OriginX + MathF.Floor(rect.MaxX - OriginX - 0.5f) + 1f, OriginZ + MathF.Floor(rect.MaxZ - OriginZ - 0.5f) + 1f);

    /// <summary>Whether a square of half-side <paramref name="margin"/> around the point is all floor.</summary>
    public bool IsFloor(float x, float z, float margin)
        => IsFloor(x - margin, z - margin) && IsFloor(x + margin, z - margin) && IsFloor(x - margin, z + margin) && IsFloor(x + margin, z + margin) && IsFloor(x, z);

    /// <summary>Whether every cell nearer the point than <paramref name="reach"/> is floor, so no wall stands within it.</summary>
    public bool IsOpenAround(float x, float z, float reach)
    {
        int i0 = (int)MathF.Floor(x - reach - OriginX), i1 = (int)MathF.Floor(x + reach - OriginX);
        int j0 = (int)MathF.Floor(z - reach - OriginZ), j1 = (int)MathF.Floor(z + reach - OriginZ);
        for (int i = i0; i <= i1; i++)
        {
            for (int j = j0; j <= j1; j++)
            {
                float dx = MathF.Max(MathF.Max(OriginX + i - x, x - (OriginX + i + 1)), 0f);
                float dz = MathF.Max(MathF.Max(OriginZ + j - z, z - (OriginZ + j + 1)), 0f);
                if (dx * dx + dz * dz < reach * reach && !IsFloorCell(i, j))
                    return false;
            }
        }
        return true;
    }

    /// <summary>
    /// The straight stretches of wall: each runs along a cell edge from (X0, Z0) to (X1, Z1) with the floor on
    /// the side <see cref="WallRun.Inward"/> points to.
    /// </summary>
    public List<WallRun> WallRuns()
    {
        var runs = new List<WallRun>();
        for (int j = 0; j <= Rows; j++)
        {
            for (int side = 0; side < 2; side++)
            {
                int start = -1;
                for (int i = 0; i <= Columns; i++)
                {
                    bool wall = i < Columns && (side == 0 ? IsFloorCell(i, j) && !IsFloorCell(i, j - 1) : IsFloorCell(i, j - 1) && !IsFloorCell(i, j));
                    if (wall && start < 0)
                        start = i;
                    else if (!wall && start >= 0)
                    {
                        float z = OriginZ + j;
                        runs.Add(new WallRun(OriginX + start, z, OriginX + i, z, side == 0 ? 0f : 180f));
                        start = -1;
                    }
                }
            }
        }
        for (int i = 0; i <= Columns; i++)
        {
            for (int side = 0; side < 2; side++)
            {
                int start = -1;
                for (int j = 0; j <= Rows; j++)
                {
                    bool wall = j < Rows && (side == 0 ? IsFloorCell(i, j) && !IsFloorCell(i - 1, j) : IsFloorCell(i - 1, j) && !IsFloorCell(i, j));
                    if (wall && start < 0)
                        start = j;
                    else if (!wall && start >= 0)
                    {
                        float x = OriginX + i;
                        runs.Add(new WallRun(x, OriginZ + start, x, OriginZ + j, side == 0 ? 90f : 270f));
                        start = -1;
                    }
                }
            }
        }
        return runs;
    }
}
