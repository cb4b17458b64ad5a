using System.Numerics;
using Keldra.Engine.Core;

namespace Keldra.Engine.Generation;

/// <summary>
/// A generated dungeon: the tiles placed in the order they were laid, the doorways that join them, the rooms from
/// the start room to the end room, their spawn points, and the doorways left closed. Positions are relative to the
/// dungeon's root; the same tile set, flow, length multiplier and seed always give the same layout.
/// </summary>
public sealed class DungeonLayout
{
    internal DungeonLayout(int seed, float cellSize, List<DungeonPlacement> tiles, List<DungeonConnection> connections)
    {
        this.seed = seed;
        this.cellSize = cellSize;
        this.tiles = tiles;
        this.connections = connections;
        rooms = tiles.Where(t => t.isRoom).OrderBy(t => t.roomIndex).ToArray();
        spawnPoints = rooms.SelectMany(r => r.spawnPoints).ToArray();
        closedDoorways = tiles
            .SelectMany(t => Enumerable.Range(0, t.tile.doors.Count).Where(d => !t.IsDoorUsed(d)).Select(d => TileFootprint.Doorway(t, d, cellSize)))
            .ToArray();
        var bounds = tiles[0].bounds;
        foreach (var tile in tiles)
            bounds.Encapsulate(tile.bounds);
        this.bounds = bounds;
    }

    public int seed { get; }
    public float cellSize { get; }
    public IReadOnlyList<DungeonPlacement> tiles { get; }
    public IReadOnlyList<DungeonConnection> connections { get; }

    /// <summary>The rooms in their sequence: the start room first, the end room last.</summary>
    public IReadOnlyList<DungeonPlacement> rooms { get; }

    public DungeonPlacement startRoom => rooms[0];
    public DungeonPlacement endRoom => rooms[^1];

    /// <summary>Every room's spawn points, room by room.</summary>
    public IReadOnlyList<Vector3> spawnPoints { get; }

    /// <summary>The doorways that lead nowhere; the tile set's blocker closes each one.</summary>
    public IReadOnlyList<DungeonDoorway> closedDoorways { get; }

    /// <summary>The footprint of the whole dungeon (flat).</summary>
    public Bounds bounds { get; }

    /// <summary>The object the dungeon was built under, once it has been built.</summary>
    public GameObject? root { get; internal set; }
}
