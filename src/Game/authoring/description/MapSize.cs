namespace Vantor.KeldraARPG1.Maps.Authoring;

/// <summary>The walkable rectangle of a map, centred on the origin: <see cref="Width"/> along X, <see cref="Depth"/> along Z.</summary>
public readonly record struct MapSize(float Width, float Depth)
{
    public float HalfWidth => Width / 2f;

    public float HalfDepth => Depth / 2f;

    /// <summary>
    /// A spot <paramref name="inset"/> inside the middle of an edge, moved <paramref name="along"/> units along it
    /// (towards east on the north and south edges, towards north on the east and west edges), facing out of the map.
    /// </summary>
    public MapSpot Edge(MapEdge edge, float along = 0f, float inset = 1.5f) => edge switch
    {
        MapEdge.North => new MapSpot(along, HalfDepth - inset, 0f),
        MapEdge.South => new MapSpot(along, -HalfDepth + inset, 180f),
        MapEdge.East => new MapSpot(HalfWidth - inset, along, 90f),
        _ => new MapSpot(-HalfWidth + inset, along, 270f),
    };

    public bool Contains(float x, float z, float margin = 0f)
        => MathF.Abs(x) <= HalfWidth - margin && MathF.Abs(z) <= HalfDepth - margin;
}
