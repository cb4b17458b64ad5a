using System.Numerics;
using Keldra.Engine.Core;
using Object = Keldra.Engine.Core.Object;

namespace Keldra.Engine.Generation;

/// <summary>
/// Builds a layout into the scene: under a new root, a copy of each tile's template at its place, named by its
/// index and tile; the tile set's connector in every joined doorway and its blocker in every closed one, both
/// under the tile they belong to.
/// </summary>
internal static class DungeonBuilder
{
    public static GameObject Build(DungeonLayout layout, DungeonTileSet set, Transform? parent, string name)
    {
        var root = new GameObject(name);
        if (parent != null)
            root.transform.SetParent(parent, false);
        foreach (var placement in layout.tiles)
        {
            GameObject tile;
            if (placement.tile.template != null)
            {
                tile = Object.Instantiate(placement.tile.template, root.transform, false);
            }
            else
            {
                tile = new GameObject();
                tile.transform.SetParent(root.transform, false);
            }
            tile.name = $"{placement.index:00} {placement.tile.name}";
            tile.transform.localPosition = placement.position;
            tile.transform.localRotation = placement.rotation;
            placement.instance = tile;
        }
        if (set.doorConnector != null)
        {
            foreach (var connection in layout.connections)
                PutInDoorway(set.doorConnector, layout.tiles[connection.from], connection.position, connection.side, $"Connector {connection}");
        }
        if (set.doorBlocker != null)
        {
            foreach (var doorway in layout.closedDoorways)
                PutInDoorway(set.doorBlocker, layout.tiles[doorway.tile], doorway.position, doorway.side, $"Blocker {doorway.door}");
        }
        return root;
    }

    private static void PutInDoorway(GameObject template, DungeonPlacement owner, Vector3 position, DungeonSide side, string name)
    {
        var tile = owner.instance!.transform;
        var piece = Object.Instantiate(template, tile.parent, false);
        piece.name = name;
        piece.transform.localPosition = position;
        piece.transform.localRotation = QuaternionEx.Euler(0f, 90f * (int)side, 0f);
        piece.transform.SetParent(tile, true);
    }
}
