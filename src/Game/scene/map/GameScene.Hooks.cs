using Keldra.Engine.Core;
using Vantor.KeldraARPG1.Common;
using Vantor.KeldraARPG1.Controllers;
using Vantor.KeldraARPG1.Controllers.Enemies;
using Vantor.KeldraARPG1.Controllers.Props;
using Vantor.KeldraARPG1.Utilities;

namespace Vantor.KeldraARPG1.Game.Scenes;

/// <summary>
/// The per-map hooks, in their slot order. A map's subclass overrides what differs on its map; the defaults
/// here fit a map that sets nothing.
/// </summary>
public abstract partial class GameScene
{
    public const float DefaultStepOffset = 0.3f;
    public const float DefaultSlopeLimit = 30f;
    public const float FocusTrackingRadius = 0.25f;
    public const float FocusTrackingSpeed = 0.2f;
    public const float FocusTauntDelay = 0.7f;

    /// <summary>The map's location id, which is also its scene's name.</summary>
    public abstract string SceneLocationId { get; }

    /// <summary>The camera distance of this map; 0 takes the camera-distance setting.</summary>
    public virtual float CameraZoomDistance => 0f;

    /// <summary>The camera's starting pitch; 0 keeps the camera's own.</summary>
    public virtual float CameraYAngle => 0f;

    /// <summary>The camera's starting turn round the vertical; 0 keeps the camera's own.</summary>
    public virtual float CameraXAngle => 0f;

    public virtual float HeroAgentStepOffset => DefaultStepOffset;

    public virtual float HeroAgentSlopeLimit => DefaultSlopeLimit;

    /// <summary>The hero's light with real-time lights, else the static global light; false turns both off.</summary>
    public virtual bool HeroLightEnabled => true;

    /// <summary>Range, intensity and height of the hero's light; 0 keeps the light's own.</summary>
    public virtual float HeroLightRange => 0f;

    public virtual float HeroLightIntensity => 0f;

    public virtual float HeroLightY => 0f;

    /// <summary>Above 0, the intensity of the enemies' light.</summary>
    public virtual float EnemiesLightIntensity => 0f;

    /// <summary>A map where the hero cannot fight: the action buttons are off and no hit effects or spell effects are loaded.</summary>
    public virtual bool IsActionsDisabledInScene => false;

    /// <summary>The music the map starts with; none plays no music of its own.</summary>
    public virtual string? AutoGameMusicName => null;

    /// <summary>A place that counts as done once every enemy is dead.</summary>
    public virtual bool IsNonRepeatableLocation => false;

    /// <summary>Above 0, caps the camera's far clip.</summary>
    public virtual float MaxCameraFarClipDistance => 0f;

    /// <summary>Scales the hero, the allies and the non-player characters once, before the first frame.</summary>
    public virtual float ChractersScaleFactor => 1f;

    /// <summary>A task object reported its task done: at once, or after the task's dialogue when it has a camera for one.</summary>
    public virtual void QuestTask_TaskCompleted(QuestTaskController? taskController, KDConsts.QuestTaskCompletionTypes completeType, bool isQuestActivator)
    {
        if (isQuestActivator)
            activatorTaskController = taskController;
        if (taskController != null)
            taskController.IsCompleted = true;
        if (taskController == null || taskController.DialogueCamera == null)
        {
            TaskCompleted(isQuestActivator);
            return;
        }
        StartCharsDialogue(taskController, TaskCompletedDialogue_DialogueCompleted, isQuestActivator,
            completeType != KDConsts.QuestTaskCompletionTypes.ObjectActivated);
    }

    /// <summary>
    /// Completes the active task through the game context, which saves; or, for an accepted offer, begins the side
    /// quest and leaves for its next task's map. Then the quest-completed window, or the next task's objects.
    /// </summary>
    public virtual void TaskCompleted(bool isQuestActivator)
    {
        try
        {
            if (isQuestActivator)
            {
                var activator = activatorTaskController;
                if (activator?.QuestInfo != null && activator.TaskInfo != null)
                {
                    KDContext.BeginSideQuest(activator.QuestInfo, activator.TaskInfo);
                    GameStatus = GameStatuses.Transition;
                    ExitGame(false);
                    NavigateToGameScene(false);
                }
                return;
            }
            var result = KDContext.ActiveTaskCompleted();
            if (result.IsActCompleted)
            {
                HandleQuestCompleted(result);
                return;
            }
            if (result.IsSideQuestCompleted || result.IsPrimaryQuestCompleted)
                HandleQuestCompleted(result);
            else
                PlaySfx(KDConsts.Sfx.Game.NewQuestTask);
            DisplayGameSavedNotification();
            DestroyPickablesDelayed();
            ActivateCurrentTaskObjects();
            CheckMercenaryAutoReturnToBase();
            CheckAct5AutoReturnToBase();
        }
        finally
        {
            activatorTaskController = null;
        }
    }

    /// <summary>The window closed: the act's result scene after the act's last quest, else the map resumes and shows a level gained.</summary>
    public virtual void QuestCompletedPanel_WindowClosed(KDConsts.TaskCompletedResult? result)
    {
        if (result is { IsActCompleted: true })
        {
            KDContext.ActCompletedResult = result;
            NavigateTo(ActCompleteSceneName, false);
            return;
        }
        SetGamePaused(false);
        InitRewardVideo();
        InitRewardFacebook();
        bool isLevelUp = result?.HasIncreasedHeroLevel ?? false;
        if (!PrimaryQuestCompleted(isLevelUp) && isLevelUp)
            HandleLevelUp();
    }

    /// <summary>A map's own end of a primary quest; true when it handled what follows.</summary>
    public virtual bool PrimaryQuestCompleted(bool isLevelUp) => false;

    /// <summary>Hero light or static global light, fog, camera distance and far clip by the quality setting.</summary>
    public virtual void InitQualitySettings() => ApplyQualitySettings();

    public const string DeathTrigger = "DeathTrigger";

    /// <summary>The hero falls and the game-over window offers the revival.</summary>
    public virtual void HeroKilled()
    {
        heroController?.animatorSetTrigger(DeathTrigger);
        ShowGameOver(null, true);
    }

    public virtual void AllyKilled(AllyController allyController) => allyController.Kill();

    /// <summary>
    /// Whoever made the kill, the enemy gives its experience and loot and counts for the kill tasks; only a
    /// weapon kill by the hero fires the hero's on-kill spell.
    /// </summary>
    public virtual void EnemyKilled(EnemyController enemyController, CharBaseController? attacker, bool isSpell)
    {
        var enemy = enemyController.Enemy;
        if (enemy != null)
            KDContext.A5LogEnemyKilled(enemy);
        enemyController.Kill();
        if (enemy != null && KDContext.EnemyKilled(enemy))
            HandleLevelUp();
        CreatePickableItem(enemyController.transform.position, enemyController.ColliderRadius, KDConsts.DropItemsSource.MonsterKill, enemy, 0);
        CheckKillTaskCompleted(enemyController);
        if (attacker != null && attacker.IsCharHero && !isSpell)
            ApplyOnEnemyKilledSpellEffects(attacker);
    }

    public virtual void SetGameTimePaused(bool paused) => Time.timeScale = paused ? 0f : 1f;

    /// <summary>The pause button opens the pause window over the paused map, unless the map's script forbids it or another window is up.</summary>
    public virtual void ActionsPanel_PauseClicked()
    {
        if (isPauseDisabled || pauseDlg == null || GameStatus != GameStatuses.Normal || IsAnyMapWindowOpen())
            return;
        try
        {
            SetGamePaused(true);
            pauseDlg.gameObject.SetActive(true);
            pauseDlg.DialogResult = Controls.GamePauseWindow.GamePausedDialogResults.None;
            pauseDlg.Show();
            pauseDlg.SetBaseLocation(IsBaseLocation());
        }
        catch (Exception ex)
        {
            HandleException(ex);
            SetGamePaused(false);
        }
    }

    /// <summary>A focus volume: the camera on its object for 4.5 seconds, when that object is there to look at.</summary>
    public virtual void GameFocusOnObject_OnActivated(GameFocusOnObject focusObj)
    {
        try
        {
            if (focusObj.FocusObject != null && focusObj.FocusObject.activeInHierarchy)
                FocusOnObjectTimed(focusObj.FocusObject);
        }
        catch (Exception ex)
        {
            // A focus that cannot start leaves the camera where it is.
            LogHelper.LogCaught(ex);
        }
    }

    /// <summary>Input and side panels off with the camera on, the camera panning softly to the object; an enemy there taunts.</summary>
    public virtual void FocusOnObject(GameObject? obj)
    {
        try
        {
            if (obj == null || camera == null)
                return;
            EnableUserIteraction(false, true, false);
            camera.softTracking = true;
            camera.softTrackingRadius = FocusTrackingRadius;
            camera.softTrackingSpeed = FocusTrackingSpeed;
            camera.target = obj.transform;
            if (obj.activeInHierarchy && obj.GetComponent<EnemyController>() is { } enemy)
                enemy.Taunt(FocusTauntDelay);
        }
        catch (Exception ex)
        {
            LogHelper.LogException(ex);
        }
    }

    /// <summary>The camera back on the hero, and input with it.</summary>
    public virtual void StopFocusOnObject()
    {
        if (camera != null)
        {
            camera.softTracking = false;
            camera.target = heroController != null ? heroController.transform : null;
        }
        EnableUserIteraction(true);
    }
}
