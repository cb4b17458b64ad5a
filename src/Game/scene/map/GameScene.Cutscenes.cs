using Vantor.KeldraARPG1.Controllers.Props;

namespace Vantor.KeldraARPG1.Game.Scenes;

/// <summary>Cut-scenes that complete a task: one whose task is still open when the map opens again is played again, so no story task is left unfinishable.</summary>
public abstract partial class GameScene
{
    /// <summary>The active task waits for an object that only a cut-scene of this map switches on: that cut-scene plays.</summary>
    protected void ReplayCutsceneOfActiveTask()
    {
        var waitedFor = activeTaskController != null ? activeTaskController.CompleteOnActiveObject : null;
        if (waitedFor == null || waitedFor.activeSelf)
            return;
        var cutscene = ActivateTaskObject.FindCutsceneActivating(gameObject, waitedFor);
        if (cutscene != null && cutscene.state != Keldra.Engine.Timeline.PlayState.Playing)
            PlayCutScene(cutscene);
    }
}
