using System.Globalization;
using System.Reflection;
using Keldra.Engine.Platform;

namespace Keldra.Engine.Core;

/// <summary>Facts about the running game and the way to end it.</summary>
public static class Application
{
    private static string? _dataPath;
    private static SystemLanguage? _systemLanguage;

    /// <summary>Raised once, when <see cref="Quit(int)"/> is first called.</summary>
    public static event Action? quitting;

    /// <summary>
    /// Asked when the player closes the window; a handler that answers false keeps the game running (to ask
    /// first, say). A call of <see cref="Quit(int)"/> is not asked about: it is the game's own decision.
    /// </summary>
    public static event Func<bool>? wantsToQuit;

    /// <summary>-1 lets the host run as fast as it wants.</summary>
    public static int targetFrameRate { get; set; } = -1;
    public static bool isPlaying => true;

    /// <summary>Always false: the game runs as its own program, never inside an editor.</summary>
    public static bool isEditor => false;
    public static bool runInBackground { get; set; }
    public static bool isQuitRequested { get; private set; }
    public static int exitCode { get; private set; }

    /// <summary>The assets folder next to the executable; tests may point it elsewhere.</summary>
    public static string dataPath
    {
        get => _dataPath ?? Path.Combine(AppContext.BaseDirectory, "assets");
        set => _dataPath = string.IsNullOrWhiteSpace(value) ? null : value;
    }

    public static string persistentDataPath => DataFolder.Current;

    public static RuntimePlatform platform =>
        OperatingSystem.IsWindows() ? RuntimePlatform.WindowsPlayer
        : OperatingSystem.IsMacOS() ? RuntimePlatform.OSXPlayer
        : RuntimePlatform.LinuxPlayer;

    public static string version { get; } =
        typeof(Application).Assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion.Split('+')[0] ?? "1.0";

    /// <summary>The player's language from the user interface culture, unless set (tests set it).</summary>
    public static SystemLanguage systemLanguage
    {
        get => _systemLanguage ??= LanguageOf(CultureInfo.CurrentUICulture);
        set => _systemLanguage = value;
    }

    public static SystemLanguage LanguageOf(CultureInfo culture) => culture.TwoLetterISOLanguageName switch
    {
        "en" => SystemLanguage.English,
        "it" => SystemLanguage.Italian,
        "fr" => SystemLanguage.French,
        "de" => SystemLanguage.German,
        "es" => SystemLanguage.Spanish,
        "ru" => SystemLanguage.Russian,
        "zh" => culture.Name.Contains("Hant", StringComparison.Ordinal) || culture.Name is "zh-TW" or "zh-HK" or "zh-MO"
            ? SystemLanguage.ChineseTraditional
            : SystemLanguage.ChineseSimplified,
        "ja" => SystemLanguage.Japanese,
        "ko" => SystemLanguage.Korean,
        "pt" => SystemLanguage.Portuguese,
        "pl" => SystemLanguage.Polish,
        "nl" => SystemLanguage.Dutch,
        "tr" => SystemLanguage.Turkish,
        "fil" or "tl" => SystemLanguage.Filipino,
        _ => SystemLanguage.Unknown,
    };

    /// <summary>Opens an http or https link in the browser; other addresses are refused.</summary>
    public static bool OpenURL(string url) => LinkOpener.Open(url);

    /// <summary>Asks the host to stop after the current frame.</summary>
    public static void Quit(int code = 0)
    {
        if (isQuitRequested)
            return;
        isQuitRequested = true;
        exitCode = code;
        try
        {
            quitting?.Invoke();
        }
        catch (Exception e)
        {
            Debug.LogException(e);
        }
    }

    /// <summary>Whether every handler of <see cref="wantsToQuit"/> lets the game close; a failing handler lets it.</summary>
    internal static bool ConfirmCloseRequest()
    {
        if (wantsToQuit is not { } handlers)
            return true;
        bool allowed = true;
        foreach (var handler in handlers.GetInvocationList())
        {
            try
            {
                allowed &= ((Func<bool>)handler)();
            }
            catch (Exception e)
            {
                Debug.LogException(e);
            }
        }
        return allowed;
    }

    internal static void Reset()
    {
        quitting = null;
        wantsToQuit = null;
        isQuitRequested = false;
        exitCode = 0;
        targetFrameRate = -1;
        runInBackground = false;
        _dataPath = null;
        _systemLanguage = null;
    }
}
