namespace Keldra.Engine.Generation;

/// <summary>A side of a tile as it is built: north is +Z, east +X, south -Z, west -X. A quarter turn takes north to east.</summary>
public enum DungeonSide
{
    North = 0,
    East = 1,
    South = 2,
    West = 3,
}
