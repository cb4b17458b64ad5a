using Assets.Scripts;
using Keldra.Engine.Audio;
using Keldra.Engine.Core;
using Keldra.Engine.Rendering;
using Keldra.Engine.UI;
using Vantor.KeldraARPG1.Common;
using Vantor.KeldraARPG1.Controllers;
using Vantor.KeldraARPG1.Controllers.Enemies;
using Vantor.KeldraARPG1.Controllers.Props;
using Vantor.KeldraARPG1.Controls;
using Vantor.KeldraARPG1.Domain.Chars;
using Vantor.KeldraARPG1.Engine;
using Vantor.KeldraARPG1.Engine.Stats;
using Vantor.KeldraARPG1.Engine.UI;
using Vantor.KeldraARPG1.Game.Controllers.Player;
using Vantor.KeldraARPG1.Items.Base;
using Vantor.KeldraARPG1.Panels;
using Vantor.KeldraARPG1.Online;
using Vantor.KeldraARPG1.Utilities;

namespace Vantor.KeldraARPG1.Game.Scenes;

/// <summary>
/// The root behaviour of every explorable map, reachable as <see cref="Instance"/>: it builds the level from the
/// current slot in a fixed order when it is created, wires the quest objects, places the characters and starts
/// the music before the first frame, and is the one object every character, prop, panel and service scene of
/// the map calls back into. Each map has its own subclass, named after its location id, which sets the hooks.
/// The map adds nothing per frame.
/// </summary>
public abstract partial class GameScene : BaseUIScene, IMapFloatingTexts, IMusicSwitchListener
{
    public const string HeroMarkerName = "Hero";
    public const string AllyMarkerName = "Ally";
    public const string QuestAlliesName = "QUEST_ALLIES";
    public const string MusicObjectName = "GameMusic";
    public const string PoolObjectName = "PoolManager";
    public const string RealtimeLightsName = "LIGHTS_REALTIME";
    public const string UIFolder = GameUIFolder;
    public const string MainMenuSceneName = "MainMenuScene";

    public enum GameStatuses
    {
        Normal = 0,
        GameOver = 1,
        Transition = 2,
    }

    /// <summary>The running map; none outside a map. A map script may set it itself instead of running the creation step.</summary>
    public static GameScene? Instance { get; protected set; }

    public GameStatuses GameStatus;
    public bool IsInputEnabled;
    public SimpleRpgCamera? camera;
    public Hero? hero;
    public Ally? ally;
    public HeroController? heroController;
    public AllyController? allyController;
    public GameCharacterInfoPanel? heroInfoPanel;
    public GameCharacterInfoPanel? allyInfoPanel;
    public GameEnemyInfoPanel? enemyInfoPanel;
    public GameAllyQuestInfoPanel? allyQuestInfoPanel;
    public GameActiveTaskInfoPanel? activeTaskPanel;
    public GameActionsPanel? actionsPanel;
    public GameLocationPanel? locationPanel;
    public GameLevelUpPanel? levelUpPanel;
    public AutoReturnToBasePanel? autoReturnToBasePanel;
    public GameObject? pickupContainer;
    public GameOverPanel? gameOverPanel;
    public GameQuestCompleted? questCompletedPanel;
    public GameMerchantWindow? merchantDlg;
    public GameRespecWindow? respecDlg;
    public GameInventoryWindow? inventoryDlg;
    public GameMercenaryWindow? mercenaryDlg;
    public GamePauseWindow? pauseDlg;
    public SettingsDialog? settingsDlg;
    public VideoRewardPanel? videoRewardPanel;
    public FacebookRewardPanel? facebookRewardPanel;
    public ConfirmDialog? confirmExitDlg;
    public ConfirmDialog? confirmAbandonDlg;
    public ConfirmDialog? confirmAbandonActDlg;
    public ConfirmDialog? teleportConfirmDlg;
    public ConfirmDialog? locationConfirmDlg;
    public ConfirmDialog? alliesConfirmDlg;
    public ConfirmDialog? videoRewardConfirmDlg;
    public ConfirmDialog? facebookRewardConfirmDlg;
    public UIWindowManager? uiWindowManager;
    public FloatingTextEmitter? FloatTextCharacter;
    public FloatingTextEmitter? FloatTextToast;
    public SoundsController? sounds;
    public MusicController? music;
    public PoolManager? Pool;
    public Light? staticGlobalLight;
    public bool sceneHasFog;
    public MinimapRenderer? minimap;
    public GameTeleport? gameTeleport;
    public GameMercenaryBoard? gameMercenaryBoard;
    public SaveCheckpoint[] saveCheckpoints = [];
    public List<GameLocation> locations = [];
    public QuestController[] questControllers = [];
    public QuestController? activeQuestController;
    public QuestTaskController? activeTaskController;
    public QuestTaskController? activatorTaskController;
    public string? enteringLocationId;
    public bool isPauseDisabled;
    public DialoguesEngine? currentDialogue;
    public QuestTaskController? dialogueTaskController;
    public DialoguesEngine.DialogueCompletedDelegate? dialogueCompletedDelegate;
    public bool dialogueIsQuestActivator;
    public NpcRescuableController? dialogueNpcRescuable;

    private MapCombatScene? combatScene;
    private Action<KDConsts.AdsShowResult>? videoRewardResultHandler;

    /// <summary>The map plays its own music.</summary>
    public override bool IsSceneMusicManaged => true;

    /// <summary>The touch test rig and the active task keep nearly to the width on tall screens.</summary>
    public override float GetHighRatioScaler(string canvasName)
        => canvasName is "CanvasTestController" or "CanvasActiveTask" ? 0.05f : base.GetHighRatioScaler(canvasName);

    /// <summary>The creation step: the scene base, then the map becomes the running one and builds its level.</summary>
    protected override void Awake()
    {
        MapResources.Register();
        base.Awake();
        Instance = this;
        combatScene = new MapCombatScene(this);
        RulesHooks.CombatScene = combatScene;
        GameUIHelper.MapTexts = this;
        videoRewardResultHandler = HandleRewardVideoResult;
        AIContext.Initialize();
        InitSceneObjects();
        GameStatus = GameStatuses.Normal;
        MusicTracks.Prepare(AutoGameMusicName);
        SoundSynth.PrepareRegistered();
    }

    /// <summary>The first-frame step; see <see cref="InitFirstFrame"/>.</summary>
    protected override void Start()
    {
        base.Start();
        InitFirstFrame();
    }

    protected override void OnDestroy()
    {
        try
        {
            AdsEngine.Instance.ClearRewardedVideoListener(videoRewardResultHandler);
        }
        catch (Exception ex)
        {
            // Leaving the map never fails on the ads service.
            LogHelper.LogCaught(ex);
        }
        if (Instance == this)
            Instance = null;
        if (RulesHooks.CombatScene == combatScene)
            RulesHooks.CombatScene = null;
        if (ReferenceEquals(GameUIHelper.MapTexts, this))
            GameUIHelper.MapTexts = null;
        Time.timeScale = 1f;
        KDHelper.CleanupMemory();
        base.OnDestroy();
    }

    /// <summary>An effect sound on the map's player.</summary>
    public override void PlaySfx(string sfxName)
    {
        try
        {
            sounds?.PlaySfx(sfxName);
        }
        catch (Exception ex)
        {
            // A missing sound is no fault of the map.
            LogHelper.LogCaught(ex);
        }
    }

    public float GetHeroAgentStepOffset() => HeroAgentStepOffset;

    public float GetHeroAgentSlopeLimit() => HeroAgentSlopeLimit;

    public void ShowCharacterText(string text, Color color, Transform follow) => FloatTextCharacter?.Show(text, color, follow);

    public void ShowToast(string message) => FloatTextToast?.Show(message, Color.white);

    /// <summary>Runs one step of the set-up; a failure is logged and ends that step only.</summary>
    private static void Step(Action step)
    {
        try
        {
            step();
        }
        catch (Exception ex)
        {
            LogHelper.LogException(ex);
        }
    }
}
