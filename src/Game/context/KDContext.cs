using Keldra.Engine.Core;
using Keldra.Engine.Platform;
using Keldra.Engine.Rendering;
using Vantor.KeldraARPG1.Common.Slots;
using Vantor.KeldraARPG1.Common.Storage;
using Vantor.KeldraARPG1.Domain;
using Vantor.KeldraARPG1.Domain.Quests;
using Vantor.KeldraARPG1.Engine.Language;
using Vantor.KeldraARPG1.Online;
using Vantor.KeldraARPG1.Utilities;

namespace Vantor.KeldraARPG1.Common;

/// <summary>
/// The state shared by every scene of the process: the device-wide records, the text culture, the saved
/// games, the scene back stack, the values one scene hands to the next and the flags of the outside
/// services. Its operations are the game's one entry to the slot being played; each forwards to the
/// folder of its subject (slots, progression, trade), and the state the lower folders read lives with them.
/// </summary>
public static partial class KDContext
{
    public static bool IsInitialized;

    // Device-wide records; defaults until Initialize has read the files.
    public static GameSettings Settings { get => DeviceRecords.Settings; set => DeviceRecords.Settings = value; }
    public static HelpMessages HelpMsgs { get => DeviceRecords.HelpMsgs; set => DeviceRecords.HelpMsgs = value; }
    public static GameStats Stats { get => DeviceRecords.Stats; set => DeviceRecords.Stats = value; }

    /// <summary>The language of the text tables.</summary>
    public static string? CurrentCulture { get => TextCulture.Current; set => TextCulture.Current = value; }

    public static StackList<string> ScenesStack = new();

    // Values handed from one scene to the next.
    public static string? TmpGameScene;
    public static bool TmpEnableCancelFinalScene;
    public static string? MovingFromLocationId;
    public static KDConsts.ManagementModes HeroManagementMode = KDConsts.ManagementModes.Game;
    public static KDConsts.ManagementModes ShopMode = KDConsts.ManagementModes.Game;
    public static KDConsts.GameRespecResults HeroManagementRespec = KDConsts.GameRespecResults.None;
    public static KDConsts.TaskCompletedResult? ActCompletedResult;
    public static QuestTaskStatus? CutsceneDialogueTask;

    /// <summary>The analytics service is ready; until then every event is dropped.</summary>
    public static bool IsAnalyticsInitialized
    {
        get => AnalyticsStarter.IsInitialized;
        set => AnalyticsStarter.IsInitialized = value;
    }

    /// <summary>The games service is activated; once per process, by the first act-5 score panel or backup to need it.</summary>
    public static bool IsGamesServiceInitialized
    {
        get => Online.Leaderboards.Leaderboards.IsGamesServiceActivated;
        set => Online.Leaderboards.Leaderboards.IsGamesServiceActivated = value;
    }

    /// <summary>What the quest statistics read of the slot being played; none while no slot is played.</summary>
    public static IQuestStatsSource? QuestStatsSource
    {
        get => DeviceRecords.QuestStatsSource;
        set => DeviceRecords.QuestStatsSource = value;
    }

    /// <summary>Reads the device-wide files once per process.</summary>
    public static void Initialize()
    {
        if (IsInitialized)
            return;
        LoadAll();
        IsInitialized = true;
    }

    /// <summary>
    /// Reads the device-wide files, after removing what writes killed half-way left behind, and starts readying
    /// the serialiser on a worker (see <see cref="SerialiserWarmUp"/>), so that neither the window's first frame
    /// nor the first save waits for it.
    /// </summary>
    public static void LoadAll()
    {
        GameLayerTable.Register();
        SlotStore.Flush();
        StorageEngine.SweepTemporaryFiles(GameSettings.PREF_FOLDER);
        StorageEngine.SweepTemporaryFiles(GameSlots.PREF_FOLDER);
        Settings = GameSettings.Load();
        HelpMsgs = HelpMessages.Load();
        Slots = GameSlots.Load();
        Stats = GameStats.Load();
        ApplyQualitySettings();
        InitLanguage(false);
        SerialiserWarmUp = Task.Run(WarmUpSerialiserLogged);
    }

    /// <summary>The serialiser's warm-up started when the device-wide files were read; a save made before it ends builds what it needs itself.</summary>
    public static Task SerialiserWarmUp { get; private set; } = Task.CompletedTask;

    private static void WarmUpSerialiserLogged()
    {
        try
        {
            WarmUpSerialiser();
        }
        catch (Exception ex)
        {
            LogHelper.LogException(ex, "The serialiser's warm-up stopped.", false);
        }
    }

    /// <summary>Describes every record the game saves or loads, so that no save on a map's frame builds one.</summary>
    public static void WarmUpSerialiser()
    {
        DeviceRecords.WarmUpSerialiser();
        SlotStore.WarmUp();
    }

    /// <summary>
    /// Until the player has settings of their own on this device, the quality is the one the machine holds: once
    /// per process, when the window is open and its renderer known, a software renderer starts at low.
    /// </summary>
    public static void PickFirstStartQuality()
    {
        if (qualityPicked || string.IsNullOrEmpty(SystemInfo.graphicsDeviceName))
            return;
        qualityPicked = true;
        if (GameSettings.IsStored())
            return;
        Settings.QualityLevel = GameSettings.FirstStartQualityLevel(SystemInfo.graphicsDeviceIsSoftware);
        ApplyQualitySettings();
    }

    private static bool qualityPicked;

    /// <summary>Frame rate 30 with the limit on, else 60; a quality below 0 counts as high.</summary>
    public static void ApplyQualitySettings()
    {
        Application.targetFrameRate = Settings.IsFPSLimitEnabled ? 30 : 60;
        if (Settings.QualityLevel < 0)
            Settings.QualityLevel = KDConsts.QualitySettings.High;
        QualitySettings.SetQualityLevel(Settings.QualityLevel, true);
    }

    /// <summary>The stored language, else the device's (kept in memory until the settings are next saved).</summary>
    public static void InitLanguage(bool loadOrigCulture) => TextCulture.InitFromSettings(Settings);

    /// <summary>Makes every text table load the current culture at its next look-up.</summary>
    public static void CultureChanged() => TextCulture.ResetTables();

    public static bool IsIAPEnabled() => true;

    private static float ScreenRatio() => (float)Screen.width / Screen.height;

    public static bool IsScreen43() => ScreenRatio() < 1.45f;

    public static bool IsScreen4_3() => IsScreen43();

    public static bool IsScreen18_9() => ScreenRatio() >= 1.9f;

    public static bool IsScreen19_9() => ScreenRatio() >= 2.1f;

    public static bool IsScreen20_9() => ScreenRatio() >= 2.2f;

    public static bool IsScreen21_9() => ScreenRatio() >= 2.3f;

    public static bool IsScreenHighRatio() => ScreenRatio() > 2.0f;

    public static bool IsRealTimeLightsEnabled() => Settings.QualityLevel == KDConsts.QualitySettings.High;

    public static bool IsFogEnabled() => IsRealTimeLightsEnabled();

    public static bool IsMobileBloomEnabled() => Settings != null && Settings.QualityLevel > 0;
}
