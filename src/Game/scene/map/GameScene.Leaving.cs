using Keldra.Engine.Core;
using Keldra.Engine.Tweening;
using Vantor.KeldraARPG1.Common;
using Vantor.KeldraARPG1.Engine;
using Vantor.KeldraARPG1.Items.Base;
using Vantor.KeldraARPG1.Utilities;

namespace Vantor.KeldraARPG1.Game.Scenes;

/// <summary>Leaving the map: the common stop, abandoning or restarting a quest, and the countdown home after a finished job.</summary>
public abstract partial class GameScene
{
    public const string ActSelectionSceneName = "ActSelectionScene";

    /// <summary>
    /// Every way out of the map begins here: the music stops, input goes off with the camera on, the routines of
    /// the map and of every active behaviour in it stop and the resumable ones are forgotten, running tweens stop
    /// and the enemies pause. A map that is only held (a game over that a revive may undo) never comes here.
    /// </summary>
    public void ExitGame(bool doNavigateBack)
    {
        try
        {
            StopGameMusic();
            EnableUserIteraction(false, true, false);
            Ignoring(StopMapRoutines);
            Ignoring(() => Tweens.KillAll());
            Ignoring(() => SetEnemiesPaused(true));
            if (doNavigateBack)
                NavigateBack();
        }
        catch (Exception ex)
        {
            HandleException(ex);
        }
    }

    /// <summary>Loads the slot's map again through the loading scene.</summary>
    public void ReloadGameScene()
    {
        ExitGame(false);
        NavigateToLocation(KDContext.LocationId);
    }

    /// <summary>
    /// An act-5 run is given up for act selection; a side quest ends unsuccessfully and the slot's place loads
    /// (the hero restored when asked); any other quest is not abandoned.
    /// </summary>
    public void AbandonQuest(bool restoreHero)
    {
        if (KDContext.IsPlayingAct5Quest())
        {
            KDContext.AbandonAct5Quest();
            ExitGame(false);
            NavigateTo(ActSelectionSceneName, false);
        }
        else if (KDContext.IsPlayingSideQuest())
        {
            KDContext.AbandonSideQuest(restoreHero);
            LeaveForSlotsPlace();
        }
    }

    /// <summary>The active quest from its first playable task, on that task's map.</summary>
    public void RestartPrimaryQuest()
    {
        KDContext.RestartPrimaryQuest();
        LeaveForSlotsPlace();
    }

    /// <summary>
    /// The countdown of a finished mercenary job or act-5 run ran out: the task completes (an act-5 run carries
    /// on with its own ending there); a job returns to the act's hub town. Nothing once the map is leaving or lost.
    /// </summary>
    public virtual void AutoReturnToBasePanel_TimerExpired()
    {
        if (GameStatus != GameStatuses.Normal)
            return;
        try
        {
            ExitGame(false);
            if (KDContext.IsPlayingAct5Quest())
            {
                TaskCompleted(false);
                return;
            }
            KDContext.Slot!.LocationId = QuestsHelper.GetBaseLocationByAct(KDContext.ActiveAct?.ActNumber ?? 1);
            TaskCompleted(false);
            LeaveForSlotsPlace();
        }
        catch (Exception ex)
        {
            // The countdown has no one to tell; the map stays as it is.
            LogHelper.LogCaught(ex);
        }
    }

    /// <summary>The map of the slot's place, through the loading scene.</summary>
    private void LeaveForSlotsPlace()
    {
        GameStatus = GameStatuses.Transition;
        ExitGame(false);
        NavigateToGameScene(false);
    }

    private void StopMapRoutines()
    {
        StopAllCoroutines();
        foreach (var behaviour in GetComponentsInChildren<Behaviour>(false))
        {
            if (behaviour != this && behaviour.isActiveAndEnabled)
                behaviour.StopAllCoroutines();
        }
        foreach (var resumable in GetComponentsInChildren<CoroutineBehavior>(false))
            resumable.Clear();
    }

    private static void Ignoring(Action step)
    {
        try
        {
            step();
        }
        catch (Exception ex)
        {
            // One part of the stop failing does not keep the rest from stopping.
            LogHelper.LogCaught(ex);
        }
    }
}
