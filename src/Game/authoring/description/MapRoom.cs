namespace Vantor.KeldraARPG1.Maps.Authoring;

/// <summary>A rectangular room of a dungeon or interior: centre (<see cref="X"/>, <see cref="Z"/>) and size.</summary>
public sealed record MapRoom(float X, float Z, float Width, float Depth)
{
    /// <summary>A spot on the floor <paramref name="inset"/> inside an edge of the room, moved <paramref name="along"/> it, facing out of the room.</summary>
    public MapSpot Edge(MapEdge edge, float along = 0f, float inset = 1.5f)
    {
        MapSpot local = new MapSize(Width, Depth).Edge(edge, along, inset);
        return local with { X = X + local.X, Z = Z + local.Z };
    }

    /// <summary>A spot inside the room, <paramref name="dx"/> and <paramref name="dz"/> from its centre.</summary>
    public MapSpot At(float dx = 0f, float dz = 0f, float facing = 0f) => new(X + dx, Z + dz, facing);
}
