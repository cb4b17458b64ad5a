/*
 * Builds an arena and runs the fight up to its result. Awake registers the templates and bodies,
 * then sets up camera, sound, crowd, fighters and panels, reusing what the layout holds and
 * creating the rest. Start gives both fighters the quest's numbers and starts the music, or heads
 * for the map if no opponent was found. The fighters wait until the intro's countdown completes
 * and activates them, and Update then keeps the camera between them. Pausing goes through
 * Time.timeScale, which is global, so it is reset on entry and on destruction.
 */
using System.Numerics;
using Assets.Scripts;
using Keldra.Engine.Core;
using Keldra.Engine.Rendering;
using Vantor.KeldraARPG1.Common;
using Vantor.KeldraARPG1.Controllers;
using Vantor.KeldraARPG1.Controllers.Enemies;
using Vantor.KeldraARPG1.Controls;
using Vantor.KeldraARPG1.Domain.Chars;
using Vantor.KeldraARPG1.Engine;
using Vantor.KeldraARPG1.Engine.Stats;
using Vantor.KeldraARPG1.Game.Controllers.Player;
using Vantor.KeldraARPG1.Game.Scenes;
using Vantor.KeldraARPG1.Items.Base;
using Vantor.KeldraARPG1.Utilities;

namespace Vantor.KeldraARPG1.Modes.Arena;

/// <summary>
/// The root of an arena: a side-view fist fight between the hero on the left and one opponent on the right.
/// It places both, counts down, keeps the camera between them, owns the pause, settings, exit and abandon
/// dialogs, and turns the first knock-out into the result: a win completes the fight task and returns to the
/// map, a loss pays the game over and offers a retry. Each arena names its place and its music.
/// </summary>
public abstract partial class FightingGameScene : BaseUIScene
{
    public enum GameStatuses
    {
        Normal = 0,
        GameOver = 1,
    }

    public const string HeroPlaceholderName = "Hero";
    public const string UIFolder = "GameScene/UI";
    /// <summary>
    /// The fighters start 6 units apart around x = 0; InitHero and InitEnemy write these as local x
    /// and keep y and z.
    /// </summary>
    public const float HeroStartX = -3f;
    public const float EnemyStartX = 3f;

    /// <summary>
    /// The arena now running: set in Awake before the scene objects are built, and cleared when
    /// that same arena is destroyed.
    /// </summary>
    public static FightingGameScene? Instance { get; private set; }

    /// <summary>
    /// Goes from Normal to GameOver once per arena, in FightCompleted; a retry loads the scene anew
    /// and starts at Normal.
    /// </summary>
    public GameStatuses GameStatus;
    public Camera? mainCamera;
    public SimpleCameraController? cameraController;
    public Hero? hero;
    public FightingHeroController? heroController;
    public FightingEnemyController? enemyController;
    public FightingGameCharacterInfoPanel? heroInfoPanel;
    public FightingGameCharacterInfoPanel? enemyInfoPanel;
    public FightingGameActionsPanel? actionsPanel;
    public FightingGameIntroCanvas? fightingCanvasIntro;
    public SoundsController? sounds;
    public MusicController? music;
    public GameOverPanel? gameOverPanel;
    public GamePauseWindow? pauseDlg;
    public SettingsDialog? settingsDlg;
    /// <summary>
    /// Not null means the question is up: the pause code tests these two fields for null, so each
    /// closing handler has to clear its own.
    /// </summary>
    public ConfirmDialog? confirmExitDlg;
    public ConfirmDialog? confirmAbandonDlg;

    /// <summary>False when the arena found no opponent to fight: it then leaves for the map at its first frame.</summary>
    protected bool isSetUp = true;

    public override bool IsSceneMusicManaged => true;

    /// <summary>
    /// Compared with the slot's current place in ReturnToMap, and recorded as the place the player
    /// comes from when the arena is left for the map.
    /// </summary>
    public abstract string SceneLocationId { get; }

    /// <summary>
    /// Null or empty starts no music.
    /// </summary>
    public virtual string? AutoGameMusicName => null;

    /// <summary>The map the arena's fight quests go back to.</summary>
    public abstract string ReturnLocationId { get; }

    /// <summary>The fight quests played here, the first also giving the numbers of a fight opened without one (development).</summary>
    public abstract IReadOnlyList<string> FightQuestIds { get; }

    /// <summary>The opponent kind that each opponent marker of the layout becomes.</summary>
    public abstract IReadOnlyList<(string Marker, Type Kind)> Opponents { get; }

    protected override void Awake()
    {
        // The three registrations come first because InitSceneObjects below creates panels from
        // the HUD templates and dresses the opponents.
        MapResources.Register();
        ArenaHudTemplates.Register();
        FighterBodies.Register();
        base.Awake();
        Instance = this;
        AIContext.Initialize();
        InitSceneObjects();
        GameStatus = GameStatuses.Normal;
    }

    private void InitSceneObjects()
    {
        // The scene before may have left the clock stopped, and the countdown would then never
        // advance.
        Time.timeScale = 1f;
        InitCamera();
        sounds = new SoundsController(gameObject);
        var musicHolder = new GameObject("GameMusic");
        // The music holder becomes a sibling of the arena, not a child, so component searches
        // below the arena do not reach it.
        musicHolder.transform.SetParent(transform.parent, false);
        music = musicHolder.AddComponent<MusicController>();
        HidePlaceholderMarkers();
        foreach (var minimap in GetComponentsInChildren<MinimapRenderer>(true))
            minimap.enabled = false;
        // Needs the crowd markers of the layout, which are found even when inactive.
        ArenaCrowd.Fill(this);
        InitFighters();
        InitPanels();
    }

    private void InitCamera()
    {
        mainCamera = Camera.main;
        // A layout without a main camera gets one 1.9 units up and 7.2 back, tilted by 6 degrees,
        // which is about 0.105 radians. Update later moves it along x alone, so this height and
        // distance last for the fight.
        if (mainCamera == null)
        {
            var holder = new GameObject("Main Camera");
            holder.transform.SetParent(transform, false);
            holder.transform.position = new Vector3(0f, 1.9f, -7.2f);
            holder.transform.rotation = Quaternion.CreateFromYawPitchRoll(0f, 6f * MathF.PI / 180f, 0f);
            mainCamera = holder.AddComponent<Camera>();
            mainCamera.fieldOfView = 45f;
            // The tag is what lets later Camera.main lookups find this camera.
            holder.tag = "MainCamera";
        }
        // Taken from the camera or added to it, so that ShakeCamera has a controller to work on.
        cameraController = mainCamera.GetComponent<SimpleCameraController>() ?? mainCamera.gameObject.AddComponent<SimpleCameraController>();
    }

    private void HidePlaceholderMarkers()
    {
        try
        {
            foreach (var placeholder in GetComponentsInChildren<CharPlaceholder>(true))
            {
                if (placeholder.Placeholder == null)
                    continue;
                // Only the drawing is switched off; the placeholder objects stay, because
                // InitFighters still reads the hero's position and rotation from one.
                foreach (var renderer in placeholder.Placeholder.GetComponentsInChildren<MeshRenderer>(true))
                    renderer.enabled = false;
            }
        }
        catch (Exception ex)
        {
            // The markers only show where the fighters stand in a layout.
            LogHelper.LogCaught(ex);
        }
    }

    /// <summary>
    /// Settles who fights. The hero comes from the layout, else from the placeholder's spot, else
    /// from the origin; the opponent is the first active one after the markers have been given
    /// their controllers. Both are turned to face each other and linked as targets. A missing
    /// opponent clears isSetUp, which Start acts on.
    /// </summary>
    private void InitFighters()
    {
        var placeholder = gameObject.FindByName<CharPlaceholder>(HeroPlaceholderName);
        heroController = GetComponentsInChildren<FightingHeroController>(false).FirstOrDefault();
        if (heroController != null)
        {
            // The layout already holds a hero, so the placeholder is not needed.
            if (placeholder != null)
                Destroy(placeholder.gameObject);
        }
        else if (placeholder != null)
        {
            heroController = LevelPrefabs.CreateHeroFightController<FightingHeroController>(transform, placeholder.transform.position, placeholder.transform.rotation);
            // Destroyed after the hero is created, since its position and rotation are passed on
            // above.
            Destroy(placeholder.gameObject);
        }
        else
        {
            Debug.LogError("HeroPlaceholder is MISSING!");
            // The origin is a fallback for y and z; InitHero moves x to -3 in any case.
            heroController = LevelPrefabs.CreateHeroFightController<FightingHeroController>(transform, Vector3.Zero, Quaternion.Identity);
        }
        if (heroController != null)
        {
            // The hero takes over the placeholder's name, so a lookup by that name finds the
            // fighter.
            heroController.gameObject.name = HeroPlaceholderName;
            // A yaw of +90 degrees, replacing the rotation that came from the layout or the
            // placeholder.
            heroController.transform.rotation = Facing(+1f);
        }

        foreach (var (marker, kind) in Opponents)
        {
            var holder = FindInactive(marker);
            // A marker that already carries an enemy controller keeps it, so it never ends up with
            // two; a marker missing from the layout is passed over.
            if (holder != null && holder.GetComponent<FightingEnemyController>() == null)
                holder.AddComponent(kind);
        }
        // Inactive opponents are dressed as well, though the search below picks from the active
        // ones.
        foreach (var opponent in GetComponentsInChildren<FightingEnemyController>(true))
            FighterBodies.Dress(opponent);
        enemyController = GetComponentsInChildren<FightingEnemyController>(false).FirstOrDefault();
        if (enemyController == null)
        {
            // The log entry depends on ExpectsOpponent, but the arena is marked as not set up
            // either way.
            if (ExpectsOpponent)
                Debug.LogError("Enemy Controller is MISSING!");
            isSetUp = false;
        }
        else
        {
            enemyController.transform.rotation = Facing(-1f);
        }
        // Each fighter holds the other as its target; without an opponent the hero's target is
        // null.
        if (heroController != null)
            heroController.TargetController = enemyController;
        if (enemyController != null)
            enemyController.TargetController = heroController;
    }

    /// <summary>False where the arena has knowingly set no opponent up; it then leaves without calling it a fault.</summary>
    protected virtual bool ExpectsOpponent => true;

    /// <summary>
    /// Searches inactive objects too and returns the first with exactly this name, or null.
    /// </summary>
    protected GameObject? FindInactive(string name)
        => GetComponentsInChildren<Transform>(true).FirstOrDefault(t => t.gameObject.name == name)?.gameObject;

    /// <summary>The fighters look along the fight's axis: the hero towards +x, the opponent towards −x.</summary>
    private static Quaternion Facing(float side) => Quaternion.CreateFromYawPitchRoll(side * MathF.PI / 2f, 0f, 0f);

    /// <summary>
    /// Takes each panel from the layout if it is there and otherwise creates it, then subscribes to
    /// its events. It runs once, from Awake; a second run would subscribe the handlers twice, and
    /// one click would then act twice.
    /// </summary>
    private void InitPanels()
    {
        var panels = GetComponentsInChildren<FightingGameCharacterInfoPanel>(true);
        // Both panels are of one type, so IsEnemy tells them apart; inactive ones count as found.
        heroInfoPanel = panels.FirstOrDefault(p => !p.IsEnemy)
            ?? LevelPrefabs.CreateUIInstance<FightingGameCharacterInfoPanel>(ArenaHudTemplates.FightingFolder, ArenaHudTemplates.HeroPanelName, transform, 10, "CanvasHeroInfo", true);
        enemyInfoPanel = panels.FirstOrDefault(p => p.IsEnemy)
            ?? LevelPrefabs.CreateUIInstance<FightingGameCharacterInfoPanel>(ArenaHudTemplates.FightingFolder, ArenaHudTemplates.EnemyPanelName, transform, 10, "CanvasEnemyInfo", true);
        actionsPanel = GetComponentsInChildren<FightingGameActionsPanel>(false).FirstOrDefault()
            ?? LevelPrefabs.CreateInstance<FightingGameActionsPanel>(ArenaHudTemplates.ControlsFolder, ArenaHudTemplates.ControlsName, transform);
        if (actionsPanel != null)
            actionsPanel.PauseClicked += ActionsPanel_PauseClicked;
        fightingCanvasIntro = GetComponentsInChildren<FightingGameIntroCanvas>(false).FirstOrDefault()
            ?? LevelPrefabs.CreateInstance<FightingGameIntroCanvas>(ArenaHudTemplates.FightingFolder, ArenaHudTemplates.IntroName, transform);
        if (fightingCanvasIntro != null)
        {
            // Switched on in case the layout holds it inside an inactive parent's branch or hid it
            // earlier; its countdown event is what activates the fighters.
            fightingCanvasIntro.gameObject.SetActive(true);
            fightingCanvasIntro.CountdownCompleted += FightingCanvasIntro_CountdownCompleted;
        }
        gameOverPanel = GetComponentsInChildren<GameOverPanel>(true).FirstOrDefault()
            ?? LevelPrefabs.CreateInstance<GameOverPanel>(UIFolder, "Canvas_GameOver", transform);
        if (gameOverPanel != null)
        {
            // The panel object is active from the start; whether it is showing is asked through
            // its IsOpen.
            gameOverPanel.gameObject.SetActive(true);
            gameOverPanel.ExitGameClicked += GameOverPanel_ExitGameClicked;
            gameOverPanel.ReloadLastSaveClicked += GameOverPanel_ReloadLastSaveClicked;
            gameOverPanel.AbandonQuestClicked += GameOverPanel_AbandonQuestClicked;
        }
        pauseDlg = GetComponentsInChildren<GamePauseWindow>(true).FirstOrDefault()
            ?? LevelPrefabs.CreateUIInstance<GamePauseWindow>(UIFolder, transform, 999, "CanvasPauseDlg", false);
        if (pauseDlg != null)
            pauseDlg.GamePauseWindowClosed += PauseDlg_GamePauseWindowClosed;
        settingsDlg = GetComponentsInChildren<SettingsDialog>(true).FirstOrDefault()
            ?? LevelPrefabs.CreateUIInstance<SettingsDialog>(UIFolder, transform, 800, "CanvasSettingsDlg", false);
        if (settingsDlg != null)
            settingsDlg.SettingsDialogClosed += SettingsDlg_SettingsDialogClosed;
    }

    protected override void Start()
    {
        base.Start();
        // Decided in Awake. The fighters and panels are left unfilled here, as there is no fight
        // to prepare, and ReturnToMap may also decide to stay.
        if (!isSetUp)
        {
            ReturnToMap();
            return;
        }
        InitHero();
        InitEnemy();
        if (KDContext.RequestShowProgressSaved)
            DisplayGameSavedNotification();
        PlayAutoGameMusic();
    }

    /// <summary>
    /// The active quest counts only if it is fought here. In an arena listing just "Q4_05F", any
    /// other active quest, or none, gives "Q4_05F". The list therefore needs at least one entry.
    /// </summary>
    private string QuestId => KDContext.ActiveQuest?.QuestId is { } id && FightQuestIds.Contains(id) ? id : FightQuestIds[0];

    private void InitHero()
    {
        // May be null when no slot is loaded; the null is then passed on to SetHero.
        hero = KDContext.Slot?.Hero;
        if (heroController == null)
            return;
        heroController.SetHero(hero);
        // The quest's numbers go in after the hero is set and before InitForNewGame; the info
        // panel is bound last, to a fighter that is ready.
        FightingStatsHelper.InitHero(QuestId, heroController);
        heroController.InitForNewGame();
        var p = heroController.transform.localPosition;
        heroController.transform.localPosition = new Vector3(HeroStartX, p.Y, p.Z);
        heroInfoPanel?.Init(heroController);
    }

    private void InitEnemy()
    {
        if (enemyController == null)
            return;
        // Same order as for the hero, with Initialize in place of SetHero: the quest's numbers,
        // the new game, the start position, then the panel.
        enemyController.Initialize();
        FightingStatsHelper.InitEnemy(QuestId, enemyController);
        enemyController.InitForNewGame();
        var p = enemyController.transform.localPosition;
        enemyController.transform.localPosition = new Vector3(EnemyStartX, p.Y, p.Z);
        enemyInfoPanel?.Init(enemyController);
    }

    private void PlayAutoGameMusic()
    {
        if (!string.IsNullOrEmpty(AutoGameMusicName))
            SetCurrentMusic(AutoGameMusicName, false);
    }

    /// <summary>
    /// Hides the intro and releases both fighters together, so neither gets a head start.
    /// </summary>
    public void FightingCanvasIntro_CountdownCompleted()
    {
        if (fightingCanvasIntro != null)
            fightingCanvasIntro.gameObject.SetActive(false);
        heroController?.Activate();
        enemyController?.Activate();
    }

    protected override void Update()
    {
        base.Update();
        if (mainCamera == null || heroController == null || enemyController == null)
            return;
        var camera = mainCamera.transform.position;
        // With the fighters at -3 and 3 the camera stands at x = 0; if the hero walks to 1, it
        // moves to 2.
        float middle = (heroController.transform.position.X + enemyController.transform.position.X) * 0.5f;
        mainCamera.transform.position = new Vector3(middle, camera.Y, camera.Z);
    }

    public void ShakeCamera(float intensity) => cameraController?.Shake(intensity);

    public override void PlaySfx(string sfxName)
    {
        try
        {
            sounds?.PlaySfx(sfxName);
        }
        catch (Exception ex)
        {
            // A missing interface sound is not worth a word.
            LogHelper.LogCaught(ex);
        }
    }

    /// <summary>
    /// A time scale of 0 also holds waits counted in game time, such as the countdown and the delay
    /// before a result.
    /// </summary>
    public virtual void SetGameTimePaused(bool paused) => Time.timeScale = paused ? 0f : 1f;

    /// <summary>
    /// Pauses clock and music together; the question asked on closing the window uses it as its
    /// pause callback.
    /// </summary>
    public void SetGamePaused(bool paused)
    {
        SetGameTimePaused(paused);
        if (paused)
            PauseGameMusic();
        else
            ResumeGameMusic();
    }

    public void SetCurrentMusic(string? musicName, bool skipFadeOut) => ModeMusic.Play(music, musicName, skipFadeOut);

    public void PlayCurrentMusic() => ModeMusic.Step(() => music?.Play());

    public void PauseGameMusic() => ModeMusic.Step(() => music?.Pause());

    public void ResumeGameMusic() => ModeMusic.Step(() => music?.Resume());

    public void StopGameMusic() => ModeMusic.Step(() => music?.Stop());

    /// <summary>
    /// Back to the map the arena's quests return to, without touching the slot. Only an arena entered as the
    /// slot's place leaves: one opened on its own (a layout looked at, no game at this place, no loading scene in
    /// the build) has no map to go back to, and the empty arena stays.
    /// </summary>
    protected void ReturnToMap()
    {
        // Both conditions must hold: the slot's place is this arena, and the build contains the
        // loading scene.
        if (KDContext.LocationId != SceneLocationId || !SceneManager.Exists(LoadingGameScene))
            return;
        ExitGame(false);
        KDContext.MovingFromLocationId = SceneLocationId;
        // Names the map to load, so it is set before the loading scene is opened.
        KDContext.TmpGameScene = ReturnLocationId;
        NavigateTo(LoadingGameScene, false);
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        // If another arena has already taken Instance in its Awake, the old one must not clear it.
        if (Instance == this)
            Instance = null;
        // An arena is often left while paused, for example from the game over panel, and the next
        // scene would otherwise start with a stopped clock.
        Time.timeScale = 1f;
        KDHelper.CleanupMemory();
    }
}
