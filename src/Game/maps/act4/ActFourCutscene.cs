using Keldra.Engine.Core;
using Keldra.Engine.Timeline;
using Vantor.KeldraARPG1.Common;
using Vantor.KeldraARPG1.Controllers.Props;

namespace Vantor.KeldraARPG1.Maps;

/// <summary>
/// One cut-scene of an act 4 map played behind a fade: its holder, and the end marker that runs the map's
/// follow-up. Started for the task just made active, whose lines it tells; it plays at most once in a run of the map.
/// </summary>
public sealed class ActFourCutscene
{
    private readonly MapScriptScene map;
    private readonly GameCutSceneTrigger? trigger;

    public ActFourCutscene(MapScriptScene map, string name, string markerName, int id, Action atMarker, bool endsWithInput = true)
    {
        this.map = map;
        Director = StoryLookups.Cutscene(map.gameObject, name);
        trigger = CutsceneMarkers.Attach(StoryLookups.Named(map.gameObject, markerName), id, _ => End(atMarker, endsWithInput));
        if (Director != null)
            Director.gameObject.SetActive(false);
    }

    public PlayableDirector? Director { get; }

    public bool HasPlayed { get; private set; }

    /// <summary>Fades out over <paramref name="fadeIn"/>, runs <paramref name="whileBlack"/>, then plays over <paramref name="fadeOut"/> with the track given.</summary>
    public void Start(string? music, float fadeIn = 1f, float fadeOut = 1f, bool reviveAlly = true, Action? whileBlack = null)
    {
        KDContext.CutsceneDialogueTask = KDContext.ActiveTask;
        FadedCutscene.Start(map, 0f, () =>
        {
            whileBlack?.Invoke();
            if (Director != null)
                ActFourCutscenes.Author(map, Director, trigger?.gameObject);
            FadedCutscene.Play(map, Director, reviveAlly, EnemyClearing.None);
        }, fadeIn, fadeOut);
        if (music != null)
            map.SetCurrentMusic(music, false);
    }

    private void End(Action atMarker, bool endsWithInput)
    {
        HasPlayed = true;
        if (endsWithInput)
        {
            FadedCutscene.End(map, Director, atMarker);
            return;
        }
        try
        {
            Time.timeScale = 1f;
            if (Director != null)
            {
                Director.Stop();
                Keldra.Engine.Core.Object.Destroy(Director.gameObject);
            }
        }
        catch (Exception ex)
        {
            Debug.LogWarning("The final cut-scene did not stop cleanly: " + ex.Message);
        }
        atMarker();
    }
}
