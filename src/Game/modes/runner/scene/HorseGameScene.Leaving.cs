/*
 * Handles the way out of a run and its audio. Accept pays the gold, completes the active task and
 * goes on to the act's closing scene or the game scene, while Retry navigates without paying or
 * completing anything. Both call ExitGame before navigating, so music, input and routines are
 * stopped while the scene is still in place. OnDestroy clears the shared instance and restores the
 * time scale.
 */
using System.Collections;
using Keldra.Engine.Core;
using Vantor.KeldraARPG1.Common;
using Vantor.KeldraARPG1.Items.Base;
using Vantor.KeldraARPG1.Scenes;
using Vantor.KeldraARPG1.Utilities;

namespace Vantor.KeldraARPG1.Modes.Runner;

/// <summary>Accept and Retry at the end of a run, the run's stop, and its sounds and music.</summary>
public abstract partial class HorseGameScene
{
    public const string ActCompleteSceneName = "ActCompleteScene";

    /// <summary>The run's gold goes to the slot and the quest's only task completes, whether the run was won or lost.</summary>
    public void GameOverPanel_AcceptClicked()
    {
        try
        {
            if (KDContext.Slot is { } slot)
                slot.PlayerGold += GameOverGold;
            var result = KDContext.ActiveTaskCompleted();
            if (result.IsActCompleted)
            {
                // Stored before navigation so that the result is in place when the next scene
                // opens.
                KDContext.ActCompletedResult = result;
                ExitGame(false);
                NavigateTo(ActCompleteSceneName, false);
                return;
            }
            ExitGame(false);
            NavigateToGameScene(false);
        }
        catch (Exception ex)
        {
            HandleException(ex);
        }
    }

    public void GameOverPanel_RetryClicked()
    {
        try
        {
            ExitGame(false);
            NavigateToGameScene(false);
        }
        catch (Exception ex)
        {
            HandleException(ex);
        }
    }

    public void ReloadGameScene() => GameOverPanel_RetryClicked();

    public void ExitGame(bool doNavigateBack)
    {
        try
        {
            StopGameMusic();
            DisableUserIteraction();
            ModeShutdown.StopRoutines(this, includeInactive: true);
            // The time scale is global, so a value left by the run would carry over into the next
            // scene.
            Time.timeScale = 1f;
            // The panel handlers pass false because they choose their own destination afterwards.
            if (doNavigateBack)
                NavigateBack();
        }
        catch (Exception ex)
        {
            HandleException(ex);
        }
    }

    public override void PlaySfx(string sfxName)
    {
        try
        {
            sounds?.PlaySfx(sfxName);
        }
        catch (Exception ex)
        {
            // A run's interface sound is never worth stopping the run for.
            LogHelper.LogCaught(ex);
        }
    }

    /// <summary>
    /// The wait runs as a pausable coroutine of the scene, so the sound is tied to the run and not
    /// to a free timer.
    /// </summary>
    public void PlaySfxDelayed(string sfxName, float delay) => StartPausableCoroutine(PlayAfter(sfxName, delay));

    private IEnumerator PlayAfter(string sfxName, float delay)
    {
        yield return new WaitForSeconds(delay);
        PlaySfx(sfxName);
    }

    public void SetCurrentMusic(string musicName, bool skipFadeOut) => ModeMusic.Play(music, musicName, skipFadeOut);

    public void PlayCurrentMusic() => ModeMusic.Step(() => music?.Play());

    public void PauseGameMusic() => ModeMusic.Step(() => music?.Pause());

    public void ResumeGameMusic() => ModeMusic.Step(() => music?.Resume());

    public void StopGameMusic() => ModeMusic.Step(() => music?.Stop());

    protected override void OnDestroy()
    {
        base.OnDestroy();
        // Cleared only if it still points here, because another scene may already have taken the
        // place.
        if (Instance == this)
            Instance = null;
        // Repeated here for a scene destroyed without passing through ExitGame.
        Time.timeScale = 1f;
        KDHelper.CleanupMemory();
    }
}
