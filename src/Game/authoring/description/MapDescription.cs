namespace Vantor.KeldraARPG1.Maps.Authoring;

/// <summary>
/// A map in a few lines: what kind of place it is, how large, its colours, and every object the map scene and
/// the map's script look for. <see cref="MapBuilder"/> turns it into the scene's layout; the same description
/// always gives the same layout (scenery is scattered from <see cref="Seed"/> and the location id).
/// </summary>
public sealed record MapDescription
{
    /// <summary>The location id, which is also the scene's name; the root carries the script "&lt;id&gt;Scene".</summary>
    public required string LocationId { get; init; }

    public required MapKind Kind { get; init; }

    public required MapSize Size { get; init; }

    public required MapPalette Palette { get; init; }

    public int Seed { get; init; }

    /// <summary>How thickly generated scenery fills the free ground, 0 (none) to 1.</summary>
    public float Density { get; init; } = 0.5f;

    public bool HasFog { get; init; }

    /// <summary>Underground, what the place is dressed as along its walls.</summary>
    public MapDressing Dressing { get; init; }

    public required MapSpot Hero { get; init; }

    public required MapSpot Ally { get; init; }

    public IReadOnlyList<MapExit> Exits { get; init; } = [];

    public IReadOnlyList<MapQuest> Quests { get; init; } = [];

    public IReadOnlyList<MapSpawner> Spawners { get; init; } = [];

    /// <summary>Save checkpoints; their ids are their order here.</summary>
    public IReadOnlyList<MapSpot> Checkpoints { get; init; } = [];

    public MapTeleport? Teleport { get; init; }

    /// <summary>The hub's mercenary board.</summary>
    public MapSpot? MercenaryBoard { get; init; }

    /// <summary>Chests; their saved ids are their order here.</summary>
    public IReadOnlyList<MapSpot> Chests { get; init; } = [];

    /// <summary>
    /// Breakables; their saved ids are their order here. They stand before the chests in the scene, so adding a
    /// chest moves no breakable's id, and adding either at the end of its list moves no other id.
    /// </summary>
    public IReadOnlyList<MapBreakable> Breakables { get; init; } = [];

    public IReadOnlyList<MapNpc> Npcs { get; init; } = [];

    public IReadOnlyList<MapWall> Walls { get; init; } = [];

    public IReadOnlyList<MapProp> Props { get; init; } = [];

    public IReadOnlyList<MapLight> Lights { get; init; } = [];

    /// <summary>Dungeons and interiors: the rooms (the floor is their union with the corridors).</summary>
    public IReadOnlyList<MapRoom> Rooms { get; init; } = [];

    public IReadOnlyList<MapCorridor> Corridors { get; init; } = [];

    /// <summary>Groups of scripted allies and the places the script moves them to.</summary>
    public IReadOnlyList<MapAllyGroup> AllyGroups { get; init; } = [];

    /// <summary>The content of mercenary jobs played on this map; none on a map that offers no such job.</summary>
    public MapMercenaryArea? Mercenary { get; init; }

    /// <summary>Named empty objects of the map's script: cut-scene anchors, cameras, effect groups, text cards.</summary>
    public IReadOnlyList<MapMarker> Markers { get; init; } = [];

    /// <summary>Names of further objects the map's script finds; the checker reports any that is missing.</summary>
    public IReadOnlyList<string> ScriptObjects { get; init; } = [];

    /// <summary>
    /// The map's script class: the location id with "BASE" written "Base", then "Scene" ("A1BaseScene",
    /// "A1O2P1_0Scene"); three late maps spell their suffix their own way.
    /// </summary>
    public string ScriptClassName => LocationId switch
    {
        "A4O3P1_DEATH" => "A4O3P1DeathScene",
        "A4O4P1_FINAL" => "A4O4P1_FinalScene",
        _ => LocationId.Replace("BASE", "Base", StringComparison.Ordinal) + "Scene",
    };
}
