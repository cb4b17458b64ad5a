/*
 * Holds the fixed tuning values of the maps and answers two lookups over them, one by scene class
 * name and one by location id. Both lookup dictionaries are built once, when the type is first
 * initialised, from the same row objects, so either key leads to the same settings instance.
 * MapScriptScene asks by its runtime type name, keeps the row it gets and feeds its overridden
 * properties from it; there a missing row becomes an exception on the first read of a setting. The
 * lookups themselves only return null for an unknown key, so the caller decides what absence
 * means.
 */
namespace Vantor.KeldraARPG1.Maps;

/// <summary>The constants of every map script, one row per map, in story order.</summary>
public static class MapScriptTable
{
    /// <summary>
    /// Arguments are positional, and step offset, slope limit and camera yaw are neighbouring
    /// floats, so swapping two of them still compiles and only shows in play. A2O1S1Scene, for
    /// example, reads as step 0.25, slope 35, yaw 0, hero light of range 8, intensity 12 and height
    /// 6, enemies' light 1.3, actions allowed, no starting music, repeatable, and no far clip cap
    /// of its own. Hero light values stand alone: new(0f, 4f, 0f) sets the intensity and leaves
    /// range and height to the template. The class name must match the scene class exactly, so
    /// renaming that class means changing its row too.
    /// </summary>
    public static readonly IReadOnlyList<MapScriptSettings> Rows =
    [
        new("A0BaseScene", "A0BASE", 0.4f, 45f, 0f, new(0f, 0f, 0f), 0f, false, null, false, 0f),
        new("A1BaseScene", "A1BASE", 0.3f, 40f, 0f, new(0f, 0f, 0f), 0f, true, null, false, 0f),
        new("A1O1Scene", "A1O1", 0.13f, 25f, 0f, new(0f, 0f, 0f), 0f, false, "game_outdoor_forest_2", false, 0f),
        new("A1O1P1Scene", "A1O1P1", 0.2f, 35f, 0f, new(8f, 12f, 6f), 0f, false, null, false, 0f),
        new("A1O1S1Scene", "A1O1S1", 0.4f, 45f, 0f, new(6f, 6f, 3f), 0f, false, "game_dungeon_1", false, 0f),
        new("A1O1S2Scene", "A1O1S2", 0.4f, 45f, 0f, new(6f, 6f, 3f), 0f, false, "game_dungeon_2", false, 0f),
        new("A1O1X1Scene", "A1O1X1", 0.4f, 45f, 0f, new(6f, 6f, 3f), 0f, false, "game_dungeon_1", true, 0f),
        new("A1O2Scene", "A1O2", 0.13f, 25f, 0f, new(0f, 0f, 0f), 0f, false, "game_outdoor_forest_2", false, 0f),
        new("A1O2P1_0Scene", "A1O2P1_0", 0.5f, 45f, 0f, new(7f, 6f, 5f), 0f, false, null, false, 0f),
        new("A1O2P1Scene", "A1O2P1", 0.25f, 30f, 0f, new(0f, 0f, 0f), 0f, false, null, false, 0f),
        new("A1O2S1Scene", "A1O2S1", 0.3f, 35f, 50f, new(7f, 8f, 5f), 0f, false, "game_dark_4", false, 0f),
        new("A1O2X1Scene", "A1O2X1", 0.3f, 45f, 0f, new(6f, 6f, 3f), 0f, false, "game_dungeon_1", true, 0f),
        new("A1O3Scene", "A1O3", 0.45f, 40f, 0f, new(0f, 0f, 0f), 0f, false, "game_outdoor_forest_3", false, 0f),
        new("A1O3P1_0Scene", "A1O3P1_0", 0.5f, 45f, 0f, new(7f, 6f, 5f), 0f, false, "game_dark_3", false, 0f),
        new("A1O3P1Scene", "A1O3P1", 0.5f, 45f, 0f, new(7f, 6f, 5f), 0f, false, null, false, 0f),
        new("A1O4Scene", "A1O4", 0.25f, 20f, 0f, new(0f, 0f, 0f), 0f, false, "game_outdoor_general1", false, 0f),
        new("A2BaseScene", "A2BASE", 0.4f, 50f, 0f, new(0f, 0f, 0f), 0f, true, null, false, 0f),
        new("A2O1Scene", "A2O1", 0.4f, 45f, 0f, new(0f, 0f, 0f), 0f, true, "game_castle1", false, 0f),
        new("A2O1P1Scene", "A2O1P1", 0.6f, 65f, 50f, new(0f, 0f, 0f), 0f, false, null, false, 45f),
        new("A2O1S1Scene", "A2O1S1", 0.25f, 35f, 0f, new(8f, 12f, 6f), 1.3f, false, null, false, 0f),
        new("A2O2Scene", "A2O2", 0.4f, 40f, 0f, new(0f, 0f, 0f), 0f, false, "game_dark_4", false, 0f),
        new("A2O2P1_0Scene", "A2O2P1_0", 0.5f, 45f, 50f, new(0f, 6f, 0f), 0f, true, "game_cathedral1", false, 0f),
        new("A2O2P1_1Scene", "A2O2P1_1", 0.5f, 45f, 50f, new(7f, 8f, 5f), 0f, false, null, false, 0f),
        new("A2O2P1Scene", "A2O2P1", 0.5f, 45f, 50f, new(7f, 8f, 5f), 0f, false, null, false, 0f),
        new("A2O2S1Scene", "A2O2S1", 0.3f, 35f, 0f, new(0f, 0f, 0f), 0f, false, null, false, 0f),
        new("A2O3Scene", "A2O3", 0.45f, 40f, 0f, new(0f, 0f, 0f), 0f, false, "game_outdoor_forest_2", false, 0f),
        new("A2O3P1_0Scene", "A2O3P1_0", 0.45f, 45f, 0f, new(7f, 6f, 5f), 0f, false, "game_dark_3", false, 0f),
        new("A2O3P1Scene", "A2O3P1", 0.45f, 45f, 0f, new(7f, 6f, 5f), 0f, false, null, false, 0f),
        new("A3BaseScene", "A3BASE", 0.4f, 50f, 0f, new(0f, 4f, 0f), 0f, true, null, false, 0f),
        new("A3O1Scene", "A3O1", 0.3f, 25f, 0f, new(0f, 5f, 0f), 1.2f, false, "game_outdoor_forest_1", false, 0f),
        new("A3O1P1Scene", "A3O1P1", 0.3f, 40f, 0f, new(0f, 0f, 0f), 0f, false, null, false, 0f),
        new("A3O2Scene", "A3O2", 0.3f, 30f, 0f, new(0f, 4f, 0f), 0f, false, null, false, 0f),
        new("A3O2P1Scene", "A3O2P1", 0.6f, 65f, 50f, new(0f, 0f, 0f), 0f, false, null, false, 45f),
        new("A3O2S1Scene", "A3O2S1", 0.4f, 45f, 0f, new(6f, 6f, 3f), 1.5f, false, "game_dungeon_2", false, 0f),
        new("A3O3Scene", "A3O3", 0.3f, 30f, 0f, new(0f, 0f, 0f), 0f, false, null, false, 0f),
        new("A3O3P1Scene", "A3O3P1", 0.5f, 45f, 0f, new(9f, 7f, 7f), 0f, false, null, false, 0f),
        new("A4BaseScene", "A4BASE", 0.4f, 45f, 0f, new(0f, 0f, 0f), 0f, true, null, false, 0f),
        new("A4O1Scene", "A4O1", 0.3f, 30f, 0f, new(0f, 0f, 0f), 1.2f, false, "game_outdoor_forest_1", false, 0f),
        new("A4O1P1Scene", "A4O1P1", 0.3f, 40f, 0f, new(0f, 0f, 0f), 0f, false, null, false, 0f),
        new("A4O2Scene", "A4O2", 0.35f, 30f, 0f, new(0f, 0f, 0f), 0f, false, "game_outdoor_forest_3", false, 0f),
        new("A4O2P1Scene", "A4O2P1", 0.25f, 30f, 0f, new(0f, 0f, 0f), 0f, false, null, false, 0f),
        new("A4O3Scene", "A4O3", 0.5f, 45f, 50f, new(7f, 8f, 5f), 0f, false, null, false, 0f),
        new("A4O3P1Scene", "A4O3P1", 0.6f, 65f, 50f, new(0f, 0f, 0f), 0f, false, null, false, 45f),
        new("A4O3P1DeathScene", "A4O3P1_DEATH", 0.25f, 30f, 0f, new(0f, 0f, 0f), 0f, false, null, false, 0f),
        new("A4O4Scene", "A4O4", 0.4f, 35f, 0f, new(0f, 0f, 0f), 0f, false, null, false, 0f),
        new("A4O4P1_0Scene", "A4O4P1_0", 0.5f, 45f, 0f, new(7f, 6f, 5f), 0f, false, null, false, 0f),
        new("A4O4P1_1Scene", "A4O4P1_1", 0.5f, 45f, 0f, new(7f, 6f, 5f), 0f, false, null, false, 0f),
        new("A4O4P1_2Scene", "A4O4P1_2", 0.5f, 45f, 0f, new(7f, 6f, 5f), 0f, false, "game_tension_evil_near", false, 0f),
        new("A4O4P1_3Scene", "A4O4P1_3", 0.5f, 45f, 0f, new(7f, 6f, 5f), 0f, false, null, false, 0f),
        new("A4O4P1Scene", "A4O4P1", 0.4f, 35f, 0f, new(0f, 0f, 0f), 0f, false, null, false, 0f),
        new("A4O4P1_FinalScene", "A4O4P1_FINAL", 0.4f, 45f, 0f, new(0f, 0f, 0f), 0f, true, null, false, 0f),
        new("A4O4P1_HOMEScene", "A4O4P1_HOME", 0.4f, 45f, 0f, new(0f, 0f, 0f), 0f, true, null, false, 0f),
        new("A5P1Scene", "A5P1", 0.5f, 45f, 0f, new(7f, 6f, 5f), 0f, false, null, false, 75f),
    ];

    /// <summary>
    /// Static fields initialise in the order they are written, so this must stay below Rows; placed
    /// above, it would read a null list and the type would fail to initialise. ToDictionary throws
    /// on a repeated key, so two rows with one class name would make every use of the table fail,
    /// not just lookups of that name. Ordinal comparison makes case count.
    /// </summary>
    private static readonly Dictionary<string, MapScriptSettings> ByClass = Rows.ToDictionary(row => row.ClassName, StringComparer.Ordinal);
    /// <summary>
    /// Kept as a separate index because the id can't be worked out from the class name: A0BaseScene
    /// goes with A0BASE, and A4O3P1DeathScene with A4O3P1_DEATH. Location ids must therefore be
    /// unique among the rows as well, and "A0Base" would find nothing.
    /// </summary>
    private static readonly Dictionary<string, MapScriptSettings> ByLocation = Rows.ToDictionary(row => row.LocationId, StringComparer.Ordinal);

    /// <summary>The row of a map script class, by its name; none for a class the table does not list.</summary>
    public static MapScriptSettings? ForClass(string className) => ByClass.GetValueOrDefault(className);

    /// <summary>The row of a place, by its location id; none for a place without a map script.</summary>
    public static MapScriptSettings? ForLocation(string locationId) => ByLocation.GetValueOrDefault(locationId);
}
