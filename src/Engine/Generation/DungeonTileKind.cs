namespace Keldra.Engine.Generation;

public enum DungeonTileKind
{
    /// <summary>A room of the flow's sequence: it counts as one of the rooms and offers spawn points.</summary>
    Room,

    /// <summary>A stretch of passage between rooms; it needs two doorways or more.</summary>
    Corridor,
}
