namespace Vantor.KeldraARPG1.Maps.Authoring;

/// <summary>What a map looks like from the ground up: the scenery kit the builder lays out for it.</summary>
public enum MapKind
{
    /// <summary>A hub town: a paved square, houses with roofs, fences, lamps, roads to the exits.</summary>
    Town,

    /// <summary>Open country: paths, trees, rocks, grass patches and a few ruins, edged by woods.</summary>
    Outdoor,

    /// <summary>A dungeon or crypt: stone rooms joined by corridors, pillars, torches and rubble.</summary>
    Dungeon,

    /// <summary>Rooms inside a building: wooden floors, plastered walls, furniture and lamps.</summary>
    Interior,
}
