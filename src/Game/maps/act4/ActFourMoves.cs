using System.Collections;
using Keldra.Engine.Core;
using Vantor.KeldraARPG1.Common;
using Vantor.KeldraARPG1.Game.Scenes;

namespace Vantor.KeldraARPG1.Maps;

/// <summary>The moves of the story's end from one scene to the next: input and extras off with the camera on, a short wait, then the slot's place changes and the map reloads.</summary>
public static class ActFourMoves
{
    public static IEnumerator MoveTo(GameScene map, string locationId, float wait)
    {
        map.EnableUserIteraction(false, true, false);
        if (wait > 0f)
            yield return new WaitForSeconds(wait);
        Move(map, locationId);
    }

    public static void Move(GameScene map, string locationId)
    {
        map.EnableUserIteraction(false, true, false);
        if (KDContext.Slot != null)
            KDContext.Slot.LocationId = locationId;
        map.ReloadGameScene();
    }
}
