using Keldra.Engine.Core;
using Vantor.KeldraARPG1.Common;
using Vantor.KeldraARPG1.Controllers.Enemies;
using Vantor.KeldraARPG1.Utilities;

namespace Vantor.KeldraARPG1.Game.Scenes;

/// <summary>The map-wide switches: player input with the camera and the side panels, the pause, the enemies' pause and the enemy bar.</summary>
public abstract partial class GameScene
{
    public void EnableUserIteraction(bool isEnabled) => EnableUserIteraction(isEnabled, isEnabled, isEnabled);

    /// <summary>
    /// The one switch of dialogues, cut-scenes, camera focus, confirmations and map scripts: input (the controls,
    /// the hero, the minimap, the board's label, the offers; the enemies are paused without it), the camera (placed
    /// at once when it comes back) and the side panels (the bars and the active task).
    /// </summary>
    public void EnableUserIteraction(bool isInputEnabled, bool isCameraEnabled, bool isExtrasEnabled)
    {
        IsInputEnabled = isInputEnabled;
        if (camera != null)
        {
            camera.gameObject.SetActive(isCameraEnabled);
            camera.IsInputDisabled = !isInputEnabled;
        }
        actionsPanel?.SetControlsEnabled(isInputEnabled);
        if (heroController != null)
            heroController.enabled = isInputEnabled;
        if (minimap != null)
            minimap.gameObject.SetActive(isInputEnabled);
        gameMercenaryBoard?.SetTextVisible(isInputEnabled);
        if (videoRewardPanel != null)
            videoRewardPanel.gameObject.SetActive(isInputEnabled);
        if (facebookRewardPanel != null)
            facebookRewardPanel.gameObject.SetActive(isInputEnabled);
        if (isCameraEnabled)
            camera?.ManualUpdate();
        if (isInputEnabled)
            heroController?.SetIdleCutscene(false);
        SetEnemiesPaused(!isInputEnabled);
        UpdateCurrentTarget((GameObject?)null);
        if (heroInfoPanel != null)
            heroInfoPanel.gameObject.SetActive(isExtrasEnabled);
        if (allyInfoPanel != null)
            allyInfoPanel.gameObject.SetActive(isExtrasEnabled && IsAllyBarShown());
        if (allyQuestInfoPanel != null)
            allyQuestInfoPanel.gameObject.SetActive(isExtrasEnabled);
        if (!isInputEnabled)
        {
            heroController?.StopMoving();
            heroController?.sounds?.Stop();
            levelUpPanel?.Close();
        }
        if (activeTaskPanel != null)
            activeTaskPanel.gameObject.SetActive(isExtrasEnabled && KDContext.ActiveTask != null);
    }

    /// <summary>Pauses or resumes time, the hero's sounds and the music; the board's label hides while paused.</summary>
    public void SetGamePaused(bool paused)
    {
        gameMercenaryBoard?.SetTextVisible(!paused);
        SetGameTimePaused(paused);
        SetHeroSoundsPaused(paused);
        if (paused)
            PauseGameMusic();
        else
            ResumeGameMusic();
    }

    /// <summary>Every active enemy of the map, allies and summons included.</summary>
    public void SetEnemiesPaused(bool isPaused)
    {
        foreach (var enemy in GetComponentsInChildren<EnemyController>(false))
            enemy.SetPaused(isPaused);
    }

    /// <summary>The enemy bar shows the enemy of that object, or nothing.</summary>
    public void UpdateCurrentTarget(GameObject? currentTarget)
        => UpdateCurrentTarget(currentTarget != null ? currentTarget.GetComponent<EnemyController>() : null, true);

    /// <summary>The enemy bar shows that enemy; the rules of which target wins come with the map's attack handling.</summary>
    public void UpdateCurrentTarget(EnemyController? enemy, bool overwrite)
    {
        if (enemyInfoPanel != null && (overwrite || enemyInfoPanel.CurrentEnemy == null))
            enemyInfoPanel.SetCharacter(enemy != null ? enemy.Enemy : null);
    }

    /// <summary>Every active <typeparamref name="T"/> of the map: its object destroyed, or switched off. A failure ends the loop.</summary>
    public void DisableObjectsOfType<T>(bool destroy) where T : Component
    {
        try
        {
            foreach (var found in GetComponentsInChildren<T>(false))
            {
                if (destroy)
                    Destroy(found.gameObject);
                else
                    found.gameObject.SetActive(false);
            }
        }
        catch (Exception ex)
        {
            LogHelper.LogCaught(ex, "Error disabling objects");
        }
    }
}
