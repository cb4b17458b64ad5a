using System.Numerics;
using Keldra.Engine.Core;
using Keldra.Engine.Generation;
using Keldra.Engine.Rendering;
using Vantor.KeldraARPG1.Common;
using Vantor.KeldraARPG1.Controllers.Props;
using Vantor.KeldraARPG1.Maps.Authoring;
using Object = Keldra.Engine.Core.Object;

namespace Vantor.KeldraARPG1.Maps;

/// <summary>
/// The crypt the act-5 dungeon is built from: the engine's stone rooms and corridors in the crypt palette's
/// colours, on the environment layer, dressed with the map kit's pillars, torches, sarcophagi, rubble and bones,
/// each room with spots that may become breakables. The end room is the boss's lair.
/// </summary>
public static class A5P1Tiles
{
    public const string BreakableSpotName = "BreakableSpot";
    public const string ResourcePath = "Dungeons/Crypt";

    private const float Cell = 4f;

    /// <summary>The tile set, built once; its templates are made outside every scene.</summary>
    public static DungeonTileSet Load()
    {
        PropTemplates.Register();
        if (!Resources.IsRegistered(ResourcePath))
            Resources.Register(ResourcePath, Create);
        return Resources.Load<DungeonTileSet>(ResourcePath)!;
    }

    private static DungeonTileSet Create()
    {
        var set = SimpleDungeonTiles.Create();
        set.name = "Crypt";
        var palette = MapPalettes.Get(MapPalette.Crypt);
        var floor = new Material(palette.Floor[0]) { name = "CryptFloor" };
        var wall = new Material(palette.Wall) { name = "CryptWall" };
        int environment = KDContext.Layers.Environment;
        foreach (var tile in set.tiles)
        {
            if (tile.template == null)
                continue;
            Recolour(tile.template, floor, wall, environment);
            if (tile.kind == DungeonTileKind.Room)
                Dress(tile);
        }
        if (set.doorBlocker != null)
            Recolour(set.doorBlocker, floor, wall, environment);
        return set;
    }

    private static void Recolour(GameObject template, Material floor, Material wall, int layer)
    {
        foreach (var renderer in template.GetComponentsInChildren<MeshRenderer>(true))
        {
            renderer.sharedMaterial = renderer.gameObject.name == "Floor" ? floor : wall;
            renderer.gameObject.layer = layer;
        }
        template.layer = layer;
    }

    /// <summary>
    /// Pillars inside the corners, a torch on the middle of each wall, the room's own pieces, and a breakable spot
    /// beside each pillar whose corner has no doorway: beside the pillar in front of a doorway, a crate would close
    /// the way in with it.
    /// </summary>
    private static void Dress(DungeonTile tile)
    {
        var root = tile.template!.transform;
        float halfX = tile.width * Cell * 0.5f;
        float halfZ = tile.depth * Cell * 0.5f;
        foreach (var (sx, sz) in new[] { (-1, -1), (1, -1), (-1, 1), (1, 1) })
        {
            Prop(root, MapPropKind.Pillar, new Vector3(sx * (halfX - 1f), 0f, sz * (halfZ - 1f)), 0f);
            if (!IsDoorwayCorner(tile, sx, sz))
                Spot(root, new Vector3(sx * (halfX - 2.1f), 0f, sz * (halfZ - 1f)));
        }
        foreach (var side in Enum.GetValues<DungeonSide>())
        {
            var (at, yaw) = WallMiddle(tile, side, halfX, halfZ);
            if (at is { } place)
                Prop(root, MapPropKind.Torch, place, yaw);
        }
        switch (tile.name)
        {
            case SimpleDungeonTiles.Lair:
                Prop(root, MapPropKind.Brazier, new Vector3(-2.2f, 0f, 2.6f), 0f);
                Prop(root, MapPropKind.Brazier, new Vector3(2.2f, 0f, 2.6f), 0f);
                Prop(root, MapPropKind.Bones, new Vector3(1.5f, 0f, -1.2f), 40f);
                break;
            case SimpleDungeonTiles.Hall:
                Prop(root, MapPropKind.Sarcophagus, new Vector3(0f, 0f, 0f), 90f);
                Prop(root, MapPropKind.Rubble, new Vector3(-3.2f, 0f, 2.4f), 20f);
                break;
            case SimpleDungeonTiles.Gallery:
                Prop(root, MapPropKind.Sarcophagus, new Vector3(-1.6f, 0f, 3f), 0f);
                Prop(root, MapPropKind.Sarcophagus, new Vector3(-1.6f, 0f, -3f), 0f);
                Prop(root, MapPropKind.Bones, new Vector3(1.2f, 0f, 0.5f), 110f);
                break;
            default:
                Prop(root, MapPropKind.Rubble, new Vector3(1.6f, 0f, -1.6f), 70f);
                break;
        }
    }

    /// <summary>Whether a doorway opens in the corner cell of either wall that meets at the corner on the sides <paramref name="sx"/>, <paramref name="sz"/>.</summary>
    public static bool IsDoorwayCorner(DungeonTile tile, int sx, int sz)
    {
        int alongX = sx < 0 ? 0 : tile.width - 1;
        int alongZ = sz < 0 ? 0 : tile.depth - 1;
        var northSouth = sz < 0 ? DungeonSide.South : DungeonSide.North;
        var eastWest = sx < 0 ? DungeonSide.West : DungeonSide.East;
        return tile.doors.Exists(d => (d.side == northSouth && d.offset == alongX) || (d.side == eastWest && d.offset == alongZ));
    }

    /// <summary>The middle of a wall with no doorway there, a little inside, with the yaw that turns a torch's back to the wall.</summary>
    private static (Vector3? At, float Yaw) WallMiddle(DungeonTile tile, DungeonSide side, float halfX, float halfZ)
    {
        bool alongX = side is DungeonSide.North or DungeonSide.South;
        int cells = alongX ? tile.width : tile.depth;
        int middle = cells / 2;
        if (tile.doors.Exists(d => d.side == side && d.offset == middle))
            return (null, 0f);
        float along = (middle + 0.5f) * Cell - (alongX ? halfX : halfZ);
        const float inset = 0.2f;
        return side switch
        {
            DungeonSide.North => (new Vector3(along, 0f, halfZ - inset), 180f),
            DungeonSide.South => (new Vector3(along, 0f, -halfZ + inset), 0f),
            DungeonSide.East => (new Vector3(halfX - inset, 0f, along), -90f),
            _ => (new Vector3(-halfX + inset, 0f, along), 90f),
        };
    }

    private static void Prop(Transform parent, MapPropKind kind, Vector3 at, float yaw)
    {
        if (Resources.Load<GameObject>(PropTemplates.PathOf(kind)) is not { } template)
            return;
        var prop = Object.Instantiate(template, parent, false);
        prop.name = kind.ToString();
        prop.transform.localPosition = at;
        prop.transform.localRotation = QuaternionEx.Euler(0f, yaw, 0f);
    }

    private static void Spot(Transform parent, Vector3 at)
    {
        var spot = new GameObject(BreakableSpotName);
        spot.transform.SetParent(parent, false);
        spot.transform.localPosition = at;
        spot.AddComponent<DGBreakable>();
        if (Resources.Load<GameObject>(PropTemplates.PathOf(MapPropKind.Rubble)) is { } rubble)
        {
            var look = Object.Instantiate(rubble, spot.transform, false);
            look.name = "Rubble";
            look.transform.localScale = new Vector3(0.6f, 0.6f, 0.6f);
        }
    }
}
