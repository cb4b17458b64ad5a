using System.Numerics;
using Keldra.Engine.Core;

namespace Keldra.Engine.Generation;

/// <summary>
/// A tile as a layout placed it: the cells it covers (from the south-west corner <see cref="x"/>, <see cref="z"/>),
/// the quarter turns it was built with, and where that puts it, its doorways and its spawn points in the dungeon.
/// </summary>
public sealed class DungeonPlacement
{
    private readonly bool[] _doorUsed;

    internal DungeonPlacement(DungeonTile tile, int index, int x, int z, int turns, float cellSize)
    {
        this.tile = tile;
        this.index = index;
        this.x = x;
        this.z = z;
        this.turns = turns;
        (width, depth) = TileFootprint.Size(tile, turns);
        position = new Vector3((x + width * 0.5f) * cellSize, 0f, (z + depth * 0.5f) * cellSize);
        rotation = QuaternionEx.Euler(0f, 90f * turns, 0f);
        _doorUsed = new bool[tile.doors.Count];
        var size = new Vector3(width * cellSize, 0f, depth * cellSize);
        bounds = new Bounds(position, size);
        spawnPoints = tile.spawnPoints.Select(TransformPoint).ToArray();
    }

    public DungeonTile tile { get; }

    /// <summary>The place of this tile in <see cref="DungeonLayout.tiles"/>.</summary>
    public int index { get; }

    public int x { get; }
    public int z { get; }

    /// <summary>Cells covered along X and Z, after turning.</summary>
    public int width { get; }
    public int depth { get; }

    /// <summary>Quarter turns from north towards east, 0 to 3.</summary>
    public int turns { get; }

    /// <summary>The middle of the footprint at floor height, relative to the dungeon's root.</summary>
    public Vector3 position { get; }

    public Quaternion rotation { get; }

    /// <summary>The footprint (flat: its height is 0).</summary>
    public Bounds bounds { get; }

    /// <summary>For a room, its place in the sequence from the start room (0); -1 for a corridor.</summary>
    public int roomIndex { get; internal set; } = -1;

    public bool isRoom => tile.kind == DungeonTileKind.Room;

    /// <summary>The tile's spawn points relative to the dungeon's root.</summary>
    public IReadOnlyList<Vector3> spawnPoints { get; }

    /// <summary>The object built for the tile, once the layout has been built.</summary>
    public GameObject? instance { get; internal set; }

    /// <summary>A point given relative to the tile as built, relative to the dungeon's root.</summary>
    public Vector3 TransformPoint(Vector3 local) => position + Vector3.Transform(local, rotation);

    public bool IsDoorUsed(int door) => _doorUsed[door];

    internal void SetDoorUsed(int door, bool used) => _doorUsed[door] = used;

    public override string ToString() => $"{index} {tile.name} at ({x}, {z}) turned {turns}";
}
