namespace Vantor.KeldraARPG1.Common;

/// <summary>
/// The game's fixed numbers and names, its enumerations and the quest, task and place codes.
/// Nothing here changes at run time but the development switches, which only the executable's options turn on.
/// </summary>
public static partial class KDConsts
{
    public const bool USE_FAST_MOBILE_BLOOM = true;
    public const bool LOG_ANALYTICS = true;
    public const bool DEBUG_MODE = false;
    public const bool DEBUG_FPS = false;
    public const bool DEBUG_MODE_ADV_FPS_COUNTER = false;
    public const bool DEBUG_DISPLAY_SAFE_AREA = false;
    /// <summary>The test panel on the maps; off unless the executable is asked for it.</summary>
    public static bool DEBUG_TEST_CONTROLLER { get; set; }
    public const bool BETA_VERSION = false;
    /// <summary>The video-record mode; off unless the executable is asked for it.</summary>
    public static bool VIDEO_RECORD_MODE { get; set; }

    /// <summary>The play-test bot; off unless the executable is asked for it.</summary>
    public static bool AUTOMODE { get; set; }

    // Play-test bot settings; without effect while AUTOMODE is off.
    public const bool AUTOMODE_SUPER_STRENGTH = false;
    public const bool AUTOMODE_USE_NAVMESH_AGENT = false;
    public const bool AUTOMODE_DELETE_ALL_SLOTS = false;
    public const bool AUTOMODE_EXTRA_SCENES = false;
    public const float AUTOMODE_TIME_SCALE_START = 14.0f;
    public static readonly float AUTOMODE_TIME_SCALE = 14.0f;
    public const float AUTOMODE_DELAY = 1.5f;
    /// <summary>The bot's new adventure begins with the prologue.</summary>
    public static bool AUTOMODE_PLAY_TUTORIAL { get; set; }
    public const bool AUTOMODE_PLAY_SIDE_QUESTS = false;
    public const bool AUTOMODE_PLAY_NON_QUESTS = false;
    public const bool AUTOMODE_PLAY_MERC_QUESTS = false;
    public const bool AUTOMODE_IS_FEMALE = true;
    public const int AUTOMODE_DIFFICULTY = 0;
    public const bool AUTOMODE_LOG_DETAILS = false;
    public const bool AUTOMODE_HERO_RANGER = false;
    public const bool AUTOMODE_HERO_WIZARD = false;
    public const bool AUTOMODE_AUTO_KILL = false;
    public const bool AUTOMODE_AUTO_REFILL = false;
    public const AllyTypes AUTOMODE_ALLY = AllyTypes.barbarian1;
}
