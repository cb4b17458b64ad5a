using System.Numerics;

namespace Keldra.Engine.Generation;

/// <summary>The cell arithmetic of turned tiles: footprints, the cells their doorways lie in, and the sides they face.</summary>
internal static class TileFootprint
{
    /// <summary>Cells along X and Z once the tile is turned.</summary>
    public static (int Width, int Depth) Size(DungeonTile tile, int turns)
        => turns % 2 == 0 ? (tile.width, tile.depth) : (tile.depth, tile.width);

    public static bool IsValid(DungeonTile tile, DungeonDoor door)
        => door.offset >= 0 && door.offset < (door.side is DungeonSide.North or DungeonSide.South ? tile.width : tile.depth);

    /// <summary>The cell of the turned footprint (from its south-west corner) that holds the doorway.</summary>
    public static (int X, int Z) DoorCell(DungeonTile tile, DungeonDoor door, int turns)
    {
        int w = tile.width, d = tile.depth;
        var (i, j) = door.side switch
        {
            DungeonSide.North => (door.offset, d - 1),
            DungeonSide.South => (door.offset, 0),
            DungeonSide.East => (w - 1, door.offset),
            _ => (0, door.offset),
        };
        return (turns & 3) switch
        {
            0 => (i, j),
            1 => (j, w - 1 - i),
            2 => (w - 1 - i, d - 1 - j),
            _ => (d - 1 - j, i),
        };
    }

    public static DungeonSide Turn(DungeonSide side, int turns) => (DungeonSide)(((int)side + turns) & 3);

    public static DungeonSide Opposite(DungeonSide side) => Turn(side, 2);

    /// <summary>One cell towards <paramref name="side"/>.</summary>
    public static (int X, int Z) Step(DungeonSide side) => side switch
    {
        DungeonSide.North => (0, 1),
        DungeonSide.East => (1, 0),
        DungeonSide.South => (0, -1),
        _ => (-1, 0),
    };

    public static Vector3 Direction(DungeonSide side)
    {
        var (x, z) = Step(side);
        return new Vector3(x, 0f, z);
    }

    /// <summary>The cell of the dungeon the doorway lies in, and the side it faces there.</summary>
    public static (int X, int Z, DungeonSide Side) WorldDoor(DungeonTile tile, int door, int x, int z, int turns)
    {
        var (cx, cz) = DoorCell(tile, tile.doors[door], turns);
        return (x + cx, z + cz, Turn(tile.doors[door].side, turns));
    }

    /// <summary>The middle of a placed tile's doorway at floor height, on the edge of its footprint.</summary>
    public static DungeonDoorway Doorway(DungeonPlacement placement, int door, float cellSize)
    {
        var (x, z, side) = WorldDoor(placement.tile, door, placement.x, placement.z, placement.turns);
        var middle = new Vector3((x + 0.5f) * cellSize, 0f, (z + 0.5f) * cellSize);
        return new DungeonDoorway(placement.index, door, middle + Direction(side) * (cellSize * 0.5f), side);
    }
}
