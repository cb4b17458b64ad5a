using System.Numerics;
using Keldra.Engine.Core;
using Keldra.Engine.Timeline;
using Vantor.KeldraARPG1.Common;
using Vantor.KeldraARPG1.Game.Scenes;

namespace Vantor.KeldraARPG1.Maps;

/// <summary>
/// A map's own timeline cut-scene whose tasks it finishes as it plays: hidden while it does not play, and played
/// with the hero standing idle, the player's input off and the lines of the task just made active.
/// </summary>
public sealed class TimelineCutscene
{
    private readonly GameScene map;

    public TimelineCutscene(GameScene map, string name)
    {
        this.map = map;
        Director = StoryLookups.Cutscene(map.gameObject, name);
    }

    public PlayableDirector? Director { get; }

    /// <summary>The object whose switching on finishes the task; see <see cref="TimelineTasks"/>.</summary>
    public GameObject? Wire(string questId, int taskId, string taskCode) => TimelineTasks.Wire(map.gameObject, questId, taskId, taskCode, Director);

    /// <summary>Where a shot falls on <paramref name="focus"/>, or on the cut-scene's own place without it.</summary>
    public Vector3 Around(GameObject? focus) => focus != null ? focus.transform.position : Director?.transform.position ?? Vector3.Zero;

    /// <summary>The hero's place, or the cut-scene's own place without a hero.</summary>
    public Vector3 AroundHero() => Around(map.heroController?.gameObject);

    /// <summary>Takes the hero from the player and starts a fresh script; none without the cut-scene.</summary>
    public CutsceneScript? Begin()
    {
        if (Director == null)
            return null;
        map.heroController?.SetIdleCutscene(true);
        KDContext.CutsceneDialogueTask = KDContext.ActiveTask;
        map.EnableUserIteraction(false);
        return CutsceneScript.On(Director);
    }

    public void Play()
    {
        if (Director == null)
            return;
        Director.gameObject.SetActive(true);
        map.PlayCutScene(Director);
    }

    /// <summary>One shot over <paramref name="place"/> while the task's lines are told, after which <paramref name="done"/> finishes it.</summary>
    public void PlayShot(Vector3 place, GameObject? done)
    {
        var script = Begin();
        if (script == null)
            return;
        script.CompleteTask(done, ActFourCutscenes.Shot(map, script, place));
        Play();
    }

    public void HideUnlessPlaying() => IdleCutscenes.Hide(Director);
}
