using System.Numerics;

namespace Keldra.Engine.Generation;

/// <summary>A doorway of a placed tile: where it is and which way it faces out of the tile.</summary>
public readonly record struct DungeonDoorway(int tile, int door, Vector3 position, DungeonSide side);
