using Keldra.Engine.Core;
using Vantor.KeldraARPG1.Controllers.Props;

namespace Vantor.KeldraARPG1.Maps;

/// <summary>
/// The marker objects a cut-scene switches on where its map script must act: each gets a
/// <see cref="GameCutSceneTrigger"/> reporting its id to the script's handler, and waits switched off.
/// </summary>
public static class CutsceneMarkers
{
    public const int BossId = 2;
    public const int FinalId = 3;
    public const int MidwayId = 4;

    public static GameCutSceneTrigger? Attach(GameObject? marker, int id, GameCutSceneTrigger.OnActivatedDelegate handler)
    {
        if (marker == null)
            return null;
        var trigger = marker.GetComponent<GameCutSceneTrigger>() ?? marker.AddComponent<GameCutSceneTrigger>();
        trigger.Id = id;
        trigger.OnActivated += handler;
        marker.SetActive(false);
        return trigger;
    }
}
