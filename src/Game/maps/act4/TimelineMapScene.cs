using Keldra.Engine.Core;

namespace Vantor.KeldraARPG1.Maps;

/// <summary>
/// A map with its own timeline cut-scene "Cutscene1" that finishes tasks as it plays: hidden whenever it does not
/// play, and the game's speed set back once a task ends.
/// </summary>
public abstract class TimelineMapScene : MapScriptScene
{
    protected TimelineCutscene? Cutscene { get; private set; }

    protected override void Awake()
    {
        base.Awake();
        Cutscene = new TimelineCutscene(this, "Cutscene1");
        Prepare(Cutscene);
        Cutscene.HideUnlessPlaying();
    }

    /// <summary>Wires the cut-scene's tasks and finds the map's own objects, before the cut-scene is hidden.</summary>
    protected abstract void Prepare(TimelineCutscene cutscene);

    public override void TaskCompleted(bool isQuestActivator)
    {
        base.TaskCompleted(isQuestActivator);
        Time.timeScale = 1f;
        Cutscene?.HideUnlessPlaying();
    }
}
