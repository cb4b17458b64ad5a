using Vantor.KeldraARPG1.Common;
using Vantor.KeldraARPG1.Common.Storage;
using Vantor.KeldraARPG1.Utilities;

namespace Vantor.KeldraARPG1.Domain;

/// <summary>The device-wide settings and small memories of the game, one JSON file per device.</summary>
public class GameSettings
{
    public const string PREF_FOLDER = "settings";
    public const string PREF_NAME = "usrsettx";

    public bool IsMusicOn = true;
    public bool IsSoundOn = true;
    public bool IsTutorialPlayed;
    public int ReviewRunCounter;

    /// <summary>0 not answered, 1 agreed to rate the game, -1 declined.</summary>
    public int ReviewAnswer;

    public int NewVersionMessageNumber;
    public string? AppLanguage;
    public bool IsAchievementsSynched;
    public int QualityLevel = KDConsts.QualitySettings.High;
    public int QualityAALevel;
    public bool IsBloodDisabled;
    public bool IsFPSLimitEnabled;
    public int CameraDistance;

    /// <summary>From -1 to 1; the map camera turns at (1 + sensitivity / 2) times its base rate.</summary>
    public float CameraSensitivity;

    public bool IsDeviceMemoryChecked;
    public bool IsCloudSavesEnabled;
    public string? LeaderboardDisplayName;

    /// <summary>Empty until the main menu's sequel button has been shown once, then "Y".</summary>
    public string? IsSequelButtonShown;

    /// <summary>The player took the reward for liking the game's page; the offer is not made again.</summary>
    public bool HasLikedFacebook;

    private static readonly string[] Languages =
    [
        KDConsts.GameLanguages.EN, KDConsts.GameLanguages.IT, KDConsts.GameLanguages.FR, KDConsts.GameLanguages.DE,
        KDConsts.GameLanguages.ES, KDConsts.GameLanguages.RU, KDConsts.GameLanguages.PH, KDConsts.GameLanguages.CH,
    ];

    /// <summary>
    /// The stored settings; a missing file gives the defaults, and so does an empty or unreadable one,
    /// after one line in the error log. Members missing from the file take their type's default; a value
    /// outside its range is brought back into it (<see cref="KeepInRange"/>).
    /// </summary>
    public static GameSettings Load()
    {
        var settings = RecordFile<GameSettings>.Load(PREF_FOLDER, PREF_NAME, true, "Settings Load Error: ") ?? new GameSettings();
        settings.KeepInRange();
        return settings;
    }

    /// <summary>
    /// Quality 0 to 2 (anything else counts as high), camera distance 0 to 2 (else normal), sensitivity
    /// -1 to 1 (clamped; not a number is 0), an answer of -1, 0 or 1 (else none yet), counters not below 0,
    /// a language the game has (else none, so the device's is taken). Each change leaves a log line.
    /// </summary>
    public void KeepInRange()
    {
        QualityLevel = LoadedRange.OrDefault("settings QualityLevel", QualityLevel, KDConsts.QualitySettings.Low,
            KDConsts.QualitySettings.High, KDConsts.QualitySettings.High);
        CameraDistance = LoadedRange.OrDefault("settings CameraDistance", CameraDistance, 0, 2, 0);
        CameraSensitivity = LoadedRange.Clamp("settings CameraSensitivity", CameraSensitivity, -1f, 1f, 0f);
        ReviewAnswer = LoadedRange.OrDefault("settings ReviewAnswer", ReviewAnswer, -1, 1, 0);
        ReviewRunCounter = LoadedRange.AtLeastZero("settings ReviewRunCounter", ReviewRunCounter);
        NewVersionMessageNumber = LoadedRange.AtLeastZero("settings NewVersionMessageNumber", NewVersionMessageNumber);
        AppLanguage = LoadedRange.OneOf("settings AppLanguage", AppLanguage, Languages, null);
    }

    /// <summary>Writes the whole record; false (after a line in the error log) when the file could not be written.</summary>
    public bool Save() => RecordFile<GameSettings>.Save(this, PREF_FOLDER, PREF_NAME, "Settings Save Error: ");

    /// <summary>Whether settings were ever kept on this device; before that the quality is the machine's, not the player's.</summary>
    public static bool IsStored() => StorageEngine.FileExists(PREF_FOLDER, PREF_NAME);

    /// <summary>The quality a first start picks: low where the processor draws the picture, else high.</summary>
    public static int FirstStartQualityLevel(bool softwareRenderer) =>
        softwareRenderer ? KDConsts.QualitySettings.Low : KDConsts.QualitySettings.High;

    /// <summary>The page's reward was taken on this device: remembered at once in the settings file.</summary>
    public bool SetHasLikedFacebook()
    {
        HasLikedFacebook = true;
        return Save();
    }

    /// <summary>Counts a review check once the prologue is played and no answer was given; true on every tenth.</summary>
    public bool ShouldPromptReview()
    {
        if (!IsTutorialPlayed || ReviewAnswer != 0)
            return false;
        ReviewRunCounter++;
        return Save() && ReviewRunCounter % 10 == 0;
    }

    public void SetReviewAnswer(int reviewAnswer)
    {
        if (reviewAnswer == 0)
            return;
        ReviewAnswer = reviewAnswer;
        Save();
    }

    public void SetNewVersionMessageShown(int versionNumber)
    {
        if (versionNumber == 0)
            return;
        NewVersionMessageNumber = versionNumber;
        Save();
    }
}
