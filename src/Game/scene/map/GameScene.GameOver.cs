using System.Collections;
using Keldra.Engine.Core;
using Vantor.KeldraARPG1.Common;
using Vantor.KeldraARPG1.Controllers.Enemies;
using Vantor.KeldraARPG1.Online;

namespace Vantor.KeldraARPG1.Game.Scenes;

/// <summary>
/// Game over and its five ways on. The lost map is held, not stopped: the music and input go, the enemies pause,
/// and time stops once the window shows, but every routine and tween of the map stays, so that a revive carries on
/// with the dissolves, summon rises, checkpoint fades and timed scripts that were running. Only the ways that leave
/// the map stop it.
/// </summary>
public abstract partial class GameScene
{
    public const float GameOverPanelDelay = 1.5f;

    /// <summary>Ends play once: the slot pays the death and is saved, and the game-over window shows after a short while.</summary>
    public virtual void ShowGameOver(string? gameOverMessage, bool allowReviveHero)
    {
        if (GameStatus == GameStatuses.GameOver)
            return;
        GameStatus = GameStatuses.GameOver;
        try
        {
            HoldLostMap();
            KDContext.SaveGameOver();
            KDContext.Stats.StoreHeroDeath();
            AnalyticsHelper.LogGameOver();
            StartCoroutine(GameOverPanelAfterDelay(gameOverMessage, allowReviveHero));
        }
        catch (Exception ex)
        {
            HandleException(ex);
        }
    }

    /// <summary>The hero stands up for the revive price, which is taken and saved first, with a moment's grace; the map plays on from where it was.</summary>
    public virtual void GameOverPanel_ReviveHeroClicked()
    {
        try
        {
            var slot = KDContext.Slot;
            int price = KDContext.GetReviveIthralsCost();
            if (slot == null || slot.PlayerIthrals < price)
                return;
            slot.PlayerIthrals -= price;
            KDContext.SaveCurrentSlot(slot.SaveType, 0);
            heroController?.Revive();
            BeginHeroGrace();
            if (allyController != null && allyController.gameObject.activeSelf)
                allyController.RecoverFromDeath();
            if (heroController?.Char != null)
                RemoveSummons(heroController.Char.CharId, true);
            SetEnemiesPaused(false);
            EnableUserIteraction(true, true, true);
            GameStatus = GameStatuses.Normal;
            SetGamePaused(false);
            gameOverPanel?.UpdateCurrentGold(false, false);
            gameOverPanel?.Hide();
            PlayCurrentMusic();
            KDContext.A5LogHeroRevive();
        }
        catch (Exception ex)
        {
            HandleException(ex);
        }
    }

    /// <summary>The map again from the save the game over made; with no act in progress, act selection.</summary>
    public virtual void GameOverPanel_ReloadLastSaveClicked()
    {
        try
        {
            if (KDContext.Slot?.SaveType == KDConsts.SlotSaveTypes.ActCompleted)
            {
                ExitGame(false);
                NavigateTo(ActSelectionSceneName, false);
                return;
            }
            KDContext.A5ResetStats();
            LeaveForSlotsPlace();
        }
        catch (Exception ex)
        {
            HandleException(ex);
        }
    }

    public virtual void GameOverPanel_RestartQuestClicked() => Guarded(RestartPrimaryQuest);

    public virtual void GameOverPanel_AbandonQuestClicked() => Guarded(() => AbandonQuest(true));

    public virtual void GameOverPanel_ExitGameClicked() => Guarded(() => ExitGame(true));

    /// <summary>What a game over stops: the music, input (the camera stays) and the enemies; routines and tweens go on.</summary>
    private void HoldLostMap()
    {
        StopGameMusic();
        EnableUserIteraction(false, true, false);
        SetEnemiesPaused(true);
    }

    private IEnumerator GameOverPanelAfterDelay(string? gameOverMessage, bool allowReviveHero)
    {
        yield return new WaitForSeconds(GameOverPanelDelay);
        SetGamePaused(true);
        PlaySfx(KDConsts.Sfx.Game.GameOver);
        gameOverPanel?.ShowGameOver(gameOverMessage, allowReviveHero);
    }

    private void Guarded(Action action)
    {
        try
        {
            action();
        }
        catch (Exception ex)
        {
            HandleException(ex);
        }
    }
}
