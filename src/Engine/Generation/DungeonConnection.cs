using System.Numerics;

namespace Keldra.Engine.Generation;

/// <summary>Two tiles joined at a doorway: a door of the tile <see cref="from"/> opens onto a door of <see cref="to"/>.</summary>
public sealed class DungeonConnection
{
    internal DungeonConnection(int from, int fromDoor, int to, int toDoor, Vector3 position, DungeonSide side)
    {
        this.from = from;
        this.fromDoor = fromDoor;
        this.to = to;
        this.toDoor = toDoor;
        this.position = position;
        this.side = side;
    }

    /// <summary>Indexes into <see cref="DungeonLayout.tiles"/> and into each tile's doors.</summary>
    public int from { get; }
    public int fromDoor { get; }
    public int to { get; }
    public int toDoor { get; }

    /// <summary>The middle of the doorway at floor height, relative to the dungeon's root.</summary>
    public Vector3 position { get; }

    /// <summary>The way the doorway faces out of <see cref="from"/>.</summary>
    public DungeonSide side { get; }

    public override string ToString() => $"{from}.{fromDoor} -> {to}.{toDoor}";
}
