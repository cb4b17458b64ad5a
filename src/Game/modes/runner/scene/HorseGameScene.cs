/*
 * Runs one ride from scene load to result. Awake finds or creates the parts and subscribes to
 * their events, Start sets up the track, rider and chaser, and the end of the countdown sets them
 * moving. Update watches the patch count and ends a completed ride through NotifyCharacterDeath,
 * which fixes the score and gold and shows the result panel after a delay. GameStatus is the state
 * the pause handlers and the track test before acting, and Instance is how the track components
 * reach the scene.
 */
using System.Collections;
using Keldra.Engine.Core;
using Keldra.Engine.Rendering;
using Vantor.KeldraARPG1.Common;
using Vantor.KeldraARPG1.Controls;
using Vantor.KeldraARPG1.Domain.Chars;
using Vantor.KeldraARPG1.Engine;
using Vantor.KeldraARPG1.Game.Controllers.Player;
using Vantor.KeldraARPG1.Items.Base;
using Vantor.KeldraARPG1.Utilities;

namespace Vantor.KeldraARPG1.Modes.Runner;

/// <summary>
/// The root of a riding track: the run's state from the countdown to its end, the track, elements, rider, chaser,
/// camera and interface wired together, the score and gold of the run, and the quest's only task completed on
/// Accept. Each track is a subclass naming its place and quest.
/// </summary>
public abstract partial class HorseGameScene : BaseUIScene
{
    public const string PatchesName = "PATCHES";
    public const string MusicObjectName = "GameMusic";
    public const string HuntMusic = "game_hunt";
    public const string ControlsFolder = "GameScene";
    public const string HorseFolder = "GameScene/HorseGame";
    public const string ControlsTemplate = "HORSE_CONTROLS";
    public const string ScoreTemplate = "HorseGameScorePanel";
    public const string IntroTemplate = "HorseGameCanvasIntro";
    public const string GameOverTemplate = "HorseGameGameOver";
    /// <summary>
    /// Seconds between the end of the run and the result panel, during which time still runs.
    /// </summary>
    public const float ResultDelay = 3.5f;
    /// <summary>
    /// The run is won when CurrentPatchIdx passes 7. With patches 300 long and a retire margin of
    /// 30 that happens beyond z = 300 * 7 + 30 = 2130, the same figure as
    /// HorseRunReward.RunDistance.
    /// </summary>
    public const int LastPatchIdx = 7;

    /// <summary>
    /// Set in Awake, before the Initialize calls made from Start, because CheckPointsMainCS and
    /// PatchesRandomizerCS look up each other and the rider through it.
    /// </summary>
    public static HorseGameScene? Instance { get; private set; }

    /// <summary>
    /// Goes from Intro to Normal to GameOver, with Paused laid over the first two; no code here
    /// leaves GameOver again.
    /// </summary>
    public GameStatuses GameStatus;
    public bool GameOverIsSuccess;
    /// <summary>
    /// The score frozen when the run ends; from then on Update shows this and no longer the rider's
    /// own.
    /// </summary>
    public int GameOverScore;
    public int GameOverGold;

    public Camera? mainCamera;
    public HorseCameraController? cameraController;
    public Hero? hero;
    public HorsePlayerController? playerController;
    public HorseEnemyController? enemyController;
    public SoundsController? sounds;
    public MusicController? music;
    public HorseGameActionsPanel? actionsPanel;
    public HorseGameIntroCanvas? canvasIntro;
    public HorseGameScorePanel? scorePanel;
    public HorseGameOverPanel? gameOverPanel;
    public GamePauseWindow? pauseDlg;
    public SettingsDialog? settingsDlg;
    /// <summary>
    /// Doubles as the sign that the leave question is up: while it is set, the back key opens no
    /// pause window and a window close goes through.
    /// </summary>
    public ConfirmDialog? confirmExitDlg;
    public ConfirmDialog? confirmAbandonDlg;
    public Transform? PatchesContainer;
    public PatchesRandomizerCS? PatchesRandomizer;
    public CheckPointsMainCS? CheckPointsMain;
    public ElementsGeneratorCS? ElementsGenerator;

    public override bool IsSceneMusicManaged => true;

    public abstract string SceneLocationId { get; }

    public abstract string SceneQuestId { get; }

    /// <summary>
    /// A track that returns null or an empty name starts no music in Start.
    /// </summary>
    public virtual string AutoGameMusicName => HuntMusic;

    protected override void Awake()
    {
        base.Awake();
        Instance = this;
        GameStatus = GameStatuses.Intro;
        CheckActiveQuest();
        InitSceneObjects();
    }

    /// <summary>A track opened straight (a retry, a reload, a slot saved here) makes its quest the active one at its task.</summary>
    public void CheckActiveQuest()
    {
        var slot = KDContext.Slot;
        // An active quest of this track is left as it is while its task id is below 1; a later
        // task, another quest or no task begins the quest anew. Without a slot nothing is begun.
        if (slot?.ActiveQuest?.QuestId == SceneQuestId && slot.ActiveTask != null && slot.ActiveTask.TaskId < 1)
            return;
        if (slot != null)
            KDContext.BeginPrimaryQuest(SceneQuestId);
    }

    public void InitSceneObjects()
    {
        // The time scale outlives a scene, and ShowGameOverPanel leaves it at 0, so a ride opened
        // after a finished one would otherwise stand still.
        Time.timeScale = 1f;
        mainCamera = Camera.main;
        if (mainCamera != null)
            cameraController = mainCamera.GetComponent<HorseCameraController>() ?? mainCamera.gameObject.AddComponent<HorseCameraController>();
        PatchesRandomizer = GetComponent<PatchesRandomizerCS>();
        CheckPointsMain = GetComponent<CheckPointsMainCS>();
        ElementsGenerator = GetComponent<ElementsGeneratorCS>();
        // Made before the patch chain is initialized in Start, since MakePatch hangs each patch
        // under this container.
        var patches = new GameObject(PatchesName);
        patches.transform.SetParent(transform, false);
        PatchesContainer = patches.transform;
        sounds = new SoundsController(gameObject);
        var musicObject = new GameObject(MusicObjectName);
        musicObject.transform.SetParent(transform.parent, false);
        music = musicObject.AddComponent<MusicController>();
        foreach (var placeholder in GetComponentsInChildren<HorseHeroController>(true))
            Destroy(placeholder.gameObject);
        playerController = GetComponentInChildren<HorsePlayerController>(true);
        // A missing rider or chaser is logged and the scene still loads; later calls go through
        // null checks.
        if (playerController == null)
            Debug.LogError("HorsePlayerController is MISSING!");
        enemyController = GetComponentInChildren<HorseEnemyController>(true);
        if (enemyController == null)
            Debug.LogError("HorseEnemyController is MISSING!");
        InitHud();
        InitQualitySettings();
    }

    /// <summary>
    /// Takes each panel from the scene's children, inactive ones included, and creates it from its
    /// template if there is none. Handlers are attached to the panels that exist, so a missing one
    /// costs its own function and not the whole interface.
    /// </summary>
    private void InitHud()
    {
        actionsPanel = GetComponentInChildren<HorseGameActionsPanel>(true) ?? LevelPrefabs.CreateInstance<HorseGameActionsPanel>(ControlsFolder, ControlsTemplate, transform);
        scorePanel = GetComponentInChildren<HorseGameScorePanel>(true) ?? LevelPrefabs.CreateInstance<HorseGameScorePanel>(HorseFolder, ScoreTemplate, transform);
        canvasIntro = GetComponentInChildren<HorseGameIntroCanvas>(true) ?? LevelPrefabs.CreateInstance<HorseGameIntroCanvas>(HorseFolder, IntroTemplate, transform);
        // The panel may have been found inactive, so it is switched on here;
        // CanvasIntro_CountdownCompleted switches it off.
        canvasIntro?.gameObject.SetActive(true);
        gameOverPanel = GetComponentInChildren<HorseGameOverPanel>(true) ?? LevelPrefabs.CreateInstance<HorseGameOverPanel>(HorseFolder, GameOverTemplate, transform);
        gameOverPanel?.gameObject.SetActive(true);
        pauseDlg = GetComponentInChildren<GamePauseWindow>(true) ?? LevelPrefabs.CreateUIInstance<GamePauseWindow>(GameUIFolder, transform, 999, "CanvasPauseDlg", false);
        settingsDlg = GetComponentInChildren<SettingsDialog>(true) ?? LevelPrefabs.CreateUIInstance<SettingsDialog>(GameUIFolder, transform, 800, "CanvasSettingsDlg", false);
        if (actionsPanel != null)
            actionsPanel.PauseClicked += ActionsPanel_PauseClicked;
        if (canvasIntro != null)
            canvasIntro.CountdownCompleted += CanvasIntro_CountdownCompleted;
        if (gameOverPanel != null)
        {
            gameOverPanel.RetryClicked += GameOverPanel_RetryClicked;
            gameOverPanel.AcceptClicked += GameOverPanel_AcceptClicked;
        }
        if (pauseDlg != null)
            pauseDlg.GamePauseWindowClosed += PauseDlg_GamePauseWindowClosed;
        if (settingsDlg != null)
            settingsDlg.SettingsDialogClosed += SettingsDlg_SettingsDialogClosed;
    }

    /// <summary>
    /// Called while the scene is set up and again when the settings window closes with a changed
    /// quality. A failure is logged and doesn't stop either.
    /// </summary>
    public void InitQualitySettings()
    {
        try
        {
            RenderSettings.fog = KDContext.IsFogEnabled();
        }
        catch (Exception ex)
        {
            LogHelper.LogCaught(ex, "Error init quality");
        }
    }

    protected override void Start()
    {
        base.Start();
        // Lays the first two patches and reads their paths, so the track exists by the time the
        // elements are prepared.
        InitPlayer();
        ElementsGenerator?.Prepare();
        if (KDContext.RequestShowProgressSaved)
            DisplayGameSavedNotification();
        if (!string.IsNullOrEmpty(AutoGameMusicName))
            SetCurrentMusic(AutoGameMusicName, false);
    }

    /// <summary>
    /// The order matters: CheckPointsMain.Initialize resets the path lengths to the default, and
    /// PatchesRandomizer.Initialize then fills them from the patches it makes. Swapped, the
    /// measured lengths would be overwritten with 300 by default. The rider and chaser come last,
    /// when the track is laid.
    /// </summary>
    public void InitPlayer()
    {
        hero = KDContext.Slot?.Hero;
        CheckPointsMain?.Initialize();
        PatchesRandomizer?.Initialize();
        playerController?.Initialize(hero);
        enemyController?.Initialize();
    }

    public void CanvasIntro_CountdownCompleted()
    {
        canvasIntro?.gameObject.SetActive(false);
        // If the countdown ends during a pause, the visible status stays Paused and the status to
        // return to becomes Normal, so the resume leads into the ride and not back to the intro.
        if (GameStatus == GameStatuses.Paused)
            statusBeforePause = GameStatuses.Normal;
        else if (GameStatus != GameStatuses.GameOver)
            GameStatus = GameStatuses.Normal;
        playerController?.StartGame();
        enemyController?.SetMoving(true);
        enemyController?.LaunchEnemy();
    }

    protected override void Update()
    {
        base.Update();
        try
        {
            // Stays true on later frames too; NotifyCharacterDeath returns at once when the status
            // is already GameOver, so the end is handled once.
            if (PatchesRandomizer != null && PatchesRandomizer.CurrentPatchIdx > LastPatchIdx)
                NotifyCharacterDeath(true);
        }
        catch (Exception ex)
        {
            LogHelper.LogCaught(ex);
        }
        scorePanel?.SetScore(GameStatus == GameStatuses.GameOver ? GameOverScore : playerController?.CurrentScore ?? 0);
    }

    /// <summary>
    /// Ends the run either way, despite the name: true comes from Update when the last patch is
    /// passed, false from abandoning the quest. The first call wins, and later ones are ignored.
    /// </summary>
    public void NotifyCharacterDeath(bool isSuccess)
    {
        if (GameStatus == GameStatuses.GameOver)
            return;
        try
        {
            if (isSuccess)
            {
                playerController?.PlaySuccessSfx();
                cameraController?.StopFollowing();
                if (enemyController != null)
                    Destroy(enemyController.gameObject);
                // Cleared along with the destroyed object, so the null checks in ShowGameOverPanel
                // and ProcessStumble skip the chaser after a win.
                enemyController = null;
            }
            else
            {
                enemyController?.PlayerDead();
                cameraController?.Shake(true);
            }
            GameStatus = GameStatuses.GameOver;
            // Must be set before CalculateScore, which reads it to decide on the success bonus.
            GameOverIsSuccess = isSuccess;
            CalculateScore();
            DisableUserIteraction();
            StartPausableCoroutine(ShowGameOverPanel());
        }
        catch (Exception ex)
        {
            HandleException(ex);
        }
    }

    public void CalculateScore()
    {
        GameOverScore = playerController?.CurrentScore ?? 0;
        // The score is measured against what was spawned plus 2130 for the distance. With nothing
        // spawned, a score of 1065 gives 1065 * 100 / 2130 = 50, and 60 for a finished run. A
        // missing generator counts as nothing spawned.
        float p = HorseRunReward.Percentage(GameOverScore, ElementsGenerator?.CurrencySpawned ?? 0, ElementsGenerator?.ObstaclesSpawned ?? 0, GameOverIsSuccess);
        var quest = KDContext.ActiveQuest?.Info;
        var player = KDContext.Hero;
        // No active quest or no hero means no gold, while the score still stands.
        GameOverGold = quest != null && player != null ? QuestsHelper.GetHorseQuestReward(player.CharLevel, quest, p) : 0;
    }

    private IEnumerator ShowGameOverPanel()
    {
        yield return new WaitForSeconds(ResultDelay);
        if (playerController != null)
            playerController.enabled = false;
        if (enemyController != null)
            enemyController.enabled = false;
        // The status is already GameOver, so this stops time, sounds and music but leaves the
        // status as it is.
        SetGamePaused(true);
        playerController?.PlayCompleteSfx();
        gameOverPanel?.ShowGameOver(GameOverIsSuccess, GameOverScore, GameOverGold);
    }

    /// <summary>
    /// Sets the chaser on the rider and shakes the camera with false, where a lost run passes true;
    /// the run itself goes on.
    /// </summary>
    public void ProcessStumble()
    {
        enemyController?.ChasePlayer();
        cameraController?.Shake(false);
    }

    public void ZoomCurrentScore() => scorePanel?.RequestZoom();

    public void DisableUserIteraction() => actionsPanel?.SetControlsEnabled(false);
}
