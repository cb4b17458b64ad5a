namespace Keldra.Engine.Generation;

/// <summary>
/// A doorway of a tile, one cell wide, in the middle of the cell <see cref="offset"/> of a side: counted along +X
/// on the north and south sides, along +Z on the east and west sides, from 0.
/// </summary>
[Serializable]
public sealed class DungeonDoor
{
    public DungeonSide side;
    public int offset;

    public DungeonDoor()
    {
    }

    public DungeonDoor(DungeonSide side, int offset = 0)
    {
        this.side = side;
        this.offset = offset;
    }
}
