using System.Numerics;
using Keldra.Engine.Core;

namespace Keldra.Engine.Generation;

/// <summary>
/// One piece a dungeon is put together from: a footprint of whole cells, its doorways, and the template built
/// where it is placed (its origin at the middle of the footprint, its floor at height 0, built facing north).
/// </summary>
[Serializable]
public sealed class DungeonTile
{
    public string name = "";
    public DungeonTileKind kind;

    /// <summary>Cells along X as built.</summary>
    public int width = 1;

    /// <summary>Cells along Z as built.</summary>
    public int depth = 1;

    public List<DungeonDoor> doors = new();
    public GameObject? template;

    /// <summary>Where characters and objects may be put, relative to the tile's origin as built.</summary>
    public List<Vector3> spawnPoints = new();

    /// <summary>How often the tile is picked next to the others that fit.</summary>
    public float weight = 1f;
}
