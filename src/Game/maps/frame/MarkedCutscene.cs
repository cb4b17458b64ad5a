using Keldra.Engine.Core;
using Keldra.Engine.Timeline;
using Vantor.KeldraARPG1.Controllers.Props;
using Vantor.KeldraARPG1.Game.Scenes;

namespace Vantor.KeldraARPG1.Maps;

/// <summary>
/// A map's cut-scene played behind a fade and ended by the marker it switches on: its holder waits hidden, and
/// the marker's end gives the player back and runs the map's follow-up.
/// </summary>
public sealed class MarkedCutscene
{
    private readonly GameScene map;
    private readonly GameCutSceneTrigger? trigger;

    public MarkedCutscene(GameScene map, string name, string markerName, int markerId, Action? followUp)
    {
        this.map = map;
        Director = StoryLookups.Cutscene(map.gameObject, name);
        map.SetActive(Director?.gameObject, false);
        trigger = CutsceneMarkers.Attach(StoryLookups.Named(map.gameObject, markerName), markerId, _ => FadedCutscene.End(map, Director, followUp));
    }

    public PlayableDirector? Director { get; }

    /// <summary>While the screen is black: the cut-scene written by <paramref name="author"/> with its marker, then played.</summary>
    public void Play(bool reviveAlly, EnemyClearing clearing, Action<CutsceneScript, GameObject?> author)
    {
        if (Director != null)
            author(CutsceneScript.On(Director), trigger?.gameObject);
        FadedCutscene.Play(map, Director, reviveAlly, clearing);
    }
}
