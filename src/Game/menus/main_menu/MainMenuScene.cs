using Keldra.Engine.Core;
using Keldra.Engine.UI;
using Vantor.KeldraARPG1.Common;
using Vantor.KeldraARPG1.Controls;
using Vantor.KeldraARPG1.Domain.Status;
using Vantor.KeldraARPG1.Engine;
using Vantor.KeldraARPG1.Items.Base;
using Vantor.KeldraARPG1.Online;
using Vantor.KeldraARPG1.Panels;
using Vantor.KeldraARPG1.Templates;
using Vantor.KeldraARPG1.Utilities;

namespace Vantor.KeldraARPG1.Scenes;

/// <summary>
/// Where every run of the game starts after the splash: the save slots with the selected hero, Continue or
/// New adventure, Delete with a confirmation, the settings, the about scene, the promotion windows the build
/// has, and the question before quitting. Its start also brings up the online services without waiting for them.
/// </summary>
public partial class MainMenuScene : BaseUIScene, ILanguageChanged
{
    public const string SceneName = "MainMenuScene";
    public const float HighRatioScaler = 0.75f;
    public const float FadeStep = 0.04f;

    public Image? fadeOutImg;
    public Button? btnSettings;
    public Button? btnNewAdventure;
    public Button? btnContinueAdventure;
    public Button? btnAchievements;
    public Button? btnDeleteSlot;
    public Button? btnQuitApp;
    public Button? btnInfo;
    public Button? btnCloudSavesWithSlots;
    public Button? btnCloudSavesNoSlots;
    public Button? btnMoreGames;
    public Button? btnSequel;
    public Text? txtHeroName;
    public Text? txtPlayTime;
    public Text? txtVersion;
    public Text? txtNoSlots;
    public SettingsDialog? settingsDlg;
    public ConfirmDialog? exitDlg;
    public MainReviewDialog? reviewDlg;
    public TutorialConfirmDialog? tutorialDlg;
    public ConfirmDialog? newVersionDlg;
    public ConfirmDialog? deleteSlotDlg;
    public CloudSavesDialog? cloudSavesDlg;
    public GameObject? TitleRight;
    public GameObject? TitleCenter;
    public GameObject? PanelButtonsRight;
    public GameObject? PanelButtonsCenter;
    public HeroDisplayEnv? displayEnv;
    public HeroSummaryPanel? heroSummary;
    public SavedSlotsListPanel? savedSlotsList;
    public SaveSlotInfo? selectedSlot;
    public bool fadeCompleted;
    public VantorGamesDialog? vantorGamesDlg;
    public KSGReleaseDialog? ksgReleaseDlg;
    public bool isReviewDialogOpen;
    public MenuNavigator? navigator;

    private bool isSceneDestroyed;
    private OnlineServicesStartup? onlineServices;

    public override string? SceneMusic => KDConsts.Musics.MainMenu;

    public override float GetHighRatioScaler(string canvasName) => HighRatioScaler;

    public override float GetLowRatioScaler(string canvasName) => MenuLook.NarrowScreenMatch;

    protected override void Awake()
    {
        base.Awake();
        try
        {
            fadeCompleted = false;
            fadeOutImg!.color = new Color(0f, 0f, 0f, 1f);
            fadeOutImg.gameObject.SetActive(true);
        }
        catch (Exception ex)
        {
            // Without its black cover the menu simply shows at once.
            LogHelper.LogCaught(ex);
        }
    }

    protected override void Start()
    {
        base.Start();
        InitUI();
        InitSlots(false);
        InitAnalyticsService();
        InitAds();
        InitRemoteConfig();
        StartCoroutine(CheckPromptReview());
        KDHelper.CleanupMemory();
    }

    /// <summary>The fade from black, a step of every physics step.</summary>
    protected override void FixedUpdate()
    {
        base.FixedUpdate();
        if (fadeCompleted)
            return;
        try
        {
            var colour = fadeOutImg!.color;
            float alpha = colour.a - FadeStep;
            if (alpha <= 0f)
            {
                fadeCompleted = true;
                fadeOutImg.gameObject.SetActive(false);
            }
            else
            {
                fadeOutImg.color = new Color(colour.r, colour.g, colour.b, alpha);
            }
        }
        catch (Exception)
        {
            fadeCompleted = true;
            SetActive(fadeOutImg, false);
        }
    }

    /// <summary>The back key asks before quitting, unless one of the menu's questions or windows is open.</summary>
    public override void ButtonBackClicked()
    {
        if (exitDlg != null || newVersionDlg != null || deleteSlotDlg != null)
            return;
        if (IsOpen(settingsDlg) || IsOpen(reviewDlg) || IsOpen(tutorialDlg) || IsOpen(vantorGamesDlg) || IsOpen(ksgReleaseDlg)
            || IsOpen(cloudSavesDlg))
            return;
        ShowExitConfirmDialog();
    }

    /// <summary>Closing the window asks first, as the back key does; the question's Yes, or closing again while it is up, quits.</summary>
    public override bool WindowCloseRequested()
    {
        if (exitDlg != null)
            return true;
        ShowExitConfirmDialog();
        return false;
    }

    protected override void OnDestroy()
    {
        isSceneDestroyed = true;
        onlineServices?.Stop();
        base.OnDestroy();
    }

    private static bool IsOpen(UIWindow? window) => window != null && window.IsOpen;
}
