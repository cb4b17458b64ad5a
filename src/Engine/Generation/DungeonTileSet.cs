using Keldra.Engine.Core;

namespace Keldra.Engine.Generation;

/// <summary>The tiles a dungeon may be built from, the size of their cells, and what fills their doorways.</summary>
[Serializable]
public sealed class DungeonTileSet
{
    public string name = "";

    /// <summary>The side of one cell in metres.</summary>
    public float cellSize = 4f;

    public List<DungeonTile> tiles = new();

    /// <summary>Closes a doorway that leads nowhere; built at the doorway facing out of its tile.</summary>
    public GameObject? doorBlocker;

    /// <summary>Built in a doorway that joins two tiles, facing out of the first; none leaves the doorway open.</summary>
    public GameObject? doorConnector;

    public DungeonTile? Find(string tileName) => tiles.Find(t => t.name == tileName);
}
