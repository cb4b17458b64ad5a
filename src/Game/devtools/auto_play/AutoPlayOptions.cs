namespace Vantor.KeldraARPG1.DevTools;

/// <summary>
/// How the bot runs: with the prologue or not, how many completed acts or which task of the story end the run, when it counts as stuck, how
/// many deaths a map may cost, and whether it may set a stuck hero down at his target (for play-testing by hand
/// only: a run that would need a set-down fails without it).
/// </summary>
public sealed record AutoPlayOptions
{
    /// <summary>Seconds of game time without a new task, quest or map after which the run fails.</summary>
    public const float DefaultStuckSeconds = 600f;

    /// <summary>The deaths a careful player would accept on one map before calling its fights wrong.</summary>
    public const int DefaultDeathsPerMap = 5;

    public bool PlayPrologue { get; init; }

    /// <summary>Above 0, the run ends with success when this many acts are completed.</summary>
    public int StopAfterActs { get; init; }

    /// <summary>A quest and task ("Q1_05P/3"), or a map, quest and task ("A5P1/Q5_01T/0"): the run ends with success when the story reaches it.</summary>
    public string? StopAtTask { get; init; }

    public float StuckSeconds { get; init; } = DefaultStuckSeconds;

    /// <summary>Writes the play log as an HTML page into the bot's data folder when the run ends.</summary>
    public bool WriteReport { get; init; }

    /// <summary>A hero who makes no headway is set down at his target (counted in the report) instead of failing the run.</summary>
    public bool AllowSetDowns { get; init; }

    /// <summary>More deaths than this on one map fail the run.</summary>
    public int DeathsPerMap { get; init; } = DefaultDeathsPerMap;

    /// <summary>The bot goes out of its way for the side quests the maps offer and the one-time places beside its road.</summary>
    public bool PlaySideQuests { get; init; }
}
