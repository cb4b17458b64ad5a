using Keldra.Engine.Core;
using Vantor.KeldraARPG1.Common;

namespace Vantor.KeldraARPG1.DevTools;

/// <summary>
/// Fails the bot's run when neither the quest, the task nor the scene changed for <see cref="stuckSeconds"/> of game
/// time, and ends it once the story reaches the task the run stops at. Each arrival on a map at a task no scroll can
/// leave logs the hero's readiness for the fight.
/// </summary>
public sealed class AutoPlayWatch : Behaviour
{
    public float stuckSeconds = AutoPlayOptions.DefaultStuckSeconds;

    private string progress = "";
    private float sinceProgress;

    protected override void Update()
    {
        base.Update();
        string now = SceneManager.GetActiveScene().name + "/" + KDContext.ActiveQuest?.QuestId + "/" + KDContext.ActiveTask?.TaskId;
        if (now != progress)
        {
            progress = now;
            sinceProgress = 0f;
            AutoPlay.Log.Log("PROGRESS", now);
            if (KDContext.IsTeleportDisabled() && KDContext.Slot is { Hero: { } hero } slot && SceneManager.GetActiveScene().name == slot.LocationId)
                AutoPlay.Log.Log("READY", AutoResupply.Readiness(slot, hero));
            if (AutoPlay.Options.StopAtTask is { } stop && (now == stop || now.EndsWith("/" + stop, StringComparison.Ordinal)))
                AutoPlay.End(0, "Reached " + stop);
            return;
        }
        sinceProgress += Time.deltaTime;
        if (sinceProgress > stuckSeconds)
            AutoPlay.End(AutoPlay.FailedExitCode, "Stuck for " + stuckSeconds + " s at " + now);
    }
}
