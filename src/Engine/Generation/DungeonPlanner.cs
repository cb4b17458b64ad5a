using Keldra.Engine.Core;

namespace Keldra.Engine.Generation;

/// <summary>
/// Lays a dungeon out on a grid of cells: the start room, then for every further room a run of corridor tiles from
/// a free doorway of the room before and the room at its end. A run that does not fit is taken back and tried from
/// another doorway or with other tiles; a dungeon that cannot be finished is started over. Every choice comes from
/// one generator seeded with the seed, so a seed always gives the same layout.
/// </summary>
internal sealed class DungeonPlanner
{
    private const int Attempts = 40;
    private const int TriesPerRoom = 24;

    private readonly DungeonTileSet _set;
    private readonly DungeonFlow _flow;
    private readonly float _lengthMultiplier;
    private readonly System.Random _random;
    private readonly Dictionary<(int X, int Z), int> _cells = new();
    private readonly List<DungeonPlacement> _tiles = [];
    private readonly List<DungeonConnection> _connections = [];
    private readonly List<DungeonTile> _corridors;
    private readonly List<DungeonTile> _startRooms;
    private readonly List<DungeonTile> _middleRooms;
    private readonly List<DungeonTile> _endRooms;

    private DungeonPlanner(DungeonTileSet set, DungeonFlow flow, int seed, float lengthMultiplier)
    {
        _set = set;
        _flow = flow;
        _lengthMultiplier = lengthMultiplier;
        _random = new System.Random(seed);
        var usable = set.tiles.Where(Usable).ToList();
        _corridors = usable.Where(t => t.kind == DungeonTileKind.Corridor && t.doors.Count >= 2).ToList();
        var rooms = usable.Where(t => t.kind == DungeonTileKind.Room).ToList();
        _startRooms = Named(rooms, flow.startRoom);
        _endRooms = Named(rooms, flow.endRoom);
        var middle = rooms.Where(r => r.name != flow.startRoom && r.name != flow.endRoom).ToList();
        _middleRooms = middle.Count > 0 ? middle : rooms;
    }

    /// <summary>The layout of <paramref name="flow"/> from <paramref name="set"/>, or null (logged) when none could be made.</summary>
    public static DungeonLayout? Plan(DungeonTileSet set, DungeonFlow flow, int seed, float lengthMultiplier)
    {
        var planner = new DungeonPlanner(set, flow, seed, lengthMultiplier > 0f ? lengthMultiplier : 1f);
        if (planner._startRooms.Count == 0)
        {
            Debug.LogWarning($"Dungeon not generated: the tile set '{set.name}' has no usable room");
            return null;
        }
        for (int attempt = 0; attempt < Attempts; attempt++)
        {
            if (planner.TryLayout())
                return new DungeonLayout(seed, set.cellSize, [.. planner._tiles], [.. planner._connections]);
        }
        Debug.LogWarning($"Dungeon not generated: {flow.roomCount} rooms of '{set.name}' did not fit together (seed {seed})");
        return null;
    }

    private static bool Usable(DungeonTile tile)
    {
        if (tile.width > 0 && tile.depth > 0 && tile.doors.TrueForAll(d => TileFootprint.IsValid(tile, d)))
            return true;
        Debug.LogWarning($"Dungeon tile '{tile.name}' is left out: its size or one of its doorways is out of range");
        return false;
    }

    private static List<DungeonTile> Named(List<DungeonTile> rooms, string name)
    {
        if (string.IsNullOrEmpty(name))
            return rooms;
        var named = rooms.Where(r => r.name == name).ToList();
        if (named.Count == 0)
            Debug.LogWarning($"Dungeon flow names the room '{name}', which the tile set lacks; any room is used");
        return named.Count > 0 ? named : rooms;
    }

    private bool TryLayout()
    {
        _cells.Clear();
        _tiles.Clear();
        _connections.Clear();
        var start = Pick(_startRooms);
        var room = Place(start, 0, 0, _random.Next(4));
        room.roomIndex = 0;
        for (int i = 1; i < _flow.roomCount; i++)
        {
            bool last = i == _flow.roomCount - 1;
            var next = Extend(room, last ? _endRooms : _middleRooms, needsExit: !last);
            if (next is null)
                return false;
            next.roomIndex = i;
            room = next;
        }
        return true;
    }

    /// <summary>A corridor run from a free doorway of <paramref name="room"/> and a room at its end, or null when none fits.</summary>
    private DungeonPlacement? Extend(DungeonPlacement room, List<DungeonTile> rooms, bool needsExit)
    {
        for (int attempt = 0; attempt < TriesPerRoom; attempt++)
        {
            int door = PickFreeDoor(room);
            if (door < 0)
                return null;
            int tileMark = _tiles.Count;
            int connectionMark = _connections.Count;
            var open = (Tile: room, Door: door);
            int length = CorridorLength();
            bool fits = true;
            for (int i = 0; i < length && fits; i++)
            {
                var corridor = Attach(open, _corridors, needsExit: true);
                if (corridor is null)
                    fits = false;
                else
                    open = (corridor, PickFreeDoor(corridor));
            }
            if (fits && Attach(open, rooms, needsExit) is { } next)
                return next;
            Undo(tileMark, connectionMark);
        }
        return null;
    }

    private int CorridorLength()
    {
        if (_corridors.Count == 0)
            return 0;
        int low = Math.Max(0, _flow.minCorridorLength);
        int high = Math.Max(low, _flow.maxCorridorLength);
        return Math.Max(0, (int)MathF.Round(_random.Next(low, high + 1) * _lengthMultiplier));
    }

    /// <summary>Places one of <paramref name="candidates"/> so that one of its doorways opens onto <paramref name="open"/>.</summary>
    private DungeonPlacement? Attach((DungeonPlacement Tile, int Door) open, List<DungeonTile> candidates, bool needsExit)
    {
        var (cx, cz, side) = TileFootprint.WorldDoor(open.Tile.tile, open.Door, open.Tile.x, open.Tile.z, open.Tile.turns);
        var (sx, sz) = TileFootprint.Step(side);
        int tx = cx + sx, tz = cz + sz;
        var facing = TileFootprint.Opposite(side);
        var options = new List<(double Key, DungeonTile Tile, int Turns, int Door)>();
        foreach (var tile in candidates)
        {
            if (needsExit && tile.doors.Count < 2)
                continue;
            for (int turns = 0; turns < 4; turns++)
            {
                for (int d = 0; d < tile.doors.Count; d++)
                {
                    if (TileFootprint.Turn(tile.doors[d].side, turns) == facing)
                        options.Add((Math.Pow(_random.NextDouble(), 1.0 / Math.Max(tile.weight, 1e-3f)), tile, turns, d));
                }
            }
        }
        options.Sort((a, b) => b.Key.CompareTo(a.Key));
        foreach (var (_, tile, turns, door) in options)
        {
            var (ox, oz) = TileFootprint.DoorCell(tile, tile.doors[door], turns);
            int x = tx - ox, z = tz - oz;
            if (!Fits(tile, turns, x, z))
                continue;
            var placed = Place(tile, x, z, turns);
            placed.SetDoorUsed(door, true);
            open.Tile.SetDoorUsed(open.Door, true);
            var doorway = TileFootprint.Doorway(open.Tile, open.Door, _set.cellSize);
            _connections.Add(new DungeonConnection(open.Tile.index, open.Door, placed.index, door, doorway.position, side));
            return placed;
        }
        return null;
    }

    private bool Fits(DungeonTile tile, int turns, int x, int z)
    {
        var (width, depth) = TileFootprint.Size(tile, turns);
        for (int i = 0; i < width; i++)
        {
            for (int j = 0; j < depth; j++)
            {
                if (_cells.ContainsKey((x + i, z + j)))
                    return false;
            }
        }
        return true;
    }

    private DungeonPlacement Place(DungeonTile tile, int x, int z, int turns)
    {
        var placed = new DungeonPlacement(tile, _tiles.Count, x, z, turns, _set.cellSize);
        for (int i = 0; i < placed.width; i++)
        {
            for (int j = 0; j < placed.depth; j++)
                _cells[(x + i, z + j)] = placed.index;
        }
        _tiles.Add(placed);
        return placed;
    }

    private void Undo(int tileMark, int connectionMark)
    {
        for (int c = connectionMark; c < _connections.Count; c++)
        {
            var connection = _connections[c];
            _tiles[connection.from].SetDoorUsed(connection.fromDoor, false);
        }
        _connections.RemoveRange(connectionMark, _connections.Count - connectionMark);
        for (int t = tileMark; t < _tiles.Count; t++)
        {
            var tile = _tiles[t];
            for (int i = 0; i < tile.width; i++)
            {
                for (int j = 0; j < tile.depth; j++)
                    _cells.Remove((tile.x + i, tile.z + j));
            }
        }
        _tiles.RemoveRange(tileMark, _tiles.Count - tileMark);
    }

    private int PickFreeDoor(DungeonPlacement tile)
    {
        int free = 0;
        for (int d = 0; d < tile.tile.doors.Count; d++)
        {
            if (!tile.IsDoorUsed(d))
                free++;
        }
        if (free == 0)
            return -1;
        int chosen = _random.Next(free);
        for (int d = 0; d < tile.tile.doors.Count; d++)
        {
            if (!tile.IsDoorUsed(d) && chosen-- == 0)
                return d;
        }
        return -1;
    }

    private DungeonTile Pick(List<DungeonTile> tiles)
    {
        double total = tiles.Sum(t => Math.Max(t.weight, 1e-3f));
        double roll = _random.NextDouble() * total;
        foreach (var tile in tiles)
        {
            roll -= Math.Max(tile.weight, 1e-3f);
            if (roll < 0)
                return tile;
        }
        return tiles[^1];
    }
}
