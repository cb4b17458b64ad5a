using Keldra.Engine.Core;
using Vantor.KeldraARPG1.Common;
using Vantor.KeldraARPG1.Game.Scenes;
using Vantor.KeldraARPG1.Items.Base;
using Vantor.KeldraARPG1.Maps;
using Vantor.KeldraARPG1.Utilities;

namespace Vantor.KeldraARPG1.Scenes;

/// <summary>
/// Which places can be played, not only looked at: a map plays once its layout exists and its script (the class
/// its row of the map scripts' table names, else the place's id followed by "Scene") is a map scene of this build. Until an act's map has its script, the
/// act is played on the development test map, and the slot keeps the place it is really at. Arenas play the same
/// way: their script is a scene of the game modes named after the place.
/// </summary>
public static class PlayableMaps
{
    public const string StandInMap = "TestMap";

    private static readonly HashSet<string> Scripts = typeof(GameScene).Assembly.GetTypes()
        .Where(t => typeof(BaseUIScene).IsAssignableFrom(t) && !t.IsAbstract)
        .Select(t => t.Name)
        .ToHashSet(StringComparer.Ordinal);

    /// <summary>The riding tracks: scenes of their own rather than map scripts, playable once registered.</summary>
    public static readonly IReadOnlySet<string> Tracks = new HashSet<string>(StringComparer.Ordinal)
    {
        KDConsts.QuestLocations.A1H1, KDConsts.QuestLocations.A2H1, KDConsts.QuestLocations.A3H1,
    };

    public static bool HasScript(string? locationId)
        => !string.IsNullOrEmpty(locationId) && SceneManager.Exists(locationId)
           && (Tracks.Contains(locationId) || Scripts.Contains(MapScriptTable.ForLocation(locationId)?.ClassName ?? locationId + "Scene"));

    /// <summary>The scene to load for the place: the place itself, or the test map while the place cannot play yet.</summary>
    public static string SceneFor(string? locationId)
    {
        if (HasScript(locationId))
            return locationId!;
        LogHelper.LogInfo("Map " + LogHelper.Quote(locationId) + " cannot be played yet; opening " + StandInMap + " in its place");
        return StandInMap;
    }
}
