using Keldra.Engine.Core;
using Vantor.KeldraARPG1.Engine;
using Vantor.KeldraARPG1.Utilities;

namespace Vantor.KeldraARPG1.Game.Scenes;

/// <summary>
/// Where a change of map may go. A location id read from a saved slot or a teleport is a name from outside: it
/// is taken only when it is a place of the world that this build can open; anything else is refused with a log
/// line and the player goes to the hub town of the act instead, or to the main menu when even that cannot open.
/// </summary>
public static class MapDestinations
{
    public static bool IsOpenable(string? locationId)
        => !string.IsNullOrEmpty(locationId) && QuestsHelper.GetLocations().ContainsKey(locationId) && SceneManager.Exists(locationId);

    /// <summary>The map to load for <paramref name="locationId"/>; none for the main menu.</summary>
    public static string? Resolve(string? locationId, int actNumber)
    {
        if (IsOpenable(locationId))
            return locationId;
        string? hub = QuestsHelper.FindBaseLocation(actNumber);
        LogHelper.LogDebugError("Map: refused to travel to " + LogHelper.Quote(locationId) + ", not a place this build can open; going to "
            + (IsOpenable(hub) ? LogHelper.Quote(hub) : "the main menu"));
        return IsOpenable(hub) ? hub : null;
    }
}
