/*
 * Ends the fight and handles each way out of the arena. A knock-out enters through
 * NotifyCharacterDeath, and FightCompleted then sets GameStatus, which shuts out later knock-outs,
 * and starts either the win or the loss. Both call ExitGame at once to stop the fight, then wait
 * ResultDelay in a new coroutine before leaving or showing the game over panel. The panel's
 * buttons lead back in through the GameOverPanel handlers. Because ExitGame stops running
 * routines, a delayed step has to be started after it.
 */
using System.Collections;
using Keldra.Engine.Core;
using Vantor.KeldraARPG1.Common;
using Vantor.KeldraARPG1.Engine.Language;
using Vantor.KeldraARPG1.Items.Base;
using Vantor.KeldraARPG1.Online;

namespace Vantor.KeldraARPG1.Modes.Arena;

/// <summary>
/// The end of a fight: the first knock-out decides it. A win waits for the victory to play out, completes the
/// fight task (which saves the slot) and loads the next map; a loss pays the game over at once and shows its
/// window, whose reload plays the same arena again.
/// </summary>
public abstract partial class FightingGameScene
{
    public const float ResultDelay = 3.5f;
    public const string GameOverSfx = "Game/GameOver";
    public const string ActSelectionSceneName = "ActSelectionScene";

    public void NotifyCharacterDeath(FightingBaseController controller)
    {
        // Once a result stands, a second knock-out, such as the winner falling moments later,
        // changes nothing.
        if (GameStatus != GameStatuses.Normal)
            return;
        FightCompleted(controller.IsHero);
    }

    private void FightCompleted(bool isGameOver)
    {
        // Set before anything else, so a knock-out reported while the steps below run is already
        // ignored.
        GameStatus = GameStatuses.GameOver;
        try
        {
            heroController?.animatorSetTrigger(isGameOver ? "DeathTrigger" : "WinTrigger");
            enemyController?.animatorSetTrigger(isGameOver ? "WinTrigger" : "DeathTrigger");
            DisableUserIteraction();
            if (isGameOver)
                ShowGameOver(KRes.GetString("gameFightGameOver"));
            else
                HandleGameComplete();
            // Started last because both branches above call ExitGame, which would stop this
            // routine if it were already running.
            StartPausableCoroutine(PlayGameCompleteSfx(isGameOver));
        }
        catch (Exception ex)
        {
            HandleException(ex);
        }
    }

    private IEnumerator PlayGameCompleteSfx(bool isGameOver)
    {
        // The loser is heard at once and the winner a second later, well inside the 3.5 seconds
        // before the result.
        FightingBaseController? loser = isGameOver ? heroController : enemyController;
        FightingBaseController? winner = isGameOver ? enemyController : heroController;
        loser?.PlayDeathSfx();
        yield return new WaitForSeconds(1f);
        winner?.PlayWinSfx();
    }

    /// <summary>Controls hidden, both fighters stopped and switched off, both bars gone.</summary>
    public void DisableUserIteraction()
    {
        actionsPanel?.SetControlsEnabled(false);
        // Either fighter may be missing, as this also runs when an arena without an opponent is
        // left.
        foreach (FightingBaseController? fighter in new FightingBaseController?[] { heroController, enemyController })
        {
            if (fighter == null)
                continue;
            fighter.StopMoving();
            fighter.enabled = false;
        }
        if (heroInfoPanel != null)
            heroInfoPanel.gameObject.SetActive(false);
        if (enemyInfoPanel != null)
            enemyInfoPanel.gameObject.SetActive(false);
    }

    private void HandleGameComplete()
    {
        ExitGame(false);
        StartPausableCoroutine(HandleGameCompleteDelayed());
    }

    private IEnumerator HandleGameCompleteDelayed()
    {
        yield return new WaitForSeconds(ResultDelay);
        try
        {
            // Recorded before the task is completed, since completing it saves the slot.
            KDContext.MovingFromLocationId = SceneLocationId;
            KDContext.ActiveTaskCompleted();
            // This stops the routine it is called from, but the current step still runs to its
            // end, so the navigation below takes place.
            ExitGame(false);
            NavigateToGameScene(false);
        }
        catch (Exception ex)
        {
            HandleException(ex);
        }
    }

    private void ShowGameOver(string gameOverMessage)
    {
        ExitGame(false);
        // The loss is stored before the wait, so it counts even if the player leaves before the
        // panel appears.
        KDContext.SaveGameOver();
        KDContext.Stats.StoreHeroDeath();
        AnalyticsHelper.LogGameOver();
        StartPausableCoroutine(ShowGameOverPanel(gameOverMessage));
    }

    private IEnumerator ShowGameOverPanel(string gameOverMessage)
    {
        yield return new WaitForSeconds(ResultDelay);
        try
        {
            // The clock is stopped after the wait and not before it, because WaitForSeconds counts
            // game time and would not run out at time scale 0.
            SetGameTimePaused(true);
            PauseGameMusic();
            PlaySfx(GameOverSfx);
            gameOverPanel?.ShowGameOver(gameOverMessage, false);
        }
        catch (Exception ex)
        {
            HandleException(ex);
        }
    }

    public void GameOverPanel_ReloadLastSaveClicked()
    {
        try
        {
            ExitGame(false);
            // A slot last saved at the end of an act goes to the act selection; other saves, and a
            // missing slot, go through the game scene.
            if (KDContext.Slot?.SaveType == KDConsts.SlotSaveTypes.ActCompleted)
                NavigateTo(ActSelectionSceneName, false);
            else
                NavigateToGameScene(false);
        }
        catch (Exception ex)
        {
            HandleException(ex);
        }
    }

    public void GameOverPanel_AbandonQuestClicked() => AbandonQuest();

    public void GameOverPanel_ExitGameClicked() => ExitGame(true);

    public void AbandonQuest()
    {
        try
        {
            // Outside a side quest there is nothing to abandon, and the arena stays as it is.
            if (!KDContext.IsPlayingSideQuest())
                return;
            KDContext.AbandonSideQuest(false);
            ExitGame(false);
            NavigateToGameScene(false);
        }
        catch (Exception ex)
        {
            HandleException(ex);
        }
    }

    /// <summary>Stops everything of the fight; with <paramref name="doNavigateBack"/> the scene below on the stack opens.</summary>
    public void ExitGame(bool doNavigateBack)
    {
        try
        {
            StopGameMusic();
            DisableUserIteraction();
            // Pending delayed results end here as well, so callers start new routines after this
            // call.
            ModeShutdown.StopRoutines(this, includeInactive: false);
            if (doNavigateBack)
                NavigateBack();
        }
        catch (Exception ex)
        {
            HandleException(ex);
        }
    }
}
