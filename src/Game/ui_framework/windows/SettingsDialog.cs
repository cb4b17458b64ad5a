using Keldra.Engine.Core;
using Keldra.Engine.UI;
using Vantor.KeldraARPG1.Common;
using Vantor.KeldraARPG1.Engine;
using Vantor.KeldraARPG1.Utilities;

namespace Vantor.KeldraARPG1.Controls;

/// <summary>
/// The device settings: music, sound, graphics quality, camera distance and sensitivity, blood, the frame-rate
/// limit and, when opened from the main menu, the language. Music, sound and language take effect while the
/// dialog is open; everything is read from the controls, saved and applied when it closes, and the change flags
/// tell the opener what else to re-apply. The controls are set from the settings at the window's first start only.
/// </summary>
public class SettingsDialog : BaseUIWindow
{
    public delegate void SettingsDialogClosedDelegate(bool result);

    public const float MinSensitivity = -1f;
    public const float MaxSensitivity = 1f;

    public event SettingsDialogClosedDelegate? SettingsDialogClosed;

    public Button? btnClose;
    public bool result;
    public bool IsSfxChanged;
    public bool IsQualityChanged;
    public bool IsCameraDistanceChanged;
    public bool IsBloodChanged;

    public Toggle? chkMusic;
    public Toggle? chkSfx;
    public Toggle? chkQualityLow;
    public Toggle? chkQualityMed;
    public Toggle? chkQualityHigh;
    public Toggle? chkCameraNear;
    public Toggle? chkCameraDefault;
    public Toggle? chkCameraFar;
    public Toggle? chkRemoveBlood;
    public Toggle? chkLimitFPS;
    public Toggle? chkLanguageEnglish;
    public Toggle? chkLanguageItalian;
    public Toggle? chkLanguageFrench;
    public Toggle? chkLanguageGerman;
    public Toggle? chkLanguageSpanish;
    public Toggle? chkLanguageRussian;
    public Toggle? chkLanguagePhilippines;
    public Toggle? chkLanguageChinese;
    public GameObject? grpLanguage;
    public Slider? sldCameraSensitivity;

    private bool isFromMainMenu;
    private bool isDialogOpen;

    public bool IsFromMainMenu => isFromMainMenu;

    protected override void Awake()
    {
        base.Awake();
        Connect(btnClose, ButtonCancelClicked);
        chkMusic?.onValueChanged.AddListener(ToggleMusicValueChanged);
        chkSfx?.onValueChanged.AddListener(ToggleSfxValueChanged);
        foreach (var (toggle, _) in LanguageToggles())
            toggle?.onValueChanged.AddListener(ToggleLanguageValueChanged);
    }

    protected override void Start()
    {
        base.Start();
        KDContext.Initialize();
        InitGUI();
    }

    public override void Show(bool instant)
    {
        base.Show(instant);
        IsSfxChanged = false;
        IsQualityChanged = false;
        IsCameraDistanceChanged = false;
        IsBloodChanged = false;
        isDialogOpen = true;
    }

    /// <summary>Called before every opening from the main menu, the only place the language can be chosen.</summary>
    public void SetFromMainMenu()
    {
        isFromMainMenu = true;
        SetActive(grpLanguage, true);
    }

    private void InitGUI()
    {
        try
        {
            IsQualityChanged = false;
            IsCameraDistanceChanged = false;
            IsBloodChanged = false;
            var settings = KDContext.Settings;
            chkMusic?.SetIsOnWithoutNotify(settings.IsMusicOn);
            chkSfx?.SetIsOnWithoutNotify(settings.IsSoundOn);
            chkQualityLow?.SetIsOnWithoutNotify(settings.QualityLevel == KDConsts.QualitySettings.Low);
            chkQualityMed?.SetIsOnWithoutNotify(settings.QualityLevel == KDConsts.QualitySettings.Medium);
            chkQualityHigh?.SetIsOnWithoutNotify(settings.QualityLevel == KDConsts.QualitySettings.High);
            chkCameraDefault?.SetIsOnWithoutNotify(settings.CameraDistance == KDConsts.CameraDistanceSettings.Default);
            chkCameraFar?.SetIsOnWithoutNotify(settings.CameraDistance == KDConsts.CameraDistanceSettings.Far);
            chkCameraNear?.SetIsOnWithoutNotify(settings.CameraDistance == KDConsts.CameraDistanceSettings.Near);
            chkRemoveBlood?.SetIsOnWithoutNotify(settings.IsBloodDisabled);
            chkLimitFPS?.SetIsOnWithoutNotify(settings.IsFPSLimitEnabled);
            foreach (var (toggle, code) in LanguageToggles())
                toggle?.SetIsOnWithoutNotify(settings.AppLanguage == code);
            sldCameraSensitivity?.SetValueWithoutNotify(Math.Clamp(settings.CameraSensitivity, MinSensitivity, MaxSensitivity));
            SetActive(grpLanguage, false);
        }
        catch (Exception ex)
        {
            LogHelper.LogException(ex);
        }
    }

    public void ToggleMusicValueChanged(bool value)
    {
        if (!isDialogOpen)
            return;
        try
        {
            KDContext.Settings.IsMusicOn = value;
            if (GetComponentInParent<IMusicSwitchListener>(true) is { } owner)
                owner.MusicSwitched(value);
            else if (value)
                MusicManager.Instance?.PlaySceneMusic();
            else
                MusicManager.Instance?.StopMusic();
        }
        catch (Exception ex)
        {
            LogHelper.LogException(ex);
        }
    }

    public void ToggleSfxValueChanged(bool value)
    {
        if (!isDialogOpen)
            return;
        try
        {
            KDContext.Settings.IsSoundOn = value;
            UIHelper.InitSceneSfx();
            IsSfxChanged = true;
        }
        catch (Exception ex)
        {
            LogHelper.LogException(ex);
        }
    }

    /// <summary>Only the toggle that came on acts; the language already in use changes nothing.</summary>
    public void ToggleLanguageValueChanged(bool value)
    {
        if (!isDialogOpen || !value)
            return;
        try
        {
            var previous = KDContext.CurrentCulture;
            LoadLanguageUI();
            if (previous == null || previous != KDContext.CurrentCulture)
            {
                KDContext.CultureChanged();
                UIHelper.LoadCurrentSceneLanguageResources();
                LogHelper.LogDebug("Culture changed to: " + KDContext.CurrentCulture);
            }
        }
        catch (Exception ex)
        {
            LogHelper.LogException(ex);
        }
    }

    public void ButtonCancelClicked()
    {
        result = false;
        Hide();
    }

    public override void WindowTransitionCompleted(UIWindow win, VisualState state)
    {
        if (state != VisualState.Hidden || !isDialogOpen)
            return;
        isDialogOpen = false;
        SaveSettings();
        SettingsDialogClosed?.Invoke(result);
    }

    public void SaveSettings()
    {
        try
        {
            LoadUISettings();
            KDContext.Settings.Save();
            KDContext.ApplyQualitySettings();
        }
        catch (Exception ex)
        {
            LogHelper.LogException(ex);
        }
    }

    /// <summary>The controls into the settings record, noting what changed.</summary>
    public void LoadUISettings()
    {
        var settings = KDContext.Settings;
        int quality = IsOn(chkQualityLow) ? KDConsts.QualitySettings.Low
            : IsOn(chkQualityHigh) ? KDConsts.QualitySettings.High
            : KDConsts.QualitySettings.Medium;
        if (quality != settings.QualityLevel)
        {
            settings.QualityLevel = quality;
            IsQualityChanged = true;
        }
        int distance = IsOn(chkCameraFar) ? KDConsts.CameraDistanceSettings.Far
            : IsOn(chkCameraNear) ? KDConsts.CameraDistanceSettings.Near
            : KDConsts.CameraDistanceSettings.Default;
        if (distance != settings.CameraDistance)
        {
            settings.CameraDistance = distance;
            IsCameraDistanceChanged = true;
        }
        bool noBlood = IsOn(chkRemoveBlood);
        IsBloodChanged = noBlood != settings.IsBloodDisabled;
        settings.IsBloodDisabled = noBlood;
        settings.IsFPSLimitEnabled = IsOn(chkLimitFPS);
        if (sldCameraSensitivity != null)
            settings.CameraSensitivity = Math.Clamp(sldCameraSensitivity.value, MinSensitivity, MaxSensitivity);
    }

    /// <summary>The first language toggle that is on, in the order Italian to Chinese; English when none of them is.</summary>
    public void LoadLanguageUI()
    {
        var language = KDConsts.GameLanguages.EN;
        foreach (var (toggle, code) in LanguageToggles())
        {
            if (code != KDConsts.GameLanguages.EN && IsOn(toggle))
            {
                language = code;
                break;
            }
        }
        KDContext.Settings.AppLanguage = language;
        KDContext.CurrentCulture = language;
    }

    private (Toggle? Toggle, string Code)[] LanguageToggles() =>
    [
        (chkLanguageEnglish, KDConsts.GameLanguages.EN),
        (chkLanguageItalian, KDConsts.GameLanguages.IT),
        (chkLanguageFrench, KDConsts.GameLanguages.FR),
        (chkLanguageGerman, KDConsts.GameLanguages.DE),
        (chkLanguageSpanish, KDConsts.GameLanguages.ES),
        (chkLanguageRussian, KDConsts.GameLanguages.RU),
        (chkLanguagePhilippines, KDConsts.GameLanguages.PH),
        (chkLanguageChinese, KDConsts.GameLanguages.CH),
    ];

    private static bool IsOn(Toggle? toggle) => toggle != null && toggle.isOn;
}
