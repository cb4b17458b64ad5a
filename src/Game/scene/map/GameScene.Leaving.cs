using Keldra.Engine.Tweening;
using Vantor.KeldraARPG1.Common;
using Vantor.KeldraARPG1.Controls;
using Vantor.KeldraARPG1.Items.Base;

namespace Vantor.KeldraARPG1.Game.Scenes;

/// <summary>Pausing, losing and leaving the map. The pause menu's and the game over's choices come with the map's pause handling.</summary>
public abstract partial class GameScene
{
    /// <summary>
    /// Every way out of the map begins here: the music stops, input goes off with the camera on, the map's routines
    /// stop and every behaviour with resumable routines forgets them, running tweens stop and the enemies pause.
    /// </summary>
    public void ExitGame(bool doNavigateBack)
    {
        try
        {
            music?.Stop();
            EnableUserIteraction(false, true, false);
            StopAllCoroutines();
            foreach (var behaviour in GetComponentsInChildren<CoroutineBehavior>(true))
                behaviour.Clear();
            Tweens.KillAll();
            SetEnemiesPaused(true);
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

    public virtual void ShowGameOver(string? gameOverMessage, bool allowReviveHero)
    {
    }

    /// <summary>The settings keep the map paused until they close; every other choice resumes it (leaving, abandoning and restarting come with the map's quest flow).</summary>
    public virtual void PauseDlg_GamePauseWindowClosed(GamePauseWindow window, GamePauseWindow.GamePausedDialogResults result)
    {
        if (result == GamePauseWindow.GamePausedDialogResults.Settings && settingsDlg != null)
        {
            settingsDlg.Show();
            return;
        }
        SetGamePaused(false);
    }

    /// <summary>A changed quality or camera distance is applied again; a changed blood setting rebuilds the hit-effect pool.</summary>
    public virtual void SettingsDlg_SettingsDialogClosed(bool result)
    {
        if (settingsDlg == null)
            return;
        if (pauseDlg != null && !pauseDlg.IsOpen)
            SetGamePaused(false);
        if (settingsDlg.IsQualityChanged || settingsDlg.IsCameraDistanceChanged)
            InitQualitySettings();
        if (settingsDlg.IsBloodChanged)
            Pool?.InitalizePool(IsActionsDisabledInScene);
    }

    public virtual void GameOverPanel_ExitGameClicked()
    {
    }

    public virtual void GameOverPanel_ReloadLastSaveClicked()
    {
    }

    public virtual void GameOverPanel_AbandonQuestClicked()
    {
    }

    public virtual void GameOverPanel_RestartQuestClicked()
    {
    }

    public virtual void GameOverPanel_ReviveHeroClicked()
    {
    }

    public virtual void AutoReturnToBasePanel_TimerExpired()
    {
    }
}
