using System.Numerics;
using Keldra.Engine.Core;
using Keldra.Engine.Physics;
using Keldra.Engine.Rendering;

namespace Keldra.Engine.Generation;

/// <summary>
/// A small stone tile set to build dungeons with until a game brings its own: an entrance, halls, a gallery and a
/// lair with one doorway (the end room), straight, corner and junction corridors, on 4 m cells, each a floor with
/// walls (floors and walls collide) open at its doorways, and a wall piece that closes a doorway.
/// </summary>
public static class SimpleDungeonTiles
{
    public const string Entrance = "Entrance";
    public const string Hall = "Hall";
    public const string Gallery = "Gallery";
    public const string Lair = "Lair";
    public const string Corridor = "Corridor";
    public const string Corner = "Corner";
    public const string Junction = "Junction";

    private const float CellSize = 4f;
    private const float WallThickness = 0.3f;
    private const float WallHeight = 3f;
    private const float FloorThickness = 0.2f;

    /// <summary>The flows of 4, 5 and 6 rooms from the entrance to the lair.</summary>
    public static DungeonFlow Flow(int rooms) => DungeonFlow.Rooms(rooms, Entrance, Lair);

    /// <summary>A fresh tile set; its templates are built as templates (outside every scene).</summary>
    public static DungeonTileSet Create()
    {
        var floor = new Material(new Color(0.36f, 0.33f, 0.3f)) { name = "DungeonFloor" };
        var wall = new Material(new Color(0.52f, 0.5f, 0.47f)) { name = "DungeonWall" };
        var set = new DungeonTileSet { name = "SimpleDungeon", cellSize = CellSize };
        set.tiles.Add(Tile(Entrance, DungeonTileKind.Room, 2, 2, 1f, (DungeonSide.North, 0), (DungeonSide.East, 1)));
        set.tiles.Add(Tile(Hall, DungeonTileKind.Room, 3, 3, 2f, (DungeonSide.North, 1), (DungeonSide.East, 1), (DungeonSide.South, 1), (DungeonSide.West, 1)));
        set.tiles.Add(Tile(Gallery, DungeonTileKind.Room, 2, 4, 1f, (DungeonSide.North, 0), (DungeonSide.South, 1), (DungeonSide.East, 2), (DungeonSide.West, 1)));
        set.tiles.Add(Tile(Lair, DungeonTileKind.Room, 3, 3, 1f, (DungeonSide.South, 1)));
        set.tiles.Add(Tile(Corridor, DungeonTileKind.Corridor, 1, 1, 3f, (DungeonSide.North, 0), (DungeonSide.South, 0)));
        set.tiles.Add(Tile(Corner, DungeonTileKind.Corridor, 1, 1, 1f, (DungeonSide.South, 0), (DungeonSide.East, 0)));
        set.tiles.Add(Tile(Junction, DungeonTileKind.Corridor, 1, 1, 0.5f, (DungeonSide.South, 0), (DungeonSide.East, 0), (DungeonSide.West, 0)));
        var previous = EngineWorld.CreationScene;
        EngineWorld.CreationScene = EngineWorld.TemplateScene;
        try
        {
            foreach (var tile in set.tiles)
                tile.template = Build(tile, floor, wall);
            set.doorBlocker = new GameObject("Blocker");
            Part(set.doorBlocker, "Wall", new Vector3(0f, WallHeight * 0.5f, -WallThickness * 0.5f), new Vector3(CellSize, WallHeight, WallThickness), wall);
        }
        finally
        {
            EngineWorld.CreationScene = previous;
        }
        return set;
    }

    private static DungeonTile Tile(string name, DungeonTileKind kind, int width, int depth, float weight, params (DungeonSide Side, int Offset)[] doors)
    {
        var tile = new DungeonTile { name = name, kind = kind, width = width, depth = depth, weight = weight };
        foreach (var (side, offset) in doors)
            tile.doors.Add(new DungeonDoor(side, offset));
        if (kind == DungeonTileKind.Room)
        {
            for (int i = 0; i < width; i++)
            {
                for (int j = 0; j < depth; j++)
                    tile.spawnPoints.Add(new Vector3((i + 0.5f - width * 0.5f) * CellSize, 0f, (j + 0.5f - depth * 0.5f) * CellSize));
            }
        }
        return tile;
    }

    private static GameObject Build(DungeonTile tile, Material floor, Material wall)
    {
        var root = new GameObject(tile.name);
        float halfWidth = tile.width * CellSize * 0.5f;
        float halfDepth = tile.depth * CellSize * 0.5f;
        Part(root, "Floor", new Vector3(0f, -FloorThickness * 0.5f, 0f), new Vector3(halfWidth * 2f, FloorThickness, halfDepth * 2f), floor);
        foreach (var side in Enum.GetValues<DungeonSide>())
        {
            bool alongX = side is DungeonSide.North or DungeonSide.South;
            int cells = alongX ? tile.width : tile.depth;
            float start = alongX ? -halfWidth : -halfDepth;
            float across = side switch
            {
                DungeonSide.North => halfDepth - WallThickness * 0.5f,
                DungeonSide.South => -halfDepth + WallThickness * 0.5f,
                DungeonSide.East => halfWidth - WallThickness * 0.5f,
                _ => -halfWidth + WallThickness * 0.5f,
            };
            int run = 0;
            for (int cell = 0; cell <= cells; cell++)
            {
                bool door = cell < cells && tile.doors.Exists(d => d.side == side && d.offset == cell);
                if (cell < cells && !door)
                {
                    run++;
                    continue;
                }
                if (run > 0)
                {
                    float from = start + (cell - run) * CellSize;
                    float middle = from + run * CellSize * 0.5f;
                    float length = run * CellSize;
                    var center = alongX ? new Vector3(middle, WallHeight * 0.5f, across) : new Vector3(across, WallHeight * 0.5f, middle);
                    var size = alongX ? new Vector3(length, WallHeight, WallThickness) : new Vector3(WallThickness, WallHeight, length);
                    Part(root, $"Wall {side} {cell - run}", center, size, wall);
                }
                run = 0;
            }
        }
        return root;
    }

    private static void Part(GameObject parent, string name, Vector3 center, Vector3 size, Material material)
    {
        var part = PrimitiveFactory.CreatePrimitive(PrimitiveType.Cube);
        part.name = name;
        part.transform.SetParent(parent.transform, false);
        part.transform.localPosition = center;
        part.transform.localScale = size;
        part.GetComponent<MeshRenderer>()!.sharedMaterial = material;
        part.AddComponent<BoxCollider>();
    }
}
